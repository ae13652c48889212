using System.Collections;
using Engine;
using Engine.Net;
using Engine.Routines;
using Engine.Serialization;
using Newtonsoft.Json;
using Trov;

namespace KelmCore;

/// <summary>
/// The app-wide cloud client. Its environment is fixed when it is created: <see cref="EnvType.Dev"/> in a development
/// build, <see cref="EnvType.Prod"/> in a release build. An operation is a form post to the environment's base address
/// followed by the operation's name, whose one field "jwt" is the operation's data, with the common fields, signed with
/// the device's passphrase (the shared one before the device registered). On its first frame and every resume it runs
/// the device's identity loop, change tracking and the cloud's game data. Tokens, passphrases and keys are never logged.
/// </summary>
public sealed class KelmCloudManager : AppService<KelmCloudManager>
{
    /// <summary>The framework version sent with analytics events and compared by change tracking.</summary>
    public const int KELMCORE_VERSION = 126;

    public const int CMS_VERSION = 6;
    public const string JWT_FORM_FIELD = "jwt";
    public const string API_KEY_HEADER = "x-api-key";
    public const string SERVER_TIME_FIELD = "serverTime";
    public const string LOCAL_TIME_FIELD = "localTime";
    public const string REGISTER_DEVICE_OPERATION = "registerDevice";
    public const string CLIENT_STATE_OPERATION = "lumora/client-state";

    /// <summary>The shared signing secret of this machine's cloud, when no template set one.</summary>
    public const string PUBLIC_PASSPHRASE_ENVIRONMENT_VARIABLE = "LUMORA_CLOUD_PUBLIC_PASSPHRASE";

    /// <summary>The API key of this machine's cloud, when no template set one.</summary>
    public const string API_KEY_ENVIRONMENT_VARIABLE = "LUMORA_CLOUD_API_KEY";

    private const string SERVER_BUSY_KEY = "cloud_server_busy";
    private const float USER_ACTION_CHECK_INTERVAL = 0.5f;
    private const float USER_ACTION_MAX_WAIT = 3f;

    // One API key per environment, indexed by the environment's value; a setting of the build, never logged.
    [Saved]
    private string[] _xApiKeys = new string[Enum.GetValues<EnvType>().Length];

    // One base address per environment, set on the template; none means the game plays offline.
    [Saved]
    private string[] _hosts = new string[Enum.GetValues<EnvType>().Length];

    // The secret the cloud shares with every device, signing the requests of a device that has no passphrase yet.
    [Saved]
    private string _publicJwtPassphrase = string.Empty;

    /// <summary>Fixed when the manager is created; only tests put another environment here.</summary>
    public EnvType Env { get; internal set; }

    /// <summary>The environment a client of this build talks to: development in a development build, production in a release build.</summary>
    public static EnvType GetBuildEnvironment() => AppInfo.IsDebugBuild ? EnvType.Dev : EnvType.Prod;

    /// <summary>The API key sent as a header in the current environment; "" when none is set.</summary>
    public string GetXApiKey() => _xApiKeys[(int)Env] ?? string.Empty;

    /// <summary>Sets the API key of one environment; its template calls this while building, before the manager is created.</summary>
    public void SetXApiKey(EnvType environment, string key)
    {
        if (!Enum.IsDefined(environment))
        {
            Utils.SystemLogError($"SetXApiKey: no such environment[{environment}]", this);
            return;
        }

        _xApiKeys[(int)environment] = key ?? string.Empty;
    }

    /// <summary>The current environment's base address; "" when none is set.</summary>
    public string GetHost() => _hosts[(int)Env] ?? string.Empty;

