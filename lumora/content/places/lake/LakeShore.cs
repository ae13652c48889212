/*
 * Sets out the lake's shore on the ground line, pairing each rack with its item through a shared
 * LakeHangedItemType. The lake scene's builder calls Build inside its Objects.BeginBuild block,
 * and Build works through the private Rack and Basket helpers. Rack returns its hanging area, not
 * the furniture, and the paddle and the board are created under that area's transform, so those
 * two racks have to be built before their items. Nothing is kept between calls: the class holds
 * only positions, names and ids.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Lake;

/// <summary>
/// The lake's shore: a paddleboard rack, a kayak rack and a paddle rack that each hold only their own boat gear, a basket for the catch, and two hiding places of the treetop hunt with the hunt's basket under the dock.
/// </summary>
public static class LakeShore
{
    /// <summary>
    /// The x positions leave the shore pieces clear of one another. With the widths passed in
    /// Build, the paddleboard rack's bar covers -11.95 to -10.45, the kayak's -10 to -7.2 and the
    /// paddle's -5.9 to -4.1, and the first hunt place at -6.8 falls in the gap between the last
    /// two. The scene's left edge is at -12, so the paddleboard rack has almost no room to move or
    /// widen.
    /// </summary>
    public const float BASKET_X = -2.6f;
    public const float PADDLE_RACK_X = -5f;
    public const float KAYAK_RACK_X = -8.6f;
    /// <summary>
    /// Equal to KAYAK_RACK_X, because the kayak is placed by world position and not under its rack;
    /// move both together.
    /// </summary>
    public const float KAYAK_X = -8.6f;
    public const float PADDLEBOARD_RACK_X = -11.2f;
    public const float RACK_HEIGHT = 1.2f;

    /// <summary>The treetop hunt's basket stands under the dock, between its legs.</summary>
    public const float HUNT_BASKET_X = LakeFishing.DOCK_X;
    /// <summary>
    /// The basket and rack ids go to the areas that take items, not to the furniture around them;
    /// the paddle, kayak and paddleboard ids go to the items themselves.
    /// </summary>
    public const string BASKET_GUID = "123b9b3c-aa10-46c8-b567-007c50ddb720";
    public const string PADDLE_RACK_GUID = "e80f9f5e-bdeb-4d07-abbf-3dd52c205d1c";
    public const string KAYAK_RACK_GUID = "78ac88a4-dd4a-48c9-b7d1-aabc1f2c9d7e";
    public const string PADDLE_GUID = "5e5a694b-4401-43ec-982c-c063a2ac1ecd";
    public const string KAYAK_GUID = "d51b44e5-7dff-45b6-8fbb-a17c79a1052d";
    public const string PADDLEBOARD_RACK_GUID = "642a585d-dbfa-42a1-9fa6-8f4a91cb4e6b";
    public const string PADDLEBOARD_GUID = "679ef98e-811f-489e-b481-2985aaed2d52";
    public const string PADDLE_NAME = "Paddle";
    public const string KAYAK_NAME = "Kayak";
    public const string PADDLEBOARD_NAME = "Paddleboard";

    /// <summary>The treetop hunt's hiding places here: by the racks, and by the basket.</summary>
    public static readonly float[] HuntSpawnerXs = [-6.8f, -1.4f];

    public static void Build(float groundTop)
    {
        Basket(new Vector2(BASKET_X, groundTop));
        var paddleRack = Rack("Paddle Rack", PADDLE_RACK_X, groundTop, PADDLE_RACK_GUID, LakeHangedItemType.Paddle, 1.8f);
        Rack("Kayak Rack", KAYAK_RACK_X, groundTop, KAYAK_RACK_GUID, LakeHangedItemType.Kayak, 2.8f);
        // The paddle starts as a child of the rack's hanging area, so it follows the rack when
        // PADDLE_RACK_X changes.
        var paddleObject = new SceneObject(PADDLE_NAME, paddleRack.Transform);
        paddleObject.AddComponent<PDSceneObject>().SetSceneGuid(PADDLE_GUID);
        // The paddle's blade and the board drawn deep enough to see from the shore, each with a stripe of its own.
        var paddle = PlaceKit.Dress<LevelItem>(paddleObject, "lake/paddle", 150, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 15f, bottom - 20f), new Vector2(110f, 12f), ContentArt.Cocoa.Lighten(0.2f), 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 66f, bottom - 20f), new Vector2(16f, 20f), ContentArt.Ink.Lighten(0.3f), 5f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 50f, bottom - 20f), new Vector2(50f, 38f), ContentArt.Coral)),
            VectorShape.Ellipse(new Vector2(c.X + 50f, bottom - 20f), new Vector2(30f, 6f), ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        // Must be the same type that was given to the paddle's rack above, since the type is what
        // pairs an item with its rack.
        paddle.SceneObject.AddComponent<LevelLakeHangedItemHandler>()._campsiteHangedItemType = LakeHangedItemType.Paddle;
        // Unlike the paddle and the board, the kayak starts on the ground below its rack's bar,
        // which is why the result of that Rack call is not kept.
        var kayak = PlaceKit.Thing<LevelItem>(KAYAK_NAME, KAYAK_GUID, new Vector2(KAYAK_X, groundTop), "lake/kayak", 240, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 120f, bottom - 40f), new(c.X + 120f, bottom - 40f), new(c.X + 80f, bottom), new(c.X - 80f, bottom)], ContentArt.Lemon, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 38f), new Vector2(70f, 12f), ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        ]);
        kayak.SceneObject.AddComponent<LevelLakeHangedItemHandler>()._campsiteHangedItemType = LakeHangedItemType.Kayak;
        var boardRack = Rack("Paddleboard Rack", PADDLEBOARD_RACK_X, groundTop, PADDLEBOARD_RACK_GUID, LakeHangedItemType.Paddleboard, 1.5f);
        var boardObject = new SceneObject(PADDLEBOARD_NAME, boardRack.Transform);
        boardObject.AddComponent<PDSceneObject>().SetSceneGuid(PADDLEBOARD_GUID);
        var board = PlaceKit.Dress<LevelItem>(boardObject, "lake/paddleboard", 140, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(136f, 36f), ContentArt.Teal, 18f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(96f, 8f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 20f), 7f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        board.SceneObject.AddComponent<LevelLakeHangedItemHandler>()._campsiteHangedItemType = LakeHangedItemType.Paddleboard;
        // Ids and positions are matched by index, so HuntSpawnerXs needs at least as many entries
        // as LakeSpawnerIds; an id without a position would throw here and stop the build.
        for (var i = 0; i < Treetop.TreetopHuntData.LakeSpawnerIds.Length; i++)
        {
            Treetop.TreetopHuntData.Spawner(Treetop.TreetopHuntData.LakeSpawnerIds[i], new Vector2(HuntSpawnerXs[i], groundTop));
        }

        Treetop.TreetopHuntBasket.Build(HUNT_BASKET_X, groundTop);
    }

    private static LevelLakeHangerArea Rack(string name, float x, float groundTop, string guid, LakeHangedItemType type, float width)
    {
        // The picture is 30 pixels wider than the hanging width, leaving 15 over at each end for
        // the posts, whose centres sit 12 pixels in from the edges. The cast drops any fraction.
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT) + 30;
        // The picture's key is made from the name, so "Paddle Rack" gives "lake/paddle-rack";
        // renaming a rack changes its key too.
        var rack = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), PlaceFurniture.StandingSprite("lake/" + name.ToLowerInvariant().Replace(' ', '-'), pixels, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - pixels / 2f + 12f, bottom - 75f), new Vector2(14f, 150f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + pixels / 2f - 12f, bottom - 75f), new Vector2(14f, 150f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 116f), new Vector2(pixels, 12f), ContentArt.Cocoa.Lighten(0.15f), 4f)),
        ]));
        // Racks sort at -6, in front of the fish basket at -8 and far in front of the shore
        // scenery at -94.
        rack.GetComponent<TrovSortingGroup>()!.SortingOrder = -6;
        var area = PlaceFurniture.Area<LevelLakeHangerArea>(name + " Bar", rack, guid, new Vector2(0f, RACK_HEIGHT), new Vector2(width, 0.6f));
        area._campsiteHangedItemType = type;
        return area;
    }

    private static void Basket(Vector2 position)
    {
        var basket = PlaceFurniture.Furniture("Fish Basket", position, PlaceFurniture.StandingSprite("lake/fish-basket", 120, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 58f, bottom - 66f), new(c.X + 58f, bottom - 66f), new(c.X + 46f, bottom), new(c.X - 46f, bottom)], ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(new Vector2(c.X - 38f, bottom - 40f), new Vector2(c.X + 38f, bottom - 40f), 3f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        ]));
        basket.GetComponent<TrovSortingGroup>()!.SortingOrder = -8;
        // The area is a child piece of the basket, 0.45 above its base and 1 wide. Overlap is
        // switched on here and not on the racks, so one catch need not keep clear of another.
        PlaceFurniture.Area<LevelDropArea>("Fish Basket Inside", basket, BASKET_GUID, new Vector2(0f, 0.45f), new Vector2(1f, PlaceFurniture.AREA_THICKNESS)).AllowOverlappingItems = true;
    }
}
