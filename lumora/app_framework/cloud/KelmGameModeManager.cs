using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Holds the cloud's game configuration. Until the cloud answers, the last answer cached in the preferences counts;
/// fetching it joins with the cloud accounts.
/// </summary>
public sealed class KelmGameModeManager : AppService<KelmGameModeManager>
{
    /// <summary>1 while the last answer marked this build as being in store review.</summary>
    public const string IS_GAME_IN_REVIEW_PREFERENCE_KEY = "KelmCore_KelmGameMode_IsGameInReview";

    /// <summary>1 when the last answer allowed analytics uploads.</summary>
    public const string SHOULD_SEND_ANALYTICS_EVENTS_PREFERENCE_KEY = "KelmCore_KelmGameMode_ShouldSendAnalyticsEvents";

    /// <summary>True while this build is in store review; true as well while no answer was ever cached.</summary>
    public static bool IsGameInReview => Preferences.GetInt(IS_GAME_IN_REVIEW_PREFERENCE_KEY, 1) == 1;

    /// <summary>Whether analytics may upload: the last answer, restored at creation; false until one was received.</summary>
    public bool ShouldSendAnalyticsEvents { get; private set; }

    /// <summary>Fetches the game configuration when the cloud can be used; called by the lifecycle listener's resume step.</summary>
    public void OnGameResume()
    {
    }

    protected override void OnServiceCreate() =>
        ShouldSendAnalyticsEvents = Preferences.GetInt(SHOULD_SEND_ANALYTICS_EVENTS_PREFERENCE_KEY, 0) == 1;
}
