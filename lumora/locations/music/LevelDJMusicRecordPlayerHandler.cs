/*
 * Keeps one turntable's sound, particles and bobbing record in step with a single flag, _isOn.
 * Placing a record, the power button, dragging the record off and loading a save can all change
 * that flag, and SyncState turns it into playback. ToggleMusic and PutRecord silence the linked
 * player by calling its SetState(false), which doesn't call back, so the pair can't loop. Slider
 * events recompute volume and pitch from the knob height, but only while the player is on.
 * OnCreate has to run before the record bobs, since it reads the rest height the tweens aim at.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// One turntable of a DJ console: a record let go on it plays in a loop from its own speaker, and only one of the
/// console's two players plays at a time. A power button, volume and speed sliders, an effect button and a scratch
/// on a tap of the turntable. The player saves whether it plays and which record lies on it.
/// </summary>
public class LevelDJMusicRecordPlayerHandler : MusicRecordPlayerHandlerBase, IHasPersistentData
{
    public const string SCRATCH_SOUND_PREFIX = "Hip_Hop_Scratch_";
    public const string SCRATCH_SPRITE_MARK = "L18";
    public const int SCRATCH_DIGIT_INDEX = 12;
    public const float DEFAULT_VOLUME = 0.7f;
    public const float RECORD_BOB_HEIGHT = 0.01f;
    public const float RECORD_BOB_SECONDS = 0.5f;

    public LevelDJMusicRecordPlayerHandler? _otherLevelDJMusicRecordPlayerHandler;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public LevelButton? _powerButton;
    public LevelButton? _soundEffectsButton;
    public LevelSlider? _levelVolumeSlider;
    public LevelSlider? _levelSpeedSlider;
    public string _soundEffectButtonSound = string.Empty;

    private bool _isOn;
    private bool _isRestoring;
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _recordTweenId;
    /// <summary>
    /// Rest position, read once in OnCreate. The tweens aim at this stored height and not at the
    /// current one, so repeated toggling can't make the record creep upwards.
    /// </summary>
    private Vector2 _recordOnPlayerStartPosition;

    public bool IsOn => _isOn;

    public float Volume => _volume;

    public float Pitch => _pitch;

    public void PowerButton()
    {
        ToggleMusic();

        // The button's own toggle follows the click and brings its look to the player's state.
        SetButtonState(!_isOn);
        if (!_isOn || !_soundPlayer.IsAlive())
        {
            return;
        }

        // SyncState has just started the clip at volume 1, so the remembered slider volume has to
        // be set after ToggleMusic, not before it.
        if (_levelVolumeSlider.IsAlive())
        {
            _soundPlayer!.SetVolume(_volume);
        }

        if (_levelSpeedSlider.IsAlive())
        {
            _soundPlayer!.SetPitch(_pitch);
        }

        _otherLevelDJMusicRecordPlayerHandler?.SetButtonState(false);
    }

    /// <summary>
    /// Without a record this changes nothing, so the power button can't set _isOn on an empty
    /// turntable.
    /// </summary>
    public void ToggleMusic()
    {
        if (!CurrentRecordExists())
        {
            return;
        }

        _isOn = !_isOn;
        if (_isOn && _otherLevelDJMusicRecordPlayerHandler.IsAlive())
        {
            _otherLevelDJMusicRecordPlayerHandler!.SetState(false);
        }

        SyncState();
    }

    /// <summary>
    /// The button is set even when _isOn already matches, because PutRecord presses it in advance
    /// and restoring a stopped player needs it released again. Sound and tweens are left alone in
    /// that case, so a playing clip isn't restarted.
    /// </summary>
    public void SetState(bool isOn)
    {
        SetButtonState(isOn);
        if (_isOn != isOn)
        {
            _isOn = isOn;
            SyncState();
        }
    }

    public void SetButtonState(bool state)
    {
        if (_powerButton.IsAlive())
        {
            _powerButton!.SetPressedState(state);
        }
    }

    public void SyncState()
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = _isOn;
        }

        // The flag alone isn't enough: without a living record the player is stopped, and the
        // record's clip name is never read.
        if (_isOn && CurrentRecordExists())
        {
            _soundPlayer?.Play(_currentRecord!.ClipName, true, 1f);
        }
        else
        {
            _soundPlayer?.Stop();
        }

        if (!_recordOnPlayer.IsAlive())
        {
            return;
        }

        // The running tween is cancelled first, or the bob and the settling move would both drive
        // the same height. When on, the record swings between its rest height and 0.01 above it,
        // 0.5 seconds each way; when off, it takes 0.5 seconds to return to rest.
        Tweens.Cancel(_recordTweenId);
        var image = _recordOnPlayer!.Transform;
        _recordTweenId = _isOn
            ? Tweens.MoveLocalY(image, _recordOnPlayerStartPosition.Y + RECORD_BOB_HEIGHT, RECORD_BOB_SECONDS).Repeat(-1, TweenLoop.PingPong).Id
            : Tweens.MoveLocalY(image, _recordOnPlayerStartPosition.Y, RECORD_BOB_SECONDS).Id;
    }

    /// <summary>
    /// Only the stored numbers change here; PowerButton passes them to the sound player when it
    /// next turns the music on with the sliders present.
    /// </summary>
    public void ResetPitchAndVolume()
    {
        _volume = DEFAULT_VOLUME;
        _pitch = 1f;
    }

    public void OnSoundEffectButtonPress()
    {
        if (_soundEffectsButton.IsAlive())
        {
            _soundEffectsButton!.SetPressedState(false);
        }

        // The effect goes through SoundManager and not through _soundPlayer, so it doesn't take
        // the place of the record's loop. It needs neither a record nor a running turntable.
        if (!string.IsNullOrEmpty(_soundEffectButtonSound))
        {
            SoundManager.Instance?.Play(_soundEffectButtonSound, 1f, 1f);
        }
    }

    public void OnSoundEffectButtonRelease()
    {
        if (_soundEffectsButton.IsAlive())
        {
            _soundEffectsButton!.SetPressedState(true);
        }
    }

    /// <summary>From 0.125 with the knob at the bottom to 1.0 at the top; only while playing.</summary>
    public static float VolumeForSlider(float y, float minY, float maxY) =>
        maxY == minY ? 1f : (((y - minY) * 0.35f / (maxY - minY)) + 0.5f - 0.45f) * 2.5f;

    /// <summary>0.8 low down, then rising to 1.5 at 0.85 and above.</summary>
    public static float PitchForSlider(float y) => y < 0.5f ? 0.8f : (MathF.Min(y, 0.85f) - 0.1f) * 2f;

    /// <summary>The scratch a turntable picture names: the digit at its mark (8 plays 5), or none for a random one.</summary>
    public static int? ScratchNumberFromSprite(string? spriteName)
    {
        // The digit is read at index 12 wherever the mark stands, so a name needs at least 13
        // characters, and the length test has to come before the indexing. A '3' there gives 3; a
        // letter gives null.
        if (spriteName is null || !spriteName.Contains(SCRATCH_SPRITE_MARK, StringComparison.Ordinal) || spriteName.Length <= SCRATCH_DIGIT_INDEX
            || !char.IsAsciiDigit(spriteName[SCRATCH_DIGIT_INDEX]))
        {
            return null;
        }

        var digit = spriteName[SCRATCH_DIGIT_INDEX] - '0';
        return digit == 8 ? 5 : digit;
    }

    public override void PutRecord(LevelMusicRecord record, bool forceTurnOn)
    {
        base.PutRecord(record, forceTurnOn);
        ResetPitchAndVolume();

        // A restore brings back the saved state of both players, in whichever order they load: it silences neither.
        if (!_isRestoring)
        {
            _otherLevelDJMusicRecordPlayerHandler?.SetState(false);
        }

        SetButtonState(true);
        if (CurrentRecordExists() && _currentRecord != record)
        {
            var previous = _currentRecord!;
            SetRecord(false);
            if (_recordOnPlayer.IsAlive())
            {
                previous.Transform.Position = _recordOnPlayer!.Transform.Position;
            }

            previous.PerformBasicDrop(false, true);
            // Needed for a swap on a running player: SetState(true) below acts only on a change,
            // so with the flag left true the new record's clip would not be started.
            _isOn = false;
        }

        _currentRecord = record;
        OnRecordChanged.Invoke(record);
        if (_recordOnPlayer.IsAlive())
        {
            _recordOnPlayer!.Sprite = record.RecordOnPlayerSprite;
            _recordOnPlayer.Enabled = true;
        }

        SetRecord(true);
        if (forceTurnOn)
        {
            SetState(true);
        }
    }

    /// <summary>A drag begun on the turntable's record takes the record off and hands the drag to it.</summary>
    public override bool OnPreBeginDrag(SceneObject receiver, PointerEvent eventData)
    {
        if (!CurrentRecordExists())
        {
            return false;
        }

        if (_isOn)
        {
            SetState(false);
        }

        var record = _currentRecord!;
        SetRecord(false);
        _currentRecord = null;
        OnRecordChanged.Invoke(null);
        if (_recordOnPlayer.IsAlive())
        {
            _recordOnPlayer!.Enabled = false;
        }

        record.Transform.Position = WorldPointOf(eventData);
        return true;
    }

    public override bool OnPreClick(SceneObject receiver, PointerEvent eventData) => false;

    public override void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.Dragging)
        {
            return;
        }

        // Only a visible record picture can name the scratch; with it hidden or missing, n is null
        // and a random number is used. A digit of 8 leads to Hip_Hop_Scratch_5.
        var n = _recordOnPlayer.IsAlive() && _recordOnPlayer!.Enabled ? ScratchNumberFromSprite(_recordOnPlayer.Sprite?.Name) : null;
        SoundManager.Instance?.Play(SCRATCH_SOUND_PREFIX + (n ?? TrovUtils.GetRandomNumberInRange(1, 7)), 1f, 1f);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // The guid is empty without a record, or when the record has no PDSceneObject. Loading
        // then stops at its first check, so isOn counts only together with a guid. Volume and
        // pitch aren't saved.
        var guid = CurrentRecordExists() && _currentRecord!.GetComponent<PDSceneObject>() is { } sceneObject ? sceneObject.SceneGuid : string.Empty;
        PDUtils.AddData(data, new LevelMusicRecordPlayerPD { isOn = _isOn, recordSceneGuid = guid });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelMusicRecordPlayerPD>(allData, out var record) || record is null || string.IsNullOrEmpty(record.recordSceneGuid))
        {
            return;
        }

        if (sceneObjects is null || !sceneObjects.TryGetValue(record.recordSceneGuid, out var saved) || !saved.IsAlive()
            || saved.GetComponent<LevelMusicRecord>() is not { } musicRecord)
        {
            return;
        }

        _isRestoring = true;
        // Passing false leaves the decision to the saved flag: SetState afterwards either starts
        // the music or releases the button that PutRecord has pressed.
        PutRecord(musicRecord, false);
        _isRestoring = false;
        SetState(record.isOn);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_recordOnPlayer.IsAlive())
        {
            var local = _recordOnPlayer!.Transform.LocalPosition;
            _recordOnPlayerStartPosition = new Vector2(local.X, local.Y);
        }

        if (_levelVolumeSlider.IsAlive())
        {
            _levelVolumeSlider!.OnSliderSyncPositionAction += LevelVolumeSliderOnSyncPosition;
            _levelVolumeSlider.OnSliderEndAnimationAction += OnVolumeSliderEndAnimation;
        }

        if (_levelSpeedSlider.IsAlive())
        {
            _levelSpeedSlider!.OnSliderSyncPositionAction += LevelSpeedSliderOnSyncPosition;
            _levelSpeedSlider.OnSliderEndAnimationAction += OnSpeedSliderEndAnimation;
        }

        if (CurrentRecordExists())
        {
            SyncState();
        }
        else
        {
            ResetPitchAndVolume();
        }
    }

    /// <summary>
    /// Mirrors OnCreate's subscriptions, so that sliders which outlive this player don't go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweens.Cancel(_recordTweenId);
        if (_levelVolumeSlider.IsAlive())
        {
            _levelVolumeSlider!.OnSliderSyncPositionAction -= LevelVolumeSliderOnSyncPosition;
            _levelVolumeSlider.OnSliderEndAnimationAction -= OnVolumeSliderEndAnimation;
        }

        if (_levelSpeedSlider.IsAlive())
        {
            _levelSpeedSlider!.OnSliderSyncPositionAction -= LevelSpeedSliderOnSyncPosition;
            _levelSpeedSlider.OnSliderEndAnimationAction -= OnSpeedSliderEndAnimation;
        }
    }

    private static float KnobY(LevelSlider slider) => (slider._movingGameObject.IsAlive() ? slider._movingGameObject! : slider.SceneObject).Transform.LocalPosition.Y;

    private bool CurrentRecordExists() => _currentRecord.IsAlive();

    private void LevelVolumeSliderOnSyncPosition(LevelSlider slider, Vector2 position) => ApplyVolume();

    private void OnVolumeSliderEndAnimation(SliderDestinationType destination) => ApplyVolume();

    private void LevelSpeedSliderOnSyncPosition(LevelSlider slider, Vector2 position) => ApplyPitch();

    private void OnSpeedSliderEndAnimation(SliderDestinationType destination) => ApplyPitch();

    private void ApplyVolume()
    {
        // Knob moves are ignored while the player is off, so _volume keeps its last value until
        // the music runs again.
        if (!_isOn || !_levelVolumeSlider.IsAlive())
        {
            return;
        }

        var slider = _levelVolumeSlider!;
        // With bounds 0 and 1, a knob at 0.5 gives (0.175 + 0.05) * 2.5 = 0.5625. Equal bounds
        // give 1 instead of a division by zero.
        _volume = VolumeForSlider(KnobY(slider), slider.GetMinY(), slider.GetMaxY());
        _soundPlayer?.SetVolume(_volume);
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Main.StartColor = new Color(1f, 1f, 1f, _volume);
        }
    }

    private void ApplyPitch()
    {
        if (!_isOn || !_levelSpeedSlider.IsAlive())
        {
            return;
        }

        // Unlike the volume, this takes the raw knob height without the slider's bounds: 0.5 gives
        // 0.8, 0.6 gives normal speed, 0.7 gives 1.2.
        _pitch = PitchForSlider(KnobY(_levelSpeedSlider!));
        _soundPlayer?.SetPitch(_pitch);
        if (_particleSystem.IsAlive())
        {
            // Faster music gives off more particles: a rate of 2.15 at pitch 0.8, 2.75 at 1 and
            // 4.25 at 1.5.
            _particleSystem!.Emission.RateOverTime = (_pitch * 3f) - 0.25f;
        }
    }
}
