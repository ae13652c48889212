namespace Engine.Skeletal;

internal static class RigMath
{
    public const float DEG_TO_RAD = MathF.PI / 180f;
    public const float RAD_TO_DEG = 180f / MathF.PI;

    /// <summary>The angle (degrees) the share <paramref name="alpha"/> of the short way from one angle to the other.</summary>
    public static float LerpAngle(float from, float to, float alpha)
    {
        if (alpha >= 1f)
        {
            return to;
        }

        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return from + delta * alpha;
    }
}
