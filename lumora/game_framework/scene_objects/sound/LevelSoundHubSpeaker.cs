/*
 * Mirrors a sound hub's state and passes taps back to it. PerformLinkAction applies an On or Off
 * parameter to the two object lists, the particles and the sprite. A tap changes none of these
 * itself; it only calls PerformRemoteClick on SoundHubTarget. From creation to destruction the
 * speaker listens to the level's pre-post-init event.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>A speaker of a sound hub: it shows whether the hub plays, and a tap on it switches the hub's toggle.</summary>
public class LevelSoundHubSpeaker : GameSoundHubSpeakerBase, IPointerClickReceiver
{
    public const string NO_CASE_ERROR_PREFIX = "No case found for paremterType[";

    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public List<SceneObject> _onGameObjects = new();
    public List<SceneObject> _offGameObjects = new();
    public ParticleEmitter? _particleSystem;

    public override void PerformLinkAction(GameSoundHub hub, GameSoundHub.ParameterType parameter)
    {
        foreach (var obj in _onGameObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(parameter == GameSoundHub.ParameterType.On);
            }
        }

        // Each list is compared with its own parameter, so a value that is neither On nor Off
        // leaves both lists inactive before the error is logged.
        foreach (var obj in _offGameObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(parameter == GameSoundHub.ParameterType.Off);
            }
        }

        if (parameter is not (GameSoundHub.ParameterType.On or GameSoundHub.ParameterType.Off))
        {
            TrovUtils.LogErrorWithInfo($"{NO_CASE_ERROR_PREFIX}{parameter}]", this);
            return;
        }

        var isOn = parameter == GameSoundHub.ParameterType.On;
        if (_particleSystem.IsAlive())
        {
            // Switching off only ends emission and does not stop the emitter, so switching on
            // calls Play just when it is not already playing.
            _particleSystem!.Emission.Enabled = isOn;
            if (isOn && !_particleSystem.Playing)
            {
                _particleSystem.Play();
            }
        }

        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = isOn ? _onSprite : _offSprite;
        }
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (!eventData.Dragging)
        {
            SoundHubTarget?.PerformRemoteClick();
        }
    }

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += OnPrePostInit;

    protected override void OnDestroy()
    {
        // The event is static: a handler left on it would keep the destroyed speaker reachable and
        // still be called.
        LevelManager.OnPrePostInitAction -= OnPrePostInit;
        base.OnDestroy();
    }
}
