using System.Numerics;
using Lumora.Content.Home;
using Lumora.Content.Places.Stadium;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// A kick on the stadium's pitch between two headless game processes on the relay: the host carries the left goal's
/// keeper onto the field, hands him the ball and picks the kick; the guest, who joined into the stadium, sees the same goal or miss
/// and the same board.
/// </summary>
public sealed class SharedSoccerKickProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // Places in a 1280x720 window, 70 pixels a unit. Three drags along the pavement, each resting before it lifts so the
    // view stops where the finger did, bring the map from where it opens to the stadium, whose door is tapped in its
    // middle. The drags keep off the map's buttons, which hold the map still. The stadium opens at its running track; one drag brings the left goal, its keeper and the
    // field mat into view. The keeper, taken by his head above the net, is let go on the mat, the ball on its stand
    // beside it is carried to him, and the kick is the last picture of the ball's menu.
    private static readonly string[] s_mapToTheStadium =
        ["drag 100 495 1100 495 1.0 0.5", "wait 1", "drag 100 495 1100 495 1.0 0.5", "wait 1", "drag 300 495 800 495 1.0 0.5", "wait 1.5"];
    private static readonly Vector2 s_stadiumDoor = new(665f, 437f);
    private static readonly string[] s_trackToTheField = ["drag 1050 250 200 250 1.0", "wait 2.5"];
    private const string KEEPER_ONTO_THE_MAT = "drag 682 380 872 398 1.0";
    private const string BALL_TO_HIM = "drag 978 497 862 480 1.0";
    private const string KICK = "click picture 6";

    private readonly RelayProcesses _processes = new("soccer-kick", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_kick_the_host_picks_ends_in_the_same_goal_or_miss_and_the_same_board_on_the_guests_screen()
    {
        var stadium = StadiumScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", .. s_mapToTheStadium, Click(s_stadiumDoor), "await scene " + stadium, "wait 1",
            "await players 2", "await together", "wait 3", .. s_trackToTheField, KEEPER_ONTO_THE_MAT, "wait 1.5",
            BALL_TO_HIM, "await menu", "wait 1", KICK, "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == stadium, () => "host's log: " + LogTail(host.Process));
        var guest = _processes.Game("guest", ["await scene Home", "wait 1", .. JoinWith(hosted.joinCode!), "wait 600"], s_home);
        WaitForReport(guest.Report, r => r.scene == stadium && r.players.Length == 2, () => "guest's log: " + LogTail(guest.Process));

        var kicked = WaitForReport(host.Report, r => r.soccer is { kicks.Length: > 0 }, () => "host's log: " + LogTail(host.Process));
        var seen = WaitForReport(guest.Report, r => r.scene != stadium || r.soccer is { kicks.Length: > 0 },
            () => "host: " + string.Join(", ", kicked.soccer!.kicks));
        Assert.Equal(stadium, seen.scene);
        Assert.Equal(kicked.soccer!.kicks, seen.soccer!.kicks);
        Assert.Equal((kicked.soccer.left, kicked.soccer.right), (seen.soccer.left, seen.soccer.right));
    }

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

    // What a game logged besides its routine lines, for a wait that never ended: where its script went astray.
    private static string LogTail(RunningProcess process) =>
        string.Join(" | ", process.Lines.Where(l => !l.Contains("] Memory:", StringComparison.Ordinal) && !l.Contains("] Load:", StringComparison.Ordinal)).TakeLast(25));

    private sealed record Pitch(int left, int right, string[] kicks);

    private sealed record Report(string? joinCode, int[] players, string scene, Pitch? soccer);
}
