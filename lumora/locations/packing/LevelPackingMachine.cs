/*
 * Carries items from a conveyor to a target drop area, one at a time. A stop reported by the belt
 * leads to HandleItem, or to the queue while the machine is busy. The work animation then drives
 * the rest: its drop event releases the item through DropCurrentItemIfExists, and its finished
 * cycle calls EndWork, which starts on the next waiting item. The busy flag and the current item
 * are set in HandleItem and cleared together in EndWork.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.Level.Queries;

namespace Game.Level;

/// <summary>
/// A packing machine at a conveyor's end: each thing the belt brings to a stop is lifted by the claw, held while the
/// machine works and let fall onto the packing table when the work says "Drop"; things arriving meanwhile wait in turn.
/// </summary>
public class LevelPackingMachine : Component
{
    public const string WORK_ANIMATION = "work_loop";
    public const string DROP_EVENT = "Drop";
    public const string CLAW_SOUND = "Packing_Machine_Robotic_Claw";
    public const float LIFT_SECONDS = 0.1f;

    public LevelConveyorDropArea? _conveyorDropArea;
    public RigPlayer? _skeletonAnimation;
    public Transform? _itemParent;
    public LevelDropArea? _targetDropArea;

    /// <summary>
    /// Items waiting in order of arrival, without duplicates; the one in the claw is not among
    /// them.
    /// </summary>
    private readonly List<LevelItem> _queue = new();
    private LevelItem? _currentLevelItem;
    private bool _isInProgress;

    public bool IsInProgress => _isInProgress;

    public LevelItem? CurrentItem => _currentLevelItem;

    public IReadOnlyList<LevelItem> Queue => _queue;

    public void OnConveyorItemStopMoving(LevelConveyorDropArea obj, LevelItem levelItem)
    {
        // Stops reported before the level's saved data is loaded do not start the machine.
        if (!LevelManager.IsManagerPostLoadPersistentData() || !levelItem.IsAlive())
        {
            return;
        }

        if (levelItem.CurrentDropArea != _conveyorDropArea)
        {
            Log.Error("LevelPackingMachine Something went wrong!", this);
            return;
        }

        if (!_isInProgress)
        {
            HandleItem(levelItem);
        }
        else if (!_queue.Contains(levelItem))
        {
            _queue.Add(levelItem);
        }
    }

    public void OnConveyorItemPickUp(LevelItem levelItem)
    {
        // An item taken off the belt loses its turn; removing one that was not waiting changes
        // nothing.
        _queue.Remove(levelItem);
        SoundManager.Instance?.Play(CLAW_SOUND);
    }

    public void HandleItem(LevelItem levelItem)
    {
        // Marked busy before the item is detached and moved, so a stop reported meanwhile is
        // queued.
        _isInProgress = true;
        _currentLevelItem = levelItem;
        levelItem.DetachFromParentIfExists(true);
        if (_itemParent is not null)
        {
            levelItem.Transform.SetParent(_itemParent, keepWorldPose: true);
            // Extents are half sizes, so the item ends one full sprite height below the parent: a
            // sprite 1 unit tall gives h = 0.5 and a local Y of -1.
            var h = levelItem.GetSpriteLocalBounds().Extents.Y;
            Tweens.MoveLocal(levelItem.Transform, new Vector3(0f, -2f * h, 0f), LIFT_SECONDS);
        }

        if (_skeletonAnimation?.Tracks is { } tracks && tracks.Data.HasAnimation(WORK_ANIMATION))
        {
            var play = tracks.Play(0, WORK_ANIMATION, false);
            play.EventRaised += HandleSpineAnimationEvent;
            play.CycleDone += _ => EndWork();
        }
        else
        {
            Log.Error("The packing machine has no work animation; it lets go at once", this);
            // The drop must come before EndWork, which clears the busy flag and the current item
            // that the drop checks.
            DropCurrentItemIfExists();
            EndWork();
        }
    }

    public void HandleSpineAnimationEvent(TrackPlay entry, RigEvent e)
    {
        if (e.Name == DROP_EVENT)
        {
            DropCurrentItemIfExists();
        }
    }

    public void DropCurrentItemIfExists()
    {
        // An item no longer under the claw's parent has been taken elsewhere and is not dropped. A
        // second drop event in the same cycle also ends here, as the first one cleared the current
        // item.
        if (!_isInProgress || !_currentLevelItem.IsAlive() || _currentLevelItem!.Transform.Parent != _itemParent || !_targetDropArea.IsAlive())
        {
            return;
        }

        var item = _currentLevelItem;
        var area = ChooseArea(item);
        var from = item.Position2D;
        var x = area.GetXPositionOnDropArea(from.X, item);
        item.FallToPositionOnDropArea(area, from, x, area.Transform.Position.Y, false);
        _currentLevelItem = null;
    }

    private LevelDropArea ChooseArea(LevelItem item)
    {
        var itemBounds = item.GetBottomXWorldBounds();
        foreach (var child in _targetDropArea!.SceneObject.GetComponentsInChildren<LevelDropArea>())
        {
            // The search also returns the target area itself, so it is skipped; the first nested
            // area that passes the tests wins, and the whole target is the fallback.
            if (child != _targetDropArea && LevelDropAreaQuery.PerformBasicTests(child, item, child.GetWorldXBounds(), itemBounds))
            {
                return child;
            }
        }

        return _targetDropArea;
    }

    /// <summary>The next one waiting goes into the claw; those taken or destroyed meanwhile are passed over.</summary>
    private void EndWork()
    {
        _isInProgress = false;
        _currentLevelItem = null;
        while (_queue.Count > 0)
        {
            var next = _queue[0];
            _queue.RemoveAt(0);
            // A living object can already carry the DESTROYED tag, so both are checked before the
            // claw takes it.
            if (next.IsAlive() && !next.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED))
            {
                // HandleItem sets the busy flag again, and the rest of the queue waits for the
                // next EndWork.
                HandleItem(next);
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        if (_conveyorDropArea.IsAlive())
        {
            _conveyorDropArea!.OnItemStopMovingAction += OnConveyorItemStopMoving;
            _conveyorDropArea.OnItemPickUpAction += OnConveyorItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_conveyorDropArea.IsAlive())
        {
            _conveyorDropArea!.OnItemStopMovingAction -= OnConveyorItemStopMoving;
            _conveyorDropArea.OnItemPickUpAction -= OnConveyorItemPickUp;
        }
    }
}
