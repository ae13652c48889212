/*
 * Sets up a basketball arcade game around one drop area, the spot where the player stands.
 * RegisterTemplates makes the ball known under a GUID, and Build puts the same GUID into the
 * spot's ball spawner, so the two must stay in step. Build creates the hoop, the stand and the
 * spot, then Bar and Button fill in the spot's timing and button fields, and the score board is
 * tied to both hoop and spot. The card reader comes last, with the spot's object as its target.
 * The code here only builds and wires; the play itself runs in the level components.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ArcadeBasketball;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using Trov;
using Trov.Level;
using Trov.Level.BasketballSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade basketball stand at the right wing's end: a spot for the player, a hoop with its board, a card reader
/// and a big shoot button. The card swiped at the reader hands the player a ball; a bar over the player shows when
/// to press the button.
/// </summary>
public static class MallArcadeBasketball
{
    /// <summary>
    /// The reader, button and hoop are placed from this, so moving the spot moves the whole game:
    /// at 47.6 the reader is at 45.7, the button at 49 and the pole at 52.8.
    /// </summary>
    public const float SPOT_X = 47.6f;
    public const float READER_X = SPOT_X - 1.9f;
    public const float BUTTON_X = SPOT_X + 1.4f;
    public const float HOOP_POLE_X = SPOT_X + 5.2f;
    public const float BUTTON_HEIGHT = 1.1f;
    /// <summary>
    /// In world units; it sizes the track and also places the Timing Mark Start point, which keeps
    /// that point half a bar from the middle.
    /// </summary>
    public const float BAR_WIDTH = 2f;
    public const string BALL_PATH = MallArcadeAirHockey.FOLDER + "ArcadeBasketball";
    public const string BALL_TEMPLATE_GUID = "b4d7e019-2f6c-4a83-9e51-7c0a3d8f6b92";
    public const string SPOT_GUID = "c5e8f12a-3a7d-4b94-8f62-8d1b4e9a7ca3";
    public const string READER_GUID = "d6f9023b-4b8e-4ca5-9073-9e2c5fab8db4";
    public const string BOARD_GUID = "e70a134c-5c9f-4db6-a184-af3d60bc9ec5";
    public const string HOOP = "Arcade Hoop";

    /// <summary>The green mark's width for each round, narrowing as the rounds go.</summary>
    public static readonly float[] MarkWidths = [0.7f, 0.64f, 0.58f, 0.52f, 0.46f, 0.4f, 0.36f, 0.32f, 0.28f, 0.24f];

    /// <summary>
    /// Lists the GUIDs of the templates registered here; a template added to RegisterTemplates
    /// needs its GUID here too.
    /// </summary>
    public static readonly string[] TemplateGuids = [BALL_TEMPLATE_GUID];

    // The ball is drawn a little bigger than its shapes, a ball as wide as a child's hand.
    private const float BALL_GROW = 1.12f;

    /// <summary>
    /// The ball is drawn on a 56 px square as a circle of radius 27, which leaves 1 px around it,
    /// with two thin capsules crossing at its middle as seams.
    /// </summary>
    public static void RegisterTemplates() =>
        PlaceKit.RegisterItem<LevelItem>(BALL_PATH, BALL_TEMPLATE_GUID, 56, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 28f), 27f, ContentArt.Coral.Darken(0.05f))),
            VectorShape.Capsule(new Vector2(c.X - 25f, bottom - 28f), new Vector2(c.X + 25f, bottom - 28f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X, bottom - 53f), new Vector2(c.X, bottom - 3f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ], (root, _) =>
        {
            // The spawned ball gets all three handlers from its template, as Build never touches a
            // ball itself.
            root.AddComponent<LevelCAArcadeBasketBallItemHandler>();
            root.AddComponent<LevelBSBasketballItemHandler>();
            root.AddComponent<LevelArcadeBasketballItemHandler>();
        }, grow: BALL_GROW);

    public static void Build(float groundTop)
    {
        // The pole stands to the right of the player, so the hoop has to face left. It is kept in
        // a variable because the score board needs it further down.
        var hoop = SchoolHallwayGym.Hoop(HOOP, HOOP_POLE_X, groundTop, facingRight: false);
        var stand = PlaceFurniture.Furniture("Basketball Stand", new Vector2(SPOT_X, groundTop), PlaceFurniture.StandingSprite("arcade/basketball-spot", 200, 20, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(200f, 12f), ContentArt.Lilac, 6f), ContentArt.LARGE_OUTLINE),
        ]));
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        // The area is placed by its middle, so half its thickness is taken off to bring its top to
        // 0.12 above the stand's foot. It is 1.8 wide and so reaches from 46.7 to 48.5, clear of
        // the reader and the button.
        var spot = PlaceFurniture.Area<LevelArcadeBasketballDropArea>("Basketball Spot", stand, SPOT_GUID, new Vector2(0f, 0.12f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        spot._soundPlayer = stand.AddComponent<GameSoundPlayer>();
        spot._levelSpawnerBall = stand.AddComponent<LevelSpawner>();
        spot._ballSpawn = new PDPrefabReference { prefabGuid = BALL_TEMPLATE_GUID };
        // Tickets come out at a point of their own, 0.9 left of the stand's middle and 0.3 up. The
        // chute carries its own spawner, so tickets and balls do not share one.
        var chute = new SceneObject("Basketball Chute", stand.Transform);
        chute.Transform.LocalPosition = new Vector3(-0.9f, 0.3f, 0f);
        spot._ticketsSpawnPoint = chute.Transform;
        spot._levelSpawnerTicket = chute.AddComponent<LevelSpawner>();
        spot._ticketSpawn = new PDPrefabReference { prefabGuid = MallArcadeTickets.TICKET_GUID };
        // Bar and Button write into the spot's fields, so the spot must exist before either is
        // called.
        Bar(stand, spot);
        Button(groundTop, spot);

        var board = new SceneObject("Arcade Basketball Board");
        board.Transform.Position = new Vector3(HOOP_POLE_X, groundTop + 4.6f, 0f);
        var panel = board.AddComponent<SpriteView>();
        panel.Sprite = ContentArt.Sprite("arcade/basketball-board", 200, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(196f, 86f), ContentArt.Ink.Lighten(0.15f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 90f, c.Y - 36f), new(c.X - 74f, c.Y - 36f), new(c.X - 82f, c.Y - 22f)], ContentArt.Lemon, 2f)),
        ]);
        panel.SortingOrder = -20;
        board.AddComponent<PDSceneObject>().SetSceneGuid(BOARD_GUID);
        // The board links both ways: it is given the hoop here, and the spot is given the board
        // below, so the spot reaches the scores through it.
        var scores = board.AddComponent<LevelArcadeBasketballScoreBoard>();
        scores._highScoreText = PlaceKit.Digits(board, "Best Score", new Vector2(-0.45f, 0f), 40f, ContentArt.Lemon, 1);
        scores._roundScoreText = PlaceKit.Digits(board, "Baskets", new Vector2(0.5f, 0f), 40f, ContentArt.Sky.Lighten(0.3f), 1);
        scores._hoop = hoop;
        spot._scoreBoard = scores;
        MallArcadeGames.Reader("Basketball Card Reader", READER_X, groundTop, READER_GUID, spot.SceneObject);
    }

    // The timing bar, hidden until a ball is caught: a grey track, the green mark on it and the sweeping pointer.
    private static void Bar(SceneObject stand, LevelArcadeBasketballDropArea spot)
    {
        // Track, mark and pointer all hang from this group, so their positions are relative to it
        // and the bar can be moved or switched as one.
        var group = new SceneObject("Timing Bar", stand.Transform);
        group.Transform.LocalPosition = new Vector3(1f, 3f, 0f);
        var range = new SceneObject("Timing Range", group.Transform).AddComponent<SpriteView>();
        range.Sprite = ContentArt.Sprite("arcade/timing-bar", (int)(BAR_WIDTH * ContentArt.PIXELS_PER_UNIT), 30, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(BAR_WIDTH * ContentArt.PIXELS_PER_UNIT - 4f, 26f), ContentArt.Slate.Lighten(0.3f), 12f))]);
        // The three sorting orders 60, 61 and 62 keep the mark over the track and the pointer over
        // both.
        range.SortingOrder = 60;
        var mark = new SceneObject("Timing Mark", group.Transform);
        // With the mark's middle at 0.35, the first and widest one, 0.7, covers 0 to 0.7, and the
        // last, 0.24, covers 0.23 to 0.47. The track runs from -1 to 1, so each mark lies wholly
        // inside its right half.
        mark.Transform.LocalPosition = new Vector3(0.35f, 0f, 0f);
        var markView = mark.AddComponent<SpriteView>();
        markView.SortingOrder = 61;
        // One sprite is made for each entry of MarkWidths, in the same order, so the index of a
        // sprite is the index of its width. The index is also part of the sprite's key, which
        // keeps the differently sized marks apart.
        spot._winningMarks = MarkWidths.Select((width, i) => ContentArt.Sprite("arcade/timing-mark-" + i, (int)(width * ContentArt.PIXELS_PER_UNIT), 26, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(width * ContentArt.PIXELS_PER_UNIT - 2f, 22f), ContentArt.Leaf, 10f) with { OutlineWidth = 0f }])).ToArray();
        // The widest mark is shown at the start; this needs MarkWidths to have at least one entry.
        markView.Sprite = spot._winningMarks[0];
        var pointer = new SceneObject("Timing Pointer", group.Transform);
        pointer.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("arcade/timing-pointer", 16, 50, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(10f, 46f), ContentArt.Berry, 4f))]);
        pointer.GetComponent<SpriteView>()!.SortingOrder = 62;
        // An empty object used only for its position, at the right end of the track: BAR_WIDTH / 2
        // is 1 from the group's middle.
        var start = new SceneObject("Timing Mark Start", group.Transform);
        start.Transform.LocalPosition = new Vector3(BAR_WIDTH / 2f, 0f, 0f);
        spot._range = range;
        spot._winningMark = markView;
        spot._marker = pointer;
        spot._buttonPoint = start.Transform;
    }

    // The big round shoot button on its post, lit while it can be pressed.
    private static void Button(float groundTop, LevelArcadeBasketballDropArea spot)
    {
        var post = PlaceFurniture.Furniture("Shoot Button Post", new Vector2(BUTTON_X, groundTop), PlaceFurniture.StandingSprite("arcade/shoot-post", 40, 110, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(16f, 100f), ContentArt.Slate, 6f))]));
        post.GetComponent<TrovSortingGroup>()!.SortingOrder = -18;
        // The button is a child of the post, so its height is counted from the ground the post
        // stands on.
        var button = new SceneObject("Shoot Button", post.Transform);
        button.Transform.LocalPosition = new Vector3(0f, BUTTON_HEIGHT, 0f);
        var view = button.AddComponent<SpriteView>();
        spot._offButton = ButtonSprite("arcade/shoot-button-off", ContentArt.Coral);
        // The face called on is the darker one, and it is the one shown at the start, while the
        // button's shape is disabled.
        spot._onButton = ButtonSprite("arcade/shoot-button-on", ContentArt.Coral.Darken(0.35f));
        view.Sprite = spot._onButton;
        view.SortingOrder = 2;
        var shape = button.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.35f };
        // The shape starts disabled; the spot holds it in _buttonCShape, along with the view and
        // both faces, to change them during play.
        shape.Enabled = false;
        // A click goes straight to the spot, so this method needs the finished spot and not just
        // its object.
        button.AddComponent<LevelOnPointerClickEvent>()._onClickEvent.AddListener(spot.OnButtonClick);
        spot._buttonSP = view;
        spot._buttonCShape = shape;
    }

    /// <summary>
    /// Both faces share this drawing and differ in colour alone, so swapping them does not shift
    /// the button. The inner circle sits 4 px above the middle, which makes the top look raised.
    /// </summary>
    private static Sprite? ButtonSprite(string key, Color color) => ContentArt.Sprite(key, 76, 76, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 34f, color), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c - new Vector2(0f, 4f), 20f, color.Lighten(0.25f))),
    ]);
}
