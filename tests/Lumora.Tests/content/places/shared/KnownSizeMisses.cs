namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The things the size check over every place still finds drawn smaller than a child can tell apart at 1280x720, by
/// place, each group with its reason; and the places whose screens are still mostly bare wall. Rows to mend.
/// </summary>
internal static class KnownSizeMisses
{
    // Every thing lying in a place is now drawn big enough: none is left.
    public static readonly IReadOnlySet<string> Size = new HashSet<string>(StringComparer.Ordinal);

    // What places hand out during play, made from the templates their jars, trays, machines and spawners name, keyed by
    // the template (the same thing wherever it is given), grouped by where it comes from, with the size it is drawn
    // now. Rows to mend.
    public static readonly IReadOnlySet<string> Given = new HashSet<string>(StringComparer.Ordinal)
    {
        // Keeps its size: the crown falls onto the tray where the served thing lies; drawn bigger it covers it, and a
        // child pressing the served thing takes the crown.
        "Level14/Cafeteria/Crown_L14", // 39x25 px

        // To mend: the goo's lump, flight and splat pictures are the room's goo drawings, shared with the modern house.
        "Level14/Cafeteria/Food_Goo_L14", // 21x15 px

        // To mend: the machines lay toppings and glazes at set places on these; grown, the toppings must grow with them.
        "Level_Bakery_L20/Machines/CakeSlice", // 37x27 px
        "Level_Bakery_L20/Machines/CookieCherry", // 39x15 px
        "Level_Bakery_L20/Machines/CookieCream", // 39x15 px
        "Level_Bakery_L20/Machines/CookieSprinkles", // 39x15 px
        "Level_Bakery_L20/Machines/Mixed_Dough", // 42x21 px
        "Level_Bakery_L20/Machines/Muffin", // 35x32 px

        // To mend: grown, the creamery's scoop no longer ends up in its cup; the cups must be looked at with it.
        "Places/Machines/Scoop", // 31x25 px

        // Keeps its size: a spill lies flat on the floor; drawn taller it would stand up like a thing.
        "Places/Machines/Puddle", // 63x10 px
    };

    // Every place's walls now carry their pattern, pictures or shelves: none is left bare.
    public static readonly IReadOnlySet<string> Bare = new HashSet<string>(StringComparer.Ordinal);
}
