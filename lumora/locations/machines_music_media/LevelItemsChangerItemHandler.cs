/*
 * Runs a timed swap of the item in one slot for its paired result. Door movements drive it when
 * there is a door, otherwise drops and pick-ups on the slot do; post-init also starts it for an
 * item already inside. StartChangingIfNeeded looks the item up and starts the Changing routine,
 * which waits, spawns the result and replaces the item. StopChanging ends the routine and forgets
 * the item. The item and its index are shared state: set at the start, read only after the wait.
 */
using System.Collections;
using Engine;
using Engine.Imaging;
using Engine.Routines;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A slow machine with one slot: a listed item left in it for ten seconds (with the door shut, when it has one) turns
/// into the matching result, with a vanish burst and a sound.
/// </summary>
public class LevelItemsChangerItemHandler : Component
{
    public const float CHANGING_TIME = 10f;

    private const string CHANGING_ROUTINE = nameof(Changing);

    public readonly SceneEvent _startChangingEvent = new();
    public readonly SceneEvent _finishChangingEvent = new();
    public readonly SceneEvent _stopChangingEvent = new();
    public PDPrefabReference[] _changingItemsReference = [];
    /// <summary>
    /// Paired with _changingItemsReference by position: an item matching entry 2 there becomes
    /// entry 2 here, so both lists must keep the same order.
    /// </summary>
    public PDPrefabReference[] _resultItemsReference = [];
    public LevelSingleItemDropArea? _dropArea;
    public LevelSpineDoor? _door;
    public string _changedItemSound = string.Empty;

    private LevelItem? _changingItem;
    /// <summary>
    /// Position in the two reference lists, or -1 when nothing matches.
    /// </summary>
    private int _changingItemIndex = -1;

    public LevelItem? ChangingItem => _changingItem;

    public bool StartChangingIfNeeded(LevelItem item)
    {
        var guid = item.GetComponent<PDPrefab>()?.PrefabGuid;
        // An empty guid is turned away before the search, because a null one would equal the null
        // that an empty list entry yields. If a guid is listed twice, the first entry wins.
        _changingItemIndex = string.IsNullOrEmpty(guid) ? -1 : Array.FindIndex(_changingItemsReference, r => r?.prefabGuid == guid);
        if (_changingItemIndex < 0)
        {
            return false;
        }

        _changingItem = item;
        _startChangingEvent.Invoke();
        // Stopping first means a repeated start begins the full wait again instead of leaving two
        // routines running for one slot.
        StopRoutine(CHANGING_ROUTINE);
        StartRoutine(Changing(), CHANGING_ROUTINE);
        return true;
    }

    public void StopChanging()
    {
        // Raised even when no change was running, for instance at post-init with an empty slot, so
        // listeners must accept a stop without a start.
        _stopChangingEvent.Invoke();
        StopRoutine(CHANGING_ROUTINE);
        _changingItem = null;
        _changingItemIndex = -1;
    }

    public void OnBeginSpineDoorAnimation(bool isOpen)
    {
        if (isOpen && ItemInSlot() is not null)
        {
            StopChanging();
        }
    }

    public void OnEndSpineDoorAnimation(bool isOpen)
    {
        if (!isOpen && ItemInSlot() is { } item)
        {
            StartChangingIfNeeded(item);
        }
    }

    public void OnItemEndDrop(LevelItem item) => StartChangingIfNeeded(item);

    public void OnItemPickUp(LevelItem item) => StopChanging();

    /// <summary>A change cut short by leaving the place starts again from the beginning.</summary>
    public void OnLevelPostInit()
    {
        // Nothing starts behind an open door; the end of its closing animation will start the
        // change.
        if (_door.IsAlive() && _door!.IsOpen)
        {
            return;
        }

        if (ItemInSlot() is not { } item || !StartChangingIfNeeded(item))
        {
            StopChanging();
        }
    }

    /// <summary>
    /// The result is made first and the old item goes only once it is there, so a result that cannot be made leaves
    /// the child's item in the slot instead of an empty one.
    /// </summary>
    private IEnumerator Changing()
    {
        yield return new WaitSeconds(CHANGING_TIME);
        // The item is read after the wait and checked again, as it may have been destroyed
        // meanwhile. The index is checked against the results too: with three listed items and two
        // results, index 2 ends here with the item kept.
        var old = _changingItem;
        if (!old.IsAlive() || _changingItemIndex < 0 || _changingItemIndex >= _resultItemsReference.Length)
        {
            Log.Error("The items changer has no result for its item", this);
            yield break;
        }

        var spawned = _resultItemsReference[_changingItemIndex]?.Spawn();
        if (spawned?.GetComponent<LevelItem>() is not { } result)
        {
            // A spawned object without a LevelItem cannot go in the slot, so it is destroyed
            // rather than left in the scene.
            if (spawned.IsAlive())
            {
                TrovUtils.DestroyGeneric(spawned!.SceneObject);
            }

            Log.Error("The items changer could not make its result; the item stays", this);
            yield break;
        }

        LevelUtils.DestroyLevelItem(old, true);
        if (_dropArea.IsAlive())
        {
            result.SnapToDropArea(_dropArea!, null);
        }

        TrovUtils.PlayVanishEffect(result, null, null, Color.White, false, false);
        if (!string.IsNullOrWhiteSpace(_changedItemSound))
        {
            SoundManager.Instance?.Play(_changedItemSound);
        }

        _finishChangingEvent.Invoke();
    }

    /// <summary>
    /// Looks at the slot's first child only, and gives null if that child is not a LevelItem.
    /// </summary>
    private LevelItem? ItemInSlot() => _dropArea.IsAlive() && _dropArea!.Transform.ChildCount > 0 ? _dropArea.Transform.GetChild(0).SceneObject.GetComponent<LevelItem>() : null;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        // With a door, drops and pick-ups are not listened to, so an item put in while it is open
        // waits for it to close.
        if (_door.IsAlive())
        {
            _door!.OnBeginAnimationAction += OnBeginSpineDoorAnimation;
            _door.OnEndAnimationAction += OnEndSpineDoorAnimation;
        }
        else if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_door.IsAlive())
        {
            _door!.OnBeginAnimationAction -= OnBeginSpineDoorAnimation;
            _door.OnEndAnimationAction -= OnEndSpineDoorAnimation;
        }

        // Both sources are unhooked whichever was used; removing a handler that was never added
        // has no effect.
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }
}
