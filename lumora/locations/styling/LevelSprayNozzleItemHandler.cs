using Engine;
using Engine.Rendering;

namespace Game.Level;

/// <summary>A nozzle to put on a graffiti can: it gives the can its brush, and a shape nozzle stamps instead of spraying.</summary>
public class LevelSprayNozzleItemHandler : Component
{
    public bool _isAShapeNozzle;
    public Sprite? _brushSprite;

    public bool IsAShapeNozzle => _isAShapeNozzle;

    public Sprite? BrushSprite => _brushSprite;
}
