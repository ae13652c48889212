using Engine;
using Trov.SceneObjects;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// A bin whose lid swings open: open, what lay on the lid drops and the inside takes things away; the lid is drawn
/// behind once it has opened and in front as soon as it starts to close.
/// </summary>
public class LevelTrashBinWithLidHandler : Component
{
    public LevelSpineDoor? _door;
    public SceneObject? _killArea;
    public LevelDropArea? _doorDropArea;
    public int _openedLidSortingOrder;
    public int _closedLidSortingOrder;

    private TrovSortingGroup? _doorSortingGroup;

    public void SyncState()
    {
        var isOpen = _door?.IsOpen ?? false;
        _killArea?.SetActive(isOpen);
        SetLidOrder(isOpen ? _openedLidSortingOrder : _closedLidSortingOrder);
    }

    protected override void OnCreate()
    {
        if (_door is not null)
        {
            _door.OnBeginAnimationAction += OnDoorBeginAnimation;
            _door.OnEndAnimationAction += OnDoorEndAnimation;
            _doorSortingGroup = _door.GetComponent<TrovSortingGroup>();
        }

        LevelManager.OnPostInitAction += SyncState;
    }

    protected override void OnStart() => _killArea?.SetActive(_door?.IsOpen ?? false);

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= SyncState;
        if (_door.IsAlive())
        {
            _door!.OnBeginAnimationAction -= OnDoorBeginAnimation;
            _door.OnEndAnimationAction -= OnDoorEndAnimation;
        }
    }

    private void OnDoorBeginAnimation(bool isOpening)
    {
        _killArea?.SetActive(isOpening);
        if (_doorDropArea is not null)
        {
            // Released while the lid's area is still active, so what lay there falls as itself, not as a hidden child.
            if (isOpening)
            {
                _doorDropArea.ReleaseItems(null);
            }

            _doorDropArea.SceneObject.SetActive(!isOpening);
        }

        if (!isOpening)
        {
            SetLidOrder(_closedLidSortingOrder);
        }
    }

    private void OnDoorEndAnimation(bool isOpening)
    {
        if (isOpening)
        {
            SetLidOrder(_openedLidSortingOrder);
        }
    }

    private void SetLidOrder(int order)
    {
        if (_doorSortingGroup.IsAlive())
        {
            _doorSortingGroup!.SortingOrder = order;
        }
    }
}
