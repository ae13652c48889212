using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Content.Sound;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// What the kitchen corner holds: cups, a jug of juice, a glass and a bottle on the shelf, a pan on the hob, dough and
/// a filling that make a pastry, a gift, a flat balloon beside its pump, a seed packet and a watering can. The saved
/// templates are what recipes, gifts, the pump and the pot make.
/// </summary>
public static class GirlsLivingRoomKitchenThings
{
    public const string DOUGH_GUID = "ef4ca9bb-e5e7-422b-87d2-4258d2049227";
    public const string FILLING_GUID = "175b0f60-9629-4a63-9d71-bc24909046a2";
    public const string PASTRY_GUID = "67c3d2c8-5e8b-4cc4-bf32-2c7aafb0602c";
    public const string SURPRISE_GUID = "c8902793-877c-479f-ab45-703f87149d30";
    public const string ROUND_BALLOON_GUID = "3c736615-0db2-4f0c-872a-b4caf00fe29b";
    public const string SEEDLING_GUID = "1a439592-3fe8-4230-aac9-27e5ccc29786";
    public const string TOMATO_GUID = "29f3a11f-3e81-43b8-bef0-ea7943dd5a51";
    public const string GIFT_PREFAB_GUID = "0b6f2d3e-8c41-4a7e-9f15-3d2c7e9a4b60";
    public const string FLAT_BALLOON_PREFAB_GUID = "6e1a9c47-2b58-4d03-a6f4-c8b3e5d1f729";
    public const string TEMPLATES_FOLDER = "Places/Kitchen";

    private const float SURPRISE_GROW = 1.55f;
    private const float TOMATO_GROW = 1.6f;

    public const string JUG_GUID = "3dd977ff-ada8-49bd-bb3e-7e53b1e33d98";
    public const string GLASS_GUID = "785681af-07d4-4c80-9bf9-9580cb742e9c";
    public const string BOTTLE_GUID = "d93aabe6-b5a6-402f-9ccf-c5f1ab09657d";
    public const string PAN_GUID = "8be2ada1-1cab-4ac0-aceb-612563dab7e5";
    public const string PAN_INSIDE_GUID = "4ed7baa7-dcd4-4338-bbb3-8f7ce90630cd";
    public const string DOUGH_SCENE_GUID = "56696665-c96f-4ceb-8bd2-7aa6bd7b18c1";
    public const string FILLING_SCENE_GUID = "d9c63bd3-75e4-4696-a09c-744da5be423f";
    public const string GIFT_GUID = "5eae8875-2003-4366-9966-5782e2d42dff";
    public const string BALLOON_GUID = "3d053257-c9fb-468c-8a43-b4e7972239b5";
    public const string PUMP_GUID = "3da05422-a8ef-4031-a989-e49305384091";
    public const string SEEDS_GUID = "b36e5aca-20c6-4ef9-943f-89a9e3eb669d";
    public const string CAN_GUID = "df7e2663-fc9b-4096-9f4a-1902e7fedf6d";

    /// <summary>The cups' scene guids and their liquids', in order along the shelf.</summary>
    public static readonly string[] CupGuids = ["9f1de584-e086-4583-9267-707eb16dd1b2", "f465562c-9745-4789-9a70-5868cc3acd3b", "54d791e7-a426-4b50-9661-0a573c299c43"];
    public static readonly string[] CupLiquidGuids = ["57a23218-a78a-4472-b522-aa08b04eb9e5", "6ed4ad9a-5792-4718-8f69-f38b0acfc78b", "f81de066-2a90-4a57-b639-67c4ee61d32a"];
    public const string JUG_LIQUID_GUID = "29145e36-1a1f-4b4d-9438-2f21dfc710bb";
    public const string GLASS_LIQUID_GUID = "ad53050e-2b8d-4d48-acde-073d2ea0a77f";

    public static readonly string[] TemplateGuids = [DOUGH_GUID, FILLING_GUID, PASTRY_GUID, SURPRISE_GUID, ROUND_BALLOON_GUID, SEEDLING_GUID, GirlsLivingRoomTomatoVine.VINE_GUID, TOMATO_GUID, GIFT_PREFAB_GUID, FLAT_BALLOON_PREFAB_GUID];

    public const float PUMP_X = 10.2f;
    public const float BALLOON_X = PUMP_X + 0.62f;
    public const float GIFT_X = 11.35f;
    public const float SEEDS_X = 11.84f;

