using System.Globalization;

namespace Engine;

/// <summary>How the engine runs: where data lives, headless or windowed, how many frames, what to capture.</summary>
public sealed class EngineOptions
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;

    private string? _windowTitle;

    /// <summary>The game this engine runs; its names pick the data folder, the log file and the window's title.</summary>
    public AppIdentity App { get; set; } = AppIdentity.Unnamed;

    /// <summary>The app's persistent data folder; null picks the default under the user's data folder.</summary>
    public string? DataFolder { get; set; }

    public bool Headless { get; set; }

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int MaxFrames { get; set; }

    /// <summary>Save the last frame here as PNG on exit.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Start in this scene instead of the first of the build list.</summary>
    public string? StartScene { get; set; }

    public int WindowWidth { get; set; } = DEFAULT_WIDTH;

    public int WindowHeight { get; set; } = DEFAULT_HEIGHT;

    /// <summary>The window's title; the product's name unless set.</summary>
    public string WindowTitle
    {
        get => _windowTitle ?? App.Product;
        set => _windowTitle = value;
    }

    /// <summary>The frame step of headless runs, in seconds.</summary>
    public float HeadlessFrameStep { get; set; } = 1f / 60f;

    /// <summary>Where files loaded by path live; null uses "resources" beside the program.</summary>
    public string? ResourceFolder { get; set; }

    public bool LogToConsole { get; set; } = true;

    /// <summary>Writes the identity's <see cref="AppIdentity.LogFile"/> in the data folder.</summary>
    public bool LogToFile { get; set; } = true;

    /// <summary>
    /// Whether saves wait for the disk before they replace the old file. Tests over throw-away folders turn it off:
    /// each write stays atomic (a whole new file renamed over the old), only its surviving a power cut is given up.
    /// </summary>
    public bool FlushSavesToDisk { get; set; } = true;

    /// <summary>Addresses of the local online services, by name ("cloud", "relay"), from "--service name=address".</summary>
    public Dictionary<string, string> ServiceAddresses { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The link this run was opened through ("--link URL"), handed to the game once it can use it; null for a normal start.</summary>
    public string? LaunchLink { get; set; }

    /// <summary>Arguments this parser did not know, left for the game.</summary>
    public List<string> Extra { get; } = new();

    /// <summary>
    /// Reads "--data-dir DIR", "--headless", "--frames N", "--screenshot FILE", "--scene NAME", "--window-size WxH",
    /// "--service NAME=URL" and "--link URL" for the game <paramref name="app"/>; the data folder falls back to its environment variable.
    /// Bad values are logged and ignored.
    /// </summary>
    public static EngineOptions Parse(IReadOnlyList<string> args, AppIdentity? app = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        app ??= AppIdentity.Unnamed;
        var variable = app.DataFolderVariable;
        var options = new EngineOptions { App = app, DataFolder = variable is null ? null : NullIfEmpty(environment(variable)) };
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Next()
            {
                if (i + 1 < args.Count)
                {
                    return args[++i];
                }

                Log.Error($"Options: value missing after option[{arg}]");
                return null;
            }

            switch (arg)
            {
                case "--data-dir":
                    options.DataFolder = NullIfEmpty(Next()) ?? options.DataFolder;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--frames":
                    var frames = Next();
                    if (int.TryParse(frames, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0)
                    {
                        options.MaxFrames = n;
                    }
                    else if (frames is not null)
                    {
                        Log.Error($"Options: frames[{frames}] is not a whole number of frames");
                    }

                    break;
                case "--screenshot":
                    options.ScreenshotPath = NullIfEmpty(Next());
                    break;
                case "--scene":
                    options.StartScene = NullIfEmpty(Next());
                    break;
                case "--window-size":
                    var size = Next();
                    if (TryParseSize(size, out var w, out var h))
                    {
                        options.WindowWidth = w;
                        options.WindowHeight = h;
                    }
                    else if (size is not null)
                    {
                        Log.Error($"Options: window-size[{size}] is not WIDTHxHEIGHT");
                    }

                    break;
                case "--link":
                    options.LaunchLink = NullIfEmpty(Next());
                    break;
                case "--service":
                    var service = Next();
                    var eq = service?.IndexOf('=') ?? -1;
                    if (service is not null && eq > 0)
                    {
                        options.ServiceAddresses[service[..eq]] = service[(eq + 1)..];
                    }
                    else if (service is not null)
                    {
                        Log.Error($"Options: service[{service}] is not NAME=ADDRESS");
                    }

                    break;
                default:
                    options.Extra.Add(arg);
                    break;
            }
        }

        return options;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 } &&
               int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out height) &&
               width is > 0 and <= 16384 && height is > 0 and <= 16384;
    }

    private static string? NullIfEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
