using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.Shapes;

/// <summary>
/// The shape of a character: its extent is the box around the boxes laid along its bones (in the skeleton's own
/// coordinates), placed at the skeleton root. The character refreshes the box from its contour's refresh request.
/// </summary>
public sealed class GameShapeSpine : GameShape
{
    private readonly Transform _root;
    private Vector2 _cShapeMin;
    private Vector2 _cShapeMax;

    public GameShapeSpine(Transform root, CShape cShape, Vector2 min, Vector2 max)
        : base(cShape)
    {
        _root = root;
        _cShapeMin = min;
        _cShapeMax = max;
    }

    public void SetCShapeMinMax(Vector2 min, Vector2 max)
    {
        _cShapeMin = min;
        _cShapeMax = max;
    }

    public override Bounds1D GetLocalXBounds()
    {
        GetCShape().UpdateTransformDataIfNeeded(false);
        return Bounds1D.CreateFromMinMax(_cShapeMin.X, _cShapeMax.X);
    }

    /// <summary>The local range's size centred on the root's world x.</summary>
    public override Bounds1D GetWorldXBounds()
    {
        var range = GetLocalXBounds();
        range.SetCenter(_root.Position.X);
        return range;
    }

    /// <summary>The bone box grown to hold the origin.</summary>
    public override Bounds GetLocalBounds()
    {
        GetCShape().UpdateTransformDataIfNeeded(false);
        var low = Vector2.Min(_cShapeMin, Vector2.Zero);
        var high = Vector2.Max(_cShapeMax, Vector2.Zero);
        return Bounds.FromMinMax(new Vector3(low, 0f), new Vector3(high, 0f));
    }

    public override Bounds GetWorldBounds()
    {
        var local = GetLocalBounds();
        return new Bounds(local.Center + _root.Position, local.Extents);
    }

    public override Vector2[] CreateLocalPointsForTouchTest() => [Vector2.Zero];

    public override void CalculateLocalBoundsIfNeeded()
    {
    }
}
