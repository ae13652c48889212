using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Lumora.Desktop;

/// <summary>Follows the finger (the mouse) while it is held down, when the press landed on nothing else.</summary>
public sealed class DemoFollow : Component
{
    private readonly List<PointerHit> _hits = new();
    private bool _following;

    protected override void OnUpdate()
    {
        var input = GameEngine.Current.RawInput;
        var camera = Camera.Main;
        if (!input.MouseButtons[0] || camera is null)
        {
            _following = false;
            return;
        }

        if (Input.PointerDown)
        {
            _following = !IsOverSomething(input.MousePosition);
        }

        if (!_following)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(input.MousePosition);
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    // Panels, buttons and the props the box raycaster picks up keep the press to themselves.
    private bool IsOverSomething(Vector2 screen)
    {
        var system = PointerEventSystem.Current;
        if (system is null)
        {
            return false;
        }

        system.HitsAt(new PointerEvent(system) { Position = screen }, _hits);
        var any = _hits.Count > 0;
        _hits.Clear();
        return any;
    }
}
