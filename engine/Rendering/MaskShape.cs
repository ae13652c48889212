using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A sprite-shaped mask. Enabled masks a camera sees mark their area in the stencil (where the sprite's alpha reaches
/// <see cref="AlphaCutoff"/>) before the drawables they apply to; drawables with <see cref="SpriteMaskMode.InsideMask"/>
/// then draw only inside a mark and <see cref="SpriteMaskMode.OutsideMask"/> only outside. Without a sorting range a
/// mask marks right after its camera's clear; with one it marks just before the first drawable above the back bound
/// and clears its mark again before the first drawable above the front bound. A mask draws nothing visible itself.
/// </summary>
public class MaskShape : Drawable
{
    public const float DEFAULT_ALPHA_CUTOFF = 0.2f;

    private float _alphaCutoff = DEFAULT_ALPHA_CUTOFF;

    public Sprite? Sprite { get; set; }

    /// <summary>Texture alpha (0 to 1) from which a pixel counts as inside the mask.</summary>
    public float AlphaCutoff
    {
        get => _alphaCutoff;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value > 1f)
            {
                Log.Error($"MaskShape.AlphaCutoff: [{value}] is outside 0 to 1", this);
                return;
            }

            _alphaCutoff = value;
        }
    }

    /// <summary>Limits the mask to drawables whose sorting layer and order lie above the back bound and up to the front bound.</summary>
    public bool UseSortingRange { get; set; }

    public int FrontSortingLayerId { get; set; } = SortingLayers.DEFAULT_ID;

    public int FrontSortingOrder { get; set; }

    public int BackSortingLayerId { get; set; } = SortingLayers.DEFAULT_ID;

    public int BackSortingOrder { get; set; }

    // Not the thing's own look: a press is never judged by it.
    public override bool HasPicture => false;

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

    /// <summary>Whether a key's (layer place, order) lies beyond the back bound, so the mark must be in place for it.</summary>
    internal bool IsPastBack(in SortKey rootKey) => Compare(rootKey, BackSortingLayerId, BackSortingOrder) > 0;

    /// <summary>Whether a key's (layer place, order) lies beyond the front bound, so the mark must be gone for it.</summary>
    internal bool IsPastFront(in SortKey rootKey) => Compare(rootKey, FrontSortingLayerId, FrontSortingOrder) > 0;

    protected internal override void Emit(DrawList list, in CameraView view) => EmitStencil(list, view, StencilState.MaskMark);

    /// <summary>Adds the stencil-only quad that marks (or clears) the mask's area.</summary>
    internal void EmitStencil(DrawList list, in CameraView view, StencilState state)
    {
        var sprite = Sprite;
        if (!sprite.IsAlive() || !sprite.Texture.IsAlive())
        {
            return;
        }

        GetWorldCorners(sprite, out var bl, out var tl, out var tr, out var br);
        ref var c = ref list.AddQuad(sprite.Texture, view.WorldToScreen(bl), view.WorldToScreen(tl), view.WorldToScreen(tr), view.WorldToScreen(br), sprite.UvRect, Color.White);
        Stamp(ref c);
        c.Stencil = state;
        c.StencilOnly = true;
        c.AlphaCutoff = _alphaCutoff;
    }

    private static int Compare(in SortKey key, int layerId, int order)
    {
        var place = SortingLayers.IndexOf(layerId);
        return key.LayerPlace != place ? key.LayerPlace.CompareTo(place) : key.Order.CompareTo(order);
    }

    private void GetWorldCorners(Sprite sprite, out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var m = Transform.LocalToWorld;
        bottomLeft = Vector3.Transform(new Vector3(left, bottom, 0f), m);
        topLeft = Vector3.Transform(new Vector3(left, bottom + size.Y, 0f), m);
        topRight = Vector3.Transform(new Vector3(left + size.X, bottom + size.Y, 0f), m);
        bottomRight = Vector3.Transform(new Vector3(left + size.X, bottom, 0f), m);
    }
}
