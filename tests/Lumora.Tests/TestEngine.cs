using Engine;
using Engine.Backends;
using Engine.Storage;

namespace Lumora.Tests;

/// <summary>A headless engine on a fixed 1/60 s step with its own temporary data folder, torn down with the test.</summary>
public sealed class TestEngine : IDisposable
{
    private bool _ownsDataFolder = true;

    private TestEngine(int width, int height, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Backend = new HeadlessBackend(width, height);
        var options = new EngineOptions
        {
            Headless = true,
            DataFolder = DataFolder,
            LogToConsole = false,
            LogToFile = false,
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

    /// <summary>
    /// The app's next launch on this data folder: this engine saves its preferences and shuts down, and the new one
    /// takes the folder over (and deletes it when it is disposed).
    /// </summary>
    public TestEngine Relaunch()
    {
        Preferences.Save();
        _ownsDataFolder = false;
        Dispose();
        return new TestEngine(Backend.ScreenWidth, Backend.ScreenHeight, DataFolder);
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Engine.Dispose();
        if (!_ownsDataFolder)
        {
            return;
        }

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
