using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Trov.Shapes;

/// <summary>
/// The outlines a sprite carries for touch. Our sprites have no traced outlines yet, so a sprite's outline is its
/// drawn rectangle around the pivot, in the owner's local units, counter-clockwise. Every contour made from one sprite
/// at one size and pivot shares the same outline, never written: each contour keeps its own world points.
/// </summary>
internal static class SpritePhysicsOutlines
{
    private static readonly ConditionalWeakTable<Sprite, Outline> s_outlines = new();

    public static Vector2[][] Get(Sprite sprite)
    {
        var size = sprite.WorldSize;
        var pivot = sprite.Pivot;
        if (s_outlines.TryGetValue(sprite, out var kept) && kept.Size == size && kept.Pivot == pivot)
        {
            return kept.Points;
        }

        var left = -pivot.X * size.X;
        var bottom = -pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        var outline = new Outline(size, pivot, [[new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top)]]);
        s_outlines.AddOrUpdate(sprite, outline);
        return outline.Points;
    }

    private sealed record Outline(Vector2 Size, Vector2 Pivot, Vector2[][] Points);
}
