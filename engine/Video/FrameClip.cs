using Engine.Audio;
using Engine.Imaging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Video;

/// <summary>
/// A video as a folder of PNG frames, shown in the ordinal order of their file names. An optional "clip.json"
/// (<c>{"frameRate": 30}</c>) sets the frame rate, 24 otherwise; an optional "audio.wav" is its sound track.
/// Frames are decoded when shown, so a long clip costs no memory up front.
/// </summary>
public sealed class FrameClip : EngineObject
{
    public const float DEFAULT_FRAME_RATE = 24f;
    public const float MAX_FRAME_RATE = 240f;
    public const string SETTINGS_FILE = "clip.json";
    public const string AUDIO_FILE = "audio.wav";
    private const string FRAME_EXTENSION = ".png";

    private readonly string[] _framePaths;

    private FrameClip(string folder, string[] framePaths, float frameRate, SoundClip? audio)
    {
        Name = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        Folder = folder;
        _framePaths = framePaths;
        FrameRate = frameRate;
        Audio = audio;
    }

    public string Folder { get; }

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; }

    public int FrameCount => _framePaths.Length;

    /// <summary>Length in seconds: every frame shows for 1 / <see cref="FrameRate"/>.</summary>
    public double Length => FrameCount / (double)FrameRate;

    /// <summary>The sound track, or null.</summary>
    public SoundClip? Audio { get; }

    /// <summary>
    /// Reads the folder at a rooted path or "file:///" URL. Null with a logged error when it is not a local folder or
    /// holds no PNG frame; a bad "clip.json" or "audio.wav" is logged and left out.
    /// </summary>
    public static FrameClip? FromFolder(string? pathOrUrl)
    {
        if (!LocalUrl.TryGetLocalPath(pathOrUrl, out var folder) || !Directory.Exists(folder))
        {
            Log.Error($"FrameClip: path[{LocalUrl.ForLog(pathOrUrl)}] is not a local folder");
            return null;
        }

        string[] frames;
        try
        {
            frames = Directory.GetFiles(folder)
                .Where(f => f.EndsWith(FRAME_EXTENSION, StringComparison.OrdinalIgnoreCase))
                .ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"FrameClip: folder[{folder}] could not be listed: {ex.Message}");
            return null;
        }

        if (frames.Length == 0)
        {
            Log.Error($"FrameClip: folder[{folder}] holds no {FRAME_EXTENSION} frames");
            return null;
        }

        // File names are unique in a folder, so this order has no ties.
        Array.Sort(frames, static (a, b) => string.CompareOrdinal(Path.GetFileName(a), Path.GetFileName(b)));
        var audioPath = Path.Combine(folder, AUDIO_FILE);
        var audio = File.Exists(audioPath) ? SoundClip.FromFile(audioPath) : null;
        return new FrameClip(folder, frames, ReadFrameRate(folder), audio);
    }

    /// <summary>Decodes frame <paramref name="index"/>; false with a logged error when the file is unreadable or not a PNG.</summary>
    internal bool TryDecodeFrame(int index, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = Array.Empty<byte>();
        if ((uint)index >= (uint)_framePaths.Length)
        {
            return false;
        }

        var path = _framePaths[index];
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"FrameClip: frame[{path}] could not be read: {ex.Message}", this);
            return false;
        }

        if (!PngCodec.TryDecode(bytes, out width, out height, out rgba))
        {
            Log.Error($"FrameClip: frame[{path}] is not a valid PNG", this);
            return false;
        }

        return true;
    }

    private static float ReadFrameRate(string folder)
    {
        var path = Path.Combine(folder, SETTINGS_FILE);
        if (!File.Exists(path))
        {
            return DEFAULT_FRAME_RATE;
        }

        try
        {
            var rate = JObject.Parse(File.ReadAllText(path))["frameRate"];
            if (rate is { Type: JTokenType.Integer or JTokenType.Float })
            {
                var value = rate.Value<float>();
                if (float.IsFinite(value) && value > 0f && value <= MAX_FRAME_RATE)
                {
                    return value;
                }
            }

            Log.Error($"FrameClip: {SETTINGS_FILE} of folder[{folder}] has no frameRate between 0 and {MAX_FRAME_RATE}; using {DEFAULT_FRAME_RATE}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"FrameClip: {SETTINGS_FILE} of folder[{folder}] could not be read: {ex.Message}; using {DEFAULT_FRAME_RATE}");
        }

        return DEFAULT_FRAME_RATE;
    }
}
