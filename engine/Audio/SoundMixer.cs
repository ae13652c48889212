namespace Engine.Audio;

/// <summary>
/// Sums the playing <see cref="SoundSource"/>s of one engine into its audio device, once per frame after the late
/// frame step. It mixes exactly the frames that the unscaled engine clock advanced, with or without a device, so
/// playback time is the same headless and on the desktop. Installed on first use; the backend supplies the device
/// when it implements <see cref="IAudioDeviceProvider"/>, and "--no-audio" or a missing device runs it silent.
/// </summary>
public sealed class SoundMixer
{
    public const string NO_AUDIO_OPTION = "--no-audio";
    private const int HOOK_ORDER = 100;

    private static readonly RunLocal<SoundMixer> s_mixers = new(static e => new SoundMixer(e));

    private readonly GameEngine _engine;
    private readonly List<SoundSource> _sources = new();
    private IAudioDevice _device;
    private float[] _buffer = Array.Empty<float>();
    private double _time;
    private long _framesMixed;
    private float _volume = 1f;

    private SoundMixer(GameEngine engine)
    {
        _engine = engine;
        _device = OpenDevice(engine);
        engine.Hooks.Register(FramePhase.AfterLateUpdate, HOOK_ORDER, Step);
        engine.Lifecycle.Quitting += CloseDevice;
    }

    /// <summary>The running engine's mixer, installed on first use.</summary>
    public static SoundMixer Current => s_mixers.Value;

    public string DeviceName => _device.Name;

    /// <summary>Output frames per second.</summary>
    public int Frequency => _device.Frequency;

    public int Channels => _device.Channels;

    /// <summary>Output frames mixed since the mixer was installed (or its device changed).</summary>
    public long FramesMixed => _framesMixed;

    /// <summary>Sources with something left to play, paused ones included.</summary>
    public int ActiveSourceCount => _sources.Count;

    /// <summary>The master volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"SoundOutput: volume[{value}] is not a number; kept {_volume}");
                return;
            }

            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>While true, no source advances and the device hears silence.</summary>
    public bool Paused { get; set; }

    internal void Add(SoundSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    /// <summary>Replaces the output device (tests capture the mix this way); a device that does not open leaves the mixer silent.</summary>
    internal void UseDevice(IAudioDevice device)
    {
        _device.Close();
        var usable = device.Open() && HasUsableFormat(device);
        if (!usable)
        {
            device.Close();
        }

        _device = usable ? device : new NullAudioDevice();
        _time = 0;
        _framesMixed = 0;
    }

    /// <summary>Mixes the frames the unscaled clock advanced since the last step and pushes them to the device.</summary>
    private void Step()
    {
        _time += _engine.Clock.UnscaledDeltaTime;
        var target = (long)Math.Floor(_time * Frequency + 1e-6);
        var frames = (int)Math.Min(target - _framesMixed, int.MaxValue);
        if (frames <= 0)
        {
            return;
        }

        _framesMixed += frames;
        var channels = Channels;
        var length = frames * channels;
        if (_buffer.Length < length)
        {
            _buffer = new float[length];
        }

        var output = _buffer.AsSpan(0, length);
        output.Clear();
        if (!Paused)
        {
            MixSources(output, frames, channels);
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1f, 1f);
        }

        try
        {
            _device.Push(output);
        }
        catch (Exception ex)
        {
            Log.Exception($"audio: device[{_device.Name}] failed; running silent", ex);
            _device = new NullAudioDevice();
        }
    }

    private void MixSources(Span<float> output, int frames, int channels)
    {
        var kept = 0;
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (source.MixInto(output, frames, channels, Frequency, _volume))
            {
                _sources[kept++] = source;
            }
        }

        _sources.RemoveRange(kept, _sources.Count - kept);
    }

    private void CloseDevice()
    {
        _device.Close();
        _device = new NullAudioDevice();
    }

    private static IAudioDevice OpenDevice(GameEngine engine)
    {
        if (engine.Options.Extra.Contains(NO_AUDIO_OPTION))
        {
            Log.Info($"audio: no device ({NO_AUDIO_OPTION}), running silent");
            return new NullAudioDevice();
        }

        string? reason = null;
        try
        {
            var device = (engine.Backend as IAudioDeviceProvider)?.CreateAudioDevice();
            if (device is not null && device.Open())
            {
                if (HasUsableFormat(device))
                {
                    Log.Info($"audio: device[{device.Name}] {device.Frequency} Hz, channels[{device.Channels}]");
                    return device;
                }

                reason = $"device[{device.Name}] has an unusable format {device.Frequency} Hz, channels[{device.Channels}]";
                device.Close();
            }
        }
        catch (Exception ex)
        {
            reason = ex.Message;
        }

        Log.Info(reason is null ? "audio: no device, running silent" : $"audio: no device, running silent ({reason})");
        return new NullAudioDevice();
    }

    private static bool HasUsableFormat(IAudioDevice device) =>
        device.Channels is 1 or 2 && device.Frequency is >= SoundClip.MIN_FREQUENCY and <= SoundClip.MAX_FREQUENCY;
}
