using System.Collections;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// This app's side of the keychain shared by the maker's apps. On its first frame it makes sure this app's store holds
/// the shared values: either it has them, or the maker's other apps are asked in turn to hand theirs over. Each request
/// waits at most <see cref="REQUEST_TIME_LIMIT_SECONDS"/>, so the start never hangs on an app that does not answer; when
/// none hands anything over, this app's own store starts the data. Answers arrive as messages from the library and are
/// taken only while a request to a listed app is outstanding.
/// </summary>
public sealed class AndroidKeycainManager : AppService<AndroidKeycainManager>
{
    public const string OBJECT_NAME = "AndroidKeycainManager";
    public const string HAVE_DATA = "v2_KelmCore_AndroidKeychain_HaveData";
    public const float REQUEST_TIME_LIMIT_SECONDS = 5f;

    private const string TYPE_KEY_PREFIX = "type!";
    private const string AES_KEY_PREFIX = "aes!";

    private IKelmApi? _keychainApiInstance;
    private bool _getDataResult;
    private bool _haveData;
    private string? _requestedPackage;

    /// <summary>True once the start routine has finished.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Another app whose store this app reads directly for the rest of the run; empty when reads go to this app's store.</summary>
    public string temporaryGetPackage { get; private set; } = string.Empty;

    private IKelmApi KeychainApi => _keychainApiInstance ??= KelmApi.Current;

    public bool SetString(string key, string value)
    {
        if (key.StartsWith(TYPE_KEY_PREFIX, StringComparison.Ordinal))
        {
            Log.Error("can't save key starts with type!");
            return false;
        }

        if (key.StartsWith(AES_KEY_PREFIX, StringComparison.Ordinal))
        {
            Log.Error("can't save key starts with aes!");
            return false;
        }

        return KeychainApi.GetValue(key) == value || KeychainApi.SetValue(key, value, OtherApps());
    }

    public string? GetString(string key) =>
        temporaryGetPackage.Length == 0 ? KeychainApi.GetValue(key) : KeychainApi.GetValueFromExternalApp(key, temporaryGetPackage);

    public string? GetStringFromExternalApp(string key, string fromPackageName) => KeychainApi.GetValueFromExternalApp(key, fromPackageName);

    public bool DeleteKey(string key) => KeychainApi.Delete(key, OtherApps());

    /// <summary>The library's answer to a request for another app's values: "true" (any letter case) when they were copied.</summary>
    public void OnGetAllData(string? success)
    {
        if (_requestedPackage is null)
        {
            Log.Error($"OnGetAllData: answer[{success}] came while no keychain request is outstanding; ignored");
            return;
        }

        _requestedPackage = null;
        _getDataResult = true;
        if (string.Equals(success, "true", StringComparison.OrdinalIgnoreCase))
        {
            WriteHaveData(1);
            _haveData = true;
            temporaryGetPackage = string.Empty;
        }
    }

    /// <summary>The library's answer that the app asked can be read but not copied: reads go to its store from now on.</summary>
    public void CanGetDataFromExternalApp(string? packageName)
    {
        if (_requestedPackage is null || packageName != _requestedPackage)
        {
            Log.Error($"CanGetDataFromExternalApp: packageName[{packageName}] was not asked for its keychain; ignored");
            return;
        }

        _requestedPackage = null;
        temporaryGetPackage = packageName;
    }

    protected override void OnStart()
    {
        if (Instance == this)
        {
            StartRoutine(StartUp(), nameof(StartUp));
        }
    }

    protected override void OnServiceDestroy() => _keychainApiInstance = null;

    private static void WriteHaveData(int value)
    {
        Preferences.SetInt(HAVE_DATA, value);
        Preferences.Save();
    }

    private static string[] OtherApps()
    {
        var getter = AndroidKelmGamesOnDeviceGetter.Instance;
        if (getter.IsAlive())
        {
            return getter.GetKelmAppsOnDeviceNotThis();
        }

        Log.Error("AndroidKeycainManager: AndroidKelmGamesOnDeviceGetter is missing; no other app is asked or written to");
        return Array.Empty<string>();
    }

    private IEnumerator StartUp()
    {
        _haveData = Preferences.GetInt(HAVE_DATA) == 1;
        if (_haveData && !Safely("canGetFirstValue", () => KeychainApi.CanGetFirstValue(), false))
        {
            Log.Warning("AndroidKeycainManager: this app's keychain cannot be read; a damaged store is kept aside and a fresh one started");
            _haveData = false;
            WriteHaveData(0);
            Safely("clearAll", () =>
            {
                KeychainApi.ClearAll();
                return true;
            }, false);
        }

        if (!_haveData)
        {
            foreach (var app in OtherApps())
            {
                _getDataResult = false;
                _requestedPackage = app;
                if (!Safely("tryToGetDataFromExternalApp", () => KeychainApi.TryToGetDataFromExternalApp(app), false))
                {
                    _requestedPackage = null;
                    continue;
                }

                var deadline = Time.UnscaledTime + REQUEST_TIME_LIMIT_SECONDS;
                while (!_getDataResult && temporaryGetPackage.Length == 0)
                {
                    if (Time.UnscaledTime >= deadline)
                    {
                        Log.Warning($"AndroidKeycainManager: app[{app}] did not answer the keychain request within {REQUEST_TIME_LIMIT_SECONDS} s; asking the next one");
                        break;
                    }

                    yield return null;
                }

                // A late answer finds no outstanding request and is ignored.
                _requestedPackage = null;
                if (_haveData || temporaryGetPackage.Length > 0)
                {
                    break;
                }
            }

            if (temporaryGetPackage.Length == 0)
            {
                WriteHaveData(1);
            }
        }

        KeychainManager.ClearCache();
        IsReady = true;
    }

    /// <summary>A library call that fails must not end the start routine, or the keychain would never be ready.</summary>
    private static T Safely<T>(string call, Func<T> action, T fallback)
    {
        try
        {
            return action();
        }
        catch (Exception ex)
        {
            Log.Exception($"AndroidKeycainManager {call}: Failed!", ex);
            return fallback;
        }
    }
}
