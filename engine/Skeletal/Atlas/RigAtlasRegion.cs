using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A named image packed on a page. X and Y are the packed area's top-left corner in page pixels (y down); Width and Height are
/// the image's own size. A rotated image was turned a quarter turn clockwise to pack it, so its packed area is Height wide and
/// Width tall. A trimmed image keeps its original size and the offset of the kept part from the original's bottom-left corner.
/// </summary>
public sealed class RigAtlasRegion
{
    private readonly float _u0;
    private readonly float _v0;
    private readonly float _u1;
    private readonly float _v1;

    public RigAtlasRegion(string name, RigAtlasPage page, RigRect area, bool rotated = false, float offsetX = 0f, float offsetY = 0f,
        float originalWidth = 0f, float originalHeight = 0f)
    {
        Name = name;
        Page = page;
        X = area.X;
        Y = area.Y;
        Width = area.Width;
        Height = area.Height;
        Rotated = rotated;
        OffsetX = offsetX;
        OffsetY = offsetY;
        OriginalWidth = originalWidth > 0f ? originalWidth : area.Width;
        OriginalHeight = originalHeight > 0f ? originalHeight : area.Height;
        _u0 = X / page.Width;
        _v0 = Y / page.Height;
        _u1 = (X + PackedWidth) / page.Width;
        _v1 = (Y + PackedHeight) / page.Height;
    }

    public string Name { get; }

    public RigAtlasPage Page { get; }

    public float X { get; }

    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    public bool Rotated { get; }

    public float OffsetX { get; }

    public float OffsetY { get; }

    public float OriginalWidth { get; }

    public float OriginalHeight { get; }

    public float PackedWidth => Rotated ? Height : Width;

    public float PackedHeight => Rotated ? Width : Height;

    /// <summary>The packed area in texture pixels counted from the page's bottom edge, the way sprites are cut.</summary>
    public RigRect TextureRect => new(X, Page.Height - Y - PackedHeight, PackedWidth, PackedHeight);

    /// <summary>The packed area as UVs (uMin, vMin, uMax, vMax), v down from the page's top.</summary>
    public Vector4 UvBounds => new(_u0, _v0, _u1, _v1);

    /// <summary>
    /// Maps a point of the upright image (u right, v down, 0..1 across the image) to page UVs (v down from the top), undoing
    /// the packing turn.
    /// </summary>
    public Vector2 MapUv(Vector2 imageUv)
    {
        if (!Rotated)
        {
            return new Vector2(_u0 + imageUv.X * (_u1 - _u0), _v0 + imageUv.Y * (_v1 - _v0));
        }

        // Turned clockwise: the image's top edge runs down the packed area's right side.
        return new Vector2(_u0 + (1f - imageUv.Y) * (_u1 - _u0), _v0 + imageUv.X * (_v1 - _v0));
    }

    /// <summary>
    /// A sprite of the packed area on the page's texture, centred, at 100 pixels per unit. A rotated region stays as packed.
    /// Null, with a logged error, while the page has no texture.
    /// </summary>
    public Sprite? ToSprite()
    {
        var texture = Page.LoadImage();
        if (texture is null)
        {
            Log.Error($"RigAtlasRegion.ToSprite: page '{Page.Texture}' of region '{Name}' has no texture");
            return null;
        }

        var rect = TextureRect;
        return Sprite.Create(texture, new Vector4(rect.X, rect.Y, rect.Width, rect.Height), Sprite.CenterPivot, Sprite.DEFAULT_PIXELS_PER_UNIT, name: Name);
    }

    public override string ToString() => Name;
}
