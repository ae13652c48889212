namespace Trov.Level;

/// <summary>One species' clothing: which item template and which folded and hung sprites belong to each skin.</summary>
public sealed class LevelAvatarClothingMap
{
    public List<Item> items = new();

    private SkinNameIndex<Item>? _bySkin;

    /// <summary>The entry of a skin; built once, a later entry of the same skin replacing an earlier one.</summary>
    public bool TryGetItem(string? skinName, out Item? item) => (_bySkin ??= new SkinNameIndex<Item>(() => items, entry => entry.skin)).TryGet(skinName, out item);

    public sealed class Item
    {
        public string skin = string.Empty;
        public bool isColorable;
        public string folded = string.Empty;
        public string hanged = string.Empty;
        public string prefabGuid = string.Empty;
        public bool isSpecific;
    }
}
