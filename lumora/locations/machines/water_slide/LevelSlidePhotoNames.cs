using Engine;
using Engine.Serialization;

namespace Game.Level;

/// <summary>
/// The names of the water slide's photos as the secrets table carries them: a JSON list of texts, each the photo
/// folder, "LevelScreenCameraItem_Photo_" and the time in digits; anything else read back is logged and left out.
/// </summary>
public static class LevelSlidePhotoNames
{
    public static bool IsPhotoName(string? name)
    {
        var prefix = LevelSlidePhotobooth.GetImagesDirectory() + LevelPhotoTextureStore.SCREEN_PHOTO_PREFIX;
        if (name is null || !name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }

        // The time, and a second number when two photos fell in one millisecond.
        var parts = name[prefix.Length..].Split('_');
        return parts.Length <= 2 && parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit));
    }

    /// <summary>The photo names of a list; empty for none, for text that is no list, and without the names that are not photos'.</summary>
    public static List<string> Read(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return new List<string>();
        }

        if (!FieldJson.TryFromJson(json, out List<string>? names, out var error) || names is null)
        {
            Log.Error($"LevelSlidePhotoNames: the photo list is not a list of names: {error}");
            return new List<string>();
        }

        var kept = new List<string>();
        foreach (var name in names)
        {
            if (IsPhotoName(name))
            {
                kept.Add(name);
            }
            else
            {
                Log.Error($"LevelSlidePhotoNames: [{name}] is not a photo's name; left out");
            }
        }

        return kept;
    }

    public static string Write(List<string> names) => FieldJson.ToJson(names);
}
