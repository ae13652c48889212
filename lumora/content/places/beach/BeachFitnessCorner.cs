/*
 * Lays out a stretch of beach whose x positions are all offsets from the deck row's right end, so
 * the corner moves along when that row grows. Build is the single entry and makes the pieces from
 * left to right inside one build scope. Each piece is a picture with a shape or area, plus one
 * handler component that supplies what a person does with it. RIGHT_END hands the position on, and
 * BeachFacePaintStall starts from it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FurnitureStore;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The beach's fitness corner past the deck row: two stand seats whose sitters cheer the volleyball, a balance board a
/// person wobbles on, a foam roller to roll the back and legs with, and Rio the coach.
/// </summary>
public static class BeachFitnessCorner
{
    /// <summary>
    /// The pieces below lie between 1.2 and 7.8 from here, inside the WIDTH of 9. A piece moved or
    /// added has to stay within that, or it runs into what starts at RIGHT_END.
    /// </summary>
    public const float START = BeachDeckRow.RIGHT_END;
    public const float WIDTH = 9f;
    public const float RIGHT_END = START + WIDTH;
    public const float LEFT_SEAT_X = START + 1.2f;
    public const float RIGHT_SEAT_X = START + 2.6f;
    public const float BOARD_X = START + 4.6f;
    public const float ROLLER_X = START + 6.4f;
    public const float COACH_X = START + 7.8f;
    public const float BOARD_HEIGHT = 0.42f;
    public const string LEFT_SEAT = "Stand Seat Left";
    public const string RIGHT_SEAT = "Stand Seat Right";
    public const string BOARD_NAME = "Balance Board";
    public const string BOARD_DECK = "Balance Board Deck";
    public const string BOARD_CARRIER = "Balance Board Under Feet";
    public const string ROLLER_NAME = "Foam Roller";
    public const string COACH = "Rio";
    public const int COACH_ID = 266_412;

    // The one foam roller picture the person's skeleton has.
    private const string ROLLER_SKIN_ID = "1";
    /// <summary>
    /// The plank picture's width, from which the board's shape and its deck are also worked out.
    /// </summary>
    private const int BOARD_PIXELS = 130;

    public static void Build(float groundTop)
    {
        // Held until Build returns, so the coach at the end is still made within the scope.
        using var build = Objects.BeginBuild();
        Seat(LEFT_SEAT, LEFT_SEAT_X, groundTop, ContentArt.Sky, "4d8e1a2f-6b3c-4f7d-9a05-1e2c3b4d5f61");
        Seat(RIGHT_SEAT, RIGHT_SEAT_X, groundTop, ContentArt.Lemon, "5e9f2b3a-7c4d-4a8e-8b16-2f3d4c5e6a72");
        BalanceBoard(new Vector2(BOARD_X, groundTop));
        FoamRoller(new Vector2(ROLLER_X, groundTop));
        // When Person gives null, the whole chain gives null and the pattern fails, so the colours
        // are skipped and the rest of the corner stands.
        if (PlacePeople.Person(COACH, "6fa03c4b-8d5e-4b9f-9c27-3a4e5d6f7b83", COACH_ID, new Vector2(COACH_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Shirt = ContentArt.Coral;
            look.Hair = ContentArt.Cocoa;
        }
    }

    /// <summary>
    /// The chair is built first under its own name with " Chair" added, then turned into a seat
    /// that carries the plain name and the guid. The cheering handler goes on the object that Seat
    /// returns.
    /// </summary>
    private static void Seat(string name, float x, float groundTop, Color cushion, string guid) =>
        FurnitureStoreTryOut.Seat(name, FurnitureStoreTryOut.Chair(name + " Chair", x, groundTop, ContentArt.Cocoa.Lighten(0.2f), cushion), guid)
            .AddComponent<LevelCATerrasseSitAreaHandler>();

    // A plank on a roller: while someone balances, the plank's picture rides on her feet and the resting one hides.
    private static void BalanceBoard(Vector2 position)
    {
        var board = new SceneObject(BOARD_NAME);
        board.Transform.Position = new Vector3(position, 0f);
        board.AddComponent<PDSceneObject>().SetSceneGuid("7ab14d5c-9e6f-4ca0-8d38-4b5f6e7a8c94");
        // The board's size in world units; at 100 pixels to the unit it would be 1.3 by 0.42.
        var size = new Vector2(BOARD_PIXELS, BOARD_HEIGHT * ContentArt.PIXELS_PER_UNIT) / ContentArt.PIXELS_PER_UNIT;
        // A low board would be hard to touch, so the shape is at least twice MIN_TOUCH_RADIUS
        // high. The offset halves that same height, which keeps the bottom on the ground whichever
        // of the two wins.
        board.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = MathF.Max(size.Y, PlaceKit.MIN_TOUCH_RADIUS * 2f), offset = new Vector2(0f, MathF.Max(size.Y, PlaceKit.MIN_TOUCH_RADIUS * 2f) / 2f) };
        board.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var item = board.AddComponent<LevelItem>();

        var resting = new SceneObject(BOARD_NAME + " Look", board.Transform);
        resting.AddComponent<SpriteView>().Sprite = BoardSprite();
        var carrier = new SceneObject(BOARD_CARRIER, board.Transform);
        // The carrier keeps its place when it joins the feet's bone, so its plank stands where the resting one did.
        var underFeet = new SceneObject(BOARD_CARRIER + " Look", carrier.Transform);
        underFeet.AddComponent<SpriteView>().Sprite = BoardSprite();
        // Both planks show the same picture in the same place, so the carried one starts hidden
        // and only the resting one is seen.
        carrier.SetActive(false);

        var deck = PlaceFurniture.Area<LevelDropArea>(BOARD_DECK, board, "8bc25e6d-af70-4db1-9e49-5c6a7f8b9da5", new Vector2(0f, BOARD_HEIGHT), new Vector2(size.X, PlaceFurniture.AREA_THICKNESS));
        // The deck has to accept people, not just things, for someone to be set down on it.
        deck.SetCanConsumeCharacters(true);
        // Reaches 0.2 past the plank on each side and as high as a held person, so letting go need
        // not be exact.
        deck.LetGoShape = PlaceFurniture.PictureLetGoShape(deck.SceneObject, new Vector2(size.X + 0.4f, PlaceSpotRow.HELD_PERSON_HEIGHT));
        // Sits on the deck, where the person arrives, and is given the board's item and both looks
        // to switch between.
        var handler = deck.SceneObject.AddComponent<LevelCABalanceBoardItemHandler>();
        handler._levelItem = item;
        handler._boneFollowerObject = carrier;
        handler._staticSkateboard = resting;
    }

    /// <summary>
    /// Used for the resting and the carried plank alike, so a change shows in both. The roller
    /// reaches 29 pixels up and the plank starts at 25, so the plank covers its top.
    /// </summary>
    private static Sprite? BoardSprite() => PlaceFurniture.StandingSprite("beach/balance-board", BOARD_PIXELS, (int)(BOARD_HEIGHT * ContentArt.PIXELS_PER_UNIT), (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 15f), 14f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 33f), new Vector2(BOARD_PIXELS - 6f, 16f), ContentArt.Leaf, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
    ]);

    /// <summary>
    /// The grooves run from 6 to 36 pixels, inside the body's 1 to 41, and come after it so they
    /// are drawn on top.
    /// </summary>
    private static void FoamRoller(Vector2 position)
    {
        var roller = PlaceKit.Thing<LevelItem>(ROLLER_NAME, "9cd36f7e-b081-4ec2-af5a-6d7b8a9cae16", position, "beach/foam-roller", 110, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 21f), new Vector2(104f, 40f), ContentArt.Lilac, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. new[] { -30f, 0f, 30f }.Select(dx => VectorShape.Capsule(new Vector2(c.X + dx, bottom - 36f), new Vector2(c.X + dx, bottom - 6f), 3f, ContentArt.Lilac.Darken(0.2f)) with { OutlineWidth = 0f }),
        ]);
        roller.SceneObject.AddComponent<LevelCAFoamRollerItemHandler>()._skinID = ROLLER_SKIN_ID;
    }
}
