/*
 * Builds the theatre in one call: Add paints the hall, creates the building from it and attaches
 * the door, both with the same level type. The curtains belong to the hall's sprite while the door
 * is an object of its own, so moving one does not move the other.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The theatre at the map's left end: a lilac hall with red curtains over its round-topped door and two stars on its roof.</summary>
public static class WorldMapTheatre
{
    public static void Add(float groundTop)
    {
        // The roof block overlaps the wall by 10 pixels, which leaves no gap between them. The
        // curtains start 70 pixels from the centre, clear of the door's edge at 50.
        var sprite = ContentArt.Sprite("world/theatre", 300, 320, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(280f, 230f), ContentArt.Lilac.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -95f), new Vector2(200f, 60f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-60f, -95f), 14f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(60f, -95f), 14f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-95f, 10f), new Vector2(50f, 80f), ContentArt.Berry)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(95f, 10f), new Vector2(50f, 80f), ContentArt.Berry)),
        ]);
        // Raised by half the height of 3.2 to stand on groundTop.
        var building = WorldMapScene.Building("Theatre", WorldBuildingType.TalentShow_Z2B4, LevelType.TalentShow_Z2B4L1,
            new Vector2(WorldMapScene.THEATRE_X, groundTop + 1.6f), sprite, new Vector2(3f, 3.2f));
        var door = ContentArt.Sprite("world/theatre-door", 100, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 110f), ContentArt.Coral, 40f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(6f, 110f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
        ]);
        // The door's foot comes to -1.55, level with the painted wall's lower edge at 155 pixels.
        WorldMapScene.Door(building, "Door", LevelType.TalentShow_Z2B4L1, new Vector2(0f, -1f), door, new Vector2(1f, 1.1f));
    }
}
