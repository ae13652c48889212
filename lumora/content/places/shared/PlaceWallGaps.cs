using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// Where along a place's wall a picture or shelf may hang without covering anything: the stretches of a band of the
/// wall clear of every press shape, window, picture, piece of furniture, person and thing. Read once the place's
/// things are built.
/// </summary>
public static class PlaceWallGaps
{
    // The wall's own fill, the floor and the hills are wider than this; they are the place, not in the way.
    private const float MAX_SPAN = 8f;

    /// <summary>
    /// The spots from <paramref name="leftX"/> to <paramref name="rightX"/>, tried every <paramref name="step"/>, where
    /// a picture of <paramref name="size"/> hung with its middle at height <paramref name="y"/> keeps
    /// <paramref name="margin"/> clear of everything there, and of the spots already chosen; at most
    /// <paramref name="count"/>, from the left.
    /// </summary>
    public static IReadOnlyList<float> Free(float leftX, float rightX, float y, Vector2 size, float margin, float step, int count)
    {
        var bottom = y - (size.Y / 2f) - margin;
        var top = y + (size.Y / 2f) + margin;
        var taken = TakenSpans(bottom, top);
        var chosen = new List<float>();
        for (var x = leftX + (size.X / 2f); x + (size.X / 2f) <= rightX && chosen.Count < count; x += step)
        {
            var left = x - (size.X / 2f) - margin;
            var right = x + (size.X / 2f) + margin;
            if (taken.Any(span => span.Left < right && span.Right > left) || chosen.Any(c => MathF.Abs(c - x) < size.X + margin))
            {
                continue;
            }

            chosen.Add(x);
        }

        return chosen;
    }

    /// <summary>
    /// The <paramref name="pieces"/> hung in turn, their middles at height <paramref name="y"/>, at the spots
    /// <see cref="Free"/> finds for a picture of <paramref name="size"/>.
    /// </summary>
    public static void Hang(float leftX, float rightX, float y, Vector2 size, float margin, float step, int count, IReadOnlyList<(string Name, Sprite? Sprite)> pieces)
    {
        var spots = Free(leftX, rightX, y, size, margin, step, count);
        for (var i = 0; i < spots.Count; i++)
        {
            var (name, sprite) = pieces[i % pieces.Count];
            PlaceDecor.OnWall(name, spots[i], y, sprite);
        }
    }

    private static List<(float Left, float Right)> TakenSpans(float bottom, float top)
    {
        var spans = new List<(float Left, float Right)>();
        foreach (var shape in Objects.FindAll<CShape>(includeInactive: true))
        {
            if (shape.cShapeModel is not { } model)
            {
                continue;
            }

            var scale = shape.Transform.LossyScale;
            var half = model.type == CShapeModel.Type.Circle
                ? new Vector2(model.radius * MathF.Abs(scale.X), model.radius * MathF.Abs(scale.Y))
                : new Vector2(model.width * MathF.Abs(scale.X) / 2f, model.height * MathF.Abs(scale.Y) / 2f);
            var centre = new Vector2(shape.Transform.Position.X + (model.offset.X * scale.X), shape.Transform.Position.Y + (model.offset.Y * scale.Y));
            Add(spans, centre.X - half.X, centre.X + half.X, centre.Y - half.Y, centre.Y + half.Y, bottom, top, isShape: true);
        }

        foreach (var view in Objects.FindAll<SpriteView>(includeInactive: true))
        {
            if (view.Sprite is not { } sprite || Order(view) <= PlaceDecor.WALLPAPER_ORDER)
            {
                continue;
            }

            var scale = view.Transform.LossyScale;
            var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var left = view.Transform.Position.X - (sprite.Pivot.X * size.X);
            var low = view.Transform.Position.Y - (sprite.Pivot.Y * size.Y);
            Add(spans, left, left + size.X, low, low + size.Y, bottom, top, isShape: false);
        }

        return spans;
    }

    private static void Add(List<(float Left, float Right)> spans, float left, float right, float low, float high, float bottom, float top, bool isShape)
    {
        if ((isShape || right - left <= MAX_SPAN) && low < top && high > bottom)
        {
            spans.Add((left, right));
        }
    }

    // A view drawn in a sorting group draws at the group's order.
    private static int Order(SpriteView view)
    {
        for (var t = view.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<TrovSortingGroup>() is { } group)
            {
                return group.SortingOrder;
            }
        }

        return view.SortingOrder;
    }
}
