using Engine;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Where the picture machines keep their pictures: PNG files in the data folder named by a texture name that starts
/// with the saved-data root. Names read back from saved records are used only when they name a file of the expected
/// store inside the data folder.
/// </summary>
public static class LevelPhotoTextureStore
{
    public const string SCREEN_PHOTOS_FOLDER = "Regular/ScreenCameraItem/Images/";
    public const string FILM_FRAMES_FOLDER = "Regular/LevelCameraScreenFilmRoll/Images/";
    public const string MONITOR_FOLDER = "Regular/MonitorScreen/";
    public const string SCREEN_PHOTO_PREFIX = "LevelScreenCameraItem_Photo_";
    public const string MONITOR_PREFIX = "Texture_";
    public const float PIXELS_PER_UNIT = 100f;

    public static string ScreenPhotosDirectory() => PersistentDataManager.Const_GetFolderBase() + SCREEN_PHOTOS_FOLDER;

    public static string FilmFramesDirectory() => PersistentDataManager.Const_GetFolderBase() + FILM_FRAMES_FOLDER;

    /// <summary>
    /// A new name in <paramref name="directory"/>: the prefix and the current time in milliseconds, with "_2", "_3"...
    /// while a picture of that name exists, so two pictures of one millisecond keep two files.
    /// </summary>
    public static string NewName(string directory, string prefix)
    {
        var name = directory + prefix + Utils.GetTimeNow().ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (FileManager.Instance is not { } files)
        {
            return name;
        }

        var unique = name;
        for (var n = 2; files.TextureExists(Key(unique), false); n++)
        {
            unique = name + "_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return unique;
    }

    /// <summary>
    /// Whether a name read from a record names a picture of a store: under the saved-data root's store folders, a file
    /// name of letters, digits, "_" and "-" only, resolving inside the data folder.
    /// </summary>
    public static bool IsStoredName(string? name)
    {
        if (string.IsNullOrEmpty(name) || !name.StartsWith(PersistentDataManager.Const_GetFolderBase(), StringComparison.Ordinal))
        {
            return false;
        }

        var folder = PersistentDataManager.Const_GetFolderBase();
        var rest = name[folder.Length..];
        var fileName = rest switch
        {
            _ when rest.StartsWith(SCREEN_PHOTOS_FOLDER, StringComparison.Ordinal) => rest[SCREEN_PHOTOS_FOLDER.Length..],
            _ when rest.StartsWith(FILM_FRAMES_FOLDER, StringComparison.Ordinal) => rest[FILM_FRAMES_FOLDER.Length..],
            _ when rest.StartsWith(MONITOR_FOLDER + MONITOR_PREFIX, StringComparison.Ordinal) => rest[(MONITOR_FOLDER.Length + MONITOR_PREFIX.Length)..],
            _ => null,
        };
        if (string.IsNullOrEmpty(fileName) || !fileName.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            return false;
        }

        if (FileManager.Instance is not { } files)
        {
            return true;
        }

        var root = Path.GetFullPath(files.GetFolderPath());
        var full = Path.GetFullPath(Path.Combine(root, Key(name)));
        return full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>Writes the picture as a new file (never over another); false, logged, when nothing was written.</summary>
    public static bool SaveNew(string name, Texture2D? texture)
    {
        if (FileManager.Instance is not { } files || !texture.IsAlive())
        {
            return false;
        }

        EnsureFolder(name);
        files.SaveTexture(Key(name), texture, false, false);
        return files.TextureExists(Key(name), false);
    }

    public static void SaveOver(string name, Texture2D? texture)
    {
        if (FileManager.Instance is { } files && texture.IsAlive())
        {
            EnsureFolder(name);
            files.SaveTexture(Key(name), texture, true, false);
        }
    }

    /// <summary>The picture of a record's name; false, touching no file, for a name that is not the store's.</summary>
    public static bool TryLoad(string? name, out Texture2D? texture)
    {
        texture = null;
        if (!IsStoredName(name))
        {
            Log.Error($"Picture name [{name}] is not one of the picture store's; nothing is read");
            return false;
        }

        return FileManager.Instance is { } files && files.TryLoadTexture(Key(name!), out texture, false) && texture.IsAlive();
    }

    /// <summary>The picture a record names, for showing it; a picture that cannot be read is logged against <paramref name="context"/>.</summary>
    public static bool TryLoadForShow(string name, EngineObject context, out Texture2D? texture)
    {
        if (TryLoad(name, out texture) && texture is not null)
        {
            return true;
        }

        Log.Error($"No texture found data.spritePath[{name}]", context);
        return false;
    }

    /// <summary>Deletes the picture's file; a name that is not the store's deletes nothing.</summary>
    public static bool Delete(string? name)
    {
        if (!IsStoredName(name))
        {
            Log.Error($"Picture name [{name}] is not one of the picture store's; nothing is deleted");
            return false;
        }

        return FileManager.Instance is { } files && files.DeleteTexture(Key(name!), true, false);
    }

    public static bool Exists(string? name) => IsStoredName(name) && FileManager.Instance is { } files && files.TextureExists(Key(name!), false);

    /// <summary>The whole texture as a sprite, pivot in the middle, 100 pixels a unit.</summary>
    public static Sprite? ToSprite(Texture2D texture) =>
        Sprite.Create(texture, new System.Numerics.Vector4(0f, 0f, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f), PIXELS_PER_UNIT);

    // The file store takes names relative to the data folder.
    private static string Key(string name) => name.TrimStart('/');

    private static void EnsureFolder(string name)
    {
        if (FileManager.Instance is not { } files)
        {
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.Combine(files.GetFolderPath(), Key(name)));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("LevelPhotoTextureStore.EnsureFolder: Failed!", ex);
        }
    }
}
