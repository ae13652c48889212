using Lumora.Content.Home;
using Trov.World;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// Shared play between real processes, driven through home's own controls: the relay from the built services on a free
/// port, headless games with their own data folders, input scripts and reports. Everything started is ended by its PID,
/// also when a test fails.
/// </summary>
public sealed class SharedPlayProcessTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window: the map's rain button, sun and the room's house, and the back button.
    private static readonly System.Numerics.Vector2 s_rainButton = new(1192f, 632f);
    private static readonly System.Numerics.Vector2 s_sun = new(1140f, 150f);
    private static readonly System.Numerics.Vector2 s_back = new(94f, 95f);
    private static readonly string[] s_home = ["--scene", "Home"];

    private readonly RelayProcesses _processes = new("shared", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_host_admits_three_guests_turns_away_another_build_a_wrong_code_and_a_fourth_and_its_guests_go_home_when_it_is_killed()
    {
        var host = _processes.Game("host", [.. OpenHostMenu, Click(HomeMultiplayerContent.HostButtonCentre), "wait 120"], s_home);
        var code = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 }).joinCode!;
        Assert.Matches("^[A-Z]{6,}$", code);

        // Another build and a wrong code are turned away, and the host is not held for them.
        var otherBuild = _processes.Game("other-build", [.. JoinWith(code), "wait 60"], [.. s_home, "--build-number", "999"]);
        var unknown = _processes.Game("unknown", [.. JoinWith("QQQQQQ"), "wait 60"], s_home);
        Assert.Equal("Please update the game.", WaitForReport(otherBuild.Report, r => r.notice.Length > 0).notice);
        Assert.Equal("Could not join.", WaitForReport(unknown.Report, r => r.notice.Length > 0).notice);
        var alone = WaitForReport(host.Report, r => r.players.Length == 1 && r.timeScale == 1f);
        Assert.Equal([1], alone.players);

        var guests = Enumerable.Range(1, 3).Select(i => _processes.Game("guest" + i, [.. JoinWith(code), "wait 120"], s_home)).ToList();
        var seen = guests.Select(g => WaitForReport(g.Report, r => r.players.Length == 4)).ToList();
        // The refused build's connection took a UID of its own; the next ones follow it.
        var uids = seen.Select(r => r.playerUID).Order().ToArray();
        Assert.Equal([3, 4, 5], uids);
        Assert.All(seen, r => Assert.Equal([1, .. uids], r.players));

        var fourth = _processes.Game("fourth", [.. JoinWith(code), "wait 60"], s_home);
        Assert.Equal("The world is full.", WaitForReport(fourth.Report, r => r.notice.Length > 0).notice);
        var full = ReadReport(host.Report)!;
        Assert.Equal([1, .. uids], full.players);
        Assert.Equal(1f, full.timeScale);

        // The host's process dies at once (as a crash would): every guest goes home, out of the session.
        KillByPid(host.Process, "-KILL");
        Assert.All(guests, g =>
        {
            var home = WaitForReport(g.Report, r => !r.isMultiplayerGame && r.scene == "Home");
            Assert.Equal("Lost the host.", home.notice);
            Assert.Equal(1f, home.timeScale);
        });
    }

    [Fact]
    public void A_guest_takes_the_hosts_weather_of_every_world_and_time_of_day_and_follows_the_hosts_sun()
    {
        // On the map the host makes its town rainy and taps the sun (sunset to night), goes home, hosts (back to the
        // map), and taps the sun again once the guest is seen to have joined at night; each tap waits for the sun to
        // stand still, since a moving sun takes no tap and a loaded machine moves it slowly.
        var host = _processes.Game("host", [
            "await scene World", "wait 2", Click(s_rainButton), "wait 0.5", "await sun", Click(s_sun), "wait 2.5", Click(s_back),
            .. OpenHostMenu, Click(HomeMultiplayerContent.HostButtonCentre), "await players 2", _processes.AwaitGo("joined"), "await sun", Click(s_sun), "wait 600",
        ], ["--scene", "World"]);
        var code = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 }).joinCode!;
        var hosted = ReadReport(host.Report)!;
        // A tap lost on a loaded machine shows here: the host's own words say why.
        Assert.True(hosted.weatherPerWorld.SequenceEqual([0, 1, 0, 0, 0]),
            $"weather {string.Join(",", hosted.weatherPerWorld)}; the host said: {string.Join(" | ", host.Process.Lines.TakeLast(15))}");
        Assert.Equal((int)TimeOfDay.Night, hosted.timeOfDay);

        var guest = _processes.Game("guest", [.. JoinWith(code), "wait 60"], s_home);
        var joined = WaitForReport(guest.Report, r => r.players.Length == 2 && r.timeOfDay == (int)TimeOfDay.Night);
        Assert.Equal([0, 1, 0, 0, 0], joined.weatherPerWorld);
        _processes.Go("joined");
        WaitForReport(host.Report, r => r.timeOfDay == (int)TimeOfDay.Day);
        Assert.Equal((int)TimeOfDay.Day, WaitForReport(guest.Report, r => r.timeOfDay == (int)TimeOfDay.Day).timeOfDay);
    }

    [Fact]
    public void A_guest_that_stops_answering_on_its_way_into_the_hosts_room_is_let_go_and_the_paused_host_plays_on()
    {
        // The host hosts and goes into the room; the guest lands there, goes out to the map, heads back in and hangs.
        var host = _processes.Game("host", [.. OpenHostMenu, Click(HomeMultiplayerContent.HostButtonCentre), "await scene World", "wait 1", Click(ModernHouseDoor), "wait 600"], s_home);
        var inRoom = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene != "World" && r.scene != "Home");
        var room = inRoom.scene;
        var guest = _processes.Game("guest", [
            .. JoinWith(inRoom.joinCode!), "await players 2", "await scene " + room, "wait 2", Click(s_back), "await scene World", "wait 1", Click(ModernHouseDoor), "freeze 60",
        ], s_home);
        WaitForReport(guest.Report, r => r.scene == room && r.players.Length == 2);
        WaitForReport(guest.Report, r => r.scene == "World");

        // Every wait of the host counts real time while its game stands still, so the pause ends by itself.
        var paused = WaitForReport(host.Report, r => r.timeScale == 0f);
        Assert.Equal([1, 2], paused.players);
        var after = WaitForReport(host.Report, r => r.players.Length == 1 && r.timeScale == 1f);
        Assert.Equal(room, after.scene);
        Assert.True(after.isMultiplayerGame);
    }

    private static string[] OpenHostMenu => ["await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1"];

    private static string[] JoinWith(string code) =>
    [
        .. OpenHostMenu, Click(HomeMultiplayerContent.JoinButtonCentre), "wait 1",
        Click(HomeMultiplayerContent.CodeFieldCentre), "type " + code, Click(HomeMultiplayerContent.JoinWindowButtonCentre),
    ];

    private static void KillByPid(RunningProcess process, string signal)
    {
        using (var kill = System.Diagnostics.Process.Start("kill", [signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        Assert.True(SpinWait.SpinUntil(() => process.HasExited, s_timeout));
    }

    private static Report? ReadReport(string path) => ReportFile.Read<Report>(path);

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int playerUID, int[] players, bool isHost, string notice, int timeOfDay, int[] weatherPerWorld,
        bool isMultiplayerGame, float timeScale, string scene);
}
