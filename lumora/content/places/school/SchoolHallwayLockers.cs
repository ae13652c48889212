/*
 * Registers the key card's template and the clothes list, then builds the timed locker, the bench
 * and the row of six lockers. RegisterTemplates has to run before Build, because LockerRow loads
 * the clothes list by its path and the spawning components are given prefab GUIDs instead of
 * templates. Door assembles the compartment for both kinds of locker, with the component types
 * passed in. TimedLocker then wires door, locker, shelf and card slot to one another and adds a
 * handler that puts a gift on the shelf when the door opens. What the row holds is left to its
 * filler components and their manager.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Text;
using Game.Level;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.School;

/// <summary>
/// The hallway's lockers: a timed locker that gives one gift a day to its key card (the card waits on the bench), and
/// a row of lockers that open on a tap, dealt toys and clothes at every visit.
/// </summary>
public static class SchoolHallwayLockers
{
    public const float TIMED_LOCKER_X = -13.3f;
    /// <summary>
    /// The two-unit bench spans -11.5 to -9.5, clear of the timed locker, which ends at -12.7, and
    /// of the row, whose first locker starts at -9.0.
    /// </summary>
    public const float BENCH_X = -10.5f;
    /// <summary>
    /// Handed to the manager as its minimum: three of the six lockers in the row.
    /// </summary>
    public const int MIN_FULL_LOCKERS = 3;
    public const string KEY_CARD_PATH = "Level_SchoolHallway_L12/Lockers/KeyCard";
    /// <summary>
    /// The card's prefab carries this GUID, and the bench's spawner refers to the card by it, not
    /// by KEY_CARD_PATH.
    /// </summary>
    public const string KEY_CARD_GUID = "c925c412-1a60-441a-abde-ac35cdd0fdc2";
    public const string TIMED_LOCKER_GUID = "51dab5a2-6299-48ef-8c5c-915a084ee8d0";
    public const string TIMED_DOOR_GUID = "ac957a8a-de82-43e0-87dd-c4b96382df17";
    public const string TIMED_SHELF_GUID = "b7a473f1-4a8b-4adf-9ac7-0f01734c3bde";
    public const string CARD_SPAWNER_GUID = "3dedba4a-6307-420c-9fe0-ab671eddca67";
    public const string GIFT_SPAWNER_GUID = "a8e51b22-477d-4a59-aa47-60d98d16dfec";
    public const string CLOTHES_LIST_PATH = "Level_SchoolHallway_L12/Lockers/Clothes";

    public const float LOCKER_WIDTH = 1.2f;
    public const float LOCKER_HEIGHT = 2.5f;
    public const float DOOR_WIDTH = 1.0f;
    public const float DOOR_HEIGHT = 1.9f;
    /// <summary>
    /// Centre of the door above the locker's foot. With a height of 1.9 the door reaches from 0.2
    /// to 2.1, which leaves the strip above it for the countdown and card slot at SLOT_Y, or for
    /// the vents.
    /// </summary>
    public const float DOOR_Y = 1.15f;
    /// <summary>
    /// Measured from the locker's foot, as DOOR_Y is; Door subtracts DOOR_Y because the shelf hangs
    /// under the door object.
    /// </summary>
    public const float SHELF_Y = 0.55f;
    public const float SLOT_Y = 2.3f;

    /// <summary>
    /// Centres 1.3 apart, so lockers 1.2 wide stand with gaps of 0.1. The index also picks the
    /// door, shelf and filler GUIDs and the colour below, so a new position needs an entry in each
    /// of those arrays, or LockerRow reads past their end.
    /// </summary>
    public static readonly float[] LockerXs = [-8.4f, -7.1f, -5.8f, -4.5f, -3.2f, -1.9f];
    /// <summary>
    /// The length decides how many spots Bench makes, but its spacing is centred for three.
    /// </summary>
    public static readonly string[] CardSpotGuids = ["8f4e240a-5e6a-42ca-aedb-13154d7b34f8", "d7575f67-d505-40b7-82a0-55121ac84cf5", "fec65767-7747-4a20-8174-c745693c86bd"];
    public static readonly string[] TemplateGuids = [KEY_CARD_GUID];

    private static readonly string[] s_doorGuids =
        ["83ae49e0-fa92-4d94-884e-212fabc29222", "a809f4a5-c269-4457-97d2-7b7ce10a176b", "7e88b4f5-acee-43bf-80ea-c0b9f39ad180", "e68bab56-9730-4759-a097-bf6c6578395a", "a4860a01-e1a4-4611-9276-e6f5b35c3f12", "72f5d4e5-13e0-4308-8f56-a18d5470c036"];
    private static readonly string[] s_shelfGuids =
        ["5a383f39-3570-4df9-adb3-c367a7f687c1", "8a77f8b7-d950-44d6-9546-549c13cbd04f", "b20fb7d0-aab7-4689-9d5f-15bdb3595c19", "23a9f220-4515-4025-8f48-2166d157d1f2", "93046d5c-2863-4bdf-a0ef-38b391e5c6e5", "b6215436-097f-4460-b781-13346b639ff2"];
    /// <summary>
    /// These go on the filler objects inside the row's lockers, not on the locker bodies.
    /// </summary>
    private static readonly string[] s_lockerGuids =
        ["5e333497-3874-4941-a336-9a2f4a7e9c55", "4215ee3c-7a65-403e-bd8a-29485065b958", "295196a7-55ec-4315-8958-9b7bfe198d9a", "bc332e27-c686-4c37-8a7b-234fe8969cff", "6663a1bb-dedc-42b7-8886-48bd7c0f6dbc", "1b56fac6-5eb1-4021-983a-4ef82a0091f3"];
    private static readonly Color[] s_lockerColors = [ContentArt.Sky, ContentArt.Teal, ContentArt.Lilac, ContentArt.Coral, ContentArt.Leaf, ContentArt.Lemon];
    /// <summary>
    /// Matched by exact name against PlaceToys.Templates when the row is built; a name missing
    /// there makes First throw.
    /// </summary>
    private static readonly string[] s_toys = ["Coral Ball", "Lemon Star", "Berry Star", "Lemon Ball", "Sky Ball"];
    /// <summary>
    /// Joined into JSON without escaping, so a name must not hold a quote or a backslash.
    /// </summary>
    private static readonly string[] s_clothes = ["Hat_A/1", "Jacket/1", "Shirt_Casual/1", "Bottom_Casual/1", "Accessories_Body_Neck/1"];

    private const int DOOR_ORDER = 2;

    public static void RegisterTemplates()
    {
        PlaceToys.RegisterTemplates();
        PlaceClothes.Register();
        ParkEggsAndGift.RegisterTemplates();
        // Gives {"items":["Hat_A/1","Jacket/1",...]}, which LockerRow loads again by the same
        // path.
        Resources.Register(CLOTHES_LIST_PATH, new TextAsset(CLOTHES_LIST_PATH, "{\"items\":[" + string.Join(',', s_clothes.Select(s => "\"" + s + "\"")) + "]}"));
        TemplateRegistry.Register(KEY_CARD_PATH, root =>
        {
            // The box matches the 66 by 44 pixel picture, and its offset of 0.22, half the height,
            // puts the lower edge on the card's origin.
            var sceneObject = ParkScene.DressDraggable(root, 5, KeyCardSprite(), new CShapeModel { type = CShapeModel.Type.Box, width = 0.66f, height = 0.44f, offset = new Vector2(0f, 0.22f) });
            root.AddComponent<LevelLockerCard>();
            root.AddComponent<LevelSpawn>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = KEY_CARD_GUID;
            prefab.SceneObjects = [sceneObject];
        });
    }

    /// <summary>
    /// groundTop is the floor's height: the lockers and the bench take it as their Y, and their
    /// parts are placed in local coordinates from there.
    /// </summary>
    public static void Build(float groundTop)
    {
        var timedLocker = TimedLocker(new Vector2(TIMED_LOCKER_X, groundTop));
        Bench(new Vector2(BENCH_X, groundTop), timedLocker);
        LockerRow(groundTop);
    }

    // The gift-a-day locker: a countdown over its door, a star that lights when the gift is ready, and the card slot.
    private static LevelTimedLocker TimedLocker(Vector2 position)
    {
        var body = PlaceFurniture.Furniture("Timed Locker", position, LockerSprite("timed", ContentArt.Berry, withDisplay: true));
        body.AddComponent<PDSceneObject>().SetSceneGuid(TIMED_LOCKER_GUID);
        var (door, giftShelf) = Door<LevelLockerDoor, LevelTimedLockerDropArea>(body, "Timed Locker", TIMED_DOOR_GUID, TIMED_SHELF_GUID, ContentArt.Berry);
        // The shelf, the locker and the card slot are given this same door, and the door gets the
        // locker in return, so all of them must come from the one Door call above.
        giftShelf._lockerDoor = door;

        var display = new SceneObject("Timed Locker Display", body.Transform);
        // Lies over the dark panel that LockerSprite draws 15 pixels left of the centre and 230
        // up; move one and the other has to follow.
        display.Transform.LocalPosition = new Vector3(-0.15f, SLOT_Y, 0f);
        var text = display.AddComponent<TextView>();
        text.FontSize = 16f;
        text.Color = ContentArt.Leaf.Lighten(0.3f);
        text.SortingOrder = 5;

        var sign = new SceneObject("Gift Ready Star", body.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, LOCKER_HEIGHT + 0.35f, 0f);
        var signView = sign.AddComponent<SpriteView>();
        signView.Sprite = ContentArt.Sprite("school/gift-ready", 50, 50, c => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 23f, 10f), ContentArt.Lemon, 2f))]);
        // Hidden to begin with; the locker receives its view through _giftReadySprite below.
        sign.SetActive(false);

        var locker = body.AddComponent<LevelTimedLocker>();
        locker._lockerDoor = door;
        locker._textMesh = text;
        locker._giftReadySprite = signView;
        door._levelLocker = locker;

        // Covers the slate plate that LockerSprite draws 42 pixels right of the centre and 230 up.
        // The slot passes null where the shelves pass a scene GUID.
        var slot = PlaceFurniture.Area<LevelTimedLockerSlot>("Timed Locker Card Slot", body, null, new Vector2(0.42f, SLOT_Y), new Vector2(0.4f, 0.4f));
        var mouth = new SceneObject("Timed Locker Card Mouth", slot.Transform);
        mouth.Transform.LocalPosition = Vector3.Zero;
        slot._timedLocker = locker;
        slot._locker = door;
        slot._point = mouth.Transform;
        slot._soundName = LockerAndStationSounds.CARD_IN;

        // What the compartment holds: a gift comes each time the card opens it.
        var gifts = new SceneObject("Timed Locker Gifts", body.Transform);
        // The spawner sits on an object of its own, so it has a GUID beside the one the locker's
        // body already carries.
        gifts.AddComponent<PDSceneObject>().SetSceneGuid(GIFT_SPAWNER_GUID);
        var giftSpawner = gifts.AddComponent<LevelSpawner>();
        door.OnDoorChangeStateAction += isOpen =>
        {
            // PutGift makes the gift a child of the shelf, so one left lying there blocks the
            // next: it has to be taken out before another opening asks for a new one. Closing is
            // ignored, and a shelf that is no longer alive is left alone.
            if (isOpen && giftShelf.IsAlive() && giftShelf.Transform.ChildCount == 0)
            {
                PutGift(giftSpawner, giftShelf);
            }
        };
        return locker;
    }

    /// <summary>
    /// Makes a gift from its registered prefab and lays it on the shelf. If the template is
    /// unknown, no instance comes back or the instance has no LevelItem, it returns early; a shelf
    /// still empty then gets another try at the next opening.
    /// </summary>
    private static void PutGift(LevelSpawner spawner, LevelDropArea shelf)
    {
        // The conditions run left to right and build on one another: the template is needed for
        // the instance, and the instance for its item.
        if (!LevelSpawn.TryGetSpawn(new PDPrefabReference { prefabGuid = ParkEggsAndGift.GIFT_PREFAB_GUID }, out var template)
            || !spawner.TryInstantiate(template, new Vector2(shelf.Transform.Position.X, shelf.Transform.Position.Y), null, maxInstances: 1, useFifo: false, out var gift)
            || gift?.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        // The shelf becomes the parent first, because the zero position below is meant relative to
        // it. The spawn call comes last, when the item already lies in its place.
        item.Transform.SetParent(shelf.Transform, keepWorldPose: false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.SnapToDropArea(shelf, null);
        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
    }

    // A bench where the key card waits on one of three spots.
    private static void Bench(Vector2 position, LevelTimedLocker locker)
    {
        var sprite = PlaceFurniture.StandingSprite("school/bench", 200, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 20f), new Vector2(12f, 40f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 20f), new Vector2(12f, 40f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(200f, 16f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE),
        ]);
        var bench = PlaceFurniture.Furniture("Hallway Bench", position, sprite);
        var spots = new Transform?[CardSpotGuids.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            // The offsets come to -0.65, 0 and 0.65, so areas 0.6 wide leave gaps of 0.05. The
            // height of 0.54 is the seat's upper edge, drawn 16 pixels thick around 46.
            spots[i] = PlaceFurniture.Area<LevelSingleItemDropArea>("Key Card Spot " + (i + 1), bench, CardSpotGuids[i], new Vector2((i - 1) * 0.65f, 0.54f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS)).Transform;
        }

        var cards = new SceneObject("Key Card Spawner", bench.Transform);
        cards.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        cards.AddComponent<PDSceneObject>().SetSceneGuid(CARD_SPAWNER_GUID);
        var keyCard = cards.AddComponent<LevelTimedLockerSpawnKeyCard>();
        keyCard._spawner = cards.AddComponent<LevelSpawner>();
        // The spots made above serve as the spawner's points, so the loop has to fill the array
        // first.
        keyCard._points = spots;
        keyCard._templateReferences = [new PDPrefabReference { prefabGuid = KEY_CARD_GUID }];
    }

    // Six lockers that open and shut on a tap; at each visit some are dealt a toy or a piece of clothing.
    private static void LockerRow(float groundTop)
    {
        // Loaded once and shared by the whole row.
        var clothes = Resources.Load<TextAsset>(CLOTHES_LIST_PATH);
        var lockers = new LevelLockerSpawnOnPostInit[LockerXs.Length];
        for (var i = 0; i < LockerXs.Length; i++)
        {
            var body = PlaceFurniture.Furniture($"Locker {i + 1}", new Vector2(LockerXs[i], groundTop), LockerSprite(i.ToString(System.Globalization.CultureInfo.InvariantCulture), s_lockerColors[i], withDisplay: false));
            // Door has already wired the door itself, so the shelf alone is kept: it is both the
            // drop area and the single point of this locker's filler.
            var (_, shelf) = Door<LevelDoor, LevelDropArea>(body, $"Locker {i + 1}", s_doorGuids[i], s_shelfGuids[i], s_lockerColors[i]);
            var filler = new SceneObject($"Locker {i + 1} Filler", body.Transform);
            filler.AddComponent<PDSceneObject>().SetSceneGuid(s_lockerGuids[i]);
            var locker = filler.AddComponent<LevelLockerSpawnOnPostInit>();
            locker._dropArea = shelf;
            locker._points = [shelf.Transform];
            // Names are turned into GUIDs here. Each locker gets the full list of five, so the
            // same toy is a candidate in all six.
            locker._templateReferences = [.. s_toys.Select(name => new PDPrefabReference { prefabGuid = PlaceToys.Templates.First(t => t.Name == name).PrefabGuid })];
            locker._textAsset = clothes;
            lockers[i] = locker;
        }

        // Set up after the loop, when the array is full: the minimum concerns the row as a whole,
        // which a single filler does not see.
        var manager = new SceneObject("Lockers Manager").AddComponent<LevelLockersManager>();
        manager._lockers = lockers;
        manager._minFullLockers = MIN_FULL_LOCKERS;
    }

    /// <summary>A compartment door on the locker's front, its inside and shelf showing only while it is open.</summary>
    private static (TDoor Door, TShelf Shelf) Door<TDoor, TShelf>(SceneObject body, string name, string doorGuid, string shelfGuid, Color color)
        where TDoor : LevelDoor, new()
        where TShelf : LevelDropArea, new()
    {
        var doorObject = new SceneObject(name + " Door", body.Transform);
        doorObject.Transform.LocalPosition = new Vector3(0f, DOOR_Y, 0f);
        // The box is as large as the door's face, 100 by 190 pixels, and leaves out the strip at
        // the side where the open door is drawn.
        doorObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = DOOR_WIDTH, height = DOOR_HEIGHT };
        doorObject.AddComponent<PDSceneObject>().SetSceneGuid(doorGuid);
        var closed = Look(name + " Door Shut", doorObject, DoorSprite(color, open: false));
        var opened = Look(name + " Door Open", doorObject, DoorSprite(color, open: true));
        // A door starts shut. The shelf is made under this look, so the shelf and what is parented
        // to it go inactive along with it.
        opened.SetActive(false);
        // Relative to the door's centre: 0.55 - 1.15 = -0.6.
        var shelf = PlaceFurniture.Area<TShelf>(name + " Shelf", opened, shelfGuid, new Vector2(0f, SHELF_Y - DOOR_Y), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        var door = doorObject.AddComponent<TDoor>();
        door._opened = opened;
        door._closed = closed;
        door._onSound = LockerAndStationSounds.LOCKER_DOOR;
        door._offSound = LockerAndStationSounds.LOCKER_DOOR;
        // Returned as their concrete types, so TimedLocker can set the fields of its own door and
        // shelf without a cast.
        return (door, shelf);
    }

    private static SceneObject Look(string name, SceneObject parent, Sprite? sprite)
    {
        var look = new SceneObject(name, parent.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        // Both looks share one order, so swapping them keeps the door on the same layer.
        view.SortingOrder = DOOR_ORDER;
        return look;
    }

    /// <summary>
    /// The key ends the sprite's name: "timed", or the index in the row from "0" to "5". Heights
    /// are subtracted from bottom because pixel Y grows downwards.
    /// </summary>
    private static Sprite? LockerSprite(string key, Color color, bool withDisplay) => PlaceFurniture.StandingSprite("school/locker-" + key, 120, 250, (c, bottom) =>
    {
        var shapes = new List<VectorShape>
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 125f), new Vector2(120f, 250f), color.Lighten(0.15f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        };
        if (withDisplay)
        {
            shapes.Add(VectorShape.RoundedRectangle(new Vector2(c.X - 15f, bottom - 230f), new Vector2(72f, 28f), ContentArt.Ink, 6f) with { OutlineWidth = 0f });
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 230f), new Vector2(26f, 32f), ContentArt.Slate, 4f)));
            shapes.Add(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 230f), new Vector2(16f, 4f), ContentArt.Ink, 2f) with { OutlineWidth = 0f });
        }
        else
        {
            // Three vent slits at 236, 229 and 222 pixels up, above the door's upper edge at 210.
            for (var i = 0; i < 3; i++)
            {
                shapes.Add(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 236f + i * 7f), new Vector2(60f, 3f), color.Darken(0.35f), 1f) with { OutlineWidth = 0f });
            }
        }

        return shapes;
    });

    // Shut: the door's face with a handle. Open: the dark inside, the door swung aside on its hinge.
    private static Sprite? DoorSprite(Color color, bool open) => ContentArt.Sprite($"school/locker-door-{(open ? "open" : "shut")}-{color.R:0.00}-{color.G:0.00}", 130, 190, c => open
        ?
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, 0f), new Vector2(100f, 190f), ContentArt.Ink.Lighten(0.15f), 6f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(84f, 6f), ContentArt.Slate, 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-58f, 0f), new Vector2(14f, 190f), color, 4f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 190f), color, 8f)),
            VectorShape.RoundedRectangle(c + new Vector2(34f, 0f), new Vector2(8f, 30f), ContentArt.Slate, 3f) with { OutlineWidth = 1f },
        ]);

    /// <summary>
    /// Drawn at the size of the box in RegisterTemplates, so change both together. The stripe
    /// starts 31.5 pixels up and the star ends at 28, which keeps them apart.
    /// </summary>
    private static Sprite? KeyCardSprite() => PlaceFurniture.StandingSprite("school/key-card", 66, 44, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(66f, 44f), ContentArt.Berry, 7f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(66f, 7f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
        VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X - 14f, bottom - 18f), 10f, 4.5f), ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);
}
