using System.Collections;
using Engine;
using Engine.Routines;
using Newtonsoft.Json;
using Trov;

namespace KelmCore;

/// <summary>
/// Links between the maker's apps: the target's address, "?" and a token signed with the device's passphrase, which
/// the apps of one device share through the keychain. A link this app was opened through ("--link URL") or that
/// arrives while it runs is decoded once the cloud can be used, and its content is offered to whoever registered to use
/// it. Only the newest link counts. A link that does not verify is logged (never its token) and ignored.
/// </summary>
public sealed class DeepLinkManager : AppService<DeepLinkManager>
{
    private const int FRAMES_BEFORE_HANDLING = 3;

    private static readonly RunLocal<Handlers> s_handlers = new(static () => new Handlers());

    private Routine? _waitForCloudCoroutine;

    /// <summary>Handlers that take a link's content and answer whether they used it.</summary>
    public static event Func<AppContentData, bool>? TryUseDeepLinkContentAction
    {
        add => s_handlers.Value.TryUse += value;
        remove
        {
            if (s_handlers.ValueIfMade is { } holder)
            {
                holder.TryUse -= value;
            }
        }
    }

    /// <summary>The content of the last link received in this run, used or not.</summary>
    public AppContentData? LastContent { get; set; }

    /// <summary>The last handler's answer for <paramref name="content"/>; false when none is registered.</summary>
    public static bool InvokeDeepLinkContentAction(AppContentData content)
    {
        if (s_handlers.ValueIfMade?.TryUse is not { } handlers)
        {
            return false;
        }

        var used = false;
        foreach (var handler in handlers.GetInvocationList().Cast<Func<AppContentData, bool>>())
        {
            try
            {
                used = handler(content);
            }
            catch (Exception ex)
            {
                Utils.SystemLogException("InvokeDeepLinkContentAction: a handler failed", ex);
                used = false;
            }
        }

        return used;
    }

    /// <summary>
    /// <paramref name="url"/>, "?" and the signed token of this game's record and <paramref name="appContentData"/>;
    /// without a passphrase the token cannot be made and the address alone comes back (logged).
    /// </summary>
    public string AddDataToUrl(string url, AppContentData appContentData)
    {
        var settings = SettingsManager.Instance?.MainSettings;
        var record = new Data
        {
            gameId = settings?.gameId ?? 0,
            kelmcoreVersion = KelmCloudManager.KELMCORE_VERSION,
            buildNumber = settings?.bundleVersionCode ?? 0,
            appContentData = appContentData,
        };
        var token = JWTService.GenerateToken(JsonConvert.SerializeObject(record, Formatting.None), KelmCloud.User.GetJwtPassphrase());
        if (token.Length == 0)
        {
            Utils.SystemLogError($"AddDataToUrl: no token for url[{Engine.Net.Http.ForLog(url)}]: the device has no passphrase", this);
            return url;
        }

        return url + "?" + token;
    }

    /// <summary>The entry for a received link: handled once the cloud can be used, replacing a link still waiting.</summary>
    public void OnDeepLinkActivated(string url)
    {
        _waitForCloudCoroutine?.Stop();
        _waitForCloudCoroutine = StartRoutine(HandleWhenCloudUsable(url));
    }

    protected override void OnServiceCreate()
    {
        if (GameEngine.HasCurrent && GameEngine.Current.Options.LaunchLink is { Length: > 0 } link)
        {
            OnDeepLinkActivated(link);
        }
    }

    private IEnumerator HandleWhenCloudUsable(string url)
    {
        while (!KelmCloud.User.CanUseCloud)
        {
            yield return null;
        }

        _waitForCloudCoroutine = null;
        HandleLink(url);
    }

    private void HandleLink(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        var parts = url.Split('?');
        if (parts.Length < 2)
        {
            return;
        }

        var token = parts[1];
        var payload = JWTService.Decode(token, KelmCloud.User.GetJwtPassphrase());
        if (string.IsNullOrEmpty(payload))
        {
            Utils.SystemLogError($"OnDeepLinkActivated: json is null or empty! length[{token.Length}] url[{Engine.Net.Http.ForLog(url)}]", this);
            return;
        }

        Data? record;
        try
        {
            record = JsonConvert.DeserializeObject<Data>(payload);
        }
        catch (JsonException)
        {
            record = null;
        }

        if (record is null)
        {
            Utils.SystemLogError($"OnDeepLinkActivated: Can't get data! length[{payload.Length}] url[{Engine.Net.Http.ForLog(url)}]", this);
            return;
        }

        LastContent = record.appContentData;
        if (LastContent is null)
        {
            Utils.SystemLogError($"LastContent is null! length[{payload.Length}] url[{Engine.Net.Http.ForLog(url)}]", this);
            return;
        }

        var content = LastContent;
        StartRoutine(InvokeAfterFrames(content));
    }

    private static IEnumerator InvokeAfterFrames(AppContentData content)
    {
        for (var i = 0; i < FRAMES_BEFORE_HANDLING; i++)
        {
            yield return null;
        }

        InvokeDeepLinkContentAction(content);
    }

    /// <summary>The token's payload: the sending game and its content.</summary>
    public sealed class Data
    {
        public int gameId;
        public int kelmcoreVersion;
        public int buildNumber;
        public AppContentData? appContentData;
    }

    private sealed class Handlers
    {
        public Func<AppContentData, bool>? TryUse;
    }
}
