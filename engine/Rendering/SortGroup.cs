namespace Engine.Rendering;

/// <summary>
/// Draws its object's subtree as one unit: the unit sorts at the group's own layer and order among its siblings (the
/// drawables and groups of the enclosing group, or of the root), and inside it the members sort by their own keys.
/// Groups nest; <see cref="SortsAtRoot"/> lifts a group out of the groups above it. A group counts while it is active
/// and enabled, and can be added or removed at any time: the renderer reads the tree again where it changes.
/// </summary>
public sealed class SortGroup : Component
{
    private int _sortingLayerId = SortingLayers.DEFAULT_ID;
    private SortGroup? _enclosing;
    private int _hierarchyOrder;

    // The key and level the renderer's kept lists were sorted by, while the key changed in its current refresh of the
    // order.
    private SortKey _previousKey;
    private int _previousLevel;
    private int _changedInRefresh;

    /// <summary>The sorting layer's id (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerId
    {
        get => _sortingLayerId;
        set
        {
            if (SortingLayers.CheckId(value, "SortGroup.SortingLayerId", this))
            {
                _sortingLayerId = value;
            }
        }
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayerId) ?? SortingLayers.DEFAULT;
        set
        {
            var id = SortingLayers.ResolveName(value, "SortGroup.SortingLayerName", this);
            if (id >= 0)
            {
                _sortingLayerId = id;
            }
        }
    }

    /// <summary>Order of the whole unit within its sorting layer; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Sorts among the root's units whatever groups enclose it.</summary>
    public bool SortsAtRoot { get; set; }

    /// <summary>Where the renderer lists the group among those it placed; -1 when it is not listed.</summary>
    internal int PlacedSlot = -1;

    /// <summary>The group this one sorts inside this frame; null at the root.</summary>
    internal SortGroup? Parent { get; private set; }

    /// <summary>How many groups enclose this one (0 at the root).</summary>
    internal int Level { get; private set; }

    /// <summary>The unit's key among its siblings, taken by the renderer each frame.</summary>
    internal SortKey Key { get; private set; }

    /// <summary>The key the renderer's kept lists were sorted by before its refresh <paramref name="refresh"/> of the order changed it; the key otherwise.</summary>
    internal SortKey KeyBefore(int refresh) => _changedInRefresh == refresh ? _previousKey : Key;

    /// <summary>The level that goes with <see cref="KeyBefore"/>.</summary>
    internal int LevelBefore(int refresh) => _changedInRefresh == refresh ? _previousLevel : Level;

    /// <summary>
    /// Places the group in this frame's tree; <paramref name="enclosing"/> is the nearest group above it. True when the
    /// key changed. <paramref name="refresh"/> numbers the renderer's refresh of the order (see <see cref="Replace"/>).
    /// </summary>
    internal bool Place(SortGroup? enclosing, int hierarchyOrder, int refresh)
    {
        _enclosing = enclosing;
        _hierarchyOrder = hierarchyOrder;
        return Replace(refresh);
    }

    /// <summary>
    /// Takes the key again at the place of the last walk (layer, order, depth and lift may have changed since); groups
    /// are replaced outer first. True when the key changed; the key before the first change in refresh
    /// <paramref name="refresh"/> stays readable through <see cref="KeyBefore"/>.
    /// </summary>
    internal bool Replace(int refresh)
    {
        var before = Key;
        var levelBefore = Level;
        Parent = SortsAtRoot ? null : _enclosing;
        Level = Parent is null ? 0 : Parent.Level + 1;
        Key = new SortKey(SortingLayers.IndexOf(_sortingLayerId), SortingOrder, Transform.Position.Z, _hierarchyOrder, Parent);
        if (Key.SameAs(before))
        {
            return false;
        }

        if (_changedInRefresh != refresh)
        {
            _changedInRefresh = refresh;
            _previousKey = before;
            _previousLevel = levelBefore;
        }

        return true;
    }
}
