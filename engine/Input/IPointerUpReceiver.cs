namespace Engine.Input;

/// <summary>The release of a press this object took, wherever the pointer is then.</summary>
public interface IPointerUpReceiver
{
    void OnPointerUp(PointerEvent e);
}
