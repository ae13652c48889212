using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Serialization;
using Engine.Storage;

namespace KelmCore.AF.MyGames;

/// <summary>
/// The player's games as the remote feature "MyGames": the view the "MyGames" scene's spawner asks for, and which
/// games to suggest under each ("game-suggestions"). The last good answer is cached in a file and a default one
/// ships with the game; after a good answer no other request is made in the run, after a failed one the next screen
/// start or return to the game asks again.
/// </summary>
public sealed class MyGamesManager : AddressablesFeatureBase
{
    public const string CLOUD_KEY = "MyGames";
    public const string FEATURE_KEY = "AF_MyGames";
    public const string FALLBACK_PATH = "KelmCore/AF/MyGames/Fallback_MyGamesView";
    public const string FALLBACK_LANDSCAPE_PATH = FALLBACK_PATH + "_Landscape";
    public const string DEFAULT_SUGGESTIONS_RESOURCE = "KelmCore/AF/MyGames/DefaultData/MyGamesDefaultJson";
    public const string OPERATION = "game-suggestions";

    private static readonly RunLocal<StrongBox<MyGamesManager?>> s_instance = new(static () => new StrongBox<MyGamesManager?>());

    private bool _isGettingSuggestionsDataFromServer;
    private MyGamesSuggestionsData? _backupSuggestionsData;
    private string _backupSuggestionsJson = string.Empty;
    private bool _isBackupData;
    private readonly CloudUserWait _cloudUser = new();

    public static MyGamesManager? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    /// <summary>Storage names: the cache file and the build it was written by.</summary>
    public static class Keys
    {
        public const string DATA = "KelmCore_MyGames_Data";
        public const string LAST_BUILD_NUMBER = "KelmCore_MyGames_LastBuildNumber";
    }

    /// <summary>The suggestions in force: the cloud's, or the backup after a failed request; null until either exists.</summary>
    public MyGamesSuggestionsData? CurrentSuggestionsData { get; private set; }

    public bool IsFeatureLoaded => ActiveHandle is { IsValid: true, IsDone: true, HasResult: true };

    public bool IsBackupData => _isBackupData;

    public override string GetFeatureCloudResponseKey() => CLOUD_KEY;

    public override string GetFeatureKey() => FEATURE_KEY;

    public override AddressablesFeatureType GetFeatureType() => AddressablesFeatureType.MyGames;

    public override bool AllowNonGameScreenOrientation() => false;

    public override string GetFallbackResourcesPath() => Utils.IsPortrait() ? FALLBACK_PATH : FALLBACK_LANDSCAPE_PATH;

    /// <summary>Asks the cloud for suggestions about <paramref name="gameList"/> unless a good answer came already or a request is under way.</summary>
    public void GetSuggestionsIfNeeded(List<int> gameList) => StartRoutine(GetSuggestionsIfNeededRoutine(gameList));

    /// <summary>Sends "game-suggestions" for <paramref name="gameIds"/>; the handler gets the parsed reply.</summary>
    public void GetSuggestionsFromCloud(List<int> gameIds, Action<MyGamesSuggestionsResponse> onResponse)
    {
        if (KelmCloudManager.Instance is not { } cloud)
        {
            Utils.SystemLogError("MyGamesManager: KelmCloudManager.Instance is null!");
            onResponse(new MyGamesSuggestionsResponse(null, null));
            return;
        }

        var backupJson = _backupSuggestionsJson;
        cloud.SendOperation(OPERATION, new Dictionary<string, object?> { ["gameIds"] = gameIds.Select(id => (object?)id).ToList() }, reply =>
        {
            var response = new MyGamesSuggestionsResponse(reply, backupJson);
            response.Log(OPERATION);
            onResponse(response);
        }, shouldLog: true);
    }

    /// <summary>The backup: the cached answer (dropped when the build changed), else the one the game ships with.</summary>
    public IEnumerator LoadCachedOrDefaultData()
    {
        while (LibraryDataManager.Instance?.CurrentLibraryData is null)
        {
            yield return null;
        }

        var files = FileManager.Instance;
        var build = SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0;
        var buildKey = GetKey(Keys.LAST_BUILD_NUMBER);
        if (build != Preferences.GetInt(buildKey, 0))
        {
            files?.DeleteTextFile(GetKey(Keys.DATA), logErrorIfNotExist: false);
            Preferences.SetInt(buildKey, build);
        }

        if (files is null || !files.TryLoadTextFile(GetKey(Keys.DATA), out var text))
        {
            if (Engine.Resources.Resources.Load<Engine.Resources.TextAsset>(DEFAULT_SUGGESTIONS_RESOURCE) is not { } asset)
            {
                yield break;
            }

            text = asset.Text;
            while (LibraryDataManager.Instance is not { IsReady: true })
            {
                yield return null;
            }
        }

        if (JsonValueReader.TryParse(text, out var parsed, out _) && parsed is Dictionary<string, object?> json)
        {
            (_backupSuggestionsData, _backupSuggestionsJson) = MyGamesSuggestionsData.Parse(json, null);
        }
        else
        {
            Utils.SystemLogError("MyGamesManager: the cached suggestions do not read");
        }
    }

    protected override void Init() => StartRoutine(LoadCachedOrDefaultData());

    protected override void OnFeatureCreate()
    {
        s_instance.Value.Value = this;
        _cloudUser.Listen();
        HubScreens.Register(HubScreens.MY_GAMES, new HubScreens.HubScreen(MyGamesView.OpenScene, () => MyGamesView.Instance?.CloseScene(), () => MyGamesView.IsSceneOpen));
    }

    protected override void OnFeatureDestroy()
    {
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
            HubScreens.Unregister(HubScreens.MY_GAMES);
        }

        _cloudUser.StopListening();
    }

    private IEnumerator GetSuggestionsIfNeededRoutine(List<int> gameList)
    {
        if ((CurrentSuggestionsData is not null && !_isBackupData) || _isGettingSuggestionsDataFromServer)
        {
            yield break;
        }

        _isGettingSuggestionsDataFromServer = true;
        yield return _cloudUser.Wait();
        if (!_cloudUser.IsReady)
        {
            // Offline: the backup stands in, as after a failed answer.
            OnSuggestions(new MyGamesSuggestionsResponse(null, null));
            yield break;
        }

        GetSuggestionsFromCloud(gameList, OnSuggestions);
    }

    private void OnSuggestions(MyGamesSuggestionsResponse response)
    {
        _isGettingSuggestionsDataFromServer = false;
        if (!response.IsResultOk() || response.myGamesSuggestionsData is null)
        {
            CurrentSuggestionsData = _backupSuggestionsData;
            _isBackupData = true;
            return;
        }

        CurrentSuggestionsData = response.myGamesSuggestionsData;
        FileManager.Instance?.SaveTextFile(GetKey(Keys.DATA), response.myGamesSuggestionsText);
        _isBackupData = false;
    }
}
