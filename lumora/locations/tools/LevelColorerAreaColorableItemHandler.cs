using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A brush dipped into a paint pot: it takes the pot's colour onto its tip and tells its listeners, also again when the
/// level comes back, so a colour kept on the tip reaches them.
/// </summary>
public sealed class LevelColorerAreaColorableItemHandler : LevelDragActionItemHandlerBase
{
    public LevelRuntimeColoredSpriteHandler? _colorHandler;
    public WembSpriteColorType _coloringType = WembSpriteColorType.Multiply;
    public bool _invokeEventOnPostInit = true;
    public SceneEvent<Color> _onGettingColor = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnPostInitHandler;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnPostInitHandler;
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelColorerArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelColorerArea source)
        {
            return;
        }

        var color = source.GetColor();
        if (_colorHandler.IsAlive())
        {
            _colorHandler!.SetColor(color, _coloringType, true);
        }

        _onGettingColor.Invoke(color);
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    private void OnPostInitHandler()
    {
        if (_invokeEventOnPostInit && _colorHandler.IsAlive())
        {
            _onGettingColor.Invoke(_colorHandler!.GetColor());
        }
    }
}
