/*
 * Builds the gym's playable things in the scene from one floor height, groundTop. Build lays the
 * court, then the two hoops, two balls, the climbing bars with their toy monkey, and the coach.
 * Hoop and WallBars hang empty marker transforms from their own object through Point, then hand
 * these to the level component that uses them, so moving the parent moves its markers. The drawing
 * methods work in pixels at 100 to a scene unit, with y growing downward, while scene positions
 * grow upward. Sizes therefore appear twice, and some pixel numbers must be changed by hand when a
 * constant changes.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.Level.BasketballSystem;
using Trov.Level.Toys;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.School;

/// <summary>
/// The gym at the hallway's right end: two hoops facing each other across a painted court, two basketballs and the
/// coach. A ball given to a person is dribbled, and shot at the hoop the person faces.
/// </summary>
public static class SchoolHallwayGym
{
    public const float LEFT_X = SchoolHallwayScene.HALF_WIDTH;
    /// <summary>
    /// The two hoop positions are where the board sprites stand, not where the rings are; Hoop
    /// works out the ring from them. SchoolHallwayFurniture also reads both, to keep its wall
    /// pictures clear of the boards.
    /// </summary>
    public const float LEFT_HOOP_X = 18.2f;
    public const float RIGHT_HOOP_X = 28.8f;
    /// <summary>
    /// Height of the ring over the floor, in scene units. BoardSprite's pixel heights are written
    /// out separately, so a change here moves the ring, net and markers but not the drawn arm and
    /// board.
    /// </summary>
    public const float RING_HEIGHT = 3.1f;
    public const float RING_HALF_WIDTH = 0.42f;
    /// <summary>
    /// Space between the hoop's pole position and the nearer edge of the ring, so the ring's middle
    /// lies BOARD_GAP + RING_HALF_WIDTH = 0.72 from it.
    /// </summary>
    public const float BOARD_GAP = 0.3f;
    /// <summary>
    /// Midway between the hoops: (18.2 + 28.8) / 2 = 23.5. The balls start 1.9 to either side.
    /// </summary>
    public const float COACH_X = 23.5f;
    public const int COACH_ID = 250_731;
    public const string COACH_GUID = "4f0b6c2e-9a7d-4e18-b3c5-7d2a1e9f6b04";
    public const string FIRST_BALL_GUID = "a3c91e57-2d8b-4f06-9e4a-6b1f0c7d3e28";
    public const string SECOND_BALL_GUID = "e6d24a90-5b3f-47c1-8a2e-0f9c6d1b7a53";
    public const string BALL = "Basketball";
    public const string WALL_BARS_GUID = "7b1e5d93-0c4a-4f28-b6e7-3a9d2c8f1e05";
    public const string CLIMB_SOUND_PREFIX = "Gym_Climb_";
    public const float WALL_BARS_X = 20.2f;
    /// <summary>
    /// Number of places the monkey can stop at, and so also of climb sounds. The sprite and the
    /// touch box are sized for RUNGS + 1.
    /// </summary>
    public const int RUNGS = 4;
    public const float RUNG_GAP = 0.55f;

    /// <summary>
    /// The bars share this order with the boards; the court goes five below it and the monkey one
    /// above, so the monkey shows in front of its bars.
    /// </summary>
    private const int BOARD_ORDER = -20;
    private const int NET_ORDER = 45;
    private const float COURT_WIDTH = 12f;

    public static void Build(float groundTop)
    {
        Court(groundTop);
        Hoop("Left Hoop", LEFT_HOOP_X, groundTop, facingRight: true);
        Hoop("Right Hoop", RIGHT_HOOP_X, groundTop, facingRight: false);
        Ball(FIRST_BALL_GUID, new Vector2(21.6f, groundTop));
        Ball(SECOND_BALL_GUID, new Vector2(25.4f, groundTop));
        WallBars(groundTop);
        // The look is set only if both the person and the added component exist; otherwise the
        // rest of the gym still stands and the coach's colours are skipped.
        if (PlacePeople.Person("Coach", COACH_GUID, COACH_ID, new Vector2(COACH_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Ink;
            look.Shirt = ContentArt.Coral;
        }
    }

    /// <summary>A ball a person dribbles and shoots; it lands back on the floor, where a finger picks it up again.</summary>
    public static SceneObject Ball(string sceneGuid, Vector2 position)
    {
        // The 0.62 sizes match the 62-pixel drawing. Both balls share a name and a sprite, so the
        // scene guid is what tells them apart.
        var ball = GirlsLivingRoomTable.Thing(BALL, sceneGuid, position, BallSprite(), 0.62f, 0.62f);
        ball.AddComponent<LevelCABasketBallItemHandler>();
        ball.AddComponent<LevelBSBasketballItemHandler>();
        return ball;
    }

    /// <summary>
    /// A hoop on a pole: the board against the wall side, the ring reaching into the court, the net below it; the
    /// hoop's own place is the ring's middle.
    /// </summary>
    public static LevelBSHoop Hoop(string name, float poleX, float groundTop, bool facingRight)
    {
        // Sign of the direction from pole to court. Multiplying x offsets by it mirrors one layout
        // for both hoops.
        var toCourt = facingRight ? 1f : -1f;
        // The left ring lands at 18.2 + 0.72 = 18.92 and the right one at 28.8 - 0.72 = 28.08.
        var ringX = poleX + (toCourt * (BOARD_GAP + RING_HALF_WIDTH));
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(ringX, groundTop + RING_HEIGHT, 0f);
        using (Objects.BeginBuild())
        {
            var board = new SceneObject("Board", obj.Transform);
            // Undoes the parent's offset, which puts the board sprite back at poleX on the floor,
            // where its drawing starts.
            board.Transform.LocalPosition = new Vector3(poleX - ringX, -RING_HEIGHT, 0f);
            var boardView = board.AddComponent<SpriteView>()!;
            boardView.Sprite = BoardSprite(facingRight);
            boardView.SortingOrder = BOARD_ORDER;

            var net = new SceneObject("Net", obj.Transform);
            // The ring line is drawn 30 pixels above the net sprite's middle, so lowering the
            // sprite by 0.3 brings that line to the hoop's own position.
            net.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
            var netView = net.AddComponent<SpriteView>()!;
            netView.Sprite = NetSprite();
            netView.SortingOrder = NET_ORDER;

            var hoop = obj.AddComponent<LevelBSHoop>()!;
            hoop._net = net.Transform;
            hoop._scorePoint = Point(obj, "Score Point", Vector2.Zero);
            // Straight under the ring, at floor level.
            hoop._fallPoint = Point(obj, "Fall Point", new Vector2(0f, -RING_HEIGHT));
            // Near means nearer the board. The points sit at 0.8 of the half width, 0.336 from the
            // middle, so they fall just inside the ring's edges.
            hoop._ringPoints = [Point(obj, "Near Rim", new Vector2(-toCourt * RING_HALF_WIDTH * 0.8f, 0.05f)), Point(obj, "Far Rim", new Vector2(toCourt * RING_HALF_WIDTH * 0.8f, 0.05f))];
            // Both lie 0.52 behind the ring's middle, at the drawn board's court-side face: for
            // the left hoop x = 18.40, at 3.6 and 4.0 above the floor.
            hoop._squarePoints = [Point(obj, "Board Low", new Vector2(-toCourt * (RING_HALF_WIDTH + 0.1f), 0.5f)), Point(obj, "Board High", new Vector2(-toCourt * (RING_HALF_WIDTH + 0.1f), 0.9f))];
            // Placed 1.6 from the ring toward the court and slightly under the floor line, so for
            // the left hoop it is set at x = 20.52.
            hoop._groundAreas = [GroundArea(obj, new Vector2(toCourt * 1.6f, -RING_HEIGHT - 0.15f), new Vector2(3.6f, 0.3f))];
            return hoop;
        }
    }

    // Wall bars with a toy monkey: each tap on the bars sends it one rung up, and from the top back to the floor.
    private static void WallBars(float groundTop)
    {
        var obj = new SceneObject("Wall Bars");
        obj.Transform.Position = new Vector3(WALL_BARS_X, groundTop, 0f);
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>()!;
            view.Sprite = WallBarsSprite();
            view.SortingOrder = BOARD_ORDER;
            // The box is 0.55 * 5 = 2.75 high; the offset of half that height rests its lower edge
            // on the floor instead of centring it there.
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = RUNG_GAP * (RUNGS + 1), offset = new Vector2(0f, RUNG_GAP * (RUNGS + 1) / 2f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(WALL_BARS_GUID);
            // Made without a parent, unlike the rung points, so it is placed by world position
            // below.
            var monkey = new SceneObject("Toy Monkey");
            var monkeyView = monkey.AddComponent<SpriteView>()!;
            monkeyView.Sprite = MonkeySprite();
            monkeyView.SortingOrder = BOARD_ORDER + 1;
            var places = new Transform[RUNGS];
            for (var i = 0; i < RUNGS; i++)
            {
                // Stops at 0.1, 0.65, 1.2 and 1.75 above the floor, the heights of the lowest four
                // drawn rungs. WallBarsSprite repeats the 0.1 as 10 pixels, so change both
                // together.
                places[i] = Point(obj, "Rung " + (i + 1), new Vector2(0f, 0.1f + (i * RUNG_GAP)));
            }

            // Starts the monkey on the first entry of the list handed to the toggle.
            monkey.Transform.Position = places[0].Position;
            var toggle = obj.AddComponent<LevelToggleableTransform>()!;
            toggle._transforms = places;
            toggle._movingObject = monkey;
            // Gives Gym_Climb_1 to Gym_Climb_4: numbering starts at 1 and there is one name per
            // stop, so raising RUNGS calls for further sounds.
            toggle._transitionsSoundNames = [.. Enumerable.Range(1, RUNGS).Select(i => CLIMB_SOUND_PREFIX + i)];
        }
    }

    /// <summary>
    /// Adds an empty child and returns its transform. The position is relative to the parent, which
    /// may be a hoop or the wall bars.
    /// </summary>
    private static Transform Point(SceneObject hoop, string name, Vector2 at)
    {
        var point = new SceneObject(name, hoop.Transform);
        point.Transform.LocalPosition = new Vector3(at, 0f);
        return point.Transform;
    }

    private static UiRect GroundArea(SceneObject hoop, Vector2 at, Vector2 size)
    {
        var area = new SceneObject("Ground Area", hoop.Transform);
        var rect = area.AddComponent<UiRect>()!;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }

    // The court's lines on the floor: a centre circle and a line under each hoop.
    private static void Court(float groundTop)
    {
        var court = new SceneObject("Court");
        // Starts the band one unit past LEFT_X. The painted part is 40 pixels high, so lowering
        // its middle by 0.2 brings its top edge level with the floor.
        court.Transform.Position = new Vector3(LEFT_X + (COURT_WIDTH / 2f) + 1f, groundTop - 0.2f, 0f);
        var view = court.AddComponent<SpriteView>()!;
        view.SortingOrder = BOARD_ORDER - 5;
        // The ellipse is filled in the band's own colour, so only its cream outline shows; the
        // single cream line crosses the middle.
        view.Sprite = ContentArt.Sprite("school/gym-court", (int)(COURT_WIDTH * 100f), 60, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(COURT_WIDTH * 100f, 40f), ContentArt.Peach.Lighten(0.3f), 8f) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c, new Vector2(160f, 30f), ContentArt.Peach.Lighten(0.3f)) with { OutlineWidth = 5f, Outline = ContentArt.Cream },
            VectorShape.RoundedRectangle(c, new Vector2(6f, 40f), ContentArt.Cream, 0f) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// Draws RUNGS + 1 rungs, the top one beyond the monkey's last stop. The posts are prepended so
    /// that they come first and the rungs lie over them.
    /// </summary>
    private static Sprite? WallBarsSprite() => PlaceFurniture.StandingSprite("school/wall-bars", 120, (int)(RUNG_GAP * 100f * (RUNGS + 1)), (c, bottom) =>
        Enumerable.Range(0, RUNGS + 1).Select(i => VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 10f - (i * RUNG_GAP * 100f)), new Vector2(c.X + 50f, bottom - 10f - (i * RUNG_GAP * 100f)), 4f, ContentArt.Cocoa.Lighten(0.2f)) with { OutlineWidth = 0f })
            .Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 55f, bottom - (RUNG_GAP * 50f * (RUNGS + 1))), new Vector2(10f, RUNG_GAP * 100f * (RUNGS + 1)), ContentArt.Cocoa, 4f)))
            .Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 55f, bottom - (RUNG_GAP * 50f * (RUNGS + 1))), new Vector2(10f, RUNG_GAP * 100f * (RUNGS + 1)), ContentArt.Cocoa, 4f))));

    /// <summary>
    /// The body reaches almost to the sprite's bottom edge, so the monkey appears to stand on the
    /// rung point it is moved to.
    /// </summary>
    private static Sprite? MonkeySprite() => PlaceFurniture.StandingSprite("school/toy-monkey", 50, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(28f, 30f), ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 36f), 13f, ContentArt.Cocoa)),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 33f), new Vector2(16f, 11f), ContentArt.Peach) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X - 4f, bottom - 39f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 4f, bottom - 39f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 22f), new Vector2(c.X - 22f, bottom - 40f), 3.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X + 12f, bottom - 22f), new Vector2(c.X + 22f, bottom - 40f), 3.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// A radius of 30 in a 62-pixel square leaves one pixel round the ball. The side ellipses are
    /// filled with the ball's colour, so their outlines read as seams.
    /// </summary>
    private static Sprite? BallSprite() => PlaceFurniture.StandingSprite("school/basketball", 62, 62, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 30f, ContentArt.Coral.Darken(0.05f))) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 28f, bottom - 31f), new Vector2(c.X + 28f, bottom - 31f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X, bottom - 59f), new Vector2(c.X, bottom - 3f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Ellipse(new Vector2(c.X - 18f, bottom - 31f), new Vector2(18f, 50f), ContentArt.Coral.Darken(0.05f)) with { OutlineWidth = 3f, Outline = ContentArt.Ink },
        VectorShape.Ellipse(new Vector2(c.X + 18f, bottom - 31f), new Vector2(18f, 50f), ContentArt.Coral.Darken(0.05f)) with { OutlineWidth = 3f, Outline = ContentArt.Ink },
    ]);

    // The pole and the board, drawn from the floor up; the board sits at the ring's height on the court's side.
    private static Sprite? BoardSprite(bool facingRight)
    {
        // Mirrors the drawing about the sprite's middle: the pole is 40 pixels away from the court
        // and the board 8 pixels toward it. The pole thus appears 0.4 behind the poleX given to
        // Hoop.
        var side = facingRight ? 1f : -1f;
        // The two directions give different drawings, so they need different sprite names.
        return PlaceFurniture.StandingSprite(facingRight ? "school/hoop-board-right" : "school/hoop-board-left", 160, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - (side * 40f), bottom - 4f), new Vector2(c.X - (side * 40f), bottom - 330f), 8f, ContentArt.Slate)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (side * 40f), bottom - 2f), new Vector2(70f, 12f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - (side * 40f), bottom - 326f), new Vector2(c.X + (side * 8f), bottom - 326f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + (side * 8f), bottom - 360f), new Vector2(22f, 150f), ContentArt.Cream, 6f)),
            VectorShape.RoundedRectangle(new Vector2(c.X + (side * 8f), bottom - 340f), new Vector2(10f, 50f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
        ]);
    }

    // The ring seen from the side, with its net hanging under it; the sprite's top is the ring.
    private static Sprite? NetSprite() => ContentArt.Sprite("school/hoop-net", 100, 70, c =>
    [
        VectorShape.Polygon([new(c.X - 46f, c.Y - 30f), new(c.X + 46f, c.Y - 30f), new(c.X + 26f, c.Y + 32f), new(c.X - 26f, c.Y + 32f)], ContentArt.Cream.WithAlpha(0.6f), 0f) with { OutlineWidth = 3f },
        VectorShape.Capsule(new Vector2(c.X - 46f, c.Y - 30f), new Vector2(c.X + 46f, c.Y - 30f), 4f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 30f, c.Y - 28f), new Vector2(c.X - 18f, c.Y + 30f), 1.5f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X + 30f, c.Y - 28f), new Vector2(c.X + 18f, c.Y + 30f), 1.5f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X, c.Y - 28f), new Vector2(c.X, c.Y + 30f), 1.5f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);
}
