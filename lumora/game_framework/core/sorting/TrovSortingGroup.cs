using Engine;
using Engine.Rendering;

namespace Trov.Sorting;

/// <summary>
/// A sorting group that both the renderer and the sorting keys see: it keeps an engine <see cref="SortGroup"/> on its
/// object in step with its layer, order and enabled state, so what is drawn in front is also what touch finds first.
/// </summary>
public sealed class TrovSortingGroup : Component, ISortingGroup
{
    [Saved]
    private int _sortingOrder;
    [Saved]
    private int _sortingLayerId = SortingLayers.DEFAULT_ID;
    [Saved]
    private bool _sortsAtRoot;
    private SortGroup? _sortGroup;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Sync();
        }
    }

    public int SortingLayerId
    {
        get => _sortingLayerId;
        set
        {
            if (!SortingLayers.Exists(value))
            {
                Log.Error($"TrovSortingGroup.SortingLayerId: no sorting layer with id[{value}]", this);
                return;
            }

            _sortingLayerId = value;
            Sync();
        }
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayerId) ?? SortingLayers.DEFAULT;
        set
        {
            var id = SortingLayers.IdOf(value);
            if (id < 0)
            {
                Log.Error($"TrovSortingGroup.SortingLayerName: no sorting layer named[{value}]", this);
                return;
            }

            _sortingLayerId = id;
            Sync();
        }
    }

    /// <summary>Sorts with the scene's top-level drawing instead of inside the groups above it.</summary>
    public bool SortsAtRoot
    {
        get => _sortsAtRoot;
        set
        {
            _sortsAtRoot = value;
            Sync();
        }
    }

    protected override void OnCreate() => Sync();

    protected override void OnEnable() => Sync();

    protected override void OnDisable()
    {
        if (_sortGroup.IsAlive())
        {
            _sortGroup.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_sortGroup.IsAlive())
        {
            Objects.Destroy(_sortGroup);
        }
    }

    // Set before creation too: builders give the order first.
    private void Sync()
    {
        if (IsDestroyed || !SceneObject.IsAlive())
        {
            return;
        }

        _sortGroup ??= SceneObject.GetOrAddComponent<SortGroup>();
        _sortGroup.SortingOrder = _sortingOrder;
        _sortGroup.SortingLayerId = _sortingLayerId;
        _sortGroup.SortsAtRoot = _sortsAtRoot;
        _sortGroup.Enabled = Enabled;
    }
}
