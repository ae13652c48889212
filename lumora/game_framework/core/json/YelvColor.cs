namespace Trov.Json;

/// <summary>A colour's plain JSON form: {"r":..,"g":..,"b":..,"a":..}, each 0 to 1.</summary>
public sealed class YelvColor
{
    public float r;
    public float g;
    public float b;
    public float a;
}
