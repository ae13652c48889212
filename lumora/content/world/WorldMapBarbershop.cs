/*
 * Draws the barbershop and its door in code and hands both to WorldMapScene, the door last because
 * it is attached to the building just made. The caller supplies only the ground's height; the
 * place along the map comes from WorldMapScene.BARBERSHOP_X. The shop and the door carry the same
 * level, which must stay in step.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The barbershop on the map's right: a small pink shop with a striped barber's pole and a pair of scissors on its sign.</summary>
public static class WorldMapBarbershop
{
    public static void Add(float groundTop)
    {
        // Painted in list order, so the pole comes before its stripes and the sign board before
        // the scissors. The stripes sit 30 px apart at y 10, 40 and 70, inside the pole's span of
        // -25 to 105. The pole's middle at x -138 puts it almost wholly outside the wall, whose
        // left edge is -130.
        var sprite = ContentArt.Sprite("world/barbershop", 300, 280, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(260f, 210f), ContentArt.Berry.Lighten(0.45f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -88f), new Vector2(290f, 40f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-14f, -88f), 9f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(14f, -88f), 9f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-6f, -84f), c + new Vector2(40f, -98f), c + new Vector2(-6f, -92f)], ContentArt.Slate.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-138f, 40f), new Vector2(20f, 130f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-138f, 10f), new Vector2(20f, 12f), ContentArt.Coral, 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-138f, 40f), new Vector2(20f, 12f), ContentArt.Sky, 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-138f, 70f), new Vector2(20f, 12f), ContentArt.Coral, 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(75f, 10f), new Vector2(70f, 60f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        // Half of the 2.8 height is the 1.4 added to groundTop, which rests the shop on the
        // ground.
        var building = WorldMapScene.Building("Barbershop", WorldBuildingType.MiniBarbershop_Z1B5, LevelType.MiniBarbershop_Z1B5L1, new Vector2(WorldMapScene.BARBERSHOP_X, groundTop + 1.4f), sprite, new Vector2(3f, 2.8f));
        var door = ContentArt.Sprite("world/barbershop-door", 90, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 110f), ContentArt.Teal.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(28f, 0f), 6f, ContentArt.Lemon)),
        ]);
        // The door's foot is at -0.85 - 0.55 = -1.4, level with the shop's. At 100 px a unit it
        // spans x -75 to 15, clear of the window that begins at 40.
        WorldMapScene.Door(building, "Door", LevelType.MiniBarbershop_Z1B5L1, new Vector2(-0.3f, -0.85f), door, new Vector2(0.9f, 1.1f));
    }
}