    /// <summary>
    /// Sets the base address of one environment; its template calls this while building. Requests carry the device's
    /// credentials, so only https addresses are taken, and plain http only to this machine (the local stand-in).
    /// </summary>
    public void SetHost(EnvType environment, string address)
    {
        if (!Enum.IsDefined(environment))
        {
            Utils.SystemLogError($"SetHost: no such environment[{environment}]", this);
            return;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.UserInfo.Length > 0 ||
            !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
        {
            Utils.SystemLogError($"SetHost: address[{Http.ForLog(address)}] refused: only https, or http to this machine", this);
            return;
        }

        _hosts[(int)environment] = address;
    }

    /// <summary>Sets the shared signing secret; its template calls this while building.</summary>
    public void SetPublicJwtPassphrase(string secret) => _publicJwtPassphrase = secret ?? string.Empty;

    /// <summary>The shared signing secret, to verify replies of a device that has no passphrase yet.</summary>
    internal string PublicJwtPassphrase => _publicJwtPassphrase;

    /// <summary>
    /// Waits, checking every 0.1 s without a time limit, until the cloud can be used, then sends the operation as
    /// <see cref="SendOperation"/> does.
    /// </summary>
    public Engine.Routines.Routine SendOperationWhenPossible(string op, Dictionary<string, object?> data, Action<string> onResponse, bool shouldLog = true) =>
        StartRoutine(SendWhenPossible(op, data, onResponse, shouldLog));

    /// <summary>
    /// Sends <paramref name="op"/> with <paramref name="data"/> now; <paramref name="onResponse"/> hears the reply body
    /// exactly once, or the empty text when nothing usable came back (no data, no address, no answer).
    /// </summary>
    public void SendOperation(string op, Dictionary<string, object?>? data, Action<string> onResponse, bool shouldLog = true)
    {
        if (data is null)
        {
            Utils.SystemLogError("data is null!", this);
            onResponse(string.Empty);
            return;
        }

        if (!PrepareDataForRequest(op, data, out var url, out var jwtData))
        {
            onResponse(string.Empty);
            return;
        }

        if (shouldLog)
        {
            Utils.SystemLog($"Sending Request: op[{op}]");
        }

        StartRoutine(SendRequest(url, jwtData, onResponse));
    }

    /// <summary>The request's address and signed form value, exactly as <see cref="SendOperation"/> would send them.</summary>
    public bool PrepareDataForRequest(string op, Dictionary<string, object?> data, out string url, out string jwtData)
    {
        url = string.Empty;
        jwtData = string.Empty;
        var host = GetHost();
        if (host.Length == 0)
        {
            Utils.SystemLogError($"PrepareDataForRequest: op[{op}] no cloud address in environment[{Env}]", this);
            return false;
        }

        url = host + op;
        jwtData = GetJwtData(data, KelmCloud.User.GetDeviceToken(), KelmCloud.User.GetJwtPassphrase(), KelmCloud.User.GetAccessToken());
        return jwtData.Length > 0;
    }

    /// <summary>
    /// The operation's fields and the common ones (the credentials only when stored), as one JSON object signed with the
    /// device's passphrase, or with the shared one before the device has its own; "" (logged) when neither is set.
    /// The caller's dictionary is left as it was.
    /// </summary>
    public string GetJwtData(Dictionary<string, object?> data, string deviceToken, string jwtPassphrase, string accessToken)
    {
        var fields = new Dictionary<string, object?>(data, StringComparer.Ordinal);
        if (!string.IsNullOrEmpty(deviceToken))
        {
            fields["device_token"] = deviceToken;
        }

        if (!string.IsNullOrEmpty(accessToken))
        {
            fields["access_token"] = accessToken;
        }

        var settings = SettingsManager.Instance?.MainSettings;
        LocalizationInfo.GetLanguageCodeAndCountryCode(out var languageCode, out var countryCode);
        fields["game_id"] = settings?.gameId ?? 0;
        fields["bundle_id"] = AppInfo.Identifier;
        fields["build_number"] = settings?.bundleVersionCode ?? 0;
        fields["cms_version"] = CMS_VERSION;
        fields["kelmcore_version"] = KELMCORE_VERSION;
        fields["platform"] = (int)Utils.GetPlatformTypeForCloud();
        fields["language_code"] = languageCode;
        fields["country_code"] = countryCode;
        fields["installer_name"] = string.Empty;
        fields["android_sdk_version"] = Utils.GetAndroidSDKVersion();
        var secret = string.IsNullOrEmpty(jwtPassphrase) ? _publicJwtPassphrase : jwtPassphrase;
        if (string.IsNullOrEmpty(secret))
        {
            Utils.SystemLogError("GetJwtData: no passphrase to sign with", this);
            return string.Empty;
        }

        return JWTService.GenerateToken(JsonConvert.SerializeObject(fields, Formatting.None), secret);
    }

    /// <summary>
    /// Takes the server's and the device's time from a client-state answer (members "serverTime" and "localTime", in
    /// milliseconds) and raises the user's sync; false, logged, for an answer without both.
    /// </summary>
    public bool TryApplyClientStateReply(string replyText)
    {
        if (!JsonValueReader.TryParse(replyText, out var parsed, out _) || parsed is not Dictionary<string, object?> data ||
            !Utils.TryGetValueFromJsonDictionary(data, false, out long serverTime, SERVER_TIME_FIELD) ||
            !Utils.TryGetValueFromJsonDictionary(data, false, out long localTime, LOCAL_TIME_FIELD))
        {
            Utils.SystemLogError($"TryApplyClientStateReply: no {SERVER_TIME_FIELD} and {LOCAL_TIME_FIELD} in the answer", this);
            return false;
        }

        KelmCloud.User.OnClientStateSynced(serverTime, localTime);
        return true;
    }

    /// <summary>Registers this device: its description and the tracker's fields, signed with the shared secret; an OK reply stores the credentials.</summary>
    public void CreateNewDeviceAndUseIt(Action<RegisterDeviceResponse> onResponse)
    {
        var data = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (KeychainManager.GetString(KelmCloud.User.OLD_DEVICE_TOKEN_KEY) is { Length: > 0 } oldDeviceToken)
        {
            data["old_device_token"] = oldDeviceToken;
        }

        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        data["system"] = AppInfo.OperatingSystem;
        data["model"] = AppInfo.DeviceModel;
        data["platform"] = (int)Utils.GetPlatformTypeForCloud();
        data["identifierForVendor"] = KelmCloud.User.GetUserUUID();
        data["isSimulator"] = KelmCloud.User.FALSE;
        data["language"] = language;
        data["country"] = country;
        data["timezone"] = Utils.GetLocalTimeZoneDSTOffset();
        data["deviceName"] = Utils.GetDeviceName();
        KelmCloudDuplicatedDeviceTracker.AddData(data);
        Send(REGISTER_DEVICE_OPERATION, data, static text => new RegisterDeviceResponse(text), response =>
        {
            if (response.IsResultOk())
            {
                KelmCloud.User.SetDevice(response.deviceToken, response.jwtPassphrase);
                KelmCloudDuplicatedDeviceTracker.IncrementRegisterDeviceCallCounter();
            }

            onResponse(response);
        });
    }

    /// <summary>Trades the earlier protocol's tokens for an access token, which comes in the reply's token.</summary>
    public void LegacyClientAccessToken(Action<KelmCloud.Response> onResponse)
    {
        var data = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["old_device_token"] = KeychainManager.GetString(KelmCloud.User.OLD_DEVICE_TOKEN_KEY) ?? string.Empty,
            ["user_token"] = KeychainManager.GetString(KelmCloud.User.USER_TOKEN_KEY) ?? string.Empty,
        };
        Send("legacyClientAccessToken", data, static text => new KelmCloud.Response(text), onResponse);
    }

