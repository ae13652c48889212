/*
 * Builds the laundry corner from plain scene objects, giving them pictures, tap shapes, fixed ids
 * and the level components that make them work. Build is the way in: it takes the height of the
 * floor and hands each helper a point on it, so everything is placed by its foot. The washer and
 * the shower are assembled from child objects first and wired last, since their components need
 * references to those children. Pictures are measured in pixels and positions in world units, a
 * hundred pixels to the unit in the sizes written here, so a change to a picture usually needs a
 * matching change to an offset or shape.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The laundry corner past the pack box: a washing machine whose closing door spins what is in its drum, a shower that
/// spills puddles while it runs, a sock and a towel to wash, and two robot vacuums that patrol once tapped on.
/// </summary>
public static class GirlsLivingRoomLaundry
{
    public const float WASHER_X = 26.6f;
    public const float SHOWER_X = 28.3f;
    /// <summary>
    /// Paired by index with VacuumGuids: a third position without a third id would throw in Vacuum
    /// when the id is read.
    /// </summary>
    public static readonly float[] VacuumXs = [25.7f, 27.5f];
    /// <summary>
    /// Height of the drum's middle above the washer's foot. It matches the circle painted 75 pixels
    /// up the body, and the window, the door and the drop area are all placed from it.
    /// </summary>
    public const float DRUM_Y = 0.75f;
    /// <summary>
    /// The ids are written out, not generated, so an object has the same one each time the room is
    /// built. No two objects may share one.
    /// </summary>
    public const string WASHER_GUID = "9d7a2644-caa7-4a85-bd0e-cc67c0738a84";
    public const string WASHER_DOOR_GUID = "c94e44f6-0a5a-4fdd-a7a5-0ccdd1578084";
    public const string DRUM_GUID = "d72467c1-f010-4636-90bd-8fd7c607b77d";
    public const string SHOWER_GUID = "e01cdcca-900b-410d-80e4-25b73b401127";
    public static readonly string[] VacuumGuids = ["9fe70856-5b3b-4171-ac24-3de807492d51", "31be62b3-9917-48f2-9891-9c7e1158ad8a"];
    public const string SOCK_GUID = "7b5c182b-77e1-476a-aca4-54d37dd72785";
    public const string TOWEL_GUID = "dd1a6baa-6045-4233-b0fb-46a833271544";
    /// <summary>
    /// Shared by both looks of the door, so opening or shutting it does not change what it is drawn
    /// over.
    /// </summary>
    private const int DOOR_ORDER = 30;

    /// <summary>
    /// Expects the world height of the floor. The helpers do not depend on one another, so their
    /// order is free, but a second call would add a second set of objects under the same ids.
    /// </summary>
    public static void Build(float groundTop)
    {
        Washer(new Vector2(WASHER_X, groundTop));
        Shower(new Vector2(SHOWER_X, groundTop));
        for (var i = 0; i < VacuumXs.Length; i++)
        {
            Vacuum(i, new Vector2(VacuumXs[i], groundTop));
        }

        // The sock lands at 26.25, before the washer's left half. The towel lands at 27.5 and is
        // 0.5 wide, so its left edge, 27.25, just meets the washer's right edge (26.6 + 0.65).
        Sock(new Vector2(WASHER_X - 0.35f, groundTop));
        Cloth("Towel", TOWEL_GUID, new Vector2(WASHER_X + 0.9f, groundTop), 50, 24, ContentArt.Lemon);
    }

    /// <summary>
    /// Makes the body, then the drum, window and door as its children, and joins them through
    /// components only at the end, when all the references exist.
    /// </summary>
    private static void Washer(Vector2 position)
    {
        // Heights are subtracted from the bottom because y grows downwards in a picture: "bottom -
        // 75f" is 75 pixels above the floor.
        var body = PlaceFurniture.StandingSprite("livingroom/washer", 130, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 75f), new Vector2(130f, 150f), ContentArt.Cream, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 135f), new Vector2(110f, 14f), ContentArt.Sky) with { OutlineWidth = 2f },
            VectorShape.Circle(new Vector2(c.X, bottom - 75f), 46f, ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 3f },
        ]);
        var washer = PlaceFurniture.Furniture("Washing Machine", position, body);
        washer.AddComponent<PDSceneObject>().SetSceneGuid(WASHER_GUID);
        // Sits 0.45 above the foot, in the lower half of the round window, which reaches from 0.29
        // to 1.21, so that what is dropped in stays behind the glass.
        var drum = PlaceFurniture.Area<LevelWashingMachineInsideDropArea>("Washing Machine Drum", washer, DRUM_GUID, new Vector2(0f, DRUM_Y - 0.3f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS));

        // What is washed shows only through the round window.
        var window = new SceneObject("Washing Machine Window", washer.Transform);
        window.Transform.LocalPosition = new Vector3(0f, DRUM_Y, 0f);
        // The disc has the same 46 pixel radius and the same middle as the painted circle, and no
        // outline to widen it. Resize one and the other must follow, or the washing is cut short
        // or shows over the body.
        window.AddComponent<MaskShape>().Sprite = ContentArt.Sprite("livingroom/washer-window", 92, 92, c => [VectorShape.Circle(c, 46f, Color.White) with { OutlineWidth = 0f }]);

        var door = new SceneObject("Washing Machine Door", washer.Transform);
        door.Transform.LocalPosition = new Vector3(0f, DRUM_Y, 0f);
        // Over the window and the open flap beside it, so a tap on either shuts or opens it.
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1f, offset = new Vector2(0.25f, 0f) };
        door.AddComponent<PDSceneObject>().SetSceneGuid(WASHER_DOOR_GUID);
        // The glass is filled at 0.35 alpha, so the washing can still be seen turning behind the
        // shut door.
        var closed = Look(door, "Washing Machine Door Closed", Vector2.Zero, ContentArt.Sprite("livingroom/washer-door", 104, 104, c =>
        [
            VectorShape.Circle(c, 48f, ContentArt.Sky.Lighten(0.3f) with { A = 0.35f }) with { OutlineWidth = 6f },
            VectorShape.Ellipse(c + new Vector2(-16f, -16f), new Vector2(22f, 12f), Color.White with { A = 0.6f }) with { OutlineWidth = 0f },
        ]));
        // A narrow ellipse, the door seen from its edge, moved 0.75 to the right so that it leaves
        // the window free.
        var opened = Look(door, "Washing Machine Door Open", new Vector2(0.75f, 0f), ContentArt.Sprite("livingroom/washer-door-open", 40, 104, c =>
            [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(30f, 100f), ContentArt.Slate.Lighten(0.3f)))]));
        // The door starts open. Both looks exist from the beginning and just one of them should be
        // active at a time.
        closed.SetActive(false);
        var levelDoor = door.AddComponent<LevelDoor>();
        levelDoor._opened = opened;
        levelDoor._closed = closed;
        // The links form a chain: the machine knows only the container, and the container knows
        // the door and the drum. The machine therefore reaches both through it.
        var container = washer.AddComponent<LevelSimpleTransparentContainer>();
        container._door = levelDoor;
        container._insideDropArea = drum;
        var machine = washer.AddComponent<LevelWashingMachine>();
        machine._container = container;
        machine._soundPlayer = washer.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// Returns the whole object and not its view, because LevelDoor is given objects for its two
    /// states. The offset is counted from the door's middle.
    /// </summary>
    private static SceneObject Look(SceneObject door, string name, Vector2 offset, Sprite? sprite)
    {
        var look = new SceneObject(name, door.Transform);
        look.Transform.LocalPosition = new Vector3(offset, 0f);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = DOOR_ORDER;
        return look;
    }

    // A shower with no cabin door: while its water runs it spills puddles on the tiles before it.
    private static void Shower(Vector2 position)
    {
        // The pipe climbs the right side and bends inwards to end 262 pixels up, where the shower
        // head, hung at 2.55, covers its tip.
        var wall = PlaceFurniture.StandingSprite("livingroom/shower", 150, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(150f, 300f), ContentArt.Sky.Lighten(0.45f), 12f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(new Vector2(c.X + 50f, bottom - 20f), new Vector2(c.X + 50f, bottom - 250f), 5f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 50f, bottom - 250f), new Vector2(c.X + 10f, bottom - 262f), 5f, ContentArt.Slate) with { OutlineWidth = 0f },
        ]);
        var cabin = PlaceFurniture.Furniture("Shower", position, wall);
        // A low order for the whole cabin keeps its tall wall behind the things that stand before
        // it. The group must already have been added by Furniture, or this line throws.
        cabin.GetComponent<TrovSortingGroup>()!.SortingOrder = -30;
        var head = new SceneObject("Shower Head", cabin.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 2.55f, 0f);
        // Only the head takes the tap, not the wall: the shape, the id and LevelShower all sit on
        // this object.
        head.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.35f };
        head.AddComponent<PDSceneObject>().SetSceneGuid(SHOWER_GUID);
        var headView = head.AddComponent<SpriteView>();
        headView.Sprite = ContentArt.Sprite("livingroom/shower-head", 60, 40, c => [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(56f, 30f), ContentArt.Slate.Lighten(0.2f)))]);
        headView.SortingOrder = 2;
        var water = new SceneObject("Shower Water", head.Transform);
        // Puts the water's middle 1.3 above the floor. Its streams are 2.2 long, so they run from
        // 2.4, the underside of the head, down to 0.2.
        water.Transform.LocalPosition = new Vector3(0f, -1.25f, 0f);
        var waterView = water.AddComponent<SpriteView>();
        // Five streams that fan out as they fall: the tops stand 10 pixels apart, from -20 to 20,
        // and the lower ends 13 apart, from -26 to 26.
        waterView.Sprite = ContentArt.Sprite("livingroom/shower-water", 60, 230, c =>
            Enumerable.Range(0, 5).Select(i => VectorShape.Capsule(c + new Vector2(-20f + i * 10f, -110f), c + new Vector2(-26f + i * 13f, 110f), 2f, ContentArt.Sky with { A = 0.7f }) with { OutlineWidth = 0f }));
        waterView.SortingOrder = 1;
        water.SetActive(false);
        // A child of the cabin and not of the head, so its height is counted from the floor, where
        // the puddles belong.
        var floor = new SceneObject("Shower Floor", cabin.Transform);
        floor.Transform.LocalPosition = new Vector3(-0.2f, 0.02f, 0f);
        var shower = head.AddComponent<LevelShower>();
        shower._spawner = head.AddComponent<LevelSpawner>();
        shower._puddlesArea = floor;
        shower._puddlesAreaSize = new Vector2(0.9f, 0.05f);
        shower._puddlePrefab = new PDPrefabReference { prefabGuid = MachineTemplates.PUDDLE_GUID };
        shower._soundPlayer = head.AddComponent<GameSoundPlayer>();
        shower._onSound = MachineSounds.SHOWER_OPEN;
        shower._offSound = MachineSounds.SHOWER_CLOSE;
        shower._loopSound = MachineSounds.SHOWER_LOOP;
        // The water's picture is tied to the shower's state only by these two listeners. It was
        // hidden above to agree with a shower that starts off.
        shower._onSetStateOn.AddListener(() => water.SetActive(true));
        shower._onSetStateOff.AddListener(() => water.SetActive(false));
    }

    /// <summary>
    /// The index chooses the id and the facing, and the name counts from one: index 0 becomes
    /// "Robot Vacuum 1".
    /// </summary>
    private static void Vacuum(int index, Vector2 position)
    {
        // Inside this method the name hides the class's own Look, which builds the door. The two
        // states differ in their light, green or coral, and in their picture's path.
        Sprite? Look(bool isOn) => PlaceFurniture.StandingSprite(isOn ? "livingroom/vacuum-on" : "livingroom/vacuum-off", 70, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(70f, 24f), ContentArt.Slate, 11f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 18f, bottom - 14f), 5f, isOn ? ContentArt.Leaf : ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        var obj = new SceneObject($"Robot Vacuum {index + 1}");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = Look(false);
        // As big as the 70 by 24 pixel picture. The offset is half the height, so the box stands
        // on the floor and is not sunk into it.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.24f, offset = new Vector2(0f, 0.12f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(VacuumGuids[index]);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var vacuum = obj.AddComponent<LevelRoomba>();
        vacuum._onSprite = Look(true);
        vacuum._offSprite = Look(false);
        vacuum._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        // Only the second vacuum is flipped, so the two start out facing opposite ways.
        vacuum.SetFlipped(index == 1, true);
    }

    // A sock lying on its side: its leg up, its foot to the right, with a striped cuff and a light heel and toe.
    private static void Sock(Vector2 position)
    {
        // Used for both the picture and the tap box, so the two cannot drift apart.
        const int WIDTH = 54;
        const int HEIGHT = 48;
        var obj = new SceneObject("Sock");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("livingroom/sock", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 26f), new Vector2(26f, 44f), ContentArt.Berry, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 10f), new Vector2(46f, 20f), ContentArt.Berry, 10f)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 42f), new Vector2(26f, 8f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 22f, bottom - 10f), 7f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 14f, bottom - 8f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        // Turns pixels into world units, 0.54 by 0.48 at a hundred pixels per unit. Half the
        // height then lifts the box to stand on the floor.
        var size = new Vector2(WIDTH, HEIGHT) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(SOCK_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
    }

    /// <summary>
    /// A plain rounded cloth that can be carried. The name also gives the picture's path, "Towel"
    /// becoming "livingroom/towel", so two cloths of different size or colour need different names.
    /// </summary>
    private static void Cloth(string name, string guid, Vector2 position, int width, int height, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("livingroom/" + name.ToLowerInvariant(), width, height, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), color, 8f)) with { Shadow = true }]);
        // The same size rule as the sock's: the towel's 50 by 24 pixels give a box of 0.5 by 0.24,
        // raised by 0.12.
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
    }
}
