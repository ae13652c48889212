using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>
/// A toy of the test level: it keeps the place where the finger grabbed it, follows smoothly, comes to the front and
/// lifts a little while dragged, and is saved where it was left. Dropped on a door it may go through.
/// </summary>
public sealed class TestLevelItem : DragDropItemBase, IHasPersistentData
{
    public const float LIFT_SCALE = 1.08f;
    public const float POP_SECONDS = 0.2f;

    // Above everything placed in the level, so a picked-up toy is drawn, and touched, in front.
    private static int s_frontOrder = 100;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Transform);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects) =>
        TransformPD.SetFromData(allData, sceneObjects, Transform);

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

    protected override void OnEndDragInternal(PointerEvent e)
    {
        if (!TestLevelDoor.TrySendThrough(this))
        {
            Pop(1f);
        }
    }

    private void Pop(float scale)
    {
        Tweens.Cancel(SceneObject);
        Tweens.Scale(Transform, scale, POP_SECONDS).WithEase(Ease.OutBack);
    }
}
