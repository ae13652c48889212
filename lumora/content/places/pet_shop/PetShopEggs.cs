/*
 * Registers the pictures and the chick template for the egg corner, then builds a cabinet, a
 * dragon egg, and a hatchery with a pet egg beside it. Register has to run before Build, because
 * Build loads the cabinet's and eggs' first pictures by the paths Register fills. The pet egg
 * knows its chick only through CHICK_GUID, which the registered template carries too. Each builder
 * method assembles a scene object and hands its handler component the parts it works with, so
 * those parts are made before the fields are set.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The eggs' corner: an egg cabinet that cracks open in three taps onto a shelf inside, a dragon's egg, and a hatchery
/// whose lamp warms a pet's egg until it hatches into a chick.
/// </summary>
public static class PetShopEggs
{
    public const float CABINET_X = PetShopRightWing.START + 2f;
    public const float DRAGON_EGG_X = PetShopRightWing.START + 4f;
    /// <summary>
    /// The pet egg starts 1.4 to the left of this, at START + 5.1, between the dragon egg at 4 and
    /// the hatchery.
    /// </summary>
    public const float HATCHERY_X = PetShopRightWing.START + 6.5f;
    public const float HATCHERY_HEIGHT = 0.8f;
    public const string CABINET_NAME = "Egg Cabinet";
    public const string DRAGON_EGG_NAME = "Dragon Egg";
    public const string PET_EGG_NAME = "Pet Egg";
    public const string HATCHERY_NAME = "Hatchery";
    public const string LAMP_NAME = "Hatchery Lamp";
    public const string CHICK_GUID = "c4e6a08b-2d5f-4e71-8a3c-5b7d9f1e3a64";
    public const string CHICK_PATH = PetShopTemplates.FOLDER + "Hatched_Chick";
    private const string CABINET_GUID = "d5f7b19c-3e6a-4f82-9b4d-6c8e0a2f4b75";
    private const string CABINET_SHELF_GUID = "e608c2ad-4f7b-4a93-8c5e-7d9f1b3a5c86";
    private const string DRAGON_EGG_GUID = "f719d3be-5a8c-4ba4-9d6f-8e0a2c4b6d97";
    private const string PET_EGG_GUID = "082ae4cf-6b9d-4cb5-8e7a-9f1b3d5c7ea8";
    private const string HATCHERY_GUID = "4c6e2803-afd1-4a09-8cbe-d35f7b9ab2ec";
    private const string NEST_GUID = "193bf5d0-7cae-4dc6-9f8b-a02c4e6d8fb9";
    private const string LAMP_GUID = "2a4c06e1-8dbf-4ed7-8a9c-b13d5f7e90ca";
    private const string INCUBATOR_GUID = "3b5d17f2-9ec0-4fe8-9bad-c24e6a8fa1db";
    private const int EGG_WIDTH = 56;
    private const int EGG_HEIGHT = 70;
    /// <summary>
    /// Shared by the lamp and the incubator plate; the eggs sort by LevelItem's default order
    /// instead.
    /// </summary>
    private const int ORDER = 12;

    public static void Register()
    {
        // The order of the states matters: a state's index sets its number of cracks, up to two.
        // The names are appended to the prefix to form the resource path, so renaming one changes
        // the path it is loaded by.
        RegisterSprites("Level/EggCabinet/Egg_Cabinet_L21__", ["Closed", "Half", "Empty", "Open"], 120, 150, ContentArt.Sand, ContentArt.Cream);
        RegisterSprites(LevelDragonEgg.SPRITE_PATH_PREEFIX, ["Whole", "Crack1", "Crack2", "Open", "Dragon"], EGG_WIDTH, EGG_HEIGHT, ContentArt.Teal, ContentArt.Leaf);
        RegisterSprites("Level/PetEgg/Pet_Egg_01_L21__", ["Whole", "Crack1", "Crack2", "Open"], 58, 70, ContentArt.Peach, ContentArt.Lemon);
        TemplateRegistry.Register(CHICK_PATH, root =>
        {
            // Without the chicken's rig data the template's root is left bare, with no prefab GUID
            // or spawn component on it.
            if (EngineResources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Chicken)) is not { } data)
            {
                return;
            }

            var sceneObject = root.AddComponent<PDSceneObject>();
            PetShopAnimals.Fill(root, SpineType.Chicken, data);
            // Set after Fill, so the small size is what remains whatever Fill does to the root.
            root.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            root.AddComponent<LevelSpawn>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = CHICK_GUID;
            // The template's root is the only scene object the prefab lists.
            prefab.SceneObjects = [sceneObject];
        });
    }

    public static void Build(float groundTop)
    {
        // The three helpers open no scope of their own and rely on this one, so call them from
        // inside it.
        using var build = Objects.BeginBuild();
        Cabinet(groundTop);
        DragonEgg(groundTop);
        Hatchery(groundTop);
    }

    private static void Cabinet(float groundTop)
    {
        var cabinet = PlaceFurniture.Furniture(CABINET_NAME, new Vector2(CABINET_X, groundTop), EngineResources.Load<Sprite>("Level/EggCabinet/Egg_Cabinet_L21__Closed"));
        // Raised by 0.7, half of 1.4, so the box rises from the ground. The shelf, 0.8 wide, stays
        // within its 1.1 width.
        cabinet.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 1.4f, offset = new Vector2(0f, 0.7f) };
        cabinet.AddComponent<PDSceneObject>().SetSceneGuid(CABINET_GUID);
        var shelf = PlaceFurniture.Area<LevelDropArea>("Egg Cabinet Shelf", cabinet, CABINET_SHELF_GUID, new Vector2(0f, 0.45f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        var egg = cabinet.AddComponent<LevelEggCabinet>()!;
        egg._soundPlayer = cabinet.AddComponent<GameSoundPlayer>();
        // This handler takes the shelf's scene object, whereas the hatchery's takes the drop area
        // component itself.
        egg._dropAreaObject = shelf.SceneObject;
    }

    private static void DragonEgg(float groundTop)
    {
        var obj = new SceneObject(DRAGON_EGG_NAME);
        obj.Transform.Position = new Vector3(DRAGON_EGG_X, groundTop, 0f);
        obj.AddComponent<SpriteView>().Sprite = EngineResources.Load<Sprite>(LevelDragonEgg.SPRITE_PATH_PREEFIX + "Whole");
        // Uses the same constants as the registered pictures, so the press box follows a change of
        // the egg's size.
        obj.AddComponent<CShape>().cShapeModel = Box(EGG_WIDTH, EGG_HEIGHT);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(DRAGON_EGG_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelDragonEgg>()!._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }

    // A nest on a stand, the lamp hanging over it, and the warm plate under the nest that glows while an egg hatches.
    private static void Hatchery(float groundTop)
    {
        var stand = PlaceFurniture.Furniture(HATCHERY_NAME, new Vector2(HATCHERY_X, groundTop), PlaceFurniture.StandingSprite("petshop/hatchery", 150, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(130f, 80f), ContentArt.Cocoa.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 76f), new Vector2(150f, 26f), ContentArt.Sand)),
        ]));
        // The shapes are placed in a picture with a margin of 4, the last argument Light passes to
        // ContentArt.Sprite: the middle of 90 by 30 is therefore at 49, 19.
        var incubator = Light("Incubator", stand, INCUBATOR_GUID, new Vector2(0f, 0.2f), 90, 30, glow => [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(45f + 4f, 15f + 4f), new Vector2(90f, 30f), glow, 8f))],
            ContentArt.Slate, ContentArt.Coral);
        // Heights in the picture grow downward: the cord starts at 4, the shade is centred at 46
        // and the bulb at 62. Only the bulb takes the glow colour, so the rest looks the same lit
        // and unlit.
        var lamp = Light(LAMP_NAME, stand, LAMP_GUID, new Vector2(0f, 2.2f), 90, 70, glow =>
        [
            VectorShape.Capsule(new Vector2(49f, 4f), new Vector2(49f, 30f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(49f, 46f), new Vector2(90f, 40f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(49f, 62f), 14f, glow)),
        ], ContentArt.Cream, ContentArt.Lemon);
        // The nest is 0.6 above the incubator plate and 1.4 below the lamp, all measured from the
        // stand they hang on.
        var nest = PlaceFurniture.Area<LevelDropArea>("Hatchery Nest", stand, NEST_GUID, new Vector2(0f, HATCHERY_HEIGHT), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
        var hatchery = stand.AddComponent<LevelEggHatcheryItemHandler>()!;
        hatchery._incubator = incubator;
        hatchery._hatcheryLamp = lamp;
        hatchery._eggDropArea = nest;
        stand.AddComponent<PDSceneObject>().SetSceneGuid(HATCHERY_GUID);
        // Starts off the nest, which reaches only 0.35 from the stand's middle, and is no child of
        // the stand, so it takes a scene position.
        PetEgg(new Vector2(HATCHERY_X - 1.4f, groundTop));
    }

    /// <summary>
    /// Makes one switchable light as a child of the stand. The shapes function is called twice,
    /// with the off and the on colour, so both pictures share one outline and differ only where the
    /// function uses its colour.
    /// </summary>
    private static LevelLight Light(string name, SceneObject stand, string guid, Vector2 at, int width, int height, Func<Color, IEnumerable<VectorShape>> shapes, Color off, Color on)
    {
        var obj = new SceneObject(name, stand.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.SortingOrder = ORDER;
        // Lit, it glows even at night.
        obj.AddComponent<LitSpriteRenderer>();
        obj.AddComponent<CShape>().cShapeModel = Box(width, height);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var light = obj.AddComponent<LevelLight>()!;
        light._spriteRenderer = view;
        // The light's name is part of the picture's key, as in "petshop/Incubator-off", so two
        // lights with different shapes need different names.
        light._offSprite = ContentArt.Sprite("petshop/" + name + "-off", width, height, _ => shapes(off), 4);
        light._onSprite = ContentArt.Sprite("petshop/" + name + "-on", width, height, _ => shapes(on), 4);
        // Shows the unlit picture from the start, since the view has none until now.
        view.Sprite = light._offSprite;
        light._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        return light;
    }

    // The egg shows white until it has hatched; the spotted band slides down it as the hatching goes on.
    private static void PetEgg(Vector2 position)
    {
        var obj = new SceneObject(PET_EGG_NAME);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = EngineResources.Load<Sprite>("Level/PetEgg/Pet_Egg_01_L21__Whole");
        // The size 58 by 70 is also written out in Register and in the white cover below; change
        // them together.
        obj.AddComponent<CShape>().cShapeModel = Box(58, 70);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(PET_EGG_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        // Before the egg's own tap handler, so the tap that opens the egg does not also turn it.
        var transform = obj.AddComponent<LevelTransformableWithClicksEnablerHandler>()!;
        // Holds the GUID alone, which must stay equal to the one on the chick's template.
        transform._prefabReference = new PDPrefabReference { prefabGuid = CHICK_GUID };
        // The white cover is a child of the egg and the band a child of the cover. The band thus
        // starts at 0.35 + 0.29 = 0.64 above the egg's origin and moves along if the cover does.
        // Orders 1 and 2 keep the egg, cover and band stacked in that sequence.
        var white = Child("Pet Egg White", obj, ContentArt.Sprite("petshop/pet-egg-white", 58, 70, c => [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(56f, 68f), ContentArt.Cream))]), new Vector2(0f, 0.35f), 1);
        var mask = Child("Pet Egg Mask", white, ContentArt.Sprite("petshop/pet-egg-mask", 52, 16, c => [VectorShape.RoundedRectangle(c, new Vector2(50f, 13f), ContentArt.Lemon, 6f) with { OutlineWidth = 0f }]),
            new Vector2(0f, 0.29f), 2);
        var egg = obj.AddComponent<LevelPetEggItemHandler>()!;
        egg._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        egg._transformableItemHandler = transform;
        egg._whiteEgg = white;
        egg._eggMask = mask;
    }

    private static SceneObject Child(string name, SceneObject parent, Sprite? sprite, Vector2 at, int order)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = new Vector3(at, 0f);
        var view = child.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        // The order counts up from the default item order, so a child with 1 or more sorts above
        // that level.
        view.SortingOrder = (int)LevelItem.SortingOrderType.Default + order;
        return child;
    }

    // An egg in each state: more cracks as it goes, the top off (and the cracks with it) when open, and for the dragon its head peeking out.
    private static void RegisterSprites(string prefix, string[] states, int width, int height, Color shell, Color spots)
    {
        for (var i = 0; i < states.Length; i++)
        {
            // A fresh copy for each pass, because the drawing function captures it. The loop's own
            // i is one shared variable: a drawing run after a loop over four states would find it
            // at 4, past the end of the array.
            var state = i;
            var open = states[i] is "Open" or "Dragon";
            // For the pet egg's states this gives 0, 1, 2 and 2 cracks. The last is Open, where
            // EggShapes leaves them out.
            var sprite = PlaceFurniture.StandingSprite(prefix + states[i], width, height, (c, bottom) => EggShapes(c, bottom, width, height, shell, spots, Math.Min(state, 2), open, states[state] == "Dragon"));
            // A state without a picture is skipped, so nothing is registered under its path and
            // the other states still are.
            if (sprite is not null)
            {
                EngineResources.Register(prefix + states[i], sprite);
            }
        }
    }

    private static IEnumerable<VectorShape> EggShapes(Vector2 c, float bottom, int width, int height, Color shell, Color spots, int cracks, bool open, bool dragon)
    {
        // Measured from the full height even when the egg is open, so the spots do not shift. At
        // height 70 they lie 28 and 21 above the bottom, both below the open rim at 43.4.
        var middle = new Vector2(c.X, bottom - height / 2f);
        // An open egg keeps the lower 62 percent of its height, 43.4 of 70.
        var top = open ? height * 0.62f : height;
        yield return ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - top / 2f), new Vector2(width, top), shell), ContentArt.LARGE_OUTLINE) with { Shadow = true };
        yield return ContentArt.Styled(VectorShape.Circle(middle + new Vector2(-width * 0.2f, height * 0.1f), width * 0.1f, spots));
        yield return ContentArt.Styled(VectorShape.Circle(middle + new Vector2(width * 0.18f, height * 0.2f), width * 0.08f, spots));
        for (var i = 0; i < (open ? 0 : cracks); i++)
        {
            // The cracks climb from the middle: at height 70 the first starts 7 above it and the
            // second 17.5.
            var y = middle.Y - height * (0.1f + 0.15f * i);
            yield return VectorShape.Capsule(new Vector2(c.X - width * 0.3f, y), new Vector2(c.X + width * 0.05f, y + 6f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f };
        }

        if (dragon)
        {
            // Centred 6 above the rim and yielded after the shell. For the 56 by 70 egg the head's
            // radius is 16.8, so it reaches 43.4 + 6 + 16.8 = 66.2, still under the full height.
            yield return ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - top - 6f), width * 0.3f, ContentArt.Leaf));
            yield return VectorShape.Circle(new Vector2(c.X + width * 0.1f, bottom - top - 10f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
        }
    }

    /// <summary>
    /// Turns a picture's pixel size into a press box in scene units, raised by half its height so
    /// that its lower edge lies at the object's position.
    /// </summary>
    private static CShapeModel Box(int width, int height) =>
        new() { type = CShapeModel.Type.Box, width = width / ContentArt.PIXELS_PER_UNIT, height = height / ContentArt.PIXELS_PER_UNIT, offset = new Vector2(0f, height / ContentArt.PIXELS_PER_UNIT / 2f) };
}
