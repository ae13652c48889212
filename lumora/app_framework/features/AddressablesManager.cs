using System.Collections;
using Engine;
using Engine.Serialization;
using Engine.Storage;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>
/// The app-wide service of the remote features. It keeps the features that registered with it, the catalogue of the
/// cloud ("getAddressablesV2": a content address, the catalogue's texts and sounds, and one block per feature), saved on
/// the device so that the next start shows it before any reply, and the built-in default texts used until then and
/// whenever the cloud orders fallbacks. The catalogue is asked for after <see cref="Init"/> and on every resume; the
/// request itself waits until the cloud user is ready.
/// </summary>
public sealed class AddressablesManager : AppService<AddressablesManager>
{
    /// <summary>A cache or saved catalogue written under another version is dropped before the features start.</summary>
    public const int CACHE_VERSION = 18;

    public const int ADDRESSABLES_VERSION = CACHE_VERSION;

    public const string CACHE_VERSION_PREFERENCE_KEY = "KelmCore_Addressables_CacheVersion";
    public const string LAST_MODIFIED_PREFERENCE_KEY = "KelmCoreAddressables__LastModified";
    public const string LAST_LANGUAGE_CODE_PREFERENCE_KEY = "KelmCore_Addressables_LastLanguageCodeRequest";
    public const string LAST_COUNTRY_CODE_PREFERENCE_KEY = "KelmCore_Addressables_LastCountryCodeRequest";
    public const string GLOBAL_DATA_FILE = "KelmCoreAddressables_Global_Data";
    public const string OPERATION = "getAddressablesV2";
    public const string URL_KEY = "url";
    public const string LAST_MODIFIED_KEY = "last_modified";
    public const string USE_FALLBACKS = "USE_FALLBACKS";
    public const string VIEWS_KEY = "views";
    public const string DEFAULT_TEXTS_RESOURCE_PATH = "KelmCore/AF/DefaultData/Localization/";

    private readonly List<AddressablesFeatureBase> _features = new();
    private Action<AddressablesResponse>? _onGetAddressablesData;
    private Action? _onInitialized;
    private string _url = string.Empty;
    private Dictionary<string, object?> _views = new(StringComparer.Ordinal);
    private bool _isDownloadingViews;
    private bool _isInitialized;
    private bool _isGettingData;

    /// <summary>Raised with every catalogue reply; every feature applies its block from it.</summary>
    public static event Action<AddressablesResponse>? OnGetAddressablesDataAction
    {
        add => WithInstance(m => m._onGetAddressablesData += value);
        remove => WithInstance(m => m._onGetAddressablesData -= value);
    }

    /// <summary>Raised once the views' content store is ready; the features prepare their views from then on.</summary>
    public static event Action? OnInitializedAction
    {
        add => WithInstance(m => m._onInitialized += value);
        remove => WithInstance(m => m._onInitialized -= value);
    }

    /// <summary>The content address of the last reply that carried one; "" until then.</summary>
    public static string URL => Instance?._url ?? string.Empty;

    /// <summary>The registered features in registration order.</summary>
    public IReadOnlyList<AddressablesFeatureBase> Features => _features;

    /// <summary>True until a reply names a real content address, and again when one says "USE_FALLBACKS".</summary>
    public bool UseFallbacks { get; private set; } = true;

    public bool IsReady => _isInitialized && !_isGettingData;

    public bool IsGettingData => _isGettingData;

    /// <summary>The built-in texts in the current language; dropped on every resume.</summary>
    public AddressablesCloudData? DefaultData { get; private set; }

    /// <summary>The texts and sounds in force: the last catalogue's, or <see cref="DefaultData"/>.</summary>
    public AddressablesCloudData? LatestData { get; private set; }

    /// <summary>
    /// Drops an older cache, loads the default texts and the saved catalogue, initialises every registered feature in
    /// registration order, then asks the cloud for the catalogue.
    /// </summary>
    public void Init()
    {
        var didChangeVersion = PrepareCache();
        UseFallbacks = true;
        SetDefaultData();
        if (TryLoadSavedData(out var saved))
        {
            SetData(saved, setLastModified: false);
        }

        // Every run asks for the whole catalogue with its first request.
        SetLastModifiedData("0");
        foreach (var feature in _features.ToArray())
        {
            Call(feature, f => f.CallInit(didChangeVersion));
        }

        LatestData ??= new AddressablesCloudData();
        AddressablesFeatureBase.CurrentData = LatestData;
        _isInitialized = true;
        _onInitialized?.Invoke();
        TryGetAddressablesData();
    }

    /// <summary>Drops the default texts (the language may have changed), resumes the features and asks for the catalogue again.</summary>
    public void OnGameResume()
    {
        DefaultData = null;
        foreach (var feature in _features.ToArray())
        {
            Call(feature, static f => f.CallGameResume());
        }

        TryGetAddressablesData();
    }

    /// <summary>Starts the catalogue request unless one runs or there is no cloud to ask.</summary>
    public void TryGetAddressablesData()
    {
        if (_isGettingData || KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0)
        {
            return;
        }

        _isGettingData = true;
        StartRoutine(GetAddressablesData());
    }

