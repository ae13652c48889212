/*
 * Registers three object templates in TemplateRegistry and lays a dog whistle, an empty bag and a
 * poop on the room's floor. RegisterTemplates has to run before Build, since Build finds the bag
 * and the poop by the path TemplatePath makes and logs an error for one that is absent. A
 * template's callback goes through Dress for picture, touch box, sorting and PDSceneObject, then
 * adds the components for its behaviour. The whistle has no template: Build dresses it directly.
 * The full bag is registered but not placed by Build.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The dogs' things on the room's floor: a whistle that makes both dogs sit or howl, and an empty poop bag that, used
/// by a person standing at the poop a dog left, bags it into a full bag.
/// </summary>
public static class RoomPetCare
{
    public const string TEMPLATES_FOLDER = "Level/PetCare/";
    public const string WHISTLE = "Dog Whistle";
    public const string EMPTY_BAG = "Empty Poop Bag";
    public const string POOP = "Poop";
    public const string FULL_BAG = "Full Poop Bag";

    /// <summary>
    /// These three identify the templates and end up in PDPrefab.PrefabGuid; the scene GUIDs
    /// further down identify the single copies Build places.
    /// </summary>
    public const string EMPTY_BAG_GUID = "5a7c9e1b-3d5f-4b7a-9c1e-3f5a7c9e1b31";
    public const string POOP_GUID = "6b8d0f2c-4e6a-4c8b-8d2f-4a6b8d0f2c42";
    public const string FULL_BAG_GUID = "7c9e1a3d-5f7b-4d9c-9e3a-5b7c9e1a3d53";

    /// <summary>The room's rows of the template table.</summary>
    public static readonly string[] TemplateGuids = [EMPTY_BAG_GUID, POOP_GUID, FULL_BAG_GUID];

    /// <summary>
    /// Given to the PDSceneObject of each placed thing, so the three must differ from one another.
    /// The full bag has none, because Build places no copy of it.
    /// </summary>
    public const string WHISTLE_SCENE_GUID = "8d0f2b4e-6a8c-4e0d-8f4b-6c8d0f2b4e64";
    public const string EMPTY_BAG_SCENE_GUID = "9e1a3c5f-7b9d-4f1e-9a5c-7d9e1a3c5f75";
    public const string POOP_SCENE_GUID = "0f2b4d6a-8c0e-4a2f-8b6d-8e0f2b4d6a86";

    /// <summary>Where the things lie: on the floor in front of the people and beside the dogs.</summary>
    public const float WHISTLE_X = -0.1f;
    public const float EMPTY_BAG_X = -2.2f;
    public const float POOP_X = 0.9f;
    /// <summary>
    /// Subtracted from the ground line, so a larger value puts the things lower: with groundTop at
    /// 0 they lie at y = -0.8.
    /// </summary>
    public const float FLOOR_DEPTH = 0.8f;

    /// <summary>How far in front of the person the bag looks for poop, and how wide.</summary>
    public const float BAG_REACH = 2.4f;

    // Drawn bigger than life, so a child sees what the pet left and picks it up with the bag.
    private const float POOP_GROW = 1.7f;

    public static void RegisterTemplates()
    {
        RegisterTemplate(EMPTY_BAG, EMPTY_BAG_GUID, obj =>
        {
            var sceneObject = Dress(obj, BagSprite("empty", full: false), 0.35f, 0.4f);
            obj.AddComponent<LevelItem>();
            obj.AddComponent<LevelRecipeItemHandler>();
            // The handler's reach is set here on the template, so a bag made from it starts with
            // 2.4 units.
            obj.AddComponent<LevelCAEmptyPoopBagItemHandler>()!._radius = BAG_REACH;
            return sceneObject;
        });
        RegisterTemplate(POOP, POOP_GUID, obj =>
        {
            // The touch box grows by the same factor as the picture PoopSprite draws: 0.35 by 0.25
            // becomes 0.595 by 0.425. Changing the factor in only one place would leave the box
            // and the picture different sizes.
            var sceneObject = Dress(obj, PoopSprite(), 0.35f * POOP_GROW, 0.25f * POOP_GROW);
            obj.AddComponent<LevelPoop>();

            // Dogs leave it through their poop spawners, which count what they made.
            obj.AddComponent<LevelSpawn>();
            // The poop carries the Poop tag and a spawn component but no LevelItem, unlike the two
            // bags.
            obj.AddComponent<LevelTagHandler>()!.Tags = [LevelTagType.Poop];
            obj.AddComponent<LevelRecipeItemHandler>();
            return sceneObject;
        });
        RegisterTemplate(FULL_BAG, FULL_BAG_GUID, obj =>
        {
            var sceneObject = Dress(obj, BagSprite("full", full: true), 0.35f, 0.45f);
            obj.AddComponent<LevelItem>();
            obj.AddComponent<LevelCAFullPoopBagItemHandler>();
            return sceneObject;
        });
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var floor = groundTop - FLOOR_DEPTH;
        var whistle = new SceneObject(WHISTLE);
        whistle.Transform.Position = new Vector3(WHISTLE_X, floor, 0f);
        Dress(whistle, WhistleSprite(), 0.35f, 0.2f).SetSceneGuid(WHISTLE_SCENE_GUID);
        whistle.AddComponent<LevelItem>();
        whistle.AddComponent<LevelCADogWhistleItemHandler>();
        PlaceTemplate(EMPTY_BAG, EMPTY_BAG_SCENE_GUID, new Vector2(EMPTY_BAG_X, floor));
        PlaceTemplate(POOP, POOP_SCENE_GUID, new Vector2(POOP_X, floor));
    }

    /// <summary>
    /// Drops the spaces, so "Empty Poop Bag" becomes "Level/PetCare/EmptyPoopBag". Registering and
    /// finding both go through here, which keeps the two paths equal when a name changes.
    /// </summary>
    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// The dress callback fills the root and hands back its PDSceneObject, which the prefab
    /// component needs for its list, so dressing comes first.
    /// </summary>
    private static void RegisterTemplate(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress)
    {
        TemplateRegistry.Register(TemplatePath(name), root =>
        {
            var sceneObject = dress(root);
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = prefabGuid;
            prefab.SceneObjects = [sceneObject];
        });
    }

    /// <summary>
    /// When the template is not registered or no instance comes back, this logs and returns, and
    /// Build carries on with the next thing.
    /// </summary>
    private static void PlaceTemplate(string name, string sceneGuid, Vector2 position)
    {
        if (TemplateRegistry.Find(TemplatePath(name)) is not { } template || Objects.Instantiate(template, null) is not { } instance)
        {
            Log.Error($"RoomPetCare: no template[{name}]");
            return;
        }

        instance.Name = name;
        instance.Transform.Position = new Vector3(position, 0f);
        // Relies on Dress having put a PDSceneObject on the template's root; a template dressed
        // without one would fail here with a null reference.
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);

        // New in a room that players may have saved before: kept, not taken for something the player removed.
        instance.AddComponent<PDNewSceneItem>();
    }

    /// <summary>
    /// Gives the parts shared by the whistle and the templates, and returns the PDSceneObject so
    /// the caller can set its GUID or list it in a prefab. A null sprite is passed on as it is,
    /// leaving the thing with its box but no picture.
    /// </summary>
    private static PDSceneObject Dress(SceneObject obj, Sprite? sprite, float width, float height)
    {
        obj.AddComponent<SpriteView>()!.Sprite = sprite;
        // The box is lifted by half its height so that it rises from the object's origin: a height
        // of 0.4 gives a centre at 0.2 and a span from 0 to 0.4.
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        return obj.AddComponent<PDSceneObject>()!;
    }

    private static Sprite? WhistleSprite() => PlaceFurniture.StandingSprite("pet_care/whistle", 36, 20, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 10f), new Vector2(26f, 14f), ContentArt.Sky)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 9f, bottom - 9f), 7f, ContentArt.Sky.Darken(0.15f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 15f), 3f, ContentArt.Lemon)),
    ]);

    /// <summary>
    /// One drawing serves both bags, and the key keeps their pictures apart. The empty bag is tall
    /// and slim, 26 by 38 with its tie 40 above the bottom; the full one is squat and round, 32 by
    /// 30 with its tie at 36.
    /// </summary>
    private static Sprite? BagSprite(string key, bool full) => PlaceFurniture.StandingSprite("pet_care/bag-" + key, 36, 44, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (full ? 16f : 20f)), new Vector2(full ? 32f : 26f, full ? 30f : 38f), ContentArt.Leaf, full ? 14f : 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 6f, bottom - (full ? 36f : 40f)), new Vector2(c.X + 6f, bottom - (full ? 36f : 40f)), 3f, ContentArt.Leaf.Darken(0.2f))),
    ]);

    /// <summary>
    /// Three ellipses stacked from the bottom up, at heights 6, 13 and 20 with widths 34, 24 and
    /// 12, each lighter than the one below.
    /// </summary>
    private static Sprite? PoopSprite() => GrownArt.Standing("pet_care/poop", 36, 26, POOP_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(34f, 12f), ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 13f), new Vector2(24f, 10f), ContentArt.Cocoa.Lighten(0.1f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 1f, bottom - 20f), new Vector2(12f, 8f), ContentArt.Cocoa.Lighten(0.2f))),
    ]);
}
