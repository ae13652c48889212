using System.Numerics;

namespace Trov.QA.Autoplay;

internal static class QAVectorExtensions
{
    /// <summary>The point on the screen's plane: x and y, z dropped.</summary>
    public static Vector2 Flat(this Vector3 v) => new(v.X, v.Y);
}
