/*
 * Builds one block that leads to two levels. Add paints the front, creates the building with the
 * music studio as its main level, then adds a door for each studio, listing the movie studio as a
 * further valid level before its door is made. The signs are painted into the front at 80 pixels
 * left and right of the centre, and the doors hang 0.8 units to either side, so a sign and its
 * door must move together. Star supplies the outline for the stars on the front and on one door.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The studios on the map's left lot: a lilac block with a record over its music studio door and a clapperboard and film over its movie studio door.</summary>
public static class WorldMapStudios
{
    public const string MUSIC_DOOR = "Music studio";
    /// <summary>
    /// Despite its name, this door is given the movie studio's level type.
    /// </summary>
    public const string PHOTO_DOOR = "Photo studio";

    public static void Add(float groundTop)
    {
        // The three dark stripes climb 4.3 pixels for every 26 to the right, which follows the
        // clapper stick's own slope of 14 pixels over 84. The film's six holes are 23 pixels
        // apart, from 22 to 137, inside a strip that runs from 5 to 155.
        var sprite = ContentArt.Sprite("world/studios", 360, 320, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(340f, 280f), ContentArt.Lilac.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -120f), new Vector2(360f, 40f), ContentArt.Lilac.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-80f, -40f), 34f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-80f, -40f), 10f, ContentArt.Berry)),
            // Over the movie studio's door a clapperboard and a strip of film, the signs a child knows films by.
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(80f, -28f), new Vector2(84f, 48f), ContentArt.Ink, 6f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(38f, -58f), c + new Vector2(122f, -72f), c + new Vector2(124f, -58f), c + new Vector2(40f, -44f)], ContentArt.Cream, 3f)),
            .. Enumerable.Range(0, 3).Select(i => VectorShape.Polygon(
                [c + new Vector2(50f + (i * 26f), -60f - (i * 4.3f)), c + new Vector2(62f + (i * 26f), -62f - (i * 4.3f)), c + new Vector2(64f + (i * 26f), -48f - (i * 4.3f)), c + new Vector2(52f + (i * 26f), -46f - (i * 4.3f))], ContentArt.Ink) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.Polygon(Star(c + new Vector2(80f, -22f), 16f, 7f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(80f, 16f), new Vector2(150f, 26f), ContentArt.Ink, 4f)),
            .. Enumerable.Range(0, 6).Select(i => VectorShape.RoundedRectangle(c + new Vector2(22f + (i * 23f), 16f), new Vector2(12f, 12f), ContentArt.Cream, 2f) with { OutlineWidth = 0f }),
        ]);
        // Half the height of 3.2 lifts the centre so that the base rests on groundTop. The
        // building itself is tied to the music studio's level.
        var building = WorldMapScene.Building("Studios", WorldBuildingType.MusicStudio_L122, LevelType.MusicStudio_L122, new Vector2(WorldMapScene.MUSIC_STUDIO_X, groundTop + 1.6f), sprite, new Vector2(3.4f, 3.2f));
        var musicDoor = ContentArt.Sprite("world/music-studio-door", 90, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 120f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(24f, 8f), 7f, ContentArt.Lemon)),
        ]);
        // Centre at -1 with a height of 1.2 brings the door's foot to -1.6, exactly the building's
        // base; the other door uses the same numbers.
        WorldMapScene.Door(building, MUSIC_DOOR, LevelType.MusicStudio_L122, new Vector2(-0.8f, -1f), musicDoor, new Vector2(0.9f, 1.2f));
        var photoDoor = ContentArt.Sprite("world/photo-studio-door", 90, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 120f), ContentArt.Sky.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon(Star(c + new Vector2(0f, -26f), 20f, 9f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(24f, 8f), 7f, ContentArt.Lemon)),
        ]);
        // The building was made for the music studio alone, so the level behind the second door
        // has to be named here as well.
        building.MoreValidLevelTypes = [LevelType.MovieStudio_L108];
        WorldMapScene.Door(building, PHOTO_DOOR, LevelType.MovieStudio_L108, new Vector2(0.8f, -1f), photoDoor, new Vector2(0.9f, 1.2f));
    }

    /// <summary>
    /// Ten points, 36 degrees apart, clockwise from the top, alternating between the outer and
    /// inner radius to give five tips. With radii 20 and 9, the first point is (0, -20), the second
    /// about (5.3, -7.3), and the sixth (0, 9), the notch at the bottom. Minus the cosine is needed
    /// because y grows downward in the art.
    /// </summary>
    private static Vector2[] Star(Vector2 c, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i => c + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? outer : inner)))];
}
