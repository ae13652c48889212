/*
 * Keeps the set of dragged items now over the area and raises one enter and one exit as each joins
 * or leaves it. A routine compares the dragged items with the area once a frame; it starts when a
 * drag begins, or when the area is enabled during one, and stops when nothing is dragged. Leaving
 * the set has several causes, a drag end or a disabled area among them, and each passes its own
 * ExitReasonType.
 */
using System.Collections;
using Engine;

namespace Trov.Level;

/// <summary>
/// An area that watches the things dragged over it, frame by frame, and tells of each one coming over it and leaving
/// (moved off, let go, the area shut): a scanner at a till, a lock that reacts to a labelled key.
/// </summary>
public class LevelDragActionArea : LevelConsumerAreaBase
{
    private readonly HashSet<LevelItem> _currentItems = [];
    private Engine.Routines.Routine? _trackItemsCoroutine;
    private Func<LevelItem, bool>? _filter;

    public enum ExitReasonType
    {
        None = 0,
        WhileDrag = 1,
        EndDrag = 2,
        AreaDisabled = 3,
        CurrentlyDraggingItemsListIsEmpty = 4,
    }

    public event Action<LevelItem>? OnItemEnterAction;

    public event Action<LevelItem, ExitReasonType>? OnItemExitAction;

    /// <summary>Only the item's position point counts, not its shape.</summary>
    public bool IsPointOnlyInteractionTest { get; set; }

    /// <summary>The touched part must be one the player sees.</summary>
    public bool IsStrictInteractionTest { get; set; } = true;

    public IReadOnlyCollection<LevelItem> CurrentItems => _currentItems;

    public void SetFilter(Func<LevelItem, bool>? filter) => _filter = filter;

    /// <summary>
    /// The held routine doubles as the running flag: a second item picked up during a drag starts
    /// no second loop, which would test every item twice a frame.
    /// </summary>
    public void EnsureTrackITems() => _trackItemsCoroutine ??= StartRoutine(TrackItems());

    public void StopTrackItems()
    {
        if (_trackItemsCoroutine is not null)
        {
            StopRoutine(_trackItemsCoroutine);
            _trackItemsCoroutine = null;
        }
    }

    public void ExitCurrentTargets(ExitReasonType reason)
    {
        // Works on a copy and empties the set first, so a handler sees CurrentItems already
        // cleared and may change the set without breaking this loop.
        var items = _currentItems.ToList();
        _currentItems.Clear();
        foreach (var item in items)
        {
            OnItemExitAction?.Invoke(item, reason);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // These events belong to the LevelItem type, not to one item, so they must be taken off in
        // OnDestroy or they would go on calling a destroyed area.
        LevelItem.OnItemBeginDragAction += OnLevelItemBeginDrag;
        LevelItem.OnItemEndDragAction += OnLevelItemEndDrag;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A drag that began while the area was disabled started no tracking here, so it is picked
        // up now.
        if (LevelItem.CurrentlyDraggingItems.Count > 0)
        {
            EnsureTrackITems();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopTrackItems();
        // A disabled area ignores drag ends, so the items still inside must be let out here.
        ExitCurrentTargets(ExitReasonType.AreaDisabled);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelItem.OnItemBeginDragAction -= OnLevelItemBeginDrag;
        LevelItem.OnItemEndDragAction -= OnLevelItemEndDrag;
    }

    private void OnLevelItemBeginDrag(LevelItem item)
    {
        if (IsActiveAndEnabled)
        {
            EnsureTrackITems();
        }
    }

    private void OnLevelItemEndDrag(LevelItem item)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // Remove is true only for an item that was inside, so one that never entered raises no
        // exit.
        if (_currentItems.Remove(item))
        {
            OnItemExitAction?.Invoke(item, ExitReasonType.EndDrag);
        }

        if (LevelItem.CurrentlyDraggingItems.Count == 0)
        {
            StopTrackItems();
        }
    }

    private IEnumerator TrackItems()
    {
        while (true)
        {
            var dragged = LevelItem.CurrentlyDraggingItems;
            if (dragged.Count == 0)
            {
                _trackItemsCoroutine = null;
                ExitCurrentTargets(ExitReasonType.CurrentlyDraggingItemsListIsEmpty);
                yield break;
            }

            // Enter and exit handlers may start or end a drag, so the loop runs over a copy of the
            // list.
            foreach (var item in dragged.ToArray())
            {
                if (_filter is not null && !_filter(item))
                {
                    continue;
                }

                // Add and Remove answer true only on a change. An item over the area in frames 10
                // to 12 and off it in frame 13 gives one enter at 10 and one WhileDrag exit at 13.
                if (LevelUtils.CanItemInteractWithConsumer(item, this, IsStrictInteractionTest, IsPointOnlyInteractionTest) && CanConsumeItem(item))
                {
                    if (_currentItems.Add(item))
                    {
                        OnItemEnterAction?.Invoke(item);
                    }
                }
                else if (_currentItems.Remove(item))
                {
                    OnItemExitAction?.Invoke(item, ExitReasonType.WhileDrag);
                }
            }

            yield return null;
        }
    }
}
