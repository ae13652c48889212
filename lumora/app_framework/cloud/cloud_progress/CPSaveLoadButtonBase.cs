using Engine.Ui;
using KelmCore;

namespace Trov.CloudProgress;

/// <summary>
/// A save or load button of the user menu: usable only once the player registered to the account system; a click asks
/// first, and the flow's end shows its message. After a success the message's button goes home, so every scene picks
/// up the progress afresh.
/// </summary>
public abstract class CPSaveLoadButtonBase : ButtonBase
{
    public const string HOME_SCENE_NAME = "Home";

    protected static void ShowOutcome((string Title, string Text) message, bool isSuccess)
    {
        if (isSuccess)
        {
            WindowManager.Instance?.ShowMessage(message.Title, message.Text, WindowManager.OK_KEY, () => GameSceneManager.LoadScene(HOME_SCENE_NAME, considerMultiplayer: false),
                showCloseButton: false, null, showLogo: false);
        }
        else
        {
            TrovUtils.ShowMessageIfNoMessageActive(message.Title, message.Text, WindowManager.OK_KEY, null, showCloseButton: true, null, showLogo: false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<UiButton>() is { } button)
        {
            button.Interactable = KelmCloud.User.DidRegisterToMorvane;
        }
    }
}
