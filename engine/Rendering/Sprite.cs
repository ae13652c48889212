using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a world-space quad. <see cref="Rect"/> is in texture pixels with y counted from
/// the bottom row; <see cref="Pivot"/> is the point of the rect (0..1 from its bottom-left) that sits on the object's position.
/// </summary>
public sealed class Sprite : EngineObject
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    private Sprite(Texture2D texture, Vector4 rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name;
    }

    public static Vector2 CenterPivot => new(0.5f, 0.5f);

    public Texture2D Texture { get; }

    /// <summary>x, y (from the bottom row), width and height in texture pixels.</summary>
    public Vector4 Rect { get; }

    /// <summary>Normalized point of the rect that the object's position maps to; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice insets in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units (rect size over pixels per unit).</summary>
    public Vector2 WorldSize => new(Rect.Z / PixelsPerUnit, Rect.W / PixelsPerUnit);

    /// <summary>The pivot in pixels from the rect's bottom-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * Rect.Z, Pivot.Y * Rect.W);

    /// <summary>The rect as (u min, v min, u max, v max), v measured down from the image's top, as the draw list takes it.</summary>
    public Vector4 UvRect
    {
        get
        {
            float w = Texture.Width;
            float h = Texture.Height;
            return new Vector4(Rect.X / w, (h - Rect.Y - Rect.W) / h, (Rect.X + Rect.Z) / w, (h - Rect.Y) / h);
        }
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite? Create(Texture2D? texture, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT) =>
        Create(texture, texture is null ? default : new Vector4(0f, 0f, texture.Width, texture.Height), CenterPivot, pixelsPerUnit);

    /// <summary>A sprite of <paramref name="rect"/> (texture pixels, y from the bottom); null with a logged error for bad arguments.</summary>
    public static Sprite? Create(Texture2D? texture, Vector4 rect, Vector2 pivot, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT, Vector4 border = default, string? name = null)
    {
        if (!texture.IsAlive())
        {
            Log.Error("Sprite.Create: the texture is missing");
            return null;
        }

        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
        {
            Log.Error($"Sprite.Create: invalid pixelsPerUnit[{pixelsPerUnit}]", texture);
            return null;
        }

        if (!IsFinite(rect) || rect.Z <= 0f || rect.W <= 0f || rect.X < 0f || rect.Y < 0f ||
            rect.X + rect.Z > texture.Width || rect.Y + rect.W > texture.Height)
        {
            Log.Error($"Sprite.Create: rect[{rect}] is outside texture[{texture.Name}] of size[{texture.Width}x{texture.Height}]", texture);
            return null;
        }

        if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y))
        {
            Log.Error($"Sprite.Create: invalid pivot[{pivot}]", texture);
            return null;
        }

        if (!IsFinite(border) || border.X < 0f || border.Y < 0f || border.Z < 0f || border.W < 0f ||
            border.X + border.Z > rect.Z || border.Y + border.W > rect.W)
        {
            Log.Error($"Sprite.Create: border[{border}] does not fit rect[{rect}]", texture);
            return null;
        }

        return new Sprite(texture, rect, pivot, pixelsPerUnit, border, name ?? texture.Name);
    }

    private static bool IsFinite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);
}
