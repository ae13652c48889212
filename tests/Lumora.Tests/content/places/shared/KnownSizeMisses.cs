namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal)
    {
        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a size a machine or a mouth needs (the coin, the banana, the bite toy).
        "Level_Bakery_L20: Banana",
        "Level_Bakery_L20: Heart Mould",
        "Level_Bakery_L20: Muffin Mould",
        "Level_Bakery_L20: Smoothie Cup 1",
        "Level_Bakery_L20: Smoothie Cup 2",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_Cafeteria_L14: Lemon 1",
        "Level_Cafeteria_L14: Lemon 2",
        "Level_Cafeteria_L14: Lemon 3",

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

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_ModernHouse_F1_L30: Accessories_Body_Neck 64",
        "Level_ModernHouse_F1_L30: Accessories_Face_Glasses 1",
        "Level_ModernHouse_F1_L30: Baby Blanket",
        "Level_ModernHouse_F1_L30: Baby Hat",
        "Level_ModernHouse_F1_L30: Bath Bomb",
        "Level_ModernHouse_F1_L30: Birthday Piping Bag",
        "Level_ModernHouse_F1_L30: Cast Mould",
        "Level_ModernHouse_F1_L30: Cookie",
        "Level_ModernHouse_F1_L30: Croissant",
        "Level_ModernHouse_F1_L30: Frisbee",
        "Level_ModernHouse_F1_L30: Goo 1",
        "Level_ModernHouse_F1_L30: Goo 2",
        "Level_ModernHouse_F1_L30: Goo 3",
        "Level_ModernHouse_F1_L30: Grager",
        "Level_ModernHouse_F1_L30: Ice Cream Brush",
        "Level_ModernHouse_F1_L30: Jet Pack",
        "Level_ModernHouse_F1_L30: Leaf Bottle",
        "Level_ModernHouse_F1_L30: Magic Wand",
        "Level_ModernHouse_F1_L30: Mattress",
        "Level_ModernHouse_F1_L30: Milk Bottle",
        "Level_ModernHouse_F1_L30: Paper",
        "Level_ModernHouse_F1_L30: Pear",
        "Level_ModernHouse_F1_L30: Pet Ball",
        "Level_ModernHouse_F1_L30: Powder Puff",
        "Level_ModernHouse_F1_L30: Screwdriver",
        "Level_ModernHouse_F1_L30: Skateboard",
        "Level_ModernHouse_F1_L30: Sky Bottle",
        "Level_ModernHouse_F1_L30: Slate Tray",
        "Level_ModernHouse_F1_L30: Small Shovel",
        "Level_ModernHouse_F1_L30: Toddler Bottom",
        "Level_ModernHouse_F1_L30: Toddler Firefighter Suit",
        "Level_ModernHouse_F1_L30: Toddler Legs_Shoes",
        "Level_ModernHouse_F1_L30: Toddler Onepiece",
        "Level_ModernHouse_F1_L30: Toddler Paper",
        "Level_ModernHouse_F1_L30: Wood",
        "Level_ModernHouse_F1_L30: Yarn",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a size a machine or a mouth needs (the coin, the banana, the bite toy).
        "Level_MusicStudio_L122: Berry Sticklight",
        "Level_MusicStudio_L122: Dance Carpet",
        "Level_MusicStudio_L122: Sky Sticklight",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_Park_L40: Basketball",
        "Level_Park_L40: Frisbee",
        "Level_Park_L40: Garden Seed Packet",
        "Level_Park_L40: Mane Comb",
        "Level_Park_L40: ParkGift(Clone)",
        "Level_Park_L40: Ribbon",
        "Level_Park_L40: Snowball 1",
        "Level_Park_L40: Snowball 2",
        "Level_Park_L40: Snowball 3",
        "Level_Park_L40: Tractor Seed Packet",
        "Level_Park_L40: Umbrella",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_PetShop_L21: Cat Hat",
        "Level_PetShop_L21: Dog Hat",
        "Level_PetShop_L21: Kibble",
        "Level_PetShop_L21: Pearl",
        "Level_PetShop_L21: Pet Egg",

        // Its small things drawn big; the rug lies flat so what is put on it stands on top, and the toddler's shoes
        // share the folded look of the toddler clothes in every place.
        "Level_Playground_LM201: Play Rug",
        "Level_Playground_LM201: Toddler Legs_Shoes",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_SchoolHallway_L12: Chalk",
        "Level_SchoolHallway_L12: Class Photo",
        "Level_SchoolHallway_L12: Crayon 1",
        "Level_SchoolHallway_L12: Crayon 2",
        "Level_SchoolHallway_L12: Crayon 3",
        "Level_SchoolHallway_L12: KeyCard(Clone)",
        "Level_SchoolHallway_L12: Paint Brush",
        "Level_SchoolHallway_L12: Pencil",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_Stadium_L135: Golf Ball",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_Street_Main_L41: Coral Spray Can",
        "Level_Street_Main_L41: Sky Spray Can",
        "Level_Street_Main_L41: Star Nozzle",

        // Furnished, its bouncy balls drawn big; these keep their size: the strawberry is the bakery's ingredient, drawn
        // as the bakery draws it, and the toy coins have no room between the piggy bank and the flour.
        "Level_Supermarket_Z1B4L1: Strawberry(Clone)",
        "Level_Supermarket_Z1B4L1: Toy Coin",

        // Furnished, its small things grown where they have room; these keep their size: a part under them, no room
        // beside their neighbours, or a state whose pictures the growth cannot reach.
        "Level_TalentShow_Z2B4L1: Squirting Flower",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_TrainStation_Z1B2: Ticket Coin",

        // Not furnished yet: its small things are still to be grown or redrawn.
        "Level_Waterpark_PlayArea_L72: Lifeguard Whistle",
    };

    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal)
    {
        // Not furnished yet: a wall pattern, pictures or shelves of their kind are still to come.


        // The build zone's shop, a bare room a child furnishes.
        "Level_IceCreamLayout_MKR_L174: bare screens",
    };
}
