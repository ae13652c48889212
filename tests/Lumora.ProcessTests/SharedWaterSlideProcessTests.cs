using System.Numerics;
using Lumora.Content.Places.WaterPark;
using Lumora.Content.World;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The water slide between two headless game processes on the relay: the host sends two friends down the slide; the
/// guest goes along with the host, through the slide to the pool, and finds the friends landed there too.
/// </summary>
public sealed class SharedWaterSlideProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window. The map held at its right end shows the water park; the tower opens at its left
    // end, 70 pixels a unit: the friends stand on the left, grabbed by their middles, and let go above the top's
    // places they land on; the big button stands right of the tower.
    private static readonly Vector2 s_waterParkDoor = new(485f, 430f);
    private const string MAP_TO_RIGHT_END = "drag 1200 130 200 130 1.0";
    private const string FIRST_FRIEND_TO_THE_TOP = "drag 168 450 842 240 1.5";
    private const string SECOND_FRIEND_TO_THE_TOP = "drag 281 450 948 240 1.5";
    private static readonly Vector2 s_bigButton = new(1188f, 430f);

    // The map is wider than eight window widths: ten drags reach its right end (the building zone) from anywhere; one
    // drag back on the sky (clear of the buttons), as long as the zone is wide at 70 pixels a unit and resting before it
    // lets go so the map does not fly on, shows the daycare's lot at the right edge again.
    private static readonly string s_backFromTheZone = $"drag 200 230 {200 + (int)MathF.Round((WorldMapScene.HALF_WIDTH - WATER_PARK_END) * 70f)} 230 1.0 0.5";
    private const float WATER_PARK_END = 53.2f;

    private static string[] MapToRightEnd => [.. Enumerable.Repeat<string[]>([MAP_TO_RIGHT_END, "wait 0.5"], 10).SelectMany(s => s), "wait 0.5", s_backFromTheZone, "wait 1"];

    private readonly RelayProcesses _processes = new("water-slide", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_hosts_friends_ride_down_into_the_pool_and_the_guest_who_came_along_finds_them_there()
    {
        var tower = WaterParkTowerScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. MapToRightEnd, Click(s_waterParkDoor), "await scene " + tower, "await players 2",
            "await together", "wait 3", FIRST_FRIEND_TO_THE_TOP, "wait 2", SECOND_FRIEND_TO_THE_TOP, "wait 2", Click(s_bigButton), "wait 600",
        ]);
        // The guest joins once the host stands in the tower: one joining while the host still crosses the map stays on it.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == tower);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        // Both stand at the top with the three friends; then the host's two go down, and the guest goes along.
        var (first, second, third) = (WaterParkTowerScene.Swimmers[0], WaterParkTowerScene.Swimmers[1], WaterParkTowerScene.Swimmers[2]);
        WaitForReport(guest.Report, r => r.scene == tower && r.characters.Contains(first.Id) && r.characters.Contains(third.Id));
        WaitForReport(host.Report, r => r.scene == WaterParkSlideScene.NAME);
        WaitForReport(guest.Report, r => r.scene == WaterParkSlideScene.NAME);

        // Out of the slide's mouth into the pool, on both devices; the third stayed at the top.
        foreach (var report in new[] { host.Report, guest.Report })
        {
            var pool = WaitForReport(report, r => r.scene == WaterParkPoolScene.NAME && r.characters.Contains(first.Id) && r.characters.Contains(second.Id));
            Assert.DoesNotContain(third.Id, pool.characters);
        }
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, bool isMultiplayerGame, string scene, int[] characters);
}
