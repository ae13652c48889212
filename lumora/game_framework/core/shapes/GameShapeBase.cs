using System.Numerics;
using Engine.Rendering;

namespace Trov.Shapes;

/// <summary>
/// How game logic asks a thing for its extent: horizontal ranges, local and world boxes and sample points for
/// visibility tests, over a contour model. Every derived value is cached for the shape's life (a thing whose contour
/// changes gets a new shape), the rotated range until rotation or scale change.
/// </summary>
public abstract class GameShapeBase
{
    private readonly CShapeModel _cShapeModel;
    private Bounds1D _localXBounds;
    private Vector2[]? _pointsForTouchTest;
    private Bounds _localBounds;
    private bool _didCalcualteLocalXBounds;
    private bool _didCalcualteLocalBounds;
    private Vector2[]? _localBoundsPoints;
    private float _specialCaseRotation;
    private Vector2 _specialCaseScale;
    private float _specialCaseXSize;

    protected GameShapeBase(CShapeModel cShapeModel)
    {
        _cShapeModel = cShapeModel;
    }

    /// <summary>The local horizontal range of the contour, computed once.</summary>
    public virtual Bounds1D GetLocalXBounds()
    {
        if (!_didCalcualteLocalXBounds)
        {
            _localXBounds = new Bounds1D(_cShapeModel);
            _didCalcualteLocalXBounds = true;
        }

        return _localXBounds;
    }

    /// <summary>
    /// The world horizontal range. Unrotated: the local range moved by the world x (scale not applied). Rotated: the
    /// drawn sprite's range when the model keeps one, a circle's own range, else the width of the turned, scaled local box.
    /// </summary>
    public virtual Bounds1D GetWorldXBounds()
    {
        OnWorldBoundsRequried();
        var model = _cShapeModel;
        if (model.worldRotation == 0f)
        {
            var range = GetLocalXBounds();
            range.SetCenter(range.GetCenter() + model.worldPosition.X);
            return range;
        }

        if (model.worldBounds.Extents.X > 0f)
        {
            return new Bounds1D(model.worldBounds);
        }

        if (model.type == CShapeModel.Type.Circle)
        {
            model.GetCircleInfo(out var center, out var worldRadius);
            return new Bounds1D(center.X, 2f * worldRadius);
        }

        if (model.worldRotation != _specialCaseRotation || model.worldScale != _specialCaseScale)
        {
            _specialCaseXSize = CalculateRotatedXSize(model);
        }

        return new Bounds1D(model.worldPosition.X, _specialCaseXSize);
    }

    /// <summary>The contour's outline points plus a grid of local points inside it.</summary>
    public virtual Vector2[] CreateLocalPointsForTouchTest() => TrovUtils.CreateLocalPointsForTouchTest(_cShapeModel, 0, 0);

    public virtual void CalculateLocalBoundsIfNeeded()
    {
        if (!_didCalcualteLocalBounds)
        {
            _localBounds = TrovUtils.CalculateLocalBoundsFromCShapeModel(_cShapeModel);
            _didCalcualteLocalBounds = true;
        }
    }

    public virtual Bounds GetLocalBounds()
    {
        CalculateLocalBoundsIfNeeded();
        return _localBounds;
    }

    /// <summary>The local box moved by the world position; rotation and scale are not applied.</summary>
    public virtual Bounds GetWorldBounds()
    {
        OnWorldBoundsRequried();
        CalculateLocalBoundsIfNeeded();
        var local = GetLocalBounds();
        var position = _cShapeModel.worldPosition;
        return new Bounds(local.Center + new Vector3(position.X, position.Y, 0f), local.Extents);
    }

    /// <summary>Brings the model's world data up to date.</summary>
    public abstract void OnWorldBoundsRequried();

    public CShapeModel GetCShapeModel() => _cShapeModel;

    public Vector2[] GetLocalPointsForTouchTest() => _pointsForTouchTest ??= CreateLocalPointsForTouchTest();

    public Vector2 GetWorldPosition() => _cShapeModel.worldPosition;

    public Vector2 GetWorldScale() => _cShapeModel.worldScale;

    private float CalculateRotatedXSize(CShapeModel model)
    {
        if (_localBoundsPoints is null)
        {
            var local = GetLocalBounds();
            float cx = local.Center.X, cy = local.Center.Y, ex = local.Extents.X, ey = local.Extents.Y;
            _localBoundsPoints = [new(cx - ex, cy - ey), new(cx - ex, cy + ey), new(cx + ex, cy + ey), new(cx + ex, cy - ey)];
        }

        _specialCaseRotation = model.worldRotation;
        _specialCaseScale = model.worldScale;
        var cos = model.WorldRotationCos;
        var sin = model.WorldRotationSin;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var corner in _localBoundsPoints)
        {
            var x = _specialCaseScale.X * corner.X * cos - _specialCaseScale.Y * corner.Y * sin;
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
        }

        return high - low;
    }
}
