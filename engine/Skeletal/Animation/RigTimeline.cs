namespace Engine.Skeletal;

/// <summary>Keys over time for one property of a skeleton (or its events). Keys are in time order; before the first key the first holds.</summary>
public abstract class RigTimeline
{
    private readonly float[] _times;

    private protected RigTimeline(float[] times, int propertyId)
    {
        _times = times;
        PropertyId = propertyId;
    }

    public int KeyCount => _times.Length;

    public ReadOnlySpan<float> Times => _times;

    public float LastTime => _times.Length == 0 ? 0f : _times[^1];

    /// <summary>Which skeleton property the timeline keys (see <see cref="RigProperty"/>); -1 for events.</summary>
    internal int PropertyId { get; }

    /// <summary>Sets the property to its value at <paramref name="time"/>, moved from its current value by <paramref name="alpha"/> (0..1).</summary>
    internal abstract void Apply(Rig rig, float time, float alpha);

    /// <summary>The last key at or before the time; 0 before the first key.</summary>
    protected int KeyAt(float time)
    {
        var low = 0;
        var high = _times.Length - 1;
        if (high <= 0 || time < _times[1])
        {
            return 0;
        }

        if (time >= _times[high])
        {
            return high;
        }

        while (low < high)
        {
            var middle = (low + high + 1) >> 1;
            if (_times[middle] <= time)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low;
    }
}
