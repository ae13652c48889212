/*
 * Runs a one-way chain of timed steps on a rocket. A click calls StartBlastOffSequence,
 * AnimateMask burns the fuse, Launch swaps fire for smoke, AnimateBlastOff moves the rocket up,
 * and AnimateExplosion shows the burst and destroys the object. Each step starts the next through
 * a tween or a delayed call. _isLit is set at the start and not cleared again, which keeps a
 * second click from restarting the chain. The sound player, mask, sprite and emitters are
 * optional, and the chain carries on without them.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A firework rocket: a tap lights it, the fuse burns down while it shakes, it flies up trailing smoke and bursts into
/// its sparkles, then it is gone for good. A lit rocket is no longer saved.
/// </summary>
public class LevelFireworks : LevelItem
{
    public const string IGNITING_SOUND = "Firework_Igniting";
    public const string BURNING_SOUND = "Firework_Burning";
    public const string FLYING_SOUND = "Firework_Flying";
    public const string EXPLODING_SOUND = "Firework_Exploding";
    public const float FUSE_DELAY = 0.25f;
    public const float FUSE_SECONDS = 1f;
    public const float LAUNCH_DELAY = 0.15f;
    public const float FLIGHT_SECONDS = 1.25f;
    public const float MIN_BURST_HEIGHT = 1.5f;
    public const float MAX_BURST_HEIGHT = 2f;

    public SceneObject? _sprite;
    public SceneObject? _mask;
    public float _maskFinalLocalYPosition;
    public ParticleEmitter? _fireParticleSystem;
    public ParticleEmitter? _smokeParticleSystem;
    public GameSoundPlayer? _soundPlayer;
    public SpriteView[] _explosionParticlesSequence = [];

    private int _shakeTween;
    private bool _isLit;

    public bool IsLit => _isLit;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        if (_isLit)
        {
            return;
        }

        // A rocket parented under a character has that character's hands freed before the sequence
        // changes its parent.
        if (SceneObject.GetComponentInParent<LevelCharacter>() is { } character)
        {
            character.InteractionHandler?.FreeHands();
        }

        StartBlastOffSequence();
    }

    public void StartBlastOffSequence()
    {
        _isLit = true;

        // From here on the rocket is on its way out: nothing of it is saved any more.
        foreach (var saved in SceneObject.GetComponents<PDPrefab>().Cast<Component>().Concat(SceneObject.GetComponents<PDSceneObject>()).ToList())
        {
            // ToList has already copied the matches, so destroying components here cannot disturb
            // the enumeration.
            Objects.DestroyImmediate(saved);
        }

        Enabled = false;
        // On a launch stand the rocket stays a child until Launch detaches it; anywhere else it
        // leaves its parent now. Keeping the world pose stops it from jumping when the parent
        // changes.
        if (!IsOnLaunchStand())
        {
            Transform.SetParent(null, keepWorldPose: true);
        }

        SetSortingOrder(SortingOrderType.Dragging);
        // The value Play returns, or 0 without a sound player, delays only the shake. The fuse
        // does not wait for it and starts after FUSE_DELAY, 0.25 s.
        var length = _soundPlayer?.Play(IGNITING_SOUND) ?? 0f;
        if (_sprite.IsAlive())
        {
            // The id is kept because the shake repeats without end until Launch cancels it.
            _shakeTween = Tweens.RotateZ(_sprite!.Transform, 5f, 0.1f).After(length).WithEase(Ease.Shake).Repeat(-1, TweenLoop.PingPong).Id;
        }

        Tweens.Call(SceneObject, FUSE_DELAY, AnimateMask);
    }

    public void AnimateMask()
    {
        _soundPlayer?.Play(BURNING_SOUND, true);
        Tweens.Call(SceneObject, 0.1f, () => FireParticlesSetActive(true));
        if (!_mask.IsAlive())
        {
            // Without a mask there is no slide to time the fuse by, so the launch follows at once
            // instead of after FUSE_SECONDS.
            Launch();
            return;
        }

        Tweens.MoveLocalY(_mask!.Transform, _maskFinalLocalYPosition, FUSE_SECONDS).OnDone(Launch);
    }

    public void AnimateBlastOff()
    {
        var height = TrovUtils.GetRandomNumberInRange(MIN_BURST_HEIGHT, MAX_BURST_HEIGHT);
        Tweens.MoveY(Transform, height, FLIGHT_SECONDS).WithEase(Ease.InQuint).OnDone(() =>
        {
            // The flying sound is stopped here because AnimateExplosion plays the bang on the same
            // player.
            _soundPlayer?.Stop();
            AnimateExplosion();
        });
    }

    public void AnimateExplosion()
    {
        var length = _soundPlayer?.Play(EXPLODING_SOUND) ?? 0f;
        if (MyRenderer is { } renderer)
        {
            // Only the pictures are switched off; the object itself has to live on for the
            // sparkles and the sound.
            renderer.Enabled = false;
        }

        if (_sprite.IsAlive() && _sprite!.GetComponent<SpriteView>() is { } picture)
        {
            picture.Enabled = false;
        }

        SmokeParticlesSetActive(false);
        FireworkEffect.PlayBurst(_explosionParticlesSequence);

        // The sparkles are the rocket's own children: it stays until they have faded, even when the bang is shorter.
        Tweens.Call(SceneObject, MathF.Max(length, FireworkEffect.BurstSeconds(_explosionParticlesSequence.Length)), () => Objects.Destroy(SceneObject));
    }

    public void FireParticlesSetActive(bool value) => SetActive(_fireParticleSystem, value);

    public void SmokeParticlesSetActive(bool value) => SetActive(_smokeParticleSystem, value);

    private void Launch()
    {
        // The shake is cancelled before the sprite turns back to 0 degrees, otherwise two tweens
        // would drive the same rotation.
        TrovUtils.TryCancelTween(SceneObject, ref _shakeTween, false, false);
        if (_sprite.IsAlive())
        {
            Tweens.RotateZ(_sprite!.Transform, 0f, 0.1f);
        }

        if (IsOnLaunchStand())
        {
            Transform.SetParent(null, keepWorldPose: true);
        }

        FireParticlesSetActive(false);
        SmokeParticlesSetActive(true);
        _soundPlayer?.Stop();
        _soundPlayer?.Play(FLYING_SOUND, true);
        Tweens.Call(SceneObject, LAUNCH_DELAY, AnimateBlastOff);
    }

    private bool IsOnLaunchStand() => Transform.Parent?.SceneObject.GetComponent<LevelFireworksArea>() is not null;

    private static void SetActive(ParticleEmitter? emitter, bool value)
    {
        if (!emitter.IsAlive())
        {
            return;
        }

        // Turning on also activates the emitter's object, so an emitter that starts out inactive
        // still plays. Turning off stops the emitter but leaves its object active.
        if (value)
        {
            emitter!.SceneObject.SetActive(true);
            emitter.Play();
        }
        else
        {
            emitter!.Stop();
        }
    }
}
