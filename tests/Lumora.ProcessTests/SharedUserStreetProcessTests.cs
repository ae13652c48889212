using System.Numerics;
using Lumora.Content.Places.UserStreet;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The child's own street between two headless game processes on the relay: the guest joins into the host's street,
/// the host builds a house on its plot and taps the sun there, and the guest's street turns to the same time of day.
/// The house is the host's own: the guest's street, built from the guest's own records, gets none of it.
/// </summary>
public sealed class SharedUserStreetProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window: the empty plot at the map's street corner as the map opens, the carousel's middle
    // card in the street, and the sun over the street.
    private static readonly Vector2 s_plot = new(949f, 370f);
    private static readonly Vector2 s_middleCard = new(640f, 390f);
    private static readonly Vector2 s_sun = new(1139f, 149f);

    private readonly RelayProcesses _processes = new("user-street", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_guest_joins_the_hosts_street_sees_the_hosts_sun_turn_the_time_and_keeps_its_own_street_as_the_host_builds()
    {
        var street = UserStreetScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, Click(s_plot), "await scene " + street, "wait 3",
            "await players 2", "await together", "wait 3", Click(s_middleCard), "wait 6", _processes.AwaitGo("built"), Click(s_sun), "wait 600",
        ]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == street);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var joined = WaitForReport(guest.Report, r => r.scene == street && r.players.Length == 2);
        Assert.Equal(0, joined.streetHouses);

        var built = WaitForReport(host.Report, r => r.scene == street && r.streetHouses == 1);
        _processes.Go("built");
        var turned = WaitForReport(host.Report, r => r.timeOfDay != built.timeOfDay);
        Assert.NotEqual(turned.timeOfDay, joined.timeOfDay);
        var seen = WaitForReport(guest.Report, r => r.scene != street || r.timeOfDay == turned.timeOfDay);
        Assert.Equal(street, seen.scene);
        Assert.Equal(0, seen.streetHouses);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, int timeOfDay, int streetHouses);
}
