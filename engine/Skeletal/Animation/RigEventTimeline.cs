namespace Engine.Skeletal;

/// <summary>An animation's event keys in time order.</summary>
public sealed class RigEventTimeline : RigTimeline
{
    private readonly RigEvent[] _events;

    internal RigEventTimeline(float[] times, RigEvent[] events)
        : base(times, -1)
    {
        _events = events;
    }

    public IReadOnlyList<RigEvent> Events => _events;

    internal override void Apply(Rig rig, float time, float alpha)
    {
    }

    /// <summary>Hands every key with low &lt; time &lt;= high (or low &lt;= time with <paramref name="includeLow"/>) to the play, in order.</summary>
    internal void Raise(float low, float high, bool includeLow, TrackPlay play)
    {
        var times = Times;
        for (var i = 0; i < times.Length; i++)
        {
            var time = times[i];
            if (time > high)
            {
                break;
            }

            if (time > low || (includeLow && time == low))
            {
                play.QueueEvent(_events[i]);
            }
        }
    }
}
