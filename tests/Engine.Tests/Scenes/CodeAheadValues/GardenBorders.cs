namespace Engine.Tests.Scenes.CodeAheadValues;

/// <summary>The garden's borders: generic code reached only through a static table, a read-only list's interfaces and a sorted dictionary's order.</summary>
internal static class GardenBorders
{
    private static readonly IReadOnlyCollection<GardenStone> s_edge = new HashSet<GardenStone> { new(1), new(2) };

    public static int Count(int size)
    {
        IReadOnlyList<GardenPebble> path = [new GardenPebble(size), new GardenPebble(size + 1)];
        var beds = new SortedDictionary<GardenShade, int> { [GardenShade.Deep] = size, [GardenShade.Pale] = size };
        return s_edge.Count + path.Count + beds.Count;
    }
}
