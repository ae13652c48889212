using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A swimming tank standing on the park's ground, deep enough for a person: a person carried in it swims, let go it
/// floats. A toy fish swims to and fro in it by itself, and a ladder stands in the deep water. In the park's own tank
/// Marina is floating, for a child to swim her about or carry her out and in again.
/// </summary>
public static class ParkSwimmingPool
{
    public const string TANK = "Swimming Tank";
    public const string WATER = "Swimming Water";
    public const string FISH = "Toy Fish";
    public const string LADDER = "Pool Ladder";
    public const string WATER_GUID = "8f3c1a6e-5b27-4d90-a4e8-2c7f9b1d0e36";
    public const string FISH_GUID = "1d6b9e42-7a3f-4c85-b0d1-e5f28a4c9b71";
    public const string SWIMMER = "Marina";
    public const string SWIMMER_GUID = "6cc345a4-80bf-4343-a44e-30629e92adb5";
    public const int SWIMMER_ID = 250_432;
    // Far enough from the wall that her outstretched arms are inside the water: a person dragged leaves the water once
    // her drawn arms reach a wall.
    public const float SWIMMER_OFFSET = -0.6f;

    public const float TANK_X = 5.4f;
    public const float WATER_WIDTH = 4.4f;

    /// <summary>The water's floor and its surface above the ground.</summary>
    public const float WATER_BOTTOM = 0.15f;
    public const float WATER_TOP = 1.85f;

    /// <summary>Below this height above the ground the water counts as deep.</summary>
    public const float DEEP_LINE = 0.6f;
    public const float FISH_OFFSET = 1f;
    public const float FISH_PRESS_WIDTH = 1.2f;
    public const float LADDER_OFFSET = 1.85f;

    private const int TANK_ORDER = -2;
    private static readonly Color s_water = new(0.31f, 0.64f, 0.9f, 0.6f);

    /// <summary>The park's tank, with Marina floating in it.</summary>
    public static LevelWaterArea Build(float groundTop)
    {
        var area = Build(groundTop, TANK_X);
        using var build = Objects.BeginBuild();
        if (PlacePeople.Person(SWIMMER, SWIMMER_GUID, SWIMMER_ID, new Vector2(TANK_X + SWIMMER_OFFSET, groundTop + DEEP_LINE)) is { } swimmer)
        {
            swimmer.Transform.SetParent(area.Transform, keepWorldPose: true);
        }

        return area;
    }

    /// <summary>Builds the tank standing at <paramref name="tankX"/>; its water, for those who jump in.</summary>
    public static LevelWaterArea Build(float groundTop, float tankX)
    {
        using var build = Objects.BeginBuild();
        var tank = PlaceFurniture.Furniture(TANK, new Vector2(tankX, groundTop), TankSprite());
        tank.GetComponent<TrovSortingGroup>()!.SortingOrder = TANK_ORDER;
        var water = new SceneObject(WATER, tank.Transform);
        var depth = WATER_TOP - WATER_BOTTOM;
        water.Transform.LocalPosition = new Vector3(0f, WATER_BOTTOM + depth / 2f, 0f);
        water.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WATER_WIDTH, height = depth };
        water.AddComponent<PDSceneObject>().SetSceneGuid(WATER_GUID);
        var area = water.AddComponent<LevelWaterArea>()!;
        area._waterColor = s_water;
        area._deepWaterYPosition = groundTop + DEEP_LINE;
        area._allowCharacterSwimming = true;
        area._waterLinePrefab = TemplateRegistry.Find(ParkPool.WATER_LINE_TEMPLATE);

        Fish(water, new Vector2(FISH_OFFSET, depth / 2f - 0.45f));
        Ladder(water, new Vector2(LADDER_OFFSET, -depth / 2f));
        return area;
    }

    private static void Fish(SceneObject water, Vector2 local)
    {
        var fish = new SceneObject(FISH, water.Transform);
        fish.Transform.LocalPosition = new Vector3(local, 0f);
        // Drawn facing left: flipped, it faces right.
        fish.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("park/toy-fish", 60, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 18f, bottom - 18f), new(c.X + 30f, bottom - 32f), new(c.X + 30f, bottom - 4f)], ContentArt.Coral.Darken(0.1f), 3f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 4f, bottom - 18f), new Vector2(46f, 30f), ContentArt.Coral)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 16f, bottom - 22f), 3f, ContentArt.Ink),
            VectorShape.Capsule(new Vector2(c.X - 2f, bottom - 26f), new Vector2(c.X + 6f, bottom - 12f), 2f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // Wider than the fish by about a third of a second of swimming each way: a child's finger lands where it saw the
        // fish a moment ago.
        fish.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = FISH_PRESS_WIDTH, height = 0.5f, offset = new Vector2(0f, 0.18f) };
        fish.AddComponent<PDSceneObject>().SetSceneGuid(FISH_GUID);
        fish.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        fish.AddComponent<LevelItem>();
        fish.AddComponent<LevelWaterAreaSwimItemHandler>();
    }

    // A ladder standing on the tank's floor and reaching over its rim: fixed, so a drag that starts on it scrolls.
    private static void Ladder(SceneObject water, Vector2 local)
    {
        var ladder = new SceneObject(LADDER, water.Transform);
        ladder.Transform.LocalPosition = new Vector3(local, 0f);
        var view = ladder.AddComponent<SpriteView>()!;
        view.SortingOrder = 1;
        view.Sprite = PlaceFurniture.StandingSprite("park/pool-ladder", 40, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 2f), new Vector2(c.X - 14f, bottom - 190f), 4f, ContentArt.Slate.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 14f, bottom - 2f), new Vector2(c.X + 14f, bottom - 190f), 4f, ContentArt.Slate.Lighten(0.3f))),
            ..Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 25f - i * 35f), new Vector2(c.X + 14f, bottom - 25f - i * 35f), 3f, ContentArt.Slate.Lighten(0.45f)))),
        ]);
        ladder.AddComponent<LevelWaterAreaDeepStationaryItemHandler>();
    }

    // A tank of pale tiles with a teal rim, its water seen through the front.
    private static Sprite? TankSprite() => PlaceFurniture.StandingSprite("park/swimming-tank", 470, 200, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(470f, 200f), ContentArt.Teal, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(440f, 168f), ContentArt.Cream, 6f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f + 5f), new Vector2(440f, 158f), s_water with { A = 1f }, 6f) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 215f, bottom - 185f), new Vector2(c.X + 215f, bottom - 185f), 7f, ContentArt.Teal.Lighten(0.25f)) with { OutlineWidth = 0f },
    ]);
}
