namespace Engine.Audio;

/// <summary>
/// A sound held fully decoded in memory, so that its length is known on every backend, headless included.
/// Clips are short, so decoding at load costs little and playback never waits on a decoder.
/// Every way of making one returns null with one logged error when the input is unusable.
/// </summary>
public sealed class SoundClip : EngineObject
{
    public const int MAX_CHANNELS = 2;
    public const int MIN_FREQUENCY = 1000;
    public const int MAX_FREQUENCY = 384000;
    public const int MAX_LENGTH_SECONDS = 1200;

    /// <summary>The frequency of generated tones and silence.</summary>
    public const int GENERATED_FREQUENCY = 44100;

    private const long MAX_FILE_BYTES = 256L * 1024 * 1024;
    private const float TONE_FADE_SECONDS = 0.005f;
    private const string RESOURCE_FOLDER_NAME = "resources";
    private static readonly string[] s_resourceExtensions = [".wav", ".ogg", ".mp3"];

    private readonly float[] _samples;

    private SoundClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        LiveResources.Track(this, LiveResourceKind.Sound);
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
        SampleCount = samples.Length / channels;
    }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)((double)SampleCount / Frequency);

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per channel: the whole clip holds <c>SampleCount * Channels</c> samples.</summary>
    public int SampleCount { get; }

    /// <summary>Interleaved samples; the mixer reads them directly.</summary>
    internal float[] Samples => _samples;

    /// <summary>
    /// Copies samples (channels interleaved) starting at frame <paramref name="offsetFrames"/> into
    /// <paramref name="buffer"/>; the part of the buffer past the clip's end is filled with silence.
    /// False, with a logged error, for a missing buffer or an offset outside the clip.
    /// </summary>
    public bool ReadSamples(float[] buffer, int offsetFrames)
    {
        if (buffer is null || offsetFrames < 0 || offsetFrames >= SampleCount)
        {
            Log.Error($"SoundClip.ReadSamples: clip[{Name}] buffer[{buffer?.Length.ToString() ?? "null"}] offset[{offsetFrames}] of frames[{SampleCount}] is invalid");
            return false;
        }

        var start = offsetFrames * Channels;
        var count = Math.Min(buffer.Length, _samples.Length - start);
        Array.Copy(_samples, start, buffer, 0, count);
        Array.Clear(buffer, count, buffer.Length - count);
        return true;
    }

    /// <summary>Decodes WAV, OGG or MP3 bytes; <paramref name="formatHint"/> ("mp3", ".ogg", "audio/wav") is used only when the bytes do not tell.</summary>
    public static SoundClip? FromBytes(byte[]? bytes, string name, string? formatHint = null)
    {
        if (bytes is null || bytes.Length == 0)
        {
            Log.Error($"SoundClip.FromBytes: clip[{name}] has no bytes");
            return null;
        }

        if (!SoundDecoder.TryDecode(bytes, formatHint, out var sound, out var error))
        {
            Log.Error($"SoundClip.FromBytes: clip[{name}] is not a usable sound: {error}");
            return null;
        }

        return new SoundClip(name, sound.Samples, sound.Channels, sound.Frequency);
    }

    /// <summary>
    /// Loads a sound file from a rooted local path or a "file:///" URL; the clip is named after the file. Remote and
    /// relative addresses are refused: downloads belong to the caller, which then uses <see cref="FromBytes"/>.
    /// </summary>
    public static SoundClip? FromFile(string? pathOrUrl)
    {
        if (!LocalUrl.TryGetLocalPath(pathOrUrl, out var path))
        {
            Log.Error($"SoundClip.FromFile: path[{LocalUrl.ForLog(pathOrUrl)}] is not a local file path or file URL");
            return null;
        }

        var bytes = ReadFile(path, "SoundClip.FromFile");
        return bytes is null ? null : FromBytes(bytes, Path.GetFileNameWithoutExtension(path), Path.GetExtension(path));
    }

    /// <summary>
    /// Loads a clip by its path inside the resource folder (<see cref="EngineOptions.ResourceFolder"/>, or "resources"
    /// beside the program), with or without its extension (".wav", ".ogg" and ".mp3" are tried in turn).
    /// Paths that leave the folder are refused. Each call decodes the file again.
    /// </summary>
    public static SoundClip? Load(string? resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath))
        {
            Log.Error("SoundClip.Load: resource path is null or empty");
            return null;
        }

        var root = Path.GetFullPath(ResourceRoot());
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(root, resourcePath));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Error($"SoundClip.Load: resource path[{resourcePath}] is not a valid path");
            return null;
        }

        var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            Log.Error($"SoundClip.Load: resource path[{resourcePath}] leaves the resource folder");
            return null;
        }

        var found = File.Exists(full) ? full : s_resourceExtensions.Select(e => full + e).FirstOrDefault(File.Exists);
        if (found is null)
        {
            Log.Error($"SoundClip.Load: no sound at resource path[{resourcePath}]");
            return null;
        }

        var bytes = ReadFile(found, "SoundClip.Load");
        return bytes is null ? null : FromBytes(bytes, Path.GetFileNameWithoutExtension(found), Path.GetExtension(found));
    }

    /// <summary>
    /// A clip made of <paramref name="samples"/> (channels interleaved, copied). Non-finite samples become silence.
    /// Null with a logged error for no samples, a partial last frame, or channels or frequency out of range.
    /// </summary>
    public static SoundClip? FromSamples(string name, float[]? samples, int channels, int frequency)
    {
        string? problem = null;
        if (channels is < 1 or > MAX_CHANNELS)
        {
            problem = $"channels[{channels}] is not mono or stereo";
        }
        else if (frequency is < MIN_FREQUENCY or > MAX_FREQUENCY)
        {
            problem = $"frequency[{frequency}] is out of range {MIN_FREQUENCY}..{MAX_FREQUENCY}";
        }
        else if (samples is null || samples.Length == 0 || samples.Length % channels != 0)
        {
            problem = $"samples[{samples?.Length.ToString() ?? "null"}] are not whole frames of channels[{channels}]";
        }
        else if ((long)samples.Length > (long)MAX_LENGTH_SECONDS * frequency * channels)
        {
            problem = $"samples are longer than {MAX_LENGTH_SECONDS} seconds";
        }

        if (problem is not null)
        {
            Log.Error($"SoundClip.FromSamples: clip[{name}] {problem}");
            return null;
        }

        var copy = new float[samples!.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = float.IsFinite(samples[i]) ? samples[i] : 0f;
        }

        return new SoundClip(name, copy, channels, frequency);
    }

    /// <summary>
    /// A mono sine tone of <paramref name="toneFrequency"/> Hz, <paramref name="seconds"/> long, at
    /// <paramref name="volume"/> (clamped 0..1), with 5 ms fades at both ends so that it starts and stops without a click.
    /// </summary>
    public static SoundClip? Tone(string name, float toneFrequency, float seconds, float volume = 1f)
    {
        if (!float.IsFinite(toneFrequency) || toneFrequency <= 0f || toneFrequency >= GENERATED_FREQUENCY / 2f)
        {
            Log.Error($"SoundClip.Tone: clip[{name}] tone frequency[{toneFrequency}] is not between 0 and {GENERATED_FREQUENCY / 2} Hz");
            return null;
        }

        if (!TryFrameCount(name, "SoundClip.Tone", seconds, out var frames))
        {
            return null;
        }

        var gain = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        var fade = Math.Max(1, Math.Min(frames / 2, (int)(TONE_FADE_SECONDS * GENERATED_FREQUENCY)));
        var samples = new float[frames];
        var step = 2.0 * Math.PI * toneFrequency / GENERATED_FREQUENCY;
        for (var i = 0; i < frames; i++)
        {
            var envelope = Math.Min(1f, Math.Min(i, frames - 1 - i) / (float)fade);
            samples[i] = (float)Math.Sin(step * i) * gain * envelope;
        }

        return new SoundClip(name, samples, 1, GENERATED_FREQUENCY);
    }

    /// <summary>Mono silence of <paramref name="seconds"/>.</summary>
    public static SoundClip? Silence(string name, float seconds) =>
        TryFrameCount(name, "SoundClip.Silence", seconds, out var frames) ? new SoundClip(name, new float[frames], 1, GENERATED_FREQUENCY) : null;

    private static bool TryFrameCount(string name, string caller, float seconds, out int frames)
    {
        frames = 0;
        if (!float.IsFinite(seconds) || seconds <= 0f || seconds > MAX_LENGTH_SECONDS)
        {
            Log.Error($"{caller}: clip[{name}] seconds[{seconds}] is not between 0 and {MAX_LENGTH_SECONDS}");
            return false;
        }

        frames = Math.Max(1, (int)Math.Round(seconds * (double)GENERATED_FREQUENCY));
        return true;
    }

    private static string ResourceRoot()
    {
        var configured = GameEngine.HasCurrent ? GameEngine.Current.Options.ResourceFolder : null;
        return string.IsNullOrWhiteSpace(configured) ? Path.Combine(AppContext.BaseDirectory, RESOURCE_FOLDER_NAME) : configured;
    }

    private static byte[]? ReadFile(string path, string caller)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                Log.Error($"{caller}: no file at path[{path}]");
                return null;
            }

            if (info.Length > MAX_FILE_BYTES)
            {
                Log.Error($"{caller}: file[{path}] of bytes[{info.Length}] is too large for a sound");
                return null;
            }

            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{caller}: file[{path}] could not be read: {ex.Message}");
            return null;
        }
    }
}
