namespace Engine.Skeletal;

/// <summary>One track's current play (which may be fading from earlier ones) and the plays queued after it.</summary>
internal sealed class RigTrack
{
    public RigTrack(int index)
    {
        Index = index;
    }

    public int Index { get; }

    public TrackPlay? Current { get; set; }

    public List<TrackPlay> Pending { get; } = new();
}
