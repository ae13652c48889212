/*
 * Lays out the podium, running track and finish tape along one ground line, then hands over to
 * StadiumSoccer for the pitch and puts the runners and a keeper in place. Build is the entry and
 * runs the steps in order under one build scope, because the runners need the start mat before
 * they can be set on it. Each piece follows one pattern: a drawn furniture object, an invisible
 * area on top of it, and a handler or field wired to that area. Spot and Person do this work for
 * mats and people, and StadiumSoccer uses them as well.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.Stadium;

/// <summary>
/// The stadium's grounds from left to right: the podium before the crowd's stand, the running track with two runners
/// at its start line and a tape at its finish, the soccer pitch (see StadiumSoccer).
/// </summary>
public static class StadiumGrounds
{
    /// <summary>
    /// The podium and the stand share one x, so the stand rises directly behind the steps and only
    /// the sorting order keeps them apart.
    /// </summary>
    public const float PODIUM_X = -13f;
    public const float STAND_X = -13f;
    public const float START_X = -7f;
    public const float TRACK_X = -2.5f;
    public const float FINISH_X = 2f;
    /// <summary>The tape stands on the finish mat's near edge, so a runner reaches it before stopping on the mat.</summary>
    public const float TAPE_X = FINISH_X - 0.6f;
    /// <summary>
    /// Height of the ribbon object above the foot of the posts, as a local offset.
    /// </summary>
    public const float TAPE_HEIGHT = 1.1f;
    /// <summary>
    /// Distance between the two posts in the drawing and also the length of the tape. Both pictures
    /// use it, so the tape's ends keep meeting the posts when it changes.
    /// </summary>
    private const int TAPE_PIXELS = 80;
    public const float FIELD_X = 6.5f;
    public const float PENALTY_X = 11f;
    public const float GOAL_X = 14.5f;
    /// <summary>
    /// Height of the podium's drop area above the ground. The middle step is drawn 90 pixels tall,
    /// so change the two together.
    /// </summary>
    public const float PODIUM_TOP = 0.9f;
    public const float SPOT_WIDTH = 1.8f;
    /// <summary>Wide enough for both runners side by side, neither hiding the other.</summary>
    public const float START_WIDTH = 3.2f;
    /// <summary>
    /// Distance between the runners' centres: they stand at -6.25 and -7.75, inside the start mat,
    /// which runs from -8.6 to -5.4.
    /// </summary>
    public const float RUNNER_GAP = 1.5f;
    public const float MAT_HEIGHT = 0.12f;
    public const string BALL_NAME = "Soccer Ball";
    public const string FIRST_RUNNER = "Tariq";
    public const string SECOND_RUNNER = "Ines";
    public const string KEEPER = "Ayla";
    public const string PODIUM_GUID = "3c8e5f02-7b4d-4f69-9e1c-2a0d6f8b4e37";
    public const string START_GUID = "4d9f6013-8c5e-4f7a-8f2d-3b1e7a9c5f48";
    public const string TRACK_GUID = "5ea07124-9d6f-408b-903e-4c2f8bad6059";
    public const string FINISH_GUID = "6fb18235-ae70-419c-a14f-5d309cbe716a";
    public const string TAPE_GUID = "e739a0bd-26f8-4941-a9c7-d5b81436f9e2";
    public const string FIELD_GUID = "70c29346-bf81-42ad-b250-6e41adcf827b";
    public const string PENALTY_GUID = "81d3a457-c092-43be-8361-7f52bed0938c";
    public const string GOAL_GUID = "92e4b568-d1a3-44cf-9472-8063cfe1a49d";
    public const string BALL_GUID = "a3f5c679-e2b4-450d-a583-9174d0f2b5ae";
    public const string FIRST_RUNNER_GUID = "b406d78a-f3c5-461e-b694-a285e103c6bf";
    public const string SECOND_RUNNER_GUID = "c517e89b-04d6-472f-87a5-b396f214d7c0";
    public const string KEEPER_GUID = "d628f9ac-15e7-4830-98b6-c4a70325e8d1";
    /// <summary>
    /// The people's ids run on into StadiumSoccer, where the left keeper has 265_914, so a new
    /// person needs a number not used in either class.
    /// </summary>
    public const int FIRST_RUNNER_ID = 265_911;
    public const int SECOND_RUNNER_ID = 265_912;
    public const int KEEPER_ID = 265_913;

    /// <summary>
    /// Expects the height of the ground line; every piece is placed from it, and the scope opened
    /// here also covers the pitch and the people.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Podium(groundTop);
        // The handler is kept because its transform is that of the mat's area, which becomes the
        // runners' parent below.
        var start = Spot<LevelRunningArea, LevelCARunningTrackFieldStartingLineDropAreaHandler>("Starting Line", START_X, groundTop, START_GUID, ContentArt.Cream, START_WIDTH);
        Spot<LevelRunningArea, LevelCARunningTrackFieldDropAreaHandler>("Running Track", TRACK_X, groundTop, TRACK_GUID, ContentArt.Coral.Lighten(0.2f));
        Spot<LevelRunningArea, LevelCARunningTrackFieldFinishLineDropAreaHandler>("Finish Line", FINISH_X, groundTop, FINISH_GUID, ContentArt.Ink.Lighten(0.3f));
        FinishTape(groundTop);
        StadiumSoccer.Build(groundTop);
        // On the start line from the first visit, so a runner dragged off it at once runs the race.
        foreach (var runner in new[]
        {
            Person(FIRST_RUNNER, FIRST_RUNNER_GUID, FIRST_RUNNER_ID, START_X + (RUNNER_GAP / 2f), groundTop + MAT_HEIGHT, ContentArt.Ink, ContentArt.Sky),
            Person(SECOND_RUNNER, SECOND_RUNNER_GUID, SECOND_RUNNER_ID, START_X - (RUNNER_GAP / 2f), groundTop + MAT_HEIGHT, ContentArt.Cocoa, ContentArt.Berry),
        })
        {
            // Person has already put the runner at its world place, so the pose is kept; otherwise
            // those coordinates would be read as an offset from the mat. A runner that could not
            // be made is null and is skipped.
            runner?.Transform.SetParent(start.Transform, keepWorldPose: true);
        }

        // Waits at 16.5, beyond the right goal's frame, and is not parented to the keeper's place,
        // so that place starts empty.
        Person(KEEPER, KEEPER_GUID, KEEPER_ID, GOAL_X + 2f, groundTop, ContentArt.Lemon, ContentArt.Lemon);
    }

    // Three steps before the crowd's stand; the winner stands on the highest, and the crowd cheers with the applause.
    private static void Podium(float groundTop)
    {
        var stand = PlaceFurniture.Furniture("Crowd Stand", new Vector2(STAND_X, groundTop), PlaceFurniture.StandingSprite("stadium/stand", 420, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(420f, 260f), ContentArt.Slate.Lighten(0.3f), 12f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(400f, 12f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 180f), new Vector2(400f, 12f), ContentArt.Slate, 4f)),
        ]));
        // Lower than the goals at -30 and the mats at -15, so the stand stays behind everything on
        // the grounds.
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = -60;
        // A child object of its own, so the cheer can be given the crowd's transform without the
        // stand's.
        var crowd = new SceneObject("Crowd", stand.Transform);
        var crowdView = crowd.AddComponent<SpriteView>();
        var colors = new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac, ContentArt.Berry, ContentArt.Teal };
        crowdView.Sprite = PlaceFurniture.StandingSprite("stadium/crowd", 420, 260, (c, bottom) =>
            Enumerable.Range(0, 14).SelectMany(i =>
            {
                // Two rows of seven: the remainder is the seat and the whole quotient is the row,
                // which shifts by half a seat so heads show between those in front. For i = 9,
                // seat 2 of row 1, x is c.X - 30 and y is bottom - 210.
                var x = c.X - 180f + (i % 7) * 60f + (i / 7) * 30f;
                var y = bottom - 120f - (i / 7) * 90f;
                // Seven colours and seven seats a row mean that both rows wear the same colour in
                // a given seat; another number of colours would break up the columns.
                return new[]
                {
                    ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(x, y), new Vector2(40f, 44f), colors[i % colors.Length], 14f)),
                    ContentArt.Styled(VectorShape.Circle(new Vector2(x, y - 38f), 17f, ContentArt.Peach)),
                };
            }));
        crowdView.SortingOrder = 1;

        var podium = PlaceFurniture.Furniture("Podium", new Vector2(PODIUM_X, groundTop), PlaceFurniture.StandingSprite("stadium/podium", 400, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 150f, bottom - 25f), new Vector2(100f, 50f), ContentArt.Cream.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 150f, bottom - 18f), new Vector2(100f, 36f), ContentArt.Sand, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(200f, 90f), ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 50f), 18f, ContentArt.Lemon.Darken(0.15f))),
        ]));
        // The area is placed by its middle, so half its thickness is taken off to bring its upper
        // face level with PODIUM_TOP.
        var top = PlaceFurniture.Area<LevelDropArea>("Podium Top", podium, PODIUM_GUID, new Vector2(0f, PODIUM_TOP - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        top.SetCanConsumeCharacters(true);
        var handler = top.SceneObject.AddComponent<LevelCAPodiumDropAreaHandler>();
        handler._soundPlayer = podium.AddComponent<GameSoundPlayer>();
        handler._particleSystem = Confetti(podium);
        // The cheer gets the same sound player as the podium's handler, so both follow one
        // applause. This has to come after the handler's player is set, or Applause would be null.
        stand.AddComponent<StadiumCrowdCheer>().Crowd = crowd.Transform;
        stand.GetComponent<StadiumCrowdCheer>()!.Applause = handler._soundPlayer;
    }

    // Confetti over the podium, falling only while the applause lasts.
    private static ParticleEmitter Confetti(SceneObject podium)
    {
        var burst = new SceneObject("Podium Confetti", podium.Transform);
        // Measured from the podium's foot, which leaves 2.7 units of fall above the top step.
        burst.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("stadium/confetti", 16, 10, c => [VectorShape.RoundedRectangle(c, new Vector2(14f, 8f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f }], margin: 2);
        emitter.Main.Looping = true;
        // The emitter neither plays on creation nor has emission enabled below, so no confetti
        // falls until something turns it on; the podium's handler holds the reference for that.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = 1f;
        emitter.Main.StartLifetime = 2f;
        emitter.Main.StartSpeed = new MinMaxValue(0.5f, 1.5f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.16f);
        emitter.Main.GravityMultiplier = 0.03f;
        // At 40 pieces a second living 2 seconds each, about 80 are in the air once the fall is
        // steady.
        emitter.Emission.RateOverTime = 40f;
        emitter.Emission.Enabled = false;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.SortingOrder = 40;
        return emitter;
    }

    // A tape across the track at chest height between two posts; the first runner dragged through it breaks it.
    private static void FinishTape(float groundTop)
    {
        // The picture is 30 pixels wider than the tape, which leaves room for the posts' own width
        // and outline at both sides.
        var posts = PlaceFurniture.Furniture("Finish Tape", new Vector2(TAPE_X, groundTop), PlaceFurniture.StandingSprite("stadium/finish-posts", TAPE_PIXELS + 30, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - TAPE_PIXELS / 2f, bottom - 70f), new Vector2(10f, 140f), ContentArt.Cream.Darken(0.1f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + TAPE_PIXELS / 2f, bottom - 70f), new Vector2(10f, 140f), ContentArt.Cream.Darken(0.1f), 4f)),
        ]));
        // One above the mats' -15, because the posts stand over the near end of the finish mat and
        // must be drawn in front of it.
        posts.GetComponent<TrovSortingGroup>()!.SortingOrder = -14;
        var tape = new SceneObject("Finish Tape Ribbon", posts.Transform);
        tape.Transform.LocalPosition = new Vector3(0f, TAPE_HEIGHT, 0f);
        var view = tape.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        view.Sprite = TapeSprite("whole", 0.5f, whole: true);
        // A narrow upright strip, 0.4 wide and reaching from the ground to 2 units up, so a runner
        // dragged past at any of those heights crosses it.
        var strip = PlaceFurniture.Area<LevelDragActionArea>("Finish Tape Strip", posts, TAPE_GUID, new Vector2(0f, 1f), new Vector2(0.4f, 2f));
        var line = posts.AddComponent<LevelTrackFieldFinishLine>();
        line._dragActionArea = strip;
        line._tapeView = view;
        // All three torn pictures are made ahead, with the break at 20, 50 and 80 percent of the
        // tape, and the finish line holds them beside the view that shows the whole one.
        line._leftTornSprite = TapeSprite("left", 0.2f, whole: false);
        line._centerTornSprite = TapeSprite("center", 0.5f, whole: false);
        line._rightTornSprite = TapeSprite("right", 0.8f, whole: false);
    }

    // The red tape; torn at the given share of its length, its two ends hang down from the posts.
    private static Sprite? TapeSprite(string key, float tornAt, bool whole) => ContentArt.Sprite("stadium/finish-tape-" + key, TAPE_PIXELS + 20, 90, c =>
    {
        var left = new Vector2(c.X - TAPE_PIXELS / 2f, c.Y - 30f);
        var right = new Vector2(c.X + TAPE_PIXELS / 2f, c.Y - 30f);
        if (whole)
        {
            // An unbroken tape ignores tornAt; the share passed for it has no effect.
            return [VectorShape.Capsule(left, right, 5f, ContentArt.Coral) with { OutlineWidth = 2f }];
        }

        // Each end hangs 60 pixels down and leans in by 30 percent of its piece's length. Torn at
        // 0.2, the left piece is 16 pixels long and leans 4.8, while the right is 64 long and
        // leans 19.2, so the longer piece swings further in.
        var tear = left.X + (TAPE_PIXELS * tornAt);
        return
        [
            VectorShape.Capsule(left, new Vector2(left.X + ((tear - left.X) * 0.3f), c.Y + 30f), 5f, ContentArt.Coral) with { OutlineWidth = 2f },
            VectorShape.Capsule(right, new Vector2(right.X - ((right.X - tear) * 0.3f), c.Y + 30f), 5f, ContentArt.Coral) with { OutlineWidth = 2f },
        ];
    });

    /// <summary>
    /// Makes a person with their feet at the given height and colours their hair and shirt. The
    /// result is null when PlacePeople gives no person, so callers must check before using it.
    /// </summary>
    internal static LevelCharacter? Person(string name, string guid, int id, float x, float groundTop, Color hair, Color shirt)
    {
        var person = PlacePeople.Person(name, guid, id, new Vector2(x, groundTop));
        if (person?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = hair;
            look.Shirt = shirt;
        }

        return person;
    }

    /// <summary>
    /// Short form for a spot with a plain drop area and the usual width.
    /// </summary>
    internal static T Spot<T>(string name, float x, float groundTop, string guid, Color color)
        where T : LevelCADropAreaHandlerBase, new() => Spot<LevelDropArea, T>(name, x, groundTop, guid, color);

    /// <summary>
    /// Draws a mat, lays an area over it and returns the handler added to that area, so the caller
    /// can fill in the handler's fields or parent things to it. The name is also part of the
    /// picture's key, so two spots with one name would share a key whatever their colour or width.
    /// </summary>
    internal static T Spot<TArea, T>(string name, float x, float groundTop, string guid, Color color, float width = SPOT_WIDTH)
        where TArea : LevelDropArea, new()
        where T : LevelCADropAreaHandlerBase, new()
    {
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT);
        var mat = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), PlaceFurniture.StandingSprite("stadium/" + name, pixels, 20, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), color, 6f), ContentArt.LARGE_OUTLINE),
        ]));
        // In front of the goals at -30 but behind the tape's posts and the ball stand at -14.
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        // Set down by half its thickness so that its upper face is at MAT_HEIGHT, the height at
        // which the runners are placed.
        var area = PlaceFurniture.Area<TArea>(name + " Top", mat, guid, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        return area.SceneObject.AddComponent<T>();
    }
}