    /// <summary>Asks the client state; an OK reply is applied (user data, installed games, the server's time) and raises its sync.</summary>
    public void GetClientState(Action<ClientStateResponse> onResponse) =>
        Send(CLIENT_STATE_OPERATION, new Dictionary<string, object?>(), static text => new ClientStateResponse(text), response =>
        {
            if (response.IsResultOk())
            {
                KelmCloud.User.OnGetClientState(response);
            }

            onResponse(response);
        });

    /// <summary>Logs the player's account out; an OK reply forgets the user (the device stays) and raises <see cref="SyncType.Signout"/>.</summary>
    public void Logout(Action<KelmCloud.Response> onResponse) =>
        Send("lumora/morvane/logout", new Dictionary<string, object?>(), static text => new KelmCloud.Response(text), response =>
        {
            if (response.IsResultOk())
            {
                KelmCloud.User.DeleteUserData();
                KelmCloud.User.OnSignout();
            }

            onResponse(response);
        });

    public void ChangePassword(string password, string newPassword, string confirmPassword, Action<KelmCloud.Response> onResponse) =>
        Send("changePassword", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["password"] = password,
            ["newPassword"] = newPassword,
            ["confirmPassword"] = confirmPassword,
        }, static text => new KelmCloud.Response(text), onResponse);

    public void SubscribeToNewsletter(string email, Action<KelmCloud.Response> onResponse) =>
        Send("subscribe_to_newsletter", new Dictionary<string, object?>(StringComparer.Ordinal) { ["email"] = email }, static text => new KelmCloud.Response(text), onResponse);

    /// <summary>Keeps the game's data (JSON) in the cloud; an empty text fails at once, without a request.</summary>
    public void SetGameData(string gameDataJson, Action<KelmCloud.Response> onResponse)
    {
        if (string.IsNullOrEmpty(gameDataJson))
        {
            Utils.SystemLogError("gameDataJson is null or empty!", this);
            onResponse(KelmCloud.Response.GetFailureResponse(true));
            return;
        }

        var data = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["game_data_version"] = SettingsManager.Instance?.ExtraSettings.gameDataVersion ?? 0,
            ["game_data"] = Utils.ConvertStringToBase64String(gameDataJson),
        };
        Send("set_game_data", data, static text => new KelmCloud.Response(text), onResponse);
    }

    public void GetGameData(Action<GetGameDataResponse> onResponse) =>
        Send("get_game_data", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["game_data_version"] = SettingsManager.Instance?.ExtraSettings.gameDataVersion ?? 0,
        }, static text => new GetGameDataResponse(text), onResponse);

    /// <summary>Opens the cloud's forgotten-password page in the browser.</summary>
    public void OpenForgotPasswordUrl()
    {
        if (GetHost() is { Length: > 0 } host)
        {
            Utils.ExternalUrlOpener.TryOpen(host + "forgotPassword", string.Empty);
        }
    }

    /// <summary>
    /// Runs a player's action once the cloud can be used: waits up to 3 s for a running loop, then starts one when the
    /// device still has no credentials and waits up to 3 s more; "Server is busy." when the wait runs out.
    /// </summary>
    public void TryPerformUserAction(Action action)
    {
        if (!KelmCloud.User.IsInitInProgress)
        {
            PerformWhenUsable(action);
            return;
        }

        Utils.ShowAvalibleLoading();
        Utils.ExecuteOnCondition(this, static () => !KelmCloud.User.IsInitInProgress, () =>
        {
            Utils.HideAvalibleLoading();
            PerformWhenUsable(action);
        }, USER_ACTION_CHECK_INTERVAL, USER_ACTION_MAX_WAIT, ShowServerBusy);
    }

    /// <summary>Saves nothing yet; called by the lifecycle listener's pause step.</summary>
    public void OnGamePause()
    {
    }

    /// <summary>
    /// On the first frame and every return from the background: the device's identity loop, then change tracking and
    /// the cloud's game data. Without a cloud address the game plays offline and nothing is asked.
    /// </summary>
    public void OnGameResume()
    {
        if (GetHost().Length == 0)
        {
            return;
        }

        KelmCloud.User.InitIfNeeded();
        GetComponent<KelmCloudChangeTrackingManager>()?.OnGameResume();
        GetComponent<KelmCloudGameDataManager>()?.OnGameResume();
    }

    protected override void OnServiceCreate()
    {
        Env = GetBuildEnvironment();
        Utils.SystemLog($"KelmCloud Env: {Env}");

        // "--service cloud=ADDRESS" points this run at a local stand-in of the cloud.
        if (GameEngine.HasCurrent && GameEngine.Current.Options.ServiceAddresses.TryGetValue("cloud", out var address))
        {
            SetHost(Env, address.EndsWith('/') ? address : address + "/");

            // A cloud to link accounts with: the built-in configuration offers them instead of announcing them.
            if (TrovRemoteConfigManager.Instance.Data.morvaneAvailabilityType == MorvaneAvailabilityType.ComingSoon)
            {
                TrovRemoteConfigManager.Instance.Data.morvaneAvailabilityType = MorvaneAvailabilityType.Enabled;
            }
        }

        // The shared secret and the API key are settings of the machine, never of the repository.
        if (_publicJwtPassphrase.Length == 0 && Environment.GetEnvironmentVariable(PUBLIC_PASSPHRASE_ENVIRONMENT_VARIABLE) is { Length: > 0 } secret)
        {
            _publicJwtPassphrase = secret;
        }

        if (GetXApiKey().Length == 0 && Environment.GetEnvironmentVariable(API_KEY_ENVIRONMENT_VARIABLE) is { Length: > 0 } apiKey)
        {
            _xApiKeys[(int)Env] = apiKey;
        }

        SceneObject.AddComponent<KelmCloudChangeTrackingManager>();
        if (SettingsManager.Instance?.ExtraSettings.useCloudGameData == true)
        {
            SceneObject.AddComponent<KelmCloudGameDataManager>();
        }
    }

    protected override void OnStart() => OnGameResume();

    private static void ShowServerBusy()
    {
        Utils.HideAvalibleLoading();
        WindowManager.Instance?.ShowErrorMessage(SERVER_BUSY_KEY);
    }

    private void PerformWhenUsable(Action action)
    {
        if (KelmCloud.User.CanUseCloud)
        {
            action();
            return;
        }

        Utils.ShowAvalibleLoading();
        KelmCloud.User.InitIfNeeded();
        Utils.ExecuteOnCondition(this, static () => KelmCloud.User.CanUseCloud, () =>
        {
            Utils.HideAvalibleLoading();
            action();
        }, USER_ACTION_CHECK_INTERVAL, USER_ACTION_MAX_WAIT, ShowServerBusy);
    }

    // One operation of the cloud's own: sent and logged, its reply read into its type, logged and handed on.
    private void Send<TResponse>(string op, Dictionary<string, object?> data, Func<string, TResponse> read, Action<TResponse> onResponse)
        where TResponse : KelmCloud.Response =>
        SendOperation(op, data, text =>
        {
            var response = read(text);
            response.Log(op);
            onResponse(response);
        });

    private IEnumerator SendWhenPossible(string op, Dictionary<string, object?> data, Action<string> onResponse, bool shouldLog)
    {
        while (!KelmCloud.User.CanUseCloud)
        {
            yield return new WaitSeconds(0.1f);
        }

        SendOperation(op, data, onResponse, shouldLog);
    }

    private IEnumerator SendRequest(string url, string jwtData, Action<string> onResponse)
    {
        var form = new Dictionary<string, string> { [JWT_FORM_FIELD] = jwtData };
        var apiKey = GetXApiKey();
        var headers = apiKey.Length > 0 ? new Dictionary<string, string> { [API_KEY_HEADER] = apiKey } : null;
        var request = Http.PostFormAsync(url, form, headers);
        yield return request;

        var response = request.Result;
        if (!response.IsSuccess)
        {
            Utils.SystemLogError($"SendRequest: url[{Http.ForLog(url)}] error[{response.Error}]", this);
        }

        var body = response.Code == HttpResultCode.ConnectionError || response.Bytes.Length == 0 ? string.Empty : response.Text;
        try
        {
            onResponse(body);
        }
        catch (Exception ex)
        {
            Utils.SystemLogException($"SendOperation: Failed! url[{Http.ForLog(url)}] the reply handler threw", ex, this);
        }
    }
}
