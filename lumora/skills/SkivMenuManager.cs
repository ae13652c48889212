using System.Runtime.CompilerServices;
using Engine;

namespace Skiv;

/// <summary>The skills menu, as far as the scenes that open it need: where it returns to.</summary>
public static class SkivMenuManager
{
    // One run's way back; a relaunch returns to the world.
    private static readonly RunLocal<StrongBox<string>> s_previousSceneId = new(static () => new StrongBox<string>(string.Empty));

    /// <summary>The scene id the skills menu returns to.</summary>
    public static string PreviousSceneID
    {
        get => s_previousSceneId.Value.Value!;
        set => s_previousSceneId.Value.Value = value;
    }
}
