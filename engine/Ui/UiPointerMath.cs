using System.Numerics;

namespace Engine.Ui;

/// <summary>Screen points in the local space of UI rects, through the event camera of the canvas they sit on.</summary>
internal static class UiPointerMath
{
    public static bool ToLocal(UiRect rect, Vector2 screen, out Vector2 local)
    {
        var canvas = rect.SceneObject.GetComponentInParent<UiCanvas>();
        var camera = canvas is null ? null : UiRenderer.RootOf(canvas).EventCamera;
        return rect.ScreenPointToLocalPoint(screen, camera, out local);
    }

    public static bool Contains(UiRect rect, Vector2 screen)
    {
        if (!ToLocal(rect, screen, out var local))
        {
            return false;
        }

        var r = rect.Rect;
        return local.X >= r.X && local.X <= r.X + r.Z && local.Y >= r.Y && local.Y <= r.Y + r.W;
    }

    /// <summary>The box of <paramref name="inner"/>'s corners in <paramref name="space"/>'s local space: min x, min y, max x, max y.</summary>
    public static Vector4 BoxIn(UiRect space, UiRect inner)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        inner.GetWorldCorners(corners);
        var toSpace = space.Transform.WorldToLocal;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toSpace);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return new Vector4(min, max.X, max.Y);
    }
}
