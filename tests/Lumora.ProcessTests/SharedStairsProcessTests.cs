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

    // Places in a 1280x720 window: the map held at its left end, where the girls' house's lower door is. The living
    // room is much wider than the window: held at its left end, then scrolled 700 pixels, it shows the person on the
    // sofa, who is carried to the floor by the lamp; scrolled 300 more, it shows her and the stairs, both clear of the
    // bands where a carried thing scrolls the room.
    private const string ROOM_TO_LEFT_END = "drag 300 130 1250 130 1.0";
    // The guest corner lies past the garden door; the view goes back to the door, where the room opens, in two drags
    // that each stay inside the window.
    private static readonly string s_halfWayToTheDoor = $"drag 1100 130 {1100 - (int)(GirlsLivingRoomGuestCorner.WIDTH * 35f)} 130 1.0";
    private const string ROOM_TO_THE_SOFA = "drag 1000 130 300 130 1.0";
    private const string PERSON_OFF_THE_SOFA = "drag 268 470 420 470 1.5";
    private const string ROOM_TO_THE_STAIRS = "drag 800 130 500 130 1.0";
    private const string PERSON_ONTO_STAIRS = "drag 123 470 1000 460 2.0";

    private readonly RelayProcesses _processes = new("stairs", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_person_the_host_lets_go_on_the_stairs_leaves_the_guests_living_room_too()
    {
        // The host plays once alone (the first play opens the girls' room), hosts from home, goes into the living room
        // by the map's lower door and, once the guest is there too, lets its person go on the stairs.
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. MapToLeftEnd, Click(GirlsHouseLowerDoor),
            "await scene " + GirlsLivingRoomScene.NAME, "wait 1", ROOM_TO_LEFT_END, "wait 0.5", ROOM_TO_LEFT_END, "wait 0.5", s_halfWayToTheDoor, "wait 0.5", s_halfWayToTheDoor, "await players 2",
            "await together", "wait 3", ROOM_TO_THE_SOFA, "wait 1.5", PERSON_OFF_THE_SOFA, "wait 2", ROOM_TO_THE_STAIRS, "wait 1.5", PERSON_ONTO_STAIRS, "wait 600",
        ]);
        // The guest joins once the host is in the living room. Each player walks on its own, so a guest whose join ends
        // on the map just before the host taps the door stays there; the joins that meet a door are the door tests' own.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == GirlsLivingRoomScene.NAME);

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
