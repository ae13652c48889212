using Engine;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>A hand-made touch shape for the item, in place of the one made from its hit shape.</summary>
public class LevelItemTouchShapeOverride : Component
{
    [Saved]
    private CShape? _cShape;

    public void SetCShape(CShape? shape) => _cShape = shape;

    public CShape? GetCShape() => _cShape;
}
