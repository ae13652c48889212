/*
 * Connects the drag events of a shovel item to a ShovelDigMotion, which holds the current patch
 * and runs the blade's animation; this class only filters targets and passes on its sprite.
 */
using Engine;
using Engine.Input;

namespace Trov.Level;

/// <summary>A shovel: dragged over a dig patch it digs it once; over the next patch it digs that one.</summary>
public sealed class LevelShovel : LevelSimpleDragActionItemBase
{
    public SceneObject? _sprite;

    private ShovelDigMotion? _motion;

    public LevelDigArea? CurrentDigArea => Motion.CurrentDigArea;

    public bool IsDigging => Motion.IsDigging;

    private ShovelDigMotion Motion => _motion ??= new ShovelDigMotion();

    public void Animate(bool isDigging) => Motion.Animate(isDigging, _sprite);

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelDigArea;

    protected override void OnTargetEnter(ILevelConsumer target) => Motion.OnTargetEnter(target, _sprite);

    protected override void OnTargetExit(ILevelConsumer target) => Motion.OnTargetExit(target, _sprite, this);

    protected override void OnEndDragInternal(PointerEvent e)
    {
        // Set around the base call so that a target exit raised within it skips ForceStand; reset
        // afterwards in case no exit came to consume it.
        Motion.IsEndDrag = true;
        base.OnEndDragInternal(e);
        Motion.IsEndDrag = false;
    }
}
