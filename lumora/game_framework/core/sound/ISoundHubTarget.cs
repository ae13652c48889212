namespace Trov;

/// <summary>What a speaker may do to its hub, for example switch it on or off when the speaker is tapped.</summary>
public interface ISoundHubTarget
{
    void PerformRemoteClick();
}
