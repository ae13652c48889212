/*
 * Shifts the cup sideways when an animation begins and by the same amount the other way when it
 * ends. Each shift is a short tween whose id is kept, so that a later call can cancel it. An
 * interrupted animation cancels the opening shift.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A tumbler cup that slides by its offset in the hand while sipped or shown off, and back when done.</summary>
public class LevelCATumblerCupsItemHandler : LevelCAItemHandlerBase
{
    public const float MOVE_SECONDS = 0.1f;

    public Transform? _item;
    public float _xOffset;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Sipping_Tumbler_Cup", 0),
        new("Sipping_Tumbler_Cup_Both_Hands", 0),
        new("Showing_Off_Tumbler_Cup", 0),
    ];

    /// <summary>
    /// The two directions keep separate ids, so cancelling one leaves the other's tween alone.
    /// </summary>
    private int _tweenIDBegin;
    private int _tweenIDEnd;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tumbler_Cup";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.RightHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_item is not null)
        {
            // Cancels an earlier opening shift before the new target is worked out from the cup's
            // current place.
            TrovUtils.TryCancelTween(SceneObject, ref _tweenIDBegin, false, false);
            _tweenIDBegin = MoveBy(_xOffset);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_item is not null)
        {
            TrovUtils.TryCancelTween(SceneObject, ref _tweenIDEnd, false, false);
            // With an offset of 0.2, a cup that began at x = 1 has moved to 1.2, and this brings
            // it back to 1.
            _tweenIDEnd = MoveBy(-_xOffset);
        }
    }

    public override void OnAnimationInterrupt(TrackPlay trackEntry)
    {
        base.OnAnimationInterrupt(trackEntry);
        if (_item is not null)
        {
            TrovUtils.TryCancelTween(SceneObject, ref _tweenIDBegin, false, false);
        }
    }

    /// <summary>
    /// The target is relative to the current local position: y is kept and z is set to 0. Callers
    /// must have checked that _item is set.
    /// </summary>
    private int MoveBy(float x)
    {
        var local = _item!.LocalPosition;
        return Tweens.MoveLocal(_item, new Vector3(local.X + x, local.Y, 0f), MOVE_SECONDS).Id;
    }
}
