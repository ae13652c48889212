using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using KelmCore;
using Trov.PersistentData;

namespace Trov;

/// <summary>
/// A thing's own sound: named clips on a source of the thing's object, loud while the thing is on screen and fading as
/// the camera moves away from it. Only the horizontal distance counts: the volume falls to 0.8704 of the base volume at
/// the display's edge and to silence at the edge divided by (0.6 x distance factor). A running loop is saved with the
/// scene and comes back when it loads; a sound cut off by switching the object off starts again when it is switched on.
/// </summary>
public class GameSoundPlayer : Component
{
    public const string EMPTY_CLIP_NAME_ERROR = "clipName is null or white space!";

    /// <summary>The display's height in world units at the cameras' default size.</summary>
    public const float DISPLAY_HEIGHT = 10.24f;

    /// <summary>The distance term at the display's edge for distance factor 1.</summary>
    private const float EXTENT_SCALE = 0.6f;

    /// <summary>Under the camera the factor is computed at this distance, which rounds to 1.</summary>
    private const float SAME_POSITION_DISTANCE = 0.0001f;

    [Saved]
    private bool _ignoreDistance;

    [Saved]
    private bool _ignorePD;

    [Saved]
    private float _distanceFactor = 1f;

    private SoundSource? _audioSource;
    private float _screenWidth;
    private float _screenExtent;
    private bool _isPlaying;
    private bool _isLoop;
    private bool _isMuted;
    private float _baseVolume;

    // A one-shot cut off by switching the object off comes back with it; one that had already ended does not.
    private bool _isOneShotUnfinished;
    private float _oneShotEndTime;
    private bool _isResumePending;

    /// <summary>Every live player; the game's mute switch reaches them all through it.</summary>
    public static List<GameSoundPlayer> List => s_list.Value;

    private static readonly RunLocal<List<GameSoundPlayer>> s_list = new(static () => new());

    /// <summary>Play at the base volume wherever the camera is.</summary>
    public bool IgnoreDistance
    {
        get => _ignoreDistance;
        set => _ignoreDistance = value;
    }

    /// <summary>The display's width in world units: its aspect ratio times <see cref="DISPLAY_HEIGHT"/>.</summary>
    public float ScreenWidth => _screenWidth;

    /// <summary>
    /// Plays the named clip, looping or once, at <paramref name="volume"/> (0..1) before distance scaling; replaces what
    /// the player played. The clip's length in seconds, or 0, logged, when the name is empty or unknown.
    /// </summary>
    public float Play(string? clipName, bool loop = false, float volume = 1f)
    {
        if (string.IsNullOrWhiteSpace(clipName))
        {
            Log.Error(EMPTY_CLIP_NAME_ERROR, this);
            return 0f;
        }

        var source = GetAudioSource();
        var clip = SoundManager.Instance?.GetAudioClip(clipName);
        if (clip is null)
        {
            TrovUtils.LogErrorWithInfo($"audioClip is null for clipName[{clipName}]", this);
            return 0f;
        }

        source.Loop = loop;
        source.Clip = clip;
        TrovUtils.SyncMuteStateForSound(source);

        // The player's own mute (the game muted as a whole) outlasts the switches of sound kinds.
        if (_isMuted)
        {
            source.Mute = true;
        }

        _isLoop = loop;
        _isResumePending = false;
        StartSource(source);
        SetVolume(Math.Clamp(volume, 0f, 1f));
        _isPlaying = true;
        OnPlay();
        return clip.Length;
    }

    /// <summary>Silences the player; a sound stopped while its object is off stays stopped when it comes back.</summary>
    public void Stop()
    {
        var wasSounding = _audioSource.IsAlive() && _audioSource.Playing;
        if (_audioSource.IsAlive())
        {
            _audioSource.Stop();
        }

        if (wasSounding || _isPlaying)
        {
            _isPlaying = false;
            _isOneShotUnfinished = false;
            _isResumePending = false;
            OnStop();
        }
    }

    public bool IsPlaying() => _audioSource.IsAlive() && _audioSource.Playing;

    /// <summary>Sets the base volume and applies it, scaled by the distance to the camera unless distance is ignored.</summary>
    public void SetVolume(float volume)
    {
        _baseVolume = volume;
        if (_ignoreDistance)
        {
            GetAudioSource().Volume = volume;
            return;
        }

        SyncVolumeToCamera();
    }

    public void SetMute(bool mute)
    {
        _isMuted = mute;
        if (_audioSource.IsAlive())
        {
            _audioSource.Mute = mute;
        }
    }

    public void SetDistanceFactor(float distanceFactor)
    {
        _distanceFactor = distanceFactor;
        if (!_ignoreDistance)
        {
            SyncVolumeToCamera();
        }
    }

    public float GetDistanceFactor() => _distanceFactor;

    public void SetPitch(float pitch) => GetAudioSource().Pitch = pitch;

    public void SetIgnorePD(bool value) => _ignorePD = value;

    public SoundSource GetAudioSource()
    {
        EnsureAudioSource();
        return _audioSource!;
    }

    /// <summary>Takes the object's source, or adds one, muted when the player is.</summary>
    public void EnsureAudioSource()
    {
        if (!_audioSource.IsAlive())
        {
            _audioSource = GetComponent<SoundSource>() ?? SceneObject.AddComponent<SoundSource>()!;
            if (_isMuted)
            {
                _audioSource.Mute = true;
            }
        }

        _audioSource.PlayOnCreate = false;
    }

