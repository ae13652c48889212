using Trov.Avatars;

namespace Trov.PersistentData;

/// <summary>The clothing records of a shipped bulk data asset that belong to one species.</summary>
public sealed class ClothingItemsBySpineType
{
    public SpineType spineType;
    public List<LevelClothingItemPD> clothingPD = new();
}
