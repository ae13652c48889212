using System.Numerics;
using Lumora.Content.Places.Cafeteria;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The cafeteria's noughts and crosses between two headless game processes on the relay: the host fills the top row
/// and the guest, who joined into the cafeteria, sees the same board and the same toy car the row gave, made under the
/// same name on both devices though it appears only when the last cell has finished turning.
/// </summary>
public sealed class SharedTicTacToeProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // Places in a 1280x720 window: the map dragged twice to the school's door, the hallway dragged on to the
    // cafeteria's door, and the board's top row as the cafeteria opens. Each drag rests before it lifts, so the view
    // stops where the finger did.
    private static readonly string[] s_toTheCafeteria =
    [
        "drag 1200 250 100 250 1.0 0.5", "wait 1", "drag 1200 250 100 250 1.0 0.5", "wait 2", Click(new Vector2(521f, 430f)),
        "await scene Level_SchoolHallway_L12", "wait 1", "drag 1200 250 100 250 1.0 0.5", "wait 1", "drag 1200 250 600 250 1.0 0.5", "wait 2",
        Click(new Vector2(445f, 500f)),
    ];

    private static readonly Vector2[] s_topRow = [new(970f, 156f), new(1019f, 156f), new(1068f, 156f)];

    private readonly RelayProcesses _processes = new("tic-tac-toe", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_row_the_host_fills_shows_on_the_guests_board_with_the_same_toy_car()
    {
        var cafeteria = CafeteriaScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(Lumora.Content.Home.HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(Lumora.Content.Home.HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", .. s_toTheCafeteria, "await scene " + cafeteria, "wait 1",
            "await players 2", "await together", "wait 3", .. s_topRow.SelectMany(cell => new[] { Click(cell), "wait 1" }), "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == cafeteria);
        var guest = _processes.Game("guest", ["await scene Home", "wait 1", .. JoinWith(hosted.joinCode!), "wait 600"], s_home);
        var joined = WaitForReport(guest.Report, r => r.scene == cafeteria && r.players.Length == 2);
        Assert.DoesNotContain(CafeteriaSecrets.TOY_CAR_GUID, joined.spawnedItems.Values);

        var filled = WaitForReport(host.Report, r => r.spawnedItems.ContainsValue(CafeteriaSecrets.TOY_CAR_GUID));
        var car = Assert.Single(filled.spawnedItems, p => p.Value == CafeteriaSecrets.TOY_CAR_GUID).Key;
        var seen = WaitForReport(guest.Report, r => r.scene != cafeteria || r.spawnedItems.ContainsValue(CafeteriaSecrets.TOY_CAR_GUID));
        Assert.Equal(cafeteria, seen.scene);
        Assert.Equal(car, Assert.Single(seen.spawnedItems, p => p.Value == CafeteriaSecrets.TOY_CAR_GUID).Key);
        Assert.Equal(3, filled.ticTacToe.Values.Count(m => m == "O"));
        Assert.Equal(filled.ticTacToe, seen.ticTacToe);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, string scene, Dictionary<string, string> spawnedItems, Dictionary<string, string> ticTacToe);
}
