/*
 * Sets the furniture store on the map with a door beside its show window. The front is one flat
 * picture, so the sofa and lamp in the window are painted shapes and not objects of their own. The
 * building is created first and passed to the door call, and both are given the same show room
 * level.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The furniture store past the lake: a wide teal shop with a big window showing a sofa and a lamp, a sofa on its sign.</summary>
public static class WorldMapFurnitureStore
{
    /// <summary>
    /// The middle of the store along the map, in world units; public, so other code can line up
    /// with it.
    /// </summary>
    public const float X = -55.6f;

    public static void Add(float groundTop)
    {
        // The window spans x 10 to 140 and y -30 to 70, and the sofa and lamp are listed after it
        // and kept within those bounds, or they would be hidden or hang over the wall. The sign's
        // sofa is a seat with a narrower back overlapping it by 3 px.
        var sprite = ContentArt.Sprite("world/furniture-store", 340, 280, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(320f, 210f), ContentArt.Teal.Lighten(0.35f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -92f), new Vector2(200f, 48f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -86f), new Vector2(70f, 18f), ContentArt.Berry, 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -100f), new Vector2(54f, 16f), ContentArt.Berry.Lighten(0.15f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(75f, 20f), new Vector2(130f, 100f), ContentArt.Sky.Lighten(0.45f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(60f, 50f), new Vector2(70f, 24f), ContentArt.Berry, 10f)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(115f, 60f), c + new Vector2(115f, 5f), 3f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(105f, 5f), c + new Vector2(125f, 5f), c + new Vector2(130f, 22f), c + new Vector2(100f, 22f)], ContentArt.Lemon, 4f)),
        ]);
        // Adding 1.4, half the height of 2.8, brings the store's foot down to groundTop.
        var building = WorldMapScene.Building("Furniture Store", WorldBuildingType.FurnitureStore_T1Z3, LevelType.FurnitureStoreShowRoom_F1_L46,
            new Vector2(X, groundTop + 1.4f), sprite, new Vector2(3.4f, 2.8f));
        var door = ContentArt.Sprite("world/furniture-store-door", 90, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 110f), ContentArt.Cocoa.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(28f, 0f), 6f, ContentArt.Lemon)),
        ]);
        // Set to the left at -0.85, the door ends near x -40 px and leaves the window free; its
        // foot at -1.4 matches the store's.
        WorldMapScene.Door(building, "Door", LevelType.FurnitureStoreShowRoom_F1_L46, new Vector2(-0.85f, -0.85f), door, new Vector2(0.9f, 1.1f));
    }
}
