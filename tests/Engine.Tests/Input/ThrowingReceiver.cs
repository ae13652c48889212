using Engine.Input;

namespace Engine.Tests.Input;

public sealed class ThrowingReceiver : Component, IPointerDownReceiver
{
    public void OnPointerDown(PointerEvent e) => throw new InvalidOperationException("receiver failed");
}
