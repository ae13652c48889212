using System.Globalization;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>When the player last sent the rate-us window away; the in-game prompt waits a while after it.</summary>
public static class RateUsCooldown
{
    public const string LAST_DISMISS_TIME_PREFERENCE_KEY = "reteus_zank_last_rateus_dismiss_time";

    /// <summary>How long the in-game prompt waits after being sent away; the cloud's remote configuration may set it later.</summary>
    public const double IN_GAME_PROMPT_COOLDOWN_DAYS = 3.0;

    /// <summary>False when rate-us is hidden for good or the prompt was sent away less than the cool-down ago.</summary>
    public static bool CanShowInGamePrompt()
    {
        if (!Utils.ShouldRateUsButtonBeVisible())
        {
            return false;
        }

        var text = Preferences.GetString(LAST_DISMISS_TIME_PREFERENCE_KEY, string.Empty);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            return true;
        }

        return WallClock.UtcNow - DateTime.FromBinary(binary) >= TimeSpan.FromDays(IN_GAME_PROMPT_COOLDOWN_DAYS);
    }

    /// <summary>Stores now (UTC, as the date's binary value) and saves the preferences at once.</summary>
    public static void EnterCooldown()
    {
        Preferences.SetString(LAST_DISMISS_TIME_PREFERENCE_KEY, WallClock.UtcNow.ToBinary().ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }
}
