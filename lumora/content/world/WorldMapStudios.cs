using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The studios on the map's left lot: a lilac block with a record on its sign, its music studio door and its photo studio door.</summary>
public static class WorldMapStudios
{
    public const string MUSIC_DOOR = "Music studio";
    public const string PHOTO_DOOR = "Photo studio";

    public static void Add(float groundTop)
    {
        var sprite = ContentArt.Sprite("world/studios", 360, 320, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(340f, 280f), ContentArt.Lilac.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -120f), new Vector2(360f, 40f), ContentArt.Lilac.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-80f, -40f), 34f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-80f, -40f), 10f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(80f, -40f), new Vector2(76f, 52f), ContentArt.Slate, 10f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(80f, -40f), 16f, ContentArt.Sky.Lighten(0.3f))),
        ]);
        var building = WorldMapScene.Building("Studios", WorldBuildingType.MusicStudio_L122, LevelType.MusicStudio_L122, new Vector2(WorldMapScene.MUSIC_STUDIO_X, groundTop + 1.6f), sprite, new Vector2(3.4f, 3.2f));
        var musicDoor = ContentArt.Sprite("world/music-studio-door", 90, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 120f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(24f, 8f), 7f, ContentArt.Lemon)),
        ]);
        WorldMapScene.Door(building, MUSIC_DOOR, LevelType.MusicStudio_L122, new Vector2(-0.8f, -1f), musicDoor, new Vector2(0.9f, 1.2f));
        var photoDoor = ContentArt.Sprite("world/photo-studio-door", 90, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 120f), ContentArt.Sky.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(24f, 8f), 7f, ContentArt.Lemon)),
        ]);
        building.MoreValidLevelTypes = [LevelType.MovieStudio_L108];
        WorldMapScene.Door(building, PHOTO_DOOR, LevelType.MovieStudio_L108, new Vector2(0.8f, -1f), photoDoor, new Vector2(0.9f, 1.2f));
    }
}
