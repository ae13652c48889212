/*
 * Plays multiplayer sessions between headless game processes connected through a relay process.
 * The constructor starts the relay and reads its address, and Game then starts each player with an
 * input script of waits, clicks and typed text. The tests cannot look inside the games, so they
 * poll the JSON report that each one writes until it meets a condition. A join code passes from
 * the host's report into the guests' scripts, which is why the host is always started and awaited
 * first.
 */
using Trov.Multiplayer;
using Trov.World;

namespace Lumora.Tests.processes;

/// <summary>
/// Shared play between real processes: the relay from the built services on a free port, headless games with their
/// own data folders, input scripts and reports. Everything started is ended by its PID, also when a test fails.
/// </summary>
public sealed class SharedPlayProcessTests : IDisposable
{
    /// <summary>
    /// The limit applies to each wait separately, not to a whole test.
    /// </summary>
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(25);

    // Where the map's rain button and sun stand in a 1280x720 window.
    private static readonly System.Numerics.Vector2 s_rainButton = new(1192f, 632f);
    private static readonly System.Numerics.Vector2 s_sun = new(1140f, 150f);

    /// <summary>
    /// A new guid for each instance keeps the scripts, reports and data folders of parallel or
    /// earlier runs apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lumora-tests", "shared-" + Guid.NewGuid().ToString("N"));
    private readonly List<RunningProcess> _started = new();
    private readonly string _relayAddress;

    public SharedPlayProcessTests()
    {
        Directory.CreateDirectory(_folder);
        var relay = Start(BuiltPrograms.Services, ["relay", "--port", "0"]);
        // The relay picks its own port, so the games can be started only once this line has given
        // the address.
        var first = relay.WaitForLine(l => l.StartsWith("relay listening on ", StringComparison.Ordinal), s_timeout);
        _relayAddress = first["relay listening on ".Length..];
    }

    public void Dispose()
    {
        // The processes end before their folder is deleted; a file still in use then only leaves
        // the folder behind and does not fail the test.
        foreach (var process in _started)
        {
            process.Dispose();
        }

        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void AHostAdmitsThreeGuestsTurnsAFourthAwayAndItsGuestsSeeItGo()
    {
        var host = Game("host", [.. OpenOverlay, Click(MPDeveloperOverlay.HostButtonCentre), .. SendEverySecond]);
        var code = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 }).joinCode!;
        Assert.Matches("^[A-Z]{6,}$", code);

        var guests = Enumerable.Range(1, 3).Select(i => Game("guest" + i, [.. JoinWith(code), .. SendEverySecond])).ToList();
        // This code has the same form as a real one, so the refusal is not about how it is
        // written.
        var unknown = Game("unknown", [.. JoinWith("QQQQQQ"), "wait 60"]);

        // A guest is done once it has sent a message, received one and sees four players, itself
        // included.
        var seen = guests.Select(g => WaitForReport(g.Report, r => r.testMessagesReceived >= 1 && r.testMessagesSent >= 1 && r.players.Length == 4)).ToList();
        // The guests start side by side and may join in any order, so their numbers are sorted
        // before they are compared.
        Assert.Equal([2, 3, 4], seen.Select(r => r.playerUID).Order());
        Assert.All(seen, r => Assert.Equal([1, 2, 3, 4], r.players));
        var full = WaitForReport(host.Report, r => r.testMessagesReceived >= 3 && r.testMessagesSent >= 1);
        Assert.Equal([1, 2, 3, 4], full.players);

        // The fourth guest starts only after the reports show a full world; started earlier, it
        // could take the place of one of the three.
        var fourth = Game("fourth", [.. JoinWith(code), "wait 60"]);
        Assert.Equal("The world is full.", WaitForReport(fourth.Report, r => r.notice.Length > 0).notice);
        Assert.Equal("Could not join.", WaitForReport(unknown.Report, r => r.notice.Length > 0).notice);
        // The refused games must have left the host's player list as it was.
        Assert.Equal([1, 2, 3, 4], ReadReport(host.Report)!.players);

