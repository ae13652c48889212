/*
 * Fills build mode's catalogue by handing the template registry one builder per piece, along with
 * the JSON lists that sort the pieces into packs. WorldMapZone.Add calls Register before it lays
 * out its lots, whose preset handlers refer to the shop presets here by guid. Each builder dresses
 * an empty root with shapes, pictures and item components, and Template then stamps it with its
 * guid and gathers its persistent parts. Pieces refer to one another by guid alone: the two shops
 * name each other for turning, and each preset names the shop it holds. Pictures are drawn in
 * code, the shop's through ZoneBlockArt so that it shares the footprint's corners.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using Trov.World;

namespace Lumora.Content.World.Zone;

/// <summary>
/// What build mode's catalogue offers on the map's zone: the ice-cream shop (its door in front, or turned with its door
/// on the side), whose door opens its own furnishable shop, a flower box to hang on a shop's wall, and a park bench and
/// a flower bed to put on a floor or a roof.
/// </summary>
public static class ZoneCatalogue
{
    /// <summary>
    /// Template puts this before each name to form the registry key, and Register's check looks a
    /// key up the same way. The pack lists below hold the names without it.
    /// </summary>
    public const string FOLDER = "UGC/Items/";
    /// <summary>
    /// Each guid is stamped on its template's PDPrefab and is what presets and turning handlers
    /// store, so two pieces must never share one.
    /// </summary>
    public const string ICE_CREAM_GUID = "7c4e2a91-3b6d-4f58-9e07-a1d2c3b4e5f6";
    public const string ICE_CREAM_SIDE_GUID = "8d5f3b02-4c7e-4a69-8f18-b2e3d4c5f607";
    public const string BENCH_GUID = "9e604c13-5d8f-4b7a-9029-c3f4e5d6a718";
    public const string ICE_CREAM_PRESET_GUID = "af715d24-6e90-4c8b-a13a-d405f6e7b829";
    public const string FLOWER_PATCH_GUID = "6a3683aa-d880-441d-8082-3ea31db611a6";
    public const string SWEETS_PRESET_GUID = "024dac12-37e9-457f-b5d0-087a92469c76";
    public const string WINDOW_BOX_GUID = "5b1e7c3d-2f48-4a96-b0d7-9c8e6f4a2b13";
    /// <summary>
    /// The same names are written out by hand in TREE and in the pack lists below, so a rename has
    /// to be made in all of them.
    /// </summary>
    public const string SHOPS_PACK = "UGC_Shops";
    public const string PARK_PACK = "UGC_Park";

    /// <summary>
    /// Holds the guid of each template that Register adds, seven in all; a new template needs its
    /// guid added here too.
    /// </summary>
    public static readonly string[] TemplateGuids = [ICE_CREAM_GUID, ICE_CREAM_SIDE_GUID, BENCH_GUID, FLOWER_PATCH_GUID, ICE_CREAM_PRESET_GUID, SWEETS_PRESET_GUID, WINDOW_BOX_GUID];

    /// <summary>The shop's footprint: two cells wide, two deep, two tall (world units at scale 1).</summary>
    public const float SHOP_WIDTH = 2 * UGCConstants.UNIT_WIDTH;
    public const float SHOP_DEPTH = 2 * UGCConstants.UNIT_DEPTH;
    /// <summary>
    /// Counted in height units, not world units: _zHeight and GetSilhouette take it as it is, while
    /// pictures and positions multiply it by UNIT_HEIGHT.
    /// </summary>
    public const float SHOP_HEIGHT_UNITS = 2f;
    public const float PATCH_WIDTH = 2 * UGCConstants.UNIT_WIDTH;
    public const float PATCH_DEPTH = 2 * UGCConstants.UNIT_DEPTH;
    /// <summary>
    /// Both the hit box and the picture are sized from these two, so they change together.
    /// </summary>
    public const float WINDOW_BOX_WIDTH = 0.5f;
    public const float WINDOW_BOX_HEIGHT = 0.3f;

    // The flower bed's slant, in degrees: its front edge lies this far left of its back edge, as the lot's cells do.
    private const float PATCH_ANGLE = -50f;
    /// <summary>
    /// The tangent of 50 degrees, the sideways shift per unit of depth. The hit polygon uses this
    /// number and the mesh uses PATCH_ANGLE, so changing one without the other pulls the drawn bed
    /// away from its hit shape.
    /// </summary>
    private const float PATCH_SLANT = 1.1917536f;

    /// <summary>
    /// Each pack name here must equal the packName of one of the two lists below.
    /// </summary>
    private const string TREE = """
        { "nodes": { "Buildings": { "packNames": ["UGC_Shops", "UGC_Park"] } } }
        """;

    /// <summary>
    /// A prefabName is the name given to Template, without the folder. The turned shop is not
    /// listed, since it is reached by turning the front one, and the presets are not listed either,
    /// since the lots place them by guid.
    /// </summary>
    private const string SHOPS = """
        { "packName": "UGC_Shops", "iconName": "UGCShops", "hasProperLayoutData": false,
          "prefabDatas": [ { "section": "", "prefabName": "UGCIceCreamShop" }, { "section": "", "prefabName": "UGCWindowBox" } ] }
        """;

    private const string PARK = """
        { "packName": "UGC_Park", "iconName": "UGCPark", "hasProperLayoutData": false,
          "prefabDatas": [ { "section": "", "prefabName": "UGCBench" }, { "section": "", "prefabName": "UGCFlowerPatch" } ] }
        """;

    /// <summary>
    /// Adds the templates, the category data and the zone's art in one go; calling it again does
    /// nothing.
    /// </summary>
    public static void Register()
    {
        // The ice-cream shop is the first template added below, so finding it means that an
        // earlier call has already been here.
        if (TemplateRegistry.Find(FOLDER + "UGCIceCreamShop") is not null)
        {
            return;
        }

        // Each shop is given the other's guid as its turned form, so turning twice leads back to
        // the first. Only constants are passed, so neither needs the other to be registered before
        // it.
        Template("UGCIceCreamShop", ICE_CREAM_GUID, root => Shop(root, ICE_CREAM_SIDE_GUID, doorOnSide: false));
        Template("UGCIceCreamShopSide", ICE_CREAM_SIDE_GUID, root => Shop(root, ICE_CREAM_GUID, doorOnSide: true));
        Template("UGCBench", BENCH_GUID, Bench);
        Template("UGCFlowerPatch", FLOWER_PATCH_GUID, FlowerPatch);
        Template("UGCWindowBox", WINDOW_BOX_GUID, WindowBox);
        Template("UGCIceCreamShopPreset", ICE_CREAM_PRESET_GUID, root => ShopPreset(root, "UGCIceCreamShopPreset", ICE_CREAM_GUID));
        // This preset holds the ice-cream shop block with its door on the side; only the preset's
        // own name and guid set it apart.
        Template("UGCSweetsShopPreset", SWEETS_PRESET_GUID, root => ShopPreset(root, "UGCSweetsShopPreset", ICE_CREAM_SIDE_GUID));
        Resources.Register(LevelMakerItemsCategoriesData.UGC_PATH, new LevelMakerItemsCategoriesData
        {
            Name = "UGCItemsCategories",
            _itemsCategoriesTextAsset = new TextAsset("UGCItemsCategories", TREE),
            _itemsPacksTextAssets = [new TextAsset(SHOPS_PACK, SHOPS), new TextAsset(PARK_PACK, PARK)],
        });
        ZoneUi.RegisterArt();
    }

    /// <summary>
    /// Wraps a builder so that its root ends up as a complete prefab.
    /// </summary>
    private static void Template(string name, string guid, Action<SceneObject> dress) => TemplateRegistry.Register(FOLDER + name, root =>
    {
        // Dressing has to come first: the search below finds only the PDSceneObjects that exist by
        // then, the shop's two item parents among them. Inactive objects are searched as well, so
        // a part that starts switched off is not missed.
        dress(root);
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [.. root.GetComponentsInChildren<PDSceneObject>(includeInactive: true)];
    });

    /// <summary>
    /// Builds either form of the shop; doorOnSide picks the picture, the place of the night light
    /// and whether the side wall takes hung items.
    /// </summary>
    private static void Shop(SceneObject root, string turnedGuid, bool doorOnSide)
    {
        root.AddComponent<TrovSortingGroup>();
        root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelTransformPDHandler>();

        // The shop has two shapes: this box covers only the ground it stands on, while the root's
        // polygon below follows the whole visible block, walls and roof included.
        var bottom = new SceneObject("BottomCShape", root.Transform);
        bottom.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SHOP_WIDTH, height = SHOP_DEPTH };
        var silhouette = UGCGridItem.GetSilhouette(Vector2.Zero, SHOP_WIDTH, SHOP_DEPTH, SHOP_HEIGHT_UNITS);
        var hit = root.AddComponent<CShape>();
        hit.cShapeModel = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        hit.cShapeModel.SetCustomPolygon([silhouette]);

        var art = new SceneObject("Art", root.Transform);
        // The sprite is drawn around the middle of its silhouette, but the root sits at the middle
        // of the footprint, so the picture is shifted by the difference.
        art.Transform.LocalPosition = new Vector3(ZoneBlockArt.Center(SHOP_WIDTH, SHOP_DEPTH, SHOP_HEIGHT_UNITS * UGCConstants.UNIT_HEIGHT), 0f);
        art.AddComponent<SpriteView>().Sprite = ShopSprite(doorOnSide);
        var grid = new SceneObject("Grid", root.Transform);
        // The centre of the flat footprint, raised by the shop's full height, puts the grid on the
        // roof. Its order of 1 draws it over the shop's picture.
        grid.Transform.LocalPosition = new Vector3(ZoneBlockArt.Center(SHOP_WIDTH, SHOP_DEPTH, 0f) + new Vector2(0f, SHOP_HEIGHT_UNITS * UGCConstants.UNIT_HEIGHT), 0f);
        grid.AddComponent<SpriteView>().Sprite = ZoneUi.GridSprite("ugc/grid-shop", SHOP_WIDTH, SHOP_DEPTH, 2, 2);
        grid.GetComponent<SpriteView>()!.SortingOrder = 1;

        // What is placed on the shop hangs under these two parents, blocks apart from flat items.
        var blocks = ItemsParent(root, "Blocks");
        var flats = ItemsParent(root, "Flat Items");
        var block = root.AddComponent<UGCGridItem>();
        block._zHeight = SHOP_HEIGHT_UNITS;
        block._bottomCShape = bottom.GetComponent<CShape>();
        block._gridItemsParent = blocks;
        block._flatItemsParent = flats;
        block._gridRenderer = grid;
        // The side wall takes hung items only while the door is in front; on the turned shop the
        // door and window fill that wall.
        block._canHoldFlatWallItemsInSide = !doorOnSide;
        NightLight(root, doorOnSide);
        var entrance = root.AddComponent<UGCLevelEntrance>();
        entrance._levelType = LevelType.IceCreamLayout_MKR_L174;
        root.AddComponent<UGCRotatingGridItemHandler>()._prefabReference = new PDPrefabReference { prefabGuid = turnedGuid };
    }

    /// <summary>The shop window's glow, lit at night: on the front face, or on the side face of the turned shop.</summary>
    private static void NightLight(SceneObject root, bool onSide)
    {
        var corners = ZoneBlockArt.Corners(SHOP_WIDTH, SHOP_DEPTH);
        var height = SHOP_HEIGHT_UNITS * UGCConstants.UNIT_HEIGHT;
        // Corners run front-left, back-left, back-right, front-right. The front face therefore
        // spans corners 0 to 3, and the side face spans 3 to 2, measured only across, not along
        // its slant.
        var faceWidth = onSide ? corners[2].X - corners[3].X : corners[3].X - corners[0].X;
        var window = onSide
            ? ((corners[3] + corners[2]) / 2f) + new Vector2(0f, height * 0.5f)
            : corners[0] + new Vector2(faceWidth * 0.72f, height * 0.5f);
        var light = new SceneObject("Night Light", root.Transform);
        light.Transform.LocalPosition = new Vector3(window, 0f);
        var view = light.AddComponent<SpriteView>();
        // The glow's 0.3 and 0.32 are the window's share of the face in ShopSprite, so a resized
        // window needs the same change here. Order 2 keeps it above the picture and the roof grid.
        view.Sprite = WindowGlowSprite(faceWidth * 0.3f, height * 0.32f);
        view.SortingOrder = 2;
        light.AddComponent<UGCNightLight>();
    }

    private static Sprite? WindowGlowSprite(float width, float height)
    {
        var (w, h) = (width * ContentArt.PIXELS_PER_UNIT, height * ContentArt.PIXELS_PER_UNIT);
        // The canvas is slightly larger than the halo, 2 against 1.9 window widths and 2.2 against
        // 2.1 heights, so the soft ellipse is not cut at its edges.
        return ContentArt.Sprite("ugc/icecream-night-light", (int)(w * 2f), (int)(h * 2.2f), c =>
        [
            VectorShape.Ellipse(c, new Vector2(w * 1.9f, h * 2.1f), ContentArt.Lemon.WithAlpha(0.3f)) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c, new Vector2(w, h), ContentArt.Lemon.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>A whole shop, ready to stand on a lot: the shop block <paramref name="shopGuid"/> as it comes from the catalogue.</summary>
    private static void ShopPreset(SceneObject root, string name, string shopGuid)
    {
        // The preset is kept as JSON text naming the shop, not as a built shop: one object whose
        // only item carries the same guid.
        var shop = new SeparatedPDManager.ObjectData { prefabGuid = shopGuid, items = [new SeparatedPDManager.ItemData { prefabGuid = shopGuid }] };
        var preset = Engine.Serialization.FieldJson.ToJson(new SeparatedPDManager.BulkData { items = [shop] });
        root.AddComponent<UGCPresetHolder>()._pdTextBulkData = new PDTextBulkData(name, new TextAsset(name, preset));
    }

    /// <summary>
    /// Makes a parent at roof height, so a child at local zero lies on the roof and not on the
    /// ground. Its PDSceneObject is what Template gathers into the prefab.
    /// </summary>
    private static Transform ItemsParent(SceneObject root, string name)
    {
        var parent = new SceneObject(name, root.Transform);
        parent.Transform.LocalPosition = new Vector3(0f, SHOP_HEIGHT_UNITS * UGCConstants.UNIT_HEIGHT, 0f);
        parent.AddComponent<PDSceneObject>();
        return parent.Transform;
    }

    private static void Bench(SceneObject root)
    {
        root.AddComponent<SpriteView>().Sprite = BenchSprite();
        root.AddComponent<TrovSortingGroup>();
        // Set by hand and not derived from BenchSprite's 90 by 60 pixels, so a redrawn bench needs
        // this box checked as well.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.55f };
        root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelTransformPDHandler>();
        root.AddComponent<UGCFlatFloorItem>();
    }

    /// <summary>A box of flowers hung on a shop's wall: drawn flat on the front face, slanted along the side face.</summary>
    private static void WindowBox(SceneObject root)
    {
        root.AddComponent<TrovSortingGroup>();
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WINDOW_BOX_WIDTH, height = WINDOW_BOX_HEIGHT };
        root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelTransformPDHandler>();
        var front = new SceneObject("Front", root.Transform);
        front.AddComponent<SpriteView>().Sprite = WindowBoxSprite("ugc/window-box-front", 0f);
        var side = new SceneObject("Side", root.Transform);
        // The skew's jColumn.X is how far one unit of depth runs sideways, so its inverse is the
        // climb per unit across: at 1.25 across, the box would rise 0.8.
        side.AddComponent<SpriteView>().Sprite = WindowBoxSprite("ugc/window-box-side", 1f / UGCUtils.GetSkewMatrix().jColumn.X);
        // The box starts in its front state; both states are handed to the wall item below.
        side.SetActive(false);
        var item = root.AddComponent<UGCFlatWallItem>();
        item._frontState = front;
        item._sideState = side;
    }

    /// <summary>The box with flowers over its rim; <paramref name="rise"/> tilts it upward to the right, as the side face runs.</summary>
    private static Sprite? WindowBoxSprite(string key, float rise)
    {
        var w = WINDOW_BOX_WIDTH * ContentArt.PIXELS_PER_UNIT;
        var h = WINDOW_BOX_HEIGHT * ContentArt.PIXELS_PER_UNIT;
        // The climb over the full width. It is zero for the front picture, which leaves P without
        // any tilt; otherwise the canvas grows by the same amount to make room for the raised end.
        var lift = w * rise;
        return ContentArt.Sprite(key, (int)w, (int)(h + lift), c =>
        {
            // Pixel y grows downward: a point further right stands higher by its share of the lift.
            Vector2 P(float x, float y) => c + new Vector2(x, y - (x / w * lift));
            var (left, right, rim, bottom) = (-w / 2f, w / 2f, h * 0.05f, h / 2f);
            var shapes = new List<VectorShape>();
            Color[] colors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Lilac, ContentArt.Berry];
            for (var i = 0; i < 4; i++)
            {
                // Centres each flower in its own quarter of the box, at 1/8, 3/8, 5/8 and 7/8 of
                // the width. The loop's four steps match the four colours above.
                var x = left + (w * (i + 0.5f) / 4f);
                shapes.Add(ContentArt.Styled(VectorShape.Circle(P(x, rim - (h * 0.12f)), h * 0.22f, ContentArt.Leaf)));
                shapes.Add(ContentArt.Styled(VectorShape.Circle(P(x, rim - (h * 0.28f)), h * 0.17f, colors[i])));
                shapes.Add(VectorShape.Circle(P(x, rim - (h * 0.28f)), h * 0.06f, ContentArt.Cream) with { OutlineWidth = 0f });
            }

            // Added last so that the box covers whatever leaves reach below the rim; it narrows by
            // 4% of its width on each side towards the bottom.
            shapes.Add(ContentArt.Styled(VectorShape.Polygon([P(left, rim), P(right, rim), P(right - (w * 0.04f), bottom), P(left + (w * 0.04f), bottom)], ContentArt.Cocoa, 3f), ContentArt.LARGE_OUTLINE));
            return shapes;
        });
    }

    /// <summary>A bed of flowers laid flat on the lot, two cells by two, its tiles slanted like the lot's cells.</summary>
    private static void FlowerPatch(SceneObject root)
    {
        root.AddComponent<TrovSortingGroup>();
        // Here slant is half of the whole sideways shift, because the front edge moves left by it
        // and the back edge moves right by it. A depth of 1 would give about 0.6 each way.
        var (half, slant) = (new Vector2(PATCH_WIDTH, PATCH_DEPTH) / 2f, PATCH_DEPTH * PATCH_SLANT / 2f);
        var hit = root.AddComponent<CShape>();
        hit.cShapeModel = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        // Corners in the order front-left, back-left, back-right, front-right. Opposite corners
        // mirror each other through the origin, so the polygon stays centred on the root.
        hit.cShapeModel.SetCustomPolygon([[new(-half.X - slant, -half.Y), new(-half.X + slant, half.Y), new(half.X + slant, half.Y), new(half.X - slant, -half.Y)]]);
        root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelTransformPDHandler>();
        root.AddComponent<UGCFlatFloorItem>();

        // Half the slant to the right, so that the slanted bed stays centred on its footprint.
        var bed = new SceneObject("Flower Bed", root.Transform);
        bed.Transform.LocalPosition = new Vector3(slant, 0f, 0f);
        bed.AddComponent<MeshView>().SharedMaterial = FlowerMaterial();
        var skew = bed.AddComponent<MeshSkew>();
        skew.SetSize(new Vector2(PATCH_WIDTH, PATCH_DEPTH));
        skew.SetAngle(PATCH_ANGLE);
        skew.SkewType = MeshSkewType.Floor;
        skew.RestorePivot(new Vector2(0.5f, 0.5f));
        skew.PreventColliderSync = true;

        // One tile a cell: the tile is a cell's shape, so its flowers stay round.
        skew.TextureScale = new Vector2(1f / UGCConstants.UNIT_WIDTH);

        // A copy drawn in the catalogue rebuilds its quad, which the copy does not bring along.
        root.AddComponent<UGCMeshSkewGridItemHandler>()._meshSkew = skew;
    }

    /// <summary>A seamless tile of grass with two flowers, half as tall as wide like a cell: the quad repeats it.</summary>
    private static Material FlowerMaterial()
    {
        const int W = 100;
        const int H = 50;
        var drawing = new VectorDrawing(W, H);
        var c = new Vector2(W / 2f, H / 2f);
        // Both gradient colours are the same, so this is a plain fill out to the edges; with one
        // colour all along the border, repeated tiles join without a visible seam.
        drawing.Add(VectorShape.VerticalGradient(c, new Vector2(W, H), ContentArt.Leaf, ContentArt.Leaf));
        drawing.Add(VectorShape.RoundedRectangle(c, new Vector2(W - 6f, H - 6f), ContentArt.Leaf.Darken(0.12f), 8f) with { OutlineWidth = 0f });
        drawing.Add(VectorShape.RoundedRectangle(c, new Vector2(W - 14f, H - 14f), ContentArt.Leaf.Lighten(0.1f), 6f) with { OutlineWidth = 0f });
        // The flowers stand 22 pixels either side of the middle. Their side petals reach 16 pixels
        // out, so they cover 12 to 44 and 56 to 88 and stay clear of each other and of the tile's
        // edges.
        foreach (var (at, petals) in new[] { (new Vector2(28f, 25f), ContentArt.Coral), (new Vector2(72f, 25f), ContentArt.Lemon) })
        {
            foreach (var dx in new[] { -8f, 8f })
            {
                drawing.Add(ContentArt.Styled(VectorShape.Ellipse(at + new Vector2(dx, 0f), new Vector2(16f, 11f), petals)));
            }

            drawing.Add(ContentArt.Styled(VectorShape.Ellipse(at, new Vector2(12f, 16f), petals)));
            // The flower's heart takes the other flower's colour, as a lemon heart would vanish on
            // lemon petals.
            drawing.Add(VectorShape.Circle(at, 4.5f, petals == ContentArt.Lemon ? ContentArt.Coral : ContentArt.Lemon) with { OutlineWidth = 0f });
        }

        var material = new Material(Shaders.Get(GameShaders.WEMB_SPRITE) ?? Shaders.Default) { Name = "Flower Bed" };
        var tile = SpriteFactory.GetOrCreate("ugc/flower-bed-cell", drawing, Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT)?.Texture;
        // Without a texture the material is still returned, only with no tile set.
        if (tile is not null)
        {
            // The bed covers two cells by two with one tile a cell, so the texture has to repeat
            // beyond its first copy.
            tile.Wrap = TextureWrap.Repeat;
            material.MainTexture = tile;
        }

        return material;
    }

    /// <summary>
    /// Block calls the drawing with the lower-left corner and pixel size of the face that carries
    /// the door. Door, window and awning are fractions of that size, so one drawing serves both the
    /// front and the narrower or wider side.
    /// </summary>
    private static Sprite? ShopSprite(bool doorOnSide) => ZoneBlockArt.Block(doorOnSide ? "ugc/icecream-side" : "ugc/icecream", SHOP_WIDTH, SHOP_DEPTH,
        SHOP_HEIGHT_UNITS * UGCConstants.UNIT_HEIGHT, ContentArt.Peach, ContentArt.Berry, (corner, width, height) =>
        {
            // Pixel y grows downward, so negative offsets climb from the face's foot. The door
            // covers 0.17 to 0.43 of the width and the window 0.57 to 0.87, which leaves a gap of
            // wall between them.
            var door = corner + new Vector2(width * 0.3f, -height * 0.3f);
            var window = corner + new Vector2(width * 0.72f, -height * 0.5f);
            return
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(door, new Vector2(width * 0.26f, height * 0.55f), ContentArt.Teal, 8f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(window, new Vector2(width * 0.3f, height * 0.32f), ContentArt.Sky.Lighten(0.4f), 6f)),
                ContentArt.Styled(VectorShape.Polygon([corner + new Vector2(width * 0.05f, -height * 0.78f), corner + new Vector2(width * 0.95f, -height * 0.78f), corner + new Vector2(width * 0.85f, -height * 0.92f), corner + new Vector2(width * 0.15f, -height * 0.92f)], ContentArt.Coral, 4f)),

                // The cone on the sign says what is sold inside.
                ContentArt.Styled(VectorShape.Polygon([window + new Vector2(-9f, -4f), window + new Vector2(9f, -4f), window + new Vector2(0f, 20f)], ContentArt.Sand, 2f)),
                ContentArt.Styled(VectorShape.Circle(window + new Vector2(0f, -10f), 10f, ContentArt.Lilac)),
            ];
        }, doorOnSide);

    /// <summary>
    /// Shapes are listed from back to front: the shadow, the two legs, the seat and the backrest.
    /// The legs begin at 1 and the seat ends at 8, so the seat hides their tops.
    /// </summary>
    private static Sprite? BenchSprite() => ContentArt.Sprite("ugc/bench", 90, 60, c =>
    [
        VectorShape.Ellipse(c + new Vector2(0f, 24f), new Vector2(88f, 14f), Color.Black.WithAlpha(0.18f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-30f, 12f), new Vector2(8f, 22f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(30f, 12f), new Vector2(8f, 22f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 2f), new Vector2(84f, 12f), ContentArt.Cocoa, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -16f), new Vector2(84f, 16f), ContentArt.Cocoa.Lighten(0.15f), 5f)),
    ]);
}
