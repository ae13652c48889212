using System.Numerics;
using Lumora.Content.Places.Mall;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The arcade's memory turtle between two headless game processes on the relay: only the shared game's seed crosses
/// the wire, so a host and a guest who each press the turtle's play button are shown the same buttons.
/// </summary>
public sealed class SharedSimonTurtleProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window, 70 pixels a unit. One drag, resting before it lifts so the view stops where the
    // finger did, brings the map from where it opens to the mall; the mall opens at its left end and four drags bring
    // its sliding door up to the arcade to the middle. The arcade is held at its left end, then one drag brings the
    // turtle to the middle, its play button on its back.
    private static readonly string[] s_mapToTheMall = ["drag 1100 300 400 300 1.0 0.5", "wait 1"];
    private static readonly Vector2 s_mallDoor = new(1060f, 430f);
    private static readonly string[] s_mallToTheArcadeDoor = [.. Enumerable.Repeat<string[]>(["drag 1100 680 100 680 1.0", "wait 0.5"], 4).SelectMany(s => s)];
    private static readonly Vector2 s_arcadeDoor = new(640f, 460f);
    private static readonly string[] s_arcadeToTheTurtle =
        [.. Enumerable.Repeat<string[]>(["drag 200 130 1200 130 1.0", "wait 0.5"], 3).SelectMany(s => s), "drag 1200 130 629 130 1.0", "wait 1"];
    private static readonly Vector2 s_turtlePlay = new(636f, 451f);

    private readonly RelayProcesses _processes = new("simon-turtle", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_host_and_a_guest_each_pressing_play_on_the_turtle_are_shown_the_same_first_button()
    {
        var arcade = MallArcadeScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. s_mapToTheMall, Click(s_mallDoor), "await scene " + MallScene.NAME, "wait 1",
            .. s_mallToTheArcadeDoor, Click(s_arcadeDoor), "await scene " + arcade, "wait 1", .. s_arcadeToTheTurtle,
            "await players 2", "await together", "wait 1", Click(s_turtlePlay), "wait 600",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == arcade);
        var guest = _processes.Game("guest", [
            .. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "await players 2", "await scene " + arcade, "await together", "wait 1",
            .. s_arcadeToTheTurtle, Click(s_turtlePlay), "wait 600",
        ]);

        // Each turtle lights the first button of its round and waits for its own child to repeat it.
        var shown = WaitForReport(host.Report, r => r.simon is { sequence.Length: > 0 });
        var seen = WaitForReport(guest.Report, r => r.scene != arcade || r.simon is { sequence.Length: > 0 });
        Assert.Equal(arcade, seen.scene);
        Assert.NotEqual(0, shown.simon!.seed);
        Assert.Equal(shown.simon.seed, seen.simon!.seed);
        Assert.Equal(shown.simon.sequence, seen.simon.sequence);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Turtle(int seed, int[] sequence);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, Turtle? simon);
}
