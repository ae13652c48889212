/*
 * Ties a capture screen to the LevelItem on its own object. OnCreate subscribes to that item's
 * events and OnDestroy lets them go. Movement events re-aim the camera and then repeat the
 * self-filming test. Flip events, from the item or from the avatar holding it, end in
 * SyncPreviewIsFlippedState, which reads the avatar's side back through IsParentFliped, so
 * _isOnFlipedCharacter has to be set before that call.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A live screen on a thing to carry: its camera follows it while it is dragged, carried on another thing or tweened
/// into place, the screen hides from its own camera while it would film itself, and its picture is mirrored with the
/// being that holds it.
/// </summary>
public class LevelScreenCaptureItemHandler : LevelScreenCaptureHandler
{
    public const float PLACED_ON_AVATAR_SETTLE_SECONDS = 0.1f;

    private LevelItem? _levelItem;
    private LevelItem? _avatarItem;
    private bool _isOnFlipedCharacter;

    /// <summary>
    /// With true, the base OnCreate gathers the child sprites to hide, and CheckForVisbility gets
    /// past its first test.
    /// </summary>
    public override bool CanCaptureShowItself() => true;

    /// <summary>
    /// One of three flags whose odd count mirrors the preview: a flipped item on a flipped avatar,
    /// with a capture offset of Y 0, counts 2 and stays unmirrored.
    /// </summary>
    public override bool IsParentFliped() => _isOnFlipedCharacter;

    public virtual void OnParentSyncPosition(LevelItem parent, Vector2 pointerPosition) => FollowIfActive();

    public virtual void OnParentEndLand(LevelItem parent, LevelDropArea? area) => FollowIfActive();

    public virtual void OnParentEndDragTweenUpdate(LevelItem parent, float progress) => FollowIfActive();

    public virtual void OnEndDragTweenUpdate(LevelItem item, float progress) => FollowIfActive();

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        // Flips matter only to a preview, so one first set after this point gets no flip events.
        if (_preview is not null)
        {
            _levelItem.OnSyncIsFlippedStateAction += OnItemSyncIsFlippedState;
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction += OnRemovedFromAvatar;
        }

        _levelItem.OnSyncPositionAction += OnSyncPosition;
        _levelItem.OnParentSyncPositionAction += OnParentSyncPosition;
        _levelItem.OnParentEndLandAction += OnParentEndLand;
        _levelItem.OnParentEndDragTweenUpdateAction += OnParentEndDragTweenUpdate;
        _levelItem.OnEndDragTweenUpdateAction += OnEndDragTweenUpdate;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Comes before the early return because the avatar's item is a separate object that may
        // outlive this one.
        FollowAvatarFlips(null);
        if (!_levelItem.IsAlive())
        {
            return;
        }

        // Removing a handler that was never added does nothing, so the preview test is not needed
        // here.
        _levelItem!.OnSyncIsFlippedStateAction -= OnItemSyncIsFlippedState;
        _levelItem.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
        _levelItem.OnRemovedFromAvatarAction -= OnRemovedFromAvatar;
        _levelItem.OnSyncPositionAction -= OnSyncPosition;
        _levelItem.OnParentSyncPositionAction -= OnParentSyncPosition;
        _levelItem.OnParentEndLandAction -= OnParentEndLand;
        _levelItem.OnParentEndDragTweenUpdateAction -= OnParentEndDragTweenUpdate;
        _levelItem.OnEndDragTweenUpdateAction -= OnEndDragTweenUpdate;
    }

    private void FollowIfActive()
    {
        if (IsActiveAndEnabled)
        {
            // The camera moves first, since the visibility test measures from its position.
            FixCaptureCameraPosition();
            CheckForVisbility();
        }
    }

    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        var avatarItem = avatar.GetLevelItem();
        // The avatar's event reports only later flips, so the current one is read here.
        _isOnFlipedCharacter = avatarItem.IsAlive() && avatarItem.IsFlipped;
        FollowAvatarFlips(avatarItem);
        SyncPreviewIsFlippedState(item.IsFlipped);
        Tweens.Call(this, PLACED_ON_AVATAR_SETTLE_SECONDS, () =>
        {
            FixCaptureCameraPosition();
            CheckForVisbility();
        });
    }

    private void OnRemovedFromAvatar(LevelItem item, ILevelAvatar avatar)
    {
        _isOnFlipedCharacter = false;
        FollowAvatarFlips(null);
        SyncPreviewIsFlippedState(item.IsFlipped);
    }

    private void OnItemSyncIsFlippedState(LevelItem item, bool isFlipped) => SyncPreviewIsFlippedState(isFlipped);

    private void OnAvatarSyncIsFlippedState(LevelItem avatar, bool isFlipped)
    {
        _isOnFlipedCharacter = isFlipped;
        SyncPreviewIsFlippedState(_levelItem.IsAlive() && _levelItem!.IsFlipped);
    }

    private void FollowAvatarFlips(LevelItem? avatarItem)
    {
        // Dropping the old avatar first keeps at most one followed; null just stops following.
        if (_avatarItem.IsAlive())
        {
            _avatarItem!.OnSyncIsFlippedStateAction -= OnAvatarSyncIsFlippedState;
        }

        _avatarItem = avatarItem;
        if (_avatarItem.IsAlive())
        {
            _avatarItem!.OnSyncIsFlippedStateAction += OnAvatarSyncIsFlippedState;
        }
    }
}
