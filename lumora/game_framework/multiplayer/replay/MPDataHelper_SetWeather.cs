using Engine;
using Trov.Multiplayer.DataTypes;
using Trov.World;

namespace Trov.Multiplayer;

/// <summary>Replays <see cref="MPData_SetWeather"/>; the game itself never sends it.</summary>
public static class MPDataHelper_SetWeather
{
    /// <summary>Stores the host's weather of every world; the same message from a guest is refused.</summary>
    public static void HandleData(MPData_SetWeather data)
    {
        if (data.sourceUID != MPHost.HOST_UID)
        {
            Log.Error($"MPDataHelper_SetWeather: sender[{data.sourceUID}] is not the host; ignored");
            return;
        }

        WeatherManager.SetWeatherDataOnAllWorlds(data.weatherPerWorld);
    }
}
