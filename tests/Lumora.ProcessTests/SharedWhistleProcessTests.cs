using Lumora.Content.Home;
using Lumora.Content.Places.ModernHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The dog whistle between two headless game processes on the relay: in the room, the host gives Mira the whistle and
/// picks the hard blow; both dogs howl on the host's screen and on the guest's, who joined into the room.
/// </summary>
public sealed class SharedWhistleProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // Places in a 1280x720 window as the room opens from the map: the whistle on the floor right of the table, carried
    // up into Mira's right hand; the menu it opens shows the weak blow, then the hard one.
    private const string WHISTLE_INTO_MIRAS_HAND = "drag 764 627 528 500 1.5";
    private const string HARD_BLOW = "click picture 2";
    private const string HOWL = Game.Level.ContextualAnimation.LevelCADogWhistleItemHandler.HOWL_ANIMATION;

    private readonly RelayProcesses _processes = new("whistle", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_hard_blow_on_the_hosts_whistle_makes_both_dogs_howl_on_the_guests_screen_too()
    {
        var room = ModernHouseScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", Click(ModernHouseDoor), "await scene " + room, "wait 1",
            "await players 2", "await together", "wait 3", WHISTLE_INTO_MIRAS_HAND, "await menu", "wait 1", HARD_BLOW, "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == room);
        var guest = _processes.Game("guest", ["await scene Home", "wait 1", .. JoinWith(hosted.joinCode!), "wait 600"], s_home);
        var joined = WaitForReport(guest.Report, r => r.scene == room && r.players.Length == 2);
        Assert.All(Dogs, dog => Assert.DoesNotContain(HOWL, Seen(joined, dog)));

        WaitForReport(host.Report, r => Dogs.All(dog => Seen(r, dog).Contains(HOWL)));
        var heard = WaitForReport(guest.Report, r => r.scene != room || Dogs.All(dog => Seen(r, dog).Contains(HOWL)));
        Assert.Equal(room, heard.scene);
    }

    private static string[] Dogs => [Beings.DOG_GUID, RoomPets.SECOND_DOG_GUID];

    private static string[] Seen(Report report, string dog) => report.dogAnimationsSeen.TryGetValue(dog, out var seen) ? seen : [];

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, string scene, Dictionary<string, string[]> dogAnimationsSeen);
}
