namespace Engine.Rendering;

/// <summary>One engine's sorting layers in draw order; <see cref="SortingLayers"/> reads the running engine's.</summary>
internal sealed class SortingLayerTable
{
    private readonly List<string> _namesById = new() { SortingLayers.DEFAULT };
    private readonly List<int> _order = new() { SortingLayers.DEFAULT_ID };

    // Place in the draw order by id; -1 for ids no longer in the table.
    private int[] _placeById = { 0 };

    /// <summary>Moves whenever layer places may have changed, so cached places are taken again.</summary>
    public int Version { get; private set; }

    /// <summary>The layer ids in draw order.</summary>
    public IReadOnlyList<int> Ids => _order;

    public int Count => _order.Count;

    /// <summary>Appends a layer at the end of the draw order and returns its id; an existing name keeps its id and place.</summary>
    public int Add(string name)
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
        _order.Add(id);
        RebuildPlaces();
        return id;
    }

    /// <summary>
    /// Replaces the table with <paramref name="names"/> in draw order. Known names keep their ids; "Default" is put
    /// first when missing. Layers left out are dropped, and drawables still on them draw on "Default".
    /// </summary>
    public void SetLayers(params string[] names)
    {
        _order.Clear();
        foreach (var name in names)
        {
            if (string.IsNullOrWhiteSpace(name))
            {
                Log.Error("SortingLayers.SetLayers: an empty name is skipped");
                continue;
            }

            var id = IdFor(name);
            if (_order.Contains(id))
            {
                Log.Error($"SortingLayers.SetLayers: layer[{name}] is listed twice; the first place counts");
                continue;
            }

            _order.Add(id);
        }

        if (!_order.Contains(SortingLayers.DEFAULT_ID))
        {
            _order.Insert(0, SortingLayers.DEFAULT_ID);
        }

        RebuildPlaces();
    }

    /// <summary>The id of the layer named <paramref name="name"/>, -1 when it is not in the table.</summary>
    public int IdOf(string? name)
    {
        if (name is null)
        {
            return -1;
        }

        var id = _namesById.IndexOf(name);
        return id >= 0 && _placeById[id] >= 0 ? id : -1;
    }

    /// <summary>The name of layer <paramref name="id"/>, null when it is not in the table.</summary>
    public string? NameOf(int id) => Exists(id) ? _namesById[id] : null;

    /// <summary>The place of layer <paramref name="id"/> in the draw order; unknown ids sort as "Default".</summary>
    public int IndexOf(int id) => Exists(id) ? _placeById[id] : _placeById[SortingLayers.DEFAULT_ID];

    public bool Exists(int id) => (uint)id < (uint)_placeById.Length && _placeById[id] >= 0;

    /// <summary>Whether <paramref name="id"/> names a layer; logs the refusal under <paramref name="caller"/> when not.</summary>
    public bool CheckId(int id, string caller, EngineObject context)
    {
        if (Exists(id))
        {
            return true;
        }

        Log.Error($"{caller}: no sorting layer with id[{id}]", context);
        return false;
    }

    /// <summary>The id of the layer named <paramref name="name"/>; -1 and a logged refusal under <paramref name="caller"/> when none.</summary>
    public int ResolveName(string? name, string caller, EngineObject context)
    {
        var id = IdOf(name);
        if (id < 0)
        {
            Log.Error($"{caller}: no sorting layer named[{name}]", context);
        }

        return id;
    }

    private int IdFor(string name)
    {
        var id = _namesById.IndexOf(name);
        if (id < 0)
        {
            id = _namesById.Count;
            _namesById.Add(name);
        }

        return id;
    }

    private void RebuildPlaces()
    {
        var places = new int[_namesById.Count];
        Array.Fill(places, -1);
        for (var i = 0; i < _order.Count; i++)
        {
            places[_order[i]] = i;
        }

        _placeById = places;
        Version++;
    }
}
