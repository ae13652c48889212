using System.Runtime.CompilerServices;
using Engine;
using Engine.Resources;

namespace Trov.ContextualAnimation;

/// <summary>
/// Reads the animation data assets: JSON files of the resource folders, read through the engine's data reader (which
/// creates only allow-listed types and never a type the file names). Each asset is read once per engine and then shared
/// by everyone who asks for its path; a missing or unreadable asset is logged once and gives none.
/// </summary>
public static class LevelCADataAssets
{
    private static readonly ConditionalWeakTable<ResourceStore, Dictionary<(string Path, Type Type), object?>> s_assets = new();

    /// <summary>The asset of <typeparamref name="T"/> at <paramref name="path"/>; false, logged, when it is missing or does not read.</summary>
    public static bool TryLoad<T>(string? path, out T? asset)
        where T : class, ILevelCADataAsset
    {
        asset = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error($"LevelCADataAssets: no path for a {typeof(T).Name}");
            return false;
        }

        var assets = s_assets.GetValue(Resources.Current, static _ => new Dictionary<(string, Type), object?>());
        if (!assets.TryGetValue((path, typeof(T)), out var cached))
        {
            cached = Read<T>(path);
            assets[(path, typeof(T))] = cached;
        }

        asset = cached as T;
        return asset is not null;
    }

    /// <summary>Every asset of <typeparamref name="T"/> at the given paths that reads, in the given order.</summary>
    public static List<T> LoadAll<T>(IEnumerable<string>? paths)
        where T : class, ILevelCADataAsset
    {
        var assets = new List<T>();
        foreach (var path in paths ?? [])
        {
            if (TryLoad<T>(path, out var asset))
            {
                assets.Add(asset!);
            }
        }

        return assets;
    }

    private static T? Read<T>(string path)
        where T : class, ILevelCADataAsset
    {
        if (!Resources.Exists(path))
        {
            Log.Error($"LevelCADataAssets: no {typeof(T).Name} at path[{path}]");
            return null;
        }

        var text = Resources.Load<TextAsset>(path);
        if (text is null || DataAssetLoader.Load<T>(text.Text, path) is not { } asset)
        {
            // The reader logged why.
            return null;
        }

        if (!asset.TryValidate(out var problem))
        {
            Log.Error($"LevelCADataAssets: {typeof(T).Name} at path[{path}] refused: {problem}");
            return null;
        }

        var slash = path.LastIndexOf('/');
        asset.Name = slash < 0 ? path : path[(slash + 1)..];
        asset.ResourcePath = path;
        return asset;
    }
}
