namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal)
    {
        // Furnished, its things drawn big; these keep their size: the bite toy fits a baby's mouth, and the toddler's
        // socks and shoes lie in the one folded look they share with the big house's toddler clothes.
        "Level_Daycare_L25: Bite Toy",
        "Level_Daycare_L25: Toddler Legs_Shoes",
        "Level_Daycare_L25: Toddler Legs_Socks",

        // Furnished, its make-up drawn big; these keep their size: the toddler's shorts and shirt lie in the one folded
        // look they share with the big house's toddler clothes. Still to be grown: the drum sticks.
        "Level_Fashionshop_L2: Drum Sticks",
        "Level_Fashionshop_L2: Toddler Bottom",
        "Level_Fashionshop_L2: Toddler Shirt",

        // Furnished, its small things drawn big; these keep their size: the case shapes fit their slots in the shape
        // box, and the dough fits the pan it is put in.
        "Level_GirlsLivingRoom_Z1B1L1: Case heart",
        "Level_GirlsLivingRoom_Z1B1L1: Case moon",
        "Level_GirlsLivingRoom_Z1B1L1: Case star",
        "Level_GirlsLivingRoom_Z1B1L1: Kitchen Dough",

        // Its small things drawn big; the tray lies flat so what is put on it rides on top, the folded blanket lies low
        // in the crib so a baby let go over the crib still reaches its bed, the pear fits the hob it is cooked on, and
        // the baby's and the toddler's clothes share the folded look of the toddler clothes in every place.
        "Level_ModernHouse_F1_L30: Baby Blanket",
        "Level_ModernHouse_F1_L30: Baby Hat",
        "Level_ModernHouse_F1_L30: Pear",
        "Level_ModernHouse_F1_L30: Slate Tray",
        "Level_ModernHouse_F1_L30: Toddler Bottom",
        "Level_ModernHouse_F1_L30: Toddler Firefighter Suit",
        "Level_ModernHouse_F1_L30: Toddler Legs_Shoes",
        "Level_ModernHouse_F1_L30: Toddler Onepiece",

        // The dance carpet lies flat on the floor for the dancers to stand on.
        "Level_MusicStudio_L122: Dance Carpet",

        // Its small things drawn big; the rug lies flat so what is put on it stands on top, and the toddler's shoes
        // share the folded look of the toddler clothes in every place.
        "Level_Playground_LM201: Play Rug",
        "Level_Playground_LM201: Toddler Legs_Shoes",

        // Furnished; these keep their size: the strawberry is the bakery's ingredient, and two toy coins at the least
        // size do not fit between the piggy bank and the flour sack.
        "Level_Supermarket_Z1B4L1: Strawberry(Clone)",
        "Level_Supermarket_Z1B4L1: Toy Coin",
    };

    // Every place's walls now carry their pattern, pictures or shelves: none is left bare.
    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal);
}