    /// <summary>Applies a catalogue reply: only a full one (with "url") replaces the catalogue in force and the saved one.</summary>
    public void OnCloudResponse(AddressablesResponse response)
    {
        if (!response.IsFullCatalogue)
        {
            return;
        }

        SetData(response.jwtData, setLastModified: true);
        SaveData(response.jwtData);
    }

    public void SetData(Dictionary<string, object?>? data, bool setLastModified)
    {
        if (data is null)
        {
            Utils.SystemLogError("data is null!");
            return;
        }

        if (data.Count == 0)
        {
            Utils.SystemLogError("data.Count is 0!");
            return;
        }

        _url = data.GetValueOrDefault(URL_KEY) as string ?? string.Empty;
        UseFallbacks = _url == USE_FALLBACKS;
        if (UseFallbacks)
        {
            SetDefaultData();
            return;
        }

        LatestData = new AddressablesCloudData(data, textsOnly: false);
        _views = data.GetValueOrDefault(VIEWS_KEY) as Dictionary<string, object?> ?? new(StringComparer.Ordinal);
        if (!_isDownloadingViews && _views.Count > 0)
        {
            StartRoutine(DownloadViews());
        }

        if (setLastModified)
        {
            SetLastModifiedData(data.GetValueOrDefault(LAST_MODIFIED_KEY) as string ?? string.Empty);
        }
    }

    public void SaveData(Dictionary<string, object?> data)
    {
        try
        {
            FileManager.Instance?.SaveTextFile(GetKey(GLOBAL_DATA_FILE), JsonConvert.SerializeObject(data));
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError($"Addressables SaveData: [{ex.Message}]");
        }
    }

    public bool TryLoadSavedData(out Dictionary<string, object?> data) => TryLoadJsonFile(GetKey(GLOBAL_DATA_FILE), out data);

    /// <summary>Makes the built-in texts (read again after a resume) the texts in force.</summary>
    public void SetDefaultData()
    {
        if (DefaultData is not null)
        {
            LatestData = DefaultData;
            return;
        }

        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        var path = new[] { language + country, language, "en" }
            .Select(name => DEFAULT_TEXTS_RESOURCE_PATH + name)
            .FirstOrDefault(Engine.Resources.Resources.Exists);
        if (path is null || Engine.Resources.Resources.Load<Engine.Resources.TextAsset>(path) is not { } asset)
        {
            Utils.SystemLogError($"Addressables SetDefaultData: textAsset is null! languageCode[{language}] countryCode[{country}]");
            return;
        }

        if (string.IsNullOrWhiteSpace(asset.Text))
        {
            Utils.SystemLogError("Addressables SetDefaultData: text is null or empty!");
            return;
        }

        if (!JsonValueReader.TryParse(asset.Text, out var parsed, out var error) || parsed is not Dictionary<string, object?> texts)
        {
            Utils.SystemLogError($"Addressables SetDefaultData: [{error?.Message ?? "not an object"}]");
            return;
        }

        DefaultData = new AddressablesCloudData(new Dictionary<string, object?> { [AddressablesCloudData.TEXTS_KEY] = texts }, textsOnly: true);
        LatestData = DefaultData;
    }

    public void SetLastModifiedData(string value) => Preferences.SetString(GetKey(LAST_MODIFIED_PREFERENCE_KEY), value);

    public string GetLastModifiedData() => Preferences.GetString(GetKey(LAST_MODIFIED_PREFERENCE_KEY), string.Empty);

    /// <summary>True when the language or the country differs from the last request's (a first request compares with nothing).</summary>
    public bool DidLanguageOrCountryChange(string languageCode, string countryCode)
    {
        var lastLanguage = Preferences.GetString(GetKey(LAST_LANGUAGE_CODE_PREFERENCE_KEY), string.Empty);
        var lastCountry = Preferences.GetString(GetKey(LAST_COUNTRY_CODE_PREFERENCE_KEY), string.Empty);
        return (lastLanguage.Length > 0 && !string.Equals(lastLanguage, languageCode, StringComparison.Ordinal))
            || (lastCountry.Length > 0 && !string.Equals(lastCountry, countryCode, StringComparison.Ordinal));
    }

    /// <summary>The SHA-256 the catalogue in force gives for the view <paramref name="name"/>; "" when it lists none.</summary>
    public string GetViewSha256(string name) =>
        (_views.GetValueOrDefault(name) as Dictionary<string, object?>)?.GetValueOrDefault("sha256") as string ?? string.Empty;

    /// <summary>True while views of the catalogue are being downloaded.</summary>
    public bool IsDownloadingViews => _isDownloadingViews;

    /// <summary>The "types" of the request: each feature's own entry, in registration order.</summary>
    public List<object?> GetFeaturesParams() => _features.Where(f => f.IsAlive()).Select(f => (object?)f.GetFeatureParams()).ToList();

    public static string GetKey(string key) => Utils.GetKeyForEnvironment(key);

