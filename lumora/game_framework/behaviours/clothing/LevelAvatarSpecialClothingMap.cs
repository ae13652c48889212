using Lumora.Content.Places.ModernHouse;

namespace Trov.Level;

/// <summary>One species' skins whose wearer gets a two-look animation handler: a hood, rolled sleeves, zips, buttons, glasses pushed up.</summary>
public sealed class LevelAvatarSpecialClothingMap
{
    public List<Item> items = new();

    private SkinNameIndex<Item>? _bySkin;

    public enum ClothingType
    {
        None = 0,
        Hoodie = 1,
        Sleeves_Shirt = 2,
        ZippersAndCollar = 3,
        Buttons = 4,
        GlassesUp = 5,
        Sleeves_Jacket = 6,
    }

    /// <summary>The entry of a skin; built once, a later entry of the same skin replacing an earlier one.</summary>
    public bool TryGetItem(string? skinName, out Item? item) => (_bySkin ??= new SkinNameIndex<Item>(() => items, entry => entry.skin)).TryGet(skinName, out item);

    public sealed class Item
    {
        public ClothingType type;
        public string skin = string.Empty;
    }
}
