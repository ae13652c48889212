/*
 * Stores a colour in four bytes and converts to and from the float Color without a cast. Going to
 * bytes rounds and clamps through Color.ToColor32, so precision and out-of-range values are lost
 * there.
 */
namespace Engine;

/// <summary>A colour as four bytes, the layout of texture pixels (RGBA).</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>
    /// Dividing by 255 maps 255 to exactly 1, and converting back returns the same bytes.
    /// </summary>
    public readonly Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static implicit operator Color(Color32 c) => c.ToColor();

    public static implicit operator Color32(Color c) => c.ToColor32();

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);

    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);

    /// <summary>
    /// Each channel fills its own eight bits, so different colours never share a hash.
    /// </summary>
    public override readonly int GetHashCode() => (R << 24) | (G << 16) | (B << 8) | A;

    public override readonly string ToString() => $"RGBA32({R}, {G}, {B}, {A})";
}
