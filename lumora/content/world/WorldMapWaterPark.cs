/*
 * Puts the water park on the world map: a picture of tower, slide and pool, and a door at the
 * tower's foot. Add passes the picture to WorldMapScene.Building and gives the returned building
 * to WorldMapScene.Door, with the same level type in both calls. The only input is the ground
 * height; the x place comes from WorldMapScene.
 */
using System.Numerics;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The water park at the map's right end: a striped tower with a snaking slide down into a blue pool.</summary>
public static class WorldMapWaterPark
{
    public static void Add(float groundTop)
    {
        // Later shapes cover earlier ones, so the coral bands follow the tower they stripe. The
        // three teal capsules share their end points, (110, -40) and (-20, 30), which makes them
        // read as one slide; move a shared point in both.
        var sprite = ContentArt.Sprite("world/water-park", 360, 320, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(20f, 120f), new Vector2(320f, 70f), ContentArt.Sky.Lighten(0.2f), 24f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-110f, -10f), new Vector2(80f, 300f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(-110f, -60f), new Vector2(80f, 24f), ContentArt.Coral, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(-110f, 30f), new Vector2(80f, 24f), ContentArt.Coral, 0f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-70f, -130f), c + new Vector2(110f, -40f), 18f, ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(110f, -40f), c + new Vector2(-20f, 30f), 18f, ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-20f, 30f), c + new Vector2(120f, 100f), 18f, ContentArt.Teal), ContentArt.LARGE_OUTLINE),
        ]);
        // Lifting the centre by 1.6, half the 3.2 height, sets the picture's lower edge at
        // groundTop.
        var building = WorldMapScene.Building("Water park", WorldBuildingType.Waterpark_T2Z1, LevelType.Waterpark_Tower_F1_L77, new Vector2(WorldMapScene.WATER_PARK_X, groundTop + 1.6f), sprite, new Vector2(3.4f, 3.2f));
        var door = ContentArt.Sprite("world/water-park-door", 100, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 120f), ContentArt.Sky.Darken(0.1f), 30f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(0f, -20f), 16f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        // The tower is drawn 110 pixels left of centre, hence -1.1. A 1.2 tall door centred at -1
        // reaches down to -1.6, the building's base.
        WorldMapScene.Door(building, "Door", LevelType.Waterpark_Tower_F1_L77, new Vector2(-1.1f, -1f), door, new Vector2(0.9f, 1.2f));
    }
}
