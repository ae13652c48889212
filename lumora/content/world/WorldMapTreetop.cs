/*
 * Puts the treetop on the world map as one building with one door. Add draws the tree and house
 * picture, hands it to WorldMapScene.Building, and then hangs a separately drawn door on the
 * object that call returns, so the building has to come first. Both calls name the same level
 * type, and a change of level must be made in both.
 */
using System.Numerics;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The treetop at the map's right end: a big tree with a round house in its crown and a rope ladder to its door.</summary>
public static class WorldMapTreetop
{
    public static void Add(float groundTop)
    {
        // Offsets run from the picture's centre c with y growing downwards, so the trunk, centred
        // at 90 and 180 tall, ends on the bottom edge at 180.
        var sprite = ContentArt.Sprite("world/treetop", 300, 360, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 90f), new Vector2(60f, 180f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-68f, -62f), 76f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(68f, -62f), 76f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -95f), 78f, ContentArt.Leaf.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(150f, 90f), ContentArt.Sand, 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-90f, -80f), c + new Vector2(0f, -130f), c + new Vector2(90f, -80f)], ContentArt.Berry, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(c + new Vector2(-20f, 6f), c + new Vector2(-20f, 170f), 3f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(20f, 6f), c + new Vector2(20f, 170f), 3f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        // The height is 3.6, so a centre 1.8 above groundTop rests the trunk's foot on the ground;
        // change both numbers together.
        var building = WorldMapScene.Building("Treetop", WorldBuildingType.Treetop_Z2B3, LevelType.Treetop_Z2B3L1,
            new Vector2(WorldMapScene.TREETOP_X, groundTop + 1.8f), sprite, new Vector2(3f, 3.6f));
        var door = ContentArt.Sprite("world/treetop-door", 80, 80, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 76f), ContentArt.Cocoa.Lighten(0.2f), 34f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(20f, 6f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // World y grows upwards, unlike the picture's: 0.35 here puts the door on the house, drawn
        // 40 pixels above the centre.
        WorldMapScene.Door(building, "Door", LevelType.Treetop_Z2B3L1, new Vector2(0f, 0.35f), door, new Vector2(0.9f, 0.9f));
    }
}
