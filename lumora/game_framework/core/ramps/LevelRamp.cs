using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;

namespace Trov;

/// <summary>
/// A ramp or rail of a level on which ride items slide, drawn in the scene as the polyline of an edge shape on its
/// object. Riders ask where on the polyline they start, then once per frame where they are next and how they are
/// tilted. The ramp keeps one record per rider: a rider gets faster the further it has dropped and on steeper parts,
/// and turns round at the low points of a two-sided ramp. Angles are degrees, counter-clockwise from the x axis.
/// It is also a consumer that a ride dragged over it touches: its own hit shape, else a band along its line.
/// </summary>
public partial class LevelRamp : LevelConsumerAreaBase
{
    public const float SPEED_FACTOR = 0.33333334f;
    public const float MAX_DT = 0.4f;
    public const float MIN_DT = 0.02f;

    /// <summary>A two-sided ramp refuses a slide that would start this little above its bottom.</summary>
    public const float MIN_START_HEIGHT_ABOVE_BOTTOM = 0.3f;

    /// <summary>A rider back within this height of its start turns round where the ramp climbs on.</summary>
    public const float TURN_HEIGHT_TOLERANCE = 0.1f;

    public const string NOT_IN_DICTIONARY = "not in dictionary!!!";
    public const string BAD_SEGMENT_INDEX = "error of current segment index";

    /// <summary>How far above and below its line a ramp without a hit shape of its own is touched.</summary>
    public const float SURFACE_BAND = 0.35f;

    private const float RAD_TO_DEG = 180f / 3.1415927f;
    private const float DEG_TO_RAD = 3.1415927f / 180f;
    private const float NO_SEGMENT_DISTANCE = 1000f;
    private const float DROP_EXPONENT = 2.5f;
    private const float SLOPE_BASE = 0.13f;
    private const float MIN_SEGMENT_LENGTH = 0.00001f;

    private readonly Dictionary<string, RiderData> _ridersDataDictionary = new(StringComparer.Ordinal);
    private Vector2[] _rampPoints = [];
    private float[] _normalAnglesAtPoints = [];
    private float[] _normalAnglesOfSegments = [];
    private float[] _slopeFactorOfSegments = [];

    /// <summary>Every reported angle is turned by 180 degrees.</summary>
    [field: Saved]
    public bool IsFlipped { get; set; }

    [field: Saved]
    public SortGroup? SortingGroup { get; set; }

    /// <summary>World height of the ramp's bottom; a two-sided ramp refuses slides that start just above it.</summary>
    [field: Saved]
    public float MinHeightOfRamp { get; set; }

    [field: Saved]
    public RampType Type { get; set; }

    /// <summary>The ramp a ride handler continues on; the ramp itself does not use it.</summary>
    [field: Saved]
    public LevelRamp? NextRamp { get; set; }

    [field: Saved]
    public bool IsDropAreaAnimationRouteOverride { get; set; }

    /// <summary>A point for the ride handlers to reach, in <see cref="TimeToPoint"/> seconds.</summary>
    [field: Saved]
    public Transform? Point { get; set; }

    [field: Saved]
    public float TimeToPoint { get; set; }

    /// <summary>Scales every slide step.</summary>
    [field: Saved]
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>Riders always slide towards the polyline's first point and never turn.</summary>
    [field: Saved]
    public bool IsOneSidedRamp { get; set; }

    /// <summary>The area riders land on when they leave the ramp; only handed out.</summary>
    [field: Saved]
    public Component? LandingArea { get; set; }

    /// <summary>The polyline in world coordinates, fixed when the ramp is created.</summary>
    public IReadOnlyList<Vector2> RampPoints => _rampPoints;

    /// <summary>The direction at each point: the mean direction of the segments that meet there.</summary>
    public IReadOnlyList<float> NormalAnglesAtPoints => _normalAnglesAtPoints;

    public int SegmentCount => Math.Max(0, _rampPoints.Length - 1);

    public static float FindAngleFromPoints(Vector2 a, Vector2 b) => MathF.Atan2(b.Y - a.Y, b.X - a.X) * RAD_TO_DEG;

