using Engine;

namespace Game.Level;

/// <summary>An event of the character counter: raised at its count of characters, or at every one with -1.</summary>
public sealed class EngineEventOnCounter
{
    public const int EVERY_TIME = -1;

    public readonly SceneEvent OnCharacterDropEvent = new();
    public int RequiredNumber = EVERY_TIME;
}
