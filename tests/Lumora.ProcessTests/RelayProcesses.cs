using System.Globalization;
using System.Numerics;

namespace Lumora.ProcessTests;

/// <summary>
/// The relay from the built services on a free port and the headless games played against it, each with its own data
/// folder, input script and report. Everything started is ended by its PID when disposed, also when a test fails.
/// </summary>
internal sealed class RelayProcesses : IDisposable
{
    /// <summary>The modern house's door on the map as it opens in a 1280x720 window: the room shared play meets in.</summary>
    public static readonly Vector2 ModernHouseDoor = new(432f, 415f);

    /// <summary>The girls' house's small door with the map scrolled to its left end (<see cref="MapToLeftEnd"/>), 70 pixels a unit.</summary>
    public static readonly Vector2 GirlsHouseLowerDoor = new((Lumora.Content.World.WorldMapScene.HOUSE_X - 1.05f + Lumora.Content.World.WorldMapScene.HALF_WIDTH) * 70f, 435f);

    private const string MAP_TO_LEFT_END = "drag 200 130 1200 130 1.0";

    // The hub's play button on home, a level's back button and the consent's accept button in a 1280x720 window.
    private static readonly Vector2 s_play = Lumora.Content.Home.HubContent.PlayButtonCentre;
    private static readonly Vector2 s_back = new(94f, 95f);
    private static readonly Vector2 s_accept = new(1044f, 572f);

    /// <summary>A fresh data folder's first screens: the grown-ups' consent, then home.</summary>
    public static string[] ThroughTheFirstScreens => ["await scene GDPR", "wait 1", Click(s_accept), "await scene Home", "wait 1"];

    /// <summary>From home: the first play (it opens the girls' room), back to the map and home, and hosting, which opens the map.</summary>
    public static string[] PlayOnceThenHost =>
    [
        Click(s_play), "await scene Level_GirlsRoom_Z1B1L2", "wait 1", Click(s_back), "await scene World", "wait 1", Click(s_back), "await scene Home", "wait 1",
        Click(Lumora.Content.Home.HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(Lumora.Content.Home.HomeMultiplayerContent.HostButtonCentre),
        "await scene World", "wait 1",
    ];

    /// <summary>The map is wider than five window widths: six drags reach its left end from anywhere.</summary>
    public static string[] MapToLeftEnd => [.. Enumerable.Repeat<string[]>([MAP_TO_LEFT_END, "wait 0.5"], 6).SelectMany(s => s), "wait 0.5"];

    /// <summary>From home: the join window, the code typed in, and its join button.</summary>
    public static string[] JoinWith(string code) =>
    [
        Click(Lumora.Content.Home.HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(Lumora.Content.Home.HomeMultiplayerContent.JoinButtonCentre), "wait 1",
        Click(Lumora.Content.Home.HomeMultiplayerContent.CodeFieldCentre), "type " + code.ToLowerInvariant(), Click(Lumora.Content.Home.HomeMultiplayerContent.JoinWindowButtonCentre),
    ];

    private readonly string _folder;
    private readonly List<RunningProcess> _started = new();
    private readonly string _relayAddress;

    public RelayProcesses(string name, TimeSpan timeout)
    {
        _folder = Path.Combine(Path.GetTempPath(), "lumora-tests", name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Relay = Start(BuiltPrograms.Services, ["relay", "--port", "0"]);
        var first = Relay.WaitForLine(l => l.StartsWith("relay listening on ", StringComparison.Ordinal), timeout);
        _relayAddress = first["relay listening on ".Length..];
    }

    /// <summary>The relay's own process, for a test that ends it.</summary>
    public RunningProcess Relay { get; }

    /// <summary>The relay's loopback address, "127.0.0.1:PORT".</summary>
    public string RelayAddress => _relayAddress;

    /// <summary>An input-script line clicking at window pixels.</summary>
    public static string Click(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"click {at.X} {at.Y}");

    /// <summary>A script line that waits until the test calls <see cref="Go"/> with <paramref name="signal"/>.</summary>
    public string AwaitGo(string signal) => "await file " + Path.Combine(_folder, signal + ".go");

    /// <summary>Lets every game awaiting <paramref name="signal"/> go on: the test has seen what it waited for.</summary>
    public void Go(string signal) => File.WriteAllText(Path.Combine(_folder, signal + ".go"), string.Empty);

    /// <summary>The data folder of the game started under <paramref name="name"/>.</summary>
    public string DataFolder(string name) => Path.Combine(_folder, name);

    public RunningProcess Start(string assembly, IEnumerable<string> arguments)
    {
        var process = RunningProcess.Start(assembly, arguments);
        _started.Add(process);
        return process;
    }

    /// <summary>A headless game on the relay playing <paramref name="script"/>, and the path of its report.</summary>
    public (RunningProcess Process, string Report) Game(string name, IEnumerable<string> script, IEnumerable<string>? options = null)
    {
        var scriptPath = Path.Combine(_folder, name + ".script");
        File.WriteAllLines(scriptPath, script);
        var report = Path.Combine(_folder, name + ".json");
        var process = Start(BuiltPrograms.Desktop,
        [
            "--headless", "--data-dir", DataFolder(name), "--service", "relay=" + _relayAddress,
            "--input-script", scriptPath, "--report", report, .. options ?? [],
        ]);
        return (process, report);
    }

    public void Dispose()
    {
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
}
