using System.Numerics;
using Engine;

namespace Trov.Level;

/// <summary>Marks where the box of things kept by a location's reset stands: here.</summary>
public sealed class LevelUpgradeTrackerBoxLocation : Component
{
    protected override void OnCreate() => LevelUpgradeTracker.OverrideBoxPosition += GetPosition;

    protected override void OnDestroy() => LevelUpgradeTracker.OverrideBoxPosition -= GetPosition;

    private Vector3 GetPosition() => Transform.Position;
}
