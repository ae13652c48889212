namespace Engine.Rendering;

/// <summary>
/// The named sorting layers in draw order (earlier layers draw first). Ids are stable for a run: a layer keeps its id
/// when the table is reordered, so drawables store ids and the renderer looks up their place each frame.
/// "Default" always exists with id 0.
/// </summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";
    public const int DEFAULT_ID = 0;

    private static readonly List<string> s_namesById = new() { DEFAULT };
    private static readonly List<int> s_order = new() { DEFAULT_ID };

    // Place in the draw order by id; -1 for ids no longer in the table.
    private static int[] s_placeById = { 0 };

    /// <summary>Moves whenever layer places may have changed, so cached places are taken again.</summary>
    internal static int Version { get; private set; }

    /// <summary>The layer ids in draw order.</summary>
    public static IReadOnlyList<int> Ids => s_order;

    public static int Count => s_order.Count;

    /// <summary>Appends a layer at the end of the draw order and returns its id; an existing name keeps its id and place.</summary>
    public static int Add(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error("SortingLayers.Add: the name is empty");
            return -1;
        }

        var id = IdOf(name);
        if (id >= 0)
        {
            return id;
        }

        id = IdFor(name);
        s_order.Add(id);
        RebuildPlaces();
        return id;
    }

    /// <summary>
    /// Replaces the table with <paramref name="names"/> in draw order. Known names keep their ids; "Default" is put
    /// first when missing. Layers left out are dropped, and drawables still on them draw on "Default".
    /// </summary>
    public static void SetLayers(params string[] names)
    {
        s_order.Clear();
        foreach (var name in names)
        {
            if (string.IsNullOrWhiteSpace(name))
            {
                Log.Error("SortingLayers.SetLayers: an empty name is skipped");
                continue;
            }

            var id = IdFor(name);
            if (s_order.Contains(id))
            {
                Log.Error($"SortingLayers.SetLayers: layer[{name}] is listed twice; the first place counts");
                continue;
            }

            s_order.Add(id);
        }

        if (!s_order.Contains(DEFAULT_ID))
        {
            s_order.Insert(0, DEFAULT_ID);
        }

        RebuildPlaces();
    }

    /// <summary>Back to the single "Default" layer (tests and tools); ids given out stay reserved for their names.</summary>
    public static void Reset()
    {
        s_order.Clear();
        s_order.Add(DEFAULT_ID);
        RebuildPlaces();
    }

    /// <summary>The id of the layer named <paramref name="name"/>, -1 when it is not in the table.</summary>
    public static int IdOf(string? name)
    {
        if (name is null)
        {
            return -1;
        }

        var id = s_namesById.IndexOf(name);
        return id >= 0 && s_placeById[id] >= 0 ? id : -1;
    }

    /// <summary>The name of layer <paramref name="id"/>, null when it is not in the table.</summary>
    public static string? NameOf(int id) => Exists(id) ? s_namesById[id] : null;

    /// <summary>The place of layer <paramref name="id"/> in the draw order; unknown ids sort as "Default".</summary>
    public static int IndexOf(int id) => Exists(id) ? s_placeById[id] : s_placeById[DEFAULT_ID];

    public static bool Exists(int id) => (uint)id < (uint)s_placeById.Length && s_placeById[id] >= 0;

    /// <summary>Whether <paramref name="id"/> names a layer; logs the refusal under <paramref name="caller"/> when not.</summary>
    internal static bool CheckId(int id, string caller, EngineObject context)
    {
        if (Exists(id))
        {
            return true;
        }

        Log.Error($"{caller}: no sorting layer with id[{id}]", context);
        return false;
    }

    /// <summary>The id of the layer named <paramref name="name"/>; -1 and a logged refusal under <paramref name="caller"/> when none.</summary>
    internal static int ResolveName(string? name, string caller, EngineObject context)
    {
        var id = IdOf(name);
        if (id < 0)
        {
            Log.Error($"{caller}: no sorting layer named[{name}]", context);
        }

        return id;
    }

    private static int IdFor(string name)
    {
        var id = s_namesById.IndexOf(name);
        if (id < 0)
        {
            id = s_namesById.Count;
            s_namesById.Add(name);
        }

        return id;
    }

    private static void RebuildPlaces()
    {
        var places = new int[s_namesById.Count];
        Array.Fill(places, -1);
        for (var i = 0; i < s_order.Count; i++)
        {
            places[s_order[i]] = i;
        }

        s_placeById = places;
        Version++;
    }
}
