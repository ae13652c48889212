/*
 * Builds a wall rail with hooks and the monthly clothes drop that fills them, and fills the shop's
 * drop calendar with clothes. Build makes the hooks first, since EnsureCollections then spawns
 * real pieces on them, turns them into record text through Capture, and destroys them. Renamed
 * gives each month its own copy of that text, which goes into the map at
 * FashionShopDrops.MAP_PATH, so that map has to be registered before Build runs. RegisterTemplate
 * supplies the shopping bag that the drop component refers to by BAG_GUID.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Serialization;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The month's collection on the wall over the bench, under a "new" star: three hooks show it. When
/// a new month's collection arrives, last month's pieces go, whatever else hung there is
/// packed into a shopping bag on the floor, and the new pieces hang up.
/// </summary>
public static class FashionShopDropWindow
{
    /// <summary>
    /// World position of the rail, and through BAG_X of the bag as well: -5.5 + 2.2 puts the bag at
    /// -3.3.
    /// </summary>
    public const float X = -5.5f;
    public const float HEIGHT = 4.5f;
    public const string GUID = "0b6e3f9a-4c2d-4e71-9a85-d3f1c7b2e846";
    public const string BAG_PATH = "Places/FashionShop/DropShoppingBag";
    public const string BAG_GUID = "e7a1c4f8-2d9b-4b36-8e50-9f3a6c1d7b24";
    public const float BAG_X = X + 2.2f;

    /// <summary>
    /// X is an offset from the rail's middle, so the first hook stands at -5.5 - 1.4 = -6.9. The
    /// order matters: hook j takes piece j of a collection.
    /// </summary>
    public static readonly (float X, string Guid)[] Hooks =
    [
        (-1.4f, "3c9a5e1f-7b2d-4f84-a6c0-1e8d4b7f2a95"),
        (0f, "a5f2d8b1-4e6c-4a97-9d30-6b1e3f8c5a72"),
        (1.4f, "8e4b1c7a-5d3f-4e28-b9a6-2f7c9e1d4b53"),
    ];

    /// <summary>The collections, one a month in turn: a piece for each hook.</summary>
    public static readonly string[][] Collections =
    [
        ["Onepiece_Casual/19_Color", "Jacket/3", "Bottom_Casual/1"],
        ["Shirt_Casual/2_Color", "Bottom_Casual/2_Color", "Jacket/1"],
        [Hoodie.SKIN, "Shirt_Formal/2_Color", "Bottom_Formal/1"],
        ["Shirt_Casual/1", "Jacket/1", "Bottom_Casual/2_Color"],
    ];

    /// <summary>
    /// The rail picture's width in its own drawing units. The brackets are placed from it, at 220 -
    /// 20 = 200 either side of the middle, which keeps them within the bar's half width of 215.
    /// </summary>
    private const int WIDTH = 440;
    private const int WALL_ORDER = -60;

    /// <summary>
    /// The template is registered by path but the drop asks for the bag by guid; BuildBag joins the
    /// two by writing BAG_GUID on the prefab. The lookup first makes a repeated call harmless.
    /// </summary>
    public static void RegisterTemplate()
    {
        if (TemplateRegistry.Find(BAG_PATH) is null)
        {
            TemplateRegistry.Register(BAG_PATH, BuildBag);
        }
    }

    /// <summary>The wall rack, its hooks and the drop that fills them.</summary>
    public static LevelLimitedTimeClothesDrop Build(float groundTop)
    {
        var rail = PlaceFurniture.Furniture("Collection Rail", new Vector2(X, groundTop + HEIGHT), ContentArt.Sprite("dressing/collection-rail", WIDTH, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(WIDTH - 10f, 14f), ContentArt.Berry.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-WIDTH / 2f + 20f, 4f), new Vector2(14f, 30f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(WIDTH / 2f - 20f, 4f), new Vector2(14f, 30f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
        ]));
        PlaceSetting.Place("Collection Star", new Vector3(X, groundTop + HEIGHT + 0.8f, 0f), WALL_ORDER, ContentArt.Sprite("dressing/collection-star", 110, 110, c =>
        [
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 50f, 24f), ContentArt.Lemon, 4f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c, 10f, ContentArt.Berry) with { OutlineWidth = 0f },
        ]));

        var hooks = new LevelHangArea[Hooks.Length];
        for (var i = 0; i < Hooks.Length; i++)
        {
            hooks[i] = PlaceFurniture.Area<LevelHangArea>($"Collection Hook {i + 1}", rail, Hooks[i].Guid, new Vector2(Hooks[i].X, -0.1f), new Vector2(1.2f, 0.9f));
            // The drop's _parents below are read from this component, so a hook without it could
            // not be handed to the drop.
            hooks[i].SceneObject.AddComponent<LevelClothesDropConsumerHandler>();
        }

        // A free-standing object at floor height, not a child of the rail, so its position is in
        // world units.
        var point = new SceneObject("Collection Bag Point");
        point.Transform.Position = new Vector3(BAG_X, groundTop, 0f);
        var drop = rail.AddComponent<PDSceneObject>();
        drop.SetSceneGuid(GUID);
        var component = rail.AddComponent<LevelLimitedTimeClothesDrop>();
        // The same level type that ends FashionShopDrops.MAP_PATH; the two have to agree for the
        // drop and its calendar to belong together.
        component.LevelType = LevelType.Fashionshop_L2;
        component._shoppingBagPrefabReference = new PDPrefabReference { prefabGuid = BAG_GUID };
        component._bagSpawnPoint = point.Transform;
        component._parents = [.. hooks.Select(h => h.GetComponent<LevelClothesDropConsumerHandler>())];
        // Left until last because capturing hangs pieces on the finished hooks.
        EnsureCollections(hooks);
        return component;
    }

    /// <summary>
    /// Fills each month's drop with its collection as it hangs on the hooks, once: the pieces are made and hung, their
    /// records taken, and they go again. Each month's pieces get guids of their own, so a collection that comes round
    /// again never meets a piece of its last turn.
    /// </summary>
    private static void EnsureCollections(LevelHangArea[] hooks)
    {
        // Without a map there is nothing to fill, and when all months already have clothes the
        // spawning below is skipped. An empty calendar also returns here.
        if (Resources.Load<ClothesDropDataMap>(FashionShopDrops.MAP_PATH) is not { } map || map.TimeToClothesData.All(HasClothes))
        {
            return;
        }

        // Each collection is spawned once and kept as text, however many months reuse it: with 36
        // months and 4 collections, each text serves 9 months.
        var captured = Collections.Select(skins => Capture(skins, hooks)).ToArray();
        for (var i = 0; i < map.TimeToClothesData.Count; i++)
        {
            var drop = map.TimeToClothesData[i];
            // A month that already has clothes keeps them. One without a data name is passed over
            // too, as the name seeds its guids.
            if (HasClothes(drop) || drop.data?.Name is not { } name)
            {
                continue;
            }

            // The calendar index picks the collection, so months 0, 4 and 8 share the first one,
            // and skipping a filled month does not shift the rest. The list is made at once so
            // that the text and the clothing group below come from the same objects.
            var items = captured[i % captured.Length].Select((data, k) => Renamed(data, name, k)).ToList();
            var text = FieldJson.ToJson(new SeparatedPDManager.BulkData { items = items });
            drop.data = new PDTextBulkData(name, new TextAsset(name, Encoding.UTF8.GetBytes(text)), [ClothingGroup(name, items)]);
        }
    }

    // The drop's clothes as the collection ships them, all people's: what tells a piece of this drop from others.
    private static ClothingItemsBySpineType ClothingGroup(string dropName, IEnumerable<SeparatedPDManager.ObjectData> items) => new()
    {
        spineType = SpineType.Character,
        clothingPD = items.SelectMany(o => o.items).SelectMany(i => i.sceneObjectsData).SelectMany(s => s.persistentDataList)
            .Select(text => RecordsJson.TryRead(text, dropName, out var records, out _) && PDUtils.TryGetData<LevelClothingItemPD>(records, out var clothing, false) ? clothing : null)
            .OfType<LevelClothingItemPD>().ToList(),
    };

    /// <summary>
    /// Missing data, unreadable data and an empty item list all count as no clothes, which is how
    /// the calendar's initial {"items":[]} entries qualify for filling.
    /// </summary>
    private static bool HasClothes(ClothesDropDataMap.TimeToClothesDropData drop) => drop.data?.TryGetBulkData(out var data) == true && data!.items.Count > 0;

    /// <summary>
    /// Returns one JSON text per piece that could be made, in hook order. A skin that has no
    /// category or does not spawn is left out, so the list can be shorter than the hooks.
    /// </summary>
    private static List<string> Capture(string[] skins, LevelHangArea[] hooks)
    {
        var texts = new List<string>();
        for (var j = 0; j < hooks.Length; j++)
        {
            // A collection shorter than the hooks starts over: two skins on three hooks give 0, 1,
            // 0. Skins beyond the number of hooks are not used.
            var skin = skins[j % skins.Length];
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null)
                || LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skin, Vector2.Zero, null) is not { } piece)
            {
                continue;
            }

            piece.Transform.SetParent(hooks[j].Transform, keepWorldPose: false);
            var hang = piece.GetComponent<LevelHangHandler>();
            // Moves the piece back by its own hang point so that this point meets the hook: a hang
            // point of (0, 0.4) gives a local position of (0, -0.4). It must precede the capture,
            // which records the piece as it hangs.
            piece.Transform.LocalPosition = hang is null ? Vector3.Zero : -new Vector3(hang.HangPoint, 0f);
            if (SeparatedPDManager.TryCreateObjectDataFromPDPrefab(piece.GetComponent<PDPrefab>(), out var data) && data is not null)
            {
                texts.Add(FieldJson.ToJson(data));
            }

            // Runs whether or not a record was taken, so the sample pieces don't stay on the
            // hooks.
            Objects.DestroyImmediate(piece.SceneObject);
        }

        return texts;
    }

    // The captured piece with guids made from the month's name and its hook.
    private static SeparatedPDManager.ObjectData Renamed(string captured, string dropName, int hook)
    {
        // Parsing the text again gives a fresh object, so renaming for one month leaves the others
        // alone.
        var data = FieldJson.FromJson<SeparatedPDManager.ObjectData>(captured)!;
        var renames = new Dictionary<string, string>(StringComparer.Ordinal);
        // The same old guid gets the same new one within a piece, which keeps its objects matched,
        // and an empty guid stays empty. The count is read before the entry is added, so the first
        // guid of piece 1 in March 2026 hashes "FashionDrop_2026_03/1/0". MD5 serves only to give
        // the 16 bytes a Guid takes, the same on every run; changing the month's name, the piece
        // order or the renaming order changes the guids.
        string Rename(string guid) => string.IsNullOrEmpty(guid) ? guid : renames.TryGetValue(guid, out var to) ? to
            : renames[guid] = new Guid(MD5.HashData(Encoding.UTF8.GetBytes($"{dropName}/{hook}/{renames.Count}"))).ToString();

        data.sceneGuid = Rename(data.sceneGuid);
        foreach (var sceneObject in data.items.SelectMany(item => item.sceneObjectsData))
        {
            sceneObject.sceneGuid = Rename(sceneObject.sceneGuid);
        }

        return data;
    }

    // A paper bag in the shop's colour with the dress mark on its front; what the drop packs sits inside.
    private static void BuildBag(SceneObject root)
    {
        var sprite = PlaceFurniture.StandingSprite("dressing/shopping-bag", 110, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 90f), new Vector2(c.X, bottom - 124f), 5f, ContentArt.Berry.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 22f, bottom - 90f), new Vector2(c.X, bottom - 124f), 5f, ContentArt.Berry.Darken(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(100f, 90f), ContentArt.Berry, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 48f), 20f, 9f), ContentArt.Lemon, 2f)),
        ]);
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The box is lifted by half its height, 0.65 of 1.3, so that it stands on the root's
        // origin.
        var sceneObject = ParkScene.DressDraggable(root, 0, sprite, new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 1.3f, offset = new Vector2(0f, 0.65f) });
        // A child with a thin shape of its own, 0.3 above the bag's base and narrower than the
        // bag's box, carries the container area.
        var inside = new SceneObject("Shopping Bag Inside", root.Transform);
        inside.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = PlaceFurniture.AREA_THICKNESS };
        var insideObject = inside.AddComponent<PDSceneObject>();
        inside.AddComponent<LevelContainerArea>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = BAG_GUID;
        // Both objects are listed, the bag and its inside, so the prefab covers the container as
        // well as the bag itself.
        prefab.SceneObjects = [sceneObject, insideObject];
    }
}
