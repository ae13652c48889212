/*
 * Builds a tub of water with a ring of points in it, along which a conveyor handler carries
 * whatever is dropped there. Build makes the tub first, hangs the water on it, then puts the loop
 * on the water and hangs the island, the duck and the ring under it, so the parts move with the
 * tub. One centre, measured from the water's middle, places the loop, the handler's turning point,
 * the island and both floaters, so they must go on sharing it. The sprite methods only draw, and
 * Build hands back the conveyor handler.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// A round lazy river about a fountain island: whatever floats in it drifts round and round, in front of the island on
/// the near side and behind it on the far side, riding the water as it goes; a person let go in it floats round too.
/// </summary>
public static class WaterParkLazyRiver
{
    public const string TUB = "Lazy River";
    public const string WATER = "Lazy River Water";
    public const string ISLAND = "Lazy River Island";
    public const string DUCK = "Lazy River Duck";
    public const string RING = "Lazy River Ring";
    /// <summary>
    /// The three ids are constants, so each Build gives the same object the same id. They differ
    /// only in their last digit; a further floater needs an id of its own.
    /// </summary>
    public const string WATER_GUID = "e71c4b2a-6d93-4f08-a5e2-9b3d7c1f6a41";
    public const string DUCK_GUID = "e71c4b2a-6d93-4f08-a5e2-9b3d7c1f6a42";
    public const string RING_GUID = "e71c4b2a-6d93-4f08-a5e2-9b3d7c1f6a43";

    public const float RIVER_X = -12.3f;
    public const float WATER_WIDTH = 3.8f;
    /// <summary>
    /// This height, WATER_TOP and DEEP_LINE are measured from the ground: the water is 1.7 - 0.15 =
    /// 1.55 deep, and the deep line lies 0.35 above its floor.
    /// </summary>
    public const float WATER_BOTTOM = 0.15f;
    public const float WATER_TOP = 1.7f;
    public const float DEEP_LINE = 0.5f;
    public const float SPEED = 0.6f;

    /// <summary>The loop the floaters follow, round a point just under the surface.</summary>
    public const float LOOP_BELOW_SURFACE = 0.3f;
    /// <summary>
    /// The loop has to stay inside the water box. 1.4 to each side leaves 0.5 of the half width of
    /// 1.9, and 0.2 up from a centre 0.3 under the surface leaves 0.1 of water over the highest
    /// point.
    /// </summary>
    public const float LOOP_RADIUS_X = 1.4f;
    public const float LOOP_RADIUS_Y = 0.2f;
    public const int LOOP_POINTS = 16;

    /// <summary>Between the far half's order and the near half's, so the island hides what drifts behind it.</summary>
    private const int ISLAND_ORDER = 2;
    private const int TUB_ORDER = -2;
    /// <summary>
    /// The alpha of 0.6 lets what is behind the water show through. TubSprite paints the same
    /// colour with its alpha at 1, so a change here alters both.
    /// </summary>
    private static readonly Color s_water = new(0.33f, 0.7f, 0.88f, 0.6f);

    public static LevelRoundConveyorDropAreaHandler Build(float groundTop)
    {
        var tub = PlaceFurniture.Furniture(TUB, new Vector2(RIVER_X, groundTop), TubSprite());
        tub.GetComponent<TrovSortingGroup>()!.SortingOrder = TUB_ORDER;
        var depth = WATER_TOP - WATER_BOTTOM;
        var water = new SceneObject(WATER, tub.Transform);
        // The box is placed by its middle: 0.15 + 1.55 / 2 = 0.925 over the tub's foot, so it
        // spans 0.15 to 1.7.
        water.Transform.LocalPosition = new Vector3(0f, WATER_BOTTOM + depth / 2f, 0f);
        water.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WATER_WIDTH, height = depth };
        water.AddComponent<PDSceneObject>().SetSceneGuid(WATER_GUID);
        var area = water.AddComponent<LevelWaterArea>()!;
        area._waterColor = s_water;
        // Unlike the box, which is placed from the tub, this height counts groundTop in, so it
        // does not follow a tub that is moved afterwards.
        area._deepWaterYPosition = groundTop + DEEP_LINE;
        area._allowCharacterSwimming = true;
        // The surface line is the park pool's template, looked up while Build runs, so it has to
        // be registered by then.
        area._waterLinePrefab = TemplateRegistry.Find(ParkPool.WATER_LINE_TEMPLATE);

        // Counted from the water's middle, 1.55 / 2 - 0.3 = 0.475, which is 1.4 over the ground.
        var centre = new Vector2(0f, depth / 2f - LOOP_BELOW_SURFACE);
        // The loop's points go round the centre; the last does not repeat the first, so none is dropped.
        water.AddComponent<EdgeShape2D>().SetPoints(Enumerable.Range(0, LOOP_POINTS).Select(i =>
        {
            // Steps of 22.5 degrees: point 0 is the right end, point 4 the top and point 8 the
            // left end. The points run anticlockwise, the same way round as the handler is told to
            // move below.
            var angle = i * MathF.Tau / LOOP_POINTS;
            return centre + new Vector2(MathF.Cos(angle) * LOOP_RADIUS_X, MathF.Sin(angle) * LOOP_RADIUS_Y);
        }).ToArray());
        var river = water.AddComponent<LevelRoundConveyorDropAreaHandler>()!;
        river._dropArea = area;
        river._centerPoint = centre;
        river._speed = SPEED;
        river._moveClockwize = false;

        Island(water, centre);
        // The duck and the ring start on opposite sides of the island, so they do not begin on top
        // of each other. The last two numbers are the picture's pixels over 100: 50 by 42 gives
        // 0.5 by 0.42.
        Floater(water, DUCK, DUCK_GUID, centre + new Vector2(-1f, -0.15f), DuckSprite(), 0.5f, 0.42f);
        Floater(water, RING, RING_GUID, centre + new Vector2(1f, 0.1f), RingSprite(), 0.8f, 0.26f);
        return river;
    }

    private static void Island(SceneObject water, Vector2 centre)
    {
        var island = new SceneObject(ISLAND, water.Transform);
        // The loop dips 0.2 under the centre, so 0.35 puts the island's origin 0.15 below the
        // loop's lowest point.
        island.Transform.LocalPosition = new Vector3(centre.X, centre.Y - 0.35f, 0f);
        var view = island.AddComponent<SpriteView>()!;
        view.SortingOrder = ISLAND_ORDER;
        view.Sprite = PlaceFurniture.StandingSprite("water_park/river-island", 120, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(110f, 50f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 75f), new Vector2(16f, 80f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 120f), new Vector2(100f, 44f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 26f, bottom - 126f), 7f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 22f, bottom - 118f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
    }

    private static void Floater(SceneObject water, string name, string guid, Vector2 local, Sprite? sprite, float width, float height)
    {
        var floater = GirlsLivingRoomTable.Thing(name, guid, Vector2.Zero, sprite, width, height);
        // The thing is made at zero and placed only once the water is its parent, because local
        // counts from the water's middle and not from the world.
        floater.Transform.SetParent(water.Transform, false);
        floater.Transform.LocalPosition = new Vector3(local, 0f);
    }

    private static Sprite? DuckSprite() => PlaceFurniture.StandingSprite("water_park/duck", 50, 42, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 2f, bottom - 12f), new Vector2(44f, 22f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 10f, bottom - 28f), 11f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 30f), new(c.X - 30f, bottom - 26f), new(c.X - 20f, bottom - 23f)], ContentArt.Coral, 2f)),
        VectorShape.Circle(new Vector2(c.X - 13f, bottom - 31f), 2.5f, ContentArt.Ink),
    ]);

    /// <summary>
    /// The hole is not cut out: it is a smaller ellipse in another colour, listed after the ring so
    /// that it lies over it.
    /// </summary>
    private static Sprite? RingSprite() => PlaceFurniture.StandingSprite("water_park/river-ring", 80, 26, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 13f), new Vector2(76f, 24f), ContentArt.Teal), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 13f), new Vector2(32f, 9f), ContentArt.Sky)),
    ]);

    // A round tub of pale tiles with a sky-blue rim, its water seen through the front.
    private static Sprite? TubSprite() => PlaceFurniture.StandingSprite("water_park/lazy-river", 400, 180, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(400f, 180f), ContentArt.Sky, 40f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(372f, 150f), ContentArt.Cream, 30f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(372f, 140f), s_water with { A = 1f }, 30f) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 175f, bottom - 168f), new Vector2(c.X + 175f, bottom - 168f), 7f, ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f },
    ]);
}
