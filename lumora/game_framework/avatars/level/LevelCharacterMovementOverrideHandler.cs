using Engine;

namespace Trov.Avatars;

/// <summary>On an item: the walk a person plays instead of its own while it holds the item.</summary>
public sealed class LevelCharacterMovementOverrideHandler : Component
{
    [Saved]
    private string _movementCyclesWalkOverride = string.Empty;

    public string MovementCyclesWalkOverride
    {
        get => _movementCyclesWalkOverride;
        set => _movementCyclesWalkOverride = value ?? string.Empty;
    }
}