    /// <summary>While it plays and distance counts, the source's volume becomes the base volume times the factor for the camera at <paramref name="cameraPosition"/>.</summary>
    public void SyncVolumeToCameraPosition(Vector2 cameraPosition)
    {
        if (_ignoreDistance || !IsPlaying())
        {
            return;
        }

        var position = Transform.Position;
        var factor = GetVolumeFactorForDistance(cameraPosition, new Vector2(position.X, position.Y));
        _audioSource!.Volume = Math.Clamp(factor, 0f, 1f) * _baseVolume;
    }

    /// <summary>1 - (d x distance factor / half display width x 0.6)^4 for the horizontal distance d; below 0 far away.</summary>
    public virtual float GetVolumeFactorForDistance(Vector2 cameraPosition, Vector2 soundSourcePosition) =>
        GetVolumeFactorForDistance(cameraPosition.X, soundSourcePosition.X);

    /// <summary>A running loop as one record; nothing for a player that saves nothing or has no clip.</summary>
    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (_ignorePD || !_audioSource.IsAlive() || _audioSource.Clip is not { } clip)
        {
            return data;
        }

        var record = new GameSoundPlayerPD
        {
            isPlayingLoop = _isLoop && _isPlaying,
            clipName = clip.Name,
            volume = _baseVolume,
            pitch = _audioSource.Pitch,
        };
        if (TrovJson.TrySerialize(record, out var json) && json is not null)
        {
            data[GameSoundPlayerPD.KEY] = json;
        }

        return data;
    }

    /// <summary>Starts the saved loop again at its volume and, when saved above 0, its pitch; one-shots are never restored.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData)
    {
        if (_ignorePD || allData is null || !allData.TryGetValue(GameSoundPlayerPD.KEY, out var json))
        {
            return;
        }

        if (!TrovJson.TryDeserialize<GameSoundPlayerPD>(json, out var record) || record is null || !record.isPlayingLoop)
        {
            return;
        }

        Play(record.clipName, loop: true, record.volume);
        if (record.pitch > 0f)
        {
            SetPitch(record.pitch);
        }
    }

    protected override void OnCreate()
    {
        UpdateScreenWidth(Engine.Screen.Width, Engine.Screen.Height);
        Engine.Screen.Resized += UpdateScreenWidth;
        List.Add(this);
    }

    protected override void OnEnable()
    {
        _isResumePending = _audioSource.IsAlive() && _isPlaying && !_audioSource.Playing && (_isLoop || _isOneShotUnfinished) && _audioSource.Clip is not null;
        TryResume();
    }

    protected override void OnDisable()
    {
        if (!_isLoop && Time.UnscaledTime >= _oneShotEndTime)
        {
            _isOneShotUnfinished = false;
        }
    }

    /// <summary>Follows the camera, and the thing itself, while the sound plays.</summary>
    protected override void OnLateUpdate()
    {
        TryResume();
        if (!_ignoreDistance && IsPlaying())
        {
            SyncVolumeToCamera();
        }
    }

    protected override void OnDestroy()
    {
        Engine.Screen.Resized -= UpdateScreenWidth;
        List.Remove(this);
    }

    protected virtual void OnPlay()
    {
    }

    protected virtual void OnStop()
    {
    }

    /// <summary>The distance factor of a sound heard from <paramref name="sourceX"/> with the camera at <paramref name="cameraX"/>.</summary>
    protected float GetVolumeFactorForDistance(float cameraX, float sourceX)
    {
        var distance = Math.Abs(cameraX - sourceX);
        if (distance == 0f)
        {
            distance = SAME_POSITION_DISTANCE;
        }

        var term = distance * _distanceFactor / _screenExtent * EXTENT_SCALE;
        return 1f - (term * term * term * term);
    }

    /// <summary>The camera the sound is heard from: the main camera's position, or none.</summary>
    private static bool TryGetCameraPosition(out Vector2 position)
    {
        if (Camera.Main is { } camera)
        {
            var world = camera.Transform.Position;
            position = new Vector2(world.X, world.Y);
            return true;
        }

        position = default;
        return false;
    }

    /// <summary>Without a camera nothing is far away: the player sounds at its base volume.</summary>
    private void SyncVolumeToCamera()
    {
        if (TryGetCameraPosition(out var camera))
        {
            SyncVolumeToCameraPosition(camera);
        }
        else if (IsPlaying())
        {
            _audioSource!.Volume = _baseVolume;
        }
    }

    /// <summary>The object's source may be switched on after this component, so the sound starts once the source can play.</summary>
    private void TryResume()
    {
        if (!_isResumePending || !_audioSource.IsAlive() || !_audioSource.IsActiveAndEnabled)
        {
            return;
        }

        _isResumePending = false;
        StartSource(_audioSource);
        SyncVolumeToCamera();
        OnPlay();
    }

    private void StartSource(SoundSource source)
    {
        source.Play();
        _isOneShotUnfinished = !_isLoop;
        _oneShotEndTime = source.Playing && source.Clip is { } clip ? Time.UnscaledTime + (clip.Length / source.Pitch) : float.PositiveInfinity;
    }

    private void UpdateScreenWidth(int width, int height)
    {
        _screenWidth = height > 0 ? (float)width / height * DISPLAY_HEIGHT : DISPLAY_HEIGHT;
        _screenExtent = _screenWidth / 2f;
    }
}
