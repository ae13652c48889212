namespace KelmCore;

/// <summary>The device's alert dialogs, reached through the platform bridge.</summary>
public interface IAlertDialogBridge
{
    /// <summary>Shows the dialog; a handle of it, or null (logged) when it could not be shown.</summary>
    object? Show(AlertDialogRequest request);
}
