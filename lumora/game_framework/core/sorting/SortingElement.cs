using Engine;

namespace Trov.Sorting;

/// <summary>
/// Caches an object's sorting key and recomputes it only after its transform changed or somebody marked it dirty;
/// it keeps the last key when only the camera moved.
/// </summary>
public sealed class SortingElement : Component
{
    private readonly List<ISortingGroup> _sortingGrousplistForSorting = new();
    private long _sortingOrder;
    private bool _isDirty = true;
    private TransformChangedHandler? _transformChangedHandler;

    // Made once and kept, so that letting go does not make a second delegate: things are made and destroyed all the time.
    private Action? _setDirty;

    public long GetSortingOrderForY()
    {
        EnsureHandler()?.Check();
        if (_isDirty)
        {
            _sortingOrder = SortingHelper.CalculateSortingOrder(Transform, _sortingGrousplistForSorting);
            _isDirty = false;
        }

        return _sortingOrder;
    }

    public void SetDirty() => _isDirty = true;

    protected override void OnCreate() => EnsureHandler();

    protected override void OnDestroy()
    {
        if (_transformChangedHandler is not null)
        {
            _transformChangedHandler.OnTransformChangedAction -= _setDirty;
            _transformChangedHandler = null;
        }
    }

    // Also reached before creation when an element added inside a build scope is asked first.
    private TransformChangedHandler? EnsureHandler()
    {
        if (_transformChangedHandler is null && !IsDestroyed)
        {
            _transformChangedHandler = TransformChangedHandler.Ensure(SceneObject);
            _transformChangedHandler.OnTransformChangedAction += _setDirty ??= SetDirty;
        }

        return _transformChangedHandler;
    }
}
