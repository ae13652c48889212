using Engine;
using Engine.Particles;
using Engine.Tweening;

namespace Game.Level;

/// <summary>An effect an item plays for a set time, as a held item's animation asks.</summary>
public class LevelToggleableParticleSystem : Component
{
    public const float DEFAULT_DURATION = 1f;

    public ParticleEmitter? _particleSystem;
    public float _duration = DEFAULT_DURATION;

    private Tween _pendingStop;

    public bool IsPlaying => _particleSystem.IsAlive() && _particleSystem!.Emitting;

    /// <summary>Switches the effect on and, after the set time, off again and then calls <paramref name="onComplete"/>; a second play restarts the time.</summary>
    public void PlayParticleEffectForDuration(Action? onComplete)
    {
        _pendingStop.Cancel();
        _particleSystem?.Play();
        _pendingStop = Tweens.Call(SceneObject, _duration, () =>
        {
            _particleSystem?.Stop();
            onComplete?.Invoke();
        });
    }

    protected override void OnDestroy() => _pendingStop.Cancel();
}
