using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov;

namespace Lumora.Content;

/// <summary>A toy of the test level: it keeps the place where the finger grabbed it, follows smoothly, comes to the front and lifts a little while dragged.</summary>
public sealed class TestLevelItem : DragDropItemBase
{
    public const float LIFT_SCALE = 1.08f;
    public const float POP_SECONDS = 0.2f;

    // Above everything placed in the level, so a picked-up toy is drawn, and touched, in front.
    private static int s_frontOrder = 100;

    protected override void OnCreate()
    {
        SetUseDragPositionOffset(true);
        UseSmoothOffset = true;
        base.OnCreate();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        if (GetComponent<SpriteView>() is { } view)
        {
            view.SortingOrder = ++s_frontOrder;
            MyCShape?.SetTransformDirty();
        }

        Pop(LIFT_SCALE);
    }

    protected override void OnEndDragInternal(PointerEvent e) => Pop(1f);

    private void Pop(float scale)
    {
        Tweens.Cancel(SceneObject);
        Tweens.Scale(Transform, scale, POP_SECONDS).WithEase(Ease.OutBack);
    }
}
