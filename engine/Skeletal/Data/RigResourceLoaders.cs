using Engine.Rendering;
using Engine.Resources;

namespace Engine.Skeletal;

/// <summary>
/// Reads skeletons and atlases through a <see cref="ResourceStore"/>: <c>Resources.Load&lt;RigData&gt;("Skeletons/Cat/Cat")</c> reads
/// "Skeletons/Cat/Cat.skeleton.json", and the atlas it names comes through the store as well, so a path loaded twice (as
/// data, or as the atlas of several skeletons) is the same instance. Atlas pages read their PNG from beside the atlas file
/// on first use, or all at once with <see cref="RigAtlas.LoadPages"/>.
/// </summary>
internal static class RigResourceLoaders
{
    public const string SKELETON_EXTENSION = ".skeleton.json";
    public const string ATLAS_EXTENSION = ".atlas.json";

    public static void Register(ResourceStore store)
    {
        var ahead = new RigDataAhead(store);
        store.SkeletonsAhead = ahead;
        store.RegisterLoader<RigData>(new[] { SKELETON_EXTENSION }, file => LoadData(store, ahead, file));
        store.RegisterLoader<RigAtlas>(new[] { ATLAS_EXTENSION }, file => LoadAtlas(store, file));
    }

    /// <summary>The atlas path (without extension) a skeleton names, or null, logged, when it is not an atlas file inside the resources.</summary>
    internal static string? AtlasPath(string skeletonFile, string atlasFile)
    {
        var path = Combine(skeletonFile, atlasFile);
        if (path is null || !path.EndsWith(ATLAS_EXTENSION, StringComparison.Ordinal))
        {
            Log.Error($"RigData.Load: {skeletonFile}: atlas '{atlasFile}' must be a '<name>{ATLAS_EXTENSION}' file inside the resources folder");
            return null;
        }

        return path[..^ATLAS_EXTENSION.Length];
    }

    /// <summary>An atlas read elsewhere becomes the store's at <paramref name="path"/>, its pages read through the store.</summary>
    internal static void TakeAtlas(ResourceStore store, string path, RigAtlas atlas)
    {
        var relative = path + ATLAS_EXTENSION;
        atlas.SetImageSource(page => LoadPageImage(store, relative, page));
        store.Keep(path, atlas);
    }

    internal static string RelativePath(ResourceStore store, string file) => Path.GetRelativePath(store.RootFolder, file).Replace('\\', '/');

    private static RigData? LoadData(ResourceStore store, RigDataAhead ahead, string file)
    {
        if (ahead.TryTake(file, out var read))
        {
            return read;
        }

        var relative = RelativePath(store, file);
        return RigData.Load(File.ReadAllText(file), relative, null, atlasFile => AtlasPath(relative, atlasFile) is { } path ? store.Load<RigAtlas>(path) : null);
    }

    private static RigAtlas? LoadAtlas(ResourceStore store, string file)
    {
        var relative = RelativePath(store, file);
        var atlas = RigAtlas.Load(File.ReadAllText(file), relative);
        atlas?.SetImageSource(page => LoadPageImage(store, relative, page));
        return atlas;
    }

    private static Texture2D? LoadPageImage(ResourceStore store, string atlasFile, RigAtlasPage page)
    {
        var path = Combine(atlasFile, page.Texture);
        if (path is null || !string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"RigAtlas: {atlasFile}: page '{page.Texture}' must be a PNG file inside the resources folder");
            return null;
        }

        return store.Load<Texture2D>(path[..^".png".Length]);
    }

    /// <summary>
    /// A file named relative to another file's folder, as a resources path with its extension; null when it would leave the
    /// resources folder or is not a plain relative name.
    /// </summary>
    private static string? Combine(string besideFile, string name)
    {
        if (name.Length == 0 || name.IndexOfAny(new[] { '\\', ':', '\0' }) >= 0 || name.StartsWith('/'))
        {
            return null;
        }

        var segments = new List<string>(besideFile.Split('/'));
        segments.RemoveAt(segments.Count - 1);
        foreach (var segment in name.Split('/'))
        {
            switch (segment)
            {
                case "" or ".":
                    continue;
                case "..":
                    if (segments.Count == 0)
                    {
                        return null;
                    }

                    segments.RemoveAt(segments.Count - 1);
                    continue;
                default:
                    segments.Add(segment);
                    continue;
            }
        }

        return segments.Count == 0 ? null : string.Join('/', segments);
    }
}
