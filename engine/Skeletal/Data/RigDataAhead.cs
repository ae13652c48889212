using System.Collections.Concurrent;
using Engine.Resources;

namespace Engine.Skeletal;

/// <summary>
/// One store's skeletons read ahead on a worker thread, largest first: those a scene's last build loaded, started as the
/// loading cover fades in, since reading a person's skeleton costs tens of milliseconds that a first visit would spend
/// on the main thread. The store's load takes a skeleton read ahead (waiting for it while the worker is on it, reading
/// it itself when the worker has not come to it yet) and gives its atlas to the store, so every skeleton naming that
/// atlas shares it; one whose atlas the store holds otherwise already is read again by the load as usual. What the
/// build did not take is let go at its end. While a build is recorded, the skeletons it loads are noted for its list.
/// </summary>
internal sealed class RigDataAhead
{
    private readonly ResourceStore _store;
    private readonly ConcurrentDictionary<string, Lazy<Read>> _reads = new(StringComparer.Ordinal);
    private CancellationTokenSource _stop = new();
    private List<string>? _recorded;
    private HashSet<string>? _recordedSet;
    private int _recordingEndFrame = int.MaxValue;
    private Action? _recordingWindowEnded;

    public RigDataAhead(ResourceStore store) => _store = store;

    /// <summary>The worker's walk over the last started list.</summary>
    internal Task? Walk { get; private set; }

    /// <summary>How many skeletons read ahead, or still to read, no load has taken yet.</summary>
    internal int Untaken => _reads.Count;

    /// <summary>
    /// Starts reading the skeletons at <paramref name="paths"/> the store has not loaded yet, in place of an earlier
    /// list's; paths without a skeleton file are passed over.
    /// </summary>
    public void Start(IReadOnlyList<string> paths)
    {
        LetGo();
        var files = new List<(string File, long Length)>();
        foreach (var path in paths)
        {
            if (_store.Holds<RigData>(path) || _store.FileFor<RigData>(path) is not { } file)
            {
                continue;
            }

            var full = Path.GetFullPath(file);
            if (_reads.TryAdd(full, new Lazy<Read>(() => ReadFile(full), LazyThreadSafetyMode.ExecutionAndPublication)))
            {
                files.Add((full, LengthOf(full)));
            }
        }

        if (files.Count == 0)
        {
            return;
        }

        var order = files.OrderByDescending(f => f.Length).ThenBy(f => f.File, StringComparer.Ordinal).Select(f => f.File).ToList();
        var stop = _stop.Token;

        // A thread of its own: the art drawn ahead at the same moment fills the pool's queue.
        Walk = Task.Factory.StartNew(() =>
        {
            foreach (var file in order)
            {
                if (stop.IsCancellationRequested)
                {
                    return;
                }

                // What a load took meanwhile is no longer listed.
                if (_reads.TryGetValue(file, out var read))
                {
                    _ = read.Value;
                }
            }
        }, stop, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Ends the walk after the skeleton under way and lets go of what no load took.</summary>
    public void LetGo()
    {
        _stop.Cancel();
        _stop = new CancellationTokenSource();
        _reads.Clear();
    }

    /// <summary>Starts noting the skeletons loaded; false when a recording is under way already (a build inside a build).</summary>
    public bool BeginRecording()
    {
        if (_recorded is not null)
        {
            return false;
        }

        _recorded = new List<string>();
        _recordedSet = new HashSet<string>(StringComparer.Ordinal);
        _recordingEndFrame = int.MaxValue;
        _recordingWindowEnded = null;
        return true;
    }

    /// <summary>
    /// Keeps noting for <paramref name="frames"/> more frames; the first load after them calls <paramref name="ended"/>
    /// (which ends the recording) and is not noted.
    /// </summary>
    public void EndRecordingAfter(int frames, Action ended)
    {
        _recordingEndFrame = Time.FrameCount + frames;
        _recordingWindowEnded = ended;
    }

    /// <summary>The skeletons loaded since <see cref="BeginRecording"/>, in the order first loaded.</summary>
    public List<string> EndRecording()
    {
        var recorded = _recorded ?? new List<string>();
        _recorded = null;
        _recordedSet = null;
        _recordingWindowEnded = null;
        return recorded;
    }

    /// <summary>A skeleton at <paramref name="path"/> was loaded.</summary>
    public void Note(string path)
    {
        if (_recordingWindowEnded is { } ended && Time.FrameCount > _recordingEndFrame)
        {
            ended();
        }

        if (_recordedSet?.Add(path) == true)
        {
            _recorded!.Add(path);
        }
    }

    /// <summary>
    /// The skeleton of <paramref name="file"/> read ahead (null data when it would not read, its fault logged once), its
    /// atlas now in the store; false when it was not read ahead or its atlas is another than the store's.
    /// </summary>
    public bool TryTake(string file, out RigData? data)
    {
        data = null;
        if (_reads.IsEmpty || !_reads.TryRemove(Path.GetFullPath(file), out var lazy))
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

    private static long LengthOf(string file)
    {
        try
        {
            return new FileInfo(file).Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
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
            // The store's own load reads it again and reports what it finds.
            return new Read(null, null, null, Takeable: false);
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
            else
            {
                DecodePagesAhead(atlas, Path.GetDirectoryName(atlasFilePath)!);
            }

            return atlas;
        });
        return new Read(data, atlasPath, atlas, Takeable: atlases <= 1);
    }

    // The pages beside the atlas are decoded here too, on the worker: the build's first draw of the skeleton would
    // otherwise decode them on the main thread (a person's page is 4 MB of pixels). Only plain names beside the atlas.
    private static void DecodePagesAhead(RigAtlas atlas, string folder)
    {
        foreach (var page in atlas.Pages)
        {
            if (page.Texture.Length > 0 && page.Texture.IndexOfAny(['/', '\\', ':', '\0']) < 0
                && page.Texture.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                Resources.DecodedImageCache.DecodeAhead(Path.Combine(folder, page.Texture));
            }
        }
    }

    private sealed record Read(RigData? Data, string? AtlasPath, RigAtlas? Atlas, bool Takeable);
}