        // The host is killed without leaving the session, so the guests have to notice the loss
        // themselves.
        host.Process.Kill();
        Assert.All(guests, g => Assert.Equal("Lost the host.", WaitForReport(g.Report, r => r.notice.Length > 0).notice));
    }

    [Fact]
    public void A_guest_takes_the_hosts_weather_of_every_world_and_time_of_day_and_follows_the_hosts_sun()
    {
        // On the map the host makes its town rainy and taps the sun (sunset to night), hosts, and much later taps it again.
        var host = Game("host", [
            "wait 4", Click(s_rainButton), "wait 0.5", Click(s_sun), "wait 2.5",
            .. OpenOverlay, Click(MPDeveloperOverlay.HostButtonCentre), "wait 14", Click(s_sun), "wait 60",
        ], ["--scene", "World"]);
        var code = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 }).joinCode!;
        var hosted = ReadReport(host.Report)!;
        // Only the world at index 1 has rain; the guest must receive the whole array, not just one
        // value.
        Assert.Equal([0, 1, 0, 0, 0], hosted.weatherPerWorld);
        Assert.Equal((int)TimeOfDay.Night, hosted.timeOfDay);

        var guest = Game("guest", [.. JoinWith(code), "wait 60"]);
        var joined = WaitForReport(guest.Report, r => r.players.Length == 2 && r.timeOfDay == (int)TimeOfDay.Night);
        Assert.Equal([0, 1, 0, 0, 0], joined.weatherPerWorld);
        // The host's own change to day is awaited first, so a failure shows whether the tap or its
        // passing on to the guest went wrong.
        WaitForReport(host.Report, r => r.timeOfDay == (int)TimeOfDay.Day);
        Assert.Equal((int)TimeOfDay.Day, WaitForReport(guest.Report, r => r.timeOfDay == (int)TimeOfDay.Day).timeOfDay);
    }

    private static string[] OpenOverlay => ["wait 0.5", "key F9", "wait 0.2"];

    // Sending before the session is up does nothing, so every player keeps sending.
    private static string[] SendEverySecond => [.. Enumerable.Repeat(new[] { "wait 1", Click(MPDeveloperOverlay.SendButtonCentre) }, 60).SelectMany(s => s)];

    private static string[] JoinWith(string code) =>
        [.. OpenOverlay, Click(MPDeveloperOverlay.CodeFieldCentre), "type " + code, Click(MPDeveloperOverlay.JoinButtonCentre)];

    /// <summary>
    /// The invariant culture keeps a decimal point in the script on any machine; the rain button
    /// gives "click 1192 632".
    /// </summary>
    private static string Click(System.Numerics.Vector2 at) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"click {at.X} {at.Y}");

    /// <summary>
    /// The result may be null, so callers use it where an earlier wait has already seen a report.
    /// </summary>
    private static Report? ReadReport(string path) => ReportFile.Read<Report>(path);

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private RunningProcess Start(string assembly, IEnumerable<string> arguments)
    {
        var process = RunningProcess.Start(assembly, arguments);
        // Each process is recorded as soon as it runs, so Dispose ends it even when a later wait
        // throws.
        _started.Add(process);
        return process;
    }

    /// <summary>
    /// The name becomes the script file, the report file and the data folder, so it must be unique
    /// within a test. The script is written before the game that reads it starts.
    /// </summary>
    private (RunningProcess Process, string Report) Game(string name, IEnumerable<string> script, IEnumerable<string>? options = null)
    {
        var scriptPath = Path.Combine(_folder, name + ".script");
        File.WriteAllLines(scriptPath, script);
        var report = Path.Combine(_folder, name + ".json");
        var process = Start(BuiltPrograms.Desktop,
        [
            "--headless", "--data-dir", Path.Combine(_folder, name), "--service", "relay=" + _relayAddress,
            "--input-script", scriptPath, "--report", report, .. options ?? [],
        ]);
        return (process, report);
    }

    private sealed record Report(string? joinCode, int playerUID, int[] players, bool isHost, int testMessagesSent, int testMessagesReceived, string notice,
        int timeOfDay, int[] weatherPerWorld);
}
