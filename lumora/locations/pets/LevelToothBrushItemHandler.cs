/*
 * Counts the characters the held brush is over and keeps one scrub tween and the foam running
 * while that count is above zero. OnTargetEnter starts both for the first character; OnTargetExit
 * stops both when the last one leaves and brings the moving part back to rest. The foam switch is
 * public, so it can also be worked without a scrub.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>A toothbrush that scrubs and foams while it is held over a person's head; its animation switches the foam too.</summary>
public class LevelToothBrushItemHandler : LevelDragActionCharacterAreaItemHandlerBase
{
    public const float SCRUB_X = -0.3f;
    public const float SCRUB_SECONDS = 0.3f;
    public const float BACK_SECONDS = 0.1f;

    public SceneObject? _movingObject;
    public ParticleEmitter? _particleSystem;

    private int _targetsCounter;
    private bool _isPlayingTween;
    private int _tweenID;

    public bool IsScrubbing => _isPlayingTween;

    public override LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => LevelCharacterInteractionHandler.AreaType.Head;

    /// <summary>Switches the foam's emission alone.</summary>
    public void ParticleSystemSetActive(bool value) => HeldPropEffects.SetEmission(_particleSystem, value);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelCharacter)
        {
            return;
        }

        _targetsCounter++;
        if (_isPlayingTween)
        {
            return;
        }

        _isPlayingTween = true;
        if (_movingObject.IsAlive())
        {
            // This repeats endlessly between the starting X and SCRUB_X, so the id must be kept
            // for OnTargetExit to cancel it.
            _tweenID = Tweens.MoveLocalX(_movingObject!.Transform, SCRUB_X, SCRUB_SECONDS).Repeat(-1, TweenLoop.PingPong).Id;
        }

        ParticleSystemSetActive(true);
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is not LevelCharacter)
        {
            return;
        }

        _targetsCounter--;
        if (_targetsCounter > 0)
        {
            return;
        }

        // An exit without a matching enter would leave -1; resetting to 0 lets the next enter
        // count from 1.
        _targetsCounter = 0;
        if (_movingObject.IsAlive())
        {
            // The endless tween has to go first, or it would keep moving X against the return.
            // Rest is local zero, so the part must be placed there.
            TrovUtils.TryCancelTween(_movingObject, ref _tweenID, false, false);
            Tweens.MoveLocal(_movingObject!.Transform, Vector3.Zero, BACK_SECONDS);
        }

        _isPlayingTween = false;
        ParticleSystemSetActive(false);
    }
}
