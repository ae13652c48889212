using Engine;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Dresses a being of the room once its components exist: added last, it is created after them, also inside a
/// scene's build, where everything is created at the end.
/// </summary>
public sealed class BeingDresser : Component
{
    public Action? Dress { get; set; }

    protected override void OnCreate()
    {
        Dress?.Invoke();
        Dress = null;
    }
}
