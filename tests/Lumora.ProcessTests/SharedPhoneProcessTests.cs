using System.Globalization;
using System.Numerics;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The phone in shared play between two headless game processes and the relay, through the game's own controls: a
/// guest who walked from the host's room into the park calls the room's person with its phone, and she leaves the
/// host's room and arrives in the guest's park.
/// </summary>
public sealed class SharedPhoneProcessTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // Places in a 1280x720 window: the room's house on the map, the room's door into the park and the phone's first head.
    private static readonly Vector2 s_roomDoor = new(100f, 500f);
    private static readonly Vector2 s_firstHead = new(1037f, 250f);

    // The last of the lists' row over the phone: the place's own characters.
    private static readonly Vector2 s_placesOwnList = new(1241f, 39f);

    private readonly RelayProcesses _processes = new("phone", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_guest_in_the_park_calls_the_person_from_the_hosts_room_and_she_moves_there()
    {
        var host = _processes.Game("host", ["await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", Click(ModernHouseDoor), "wait 600"], s_home);
        var inRoom = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == ModernHouseScene.NAME);
        Assert.Contains(PlacePeople.FIRST_ID, inRoom.characters);

        // The guest lands in the room, walks through its door into the park and opens the phone, which opens on the
        // contacts by itself the first time; it picks the place's own people and taps the first head: Mira before Tomo.
        var guest = _processes.Game("guest", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.JoinButtonCentre), "wait 1",
            Click(HomeMultiplayerContent.CodeFieldCentre), "type " + inRoom.joinCode, Click(HomeMultiplayerContent.JoinWindowButtonCentre),
            "await players 2", "await scene " + ModernHouseScene.NAME, "wait 2", Click(s_roomDoor), "await scene " + ParkScene.NAME, "wait 2",
            Click(TopLeft(PlacePhone.ButtonPosition)), "wait 2", Click(s_placesOwnList), "wait 1", Click(s_firstHead), "wait 600",
        ], s_home);
        WaitForReport(guest.Report, r => r.scene == ModernHouseScene.NAME && r.players.Length == 2);
        WaitForReport(guest.Report, r => r.scene == ParkScene.NAME);

        var arrived = WaitForReport(guest.Report, r => r.scene == ParkScene.NAME && r.characters.Contains(PlacePeople.FIRST_ID) && r.timeScale == 1f);
        Assert.Single(arrived.characters, id => id == PlacePeople.FIRST_ID);
        var left = WaitForReport(host.Report, r => !r.characters.Contains(PlacePeople.FIRST_ID));
        Assert.Equal(ModernHouseScene.NAME, left.scene);
        Assert.Contains(Hoodie.PERSON_ID, left.characters);
    }

    // From a position anchored at the top-left corner (y up) to window pixels (y down).
    private static Vector2 TopLeft(Vector2 anchored) => new(anchored.X, -anchored.Y);

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int playerUID, int[] players, bool isMultiplayerGame, float timeScale, string scene, int[] characters);
}
