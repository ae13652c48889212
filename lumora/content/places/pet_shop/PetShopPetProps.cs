/*
 * Furnishes the right wing of the pet shop with cat furniture, hay, a clean-up set and two farm
 * animals. Register has to run before Build, because Place looks the bag and the dropping up in
 * TemplateRegistry and only logs an error when one is missing. Build opens one build scope and
 * gives each prop its floor point; the helpers then create the scene objects, give them their
 * scene guids and wire them to the level components that run them. HayContainer and PoopBag take
 * position and guids as arguments, so another place can build its own. The class keeps no state
 * between calls.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The cats' props and the farm corner: a cat tree with a pompom that swings when tapped, a shelf on a spring that
/// sinks under what is put on it (the kettlebell takes it down to the shelf inside), a hay container that hands out
/// hay and takes it back, a poop bag whose first clean-up drops a ribbon, and a cow and a chicken.
/// </summary>
public static class PetShopPetProps
{
    /// <summary>
    /// The X positions are offsets from the wing's start, so the whole row moves with it. The gaps
    /// between neighbours run from 2 to 3.5 units, and a wider prop needs its neighbours checked.
    /// </summary>
    public const float CAT_TREE_X = PetShopRightWing.START + 9.5f;
    public const float SHELF_X = PetShopRightWing.START + 12f;
    public const float HAY_X = PetShopRightWing.START + 15.5f;
    public const float BAG_X = PetShopRightWing.START + 18f;
    public const float COW_X = PetShopRightWing.START + 20.5f;
    public const float CHICKEN_X = PetShopRightWing.START + 22.5f;
    public const string POMPOM_NAME = "Cat Tree Pompom";
    public const string SHELF_NAME = "Sliding Cat Shelf";
    public const string KETTLEBELL_NAME = "Kettlebell";
    public const string HAY_NAME = "Hay Container";
    public const string BAG_NAME = "Empty_Poop_Bag";
    public const string GIFT_NAME = "Ribbon";
    /// <summary>
    /// Identifies the hay prefab, not an object in the scene: HayStack writes it on the template's
    /// PDPrefab and HayContainer refers to it when it names what to spawn. The private guids below
    /// are scene identities, given to single objects.
    /// </summary>
    public const string HAY_GUID = "5d7f3914-b0e2-4b1a-9dcf-e46a8cad3cfd";
    public const string HAY_PATH = PetShopTemplates.FOLDER + "Hay_Stack";
    public const float SHELF_UP = 1.4f;
    public const float SHELF_DOWN = 0.9f;
    /// <summary>
    /// Heights of the board above the foot of its post. With the kettlebell it stops at 0.55, just
    /// 0.03 above the inner shelf's drop area at 0.52, so going lower would carry it past that
    /// shelf.
    /// </summary>
    public const float SHELF_DOWN_WITH_KETTLEBELL = 0.55f;
    private const string POMPOM_GUID = "6e804a25-c1f3-4c2b-8ed0-f57b9dbe4d0e";
    private const string SHELF_GUID = "7f915b36-d204-4d3c-9fe1-068cae0f5e1f";
    private const string SHELF_TOP_GUID = "80a26c47-e315-4e4d-8af2-179dbf106f20";
    private const string INNER_SHELF_GUID = "91b37d58-f426-4f5e-9b03-28aec0217031";
    private const string KETTLEBELL_GUID = "a2c48e69-0537-4a6f-8c14-39bfd1328142";
    private const string HAY_CONTAINER_GUID = "b3d59f7a-1648-4b70-9d25-4ac0e2439253";
    private const string HAY_AREA_GUID = "c4e6a08b-2759-4c81-8e36-5bd1f354a364";
    private const string BAG_GUID = "d5f7b19c-386a-4d92-9f47-6ce20465b475";
    private const string POOP_GUID = "e608c2ad-497b-4ea3-8a58-7df31576c586";
    private const string GIFT_GUID = "f719d3be-5a8c-4fb4-9b69-8e0426870697";
    private const string COUNTER_GUID = "2c4c06e1-8dbf-4ce7-8e9c-b1375aba3a2a";
    private const string COW_GUID = "0a2ae4cf-6b9d-4ac5-8c7a-9f1537981708";
    private const string CHICKEN_GUID = "1b3bf5d0-7cae-4bd6-9d8b-a02648a92819";

    public static void Register()
    {
        RoomPetCare.RegisterTemplates();
        TemplateRegistry.Register(HAY_PATH, HayStack);
    }

    private static void HayStack(SceneObject root)
    {
        // A handful of hay as big as a child's hand, bigger than life.
        root.AddComponent<SpriteView>().Sprite = HaySprite("pets/hay-stack", 64, 40);
        // The 64 by 40 pixel picture and this box agree at a hundred pixels to the unit. The
        // offset is half the height, so the box stands on the root's origin instead of being
        // centred on it.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.64f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelItem>();
        root.AddComponent<LevelEatableItemHandler>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = HAY_GUID;
        prefab.SceneObjects = [sceneObject];
    }

    public static void Build(float groundTop)
    {
        // The scope lasts until the method returns, so the props and both animals are built inside
        // it.
        using var build = Objects.BeginBuild();
        CatTree(groundTop);
        Shelf(groundTop);
        HayContainer(new Vector2(HAY_X, groundTop), HAY_CONTAINER_GUID, HAY_AREA_GUID);
        // PoopBag reads these by index, so the order matters: bag, dropping, ribbon, counter.
        PoopBag(new Vector2(BAG_X, groundTop), [BAG_GUID, POOP_GUID, GIFT_GUID, COUNTER_GUID]);
        // Their menus and a holder's menu of the chicken in the arms ask for their pictures by name.
        PetMenuPictures.RegisterFor(PetShopAnimals.Animal(SpineType.Cow, new Vector2(COW_X, groundTop), COW_GUID)?.SceneObject);
        PetMenuPictures.RegisterFor(PetShopAnimals.Animal(SpineType.Chicken, new Vector2(CHICKEN_X, groundTop), CHICKEN_GUID)?.SceneObject);
    }

    private static void CatTree(float groundTop)
    {
        var tree = PlaceFurniture.Furniture("Cat Tree", new Vector2(CAT_TREE_X, groundTop), PlaceFurniture.StandingSprite("petshop/cat-tree", 130, 250, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(130f, 20f), ContentArt.Lilac, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 120f), new Vector2(26f, 210f), ContentArt.Sand, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 235f), new Vector2(120f, 22f), ContentArt.Lilac, 8f)),
        ]));
        // The string hangs from the top board; the pompom swings on it about its top.
        var pompom = new SceneObject(POMPOM_NAME, tree.Transform);
        // This object is only the pivot and has no picture of its own; turning it swings the look
        // hung beneath it.
        pompom.Transform.LocalPosition = new Vector3(0.45f, 2.8f, 0f);
        var look = new SceneObject(POMPOM_NAME + " Look", pompom.Transform);
        // Half of the picture's 110 pixels is 0.55 units, so lowering the centred picture by that
        // much brings the top of the string to the pivot. The ball's lower edge, 38 + 17 = 55
        // pixels under the centre, just reaches the picture's bottom.
        look.Transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
        var view = look.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("petshop/pompom", 40, 110, c =>
        [
            VectorShape.Capsule(c + new Vector2(0f, -55f), c + new Vector2(0f, 30f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 38f), 17f, ContentArt.Berry)),
        ]);
        view.SortingOrder = 5;
        // The box hangs from the pivot as the picture does, from 0 down to -1.1, and at 0.5 wide
        // it is broader than the 34 pixel ball, which leaves a finger some room. Change it
        // together with the look's offset.
        pompom.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 1.1f, offset = new Vector2(0f, -0.55f) };
        pompom.AddComponent<PDSceneObject>().SetSceneGuid(POMPOM_GUID);
        pompom.AddComponent<LevelCatTreePompom>();
    }

    private static void Shelf(float groundTop)
    {
        var post = PlaceFurniture.Furniture("Sliding Shelf Post", new Vector2(SHELF_X, groundTop), PlaceFurniture.StandingSprite("petshop/shelf-post", 120, 180, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(22f, 180f), ContentArt.Cocoa.Lighten(0.25f), 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(100f, 14f), ContentArt.Teal, 6f)),
        ]));
        // The teal shelf is drawn 14 pixels thick around a height of 45, so its upper face is at
        // 52 pixels, which is the 0.52 used here. The area is a child of the post and stays put
        // while the board moves.
        var inner = PlaceFurniture.Area<LevelDropArea>("Inner Cat Shelf", post, INNER_SHELF_GUID, new Vector2(0f, 0.52f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        var board = new SceneObject(SHELF_NAME, post.Transform);
        // Starts at the same height that is given to the handler as _upValue, so the empty shelf
        // is already at rest.
        board.Transform.LocalPosition = new Vector3(0f, SHELF_UP, 0f);
        var view = board.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("petshop/sliding-shelf", 130, 22, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(130f, 18f), ContentArt.Lemon, 6f)),
            VectorShape.Capsule(c + new Vector2(-40f, 0f), c + new Vector2(40f, 0f), 2f, ContentArt.Sand) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = 4;
        board.AddComponent<PDSceneObject>().SetSceneGuid(SHELF_GUID);
        // A child of the board, so the area travels with it: it is 1.46 above the floor when the
        // shelf is up and 0.96 at SHELF_DOWN.
        var top = PlaceFurniture.Area<LevelDropArea>("Sliding Cat Shelf Top", board, SHELF_TOP_GUID, new Vector2(0f, 0.06f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        var shelf = board.AddComponent<LevelSlidingCatShelf>()!;
        // The three heights that follow are local to the post, because the transform handed over
        // is the board's and the post is its parent.
        shelf._movingObject = board.Transform;
        shelf._upValue = SHELF_UP;
        shelf._downValue = SHELF_DOWN;
        shelf._MinValueWithKettlebell = SHELF_DOWN_WITH_KETTLEBELL;
        shelf._shelfDropAreas = [top];
        shelf._innerShelfDropArea = inner;
        // Stands on the floor between the cat tree and the shelf. At START + 10.7 it is clear of
        // the board, whose left end is at START + 11.35, so it doesn't begin under the shelf.
        var kettlebell = Beings.Thing(KETTLEBELL_NAME, KETTLEBELL_GUID, new Vector2(SHELF_X - 1.3f, groundTop), 44, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 18f), 18f, ContentArt.Slate)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 40f), new Vector2(c.X + 10f, bottom - 40f), 4f, ContentArt.Slate.Darken(0.2f))),
        ]);
        // The label is taken from the shelf handler's own constant, so the two can't drift apart
        // as they could with a text typed here.
        kettlebell.SceneObject.AddComponent<LevelLabelHandler>()!.Label = LevelSlidingCatShelf.KETTLEBELL_LABEL;
    }

    /// <summary>A hay container standing at <paramref name="at"/>, full; the park's farm corner has one too.</summary>
    public static LevelHayContainerHandler HayContainer(Vector2 at, string containerGuid, string areaGuid)
    {
        // Ordered from full to empty, and the handler receives the array in this order. The first
        // entry is also the picture the container is built with, so the container starts out
        // looking full.
        Sprite?[] looks = [Container("full", 3), Container("part", 1), Container("empty", 0)];
        var container = PlaceFurniture.Furniture(HAY_NAME, at, looks[0]);
        var shape = container.AddComponent<CShape>()!;
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 1f, offset = new Vector2(0f, 0.5f) };
        container.AddComponent<PDSceneObject>().SetSceneGuid(containerGuid);
        // Lies along the upper edge of the 1 unit high box and is 0.05 narrower than it at either
        // end.
        var area = PlaceFurniture.Area<LevelDropArea>("Hay Container Top", container, areaGuid, new Vector2(0f, 1f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        var spawnPoint = new SceneObject("Hay Spawn Point", container.Transform);
        // One unit left of the middle, which is 0.35 beyond the container's side at 0.65, so new
        // hay appears beside the container and not inside its shape.
        spawnPoint.Transform.LocalPosition = new Vector3(-1f, 0.6f, 0f);
        var hay = container.AddComponent<LevelHayContainerHandler>()!;
        // Only the guid is stored here. It has to equal the one HayStack puts on its PDPrefab,
        // which is why both use HAY_GUID.
        hay._hayStackPrefab = new PDPrefabReference { prefabGuid = HAY_GUID };
        hay._spawner = container.AddComponent<LevelSpawner>();
        hay._spawnPoint = spawnPoint.Transform;
        hay._spawnSoundName = "Hay_Stack_Take";
        hay._fillSoundName = "Hay_Stack_Fill";
        // Takes the view that already shows the full picture instead of adding a second one, so a
        // change of state replaces that picture.
        hay._spriteRenderer = container.GetComponent<SpriteView>();
        hay._containerFilledState = looks;
        hay._dropArea = area;
        hay._shape = shape;
        hay._soundPlayer = container.AddComponent<GameSoundPlayer>();
        return hay;
    }

    private static Sprite? Container(string key, int stacks) => PlaceFurniture.StandingSprite("petshop/hay-container-" + key, 130, 110, (c, bottom) =>
    {
        var shapes = new List<VectorShape>();
        for (var i = 0; i < stacks; i++)
        {
            // The stacks go from left to right at -30, 0 and 30 pixels from the middle, so a
            // single stack lies at the left and a count of 0 draws none. Each spans 73 to 103
            // pixels in height.
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 30f + 30f * i, bottom - 88f), new Vector2(44f, 30f), ContentArt.Lemon.Darken(0.05f))));
        }

        // Added after the stacks so that the box, 80 pixels high, covers their lowest 7 pixels and
        // the hay seems to lie in it.
        shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(130f, 80f), ContentArt.Cocoa, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true });
        shapes.Add(VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 40f), new Vector2(c.X + 50f, bottom - 40f), 3f, ContentArt.Cocoa.Darken(0.2f)) with { OutlineWidth = 0f });
        return shapes;
    });

    /// <summary>
    /// The ellipse fills whatever size is asked for, but the stalk across it has fixed offsets that
    /// fit the 64 by 40 stack; a much smaller picture would need them changed.
    /// </summary>
    private static Sprite? HaySprite(string key, int width, int height) => PlaceFurniture.StandingSprite(key, width, height, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), ContentArt.Lemon.Darken(0.05f))) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 12f), new Vector2(c.X + 12f, bottom - 18f), 1.5f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The bag at <paramref name="at"/> and a dropping beside it; the ribbon waits high above to fall where the bag is
    /// used. <paramref name="guids"/>: the bag's, the dropping's, the ribbon's and the counter's scene identities.
    /// </summary>
    public static void PoopBag(Vector2 at, string[] guids)
    {
        Place(RoomPetCare.EMPTY_BAG, BAG_NAME, guids[0], at);
        Place(RoomPetCare.POOP, RoomPetCare.POOP, guids[1], at + new Vector2(1f, 0f));
        // A bow with its tails hanging, big enough to spot as it falls on the grass.
        var gift = Beings.Thing(GIFT_NAME, guids[2], at + new Vector2(0f, 3.2f), 68, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 3f, bottom - 26f), new Vector2(c.X - 18f, bottom - 2f), new Vector2(c.X - 8f, bottom - 4f)], ContentArt.Berry.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 3f, bottom - 26f), new Vector2(c.X + 18f, bottom - 2f), new Vector2(c.X + 8f, bottom - 4f)], ContentArt.Berry.Darken(0.1f))),
            .. Bow(c, bottom - 12f, 64f, ContentArt.Berry, 9f),
        ]);
        // Has no picture or position, as it only carries the counting component. It comes after
        // the ribbon because it needs a reference to it.
        var counter = new SceneObject("Poop Bag Counter");
        counter.AddComponent<PDSceneObject>().SetSceneGuid(guids[3]);
        var poopCounter = counter.AddComponent<LevelPoopBagCollectingCounter>()!;
        poopCounter._gift = gift;
        poopCounter._numberOfTimesNeededToCollectPoop = 1f;
    }

    /// <summary>A ribbon bow <paramref name="width"/> wide on its base, with a lemon knot.</summary>
    internal static IEnumerable<VectorShape> Bow(Vector2 c, float bottom, float width, Color color, float knotRadius)
    {
        var half = width / 2f;
        // The knot is the corner both loops share, 15 pixels above the base and halfway up their
        // 30. For the gift, 64 wide on a base of 12, the loops reach 32 pixels to each side and
        // stand between 12 and 42, which fits its 68 by 44 picture. The circle is listed last to
        // cover the point where they meet.
        var knot = new Vector2(c.X, bottom - 15f);
        return
        [
            ContentArt.Styled(VectorShape.Polygon([knot, new Vector2(c.X - half, bottom - 30f), new Vector2(c.X - half, bottom)], color)),
            ContentArt.Styled(VectorShape.Polygon([knot, new Vector2(c.X + half, bottom - 30f), new Vector2(c.X + half, bottom)], color)),
            ContentArt.Styled(VectorShape.Circle(knot, knotRadius, ContentArt.Lemon)),
        ];
    }

    private static void Place(string template, string name, string sceneGuid, Vector2 position)
    {
        // A template that isn't found, or one that yields no instance, is logged and skipped, and
        // PoopBag still goes on to make the remaining objects.
        if (TemplateRegistry.Find(RoomPetCare.TemplatePath(template)) is not { } found || Objects.Instantiate(found, null) is not { } instance)
        {
            Log.Error($"PetShopPetProps: no template[{template}]");
            return;
        }

        instance.Name = name;
        instance.Transform.Position = new Vector3(position, 0f);
        // The guid is set on the instance and not on the template, so copies placed by different
        // callers keep separate identities. The template must carry a PDSceneObject, or this line
        // throws.
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
    }
}
