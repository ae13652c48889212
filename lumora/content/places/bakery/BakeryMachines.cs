/*
 * Builds one corner of the bakery from code. Add lays the pieces out from left to right, and
 * private methods draw each machine, place its drop areas and wire its components. The running
 * behaviour sits in the Level components, which receive their areas, spawners, prefab ids and
 * listeners here. The pink oven relies on one numbering shared by ProductTable, its choice buttons
 * and ChoiceSprite, so these must change together. Order matters within a machine, because later
 * steps fetch components or bind methods that earlier steps created.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery's machine corner past the blenders: a shelf of ingredient jars, the dough mixer (its green button mixes,
/// a tap on its stains cleans it), a muffin mould and a heart mould, an oven beside them that bakes what they cut, and
/// the pink machine whose top and base buttons bake what is poured into its funnel.
/// </summary>
public static class BakeryMachines
{
    /// <summary>
    /// World units from the corner's left end. The offsets in Add are written out separately, so
    /// changing this value alone moves none of the pieces.
    /// </summary>
    public const float WIDTH = 13.2f;
    /// <summary>
    /// Used for both the jars and the shelf's drop area. The board itself is drawn in pixels inside
    /// Shelf, so a new height has to be carried over there as well.
    /// </summary>
    public const float SHELF_HEIGHT = 1.5f;
    /// <summary>
    /// Fixed scene ids. The ones named SPAWNER go on child spawn points, not on their owner, so the
    /// mixer uses separate ids for itself, its bowl and its spawn point.
    /// </summary>
    public const string MIXER_BOWL_GUID = "e55963e7-e690-41ad-bd08-5816b475410a";
    public const string MIXER_SPAWNER_GUID = "b70aed4d-1c86-4647-b0e5-788997bdf392";
    public const string GIFT_GUID = "1f3fa44e-72d0-45bf-ad4d-b57571dc944b";
    public const string MUFFIN_MOULD_GUID = "2ca4a017-c3fe-40b9-bba8-1b17a9ec59fd";
    public const string HEART_MOULD_GUID = "4ce58ad4-6472-4a20-81ee-0b707f5ee0d6";
    public const string MUFFIN_SPAWNER_GUID = "c5cc134b-8dd3-438a-9bc8-b53b47674e6b";
    public const string HEART_SPAWNER_GUID = "11a21f7e-0c15-4f7a-91e7-98b6dc2fc7b4";
    public const string OVEN_OUTCOME_GUID = "768735cd-2297-40d7-9932-cd9e9d0d1f60";
    public const string OVEN_ENTRY_GUID = "bc71a46d-9d83-4e5a-bf03-fb06896b9839";
    public const string MIXER_GUID = "33b74c78-11bf-4bb3-ac54-203a4bf20899";
    public const string SHELF_GUID = "d6a789ae-8cf2-4f49-a0f9-b0619948fca4";
    public const string PASTRY_OVEN = "Pastry Oven";
    /// <summary>
    /// Measured from floorX like the other offsets in Add, which puts this oven between the heart
    /// mould at 8.5 and the pink oven at 12.1.
    /// </summary>
    public const float PASTRY_OVEN_X = 9.9f;
    public const string PASTRY_OVEN_INSIDE_GUID = "7e3a9c51-4d2b-4f86-a0c7-5b1e8d2f9a63";
    public const string PASTRY_OVEN_DOOR_GUID = "a2c84e6f-1b9d-4a37-8e50-6d3f7b9c1e24";

    /// <summary>
    /// Base for the sorting orders of parts laid over a machine's body. With 2 here the tank gets
    /// 3, the stains 5, the whisk 7, and the buttons and glass door 8, so the later ones draw over
    /// the earlier.
    /// </summary>
    private const int MACHINE_ORDER = 2;
    /// <summary>
    /// World units added to the height of a mould's touch shape but not to its picture.
    /// </summary>
    private const float MOULD_CATCH_ABOVE = 0.25f;

    /// <summary>
    /// Indexed from zero, so entry 0 colours the button for top type 1. ChoiceSprite reads it
    /// without a bounds check, so each top button needs an entry.
    /// </summary>
    private static readonly Color[] s_topColors = [Color.White, ContentArt.Berry, ContentArt.Lilac];

    /// <summary>Adds the corner, its left end at <paramref name="floorX"/> on the floor at <paramref name="groundTop"/>.</summary>
    public static void Add(float floorX, float groundTop)
    {
        // The using declaration keeps this scope open until the method returns, so every piece
        // below is created inside it.
        using var build = Objects.BeginBuild();
        Shelf(new Vector2(floorX + 2.3f, groundTop));
        // The jars are placed by world position and not as children of the shelf, so moving the
        // shelf means changing this start as well.
        BakeryIngredients.AddDispensers(floorX + 0.3f, groundTop + SHELF_HEIGHT, 0.52f);
        Mixer(new Vector2(floorX + 6.2f, groundTop));
        // Both moulds come from one method; the flag, shape and pastry id decide which one is
        // made. The flag picks the size, colour and picture, while the shape and pastry id go to
        // the cutter.
        Mould("Muffin Mould", MUFFIN_MOULD_GUID, MUFFIN_SPAWNER_GUID, false, LevelBakingMoldItemHandler.MoldShape.Round, BakeryPastries.MUFFIN_GUID, new Vector2(floorX + 7.6f, groundTop));
        Mould("Heart Mould", HEART_MOULD_GUID, HEART_SPAWNER_GUID, true, LevelBakingMoldItemHandler.MoldShape.Heart, BakeryPastries.HEART_CAKE_GUID, new Vector2(floorX + 8.5f, groundTop));
        // Raw pastry off the moulds bakes right beside them; the pink machine makes its own products from any food.
        BakeryKitchen.AddOven(PASTRY_OVEN, new Vector2(floorX + PASTRY_OVEN_X, groundTop), PASTRY_OVEN_INSIDE_GUID, PASTRY_OVEN_DOOR_GUID);
        Oven(new Vector2(floorX + 12.1f, groundTop));
    }

    /// <summary>The oven's table: each base with each top makes its own product.</summary>
    public static LevelBakingMachineData ProductTable()
    {
        // A new table is filled on each call, so a caller may change its copy without touching
        // another's.
        var data = new LevelBakingMachineData();
        for (var b = 0; b < BakeryPastries.BaseNames.Length; b++)
        {
            for (var t = 0; t < BakeryPastries.TopNames.Length; t++)
            {
                // Array indexes start at 0 but the enum values used here start at 1, hence the
                // added one. For example b = 2 and t = 0 gives base type 3 with top type 1 and the
                // product at ProductGuids[2, 0]. The guid array must cover every base and top
                // name.
                data.items.Add(new LevelBakingMachineData.Item
                {
                    baseType = (BaseType)(b + 1),
                    topType = (TopType)(t + 1),
                    prefabReference = new PDPrefabReference { prefabGuid = BakeryPastries.ProductGuids[b, t] },
                });
            }
        }

        return data;
    }

    /// <summary>
    /// The board is drawn 145 pixels up and 20 thick, so it spans 135 to 155 pixels, and the drop
    /// area at SHELF_HEIGHT lies just under its upper edge. The area is a child of the shelf and
    /// moves with it.
    /// </summary>
    private static void Shelf(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("bakery/ingredient-shelf", 480, 160, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 145f), new Vector2(480f, 20f), ContentArt.Cocoa.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 220f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Cocoa.Lighten(0.2f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 220f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Cocoa.Lighten(0.2f), 4f)),
        ]);
        var shelf = PlaceFurniture.Furniture("Ingredient Shelf", position, sprite);
        PlaceFurniture.Area<LevelDropArea>("Ingredient Shelf Top", shelf, SHELF_GUID, new Vector2(0f, SHELF_HEIGHT), new Vector2(4.8f, PlaceFurniture.AREA_THICKNESS));
    }

    /// <summary>
    /// Builds the body first, then the parts that LevelMixerMachine needs, then the machine, and
    /// last the two controls that call its methods.
    /// </summary>
    private static void Mixer(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("bakery/mixer", 170, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(170f, 30f), ContentArt.Teal, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 100f), new Vector2(44f, 170f), ContentArt.Teal, 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 175f), new Vector2(140f, 50f), ContentArt.Teal, 20f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 135f), new Vector2(10f, 40f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 80f, bottom - 75f), new(c.X + 40f, bottom - 75f), new(c.X + 20f, bottom - 30f), new(c.X - 60f, bottom - 30f)], ContentArt.Sky.Lighten(0.4f), 8f)),
        ]);
        var mixer = PlaceFurniture.Furniture("Dough Mixer", position, sprite);
        var area = PlaceFurniture.Area<LevelDropArea>("Dough Mixer Bowl", mixer, MIXER_BOWL_GUID, new Vector2(-0.2f, 0.35f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        // The whisk is handed to the machine as its blocker and starts hidden, so the bowl looks
        // free until something activates it.
        var blocker = Look(mixer, "Dough Mixer Whisk", "bakery/mixer-whisk", new Vector2(-0.2f, 0.55f), 30, 60, ContentArt.Slate.Lighten(0.3f), MACHINE_ORDER + 5);
        blocker.SetActive(false);
        var stain = Look(mixer, "Dough Mixer Stains", "bakery/mixer-stains", new Vector2(0.6f, 0.9f), 40, 60, ContentArt.Cocoa, MACHINE_ORDER + 3);
        // The touch box is centred 0.3 above the stain's origin and is 0.8 high, so it runs from
        // 0.1 below that origin to 0.7 above it.
        stain.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.8f, offset = new Vector2(0f, 0.3f) };
        // A separate child marks where dough appears: over the bowl, 0.25 above the drop area's
        // own height.
        var spawn = new SceneObject("Dough Mixer Spawn", mixer.Transform);
        spawn.Transform.LocalPosition = new Vector3(-0.2f, 0.6f, 0f);
        spawn.AddComponent<PDSceneObject>().SetSceneGuid(MIXER_SPAWNER_GUID);

        var machine = mixer.AddComponent<LevelMixerMachine>();
        machine._levelDropArea = area;
        machine._blocker = blocker;
        machine._spawner = spawn.AddComponent<LevelSpawner>();
        machine._doughPrefabReference = new PDPrefabReference { prefabGuid = BakeryPastries.DOUGH_GUID };
        machine._workingSoundName = Sound.MachineSounds.WAFFLE_WORKING;
        // The gift is given a world position, so the mixer's position is added by hand. The offset
        // of 0.1 across and 1.75 up matches the centre of the mixer's head in the drawing.
        machine._gift = Gift(new Vector2(position.X + 0.1f, position.Y + 1.75f));
        mixer.AddComponent<PDSceneObject>().SetSceneGuid(MIXER_GUID);
        // The listener binds to this machine instance, so the component has to exist before the
        // button is made.
        machine._button = Button(mixer, new Vector2(0.6f, 0.2f), machine.Mix);
        var clean = stain.AddComponent<LevelButton>();
        clean._onClickEvent.AddListener(machine.Clean);
        // The mixer starts clean. The stain is hidden only after its shape, button and listener
        // are in place.
        stain.SetActive(false);
        // The stain's visibility follows the machine's dirt event alone. A tap calls Clean, and
        // the stain disappears when the machine then reports false through this event.
        machine.OnDirtChangedAction += dirty => stain.SetActive(dirty);
    }

    /// <summary>
    /// Makes a round push button as a child of the owner, named after it, and runs onClick through
    /// the click event. The sprite keys are fixed, so a second owner would get the same green and
    /// grey pictures.
    /// </summary>
    private static LevelButton Button(SceneObject owner, Vector2 local, Action onClick)
    {
        var obj = new SceneObject(owner.Name + " Button", owner.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var view = obj.AddComponent<SpriteView>();
        var on = Round("bakery/mixer-button-on", ContentArt.Leaf);
        view.Sprite = Round("bakery/mixer-button-off", ContentArt.Slate.Lighten(0.3f));
        view.SortingOrder = MACHINE_ORDER + 6;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.22f };
        var button = obj.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        button._onSprite = on;
        // Reuses the sprite already on the view, so the resting look and the off state cannot
        // differ.
        button._offSprite = view.Sprite;
        button._isPressedForDuration = true;
        button._onClickEvent.AddListener(onClick);
        return button;
    }

    private static Sprite? Round(string key, Color color) => ContentArt.Sprite(key, 40, 40, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 19f, color), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c, 7f, ContentArt.Cream)),
    ]);

    /// <summary>
    /// The star has no parent, so it does not move with the mixer. DressDraggable must run before
    /// the last line, which expects to find a LevelItem on the object.
    /// </summary>
    private static LevelItem Gift(Vector2 position)
    {
        var gift = new SceneObject("Mixer Gift Star");
        gift.Transform.Position = new Vector3(position, 0f);
        Park.ParkScene.DressDraggable(gift, (int)LevelItem.SortingOrderType.Default, PlaceFurniture.StandingSprite("bakery/gift-star", 50, 50, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon(StarPoints(new Vector2(c.X, bottom - 25f), 24f, 11f), ContentArt.Lemon, 3f)) with { Shadow = true }]),
            new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f, offset = new Vector2(0f, 0.25f) }).SetSceneGuid(GIFT_GUID);
        return gift.GetComponent<LevelItem>()!;
    }

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer and inner radius, which makes five
    /// tips. Drawing coordinates grow downwards, so the start at -90 degrees points the first tip
    /// up: with radii 24 and 11, point 0 is (0, -24) from the centre and point 1 about (6.5, -8.9).
    /// </summary>
    private static Vector2[] StarPoints(Vector2 center, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        })];

    /// <summary>
    /// Makes a draggable mould that also cuts dough. The root carries the item, shape and cutter,
    /// and a child marks where the cut pastry appears, so that point travels with the mould.
    /// </summary>
    private static void Mould(string name, string guid, string spawnerGuid, bool big, LevelBakingMoldItemHandler.MoldShape shape, string pastryGuid, Vector2 position)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(position, 0f);
        // Tall enough to read as a tin beside the dough, not a flat speck.
        var (width, height) = big ? (84, 38) : (62, 38);
        // The name also forms the sprite key, so "Muffin Mould" becomes bakery/muffin-mould.
        // Renaming a mould changes its key.
        var sprite = PlaceFurniture.StandingSprite("bakery/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), big ? ContentArt.Coral.Lighten(0.2f) : ContentArt.Sky, 8f)) with { Shadow = true },
            big
                ? VectorShape.Polygon(BakeryPastries.HeartPoints(new Vector2(c.X, bottom - height / 2f), 13f), ContentArt.Coral.Darken(0.2f), 1f) with { OutlineWidth = 0f }
                : VectorShape.Circle(new Vector2(c.X, bottom - height / 2f), 12f, ContentArt.Sky.Darken(0.25f)) with { OutlineWidth = 0f },
        ]);
        // A flat mould is a thin target: its catch reaches a little above it, so dough let go just over it is cut.
        var catchHeight = height / ContentArt.PIXELS_PER_UNIT + MOULD_CATCH_ABOVE;
        Park.ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, sprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = width / ContentArt.PIXELS_PER_UNIT, height = catchHeight, offset = new Vector2(0f, catchHeight / 2f) })
            .SetSceneGuid(guid);
        var spawn = new SceneObject(name + " Spawn", root.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        spawn.AddComponent<PDSceneObject>().SetSceneGuid(spawnerGuid);
        var cutter = root.AddComponent<LevelBakingMoldItemHandler>();
        // This relies on DressDraggable having already put the LevelItem on the root.
        cutter._levelItem = root.GetComponent<LevelItem>();
        cutter._isBigMold = big;
        cutter._shape = shape;
        cutter._spawner = spawn.AddComponent<LevelSpawner>();
        cutter._coloredPastry = new PDPrefabReference { prefabGuid = pastryGuid };
        cutter._defaultColor = ContentArt.Sand.Lighten(0.35f);
        // The interaction handler is given the cutter as its target, so both components must sit
        // on the mould and the cutter has to be made first.
        root.AddComponent<LevelBakeryMoldInteractionItemHandler>()._itemHandler = cutter;
    }

    /// <summary>
    /// Builds the pink machine. The areas, tank and door come first because
    /// LevelBakeryBakingMachine is given them, and the door's own component comes last because it
    /// needs the machine.
    /// </summary>
    private static void Oven(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("bakery/baking-oven", 260, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(260f, 200f), ContentArt.Berry.Lighten(0.35f), 18f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 75f), new Vector2(150f, 110f), ContentArt.Ink.Lighten(0.2f), 10f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 120f, bottom - 230f), new(c.X - 60f, bottom - 230f), new(c.X - 80f, bottom - 195f), new(c.X - 100f, bottom - 195f)], ContentArt.Slate.Lighten(0.3f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 175f), new Vector2(90f, 30f), ContentArt.Cream, 8f)),
        ]);
        var oven = PlaceFurniture.Furniture("Baking Oven", position, sprite);
        var liquid = Look(oven, "Baking Oven Tank", "bakery/baking-oven-tank", new Vector2(0.4f, 1.62f), 80, 22, Color.White, MACHINE_ORDER + 1);
        var liquidView = liquid.GetComponent<SpriteView>()!;
        // The tank's sprite is drawn white so that a tint on the view shows as its own colour.
        // Clear hides it until the view's colour is changed.
        liquidView.Color = Color.Clear;
        var entry = PlaceFurniture.Area<LevelBakingMachineFoodEntryArea>("Baking Oven Funnel", oven, OVEN_ENTRY_GUID, new Vector2(-0.9f, 2.25f), new Vector2(0.9f, 0.5f));
        var outcome = PlaceFurniture.Area<LevelDropArea>("Baking Oven Tray", oven, OVEN_OUTCOME_GUID, new Vector2(-0.3f, 0.3f), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));
        // The glass is slightly larger than the dark window drawn behind it, 156 by 116 pixels
        // against 150 by 110, and covers it with a small rim.
        var door = Look(oven, "Baking Oven Door", "bakery/baking-oven-door", new Vector2(-0.3f, 0.2f), 156, 116, ContentArt.Sky.Lighten(0.45f) with { A = 0.9f }, MACHINE_ORDER + 6);
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1.1f, offset = new Vector2(0f, 0.55f) };
        // The funnel is the look; the glass door is where a child puts the bun in.
        entry.LetGoShape = door.GetComponent<CShape>();

        var machine = oven.AddComponent<LevelBakeryBakingMachine>();
        machine._data = ProductTable();
        machine._foodEntryArea = entry;
        machine._outcomeDropArea = outcome;
        machine._liquidRenderer = liquidView;
        machine._soundPlayer = oven.AddComponent<GameSoundPlayer>();
        machine._outcomeSoundName = Sound.MachineSounds.WAFFLE_WORKING;
        machine._dropSoundName = string.Empty;
        machine._doorOpenSoundName = LevelDoor.DEFAULT_OPEN_SOUND;
        machine._doorCloseSoundName = LevelDoor.DEFAULT_CLOSE_SOUND;
        // Three rows at heights 1.2, 0.82 and 0.44, with tops at x 0.85 and bases at 1.2. The
        // touch circles are 0.34 across and the columns 0.35 apart, so moving the columns any
        // closer makes neighbours overlap.
        machine._topTypeButtons = [.. Enumerable.Range(0, 3).Select(i => ChoiceButton<LevelBakingMachineTopTypeButton>(oven, i, new Vector2(0.85f, 1.2f - i * 0.38f), true))];
        machine._baseTypeButtons = [.. Enumerable.Range(0, 3).Select(i => ChoiceButton<LevelBakingMachineBaseTypeButton>(oven, i, new Vector2(1.2f, 1.2f - i * 0.38f), false))];
        // The choice values start at 1, as in ProductTable, so the first button of each column
        // selects type 1. ChoiceButton cannot set them, since the two button types keep them in
        // different fields.
        for (var i = 0; i < 3; i++)
        {
            machine._topTypeButtons[i]._topType = (TopType)(i + 1);
            machine._baseTypeButtons[i]._baseType = (BaseType)(i + 1);
        }

        door.AddComponent<LevelBakeryBakingMachineDoor>()._bakingMachine = machine;
        // Opening only fades the glass to a quarter of its opacity; the door object and its shape
        // stay active. Closing restores the full tint.
        machine.OnDoorChangedAction += isOpen => door.GetComponent<SpriteView>()!.Color = isOpen ? Color.White with { A = 0.25f } : Color.White;
    }

    // A top button shows the top's colour, a base button the base's shape; each dims, lights or rings as the oven asks.
    private static T ChoiceButton<T>(SceneObject oven, int index, Vector2 local, bool isTop)
        where T : LevelBakingMachineButtonBase, new()
    {
        var kind = isTop ? "top" : "base";
        var obj = new SceneObject($"Baking Oven {(isTop ? "Top" : "Base")} Button {index + 1}", oven.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.SortingOrder = MACHINE_ORDER + 6;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.17f };
        var button = obj.AddComponent<T>();
        // Both columns share one run of numbers: tops take 1 to 3 and bases 4 to 6. A fourth top
        // would collide with the first base.
        button._index = isTop ? index + 1 : index + 4;
        button._spriteRenderer = view;
        // The three states share a picture and differ in ring colour and in how solid the mark is.
        // The key carries kind, index and state because each combination is drawn differently.
        button._offSprite = ChoiceSprite($"bakery/oven-{kind}-{index}-off", index, isTop, ContentArt.Slate.Lighten(0.45f), 0.6f);
        button._onSprite = ChoiceSprite($"bakery/oven-{kind}-{index}-on", index, isTop, ContentArt.Cream, 1f);
        button._selectedSprite = ChoiceSprite($"bakery/oven-{kind}-{index}-selected", index, isTop, ContentArt.Lemon, 1f);
        button._clickSoundName = Sound.MachineSounds.WAFFLE_BUTTON;
        view.Sprite = button._offSprite;
        return button;
    }

    /// <summary>
    /// Draws a ring with a mark in its middle. A top is a plain disc told apart by colour, while a
    /// base is always sand-coloured and told apart by outline.
    /// </summary>
    private static Sprite? ChoiceSprite(string key, int index, bool isTop, Color ring, float alpha) => ContentArt.Sprite(key, 34, 34, c =>
    {
        var mark = isTop ? s_topColors[index] : ContentArt.Sand;
        mark = mark with { A = alpha };
        VectorShape picture = isTop
            ? VectorShape.Circle(c, 8f, mark)
            : index switch
            {
                0 => VectorShape.RoundedRectangle(c, new Vector2(20f, 12f), mark, 3f),
                1 => VectorShape.Polygon([new(c.X - 8f, c.Y - 6f), new(c.X + 8f, c.Y - 6f), new(c.X + 5f, c.Y + 7f), new(c.X - 5f, c.Y + 7f)], mark, 2f),
                _ => VectorShape.Ellipse(c, new Vector2(20f, 9f), mark),
            };
        return [ContentArt.Styled(VectorShape.Circle(c, 16f, ring), ContentArt.LARGE_OUTLINE), ContentArt.Styled(picture)];
    });

    /// <summary>
    /// Makes a plain rounded rectangle as a child part. The rectangle is centred half its height
    /// above the bottom of the canvas, so the local position marks the part's lower edge, not its
    /// middle.
    /// </summary>
    private static SceneObject Look(SceneObject owner, string name, string key, Vector2 local, int width, int height, Color color, int order)
    {
        var obj = new SceneObject(name, owner.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite(key, width, height, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), color, 8f))]);
        view.SortingOrder = order;
        return obj;
    }
}