    /// <summary>
    /// The distance of <paramref name="point"/> from segment A-B, with the closest point of the segment and its place
    /// <paramref name="t"/> along it (0 at A, 1 at B).
    /// </summary>
    public static float GetDistanceOfPointFromLine(Vector2 point, Vector2 a, Vector2 b, out float t, out Vector2 closestPoint)
    {
        var length = Vector2.Distance(a, b);
        var unit = length <= MIN_SEGMENT_LENGTH ? Vector2.Zero : (b - a) / length;
        var d = Vector2.Dot(point - a, unit);
        if (d > length)
        {
            closestPoint = b;
            d = length;
        }
        else if (d < 0f)
        {
            closestPoint = a;
            d = 0f;
        }
        else
        {
            closestPoint = a + unit * d;
        }

        t = length <= MIN_SEGMENT_LENGTH ? 0f : d / length;
        return Vector2.Distance(point, closestPoint);
    }

    /// <summary>
    /// The first segment nearest to <paramref name="point"/>; a point 1000 or more away from every segment gives
    /// segment 0, t 0 and the point (0, 0).
    /// </summary>
    public void CalculateClosestPoint(Vector2 point, out int segment, out float t, out Vector2 closestPoint)
    {
        segment = 0;
        t = 0f;
        closestPoint = Vector2.Zero;
        var best = NO_SEGMENT_DISTANCE;
        for (var i = 0; i + 1 < _rampPoints.Length; i++)
        {
            var distance = GetDistanceOfPointFromLine(point, _rampPoints[i], _rampPoints[i + 1], out var segmentT, out var segmentPoint);
            if (distance < best)
            {
                best = distance;
                segment = i;
                t = segmentT;
                closestPoint = segmentPoint;
            }
        }
    }

    /// <summary>The ramp's angle at the place nearest to <paramref name="position"/>, and that place.</summary>
    public void GetAngleAndClosestPointOfRamp(Vector2 position, out float angle, out Vector2 closestPoint)
    {
        CalculateClosestPoint(position, out var segment, out var t, out closestPoint);
        angle = AngleAt(segment, t);
    }

    /// <summary>
    /// Starts a slide of the rider <paramref name="guid"/> from the ramp's place nearest to <paramref name="position"/>.
    /// A rider's first slide creates its record with <paramref name="changeDirectionCallback"/>, which later slides keep.
    /// False (angle 0, point (0, 0)) when a two-sided ramp is too low there.
    /// </summary>
    public bool StartFalling(string guid, Vector2 position, out float angle, out Vector2 closestPoint, ChangeDiractionAction? changeDirectionCallback)
    {
        angle = 0f;
        closestPoint = Vector2.Zero;
        if (!TryGetOrCreateRider(guid, changeDirectionCallback, out var rider))
        {
            return false;
        }

        CalculateClosestPoint(position, out rider.firstsSegmentOfFalling, out rider.currentT, out var closest);
        if (!IsOneSidedRamp && closest.Y - MinHeightOfRamp < MIN_START_HEIGHT_ABOVE_BOTTOM)
        {
            return false;
        }

        closestPoint = closest;
        angle = AngleAt(rider.firstsSegmentOfFalling, rider.currentT);
        if (!IsOneSidedRamp && IsDescending(_normalAnglesAtPoints[rider.firstsSegmentOfFalling]))
        {
            rider.dir = Direction.LTR;
            rider.changeDiractionCallback?.Invoke(false);
        }
        else
        {
            rider.dir = Direction.RTL;
            rider.changeDiractionCallback?.Invoke(true);
        }

        rider.currentSegmentIndex = rider.firstsSegmentOfFalling;
        rider.slideStartHeight = closest.Y;
        return true;
    }

    /// <summary>
    /// One step of a running slide, once per frame, from the rider's present <paramref name="position"/>: the next
    /// place and angle. False (angle 0, the given position) once the rider has left the ramp at either end.
    /// </summary>
    public bool GetNextPointWhileFalling(string guid, Vector2 position, out float nextAngle, out Vector2 nextPosition)
    {
        if (!_ridersDataDictionary.TryGetValue(guid ?? string.Empty, out var rider))
        {
            nextAngle = 0f;
            nextPosition = position;
            TrovUtils.LogWithInfo(NOT_IN_DICTIONARY, this);
            return false;
        }

        return GetNextPointWhileFalling(rider, position, out nextAngle, out nextPosition);
    }

