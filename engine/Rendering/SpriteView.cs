using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Sprite"/> at its object: the sprite's rect around its pivot, in world units, through the
/// object's full world transform (a negative scale mirrors it), tinted by <see cref="Color"/>.
/// </summary>
public class SpriteView : Drawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite about its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (!Sprite.IsAlive())
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            GetWorldCorners(Sprite, out var bl, out var tl, out var tr, out var br);
            return Bounds.Around(bl, tl, tr, br);
        }
    }

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        var sprite = Sprite;
        if (!sprite.IsAlive() || !sprite.Texture.IsAlive() || Color.A <= 0f)
        {
            return;
        }

        GetWorldCorners(sprite, out var bl, out var tl, out var tr, out var br);
        ref var c = ref list.AddQuad(sprite.Texture, view.WorldToScreen(bl), view.WorldToScreen(tl), view.WorldToScreen(tr), view.WorldToScreen(br), sprite.UvRect, Color);
        Stamp(ref c);
    }

    /// <summary>
    /// World positions of the corners that carry the texture's bottom-left, top-left, top-right and bottom-right.
    /// Flips and negative scales move them, so the first corner is not always the one at the bottom left on screen.
    /// </summary>
    private void GetWorldCorners(Sprite sprite, out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var right = left + size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var top = bottom + size.Y;
        if (FlipX)
        {
            (left, right) = (-left, -right);
        }

        if (FlipY)
        {
            (bottom, top) = (-bottom, -top);
        }

        var m = Transform.LocalToWorld;
        bottomLeft = Vector3.Transform(new Vector3(left, bottom, 0f), m);
        topLeft = Vector3.Transform(new Vector3(left, top, 0f), m);
        topRight = Vector3.Transform(new Vector3(right, top, 0f), m);
        bottomRight = Vector3.Transform(new Vector3(right, bottom, 0f), m);
    }
}
