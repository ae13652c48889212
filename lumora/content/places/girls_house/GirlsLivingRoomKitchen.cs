using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Sound;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's kitchen corner, right of the stairs: a counter whose hob fries what the pan holds and whose juice
/// machine fills cups in orange, a wall shelf of cups, a jug and a glass above the stairs, and a plant pot on the floor.
/// The things to play with are made by <see cref="GirlsLivingRoomKitchenThings"/>.
/// </summary>
public static class GirlsLivingRoomKitchen
{
    public const float COUNTER_X = 15.25f;
    public const float COUNTER_HEIGHT = 1.05f;
    public const float COUNTER_WIDTH = 1.4f;
    public const float HOB_X = COUNTER_X - 0.35f;
    public const float DISPENSER_X = COUNTER_X + 0.38f;
    public const float SHELF_X = 13.9f;
    public const float SHELF_HEIGHT = 3.5f;
    public const float SHELF_WIDTH = 3.6f;
    public const float POT_X = 12.9f;
    public const string HOB_GUID = "275da08e-d160-4995-b6df-3a71e0801f45";
    public const string WORKTOP_GUID = "bd51cbfa-00d7-43f0-8328-575cd9aa3c45";
    public const string SHELF_GUID = "03456dbb-3a12-4c99-80be-15984e613949";
    public const string POT_SOIL_GUID = "791b3335-26e0-4385-971b-4e8f36a5a627";
    public const string POT_POINT_GUID = "bdc6b4a5-16ee-4318-856f-8920d48ed05b";
    public const string COUNTER_GUID = "d854d717-e609-4ded-86cf-590888a46bc7";

    /// <summary>The juice the machine pours.</summary>
    public static readonly Color Juice = new(1f, 0.6f, 0.12f, 1f);

    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;
    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    private const int KITCHEN_ORDER = -8;

    /// <summary>Builds the corner and its things into the room being built.</summary>
    public static void Build()
    {
        using (Objects.BeginBuild())
        {
            var counter = Counter();
            Shelf();
            Pot();
            GirlsLivingRoomKitchenThings.Build(counter);
            GirlsLivingRoomHeartMould.Build(GirlsLivingRoomScene.GROUND_TOP);
        }
    }

