/*
 * Builds a shelf as one furniture picture with a drop area on every board, then stands a row of
 * items on the boards. The short Build passes the mall's own table to the general one, which takes
 * any list of things and two board ids. That one picks the boards from the number of things, lays
 * the drop areas, then walks the things in order, making each through Thing and ThingSprite and
 * adding its handler last. The items are returned in the order given, so a caller can configure
 * them afterwards.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>The mall's shelf: two boards of things to try, each bringing its own animations to whoever holds it.</summary>
public static class MallShelf
{
    public const float SHELF_X = -5.2f;
    public const float WIDTH = 3.6f;
    /// <summary>
    /// Board heights are measured up from the shelf's foot. The upper three stand 1.2 apart and the
    /// foot board 0.98 below the low one, so a taller picture would run into the board above.
    /// </summary>
    public const float LOW_BOARD = 1.1f;
    public const float HIGH_BOARD = 2.3f;
    public const string LOW_BOARD_GUID = "0a03e2af-c103-4b6f-a894-7ae3dbfbf45a";
    public const float TOP_BOARD = 3.5f;
    public const float BOTTOM_BOARD = 0.12f;
    public const int PER_BOARD = 4;

    // A thing's touch box, as big as its picture.
    private const float TOUCH = MallThingPictures.SIZE / 100f * 0.9f;

    private static readonly Color s_shadow = new(0f, 0f, 0f, VectorShape.SHADOW_ALPHA);
    public const string HIGH_BOARD_GUID = "7a3e3a5b-162c-49f4-80a6-c058347797a9";

    // The boards a shelf of two, three or four boards has, from the top down.
    private static readonly float[][] s_boardsByCount = [[], [], [HIGH_BOARD, LOW_BOARD], [TOP_BOARD, HIGH_BOARD, LOW_BOARD], [TOP_BOARD, HIGH_BOARD, LOW_BOARD, BOTTOM_BOARD]];

    /// <summary>How a thing with no picture of its own is drawn.</summary>
    public enum Look { Ball, Bar, Sign, Disc, Book, Bottle }

    /// <summary>The things on the shelf: name, the handler it brings, colour, look and scene guid.</summary>
    public static readonly (string Name, Type Handler, Color Color, Look Look, string Guid)[] Things =
    [
        ("Pompoms", typeof(LevelCAPompomsItemHandler), ContentArt.Berry, Look.Ball, "1e97d4f9-36b8-4148-b42f-66c8ece51df5"),
        ("Rolling Pin", typeof(LevelCARollingPinItemHandler), ContentArt.Sand, Look.Bar, "4272db90-c6e5-4d8f-b0c1-45a0f2615cff"),
        ("Stop Sign", typeof(LevelCAStopSignItemHandler), ContentArt.Coral, Look.Sign, "9de7fb32-b16c-48bd-b9cf-dc389f87b5e8"),
        ("Plate", typeof(LevelCAPlateItemHandler), ContentArt.Cream, Look.Disc, "bdbc2ab7-611d-483e-a216-8e9195250f2d"),
        ("Picture Book", typeof(LevelCAReadingInfantsBookItemHandler), ContentArt.Lemon, Look.Book, "721b9f8a-ba5a-4b01-b124-0fd677813da1"),
        ("Football", typeof(LevelCASoccerBallItemHandler), ContentArt.Cream, Look.Ball, "0a787536-0007-4f4a-8bbd-6bc549a7d4e2"),
        ("Spoon", typeof(LevelCASpoonItemHandler), ContentArt.Slate, Look.Bar, "4a9029f2-c139-4b71-ab2f-c87ca188d5d4"),
        ("Story Book", typeof(LevelCAReadingAloudItemHandler), ContentArt.Teal, Look.Book, "b3c4053b-f9bb-4448-9f23-359bc3b09181"),
        ("Ruler", typeof(LevelCARulerItemHandler), ContentArt.Lemon, Look.Bar, "6f2b3a30-0a5e-4940-82dc-8834c3c4dbfb"),
        ("Sticker", typeof(LevelCAStickerItemHandler), ContentArt.Lilac, Look.Disc, "709a8861-adc5-4e16-80aa-c1f9a320ec3a"),
        ("Whistle", typeof(LevelCARefWhistleItemHandler), ContentArt.Sky, Look.Ball, "6d39ac06-e986-4813-a69e-623557c40b19"),
        ("Red Card", typeof(LevelCARefCardItemHandler), ContentArt.Coral, Look.Book, "bb220c53-0510-4ddc-9d64-bb7773769bc7"),
        ("Flag", typeof(LevelCARefFlagItemHandler), ContentArt.Leaf, Look.Sign, "ae0f467f-853a-4be7-be09-049c9590e7a7"),
        ("Bouncy Ball", typeof(LevelCARubberballItemHandler), ContentArt.Teal, Look.Ball, "5873966d-cc58-483c-87c6-b90858408cf2"),
        ("Shampoo", typeof(LevelCAShampooItemHandler), ContentArt.Sky, Look.Bottle, "c9616a8b-3f8e-45e8-9f9b-496dd1570466"),
        ("Flower", typeof(LevelCASmellingItemHandler), ContentArt.Berry, Look.Ball, "4518b3dd-a66d-4dcc-b52f-eb585df8fd23"),
    ];

    public static void Build(Vector2 position) => _ = Build("Mall Shelf", position, LOW_BOARD_GUID, HIGH_BOARD_GUID, Things);

    /// <summary>
    /// A shelf of the given things, at most four to a board so each is drawn big: two boards, then a third on top and a
    /// fourth at the foot when there are more; the things in the given order, from the top board down.
    /// </summary>
    public static List<SceneObject> Build(string name, Vector2 position, string lowBoardGuid, string highBoardGuid, IReadOnlyList<(string Name, Type Handler, Color Color, Look Look, string Guid)> things)
    {
        var made = new List<SceneObject>();
        // Rounds up: 5 things give (5 + 3) / 4 = 2 boards, 9 give 3 and 14 give 4. The clamp keeps
        // to the filled rows of s_boardsByCount, since Max below would throw on the empty rows 0
        // and 1. From 17 things on, the boards stay at four and the rows grow denser.
        var boardCount = Math.Clamp((things.Count + PER_BOARD - 1) / PER_BOARD, 2, 4);
        var boards = s_boardsByCount[boardCount];
        var height = (int)((boards.Max() + 0.2f) * 100f);
        // Inside the picture y grows downward, so bottom minus a height times 100 lands on that
        // height at 100 pixels to the unit. The key carries the board count because the height and
        // the boards follow from it alone.
        var sprite = PlaceFurniture.StandingSprite($"mall/shelf-{boardCount}", (int)(WIDTH * ContentArt.PIXELS_PER_UNIT), height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH * 50f + 8f, bottom - height / 2f), new Vector2(16f, height), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH * 50f - 8f, bottom - height / 2f), new Vector2(16f, height), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            .. boards.Select(board => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - board * 100f), new Vector2(WIDTH * 100f, 14f), ContentArt.Sand), ContentArt.LARGE_OUTLINE)),
        ]);
        var shelf = PlaceFurniture.Furniture(name, position, sprite);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        foreach (var board in boards)
        {
            // Matching floats exactly works because the boards come from these same constants. The
            // foot board falls to the last arm, so a new height in s_boardsByCount without an arm
            // of its own would share that board's name and id.
            var (areaName, guid) = board switch
            {
                LOW_BOARD => (" Low", lowBoardGuid),
                HIGH_BOARD => (" High", highBoardGuid),
                TOP_BOARD => (" Top", BoardGuid(highBoardGuid, "top")),
                _ => (" Bottom", BoardGuid(lowBoardGuid, "bottom")),
            };
            PlaceFurniture.Area<LevelDropArea>(name + areaName, shelf, guid, new Vector2(0f, board - thickness / 2f), new Vector2(WIDTH, thickness));
        }

        // Spreads the things out instead of filling boards to four: 5 things on two boards give (5
        // + 1) / 2 = 3, so three above and two below. With no things this is 0, but the loop that
        // divides by it does not run.
        var perBoard = (things.Count + boards.Length - 1) / boards.Length;
        for (var i = 0; i < things.Count; i++)
        {
            var (thingName, handler, color, look, guid) = things[i];
            var board = boards[i / perBoard];
            // Centres a short row while keeping the spacing of a full one. With four to a board
            // the step is (3.6 - 0.8) / 4 = 0.7: a full row stands at -1.05, -0.35, 0.35 and 1.05
            // from the middle, and the last two of 14 things at -0.35 and 0.35.
            var onBoard = Math.Min(perBoard, things.Count - (i / perBoard * perBoard));
            var step = (WIDTH - 0.8f) / perBoard;
            var x = position.X - step * (onBoard - 1) / 2f + (i % perBoard) * step;
            var thing = Thing(thingName, guid, new Vector2(x, position.Y + board), ThingSprite(thingName, color, look));
            thing.AddComponent(handler);
            made.Add(thing);
        }

        return made;
    }

    // A board added to a shelf keeps one id from build to build: made from its shelf's board it stands above or below.
    private static string BoardGuid(string shelfBoardGuid, string board) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(shelfBoardGuid + "/" + board)).AsSpan(0, 16)).ToString();

    /// <summary>
    /// Makes the item without its handler. The touch box is raised by half its height so that it
    /// rests on the object's origin, which stands at board height.
    /// </summary>
    private static SceneObject Thing(string name, string sceneGuid, Vector2 position, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TOUCH, height = TOUCH, offset = new Vector2(0f, TOUCH / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// The key holds the name but not the colour or look, so one name should stand for one picture
    /// across shelves. The shadow comes first in the list to lie under the thing.
    /// </summary>
    private static Sprite? ThingSprite(string name, Color color, Look look) =>
        PlaceFurniture.StandingSprite("mall/thing-" + name, MallThingPictures.SIZE, MallThingPictures.SIZE, (c, bottom) =>
            [VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(MallThingPictures.SIZE * 0.8f, 12f), s_shadow) with { OutlineWidth = 0f }, .. MallThingPictures.Draw(name, color, look, new MallThingPen(new Vector2(c.X, bottom)))]);
}
