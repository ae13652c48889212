namespace Engine.Skeletal;

/// <summary>A timeline of one to four numbers per key, eased from each key to the next by that key's curve.</summary>
public abstract class RigCurveTimeline : RigTimeline
{
    private readonly float[] _values;
    private readonly RigCurve[] _curves;

    private protected RigCurveTimeline(float[] times, int stride, float[] values, RigCurve[] curves, int propertyId)
        : base(times, propertyId)
    {
        Stride = stride;
        _values = values;
        _curves = curves;
    }

    /// <summary>Numbers per key.</summary>
    public int Stride { get; }

    public ReadOnlySpan<float> Values => _values;

    public ReadOnlySpan<RigCurve> Curves => _curves;

    /// <summary>The keyed numbers at a time, into <paramref name="output"/> (<see cref="Stride"/> long).</summary>
    public void Sample(float time, Span<float> output)
    {
        var memo = default(RigCurveMemo);
        Sample(time, output, ref memo);
    }

    /// <summary>As <see cref="Sample(float, Span{float})"/>, sharing eased shares through a skeleton's memo.</summary>
    internal void Sample(float time, Span<float> output, ref RigCurveMemo memo)
    {
        var key = KeyAt(time);
        var start = key * Stride;
        var times = Times;
        if (key == times.Length - 1 || time <= times[key])
        {
            _values.AsSpan(start, Stride).CopyTo(output);
            return;
        }

        var span = times[key + 1] - times[key];
        var share = span > 0f ? _curves[key].Evaluate((time - times[key]) / span, ref memo) : 1f;
        for (var i = 0; i < Stride; i++)
        {
            var from = _values[start + i];
            output[i] = from + (_values[start + Stride + i] - from) * share;
        }
    }
}
