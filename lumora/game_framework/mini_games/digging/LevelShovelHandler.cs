using Engine;

namespace Trov.Level;

/// <summary>The shovel's dig carried by another item (a toy digger, a bucket's spade): it digs what the item is dragged over.</summary>
public sealed class LevelShovelHandler : LevelDragActionItemHandlerBase
{
    public SceneObject? _sprite;

    private ShovelDigMotion? _motion;

    public LevelDigArea? CurrentDigArea => Motion.CurrentDigArea;

    private ShovelDigMotion Motion => _motion ??= new ShovelDigMotion();

    public void Animate(bool isDigging) => Motion.Animate(isDigging, _sprite);

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelDigArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target) => Motion.OnTargetEnter(target, _sprite);

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        Motion.IsEndDrag = exitReasonType == ExitReasonType.EndDrag;
        Motion.OnTargetExit(target, _sprite, GetComponentInParent<LevelItem>());
    }
}
