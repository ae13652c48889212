using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery's kitchen corner: a counter with dough to bake and a toaster with a slice of bread in it, and an oven
/// whose glass door, shut on the dough, bakes it with a glow and a bell.
/// </summary>
public static class BakeryKitchen
{
    public const float COUNTER_X = -6.6f;
    public const float COUNTER_HEIGHT = 1.3f;
    public const float OVEN_X = -3.2f;
    public const float OVEN_INSIDE_Y = 0.75f;
    public const float TOASTER_X = -7.6f;
    public const string COUNTER_GUID = "a1d7e3f9-4b2c-4e68-9f05-3c8a6d1b7e24";
    public const string OVEN_INSIDE_GUID = "b8e2f4a6-1c3d-4f57-8a9b-2d4e6f8a0c35";
    public const string OVEN_DOOR_GUID = "c9f3a5b7-2d4e-4a68-9b0c-3e5f7a9b1d46";
    public const string TOASTER_GUID = "d0a4b6c8-3e5f-4b79-8c1d-4f6a8b0c2e57";
    public const string TOASTER_SLOT_GUID = "e1b5c7d9-4f6a-4c80-9d2e-5a7b9c1d3f68";
    public const string BREAD_GUID = "f2c6d8e0-5a7b-4d91-8e3f-6b8c0d2e4a79";
    public static readonly (string Name, string Guid, float X)[] Doughs =
    [
        ("Bun Dough", "03d7e9f1-6b8c-4ea2-9f4a-7c9d1e3f5b80", -5.6f),
        ("Cookie Dough", "14e8f0a2-7c9d-4fb3-8a5b-8d0e2f4a6c91", -6.4f),
    ];

    private const float OVEN_WIDTH = 1.6f;
    private const float OVEN_HEIGHT = 1.7f;
    private const int DOOR_ORDER = 45;
    private const float CLOSED_DOOR_HEIGHT = 1.3f;
    // A finger wide at 1280x720, and still below the shelf.
    private const float OPEN_DOOR_HEIGHT = 0.65f;
    private const float OVEN_LET_GO_HEIGHT = 1.5f;

    // Just seen enough for a press: a finger on the shut glass opens the door, not reaches through it to what bakes.
    private const float GLASS_ALPHA = 0.55f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var counterTop = groundTop + COUNTER_HEIGHT;
        Counter(new Vector2(COUNTER_X, groundTop));
        AddOven("Oven", new Vector2(OVEN_X, groundTop), OVEN_INSIDE_GUID, OVEN_DOOR_GUID);
        foreach (var (name, guid, x) in Doughs)
        {
            Dough(name, guid, new Vector2(x, counterTop));
        }

