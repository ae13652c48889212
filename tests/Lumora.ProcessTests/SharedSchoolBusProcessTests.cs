using System.Numerics;
using Lumora.Content.Places.StreetMain;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The street's school bus between two headless game processes on the relay. The bus and its sign send nothing of
/// their own; the host's tap on the sign reaches the guest's sign as a shared tap, and the bus comes there too.
/// </summary>
public sealed class SharedSchoolBusProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window: the main street's door at the map's street corner as the map opens, the street's sky
    // dragged three times to its right end, and the bus-stop sign there.
    private static readonly Vector2 s_mainStreetDoor = new(1043f, 445f);
    private static readonly string[] s_toTheBusStop = ["drag 1200 250 100 250 1.0", "wait 1", "drag 1200 250 100 250 1.0", "wait 1", "drag 1200 250 100 250 1.0", "wait 1"];
    private static readonly Vector2 s_busStopSign = new(738f, 425f);

    private readonly RelayProcesses _processes = new("school-bus", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_bus_the_host_calls_at_the_stop_sign_arrives_with_its_door_open_on_the_guests_screen_too()
    {
        var street = StreetMainScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, Click(s_mainStreetDoor), "await scene " + street, "wait 1", .. s_toTheBusStop,
            "await players 2", "await together", "wait 3", Click(s_busStopSign), "wait 600",
        ]);
        // The guest joins once the host stands in the street: one joining while the host still crosses the map stays on it.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == street);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var joined = WaitForReport(guest.Report, r => r.scene == street && r.players.Length == 2);
        Assert.Equal(0, joined.openBusDoors);

        WaitForReport(host.Report, r => r.scene == street && r.openBusDoors == 1);
        var seen = WaitForReport(guest.Report, r => r.scene != street || r.openBusDoors == 1);
        Assert.Equal(street, seen.scene);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, int openBusDoors);
}
