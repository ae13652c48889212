using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a world-space quad. <see cref="Rect"/> is in texture pixels with y counted from
/// the bottom row; <see cref="Pivot"/> is the point of the rect (0..1 from its bottom-left) that sits on the object's position.
/// Physics outlines are closed point lists in world units around the pivot: given by the vector description a sprite
/// was drawn from, or traced from the texture's alpha on first use.
/// </summary>
public sealed class Sprite : EngineObject
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    private List<Vector2[]>? _outlines;

    // Outlines made when first asked for: most sprites are never hit-tested by shape, and making them all took a
    // tenth of a place's first build.
    private Func<IEnumerable<IReadOnlyList<Vector2>>>? _outlinesLater;

    private Sprite(Texture2D texture, Vector4 rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name;
    }

    /// <summary>Pixels of padding the drawn area keeps around the opaque ones (tight meshes).</summary>
    public uint Extrude { get; private set; }

    public SpriteMeshType MeshType { get; private set; } = SpriteMeshType.FullRect;

    /// <summary>How many physics outlines the sprite has (tracing them first when none were given).</summary>
    public int OutlineCount => Outlines.Count;

    private List<Vector2[]> Outlines
    {
        get
        {
            if (_outlines is null && _outlinesLater is { } later)
            {
                SetOutlines(later());
            }

            return _outlines ??= TraceOutlines();
        }
    }

    /// <summary>Outline <paramref name="index"/>'s points in world units around the pivot; empty with a logged error for a bad index.</summary>
    public IReadOnlyList<Vector2> GetOutline(int index)
    {
        var outlines = Outlines;
        if ((uint)index >= (uint)outlines.Count)
        {
            Log.Error($"Sprite.GetOutline: index[{index}] is outside the {outlines.Count} outlines of sprite[{Name}]", this);
            return Array.Empty<Vector2>();
        }

        return outlines[index];
    }

    /// <summary>Replaces the outlines (world units around the pivot); loops of fewer than three finite points are skipped with an error.</summary>
    public void SetOutlines(IEnumerable<IReadOnlyList<Vector2>> outlines)
    {
        var kept = new List<Vector2[]>();
        foreach (var outline in outlines)
        {
            if (outline is null || outline.Count < 3 || outline.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)))
            {
                Log.Error($"Sprite.SetOutlines: an outline of sprite[{Name}] needs three finite points or more; skipped", this);
                continue;
            }

            kept.Add(outline.ToArray());
        }

        _outlines = kept;
        _outlinesLater = null;
    }

    /// <summary>Outlines that <paramref name="make"/> gives when they are first asked for, checked as <see cref="SetOutlines"/> checks them.</summary>
    internal void SetOutlinesLater(Func<IEnumerable<IReadOnlyList<Vector2>>> make)
    {
        _outlines = null;
        _outlinesLater = make;
    }

    /// <summary>
    /// A sprite of <paramref name="rect"/> (texture pixels, y from the bottom) with its extrude and mesh type; null with a
    /// logged error for bad arguments. Its outlines are traced from the texture's alpha when first asked for.
    /// </summary>
    public static Sprite? FromTexture(Texture2D? texture, Vector4 rect, Vector2 pivot, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT, uint extrude = 0, SpriteMeshType meshType = SpriteMeshType.Tight)
    {
        var sprite = Create(texture, rect, pivot, pixelsPerUnit);
        if (sprite is not null)
        {
            sprite.Extrude = extrude;
            sprite.MeshType = meshType;
        }

        return sprite;
    }

    /// <summary>
    /// Cuts a sheet into cells of <paramref name="cellWidth"/> by <paramref name="cellHeight"/> pixels, row by row from
    /// the top-left, named after the texture with the cell number ("sheet_0", "sheet_1"...); cells that are wholly clear are skipped. Empty with an error for bad sizes.
    /// </summary>
    public static List<Sprite> FromGrid(Texture2D? texture, int cellWidth, int cellHeight, Vector2 pivot, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT)
    {
        var sprites = new List<Sprite>();
        if (!texture.IsAlive() || cellWidth <= 0 || cellHeight <= 0 || cellWidth > texture.Width || cellHeight > texture.Height)
        {
            Log.Error($"Sprite.FromGrid: cells of [{cellWidth}x{cellHeight}] do not fit texture[{texture?.Name}]");
            return sprites;
        }

        var index = 0;
        for (var top = texture.Height; top - cellHeight >= 0; top -= cellHeight)
        {
            for (var left = 0; left + cellWidth <= texture.Width; left += cellWidth)
            {
                var rect = new Vector4(left, top - cellHeight, cellWidth, cellHeight);
                if (IsClear(texture, rect))
                {
                    continue;
                }

                var sprite = FromTexture(texture, rect, pivot, pixelsPerUnit);
                if (sprite is not null)
                {
                    sprite.Name = $"{texture.Name}_{index++}";
                    sprites.Add(sprite);
                }
            }
        }

        return sprites;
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

    private List<Vector2[]> TraceOutlines()
    {
        var loops = SpriteOutlineTracer.Trace(Texture, Rect);
        var pivot = PivotPixels;
        foreach (var loop in loops)
        {
            for (var i = 0; i < loop.Length; i++)
            {
                loop[i] = (loop[i] - pivot) / PixelsPerUnit;
            }
        }

        return loops;
    }

    private static bool IsClear(Texture2D texture, Vector4 rect)
    {
        for (var y = (int)rect.Y; y < rect.Y + rect.W; y++)
        {
            for (var x = (int)rect.X; x < rect.X + rect.Z; x++)
            {
                if (texture.GetPixel(x, y).A > 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool IsFinite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);
}
