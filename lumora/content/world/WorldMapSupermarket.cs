/*
 * Builds the supermarket in one call: Add paints the shop front, creates the building from it and
 * attaches a glass door that carries the same level type. The front has no door painted in, only a
 * gap between its windows, so the art and the door's offset and width depend on each other.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The supermarket on the map's left: a wide shop under a green awning, a cart sign on its roof.</summary>
public static class WorldMapSupermarket
{
    public static void Add(float groundTop)
    {
        // The awning comes after the wall to cover its top edge. The windows end 75 pixels from
        // the centre, which leaves 20 pixels on either side of the 110 pixel wide door.
        var sprite = ContentArt.Sprite("world/supermarket", 340, 260, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(330f, 200f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -62f), new Vector2(340f, 34f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -105f), new Vector2(120f, 44f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-25f, -92f), 6f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(25f, -92f), 6f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-110f, 20f), new Vector2(70f, 60f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(110f, 20f), new Vector2(70f, 60f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        // 1.3 is half the height of 2.6, so the shop stands on groundTop.
        var building = WorldMapScene.Building("Supermarket", WorldBuildingType.Supermarket_Z1B4, LevelType.Supermarket_Z1B4L1, new Vector2(WorldMapScene.SUPERMARKET_X, groundTop + 1.3f), sprite, new Vector2(3.4f, 2.6f));
        var door = ContentArt.Sprite("world/supermarket-door", 110, 100, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 100f), ContentArt.Sky.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(6f, 100f), ContentArt.Slate, 0f) with { OutlineWidth = 0f },
        ]);
        // A centre at -0.8 and a height of 1 put the door's foot at -1.3, right on the base.
        WorldMapScene.Door(building, "Door", LevelType.Supermarket_Z1B4L1, new Vector2(0f, -0.8f), door, new Vector2(1.1f, 1f));
    }
}
