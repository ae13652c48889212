using System.Numerics;
using Engine;
using Engine.Physics2D;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// A surface drawn as a line (a slope, a hill, the floor line of a room): things rest on the line itself, at its height
/// under them. The line comes from the edge collider placed on the same object, which serves only as its source.
/// </summary>
public class LevelFreeFormDropArea : LevelDropArea
{
    private Vector2[] _points = [];
    private Vector2[] _worldPoints = [];
    private bool _isFormDirty = true;
    private float _minX;
    private float _maxX;
    private TransformChangedHandler? _transformChangedHandler;

    /// <summary>The line in the area's local space.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>The height at <paramref name="x"/> of the line through <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float GetYFromX(Vector2 a, Vector2 b, float x) => a.Y + (x - a.X) * (b.Y - a.Y) / (b.X - a.X);

    public void SetFormDirty() => _isFormDirty = true;

    public override bool HasSpecialItemPosition() => true;

    public override Bounds1D GetWorldXBoundsForItemPositionCalculation()
    {
        RebuildIfDirty();
        return Bounds1D.CreateFromMinMax(_minX, _maxX);
    }

    /// <summary>On the line under the item, on the part whose height is nearest to where it came from.</summary>
    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        RebuildIfDirty();
        var x = GetXPositionOnDropArea(fromPosition.X, levelItem);
        var y = fromPosition.Y;
        var bestDistance = float.MaxValue;
        for (var i = 0; i + 1 < _worldPoints.Length; i++)
        {
            var a = _worldPoints[i];
            var b = _worldPoints[i + 1];
            if ((x < a.X && x < b.X) || (x > a.X && x > b.X))
            {
                continue;
            }

            // A vertical part has no single height: its end nearer the item's height stands for it.
            var height = a.X == b.X
                ? (MathF.Abs(a.Y - fromPosition.Y) <= MathF.Abs(b.Y - fromPosition.Y) ? a.Y : b.Y)
                : GetYFromX(a, b, x);
            var distance = MathF.Abs(height - fromPosition.Y);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                y = height;
            }
        }

        return new Vector2(x, y);
    }

    /// <summary>A landing item ends on the line under where it is.</summary>
    public override void OverrideItemLandDestination(LevelItem levelItem, ref Vector2 point) =>
        point = GetProperPositionToDropOnFromPosition(levelItem.Position2D, levelItem);

    protected override void OnCreate()
    {
        base.OnCreate();
        _transformChangedHandler = TransformChangedHandler.Ensure(SceneObject);
        _transformChangedHandler.OnTransformChangedAction += SetFormDirty;
        if (GetComponent<EdgeShape2D>() is { } edge)
        {
            var offset = edge.Offset;
            _points = edge.GetPoints().Select(p => p + offset).ToArray();
            SetFormDirty();
            Objects.Destroy(edge);
        }
        else
        {
            TrovUtils.LogErrorWithInfo($"{SceneObject.Name}: no edge collider found; the line is empty", this);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_transformChangedHandler.IsAlive())
        {
            _transformChangedHandler.OnTransformChangedAction -= SetFormDirty;
        }
    }

    private void RebuildIfDirty()
    {
        _transformChangedHandler?.Check();
        if (!_isFormDirty)
        {
            return;
        }

        _isFormDirty = false;
        _worldPoints = new Vector2[_points.Length];
        _minX = float.MaxValue;
        _maxX = float.MinValue;
        for (var i = 0; i < _points.Length; i++)
        {
            var world = Transform.TransformPoint(new Vector3(_points[i], 0f));
            _worldPoints[i] = new Vector2(world.X, world.Y);
            _minX = MathF.Min(_minX, world.X);
            _maxX = MathF.Max(_maxX, world.X);
        }
    }
}
