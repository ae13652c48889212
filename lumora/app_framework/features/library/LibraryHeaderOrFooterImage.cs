using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// A strip above or below a library row: a picture in the middle and, at its sides, a tile repeated out to the
/// screen's edges; or one tile repeated along the whole strip. The rows' stack grows by the strip's height.
/// </summary>
public sealed class LibraryHeaderOrFooterImage : Component
{
    internal UiTextureImage? _leftImage;
    internal UiTextureImage? _centerImage;
    internal UiTextureImage? _rightImage;

    public UiTextureImage? LeftImage => _leftImage;

    public UiTextureImage? CenterImage => _centerImage;

    public UiTextureImage? RightImage => _rightImage;

    public void SetCenterImage(LibraryHeaderOrFooterImage strip, bool tiled, float extraRightMargin)
    {
        if (strip._centerImage is not { Texture: { } texture } center || strip.SceneObject.GetComponent<UiRect>() is not { } stripRect)
        {
            Utils.SystemLogError("SetCenterImage: the strip has no centre picture!");
            return;
        }

        stripRect.SizeDelta = new Vector2(stripRect.SizeDelta.X, texture.Height);
        if (stripRect.SceneObject.GetComponent<UiLayoutHint>() is { } hint)
        {
            hint.PreferredHeight = texture.Height;
        }

        center.Color = Color.White;
        var rect = center.Rect;
        if (!tiled)
        {
            rect.SizeDelta = new Vector2(texture.Width, texture.Height);
            // The sides stand against the picture's edges.
            if (strip._leftImage is { } left)
            {
                left.Rect.AnchoredPosition = new Vector2(-texture.Width * 0.5f, 0f);
            }

            if (strip._rightImage is { } right)
            {
                right.Rect.AnchoredPosition = new Vector2(texture.Width * 0.5f, 0f);
            }
        }
        else
        {
            var (left, right) = TiledSpan(stripRect, extraRightMargin);
            rect.AnchorMin = new Vector2(0.5f, 0f);
            rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(right - left, 0f);
            rect.AnchoredPosition = new Vector2((left + right) * 0.5f - LocalX(stripRect), 0f);
            center.UvRect = new Vector4(0f, 0f, rect.Width / texture.Width, 1f);
        }

        LibraryManager.Instance?.GrowMainContent(texture.Height);
    }

    public void SetLeftImage(LibraryHeaderOrFooterImage strip)
    {
        if (strip._leftImage is { Texture: { } texture } left)
        {
            var edge = SideEdges(strip).Left;
            var width = MathF.Max(0f, LocalX(left.Rect) - edge);
            left.Rect.SizeDelta = new Vector2(width, texture.Height);
            // Mirrored, so the tile meets the picture the same way on both sides.
            left.UvRect = new Vector4(0f, 0f, -width / texture.Width, 1f);
        }
    }

    public void SetRightImage(LibraryHeaderOrFooterImage strip, float extraRightMargin)
    {
        if (strip._rightImage is { Texture: { } texture } right)
        {
            var edge = SideEdges(strip).Right + extraRightMargin;
            var width = MathF.Max(0f, edge - LocalX(right.Rect));
            right.Rect.SizeDelta = new Vector2(width, texture.Height);
            right.UvRect = new Vector4(0f, 0f, width / texture.Width, 1f);
        }
    }

    /// <summary>
    /// Where a tiled strip runs, in its parent's x: between the hub's bars where they stand at the screen's sides (a
    /// landscape hub), else over the rows' whole stack (bars along the top and bottom leave the width free).
    /// </summary>
    private static (float Left, float Right) TiledSpan(UiRect strip, float extraRightMargin)
    {
        var (left, right) = BarEdges(strip);
        if (Utils.IsLandscape() && right - left > 1f)
        {
            return (left, right + extraRightMargin);
        }

        return SideEdges(strip);
    }

    private static (float Left, float Right) SideEdges(LibraryHeaderOrFooterImage strip) => SideEdges(strip.SceneObject.GetComponent<UiRect>()!);

    /// <summary>The ends of the rows' stack (the screen's edges), or the hub's bars where they stand at the sides.</summary>
    private static (float Left, float Right) SideEdges(UiRect rect)
    {
        var (left, right) = BarEdges(rect);
        if (Utils.IsLandscape() && right - left > 1f)
        {
            return (left, right);
        }

        var parent = rect.ParentRect;
        var centre = LocalX(rect);
        var half = (parent?.Width ?? rect.Width) * 0.5f;
        return (centre - half, centre + half);
    }

    /// <summary>The x, in the strip's parent, of the tops of the hub's footer and header; both 0 without a hub.</summary>
    private static (float Left, float Right) BarEdges(UiRect strip)
    {
        if (HubCanvas.Instance is not { } hub || strip.Transform.Parent is not { } parent)
        {
            return (0f, 0f);
        }

        var footer = parent.InverseTransformPoint(hub.GetFooterTopPosition()).X;
        var header = parent.InverseTransformPoint(hub.GetHeaderTopPosition()).X;
        return (MathF.Min(footer, header), MathF.Max(footer, header));
    }

    /// <summary>The rect's pivot in its strip's parent's x.</summary>
    private static float LocalX(UiRect rect)
    {
        var strip = rect.SceneObject.GetComponentInParent<LibraryHeaderOrFooterImage>()?.SceneObject.GetComponent<UiRect>() ?? rect;
        var parent = strip.Transform.Parent;
        var world = rect.Transform.TransformPoint(Vector3.Zero);
        return parent is null ? world.X : parent.InverseTransformPoint(world).X;
    }
}
