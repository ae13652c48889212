using Engine;
using Trov;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelClothingItemPD
{
    public int categoryType;
    public string? skinName;
    public Color topColor;
    public Color bottomColor;
    public WembSpriteColorType colorType;
    public bool hasColors;

    /// <summary>The text form used in messages: category number, skin, both colours and the colour kind, unseparated.</summary>
    public override string ToString() =>
        categoryType.ToString(System.Globalization.CultureInfo.InvariantCulture) + skinName + topColor + bottomColor + colorType;
}
