using Engine.Backends;

namespace Engine.Tests;

/// <summary>A headless engine on a fixed 1/60 s step with its own temporary data folder, torn down with the test.</summary>
public sealed class TestEngine : IDisposable
{
    /// <summary>The game the tests' engines run: a name of its own, so nothing depends on a real game's.</summary>
    public static readonly AppIdentity App = new("Test Company", "Test Product", "test.engine.product") { LogFile = "Logs/test.log" };

    private TestEngine(int width, int height)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Backend = new HeadlessBackend(width, height);
        var options = new EngineOptions
        {
            App = App,
            Headless = true,
            DataFolder = DataFolder,
            LogToConsole = false,
            LogToFile = false,
            FlushSavesToDisk = false,
            WindowWidth = width,
            WindowHeight = height,
        };
        Engine = new GameEngine(Backend, options);
        Engine.Open();
        Log.MessageLogged += OnLogged;
    }

    public GameEngine Engine { get; }

    public HeadlessBackend Backend { get; }

    public string DataFolder { get; }

    public List<LogEntry> Logged { get; } = new();

    public IEnumerable<LogEntry> Errors => Logged.Where(e => e.Level >= LogLevel.Error);

    public static TestEngine Create(int width = 1280, int height = 720) => new(width, height);

    public void Frames(int count = 1) => Engine.RunFrames(count);

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Engine.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void OnLogged(LogEntry entry)
    {
        lock (Logged)
        {
            Logged.Add(entry);
        }
    }
}
