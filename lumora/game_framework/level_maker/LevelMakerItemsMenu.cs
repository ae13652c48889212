namespace Trov.LevelMaker;

/// <summary>The catalogue menu of furniture; this game has no catalogue yet, so it never shows.</summary>
public static class LevelMakerItemsMenu
{
    /// <summary>Raised when the menu shows (true) or hides (false).</summary>
#pragma warning disable CS0067 // raised once the catalogue exists
    public static event Action<bool>? OnSetVisibleAction;
#pragma warning restore CS0067
}
