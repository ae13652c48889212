using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.Level.HintBubble;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's gadgets: a baking table with dough and a star mould that make a cookie when one is put on the other (a
/// thought bubble over the mould suggests it until it is done), a pallet that stacks crates into a neat column, and a
/// belt that carries what is put on it to its end, where it drops into a hatch to the room. The room's side of the
/// hatch is a sill on its wall.
/// </summary>
public static class ParkGadgets
{
    public const string TEMPLATES_FOLDER = "Level/Gadgets/";

    public const string DOUGH_GUID = "8075267f-2daa-48d0-87d1-c2b880510905";
    public const string MOULD_GUID = "b2da98ba-86e3-489f-bcae-92ce2b280e1d";
    public const string COOKIE_GUID = "4cdecced-3a20-4816-ac62-d7586d1893ab";

    /// <summary>The gadgets' rows of the template table.</summary>
    public static readonly string[] TemplateGuids = [DOUGH_GUID, MOULD_GUID, COOKIE_GUID];

    public const string DOUGH_SCENE_GUID = "59d99e2a-360e-45a3-b1ee-95c9f1dd7d77";
    public const string MOULD_SCENE_GUID = "cc4180fc-2a3f-4ce2-b850-40d9e2809589";
    public const string CONVEYOR_GUID = "b3baccf7-e1e4-4f3f-be39-57b53776f6a6";
    public const string PARK_HATCH_GUID = "ecbf6c01-35c3-4be8-bbf8-2c65dbe1b9c5";
    public const string ROOM_HATCH_GUID = "45fcc6d9-5fd2-4e2b-ba5f-3cf943b38fac";

    /// <summary>The crafting suggestion of dough on the mould; past the tools' numbers, which key the tools' own suggestions.</summary>
    public const int MOULD_MATCH_ID = 100;
    public const int DOUGH_SUB_MATCH_ID = 1;

    public const float TABLE_X = -2.3f;
    public const float STACKER_X = 2.9f;
    public const float CONVEYOR_LEFT = 9.1f;
    public const float CONVEYOR_RIGHT = 12.8f;
    public const float CONVEYOR_HEIGHT = 1.2f;
    public const float ROOM_HATCH_X = -8.2f;
    public const float ROOM_HATCH_HEIGHT = 2.6f;
    public const int MAX_CRATES = 4;

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    private const float BELT_AREA_DEPTH = 0.3f;
    /// <summary>How far the belt's drop area stops short of the frame's ends.</summary>
    private const float BELT_AREA_INSET = 0.1f;
    // Texture units a second: with this many stripes along the belt, things travel about 0.6 units a second.
    private const float BELT_SPEED = 1.2f;
    private const float BELT_STRIPES = 7f;
    private const int GADGET_ORDER = 0;
    private const int STACKER_PRIORITY = 10;
    private const int BUBBLE_ORDER = 60;

    // Between the toys of the park, where the two loose crates stand.
    private static readonly float[] s_looseCrateXs = [0.3f, 6.7f];

    private static readonly (string Name, string SceneGuid, string TopGuid, Color Color)[] s_crates =
    [
        ("Sand Crate", "c5557574-83de-4f66-bb64-e1d8c9399565", "ad299d6b-0f85-450b-8277-9ab03c55b1ce", ContentArt.Sand),
        ("Coral Crate", "8abac460-4673-4e78-854e-41dffc56290f", "cb727b88-4e0c-4d4a-9eb6-249b14a996d9", ContentArt.Coral),
        ("Sky Crate", "3345c0ca-b105-4dd2-8f41-00bdf573e4c1", "b93a3628-ac57-4efb-ae4c-00da22c4124e", ContentArt.Sky),
        ("Leaf Crate", "7645192f-f186-44e9-af4b-842102e191bc", "296a68a6-ec20-4289-9baa-2c7e3d2557f2", ContentArt.Leaf),
    ];

    /// <summary>The templates of dough, mould and cookie, and the hint bubble's.</summary>
    public static void RegisterTemplates()
    {
        RegisterTemplate("Dough", DOUGH_GUID, obj =>
        {
            var sceneObject = Dress(obj, DoughSprite(), Box(0.9f, 0.4f));
            obj.AddComponent<LevelRecipeItemHandler>();
            var target = obj.AddComponent<RecipeHintTarget>()!;
            target.MatchId = MOULD_MATCH_ID;
            target.SubMatchId = DOUGH_SUB_MATCH_ID;
            AddTop(obj, 0.4f, 0.8f, null);
            return sceneObject;
        });
        RegisterTemplate("Star Mould", MOULD_GUID, obj =>
        {
            var sceneObject = Dress(obj, MouldSprite(), Box(1.1f, 0.35f));
            obj.AddComponent<LevelRecipeItemHandler>();
            obj.AddComponent<RecipeHint>()!.MatchId = MOULD_MATCH_ID;
            AddTop(obj, 0.35f, 1f, null);
            return sceneObject;
        });
        RegisterTemplate("Star Cookie", COOKIE_GUID, obj => Dress(obj, CookieSprite(), Box(0.8f, 0.7f)));
        TemplateRegistry.Register(LevelHintBubble.TEMPLATE_PATH, BuildBubble);
    }

