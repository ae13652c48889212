using System.Numerics;
using Engine.Imaging;
using Engine.Storage;

namespace Engine.Rendering;

/// <summary>
/// Sprites generated from vector drawings, rasterized once. Sprites are cached by key; textures by the drawing's content
/// hash, so equal drawings under different keys share one texture. A sprite stays shared while anything still holds it
/// (a scene), and a texture too while a window keeps its GPU copy; of the sprites nothing holds, the last asked for are
/// kept up to <see cref="KeptBytes"/> of pixels and the rest let go, since every place's art together is hundreds of MB
/// and a run sees few places. Rasterized pixels are also kept on disk (<see cref="VectorArtCache"/>), so a later run
/// reads them back instead of drawing them again; while a scene is built, drawings are rasterized on worker threads
/// and the build waits for what is left of them only at its end.
/// </summary>
public static class SpriteFactory
{
    /// <summary>Pixels of sprites kept for later once nothing holds them: about the art of home, the map and two rooms.</summary>
    public const long KEPT_BYTES = 96L * 1024 * 1024;

    private static readonly Dictionary<string, WeakReference<Sprite>> s_spritesByKey = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, WeakReference<Texture2D>> s_texturesByHash = new(StringComparer.Ordinal);

    // Most recently asked first; a texture shared by two keys is counted under each.
    private static readonly LinkedList<(string Key, Sprite Sprite)> s_kept = new();
    private static readonly Dictionary<string, LinkedListNode<(string Key, Sprite Sprite)>> s_keptByKey = new(StringComparer.Ordinal);
    private static long s_keptBytes;

    private static readonly RunLocal<VectorArtCache> s_diskCache = new(engine =>
        new VectorArtCache(Path.Combine(DataFolder.Resolve(engine.Options), VectorArtCache.FOLDER_NAME)));

    private static readonly RunLocal<SceneArtWarmUp> s_warmUp = new(_ =>
        new SceneArtWarmUp(s_diskCache.Value, Path.Combine(Resources.Resources.Current.RootFolder, SceneArtList.RESOURCES_FOLDER_NAME)));

    // Textures whose pixels are being drawn on worker threads during the open batches.
    private static readonly List<Texture2D> s_pending = new();
    private static int s_batchDepth;

    /// <summary>
    /// How many frames after its build a scene's list still takes the drawings asked for: its components' first
    /// frames and the screens raised as it opens make art too, and a first visit would stall on them.
    /// </summary>
    public const int RECORDED_FRAMES_AFTER_BUILD = 5;

    // The drawings asked for while a scene's batch is open and in its first frames, for the scene's list of art to
    // draw ahead next time; once the batch ended, the scene and the last frame that still adds to them.
    private static List<VectorDrawing>? s_recorded;
    private static string? s_recordingScene;
    private static int s_recordingEndFrame;

    /// <summary>How many bytes of pixels are kept for sprites nothing else holds; tests lower it.</summary>
    internal static long KeptBytes { get; set; } = KEPT_BYTES;

    public static int SpriteCount => s_spritesByKey.Values.Count(s => s.TryGetTarget(out var sprite) && sprite.IsAlive());

    /// <summary>Textures whose pixels are still being drawn off the main thread.</summary>
    public static int PendingCount => s_pending.Count(t => t.IsPending);

    public static int TextureCount => s_texturesByHash.Values.Count(t => t.TryGetTarget(out var texture) && texture.IsAlive());

