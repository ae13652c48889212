/*
 * Builds the airport from two pictures, the building and then a door hung on it.
 * WorldMapScene.Door takes the building the first call returns, so the order is fixed. Both calls
 * name the same level, so a change of level has to be made in both.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The airport at the map's right end: a glass hall under a wing-shaped roof, its control tower beside it.</summary>
public static class WorldMapAirport
{
    public static void Add(float groundTop)
    {
        // Offsets are pixels from the picture's middle with y running down, and later shapes cover
        // earlier ones. The roof comes last: its base at -20 overlaps the hall, whose top is 60 -
        // 90 = -30.
        var sprite = ContentArt.Sprite("world/airport", 360, 320, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(130f, -20f), new Vector2(50f, 280f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(130f, -140f), new Vector2(90f, 44f), ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-30f, 60f), new Vector2(270f, 180f), ContentArt.Sky.Lighten(0.45f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 175f, c.Y - 20f), new(c.X + 115f, c.Y - 50f), new(c.X + 115f, c.Y - 20f)], ContentArt.Slate.Lighten(0.3f), 8f), ContentArt.LARGE_OUTLINE),
        ]);
        // The middle stands 1.6 above the ground, half the 3.2 height, so the foot meets
        // groundTop; change the two together.
        var building = WorldMapScene.Building("Airport", WorldBuildingType.Airport_Build_T1Z4, LevelType.Airport_F1_L35, new Vector2(WorldMapScene.AIRPORT_X, groundTop + 1.6f), sprite, new Vector2(3.4f, 3.2f));
        var door = ContentArt.Sprite("world/airport-door", 110, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 110f), ContentArt.Sky.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(6f, 110f), ContentArt.Slate, 0f) with { OutlineWidth = 0f },
        ]);
        WorldMapScene.Door(building, "Door", LevelType.Airport_F1_L35, new Vector2(-0.4f, -1f), door, new Vector2(1.1f, 1.1f));
    }
}
