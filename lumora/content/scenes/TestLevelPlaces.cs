/*
 * Supplies the crafting corner in two ways: RegisterTemplates registers the crown, the star and a
 * spare cardboard as templates known by prefab guid, and BuildRoom places the scissors and the
 * cardboard themselves in the level. ScissorsData joins the two, because its outcomes name the
 * crown and star templates by the same guids. Objects in the room are put together by Item and
 * templates by Dress, both using Box and the standing sprites, which measure from the object's
 * bottom edge so that it can be placed right at the ground's height.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// The room's crafting corner: scissors and a sheet of cardboard lying on the floor. A person holding both can cut the
/// cardboard into a crown or a star.
/// </summary>
public static class TestLevelPlaces
{
    public const string TEMPLATES_FOLDER = "TestLevel/Places/";
    public const string SCISSORS_SKELETON = "Skeletons/Scissors/Scissors";
    /// <summary>
    /// The positions are the items' middles: the scissors, 0.7 wide, cover 4.25 to 4.95 and the
    /// cardboard, 0.8 wide, covers 5.0 to 5.8, so their boxes don't overlap. Widening either one
    /// means moving it as well.
    /// </summary>
    public const float SCISSORS_X = 4.6f;
    public const float CARDBOARD_X = 5.4f;
    /// <summary>
    /// These are written out, not generated, so they stay the same from run to run. Crown and star
    /// are prefab guids, used both when registering the template and in the scissors' outcomes;
    /// scissors and cardboard are scene guids of the two objects lying in the room.
    /// </summary>
    public const string CROWN_GUID = "0b7f4c3e-9a61-4f2d-8c5e-3d1a7b9e2f41";
    public const string STAR_GUID = "5e2a8d6c-1f47-4b93-a0c8-7e3b9d4f6a12";
    public const string SCISSORS_GUID = "c3d9a1e7-64b2-4f8e-9d05-2a7c8e1b3f56";
    public const string CARDBOARD_GUID = "8a4e2c1f-7b39-4d6a-b5e0-9f3c1d7a2e84";

    public const string CARDBOARD_PREFAB_GUID = "e61f3b8a-2d74-4c95-8b1e-7a9c3f5d2b08";
    /// <summary>
    /// RegisterTemplates below covers the first three; the hat and glasses guids belong to
    /// TestLevelWearables.
    /// </summary>
    public static readonly string[] TemplateGuids = [CROWN_GUID, STAR_GUID, CARDBOARD_PREFAB_GUID, TestLevelWearables.HAT_PREFAB_GUID, TestLevelWearables.GLASSES_PREFAB_GUID];

    public static void RegisterTemplates()
    {
        RegisterTemplate("Paper Crown", CROWN_GUID, obj => Dress(obj, CrownSprite(), 0.8f, 0.5f));
        RegisterTemplate("Paper Star", STAR_GUID, obj => Dress(obj, StarSprite(), 0.7f, 0.7f));
        // What the scissors' hint bubble suggests bringing to them.
        RegisterTemplate("Cardboard", CARDBOARD_PREFAB_GUID, obj =>
        {
            var sceneObject = Dress(obj, CardboardSprite(), 0.8f, 0.6f);
            // Dress has already made this an outcome item; here it becomes craftable too, like the
            // cardboard lying in the room.
            MakeCraftable(obj);
            return sceneObject;
        });
    }

    public static void BuildRoom(float groundTop)
    {
        // The build scope stays open until the method returns, so both items get all their
        // components inside it.
        using var build = Objects.BeginBuild();
        Scissors(new Vector2(SCISSORS_X, groundTop));
        Cardboard(new Vector2(CARDBOARD_X, groundTop));
    }

    /// <summary>What the scissors make of cardboard: a crown or a star, each shown by its own picture in the menu.</summary>
    public static LevelCraftingDataItem ScissorsData() => new()
    {
        toolType = LevelCraftingToolType.Scissors,
        results =
        [
            new LevelCraftingResult
            {
                // This type and the tool type above are the same pair that MakeCraftable puts on
                // the cardboard; change them together.
                type = LevelCraftingType.Cardboard,
                hudThumb = CardboardSprite(),
                outcomes = [new PDPrefabReference { prefabGuid = CROWN_GUID }, new PDPrefabReference { prefabGuid = STAR_GUID }],
            },
        ],
    };

    private static void Scissors(Vector2 position)
    {
        var obj = Item("Scissors", position, ScissorsSprite(), 0.7f, 0.35f, SCISSORS_GUID);
        // The picture draws the scissors; their skeleton only keeps the snipping in time with its sound.
        obj.AddComponent<RigPlayer>().Data = Resources.Load<RigData>(SCISSORS_SKELETON);
        obj.AddComponent<LevelCAScissorsCraftingItemHandler>()._craftingData = ScissorsData();
    }

    private static void Cardboard(Vector2 position)
    {
        MakeCraftable(Item("Cardboard", position, CardboardSprite(), 0.8f, 0.6f, CARDBOARD_GUID));
    }

    private static void MakeCraftable(SceneObject obj)
    {
        var craftable = obj.AddComponent<LevelCraftableItemHandler>();
        craftable._type = LevelCraftingType.Cardboard;
        craftable._toolType = LevelCraftingToolType.Scissors;
    }

    /// <summary>
    /// The position is the item's bottom centre, at depth 0. Unlike Dress, this sets a scene guid
    /// and adds the sorting group itself, and it adds no outcome handler.
    /// </summary>
    private static SceneObject Item(string name, Vector2 position, Sprite? sprite, float width, float height, string sceneGuid)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = Box(width, height);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// The path is the folder plus the name without its spaces: "Paper Crown" becomes
    /// "TestLevel/Places/PaperCrown". The dressing has to run first, because the PDSceneObject it
    /// returns is what the prefab lists as its only scene object.
    /// </summary>
    private static void RegisterTemplate(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress) =>
        TemplateRegistry.Register(TEMPLATES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal), root =>
        {
            var sceneObject = dress(root);
            root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = prefabGuid;
            prefab.SceneObjects = [sceneObject];
        });

    /// <summary>
    /// Gives a template's root its picture, touch shape and item parts, and leaves the sorting
    /// group and the PDPrefab to RegisterTemplate. No scene guid is set here, as a template isn't
    /// one particular object of the room.
    /// </summary>
    private static PDSceneObject Dress(SceneObject obj, Sprite? sprite, float width, float height)
    {
        obj.AddComponent<SpriteView>()!.Sprite = sprite;
        obj.AddComponent<CShape>()!.cShapeModel = Box(width, height);
        var sceneObject = obj.AddComponent<PDSceneObject>()!;
        obj.AddComponent<LevelItem>();
        // The picture in the level doubles as the thumb, so the two always match.
        obj.AddComponent<LevelCraftingOutcomeItemHandler>()._thumbSprite = sprite;
        return sceneObject;
    }

    /// <summary>
    /// Raising the box by half its height puts its lower edge on the object's origin: the scissors'
    /// 0.35 box is centred at 0.175 and covers 0 to 0.35 above the ground.
    /// </summary>
    private static CShapeModel Box(float width, float height) =>
        new() { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };

    /// <summary>
    /// The pictures here use 100 pixels for each world unit of their box, 70 x 35 for 0.7 x 0.35,
    /// so resize both together. Heights are subtracted from bottom because y points down; the lower
    /// handle, centred 8 up with radius 8, just touches the bottom edge.
    /// </summary>
    private static Sprite? ScissorsSprite() => TestLevelFurniture.StandingSprite("places/scissors", 70, 35, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 22f), new Vector2(c.X + 32f, bottom - 14f), 4f, ContentArt.Slate.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 10f), new Vector2(c.X + 32f, bottom - 20f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 26f), 8f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 8f), 8f, ContentArt.Coral)),
    ]);

    /// <summary>
    /// The sheet is centred 30 above the bottom and 60 high, so it fills the whole picture; the
    /// strip across its middle has its outline switched off.
    /// </summary>
    private static Sprite? CardboardSprite() => TestLevelFurniture.StandingSprite("places/cardboard", 80, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(80f, 60f), ContentArt.Sand.Darken(0.1f), 4f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(60f, 4f), ContentArt.Cocoa.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The outline runs along the base and then back from right to left over three points, 46, 48
    /// and 46 high, with dips to 24 between them, all within the 50 pixel height.
    /// </summary>
    private static Sprite? CrownSprite() => TestLevelFurniture.StandingSprite("places/paper-crown", 80, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon(
            [new(c.X - 38f, bottom), new(c.X + 38f, bottom), new(c.X + 38f, bottom - 46f), new(c.X + 19f, bottom - 24f),
                new(c.X, bottom - 48f), new(c.X - 19f, bottom - 24f), new(c.X - 38f, bottom - 46f)], ContentArt.Sand.Darken(0.1f), 3f)) with { Shadow = true },
    ]);

    /// <summary>
    /// Centred at half the picture's height; a reach of 34 leaves one pixel to the edge.
    /// </summary>
    private static Sprite? StarSprite() => TestLevelFurniture.StandingSprite("places/paper-star", 70, 70, (c, bottom) =>
        [ContentArt.Styled(VectorShape.Polygon(TestLevelToys.StarPoints(new Vector2(c.X, bottom - 35f), 34f, 15f), ContentArt.Sand.Darken(0.1f), 3f)) with { Shadow = true }]);
}