    /// <summary>
    /// The step of <see cref="GetNextPointWhileFalling(string, Vector2, out float, out Vector2)"/> for a record the
    /// rider keeps through its slide (from <see cref="TryGetRiderData"/>), so a frame's step looks nothing up.
    /// </summary>
    public bool GetNextPointWhileFalling(RiderData rider, Vector2 position, out float nextAngle, out Vector2 nextPosition)
    {
        nextAngle = 0f;
        nextPosition = position;
        var segment = rider.currentSegmentIndex;
        if (segment < 0 || segment >= SegmentCount)
        {
            return false;
        }

        if (!IsOneSidedRamp && segment != rider.firstsSegmentOfFalling && MathF.Abs(position.Y - rider.slideStartHeight) <= TURN_HEIGHT_TOLERANCE)
        {
            var angleAtSegmentStart = _normalAnglesAtPoints[segment];
            if ((rider.dir == Direction.RTL && IsDescending(angleAtSegmentStart)) || (rider.dir == Direction.LTR && IsAscending(angleAtSegmentStart)))
            {
                rider.dir = rider.dir == Direction.RTL ? Direction.LTR : Direction.RTL;
                rider.changeDiractionCallback?.Invoke(rider.dir == Direction.RTL);
                rider.firstsSegmentOfFalling = segment;
            }
        }

        var drop = position.Y <= rider.slideStartHeight ? MathF.Pow(rider.slideStartHeight - position.Y + 1f, DROP_EXPONENT) : 0f;
        var step = SpeedMultiplier * Math.Clamp(drop * _slopeFactorOfSegments[segment] * SPEED_FACTOR, MIN_DT, MAX_DT);
        if (IsOneSidedRamp || rider.dir == Direction.RTL)
        {
            rider.currentT -= step;
            if (rider.currentT < 0f)
            {
                rider.currentT += 1f;
                if (--rider.currentSegmentIndex < 0)
                {
                    return false;
                }
            }
        }
        else
        {
            rider.currentT += step;
            if (rider.currentT > 1f)
            {
                rider.currentT -= 1f;
                if (++rider.currentSegmentIndex >= SegmentCount)
                {
                    return false;
                }
            }
        }

        GetPointOnRamp(rider, out nextAngle, out nextPosition);
        return true;
    }

    /// <summary>The place and angle of the rider's record on the ramp (its t is not clamped).</summary>
    public void GetPointOnRamp(string guid, out float nextAngle, out Vector2 nextPosition)
    {
        nextAngle = 0f;
        nextPosition = Vector2.Zero;
        if (!_ridersDataDictionary.TryGetValue(guid ?? string.Empty, out var rider))
        {
            TrovUtils.LogErrorWithInfo(NOT_IN_DICTIONARY, this);
            return;
        }

        GetPointOnRamp(rider, out nextAngle, out nextPosition);
    }

    private void GetPointOnRamp(RiderData rider, out float nextAngle, out Vector2 nextPosition)
    {
        nextAngle = 0f;
        nextPosition = Vector2.Zero;
        var segment = rider.currentSegmentIndex;
        if (segment < 0 || segment + 1 >= _rampPoints.Length)
        {
            TrovUtils.LogErrorWithInfo(BAD_SEGMENT_INDEX, this);
            if (segment >= 0 && segment < _rampPoints.Length)
            {
                nextPosition = _rampPoints[segment];
            }

            return;
        }

        var a = _rampPoints[segment];
        nextPosition = a + (_rampPoints[segment + 1] - a) * rider.currentT;
        nextAngle = AngleAt(segment, rider.currentT);
    }

    /// <summary>The rider's record, for ride handlers that need more than the slide operations give.</summary>
    public bool TryGetRiderData(string guid, out RiderData? riderData) => _ridersDataDictionary.TryGetValue(guid ?? string.Empty, out riderData);

    protected override void OnCreate()
    {
        SavePoints();
        CalculateNormalAnglesForEachPoint();
        base.OnCreate();
    }

    /// <summary>Takes the edge shape's points into world coordinates (the object's scale and rotation left out) and drops the shape.</summary>
    private void SavePoints()
    {
        var edge = GetComponent<EdgeShape2D>();
        if (edge is null)
        {
            TrovUtils.LogErrorWithInfo($"LevelRamp: no edge shape on ramp[{Name}]; nothing can slide on it", this);
            return;
        }

        var local = edge.GetPoints().Select(p => p + edge.Offset).ToArray();
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        _rampPoints = local.Select(p => p + origin).ToArray();
        if (GetComponent<CShape>() is null && local.Length >= 2)
        {
            using (Objects.BeginBuild())
            {
                SceneObject.AddComponent<CShape>().cShapeModel = BandAlong(local);
            }
        }

        var segments = SegmentCount;
        _normalAnglesAtPoints = new float[_rampPoints.Length];
        _normalAnglesOfSegments = new float[segments];
        _slopeFactorOfSegments = new float[segments];
        Objects.Destroy(edge);
    }

