using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Newtonsoft.Json;

namespace Engine.Resources;

/// <summary>
/// Assets by path for one engine: files under <see cref="RootFolder"/> and assets declared in code. A path is
/// "Folder/Name" without extension, forward slashes, case-sensitive; the file's extension is found by the loader of
/// the asked type ("Skeletons/Cat" is the file "Skeletons/Cat.skeleton.json" for skeleton data). Loaded assets are
/// cached by path and type. The folder is indexed on first use, as it ships with the program and does not change while
/// it runs.
/// </summary>
public sealed class ResourceStore
{
    public const string DEFAULT_FOLDER_NAME = "resources";

    private static readonly string[] s_textExtensions = { ".txt", ".json", ".csv", ".tsv", ".xml", ".yaml", ".yml", ".md", ".html", ".bytes" };

    private readonly Dictionary<Type, ResourceLoaderEntry> _loaders = new();
    private readonly Dictionary<string, List<object>> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, Type Type), object> _cache = new();
    private Dictionary<string, List<string>>? _filesByPath;

    public ResourceStore(string rootFolder)
    {
        RootFolder = Path.GetFullPath(rootFolder);
        RegisterLoader(s_textExtensions, file => new TextAsset(NameOf(file), File.ReadAllBytes(file)));
        RegisterLoader<byte[]>(null, File.ReadAllBytes);
        RegisterLoader(new[] { ".png" }, LoadTexture);
        RegisterLoader(new[] { ".png" }, LoadSprite);
        RegisterLoader(new[] { ".ttf", ".otf" }, file => new Font(NameOf(file), File.ReadAllBytes(file)));
        RegisterLoader(new[] { ".wav", ".ogg", ".mp3" }, Audio.SoundClip.FromFile);
        Skeletal.RigResourceLoaders.Register(this);
    }

    public string RootFolder { get; }

    /// <summary>
    /// Sets how assets of type <typeparamref name="T"/> are read: from files with one of <paramref name="extensions"/>
    /// (in order of preference; null accepts any) by <paramref name="load"/>, which gets the file's full path and returns
    /// null when it cannot read it. Replaces an earlier loader of that type.
    /// </summary>
    public void RegisterLoader<T>(IReadOnlyList<string>? extensions, Func<string, T?> load)
        where T : class => _loaders[typeof(T)] = new ResourceLoaderEntry(extensions, load);

    /// <summary>
    /// Makes an asset declared in code loadable at <paramref name="path"/> (templates, generated sprites and sounds).
    /// It is found before files, by any type it is an instance of; one of the same type at that path is replaced.
    /// </summary>
    public bool Register<T>(string path, T asset)
        where T : class
    {
        if (asset is null)
        {
            Log.Error($"Register: no asset given for path[{path}]");
            return false;
        }

        return IsValidPath(nameof(Register), path, isFolder: false) && Put(path, asset.GetType(), asset);
    }

    /// <summary>
    /// As <see cref="Register{T}"/>, but the asset is made by <paramref name="make"/> the first time it is loaded, so
    /// assets that cost time to make (generated sounds) cost nothing until they are used. A null from
    /// <paramref name="make"/> is logged once and the path then holds nothing of that type.
    /// </summary>
    public bool RegisterLazy<T>(string path, Func<T?> make)
        where T : class
    {
        return IsValidPath(nameof(RegisterLazy), path, isFolder: false) && Put(path, typeof(T), new PendingAsset(typeof(T), make));
    }

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>; null with one logged line when there is none.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (!IsValidPath(nameof(Load), path, isFolder: false))
        {
            return null;
        }

        var asset = LoadCore<T>(path, out var found);
        if (!found)
        {
            Log.Error($"Load: no resource at path[{path}] for type<{typeof(T).FullName}>");
        }

        return asset;
    }

    /// <summary>
    /// Every asset of type <typeparamref name="T"/> in <paramref name="folder"/> and its subfolders ("" for all), ordered
    /// by asset name (the file name) and then by path, both by ordinal comparison.
    /// </summary>
    public List<T> LoadAll<T>(string folder)
        where T : class
    {
        var results = new List<(string Name, string Path, T Asset)>();
        folder ??= string.Empty;
        if (folder.Length > 0 && !IsValidPath(nameof(LoadAll), folder.TrimEnd('/'), isFolder: true))
        {
            return new List<T>();
        }

        var prefix = folder.Length == 0 ? string.Empty : folder.TrimEnd('/') + "/";
        var loader = LoaderFor(typeof(T));
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, assets) in _registered)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && assets.Any(a => typeof(T).IsAssignableFrom(TypeOf(a))))
            {
                paths.Add(path);
            }
        }

        if (loader is not null)
        {
            foreach (var (indexPath, files) in FilesByPath)
            {
                var path = loader.AssetPathOf(indexPath, files);
                if (path is not null && path.StartsWith(prefix, StringComparison.Ordinal))
                {
                    paths.Add(path);
                }
            }
        }

        foreach (var path in paths)
        {
            var asset = LoadCore<T>(path, out _);
            if (asset is not null)
            {
                results.Add((LastSegment(path), path, asset));
            }
        }

        return results
            .OrderBy(r => r.Name, StringComparer.Ordinal)
            .ThenBy(r => r.Path, StringComparer.Ordinal)
            .Select(r => r.Asset)
            .ToList();
    }

    /// <summary>
    /// The folders under <paramref name="folder"/> (itself included) that directly hold a file or a code-declared asset,
    /// as paths in ordinal order; nothing is loaded or made.
    /// </summary>
    public List<string> AssetFolders(string folder)
    {
        var trimmed = (folder ?? string.Empty).TrimEnd('/');
        if (trimmed.Length > 0 && !IsValidPath(nameof(AssetFolders), trimmed, isFolder: true))
        {
            return new List<string>();
        }

        var prefix = trimmed.Length == 0 ? string.Empty : trimmed + "/";
        var folders = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in _registered.Keys.Concat(FilesByPath.Keys))
        {
            var slash = path.LastIndexOf('/');
            if (slash > 0 && path.StartsWith(prefix, StringComparison.Ordinal))
            {
                folders.Add(path[..slash]);
            }
        }

        return folders.ToList();
    }

    /// <summary>Whether any file or code-declared asset exists at <paramref name="path"/>, of any type.</summary>
    public bool Exists(string path) =>
        IsValidPath(nameof(Exists), path, isFolder: false) &&
        (_registered.ContainsKey(path) || FilesByPath.ContainsKey(path) || _loaders.Values.Any(l => l.Find(path, FilesByPath) is not null));

    /// <summary>The store's skeletons read ahead of the scene builds that load them.</summary>
    internal Skeletal.RigDataAhead? SkeletonsAhead { get; set; }

    /// <summary>Whether the store holds the <typeparamref name="T"/> at <paramref name="path"/> already (loaded or declared in code).</summary>
    internal bool Holds<T>(string path)
        where T : class => _cache.ContainsKey((path, typeof(T))) || FindRegistered<T>(path) is not null;

    /// <summary>The file the store would read for the <typeparamref name="T"/> at <paramref name="path"/>, or null; nothing is read or logged.</summary>
    internal string? FileFor<T>(string path)
        where T : class => IsPlainPath(path) ? LoaderFor(typeof(T))?.Find(path, FilesByPath) : null;

    internal bool TryGetCached<T>(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? asset)
        where T : class
    {
        asset = _cache.TryGetValue((path, typeof(T)), out var cached) ? cached as T : null;
        return asset is not null;
    }

    /// <summary>Holds an asset read elsewhere as if the store had loaded it from its file.</summary>
    internal void Keep<T>(string path, T asset)
        where T : class => _cache[(path, typeof(T))] = asset;

    internal T? FindRegistered<T>(string path)
        where T : class
    {
        if (path is null || !_registered.TryGetValue(path, out var assets))
        {
            return null;
        }

        for (var i = 0; i < assets.Count; i++)
        {
            if (assets[i] is PendingAsset pending && typeof(T).IsAssignableFrom(pending.Type))
            {
                var made = pending.Make();
                if (made is null)
                {
                    Log.Error($"Load: nothing was made for path[{path}] type<{pending.Type.FullName}>");
                    assets.RemoveAt(i--);
                    continue;
                }

                assets[i] = made;
            }

            if (assets[i] is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    // One registered asset per path and type: the new entry, made or pending, replaces the old.
    private bool Put(string path, Type type, object entry)
    {
        if (!_registered.TryGetValue(path, out var assets))
        {
            _registered[path] = assets = new List<object>();
        }

        assets.RemoveAll(a => TypeOf(a) == type);
        assets.Add(entry);
        return true;
    }

    private static Type TypeOf(object asset) => asset is PendingAsset pending ? pending.Type : asset.GetType();

    private Dictionary<string, List<string>> FilesByPath => _filesByPath ??= IndexFiles();

    private T? LoadCore<T>(string path, out bool found)
        where T : class
    {
        found = true;
        var registered = FindRegistered<T>(path);
        if (registered is not null)
        {
            return registered;
        }

        if (_cache.TryGetValue((path, typeof(T)), out var cached))
        {
            NoteLoaded<T>(path);
            return (T)cached;
        }

        var loader = LoaderFor(typeof(T));
        var file = loader?.Find(path, FilesByPath);
        if (loader is null || file is null)
        {
            found = false;
            return null;
        }

        object? asset;
        try
        {
            asset = loader.Load(file);
        }
        catch (Exception ex)
        {
            Log.Exception($"Load: Failed! path[{path}] file[{file}] for type<{typeof(T).FullName}>", ex);
            return null;
        }

        if (asset is not T typed)
        {
            Log.Error($"Load: could not read file[{file}] as type<{typeof(T).FullName}>");
            return null;
        }

        _cache[(path, typeof(T))] = typed;
        NoteLoaded<T>(path);
        return typed;
    }

    // A scene build's skeletons make its list of those to read ahead of its next visit.
    private void NoteLoaded<T>(string path)
    {
        if (typeof(T) == typeof(Skeletal.RigData))
        {
            SkeletonsAhead?.Note(path);
        }
    }

    private ResourceLoaderEntry? LoaderFor(Type type)
    {
        if (_loaders.TryGetValue(type, out var loader))
        {
            return loader;
        }

        if (!IsDataAssetType(type))
        {
            return null;
        }

        loader = new ResourceLoaderEntry(new[] { ".json" }, file => DataAssetLoader.Load(type, File.ReadAllText(file), file));
        _loaders[type] = loader;
        return loader;
    }

    /// <summary>Plain classes read from JSON; engine objects, strings and arrays have loaders of their own or none.</summary>
    private static bool IsDataAssetType(Type type)
    {
        if (!type.IsClass && !type.IsInterface)
        {
            return false;
        }

        if (type == typeof(string) || type.IsArray || typeof(EngineObject).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type))
        {
            return false;
        }

        // An abstract base can be read only through a converter that picks the concrete type from the data.
        return (!type.IsAbstract && !type.IsInterface) || type.IsDefined(typeof(JsonConverterAttribute), inherit: true);
    }

    private Dictionary<string, List<string>> IndexFiles()
    {
        var index = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (!Directory.Exists(RootFolder))
        {
            Log.Warning($"Resources: no resource folder at path[{RootFolder}]");
            return index;
        }

        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
            foreach (var file in Directory.EnumerateFiles(RootFolder, "*", options))
            {
                var stem = Path.GetFileNameWithoutExtension(file);
                if (stem.Length == 0 || Path.GetFileName(file).StartsWith('.'))
                {
                    continue;
                }

                var folder = Path.GetRelativePath(RootFolder, Path.GetDirectoryName(file)!).Replace('\\', '/');
                var path = folder == "." ? stem : folder + "/" + stem;
                if (!index.TryGetValue(path, out var files))
                {
                    index[path] = files = new List<string>();
                }

                files.Add(file);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"Resources: Failed! path[{RootFolder}]", ex);
        }

        foreach (var files in index.Values)
        {
            files.Sort(StringComparer.Ordinal);
        }

        return index;
    }

    /// <summary>Whether <paramref name="path"/> is a "Folder/Name" inside the resources folder; nothing is logged.</summary>
    internal static bool IsPlainPath(string path) =>
        !string.IsNullOrEmpty(path) &&
        path.IndexOfAny(new[] { '\\', ':', '\0' }) < 0 &&
        !Path.IsPathRooted(path) &&
        path.Split('/').All(segment => segment.Length > 0 && segment != "." && segment != "..");

    private static bool IsValidPath(string operation, string path, bool isFolder)
    {
        var valid = IsPlainPath(path);
        if (!valid)
        {
            Log.Error($"{operation}: refused {(isFolder ? "folder" : "path")}[{path}]: use \"Folder/Name\" inside the resources folder");
        }

        return valid;
    }

    private static Texture2D? LoadTexture(string file) => DecodedImageCache.LoadTexture(file, NameOf(file));

    // A PNG read as a sprite: the whole image, pivot at the centre, 100 pixels per unit.
    private static Sprite? LoadSprite(string file)
    {
        var texture = LoadTexture(file);
        return texture is null ? null : Sprite.FromTexture(texture, new System.Numerics.Vector4(0f, 0f, texture.Width, texture.Height), Sprite.CenterPivot);
    }

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    private static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
