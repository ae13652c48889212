using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using Resources = Engine.Resources.Resources;

namespace Lumora.Content.Places.Lake;

/// <summary>
/// The lake's water with a dock: a rod at the dock's end whose line hangs in the water, a worm on its line that now and
/// then brings up a goldfish or an old boot instead of a fish, and a coloured lure that tints its fish.
/// </summary>
public static class LakeFishing
{
    public const string FOLDER = "Places/Lake/";
    public const string FISH_PATH = FOLDER + "Fish";
    public const string GOLDFISH_PATH = FOLDER + "Goldfish";
    public const string BOOT_PATH = FOLDER + "Boot";
    public const string FISH_GUID = "cc0c0d9b-03f6-4bc5-88fa-ae6291f9b2ce";
    public const string GOLDFISH_GUID = "5494a315-94f8-44ff-b68c-2e0b7fa04a46";
    public const string BOOT_GUID = "1e494084-49ba-4e9e-9b62-ef811227dd0c";
    public const string ROD_SKELETON = "Skeletons/FishingRod/FishingRod";
    public const string HOOK_BONE = "Hook";
    public const string ROD_NAME = "Fishing Rod";
    public const string WORM_NAME = "Worm Bait";
    public const string LURE_NAME = "Lure Bait";
    public const string ROD_GUID = "54ca5c0f-94c7-4390-9227-8fde939e6021";
    public const string BAIT_AREA_GUID = "448f0d89-f084-4e9a-98ea-7af15ecbf159";
    public const string WATER_GUID = "4a1c9b24-20d0-456a-8807-05b390d26067";
    public const string WORM_GUID = "3793cf5e-f4d3-4c6d-b55d-7e860d34b745";
    public const string WORM_HOOK_GUID = "5e8db9e9-8efb-4bce-a702-7e0470ab0bb0";
    public const string LURE_GUID = "656522ca-c129-4b27-8e93-58737d2ad8db";
    public const string LURE_HOOK_GUID = "fe2782e7-7fa7-4881-9110-20790deb833d";
    public const string DOCK_GUID = "73ffbf0d-6e85-4ceb-9bfc-85c5604ed157";

    public const float WATER_LEFT = 0.5f;
    public const float WATER_RIGHT = HALF_WIDTH_OF_PLACE - 0.2f;

    /// <summary>The lake's surface above the ground line, and how far its bed lies below it.</summary>
    public const float SURFACE_HEIGHT = 1.4f;
    public const float BED_DEPTH = 0.4f;
    public const float DOCK_X = -0.4f;
    public const float DOCK_HEIGHT = 1.5f;
    public const float ROD_X = 0.3f;

    /// <summary>Where the cast line's end hangs in the water from the rod's foot, as the rod's skeleton draws it.</summary>
    public static readonly Vector2 LineEnd = new(1.97f, 0.3f + 1.38f - 2.6f);

    public static readonly string[] TemplateGuids = [FISH_GUID, GOLDFISH_GUID, BOOT_GUID];

    private const float HALF_WIDTH_OF_PLACE = LakeScene.HALF_WIDTH;
    private const int WATER_ORDER = -20;
    private const int ROD_ORDER = 8;
    private const float FISH_GROW = 1.12f;
    private static readonly Color s_water = new(0.3f, 0.62f, 0.86f, 0.55f);

