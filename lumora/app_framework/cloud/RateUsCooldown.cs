using System.Globalization;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>When the player last sent the rate-us window away; the in-game prompt waits a while after it.</summary>
public static class RateUsCooldown
{
    public const string LAST_DISMISS_TIME_PREFERENCE_KEY = "reteus_zank_last_rateus_dismiss_time";

    /// <summary>Stores now (UTC, as the date's binary value) and saves the preferences at once.</summary>
    public static void EnterCooldown()
    {
        Preferences.SetString(LAST_DISMISS_TIME_PREFERENCE_KEY, WallClock.UtcNow.ToBinary().ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }
}
