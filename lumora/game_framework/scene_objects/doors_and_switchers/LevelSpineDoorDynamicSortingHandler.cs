/*
 * Keeps a sorting group's order in step with a skeleton door. Once the level is ready the order is
 * taken from the door's state; after that the door's begin and end events both go through Change,
 * which acts only at the moment chosen for that direction.
 */
using Engine;
using Trov.Level;
using Trov.Sorting;

namespace Trov.SceneObjects;

/// <summary>Moves a skeleton door in front of or behind other things as it opens and closes, at the start or the end of its move.</summary>
public sealed class LevelSpineDoorDynamicSortingHandler : Component
{
    public int _openedSortingOrder;
    public int _closedSortingOrder;
    /// <summary>
    /// With these defaults the opened order covers both moves entirely: opening applies it at the
    /// start, and closing gives it up only at the end.
    /// </summary>
    public ChangeType _openChangeType = ChangeType.BeginAnimation;
    public ChangeType _closeChangeType = ChangeType.EndAnimation;
    public LevelSpineDoor? _door;
    public TrovSortingGroup? _sortingGroup;
    public readonly SceneEvent _onOpenChange = new();
    public readonly SceneEvent _onCloseChange = new();

    public enum ChangeType
    {
        None = 0,
        BeginAnimation = 1,
        EndAnimation = 2,
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door.OnBeginAnimationAction += OnBeginAnimation;
            _door.OnEndAnimationAction += OnEndAnimation;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        // A plain null check, so the handlers also come off a door that is no longer alive.
        if (_door is not null)
        {
            _door.OnBeginAnimationAction -= OnBeginAnimation;
            _door.OnEndAnimationAction -= OnEndAnimation;
        }
    }

    /// <summary>
    /// Sets the order without running the change events; a missing door counts as closed.
    /// </summary>
    private void OnLevelPostInit() => SetOrder(_door.IsAlive() && _door.IsOpen ? _openedSortingOrder : _closedSortingOrder);

    private void OnBeginAnimation(bool isOpen) => Change(isOpen, ChangeType.BeginAnimation);

    private void OnEndAnimation(bool isOpen) => Change(isOpen, ChangeType.EndAnimation);

    /// <summary>
    /// The door flips its state before it raises the begin event, so isOpen is the state being
    /// moved to at both moments.
    /// </summary>
    private void Change(bool isOpen, ChangeType moment)
    {
        if (isOpen && _openChangeType == moment)
        {
            SetOrder(_openedSortingOrder);
            _onOpenChange.Invoke();
        }
        else if (!isOpen && _closeChangeType == moment)
        {
            SetOrder(_closedSortingOrder);
            _onCloseChange.Invoke();
        }
    }

    private void SetOrder(int order)
    {
        if (_sortingGroup.IsAlive())
        {
            _sortingGroup.SortingOrder = order;
        }
    }
}
