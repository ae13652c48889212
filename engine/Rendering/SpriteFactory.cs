using System.Numerics;
using Engine.Imaging;

namespace Engine.Rendering;

/// <summary>
/// Sprites generated from vector drawings, rasterized once. Sprites are cached by key; textures by the drawing's content
/// hash, so equal drawings under different keys share one texture.
/// </summary>
public static class SpriteFactory
{
    private static readonly Dictionary<string, Sprite> s_spritesByKey = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Texture2D> s_texturesByHash = new(StringComparer.Ordinal);

    public static int SpriteCount => s_spritesByKey.Count;

    public static int TextureCount => s_texturesByHash.Count;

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

        if (s_spritesByKey.TryGetValue(key, out var cached) && cached.IsAlive() && cached.Texture.IsAlive())
        {
            return cached;
        }

        var texture = GetOrRasterize(key, drawing);
        if (texture is null)
        {
            return null;
        }

        var sprite = Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), pivot, pixelsPerUnit, name: key);
        if (sprite is not null)
        {
            sprite.SetOutlines(VectorOutlines.From(drawing, pivot, pixelsPerUnit));
            s_spritesByKey[key] = sprite;
        }

        return sprite;
    }

    /// <summary>Forgets every cached sprite and texture (tests, and freeing memory between levels).</summary>
    public static void Clear()
    {
        s_spritesByKey.Clear();
        s_texturesByHash.Clear();
    }

    private static Texture2D? GetOrRasterize(string key, VectorDrawing drawing)
    {
        var hash = drawing.ContentHash();
        if (s_texturesByHash.TryGetValue(hash, out var texture) && texture.IsAlive())
        {
            return texture;
        }

        var rgba = VectorRasterizer.Rasterize(drawing);
        if (rgba.Length == 0)
        {
            Log.Error($"SpriteFactory: drawing of key[{key}] with size[{drawing.Width}x{drawing.Height}] cannot be rasterized");
            return null;
        }

        texture = new Texture2D(drawing.Width, drawing.Height, rgba, key);
        s_texturesByHash[hash] = texture;
        return texture;
    }
}
