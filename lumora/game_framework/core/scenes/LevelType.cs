namespace Trov;

/// <summary>
/// The locations of the game; a location's scene is "Level_" followed by the member's name. The locations add their
/// members as they are built.
/// </summary>
public enum LevelType
{
    None = 0,
    GirlsRoom_Z1B1L2 = 2,

    // The places of the first town beside the girls' house, entered from the world map.
    ModernHouse_F1_L30 = 43,
    Park_L40 = 154,

    // Locations that an update changed, and the storage unit that resets send kept furniture to; their scenes come
    // with their content.
    Campsite_Z2B1L1 = 8,
    Supermarket_Z1B4L1 = 15,
    Fashionshop_L2 = 20,
    Kawaiishop_L5 = 21,
    Shoeshop_L6 = 22,
    TrainStation_Z1B2 = 23,
    DoctorOffice_L17 = 28,
    SchoolHallway_L12 = 30,
    SchoolYard_L13 = 31,
    HipHopStudio_L18 = 33,
    ShoeShopBrand_L26 = 39,
    Street_Main_L41 = 51,
    FurnitureStoreShowRoom_F1_L46 = 52,
    LivingRoomInventory_F1_L47 = 53,
    StorageUnit_L125 = 107,
}
