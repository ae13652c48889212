using System.Collections.Concurrent;
using Engine.Imaging;
using Engine.Storage;

namespace Engine.Rendering;

/// <summary>
/// One run's art drawn ahead: a scene's build records the drawings it asks for in its <see cref="SceneArtList"/>, and
/// the next change to that scene starts drawing them on worker threads (from the disk cache, or rasterized) as the
/// loading cover fades in; a scene this device never built is drawn from the list shipped with the game. The build then takes each picture already drawn or under way by its content hash instead of
/// starting it; what it does not ask for is let go when it ends.
/// </summary>
internal sealed class SceneArtWarmUp
{
    private readonly VectorArtCache _cache;
    private readonly string _listFolder;
    private readonly string _shippedListFolder;
    private readonly ConcurrentDictionary<string, Task<byte[]>> _drawn = new(StringComparer.Ordinal);
    // The work still running that writes into the data folder: the lists, and the pictures drawn ahead.
    private readonly PendingWrites _writes = new();
    private CancellationTokenSource _stop = new();
    private readonly CancellationTokenSource _launchStop = new();
    private string? _scene;

    public SceneArtWarmUp(VectorArtCache cache, string shippedListFolder)
    {
        _cache = cache;
        _listFolder = Path.Combine(cache.Folder, SceneArtList.FOLDER_NAME);
        _shippedListFolder = shippedListFolder;
    }

    /// <summary>Starts drawing the art <paramref name="sceneName"/>'s last build asked for, except what <paramref name="alive"/> holds already.</summary>
    public void Start(string sceneName, HashSet<string> alive)
    {
        if (SceneArtList.PathFor(_listFolder, sceneName) is not { } path)
        {
            Log.Error($"SceneArtWarmUp: scene[{sceneName}] is not a plain scene name; its art is drawn as it is built");
            return;
        }

        Stop();
        _scene = sceneName;
        var stop = _stop.Token;
        var shipped = SceneArtList.PathFor(_shippedListFolder, sceneName)!;
        var start = Task.Run(() =>
        {
            foreach (var drawing in SceneArtList.Read(File.Exists(path) ? path : shipped))
            {
                if (stop.IsCancellationRequested)
                {
                    return;
                }

                var hash = drawing.ContentHash();
                if (!alive.Contains(hash) && !_drawn.ContainsKey(hash))
                {
                    // Not cancellable: a build may have taken it, and a picture drawn for nothing still lands in the disk cache.
                    var drawn = Task.Run(() => _cache.GetOrRasterize(drawing, hash, writeLater: true));
                    _drawn.TryAdd(hash, drawn);
                    _writes.Track(drawn);
                    if (stop.IsCancellationRequested)
                    {
                        // Stopped between the look and the add: nothing of it may stay behind.
                        _drawn.TryRemove(hash, out _);
                    }
                }
            }
        });
        _writes.Track(start);
    }

    /// <summary>
    /// Draws the art of <paramref name="sceneNames"/>, nearest first, into the disk cache on one worker from the launch on
    /// (the lists shipped with the game: a first launch has no others), so that a first visit's fade reads its pictures
    /// instead of drawing them all at once and its build does not wait for them. A picture already on disk is passed
    /// over; the task gives how many were drawn. The engine's end stops it after the picture under way.
    /// </summary>
    public Task<int> DrawAhead(IReadOnlyList<string> sceneNames)
    {
        var lists = sceneNames.Select(name => SceneArtList.PathFor(_shippedListFolder, name)).OfType<string>().ToArray();
        var stop = _launchStop.Token;
        var done = HeadStartWorker.Start("Scene art ahead", () => DrawListed(lists, stop),
            "SceneArtWarmUp: drawing ahead stopped", "the places draw their art as they are visited");
        _writes.Track(done);
        return done;
    }

    private int DrawListed(string[] lists, CancellationToken stop)
    {
        var drawn = 0;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var list in lists)
        {
            foreach (var drawing in SceneArtList.Read(list))
            {
                if (stop.IsCancellationRequested)
                {
                    return drawn;
                }

                var hash = drawing.ContentHash();
                if (seen.Add(hash) && !File.Exists(_cache.EntryPath(hash, drawing.Width, drawing.Height)))
                {
                    _cache.GetOrRasterize(drawing, hash);
                    drawn++;
                }
            }
        }

        Log.Info($"SceneArtWarmUp: {drawn} pictures of {lists.Length} scenes drawn ahead in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
        return drawn;
    }

    /// <summary>The picture of <paramref name="hash"/> drawn ahead or under way, taken out of the warm-up.</summary>
    public bool TryTake(string hash, out Task<byte[]> pixels)
    {
        if (_drawn.TryRemove(hash, out var task) && !task.IsFaulted)
        {
            pixels = task;
            return true;
        }

        pixels = null!;
        return false;
    }

    /// <summary>
    /// The build of <paramref name="sceneName"/> ended having asked for <paramref name="drawings"/>: its list is written
    /// anew when it changed, and what the warm-up drew for it and the build did not take is let go.
    /// </summary>
    public void EndBuild(string sceneName, List<VectorDrawing> drawings)
    {
        if (_scene == sceneName)
        {
            Stop();
        }

        if (SceneArtList.PathFor(_listFolder, sceneName) is not { } path)
        {
            return;
        }

        // Off the main thread: hashing the drawings and comparing them with the list on disk.
        var write = Task.Run(() =>
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var distinct = drawings.Where(d => seen.Add(d.ContentHash())).ToList();
            var before = SceneArtList.Read(path).Select(d => d.ContentHash()).ToHashSet(StringComparer.Ordinal);
            if (!before.SetEquals(seen))
            {
                SceneArtList.Write(path, distinct);
            }
        });
        _writes.Track(write);
    }

    /// <summary>Stops the drawing ahead and waits for what it and the lists still write (before the data folder goes away).</summary>
    public void WaitForWrites()
    {
        Stop();
        _launchStop.Cancel();
        _writes.WaitAll();
    }

    /// <summary>Stops the drawing ahead and lets go of what it drew (the disk cache keeps it).</summary>
    public void Stop()
    {
        _stop.Cancel();
        _stop = new CancellationTokenSource();
        _drawn.Clear();
        _scene = null;
    }
}
