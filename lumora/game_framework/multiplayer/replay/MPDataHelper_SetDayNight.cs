using Engine;
using Trov.Multiplayer.DataTypes;
using Trov.World;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_SetDayNight"/>: a tap on the sun or the moon reaches every player.</summary>
public static class MPDataHelper_SetDayNight
{
    /// <summary>Sends the new time of day to the other players: a guest to the host, the host to every guest.</summary>
    public static bool TrySendEvent(TimeOfDay timeOfDay)
    {
        if (MPManager.Connection is not { } connection || !connection.IsAlive() || MPManager.Players.Count < 2)
        {
            return false;
        }

        var targets = MPManager.IsHost ? MPManager.Players.Where(p => p != MPHost.HOST_UID).ToList() : [MPHost.HOST_UID];
        return connection.SendMessageToNetwork(new MPData_SetDayNight { timeOfDay = (int)timeOfDay }, targets, true);
    }

    /// <summary>
    /// Plays the received time like a tap, or only stores it without a sun and moon; one that is no time of day is
    /// logged and ignored. The host passes a guest's on to the other guests.
    /// </summary>
    public static void HandleData(MPData_SetDayNight data)
    {
        // The session's routing passes it on to the other guests.
        Apply((TimeOfDay)data.timeOfDay);
    }

    /// <summary>Shows a received time of day on the sun and moon, or only stores it without one; false for one that is no time of day.</summary>
    public static bool Apply(TimeOfDay timeOfDay)
    {
        if (!Enum.IsDefined(timeOfDay))
        {
            Log.Error($"MPDataHelper_SetDayNight: received timeOfDay[{(int)timeOfDay}] is none; ignored");
            return false;
        }

        if (BackgroundPlanet.Instance.IsAlive())
        {
            BackgroundPlanet.Instance.PerformClickWithSpecificValue(timeOfDay);
        }
        else
        {
            BackgroundPlanet.SetIsDayData(timeOfDay);
        }

        return true;
    }
}
