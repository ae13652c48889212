using Engine;

namespace KelmCore;

/// <summary>
/// The question whether to quit the app, asked through the device's alert dialog: its yes button quits, its no button
/// keeps playing. On the desktop the dialog is an in-game message (see <see cref="DesktopAlertDialogBridge"/>).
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
        var request = new AlertDialogRequest(mTitle, mMessage, Cancelable: true, mYes, new PositiveButtonListner(() => QuitAction()), mNo, new NegativeButtonListner());
        var message = AlertDialogBridge.Current.Show(request) as Message;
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
