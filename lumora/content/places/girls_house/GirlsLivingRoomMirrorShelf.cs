/*
 * Hangs a wall shelf with a mirror at its right end and stands a toy bird on the floor near it.
 * Build draws board and mirror as one sprite, hangs it above the given floor height, lays a drop
 * area along the board and marks that area so that what it holds faces right. The bird is placed
 * in the scene by itself, not as part of the shelf.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A wall shelf left of the front door with a little mirror at its right end: whatever is put on it turns to face the
/// mirror, like the toy bird waiting on the floor below.
/// </summary>
public static class GirlsLivingRoomMirrorShelf
{
    public const float SHELF_X = -12.2f;
    public const float SHELF_HEIGHT = 3.4f;
    public const float SHELF_WIDTH = 1.8f;
    /// <summary>
    /// The shelf's right end is at -12.2 + 0.9 = -11.3, so the bird's middle stands 0.25 beyond it.
    /// </summary>
    public const float BIRD_X = -11.05f;
    public const string SHELF_TOP_GUID = "915a22bf-fb0c-475d-9343-fb307cdbcdd4";
    public const string BIRD = "Toy Bird";
    public const string BIRD_GUID = "e99e5b30-0896-4592-a982-d01ed8ea657f";

    public static void Build(float groundTop)
    {
        const int WIDTH = (int)(SHELF_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int MIRROR = 70;
        var wood = ContentArt.Cocoa.Lighten(0.2f);
        // Later shapes cover earlier ones, so the board hides the mirror's foot: the mirror spans
        // 20 to 90 pixels above the bottom, and the board's surface is at 14 + 7 = 21.
        var sprite = PlaceFurniture.StandingSprite("livingroom/mirror-shelf", WIDTH, MIRROR + 34, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + WIDTH / 2f - 30f, bottom - 20f - MIRROR / 2f), new Vector2(44f, MIRROR), ContentArt.Lemon.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X + WIDTH / 2f - 32f, bottom - 24f - MIRROR / 2f), new Vector2(28f, MIRROR - 18f), ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 2f + 20f, bottom - 6f), new Vector2(14f, 14f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(WIDTH, 14f), wood), ContentArt.LARGE_OUTLINE),
        ]);
        var shelf = PlaceFurniture.Furniture("Mirror Shelf", new Vector2(SHELF_X, groundTop + SHELF_HEIGHT), sprite);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        // The area is 1.2 wide and shifted 0.2 left, so it covers -0.8 to 0.4 of a board that runs
        // from -0.9 to 0.9, which keeps things off the mirror. Half the thickness is taken off so
        // that its upper edge, not its middle, lies at the board's surface.
        var top = PlaceFurniture.Area<LevelDropArea>("Mirror Shelf Top", shelf, SHELF_TOP_GUID, new Vector2(-0.2f, 0.21f - thickness / 2f), new Vector2(SHELF_WIDTH - 0.6f, thickness));
        // Flipped faces right, towards the mirror.
        top.SceneObject.AddComponent<LevelDropAreaForceFlippedStateHandler>()!._isFlipped = true;
        GirlsLivingRoomTable.Thing(BIRD, BIRD_GUID, new Vector2(BIRD_X, groundTop), BirdSprite(), 0.42f, 0.4f);
    }

    // Drawn looking left, so it shows which way it faces.
    private static Sprite? BirdSprite() => PlaceFurniture.StandingSprite("livingroom/toy-bird", 44, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 4f, bottom - 13f), new Vector2(34f, 24f), ContentArt.Sky)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 19f, bottom - 29f), new(c.X - 11f, bottom - 32f), new(c.X - 11f, bottom - 26f)], ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 6f, bottom - 29f), 9f, ContentArt.Sky)),
        VectorShape.Circle(new Vector2(c.X - 8f, bottom - 31f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);
}
