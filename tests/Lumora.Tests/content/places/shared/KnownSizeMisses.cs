namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal)
    {
        // Furnished, its small things drawn big; these keep their size: the case shapes lie just under the case's slots,
        // where grown a shape in a slot covers the one below it.
        "Level_GirlsLivingRoom_Z1B1L1: Case heart",
        "Level_GirlsLivingRoom_Z1B1L1: Case moon",
        "Level_GirlsLivingRoom_Z1B1L1: Case star",

        // Its small things drawn big; the folded blanket lies low in the crib so a baby let go over the crib still
        // reaches its bed.
        "Level_ModernHouse_F1_L30: Baby Blanket",
    };

    // Every place's walls now carry their pattern, pictures or shelves: none is left bare.
    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal);
}