        Toaster(new Vector2(TOASTER_X, counterTop));
    }

    private static void Counter(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("bakery/kitchen-counter", 260, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(250f, 120f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 126f), new Vector2(260f, 16f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ]);
        var counter = PlaceFurniture.Furniture("Kitchen Counter", position, sprite);
        PlaceFurniture.Area<LevelDropArea>("Kitchen Counter Top", counter, COUNTER_GUID, new Vector2(0f, COUNTER_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2.5f, PlaceFurniture.AREA_THICKNESS));
    }

    /// <summary>
    /// An oven: a body, its inside behind a glass door that a tap anywhere on it opens and shuts, and a warm glow while
    /// it bakes. A thing let go anywhere over its front goes in, the shut door opening for it. Its parts are named after
    /// <paramref name="name"/> ("Oven Inside", "Oven Door").
    /// </summary>
    public static LevelOven AddOven(string name, Vector2 position, string insideGuid, string doorGuid)
    {
        var body = PlaceFurniture.StandingSprite("bakery/oven", 170, 180, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(160f, 170f), ContentArt.Slate.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(120f, 90f), ContentArt.Ink.Lighten(0.1f), 12f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 158f), 8f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 40f, bottom - 158f), 8f, ContentArt.Lemon)),
        ]);
        var oven = PlaceFurniture.Furniture(name, position, body);
        var inside = PlaceFurniture.Area<LevelDropArea>(name + " Inside", oven, insideGuid, new Vector2(0f, OVEN_INSIDE_Y - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.1f, PlaceFurniture.AREA_THICKNESS));
        // The opening and the door folded down below it: a child aims at the oven, not at its shelf.
        var front = new Vector2(OVEN_WIDTH, OVEN_LET_GO_HEIGHT);
        inside.LetGoShape = PlaceFurniture.PictureLetGoShape(oven, front);

        var glow = new SceneObject(name + " Glow", oven.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, OVEN_INSIDE_Y - 0.2f, 0f);
        var glowView = glow.AddComponent<SpriteView>()!;
        glowView.Sprite = PlaceFurniture.StandingSprite("bakery/oven-glow", 116, 86, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 43f), new Vector2(116f, 86f), ContentArt.Lemon.WithAlpha(0.45f), 12f) with { OutlineWidth = 0f }]);
        glowView.SortingOrder = DOOR_ORDER - 1;
        glow.SetActive(false);

        var door = OvenDoor(oven, name + " Door", doorGuid);
        var container = oven.AddComponent<LevelNewSimpleTransparentContainer>()!;
        container._door = door;
        container._insideConsumers = [inside];
        var shutFront = PlaceFurniture.Area<LevelShutDoorLetGoArea>(name + " Front", oven, null, new Vector2(0f, OVEN_LET_GO_HEIGHT / 2f), front);
        shutFront._container = container;
        // It only listens for let-goes: a press goes through it to the door.
        shutFront.GetComponent<CShape>()!.Enabled = false;
        var levelOven = oven.AddComponent<LevelOven>()!;
        levelOven._transparentContainer = container;
        levelOven.onTurnOn.AddListener(() => glow.SetActive(true));
        levelOven.onTurnOff.AddListener(() => glow.SetActive(false));
        return levelOven;
    }

    // Shut, the glass shows what bakes inside; open, the door lies folded down below the opening.
    private static LevelDoor OvenDoor(SceneObject oven, string name, string guid)
    {
        var door = new SceneObject(name, oven.Transform);
        // Drawn, and pressed, in front of what bakes inside.
        door.AddComponent<TrovSortingGroup>().SortingOrder = DOOR_ORDER;
        // Shut, a finger anywhere on the glass or the handle opens it; open, only the door folded down below the shelf
        // shuts it, and the shelf stays free for the finger.
        var closedShape = DoorShape(CLOSED_DOOR_HEIGHT);
        door.AddComponent<CShape>().cShapeModel = closedShape;
        door.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var closed = Look(door, name + " Closed", PlaceFurniture.StandingSprite("bakery/oven-door-closed", 130, 130, (c, bottom) =>
        [
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(124f, 94f), ContentArt.Sky.Lighten(0.5f).WithAlpha(GLASS_ALPHA), 12f) with { OutlineWidth = 3f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(110f, 16f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ]));
        var opened = Look(door, name + " Open", PlaceFurniture.StandingSprite("bakery/oven-door-open", 130, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(130f, 26f), ContentArt.Slate.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]));
        opened.SetActive(false);
        var levelDoor = door.AddComponent<LevelDoor>()!;
        levelDoor._opened = opened;
        levelDoor._closed = closed;
        levelDoor._closedPressShape = closedShape;
        levelDoor._openedPressShape = DoorShape(OPEN_DOOR_HEIGHT);
        return levelDoor;
    }

    private static CShapeModel DoorShape(float height) =>
        new() { type = CShapeModel.Type.Box, width = OVEN_WIDTH * 0.8f, height = height, offset = new Vector2(0f, height / 2f) };

    private static SceneObject Look(SceneObject door, string name, Sprite? sprite)
    {
        var look = new SceneObject(name, door.Transform);
        var view = look.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = DOOR_ORDER;
        return look;
    }

    /// <summary>Raw dough that bakes golden brown.</summary>
    private static void Dough(string name, string guid, Vector2 position)
    {
        var dough = ContentArt.Cream.Darken(0.05f);
        var item = Beings.Thing(name, guid, position, 54, 30, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(54f, 30f), dough)) with { Shadow = true }]);
        var cookable = item.SceneObject.AddComponent<LevelCookableItemHandler>()!;
        cookable.FriedSprite = PlaceFurniture.StandingSprite("bakery/" + name + "-baked", 54, 30, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(54f, 30f), ContentArt.Sand.Darken(0.15f))) with { Shadow = true }]);
        item.SceneObject.AddComponent<LevelEatableItemHandler>()!.CrumbsColor = ContentArt.Sand;
    }

    /// <summary>A toaster to carry, with a slice of bread in its slot.</summary>
    private static void Toaster(Vector2 position)
    {
        var toasterObject = new SceneObject("Toaster");
        toasterObject.Transform.Position = new Vector3(position, 0f);
        toasterObject.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("bakery/toaster", 80, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(80f, 56f), ContentArt.Coral, 16f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(44f, 6f), ContentArt.Ink, 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 34f, bottom - 30f), new Vector2(8f, 18f), ContentArt.Slate)),
        ]);
        toasterObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        toasterObject.AddComponent<PDSceneObject>().SetSceneGuid(TOASTER_GUID);
        var slot = PlaceFurniture.Area<LevelDropArea>("Toaster Slot", toasterObject, TOASTER_SLOT_GUID, new Vector2(0f, 0.5f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
        slot.CenterItems = true;
        var toaster = toasterObject.AddComponent<LevelToaster>()!;
        toaster._dropArea = slot;

        var bread = Beings.Thing("Bread Slice", BREAD_GUID, Vector2.Zero, 40, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(36f, 40f), ContentArt.Sand.Lighten(0.2f), 10f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(26f, 30f), ContentArt.Cream, 8f) with { OutlineWidth = 0f },
        ]);
        bread.Transform.SetParent(slot.Transform, false);
        bread.Transform.LocalPosition = Vector3.Zero;
        bread.SceneObject.AddComponent<LevelCookableItemHandler>()!.FriedSprite = PlaceFurniture.StandingSprite("bakery/toast", 40, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(36f, 40f), ContentArt.Cocoa, 10f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(26f, 30f), ContentArt.Sand.Darken(0.1f), 8f) with { OutlineWidth = 0f },
        ]);
        bread.SceneObject.AddComponent<LevelEatableItemHandler>()!.CrumbsColor = ContentArt.Sand;
    }
}
