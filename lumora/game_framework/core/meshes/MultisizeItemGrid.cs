using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace Trov;

/// <summary>
/// Lays out UI items of different sizes in rows inside a scroll view, each row filled from the left; an item that does not
/// fit at the end of a row first looks for a gap below or beside the row's earlier items, and only then starts a new row.
/// The items are the children of this object; the content rectangle gets the total height.
/// </summary>
public sealed class MultisizeItemGrid : Component
{
    /// <summary>How far the gaps may reach past the row's items, right and down, in world units.</summary>
    public const float GAP_ALLOWANCE = 0.1f;

    /// <summary>The share of a candidate's size that must be free, so that touching edges never count as overlap.</summary>
    public const float CANDIDATE_SHRINK = 0.9f;

    private static readonly Vector2 s_topLeft = new(0f, 1f);

    private readonly Vector3[] _corners = new Vector3[4];

    [Saved]
    private UiRect? _scrollRect;
    [Saved]
    private UiRect? _content;

    /// <summary>The rectangle whose width is the row width.</summary>
    public UiRect? ScrollRect
    {
        get => _scrollRect;
        set => _scrollRect = value;
    }

    /// <summary>The rectangle whose height becomes the total height of the rows.</summary>
    public UiRect? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The world box around the rectangle's four corners, reusing <paramref name="corners"/> (four points).</summary>
    public static Bounds GetRectTransformWorldBounds(UiRect rect, Vector3[] corners)
    {
        rect.GetWorldCorners(corners);
        return Bounds.Around(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>Places every child item, in child order, and sets the content's height to what the rows take.</summary>
    public void RefreshPositions()
    {
        if (!_content.IsAlive())
        {
            Log.Error("_content is null!", this);
            return;
        }

        var rowWidth = _scrollRect.IsAlive() ? _scrollRect.Width : 0f;
        var x = 0f;
        var rowTop = 0f;
        var totalHeight = 0f;
        using var row = ListPool<UiRect>.Rent();
        foreach (var child in Transform.Children)
        {
            var item = child.SceneObject.GetComponent<UiRect>();
            if (item is null)
            {
                continue;
            }

            item.AnchorMin = s_topLeft;
            item.AnchorMax = s_topLeft;
            item.Pivot = s_topLeft;
            var size = item.Size;
            if (x + size.X <= rowWidth)
            {
                item.AnchoredPosition = new Vector2(x, rowTop);
                totalHeight = MathF.Max(totalHeight, -rowTop + size.Y);
                x += size.X;
                row.List.Add(item);
                continue;
            }

            if (TryGetPlaceForItem(item, row.List))
            {
                row.List.Add(item);
                continue;
            }

            rowTop = -totalHeight;
            totalHeight += size.Y;
            row.List.Clear();
            item.AnchoredPosition = new Vector2(0f, rowTop);
            x = size.X;
            row.List.Add(item);
        }

        _content.SetSizeKeepingAnchors(UiAxis.Vertical, totalHeight);
    }

    /// <summary>
    /// Moves <paramref name="itemToInsert"/> into the first gap directly below or right of one of <paramref name="amongItems"/>
    /// (in their order, below first) that overlaps none of them and stays within their joint box, widened a little right
    /// and down. The item's pivot is its top-left corner. False when there is no such gap.
    /// </summary>
    public bool TryGetPlaceForItem(UiRect itemToInsert, IReadOnlyList<UiRect> amongItems)
    {
        if (amongItems.Count == 0)
        {
            return false;
        }

        var size = GetRectTransformWorldBounds(itemToInsert, _corners).Size;
        var boxes = new Bounds[amongItems.Count];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = GetRectTransformWorldBounds(amongItems[i], _corners);
            min = Vector3.Min(min, boxes[i].Min);
            max = Vector3.Max(max, boxes[i].Max);
        }

        var allowed = Bounds.FromMinMax(new Vector3(min.X, min.Y - GAP_ALLOWANCE, min.Z), new Vector3(max.X + GAP_ALLOWANCE, max.Y, max.Z));
        foreach (var box in boxes)
        {
            // Below: left edges aligned, top at the box's bottom. Right: top edges aligned, left at the box's right.
            if (TryTake(itemToInsert, new Vector2(box.Min.X, box.Min.Y), size, boxes, allowed) ||
                TryTake(itemToInsert, new Vector2(box.Max.X, box.Max.Y), size, boxes, allowed))
            {
                return true;
            }
        }

        return false;
    }

    private static bool TryTake(UiRect item, Vector2 topLeft, Vector3 size, Bounds[] taken, Bounds allowed)
    {
        var center = new Vector3(topLeft.X + size.X / 2f, topLeft.Y - size.Y / 2f, allowed.Center.Z);
        var shrunk = new Bounds(center, new Vector3(size.X, size.Y, 0f) * (CANDIDATE_SHRINK / 2f));
        foreach (var box in taken)
        {
            if (Overlaps(shrunk, box))
            {
                return false;
            }
        }

        if (!InsideXY(allowed, shrunk.Min) || !InsideXY(allowed, shrunk.Max))
        {
            return false;
        }

        var position = item.Transform.Position;
        item.Transform.Position = new Vector3(topLeft.X, topLeft.Y, position.Z);
        return true;
    }

    // The boxes are flat: only x and y decide.
    private static bool Overlaps(Bounds a, Bounds b) =>
        MathF.Abs(a.Center.X - b.Center.X) <= a.Extents.X + b.Extents.X && MathF.Abs(a.Center.Y - b.Center.Y) <= a.Extents.Y + b.Extents.Y;

    private static bool InsideXY(Bounds box, Vector3 point) =>
        MathF.Abs(point.X - box.Center.X) <= box.Extents.X && MathF.Abs(point.Y - box.Center.Y) <= box.Extents.Y;
}