    private static SceneObject Counter()
    {
        const int WIDTH = (int)(COUNTER_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(COUNTER_HEIGHT * ContentArt.PIXELS_PER_UNIT) + 10;
        var sprite = PlaceFurniture.StandingSprite("kitchen/counter", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f + 5f), new Vector2(WIDTH - 6f, HEIGHT - 10f), ContentArt.Sky.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 4f, bottom - HEIGHT / 2f + 5f), new Vector2(WIDTH / 2f - 20f, HEIGHT - 40f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH / 4f, bottom - HEIGHT / 2f + 5f), new Vector2(WIDTH / 2f - 20f, HEIGHT - 40f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 8f), new Vector2(WIDTH, 16f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 4f, bottom - HEIGHT + 3f), new Vector2(WIDTH / 2f - 14f, 8f), ContentArt.Ink)),
        ]);
        var counter = PlaceFurniture.Furniture("Kitchen Counter", new Vector2(COUNTER_X, GROUND_TOP), sprite);
        counter.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = KITCHEN_ORDER;
        counter.AddComponent<PDSceneObject>().SetSceneGuid(COUNTER_GUID);
        PlaceFurniture.Area<LevelUndroppableArea>("Kitchen Counter Front", counter, null, new Vector2(0f, COUNTER_HEIGHT / 2f), new Vector2(COUNTER_WIDTH, COUNTER_HEIGHT));

        // The hob: hot while something stands on it, and its knob switches it.
        var hob = PlaceFurniture.Area<LevelDropArea>("Kitchen Hob", counter, HOB_GUID, new Vector2(HOB_X - COUNTER_X, COUNTER_HEIGHT - THICKNESS / 2f), new Vector2(0.66f, THICKNESS));
        var flame = new SceneObject("Kitchen Hob Flame", counter.Transform);
        flame.Transform.LocalPosition = new Vector3(HOB_X - COUNTER_X, COUNTER_HEIGHT + 0.02f, 0f);
        var flameView = flame.AddComponent<SpriteView>();
        flameView.Sprite = PlaceFurniture.StandingSprite("kitchen/flame", 60, 16, (c, bottom) =>
            [VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(60f, 14f), ContentArt.Coral.Lighten(0.2f)) with { OutlineWidth = 0f }]);
        flameView.SortingOrder = 1;
        flame.SetActive(false);
        var fry = hob.SceneObject.AddComponent<LevelFryDropAreaHandler>();
        fry.OnState = flame;
        fry.SoundPlayer = hob.SceneObject.AddComponent<GameSoundPlayer>();
        var knob = new SceneObject("Kitchen Hob Knob", counter.Transform);
        knob.Transform.LocalPosition = new Vector3(HOB_X - COUNTER_X, COUNTER_HEIGHT - 0.25f, 0f);
        var knobView = knob.AddComponent<SpriteView>();
        knobView.Sprite = ContentArt.Sprite("kitchen/knob", 34, 34, c => [ContentArt.Styled(VectorShape.Circle(c, 14f, ContentArt.Coral))]);
        knobView.SortingOrder = 2;
        knob.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
        knob.AddComponent<GirlsLivingRoomHobKnob>().Hob = fry;

        PlaceFurniture.Area<LevelDropArea>("Kitchen Worktop", counter, WORKTOP_GUID, new Vector2(DISPENSER_X - COUNTER_X, COUNTER_HEIGHT - THICKNESS / 2f), new Vector2(0.62f, THICKNESS));
        JuiceMachine(counter);
        return counter;
    }

    /// <summary>The juice machine on the worktop: a cup under its spout fills in orange.</summary>
    private static void JuiceMachine(SceneObject counter)
    {
        const int WIDTH = 62;
        const int HEIGHT = 120;
        var sprite = PlaceFurniture.StandingSprite("kitchen/juice-machine", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(WIDTH - 4f, 50f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(32f, 30f), ContentArt.Lemon.Lighten(0.1f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 95f), 8f, new Color(1f, 0.6f, 0.12f, 1f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 64f), new Vector2(12f, 14f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 26f, bottom - 40f), new Vector2(8f, 80f), ContentArt.Leaf.Darken(0.1f))),
        ]);
        var machine = new SceneObject("Juice Machine", counter.Transform);
        machine.Transform.LocalPosition = new Vector3(DISPENSER_X - COUNTER_X, COUNTER_HEIGHT, 0f);
        var view = machine.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = -1;
        var tap = new SceneObject("Juice Machine Tap", machine.Transform);
        tap.Transform.LocalPosition = new Vector3(0.03f, 0.3f, 0f);
        tap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.5f };
        tap.AddComponent<LevelDrinkDispenserLiquid>()._color = Juice;
    }

    /// <summary>A long wall shelf above the stairs for the cups, the jug and the glasses.</summary>
    private static void Shelf()
    {
        const int WIDTH = (int)(SHELF_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("kitchen/shelf", WIDTH, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(WIDTH, 16f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 2f + 30f, bottom - 14f), new Vector2(12f, 24f), ContentArt.Sand.Darken(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH / 2f - 30f, bottom - 14f), new Vector2(12f, 24f), ContentArt.Sand.Darken(0.15f))),
        ]);
        var shelf = PlaceFurniture.Furniture("Kitchen Shelf", new Vector2(SHELF_X, GROUND_TOP + SHELF_HEIGHT - 0.4f), sprite);
        shelf.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = KITCHEN_ORDER;
        PlaceFurniture.Area<LevelDropArea>("Kitchen Shelf Top", shelf, SHELF_GUID, new Vector2(0f, 0.4f - THICKNESS / 2f), new Vector2(SHELF_WIDTH, THICKNESS));
    }

    /// <summary>A plant pot on the floor: seeds go into its soil, and the watering can grows them into a tomato vine.</summary>
    private static void Pot()
    {
        var sprite = PlaceFurniture.StandingSprite("kitchen/pot", 90, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - 60f), new(c.X + 40f, bottom - 60f), new(c.X + 30f, bottom), new(c.X - 30f, bottom)], ContentArt.Coral.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(90f, 14f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 66f), new Vector2(70f, 8f), ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]);
        var pot = PlaceFurniture.Furniture("Plant Pot", new Vector2(POT_X, GROUND_TOP), sprite);
        pot.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = KITCHEN_ORDER + 1;
        var point = new SceneObject("Plant Pot Point", pot.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.66f, 0f);
        point.AddComponent<PDSceneObject>().SetSceneGuid(POT_POINT_GUID);
        var plantPot = pot.AddComponent<LevelPlantPot>();
        plantPot._plantPoint = point.Transform;
        plantPot._spawner = point.AddComponent<LevelSpawner>();
        // The soil takes a packet held over the pot's top too, as a child holds it to shake the seeds in.
        PlaceFurniture.Area<LevelPlantPotSeedingArea>("Plant Pot Soil", pot, POT_SOIL_GUID, new Vector2(0f, 0.8f), new Vector2(0.8f, 0.9f));
        PlaceFurniture.Area<LevelWateringArea>("Plant Pot Water", pot, null, new Vector2(0f, 1.1f), new Vector2(0.9f, 1.2f));
    }
}
