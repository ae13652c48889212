using System.Numerics;

namespace Trov.Json;

/// <summary>A 2-D vector's plain JSON form: {"x":..,"y":..}.</summary>
public sealed class YelvVector2
{
    private const float TRUNCATION_SCALE = 1000f;

    public float x;
    public float y;

    public YelvVector2()
    {
    }

    public YelvVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public YelvVector2(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    /// <summary>Drops z.</summary>
    public YelvVector2(Vector3 vector)
        : this(vector.X, vector.Y)
    {
    }

    /// <summary>The coordinates truncated toward zero to three decimals, as positions are sent in shared play.</summary>
    public static YelvVector2 CreateTruncated(Vector2 vector) =>
        new((int)(vector.X * TRUNCATION_SCALE) / TRUNCATION_SCALE, (int)(vector.Y * TRUNCATION_SCALE) / TRUNCATION_SCALE);

    public Vector2 GetVector2() => new(x, y);
}
