using System.Numerics;
using Lumora.Content.Places.GirlsHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The girls' room's hidden door between two headless game processes on the relay: the four plush toys the host puts
/// on their platforms light the lamps and slide the door open on the guest's screen too.
/// </summary>
public sealed class SharedHiddenDoorProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // The girls' house's door on the map as it opens after hosting, in a 1280x720 window.
    private static readonly Vector2 s_houseDoor = new(24f, 430f);

    // The room as it opens at its left end: each plush at the floor carried onto the platform of its colour.
    // The room opens past its left wing: two drags along the floor bring the plushes' corner into view first.
    private static readonly string[] s_plushesOntoPlatforms =
    [
        "drag 400 700 1250 700 0.6", "wait 1", "drag 400 700 1250 700 0.6", "wait 2",
        "drag 42 550 62 400 1.0", "wait 1", "drag 148 550 140 400 1.0", "wait 1",
        "drag 344 550 217 400 1.0", "wait 1", "drag 260 550 295 400 1.0",
    ];

    private readonly RelayProcesses _processes = new("hidden-door", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_plush_toys_the_host_puts_on_their_platforms_slide_the_hidden_door_open_on_the_guests_screen_too()
    {
        // The host plays once alone, hosts from home, goes back into the girls' room by the map's house door and, once
        // the guest is there too, puts each plush on its platform.
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, Click(s_houseDoor), "await scene " + GirlsRoomScene.NAME, "wait 1",
            "await players 2", "await together", "wait 3", .. s_plushesOntoPlatforms, "wait 600",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 });

        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var room = GirlsRoomScene.NAME;
        var joined = WaitForReport(guest.Report, r => r.scene == room && r.players.Length == 2);
        Assert.Equal(0, joined.openHiddenDoors);

        WaitForReport(host.Report, r => r.scene == room && r.openHiddenDoors == 1);
        var seen = WaitForReport(guest.Report, r => r.scene != room || r.openHiddenDoors == 1);
        Assert.Equal(room, seen.scene);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, int openHiddenDoors);
}
