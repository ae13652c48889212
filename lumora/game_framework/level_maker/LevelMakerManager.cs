using Engine;

namespace Trov.LevelMaker;

/// <summary>The level maker while it is in use; while it is not, there is no instance.</summary>
public sealed class LevelMakerManager : Component
{
    public static LevelMakerManager? Instance { get; private set; }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
