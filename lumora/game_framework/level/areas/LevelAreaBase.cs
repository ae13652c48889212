using Engine;
using Engine.Rendering;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A region of a level that reacts to things placed in it: a component over the hit shape of its object. It belongs
/// to the entity on its object or the nearest one above (none for a free-standing area) and tells that entity about
/// itself while it exists.
/// </summary>
public abstract class LevelAreaBase : Component
{
    private CShape? _cShape;
    private GameShape? _gameShape;

    public CShape? MyCShape => _cShape;

    /// <summary>The owning entity found at creation; null for a free-standing area.</summary>
    public ILevelEntity? OwnerEntity { get; set; }

    public GameShape? MyGameShape
    {
        get => _gameShape;
        set
        {
            _gameShape = value;
            OnGameShapeChanged();
        }
    }

    /// <summary>The world box of the area's shape; empty without a shape.</summary>
    public Bounds GetWorldBounds() => MyGameShape?.GetWorldBounds() ?? default;

    public Bounds1D GetWorldXBounds() => MyGameShape?.GetWorldXBounds() ?? default;

    /// <summary>
    /// The box around the shape's outline as it lies now, turned and scaled with its object (a hand on a turned
    /// forearm); false without an outline.
    /// </summary>
    public bool TryGetOutlineBounds(out System.Numerics.Vector2 min, out System.Numerics.Vector2 max)
    {
        min = new System.Numerics.Vector2(float.MaxValue);
        max = new System.Numerics.Vector2(float.MinValue);
        _cShape?.UpdateTransformDataIfNeeded(false);
        if (_cShape?.cShapeModel?.type == CShapeModel.Type.Circle)
        {
            _cShape.cShapeModel.GetCircleInfo(out var center, out var radius);
            min = center - new System.Numerics.Vector2(radius);
            max = center + new System.Numerics.Vector2(radius);
            return true;
        }

        foreach (var contour in _cShape?.cShapeModel?.GetWorldPoints() ?? [])
        {
            foreach (var point in contour ?? [])
            {
                min = System.Numerics.Vector2.Min(min, point);
                max = System.Numerics.Vector2.Max(max, point);
            }
        }

        return min.X <= max.X;
    }

    public Bounds1D GetLocalXBounds() => MyGameShape?.GetLocalXBounds() ?? default;

    /// <summary>Builds the game shape anew; components that change the area's shape after creation call it.</summary>
    public void RefreshGameShape() => MyGameShape = _cShape is null ? null : new GameShape(_cShape);

    /// <summary>Called whenever <see cref="MyGameShape"/> is set: the area's extent may have changed without a move.</summary>
    protected virtual void OnGameShapeChanged()
    {
    }

    /// <summary>Brings the shape's world data up to date when its object moved.</summary>
    public void UpdateShapeIfNeeded() => _cShape?.UpdateTransformDataIfNeeded(false);

    protected override void OnCreate()
    {
        _cShape = GetComponent<CShape>();
        if (_cShape is null)
        {
            TrovUtils.LogErrorWithInfo($"{GetType().Name} has no hit shape; it takes nothing", this);
        }

        OwnerEntity = TrovUtils.GetComponentInParentIncludeInactive<ILevelEntity>(SceneObject);
        RefreshGameShape();
        if (LevelEntityExtensionMethods.IsAlive(OwnerEntity))
        {
            OwnerEntity.MyAreas.Add(this);
        }
    }

    protected override void OnDestroy()
    {
        if (LevelEntityExtensionMethods.IsAlive(OwnerEntity))
        {
            OwnerEntity.MyAreas.Remove(this);
        }
    }
}
