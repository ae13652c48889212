namespace KelmCore;

/// <summary>
/// What a view may touch, whoever wrote it: preferences only under its own prefix, no credential of the cloud user,
/// and only the cloud operations listed here. A view that asks for more gets nothing, with one log line per ask.
/// </summary>
public static class AFCViewRules
{
    /// <summary>Every preference a view writes starts with this, so a view can never change the game's own settings.</summary>
    public const string PREFERENCE_PREFIX = "AFC_";

    /// <summary>The one view operation the cloud answers with the next game to play.</summary>
    public const string NEXT_GAME_OPERATION = "lumora/views/next-game";

    /// <summary>A view's greeting: a text and how long to show it.</summary>
    public const string GREETING_OPERATION = "lumora/views/greeting";

    /// <summary>A view's "I like this" tap, carried in "afc_data".</summary>
    public const string LIKE_OPERATION = "lumora/views/like";

    private static readonly HashSet<string> s_allowedOperations = new(StringComparer.Ordinal)
    {
        "getSnapshot",
        NEXT_GAME_OPERATION,
        GREETING_OPERATION,
        LIKE_OPERATION,
    };

    private static readonly string[] s_credentialKeys =
    [
        KelmCloud.User.DEVICE_TOKEN_KEY,
        KelmCloud.User.JWT_PASSPHRASE_KEY,
        KelmCloud.User.ACCESS_TOKEN_KEY,
        KelmCloud.User.OLD_DEVICE_TOKEN_KEY,
        KelmCloud.User.USER_TOKEN_KEY,
        KelmCloud.User.USER_JWT_PASSPHRASE_KEY,
        KelmCloud.User.KELM_CLOUD_ID_KEY,
    ];

    public static IReadOnlyCollection<string> AllowedOperations => s_allowedOperations;

    /// <summary>Whether a view may send <paramref name="op"/>; a refused one is logged.</summary>
    public static bool CheckCloudOperation(string? op, Engine.EngineObject? context)
    {
        if (op is not null && s_allowedOperations.Contains(op))
        {
            return true;
        }

        Utils.SystemLogError($"AFCViewRules: operation[{Clip(op)}] is not one a view may send; nothing is sent", context);
        return false;
    }

    /// <summary>Whether a view may read the keychain value <paramref name="key"/>: never a credential of the cloud user, in any environment.</summary>
    public static bool CheckKeychainKey(string key, Engine.EngineObject? context)
    {
        foreach (var credential in s_credentialKeys)
        {
            if (key.Equals(credential, StringComparison.Ordinal) || key.EndsWith("_" + credential, StringComparison.Ordinal))
            {
                Utils.SystemLogError($"AFCViewRules: a view asked for the credential[{credential}]; it reads nothing", context);
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a view may write the preference <paramref name="key"/>: only under <see cref="PREFERENCE_PREFIX"/>.</summary>
    public static bool CheckPreferenceKey(string key, Engine.EngineObject? context)
    {
        if (key.StartsWith(PREFERENCE_PREFIX, StringComparison.Ordinal) && key.Length > PREFERENCE_PREFIX.Length)
        {
            return true;
        }

        Utils.SystemLogError($"AFCViewRules: preference[{Clip(key)}] is not under [{PREFERENCE_PREFIX}]; nothing is written", context);
        return false;
    }

    /// <summary>
    /// Opens <paramref name="url"/> in the browser, only an https address and only for a grown-up who passed the
    /// year-of-birth gate; any other address is logged and refused. <paramref name="onFinish"/> hears whether it opened.
    /// </summary>
    public static void OpenUrlBehindGate(string? url, string context, Action<bool>? onFinish, Engine.EngineObject? owner)
    {
        if (!Utils.IsAllowedExternalUrl(url, string.Empty) || !url!.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            Utils.SystemLogError($"AFCViewRules: url[{Engine.Net.Http.ForLog(url)}] refused: a view opens only https addresses", owner);
            onFinish?.Invoke(false);
            return;
        }

        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("AFCViewRules: no WindowManager to ask a grown-up; nothing opens", owner);
            onFinish?.Invoke(false);
            return;
        }

        void Open()
        {
            var opened = Utils.OpenSpecialUrlAndroid(url, string.Empty);
            onFinish?.Invoke(opened);
        }

        windows.OpenPerentalControlWithAction(Open, () => onFinish?.Invoke(false), useDate: true, context);
    }

    /// <summary>Opens the parents' area (at <paramref name="path"/> when given) for a grown-up who passed the year-of-birth gate, as its button does.</summary>
    public static void OpenForParentsBehindGate(string? path, string context, Action<bool>? onFinish, Engine.EngineObject? owner)
    {
        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("AFCViewRules: no WindowManager to ask a grown-up; the parents' area stays shut", owner);
            onFinish?.Invoke(false);
            return;
        }

        windows.OpenPerentalControlWithAction(
            () =>
            {
                if (ForParents.ForParentsManager.Instance is { } open && !string.IsNullOrEmpty(path))
                {
                    open.ReturnToWebView(path);
                }
                else
                {
                    ForParents.ForParentsManager.OpenScene(path);
                }

                onFinish?.Invoke(true);
            },
            () => onFinish?.Invoke(false),
            useDate: true,
            context);
    }

    // Names from a view are logged short, never whole.
    private static string Clip(string? text) => text is null ? "null" : text.Length > 40 ? text[..40] : text;
}
