/*
 * Fills one corner of a room with crafting tools and their materials, and registers the templates
 * of what those tools make. RegisterTemplates covers the templates, which are known by prefab
 * GUID, while BuildRoom places the scene objects, which carry GUIDs of their own. A tool and its
 * material are tied together only by sharing a LevelCraftingType, and a tool names its outcomes
 * only by prefab GUID, so those templates must be registered for the references to lead anywhere.
 * Item assembles placed things and Dress assembles template roots, both from the private sprite
 * methods, which draw at 100 pixels to one world unit.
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
using Color = Engine.Color;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's crafting corner: scissors and a sheet of cardboard lying on the floor. A person holding both can cut the
/// cardboard into a crown or a star.
/// </summary>
public static class CraftingCorner
{
    /// <summary>
    /// Prefix of each template's registry path; RegisterTemplate appends the name without its
    /// spaces, so "Paper Crown" becomes "Places/PaperCrown".
    /// </summary>
    public const string TEMPLATES_FOLDER = "Places/";
    public const string SCISSORS_SKELETON = "Skeletons/Scissors/Scissors";
    /// <summary>
    /// World x of the scissors' middle. At 0.7 wide they cover 4.25 to 4.95, and the 0.8 wide
    /// cardboard at 5.4 covers 5.0 to 5.8, so only 0.05 separates them; moving or widening either
    /// can make their boxes overlap.
    /// </summary>
    public const float SCISSORS_X = 4.6f;
    public const float CARDBOARD_X = 5.4f;
    public const string CROWN_GUID = "0b7f4c3e-9a61-4f2d-8c5e-3d1a7b9e2f41";
    public const string STAR_GUID = "5e2a8d6c-1f47-4b93-a0c8-7e3b9d4f6a12";
    public const string SCISSORS_GUID = "c3d9a1e7-64b2-4f8e-9d05-2a7c8e1b3f56";
    public const string CARDBOARD_GUID = "8a4e2c1f-7b39-4d6a-b5e0-9f3c1d7a2e84";

    /// <summary>
    /// Prefab GUIDs name templates, whereas CARDBOARD_GUID, PAPER_GUID and WOOD_GUID name the
    /// single pieces placed in the room. The same material therefore has two ids that must not be
    /// swapped.
    /// </summary>
    public const string CARDBOARD_PREFAB_GUID = "e61f3b8a-2d74-4c95-8b1e-7a9c3f5d2b08";
    public const string PAPER_PREFAB_GUID = "7b3e9d1a-4c62-4f85-a0b7-2e8d5c1f9a43";
    public const string WOOD_PREFAB_GUID = "3f8a1c6e-9d24-4b7a-8e15-6c0b3d9f2a71";
    public const string STAMP_GUID = "4e8b1a6d-2c7f-4d39-b5a0-8f1e3c6d9a27";
    public const string OFFICE_STAMP_GUID = "9d4c7e21-3a8f-4b65-8e1d-6f2a0c9b5e37";
    public const string PAPER_GUID = "a92c5e3b-7d14-4b8f-9e61-0c4a2f7b5d83";
    public const string SCREWDRIVER_GUID = "1f6d3b8e-9a25-4c71-8d4e-6b0f2a9c3e58";
    public const string WOOD_GUID = "c7e4a2d9-3b61-4f08-a5c7-9d2e1b8f4a36";
    public const string STAR_CARD_GUID = "58b3e9a1-6c2d-4e7f-b184-3a9d0c5f7e12";
    public const string HEART_CARD_GUID = "e3a7c1f5-8b4d-4a92-9c6e-1f0b7d3a5c84";
    public const string TOY_BOAT_GUID = "0d9f4b2e-5a83-4c16-b7e9-2c6a8f1d3b95";
    public const string BIRDHOUSE_GUID = "b6c2e8a4-1d7f-4b53-8a09-5e3f9c2d7a61";
    /// <summary>Where the stamp and paper lie on the cabinet's top, and the screwdriver and wood on the table, from each middle.</summary>
    public const float STAMP_X = -0.7f;
    /// <summary>
    /// At 0.52 wide the paper covers -0.16 to 0.36 on the cabinet's top, between the stamp (-0.9 to
    /// -0.5) and the office stamp (0.575 to 1.025). Check all three spans when changing one.
    /// </summary>
    public const float PAPER_X = 0.1f;
    public const float SCREWDRIVER_X = -1f;
    public const float WOOD_X = 1.05f;

    /// <summary>
    /// The office stamp stands on the cabinet's top right of the paper it stamps: on the table it stood behind Tomo,
    /// where a press took him instead.
    /// </summary>
    public const float OFFICE_STAMP_X = 0.8f;

    /// <summary>
    /// Holds prefab GUIDs only, never the scene GUIDs of placed items. It is kept by hand beside
    /// RegisterTemplates, so a new template here needs both an entry and a registration. The
    /// CraftBench ids are copied in once, when this class initialises.
    /// </summary>
    public static readonly string[] TemplateGuids =
    [
        CROWN_GUID, STAR_GUID, CARDBOARD_PREFAB_GUID, Wearables.HAT_PREFAB_GUID, Wearables.GLASSES_PREFAB_GUID, Wearables.SOCKS_PREFAB_GUID, Wearables.WORN_SOCKS_PREFAB_GUID, Wearables.NECKLACE_PREFAB_GUID,
        Wearables.TROUSERS_PREFAB_GUID, Wearables.SHIRT_PREFAB_GUID,
        STAR_CARD_GUID, HEART_CARD_GUID, TOY_BOAT_GUID, BIRDHOUSE_GUID, PAPER_PREFAB_GUID, WOOD_PREFAB_GUID,
        ToddlerCrafting.PAPER_PREFAB_GUID, .. CraftBench.TemplateGuids,
    ];

    // The folded star is drawn a little bigger than its shapes, its thin points a hand's width across.
    private const float STAR_GROW = 1.12f;

    /// <summary>
    /// Registers this corner's templates, then those of ToddlerCrafting and CraftBench, so a caller
    /// needs no separate call for these two. Outcomes draw their sprite inside the lambda, when the
    /// registry runs it; materials draw theirs right here, as an argument, and the lambda keeps
    /// that sprite.
    /// </summary>
    public static void RegisterTemplates()
    {
        RegisterTemplate("Paper Crown", CROWN_GUID, obj => Dress(obj, CrownSprite(), 0.8f, 0.5f));
        // The box grows with the picture: 0.7 * 1.12 gives 0.784 each way, matching the factor
        // StarSprite passes to GrownArt. Changing only one of them would part the shape from the
        // drawing.
        RegisterTemplate("Paper Star", STAR_GUID, obj => Dress(obj, StarSprite(), 0.7f * STAR_GROW, 0.7f * STAR_GROW));
        // What the scissors', the stamp's and the screwdriver's hint bubbles suggest bringing to them.
        RegisterMaterial("Cardboard", CARDBOARD_PREFAB_GUID, CardboardSprite(), 0.8f, 0.6f, LevelCraftingType.Scissors_Cardboard);
        // The type is merely the link to the stamps' ToolData and to the placed paper; its name
        // does not describe the cards that come out. Size and type repeat those given in BuildRoom
        // and should change together.
        RegisterMaterial("Paper", PAPER_PREFAB_GUID, PaperSprite(), 0.52f, 0.62f, LevelCraftingType.RedStamp_Contract);
        RegisterMaterial("Wood", WOOD_PREFAB_GUID, WoodSprite(), 0.84f, 0.4f, LevelCraftingType.Screwdriver_Train_Cabin_Cog);
        RegisterTemplate("Star Card", STAR_CARD_GUID, obj => Dress(obj, CardSprite("star", ContentArt.Lemon), 0.6f, 0.45f));
        RegisterTemplate("Heart Card", HEART_CARD_GUID, obj => Dress(obj, CardSprite("heart", ContentArt.Berry), 0.6f, 0.45f));
        RegisterTemplate("Toy Boat", TOY_BOAT_GUID, obj => Dress(obj, BoatSprite(), 0.8f, 0.5f));
        RegisterTemplate("Birdhouse", BIRDHOUSE_GUID, obj => Dress(obj, BirdhouseSprite(), 0.6f, 0.75f));
        ToddlerCrafting.RegisterTemplates();
        CraftBench.RegisterTemplates();
    }

    /// <summary>
    /// Places the tools and materials. The furniture holding "Shelf Top" and "Table Top" has to
    /// exist beforehand, because it is looked up by name.
    /// </summary>
    public static void BuildRoom(float groundTop)
    {
        // A using declaration stays open until the method returns, so all the items below, with
        // their components and crafting data, are made inside this one build scope.
        using var build = Objects.BeginBuild();
        Scissors(new Vector2(SCISSORS_X, groundTop));
        Cardboard(new Vector2(CARDBOARD_X, groundTop));
        // If the lookup finds nothing, board is null and Item takes its floor branch: the stamp
        // would then stand at world x -0.7 on groundTop instead of 0.7 left of the cabinet's
        // middle.
        var shelfTop = Objects.Find("Shelf Top")?.Transform;
        var tableTop = Objects.Find("Table Top")?.Transform;
        // With a shelf present only the x of this vector counts, as an offset from the shelf's
        // middle; groundTop matters only when the shelf is missing.
        Item("Stamp", new Vector2(STAMP_X, groundTop), StampSprite(), 0.4f, 0.55f, STAMP_GUID, shelfTop)
            .AddComponent<LevelCAStampCraftingItemHandler>()._craftingData = ToolData(LevelCraftingToolType.RedStamp, LevelCraftingType.RedStamp_Contract, PaperSprite(), STAR_CARD_GUID, HEART_CARD_GUID);
        // Carries the same type as both stamps, so this one sheet serves either of them.
        MakeCraftable(Item("Paper", new Vector2(PAPER_X, groundTop), PaperSprite(), 0.52f, 0.62f, PAPER_GUID, shelfTop), LevelCraftingType.RedStamp_Contract);
        Item("Screwdriver", new Vector2(SCREWDRIVER_X, groundTop), ScrewdriverSprite(), 0.84f, 0.42f, SCREWDRIVER_GUID, tableTop)
            .AddComponent<LevelCAScrewdriverCraftingItemHandler>()._craftingData = ToolData(LevelCraftingToolType.Screwdriver, LevelCraftingType.Screwdriver_Train_Cabin_Cog, WoodSprite(), TOY_BOAT_GUID, BIRDHOUSE_GUID);
        MakeCraftable(Item("Wood", new Vector2(WOOD_X, groundTop), WoodSprite(), 0.84f, 0.4f, WOOD_GUID, tableTop), LevelCraftingType.Screwdriver_Train_Cabin_Cog);
        // Has the same tool type, crafting type and outcomes as the plain stamp; only the handler,
        // picture, size, place and scene GUID differ.
        Item("Office Stamp", new Vector2(OFFICE_STAMP_X, groundTop), OfficeStampSprite(), 0.45f, 0.5f, OFFICE_STAMP_GUID, shelfTop)
            .AddComponent<LevelCAOfficeStampCraftingItemHandler>()._craftingData = ToolData(LevelCraftingToolType.RedStamp, LevelCraftingType.RedStamp_Contract, PaperSprite(), STAR_CARD_GUID, HEART_CARD_GUID);
    }

    /// <summary>A tool that makes one of two things of one crafting type.</summary>
    public static LevelCraftingDataItem ToolData(LevelCraftingToolType tool, LevelCraftingType type, Sprite? hudThumb, params string[] outcomes) => new()
    {
        toolType = tool,
        results = [new LevelCraftingResult { type = type, hudThumb = hudThumb, outcomes = outcomes.Select(guid => new PDPrefabReference { prefabGuid = guid }).ToList() }],
    };

    /// <summary>What the scissors make of cardboard: a crown or a star, each shown by its own picture in the menu.</summary>
    public static LevelCraftingDataItem ScissorsData() => new()
    {
        toolType = LevelCraftingToolType.Scissors,
        results =
        [
            new LevelCraftingResult
            {
                // Must stay equal to the type Cardboard gives the placed sheet and
                // RegisterTemplates gives the cardboard template, since nothing else pairs them
                // with the scissors.
                type = LevelCraftingType.Scissors_Cardboard,
                hudThumb = CardboardSprite(),
                outcomes = [new PDPrefabReference { prefabGuid = CROWN_GUID }, new PDPrefabReference { prefabGuid = STAR_GUID }],
            },
        ],
    };

    private static void Scissors(Vector2 position)
    {
        // No board is passed, so the position is taken as a world position on the floor.
        var obj = Item("Scissors", position, ScissorsSprite(), 0.7f, 0.35f, SCISSORS_GUID);
        // The picture draws the scissors; their skeleton only keeps the snipping in time with its sound.
        obj.AddComponent<RigPlayer>().Data = Resources.Load<RigData>(SCISSORS_SKELETON);
        obj.AddComponent<LevelCAScissorsCraftingItemHandler>()._craftingData = ScissorsData();
    }

    private static void Cardboard(Vector2 position)
    {
        MakeCraftable(Item("Cardboard", position, CardboardSprite(), 0.8f, 0.6f, CARDBOARD_GUID), LevelCraftingType.Scissors_Cardboard);
    }

    /// <summary>
    /// Marks an object as material for the tools whose results have this type. Placed items and
    /// material templates both go through here.
    /// </summary>
    internal static void MakeCraftable(SceneObject obj, LevelCraftingType type) => obj.AddComponent<LevelCraftableItemHandler>()._type = type;

    /// <summary>A thing on the floor at <paramref name="position"/>, or lying on <paramref name="board"/> that far from its middle.</summary>
    internal static SceneObject Item(string name, Vector2 position, Sprite? sprite, float width, float height, string sceneGuid, Transform? board = null)
    {
        // The board becomes the parent, so an item on furniture moves along with it.
        var obj = new SceneObject(name, board);
        if (board is null)
        {
            obj.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            // Half the board's thickness lifts the item from the board's middle to its upper face.
            // The item's origin is its bottom edge, so it then rests on the surface; position.Y is
            // ignored here.
            obj.Transform.LocalPosition = new Vector3(position.X, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        }

        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = Box(width, height);
        // Each placed item needs a scene GUID of its own, so a second copy of a thing cannot reuse
        // the first one's constant.
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// Makes a template that is dressed like an outcome and also carries a crafting type, so a
    /// piece made from it counts as material just as the placed one does.
    /// </summary>
    internal static void RegisterMaterial(string name, string prefabGuid, Sprite? sprite, float width, float height, LevelCraftingType type) =>
        RegisterTemplate(name, prefabGuid, obj =>
        {
            var sceneObject = Dress(obj, sprite, width, height);
            MakeCraftable(obj, type);
            return sceneObject;
        });

    /// <summary>
    /// The dress callback must put a PDSceneObject on the root it receives and return it, because
    /// the prefab lists it. Names that differ only in spaces would yield the same path.
    /// </summary>
    internal static void RegisterTemplate(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress) =>
        TemplateRegistry.Register(TEMPLATES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal), root =>
        {
            var sceneObject = dress(root);
            root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = prefabGuid;
            // The prefab consists of the root alone, so a template with further scene objects
            // would have to list them here too.
            prefab.SceneObjects = [sceneObject];
        });

    /// <summary>
    /// Template counterpart of Item: it sets no position, scene GUID or sorting group, leaving the
    /// last to RegisterTemplate, and adds the outcome handler with the sprite as its thumbnail.
    /// </summary>
    internal static PDSceneObject Dress(SceneObject obj, Sprite? sprite, float width, float height)
    {
        obj.AddComponent<SpriteView>()!.Sprite = sprite;
        obj.AddComponent<CShape>()!.cShapeModel = Box(width, height);
        var sceneObject = obj.AddComponent<PDSceneObject>()!;
        obj.AddComponent<LevelItem>();
        obj.AddComponent<LevelCraftingOutcomeItemHandler>()._thumbSprite = sprite;
        return sceneObject;
    }

    /// <summary>
    /// The offset raises the box by half its height so that it starts at the origin: a height of
    /// 0.6 spans 0 to 0.6. This is what lets items be placed by their bottom edge.
    /// </summary>
    private static CShapeModel Box(float width, float height) =>
        new() { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };

    /// <summary>
    /// In these drawings y grows downwards, so "bottom - 22" lies 22 pixels above the lower edge,
    /// and later shapes cover earlier ones. The blades swap heights from left to right, 22 to 14
    /// and 10 to 20, which makes them cross.
    /// </summary>
    private static Sprite? ScissorsSprite() => PlaceFurniture.StandingSprite("places/scissors", 70, 35, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 22f), new Vector2(c.X + 32f, bottom - 14f), 4f, ContentArt.Slate.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 10f), new Vector2(c.X + 32f, bottom - 20f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 26f), 8f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 8f), 8f, ContentArt.Coral)),
    ]);

    private static Sprite? CardboardSprite() => PlaceFurniture.StandingSprite("places/cardboard", 80, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(80f, 60f), ContentArt.Sand.Darken(0.1f), 4f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(60f, 4f), ContentArt.Cocoa.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Three peaks, 46, 48 and 46 pixels high, with dips to 24 between them. The 76 pixel base
    /// leaves 2 pixels free on either side of the 80 pixel canvas.
    /// </summary>
    private static Sprite? CrownSprite() => PlaceFurniture.StandingSprite("places/paper-crown", 80, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon(
            [new(c.X - 38f, bottom), new(c.X + 38f, bottom), new(c.X + 38f, bottom - 46f), new(c.X + 19f, bottom - 24f),
                new(c.X, bottom - 48f), new(c.X - 19f, bottom - 24f), new(c.X - 38f, bottom - 46f)], ContentArt.Sand.Darken(0.1f), 3f)) with { Shadow = true },
    ]);

    private static Sprite? StarSprite() => GrownArt.Standing("places/paper-star", 70, 70, STAR_GROW, (c, bottom) =>
        [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 35f), 34f, 15f), ContentArt.Sand.Darken(0.1f), 3f)) with { Shadow = true }]);

    /// <summary>
    /// The parts overlap so no gap shows: the base reaches 12 pixels up, the neck runs from 11 to
    /// 33 and the knob from 30 to 54, just inside the 55 pixel canvas.
    /// </summary>
    private static Sprite? StampSprite() => PlaceFurniture.StandingSprite("places/stamp", 40, 55, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(40f, 12f), ContentArt.Coral, 3f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(12f, 22f), ContentArt.Cocoa, 3f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 42f), 12f, ContentArt.Cocoa.Lighten(0.2f))),
    ]);

    private static Sprite? OfficeStampSprite() => PlaceFurniture.StandingSprite("places/office-stamp", 45, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(45f, 10f), ContentArt.Slate, 2f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(30f, 12f), ContentArt.Teal, 3f)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 22f), new Vector2(c.X, bottom - 38f), 5f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 42f), new Vector2(28f, 14f), ContentArt.Teal)),
    ]);

    /// <summary>
    /// The dot comes last because it lies over the right end of the lowest line.
    /// </summary>
    private static Sprite? PaperSprite() => PlaceFurniture.StandingSprite("places/paper", 52, 62, (c, bottom) =>
    [
        // A sheet standing on its edge with its lines of writing, so it reads as paper and not a plank.
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(46f, 58f), Color.White, 3f)) with { Shadow = true },
        .. new[] { 14f, 24f, 34f, 44f }.Select(y => VectorShape.RoundedRectangle(new Vector2(c.X - 2f, bottom - y), new Vector2(30f, 3f), ContentArt.Sky.Darken(0.1f), 1.5f) with { OutlineWidth = 0f }),
        VectorShape.Circle(new Vector2(c.X + 12f, bottom - 12f), 5f, ContentArt.Berry.Lighten(0.2f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The shaft is drawn first, so the handle hides where it begins.
    /// </summary>
    private static Sprite? ScrewdriverSprite() => PlaceFurniture.StandingSprite("places/screwdriver", 84, 42, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 2f, bottom - 21f), new Vector2(c.X + 38f, bottom - 21f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 21f), new Vector2(c.X - 6f, bottom - 21f), 19f, ContentArt.Lemon)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X - 14f, bottom - 21f), new Vector2(28f, 4f), ContentArt.Lemon.Darken(0.25f), 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The planks meet exactly: the lower spans 0.5 to 19.5 pixels and the upper 19.5 to 38.5,
    /// within a height of 40.
    /// </summary>
    private static Sprite? WoodSprite() => PlaceFurniture.StandingSprite("places/wood", 84, 40, (c, bottom) =>
    [
        // Two planks stacked, their grain and a ringed end showing.
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(82f, 19f), ContentArt.Sand, 5f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 3f, bottom - 29f), new Vector2(74f, 19f), ContentArt.Sand.Darken(0.08f), 5f)),
        VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 10f), new Vector2(44f, 3f), ContentArt.Cocoa.Lighten(0.3f), 1.5f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 29f), new Vector2(40f, 3f), ContentArt.Cocoa.Lighten(0.3f), 1.5f) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 36f, bottom - 10f), 5f, ContentArt.Cocoa.Lighten(0.35f)) with { OutlineWidth = 1.5f, Outline = ContentArt.Cocoa },
    ]);

    /// <summary>
    /// The name does two jobs: it completes the sprite's name, as in "places/card-star", and it
    /// picks the mark. Only "star" gives a star; any other name gives a circle in the mark colour.
    /// </summary>
    private static Sprite? CardSprite(string name, Color mark) => PlaceFurniture.StandingSprite("places/card-" + name, 60, 45, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22.5f), new Vector2(60f, 45f), ContentArt.Cream, 5f)) with { Shadow = true },
        name == "star"
            ? ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 22.5f), 15f, 7f), mark, 2f))
            : ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 22.5f), 12f, mark)),
    ]);

    /// <summary>
    /// The hull narrows from 80 pixels at the top to 52 at the bottom, and the sail starts 2 pixels
    /// above it.
    /// </summary>
    private static Sprite? BoatSprite() => PlaceFurniture.StandingSprite("places/toy-boat", 80, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - 22f), new(c.X + 40f, bottom - 22f), new(c.X + 26f, bottom), new(c.X - 26f, bottom)], ContentArt.Sand, 3f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 2f, bottom - 24f), new(c.X - 2f, bottom - 50f), new(c.X + 22f, bottom - 26f)], ContentArt.Sky, 3f)),
    ]);

    /// <summary>
    /// The roof starts at 48 pixels, 2 below the top of the body, so no seam shows; it overhangs
    /// the walls by 5 on each side and its tip touches the canvas top at 75.
    /// </summary>
    private static Sprite? BirdhouseSprite() => PlaceFurniture.StandingSprite("places/birdhouse", 60, 75, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(50f, 50f), ContentArt.Sand, 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, bottom - 48f), new(c.X + 30f, bottom - 48f), new(c.X, bottom - 75f)], ContentArt.Coral, 3f)),
        VectorShape.Circle(new Vector2(c.X, bottom - 28f), 8f, ContentArt.Cocoa) with { OutlineWidth = 0f },
    ]);
}
