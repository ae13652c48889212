/*
 * Puts the daycare on the map in two steps: a building with a drawn front, then a door fixed to
 * that building. Both steps use the same level and size their parts in world units, while the
 * pictures are laid out in pixels, about 100 to a unit. Moving a window, block or door therefore
 * means checking the other scale too.
 */
using System.Numerics;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The daycare at the map's right end: a low lemon house with a rainbow over its round door and toy blocks by the wall.</summary>
public static class WorldMapDaycare
{
    public static void Add(float groundTop)
    {
        // The rainbow is three discs on one centre, radius 34, 22 and 12, listed from largest to
        // smallest because each later one covers the middle of the one before. The top toy block
        // at x -95 straddles the seam between the lower two, at -110 and -80, and overlaps them by
        // 2 px.
        var sprite = ContentArt.Sprite("world/daycare", 320, 280, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(280f, 200f), ContentArt.Lemon.Lighten(0.3f), 20f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-160f, -50f), c + new Vector2(0f, -130f), c + new Vector2(160f, -50f)], ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -62f), 34f, ContentArt.Sky.Lighten(0.4f))),
            VectorShape.Circle(c + new Vector2(0f, -62f), 22f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(0f, -62f), 12f, ContentArt.Lemon) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-92f, 20f), new Vector2(54f, 50f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(92f, 20f), new Vector2(54f, 50f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-110f, 118f), new Vector2(30f, 30f), ContentArt.Leaf, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-80f, 118f), new Vector2(30f, 30f), ContentArt.Lilac, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-95f, 90f), new Vector2(30f, 30f), ContentArt.Coral, 4f)),
        ]);
        // The lift of 1.4 is half the height of 2.8, so a taller house needs a larger lift to keep
        // its foot on the ground.
        var building = WorldMapScene.Building("Daycare", WorldBuildingType.Daycare_T1Z2, LevelType.Daycare_L25,
            new Vector2(WorldMapScene.DAYCARE_X, groundTop + 1.4f), sprite, new Vector2(3.2f, 2.8f));
        // The picture is 100 px wide but the door drawn in it only 90, which is the 0.9 given as
        // its width below. A corner radius of 40 on that width leaves just 10 px straight, hence
        // the round look.
        var door = ContentArt.Sprite("world/daycare-door", 100, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 110f), ContentArt.Leaf, 40f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(28f, 8f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        WorldMapScene.Door(building, "Door", LevelType.Daycare_L25, new Vector2(0f, -0.85f), door, new Vector2(0.9f, 1.1f));
    }
}
