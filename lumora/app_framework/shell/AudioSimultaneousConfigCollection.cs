namespace KelmCore;

/// <summary>A named sound event: every part sounds together when it plays, each with one of its alternatives.</summary>
[Serializable]
public class AudioSimultaneousConfigCollection
{
    public List<AudioStepConfigCollection> simultaneousConfigs = new();
}
