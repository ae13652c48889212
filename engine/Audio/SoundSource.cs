namespace Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, with <see cref="Loop"/> and <see cref="Position"/>)
/// and any number of one-shots layered over it (<see cref="PlayOnce"/>). Volume, pitch and mute apply to all of them
/// as they sound. An object may carry several sources. The engine's <see cref="SoundMixer"/> advances them on the
/// unscaled engine clock, so playback ends after length / pitch seconds with or without an audio device.
/// Disabling the source or its object stops it.
/// </summary>
public sealed class SoundSource : Component
{
    public const float MIN_PITCH = 0.1f;
    public const float MAX_PITCH = 3f;

    private readonly List<SoundVoice> _oneShots = new();
    private SoundClip? _clip;
    private SoundVoice? _main;
    private double _startFrame;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _paused;
    private bool _playedOnCreate;

    /// <summary>The main clip. Changing it stops the main clip (one-shots go on) and rewinds.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _clip = value;
            _main = null;
            _startFrame = 0;
        }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"SoundSource: volume[{value}] is not a number; kept {_volume}", this);
                return;
            }

            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Playback speed and pitch together: 2 plays an octave up in half the time. Above 0; clamped to 0.1..3.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"SoundSource: pitch[{value}] must be above 0; kept {_pitch}", this);
                return;
            }

            if (value is < MIN_PITCH or > MAX_PITCH)
            {
                Log.Warning($"SoundSource: pitch[{value}] clamped to {MIN_PITCH}..{MAX_PITCH}", this);
            }

            _pitch = Math.Clamp(value, MIN_PITCH, MAX_PITCH);
        }
    }

    /// <summary>The main clip starts again from its beginning when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>A muted source keeps playing in silence, so it stays in time.</summary>
    public bool Mute { get; set; }

    /// <summary>Start the main clip when the source is first enabled.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>True while the main clip or a one-shot sounds; false while paused.</summary>
    public bool Playing => !_paused && HasVoices;

    /// <summary>The last clip started once over this source and still sounding, or null.</summary>
    public SoundClip? LastOneShotClip => _oneShots.Count > 0 ? _oneShots[^1].Clip : null;

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/> with something left to play.</summary>
    public bool Paused => _paused && HasVoices;

    /// <summary>
    /// The main clip's play head in seconds. Set while stopped, it is where the next <see cref="Play"/> starts.
    /// Values outside the clip are clamped, with a logged error.
    /// </summary>
    public float Position
    {
        get
        {
            var frame = _main?.Position ?? _startFrame;
            return _clip is null ? 0f : (float)(frame / _clip.Frequency);
        }
        set
        {
            if (_clip is null)
            {
                Log.Error("SoundSource: position set without a clip", this);
                return;
            }

            if (!float.IsFinite(value) || value < 0f || value >= _clip.Length)
            {
                Log.Error($"SoundSource: position[{value}] is outside clip[{_clip.Name}] of length[{_clip.Length}]", this);
                value = float.IsFinite(value) ? Math.Clamp(value, 0f, _clip.Length) : 0f;
            }

            var frame = Math.Min((double)value * _clip.Frequency, _clip.SampleCount - 1);
            if (_main is not null)
            {
                _main.Position = frame;
            }
            else
            {
                _startFrame = frame;
            }
        }
    }

    private bool HasVoices => _main is not null || _oneShots.Count > 0;

    /// <summary>
    /// Starts the main clip from <see cref="Position"/> when stopped, or from the beginning when it already plays or
    /// is paused. One-shots already sounding go on (a pause of theirs ends too).
    /// </summary>
    public void Play()
    {
        if (!_clip.IsAlive())
        {
            Log.Error("SoundSource.Play: no clip", this);
            return;
        }

        if (!CanPlay("Play"))
        {
            return;
        }

        var start = _main is null ? _startFrame : 0;
        _paused = false;
        _main = new SoundVoice(_clip, start, 1f);
        _startFrame = 0;
        SoundMixer.Current.Add(this);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever this source plays, at the source's volume times
    /// <paramref name="volumeScale"/> (clamped 0..1). A paused source plays on.
    /// </summary>
    public void PlayOnce(SoundClip? clip, float volumeScale = 1f)
    {
        if (!clip.IsAlive())
        {
            Log.Error("SoundSource.PlayOnce: no clip", this);
            return;
        }

        if (!float.IsFinite(volumeScale))
        {
            Log.Error($"SoundSource.PlayOnce: volume scale[{volumeScale}] is not a number", this);
            return;
        }

        if (!CanPlay("PlayOnce"))
        {
            return;
        }

        _paused = false;
        _oneShots.Add(new SoundVoice(clip, 0, Math.Clamp(volumeScale, 0f, 1f)));
        SoundMixer.Current.Add(this);
    }

    /// <summary>Stops the main clip and every one-shot and rewinds.</summary>
    public void Stop()
    {
        _main = null;
        _oneShots.Clear();
        _paused = false;
        _startFrame = 0;
    }

    /// <summary>Holds everything where it is; <see cref="Resume"/> goes on from there.</summary>
    public void Pause()
    {
        if (HasVoices)
        {
            _paused = true;
        }
    }

    public void Resume() => _paused = false;

    /// <summary>Mixes this frame's share; false once nothing is left to play, so the mixer lets it go.</summary>
    internal bool MixInto(Span<float> output, int frames, int outputChannels, int outputFrequency, float masterVolume)
    {
        if (IsDestroyed)
        {
            Stop();
            return false;
        }

        if (_paused)
        {
            return HasVoices;
        }

        var gain = Mute ? 0f : _volume * masterVolume;
        if (_main is not null && !Render(_main, output, frames, outputChannels, outputFrequency, gain, Loop))
        {
            _main = null;
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            if (!Render(voice, output, frames, outputChannels, outputFrequency, gain * voice.VolumeScale, loop: false))
            {
                _oneShots.RemoveAt(i);
            }
        }

        return HasVoices;
    }

    protected override void OnEnable()
    {
        if (PlayOnCreate && !_playedOnCreate)
        {
            _playedOnCreate = true;
            if (_clip is not null)
            {
                Play();
            }
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private bool Render(SoundVoice voice, Span<float> output, int frames, int outputChannels, int outputFrequency, float gain, bool loop)
    {
        // A clip destroyed while it sounds simply stops.
        if (voice.Clip.IsDestroyed)
        {
            return false;
        }

        var step = _pitch * (double)voice.Clip.Frequency / outputFrequency;
        return voice.Render(output, frames, outputChannels, step, gain, loop);
    }

    private bool CanPlay(string caller)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"SoundSource.{caller}: the source is disabled or its object inactive; nothing plays", this);
        return false;
    }
}
