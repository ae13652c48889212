using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The stencil emulated where the framebuffer has none: per framebuffer (the window, each target) a texture of its size
/// whose red channel holds the stored value (0 to 255). Mask marks draw their shape into it; masked draws read it and
/// drop the pixels that fail their test. Cleared lazily: a clear only marks it, the next use clears it.
/// </summary>
internal sealed class RaylibAlphaMasks : IDisposable
{
    private readonly Dictionary<uint, Entry> _entries = new();

    /// <summary>The mask texture of framebuffer <paramref name="framebufferId"/> (0: the window), cleared and sized.</summary>
    public RenderTexture2D Get(uint framebufferId, int width, int height, RenderTexture2D? current)
    {
        if (!_entries.TryGetValue(framebufferId, out var entry))
        {
            entry = new Entry();
            _entries.Add(framebufferId, entry);
        }

        if (entry.Texture.Id == 0 || entry.Texture.Texture.Width != width || entry.Texture.Texture.Height != height)
        {
            if (entry.Texture.Id != 0)
            {
                Rl.UnloadRenderTexture(entry.Texture);
            }

            entry.Texture = Rl.LoadRenderTexture(width, height);
            entry.NeedsClear = true;
        }

        if (entry.NeedsClear)
        {
            Rl.BeginTextureMode(entry.Texture);
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Restore(current);
            entry.NeedsClear = false;
        }

        return entry.Texture;
    }

    /// <summary>Marks the framebuffer's mask as cleared to 0 (a clear of the stencil).</summary>
    public void Clear(uint framebufferId)
    {
        if (_entries.TryGetValue(framebufferId, out var entry))
        {
            entry.NeedsClear = true;
        }
    }

    /// <summary>Puts <paramref name="current"/> (null: the window) back as the framebuffer drawn into.</summary>
    public static void Restore(RenderTexture2D? current)
    {
        if (current is { } target)
        {
            Rl.BeginTextureMode(target);
        }
        else
        {
            Rl.EndTextureMode();
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Texture.Id != 0)
            {
                Rl.UnloadRenderTexture(entry.Texture);
            }
        }

        _entries.Clear();
    }

    private sealed class Entry
    {
        public RenderTexture2D Texture;
        public bool NeedsClear = true;
    }
}
