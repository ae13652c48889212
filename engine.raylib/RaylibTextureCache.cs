using Engine.Rendering;
using GpuTexture = Raylib_cs.Texture2D;
using Rl = Raylib_cs.Raylib;
using RlFilter = Raylib_cs.TextureFilter;
using RlWrap = Raylib_cs.TextureWrap;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, uploaded again when the texture's version changes,
/// and unloaded once the engine texture is destroyed or collected: the cache holds textures weakly, so a scene's art
/// nothing holds any more leaves the GPU with it. A render target's texture is its framebuffer's colour texture.
/// A texture once drawn with moved coordinates repeats from then on.
/// </summary>
internal sealed class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _gone = new();
    private readonly RaylibRenderTargets _targets;

    public RaylibTextureCache(RaylibRenderTargets targets)
    {
        _targets = targets;
    }

    /// <summary>The GPU id of <paramref name="texture"/>, uploading it first when needed; 0 when it cannot be uploaded.</summary>
    public uint GetTextureId(Rendering.Texture2D texture, bool repeat = false)
    {
        // Pixels still drawn off the main thread are left out rather than waited for.
        if (texture.IsDestroyed || texture.IsPending)
        {
            return 0;
        }

        if (texture.Source is { } target)
        {
            return _targets.Get(target).Texture.Id;
        }

        if (!_entries.TryGetValue(texture.InstanceId, out var entry))
        {
            entry = new Entry { Owner = new WeakReference<Rendering.Texture2D>(texture) };
            _entries.Add(texture.InstanceId, entry);
        }

        if (entry.Version != texture.Version)
        {
            Upload(texture, entry);
        }

        var newlyRepeating = repeat && !entry.ForceRepeat;
        entry.ForceRepeat |= repeat;
        if (entry.Gpu.Id != 0 && (newlyRepeating || entry.Filter != texture.Filter || entry.Wrap != texture.Wrap))
        {
            ApplySampling(texture, entry);
        }

        return entry.Gpu.Id;
    }

    /// <summary>GPU copies held now (tests and the run report).</summary>
    public int Count => _entries.Count;

    /// <summary>Frees the GPU copies of destroyed and collected textures.</summary>
    public void SweepDestroyed()
    {
        foreach (var (id, entry) in _entries)
        {
            if (!entry.Owner.TryGetTarget(out var texture) || texture.IsDestroyed)
            {
                Unload(entry);
                _gone.Add(id);
            }
        }

        foreach (var id in _gone)
        {
            _entries.Remove(id);
        }

        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Unload(entry);
        }

        _entries.Clear();
    }

    private static unsafe void Upload(Rendering.Texture2D texture, Entry entry)
    {
        // The version is taken even when the upload fails, so a bad texture logs once rather than every frame.
        entry.Version = texture.Version;
        var pixels = texture.Pixels;
        if (pixels.Length != texture.Width * texture.Height * 4)
        {
            Log.Error($"RaylibTextureCache: pixels[{pixels.Length}] do not fit size[{texture.Width}x{texture.Height}]", texture);
            Unload(entry);
            return;
        }

        fixed (byte* data = pixels)
        {
            if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                Rl.UpdateTexture(entry.Gpu, data);
                return;
            }

            Unload(entry);
            var id = Raylib_cs.Rlgl.LoadTexture(data, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0)
            {
                Log.Error($"RaylibTextureCache: the GPU refused texture[{texture.Name}] size[{texture.Width}x{texture.Height}]", texture);
                return;
            }

            entry.Gpu = new GpuTexture
            {
                Id = id,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
        }

        ApplySampling(texture, entry);
    }

    private static void ApplySampling(Rendering.Texture2D texture, Entry entry)
    {
        entry.Filter = texture.Filter;
        entry.Wrap = texture.Wrap;
        Rl.SetTextureFilter(entry.Gpu, texture.Filter == TextureFilter.Point ? RlFilter.Point : RlFilter.Bilinear);
        Rl.SetTextureWrap(entry.Gpu, texture.Wrap == TextureWrap.Repeat || entry.ForceRepeat ? RlWrap.Repeat : RlWrap.Clamp);
    }

    private static void Unload(Entry entry)
    {
        if (entry.Gpu.Id != 0)
        {
            Rl.UnloadTexture(entry.Gpu);
        }

        entry.Gpu = default;
    }

    private sealed class Entry
    {
        public required WeakReference<Rendering.Texture2D> Owner;
        public GpuTexture Gpu;
        public int Version;
        public TextureFilter Filter;
        public TextureWrap Wrap;
        public bool ForceRepeat;
    }
}
