namespace Engine.Audio;

/// <summary>
/// Where the mixer's output goes. The mixer produces exactly as many frames as the engine clock has advanced and
/// pushes them once per frame; a device buffers them against its own playback clock.
/// </summary>
public interface IAudioDevice
{
    string Name { get; }

    /// <summary>Sample frames per second the device plays.</summary>
    int Frequency { get; }

    /// <summary>1 or 2.</summary>
    int Channels { get; }

    /// <summary>Starts output; false when there is no usable device (the mixer then runs silent).</summary>
    bool Open();

    /// <summary>Queues mixed samples, channels interleaved, each in -1..1. Called on the main thread.</summary>
    void Push(ReadOnlySpan<float> samples);

    void Close();
}
