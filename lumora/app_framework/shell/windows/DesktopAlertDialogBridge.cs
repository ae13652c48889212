namespace KelmCore;

/// <summary>
/// Alert dialogs of a platform that has none of its own: the dialog is an in-game message whose button is the positive
/// one and whose close button, shown when the dialog can be cancelled, the negative one. The handle is the message.
/// </summary>
public sealed class DesktopAlertDialogBridge : IAlertDialogBridge
{
    public object? Show(AlertDialogRequest request)
    {
        var windows = WindowManager.Instance;
        if (windows is null)
        {
            Utils.SystemLogError("ShowAlertDialog: WindowManager.Instance is null!");
            return null;
        }

        Message? message = null;
        message = windows.ShowMessage(
            request.Title,
            request.Message,
            request.PositiveText,
            () => request.Positive.OnClick(message, IDialogClickListener.BUTTON_POSITIVE),
            showCloseButton: request.Cancelable,
            onCloseClick: () => request.Negative.OnClick(message, IDialogClickListener.BUTTON_NEGATIVE),
            showLogo: true);
        return message;
    }
}
