using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A crayon or a loaded brush: touched to a part of a picture it fills that part with its colour.</summary>
public sealed class LevelColorableAreaColorerItemHandler : LevelDragActionItemHandlerBase
{
    public Color _color = Color.White;
    public WembSpriteColorType _coloringType = WembSpriteColorType.Multiply;

    /// <summary>Loads another colour, as a brush does from a paint pot.</summary>
    public void SetColor(Color color) => _color = color;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelColorableArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelColorableArea area)
        {
            area.SetColor(_color, _coloringType);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}
