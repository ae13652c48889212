using Engine;
using Engine.Backends;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>A headless engine for benchmarks: its own temporary data folder, no logging, no frame copies.</summary>
public sealed class BenchEngine : IDisposable
{
    public const float FRAME_STEP = 1f / 60f;

    private readonly string _dataFolder;

    public BenchEngine()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        var options = new EngineOptions { App = Content.LumoraApp.Identity, Headless = true, LogToConsole = false, LogToFile = false, DataFolder = _dataFolder };
        Backend = new HeadlessBackend { RecordFrames = false };
        Engine = new GameEngine(Backend, options);
        Engine.Open();
        Content.LumoraApp.Register();
    }

    public GameEngine Engine { get; }

    public HeadlessBackend Backend { get; }

    public void Frame() => Engine.RunFrame(FRAME_STEP);

    /// <summary>The times of <paramref name="frames"/> frames of <paramref name="engine"/> on the fixed step, in milliseconds.</summary>
    public static List<double> TimeFrames(GameEngine engine, int frames)
    {
        var times = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            engine.RunFrame(FRAME_STEP);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        return times;
    }

    /// <summary>Builds this frame's draw list again (cull, sort, emit) and returns its length.</summary>
    public int BuildDrawList()
    {
        var list = Engine.DrawList;
        list.Clear();
        Engine.BuildDrawList!(list);
        return list.Count;
    }

    public void Dispose()
    {
        Engine.Dispose();
        SpriteFactory.Clear();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
