using System.Collections.Concurrent;
using Engine.Resources;

namespace Engine.Skeletal;

/// <summary>
/// One store's skeletons read ahead on a worker thread, largest first, from the first time a place is about to be built:
/// reading a person's skeleton costs tens of milliseconds, which a place's first visit would otherwise spend on the main
/// thread. The store's load takes a skeleton read ahead (waiting for it while the worker is on it, reading it itself
/// when the worker has not come to it yet) and gives its atlas to the store, so every skeleton naming that atlas shares
/// it. A skeleton whose atlas the store holds otherwise already is read again by the load as usual.
/// </summary>
internal sealed class RigDataAhead
{
    public const string FOLDER_NAME = "Skeletons";

    private readonly ResourceStore _store;
    private readonly ConcurrentDictionary<string, Lazy<Read>> _reads = new(StringComparer.Ordinal);
    private int _started;
    private volatile bool _stopped;

    public RigDataAhead(ResourceStore store) => _store = store;

    /// <summary>The worker's walk over the skeletons, once started.</summary>
    internal Task? Walk { get; private set; }

    /// <summary>How many skeletons read ahead, or still to read, no load has taken yet.</summary>
    internal int Untaken => _reads.Count;

    /// <summary>Starts reading every skeleton of the store's folder not loaded yet; once per store.</summary>
    public void Start(Func<string, bool> isLoaded)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
        {
            return;
        }

        var folder = Path.Combine(_store.RootFolder, FOLDER_NAME);
        List<string> files;
        try
        {
            files = Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder, "*" + RigResourceLoaders.SKELETON_EXTENSION, SearchOption.AllDirectories)
                    .Select(file => new FileInfo(file))
                    .OrderByDescending(file => file.Length)
                    .ThenBy(file => file.FullName, StringComparer.Ordinal)
                    .Select(file => file.FullName)
                    .Where(file => !isLoaded(file))
                    .ToList()
                : [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"RigDataAhead: the skeletons could not be listed: {ex.Message}");
            return;
        }

        foreach (var file in files)
        {
            _reads.TryAdd(file, new Lazy<Read>(() => ReadFile(file), LazyThreadSafetyMode.ExecutionAndPublication));
        }

        Walk = Task.Run(() =>
        {
            foreach (var file in files)
            {
                // What the store took meanwhile is no longer listed.
                if (_stopped)
                {
                    return;
                }

                if (_reads.TryGetValue(file, out var read))
                {
                    _ = read.Value;
                }
            }
        });
    }

    /// <summary>Ends the walk after the skeleton under way, as the engine shuts down; what it read is let go.</summary>
    public void Stop()
    {
        _stopped = true;
        _reads.Clear();
    }

    /// <summary>
    /// The skeleton of <paramref name="file"/> read ahead (null data when it would not read, its fault logged once), its
    /// atlas now in the store; false when it was not read ahead or its atlas is another than the store's.
    /// </summary>
    public bool TryTake(string file, out RigData? data)
    {
        data = null;
        if (_started == 0 || !_reads.TryRemove(Path.GetFullPath(file), out var lazy))
        {
            return false;
        }

        var read = lazy.Value;
        if (!read.Takeable)
        {
            return false;
        }

        if (read.Atlas is { } atlas && read.AtlasPath is { } atlasPath)
        {
            if (_store.FindRegistered<RigAtlas>(atlasPath) is not null)
            {
                return false;
            }

            if (_store.TryGetCached<RigAtlas>(atlasPath, out var held))
            {
                if (!ReferenceEquals(held, atlas))
                {
                    return false;
                }
            }
            else
            {
                RigResourceLoaders.TakeAtlas(_store, atlasPath, atlas);
            }
        }

        data = read.Data;
        return true;
    }

    // Anything unforeseen leaves the skeleton to the store's own load, which reports it.
    private Read ReadFile(string file)
    {
        try
        {
            return ReadAtlasAndData(file);
        }
        catch (Exception)
        {
            return new Read(null, null, null, Takeable: false);
        }
    }

    // The atlas comes from its file beside the skeleton, as the store would find it. A skeleton naming more than one is
    // left to the store.
    private Read ReadAtlasAndData(string file)
    {
        var relative = RigResourceLoaders.RelativePath(_store, file);
        string? atlasPath = null;
        RigAtlas? atlas = null;
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"RigDataAhead: {relative} could not be read: {ex.Message}");
            return new Read(null, null, null, Takeable: true);
        }

        var atlases = 0;
        var data = RigData.Load(json, relative, null, atlasFile =>
        {
            atlases++;
            atlasPath = RigResourceLoaders.AtlasPath(relative, atlasFile);
            if (atlasPath is null)
            {
                return null;
            }

            var atlasFilePath = Path.Combine(_store.RootFolder, atlasPath + RigResourceLoaders.ATLAS_EXTENSION);
            atlas = File.Exists(atlasFilePath) ? RigAtlas.Load(File.ReadAllText(atlasFilePath), atlasPath + RigResourceLoaders.ATLAS_EXTENSION) : null;
            if (atlas is null)
            {
                Log.Error($"Load: no resource at path[{atlasPath}] for type<{typeof(RigAtlas).FullName}>");
            }

            return atlas;
        });
        return new Read(data, atlasPath, atlas, Takeable: atlases <= 1);
    }

    private sealed record Read(RigData? Data, string? AtlasPath, RigAtlas? Atlas, bool Takeable);
}
