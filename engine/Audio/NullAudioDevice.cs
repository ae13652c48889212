namespace Engine.Audio;

/// <summary>Output that goes nowhere: headless runs, machines without sound, "--no-audio". The mixer still keeps time.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public const int DEFAULT_FREQUENCY = 44100;

    public string Name => "none";

    public int Frequency => DEFAULT_FREQUENCY;

    public int Channels => 2;

    /// <summary>Sample frames pushed since the device was made.</summary>
    public long FramesPushed { get; private set; }

    public bool Open() => true;

    public void Push(ReadOnlySpan<float> samples) => FramesPushed += samples.Length / Channels;

    public void Close()
    {
    }
}
