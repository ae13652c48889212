using Engine;
using KelmCore;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>A message window through the window manager, unless a message is already in front; null when none opened.</summary>
    public static Message? ShowMessageIfNoMessageActive(string title, string text, string buttonText, Action? onCtaClick, bool showCloseButton,
        Action? onCloseClick, bool showLogo)
    {
        var windows = GetWindowManagerForMessage(nameof(ShowMessageIfNoMessageActive), text);
        return windows?.GetActiveWindow() is Message ? null : windows?.ShowMessage(title, text, buttonText, onCtaClick, showCloseButton, onCloseClick, showLogo);
    }

    /// <summary>The window manager's error message, without a button action, unless a message is already in front.</summary>
    public static Message? ShowErrorMessageIfNoMessageActive(string message)
    {
        var windows = GetWindowManagerForMessage(nameof(ShowErrorMessageIfNoMessageActive), message);
        return windows?.GetActiveWindow() is Message ? null : windows?.ShowErrorMessage(message);
    }

    /// <summary>Always a message, with a close button and no logo, whose button leads to the game's update.</summary>
    public static Message? ShowGameUpdateMessage(string title, string text, string buttonText) =>
        GetWindowManagerForMessage(nameof(ShowGameUpdateMessage), text)?.ShowMessage(title, text, buttonText, RequestUpdateGame, showCloseButton: true,
            onCloseClick: null, showLogo: false);

    /// <summary>
    /// Leads the player to the game's update: the game's store page through the games library, behind the parental
    /// gate. The remote configuration's update pop-up comes first once the cloud's remote configuration exists.
    /// </summary>
    public static void RequestUpdateGame()
    {
        var library = LibraryDataManager.Instance;
        if (!library.IsAlive())
        {
            Log.Error("RequestUpdateGame: LibraryDataManager is missing!");
            return;
        }

        library!.OpenGameInStore(library.GetCurrentGame(), showParentalGate: true, onFinish: null, context: string.Empty);
    }

    // Without windows the message itself goes to the log, so that what the player would have read is not lost.
    private static WindowManager? GetWindowManagerForMessage(string operation, string text)
    {
        var windows = WindowManager.Instance;
        if (windows.IsAlive())
        {
            return windows;
        }

        Log.Error($"{operation}: WindowManager is missing! text[{text}]");
        return null;
    }
}
