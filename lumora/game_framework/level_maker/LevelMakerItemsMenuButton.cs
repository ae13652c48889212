namespace Trov.LevelMaker;

/// <summary>
/// The button that opens the items menu, in maker mode only; it hides while the warehouse beside the room is open.
/// </summary>
public sealed class LevelMakerItemsMenuButton : LevelMakerModeButtonBase
{
    public static event Action? OnClickAction;

    /// <summary>The phone and the fly-in raise the same open request.</summary>
    public static void RaiseClick() => OnClickAction?.Invoke();

    protected override void OnClickInternal() => OnClickAction?.Invoke();

    protected override void OnMakerModeLeftInternal() => LevelMakerItemsMenu.Instance?.Hide();

    protected override void ListenInternal(bool isListening)
    {
        if (isListening)
        {
            LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction += OnSplitLevelModeChange;
        }
        else
        {
            LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction -= OnSplitLevelModeChange;
        }
    }

    private void OnSplitLevelModeChange(bool isOpen) => SceneObject.SetActive(!isOpen);
}
