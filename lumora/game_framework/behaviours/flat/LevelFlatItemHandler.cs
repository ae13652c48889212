using Engine;
using Engine.Input;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// A rug or a mat lying flat on the floor: its pieces sort one by one among the scene's, what lies on it sorts just
/// above, and its undroppable outline is off, so things can be put down over it. Carried, folded, or lying on
/// furniture or a person, it is a normal thing again. Nothing is saved: the mode follows from where it lies.
/// </summary>
public class LevelFlatItemHandler : Component, ILevelSpawnDuringGameplay
{
    public const string NO_SORTING_GROUP = "No SortingGroup found!";
    public const int ON_FLAT_SORTING_ORDER = 1;

    private LevelItem? _levelItem;
    private TrovSortingGroup? _sortingGroup;

    public bool IsFlat { get; private set; }

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    public void OnReadyPostLoad() => SetFlatMode(LiesFlat(_levelItem?.CurrentDropArea));

    public void SetFlatMode(bool isFlat)
    {
        IsFlat = isFlat;
        if (_sortingGroup.IsAlive())
        {
            _sortingGroup!.Enabled = !isFlat;
        }

        if (_levelItem is null)
        {
            return;
        }

        foreach (var area in _levelItem.MyAreas)
        {
            switch (area)
            {
                case LevelDropArea dropArea:
                    if (dropArea.GetComponent<TrovSortingGroup>() is { } areaGroup)
                    {
                        areaGroup.Enabled = !isFlat;
                    }

                    if (isFlat)
                    {
                        foreach (var child in dropArea.GetImmediateChildrenItems())
                        {
                            child.SetSortingOrder(ON_FLAT_SORTING_ORDER);
                        }
                    }
                    else
                    {
                        dropArea.TrySortChildren();
                    }

                    break;
                case LevelUndroppableArea undroppable:
                    undroppable.Enabled = !isFlat;
                    break;
            }
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnReadyPostLoad;
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        _levelItem.OnBeginDragAction += OnBeginDrag;
        _levelItem.OnEndLandAction += OnEndLand;
        _levelItem.OnClickAction += OnClick;
        _sortingGroup = GetComponent<TrovSortingGroup>();
        if (_sortingGroup is null)
        {
            TrovUtils.LogErrorWithInfo(NO_SORTING_GROUP, this);
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnReadyPostLoad;
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnEndLandAction -= OnEndLand;
            _levelItem.OnClickAction -= OnClick;
        }
    }

    // Flat only on the level's own ground, and only spread out.
    private bool LiesFlat(LevelDropArea? area) => (area is null || area.OwnerEntity is null) && GetComponent<ILevelFoldableable>()?.GetIsFolded() != true;

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e) => SetFlatMode(false);

    private void OnEndLand(LevelDropArea? dropArea) => SetFlatMode(LiesFlat(dropArea));

    // Read before the fold toggles on the same tap; a thing that drops itself after folding is set again on landing.
    private void OnClick(DragDropItemBase item, PointerEvent e)
    {
        if (GetComponent<ILevelFoldableable>() is not null)
        {
            SetFlatMode(LiesFlat(_levelItem?.CurrentDropArea));
        }
    }
}
