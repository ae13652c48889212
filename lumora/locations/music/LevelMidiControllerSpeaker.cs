/*
 * Plays one looping clip at a time and keeps the sprite, rings and particles in step with it.
 * PlaySound and StopSound are the entry points that change all of these together; SetState alone
 * changes only the sprite and the flag. The pedal changes just the pitch, through
 * SetDistortionActive.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>The pad controller's loudspeaker: it plays the pad's loop, its rings beat and notes fly while it plays.</summary>
public class LevelMidiControllerSpeaker : LevelStationaryItem
{
    public const float DISTORTED_PITCH = 0.7f;
    public const float RING_SCALE = 1.1f;
    public const float RING_SECONDS = 0.1f;
    public const float RING_REST_SECONDS = 0.5f;

    public GameSoundPlayer? _soundPlayer;
    public ParticleEmitter? _particleSystem;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public float _volume = 1f;
    public Transform?[] _circles = [];

    private bool _isOn;

    public bool IsOn => _isOn;

    public GameSoundPlayer? SoundPlayer => _soundPlayer;

    public void PlaySound(string clipName)
    {
        // Stopping first cancels the ring tweens of the previous loop; otherwise PlayCirclesTweens
        // would start a second pulse on rings that are still beating.
        if (_isOn)
        {
            StopSound();
        }

        _soundPlayer?.Play(clipName, true, _volume);
        PlayCirclesTweens();
        SetState(true);
        SetEmission(true);
    }

    public void StopSound()
    {
        _soundPlayer?.Stop();
        StopCirclesTweens();
        SetState(false);
        SetEmission(false);
    }

    public void SetState(bool isOn)
    {
        if (GetComponent<SpriteView>() is { } view)
        {
            view.Sprite = isOn ? _onSprite : _offSprite;
        }

        _isOn = isOn;
    }

    public void SetDistortionActive(bool active)
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.SetPitch(active ? DISTORTED_PITCH : 1f);
        }
    }

    public void PlayCirclesTweens()
    {
        foreach (var ring in Rings(_circles))
        {
            ring.SceneObject.SetActive(true);
            Pulse(ring);
        }
    }

    public void StopCirclesTweens()
    {
        foreach (var ring in Rings(_circles))
        {
            Tweens.Cancel(ring.SceneObject);
            // A cancelled pulse can leave the ring at any size up to 1.1, so the scale is reset
            // for the next start.
            ring.LocalScale = Vector3.One;
            ring.SceneObject.SetActive(false);
        }
    }

    /// <summary>0.1 s out, 0.1 s back, 0.5 s rest, again and again.</summary>
    internal static void Pulse(Transform ring)
    {
        var owner = ring.SceneObject;
        Tweens.Chain(owner)
            .Then(Tweens.Scale(ring, RING_SCALE, RING_SECONDS))
            .Then(Tweens.Scale(ring, 1f, RING_SECONDS))
            .Wait(RING_REST_SECONDS)
            .OnDone(() =>
            {
                // Each round of 0.7 seconds starts the next one from here, so the beat goes on
                // until StopCirclesTweens cancels it by its owner or the ring is gone.
                if (owner.IsAlive())
                {
                    Pulse(ring);
                }
            });
    }

    /// <summary>
    /// Skips empty slots and destroyed rings, so the callers can use SceneObject without a check.
    /// </summary>
    internal static IEnumerable<Transform> Rings(Transform?[] circles) => circles.Where(c => c is not null && c.SceneObject.IsAlive())!;

    private void SetEmission(bool on)
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = on;
        }
    }
}
