namespace Engine.Input;

/// <summary>What every delivered input event carries: the event system it belongs to. Select, deselect, submit and cancel get this.</summary>
public class InputEvent
{
    public InputEvent(PointerEventSystem? eventSystem)
    {
        EventSystem = eventSystem;
    }

    /// <summary>The event system the event belongs to; null for an event made without one.</summary>
    public PointerEventSystem? EventSystem { get; }

    public SceneObject? SelectedObject => EventSystem?.SelectedObject;
}
