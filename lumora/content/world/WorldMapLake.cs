/*
 * Puts the lake on the map as one building with one door. Add draws the pond and boathouse, hands
 * the picture to WorldMapScene.Building, then uses the building it gets back to hang the door and
 * the hunt hint on its View. The door and the building itself lead to the same level.
 */
using System.Numerics;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The lake at the map's left end: a blue pond behind reeds with a little boathouse whose door leads to the dock.</summary>
public static class WorldMapLake
{
    public static void Add(float groundTop)
    {
        // In these drawings y grows downwards, so the roof's tip at -110 is above the wall. Where
        // shapes overlap, the later one lies on top, which is why the pond comes first.
        var sprite = ContentArt.Sprite("world/lake", 340, 230, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 70f), new Vector2(330f, 90f), ContentArt.Sky.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(c + new Vector2(-90f, 60f), c + new Vector2(40f, 60f), 4f, ContentArt.Cream.WithAlpha(0.8f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(70f, -10f), new Vector2(140f, 110f), ContentArt.Cocoa.Lighten(0.25f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-10f, -60f), c + new Vector2(70f, -110f), c + new Vector2(150f, -60f)], ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-130f, 40f), c + new Vector2(-130f, -20f), 5f, ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-112f, 44f), c + new Vector2(-112f, -6f), 5f, ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-130f, -26f), new Vector2(12f, 24f), ContentArt.Cocoa)),
        ]);
        // The position is the building's centre: 1.15 is half of the 2.3 height, so the picture's
        // lower edge rests on groundTop.
        var building = WorldMapScene.Building("Lake", WorldBuildingType.Lake_Z2B2, LevelType.Lake_Z2B2L1,
            new Vector2(WorldMapScene.LAKE_X, groundTop + 1.15f), sprite, new Vector2(3.4f, 2.3f));
        var door = ContentArt.Sprite("world/lake-door", 70, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(64f, 86f), ContentArt.Sand.Darken(0.1f), 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(20f, 6f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The tap box of 0.9 by 1 is a little larger than the drawn door of 0.7 by 0.9.
        WorldMapScene.Door(building, "Door", LevelType.Lake_Z2B2L1, new Vector2(0.7f, -0.2f), door, new Vector2(0.9f, 1f));
        WorldMapHuntHint.Add(building.View!.Transform, new Vector2(-0.4f, 1.9f));
    }
}
