/*
 * Connects a worn guitar's skin with its music and flying notes. Two pairs of callbacks split the
 * work: putting the skin on or taking it off switches the picture, the pose and the note emission,
 * while the beginning and end of an animation start and stop the tune. The note rate is set at
 * each beginning, on an emitter that the skin callback switches on.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A guitar worn on the guitar bone while it is played: its tune loops and notes fly, slowly while it is tuned.
/// </summary>
public class LevelCAGuitarItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN_PREFIX = "Guitars/guitar_";
    public const string TUNING = "Tuning_Guitar";
    public const float TUNING_NOTES_PER_SECOND = 0.5f;
    public const float PLAYING_NOTES_PER_SECOND = 2f;

    public int _skinIndex = 1;
    public Vector2 _onCharacterLocalPosition;
    public float _onCharacterLocalZRotation;
    public ParticleEmitter? _particleSystem;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;
    public SpriteView? _spriteRenderer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Playing_Guitar", 0),
        new("Playing_In_The_Zone", 0),
        new("RocknRoll", 0),
        new(TUNING, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Guitar";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The index goes in without padding, so 1 gives "Guitars/guitar_1".
    /// </summary>
    public override string GetSkinName() => SKIN_PREFIX + _skinIndex;

    public override string GetBoneName() => "Guitars";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // An empty sound name leaves the guitar silent, while the notes and the other held items
        // are still handled below.
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer!.Play(_soundName, true, 1f);
        }

        if (_particleSystem.IsAlive())
        {
            // Tuning gives one note every two seconds (0.5 per second), the other animations one
            // every half second (2 per second). The rate stays after the end until the next
            // beginning overwrites it.
            _particleSystem!.Emission.RateOverTime = config.name == TUNING ? TUNING_NOTES_PER_SECOND : PLAYING_NOTES_PER_SECOND;
        }

        if (target is LevelCharacter player)
        {
            ReleaseOtherItems(player);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    public override void OnSkinAdded()
    {
        SetPictureAndTouch(_spriteRenderer, false);
        Transform.LocalPosition = new Vector3(_onCharacterLocalPosition, 0f);
        // The field holds degrees and the quaternion needs radians, so 90 becomes about 1.571.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _onCharacterLocalZRotation * MathF.PI / 180f);
        ToggleAudioStep.SetEmission(_particleSystem, true);
    }

    public override void OnSkinRemoved()
    {
        SetPictureAndTouch(_spriteRenderer, true);
        ToggleAudioStep.SetEmission(_particleSystem, false);
    }
}
