namespace Engine.Tweening;

/// <summary>
/// A keyframed curve as drawn in a curve editor: cubic Hermite between keys, held flat before
/// the first key and after the last. An empty curve is 0 everywhere; one key is a constant.
/// </summary>
public sealed partial class EaseCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>
    /// Builds a curve from keys in any order; they are sorted by time, keys sharing a time keep
    /// their given order. Keys whose time is not a finite number are dropped.
    /// </summary>
    public EaseCurve(params IEnumerable<Keyframe> keys)
    {
        // OrderBy is stable, so keys at one time keep their order and the later one wins there.
        _keys = [.. keys.Where(key => float.IsFinite(key.Time)).OrderBy(key => key.Time)];
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from one key to the other.</summary>
    public static EaseCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var span = timeEnd - timeStart;
        var slope = span != 0f ? (valueEnd - valueStart) / span : 0f;
        return new EaseCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>Starts and ends flat, smooth in between.</summary>
    public static EaseCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        var last = _keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        if (!(time >= _keys[0].Time))
        {
            return _keys[0].Value;
        }

        var index = LastKeyAtOrBefore(time);
        var from = _keys[index];
        var to = _keys[index + 1];
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        // time lies strictly before the next key, so the span is positive.
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * from.Value + h10 * span * from.OutTangent + h01 * to.Value + h11 * span * to.InTangent;
    }

    // Callers guarantee keys[0].Time <= time < keys[^1].Time.
    private int LastKeyAtOrBefore(float time)
    {
        var low = 0;
        var high = _keys.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >>> 1;
            if (_keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
