using System.Numerics;

namespace Engine.Input;

/// <summary>A step of keyboard navigation sent to the selected object.</summary>
public sealed class MoveEvent : InputEvent
{
    public MoveEvent(PointerEventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public Vector2 Vector { get; set; }

    public MoveDirection Direction { get; set; }
}