    public static void RegisterTemplates()
    {
        Catch<LevelItem>(FISH_PATH, FISH_GUID, ContentArt.Sky.Lighten(0.3f), tintable: true);
        Catch<LevelItem>(GOLDFISH_PATH, GOLDFISH_GUID, ContentArt.Lemon, tintable: false);
        PlaceKit.RegisterItem<LevelItem>(BOOT_PATH, BOOT_GUID, 76, 72, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 40f), new Vector2(44f, 60f), ContentArt.Cocoa, 7f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 12f), new Vector2(62f, 22f), ContentArt.Cocoa.Darken(0.1f), 9f)),
        ], (root, _) =>
        {
            root.GetComponent<CShape>()!.cShapeModel = BootOutline();
            BaitPoint(root, new Vector2(0.34f, 0.12f));
        });
        Resources.Register(LevelFishingRodBaitAltTargets.RESOURCE_PATH, new LevelFishingRodBaitAltTargets
        {
            targets = [new PDPrefabReference { prefabGuid = GOLDFISH_GUID }, new PDPrefabReference { prefabGuid = BOOT_GUID }],
        });
    }

    public static void Build(float groundTop)
    {
        var water = Water(groundTop);
        Dock(groundTop);
        var rod = Rod(new Vector2(ROD_X, groundTop + DOCK_HEIGHT), water, groundTop + SURFACE_HEIGHT);
        Bait<LevelFishingRodBait>(WORM_NAME, WORM_GUID, WORM_HOOK_GUID, rod._baitArea!.SceneObject, Vector2.Zero, ContentArt.Coral, useAltTargets: true);
        var lure = Bait<LevelFishingRodColoredBait>(LURE_NAME, LURE_GUID, LURE_HOOK_GUID, null, new Vector2(DOCK_X - 0.7f, groundTop + DOCK_HEIGHT), ContentArt.Lilac, useAltTargets: false);
        var colour = lure.SceneObject.AddComponent<LevelRuntimeColoredSpriteHandler>();
        colour._spriteRenderer = lure.GetComponent<SpriteView>();
        colour.SetColor(ContentArt.Lilac, WembSpriteColorType.None, false);
        lure._runtimeColoredSpriteHandler = colour;
    }

    // A fish seen from the side, nose to the right, drawn a little bigger than its shapes; a catch hangs head down from
    // the bait.
    private static void Catch<T>(string path, string guid, Color color, bool tintable)
        where T : LevelItem, new() => PlaceKit.RegisterItem<T>(path, guid, 76, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 6f, bottom - 20f), new Vector2(56f, 32f), color)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 20f, bottom - 20f), new Vector2(c.X - 36f, bottom - 36f), new Vector2(c.X - 36f, bottom - 4f)], color.Darken(0.1f), 4f)),
        VectorShape.Circle(new Vector2(c.X + 22f, bottom - 24f), 3.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ], (root, _) =>
    {
        if (tintable)
        {
            root.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = root.GetComponent<SpriteView>();
        }

        // A slim fish is pressed a finger wide round its picture.
        root.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f * FISH_GROW, height = 2f * PlaceKit.MIN_TOUCH_RADIUS, offset = new Vector2(0f, 0.2f * FISH_GROW) };
        BaitPoint(root, new Vector2(0.34f, 0.2f) * FISH_GROW);
    }, grow: FISH_GROW);

    // The catch bites the bait with this point (the fish's nose, the boot's toe) and hangs above it.
    private static void BaitPoint(SceneObject root, Vector2 local)
    {
        var point = new SceneObject("Bait Point", root.Transform);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        root.AddComponent<LevelFishingRodTargetItemHandler>()._baitPoint = point.Transform;
    }

    // The boot's leg and sole, as drawn (units up from its base, the outline's width included), each way a finger wide.
    // Its hit shape turns with it as it hangs head down and lies flat again, so the finger finds the boot on its picture
    // and the worm it hangs from wherever the boot leaves the worm showing.
    private static CShapeModel BootOutline()
    {
        var model = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        model.SetCustomPolygon([
        [
            new(-0.29f, -0.02f), new(0.37f, -0.02f), new(0.37f, 0.25f), new(0.2f, 0.25f),
            new(0.2f, 0.72f), new(-0.28f, 0.72f), new(-0.28f, 0.2f), new(-0.29f, 0.2f),
        ]
        ]);
        return model;
    }

    private static LevelWaterArea Water(float groundTop)
    {
        var width = WATER_RIGHT - WATER_LEFT;
        var height = SURFACE_HEIGHT + BED_DEPTH;
        var lake = new SceneObject("Lake Water");
        lake.Transform.Position = new Vector3((WATER_LEFT + WATER_RIGHT) / 2f, groundTop + SURFACE_HEIGHT - height / 2f, 0f);
        var view = lake.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("lake/water", (int)(width * ContentArt.PIXELS_PER_UNIT), (int)(height * ContentArt.PIXELS_PER_UNIT), c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(width * ContentArt.PIXELS_PER_UNIT, height * ContentArt.PIXELS_PER_UNIT), ContentArt.Sky.Lighten(0.1f), 30f) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(-width * 40f, -height * 45f), c + new Vector2(width * 40f, -height * 45f), 5f, ContentArt.Cream.WithAlpha(0.7f)) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(width * 20f, height * 30f), new Vector2(140f, 26f), ContentArt.Leaf.Darken(0.2f).WithAlpha(0.6f)) with { OutlineWidth = 0f },
        ], margin: 0);
        view.SortingOrder = WATER_ORDER;
        lake.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };
        lake.AddComponent<PDSceneObject>().SetSceneGuid(WATER_GUID);
        var area = lake.AddComponent<LevelWaterArea>()!;
        area._waterColor = s_water;
        area._deepWaterYPosition = groundTop - BED_DEPTH;
        area._waterLinePrefab = TemplateRegistry.Find(Park.ParkPool.WATER_LINE_TEMPLATE);
        return area;
    }

    private static void Dock(float groundTop)
    {
        var dock = PlaceFurniture.Furniture("Lake Dock", new Vector2(DOCK_X, groundTop), PlaceFurniture.StandingSprite("lake/dock", 240, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 155f), new Vector2(240f, 26f), ContentArt.Sand.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        PlaceFurniture.Area<LevelDropArea>("Lake Dock Top", dock, DOCK_GUID, new Vector2(-0.3f, DOCK_HEIGHT + PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.6f, PlaceFurniture.AREA_THICKNESS)).AllowOverlappingItems = true;
    }

    private static LevelFishingRod Rod(Vector2 foot, LevelWaterArea water, float surfaceY)
    {
        var obj = new SceneObject(ROD_NAME);
        obj.Transform.Position = new Vector3(foot, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(ROD_GUID);
        // The rod is pressed anywhere between its foot and its tip.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.2f, height = 1.8f, offset = new Vector2(1f, 0.9f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ROD_ORDER;
        var skeleton = new SceneObject("Fishing Rod Skeleton", obj.Transform);
        var player = skeleton.AddComponent<RigPlayer>()!;
        player.InitialAnimation = LevelFishingRod.IDLE_ANIMATION;
        player.Data = Resources.Load<RigData>(ROD_SKELETON);
        skeleton.AddComponent<RigMeshView>()!.SortingOrder = ROD_ORDER;
        skeleton.AddComponent<LitSpine>();

        // The line's end rides on the skeleton: short and out of the water at rest, in the water once cast, so the
        // bait and its catch come up with it when the rod pulls.
        var line = new SceneObject("Fishing Rod Line End", obj.Transform);
        line.Transform.LocalPosition = new Vector3(LineEnd, 0f);
        var follow = line.AddComponent<BoneFollow>()!;
        follow.Player = player;
        follow.BoneName = HOOK_BONE;
        line.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.8f, offset = new Vector2(0f, -0.3f) };
        line.AddComponent<PDSceneObject>().SetSceneGuid(BAIT_AREA_GUID);
        var baitArea = line.AddComponent<LevelFishingRodBaitArea>();

        var spawn = new SceneObject("Fishing Rod Fish Start", obj.Transform);
        spawn.Transform.LocalPosition = new Vector3(LineEnd + new Vector2(3f, -0.4f), 0f);

        var rod = obj.AddComponent<LevelFishingRod>();
        rod._skeletonAnimation = player;
        rod._baitArea = baitArea;
        rod._targetSpawnPoint = spawn.Transform;
        rod._waterArea = water;
        rod._waterYPosition = surfaceY;
        rod._gameSoundPlayer = obj.AddComponent<GameSoundPlayer>();
        return rod;
    }

    // A bait hangs from its top; its catch hangs from the hook below it.
    private static T Bait<T>(string name, string guid, string hookGuid, SceneObject? area, Vector2 position, Color color, bool useAltTargets)
        where T : LevelFishingRodBait, new()
    {
        var obj = new SceneObject(name, area?.Transform);
        if (area is null)
        {
            obj.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            obj.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        }

        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        // Bigger than life on its line: a wriggling worm, or a little fish of a lure with its tail, so the two tell apart.
        var bait = PlaceKit.Dress<T>(obj, "lake/" + name.ToLowerInvariant().Replace(' ', '-'), 60, 40, (c, bottom) => typeof(T) == typeof(LevelFishingRodColoredBait)
            ?
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 38f), new Vector2(c.X, bottom - 24f), 2f, ContentArt.Slate)),
                ContentArt.Styled(VectorShape.Polygon([new(c.X + 16f, bottom - 12f), new(c.X + 31f, bottom - 25f), new(c.X + 31f, bottom)], color.Darken(0.15f), 3f)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 5f, bottom - 12f), new Vector2(52f, 24f), color)),
                VectorShape.Circle(new Vector2(c.X - 20f, bottom - 15f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            ]
            :
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 38f), new Vector2(c.X, bottom - 22f), 2f, ContentArt.Slate)),
                .. new[] { -20f, -7f, 7f, 20f }.Select((x, i) => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + x, bottom - (i % 2 == 0 ? 10f : 16f)), 9f, color))),
                VectorShape.Circle(new Vector2(c.X + 22f, bottom - 12f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            ]);
        obj.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.44f, offset = new Vector2(0f, 0.2f) };
        var top = new SceneObject(name + " Hang Point", obj.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var hook = PlaceFurniture.Area<LevelDropArea>(name + " Hook", obj, hookGuid, new Vector2(0f, -0.05f), new Vector2(0.5f, 0.5f));
        hook.CanConsumeItemAction += (LevelItem item, ref bool canConsume) => canConsume &= item.GetComponent<LevelFishingRodTargetItemHandler>() is not null;
        bait._hangPoint = top.Transform;
        bait._targetDropArea = hook;
        bait._useAltTargets = useAltTargets;
        bait._targetPrefab = new PDPrefabReference { prefabGuid = FISH_GUID };
        return bait;
    }
}
