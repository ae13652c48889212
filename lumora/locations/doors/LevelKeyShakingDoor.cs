/*
 * Opens a shaking door through the skeleton of whoever holds the key. While an avatar holds the
 * item, its skeleton events are listened to, and a magnet pull calls TryActionOnce. FilterTarget
 * stores the accepted door, OnTargetEnter shakes it open, and OnTargetExit clears it.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A magnet key: in a character's hand, the pull of its magnet animation over a shaking door rattles the door open;
/// a key that goes with its use vanishes at once.
/// </summary>
public class LevelKeyShakingDoor : LevelDragActionItemHandlerBase
{
    public const string MAGNET_PULL_EVENT = "Magnet_Pull";

    public bool _isDisappearingAfterOpen;

    private LevelShakingDoor? _door;
    private ILevelAvatar? _currentHoldingAvatar;
    private LevelItem? _key;

    public ILevelAvatar? CurrentHoldingAvatar => _currentHoldingAvatar;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Kept in a field so that OnDestroy unsubscribes from the same item that was subscribed to
        // here.
        _key = LevelItem;
        if (_key is not null)
        {
            _key.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
            _key.OnBeforeDetachFromParentAction += OnBeforeDetachFromParent;
        }
    }

    protected override void OnDestroy()
    {
        if (_key is not null)
        {
            _key.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
            _key.OnBeforeDetachFromParentAction -= OnBeforeDetachFromParent;
        }

        ForgetHolder();
        base.OnDestroy();
    }

    protected override bool FilterTarget(ILevelConsumer target)
    {
        if (target is not LevelShakingDoor door)
        {
            return false;
        }

        // The filter has a side effect: it remembers the door for OnTargetEnter, which works from
        // this field and not from its argument.
        _door = door;
        return true;
    }

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (_door is null)
        {
            return;
        }

        // The door schedules its opening on itself, so the key can be destroyed below before the
        // door has opened.
        _door.ShakeDoor(true);
        if (_isDisappearingAfterOpen && _key is not null)
        {
            LevelUtils.DestroyLevelItem(_key, true);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType) => _door = null;

    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (ReferenceEquals(avatar, _currentHoldingAvatar))
        {
            return;
        }

        // The previous holder is dropped first, so a key passed from hand to hand reacts to one
        // skeleton only.
        ForgetHolder();
        _currentHoldingAvatar = avatar;
        avatar.OnSpineEventAction += OnHolderSkeletonEvent;
    }

    private void OnBeforeDetachFromParent(LevelItem item, Engine.Transform parent) => ForgetHolder();

    private void ForgetHolder()
    {
        if (_currentHoldingAvatar is not null)
        {
            _currentHoldingAvatar.OnSpineEventAction -= OnHolderSkeletonEvent;
        }

        _currentHoldingAvatar = null;
    }

    private void OnHolderSkeletonEvent(RigEvent e)
    {
        if (e.Name == MAGNET_PULL_EVENT)
        {
            TryActionOnce();
        }
    }
}
