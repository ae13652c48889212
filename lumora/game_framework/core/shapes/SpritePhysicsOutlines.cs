using System.Numerics;
using Engine.Rendering;

namespace Trov.Shapes;

/// <summary>
/// The outlines a sprite carries for touch. Our sprites have no traced outlines yet, so a sprite's outline is its
/// drawn rectangle around the pivot, in the owner's local units, counter-clockwise.
/// </summary>
internal static class SpritePhysicsOutlines
{
    public static Vector2[][] Get(Sprite sprite)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        return [[new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top)]];
    }
}
