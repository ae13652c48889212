namespace Trov.PersistentData;

/// <summary>What a saved template is, as the template table classifies it; saved as a number.</summary>
[Flags]
public enum LevelPDPrefabFlags : ulong
{
    None = 0,
    LevelItem = 1,
    LevelMakerItem = 2,
    PDPack = 4,
    Clothing = 8,
    Avatar = 16,
    PartOfStorePack = 32,
    ClothingBase = 64,
    Eatable = 128,
    Drinkable = 256,
    ItemWithConstantData = 512,
    LevelBoxedFurniture = 1024,
    UICountExtraPrefab = 2048,
    UGCItem = 4096,
    UGCPresetHolder = 8192,
}
