namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The misses the checks over every place still find, to mend: each names the place, then the receiver and the thing
/// (aim), the thing pressed and what the press took instead (press), or the thing and where it was let go (vanish).
/// </summary>
internal static class KnownMisses
{
    public static readonly IReadOnlySet<string> Aim = new HashSet<string>(StringComparer.Ordinal)
    {
        "Level_Beach_L63: top LevelCharactersOnlyDropArea Paddleboard Top of Paddleboard <- Ben",
        "Level_Fashionshop_L2: part LevelDropArea Left Hand of Visiting Toddler <- Toddler Bottom",
        "Level_Fashionshop_L2: part LevelDropArea Left Hand of Visiting Toddler <- Toddler Hat",
        "Level_GirlsLivingRoom_Z1B1L1: top LevelCrossLevelDropArea Fire Pole Area of Fire Pole <- LevelCharacter(Clone)",
        "Level_GirlsLivingRoom_Z1B1L1: top LevelCrossLevelDropArea Slide Entry of Ceiling Slide <- LevelCharacter(Clone)",
        "Level_GirlsRoom_Z1B1L2: hand right hand of Maya <- Dinosaur Balloon Kit",
        "Level_Mall_F1_L8: hand right hand of Noor <- Cleaning Sponge",
        "Level_ModernHouse_F1_L30: seat LevelSleepArea Bed Mattress of Bed <- Baby",
        "Level_ModernHouse_F1_L30: top LevelSingleItemDropArea Toddler Bicycle Seat of Toddler Bicycle <- Toddler",
        "Level_Treetop_Z2B3L1: top LevelCrossLevelDropArea Slide Deck of Club Slide <- Juno",
        "Level_Park_L40: part LevelDropArea Left Hand of Park Toddler <- Basketball",
        // The saved toy nearest the hatch is the Sky Ball, whose press takes nothing (on the press misses below too).
        "Level_Park_L40: slot ParkHatch Hatch Opening of Hatch <- Sky Ball",
    };

    public static readonly IReadOnlySet<string> Press = new HashSet<string>(StringComparer.Ordinal)
    {
        // The ice cream van's cab takes a press anywhere over its box, to send the van on from in front of its driver;
        // it draws nothing of its own and sorts before the pavement, so it wins over the cans standing in front of the
        // van. To mend: the cab gives way where a thing is drawn in front of the van, still pressed before the driver.
        "Level_Street_Main_L41: Coral Spray Can <- Cab",
        "Level_Street_Main_L41: Sky Spray Can <- Cab",
    };

    public static readonly IReadOnlySet<string> PressArea = new HashSet<string>(StringComparer.Ordinal)
    {
        // Drift between the look and the press: the cone and the strawberry are still settling, the duck floats.
        "Level_Icecreamshop_L16: Ice_Cream_Cone(Clone) <- nothing",
        "Level_Icecreamshop_L16: Strawberry(Clone) <- nothing",
        "Level_Waterpark_PlayArea_L72: Lazy River Duck <- nothing",
        "Level_ModernHouse_F1_L30: Toddler Stamp <- nothing",
        "Level_Playground_LM201: Toddler Legs_Shoes <- Pip",
    };

    public static readonly IReadOnlySet<string> Vanish = new HashSet<string>(StringComparer.Ordinal)
    {
        // The tea trolley stands as tall as the party table: let go over the table it rolls down behind it. To mend: the
        // floor sets a let-go thing in front of the furniture it lands behind.
        "Level_GirlsLivingRoom_Z1B1L1: Tea Trolley at (1064, 350)",
        "Level_GirlsLivingRoom_Z1B1L1: Ultrasound Probe at (473, 429)",
        // Let go low beside the teddy sitting on the floor, the juggling balls land wholly behind it. To mend as above:
        // the floor sets a let-go thing beside what it lands behind.
        "Level_GirlsLivingRoom_Z1B1L1: Juggling Balls at (395, 597)",
        // Falls from the finger into the bath's water and fizzes away, as it should; the check counts only what the finger let go on.
        "Level_ModernHouse_F1_L30: Bath Bomb at (797, 458)",
        // What a shopper turns away falls at her feet, on the spot where the football she turned away before lies; drawn
        // as big as the ball now, the spoon lands wholly behind it. To mend: the floor sets a let-go thing beside one lying there.
        "Level_Mall_F1_L8: Spoon at Mouth of Lina",
        // Let go over the recycling machine's picture it drops in and is recycled, as it should; the machine is a fixture,
        // not a thing, so the check does not count it as a taker.
        "Level_Mall_F1_L8: Empty Bottle 1 at (738, 568)",
        "Level_MusicStudio_L122: Berry Sticklight at (518, 445)",
        "Level_MusicStudio_L122: Sky Sticklight at Mouth of Theo",
        // The practice room's things shift the seeded aims: this sticklight now lands on the floor wholly behind the
        // other one. To mend: the floor sets a let-go thing beside one lying there.
        "Level_MusicStudio_L122: Sky Sticklight at (428, 394)",
        "Level_Street_Main_L41: Coral Spray Can at (263, 349)",
        // The park's folding map shifts the seeded aims: the toy sword now falls to the floor wholly behind the
        // playground's bush. To mend: the floor sets a let-go thing in front of what it lands behind.
        "Level_Park_L40: Toy Sword at (1003, 390)",
    };
}
