using Engine.Input;
using Trov;

namespace Lumora.Tests.game_framework.core.dragdrop;

/// <summary>A draggable thing that logs what the drag core tells it.</summary>
public sealed class TestDragItem : DragDropItemBase
{
    public List<string> Log { get; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        OnBeginDragAction += (_, _) => Log.Add("begin");
        OnEndDragAction += (_, _) => Log.Add("end");
        OnClickAction += (_, _) => Log.Add("click");
    }

    public override void OnDrag(PointerEvent e) => Log.Add("drag");
}
