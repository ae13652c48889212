using Engine;
using Newtonsoft.Json;

namespace Trov.Json;

/// <summary>A 32-bit colour's plain JSON form: {"r":..,"g":..,"b":..,"a":..}, each 0 to 255.</summary>
public sealed class YelvColor32
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public YelvColor32(Color32 color)
    {
        r = color.R;
        g = color.G;
        b = color.B;
        a = color.A;
    }

    [JsonConstructor]
    private YelvColor32()
    {
    }

    public Color32 GetColor32() => new(r, g, b, a);
}
