using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade's air-hockey table past the aquarium: a player's side at each end, a striker on each, a puck on the field,
/// a goal slot at each end and a board over the table, and a player waiting beside it. A struck puck slides to the far
/// goal's post or, now and then, into the goal, and the board counts; the card swiped at the reader starts a new game.
/// </summary>
public static class MallArcadeAirHockey
{
    public const float TABLE_X = 17.6f;
    /// <summary>A player stands at the table's end, so a striker in the hand reaches the puck at that end of the field.</summary>
    public const float SIDE_OFFSET = 1.5f;
    public const float LEFT_SIDE_X = TABLE_X - SIDE_OFFSET;
    public const float RIGHT_SIDE_X = TABLE_X + SIDE_OFFSET;

    /// <summary>Hand height, where a striker held by a standing person slides.</summary>
    public const float FIELD_HEIGHT = 0.75f;
    public const float FIELD_WIDTH = 2.6f;

    /// <summary>
    /// Where a thing let go lands on the table: its middle only, so a player standing at an end is not taken for
    /// something let go on it; the puck slides over the whole top all the same.
    /// </summary>
    public const float FIELD_AREA_WIDTH = 1.2f;
    /// <summary>The puck waits at the end of the player by the table; struck, it slides to the post at the other end, in the other player's reach.</summary>
    public const float PUCK_REACH = 0.9f;
    /// <summary>The goal slots at the table's ends, where a scored puck drops.</summary>
    public const float GOAL_X = 1.38f;
    public const float GOAL_DROP = 0.18f;
    public const float BOARD_HEIGHT = 2.5f;
    public const float READER_X = TABLE_X - 3.1f;
    public const string FOLDER = "Places/MallArcade/";
    public const string PUCK_PATH = FOLDER + "HockeyPuck";
    public const string PUCK_TEMPLATE_GUID = "8b1e4f27-3c6a-4d95-a0e8-5f2b7c9d1a46";
    public const string BOARD_NAME = "Air Hockey Board";
    public const string BOARD_GUID = "9c2f5038-4d7b-4ea6-b1f9-603c8dae2b57";
    public const string READER_GUID = "ad306149-5e8c-4fb7-82a0-714d9ebf3c68";
    public static readonly string[] TemplateGuids = [PUCK_TEMPLATE_GUID];
    public const float PUCK_X = PUCK_REACH;
    public const float STRIKER_X = 0.4f;

    // Drawn big enough to tell apart from the strikers beside it, as a toy puck would be.
    private const int PUCK_WIDTH = 62;
    private const int PUCK_HEIGHT = 44;

