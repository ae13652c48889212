/*
 * Picks the demo's font from disk and falls back to a font with no data when that yields nothing.
 */
using Engine;
using Engine.Text;

namespace Lumora.Desktop;

/// <summary>The demonstration's font: the first TrueType file the game ships under resources/Fonts, else the backend's built-in one.</summary>
public static class DemoFont
{
    public static Font Load()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "resources", "Fonts");
        try
        {
            if (Directory.Exists(folder))
            {
                // Ordinal sorting makes the choice independent of the order in which the directory
                // lists its files.
                var file = Directory.GetFiles(folder, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault();
                if (file is not null)
                {
                    return new Font(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DemoFont: could not read folder[{folder}]: {ex.Message}");
        }

        // Reached when the folder is missing, holds no match, or failed to read.
        Log.Info($"DemoFont: no font under folder[{folder}]; text uses the built-in font");
        return new Font("Built-in", Array.Empty<byte>());
    }
}
