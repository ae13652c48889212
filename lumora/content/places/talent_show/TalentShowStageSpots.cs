/*
 * Puts two mats on the talent show's stage and wires their dances together. Both hold the same
 * dance list, and the lead's animations are copied to the follower, so the pair stays on one
 * dance. Relays listen to the dance handlers on the mats: the lead's begin and end switch a glow,
 * and a stomp event from a dance's skeleton bursts stars on the mat it came from. A relay gathers
 * its handlers as it is built, so the mats and their handlers have to exist first.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// Two star spots inside the curtains: a dancer on the left one is lit up while she dances, and whoever stands on the
/// right one dances the same dance with her. Each stomp of a happy-feet dance on either spot bursts stars at the
/// dancer's feet.
/// </summary>
public static class TalentShowStageSpots
{
    /// <summary>
    /// With the stage centred on -1.5 the spots lie at -4.3 and -0.3, four units apart and both
    /// within the stage floor.
    /// </summary>
    public const float LEAD_X = TalentShowStage.STAGE_X - 2.8f;
    public const float FOLLOW_X = TalentShowStage.STAGE_X + 1.2f;
    public const float SPOT_WIDTH = 1.1f;
    public const string LEAD = "Lead Stage Spot";
    public const string FOLLOW = "Follow Stage Spot";
    public const string LEAD_GLOW = "Lead Stage Spot Glow";
    public const string LEAD_STARS = "Lead Stage Spot Stars";
    public const string FOLLOW_STARS = "Follow Stage Spot Stars";
    /// <summary>
    /// Has to match the event's name in the dance animations; a dance without such an event bursts
    /// no stars.
    /// </summary>
    public const string STOMP_EVENT = "Stomp";
    public const int STOMP_STAR_COUNT = 14;
    public const string LEAD_GUID = "9dc4d314-5792-44c7-ac1b-ce679dea5e53";
    public const string FOLLOW_GUID = "52fe1713-0323-424b-9a64-6adc3dad1ad7";
    public const string DANCES_FOLDER = "Dancing";
    /// <summary>
    /// Each name becomes one config in the list both spots share, so a dance added here is offered
    /// on both.
    /// </summary>
    public static readonly string[] Dances = ["Dance_Routine_1", "Dance_Routine_2", "Robot_Dance", "Happy_Feet"];

    private const float SPOT_HEIGHT = 0.14f;
    /// <summary>
    /// Sits between the platform at -10 and the stool at 0, with the glow one step behind the mat.
    /// The stars, at 40, are drawn in front of the curtain at 30.
    /// </summary>
    private const int SPOT_ORDER = -5;
    private const int GLOW_ORDER = -6;
    private const int STARS_ORDER = 40;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var top = groundTop + TalentShowStage.STAGE_HEIGHT;

        // One list of dances for both spots: a copy plays the very dance the lead began.
        var dances = new LevelCAItemHandlerData
        {
            Name = "StageSpotDances",
            FolderName = DANCES_FOLDER,
            Configs = [.. Dances.Select(name => new LevelCAConfig(name, 1))],
        };
        var lead = Spot(LEAD, new Vector2(LEAD_X, top), LEAD_GUID, dances, ContentArt.Lemon);
        var follow = Spot(FOLLOW, new Vector2(FOLLOW_X, top), FOLLOW_GUID, dances, ContentArt.Sky);

        // Copying goes one way, from lead to follow; this component passes nothing from the right
        // spot to the left.
        var copier = lead.SceneObject.AddComponent<LevelCopyAnimationsFromOtherDropArea>();
        copier._copyAllAnimations = true;
        copier._areasToCopyFrom = [lead];
        copier._areasToCopyTo = [follow];

        // The lead's light comes on while a dance goes on and goes out when it ends.
        var glow = new SceneObject(LEAD_GLOW);
        glow.Transform.Position = new Vector3(LEAD_X, top, 0f);
        var glowView = glow.AddComponent<SpriteView>();
        glowView.Sprite = PlaceFurniture.StandingSprite("talentshow/spot-glow", 180, 330, (c, bottom) =>
            [VectorShape.Polygon([new Vector2(c.X - 30f, bottom - 330f), new Vector2(c.X + 30f, bottom - 330f), new Vector2(c.X + 90f, bottom), new Vector2(c.X - 90f, bottom)], ContentArt.Lemon.WithAlpha(0.5f), 0f) with { OutlineWidth = 0f }]);
        glowView.SortingOrder = GLOW_ORDER;
        // Starts dark. The events below flip the view's Enabled and leave the object itself
        // active.
        glowView.Enabled = false;
        var relay = lead.SceneObject.AddComponent<LevelCAAnimationBeginAndEndEventsByArguments>();
        // Takes the handlers present on the lead at this moment, among them the one Spot added. A
        // handler added afterwards would not reach the glow.
        relay._levelCAHandlers = [.. lead.SceneObject.GetComponents<LevelCAHandlerBase>()];
        var on = new SceneEvent<(LevelCAHandlerBase Handler, ICATarget Target, LevelCAConfig Config)>();
        on.Bind(glowView, (g, _) => g.Enabled = true);
        var off = new SceneEvent<(LevelCAHandlerBase Handler, ICATarget Target, LevelCAConfig Config)>();
        off.Bind(glowView, (g, _) => g.Enabled = false);
        relay._onAnimationBeginEventWithArgs = [new() { Event = on }];
        relay._onAnimationEndEventWithArgs = [new() { Event = off }];

        StompStars(lead, LEAD_STARS);
        StompStars(follow, FOLLOW_STARS);
    }

    // The stomps come from the dance's own skeleton events, so the stars land on the beat at each spot's dancer's feet.
    private static void StompStars(LevelDropArea spot, string name)
    {
        var stars = new SceneObject(name);
        // Starts from the mat's base, not from the area raised above it; the area's own position
        // serves if it has no parent.
        stars.Transform.Position = spot.SceneObject.Transform.Parent?.Position ?? spot.Transform.Position;
        var emitter = stars.AddComponent<ParticleEmitter>();
        // Ten corners, 36 degrees apart and by turns 14 and 6 pixels from the middle, make a
        // five-pointed star. The first, at (0, -14), points up, as y grows downwards in a picture.
        emitter.Sprite = ContentArt.Sprite("talentshow/stomp-star", 32, 32, c =>
            [ContentArt.Styled(VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => c + Vector2.Transform(new Vector2(0f, i % 2 == 0 ? -14f : -6f), Matrix3x2.CreateRotation(i * MathF.PI / 5f)))], ContentArt.Lemon))], margin: 2);
        // Without looping, a start on creation or a rate over time, the emitter gives off nothing
        // by itself: the stars come from Burst in the stomp event.
        emitter.Main.Looping = false;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 0.8f;
        emitter.Main.StartSpeed = new MinMaxValue(0.9f, 1.8f);
        emitter.Main.StartSize = new MinMaxValue(0.2f, 0.34f);
        emitter.Emission.RateOverTime = 0f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        emitter.SortingOrder = STARS_ORDER;

        var relay = spot.SceneObject.AddComponent<LevelCAAnimationSpineEventEventsByArguments>();
        // Listens to this spot's handlers alone, so a stomp on one mat leaves the other's emitter
        // still.
        relay._levelCAHandlers = [.. spot.SceneObject.GetComponents<LevelCAHandlerBase>()];
        var stomp = new SceneEvent<(LevelCAHandlerBase Handler, ICATarget Target, TrackPlay TrackEntry, RigEvent SpineEvent)>();
        stomp.Bind(emitter, (e, _) => e.Burst(STOMP_STAR_COUNT));
        relay._spineAnimationEvents = [new() { SpineEventName = STOMP_EVENT, Event = stomp }];
    }

    private static LevelDropArea Spot(string name, Vector2 position, string guid, LevelCAItemHandlerData dances, Color color)
    {
        // The name's first word makes the picture's key, spot-lead or spot-follow. Spots of
        // different colours therefore need names that start with different words.
        var spot = PlaceFurniture.Furniture(name + " Mat", position, PlaceFurniture.StandingSprite("talentshow/spot-" + name.Split(" ")[0].ToLowerInvariant(), 130, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 9f), new Vector2(124f, 18f), color.Darken(0.25f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(124f, 18f), color), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([new Vector2(c.X, bottom - 23f), new Vector2(c.X + 6f, bottom - 16f), new Vector2(c.X + 16f, bottom - 15f), new Vector2(c.X + 6f, bottom - 12f), new Vector2(c.X, bottom - 7f), new Vector2(c.X - 6f, bottom - 12f), new Vector2(c.X - 16f, bottom - 15f), new Vector2(c.X - 6f, bottom - 16f)], Color.White, 1f) with { OutlineWidth = 0f },
        ]));
        spot.GetComponent<TrovSortingGroup>()!.SortingOrder = SPOT_ORDER;
        // Lowered by half its thickness so that its top edge, not its middle, is 0.14 above the
        // boards, close to the middle of the drawn upper ellipse at 15 pixels.
        var area = PlaceFurniture.Area<LevelDropArea>(name, spot, guid, new Vector2(0f, SPOT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        // Far taller than the thin area, 2.2 against its thickness, to take in a figure let go
        // above the mat.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, new Vector2(SPOT_WIDTH, 2.2f));
        area.SceneObject.AddComponent<LevelCADropActionAreaHandlerWithData>().Data = dances;
        return area;
    }
}
