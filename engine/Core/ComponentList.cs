namespace Engine;

/// <summary>
/// An ordered set of components visited once per frame. Removal leaves a hole that is compacted outside iteration,
/// so components may come and go while the list is being walked.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> _items = new();
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;
    private int _holes;
    private int _iterating;

    public ComponentList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _items.Count - _holes;

    public void Add(Component c)
    {
        if (_getSlot(c) >= 0)
        {
            return;
        }

        _setSlot(c, _items.Count);
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = _getSlot(c);
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        _setSlot(c, -1);
        _holes++;
    }

    /// <summary>Calls <paramref name="visit"/> for each component present when the walk began and still present when reached.</summary>
    public void ForEach(Action<Component> visit)
    {
        Compact();
        _iterating++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c is not null)
                {
                    visit(c);
                }
            }
        }
        finally
        {
            _iterating--;
        }

        Compact();
    }

    public void Clear()
    {
        foreach (var c in _items)
        {
            if (c is not null)
            {
                _setSlot(c, -1);
            }
        }

        _items.Clear();
        _holes = 0;
    }

    private void Compact()
    {
        if (_holes == 0 || _iterating > 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null)
            {
                continue;
            }

            _items[write] = c;
            _setSlot(c, write);
            write++;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
