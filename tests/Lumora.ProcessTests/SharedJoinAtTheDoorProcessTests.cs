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

    private readonly RelayProcesses _processes = new("join-at-door", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Theory]
    // The host taps in the frame after it took the friend in, while the friend, a slow device, is still loading the map
    // it was handed (the host's pause for the friend does not hold the map's doors).
    [InlineData("while the friend loads")]
    // The host, a slow device, taps as the friend presses join and hangs a moment on its way: the join reaches it while
    // it is still going through the door.
    [InlineData("door first")]
    public void A_friend_joining_as_the_host_taps_a_door_ends_in_the_hosts_room(string moment)
    {
        string[] tap = moment == "door first" ? [_processes.AwaitGo("door"), Click(GirlsHouseLowerDoor), "wait 0.2", "freeze 5"] : ["await players 2", Click(GirlsHouseLowerDoor)];
        var host = _processes.Game("host", [.. ThroughTheFirstScreens, .. PlayOnceThenHost, .. MapToLeftEnd, .. tap, "wait 600"]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == WorldMapScene.NAME);
        string[] slowLoad = moment == "door first" ? [] : ["await players 2", "freeze 4"];
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, _processes.AwaitGo("join"), .. JoinWith(hosted.joinCode!), .. slowLoad, "wait 600"]);
        WaitForReport(guest.Report, r => r.scene == Lumora.Content.Home.HomeScene.NAME);
        _processes.Go("door");
        _processes.Go("join");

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
