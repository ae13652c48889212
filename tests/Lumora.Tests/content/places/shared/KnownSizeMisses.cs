namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal)
    {
        // Grown, the drum sticks in front of the drum kit turn the conductor away from the stand beside them.
        "Level_Fashionshop_L2: Drum Sticks",

        // Its small things drawn big; the folded blanket lies low in the crib so a baby let go over the crib still
        // reaches its bed.
        "Level_ModernHouse_F1_L30: Baby Blanket",
    };

    // What places hand out during play, made from the templates their jars, trays, machines and spawners name, keyed by
    // the template (the same thing wherever it is given), grouped by where it comes from, with the size it is drawn
    // now. Rows to mend.
    public static readonly IReadOnlySet<string> Given = new HashSet<string>(StringComparer.Ordinal)
    {
        // Keeps its size: a sheet lies flat on the stack it comes from; drawn taller it covers the stack and the next tap
        // takes the sheet instead of laying a new one.
        "Level_GirlsRoom_Z1B1L2/Keepsakes/PaperSheet", // 39x6 px
    };

    // Every place's walls now carry their pattern, pictures or shelves: none is left bare.
    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal);
}
