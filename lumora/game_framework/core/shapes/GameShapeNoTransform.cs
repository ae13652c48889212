namespace Trov.Shapes;

/// <summary>The game shape of a bare model whose owner writes its world data.</summary>
public sealed class GameShapeNoTransform : GameShapeBase
{
    public GameShapeNoTransform(CShapeModel cShapeModel)
        : base(cShapeModel)
    {
    }

    public override void OnWorldBoundsRequried()
    {
    }
}
