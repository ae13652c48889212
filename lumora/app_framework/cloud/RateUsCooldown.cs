using System.Globalization;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Whether the in-game rate-us prompt may be offered: not while the player sent it away less than five days ago, and
/// never once the prompt was stopped or rate-us hidden for good.
/// </summary>
public static class RateUsCooldown
{
    public const string LAST_DISMISS_TIME_PREFERENCE_KEY = "reteus_zank_last_rateus_dismiss_time";
    public const string STOP_IN_GAME_PROMPT_PREFERENCE_KEY = "reteus_zank_stop_prompt_in_game_rateus";

    /// <summary>How long the in-game prompt waits after being sent away, in days (fractions count).</summary>
    public const double IN_GAME_PROMPT_COOLDOWN_DAYS = 5.0;

    /// <summary>
    /// True while less than the cooldown has passed since the last dismissal; a dismissal in the future (the clock was
    /// set back) holds until the cooldown after it. A stored value that is no date counts as no dismissal.
    /// </summary>
    public static bool IsInCooldown()
    {
        var text = Preferences.GetString(LAST_DISMISS_TIME_PREFERENCE_KEY, string.Empty);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }

        DateTime dismissed;
        try
        {
            dismissed = DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return false;
        }

        return (WallClock.UtcNow - dismissed.ToUniversalTime()).TotalDays < IN_GAME_PROMPT_COOLDOWN_DAYS;
    }

    /// <summary>False when the prompt is stopped or rate-us hidden for good; otherwise exactly when not in cooldown.</summary>
    public static bool CanShowInGamePrompt() =>
        Preferences.GetInt(STOP_IN_GAME_PROMPT_PREFERENCE_KEY, 0) != 1 && Utils.ShouldRateUsButtonBeVisible() && !IsInCooldown();

    /// <summary>Stores now (UTC, as the date's binary value) and saves the preferences at once.</summary>
    public static void EnterCooldown()
    {
        Preferences.SetString(LAST_DISMISS_TIME_PREFERENCE_KEY, WallClock.UtcNow.ToBinary().ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }
}
