using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// Where along a place's floor furniture of its kind may stand without standing behind anything a child plays with:
/// the stretches clear of every thing, person, piece of furniture and press shape that stands on or near the floor.
/// Read once the place's things are built.
/// </summary>
public static class PlaceFloorGaps
{
    // Anything wider that lies in the floor or reaches up the whole wall is the place itself (its floor, its walls,
    // its camera's reach); a long belt or counter standing on the floor still counts.
    private const float MAX_SPAN = 8f;
    private const float FLOOR_TOP = 0.15f;
    private const float WALL_TALL = 6f;

    // Only what reaches down to this height over the floor stands where furniture would.
    private const float NEAR_FLOOR = 2.5f;

    /// <summary>
    /// The spots from <paramref name="leftX"/> to <paramref name="rightX"/>, tried every <paramref name="step"/>, where
    /// a piece <paramref name="width"/> wide keeps <paramref name="margin"/> clear of everything standing there, and of
    /// the pieces already chosen; at most <paramref name="count"/>, from the left.
    /// </summary>
    public static IReadOnlyList<float> Free(float leftX, float rightX, float groundTop, float width, float margin, float step, int count)
    {
        var taken = TakenSpans(groundTop);
        var chosen = new List<float>();
        for (var x = leftX + (width / 2f); x + (width / 2f) <= rightX && chosen.Count < count; x += step)
        {
            var left = x - (width / 2f) - margin;
            var right = x + (width / 2f) + margin;
            if (taken.Any(span => span.Left < right && span.Right > left) || chosen.Any(c => MathF.Abs(c - x) < width + margin))
            {
                continue;
            }

            chosen.Add(x);
        }

        return chosen;
    }

    private static List<(float Left, float Right)> TakenSpans(float groundTop)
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
            Add(spans, centre.X - half.X, centre.X + half.X, centre.Y - half.Y, centre.Y + half.Y, groundTop);
        }

        foreach (var view in Objects.FindAll<SpriteView>(includeInactive: true))
        {
            if (view.Sprite is not { } sprite || Order(view) <= PlaceDecor.STANDING_ORDER)
            {
                continue;
            }

            var scale = view.Transform.LossyScale;
            var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var left = view.Transform.Position.X - (sprite.Pivot.X * size.X);
            var bottom = view.Transform.Position.Y - (sprite.Pivot.Y * size.Y);
            Add(spans, left, left + size.X, bottom, bottom + size.Y, groundTop);
        }

        return spans;
    }

    private static void Add(List<(float Left, float Right)> spans, float left, float right, float bottom, float top, float groundTop)
    {
        var isPlace = right - left > MAX_SPAN && (top <= groundTop + FLOOR_TOP || top - bottom > WALL_TALL);
        if (!isPlace && bottom < groundTop + NEAR_FLOOR)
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
