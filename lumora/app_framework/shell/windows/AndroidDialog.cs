using Engine;

namespace KelmCore;

/// <summary>
/// The question whether to quit the app. There is no system dialog on the desktop, so it is asked as an in-game message:
/// its button quits, its close button keeps playing.
/// </summary>
public sealed class AndroidDialog : Component
{
    public string mTitle = "android_dialog_title";
    public string mMessage = "android_dialog_message";
    public string mYes = "yes";
    public string mNo = "no";

    /// <summary>What the yes button does; the app quits unless a test puts something else here.</summary>
    public Action QuitAction { get; set; } = App.Quit;

    /// <summary>Reads its words each time it asks, so a language picked since start-up is the one it speaks.</summary>
    public Message? ShowDialog()
    {
        ReadTexts();
        Log.Info("AndroidDialog.ShowDialog: asking whether to quit");
        var message = WindowManager.Instance?.ShowMessage(mTitle, mMessage, mYes, () => QuitAction(), showCloseButton: true, onCloseClick: null, showLogo: true);
        EndSessionLayout.AttachIfEndSessionScene(message?.SceneObject);
        return message;
    }

    private void ReadTexts()
    {
        var localization = LocalizationManager.instance;
        if (localization is null)
        {
            return;
        }

        mTitle = localization.GetLocalizedSentence("android_dialog_title").sentence;
        mMessage = string.Format(localization.GetLocalizedSentence("android_dialog_message").sentence, AppInfo.ProductName);
        mYes = localization.GetLocalizedSentence("yes").sentence;
        mNo = localization.GetLocalizedSentence("no").sentence;
    }
}
