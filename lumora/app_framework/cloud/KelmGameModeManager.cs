using System.Collections;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Holds the cloud's game mode ("gameConfig"): whether this build is in store review, whether analytics may upload,
/// and a small feature configuration. The flags of the last answer are cached in the preferences, so they hold from the
/// next launch before the cloud answers; a fresh installation counts as in review until the first answer.
/// </summary>
public sealed partial class KelmGameModeManager : AppService<KelmGameModeManager>
{
    /// <summary>1 while the last answer marked this build as being in store review.</summary>
    public const string IS_GAME_IN_REVIEW_PREFERENCE_KEY = "KelmCore_KelmGameMode_IsGameInReview";

    /// <summary>1 when the last answer allowed analytics uploads.</summary>
    public const string SHOULD_SEND_ANALYTICS_EVENTS_PREFERENCE_KEY = "KelmCore_KelmGameMode_ShouldSendAnalyticsEvents";

    public const string GAME_CONFIG_OPERATION = "gameConfig";

    private bool _isGettingGameModeInProgress;
    private bool _isInReview = true;

    /// <summary>True while this build is in store review: the manager's value, else the cached one (true while none was ever cached).</summary>
    public static bool IsGameInReview => Instance?._isInReview ?? ReadCachedIsGameInReview();

    /// <summary>True once a cloud answer was applied in this run.</summary>
    public static bool IsReceivcedGameMode => Instance?.HasReceivedGameMode ?? false;

    /// <summary>Whether analytics may upload: the last answer, restored at creation; false until one was received.</summary>
    public bool ShouldSendAnalyticsEvents { get; private set; }

    public Config CurrentConfig { get; private set; } = Config.Default;

    private bool HasReceivedGameMode { get; set; }

    /// <summary>Fetches the game mode once the user is ready for user-specific data; called on every resume.</summary>
    public void OnGameResume()
    {
        if (!_isGettingGameModeInProgress && KelmCloudManager.Instance?.GetHost().Length > 0)
        {
            StartRoutine(FetchGameMode());
        }
    }

    public void PrintGameModeInfo(bool isLocal) =>
        Utils.SystemLog($"GameInfo: {(isLocal ? "Local" : "Remote")}\nR: {_isInReview}\nA: {ShouldSendAnalyticsEvents}\nC_FTUE: {CurrentConfig.FTUE.enabled}\n");

    protected override void OnServiceCreate()
    {
        _isInReview = ReadCachedIsGameInReview();
        ShouldSendAnalyticsEvents = Preferences.GetInt(SHOULD_SEND_ANALYTICS_EVENTS_PREFERENCE_KEY, 0) == 1;
        PrintGameModeInfo(true);
    }

    protected override void OnStart() => OnGameResume();

    private static bool ReadCachedIsGameInReview() => Preferences.GetInt(IS_GAME_IN_REVIEW_PREFERENCE_KEY, 1) == 1;

    private IEnumerator FetchGameMode()
    {
        if (_isGettingGameModeInProgress)
        {
            yield break;
        }

        _isGettingGameModeInProgress = true;
        while (!KelmCloud.User.IsReadyForUserSpecificData)
        {
            yield return null;
        }

        if (KelmCloudManager.Instance is not { } cloud)
        {
            _isGettingGameModeInProgress = false;
            yield break;
        }

        cloud.SendOperation(GAME_CONFIG_OPERATION, new Dictionary<string, object?>(), text =>
        {
            var response = new KelmGameModeResponse(text);
            response.Log(GAME_CONFIG_OPERATION);
            if (response.IsResultOk())
            {
                _isInReview = response.isGameInReview;
                ShouldSendAnalyticsEvents = response.shouldSendAnalyticsEvents;
                CurrentConfig = response.config;
                Preferences.SetInt(IS_GAME_IN_REVIEW_PREFERENCE_KEY, _isInReview ? 1 : 0);
                Preferences.SetInt(SHOULD_SEND_ANALYTICS_EVENTS_PREFERENCE_KEY, ShouldSendAnalyticsEvents ? 1 : 0);
                HasReceivedGameMode = true;
                PrintGameModeInfo(false);
            }

            _isGettingGameModeInProgress = false;
        });
    }
}