    /// <summary>The park's gadgets.</summary>
    public static void BuildPark(float groundTop)
    {
        using var build = Objects.BeginBuild();
        BakingTable(new Vector2(TABLE_X, groundTop));
        Stacker(new Vector2(STACKER_X, groundTop));
        Conveyor(groundTop);
        // Right under where the belt lets things fall, so a star as wide as the opening goes in whole.
        var hatch = Hatch(new Vector2(CONVEYOR_RIGHT - BELT_AREA_INSET + ConveyorEnd.PUSH_PAST_END, groundTop));
        hatch.TargetLevelType = LevelType.ModernHouse_F1_L30;
    }

    /// <summary>The room's side of the hatch: a sill on the wall where what was sent comes out, and from where it goes back.</summary>
    public static void BuildRoom(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var sprite = ContentArt.Sprite("gadgets/wall-hatch", 150, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 120f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(112f, 78f), ContentArt.Ink, 14f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 50f), new Vector2(160f, 18f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]);
        var hatch = PlaceFurniture.Furniture("Wall Hatch", new Vector2(ROOM_HATCH_X, groundTop + ROOM_HATCH_HEIGHT), sprite);
        hatch.GetComponent<SpriteView>()!.SortingOrder = GADGET_ORDER - 1;
        var sill = PlaceFurniture.Area<ParkHatch>("Hatch Sill", hatch, ROOM_HATCH_GUID, new Vector2(0f, -0.5f + THICKNESS / 2f), new Vector2(1.5f, THICKNESS));
        sill.TargetLevelType = LevelType.Park_L40;
    }

    private static void RegisterTemplate(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress)
    {
        TemplateRegistry.Register(TemplatePath(name), root =>
        {
            var sceneObject = dress(root);
            root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = prefabGuid;
            prefab.SceneObjects = [sceneObject];
        });
    }

    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>A counter with the dough and the mould lying on it, tall enough to stand out behind the toys.</summary>
    private static void BakingTable(Vector2 position)
    {
        const int WIDTH = 220;
        const int HEIGHT = 150;
        var sprite = PlaceFurniture.StandingSprite("gadgets/baking-table", WIDTH, HEIGHT, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 22f), new Color(0f, 0f, 0f, VectorShape.SHADOW_ALPHA)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(WIDTH - 20f, 132f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(WIDTH - 70f, 80f), ContentArt.Lilac.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(WIDTH, 20f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]);
        var table = PlaceFurniture.Furniture("Baking Table", position, sprite);
        var top = PlaceFurniture.Area<LevelDropArea>("Baking Table Top", table, "6d8443d5-3f90-46e2-b82d-365bdc7d8b74", new Vector2(0f, 1.5f - THICKNESS / 2f), new Vector2(2.1f, THICKNESS));
        PlaceFurniture.Area<LevelUndroppableArea>("Baking Table Front", table, null, new Vector2(0f, 0.7f), new Vector2(2.1f, 1.4f));
        PlaceTemplate("Dough", DOUGH_SCENE_GUID, top.Transform, new Vector3(-0.5f, THICKNESS / 2f, 0f));
        PlaceTemplate("Star Mould", MOULD_SCENE_GUID, top.Transform, new Vector3(0.45f, THICKNESS / 2f, 0f));
    }

    private static void PlaceTemplate(string name, string sceneGuid, Transform parent, Vector3 localPosition)
    {
        if (TemplateRegistry.Find(TemplatePath(name)) is not { } template || Objects.Instantiate(template, parent) is not { } instance)
        {
            Log.Error($"ParkGadgets: no template[{name}]");
            return;
        }

        instance.Name = name;
        instance.Transform.LocalPosition = localPosition;
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);

        // New in a park that players may have saved before: kept, not taken for something the player removed.
        instance.AddComponent<PDNewSceneItem>();
    }

    /// <summary>A pallet whose tall catch zone stacks crates: each lands on the one below, up to four.</summary>
    private static void Stacker(Vector2 position)
    {
        var pallet = PlaceFurniture.Furniture("Pallet", position, PlaceFurniture.StandingSprite("gadgets/pallet", 140, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(140f, 24f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        var foot = PlaceFurniture.Area<LevelDropArea>("Pallet Top", pallet, "300398ca-9a8e-4e6f-a4fa-5737228392be", new Vector2(0f, 0.24f - THICKNESS / 2f), new Vector2(1.3f, THICKNESS));
        foot.CenterItems = true;
        var stacker = new SceneObject("Crate Stacker", pallet.Transform);
        stacker.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        stacker.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 3.4f };
        var linker = stacker.AddComponent<LevelDropAreaStacker>()!;
        linker.LinkedDropArea = foot;
        linker.MaxItemsInStack = MAX_CRATES;
        linker.SortPriority = STACKER_PRIORITY;

        // Two crates start in the column, two lie beside the toys to be stacked.
        var below = foot.Transform;
        for (var i = 0; i < s_crates.Length; i++)
        {
            var (name, sceneGuid, topGuid, color) = s_crates[i];
            if (i < 2)
            {
                below = Crate(name, sceneGuid, topGuid, color, below, new Vector2(0f, THICKNESS / 2f)).Transform;
            }
            else
            {
                Crate(name, sceneGuid, topGuid, color, null, new Vector2(s_looseCrateXs[i - 2], position.Y));
            }
        }
    }

    // On the given area at a local place, or standing free at a world place.
    private static LevelDropArea Crate(string name, string sceneGuid, string topGuid, Color color, Transform? area, Vector2 position)
    {
        const int SIZE = 90;
        const int HEIGHT = 70;
        var sprite = PlaceFurniture.StandingSprite($"gadgets/{name}", SIZE, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(SIZE, HEIGHT), color)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(SIZE - 24f, 10f), color.Darken(0.25f), 4f) with { OutlineWidth = 0f },
        ]);
        var crate = new SceneObject(name, area);
        if (area is null)
        {
            crate.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            crate.Transform.LocalPosition = new Vector3(position, 0f);
        }

        crate.AddComponent<SpriteView>()!.Sprite = sprite;
        crate.AddComponent<CShape>()!.cShapeModel = Box(SIZE / 100f, HEIGHT / 100f);
        crate.AddComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        crate.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        crate.AddComponent<LevelItem>();
        var top = AddTop(crate, HEIGHT / 100f, SIZE / 100f - 0.1f, topGuid);
        top.CenterItems = true;

        // The next crate is as wide as this one, wider than its top.
        top.MaxItemsWidth = SIZE / 100f + 0.2f;
        return top;
    }

    /// <summary>A belt on legs carrying things to the right, where they drop into the hatch.</summary>
    private static void Conveyor(float groundTop)
    {
        var width = CONVEYOR_RIGHT - CONVEYOR_LEFT;
        var pixelsWide = (int)(width * ContentArt.PIXELS_PER_UNIT);
        var frameHeight = (int)(CONVEYOR_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var frame = PlaceFurniture.StandingSprite("gadgets/conveyor", pixelsWide, frameHeight, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(pixelsWide, 22f), new Color(0f, 0f, 0f, VectorShape.SHADOW_ALPHA)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - pixelsWide / 2f + 30f, bottom - frameHeight / 2f), new Vector2(20f, frameHeight), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + pixelsWide / 2f - 30f, bottom - frameHeight / 2f), new Vector2(20f, frameHeight), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - pixelsWide / 2f + 18f, bottom - frameHeight + 14f), new Vector2(c.X + pixelsWide / 2f - 18f, bottom - frameHeight + 14f), 18f, ContentArt.Slate.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - pixelsWide / 2f + 18f, bottom - frameHeight + 14f), 10f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + pixelsWide / 2f - 18f, bottom - frameHeight + 14f), 10f, ContentArt.Lemon)),
        ]);
        var conveyor = PlaceFurniture.Furniture("Conveyor", new Vector2((CONVEYOR_LEFT + CONVEYOR_RIGHT) / 2f, groundTop), frame);
        var sound = conveyor.AddComponent<GameSoundPlayer>()!;

        // The belt's stripes repeat, so its texture scrolls without a seam.
        var beltSprite = ContentArt.Sprite("gadgets/conveyor-belt", 100, 16, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(100f, 16f), ContentArt.Ink.Lighten(0.15f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c, new Vector2(16f, 16f), ContentArt.Ink.Lighten(0.45f), 0f) with { OutlineWidth = 0f },
        ], margin: 0);
        if (beltSprite is not null)
        {
            beltSprite.Texture.Wrap = TextureWrap.Repeat;
        }

        var belt = new SceneObject("Belt", conveyor.Transform);
        belt.Transform.LocalPosition = new Vector3(0f, CONVEYOR_HEIGHT - 0.06f, 0f);
        belt.Transform.LocalScale = new Vector3((width - 0.36f), 1f, 1f);
        var beltView = belt.AddComponent<SpriteView>()!;
        beltView.Sprite = beltSprite;
        beltView.SortingOrder = 1;
        beltView.OwnMaterial().SetUvScale(Shaders.MAIN_TEXTURE, new Vector2(BELT_STRIPES, 1f));

        var area = PlaceFurniture.Area<LevelConveyorDropArea>("Conveyor Belt", conveyor, CONVEYOR_GUID,
            new Vector2(0f, CONVEYOR_HEIGHT - BELT_AREA_DEPTH / 2f), new Vector2(width - 2f * BELT_AREA_INSET, BELT_AREA_DEPTH));
        area.RendererToAnimate = beltView;
        area.MovementDirection = Vector2.UnitX;
        area.MovementSpeed = BELT_SPEED;
        area.TileMovementType = TilingMovementType.WhenObjectsMoving;
        area.SoundPlayer = sound;
        area.SceneObject.AddComponent<ConveyorEnd>();
    }

    /// <summary>A chute on the ground: what falls in goes to the other side.</summary>
    private static ParkHatch Hatch(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("gadgets/hatch", 130, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(130f, 70f), ContentArt.Teal), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 62f), new Vector2(100f, 18f), ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 34f), new(c.X + 14f, bottom - 34f), new(c.X + 14f, bottom - 44f), new(c.X + 34f, bottom - 26f), new(c.X + 14f, bottom - 8f), new(c.X + 14f, bottom - 18f), new(c.X - 18f, bottom - 18f)], ContentArt.Cream, 2f)),
        ]);
        var hatch = PlaceFurniture.Furniture("Hatch", position, sprite);
        var area = PlaceFurniture.Area<ParkHatch>("Hatch Opening", hatch, PARK_HATCH_GUID, new Vector2(0f, 0.7f - THICKNESS / 2f), new Vector2(1.2f, THICKNESS));
        // The opening is a thin slot on top; a toy let go anywhere over the hatch a child sees goes in.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(hatch, new Vector2(1.3f, 0.7f));
        return area;
    }

    /// <summary>A drawn, touchable, saved level item; returns its saved-object component.</summary>
    private static PDSceneObject Dress(SceneObject obj, Sprite? sprite, CShapeModel model)
    {
        obj.AddComponent<SpriteView>()!.Sprite = sprite;
        obj.AddComponent<CShape>()!.cShapeModel = model;
        var sceneObject = obj.AddComponent<PDSceneObject>()!;
        obj.AddComponent<LevelItem>();
        return sceneObject;
    }

    private static LevelDropArea AddTop(SceneObject owner, float height, float width, string? guid) =>
        PlaceFurniture.Area<LevelDropArea>($"{owner.Name} Top", owner, guid, new Vector2(0f, height - THICKNESS / 2f), new Vector2(width, THICKNESS));

    private static CShapeModel Box(float width, float height) =>
        new() { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };

    private static Sprite? DoughSprite() => PlaceFurniture.StandingSprite("gadgets/dough", 90, 40, (c, bottom) =>
        [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(90f, 40f), ContentArt.Cream.Darken(0.05f))) with { Shadow = true }]);

    private static Sprite? MouldSprite() => PlaceFurniture.StandingSprite("gadgets/star-mould", 110, 35, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(110f, 35f), ContentArt.Slate.Lighten(0.3f))) with { Shadow = true },
        VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 17f), 15f, 7f), ContentArt.Slate, 1f) with { OutlineWidth = 0f },
    ]);

    private static Sprite? CookieSprite() => PlaceFurniture.StandingSprite("gadgets/star-cookie", 80, 70, (c, bottom) =>
        [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 37f), 40f, 19f), ContentArt.Sand, 4f)) with { Shadow = true }]);

    // A cloud with two small puffs trailing down-left, and the two pictures side by side.
    private static void BuildBubble(SceneObject root)
    {
        var cloud = ContentArt.Sprite("gadgets/hint-bubble", 330, 190, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-140f, 88f), 10f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-118f, 66f), 16f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(10f, -12f), new Vector2(300f, 160f), ContentArt.Cream, 70f)),
        ]);
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = cloud;
        view.SortingOrder = BUBBLE_ORDER;
        var bubble = root.AddComponent<LevelHintBubble>()!;
        bubble.LeftItem = Picture(root, "Left Item", -0.62f);
        bubble.RightItem = Picture(root, "Right Item", 0.82f);
        root.SetActive(false);
    }

    private static SpriteView Picture(SceneObject root, string name, float x)
    {
        var picture = new SceneObject(name, root.Transform);
        picture.Transform.LocalPosition = new Vector3(x, 0.12f, 0f);
        var view = picture.AddComponent<SpriteView>()!;
        view.SortingOrder = BUBBLE_ORDER + 1;
        return view;
    }
}
