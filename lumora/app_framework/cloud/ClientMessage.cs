using System.Globalization;
using Engine;

namespace KelmCore;

/// <summary>
/// The message to the player that a cloud reply may carry under "client_message": a pop-up with a button that opens an
/// address, raises an in-game action or runs the caller's fallback, and free "fields". An address opens only behind the
/// parents' date gate and only over https, since a child is holding the device.
/// </summary>
public sealed class ClientMessage
{
    public ClientMessage(Dictionary<string, object?> messageData)
    {
        if (messageData.GetValueOrDefault("popup") is Dictionary<string, object?> popupData)
        {
            var candidate = new Popup
            {
                title = Text(popupData, "title", true),
                description = Text(popupData, "description", true),
                cta = Text(popupData, "cta", true),
                ctaUrl = Text(popupData, "ctaUrl", false),
                isForcedMessage = Text(popupData, "isForcedMessage", false) == KelmCloud.User.TRUE,
                showLogo = Text(popupData, "showLogo", false) == KelmCloud.User.TRUE,
                autoOpenUrl = Text(popupData, "autoOpenUrl", false) == KelmCloud.User.TRUE,
                closeUrl = Text(popupData, "closeUrl", false),
                ctaInGame = Text(popupData, "ctaInGame", false),
            };
            popup = candidate.IsValid() ? candidate : null;
        }

        if (messageData.GetValueOrDefault("fields") is Dictionary<string, object?> fieldData)
        {
            fields = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in fieldData)
            {
                if (Form(value) is { } form && !string.IsNullOrWhiteSpace(form))
                {
                    fields[key] = form;
                }
            }
        }
    }

    /// <summary>A message made on the device: no address, not forced, no logo.</summary>
    public ClientMessage(string title, string description, string cta)
    {
        popup = new Popup { title = title, description = description, cta = cta };
        isLocalMessage = true;
    }

    /// <summary>Raised with the message's in-game action when its button is pressed and it has no address.</summary>
    public static event Action<string>? OnMessageCTAClickWithCTAInGameAction
    {
        add => s_inGameHandlers.Value.Handlers += value;
        remove
        {
            if (s_inGameHandlers.ValueIfMade is { } holder)
            {
                holder.Handlers -= value;
            }
        }
    }

    private static readonly RunLocal<InGameHandlers> s_inGameHandlers = new(static () => new InGameHandlers());

    public Popup? popup { get; }

    public Dictionary<string, string>? fields { get; }

    public bool isLocalMessage { get; }

    /// <summary>Shows the pop-up (or opens its address at once when it asks to); false when there is nothing valid to show.</summary>
    public bool TryShowPopup(Action? onNoCtaAction = null)
    {
        if (popup is not { } shown || !shown.IsValid())
        {
            return false;
        }

        Action? onCta;
        if (!string.IsNullOrWhiteSpace(shown.ctaUrl))
        {
            if (shown.autoOpenUrl)
            {
                OpenCTAUrl(shown.ctaUrl);
                return true;
            }

            onCta = () => OpenCTAUrl(shown.ctaUrl);
        }
        else if (!string.IsNullOrWhiteSpace(shown.ctaInGame))
        {
            onCta = () => RaiseInGame(shown.ctaInGame);
        }
        else
        {
            onCta = onNoCtaAction;
        }

        Action? onClose = string.IsNullOrWhiteSpace(shown.closeUrl) ? null : () => OpenCTAUrl(shown.closeUrl);
        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("TryShowPopup: WindowManager.Instance is null!");
            return false;
        }

        return windows.ShowMessage(shown.title, shown.description, shown.cta, onCta, !shown.isForcedMessage, onClose, shown.showLogo) is not null;
    }

    /// <summary>Opens the address in the browser behind the parents' date gate; anything but https is refused.</summary>
    public static void OpenCTAUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Utils.SystemLogError($"OpenCTAUrl: url[{Engine.Net.Http.ForLog(url)}] refused: only https is opened");
            return;
        }

        WindowManager.Instance?.OpenPerentalControlWithAction(() => Utils.ExternalUrlOpener.TryOpen(uri.AbsoluteUri, string.Empty), null, true, nameof(ClientMessage));
    }

    private static void RaiseInGame(string ctaInGame)
    {
        if (s_inGameHandlers.ValueIfMade?.Handlers is not { } handlers)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<string>>())
        {
            try
            {
                handler(ctaInGame);
            }
            catch (Exception ex)
            {
                Utils.SystemLogException($"OnMessageCTAClickWithCTAInGameAction: a listener failed ctaInGame[{ctaInGame}]", ex);
            }
        }
    }

    private static string Text(Dictionary<string, object?> data, string key, bool required)
    {
        if (!data.TryGetValue(key, out var value))
        {
            if (required)
            {
                Utils.SystemLogError($"ClientMessage: no value for key[{key}]");
            }

            return string.Empty;
        }

        var text = Form(value) ?? string.Empty;
        if (key is "ctaUrl" or "closeUrl")
        {
            Utils.SystemLog($"{key}: [{Engine.Net.Http.ForLog(text)}]");
        }

        return text;
    }

    private static string? Form(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag ? "true" : "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>The pop-up of a client message.</summary>
    public sealed class Popup
    {
        public string title = string.Empty;
        public string description = string.Empty;
        public string cta = string.Empty;
        public string ctaUrl = string.Empty;
        public bool isForcedMessage;
        public bool showLogo;
        public bool autoOpenUrl;
        public string closeUrl = string.Empty;
        public string ctaInGame = string.Empty;

        public bool IsValid() => !string.IsNullOrWhiteSpace(title) && !string.IsNullOrWhiteSpace(description) && !string.IsNullOrWhiteSpace(cta);
    }

    private sealed class InGameHandlers
    {
        public Action<string>? Handlers;
    }
}
