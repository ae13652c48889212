using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;
using Lumora.Content.Startup;

namespace Lumora.Desktop;

/// <summary>
/// Notes how long after the process started the launch reached each of its steps (the window open, the registering
/// done, each scene's first frame) and logs them in one line once the first scene past the start screens is drawn,
/// so the launch's time can be read from any run's log without a profiler.
/// </summary>
public sealed class LaunchTimeline
{
    // After every other end-of-frame system: the frame is presented by then.
    private const int END_ORDER = int.MaxValue;

    /// <summary>Scenes of the launch itself; the first other scene drawn ends the timeline.</summary>
    private static readonly HashSet<string> s_launchScenes = new(StringComparer.Ordinal) { PreStartScene.NAME, ConsentScene.NAME, StartScene.NAME, CompanySplashScene.NAME, GameStartScene.NAME };

    private readonly DateTime _processStart;
    private readonly List<(string Step, double Milliseconds)> _steps = new();
    private IDisposable? _hook;
    private string? _lastScene;

    public LaunchTimeline()
    {
        _processStart = ProcessStart();
        Mark("main");
    }

    /// <summary>Milliseconds since the process started, by the wall clock (the runtime's own start counts too).</summary>
    public double Elapsed => (DateTime.UtcNow - _processStart).TotalMilliseconds;

    /// <summary>Notes a step of the launch at this moment; safe from any thread.</summary>
    public void Mark(string step)
    {
        var at = Elapsed;
        lock (_steps)
        {
            _steps.Add((step, at));
        }
    }

    /// <summary>From the first frame on, notes each scene's first frame until one past the launch's own is drawn.</summary>
    public void Follow(GameEngine engine) => _hook = engine.Hooks.Register(FramePhase.EndOfFrame, END_ORDER, () => AfterFrame(engine));

    /// <summary>The steps as logged: "step N ms", in the order they were reached.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        lock (_steps)
        {
            foreach (var (step, at) in _steps.OrderBy(s => s.Milliseconds))
            {
                text.Append(text.Length == 0 ? string.Empty : ", ").Append(step).Append(' ')
                    .Append(at.ToString("F0", CultureInfo.InvariantCulture)).Append(" ms");
            }
        }

        return text.ToString();
    }

    private void AfterFrame(GameEngine engine)
    {
        var scene = engine.Scenes.ActiveScene.Name;
        if (scene == _lastScene)
        {
            return;
        }

        _lastScene = scene;
        Mark(scene);
        if (s_launchScenes.Contains(scene))
        {
            return;
        }

        _hook?.Dispose();
        _hook = null;
        Log.Info($"Launch: scene[{scene}] first drawn {Elapsed.ToString("F0", CultureInfo.InvariantCulture)} ms after the process started: {Describe()}");
    }

    private static DateTime ProcessStart()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            return process.StartTime.ToUniversalTime();
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // Without the process's start the timeline counts from here; the runtime's start is then left out.
            Log.Warning($"LaunchTimeline: the process's start time is unknown ({ex.Message}); times count from the game's start");
            return DateTime.UtcNow;
        }
    }
}
