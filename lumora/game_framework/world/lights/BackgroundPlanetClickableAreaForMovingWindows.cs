using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Trov.World;

/// <summary>
/// A window the sun and moon are seen through that moves with what it belongs to: the window takes the tap itself, and
/// one that lands inside its shape is the sun and moon's.
/// </summary>
public sealed class BackgroundPlanetClickableAreaForMovingWindows : BackgroundPlanetClickableArea, IPointerClickReceiver
{
    private Camera? _camera;

    public void OnPointerClick(PointerEvent e)
    {
        if (MyCShape is not { } shape || (_camera ?? Camera.Main) is not { } camera || !BackgroundPlanet.Instance.IsAlive())
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(e.Position);
        shape.UpdateTransformDataIfNeeded(true);
        if (shape.IsPointInsideShape(new Vector2(world.X, world.Y)))
        {
            BackgroundPlanet.Instance.OnPointerClick(e);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _camera = Camera.Main;
    }
}
