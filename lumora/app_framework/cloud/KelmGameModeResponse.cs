using Newtonsoft.Json;

namespace KelmCore;

/// <summary>The reply to "gameConfig": the review and analytics flags ("1" for true) and the configuration, JSON held as text.</summary>
public sealed class KelmGameModeResponse : KelmCloud.Response
{
    public KelmGameModeResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        isGameInReview = GetStringFromJWTData("is_game_in_review", true) == KelmCloud.User.TRUE;
        shouldSendAnalyticsEvents = GetStringFromJWTData("should_send_analytics_events", true) == KelmCloud.User.TRUE;
        config = ReadConfig(jwtData.GetValueOrDefault("config"));
    }

    public bool isGameInReview { get; }

    public bool shouldSendAnalyticsEvents { get; }

    public KelmGameModeManager.Config config { get; } = KelmGameModeManager.Config.Default;

    private static KelmGameModeManager.Config ReadConfig(object? value)
    {
        if (value is not string { Length: > 0 } json)
        {
            return KelmGameModeManager.Config.Default;
        }

        try
        {
            return JsonConvert.DeserializeObject<KelmGameModeManager.Config>(json) ?? KelmGameModeManager.Config.Default;
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError($"KelmGameModeResponse: config does not read: {ex.Message}");
            return KelmGameModeManager.Config.Default;
        }
    }
}