    /// <summary>
    /// The sprite cached under <paramref name="key"/>, or a new one drawn from <paramref name="drawing"/>. The first
    /// call for a key decides its drawing, pivot and pixels per unit. Null with a logged error when the drawing cannot be drawn.
    /// </summary>
    public static Sprite? GetOrCreate(string key, VectorDrawing drawing, Vector2 pivot, float pixelsPerUnit = Sprite.DEFAULT_PIXELS_PER_UNIT)
    {
        if (string.IsNullOrEmpty(key) || drawing is null)
        {
            Log.Error("SpriteFactory.GetOrCreate: a key and a drawing are needed");
            return null;
        }

        if (s_recordingScene is not null && Time.FrameCount > s_recordingEndFrame)
        {
            EndRecording();
        }

        s_recorded?.Add(drawing.Copy());

        // A key drawn again at another size is another picture (a strip cut to another map's width): drawn anew.
        if (s_spritesByKey.TryGetValue(key, out var weak) && weak.TryGetTarget(out var cached) && cached.IsAlive() && cached.Texture.IsAlive()
            && cached.Texture.Width == drawing.Width && cached.Texture.Height == drawing.Height)
        {
            Keep(key, cached);
            return cached;
        }

        var (texture, shapes) = GetOrRasterize(key, drawing);
        if (texture is null)
        {
            return null;
        }

        var sprite = Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), pivot, pixelsPerUnit, name: key);
        if (sprite is not null)
        {
            // From a copy: the caller may go on adding shapes to its drawing for the next sprite.
            shapes ??= drawing.Copy();
            sprite.SetOutlinesLater(() => VectorOutlines.From(shapes, pivot, pixelsPerUnit));
            s_spritesByKey[key] = new WeakReference<Sprite>(sprite);
            Keep(key, sprite);
        }

        return sprite;
    }

    /// <summary>
    /// Until the scope ends, drawings asked for are rasterized on worker threads (their textures read as soon as their
    /// pixels are needed); its end waits for the rest. Scopes nest; the outermost one waits.
    /// </summary>
    public static IDisposable BeginBatch() => BeginBatch(null);

    /// <summary>
    /// A batch for building the scene <paramref name="sceneName"/>: the drawings it asks for become the scene's list,
    /// which <see cref="WarmUp"/> draws ahead of its next visit; the art drawn ahead for it is taken as it is asked for.
    /// </summary>
    public static IDisposable BeginBatch(string? sceneName)
    {
        if (sceneName is not null)
        {
            EndRecording();
        }

        s_batchDepth++;
        var records = sceneName is not null && s_recorded is null && GameEngine.HasCurrent;
        if (records)
        {
            s_recorded = new List<VectorDrawing>();
        }

        return new BatchScope(records ? sceneName : null);
    }

    /// <summary>
    /// Starts drawing, on worker threads, the art the last build of <paramref name="sceneName"/> asked for (while the
    /// loading cover fades in), so that its build finds the pictures drawn; nothing happens without a list.
    /// </summary>
    public static void WarmUp(string sceneName)
    {
        EndRecording();
        if (!GameEngine.HasCurrent)
        {
            return;
        }

        var alive = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (hash, weak) in s_texturesByHash)
        {
            if (weak.TryGetTarget(out var texture) && texture.IsAlive())
            {
                alive.Add(hash);
            }
        }

        s_warmUp.Value.Start(sceneName, alive);
    }

    /// <summary>
    /// Draws the art of <paramref name="sceneNames"/> into the disk cache on a worker, nearest first, while the launch
    /// leaves the cores idle; the task gives how many pictures were drawn.
    /// </summary>
    public static Task<int> DrawAhead(IReadOnlyList<string> sceneNames) =>
        GameEngine.HasCurrent && sceneNames.Count > 0 ? s_warmUp.Value.DrawAhead(sceneNames) : Task.FromResult(0);

    /// <summary>Forgets every cached sprite and texture (tests, and freeing memory between levels).</summary>
    public static void Clear()
    {
        FinishPending();
        EndRecording();
        s_warmUp.ValueIfMade?.Stop();
        WaitForCacheWrites();
        s_spritesByKey.Clear();
        s_texturesByHash.Clear();
        s_kept.Clear();
        s_keptByKey.Clear();
        s_keptBytes = 0;
    }

    private static void Keep(string key, Sprite sprite)
    {
        if (s_keptByKey.TryGetValue(key, out var node))
        {
            s_kept.Remove(node);
            s_keptBytes -= Bytes(node.Value.Sprite);
            node.Value = (key, sprite);
        }
        else
        {
            node = new LinkedListNode<(string Key, Sprite Sprite)>((key, sprite));
            s_keptByKey[key] = node;
        }

        s_kept.AddFirst(node);
        s_keptBytes += Bytes(sprite);
        while (s_keptBytes > KeptBytes && s_kept.Last != node && s_kept.Last is { } oldest)
        {
            s_kept.RemoveLast();
            s_keptByKey.Remove(oldest.Value.Key);
            s_keptBytes -= Bytes(oldest.Value.Sprite);
        }
    }

    private static long Bytes(Sprite sprite) => 4L * sprite.Texture.Width * sprite.Texture.Height;

    /// <summary>Waits until the art drawn this run is written to the disk cache (the engine's end, before its data folder may go).</summary>
    internal static void WaitForCacheWrites()
    {
        EndRecording();
        s_warmUp.ValueIfMade?.WaitForWrites();
        s_diskCache.ValueIfMade?.WaitForWrites();
    }

    // The texture, and the copy of the drawing a worker draws when one was made.
    private static (Texture2D? Texture, VectorDrawing? Copy) GetOrRasterize(string key, VectorDrawing drawing)
    {
        var hash = drawing.ContentHash();
        if (s_texturesByHash.TryGetValue(hash, out var weak) && weak.TryGetTarget(out var texture) && texture.IsAlive())
        {
            return (texture, null);
        }

        if (drawing.Width <= 0 || drawing.Height <= 0 || drawing.Width > VectorRasterizer.MAX_SIZE || drawing.Height > VectorRasterizer.MAX_SIZE)
        {
            Log.Error($"SpriteFactory: drawing of key[{key}] with size[{drawing.Width}x{drawing.Height}] cannot be rasterized");
            return (null, null);
        }

        var disk = GameEngine.HasCurrent ? s_diskCache.Value : null;
        VectorDrawing? copy = null;
        if (s_batchDepth > 0)
        {
            // The worker draws a copy: a caller may go on adding shapes to its drawing for the next sprite. The cache
            // entry is written after the pixels are handed over, so the build's end does not wait for the disk.
            copy = drawing.Copy();
            var pixels = s_warmUp.ValueIfMade is { } warmUp && warmUp.TryTake(hash, out var drawn) ? drawn : Task.Run(() => Rasterize(disk, copy, hash, writeLater: true));
            texture = Texture2D.Pending(drawing.Width, drawing.Height, pixels, key);
            s_pending.Add(texture);
        }
        else if (s_warmUp.ValueIfMade is { } warmUp && warmUp.TryTake(hash, out var drawn))
        {
            texture = new Texture2D(drawing.Width, drawing.Height, drawn.Result, key);
        }
        else
        {
            texture = new Texture2D(drawing.Width, drawing.Height, Rasterize(disk, drawing, hash, writeLater: false), key);
        }

        s_texturesByHash[hash] = new WeakReference<Texture2D>(texture);
        return (texture, copy);
    }

    private static byte[] Rasterize(VectorArtCache? disk, VectorDrawing drawing, string hash, bool writeLater) =>
        disk?.GetOrRasterize(drawing, hash, writeLater) ?? VectorRasterizer.Rasterize(drawing);

    private static void FinishPending()
    {
        foreach (var texture in s_pending)
        {
            // Reading the pixels waits for them and takes them in.
            _ = texture.Pixels;
        }

        s_pending.Clear();
    }

    // The scene's list ends: written when it changed, and what was drawn ahead for it and not taken let go.
    private static void EndRecording()
    {
        if (s_recordingScene is not { } scene || s_recorded is not { } drawings)
        {
            return;
        }

        s_recordingScene = null;
        s_recorded = null;
        if (GameEngine.HasCurrent)
        {
            s_warmUp.Value.EndBuild(scene, drawings);
        }
    }

    private sealed class BatchScope(string? recordedScene) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
            {
                return;
            }

            _ended = true;
            if (recordedScene is not null && s_recorded is not null && GameEngine.HasCurrent)
            {
                // The list and the art drawn ahead for it stay open for the scene's first frames.
                s_recordingScene = recordedScene;
                s_recordingEndFrame = Time.FrameCount + RECORDED_FRAMES_AFTER_BUILD;
            }
            else if (recordedScene is not null)
            {
                s_recorded = null;
            }

            if (--s_batchDepth == 0)
            {
                FinishPending();
            }
        }
    }
}
