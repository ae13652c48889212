namespace Engine.Input;

/// <summary>
/// Turns raw input into events. It sits on the event system's object; each frame the system drives the first active
/// module that wants control. A game mode may destroy the standard module and add its own.
/// </summary>
public abstract class InputModule : Component
{
    /// <summary>The event system on this module's object; null when there is none.</summary>
    public PointerEventSystem? EventSystem => SceneObject.GetComponent<PointerEventSystem>();

    /// <summary>Whether this module should run now; the first active module that wants control gets it.</summary>
    public virtual bool WantsControl => true;

    /// <summary>Called when the event system hands control to this module.</summary>
    public virtual void TakeControl()
    {
    }

    /// <summary>Called when another module takes over or the event system stops.</summary>
    public virtual void ReleaseControl()
    {
    }

    /// <summary>Called every frame on every active module, in control or not, before the controlling one runs.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Processes this frame's input; runs only on the module in control.</summary>
    public abstract void RunFrame();
}
