namespace Engine.Input;

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitReceiver
{
    void OnPointerExit(PointerEvent e);
}
