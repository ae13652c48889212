using System.Numerics;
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
    public const float LOW_BOARD = 1.1f;
    public const float HIGH_BOARD = 2.3f;
    public const string LOW_BOARD_GUID = "0a03e2af-c103-4b6f-a894-7ae3dbfbf45a";
    public const string HIGH_BOARD_GUID = "7a3e3a5b-162c-49f4-80a6-c058347797a9";

    /// <summary>How a thing on the shelf is drawn.</summary>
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

    /// <summary>A shelf of the given things, half on each board, each with the handler it brings; the things in the given order.</summary>
    public static List<SceneObject> Build(string name, Vector2 position, string lowBoardGuid, string highBoardGuid, IReadOnlyList<(string Name, Type Handler, Color Color, Look Look, string Guid)> things)
    {
        var made = new List<SceneObject>();
        var sprite = PlaceFurniture.StandingSprite("mall/shelf", (int)(WIDTH * ContentArt.PIXELS_PER_UNIT), 250, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH * 50f + 8f, bottom - 125f), new Vector2(16f, 250f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH * 50f - 8f, bottom - 125f), new Vector2(16f, 250f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - LOW_BOARD * 100f), new Vector2(WIDTH * 100f, 14f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HIGH_BOARD * 100f), new Vector2(WIDTH * 100f, 14f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]);
        var shelf = PlaceFurniture.Furniture(name, position, sprite);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        PlaceFurniture.Area<LevelDropArea>(name + " Low", shelf, lowBoardGuid, new Vector2(0f, LOW_BOARD - thickness / 2f), new Vector2(WIDTH, thickness));
        PlaceFurniture.Area<LevelDropArea>(name + " High", shelf, highBoardGuid, new Vector2(0f, HIGH_BOARD - thickness / 2f), new Vector2(WIDTH, thickness));
        var half = things.Count / 2;
        for (var i = 0; i < things.Count; i++)
        {
            var (thingName, handler, color, look, guid) = things[i];
            var board = i < half ? HIGH_BOARD : LOW_BOARD;
            var slot = i % half;
            var x = position.X - WIDTH / 2f + 0.3f + slot * (WIDTH - 0.6f) / (half - 1);
            var thing = Thing(thingName, guid, new Vector2(x, position.Y + board), ThingSprite(thingName, color, look));
            thing.AddComponent(handler);
            made.Add(thing);
        }

        return made;
    }

    private static SceneObject Thing(string name, string sceneGuid, Vector2 position, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.36f, height = 0.36f, offset = new Vector2(0f, 0.18f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    private static Sprite? ThingSprite(string name, Color color, Look look) => PlaceFurniture.StandingSprite("mall/" + name, 40, 40, (c, bottom) => look switch
    {
        Look.Ball => [ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 17f), 16f, color)) with { Shadow = true }],
        Look.Bar => [ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 16f, bottom - 8f), new Vector2(c.X + 16f, bottom - 8f), 6f, color)) with { Shadow = true }],
        Look.Sign =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 22f), 3f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 28f), 11f, color)) with { Shadow = true },
        ],
        Look.Disc => [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 7f), new Vector2(36f, 14f), color)) with { Shadow = true }],
        Look.Book => [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(28f, 30f), color, 4f)) with { Shadow = true }],
        _ =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(20f, 28f), color, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(10f, 8f), ContentArt.Cream)),
        ],
    });
}
