using System.Numerics;
using Lumora.Content.Home;
using Lumora.Content.Places.GirlsHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The beach ball between two headless game processes on the relay: in the girls' room, the host gives Lina the ball
/// and picks the pass; it flies to her friend, who catches it or lets it drop, and the guest, who joined into the room,
/// sees the same ending.
/// </summary>
public sealed class SharedBeachBallProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // Places in a 1280x720 window: the girls' house at the map's left edge, whose door opens their room; there the ball
    // lies on the front of the floor past the magician hat, carried up into Lina's right hand; its menu holds the pass alone.
    private static readonly Vector2 s_girlsHouseDoor = new(25f, 430f);
    private const string BALL_INTO_LINAS_HAND = "drag 1097 598 642 499 1.5";
    private const string PASS = "click picture 1";
    private const string BALL_GUID = "7cc8ea84-a69c-435f-88b8-b4bb3d86d384";

    // The room's floor lies below this height; a ball passed between the girls flies above it.
    private const float FLOOR_ABOVE = -2.8f;

    private readonly RelayProcesses _processes = new("beach-ball", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_ball_the_host_passes_ends_caught_or_dropped_alike_on_the_guests_screen()
    {
        var room = GirlsRoomScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", Click(s_girlsHouseDoor), "await scene " + room, "wait 1",
            "await players 2", "await together", "wait 3", BALL_INTO_LINAS_HAND, "await menu", "wait 1", PASS, "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == room);
        var guest = _processes.Game("guest", ["await scene Home", "wait 1", .. JoinWith(hosted.joinCode!), "wait 600"], s_home);
        WaitForReport(guest.Report, r => r.scene == room && r.players.Length == 2);

        WaitForReport(host.Report, r => HeldBy(r) == GirlsRoomScene.FIRST_GIRL_ID);
        var landed = WaitForReport(host.Report, r => HeldBy(r) == GirlsRoomScene.SECOND_GIRL_ID || (HeldBy(r) is null && OnTheFloor(r)));
        var ending = HeldBy(landed);

        // The guest's ball comes to rest too: the same ending, and a dropped one where the host's fell.
        var seen = WaitForReport(guest.Report, r => r.scene != room || (HeldBy(r) == ending && (ending is not null || (OnTheFloor(r) && Near(r, landed)))),
            () => $"host: held by {ending?.ToString() ?? "nobody"} at {string.Join(' ', landed.items[BALL_GUID])}");
        Assert.Equal(room, seen.scene);
    }

    // A ball in flight is reported too (its flight is no drag), so a dropped one is known by its height.
    private static bool OnTheFloor(Report report) => report.items.TryGetValue(BALL_GUID, out var at) && at[1] < FLOOR_ABOVE;

    private static int? HeldBy(Report report) => report.heldBy.TryGetValue(BALL_GUID, out var holder) ? holder : null;

    // A dropped ball falls straight down where it was let go, on both screens to a hand's width: its height is left out,
    // as a report may catch it on its way down.
    private static bool Near(Report report, Report other) => MathF.Abs(report.items[BALL_GUID][0] - other.items[BALL_GUID][0]) < 0.3f;

    private static Report WaitForReport(string path, Func<Report, bool> done, Func<string>? context = null)
    {
        try
        {
            return ReportFile.WaitFor(path, done, s_timeout);
        }
        catch (TimeoutException e) when (context is not null)
        {
            throw new TimeoutException(context() + "; " + e.Message, e);
        }
    }

    private sealed record Report(string? joinCode, int[] players, string scene, Dictionary<string, float[]> items, Dictionary<string, int> heldBy);
}
