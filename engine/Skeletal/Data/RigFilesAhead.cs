using System.Text.Json;
using Engine.Imaging;

namespace Engine.Skeletal;

/// <summary>
/// The skeletons of many scenes made ready from the launch on, on a worker of low priority while the company's splash
/// and home leave the cores idle: their texts parsed and their atlas pages decoded, both kept for the process, so a
/// place's first read of them (ahead in the cover's fade or in its build) finds the slow part done, as its second visit
/// does. The pictures of the folders given are decoded too (textures loaded by path, such as the people's full-size
/// pages). Only files inside the resources folder; a list or file that does not read is passed over quietly, since
/// the visit's own read reports it once.
/// </summary>
public static class RigFilesAhead
{
    // Lists past this are damaged; the visit's read says so.
    private const int MAX_LIST_BYTES = 64 * 1024;

    /// <summary>
    /// Starts making ready the skeletons the lists of <paramref name="sceneNames"/> name (the device's list, else the
    /// one shipped with the game) and the PNG files under <paramref name="imageFolders"/> (resources paths); the task
    /// gives how many files were made ready.
    /// </summary>
    public static Task<int> StartAhead(IReadOnlyList<string> sceneNames, IReadOnlyList<string> imageFolders)
    {
        if (!GameEngine.HasCurrent || (sceneNames.Count == 0 && imageFolders.Count == 0))
        {
            return Task.FromResult(0);
        }

        var root = Resources.Resources.Current.RootFolder;
        var device = SceneArtList.DeviceFolder();
        var shipped = SceneArtList.ShippedFolder();
        var lists = new List<string>();
        foreach (var sceneName in sceneNames)
        {
            if (SceneRigList.PathFor(device, sceneName) is { } devicePath)
            {
                lists.Add(File.Exists(devicePath) ? devicePath : SceneRigList.PathFor(shipped, sceneName)!);
            }
        }

        var folders = imageFolders.Where(Resources.ResourceStore.IsPlainPath).ToArray();
        return HeadStartWorker.Start("Rig files ahead", () => MakeReady(root, lists, folders),
            "RigFilesAhead: stopped", "the places read their skeletons as they are built");
    }

    private static int MakeReady(string root, List<string> lists, string[] imageFolders)
    {
        var ready = 0;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();

        // The pictures first: every person of every place wears them.
        foreach (var folder in imageFolders)
        {
            var full = Path.Combine(root, folder);
            if (Directory.Exists(full))
            {
                foreach (var file in Directory.EnumerateFiles(full, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                {
                    ready += Resources.DecodedImageCache.DecodeAhead(file) ? 1 : 0;
                }
            }
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var list in lists)
        {
            foreach (var path in ReadQuietly(list))
            {
                if (seen.Add(path) && ReadSkeleton(root, path))
                {
                    ready++;
                }
            }
        }

        Log.Info($"RigFilesAhead: {ready} files of {lists.Count} scenes made ready in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
        return ready;
    }

    private static List<string> ReadQuietly(string list)
    {
        try
        {
            if (!File.Exists(list) || new FileInfo(list).Length > MAX_LIST_BYTES)
            {
                return [];
            }

            var lines = File.ReadAllLines(list);
            return lines.Length <= SceneRigList.MAX_SKELETONS && lines.All(l => l.Length == 0 || Resources.ResourceStore.IsPlainPath(l))
                ? lines.Where(l => l.Length > 0).ToList()
                : [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // The text parsed as the store's load will ask for it (by its resources path), then the pages its atlas beside it names.
    private static bool ReadSkeleton(string root, string path)
    {
        var relative = path + RigResourceLoaders.SKELETON_EXTENSION;
        var file = Path.Combine(root, relative);
        try
        {
            if (!File.Exists(file))
            {
                return false;
            }

            RigParsedTexts.Parse(relative, File.ReadAllText(file));
            var atlas = Path.Combine(root, path + RigResourceLoaders.ATLAS_EXTENSION);
            if (File.Exists(atlas))
            {
                DecodePages(atlas);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or RigMalformedJsonException or RigLoadException or JsonException)
        {
            return false;
        }
    }

    // Only plain names beside the atlas, as the store reads them.
    private static void DecodePages(string atlasFile)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(atlasFile));
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("pages", out var pages) || pages.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        var folder = Path.GetDirectoryName(atlasFile)!;
        foreach (var page in pages.EnumerateArray())
        {
            if (page.ValueKind == JsonValueKind.Object && page.TryGetProperty("texture", out var texture) && texture.ValueKind == JsonValueKind.String
                && texture.GetString() is { Length: > 0 } name && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
                && name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                Resources.DecodedImageCache.DecodeAhead(Path.Combine(folder, name));
            }
        }
    }
}
