using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Resources;
using Engine.Storage;
using KelmCore.RemoteAssetsGC;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>
/// The library of the maker's games as the remote feature "Library": the current catalogue, loaded from the device's
/// copy or the built-in one at start and refreshed from the cloud ("getLibrary"); which of its games are on the device;
/// opening a game, or its store page behind the grown-ups' gate; and the library's view, which the "Library" scene's
/// spawner asks it for.
/// </summary>
public sealed partial class LibraryDataManager : AddressablesFeatureBase
{
    public const string CLOUD_KEY = "Library";
    public const string FEATURE_KEY = "AF_Library";
    public const string FALLBACK_PATH = "KelmCore/AF/Library/Fallback_LibraryView";
    public const string FALLBACK_LANDSCAPE_PATH = FALLBACK_PATH + "_Landscape";

    public const string OPERATION = "getLibrary";
    public const string DEFAULT_DATA_RESOURCE = "KelmCore/AF/Library/DefaultData/LibraryDefaultJson";
    public const string REQUIRED_TEXTURES_KEY = "Library";

    /// <summary>The built-in catalogue names its pictures under this prefix: files the game carries.</summary>
    public const string BUILT_IN_ADDRESS_PREFIX = "builtin:";

    /// <summary>A refresh on return to the game waits this long after the last one started.</summary>
    public const float ALLOW_DOWNLOAD_EVENRYTHING_AGAIN_AFTER_DURATION = 1800f;

    private readonly HashSet<string> _requiredTextureNames = new(StringComparer.Ordinal);
    private bool _isDownloadEverythingInProgress;
    private float _lastDownloadEverythingCallTime;
    private bool _isRequestDone;
    private bool _subscribed;

    private static readonly RunLocal<StrongBox<LibraryDataManager?>> s_instance = new(static () => new StrongBox<LibraryDataManager?>());

    /// <summary>The feature's single instance; null until it registered (and once it is gone).</summary>
    public static LibraryDataManager? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    /// <summary>The current catalogue; null until one was loaded.</summary>
    public LibraryData? CurrentLibraryData { get; private set; }

    /// <summary>
    /// Whether a catalogue is there to show. It holds from the device's or the built-in copy on, not only after a
    /// refresh, so the home button and the library show offline too.
    /// </summary>
    public bool IsReady => CurrentLibraryData is not null;

    public bool IsDownloadEverythingInProgress => _isDownloadEverythingInProgress;

    /// <summary>Where the files behind <see cref="BUILT_IN_ADDRESS_PREFIX"/> stand; the game's resources unless the content says.</summary>
    public string BuiltInFolder { get; set; } = Resources.DefaultFolder;

    /// <summary>Storage names: the cache file and the preferences of the last request.</summary>
    public static class Keys
    {
        public const string DATA = "KelmCore_Library_Data";
        public const string LAST_LANGUAGE_REQUEST = "KelmCore_Library_LastLanguageCodeRequest";
        public const string LAST_COUNTRY_REQUEST = "KelmCore_Library_LastCountryCodeRequest";
        public const string LAST_BUILD_NUMBER = "KelmCore_Library_LastBuildNumber";
    }

    /// <summary>Whether the cloud's view was prepared and is there to show.</summary>
    public bool IsFeatureLoaded => ActiveHandle is { IsValid: true, IsDone: true, HasResult: true };

    public override string GetFeatureCloudResponseKey() => CLOUD_KEY;

    public override string GetFeatureKey() => FEATURE_KEY;

    public override AddressablesFeatureType GetFeatureType() => AddressablesFeatureType.Library;

    /// <summary>The library always follows the game's orientation.</summary>
    public override bool AllowNonGameScreenOrientation() => false;

    public override string GetFallbackResourcesPath() => Utils.IsPortrait() ? FALLBACK_PATH : FALLBACK_LANDSCAPE_PATH;

    /// <summary>Hands a catalogue over as it stands (tests, and callers that made one); no rule runs on it.</summary>
    public void SetLibraryData(LibraryData? data) => CurrentLibraryData = data;

