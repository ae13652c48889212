namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal)
    {
        // Its small things drawn big; the folded blanket lies low in the crib so a baby let go over the crib still
        // reaches its bed.
        "Level_ModernHouse_F1_L30: Baby Blanket",
    };

    // Every place's walls now carry their pattern, pictures or shelves: none is left bare.
    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal);
}
