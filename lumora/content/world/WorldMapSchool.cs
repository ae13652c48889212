/*
 * Draws the school from vector shapes and places it on the world map in two steps: the building is
 * created first, because the door is then attached to the object that call returns. Both calls
 * name the same hallway level, so change them together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The school on the map's right: a brick-red block with a bell tower and a wide door into its hallway.</summary>
public static class WorldMapSchool
{
    public static void Add(float groundTop)
    {
        // Shapes are listed back to front. Negative y is up here: the tower spans -145 to -55 and
        // the body starts at -75, so they overlap by 20 and leave no gap.
        var sprite = ContentArt.Sprite("world/school", 320, 320, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(300f, 230f), ContentArt.Coral.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -100f), new Vector2(90f, 90f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -100f), 22f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-95f, 10f), new Vector2(60f, 56f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(95f, 10f), new Vector2(60f, 56f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        // The 1.6 lift is half the 3.2 height, which rests the base on groundTop.
        var building = WorldMapScene.Building("School", WorldBuildingType.School_T1Z2, LevelType.SchoolHallway_L12, new Vector2(WorldMapScene.SCHOOL_X, groundTop + 1.6f), sprite, new Vector2(3f, 3.2f));
        var door = ContentArt.Sprite("world/school-door", 110, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 110f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(6f, 110f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
        ]);
        // Unlike in the drawings, negative y is down: -1 puts the door low on the building.
        WorldMapScene.Door(building, "Door", LevelType.SchoolHallway_L12, new Vector2(0f, -1f), door, new Vector2(1.1f, 1.1f));
    }
}
