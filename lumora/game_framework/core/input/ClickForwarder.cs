using Engine;
using Engine.Input;
using Trov.LevelMaker;

namespace Trov;

/// <summary>
/// Passes presses, releases and clicks on this object to a target: the first object from the target up its parents
/// that receives that kind of event gets it. A click that ends a drag is not passed. Off while the level maker edits.
/// </summary>
public sealed class ClickForwarder : Component, IPointerClickReceiver, IPointerDownReceiver, IPointerUpReceiver, ILevelMakerDisabledWhileInEditMode
{
    private SceneObject? _target;

    /// <summary>Scene data: where the events go.</summary>
    public SceneObject? Target
    {
        get => _target.IsAlive() ? _target : null;
        set => _target = value;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            PointerDispatch.ExecuteUpHierarchy(Target, PointerEventKind.PointerClick, e);
        }
    }

    public void OnPointerDown(PointerEvent e) => PointerDispatch.ExecuteUpHierarchy(Target, PointerEventKind.PointerDown, e);

    public void OnPointerUp(PointerEvent e) => PointerDispatch.ExecuteUpHierarchy(Target, PointerEventKind.PointerUp, e);
}
