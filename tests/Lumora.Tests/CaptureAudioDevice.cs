using Engine.Audio;

namespace Lumora.Tests;

/// <summary>A mono device that keeps what the mixer pushed, to check what would be heard.</summary>
internal sealed class CaptureAudioDevice : IAudioDevice
{
    public const int FREQUENCY = 44100;

    public List<float> Samples { get; } = new();

    public string Name => "capture";

    public int Frequency => FREQUENCY;

    public int Channels => 1;

    public bool Open() => true;

    public void Push(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            Samples.Add(s);
        }
    }

    public void Close()
    {
    }

    /// <summary>The loudest sample pushed since <paramref name="start"/>.</summary>
    public float PeakSince(int start) => Samples.Skip(start).Select(MathF.Abs).DefaultIfEmpty(0f).Max();
}
