namespace Engine.Text;

/// <summary>The fonts the engine brings: the default font ships with the game under resources/Fonts.</summary>
public static class Fonts
{
    public const string DEFAULT_FILE_NAME = "DejaVuSans.ttf";

    private static readonly object s_gate = new();
    private static Font? s_default;
    private static bool s_defaultTried;

    /// <summary>Where the default font is read from: resources/Fonts beside the program.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", DEFAULT_FILE_NAME);

    /// <summary>The default font, loaded on first use; null with one logged error when its file is missing or unreadable.</summary>
    public static Font? Default
    {
        get
        {
            lock (s_gate)
            {
                if (!s_defaultTried)
                {
                    s_defaultTried = true;
                    s_default = Load(DefaultPath);
                }

                return s_default;
            }
        }
    }

    private static Font? Load(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                Log.Error($"Fonts: the default font is missing at path[{path}]; text will not draw");
                return null;
            }

            var font = new Font(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
            return font.Metrics is null ? null : font;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Fonts: the default font at path[{path}] could not be read: {ex.Message}");
            return null;
        }
    }
}