    /// <summary>Reads a saved JSON object; false when the file is missing or does not parse (logged).</summary>
    internal static bool TryLoadJsonFile(string fileName, out Dictionary<string, object?> data)
    {
        data = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (FileManager.Instance is not { } files || !files.TryLoadTextFile(fileName, out var text))
        {
            return false;
        }

        if (!JsonValueReader.TryParse(text, out var parsed, out var error) || parsed is not Dictionary<string, object?> dictionary)
        {
            Utils.SystemLogError($"Addressables TryLoadDate: [{error?.Message ?? "not an object"}]");
            return false;
        }

        data = dictionary;
        return true;
    }

    /// <summary>Adds a feature; false when one of the same class is registered already.</summary>
    internal bool Register(AddressablesFeatureBase feature)
    {
        _features.RemoveAll(static f => !f.IsAlive());
        if (_features.Exists(f => f.GetType() == feature.GetType()))
        {
            return false;
        }

        _features.Add(feature);
        return true;
    }

    internal void Unregister(AddressablesFeatureBase feature) => _features.Remove(feature);

    private static void WithInstance(Action<AddressablesManager> action)
    {
        if (Instance is { } manager)
        {
            action(manager);
        }
        else
        {
            Utils.SystemLogError("AddressablesManager: no instance to subscribe to");
        }
    }

    private static void Call(AddressablesFeatureBase feature, Action<AddressablesFeatureBase> call)
    {
        if (!feature.IsAlive())
        {
            return;
        }

        try
        {
            call(feature);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, feature);
        }
    }

    private IEnumerator GetAddressablesData()
    {
        while (!KelmCloud.User.IsReadyForUserSpecificData)
        {
            yield return null;
        }

        if (KelmCloudManager.Instance is not { } cloud)
        {
            _isGettingData = false;
            yield break;
        }

        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        if (DidLanguageOrCountryChange(language, country))
        {
            SetLastModifiedData("0");
        }

        var data = new Dictionary<string, object?>
        {
            ["addressables_version"] = ADDRESSABLES_VERSION,
            ["last_modified"] = GetLastModifiedData(),
            ["language_code"] = language,
            ["country_code"] = country,
            ["screen_width"] = Screen.Width,
            ["screen_height"] = Screen.Height,
            ["types"] = GetFeaturesParams(),
        };
        cloud.SendOperation(OPERATION, data, text =>
        {
            var response = new AddressablesResponse(text);
            response.Log(OPERATION);
            OnCloudResponse(response);
            Preferences.SetString(GetKey(LAST_LANGUAGE_CODE_PREFERENCE_KEY), language);
            Preferences.SetString(GetKey(LAST_COUNTRY_CODE_PREFERENCE_KEY), country);
            _isGettingData = false;
            _onGetAddressablesData?.Invoke(response);
        });
    }

    /// <summary>
    /// Downloads the catalogue's views not yet kept with their SHA-256, one after another, from the content address (https,
    /// or http to this machine), each under the size cap; a view that fails is logged and the built-in one shows.
    /// </summary>
    private IEnumerator DownloadViews()
    {
        _isDownloadingViews = true;
        foreach (var name in _views.Keys.ToList())
        {
            var sha = GetViewSha256(name);
            var path = AddressablesUtils.GetCachedViewPath(name);
            if (path.Length == 0 || sha.Length == 0)
            {
                Utils.SystemLogError($"Addressables: view entry without a plain name or SHA-256 skipped");
                continue;
            }

            if (File.Exists(path) && AddressablesViewFormat.Sha256Hex(File.ReadAllBytes(path)) == sha.ToLowerInvariant())
            {
                continue;
            }

            var url = _url.TrimEnd('/') + "/" + name + ".json";
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
            {
                Utils.SystemLogError($"Addressables: view[{name}] refused: only https, or http to this machine");
                continue;
            }

            var download = Engine.Net.Http.GetAsync(url);
            while (!download.IsCompleted)
            {
                yield return null;
            }

            var response = download.IsCompletedSuccessfully ? download.Result : null;
            if (response is not { IsSuccess: true } || response.Bytes.Length > AddressablesViewFormat.MAX_VIEW_BYTES
                || AddressablesViewFormat.Sha256Hex(response.Bytes) != sha.ToLowerInvariant())
            {
                Utils.SystemLogError($"Addressables: view[{name}] download failed, too large or not matching its SHA-256; not kept");
                continue;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path + ".tmp", response.Bytes);
                File.Move(path + ".tmp", path, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Utils.SystemLogError($"Addressables: view[{name}] could not be kept [{ex.Message}]");
            }
        }

        _isDownloadingViews = false;
    }

    /// <returns>Whether the stored version was another one (the features then drop their saved blocks).</returns>
    private bool PrepareCache()
    {
        if (Preferences.GetInt(CACHE_VERSION_PREFERENCE_KEY, 0) == CACHE_VERSION)
        {
            return false;
        }

        Preferences.SetInt(CACHE_VERSION_PREFERENCE_KEY, CACHE_VERSION);
        FileManager.Instance?.DeleteTextFile(GetKey(GLOBAL_DATA_FILE), logErrorIfNotExist: false);
        AddressablesUtils.ClearViewCache();
        Utils.SystemLog("Addressables: Cleared cache!");
        return true;
    }
}