    /// <summary>Reads a catalogue text; null, logged, when it is not one.</summary>
    public static LibraryData? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            var settings = new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None, ObjectCreationHandling = ObjectCreationHandling.Replace, NullValueHandling = NullValueHandling.Ignore };
            return JsonConvert.DeserializeObject<LibraryData>(json, settings);
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError($"LibraryDataManager: the catalogue text is not readable ({ex.Message})");
            return null;
        }
    }

    /// <summary>The built-in catalogue.</summary>
    public LibraryData? LoadBuiltIn() => ParseWithBuiltInFiles(Resources.Load<TextAsset>(DEFAULT_DATA_RESOURCE)?.Text);

    /// <summary>Reads a catalogue whose addresses may name files the game carries (pictures, and clips, which play only from the device).</summary>
    public LibraryData? ParseWithBuiltInFiles(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        var folder = new Uri(BuiltInFolder.TrimEnd('/', '\\') + Path.DirectorySeparatorChar).AbsoluteUri;
        return Parse(json.Replace(BUILT_IN_ADDRESS_PREFIX, folder, StringComparison.Ordinal));
    }

    /// <summary>The device's copy, else the built-in one; a new build always starts from the built-in one.</summary>
    public void LoadCachedOrDefaultData()
    {
        var files = FileManager.Instance;
        var build = SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0;
        if (Preferences.GetInt(GetKey(Keys.LAST_BUILD_NUMBER), 0) != build)
        {
            files?.DeleteTextFile(GetKey(Keys.DATA), logErrorIfNotExist: false);
            Preferences.SetInt(GetKey(Keys.LAST_BUILD_NUMBER), build);
        }

        LibraryData? data = null;
        if (files is not null && files.TryLoadTextFile(GetKey(Keys.DATA), out var cached))
        {
            data = ParseWithBuiltInFiles(cached);
        }

        data ??= LoadBuiltIn();
        if (data is null)
        {
            Utils.SystemLogError("LibraryDataManager: no catalogue on the device and none built in");
            return;
        }

        CurrentLibraryData = data;
        data.Init(ignoreTimers: false);
    }

    /// <summary>
    /// Called by the lifecycle listener each time the game comes back, right after the device's services: a refresh, at
    /// most every half hour. The feature manager's own resume call to its features is left to the base.
    /// </summary>
    public new void OnGameResume()
    {
        ClearInstalledGamesCache();
        if (_isDownloadEverythingInProgress)
        {
            return;
        }

        if (CurrentLibraryData is not null && Time.UnscaledTime - _lastDownloadEverythingCallTime < ALLOW_DOWNLOAD_EVENRYTHING_AGAIN_AFTER_DURATION)
        {
            return;
        }

        StartRoutine(DownloadEverythingIfNeeded());
    }

    /// <summary>The refresh: once the player's data may be asked for, the cloud's catalogue, then its pictures marked as needed.</summary>
    public IEnumerator DownloadEverythingIfNeeded()
    {
        if (_isDownloadEverythingInProgress)
        {
            yield break;
        }

        _isDownloadEverythingInProgress = true;
        _lastDownloadEverythingCallTime = Time.UnscaledTime;
        while (!KelmCloud.User.IsReadyForUserSpecificData)
        {
            yield return null;
        }

        var dateModified = CurrentLibraryData?.dateModified;
        yield return DownloadJson();
        if (CurrentLibraryData is { } data)
        {
            DownloadGamesTexturesIfNeeded(data);
            if (dateModified != data.dateModified)
            {
                UpdateRemoteTexturesGC();
            }
        }

        _isDownloadEverythingInProgress = false;
    }

    /// <summary>Asks "getLibrary" with the catalogue's stamp and waits for the answer to be handled.</summary>
    public IEnumerator DownloadJson()
    {
        if (KelmCloudManager.Instance is not { } cloud)
        {
            Utils.SystemLogError("LibraryDataManager: KelmCloudManager.Instance is null!");
            yield break;
        }

        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        var request = new Dictionary<string, object?>();
        var lastLanguage = Preferences.GetString(GetKey(Keys.LAST_LANGUAGE_REQUEST), string.Empty);
        var lastCountry = Preferences.GetString(GetKey(Keys.LAST_COUNTRY_REQUEST), string.Empty);
        if ((lastLanguage.Length > 0 && lastLanguage != language) || (lastCountry.Length > 0 && lastCountry != country))
        {
            request["did_user_change_settings"] = true;
        }

        if (CurrentLibraryData is { } current)
        {
            request["date_modified"] = current.dateModified;
        }

        _isRequestDone = false;
        cloud.SendOperation(OPERATION, new Dictionary<string, object?> { ["library_data"] = request }, reply => OnLibraryReply(reply, language, country), shouldLog: true);
        while (!_isRequestDone)
        {
            yield return null;
        }
    }

    /// <summary>Marks every picture of <paramref name="data"/> the library shows as one to keep on the device.</summary>
    public void DownloadGamesTexturesIfNeeded(LibraryData data)
    {
        _requiredTextureNames.Clear();
        var current = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        var featured = data.GetFeaturedGame();
        foreach (var game in data.games)
        {
            if (game.id == current)
            {
                MarkTextureAsRequired(game.iconUrl);
                continue;
            }

            MarkTextureAsRequired(game.regularUrl);
            MarkTextureAsRequired(game.roundUrl);
            MarkTextureAsRequired(game.iconUrl);
            MarkTextureAsRequired(game.coverPhotoUrl);
            foreach (var entry in game.content)
            {
                MarkTextureAsRequired(entry.regularUrl);
                MarkTextureAsRequired(entry.roundUrl);
                MarkTextureAsRequired(entry.coverPhotoUrl);
            }
        }

        if (featured is not null)
        {
            MarkTextureAsRequired(featured.coverPhotoUrl);
            MarkTextureAsRequired(featured.regularUrl);
            MarkTextureAsRequired(featured.roundUrl);
            MarkTextureAsRequired(featured.iconUrl);
        }

        foreach (var section in data.regularStructure?.sections ?? [])
        {
            MarkTextureAsRequired(section.iconUrl);
            MarkTextureAsRequired(section.headerUrl);
            MarkTextureAsRequired(section.footerUrl);
            MarkTextureAsRequired(section.headerTileUrl);
            MarkTextureAsRequired(section.footerTileUrl);
        }
    }

    public void MarkTextureAsRequired(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || RemoteAssetsManager.Instance is not { } assets)
        {
            return;
        }

        _requiredTextureNames.Add(assets.GetTextureNameForUrl(url));
    }

    /// <summary>Tells the clean-up which library pictures are still needed (shared with the maker's other apps).</summary>
    public void UpdateRemoteTexturesGC()
    {
        if (_requiredTextureNames.Count == 0)
        {
            Utils.SystemLog("_requiredTextureNames.Count == 0");
            return;
        }

        RemoteAssetsGCManager.SetRequiredTextures(REQUIRED_TEXTURES_KEY, _requiredTextureNames.ToList(), areSharedAssets: true);
        _requiredTextureNames.Clear();
    }

    /// <summary>This game's entry in the current catalogue, by the build's game id; null without catalogue or entry.</summary>
    public LibraryGame? GetCurrentGame()
    {
        var gameId = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        return CurrentLibraryData?.GetGame(gameId);
    }

    protected override void OnFeatureCreate()
    {
        s_instance.Value.Value = this;
        KelmCloud.User.OnSyncAction += OnUserSync;
        AndroidFileManager.OnChangedSavingFilesAppsPackageAction += OnAndroidChangedSavingFilesAppsPackage;
        _subscribed = true;
        HubScreens.Register(HubScreens.LIBRARY, new HubScreens.HubScreen(
            () => LibraryManager.OpenScene(LibraryType.Regular, Engine.Scenes.LoadSceneMode.Additive, null),
            () => LibraryManager.Instance?.CloseScene(),
            () => LibraryManager.IsSceneOpen));
    }

    protected override void OnStart()
    {
        // A copy that could not register (a second one, or no feature manager) keeps no catalogue.
        if (Instance != this)
        {
            return;
        }

        if (CurrentLibraryData is null)
        {
            LoadCachedOrDefaultData();
        }

        StartRoutine(DownloadEverythingIfNeeded());
    }

    protected override void OnFeatureDestroy()
    {
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }

        if (_subscribed)
        {
            KelmCloud.User.OnSyncAction -= OnUserSync;
            AndroidFileManager.OnChangedSavingFilesAppsPackageAction -= OnAndroidChangedSavingFilesAppsPackage;
            _subscribed = false;
            HubScreens.Unregister(HubScreens.LIBRARY);
        }
    }

    /// <summary>
    /// Another of the maker's apps now keeps the shared files, the library's pictures among them: whatever was being
    /// read or fetched is dropped and a new pass starts over.
    /// </summary>
    private void OnAndroidChangedSavingFilesAppsPackage()
    {
        Utils.SystemLog("LibraryDataManagter OnAndroidChangedSavingFilesAppsPackage");
        FileManager.Instance?.StopAndDiscardAllAsyncOperations();
        RemoteAssetsManager.Instance?.StopAndDiscardAllDownloads();
        StopAllRoutines();
        _isDownloadEverythingInProgress = false;
        StartRoutine(DownloadEverythingIfNeeded());
    }

    private void OnUserSync(SyncType syncType)
    {
        if (syncType == SyncType.GetClientState)
        {
            ClearInstalledGamesCache();
        }
    }

    private void OnLibraryReply(string reply, string language, string country)
    {
        try
        {
            var response = new LibraryResponse(reply);
            response.Log(OPERATION);
            if (!response.IsResultOk() || response.isAlreadyUpToDate || string.IsNullOrEmpty(response.libraryJson))
            {
                return;
            }

            var data = ParseWithBuiltInFiles(response.libraryJson);
            if (data is null)
            {
                Utils.SystemLogError($"Failed to parse libraryJson[{response.libraryJson}]");
                return;
            }

            if (string.IsNullOrEmpty(data.dateModified))
            {
                Utils.SystemLogError("libraryData.dateModified is null or empty!");
                return;
            }

            Utils.SystemLog($"Downloaded new library json! cms_version[{data.cmsVersion}] dateModified[{data.dateModified}]");
            CurrentLibraryData = data;
            data.Init(ignoreTimers: true);
            FileManager.Instance?.SaveTextFile(GetKey(Keys.DATA), response.libraryJson);
            Preferences.SetString(GetKey(Keys.LAST_LANGUAGE_REQUEST), language);
            Preferences.SetString(GetKey(Keys.LAST_COUNTRY_REQUEST), country);
        }
        finally
        {
            _isRequestDone = true;
        }
    }
}
