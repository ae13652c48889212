namespace Trov.LevelMaker;

/// <summary>The split view of a room and its warehouse; no room offers one yet, so it never opens.</summary>
public static class LevelMakerSplitLevelManager
{
    /// <summary>Raised when the split view opens (true) or closes (false).</summary>
#pragma warning disable CS0067 // raised once the split view exists
    public static event Action<bool>? OnSplitLevelModeChangeAction;
#pragma warning restore CS0067

    public static bool IsSplitLevelVisible => false;

    /// <summary>Whether a warehouse can be shown beside the room.</summary>
    public static bool Exists => false;
}
