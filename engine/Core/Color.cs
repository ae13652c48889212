/*
 * Holds a colour as four floats and does the blending, arithmetic, hex parsing and conversion on
 * it. Nothing limits the channels on construction or in the operators, so sums and scaled colours
 * can leave 0 to 1; only ToColor32 brings them back into range. Lerp limits its blend factor and
 * hands over to LerpUnclamped, and FromHex rests on TryParseHex.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>A colour as red, green, blue and alpha from 0 to 1.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>
    /// These build a new value on each read, so changing a field of the returned copy can't alter
    /// the constant.
    /// </summary>
    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Equals default(Color), so an unset colour is transparent, not white.
    /// </summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A factor outside 0 to 1 extrapolates: from 0 to 1 at t = 1.5 a channel gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Moves each channel towards black by <paramref name="amount"/> (0..1); alpha stays.</summary>
    public readonly Color Darken(float amount) => new(R * (1f - amount), G * (1f - amount), B * (1f - amount), A);

    /// <summary>Moves each channel towards white by <paramref name="amount"/> (0..1); alpha stays.</summary>
    public readonly Color Lighten(float amount) =>
        new(R + (1f - R) * amount, G + (1f - G) * amount, B + (1f - B) * amount, A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too, unlike Darken: White * 0.5f is half transparent.
    /// </summary>
    public static Color operator *(Color a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);

    /// <summary>
    /// Alpha is added as well, so two opaque colours sum to an alpha of 2.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional); false for anything else.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // Set first, so every failing return leaves white in the out value.
        color = White;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var hex = text[0] == '#' ? text.AsSpan(1) : text.AsSpan();
        if ((hex.Length != 6 && hex.Length != 8) ||
            !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so they move up one byte and opaque alpha fills the gap:
            // FF8000 becomes FF8000FF, read below as 1, 0.502, 0, 1.
            value = (value << 8) | 0xFF;
        }

        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }

    /// <summary>Hex colour for code that knows its literal is valid; logs nothing and returns white on a bad literal.</summary>
    public static Color FromHex(string text) => TryParseHex(text, out var c) ? c : White;

    public readonly Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Rounds because a bare cast would truncate, and clamps before narrowing because a byte wraps:
    /// 0.5 gives 127.5 and then 128, while 1.2 gives 306 and then 255, not 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Exact float comparison, so colours that differ only by rounding error are unequal.
    /// </summary>
    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
