namespace Engine.Skeletal;

/// <summary>One track's current play (which may be fading from earlier ones) and the plays queued after it.</summary>
internal sealed class RigTrack
{
    private readonly RigTracks _owner;
    private TrackPlay? _current;

    public RigTrack(int index, RigTracks owner)
    {
        Index = index;
        _owner = owner;
    }

    public int Index { get; }

    public TrackPlay? Current
    {
        get => _current;
        set
        {
            _current = value;
            _owner.Touch();
        }
    }

    public List<TrackPlay> Pending { get; } = new();
}
