using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A device that keeps everything the mixer pushed, to check what would be heard.</summary>
internal sealed class CaptureAudioDevice(int frequency = 44100, int channels = 2, bool opens = true) : IAudioDevice
{
    public List<float> Samples { get; } = new();

    public bool IsOpen { get; private set; }

    public string Name => "capture";

    public int Frequency => frequency;

    public int Channels => channels;

    public bool Open() => IsOpen = opens;

    public void Push(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            Samples.Add(s);
        }
    }

    public void Close() => IsOpen = false;

    /// <summary>The loudest sample pushed from <paramref name="start"/> on.</summary>
    public float Peak(int start = 0) => Samples.Skip(start).Select(MathF.Abs).DefaultIfEmpty(0f).Max();
}
