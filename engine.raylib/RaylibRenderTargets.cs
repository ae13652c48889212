using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Framebuffers with a colour texture and a depth-stencil buffer, so masks work in render targets and screenshots as
/// they do in the window (raylib's own render textures carry depth only). The engine's render targets get one each,
/// made on first use and freed once the target is released or collected (they are held weakly, so a target its scene
/// dropped unreleased goes too).
/// </summary>
internal sealed class RaylibRenderTargets : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _released = new();

    /// <summary>The framebuffer of <paramref name="target"/>, made on first use; its id is 0 when it cannot be made.</summary>
    public RenderTexture2D Get(Rendering.RenderTarget target)
    {
        if (target.IsDestroyed)
        {
            return default;
        }

        if (!_entries.TryGetValue(target.InstanceId, out var entry))
        {
            entry = new Entry { Owner = new WeakReference<Rendering.RenderTarget>(target), Framebuffer = Create(target.Width, target.Height, out var depthStencil) };
            entry.DepthStencil = depthStencil;
            if (entry.Framebuffer.Id == 0)
            {
                Log.Error($"RaylibRenderTargets: no framebuffer of size[{target.Width}x{target.Height}] for target[{target.Name}]", target);
            }

            _entries.Add(target.InstanceId, entry);
        }

        return entry.Framebuffer;
    }

    /// <summary>A framebuffer of the given size with depth and, where GL allows, stencil; free it with <see cref="Unload"/>.</summary>
    public static unsafe RenderTexture2D Create(int width, int height, out uint depthStencil)
    {
        depthStencil = 0;
        if (!GlStencil.IsAvailable)
        {
            return Rl.LoadRenderTexture(width, height);
        }

        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return default;
        }

        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        depthStencil = GlStencil.AttachDepthStencil(framebuffer, width, height);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            // Unloading a framebuffer frees its depth-stencil buffer as well.
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            depthStencil = 0;
            return Rl.LoadRenderTexture(width, height);
        }

        var colour = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = framebuffer, Texture = colour, Depth = new Texture2D { Id = 0, Width = width, Height = height } };
    }

    public static void Unload(RenderTexture2D framebuffer, uint depthStencil)
    {
        if (framebuffer.Id == 0)
        {
            return;
        }

        if (depthStencil == 0)
        {
            Rl.UnloadRenderTexture(framebuffer);
            return;
        }

        Rlgl.UnloadFramebuffer(framebuffer.Id);
        Rlgl.UnloadTexture(framebuffer.Texture.Id);
    }

    /// <summary>Framebuffers held now (tests and the run report).</summary>
    public int Count => _entries.Count;

    /// <summary>Frees the framebuffers of released and collected targets.</summary>
    public void SweepReleased()
    {
        foreach (var (id, entry) in _entries)
        {
            if (!entry.Owner.TryGetTarget(out var target) || target.IsDestroyed)
            {
                Unload(entry.Framebuffer, entry.DepthStencil);
                _released.Add(id);
            }
        }

        foreach (var id in _released)
        {
            _entries.Remove(id);
        }

        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Unload(entry.Framebuffer, entry.DepthStencil);
        }

        _entries.Clear();
    }

    private sealed class Entry
    {
        public required WeakReference<Rendering.RenderTarget> Owner;
        public RenderTexture2D Framebuffer;
        public uint DepthStencil;
    }
}
