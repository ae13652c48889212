using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A smooth path through points, travelled at even speed. The first and last points only shape
/// the ends: the path runs from the second point to the last but one. With two or three points
/// there is nothing to spare for shaping, so the path is the straight polyline through all of
/// them; one point is a path of length 0 at that point, and no points one at the origin.
/// </summary>
public sealed class CatmullRomPath
{
    public const int DEFAULT_SAMPLES_PER_SEGMENT = 20;

    private const int SPLINE_MIN_POINTS = 4;

    private readonly Vector3[] _points;
    private readonly bool _isSpline;
    private readonly int _segmentCount;
    private readonly int _samplesPerSegment;

    // Distance along the path at each sample, from 0 at the start to Length at the end.
    private readonly float[] _distanceAtSample;

    public CatmullRomPath(ReadOnlySpan<Vector3> points, int samplesPerSegment = DEFAULT_SAMPLES_PER_SEGMENT)
    {
        _points = points.ToArray();
        _isSpline = _points.Length >= SPLINE_MIN_POINTS;
        _segmentCount = _isSpline ? _points.Length - 3 : Math.Max(0, _points.Length - 1);
        // Straight segments are measured exactly by their two ends.
        _samplesPerSegment = _isSpline ? Math.Max(1, samplesPerSegment) : 1;

        var sampleCount = _segmentCount * _samplesPerSegment;
        _distanceAtSample = new float[sampleCount + 1];
        var previous = PointAtParameter(0f);
        for (var i = 1; i <= sampleCount; i++)
        {
            var point = PointAtParameter((float)i / _samplesPerSegment);
            _distanceAtSample[i] = _distanceAtSample[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>The length of the path as measured through its samples.</summary>
    public float Length => _distanceAtSample[^1];

    /// <summary>The point <paramref name="distance"/> along the path, clamped to its ends.</summary>
    public Vector3 PointAtDistance(float distance)
    {
        if (!(distance > 0f))
        {
            return PointAtParameter(0f);
        }

        if (distance >= Length)
        {
            return PointAtParameter(_segmentCount);
        }

        var sample = LastSampleAtOrBefore(distance);
        var pieceStart = _distanceAtSample[sample];
        // distance lies strictly before the next sample, so the piece has a positive length.
        var fraction = (distance - pieceStart) / (_distanceAtSample[sample + 1] - pieceStart);
        return PointAtParameter((sample + fraction) / _samplesPerSegment);
    }

    /// <summary>The point at <paramref name="ratio"/> of the length (0 start, 1 end), at even speed.</summary>
    public Vector3 PointAtRatio(float ratio) => PointAtDistance(ratio * Length);

    // parameter runs from 0 to _segmentCount, one unit per segment, at the curve's own uneven speed.
    private Vector3 PointAtParameter(float parameter)
    {
        if (_points.Length == 0)
        {
            return Vector3.Zero;
        }

        var firstPoint = _isSpline ? 1 : 0;
        if (!(parameter > 0f) || _segmentCount == 0)
        {
            return _points[firstPoint];
        }

        if (parameter >= _segmentCount)
        {
            return _points[firstPoint + _segmentCount];
        }

        var segment = (int)parameter;
        var u = parameter - segment;
        if (!_isSpline)
        {
            return Vector3.Lerp(_points[segment], _points[segment + 1], u);
        }

        var p0 = _points[segment];
        var p1 = _points[segment + 1];
        var p2 = _points[segment + 2];
        var p3 = _points[segment + 3];
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1
            + (p2 - p0) * u
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
            + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    // Callers guarantee 0 < distance < Length.
    private int LastSampleAtOrBefore(float distance)
    {
        var low = 0;
        var high = _distanceAtSample.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >>> 1;
            if (_distanceAtSample[middle] <= distance)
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
