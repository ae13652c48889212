using System.Numerics;
using Lumora.Content.Places.Bakery;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The bakery's mixer and moulds between two headless game processes on the relay: the host mixes flour and a topping
/// into dough and cuts it with the heart mould; the guest, in the bakery too, sees the dough become the cake.
/// </summary>
public sealed class SharedBakeryMouldProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window. Two drags bring the map from where it opens to the bakery's lot; the bakery opens
    // at its left end, three drags along the floor reach its right end (the treat corner), and a drag back of the
    // corner's width, held still before it lets go, shows the machine corner: the flour and topping jars on the shelf,
    // the mixer's bowl and button, and the heart mould on the floor.
    private static readonly string[] s_mapToTheBakery = ["drag 1100 300 100 300 1.0", "wait 1", "drag 1000 300 500 300 1.0", "wait 1"];
    private static readonly Vector2 s_bakeryDoor = new(941f, 437f);
    private static readonly string[] s_toTheMachineCorner =
    [
        "drag 1200 680 100 680 1.0", "wait 1", "drag 1200 680 100 680 1.0", "wait 1", "drag 1200 680 100 680 1.0", "wait 1",
        $"drag 100 680 {100f + (BakeryTreatCorner.WIDTH * PIXELS_PER_UNIT):0} 680 1.0 0.5", "wait 2",
    ];

    // Screen pixels per world unit in a window 720 tall.
    private const float PIXELS_PER_UNIT = 70f;
    private const string FLOUR_INTO_THE_BOWL = "drag 105 455 505 530 1.5";
    private const string TOPPING_INTO_THE_BOWL = "drag 216 455 505 530 1.5";
    private static readonly Vector2 s_mixerButton = new(563f, 563f);
    private const string DOUGH_ONTO_THE_HEART_MOULD = "drag 497 542 682 565 1.5";

    private readonly RelayProcesses _processes = new("bakery-mould", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_dough_the_host_mixes_and_cuts_with_a_mould_becomes_a_cake_on_the_guests_screen_too()
    {
        var bakery = BakeryScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. s_mapToTheBakery, Click(s_bakeryDoor), "await scene " + bakery, "wait 1",
            .. s_toTheMachineCorner, "await players 2", "await together", "wait 3",
            FLOUR_INTO_THE_BOWL, "wait 1", TOPPING_INTO_THE_BOWL, "wait 1", Click(s_mixerButton), "wait 5", DOUGH_ONTO_THE_HEART_MOULD, "wait 600",
        ]);
        // The guest joins once the host stands in the bakery: one joining while the host still crosses the map stays on it.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == bakery);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var joined = WaitForReport(guest.Report, r => r.scene == bakery && r.players.Length == 2);
        Assert.Equal(0, joined.pastries);

        WaitForReport(host.Report, r => r.scene == bakery && r.pastries == 1);
        var seen = WaitForReport(guest.Report, r => r.scene != bakery || r.pastries >= 1);
        Assert.Equal(bakery, seen.scene);
        Assert.Equal(1, seen.pastries);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, int pastries);
}
