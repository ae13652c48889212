namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The misses the checks over every place still find, to mend: each names the place, then the receiver and the thing
/// (aim), the thing pressed and what the press took instead (press), or the thing and where it was let go (vanish).
/// </summary>
internal static class KnownMisses
{
    public static readonly IReadOnlySet<string> Aim = new HashSet<string>(StringComparer.Ordinal)
    {
        // Let go on her hand the sponge is not held: it lands on the floor, and the next frames move it to x 0, far off.
        "Level_Mall_F1_L8: hand right hand of Noor <- Cleaning Sponge",
    };

    public static readonly IReadOnlySet<string> Press = new HashSet<string>(StringComparer.Ordinal)
    {
    };

    public static readonly IReadOnlySet<string> PressArea = new HashSet<string>(StringComparer.Ordinal)
    {
        // A press just beside the stamp lands on the travel pouf's seat behind it, whose press shape reaches past the pouf.
        "Level_ModernHouse_F1_L30: Toddler Stamp <- nothing",
        // The roller blades lie by Pip's feet: a press just beside them is nearer his right hand, which takes it.
        "Level_Playground_LM201: Toddler Legs_Shoes <- Pip",
    };

    public static readonly IReadOnlySet<string> Vanish = new HashSet<string>(StringComparer.Ordinal)
    {
        // Falls from the finger into the bath's water and fizzes away, as it should; the check counts only what the finger let go on.
        "Level_ModernHouse_F1_L30: Bath Bomb at (797, 458)",
        // Let go over the recycling machine's picture it drops in and is recycled, as it should; the machine is a fixture,
        // not a thing, so the check does not count it as a taker.
        "Level_Mall_F1_L8: Empty Bottle 1 at (738, 568)",
        // Let go there it lands on the delivery belt's landing, wholly behind the cab's door. To mend: the landing sets
        // what lands on it in front of the cab.
        "Level_Street_Main_L41: Coral Spray Can at (263, 349)",
    };
}
