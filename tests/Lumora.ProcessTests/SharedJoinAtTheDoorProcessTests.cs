using System.Numerics;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.World;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// A friend joining just as the host taps a door on the map: whichever comes first, the friend ends in the room the
/// host went into, and both play on together there.
/// </summary>
public sealed class SharedJoinAtTheDoorProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // The girls' house's small door with the map scrolled to its left end, 70 pixels a unit.
    private static readonly Vector2 s_lowerDoor = new((WorldMapScene.HOUSE_X - 1.05f + WorldMapScene.HALF_WIDTH) * 70f, 435f);
    private const string MAP_TO_LEFT_END = "drag 200 130 1200 130 1.0";

    // The map is wider than five window widths: six drags reach its left end from anywhere.
    private static string[] MapToLeftEnd => [.. Enumerable.Repeat<string[]>([MAP_TO_LEFT_END, "wait 0.5"], 6).SelectMany(s => s), "wait 0.5"];

    private readonly RelayProcesses _processes = new("join-at-door", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Theory]
    // The host taps as the friend's join goes out: the friend is taken in on the map and still loading it as the host
    // goes through the door.
    [InlineData("as the join goes out")]
    // The host taps as the friend presses join: the join reaches the host while its room loads.
    [InlineData("door first")]
    public void A_friend_joining_as_the_host_taps_a_door_ends_in_the_hosts_room(string moment)
    {
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. MapToLeftEnd, _processes.AwaitGo("door"), Click(s_lowerDoor), "wait 600",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == WorldMapScene.NAME);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, _processes.AwaitGo("join"), .. JoinWith(hosted.joinCode!), "wait 600"]);
        WaitForReport(guest.Report, r => r.scene == Lumora.Content.Home.HomeScene.NAME);

        switch (moment)
        {
            case "as the join goes out":
                _processes.Go("join");
                WaitForReport(guest.Report, r => r.isMultiplayerGame);
                _processes.Go("door");
                break;
            default:
                _processes.Go("door");
                _processes.Go("join");
                break;
        }

        var room = GirlsLivingRoomScene.NAME;
        WaitForReport(host.Report, r => r.scene == room);
        var arrived = WaitForReport(guest.Report, r => r.players.Length == 2 && r.scene == room);
        Assert.Equal(room, arrived.playersScenes["1"]);
        var together = WaitForReport(host.Report, r => r.players.Length == 2 && r.playersScenes.Count == 2 && r.playersScenes.Values.All(s => s == room));
        Assert.Equal(1f, together.timeScale);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, Dictionary<string, string> playersScenes, float timeScale);
}
