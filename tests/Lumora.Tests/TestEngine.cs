using Engine;
using Engine.Audio;
using Engine.Backends;
using Engine.Storage;
using Lumora.Content;
using Trov.Avatars;
using Trov.Multiplayer;

namespace Lumora.Tests;

/// <summary>A headless engine on a fixed 1/60 s step with its own temporary data folder, torn down with the test.</summary>
public sealed class TestEngine : IDisposable
{
    // The engine that hears the log now: one a test left undisposed stops listening when the next starts, so the log's
    // handler does not keep it and everything its run loaded.
    private static TestEngine? s_listening;

    private readonly IAudioDevice? _audioDevice;
    private bool _ownsDataFolder = true;

    private TestEngine(int width, int height, IAudioDevice? audioDevice, string? dataFolder = null)
    {
        _audioDevice = audioDevice;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Backend = new HeadlessBackend(width, height);
        var options = new EngineOptions
        {
            App = LumoraApp.Identity,
            Headless = true,
            DataFolder = DataFolder,
            LogToConsole = false,
            LogToFile = false,
            FlushSavesToDisk = false,
            WindowWidth = width,
            WindowHeight = height,
        };
        Engine = new GameEngine(audioDevice is null ? Backend : new AudioProvidingBackend(Backend, audioDevice), options);
        Engine.Open();
        LumoraApp.Register();
        s_listening?.StopListening();
        s_listening = this;
        Log.MessageLogged += OnLogged;
    }

    /// <summary>The engine of the test running now: the one created last.</summary>
    public static TestEngine? Current => s_listening;

    public GameEngine Engine { get; }

    public HeadlessBackend Backend { get; }

    public string DataFolder { get; }

    public List<LogEntry> Logged { get; } = new();

    public IEnumerable<LogEntry> Errors => Logged.Where(e => e.Level >= LogLevel.Error);

    public static TestEngine Create(int width = 1280, int height = 720) => new(width, height, null);

    /// <summary>An engine whose mixer plays into <paramref name="audioDevice"/>, as on a machine with sound.</summary>
    public static TestEngine CreateWithAudio(IAudioDevice audioDevice, int width = 1280, int height = 720) => new(width, height, audioDevice);

    /// <summary>An engine on a data folder the caller keeps (and deletes): another device's, taken up again.</summary>
    public static TestEngine OnFolder(string dataFolder) => new(1280, 720, null, dataFolder) { _ownsDataFolder = false };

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
        return new TestEngine(Backend.ScreenWidth, Backend.ScreenHeight, _audioDevice, DataFolder);
    }

    /// <summary>
    /// The next launch after the app was killed: nothing more is written (preferences kept in memory are lost), and
    /// the new engine takes the folder over.
    /// </summary>
    public TestEngine RelaunchAfterKill()
    {
        _ownsDataFolder = false;
        Dispose();
        return new TestEngine(Backend.ScreenWidth, Backend.ScreenHeight, _audioDevice, DataFolder);
    }

    public void Dispose()
    {
        StopListening();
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

    private void StopListening()
    {
        Log.MessageLogged -= OnLogged;
        if (s_listening == this)
        {
            s_listening = null;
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
