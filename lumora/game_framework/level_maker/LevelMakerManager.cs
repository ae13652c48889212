using System.Runtime.CompilerServices;
using Engine;

namespace Trov.LevelMaker;

/// <summary>The level maker while it is in use; while it is not, there is no instance.</summary>
public sealed class LevelMakerManager : Component
{
    public static LevelMakerManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelMakerManager?>> s_instance = new(static () => new StrongBox<LevelMakerManager?>());

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
