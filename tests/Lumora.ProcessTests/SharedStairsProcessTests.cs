using System.Numerics;
using Lumora.Content.Places.GirlsHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The girls' house's stairs between two headless game processes on the relay: the person of the living room, let go
/// on the stairs by the host, goes up with the host and leaves the guest's living room too.
/// </summary>
public sealed class SharedStairsProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window: the map held at its left end, where the girls' house's lower door is; in the living
    // room held at its right end, the person on the sofa and the stairs.
    private static readonly Vector2 s_lowerDoor = new(207f, 435f);
    private const string MAP_TO_LEFT_END = "drag 200 130 1200 130 1.0";
    private const string ROOM_TO_RIGHT_END = "drag 850 420 300 420 1.0";
    private const string PERSON_ONTO_STAIRS = "drag 78 470 1104 460 2.0";

    private readonly RelayProcesses _processes = new("stairs", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_person_the_host_lets_go_on_the_stairs_leaves_the_guests_living_room_too()
    {
        // The host plays once alone (the first play opens the girls' room), hosts from home, goes into the living room
        // by the map's lower door and, once the guest is there too, lets its person go on the stairs.
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, MAP_TO_LEFT_END, "wait 0.5", MAP_TO_LEFT_END, "wait 1", Click(s_lowerDoor),
            "await scene " + GirlsLivingRoomScene.NAME, "wait 1", ROOM_TO_RIGHT_END, "await players 2", "await together", "wait 3",
            PERSON_ONTO_STAIRS, "wait 600",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 });

        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var room = GirlsLivingRoomScene.NAME;
        WaitForReport(guest.Report, r => r.scene == room && r.players.Length == 2 && r.characters.Contains(GirlsLivingRoomScene.PERSON_ID));

        // Up with the host, and out of the guest's living room, which the guest stays in.
        WaitForReport(host.Report, r => r.scene == GirlsRoomScene.NAME && r.characters.Contains(GirlsLivingRoomScene.PERSON_ID));
        var left = WaitForReport(guest.Report, r => r.scene != room || !r.characters.Contains(GirlsLivingRoomScene.PERSON_ID));
        Assert.Equal(room, left.scene);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, int[] characters);
}
