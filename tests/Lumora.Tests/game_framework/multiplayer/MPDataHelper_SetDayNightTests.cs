/*
 * Replays received times of day and checks the stored preference, the current value and the error
 * log, with no sun or moon in the scene.
 */
using Engine.Storage;
using Trov.Multiplayer.DataTypes;
using Trov.World;

namespace Lumora.Tests.game_framework.multiplayer;

public sealed class MPDataHelper_SetDayNightTests
{
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(0, 0, false)]
    [InlineData(7, 1, true)]
    [InlineData(-1, 1, true)]
    public void A_received_time_of_day_is_stored_without_a_sun_and_moon_and_one_that_is_none_is_logged_and_never_stored(int received, int stored, bool refused)
    {
        using var t = TestEngine.Create();
        // Sunset has the value 1, so refused values 7 and -1 must leave 1 behind.
        BackgroundPlanet.SetIsDayData(TimeOfDay.Sunset);
        new MPData_SetDayNight { sourceUID = 1, timeOfDay = received }.CallHandleReceviedData();
        Assert.Equal(stored, Preferences.GetInt(BackgroundPlanet.PLAYERPREFS_KEY, -1));
        Assert.Equal((TimeOfDay)stored, BackgroundPlanet.CurrentTimeOfDay);
        Assert.Equal(refused, t.Errors.Any(e => e.Message.Contains("is none; ignored", StringComparison.Ordinal)));
    }
}
