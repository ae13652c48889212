using System.Globalization;
using Engine;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>Reports, on its first frame, how many of the maker's games are on the device and which.</summary>
public sealed class AFCAnalyticsNumberOfInstallGames : Component
{
    protected override void OnStart()
    {
        var games = LibraryDataManager.Instance?.GetInstalledGames() ?? [];
        EventDataFactory.CreateUserInteraction(
            ["Number_Of_Install_Games_On_Device", games.Count.ToString(CultureInfo.InvariantCulture), "User_Games", JsonConvert.SerializeObject(games, Formatting.None)]);
    }
}