    // Rightmost of the floor things, so that its spout reaches over the pot and covers nothing to tap.
    public const float CAN_X = 12.25f;
    public const float DOUGH_X = 13.7f;
    public const float FILLING_X = 14.35f;

    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;
    private const float HALF_THICKNESS = PlaceFurniture.AREA_THICKNESS / 2f;
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;
    private static readonly Color s_dough = ContentArt.Cream.Darken(0.08f);
    private static readonly Color s_berryJam = ContentArt.Berry;

    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name;

    /// <summary>The templates that the kitchen's recipes, gift, pump and pot make.</summary>
    public static void RegisterTemplates()
    {
        Template("Dough", DOUGH_GUID, root =>
        {
            // A plump ball of dough, as wide as the pan's inside so it fits there.
            var model = Draw(root, "dough", 60, 38, (c, bottom) => [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(60f, 38f), s_dough))]);
            root.AddComponent<LevelRecipeItemHandler>();
            root.AddComponent<LevelEatableItemHandler>().CrumbsColor = s_dough;
            // The mould cuts only dough that tells its colour; this one is plain.
            root.AddComponent<LevelEffectColorHandler>().SetColor(Color.White);
            var cookable = root.AddComponent<LevelCookableItemHandler>();
            root.AddComponent<LevelBakeryDoughInteractionItemHandler>()._cookableHandler = cookable;
            cookable.FriedSprite = PlaceFurniture.StandingSprite("kitchen/dough-fried", 60, 38, (c, bottom) =>
                [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(60f, 38f), ContentArt.Sand.Darken(0.15f)))]);
            return model;
        });
        Template("Filling", FILLING_GUID, root =>
        {
            // A tall jam jar with a chequered lid, bigger than life beside the dough and the mould.
            var model = Draw(root, "filling", 48, 60, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(44f, 50f), ContentArt.Cream, 9f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(34f, 34f), s_berryJam, 6f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 53f), new Vector2(48f, 12f), ContentArt.Coral, 4f)),
                VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 53f), new Vector2(8f, 12f), ContentArt.Cream, 1f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 53f), new Vector2(8f, 12f), ContentArt.Cream, 1f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 26f), new Vector2(6f, 18f), ContentArt.Cream.Lighten(0.3f) with { A = 0.7f }, 3f) with { OutlineWidth = 0f },
            ]);
            root.AddComponent<LevelRecipeItemHandler>();
            root.AddComponent<LevelEatableItemHandler>().CrumbsColor = s_berryJam;
            return model;
        });
        Template("Pastry", PASTRY_GUID, root =>
        {
            var model = Draw(root, "pastry", 60, 34, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, bottom), new(c.X + 30f, bottom), new(c.X, bottom - 34f)], ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE),
                VectorShape.Circle(new Vector2(c.X, bottom - 12f), 6f, s_berryJam) with { OutlineWidth = 0f },
            ]);
            root.AddComponent<LevelEatableItemHandler>().CrumbsColor = ContentArt.Sand;
            return model;
        });
        // What a gift opens into is drawn bigger than life, a star with a face a child sees in the hand.
        Template("Surprise", SURPRISE_GUID, root => Draw(root, "surprise", 50, 50, SURPRISE_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 25f), 24f, 11f), ContentArt.Lemon, 3f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 27f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 6f, bottom - 27f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]));
        // The gift and the flat balloon are placed from templates, so once they turn into what they hold they stay gone.
        Template("Gift", GIFT_PREFAB_GUID, root =>
        {
            // A tall box with a big bow, drawn bigger than life so it tells from the seed packet and the pump beside it.
            var model = Draw(root, "gift", 50, 64, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(46f, 50f), ContentArt.Lilac, 4f), ContentArt.LARGE_OUTLINE),
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(8f, 50f), ContentArt.Lemon) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 9f, bottom - 56f), new Vector2(18f, 13f), ContentArt.Lemon)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 9f, bottom - 56f), new Vector2(18f, 13f), ContentArt.Lemon)),
            ]);
            root.AddComponent<LevelTransformableCustomItemHandler>().SetPrefabReference(new PDPrefabReference { prefabGuid = SURPRISE_GUID });
            return model;
        });
        Template("FlatBalloon", FLAT_BALLOON_PREFAB_GUID, root =>
        {
            // Bigger than life, its knot showing, so it reads as a balloon and not a puddle by the pump.
            var model = Draw(root, "balloon-flat", 60, 42, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 4f, bottom - 20f), new Vector2(50f, 38f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 20f), new(c.X - 28f, bottom - 29f), new(c.X - 28f, bottom - 11f)], ContentArt.Teal.Darken(0.15f), 2f)),
                VectorShape.Ellipse(new Vector2(c.X + 12f, bottom - 29f), new Vector2(14f, 7f), ContentArt.Teal.Lighten(0.45f)) with { OutlineWidth = 0f },
            ]);
            var valve = new SceneObject("Flat Balloon Valve", root.Transform);
            valve.Transform.LocalPosition = new Vector3(-0.12f, 0.1f, 0f);
            valve.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.44f, height = 0.3f };
            valve.AddComponent<LevelPumpableTransformableItemHandler>()._prefab = new PDPrefabReference { prefabGuid = ROUND_BALLOON_GUID };
            return model;
        });
        Template("RoundBalloon", ROUND_BALLOON_GUID, root => Draw(root, "balloon-round", 50, 80, (c, bottom) =>
        [
            VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 30f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 55f), new Vector2(48f, 52f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
        ]));
        // The tomato hangs green on its vine and ripens red once picked; its ripeness is saved.
        TemplateRegistry.Register(TemplatePath("Tomato"), root =>
        {
            // Drawn bigger than life, a round tomato a child sees in the hand.
            var sprites = GirlsLivingRoomTomatoVine.TomatoSprites(TOMATO_GROW);
            root.AddComponent<SpriteView>().Sprite = sprites[0];
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f * TOMATO_GROW, height = 0.38f * TOMATO_GROW, offset = new Vector2(0f, 0.19f * TOMATO_GROW) };
            var sceneObject = root.AddComponent<PDSceneObject>();
            root.AddComponent<LevelPlantItem>()._plantSprites = sprites;
            root.AddComponent<LevelEatableItemHandler>().CrumbsColor = ContentArt.Coral;
            root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = TOMATO_GUID;
            prefab.SceneObjects = [sceneObject];
        });
        GirlsLivingRoomTomatoVine.RegisterTemplates();
        TemplateRegistry.Register(TemplatePath("Seedling"), root =>
        {
            var view = root.AddComponent<SpriteView>();
            view.SortingOrder = 1;
            var sceneObject = root.AddComponent<PDSceneObject>();
            var plant = root.AddComponent<LevelPlant>();
            plant._spriteRenderer = view;
            plant._plantSprites = new[] { Sprout(1), Sprout(2), Sprout(3) }.OfType<Sprite>().ToList();
            view.Sprite = plant._plantSprites[0];
            plant._soundNames = [GameSounds.PLANT_GROW, GameSounds.PLANT_GROW, GameSounds.ITEM_REVEAL];
            plant._fruitPrefab = new PDPrefabReference { prefabGuid = GirlsLivingRoomTomatoVine.VINE_GUID };
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = SEEDLING_GUID;
            prefab.SceneObjects = [sceneObject];
        });
    }

    /// <summary>The things, on the kitchen's shelf, counter and floor.</summary>
    public static void Build(SceneObject counter)
    {
        var shelf = Objects.Find("Kitchen Shelf Top")!.Transform;
        var left = -GirlsLivingRoomKitchen.SHELF_WIDTH / 2f;
        for (var i = 0; i < CupGuids.Length; i++)
        {
            Cup($"Cup {i + 1}", CupGuids[i], CupLiquidGuids[i], shelf, new Vector2(left + 0.4f + i * 0.55f, HALF_THICKNESS));
        }

        Jug(shelf, new Vector2(left + 2.1f, HALF_THICKNESS));
        Glass(shelf, new Vector2(left + 2.75f, HALF_THICKNESS));
        Bottle(shelf, new Vector2(left + 3.3f, HALF_THICKNESS));
        Pan(counter.Transform.Find("Kitchen Hob")!);
        PlaceTemplate("Dough", DOUGH_SCENE_GUID, new Vector2(DOUGH_X, GROUND_TOP));
        PlaceTemplate("Filling", FILLING_SCENE_GUID, new Vector2(FILLING_X, GROUND_TOP));
        PlaceTemplate("Gift", GIFT_GUID, new Vector2(GIFT_X, GROUND_TOP));
        PlaceTemplate("FlatBalloon", BALLOON_GUID, new Vector2(BALLOON_X, GROUND_TOP), "Flat Balloon");
        Pump();
        Seeds();
        Can();
    }

    private static void Template(string name, string guid, Func<SceneObject, PDSceneObject> dress) => RegisterSavedTemplate(TemplatePath(name), guid, dress);

    /// <summary>A template of one saved, draggable thing of the living room at <paramref name="path"/>.</summary>
    internal static void RegisterSavedTemplate(string path, string guid, Func<SceneObject, PDSceneObject> dress) => TemplateRegistry.Register(path, root =>
    {
        var sceneObject = dress(root);
        root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [sceneObject];
    });

    private static PDSceneObject Draw(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        DrawSavedThing(root, "kitchen/" + key, width, height, shapes);

    private static PDSceneObject Draw(SceneObject root, string key, int width, int height, float grow, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        DrawSavedThing(root, "kitchen/" + key, width, height, shapes, grow);

    /// <summary>A drawn, touchable, draggable saved thing whose position is the middle of its base.</summary>
    internal static PDSceneObject DrawSavedThing(SceneObject root, string spriteKey, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, float grow = 1f)
    {
        root.AddComponent<SpriteView>().Sprite = GrownArt.Standing(spriteKey, width, height, grow, shapes);
        var size = new Vector2(width, height) * grow / ContentArt.PIXELS_PER_UNIT;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelItem>();
        return sceneObject;
    }

    internal static T Thing<T>(string name, string guid, Transform? parent, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name, parent);
        if (parent is null)
        {
            obj.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            obj.Transform.LocalPosition = new Vector3(position, 0f);
        }

        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("kitchen/" + name, width, height, shapes);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj.AddComponent<T>();
    }

    // A liquid picture in front of its glass, tinted at run time and saved with its colour.
    internal static SceneObject Liquid(SceneObject owner, string guid, Vector2 local, int width, int height, float corner)
    {
        var liquid = new SceneObject(owner.Name + " Liquid", owner.Transform);
        liquid.Transform.LocalPosition = new Vector3(local, 0f);
        var view = liquid.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite($"kitchen/liquid{width}x{height}", width, height, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), Color.White, corner) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;
        liquid.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        liquid.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = view;
        return liquid;
    }

    internal static void Cup(string name, string guid, string liquidGuid, Transform shelf, Vector2 position)
    {
        // A tall beaker, bigger than life so it tells from the jug and the glass beside it.
        var cup = Thing<LevelItem>(name, guid, shelf, position, 42, 58, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 29f), new Vector2(38f, 58f), ContentArt.Sky.Lighten(0.45f), 6f), ContentArt.LARGE_OUTLINE),
        ]);
        var liquid = Liquid(cup.SceneObject, liquidGuid, new Vector2(0f, 0.06f), 30, 44, 4f);
        var fillable = cup.SceneObject.AddComponent<LevelFillableItemHandler>();
        fillable._liquid = liquid;
        fillable._startFull = false;
        cup.SceneObject.AddComponent<LevelDrinkableItemHandler>();
    }

    private static void Jug(Transform shelf, Vector2 position)
    {
        var jug = Thing<LevelItem>("Juice Jug", JUG_GUID, shelf, position, 54, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 3f, bottom - 30f), new Vector2(40f, 60f), ContentArt.Sky.Lighten(0.45f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 60f), new(c.X + 27f, bottom - 64f), new(c.X + 17f, bottom - 50f)], ContentArt.Sky.Lighten(0.45f), 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 24f, bottom - 34f), new Vector2(8f, 30f), ContentArt.Sky.Lighten(0.3f), 4f)),
        ]);
        var liquid = Liquid(jug.SceneObject, JUG_LIQUID_GUID, new Vector2(-0.03f, 0.06f), 32, 44, 6f);
        var fillable = jug.SceneObject.AddComponent<LevelFillableItemHandler>();
        fillable._liquid = liquid;
        fillable._dontFillOnDrag = false;
        AddPouringStream(jug, GirlsLivingRoomKitchen.Juice);
        liquid.GetComponent<LevelRuntimeColoredSpriteHandler>()!.SetMultiplyColor(GirlsLivingRoomKitchen.Juice);
    }

    /// <summary>
    /// The stream, left of the spout once the jug tips: it fills what the jug is carried over. A jug with a liquid of
    /// its own pours only while full; one without pours for ever.
    /// </summary>
    internal static void AddPouringStream(LevelItem jug, Color color)
    {
        var stream = new SceneObject(jug.SceneObject.Name + " Stream", jug.Transform);
        stream.Transform.LocalPosition = new Vector3(0.42f, -0.25f, 0f);
        var view = stream.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("kitchen/" + stream.Name, 10, 50, (c, bottom) =>
            [VectorShape.Capsule(new Vector2(c.X, bottom - 5f), new Vector2(c.X, bottom - 45f), 4f, color) with { OutlineWidth = 0f }]);
        view.SortingOrder = 2;
        stream.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.2f, height = 0.5f, offset = new Vector2(0f, 0.25f) };
        stream.AddComponent<LevelDrinkFillerOnDragItemHandler>()._color = color;
        var pourer = jug.SceneObject.AddComponent<LevelPouringItemHandler>();
        pourer._orientedGameObject = jug.SceneObject;
        pourer._angle = -50f;
        pourer._liquid = stream;
        pourer._onPourSoundName = GameSounds.POUR_LIQUID;
    }

    /// <summary>A tall glass whose juice rises inside its outline.</summary>
    private static void Glass(Transform shelf, Vector2 position)
    {
        var glass = Thing<LevelItem>("Tall Glass", GLASS_GUID, shelf, position, 42, 64, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(37f, 64f), ContentArt.Sky.Lighten(0.55f), 4f), ContentArt.LARGE_OUTLINE)]);
        var liquid = new SceneObject("Tall Glass Juice", glass.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        liquid.AddComponent<PDSceneObject>().SetSceneGuid(GLASS_LIQUID_GUID);
        var sliced = liquid.AddComponent<MeshSliced>();
        sliced.SetSprite(PlaceFurniture.StandingSprite("kitchen/glass-juice", 26, 54, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 27f), new Vector2(26f, 54f), Color.White, 3f) with { OutlineWidth = 0f }]));
        sliced.SetFill(0f);
        liquid.GetComponent<MeshView>()!.SortingOrder = 1;
        liquid.AddComponent<LevelRuntimeColoredMeshHandler>();
        var fillable = glass.SceneObject.AddComponent<LevelFillableMeshItemHandler>();
        fillable._meshSliced = sliced;
        fillable._startFull = false;
        glass.SceneObject.AddComponent<LevelDrinkableItemHandler>();
    }

    /// <summary>A bottle to refill: empty, it is only held; full, it is drunk.</summary>
    private static void Bottle(Transform shelf, Vector2 position)
    {
        var bottle = Thing<LevelItem>("Refill Bottle", BOTTLE_GUID, shelf, position, 42, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(37f, 50f), ContentArt.Leaf.Lighten(0.5f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 57f), new Vector2(16f, 14f), ContentArt.Leaf, 3f)),
        ]);
        var liquid = new SceneObject("Refill Bottle Liquid", bottle.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var view = liquid.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("kitchen/liquid26x34", 26, 34, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(26f, 34f), Color.White, 5f) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;
        view.Color = GirlsLivingRoomKitchen.Juice;
        bottle.SceneObject.AddComponent<LevelDrinkableWithFillItemHandler>()._liquid = liquid;
    }

    /// <summary>A pan on the hob: what is put in it fries while the hob is hot, under a little smoke.</summary>
    private static void Pan(Transform hob)
    {
        // Seen a little from above, its dark inside showing, so it reads as a pan and not a plank.
        var pan = Thing<LevelItem>("Frying Pan", PAN_GUID, hob, new Vector2(0f, HALF_THICKNESS), 96, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 34f, bottom - 18f), new Vector2(26f, 7f), ContentArt.Cocoa, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 12f), new Vector2(70f, 24f), ContentArt.Slate, 9f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 10f, bottom - 27f), new Vector2(70f, 24f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X + 10f, bottom - 27f), new Vector2(58f, 15f), ContentArt.Slate.Darken(0.35f)) with { OutlineWidth = 0f },
        ]);
        PlaceFryingPan.Dress(pan, PAN_INSIDE_GUID, new Vector2(0.1f, 0.27f), new Vector2(0.62f, 0.12f));
    }

    private static void PlaceTemplate(string name, string sceneGuid, Vector2 position, string? objectName = null)
    {
        if (TemplateRegistry.Find(TemplatePath(name)) is not { } template || Objects.Instantiate(template, null) is not { } instance)
        {
            Log.Error($"GirlsLivingRoomKitchenThings: no template[{name}]");
            return;
        }

        instance.Name = objectName ?? "Kitchen " + name;
        instance.Transform.Position = new Vector3(position, 0f);
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        instance.AddComponent<PDNewSceneItem>();
    }

    private static void Pump()
    {
        var pump = Thing<LevelPump>("Air Pump", PUMP_GUID, null, new Vector2(PUMP_X, GROUND_TOP), 70, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 24f), new Vector2(26f, 48f), ContentArt.Coral, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 3f), new Vector2(44f, 6f), ContentArt.Slate, 3f)),
            VectorShape.Capsule(new Vector2(c.X, bottom - 10f), new Vector2(c.X + 33f, bottom - 10f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        pump.SetShouldJumpOnClick(false);
        var handle = new SceneObject("Air Pump Handle", pump.Transform);
        handle.Transform.LocalPosition = new Vector3(-0.12f, 0.5f, 0f);
        var view = handle.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("kitchen/pump-handle", 50, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(50f, 12f), ContentArt.Ink, 5f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(6f, 16f), ContentArt.Slate) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = -1;
        var nozzle = new SceneObject("Air Pump Nozzle", pump.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0.36f, 0.1f, 0f);
        pump.Top = handle;
        pump.ActionPoint = nozzle.Transform;
    }

    private static void Seeds()
    {
        var seeds = Thing<LevelItem>("Seed Packet", SEEDS_GUID, null, new Vector2(SEEDS_X, GROUND_TOP), 37, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(35f, 60f), ContentArt.Lemon, 4f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 54f), new Vector2(35f, 8f), ContentArt.Lemon.Darken(0.2f), 0f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 11f, ContentArt.Coral)),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 44f), new Vector2(12f, 6f), ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        seeds.SceneObject.AddComponent<LevelSeedPacket>()._plantTemplate = new PDPrefabReference { prefabGuid = SEEDLING_GUID };
    }

    /// <summary>A watering can: carried over the pot, it sprinkles and the plant grows a stage at a time.</summary>
    private static void Can()
    {
        var can = Thing<LevelItem>("Watering Can", CAN_GUID, null, new Vector2(CAN_X, GROUND_TOP), 70, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 20f), new Vector2(44f, 40f), ContentArt.Leaf, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 16f), new(c.X + 33f, bottom - 44f), new(c.X + 35f, bottom - 38f), new(c.X + 18f, bottom - 8f)], ContentArt.Leaf.Darken(0.1f), 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 44f), new Vector2(30f, 6f), ContentArt.Leaf.Darken(0.2f), 3f)),
        ]);
        var spout = new SceneObject("Watering Can Spout", can.Transform);
        spout.Transform.LocalPosition = new Vector3(0.42f, -0.1f, 0f);
        var drops = new SceneObject("Watering Can Drops", spout.Transform);
        var view = drops.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("kitchen/drops", 30, 40, (c, bottom) =>
            [.. new[] { -8f, 0f, 8f }.Select((x, i) => VectorShape.Circle(new Vector2(c.X + x, bottom - 8f - i * 12f), 3.5f, ContentArt.Sky) with { OutlineWidth = 0f })]);
        view.SortingOrder = 3;
        drops.SetActive(false);
        spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.6f, offset = new Vector2(0f, 0.1f) };
        spout.AddComponent<LevelWateringCan>()._pouring = drops;
    }

    private static Sprite? Sprout(int stage) => PlaceFurniture.StandingSprite($"kitchen/sprout{stage}", 60, 90, (c, bottom) =>
    {
        var top = bottom - 20f - stage * 22f;
        var shapes = new List<VectorShape> { VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, top), 3f, ContentArt.Leaf.Darken(0.25f)) with { OutlineWidth = 0f } };
        for (var i = 1; i <= stage; i++)
        {
            var y = bottom - 12f - i * 20f;
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 10f, y), new Vector2(18f, 9f), ContentArt.Leaf)));
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 10f, y - 6f), new Vector2(18f, 9f), ContentArt.Leaf)));
        }

        if (stage == 3)
        {
            shapes.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, top - 4f), 7f, ContentArt.Lemon)));
        }

        return shapes;
    });
}
