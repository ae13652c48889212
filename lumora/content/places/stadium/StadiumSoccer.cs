/*
 * Builds the pitch as part of StadiumGrounds.Build, using that class's mats, people and positions.
 * The goals come early in Build because the penalty spot needs the right goal's keeper area and
 * the score board needs both goals. Goal makes a frame with its net and keeper's place, then fills
 * a LevelSSGoal with marker objects made by Point and Ground. Those markers are children of the
 * frame, so they are given as offsets from the goal and move with it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.Stadium;

/// <summary>
/// The stadium's soccer pitch: a goal at each end, each with a keeper's place; the field between them where a person
/// with the ball may kick it, the ball on its stand, a board counting the goals, and the penalty spot before the right goal.
/// </summary>
public static class StadiumSoccer
{
    public const float LEFT_GOAL_X = 3.8f;
    /// <summary>
    /// Comes to 8, just clear of the field's mat, which ends at 7.4.
    /// </summary>
    public const float BALL_STAND_X = StadiumGrounds.FIELD_X + 1.5f;
    public const float BOARD_X = 9.4f;
    public const float BOARD_HEIGHT = 3.2f;
    public const float GOAL_WIDTH = 2.2f;
    /// <summary>
    /// Matches the drawn shelf, whose middle is 62 pixels up and which is 14 thick, so its top is
    /// at 69; change the drawing and this together.
    /// </summary>
    public const float STAND_TOP = 0.69f;
    /// <summary>
    /// Narrower than the goal, leaving 0.2 free inside each edge of the frame.
    /// </summary>
    public const float KEEPER_PLACE_WIDTH = 1.8f;
    public const float GOAL_HEIGHT = 2f;
    public const string BOARD_NAME = "Soccer Board";
    public const string LEFT_KEEPER = "Noor";
    public const string BOARD_GUID = "5b2e8c47-9d13-4a6f-b8e0-7c41d3a9f256";
    public const string LEFT_GOAL_GUID = "6c3f9d58-ae24-4b70-89f1-8d52e4bafe67";
    public const string BALL_STAND_GUID = "7d40ae69-bf35-4c81-9a02-9e63f5cb0f78";
    public const string LEFT_KEEPER_GUID = "8e51bf7a-c046-4d92-ab13-af7406dc1089";
    public const int LEFT_KEEPER_ID = 265_914;

    public static void Build(float groundTop)
    {
        StadiumGrounds.Spot<LevelSoccerArea, LevelCASoccerFieldDropAreaHandler>("Soccer Field", StadiumGrounds.FIELD_X, groundTop, StadiumGrounds.FIELD_GUID, ContentArt.Leaf.Darken(0.1f));
        var left = Goal("Left Goal", LEFT_GOAL_X, groundTop, -1f, LEFT_GOAL_GUID);
        var right = Goal("Goal", StadiumGrounds.GOAL_X, groundTop, 1f, StadiumGrounds.GOAL_GUID);
        // The penalty handler is given the right goal's keeper area, so a keeper put there is the
        // one it finds.
        StadiumGrounds.Spot<LevelCAPenaltyKickDropAreaHandler>("Penalty Spot", StadiumGrounds.PENALTY_X, groundTop, StadiumGrounds.PENALTY_GUID, ContentArt.Cream)._goalKeeperDropArea = right._goalKeeperArea;
        BallStand(groundTop);
        var board = PlaceScoreBoard.Build<LevelSoccerScoreBoard, LevelSSGoal>(BOARD_NAME, new Vector2(BOARD_X, groundTop + BOARD_HEIGHT), BOARD_GUID, ContentArt.Coral, ContentArt.Sky, groundTop);
        // The board refers to the very goals built above, so left and right must not be swapped
        // here.
        board._leftGoal = left;
        board._rightGoal = right;
    }

    // A goal facing the pitch (side −1 opens to the right, +1 to the left), its keeper's place across its mouth.
    private static LevelSSGoal Goal(string name, float x, float groundTop, float side, string keeperGuid)
    {
        var pixels = (int)(GOAL_WIDTH * ContentArt.PIXELS_PER_UNIT);
        // Both goals use one picture key, which works because the drawing does not depend on the
        // side.
        var frame = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), PlaceFurniture.StandingSprite("stadium/goal-frame", pixels, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 100f, bottom), new Vector2(c.X - 100f, bottom - 190f), 7f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 100f, bottom), new Vector2(c.X + 100f, bottom - 190f), 7f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 100f, bottom - 190f), new Vector2(c.X + 100f, bottom - 190f), 7f, ContentArt.Cream)),
        ]));
        frame.GetComponent<TrovSortingGroup>()!.SortingOrder = -30;
        var net = new SceneObject(name + " Net", frame.Transform);
        // Raised by half the goal's height, since the net is placed by its middle and the frame by
        // its foot.
        net.Transform.LocalPosition = new Vector3(0f, GOAL_HEIGHT / 2f, 0f);
        var netView = net.AddComponent<SpriteView>();
        netView.Sprite = ContentArt.Sprite("stadium/goal-net", pixels, 190, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(200f, 180f), ContentArt.Cream.WithAlpha(0.35f), 4f) with { OutlineWidth = 2f }]);
        // Behind the frame's own posts, within the goal's sorting group.
        netView.SortingOrder = -1;

        var keeper = PlaceFurniture.Area<LevelRunningAreaSingleItemCharactersOnlyDropArea>("Goal Keeper Place", frame, keeperGuid,
            new Vector2(0f, StadiumGrounds.MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(KEEPER_PLACE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        keeper.SceneObject.AddComponent<LevelCAGoalKeeperDropAreaHandler>();
        // The side is tested first, so Noor is made only for the left goal; the other order would
        // make her again for the right one. If no person comes back, the place just stays empty.
        if (side < 0f && StadiumGrounds.Person(LEFT_KEEPER, LEFT_KEEPER_GUID, LEFT_KEEPER_ID, x, groundTop, ContentArt.Cocoa, ContentArt.Teal) is { } noor)
        {
            // Noor keeps the left goal from the start.
            noor.Transform.SetParent(keeper.Transform, keepWorldPose: false);
            // Half the thickness up from the area's middle is its upper face, so this replaces the
            // position given to Person.
            noor.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        }

        // Points are set on the goal's own object, the side mirroring them towards the pitch.
        var mouth = -side;
        LevelSSGoal goal;
        // The goal is added and all its fields are filled inside one scope, so they are set by the
        // time it closes.
        using (Objects.BeginBuild())
        {
            goal = frame.AddComponent<LevelSSGoal>();
            goal._net = net.Transform;
            goal._goalKeeperArea = keeper;
            goal._scorePoint = Point(frame, "Score Point", new Vector2(0f, 1f));
            // Multiplying by side points away from the pitch and by mouth towards it. This point
            // is therefore at 3.4 for the left goal and 14.9 for the right.
            goal._fallPoint = Point(frame, "Fall Point", new Vector2(side * 0.4f, 0.2f));
            goal._scorePoints =
            [
                Point(frame, "Top Corner", new Vector2(side * 0.5f, 1.6f)),
                Point(frame, "Bottom Corner", new Vector2(side * 0.5f, 0.4f)),
                Point(frame, "Far Top Corner", new Vector2(-side * 0.3f, 1.5f)),
                Point(frame, "Far Bottom Corner", new Vector2(-side * 0.3f, 0.5f)),
            ];
            // Misses lie on the pitch side, near the drawn post and bar: the post point is at 4.8
            // for the left goal and 13.5 for the right.
            goal._lowerMissPoints = [Point(frame, "Post", new Vector2(mouth * 1f, 0.8f))];
            goal._upperMissPoints = [Point(frame, "Crossbar", new Vector2(mouth * 0.6f, 1.9f))];
            // The first three saves are the same for both goals, as left, right and high need no
            // mirroring; only the kick is turned towards the pitch.
            goal._goalKeeperPoints =
            [
                Point(frame, "Save Left", new Vector2(-0.6f, 1f)),
                Point(frame, "Save Right", new Vector2(0.6f, 1f)),
                Point(frame, "Save High", new Vector2(0f, 1.8f)),
                Point(frame, "Save Kick", new Vector2(mouth * 0.4f, 0.5f)),
            ];
            // Two strips in front of the mouth, one above the goal's foot line and one below it.
            // The first is at 6.0 for the left goal and 12.3 for the right.
            goal._groundAreas =
            [
                Ground(frame, "Ground Behind", new Vector2(mouth * 2.2f, 0.45f), new Vector2(2f, 0.3f)),
                Ground(frame, "Ground Before", new Vector2(mouth * 2.4f, -0.45f), new Vector2(2f, 0.3f)),
            ];
        }

        return goal;
    }

    // A little stand for the ball beside the field; the ball lies on it until a child hands it to someone.
    private static void BallStand(float groundTop)
    {
        var stand = PlaceFurniture.Furniture("Ball Stand", new Vector2(BALL_STAND_X, groundTop), PlaceFurniture.StandingSprite("stadium/ball-stand", 90, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(16f, 60f), ContentArt.Slate.Lighten(0.2f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(86f, 14f), ContentArt.Slate, 6f), ContentArt.LARGE_OUTLINE),
        ]));
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = -14;
        var top = PlaceFurniture.Area<LevelDropArea>("Ball Stand Top", stand, BALL_STAND_GUID, new Vector2(0f, STAND_TOP - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        var ball = PlaceToys.Place(StadiumGrounds.BALL_NAME, BALL_STAND_X, StadiumGrounds.BALL_GUID, 20, ContentArt.Cream, PlaceToyKind.Ball);
        // The world pose is dropped so that the next line alone decides where the ball lies: on
        // the upper face of the stand's area.
        ball.Transform.SetParent(top.Transform, keepWorldPose: false);
        ball.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        ball.AddComponent<LevelCASoccerBallItemHandler>();
        ball.AddComponent<LevelSSSoccerballItemHandler>();
    }

    /// <summary>
    /// Makes an empty marker under the owner. The owner's name goes in front, so the two goals'
    /// markers differ, as in "Left Goal Post" and "Goal Post".
    /// </summary>
    private static Transform Point(SceneObject owner, string name, Vector2 local)
    {
        var point = new SceneObject(owner.Name + " " + name, owner.Transform);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }

    /// <summary>
    /// Like Point, but for a place that needs a size as well as a position.
    /// </summary>
    private static UiRect Ground(SceneObject owner, string name, Vector2 local, Vector2 size)
    {
        var rect = new SceneObject(owner.Name + " " + name, owner.Transform).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.Transform.LocalPosition = new Vector3(local, 0f);
        return rect;
    }
}
