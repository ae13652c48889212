/*
 * Builds the pet corner from fixtures, loose items and a dog, with RegisterTemplates run first
 * because the crate, the tent bag, the poop and the empty bag all depend on registered templates.
 * Build makes the dog before the treats, since each treat is handed the dog's poop component and
 * starts its delay when eaten. The crate and the tent bag name what they turn into by guid. Things
 * that can be used up get a prefab guid besides their scene guid, so that they stay gone on a
 * later visit, and the shape methods at the end draw the two things that replace them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's far right end, a pet and play corner: a water bowl the watering jug fills, Biscuit the dog, who
/// eats the bone treats and a little later leaves a poop, a toy crate that opens into a rocking horse on a tap, a
/// packed tent that stands up where it is tapped, and a hoverboard.
/// </summary>
public static class GirlsLivingRoomPetCorner
{
    /// <summary>
    /// The party corner starts at START plus this width, so a change here moves that whole corner.
    /// The last thing in this one, the hoverboard, stands at offset 8.
    /// </summary>
    public const float WIDTH = 9f;
    public const float START = GirlsLivingRoomCheckUp.START + GirlsLivingRoomCheckUp.WIDTH;
    public const float BOWL_X = START + 0.7f;
    public const float JUG_X = START + 1.45f;
    public const float DOG_X = START + 2.7f;
    /// <summary>
    /// Place of the first treat; the next stands 0.7 further on, at offset 4.4. A third would land
    /// at 5.1, on top of the empty bag at 4.95.
    /// </summary>
    public const float TREATS_X = START + 3.7f;
    public const float BAG_X = START + 4.95f;
    public const float CRATE_X = START + 5.6f;
    public const float TENT_BAG_X = START + 6.8f;
    public const float HOVERBOARD_X = START + 8f;

    public const string DOG = "Biscuit";
    public const int DOG_ID = 250_431;
    public const string DOG_BREED = "Dog_G";
    public const string BOWL = "Water Bowl";
    public const string BOWL_WATER = "Water Bowl Water";
    public const string BOWL_FOOD = "Water Bowl Food";
    public const string JUG = "Watering Jug";
    public const string TREAT = "Bone Treat";
    public const string CRATE = "Toy Crate";
    public const string ROCKING_HORSE = "Rocking Horse";
    public const string TENT_BAG = "Tent Bag";
    public const string TENT = "Play Tent";
    public const string HOVERBOARD = "Hoverboard";
    public const string HOVERBOARD_TOP = "Hoverboard Top";

    /// <summary>How long after a treat is taken Biscuit leaves a poop behind him.</summary>
    public const float POOP_DELAY = 2.5f;

    public const string TEMPLATES_FOLDER = "Level_GirlsLivingRoom_Z1B1L1/PetCorner/";
    /// <summary>
    /// Template guid, named by the crate's prefab reference; the private guids below mostly
    /// identify objects standing in the room.
    /// </summary>
    public const string ROCKING_HORSE_GUID = "3f9a6c2e-81d4-4b7a-9e05-6c2d8b4f1a37";
    public const string TENT_GUID = "b8e14d7a-2c63-4f9e-a1b5-7d3e9c6f2048";

    /// <summary>
    /// Shared by the water seen in the jug and the stream it pours, so that the two match.
    /// </summary>
    public static readonly Color Water = new(0.45f, 0.75f, 1f, 1f);
    public static readonly string[] TemplateGuids = [ROCKING_HORSE_GUID, TENT_GUID];

    private const string BOWL_GUID = "5d2b8e41-7a3c-4f06-b9e2-1c8d4a6f3b59";
    private const string BOWL_WATER_GUID = "a7c3e9d1-4b62-4e8f-9a1d-3f6b2c8e5d70";
    /// <summary>
    /// Both treats share this prefab guid, while s_treatGuids gives each its own scene guid. The
    /// first says what kind of thing was saved, the second which one.
    /// </summary>
    private const string TREAT_PREFAB_GUID = "ca60484a-987f-4fda-a7d7-92416579065d";
    private const string BOWL_LIQUID_GUID = "9ea287f7-c6db-42c5-a568-93e9f85bb6a0";
    private const string BOWL_FOOD_GUID = "fd6a0738-3816-4ab7-81fc-facc3e538ccf";
    private const string JUG_GUID = "e2f86b4c-9d17-4a3e-8c5b-0a9d7f1e6c28";
    private const string DOG_GUID = "4b7e2d9a-6c18-4f3b-a5e7-9d2c1f8b6e43";
    private const string POOP_SPAWNER_GUID = "c9d5a2e7-3f81-4b6c-9e2a-7b4d8f1c5a96";
    private const string CRATE_GUID = "6e3a9f1c-5b27-4d8e-a4c9-2f7b1e6d3a85";
    private const string CRATE_PREFAB_GUID = "1d8c4f7b-2e95-4a3c-b6d1-8f5e2a9c7b14";
    private const string TENT_BAG_GUID = "f4a7d2c9-8e31-4b5f-9c6a-3d1e7b8f2a56";
    private const string TENT_BAG_PREFAB_GUID = "8b2e6f9d-4a13-4c7e-a8f5-6d9c3b1e7a22";
    private const string HOVERBOARD_GUID = "2c6f9a3e-7d48-4b1c-8e5a-9f3d6b2c4e71";
    private const string HOVERBOARD_TOP_GUID = "9a4d1e7c-3b86-4f2a-b9c5-1e7a4d8f3c60";
    /// <summary>
    /// One treat is placed for each guid here.
    /// </summary>
    private static readonly string[] s_treatGuids = ["7f1c4a8e-2d59-4b3e-a6c7-8e2f5d9b1a34", "d3b8f2a6-9c14-4e7d-8b3f-5a1c7e4d9b82"];

    /// <summary>
    /// Takes the display name and strips the spaces, so "Rocking Horse" ends in
    /// "PetCorner/RockingHorse". Registering and looking up must both go through here to arrive at
    /// the same path.
    /// </summary>
    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>What the crate and the tent bag turn into, and the poop Biscuit leaves.</summary>
    public static void RegisterTemplates()
    {
        // The empty bag that Build places and the poop that Poopable looks up are registered over
        // there, so this call has to come before Build.
        RoomPetCare.RegisterTemplates();
        Template(ROCKING_HORSE, ROCKING_HORSE_GUID, root => Draw(root, "rocking-horse", 110, 90, RockingHorseShapes));
        Template(TENT, TENT_GUID, root => Draw(root, "play-tent", 170, 140, TentShapes));
    }

    public static void Build(float groundTop)
    {
        // The build scope stays open until the method returns, so everything placed below falls
        // inside it.
        using var build = Objects.BeginBuild();
        Bowl(new Vector2(BOWL_X, groundTop));
        WateringJug(new Vector2(JUG_X, groundTop));
        var dog = Beings.Pet<DogSpineSkinsManager, LevelDog>(DOG, SpineType.Dog, DOG_GUID, DOG_ID, new Vector2(DOG_X, groundTop), DOG_BREED);
        // When no dog could be made there is nothing to attach to, and the treats are still placed
        // but get a null and set off no poop.
        var poopable = dog is null ? null : Poopable(dog);
        for (var i = 0; i < s_treatGuids.Length; i++)
        {
            Treat(s_treatGuids[i], new Vector2(TREATS_X + i * 0.7f, groundTop), poopable);
        }

        // The bag is placed as a copy of a template from RoomPetCare, unlike the crate and the
        // tent bag, which are put together here.
        PlaceTemplate(RoomPetCare.TemplatePath(RoomPetCare.EMPTY_BAG), RoomPetCare.EMPTY_BAG, "0c5e8b3f-6a92-4d1e-b7c4-2f9a5e8d1b63", new Vector2(BAG_X, groundTop));
        Crate(new Vector2(CRATE_X, groundTop));
        TentBag(new Vector2(TENT_BAG_X, groundTop));
        // The board and its top each take a name and a guid of their own; the hover flag asks the
        // shared skateboard builder for the hovering kind.
        GirlsLivingRoomSkateboard.Build(new Vector2(HOVERBOARD_X, groundTop), HOVERBOARD, HOVERBOARD_GUID, HOVERBOARD_TOP, HOVERBOARD_TOP_GUID, hover: true);
    }

    // A bowl on the floor: its water is a part of the room that a jug poured over it fills; dog food put in it lies
    // on its food place instead, and the bowl holds one or the other.
    private static void Bowl(Vector2 position)
    {
        var bowl = PlaceFurniture.Furniture(BOWL, position, PlaceFurniture.StandingSprite("livingroom/water-bowl", 70, 26, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 34f, bottom - 24f), new(c.X + 34f, bottom - 24f), new(c.X + 26f, bottom), new(c.X - 26f, bottom)], ContentArt.Coral, 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // The fillable area is what a jug pours into, and the visible water is a child of it. The
        // two have separate guids.
        var area = PlaceFurniture.Area<LevelFillableHandler>(BOWL_WATER, bowl, BOWL_WATER_GUID, new Vector2(0f, 0.25f), new Vector2(0.7f, 0.3f));
        var water = new SceneObject(BOWL + " Liquid", area.Transform);
        // Added to the area's 0.25, this puts the water at 0.27 above the bowl's base, level with
        // the rim that is drawn 24 pixels up.
        water.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var view = water.AddComponent<SpriteView>();
        // Drawn in plain white, so that the colour given at runtime shows as it is and is not
        // mixed with a colour in the picture.
        view.Sprite = PlaceFurniture.StandingSprite("livingroom/water-bowl-water", 60, 10, (c, bottom) =>
            [VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(60f, 10f), Color.White) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;

        // Saved on its own, so the water keeps its colour after a relaunch.
        water.AddComponent<PDSceneObject>().SetSceneGuid(BOWL_LIQUID_GUID);
        water.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = view;
        area._liquid = water;
        var food = PlaceFurniture.Area<LevelFoodOnlyDropArea>(BOWL_FOOD, bowl, BOWL_FOOD_GUID, new Vector2(0f, 0.2f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS));
        food.EaterType = EaterType.Animal;
        // The let-go shape is 0.8 by 0.6, wider than the 0.6 of the food area and much taller, so
        // food let go near the bowl need not hit the thin area exactly.
        food.LetGoShape = PlaceFurniture.PictureLetGoShape(food.SceneObject, new Vector2(0.8f, 0.6f));
        // The bowl's handler is given both the food area and the water area, since it has to know
        // about both to keep the bowl to one of them at a time.
        var handler = bowl.AddComponent<LevelPetBowlItemHandler>();
        handler._foodDropArea = food;
        handler._drinkableItemHandler = area;
    }

    // A jug of water that never runs dry: carried over the bowl it tips and pours.
    private static void WateringJug(Vector2 position)
    {
        // A watering can bigger than life, spout and handle out, so it does not read as a cup.
        var jug = Beings.Thing(JUG, JUG_GUID, position, 70, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 12f, bottom - 22f), new Vector2(c.X + 32f, bottom - 52f), 5f, ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 24f), new Vector2(44f, 46f), ContentArt.Sky, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 36f), new Vector2(c.X - 26f, bottom - 14f), 4f, ContentArt.Sky.Darken(0.15f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 56f), new Vector2(c.X + 8f, bottom - 56f), 4f, ContentArt.Sky.Darken(0.15f))),
            VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 20f), new Vector2(32f, 28f), Water, 6f) with { OutlineWidth = 0f },
        ]);
        jug.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Adds the pouring to the finished jug, in the colour of the water already drawn on its
        // side.
        GirlsLivingRoomKitchenThings.AddPouringStream(jug, Water);
    }

    /// <summary>
    /// Hangs two children on the dog, a point where the poop appears and a spawner with its own
    /// guid, and returns the component that the treats call later.
    /// </summary>
    private static LevelPoopable Poopable(LevelDog dog)
    {
        var behind = new SceneObject(DOG + " Poop Point", dog.Transform);
        // The point is a child of the dog, so it goes where he goes: 0.7 to the negative side of
        // his origin and 0.3 up.
        behind.Transform.LocalPosition = new Vector3(-0.7f, 0.3f, 0f);
        var spawner = new SceneObject(DOG + " Poops", dog.Transform);
        spawner.AddComponent<PDSceneObject>().SetSceneGuid(POOP_SPAWNER_GUID);
        var poopable = dog.SceneObject.AddComponent<LevelPoopable>();
        poopable._spawner = spawner.AddComponent<LevelSpawner>();
        // The template itself is looked up now, while the building runs, not by guid at the time
        // of use as with the crate. A poop template registered after this would not be picked up.
        poopable._poopPrefab = TemplateRegistry.Find(RoomPetCare.TemplatePath(RoomPetCare.POOP));
        poopable._poopSpawnPoint = behind.Transform;
        return poopable;
    }

    // Dog food: Biscuit takes it from the finger; once he has had one, a poop follows.
    private static void Treat(string guid, Vector2 position, LevelPoopable? poopable)
    {
        // A fat bone, bigger than life, so a child tells it from the bowl and the toys beside it.
        var treat = Beings.Thing(TREAT, guid, position, 64, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 17f, bottom - 20f), new Vector2(c.X + 17f, bottom - 20f), 10f, ContentArt.Cream)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 22f, bottom - 11f), 10f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 22f, bottom - 29f), 10f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 22f, bottom - 11f), 10f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 22f, bottom - 29f), 10f, ContentArt.Cream)),
        ]);
        treat.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var food = treat.SceneObject.AddComponent<LevelEatableItemHandler>();
        // Ties the treat to its prefab guid, so that one eaten on an earlier visit does not lie
        // there again.
        Beings.StaysGoneWhenUsedUp(treat, TREAT_PREFAB_GUID);
        food.EaterType = EaterType.Animal;
        food.CrumbsColor = ContentArt.Cream;
        // Together with the next line this ties the eaten event to the dog's kind of skeleton. The
        // listener below does not look at who ate the treat, so the narrowing has to happen here.
        food._checkSpesificSpineTypeForEventTrigger = true;
        food._spineType = SpineType.Dog;
        if (poopable is not null)
        {
            // The delayed call hangs on the dog's object and not on the treat's, because the treat
            // is used up by the time the delay ends. After 2.5 seconds TryPoop is asked once for
            // this treat.
            food.OnItemEaten.AddListener(() => Tweens.Call(poopable.SceneObject, POOP_DELAY, () => poopable.TryPoop()));
        }
    }

    // A crate standing in the corner: a tap opens it in a puff, and a rocking horse stands where it stood.
    private static void Crate(Vector2 position)
    {
        var crate = PlaceFurniture.Furniture(CRATE, position, PlaceFurniture.StandingSprite("livingroom/toy-crate", 100, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(96f, 76f), ContentArt.Sand, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(96f, 8f), ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 40f), 16f, 7f), ContentArt.Berry, 2f)),
        ]));
        // Furniture comes with a sorting group already, so it is fetched and changed here, where
        // the loose items have one added. The default item order puts the crate in the same layer
        // as those items.
        crate.GetComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // One unit wide and from 0 to 0.8 high, the box covers the drawn crate down to the floor,
        // so a tap on the picture hits it.
        crate.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.8f, offset = new Vector2(0f, 0.4f) };
        var sceneObject = crate.AddComponent<PDSceneObject>();
        // The crate's own guid is set before StaysGoneOnceOpened puts this same component into the
        // prefab's list.
        sceneObject.SetSceneGuid(CRATE_GUID);
        crate.AddComponent<StationaryInteractableItem>();
        crate.AddComponent<LevelTransformableObjectHandler>()._prefabReference = new PDPrefabReference { prefabGuid = ROCKING_HORSE_GUID };
        StaysGoneOnceOpened(crate, sceneObject, CRATE_PREFAB_GUID);
    }

    // A packed tent: tapped, it is set down on the floor and stands up there, facing the way the bag did.
    private static void TentBag(Vector2 position)
    {
        var bag = Beings.Thing(TENT_BAG, TENT_BAG_GUID, position, 70, 34, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 16f), new Vector2(c.X + 22f, bottom - 16f), 15f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 16f), new Vector2(5f, 30f), ContentArt.Leaf.Darken(0.25f)) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 16f), new Vector2(5f, 30f), ContentArt.Leaf.Darken(0.25f)) with { OutlineWidth = 0f },
        ]);
        bag.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The bag turns into a fixed thing of the room, not another loose item, so it uses a
        // different handler from the crate, with the tent named by guid.
        var tent = bag.SceneObject.AddComponent<LevelTransformableItemToStaticHandler>();
        tent._prefabReference = new PDPrefabReference { prefabGuid = TENT_GUID };
        tent.isFlippable = true;
        // Loose items go through the shared helper for staying gone; the crate is a fixture and
        // uses the method below.
        Beings.StaysGoneWhenUsedUp(bag, TENT_BAG_PREFAB_GUID);
    }

    // A fixture used up on a first visit stays gone: it is saved as a placed template, not as part of the room.
    private static void StaysGoneOnceOpened(SceneObject fixture, PDSceneObject sceneObject, string prefabGuid)
    {
        var prefab = fixture.AddComponent<PDPrefab>();
        prefab.PrefabGuid = prefabGuid;
        // The root's scene object is the one entry: the crate has no other saved parts. A fixture
        // with saved children would have to list those here too.
        prefab.SceneObjects = [sceneObject];
        fixture.AddComponent<PlaceSavedFixture>();
        fixture.AddComponent<PDNewSceneItem>();
    }

    /// <summary>
    /// Puts the folder in front of the name and hands the rest to the kitchen's registration. The
    /// dress function draws the thing and has to return its PDSceneObject.
    /// </summary>
    private static void Template(string name, string guid, Func<SceneObject, PDSceneObject> dress) =>
        GirlsLivingRoomKitchenThings.RegisterSavedTemplate(TemplatePath(name), guid, dress);

    /// <summary>
    /// Adds the "livingroom/" prefix, so callers pass the bare key, such as "play-tent".
    /// </summary>
    private static PDSceneObject Draw(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        GirlsLivingRoomKitchenThings.DrawSavedThing(root, "livingroom/" + key, width, height, shapes);

    private static void PlaceTemplate(string path, string name, string sceneGuid, Vector2 position)
    {
        // A missing template costs just this one object: the path is logged and Build carries on
        // with the crate and the rest.
        if (TemplateRegistry.Find(path) is not { } template || Objects.Instantiate(template, null) is not { } instance)
        {
            Log.Error($"GirlsLivingRoomPetCorner: no template[{path}]");
            return;
        }

        instance.Name = name;
        instance.Transform.Position = new Vector3(position, 0f);
        // The copy is given the guid of its place in the room, which relies on the template
        // carrying a PDSceneObject; without one this throws.
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        instance.AddComponent<PDNewSceneItem>();
    }

    /// <summary>
    /// The legs run from 13 to 43 pixels up, overlapping the rocker below and the body above, which
    /// starts at 35. The body comes later in the list and hides the leg tops; shorten the legs and
    /// a gap could show.
    /// </summary>
    private static IEnumerable<VectorShape> RockingHorseShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 48f, bottom - 10f), new Vector2(c.X + 48f, bottom - 10f), 5f, ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 26f, bottom - 28f), new Vector2(8f, 30f), ContentArt.Cocoa.Lighten(0.2f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 22f, bottom - 28f), new Vector2(8f, 30f), ContentArt.Cocoa.Lighten(0.2f), 3f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 2f, bottom - 50f), new Vector2(70f, 30f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 22f, bottom - 56f), new(c.X + 34f, bottom - 86f), new(c.X + 52f, bottom - 80f), new(c.X + 40f, bottom - 54f)], ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 84f), new Vector2(c.X + 16f, bottom - 60f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 36f, bottom - 54f), new Vector2(c.X - 44f, bottom - 34f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 40f, bottom - 76f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The tent is 164 pixels wide at the base and 136 high, which nearly fills its 170 by 140
    /// canvas, so a larger tent needs a larger canvas in RegisterTemplates. The darker triangle is
    /// the doorway, and the pennant hangs from the tip at 136 down to 120.
    /// </summary>
    private static IEnumerable<VectorShape> TentShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 82f, bottom), new(c.X + 82f, bottom), new(c.X, bottom - 136f)], ContentArt.Leaf, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.Polygon([new(c.X - 26f, bottom), new(c.X + 26f, bottom), new(c.X, bottom - 70f)], ContentArt.Leaf.Darken(0.35f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 2f, bottom - 136f), new(c.X + 30f, bottom - 128f), new(c.X + 2f, bottom - 120f)], ContentArt.Lemon, 2f)),
    ];
}
