/*
 * Runs the sweep as a chain of half swings that start one another while the sweeping flag is set.
 * Entering a floor clears old tweens, raises the flag and starts the first half; each half moves
 * the dust, plays its own sound, tilts the broom and returns it upright before calling the
 * opposite half. Leaving a floor lowers the flag, cancels the chain and settles the tilt back to
 * zero.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A broom: dragged over a floor it sweeps to and fro with a swish and a little dust, and stops when it leaves the floor.</summary>
public sealed class LevelBroomDragActionHandler : LevelDragActionItemHandlerBase
{
    public const string SWEEP_1_SOUND = "Broom_Sweep_1";
    public const string SWEEP_2_SOUND = "Broom_Sweep_2";
    public const float TILT_DEGREES = 5f;
    public const float TILT_SECONDS = 0.15f;
    public const float SETTLE_SECONDS = 0.1f;
    public const float DUST_X = 0.45f;

    public Transform? _parentForAnimation;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    private bool _isSweeping;

    public bool IsSweeping => _isSweeping;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelFloorArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        StopTweens();
        _isSweeping = true;
        SweepHalf(first: true);
    }

    // Leaving any floor ends the sweep, even while another floor is still touched.
    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        _isSweeping = false;
        StopTweens();
        if (Tilting() is { } parent)
        {
            Tweens.RotateZ(parent, 0f, SETTLE_SECONDS);
        }
    }

    protected override void OnDestroy()
    {
        StopTweens();
        base.OnDestroy();
    }

    private void SweepHalf(bool first)
    {
        if (!_isSweeping)
        {
            return;
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem.Transform.LocalPosition = new Vector3(first ? -DUST_X : DUST_X, 0f, 0f);
            _particleSystem.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, first ? 135f * MathF.PI / 180f : 0f);
            _particleSystem.Play();
        }

        var sound = first ? SWEEP_1_SOUND : SWEEP_2_SOUND;
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(sound);
        }
        else
        {
            SoundManager.Instance?.Play(sound);
        }

        // Without a part to tilt, a timer keeps the same rhythm: 2 × 0.15 = 0.3 seconds a half,
        // the time a tilt out and back would take.
        if (Tilting() is not { } parent)
        {
            Tweens.Call(this, 2f * TILT_SECONDS, () => SweepHalf(!first));
            return;
        }

        var tilt = first ? -TILT_DEGREES : TILT_DEGREES;
        Tweens.RotateZ(parent, tilt, TILT_SECONDS)
            .OnDone(() =>
            {
                // Flag and part are checked again, since the broom may have left the floor or lost
                // the part during the tilt.
                if (_isSweeping && Tilting() is { } stillThere)
                {
                    Tweens.RotateZ(stillThere, 0f, TILT_SECONDS).OnDone(() => SweepHalf(!first));
                }
            });
    }

    private void StopTweens()
    {
        // The timer belongs to this component and the tilts to the tilted object, so both owners
        // have to be cancelled to break the chain.
        Tweens.Cancel(this);
        if (Tilting() is { } parent)
        {
            Tweens.Cancel(parent.SceneObject);
        }
    }

    private Transform? Tilting() => _parentForAnimation is { } parent && parent.SceneObject.IsAlive() ? parent : null;
}
