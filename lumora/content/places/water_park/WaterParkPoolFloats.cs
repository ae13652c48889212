/*
 * Dresses a pool that is already built: Build takes its water area, adds two handlers to the
 * water's own object and then makes four things, each with a picture drawn in code. The mattress,
 * ball and buoy become children of the water, so their places are measured from it. The swim ring
 * gets no parent here and stands at a scene position worked out from the slide's mouth. The
 * mattress and ring each get a sit area; the ball and buoy instead get a handler that governs how
 * they behave in the water.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;
using Trov.Level.Water;
using Trov.Shapes;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// What floats in the pool: people in it splash, float on their backs or paddle; a mattress to lie on in the sun; a
/// beach ball that will not stay down; and a buoy anchored in the water that only bobs. Beside the pool lies a swim
/// ring to sit in.
/// </summary>
public static class WaterParkPoolFloats
{
    public const string MATTRESS = "Pool Mattress";
    public const string MATTRESS_SEAT = "Pool Mattress Seat";
    public const string BALL = "Pool Beach Ball";
    public const string RING = "Swim Ring";
    public const string RING_SEAT = "Swim Ring Seat";
    /// <summary>
    /// One guid belongs to one object. A thing and its seat differ only in the last digit, as the
    /// ring's 46 and its seat's 47, so a new guid in the row needs an ending not yet taken.
    /// </summary>
    public const string RING_GUID = "4c2e7a91-6b3d-4f58-a0e2-9d5b1c7f3a46";
    public const string RING_SEAT_GUID = "4c2e7a91-6b3d-4f58-a0e2-9d5b1c7f3a47";
    public const string BUOY = "Pool Buoy";
    public const string MATTRESS_GUID = "5a8e3c17-9d2b-4f61-b7e4-0c6f2a9d8e31";
    public const string MATTRESS_SEAT_GUID = "5a8e3c17-9d2b-4f61-b7e4-0c6f2a9d8e32";
    public const string BALL_GUID = "5a8e3c17-9d2b-4f61-b7e4-0c6f2a9d8e33";

    /// <summary>Where each lies in the water, from its middle; the ball starts down in the deep water.</summary>
    public static readonly Vector2 MATTRESS_LOCAL = new(1f, 0.55f);
    public static readonly Vector2 BALL_LOCAL = new(-1.3f, -0.75f);
    /// <summary>The swim ring lies on the ground under the slide's mouth, to be sat in there or carried into the pool.</summary>
    public const float RING_X = WaterParkPoolScene.MOUTH_X - 1.1f;
    public const float RING_WIDTH = 1.1f;
    public const float RING_HEIGHT = 0.44f;
    /// <summary>
    /// Level with the mattress and 2.85 to its left, which leaves about 1.7 units of open water
    /// between the two pictures.
    /// </summary>
    public static readonly Vector2 BUOY_LOCAL = new(-1.85f, 0.55f);
    /// <summary>
    /// A hundredth of the sprite's pixels: 190 by 28 gives 1.9 by 0.28. Change both together, or
    /// the thing no longer fits its picture.
    /// </summary>
    public const float MATTRESS_WIDTH = 1.9f;
    public const float MATTRESS_HEIGHT = 0.28f;

    public static void Build(LevelWaterArea water)
    {
        // Both handlers go on the object that carries the water area, since they serve the whole
        // pool and not one float.
        water.SceneObject.AddComponent<LevelCAWaterAreaHandler>();
        water.SceneObject.AddComponent<LevelCAWaterAreaToddlerHandler>();
        Mattress(water.SceneObject);
        Ring();
        Ball(water.SceneObject);
        Buoy(water.SceneObject);
    }

    private static void Mattress(SceneObject water)
    {
        // Heights are taken off the bottom edge, as y grows downwards in the drawing. The four
        // stripes fall at -60, -20, 20 and 60 from the middle; the pillow spans -89 to -59 and
        // comes last, so it lies over the first stripe.
        var sprite = PlaceFurniture.StandingSprite("water_park/pool-mattress", 190, 28, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(186f, 26f), ContentArt.Berry.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ..Enumerable.Range(0, 4).Select(i => VectorShape.Capsule(new Vector2(c.X - 60f + i * 40f, bottom - 20f), new Vector2(c.X - 60f + i * 40f, bottom - 8f), 3f, ContentArt.Cream) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 74f, bottom - 16f), new Vector2(30f, 20f), ContentArt.Cream, 9f)),
        ]);
        var mattress = GirlsLivingRoomTable.Thing(MATTRESS, MATTRESS_GUID, Vector2.Zero, sprite, MATTRESS_WIDTH, MATTRESS_HEIGHT);
        // The place that counts is the local one set next: once the water is the parent,
        // MATTRESS_LOCAL is read from the water's origin and replaces the zero given to Thing.
        mattress.Transform.SetParent(water.Transform, false);
        mattress.Transform.LocalPosition = new Vector3(MATTRESS_LOCAL, 0f);
        // The seat lies at the mattress's upper edge and is 0.3 narrower, 1.6 of 1.9, which keeps
        // 0.15 free at either end.
        var seat = PlaceFurniture.Area<LevelSitArea>(MATTRESS_SEAT, mattress, MATTRESS_SEAT_GUID, new Vector2(0f, MATTRESS_HEIGHT), new Vector2(MATTRESS_WIDTH - 0.3f, PlaceFurniture.AREA_THICKNESS));
        seat.SceneObject.AddComponent<LevelCAPoolMatressSitAreaHandler>();
    }

    private static void Ring()
    {
        // The hole is a pale ellipse painted on the ring, not a gap, so nothing behind the ring
        // shows through it.
        var sprite = PlaceFurniture.StandingSprite("water_park/swim-ring", 110, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 22f), new Vector2(106f, 40f), ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(54f, 14f), ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 32f, bottom - 10f), new Vector2(c.X - 32f, bottom - 32f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 32f, bottom - 10f), new Vector2(c.X + 32f, bottom - 32f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        // The middle comes to 1 - 4.2 - 1.1 = -4.3, so the ring covers -4.85 to -3.75 on the
        // ground. It follows the mouth if POOL_X moves.
        var ring = GirlsLivingRoomTable.Thing(RING, RING_GUID, new Vector2(RING_X, WaterParkPoolScene.GROUND_TOP), sprite, RING_WIDTH, RING_HEIGHT);
        var seat = PlaceFurniture.Area<LevelSitArea>(RING_SEAT, ring, RING_SEAT_GUID, new Vector2(0f, RING_HEIGHT), new Vector2(RING_WIDTH - 0.2f, PlaceFurniture.AREA_THICKNESS));
        seat.SceneObject.AddComponent<LevelCAFloatSitAreaHandler>();
    }

    private static void Ball(SceneObject water)
    {
        var sprite = PlaceFurniture.StandingSprite("water_park/beach-ball", 50, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 25f), 23f, ContentArt.Cream), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X - 10f, bottom - 25f), new Vector2(12f, 42f), ContentArt.Coral) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X + 10f, bottom - 25f), new Vector2(12f, 42f), ContentArt.Sky) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 25f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // Made like the mattress, with its place set after parenting, but without a seat.
        var ball = GirlsLivingRoomTable.Thing(BALL, BALL_GUID, Vector2.Zero, sprite, 0.5f, 0.5f);
        ball.Transform.SetParent(water.Transform, false);
        ball.Transform.LocalPosition = new Vector3(BALL_LOCAL, 0f);
        ball.AddComponent<LevelWaterAreaFloatToTopItemHandler>();
    }

    // Anchored: the finger cannot carry it, so a drag that starts on it scrolls.
    private static void Buoy(SceneObject water)
    {
        // Built by hand and not through Thing: it gets only a picture and a water handler here,
        // with no guid and no size.
        var buoy = new SceneObject(BUOY, water.Transform);
        buoy.Transform.LocalPosition = new Vector3(BUOY_LOCAL, 0f);
        var view = buoy.AddComponent<SpriteView>()!;
        view.SortingOrder = 1;
        view.Sprite = PlaceFurniture.StandingSprite("water_park/buoy", 44, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(40f, 52f), ContentArt.Coral, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(40f, 12f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 54f), new Vector2(c.X, bottom - 66f), 3f, ContentArt.Slate)),
            VectorShape.Circle(new Vector2(c.X, bottom - 66f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        buoy.AddComponent<LevelWaterAreaStationaryItemHandler>();
    }
}
