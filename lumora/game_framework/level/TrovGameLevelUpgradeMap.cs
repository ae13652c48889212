namespace Trov.Level;

/// <summary>The locations that an update changed so much that older saved data no longer fits them, with that update's build.</summary>
public static class TrovGameLevelUpgradeMap
{
    public static readonly IReadOnlyDictionary<string, int> Map = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["Level_TrainStation_Z1B2"] = 135,
        ["Level_Supermarket_Z1B4L1"] = 39,
        ["Level_SchoolYard_L13"] = 43,
        ["Level_Fashionshop_L2"] = 97,
        ["Level_HipHopStudio_L18"] = 46,
        ["Level_DoctorOffice_L17"] = 46,
        ["Level_Campsite_Z2B1L1"] = 49,
        ["Level_ShoeShopBrand_L26"] = 89,
        ["Level_LivingRoomInventory_F1_L47"] = 93,
        ["Level_FurnitureStoreShowRoom_F1_L46"] = 93,
        ["Level_SchoolHallway_L12"] = 94,
        ["Level_Kawaiishop_L5"] = 96,
        ["Level_Shoeshop_L6"] = 109,
        ["Level_Street_Main_L41"] = 122,
    };
}
