/*
 * Places two mirrored water cannons, each with a seat, and cross-links their handlers so that each
 * knows the seat opposite. Build makes the rain emitter first because both cannons share it, then
 * calls Cannon twice, and only then sets the links, which need both seats. Cannon assembles the
 * body, its rig and jet, and a separate seat object whose handler receives all of them. Jet and
 * Rain both start from the settings in Drops and add their own motion and shape. Neither emitter
 * plays on creation, so they stay still until something starts them.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Past the snowballs, at the park's right end, two water cannons face each other, each with a seat before it: a
/// person's on the left and a toddler's on the right, with a toddler of its own beside it. A shot aimed low or
/// straight wets whoever sits opposite; one aimed high falls back over the park as rain.
/// </summary>
public static class ParkWaterCannons
{
    // The park has a second toddler; each mouth is a place of its own in the save.
    public const string TODDLER_MOUTH_GUID = "c4d2a8e6-5b1f-4f37-9e0a-7d3b6c9f2e18";
    /// <summary>
    /// This is the x of the seat; the cannon's body stands SEAT_OFFSET further out, at 49.5 - 1.1 =
    /// 48.4.
    /// </summary>
    public const float PERSON_CANNON_X = 49.5f;
    /// <summary>
    /// Here the body goes the other way, to 55.5 + 1.1 = 56.6, still short of RIGHT_END.
    /// </summary>
    public const float TODDLER_CANNON_X = 55.5f;
    public const float RIGHT_END = 58f;
    public const float SEAT_OFFSET = 1.1f;
    public const float SEAT_HEIGHT = 0.2f;
    public const float RAIN_HEIGHT = 7f;
    public const int TODDLER_ID = 250_801;
    public const string TODDLER_NAME = "Park Toddler";
    public const string PERSON_SEAT_NAME = "Water Cannon Seat";
    public const string TODDLER_SEAT_NAME = "Toddler Water Cannon Seat";
    public const string PERSON_SEAT_GUID = "97060969-547f-49a2-ad35-a730d045b3a4";
    public const string TODDLER_SEAT_GUID = "fec40c94-7690-4e6b-a8d4-55a876b19d65";
    public const string TODDLER_GUID = "56fc6f1b-bca2-4e5d-8010-5a34533d0811";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // The rain hangs over the midpoint of the two seats, (49.5 + 55.5) / 2 = 52.5, so moving
        // either cannon moves it too.
        var rain = Rain(new Vector3((PERSON_CANNON_X + TODDLER_CANNON_X) / 2f, groundTop + RAIN_HEIGHT, 0f));
        var (personSeat, personHandler) = Cannon<LevelCAWaterCannonDropAreaHandler>(PERSON_SEAT_NAME, PERSON_SEAT_GUID, new Vector2(PERSON_CANNON_X, groundTop), facesRight: true, rain);
        var (toddlerSeat, toddlerHandler) = Cannon<LevelCAToddlerWaterCannonDropAreaHandler>(TODDLER_SEAT_NAME, TODDLER_SEAT_GUID, new Vector2(TODDLER_CANNON_X, groundTop), facesRight: false, rain);
        personHandler._otherWaterCannonDropArea = toddlerSeat;
        toddlerHandler._otherWaterCannonDropArea = personSeat;
        // When no toddler is made the support handler is skipped and the cannons work on without
        // it. The toddler stands at 55.5 + 1.6 = 57.1, beyond its cannon.
        if (Beings.Toddler(TODDLER_NAME, TODDLER_GUID, TODDLER_ID, new Vector2(TODDLER_CANNON_X + 1.6f, groundTop), TODDLER_MOUTH_GUID) is { } toddler)
        {
            toddler.SceneObject.AddComponent<LevelSupportCAItemHandler>();
        }
    }

    // The cannon stands behind its seat, turned towards the other one.
    private static (LevelSingleItemDropArea Seat, T Handler) Cannon<T>(string seatName, string seatGuid, Vector2 position, bool facesRight, ParticleEmitter rain)
        where T : LevelCAWaterCannonDropAreaHandlerBase, new()
    {
        // The sign does two jobs: it puts the body behind the seat and mirrors its drawing. With
        // -1 the body lands to the right of the seat and faces left.
        var side = facesRight ? 1f : -1f;
        // Dropping the word leaves a trailing space, hence the trim: "Toddler Water Cannon Seat"
        // becomes "Toddler Water Cannon".
        var cannon = new SceneObject(seatName.Replace("Seat", string.Empty, StringComparison.Ordinal).Trim());
        cannon.Transform.Position = new Vector3(position - new Vector2(side * SEAT_OFFSET, 0f), 0f);
        cannon.Transform.LocalScale = new Vector3(side, 1f, 1f);
        cannon.AddComponent<LevelEntity>();
        // Stays null when the skeleton can't be loaded; the seat, jet and handler are still built,
        // and the handler then gets a null rig.
        RigPlayer? rig = null;
        if (Resources.Load<RigData>("Skeletons/WaterCannon/WaterCannon") is { } data)
        {
            rig = cannon.AddComponent<RigPlayer>()!;
            rig.Data = data;
            rig.InitialAnimation = LevelCAWaterCannonDropAreaHandlerBase.STATIC;
            cannon.AddComponent<RigMeshView>()!.SortingOrder = 5;
        }

        var jet = Jet(cannon.Transform, side);
        // The seat is not a child of the cannon, so the mirrored scale does not reach its shape or
        // whoever sits there.
        var seatObject = new SceneObject(seatName);
        seatObject.Transform.Position = new Vector3(position + new Vector2(0f, SEAT_HEIGHT), 0f);
        seatObject.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 1.2f, height = PlaceFurniture.AREA_THICKNESS };
        seatObject.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(seatGuid);
        seatObject.AddComponent<LevelEntity>();
        var seat = seatObject.AddComponent<LevelCharactersAllowedSingleItemDropArea>()!;
        seat.MaxItemsWidth = 3f;
        var handler = seatObject.AddComponent<T>()!;
        handler._waterCannon = rig;
        handler._waterCannonParticaleSystem = jet;
        handler._rainParticaleSystem = rain;
        return (seat, handler);
    }

    // The jet leaves the nozzle towards the other cannon and falls in an arc.
    private static ParticleEmitter Jet(Transform cannon, float side)
    {
        var nozzle = new SceneObject("Water Jet", cannon);
        // The offset is in the cannon's space, so mirroring turns it inwards: the nozzles come to
        // 48.4 + 1.1 = 49.5 and 56.6 - 1.1 = 55.5, right above the seats.
        nozzle.Transform.LocalPosition = new Vector3(1.1f, 1.3f, 0f);
        nozzle.AddComponent<GameSoundPlayer>();
        var jet = nozzle.AddComponent<ParticleEmitter>()!;
        Drops(jet, 0.12f);
        jet.Main.PlayOnCreate = false;
        jet.Main.StartLifetime = 0.9f;
        jet.Main.StartSpeed = new MinMaxValue(0.2f, 0.6f);
        jet.Main.GravityMultiplier = 0.5f;
        jet.Emission.RateOverTime = 60f;
        jet.Shape.Kind = ParticleShapeKind.Circle;
        jet.Shape.Radius = 0.08f;
        jet.VelocityOverLifetime.Enabled = true;
        // Each range keeps its lower value first, also when negative. At 5 to 6 units a second for
        // 0.9 seconds a drop covers about 4.5 to 5.4 of the 6 units between the seats.
        jet.VelocityOverLifetime.X = side > 0f ? new MinMaxValue(5f, 6f) : new MinMaxValue(-6f, -5f);
        return jet;
    }

    private static ParticleEmitter Rain(Vector3 position)
    {
        var cloud = new SceneObject("Water Cannon Rain");
        cloud.Transform.Position = position;
        var rain = cloud.AddComponent<ParticleEmitter>()!;
        Drops(rain, 0.1f);
        rain.Main.PlayOnCreate = false;
        rain.Main.StartLifetime = 1.6f;
        rain.Main.StartSpeed = new MinMaxValue(0f, 0.2f);
        rain.Main.GravityMultiplier = 1f;
        rain.Emission.RateOverTime = 90f;
        rain.Shape.Kind = ParticleShapeKind.Box;
        // Centred on 52.5, a width of 14 reaches from 45.5 to 59.5, which covers both seats and
        // the ground behind them.
        rain.Shape.BoxScale = new Vector2(14f, 0.5f);
        return rain;
    }

    /// <summary>
    /// Sets what jet and rain have in common; callers add lifetime, speed, gravity and shape
    /// afterwards. Sizes vary from the given one to 1.4 times it, so 0.12 gives up to 0.168.
    /// </summary>
    private static void Drops(ParticleEmitter emitter, float size)
    {
        emitter.Sprite = ContentArt.Sprite("park/water-drop", 10, 14, c => [Engine.Imaging.VectorShape.Ellipse(c, new Vector2(10f, 14f), ContentArt.Sky) with { OutlineWidth = 0f }], margin: 1);
        emitter.SortingOrder = 40;
        emitter.Main.Looping = true;
        emitter.Main.StartSize = new MinMaxValue(size, size * 1.4f);
        emitter.Main.StartColor = new MinMaxColor(ContentArt.Sky, ContentArt.Sky.Lighten(0.3f));
    }
}
