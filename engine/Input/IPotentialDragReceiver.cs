namespace Engine.Input;

/// <summary>A press that may become a drag of this object; may switch <see cref="PointerEvent.ThresholdApplies"/> off.</summary>
public interface IPotentialDragReceiver
{
    void OnPotentialDrag(PointerEvent e);
}
