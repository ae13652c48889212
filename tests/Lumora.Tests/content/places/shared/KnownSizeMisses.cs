namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal)
    {
        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_Beach_L63: Beach Paddle",
        "Level_Beach_L63: Mist Bottle",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_Campsite_Z2B1L1: Axe",
        "Level_Campsite_Z2B1L1: Cooking Stick 1",
        "Level_Campsite_Z2B1L1: Cooking Stick 2",
        "Level_Campsite_Z2B1L1: Log 1",
        "Level_Campsite_Z2B1L1: Log 2",
        "Level_Campsite_Z2B1L1: Log 3",
        "Level_Campsite_Z2B1L1: Log 4",
        "Level_Campsite_Z2B1L1: Rocket(Clone)",
        "Level_Campsite_Z2B1L1: Sausage",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a size a machine or a mouth needs (the coin, the banana, the bite toy).
        "Level_Daycare_L25: Baby Bib",
        "Level_Daycare_L25: Baby Glasses",
        "Level_Daycare_L25: Baby Hat",
        "Level_Daycare_L25: Bite Toy",
        "Level_Daycare_L25: Toddler Hat_A",
        "Level_Daycare_L25: Toddler Legs_Shoes",
        "Level_Daycare_L25: Toddler Legs_Socks",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_Fashionshop_L2: Cheek Powder",
        "Level_Fashionshop_L2: Drum Sticks",
        "Level_Fashionshop_L2: Eye Shadow",
        "Level_Fashionshop_L2: Lipstick",
        "Level_Fashionshop_L2: Makeup Brush",
        "Level_Fashionshop_L2: Powder Puff",
        "Level_Fashionshop_L2: Toddler Bottom",
        "Level_Fashionshop_L2: Toddler Hat",
        "Level_Fashionshop_L2: Toddler Shirt",

        // Furnished, its small things drawn big; these keep their size: the case shapes fit their slots in the shape
        // box, and the dough fits the pan it is put in.
        "Level_GirlsLivingRoom_Z1B1L1: Case heart",
        "Level_GirlsLivingRoom_Z1B1L1: Case moon",
        "Level_GirlsLivingRoom_Z1B1L1: Case star",
        "Level_GirlsLivingRoom_Z1B1L1: Kitchen Dough",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_Icecreamshop_L16: Cafe Cup 1",
        "Level_Icecreamshop_L16: Cafe Cup 2",
        "Level_Icecreamshop_L16: Cafe Cup 3",
        "Level_Icecreamshop_L16: Cafe Cup 4",
        "Level_Icecreamshop_L16: Ice Cream Cup 1",
        "Level_Icecreamshop_L16: Ice Cream Cup 2",
        "Level_Icecreamshop_L16: Ice_Cream_Cone(Clone)",
        "Level_Icecreamshop_L16: Lemon Slice 1",
        "Level_Icecreamshop_L16: Lemon Slice 2",
        "Level_Icecreamshop_L16: Sprinkles(Clone)",
        "Level_Icecreamshop_L16: Strawberry(Clone)",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_Lake_Z2B2L1: Lure Bait",
        "Level_Lake_Z2B2L1: Paddle",
        "Level_Lake_Z2B2L1: Paddleboard",
        "Level_Lake_Z2B2L1: Worm Bait",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_MiniBarbershop_Z1B5L1: Barbershop Makeup Box",
        "Level_MiniBarbershop_Z1B5L1: Makeup Brush",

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

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_Supermarket_Z1B4L1: Bouncy Ball",
        "Level_Supermarket_Z1B4L1: Strawberry(Clone)",
        "Level_Supermarket_Z1B4L1: Toy Coin",

        // Added by this stop's other changes while the size check was written: still to be grown or redrawn.
        "Level_Daycare_L25: Baby Bottle",
        "Level_Daycare_L25: Chain Link 01",
        "Level_Daycare_L25: Chain Link 02",
        "Level_Daycare_L25: Chain Link 03",
        "Level_Daycare_L25: Chain Link 04",
        "Level_Daycare_L25: Tower Ring 02",
        "Level_Daycare_L25: Tower Ring 03",
    };

    // Every place's walls now carry their pattern, pictures or shelves: none is left bare.
    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal);
}
