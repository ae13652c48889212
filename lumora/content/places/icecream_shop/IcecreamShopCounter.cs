/*
 * Builds a counter and the machines on it from scene objects, colliders and components, and wires
 * their fields together so the level components can run them. Build is the way in: it places the
 * counter, works out the height of its top and passes that to a private builder for the yogurt
 * machine, the tub and the waffle iron. Spawner, ConeHolder and FillWhenEmpty are internal because
 * IcecreamShopCreamery builds with them too. Scoops, cones and waffles are named by prefab guid
 * from MachineTemplates, and a holder's first contents wait for LevelManager.OnPostInitAction.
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

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>The shop's counter: the yogurt machine, the cone holder, a tub of ice cream and the waffle iron.</summary>
public static class IcecreamShopCounter
{
    /// <summary>
    /// These X values are world positions, not offsets from the counter. The counter is 9 wide
    /// around -3.3, so it runs from -7.8 to 1.2. The waffle plate sits at -0.5 + 1.3 = 0.8 and is
    /// 0.8 wide, so it ends exactly at 1.2; a larger WAFFLE_X would push it past the edge.
    /// </summary>
    public const float YOGURT_X = -6f;
    public const float TUB_X = -3.6f;
    public const float WAFFLE_X = -0.5f;
    /// <summary>
    /// Must agree with the 100 pixel tall counter picture, since art and colliders here go by a
    /// hundred pixels to a unit: the tub's 110 by 60 picture has a 1.1 by 0.6 box.
    /// </summary>
    public const float COUNTER_HEIGHT = 1f;
    public const float YOGURT_PLACE_WIDTH = 1.4f;
    public const string CONE_PLACE_GUID = "770312f6-117f-4b08-88f5-9ad6a78f2602";
    public const string HOLDER_GUID = "f54bab0c-d94f-4f74-8a1d-186a1a00d78a";
    public const string TUB_GUID = "f9fc260e-0992-4582-9fd1-79fafbe3e780";
    public const string LID_GUID = "671286be-fc5c-4e0e-aed2-be0bb2f565e4";
    public const string PLATE_GUID = "4f6b9063-ff81-4e77-9a67-6f0974b3244e";
    public const string COUNTER_TOP_GUID = "04ffa5b9-c03a-49c8-94f6-c9f3061d703c";
    public const string SINGLE_SPAWNER_GUID = "62de107e-afea-485b-9443-ba0ec8928756";
    public const string SWIRL_SPAWNER_GUID = "edf73027-984e-4164-bdde-871e8bd6ad2f";
    public const string CONE_SPAWNER_GUID = "e24546a2-5553-4199-ab98-de1440a6e6a8";
    public const string WAFFLE_SPAWNER_GUID = "096f9da2-9d4b-4ef8-ac10-e167f9512209";
    public const string TUB_SPAWNER_GUID = "13ca8f71-dee1-4f33-9275-9dbce5803031";

    /// <summary>
    /// Sets the yogurt colours and also how many yogurt buttons are made. The button spacing suits
    /// three: a fourth would be centred at -0.5 + 3 * 0.5 = 1.0, beyond the machine's half width of
    /// 0.8.
    /// </summary>
    public static readonly Color[] Flavours = [ContentArt.Berry.Lighten(0.3f), ContentArt.Leaf.Lighten(0.2f), ContentArt.Cocoa.Lighten(0.3f)];

    /// <summary>
    /// The machines are not made children of the counter; they get world positions on groundTop +
    /// COUNTER_HEIGHT. Moving the counter therefore means changing the X constants as well.
    /// </summary>
    public static void Build(float groundTop)
    {
        // Shapes are measured upward from bottom by subtracting, so a box stands on the base line
        // when its centre is half its height above it: 50 for this box of 100.
        var sprite = PlaceFurniture.StandingSprite("icecream/counter", 900, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(900f, 100f), ContentArt.Peach, 14f), ContentArt.LARGE_OUTLINE),
        ]);
        var counter = PlaceFurniture.Furniture("Ice Cream Counter", new Vector2(-3.3f, groundTop), sprite);
        PlaceFurniture.Area<LevelDropArea>("Ice Cream Counter Top", counter, COUNTER_TOP_GUID, new Vector2(0f, COUNTER_HEIGHT), new Vector2(9f, PlaceFurniture.AREA_THICKNESS));
        var top = groundTop + COUNTER_HEIGHT;
        YogurtMachine(new Vector2(YOGURT_X, top));
        Tub(new Vector2(TUB_X, top));
        WaffleIron(new Vector2(WAFFLE_X, top));
    }

    private static void YogurtMachine(Vector2 position)
    {
        // The body spans 50 to 190 pixels above the base and the tap 45 to 65, so the tap hangs 5
        // pixels below the body and leaves 45 pixels open beneath it.
        var body = PlaceFurniture.StandingSprite("icecream/yogurt-machine", 160, 190, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(160f, 140f), ContentArt.Sky.Lighten(0.3f), 16f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(26f, 20f), ContentArt.Slate) with { OutlineWidth = 2f },
        ]);
        var machine = PlaceFurniture.Furniture("Yogurt Machine", position, body);
        // The machine's width: a cone let go near the tap stands under it rather than on the counter beside.
        var place = PlaceFurniture.Area<LevelIceCreamConeDropArea>("Yogurt Cone Place", machine, CONE_PLACE_GUID, new Vector2(0f, 0.05f), new Vector2(YOGURT_PLACE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // The machine's, not the place's: a place for one thing counts any child as its thing.
        var front = new SceneObject("Yogurt Machine Front", machine.Transform);
        // The front starts hidden and is handed over through _front, so showing it is left to the
        // drop area.
        front.SetActive(false);
        place._front = front;
        var yogurt = machine.AddComponent<LevelYogurtMachine>();
        yogurt._dropArea = place;
        yogurt._iceCreamColors = [.. Flavours];
        // Both spawners hang at the same point, 0.65 above the cone place, and share that place as
        // their fallback. Only the guid, the name and the field they are stored in tell them
        // apart.
        yogurt._spawner = Spawner(machine, "Yogurt Spawner", SINGLE_SPAWNER_GUID, new Vector2(0f, 0.7f), place);
        yogurt._multiColorSpawner = Spawner(machine, "Yogurt Swirl Spawner", SWIRL_SPAWNER_GUID, new Vector2(0f, 0.7f), place);
        for (var i = 0; i < Flavours.Length; i++)
        {
            // The click handler runs long after the loop and a for loop has one shared i, so
            // without this copy every button would ask for flavour 3, which is past the last
            // index.
            var index = i;
            var button = new SceneObject($"Yogurt Button {i + 1}", machine.Transform);
            // The centres fall at -0.5, 0 and 0.5; with a radius of 0.2 that leaves 0.1 between
            // neighbouring buttons, so their colliders do not overlap.
            button.Transform.LocalPosition = new Vector3(-0.5f + i * 0.5f, 1.55f, 0f);
            button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
            var view = button.AddComponent<SpriteView>();
            view.Sprite = ContentArt.Sprite($"icecream/yogurt-button-{i}", 40, 40, c => [ContentArt.Styled(VectorShape.Circle(c, 18f, Flavours[index]))]);
            view.SortingOrder = 2;
            var levelButton = button.AddComponent<LevelButton>();
            levelButton._spriteRenderer = view;
            // Read back from the view, so this has to follow the line that sets view.Sprite. With
            // the same picture for on and off, the button looks alike in both states.
            levelButton._onSprite = levelButton._offSprite = view.Sprite;
            levelButton._ignorePostInit = true;
            levelButton._soundName = GameSounds.BUTTON_CLICK;
            levelButton._onClickEvent.AddListener(() => yogurt.SpawnYogurt(index));
        }

        ConeHolder(new Vector2(position.X + 1.2f, position.Y), "Cone Holder", HOLDER_GUID, CONE_SPAWNER_GUID);
    }

    /// <summary>
    /// Makes a child object that carries the persistent id, the LevelSpawner and the scoop spawner
    /// together, then returns the last for the caller to store in its machine. The guid must be
    /// unique for each call, and fallback becomes the area used as _noConeDropArea; the callers
    /// pass the machine's own cone place.
    /// </summary>
    internal static LevelIceCreamSpawner Spawner(SceneObject machine, string name, string guid, Vector2 local, LevelDropArea fallback)
    {
        var obj = new SceneObject(name, machine.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<LevelSpawner>();
        var spawner = obj.AddComponent<LevelIceCreamSpawner>();
        spawner.SetPDRefrence(new PDPrefabReference { prefabGuid = MachineTemplates.SCOOP_GUID });
        spawner._maxInstances = 12;
        spawner._useFifo = true;
        spawner._noConeDropArea = fallback;
        spawner._soundName = MachineSounds.SCOOP;
        return spawner;
    }

    /// <summary>
    /// Builds a stand with a place for cones and a spawn point half a unit above that place, then
    /// asks FillWhenEmpty to stock it. The guid identifies the place and spawnerGuid the spawn
    /// point, so each holder needs its own pair.
    /// </summary>
    internal static void ConeHolder(Vector2 position, string name, string guid, string spawnerGuid)
    {
        var sprite = PlaceFurniture.StandingSprite("icecream/cone-holder", 60, 30, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(60f, 30f), ContentArt.Lilac, 8f))]);
        var stand = PlaceFurniture.Furniture(name, position, sprite);
        // Cones only: a scoop or a cup let go on an empty holder is not taken.
        var area = PlaceFurniture.Area<LevelConeConsumerArea>(name + " Place", stand, guid, new Vector2(0f, 0.3f), new Vector2(0.4f, PlaceFurniture.AREA_THICKNESS));
        var holder = stand.AddComponent<LevelConeHolder>();
        holder._dropArea = area;
        holder._prefabToSpawn = new PDPrefabReference { prefabGuid = MachineTemplates.CONE_GUID };
        var point = new SceneObject(name + " Spawn", stand.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        point.AddComponent<PDSceneObject>().SetSceneGuid(spawnerGuid);
        holder._spawner = point.AddComponent<LevelSpawner>();
        holder._spawnPoint = point.Transform;
        holder.numberOfSpawns = 2;
        holder._soundName = MachineSounds.SCOOP;
        FillWhenEmpty(holder, area);
    }

    /// <summary>The holder fills itself the first time it stands empty.</summary>
    internal static void FillWhenEmpty(LevelConeHolder holder, LevelDropArea area)
    {
        // The check is made once, at the next post-init. If the area already holds something then,
        // nothing is spawned and no later attempt is made from here; refilling afterwards is up to
        // the holder.
        LevelManager.OnPostInitAction += FillOnce;
        void FillOnce()
        {
            // Unsubscribing comes first because the event is static: a handler left on it would
            // keep the holder referenced and run again at the next post-init.
            LevelManager.OnPostInitAction -= FillOnce;
            // The holder may have been destroyed between building and post-init, so it is tested
            // before the area is touched.
            if (holder.IsAlive() && area.GetImmediateChildrenItems().Count == 0)
            {
                // The count is read when the event fires, so callers may set numberOfSpawns any
                // time before that. A cone holder with 2 gets two cones, a bowl with 1 gets one
                // thing.
                for (var i = 0; i < holder.numberOfSpawns; i++)
                {
                    holder.SpawnSinglePrefab();
                }
            }
        }
    }

    /// <summary>
    /// The tub has no separate spawn object: the collider, the persistent id, the spawner and the
    /// container all sit on the furniture itself, which is why the id is the spawner's guid.
    /// </summary>
    private static void Tub(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("icecream/tub", 110, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(110f, 60f), ContentArt.Sky.Lighten(0.35f), 10f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 52f), new Vector2(90f, 26f), ContentArt.Lemon.Lighten(0.2f))),
        ]);
        var tub = PlaceFurniture.Furniture("Ice Cream Tub", position, sprite);
        tub.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        tub.AddComponent<PDSceneObject>().SetSceneGuid(TUB_SPAWNER_GUID);
        var container = tub.AddComponent<LevelIceCreamContainer>();
        container._spawner = tub.AddComponent<LevelSpawner>();
        container._icsCreamPrefab = new PDPrefabReference { prefabGuid = MachineTemplates.SCOOP_GUID };
        container._soundName = MachineSounds.SCOOP;
    }

    /// <summary>
    /// Assembles the parts first (lid, plate, spawn point) and the machine after them, since the
    /// machine's fields point at those parts, and the buttons last because each needs the machine.
    /// </summary>
    private static void WaffleIron(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("icecream/waffle-iron", 150, 60, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(150f, 60f), ContentArt.Slate.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE)]);
        var iron = PlaceFurniture.Furniture("Waffle Iron", position, sprite);
        var lid = new SceneObject("Waffle Iron Lid", iron.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        // The collider is on the lid object, not on either look, so it stays put whichever look is
        // active. It covers 0.55 to 1.05 above the iron's base, clear of the buttons, which end at
        // 0.3.
        lid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 0.5f, offset = new Vector2(0f, 0.2f) };
        lid.AddComponent<PDSceneObject>().SetSceneGuid(LID_GUID);
        var closed = LidLook(lid, "Waffle Iron Lid Closed", "icecream/waffle-lid-closed", 150, 30, ContentArt.Slate);
        var opened = LidLook(lid, "Waffle Iron Lid Open", "icecream/waffle-lid-open", 30, 110, ContentArt.Slate);
        opened.Transform.LocalPosition = new Vector3(-0.8f, 0f, 0f);
        // The iron starts open: of the two looks only the closed one is switched off. Exactly one
        // should be active, or both lids are drawn at once.
        closed.SetActive(false);
        var door = lid.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        var plate = PlaceFurniture.Area<LevelDropArea>("Waffle Plate", iron, PLATE_GUID, new Vector2(1.3f, 0.05f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        // Drawn under the plate's top, where the first waffle rests, so it does not cover the waffle's base.
        var plateLook = new SceneObject("Waffle Plate Look", plate.Transform);
        plateLook.Transform.LocalPosition = new Vector3(0f, -PlaceFurniture.AREA_THICKNESS, 0f);
        plateLook.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("icecream/waffle-plate", 90, 10, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(90f, 10f), ContentArt.Cream, 4f))]);
        var spawn = new SceneObject("Waffle Spawn", iron.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        spawn.AddComponent<PDSceneObject>().SetSceneGuid(WAFFLE_SPAWNER_GUID);
        var machine = iron.AddComponent<LevelWaffleMachine>();
        machine._door = door;
        machine._dropArea = plate;
        machine._spawnPoint = spawn.Transform;
        machine._spawner = spawn.AddComponent<LevelSpawner>();
        // Select makes a separate reference object for each entry, though all three name the same
        // prefab. The length matches the three buttons below, whose index runs from 0 to 2.
        machine._waffles = [.. Enumerable.Range(0, 3).Select(_ => new PDPrefabReference { prefabGuid = MachineTemplates.WAFFLE_GUID })];
        machine._buttonsSoundName = MachineSounds.WAFFLE_BUTTON;
        machine._workingSoundName = MachineSounds.WAFFLE_WORKING;
        for (var i = 0; i < 3; i++)
        {
            var button = new SceneObject($"Waffle Button {i + 1}", iron.Transform);
            button.Transform.LocalPosition = new Vector3(-0.45f + i * 0.45f, 0.15f, 0f);
            button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.15f };
            var view = button.AddComponent<SpriteView>();
            view.Sprite = ContentArt.Sprite($"icecream/waffle-button-{i}", 30, 30, c => [ContentArt.Styled(VectorShape.Circle(c, 13f, Flavours[i % Flavours.Length]))]);
            view.SortingOrder = 3;
            var press = button.AddComponent<LevelWaffleMachineButton>();
            press._waffleMachine = machine;
            press.index = i;
        }
    }

    /// <summary>
    /// Makes one picture of the lid as a child of it, filled edge to edge by a single box. Order 4
    /// puts it in front of the buttons' 3.
    /// </summary>
    private static SceneObject LidLook(SceneObject lid, string name, string key, int width, int height, Color color)
    {
        var look = new SceneObject(name, lid.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite(key, width, height, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), color, 10f))]);
        view.SortingOrder = 4;
        return look;
    }
}
