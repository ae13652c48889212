/*
 * Takes a stick from a holder's hand through a flight and shrinking hops to rest, and handles
 * dragging it over hidden pictures. Placement subscribes to the holder's animation events; the
 * throw event runs ThrowFromHand, then Throw, then MissInternal, which repeats itself until the
 * hop is tiny. In the air the stick is a child of a separate carrier object with its own sorting
 * group, destroyed when the stick comes to rest and made again when needed. ThrowDestination must
 * be set before the throw event arrives. A drag instead forgets the holder, lights the halo and
 * moves the mask.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// A glowing stick. Held by a being, it flies off in an arc when the holder's animation says "Throw_Sticklight", then
/// hops along the floor in ever smaller hops. Dragged by the player it glows, and over a hidden-picture wall it lets
/// the hidden pictures show through a mask that follows it.
/// </summary>
public class LevelSticklightItemHandler : LevelDragActionItemHandlerBase
{
    public const string THROW_EVENT = "Throw_Sticklight";
    public const string CARRIER_NAME = "StickLightTransform";
    public const int CARRIER_SORTING_ORDER = 2;
    public const int FLYING_SORTING_ORDER = 5;
    public const int RESTING_SORTING_ORDER = 1;
    public const float MIN_FLIGHT_SECONDS = 0.7f;
    public const float MAX_FLIGHT_SECONDS = 3f;
    public const float HOP_SECONDS = 0.3f;
    /// <summary>
    /// Shrinks the travel geometrically: a throw 5 units long is followed by hops of 0.5, 0.05 and
    /// 0.005.
    /// </summary>
    public const float HOP_FRACTION = 0.1f;
    /// <summary>
    /// Compared with a hop's whole length, which also scales its height; the first hop not above
    /// this is the last one.
    /// </summary>
    public const float LAST_HOP_HEIGHT = 0.01f;
    public const float UNPARENT_CARRIER_SECONDS = 0.1f;
    public static readonly Vector3 MASK_OFFSET = new(0f, 0.6f, 0f);

    public SceneObject? _haloObject;
    public SceneObject? _maskObject;

    /// <summary>
    /// The carrier's transform. It is null or dead between a finished throw and the next use, so
    /// call EnsureSortingTransform before relying on it.
    /// </summary>
    private Transform? _sortingTransform;
    private TrovSortingGroup? _sortingTransformSortinGroup;
    private ILevelAvatar? _currentHolder;
    private AvatarHandType _avatarHandType;
    /// <summary>
    /// True from placement until the throw event, a drag or a removal; while it is true, further
    /// placements are ignored.
    /// </summary>
    private bool _isOnCharacter;
    private Vector2 _throwDestination;
    private Vector3 _maskStartingScale = Vector3.One;
    private LevelItem? _levelItem;

    public Vector2 ThrowDestination
    {
        get => _throwDestination;
        set => _throwDestination = value;
    }

    public bool IsOnCharacter => _isOnCharacter;

    public ILevelAvatar? CurrentHolder => _currentHolder;

    /// <summary>The flight's length in seconds for a throw from <paramref name="source"/> to <paramref name="destination"/>.</summary>
    public static float FlightSeconds(Vector2 source, Vector2 destination)
    {
        var vector = destination - source;
        // Normalising a zero vector would give NaN, so a throw to the same spot gets direction
        // zero and the minimum time.
        var direction = vector.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(vector);
        // Steeper and longer throws take more time. From (0, 0) to (6, 8) the length is 10 and the
        // direction's Y 0.8, giving 0.4 + 0.5 = 0.9 seconds; a level throw of 10 gives 0.5, raised
        // to 0.7.
        return Math.Clamp((MathF.Abs(direction.Y) * 0.5f) + (vector.Length() * 0.05f), MIN_FLIGHT_SECONDS, MAX_FLIGHT_SECONDS);
    }

    public void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        if (_isOnCharacter)
        {
            return;
        }

        _isOnCharacter = true;
        EnsureSortingTransform();
        _currentHolder = avatar;
        var holderItem = avatar.GetLevelItem();
        _sortingTransform!.Position = holderItem.Transform.Position;
        // Removing before adding keeps a single subscription, so one throw event cannot call the
        // handler twice.
        avatar.OnSpineEventAction -= OnHolderSpineEvent;
        avatar.OnSpineEventAction += OnHolderSpineEvent;
        holderItem.OnBeginDragAction -= OnHolderBeginDrag;
        holderItem.OnBeginDragAction += OnHolderBeginDrag;
        _avatarHandType = itemOnAvatarType switch
        {
            ItemOnAvatarType.LeftHand => AvatarHandType.LeftHand,
            ItemOnAvatarType.RightHand => AvatarHandType.RightHand,
            _ => AvatarHandType.None,
        };
    }

    public void ThrowFromHand()
    {
        if (_currentHolder is not { } holder)
        {
            return;
        }

        // Only the height of the arc is random; the landing point is ThrowDestination.
        var arcFactor = TrovUtils.GetRandomNumberInRange(1.5f, 3f);
        EnsureSortingTransform();
        var holderItem = holder.GetLevelItem();
        // For its first 0.1 seconds the carrier hangs on the holder, then the delayed call frees
        // it with its world pose kept.
        _sortingTransform!.SetParent(holderItem.Transform, true);
        // The delayed call works on this local, because the field may be null or point to another
        // carrier by the time it runs.
        var carrier = _sortingTransform;
        Tweens.Call(holderItem.SceneObject, UNPARENT_CARRIER_SECONDS, () =>
        {
            if (carrier.SceneObject.IsAlive())
            {
                carrier.SetParent(null, true);
            }
        });
        var start = holderItem.Transform.Position;
        // The holder is let go before the flight, so the hand is free and the holder's next throw
        // event no longer reaches this stick. The position was read beforehand.
        ClearCurrentHolder();
        Throw(new Vector2(start.X, start.Y), arcFactor);
    }

    public void Throw(Vector2 sortingObjectPosition, float arcFactor)
    {
        if (!_levelItem.IsAlive())
        {
            return;
        }

        var item = _levelItem!;
        EnsureSortingTransform();
        item.IsMoving = true;
        // Stops tweens still running on the stick, which would otherwise write its position
        // against the new flight.
        Tweens.Cancel(item.SceneObject);
        item.DetachFromParentIfExists(true);
        // Copied at the start, so changing ThrowDestination during the flight does not bend the
        // path.
        var destination = _throwDestination;
        // The carrier is placed before the stick becomes its child; the other way round, this move
        // would drag the stick along.
        _sortingTransform!.Position = new Vector3(sortingObjectPosition, 0f);
        item.Transform.SetParent(_sortingTransform, true);
        var source = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        var vector = destination - source;
        var seconds = FlightSeconds(source, destination);
        Tweens.Move(_sortingTransform, new Vector3(destination, _sortingTransform.Position.Z), seconds);
        var group = _sortingTransformSortinGroup;
        Tweens.Value(item.SceneObject, 0f, 1f, t =>
        {
            var c = Math.Clamp(t, 0f, 1f);
            // A straight line plus a parabola that is zero at both ends and highest at t = 0.5,
            // where it adds half of arcFactor: a factor of 3 lifts the stick 1.5 units. The world
            // position is written outright, so the carrier's own tween does not shift the path.
            item.Transform.Position = new Vector3(source.X + (c * vector.X), source.Y + (c * vector.Y) + ((t - (t * t)) * 2f * arcFactor), 0f);
        }, seconds).OnStarted(() =>
        {
            if (group.IsAlive())
            {
                group!.SortingOrder = FLYING_SORTING_ORDER;
            }
        }).OnDone(() => MissInternal(vector));
    }

    /// <summary>One hop a tenth of <paramref name="vector"/> long; the next is a tenth of this one, until the hop is tiny.</summary>
    public void MissInternal(Vector2 vector)
    {
        if (!_levelItem.IsAlive())
        {
            return;
        }

        var item = _levelItem!;
        var step = vector * HOP_FRACTION;
        var source = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        var end = source + step;
        // The hop's full length, vertical part included, sets its height, though the stick itself
        // only travels along X. The peak is a quarter of this: 0.125 for a step of 0.5.
        var height = step.Length();
        Tweens.Value(item.SceneObject, 0f, 1f, t =>
        {
            var x = source.X + (Math.Clamp(t, 0f, 1f) * (end.X - source.X));
            if (_sortingTransform is not null && _sortingTransform.SceneObject.IsAlive())
            {
                // The carrier moves first because the stick is its child; setting the stick's
                // world position afterwards cancels the shift it inherited.
                _sortingTransform!.Position = new Vector3(x, source.Y, 0f);
            }

            item.Transform.Position = new Vector3(x, source.Y + ((t - (t * t)) * height), 0f);
        }, HOP_SECONDS).OnDone(() =>
        {
            if (height > LAST_HOP_HEIGHT)
            {
                MissInternal(step);
                return;
            }

            // The stick leaves the carrier before the carrier is destroyed, and IsMoving, set in
            // Throw, is cleared only here at the end of the last hop.
            item.Transform.SetParent(null, true);
            item.SetSortingOrder(RESTING_SORTING_ORDER);
            item.IsMoving = false;
            DestroyCarrier();
        });
    }

    /// <summary>
    /// The full release used by a throw: besides dropping the subscriptions it clears the item's
    /// avatar data and frees the hand. ForgetHolder does neither.
    /// </summary>
    public void ClearCurrentHolder()
    {
        _isOnCharacter = false;
        _levelItem?.ClearInAvatarData();
        if (_currentHolder is { } holder)
        {
            Unsubscribe(holder);
            // Placements other than the left or right hand were stored as None and have no hand to
            // free.
            if (_avatarHandType is AvatarHandType.LeftHand or AvatarHandType.RightHand && holder is ILevelHasHands hands)
            {
                hands.FreeHand(_avatarHandType);
            }
        }

        _currentHolder = null;
        _avatarHandType = AvatarHandType.None;
    }

    public void CreateSortingTransform()
    {
        var carrier = new SceneObject(CARRIER_NAME);
        _sortingTransformSortinGroup = carrier.AddComponent<TrovSortingGroup>();
        _sortingTransformSortinGroup!.SortingOrder = CARRIER_SORTING_ORDER;
        carrier.Transform.Position = Transform.Position;
        _sortingTransform = carrier.Transform;
    }

    /// <summary>
    /// Replaces a carrier that was destroyed after an earlier throw; a living one is kept with its
    /// position and parent.
    /// </summary>
    public void EnsureSortingTransform()
    {
        if (_sortingTransform is null || !_sortingTransform.SceneObject.IsAlive())
        {
            CreateSortingTransform();
        }
    }

    /// <summary>The halo, the mask following, and whatever held the stick let go of it: a later throw of theirs does not take it.</summary>
    protected override void OnBeginDrag(DragDropItemBase item, PointerEvent eventData)
    {
        base.OnBeginDrag(item, eventData);
        ForgetHolder();
        _haloObject?.SetActive(true);
    }

    protected override void OnEndDrag(DragDropItemBase item, PointerEvent eventData)
    {
        base.OnEndDrag(item, eventData);
        _haloObject?.SetActive(false);
        if (_maskObject.IsAlive())
        {
            // Moving the mask between parents with its world pose kept can change its local scale,
            // so the scale noted in OnCreate is put back.
            _maskObject!.Transform.LocalScale = _maskStartingScale;
        }
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelStickLightHidden && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelStickLightHidden hidden)
        {
            return;
        }

        hidden.OnActivate();
        // Off the stick, the mask no longer inherits its movement; MaskFollowSticklight places it
        // on position syncs until OnTargetExit attaches it again.
        _maskObject?.Transform.SetParent(null, true);
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is not LevelStickLightHidden hidden)
        {
            return;
        }

        hidden.OnDeactivate();
        _maskObject?.Transform.SetParent(Transform, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnItemPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction += OnItemRemovedFromAvatar;
            _levelItem.OnSyncPositionAction += MaskFollowSticklight;
        }

        if (_maskObject.IsAlive())
        {
            _maskStartingScale = _maskObject!.Transform.LocalScale;
        }

        CreateSortingTransform();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnItemPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction -= OnItemRemovedFromAvatar;
            _levelItem.OnSyncPositionAction -= MaskFollowSticklight;
        }

        if (_currentHolder is { } holder)
        {
            Unsubscribe(holder);
        }

        // During a scene change the carrier is left alone and only the reference is dropped.
        if (!GameSceneManager.IsSceneChangingInProgress)
        {
            DestroyCarrier();
        }

        _sortingTransform = null;
    }

    private void MaskFollowSticklight(DragDropItemBase item, Vector2 pointerPosition)
    {
        if (_maskObject.IsAlive() && _maskObject!.Transform.Parent != Transform)
        {
            // Runs only while the mask is detached, and holds it 0.6 units below the stick.
            _maskObject.Transform.Position = Transform.Position - MASK_OFFSET;
        }
    }

    private void OnHolderBeginDrag(DragDropItemBase item, PointerEvent eventData)
    {
    }

    private void OnHolderSpineEvent(RigEvent animationEvent)
    {
        if (_isOnCharacter && animationEvent.Data.Name == THROW_EVENT)
        {
            // Cleared first, so a repeat of the event in the same animation does not start a
            // second throw.
            _isOnCharacter = false;
            ThrowFromHand();
        }
    }

    private void OnItemPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type) => OnPlacedOnAvatar(avatar, type);

    // Taken out of the hand other than by its own throw: the old holder's next throw must not fling it from elsewhere.
    private void OnItemRemovedFromAvatar(LevelItem item, ILevelAvatar avatar)
    {
        if (_currentHolder == avatar)
        {
            ForgetHolder();
        }
    }

    /// <summary>
    /// Drops the link to the holder without touching the hand or the item's avatar data; used when
    /// a drag or a removal takes the stick away.
    /// </summary>
    private void ForgetHolder()
    {
        if (_currentHolder is { } holder)
        {
            Unsubscribe(holder);
        }

        _isOnCharacter = false;
        _currentHolder = null;
        _avatarHandType = AvatarHandType.None;
    }

    private void Unsubscribe(ILevelAvatar holder)
    {
        holder.OnSpineEventAction -= OnHolderSpineEvent;
        // The holder's item may already be destroyed, for instance while a level closes, so it is
        // checked before its event is touched.
        if (holder.GetLevelItem() is { } holderItem && holderItem.IsAlive())
        {
            holderItem.OnBeginDragAction -= OnHolderBeginDrag;
        }
    }

    private void DestroyCarrier()
    {
        if (_sortingTransform is null || !_sortingTransform.SceneObject.IsAlive())
        {
            _sortingTransform = null;
            return;
        }

        // Children are set free first, since destroying the carrier would destroy them too. The
        // list is copied because changing a parent alters the collection being walked.
        foreach (var child in _sortingTransform!.Children.ToList())
        {
            child.SetParent(null, true);
        }

        TrovUtils.DestroyGeneric(_sortingTransform.SceneObject);
        _sortingTransform = null;
    }
}