    /// <summary>One quad per segment, so a bent line needs no concave outline.</summary>
    private static CShapeModel BandAlong(Vector2[] line)
    {
        var quads = new List<Vector2[]>();
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var along = line[i + 1] - line[i];
            if (along.LengthSquared() <= MIN_SEGMENT_LENGTH)
            {
                continue;
            }

            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X)) * SURFACE_BAND;
            quads.Add([line[i] - normal, line[i + 1] - normal, line[i + 1] + normal, line[i] + normal]);
        }

        var model = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        model.SetCustomPolygon(quads.ToArray());
        return model;
    }

    private void CalculateNormalAnglesForEachPoint()
    {
        var n = _rampPoints.Length;
        if (n < 2)
        {
            return;
        }

        for (var i = 0; i < n - 1; i++)
        {
            _normalAnglesOfSegments[i] = FindAngleFromPoints(_rampPoints[i], _rampPoints[i + 1]);
            _slopeFactorOfSegments[i] = CalculateSlopeFactor(i);
        }

        _normalAnglesAtPoints[0] = _normalAnglesOfSegments[0];
        _normalAnglesAtPoints[n - 1] = _normalAnglesOfSegments[n - 2];
        for (var i = 1; i < n - 1; i++)
        {
            _normalAnglesAtPoints[i] = MeanDirection(_normalAnglesOfSegments[i - 1], _normalAnglesOfSegments[i]);
        }
    }

    /// <summary>Steeper and shorter segments give larger factors.</summary>
    private float CalculateSlopeFactor(int segment)
    {
        var f = (MathF.Abs(MathF.Sin(_normalAnglesOfSegments[segment] * DEG_TO_RAD)) + 1f) * SLOPE_BASE;
        var length = Vector2.Distance(_rampPoints[segment], _rampPoints[segment + 1]);
        return length <= MIN_SEGMENT_LENGTH ? 0f : f * f / length;
    }

    // Angles near 180 and -180 point the same way, so the numbers themselves must not be averaged or blended:
    // a ramp drawn leftwards would tilt its riders backwards.
    private static float MeanDirection(float a, float b)
    {
        var x = MathF.Cos(a * DEG_TO_RAD) + MathF.Cos(b * DEG_TO_RAD);
        var y = MathF.Sin(a * DEG_TO_RAD) + MathF.Sin(b * DEG_TO_RAD);
        return x * x + y * y < 1e-8f ? a : MathF.Atan2(y, x) * RAD_TO_DEG;
    }

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    // Going towards the last point, a descending direction points below the x axis.
    private static bool IsDescending(float angle) => MathF.Sin(angle * DEG_TO_RAD) < 0f;

    private static bool IsAscending(float angle) => MathF.Sin(angle * DEG_TO_RAD) > 0f;

    private float AngleAt(int segment, float t)
    {
        if (segment < 0 || segment + 1 >= _normalAnglesAtPoints.Length)
        {
            return 0f;
        }

        var a = _normalAnglesAtPoints[segment];
        var angle = a + DeltaAngle(a, _normalAnglesAtPoints[segment + 1]) * Math.Clamp(t, 0f, 1f);
        return IsFlipped ? angle + 180f : angle;
    }

    private bool TryGetOrCreateRider(string guid, ChangeDiractionAction? callback, out RiderData rider)
    {
        rider = null!;
        if (string.IsNullOrEmpty(guid) || _rampPoints.Length < 2)
        {
            TrovUtils.LogErrorWithInfo($"LevelRamp: cannot start a slide of rider[{guid}] on a ramp of [{_rampPoints.Length}] points", this);
            return false;
        }

        if (_ridersDataDictionary.TryGetValue(guid, out var existing))
        {
            rider = existing;
            return true;
        }

        if (callback is null)
        {
            TrovUtils.LogErrorWithInfo($"LevelRamp: rider[{guid}] has no direction callback", this);
            return false;
        }

        rider = new RiderData { changeDiractionCallback = callback };
        _ridersDataDictionary[guid] = rider;
        return true;
    }
}
