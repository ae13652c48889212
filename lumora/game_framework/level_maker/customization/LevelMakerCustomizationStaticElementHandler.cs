using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.LevelMaker.Customization;

/// <summary>A customizable fixed part of the room (a wall, a floor); the menu opens where the finger tapped it.</summary>
public sealed class LevelMakerCustomizationStaticElementHandler : LevelMakerCustomizationObjectHandlerBase, IPressScrollsGround
{
    public override Bounds GetBoundsForMenu()
    {
        var world = GetMyCurrentCamera()?.GetEngineCamera() is { } camera ? camera.ScreenToWorldPoint(LastPointerClickPosition) : Transform.Position;
        return new Bounds(new Vector3(world.X, world.Y, 0f), Vector3.Zero);
    }
}
