namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The misses the checks over every place still find, to mend: each names the place, then the receiver and the thing
/// (aim), the thing pressed and what the press took instead (press), or the thing and where it was let go (vanish).
/// </summary>
internal static class KnownMisses
{
    public static readonly IReadOnlySet<string> Aim = new HashSet<string>(StringComparer.Ordinal)
    {
        // The pool's water round the board takes Ben before the board's top does: he lands in the water.
        "Level_Beach_L63: top LevelCharactersOnlyDropArea Paddleboard Top of Paddleboard <- Ben",
        "Level_Fashionshop_L2: part LevelDropArea Left Hand of Visiting Toddler <- Toddler Hat",
        // Let go with the feet just over a thin top and the finger over the chest, above any let-go shape, a person falls
        // straight past it: only feet inside the area are taken (Juno lands right below the deck). To mend: a person
        // falling takes the first top below the feet that takes people.
        "Level_GirlsLivingRoom_Z1B1L1: top LevelCrossLevelDropArea Fire Pole Area of Fire Pole <- LevelCharacter(Clone)",
        "Level_GirlsLivingRoom_Z1B1L1: top LevelCrossLevelDropArea Slide Entry of Ceiling Slide <- LevelCharacter(Clone)",
        "Level_Mall_F1_L8: hand right hand of Noor <- Cleaning Sponge",
        // Let go with its feet at the saddle's top edge the toddler drops to the floor at the bicycle, not on it; its own test lets it down bottom on the saddle.
        "Level_ModernHouse_F1_L30: top LevelSingleItemDropArea Toddler Bicycle Seat of Toddler Bicycle <- Toddler",
        "Level_Treetop_Z2B3L1: top LevelCrossLevelDropArea Slide Deck of Club Slide <- Juno",
        // The saved toy nearest the hatch is the Sky Ball, whose press takes nothing (on the press misses below too).
        "Level_Park_L40: slot ParkHatch Hatch Opening of Hatch <- Sky Ball",
    };

    public static readonly IReadOnlySet<string> Press = new HashSet<string>(StringComparer.Ordinal)
    {
    };

    public static readonly IReadOnlySet<string> PressArea = new HashSet<string>(StringComparer.Ordinal)
    {
    };

    public static readonly IReadOnlySet<string> Vanish = new HashSet<string>(StringComparer.Ordinal)
    {
    };
}