    public const float PLAYER_X = 20.8f;
    public const string PLAYER = "Noor";
    public const string PLAYER_GUID = "61b2d4f9-a380-45c7-84d1-90f273b48e5b";
    public const int PLAYER_ID = 265_903;
    public const string TABLE_NAME = "Air Hockey Table";
    public const string PUCK_NAME = "Hockey Puck";
    public const string LEFT_STRIKER_NAME = "Left Hockey Striker";
    public const string RIGHT_STRIKER_NAME = "Right Hockey Striker";
    public const string FIELD_GUID = "0b5c7e93-4d2a-4f61-8e7b-3a9c1d5f2e84";
    public const string LEFT_SIDE_GUID = "1c6d8fa4-5e3b-4072-9f8c-4bad2e6f3f95";
    public const string RIGHT_SIDE_GUID = "2d7e90b5-6f4c-4183-a09d-5cbe3f704a06";
    public const string PUCK_GUID = "3e8fa1c6-705d-4294-b1ae-6dcf40815b17";
    public const string LEFT_STRIKER_GUID = "4f90b2d7-816e-43a5-82bf-7ed051926c28";
    public const string RIGHT_STRIKER_GUID = "50a1c3e8-927f-44b6-93c0-8fe162a37d39";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var field = Table(groundTop);
        var left = Side("Left Hockey Side", LEFT_SIDE_X, groundTop, LEFT_SIDE_GUID, facesLeft: false);
        var right = Side("Right Hockey Side", RIGHT_SIDE_X, groundTop, RIGHT_SIDE_GUID, facesLeft: true);
        Link(left, field, right);
        Link(right, field, left);
        Striker(field, LEFT_STRIKER_NAME, LEFT_STRIKER_GUID, -STRIKER_X, ContentArt.Coral);
        Striker(field, RIGHT_STRIKER_NAME, RIGHT_STRIKER_GUID, STRIKER_X, ContentArt.Sky);
        Puck(field);
        var leftGoal = Goal("Left Hockey Goal", field, -1f, left);
        var rightGoal = Goal("Right Hockey Goal", field, 1f, right);
        var board = Board(field, leftGoal, rightGoal, groundTop);
        MallArcadeGames.Reader("Air Hockey Card Reader", READER_X, groundTop, READER_GUID, board.SceneObject);
        // Someone waits by the table for a game; the other player is brought over.
        MallArcadeGames.Player(PLAYER, PLAYER_GUID, PLAYER_ID, PLAYER_X, groundTop, ContentArt.Berry.Darken(0.2f), ContentArt.Teal);
    }

    // A long low table whose top is the field the puck slides on.
    private static LevelHockeyDropArea Table(float groundTop)
    {
        var width = (int)((FIELD_WIDTH + 0.3f) * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(FIELD_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var table = PlaceFurniture.Furniture(TABLE_NAME, new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("arcade/air-hockey", width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 24f, bottom - height / 2f), new Vector2(18f, height), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 24f, bottom - height / 2f), new Vector2(18f, height), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 16f), new Vector2(width, 32f), ContentArt.Sky.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 16f), new Vector2(4f, 26f), ContentArt.Berry.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 6f, bottom - height + 16f), new Vector2(6f, 22f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 6f, bottom - height + 16f), new Vector2(6f, 22f), ContentArt.Sky.Darken(0.2f), 2f) with { OutlineWidth = 0f },
        ]));
        table.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        return PlaceFurniture.Area<LevelHockeyDropArea>("Air Hockey Field", table, FIELD_GUID, new Vector2(0f, FIELD_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(FIELD_AREA_WIDTH, PlaceFurniture.AREA_THICKNESS));
    }

    // A player let go on a side turns to face the table, so the striker in hand is over the field.
    private static LevelSingleItemCharactersOnlyDropArea Side(string name, float x, float groundTop, string guid, bool facesLeft)
    {
        var side = MallArcadeGames.Mat<LevelSingleItemCharactersOnlyDropArea>(name, x, groundTop, guid, ContentArt.Sky.Lighten(0.4f));
        side.OnItemBeginDropAction += player => player.SetFlipped(facesLeft);
        return side;
    }

    private static void Link(LevelSingleItemCharactersOnlyDropArea side, LevelHockeyDropArea field, LevelSingleItemCharactersOnlyDropArea other)
    {
        var handler = side.SceneObject.AddComponent<LevelCAAirHockeyPlayerDropAreaHandler>();
        handler._airHockeyField = field;
        handler._otherPlayerDropArea = other;
    }

    // A striker lies at each end of the field; dragged over the puck, or struck with in a person's hand, it sends the
    // puck away.
    private static void Striker(LevelHockeyDropArea field, string name, string guid, float x, Color color)
    {
        var striker = Beings.Thing(name, guid, Vector2.Zero, 62, 54, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 11f), new Vector2(60f, 22f), color.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 16f), new Vector2(c.X, bottom - 30f), 8f, color)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 34f), 14f, color)),
        ]);
        OnField(striker, field, x);
        striker.SceneObject.AddComponent<LevelHockeyStrikerItemHandler>();
    }

    public static void RegisterTemplates() => PlaceKit.RegisterItem<LevelItem>(PUCK_PATH, PUCK_TEMPLATE_GUID, PUCK_WIDTH, PUCK_HEIGHT, PuckShapes, (root, _) => MakePuck(root));

    private static void Puck(LevelHockeyDropArea field)
    {
        var puck = Beings.Thing(PUCK_NAME, PUCK_GUID, Vector2.Zero, PUCK_WIDTH, PUCK_HEIGHT, PuckShapes);
        OnField(puck, field, PUCK_X);
        MakePuck(puck.SceneObject);
    }

    // A thick puck seen a little from above: its dark rim under a lighter top with a ring on it.
    private static IEnumerable<VectorShape> PuckShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 13f), new Vector2(58f, 20f), ContentArt.Ink.Lighten(0.1f), 9f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(58f, 24f), ContentArt.Ink.Lighten(0.3f))),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(30f, 10f), ContentArt.Ink.Lighten(0.5f)) with { OutlineWidth = 0f },
    ];

    private static void MakePuck(SceneObject puck)
    {
        puck.AddComponent<LevelTagHandler>().Tags = [LevelTagType.HockeyPuck];
        puck.AddComponent<LevelHockeyPuckItemHandler>()._hitWallSoundName = "Air_Hockey_Wall";
    }

    // A goal slot at one end of the table, its post a little inside it where a missed puck stops.
    private static LevelAirHockeyGoal Goal(string name, LevelHockeyDropArea field, float side, LevelSingleItemCharactersOnlyDropArea player)
    {
        var goalObject = new SceneObject(name, field.Transform);
        var top = PlaceFurniture.AREA_THICKNESS / 2f;
        goalObject.Transform.LocalPosition = new Vector3(side * GOAL_X, top, 0f);
        var goal = goalObject.AddComponent<LevelAirHockeyGoal>();
        goal._scorePoint = Point(goalObject, "Score Point", Vector2.Zero);
        goal._fallPoint = Point(goalObject, "Fall Point", new Vector2(0f, -GOAL_DROP));
        goal._scorePoints = [goal._scorePoint];
        goal._lowerMissPoints = [Point(goalObject, "Post Point", new Vector2(-side * (GOAL_X - PUCK_REACH), 0f))];
        goal._playerDropArea = player;
        return goal;
    }

    private static Transform Point(SceneObject owner, string name, Vector2 local)
    {
        var point = new SceneObject(owner.Name + " " + name, owner.Transform);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }

    // A board on the wall over the table: the left side's score under its coral stripe, the right side's under its blue one.
    private static LevelAirHockeyScoreBoard Board(LevelHockeyDropArea field, LevelAirHockeyGoal leftGoal, LevelAirHockeyGoal rightGoal, float groundTop)
    {
        var board = PlaceScoreBoard.Build<LevelAirHockeyScoreBoard, LevelAirHockeyGoal>(BOARD_NAME, new Vector2(TABLE_X, groundTop + BOARD_HEIGHT), BOARD_GUID, ContentArt.Coral, ContentArt.Sky);
        var panel = board.SceneObject;
        board._leftGoal = leftGoal;
        board._rightGoal = rightGoal;
        board._dropArea = field;
        board._levelSpawner = panel.AddComponent<LevelSpawner>();
        board._levelSpawn = new PDPrefabReference { prefabGuid = PUCK_TEMPLATE_GUID };
        board._spawnPoints = [Point(field.SceneObject, "Puck Start Left", new Vector2(-PUCK_X, PlaceFurniture.AREA_THICKNESS / 2f)), Point(field.SceneObject, "Puck Start Right", new Vector2(PUCK_X, PlaceFurniture.AREA_THICKNESS / 2f))];
        return board;
    }

    private static void OnField(LevelItem item, LevelHockeyDropArea field, float x)
    {
        item.Transform.SetParent(field.Transform, keepWorldPose: false);
        item.Transform.LocalPosition = new Vector3(x, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        item.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
    }
}
