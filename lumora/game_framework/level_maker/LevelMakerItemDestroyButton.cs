namespace Trov.LevelMaker;

/// <summary>The level maker's delete button: whoever must react to any deletion listens here.</summary>
public static class LevelMakerItemDestroyButton
{
    public static event Action? OnClickAction;

    /// <summary>Tells the listeners that the button deleted an object.</summary>
    public static void NotifyClick() => OnClickAction?.Invoke();
}
