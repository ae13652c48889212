namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    // Every carryable thing lying in a place is now drawn big enough.
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal);

    // What places hand out during play, made from the templates their jars, trays, machines and spawners name, keyed by
    // the template (the same thing wherever it is given): every one is now drawn big enough.
    public static readonly IReadOnlySet<string> Given = new HashSet<string>(StringComparer.Ordinal);

    // Every place's walls now carry their pattern, pictures or shelves: none is left bare.
    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal);
}
