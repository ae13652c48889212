/*
 * Passes a toggleable sprite's on and off event to a particle emitter and a set of circles.
 * Subscribed from OnCreate to OnDestroy, OnToggleSetActive switches the emission and starts or
 * stops the circles' tweens. Which circles count and how they pulse is decided by
 * LevelMidiControllerSpeaker.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A television's speaker: it beats and sends notes out while the television is switched on by a tap.</summary>
public class LevelTVSpeaker : Component
{
    public LevelToggleableSpriteOverTime? _toggleableSprite;
    public ParticleEmitter? _particleSystem;
    public Transform?[] _circles = [];

    public bool IsPulsing { get; private set; }

    public void OnToggleSetActive(bool value)
    {
        ParticleSystemSetActive(value);
        if (value)
        {
            PlayCirclesTweens();
        }
        else
        {
            StopCirclesTweens();
        }
    }

    public void ParticleSystemSetActive(bool value)
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = value;
        }
    }

    public void PlayCirclesTweens()
    {
        IsPulsing = true;
        foreach (var ring in LevelMidiControllerSpeaker.Rings(_circles))
        {
            // The old tween is cancelled first, so switching on twice does not leave two tweens
            // scaling one ring.
            Tweens.Cancel(ring.SceneObject);
            LevelMidiControllerSpeaker.Pulse(ring);
        }
    }

    public void StopCirclesTweens()
    {
        IsPulsing = false;
        foreach (var ring in LevelMidiControllerSpeaker.Rings(_circles))
        {
            Tweens.Cancel(ring.SceneObject);
            // A cancelled pulse leaves the ring at whatever scale it had reached, so it is eased
            // back to one instead of jumping.
            Tweens.Scale(ring, Vector3.One, LevelMidiControllerSpeaker.RING_SECONDS);
        }
    }

    protected override void OnCreate()
    {
        if (_toggleableSprite.IsAlive())
        {
            _toggleableSprite!.OnToggleSetActiveAction += OnToggleSetActive;
        }
    }

    protected override void OnDestroy()
    {
        if (_toggleableSprite.IsAlive())
        {
            _toggleableSprite!.OnToggleSetActiveAction -= OnToggleSetActive;
        }
    }
}
