namespace Trov.Shapes;

/// <summary>The game shape of a thing with a contour component; the component keeps the model's world data.</summary>
public class GameShape : GameShapeBase
{
    private readonly CShape _cShape;

    public GameShape(CShape cShape)
        : base(ModelOf(cShape))
    {
        _cShape = cShape;
    }

    public CShape GetCShape() => _cShape;

    public override void OnWorldBoundsRequried()
    {
        _cShape.UpdateTransformDataIfNeeded(false);
        var model = GetCShapeModel();
        if (model.type != CShapeModel.Type.Circle)
        {
            model.CalculateWorldPointsIfNeeded();
        }
    }

    // An owner may build its shape before the contour's own creation step has run; the set-up runs once either way.
    private static CShapeModel ModelOf(CShape cShape)
    {
        cShape.PerformAwakeIfNeeded();
        return cShape.cShapeModel!;
    }
}
