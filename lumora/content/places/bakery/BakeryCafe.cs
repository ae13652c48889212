/*
 * Sets up the bakery's coffee counter and the cup and saucer templates its machine serves.
 * RegisterTemplates files the templates under their guids; the machine holds references with the
 * same guids, so they must be registered before it serves a drink. Build makes the counter first,
 * since the machine needs its top as the place for finished drinks, then passes the machine to the
 * barista's spot and the drink buttons. Machine also links the coffee container and the machine to
 * each other. Colours, buttons and capacity hang together through DRINKS_PER_FILL.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery's café counter: the coffee machine with its container on top and three drink buttons in front, a bag of
/// coffee to pour into it, and the cups and saucers it serves.
/// </summary>
public static class BakeryCafe
{
    public const float COUNTER_X = 3.6f;
    /// <summary>
    /// Height at which the machine and bag stand. It falls inside the counter's cream slab, drawn
    /// from 118 to 134 pixels, so their feet overlap the slab a little instead of floating above
    /// it.
    /// </summary>
    public const float COUNTER_HEIGHT = 1.3f;
    public const float MACHINE_X = 2.6f;
    public const float BAG_X = 5.2f;
    public const float SERVING_X = 4.2f;
    /// <summary>
    /// Sets the machine's limit, the container's capacity and the number of buttons. DrinkColors
    /// needs at least this many entries or DrinkButton throws an index error, and the list given to
    /// _drinks in Machine is written out by hand, so it must be changed along with this.
    /// </summary>
    public const int DRINKS_PER_FILL = 3;
    public const string MACHINE_SKELETON = "Skeletons/BaristaMachine/BaristaMachine";
    public const string TEMPLATES_FOLDER = "Level_Bakery_L20/Cafe/";
    public const string CUP_GUID = "27b1c3d5-8e0f-4a24-9b6c-9e1f3a5b7d02";
    public const string SAUCER_GUID = "38c2d4e6-9f1a-4b35-8c7d-0f2a4b6c8e13";
    public const string COUNTER_GUID = "49d3e5f7-0a2b-4c46-9d8e-1a3b5c7d9f24";
    public const string MACHINE_GUID = "5ae4f6a8-1b3c-4d57-8e9f-2b4c6d8e0a35";
    public const string CONTAINER_GUID = "6bf5a7b9-2c4d-4e68-9fa0-3c5d7e9f1b46";
    public const string BAG_GUID = "7ca6b8c0-3d5e-4f79-8ab1-4d6e8f0a2c57";
    public static readonly string[] TemplateGuids = [CUP_GUID, SAUCER_GUID];
    /// <summary>
    /// Indexed by button: the same entry paints the button and, through _drinkColors, is handed to
    /// the machine, so the order here links what is tapped to what is poured.
    /// </summary>
    public static readonly Color[] DrinkColors = [ContentArt.Cocoa, ContentArt.Cream.Darken(0.1f), ContentArt.Berry.Lighten(0.2f)];

    private const int BUTTON_ORDER = 46;
    /// <summary>
    /// Scales the cup's art, its box and its drink's place and art alike. The box becomes 0.572 by
    /// 0.52; leaving the factor out of one of them would put picture, touch area and drink out of
    /// step.
    /// </summary>
    private const float CUP_GROW = 1.3f;
    /// <summary>
    /// The container is drawn one step above this, so it shows in front of the machine but still
    /// below zero.
    /// </summary>
    private const int MACHINE_ORDER = -12;

    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name;

    /// <summary>The cup and the saucer the machine serves.</summary>
    public static void RegisterTemplates()
    {
        // The callback runs when the template is built, not here. It dresses the root it is given
        // and returns the PDSceneObject that Template lists in the prefab.
        Template("Cup", CUP_GUID, root =>
        {
            // Drawn bigger than its shapes, a cup a hand's width across; the drink in it grows with it.
            var model = Draggable(root, GrownArt.Standing("bakery/cup", 44, 40, CUP_GROW, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 2f, bottom - 18f), new Vector2(36f, 36f), ContentArt.Cream, 10f)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 17f, bottom - 20f), 7f, ContentArt.Cream)),
            ]), 0.44f * CUP_GROW, 0.4f * CUP_GROW);
            var liquid = new SceneObject("Drink", root.Transform);
            // Comes to -0.026 and 0.065 once scaled. The small shift left follows the cup's body,
            // which is drawn 2 pixels left of the middle to leave room for the handle.
            liquid.Transform.LocalPosition = new Vector3(-0.02f, 0.05f, 0f) * CUP_GROW;
            var view = liquid.AddComponent<SpriteView>()!;
            view.Sprite = GrownArt.Standing("bakery/drink", 28, 26, CUP_GROW, (c, bottom) =>
                [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 13f), new Vector2(28f, 26f), Color.White, 7f) with { OutlineWidth = 0f }]);
            view.SortingOrder = 1;
            var fillable = root.AddComponent<LevelFillableItemHandler>()!;
            // The handler gets the liquid object to work with, and the cup starts empty.
            fillable._liquid = liquid;
            fillable._startFull = false;
            root.AddComponent<LevelCADrinkableItemHandler>();
            return model;
        });
        Template("Saucer", SAUCER_GUID, root =>
        {
            // A saucer seen from a little above, its rim round a paler middle where the cup stands, so it reads as a
            // saucer and not a line on the counter.
            var model = Draggable(root, PlaceFurniture.StandingSprite("bakery/saucer", 80, 36, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(80f, 36f), ContentArt.Sky.Lighten(0.3f))) with { Shadow = true },
                VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(46f, 18f), ContentArt.Sky.Lighten(0.55f)) with { OutlineWidth = 0f },
            ]), 0.8f, 0.36f);
            root.AddComponent<LevelTagHandler>().Tags = [Trov.Game.Level.LevelTagType.TeaSaucer];
            // No scene guid is passed: a constant here would be the same in every saucer made from
            // this template. At 0.16 up, the place lies near the middle of the 0.36-high saucer,
            // over its paler part.
            var place = PlaceFurniture.Area<LevelSingleItemDropArea>("Saucer Place", root, null, new Vector2(0f, 0.16f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
            place.CenterItems = true;
            return model;
        });
    }

    public static void Build(float groundTop)
    {
        // Stays open until Build returns, so the counter, machine, barista's spot, buttons and bag
        // are made within one scope.
        using var build = Objects.BeginBuild();
        var counterTop = groundTop + COUNTER_HEIGHT;
        var serving = Counter(new Vector2(COUNTER_X, groundTop));
        var machine = Machine(new Vector2(MACHINE_X, counterTop), serving);
        BakeryBarista.Build(machine, groundTop);
        for (var i = 0; i < DRINKS_PER_FILL; i++)
        {
            // The buttons stand at 2.0, 2.6 and 3.2, centred under the machine, and at 0.75 above
            // the floor they sit on the counter's front, below its top.
            DrinkButton(machine, i, new Vector2(MACHINE_X - 0.6f + (i * 0.6f), groundTop + 0.75f));
        }

        var bag = Beings.Thing("Coffee Bag", BAG_GUID, new Vector2(BAG_X, counterTop), 50, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(50f, 64f), ContentArt.Cocoa.Lighten(0.2f), 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 34f), new Vector2(20f, 26f), ContentArt.Cocoa.Darken(0.2f))),
        ]);
        bag.SceneObject.AddComponent<LevelCoffeeFillerOnDragItemHandler>();
    }

    private static LevelDropArea Counter(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("bakery/cafe-counter", 340, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(330f, 120f), ContentArt.Berry.Lighten(0.35f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 126f), new Vector2(340f, 16f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ]);
        var counter = PlaceFurniture.Furniture("Cafe Counter", position, sprite);
        // The area is 3.3 wide around COUNTER_X, from 1.95 to 5.25, so the machine at 2.6 and the
        // bag at 5.2 have their middles over it. Widths or places changed alone can leave one of
        // them past the edge.
        return PlaceFurniture.Area<LevelDropArea>("Cafe Counter Top", counter, COUNTER_GUID, new Vector2(0f, COUNTER_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(3.3f, PlaceFurniture.AREA_THICKNESS));
    }

    /// <summary>The machine on the counter, its container on top; it serves onto the counter beside it.</summary>
    private static LevelBaristaMachine Machine(Vector2 position, LevelDropArea serving)
    {
        var obj = new SceneObject("Coffee Machine");
        obj.Transform.Position = new Vector3(position, 0f);
        // The scale also shrinks the children's offsets and the boxes. The 1.3 by 1.8 box becomes
        // 1.04 by 1.44, and the spout's offset of 1.3 becomes 1.04, which puts it at 3.64, clear
        // of the box's right edge at 3.12.
        obj.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(MACHINE_SKELETON);
        // The rig begins with its lid closed and, with looping off, plays this animation once.
        player.InitialAnimation = "Idle_Closed";
        player.InitialLoop = false;
        // Behind what stands on the counter, so a cup or the bag left by it stays in sight and in reach.
        obj.AddComponent<RigMeshView>()!.SortingOrder = MACHINE_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 1.8f, offset = new Vector2(0f, 0.9f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(MACHINE_GUID);
        var spawnPoint = new SceneObject("Spout", obj.Transform);
        // Beside the machine: the drinks land on the counter next to it, in plain view.
        spawnPoint.Transform.LocalPosition = new Vector3(1.3f, 0.5f, 0f);

        var machine = obj.AddComponent<LevelBaristaMachine>()!;
        // Finished drinks are bound for the counter's own drop area, the one Counter returned to
        // Build.
        machine._finishedDropArea = serving;
        machine._spawnPoint = spawnPoint.Transform;
        machine._spawner = obj.AddComponent<LevelSpawner>();
        machine._gameSoundPlayer = obj.AddComponent<GameSoundPlayer>();
        machine._skeletonAnimation = player;
        machine._maxNumOfDrinksPerFill = DRINKS_PER_FILL;
        // One reference for each drink of a fill; they share a guid, so the drinks differ in
        // colour and not in cup.
        machine._drinks = [Cup(), Cup(), Cup()];
        machine._saucers = [new PDPrefabReference { prefabGuid = SAUCER_GUID }, new PDPrefabReference { prefabGuid = SAUCER_GUID }];
        machine._drinkColors = DrinkColors;
        machine._workingSoundName = AnimalAndKitchenSounds.COFFEE_WORKING;
        machine._buttonsSoundName = AnimalAndKitchenSounds.COFFEE_BUTTON;
        machine._openLidSoundName = AnimalAndKitchenSounds.COFFEE_LID_OPEN;
        machine._closeLidSoundName = AnimalAndKitchenSounds.COFFEE_LID_CLOSE;

        // The container sits in the machine's top, under the lid.
        var top = new SceneObject("Coffee Container", obj.Transform);
        // Scaled by 0.8 this is about 1.3 above the counter. The container's box has no offset, so
        // it is centred here and reaches from 1.37 to 1.87 in the machine's own units, across the
        // top of the machine's box at 1.8.
        top.Transform.LocalPosition = new Vector3(0f, 1.62f, 0f);
        var view = top.AddComponent<SpriteView>()!;
        view.SortingOrder = MACHINE_ORDER + 1;
        top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.5f };
        top.AddComponent<PDSceneObject>().SetSceneGuid(CONTAINER_GUID);
        var container = top.AddComponent<LevelCoffeeContainer>()!;
        // The view is left without a sprite here; the container receives both the view and the
        // filled picture to show in it.
        container._renderer = view;
        container._filled = PlaceFurniture.StandingSprite("bakery/coffee-in-machine", 100, 30, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(100f, 30f), ContentArt.Cocoa.Darken(0.2f), 10f))]);
        container._baristaMachine = machine;
        container._capacity = DRINKS_PER_FILL;
        // Closes the loop between the two: the container already knows its machine, and now the
        // machine knows its container.
        machine._levelCoffeeContainer = container;
        return machine;
    }

    /// <summary>
    /// Makes a new reference at each call, so the entries in _drinks are separate values.
    /// </summary>
    private static PDPrefabReference Cup() => new() { prefabGuid = CUP_GUID };

    /// <summary>A round button in front of the counter, in the colour of its drink, that asks the machine for it.</summary>
    private static void DrinkButton(LevelBaristaMachine machine, int index, Vector2 position)
    {
        var obj = new SceneObject($"Drink Button {index + 1}");
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        var sprite = PlaceFurniture.StandingSprite($"bakery/drink-button-{index}", 50, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 25f), 23f, DrinkColors[index]), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(18f, 16f), ContentArt.Cream, 4f)),
        ]);
        view.Sprite = sprite;
        // Far above the counter and the machine in order, so the button is drawn over the
        // counter's front.
        view.SortingOrder = BUTTON_ORDER;
        // The circle is centred 0.25 up, matching the drawing's middle 25 pixels above its foot,
        // so the round picture and the touch area coincide.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.25f, offset = new Vector2(0f, 0.25f) };
        var button = obj.AddComponent<LevelButton>()!;
        button._spriteRenderer = view;
        // On and off use the same picture, so a press doesn't change the button's look.
        button._onSprite = sprite;
        button._offSprite = sprite;
        button._isPressedForDuration = true;
        // The index is this method's own parameter, so each button keeps its own number. Written
        // inside Build's for loop with i, the three listeners would share one variable and pass 3
        // after the loop.
        button._onClickEvent.AddListener(() => machine.CreateCoffeeWithoutBarista(index));
    }

    /// <summary>
    /// Gives a template root its picture and a box that stands on the root's origin, half the
    /// height being the offset. The result must go back to Template, which needs it for the prefab.
    /// </summary>
    private static PDSceneObject Draggable(SceneObject root, Sprite? sprite, float width, float height) =>
        Park.ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, sprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) });

    /// <summary>
    /// Registers under the folder path, but the machine looks for the guid set on PDPrefab, so that
    /// guid has to match the one in its references. The dressing comes first because its result
    /// fills the prefab's SceneObjects.
    /// </summary>
    private static void Template(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress) => TemplateRegistry.Register(TemplatePath(name), root =>
    {
        var sceneObject = dress(root);
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = prefabGuid;
        prefab.SceneObjects = [sceneObject];
    });
}
