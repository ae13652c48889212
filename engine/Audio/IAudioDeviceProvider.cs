namespace Engine.Audio;

/// <summary>A platform backend that can play sound implements this; backends without it run the mixer silent.</summary>
public interface IAudioDeviceProvider
{
    /// <summary>A new, not yet opened device, or null when the platform has none.</summary>
    IAudioDevice? CreateAudioDevice();
}
