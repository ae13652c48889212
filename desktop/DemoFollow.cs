using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Lumora.Desktop;

/// <summary>Follows the finger (the mouse) while it is held down.</summary>
public sealed class DemoFollow : Component
{
    protected override void OnUpdate()
    {
        var input = GameEngine.Current.RawInput;
        var camera = Camera.Main;
        if (!input.MouseButtons[0] || camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(input.MousePosition);
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }
}
