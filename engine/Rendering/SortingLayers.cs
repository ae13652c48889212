namespace Engine.Rendering;

/// <summary>
/// The named sorting layers in draw order (earlier layers draw first). Ids are stable for a run: a layer keeps its id
/// when the table is reordered, so drawables store ids and the renderer looks up their place each frame.
/// "Default" always exists with id 0. Each engine has a table of its own, so a run starts with "Default" alone.
/// </summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";
    public const int DEFAULT_ID = 0;

    // Read outside any running engine: "Default" alone, never changed.
    private static readonly SortingLayerTable s_outsideAnyEngine = new();

    /// <summary>Moves whenever layer places may have changed, so cached places are taken again.</summary>
    internal static int Version => Table.Version;

    /// <summary>The layer ids in draw order.</summary>
    public static IReadOnlyList<int> Ids => Table.Ids;

    public static int Count => Table.Count;

    private static SortingLayerTable Table => GameEngine.HasCurrent ? GameEngine.Current.Registry.SortingLayers : s_outsideAnyEngine;

    /// <summary>Appends a layer at the end of the draw order and returns its id; an existing name keeps its id and place.</summary>
    public static int Add(string name) => Changeable("SortingLayers.Add")?.Add(name) ?? -1;

    /// <summary>
    /// Replaces the table with <paramref name="names"/> in draw order. Known names keep their ids; "Default" is put
    /// first when missing. Layers left out are dropped, and drawables still on them draw on "Default".
    /// </summary>
    public static void SetLayers(params string[] names) => Changeable("SortingLayers.SetLayers")?.SetLayers(names);

    /// <summary>The id of the layer named <paramref name="name"/>, -1 when it is not in the table.</summary>
    public static int IdOf(string? name) => Table.IdOf(name);

    /// <summary>The name of layer <paramref name="id"/>, null when it is not in the table.</summary>
    public static string? NameOf(int id) => Table.NameOf(id);

    /// <summary>The place of layer <paramref name="id"/> in the draw order; unknown ids sort as "Default".</summary>
    public static int IndexOf(int id) => Table.IndexOf(id);

    public static bool Exists(int id) => Table.Exists(id);

    /// <summary>Whether <paramref name="id"/> names a layer; logs the refusal under <paramref name="caller"/> when not.</summary>
    internal static bool CheckId(int id, string caller, EngineObject context) => Table.CheckId(id, caller, context);

    /// <summary>The id of the layer named <paramref name="name"/>; -1 and a logged refusal under <paramref name="caller"/> when none.</summary>
    internal static int ResolveName(string? name, string caller, EngineObject context) => Table.ResolveName(name, caller, context);

    private static SortingLayerTable? Changeable(string caller)
    {
        if (GameEngine.HasCurrent)
        {
            return GameEngine.Current.Registry.SortingLayers;
        }

        Log.Error($"{caller}: no engine is running");
        return null;
    }
}
