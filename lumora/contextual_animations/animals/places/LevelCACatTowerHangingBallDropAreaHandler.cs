using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A ball hanging from a cat tower: each beat of a cat's tap swings it, softly for a tap and hard for a startled bat.</summary>
public sealed class LevelCACatTowerHangingBallDropAreaHandler : LevelCACatPlaceHandlerBase
{
    public const string THUMB = "ContextualAnimationMenu/Cat/Scratcher/Scratcher_Thumb";
    public const string WEAK_ANIMATION_SUFFIX = "Tap_And_Watch";
    public const float WEAK_ANGLE = 10f;
    public const float STRONG_ANGLE = 30f;
    public const float BACK_SWING_ANGLE = 25f;

    /// <summary>Set on the template: the ball that swings.</summary>
    public SceneObject? _hangingBall;

    private int _tweenID;

    private readonly List<LevelCAConfig> _configs =
    [
        new(WEAK_ANIMATION_SUFFIX, 1),
        new("Investigate_Tap_Startle", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cat_Treat_Toy";

    // The picture is shown only when the game ships it: an empty panel would hide that the ball is there.
    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(THUMB, out sprite);

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCat cat)
        {
            AnimateHangingBall(trackEntry.Animation.Name.EndsWith(WEAK_ANIMATION_SUFFIX, StringComparison.Ordinal), cat.IsFlipped);
        }
    }

    /// <summary>Swings the ball from rest; a swing still going is cut off first.</summary>
    public void AnimateHangingBall(bool isWeak, bool catIsFlipped)
    {
        if (_hangingBall is null)
        {
            return;
        }

        var ball = _hangingBall.Transform;
        Tweens.Cancel(_tweenID);
        ball.LocalEulerAngles = Vector3.Zero;
        var side = catIsFlipped ? 1f : -1f;
        if (isWeak)
        {
            _tweenID = Tweens.Rotate(ball, new Vector3(0f, 0f, side * WEAK_ANGLE), 2f).WithEase(Ease.Punch).Id;
            return;
        }

        _tweenID = Tweens.Rotate(ball, new Vector3(0f, 0f, side * STRONG_ANGLE), 0.15f).WithEase(Ease.OutSine).OnDone(() =>
            _tweenID = Tweens.Rotate(ball, Vector3.Zero, 0.15f).WithEase(Ease.InSine).OnDone(() =>
                _tweenID = Tweens.Rotate(ball, new Vector3(0f, 0f, -side * BACK_SWING_ANGLE), 2.4f).WithEase(Ease.Punch).Id).Id).Id;
    }
}
