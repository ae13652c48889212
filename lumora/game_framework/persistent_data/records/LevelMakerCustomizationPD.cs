using Engine;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelMakerCustomizationPD
{
    public Color color;
    public string? spritePath;
    public string? texturePath;
}
