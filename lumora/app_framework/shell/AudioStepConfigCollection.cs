namespace KelmCore;

/// <summary>Alternatives of one part of a sound event: one of them plays per call, in turn or at random.</summary>
[Serializable]
public class AudioStepConfigCollection
{
    public List<AudioConfig> stepConfigs = new();
}
