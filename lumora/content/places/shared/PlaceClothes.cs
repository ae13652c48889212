/*
 * Makes the clothing of the places available as loose items. Register walks the piece tables,
 * registers lazy drawings for the folded and hung looks, collects one clothing map, and registers
 * the templates whose GUIDs the map entries carry. Place and PlaceOneLook then instantiate those
 * templates by path, give the object a skin and a scene GUID, and lay it down or link it to a
 * hook, so Register has to run before them. A skin name ties it all together: with its slash
 * turned into an underscore it names the resources, the sprites and the map entries, and its
 * prefix picks the drawing.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// The clothes of the places: each skin's folded and hung drawings under its clothing folder, the person's
/// clothing map, and the three piece templates (two looks, one look lying, one look hanging) that take their skin's
/// looks once spawned.
/// </summary>
public static class PlaceClothes
{
    /// <summary>
    /// Each template has a path and a GUID. The path is what TemplateRegistry.Find takes when a
    /// piece is placed; the GUID goes both into the template's PDPrefab and into the prefabGuid of
    /// the map entries, and the two must agree for an entry to point at its template.
    /// </summary>
    public const string TEMPLATE_PATH = "Level/Clothes/HangableClothing";
    public const string TEMPLATE_GUID = "3b7e1d52-8c4a-4f90-a6d2-5e1f7c9b0a34";
    public const string PLAIN_TEMPLATE_PATH = "Level/Clothes/Clothing";
    public const string PLAIN_TEMPLATE_GUID = "9d4a2c7e-1f5b-4e83-b6a9-3c8e0d2f7b51";
    public const string SINGLE_STATE_TEMPLATE_PATH = "Level/Clothes/HangingClothing";
    public const string SINGLE_STATE_TEMPLATE_GUID = "5f1c8e3a-7d2b-4a96-8e40-b9d3a6c1f274";
    public const string HAT_SKIN = "Hat_A/1";
    public const string SCARF_SKIN = "Accessories_Body_Neck/1";

    /// <summary>
    /// World units. The same sizes give the touch boxes and, multiplied by PIXELS_PER_UNIT, the
    /// sprites, so picture and touch area change together. Many offsets inside the drawings are
    /// fixed pixel counts and do not follow a change here.
    /// </summary>
    public const float FOLDED_WIDTH = 1.2f;
    public const float FOLDED_HEIGHT = 0.5f;
    public const float HANGED_WIDTH = 1.4f;
    /// <summary>
    /// Also the source of the hang point: half of it in Dress, where the hung look is centred on
    /// the root, and the whole of it in PlaceOneLook when no hung sprite is found.
    /// </summary>
    public const float HANGED_HEIGHT = 1.5f;

    /// <summary>
    /// Shared by one-look pieces and by both looks of a two-look piece, so switching between folded
    /// and hung does not change the sorting order.
    /// </summary>
    private const int ITEM_ORDER = 5;

    /// <summary>How a piece lies in the world: with a folded and a hung look, with its folded look only, or hanging only.</summary>
    public enum PieceTemplate
    {
        /// <summary>
        /// Also what TemplateGuid falls back to.
        /// </summary>
        TwoLooks,
        /// <summary>
        /// This template gets no hang handler from the registration here, only the item itself.
        /// </summary>
        Plain,
        /// <summary>
        /// Its touch box has the hung size, and a LevelHangHandler is added beside the item.
        /// </summary>
        SingleState,
    }

    /// <summary>The pieces a person here can wear and take off: skin, whether it takes the worn colours, its cloth colour and template.</summary>
    public static readonly (string Skin, bool IsColorable, Color Cloth, PieceTemplate Template)[] Pieces =
    [
        ("Shirt_Casual/1", true, ContentArt.Cream, PieceTemplate.TwoLooks),
        ("Shirt_Casual/2_Color", true, ContentArt.Cream, PieceTemplate.TwoLooks),
        ("Jacket/1", false, ContentArt.Lilac, PieceTemplate.TwoLooks),
        ("Jacket/3", false, ContentArt.Berry, PieceTemplate.TwoLooks),
        ("Bottom_Casual/1", false, ContentArt.Lemon, PieceTemplate.TwoLooks),
        ("Bottom_Casual/2_Color", true, ContentArt.Cream, PieceTemplate.TwoLooks),
        ("Onepiece_Casual/19_Color", true, ContentArt.Cream, PieceTemplate.TwoLooks),
        (HAT_SKIN, false, ContentArt.Lilac, PieceTemplate.Plain),
        (SCARF_SKIN, false, ContentArt.Teal, PieceTemplate.SingleState),
        (Hoodie.SKIN, true, ContentArt.Cream, PieceTemplate.TwoLooks),

        // What the phone's contacts wear: each comes off as a thing too.
        ("Shirt_Formal/2_Color", true, ContentArt.Cream, PieceTemplate.TwoLooks),
        ("Bottom_Formal/1", false, ContentArt.Teal, PieceTemplate.TwoLooks),
        ("Accessories_Body_Bags/2_Color", true, ContentArt.Cream, PieceTemplate.Plain),

        // The living room's gloves: taken off, they fall to the floor as a pair.
        (Places.GirlsHouse.GirlsLivingRoomTable.GLOVES_SKIN, false, ContentArt.Lemon, PieceTemplate.Plain),
        (Places.GirlsHouse.GirlsLivingRoomNewspapers.BAG_SKIN, false, ContentArt.Leaf, PieceTemplate.Plain),
        (Places.Park.ParkRollerBlades.SKIN, false, ContentArt.Leaf, PieceTemplate.Plain),
        (Places.Park.ParkRollerBlades.REPLACED_SHOES_SKIN, false, ContentArt.Lemon, PieceTemplate.Plain),
        .. Places.FashionShop.CostumeRackPieces.Pieces,
        .. Places.VacationAirport.VacationAirportSafetyDemo.Pieces,

        // Worn by the places' people and offered by no maker: taken off, they come back as things.
        (Places.Airport.AirportSecurity.GUARD_SHIRT, false, ContentArt.Teal, PieceTemplate.TwoLooks),
        (Places.GirlsHouse.GirlsLivingRoomCheckUp.MATERNITY_SKIN, false, ContentArt.Berry, PieceTemplate.TwoLooks),
    ];

    /// <summary>Pieces lying in one look their own places draw: only their clothing map entries are made here.</summary>
    public static readonly (string Skin, PieceTemplate Template)[] PiecesDrawnByTheirPlaces =
    [
        ("Onepiece_Special/169", PieceTemplate.Plain), // the mall's party one-piece on its clothes shelf
    ];

    /// <summary>Registers the drawings, the person's clothing map and the piece template; registering again replaces them.</summary>
    public static void Register()
    {
        // Filled completely before it is registered near the end of the method, so whoever loads
        // it finds the entries from all the sources below.
        var map = new LevelAvatarClothingMap();
        foreach (var (skin, isColorable, cloth, template) in Pieces)
        {
            // The category decides the resource folder. A skin for which none is found is skipped
            // whole, with neither drawings nor a map entry, so the map never names looks from this
            // table that were not registered.
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null))
            {
                continue;
            }

            // The slash would read as a folder in a resource path, so "Jacket/1" becomes
            // "Jacket_1". Both looks, the map entry and the sprite names build on this one string.
            var file = skin.Replace('/', '_');
            var folder = LevelUtils.GetResourcesPathForClothingFolder(SpineType.Character, category);
            // Worked out now and captured by the two drawing functions below, together with this
            // round's file name and cloth colour, so a later call still draws the right piece.
            var kind = KindOf(skin);
            // Drawn when first shown: drawing every piece's looks held up the game's start.
            Engine.Resources.Resources.RegisterLazy(folder + file + LevelClothingItem.FOLDED_SUFFIX, () => Folded(file, kind, cloth));
            // Registered whatever the template is, because the map entry below names a hung look
            // for one-look pieces too.
            Engine.Resources.Resources.RegisterLazy(folder + file + LevelClothingItem.HANGED_SUFFIX, () => Hanged(file, kind, cloth));
            map.items.Add(new LevelAvatarClothingMap.Item
            {
                skin = skin,
                isColorable = isColorable,
                folded = file + LevelClothingItem.FOLDED_SUFFIX,
                hanged = file + LevelClothingItem.HANGED_SUFFIX,
                prefabGuid = TemplateGuid(template),
            });
        }

        // No category lookup and no drawing here: the resources behind these names have to be
        // registered by the places themselves, under the same underscore naming.
        foreach (var (skin, template) in PiecesDrawnByTheirPlaces)
        {
            var file = skin.Replace('/', '_');
            // Both looks name the folded drawing, since there is no separate hung one; asking for
            // the hung look therefore gives the lying picture. isColorable is not set and keeps
            // its default.
            map.items.Add(new LevelAvatarClothingMap.Item
            {
                skin = skin,
                folded = file + LevelClothingItem.FOLDED_SUFFIX,
                hanged = file + LevelClothingItem.FOLDED_SUFFIX,
                prefabGuid = TemplateGuid(template),
            });
        }

        // These calls return further entries for the same map, so they must come before the map is
        // registered.
        map.items.AddRange(Wearables.RegisterLooks());
        map.items.AddRange(Places.TalentShow.TalentShowDressingRoom.RegisterLooks());
        // One map serves the whole Character spine type. Its path comes from LevelClothingUtils,
        // so it is not spelled out a second time here.
        Engine.Resources.Resources.Register(LevelClothingUtils.GetClothingDataBasePath(SpineType.Character), map);
        TemplateRegistry.Register(TEMPLATE_PATH, root =>
        {
            // Must come first: it adds the PDSceneObject that the prefab's list picks up below.
            Dress(root);
            root.AddComponent<LevelSpawn>();
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = TEMPLATE_GUID;
            // Only the root is listed; the two looks beneath it have no PDSceneObject of their
            // own.
            prefab.SceneObjects = [root.GetComponent<PDSceneObject>()];
        });
        // A lying piece, so its touch box takes the folded size.
        RegisterOneLookTemplate(PLAIN_TEMPLATE_PATH, PLAIN_TEMPLATE_GUID, new Vector2(FOLDED_WIDTH, FOLDED_HEIGHT), root => root.AddComponent<LevelClothingItem>());
        RegisterOneLookTemplate(SINGLE_STATE_TEMPLATE_PATH, SINGLE_STATE_TEMPLATE_GUID, new Vector2(HANGED_WIDTH, HANGED_HEIGHT), root =>
        {
            // PlaceOneLook looks for this handler to decide whether a piece can go on a hook.
            root.AddComponent<LevelHangHandler>();
            root.AddComponent<LevelHangableClothingSingleStateItem>()!.AdjustHangPoint = true;
        });
        ToddlerClothes.RegisterTemplate();
        TwoLookGarments.RegisterTextures();
    }

    /// <summary>
    /// TwoLooks has no arm of its own and takes the default, so a new PieceTemplate value would
    /// silently get the two-look template until it is given an arm.
    /// </summary>
    private static string TemplateGuid(PieceTemplate template) => template switch
    {
        PieceTemplate.Plain => PLAIN_TEMPLATE_GUID,
        PieceTemplate.SingleState => SINGLE_STATE_TEMPLATE_GUID,
        _ => TEMPLATE_GUID,
    };

    /// <summary>A piece placed by the level's authors from a one-look template, lying at <paramref name="position"/> or hanging on <paramref name="hook"/>.</summary>
    public static LevelClothingItem? PlaceOneLook(string templatePath, string skin, string sceneGuid, Vector2 position, LevelHangArea? hook)
    {
        // Null means that the template is not registered or could not be instantiated; callers
        // have to expect it.
        if (TemplateRegistry.Find(templatePath) is not { } template || Objects.Instantiate(template) is not { } obj)
        {
            return null;
        }

        obj.Name = skin.Replace('/', ' ');
        // The template's object is given its own identity here, from the GUID the caller chose for
        // this placed piece.
        obj.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        var item = obj.GetComponent<LevelClothingItem>()!;
        // Set before the hook branch, which asks the item for its category to find the hung
        // drawing.
        item.SetSkinName(skin);
        // Set before the hook is considered, so a piece without a LevelHangHandler simply stays
        // here even when a hook was passed.
        obj.Transform.Position = new Vector3(position, 0f);
        if (hook is not null && obj.GetComponent<LevelHangHandler>() is { } handler)
        {
            // Placed while the level is built, before the piece takes its look: the hook meets the top of the hung look.
            var look = LevelClothingItem.TryLoadSpriteFromAssets(LevelUtils.GetResourcesPathForClothing(SpineType.Character, item.GetCategoryType(), skin) + LevelClothingItem.HANGED_SUFFIX);
            // The object's origin is at the bottom of its look, so the hang point is the look's
            // full height above it. With a look 1.5 high and a hook at (2, 5), the piece goes to
            // (2, 3.5) and its top meets the hook at 5.
            handler.HangPoint = new Vector2(0f, look?.WorldSize.Y ?? HANGED_HEIGHT);
            obj.Transform.Position = new Vector3(hook.GetHangPosition() - handler.HangPoint, 0f);
            // Parented only after it is positioned, and with the world pose kept, so the hook's
            // own transform does not shift the piece.
            obj.Transform.SetParent(hook.Transform, keepWorldPose: true);
            // The link has two ends, the handler's area and the hook's item; set both or neither,
            // or the two sides disagree about what hangs where.
            handler.CurrentArea = hook;
            hook.CurrentItem = handler;
        }

        return item;
    }

    // A one-look piece: its sprite and touch shape on the item's own object.
    internal static void RegisterOneLookTemplate(string path, string guid, Vector2 size, Action<SceneObject> addItem) =>
        TemplateRegistry.Register(path, root =>
        {
            root.AddComponent<SpriteView>()!.SortingOrder = ITEM_ORDER;
            // Raised by half the height so the box stands on the object's origin: a folded piece
            // of 1.2 by 0.5 gets the offset (0, 0.25) and covers heights 0 to 0.5.
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
            var sceneObject = root.AddComponent<PDSceneObject>();
            root.AddComponent<LevelSpawn>();
            // Runs once the sprite, shape, identity and spawn components are on the root, so the
            // item and any handler are added to an object that already has them.
            addItem(root);
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = guid;
            prefab.SceneObjects = [sceneObject];
        });

    /// <summary>A piece placed by the level's authors, lying at <paramref name="position"/> or hanging on <paramref name="hook"/>.</summary>
    public static LevelHangableClothingItem? Place(string skin, string sceneGuid, Vector2 position, LevelHangArea? hook, (Color Top, Color Bottom)? colors)
    {
        // The two-look counterpart of PlaceOneLook, with the same null result when there is no
        // template or no object.
        if (TemplateRegistry.Find(TEMPLATE_PATH) is not { } template || Objects.Instantiate(template) is not { } obj)
        {
            return null;
        }

        obj.Name = skin.Replace('/', ' ');
        obj.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        var item = obj.GetComponent<LevelHangableClothingItem>()!;
        item.SetSkinName(skin);
        // Comes after the skin is set and before the colours and the hang handler are used below.
        item.InitIfNeeded();
        // Without colours the piece keeps those it has after initialising.
        if (colors is { } tint)
        {
            item.SetColors(WembSpriteColorType.Multiply, tint);
        }

        // The else below also catches a hook passed for an item without a hang handler; such a
        // piece is laid at the given position.
        if (hook is not null && item.HangHandler is { } handler)
        {
            // Dress puts the hang point at (0, 0.75), as the hung look is centred on the root.
            // With a hook at (2, 5) the root goes to (2, 4.25), and the hung look spans 3.5 to 5.
            obj.Transform.Position = new Vector3(hook.GetHangPosition() - handler.HangPoint, 0f);
            obj.Transform.SetParent(hook.Transform, keepWorldPose: true);
            handler.CurrentArea = hook;
            hook.CurrentItem = handler;
            // Called once both ends of the link are set, because the template starts with its hung
            // look switched off and the piece is now on a hook.
            handler.EnsureStates();
        }
        else
        {
            obj.Transform.Position = new Vector3(position, 0f);
        }

        return item;
    }

    // The piece's object: its two looks, each with its own touch shape, under the item and its hang handler.
    internal static void Dress(SceneObject root)
    {
        var hanged = Look(root, "Hanged", new Vector2(HANGED_WIDTH, HANGED_HEIGHT));
        var folded = Look(root, "Folded", new Vector2(FOLDED_WIDTH, FOLDED_HEIGHT));
        // The hung look is centred on the piece's place, so a carried piece covers the body the finger is over.
        hanged.Transform.LocalPosition = new Vector3(0f, -HANGED_HEIGHT / 2f, 0f);
        // A new piece therefore starts out folded.
        hanged.SceneObject.SetActive(false);
        // Sits on the root alone, so both looks belong to one identity. Register and Place fetch
        // it from here.
        root.AddComponent<PDSceneObject>();
        var handler = root.AddComponent<LevelTwoStateHangHandler>()!;
        handler.Hanged = hanged;
        handler.Folded = folded;
        // The middle of the hung look's top edge: that look is 1.5 high and lowered by 0.75, so it
        // reaches from -0.75 to 0.75 around the root. Change this together with the lowering
        // above, or pieces hang off their hooks.
        handler.HangPoint = new Vector2(0f, HANGED_HEIGHT / 2f);
        root.AddComponent<LevelHangableClothingItem>()!.KeepPrefabPositions = true;
    }

    private static CShape Look(SceneObject root, string name, Vector2 size)
    {
        // A child object of its own, so that one look can be switched off without the other.
        var look = new SceneObject(name, root.Transform);
        look.AddComponent<SpriteView>()!.SortingOrder = ITEM_ORDER;
        var shape = look.AddComponent<CShape>()!;
        // The box stands on the look's own origin, which is why Dress lowers the hung look by half
        // its height to centre it.
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        return shape;
    }

    private enum PieceKind
    {
        /// <summary>
        /// Picks a drawing only and has no bearing on the template. It is also the fallback in
        /// KindOf, so a bag such as "Accessories_Body_Bags/2_Color" is drawn as a shirt.
        /// </summary>
        Shirt,
        Jacket,
        Trousers,
        OnePiece,
        Hat,
        Scarf,
        MonsterHead,
        FaceMask,
    }

    /// <summary>
    /// The monster head is matched by its whole name and tested first, so no prefix test can claim
    /// it. The others go by case-sensitive prefix: "Bottom_Formal/1" gives Trousers, "Hat_A/1"
    /// gives Hat.
    /// </summary>
    private static PieceKind KindOf(string skin) =>
        skin == Places.FashionShop.FashionShopScares.MONSTER_HEAD_SKIN ? PieceKind.MonsterHead
        : skin.StartsWith("Jacket", StringComparison.Ordinal) ? PieceKind.Jacket
        : skin.StartsWith("Bottom", StringComparison.Ordinal) ? PieceKind.Trousers
        : skin.StartsWith("Onepiece", StringComparison.Ordinal) ? PieceKind.OnePiece
        : skin.StartsWith("Hat", StringComparison.Ordinal) ? PieceKind.Hat
        : skin.StartsWith("Accessories_Body_Neck", StringComparison.Ordinal) ? PieceKind.Scarf
        : skin.StartsWith("Accessories_Face_Mask", StringComparison.Ordinal) ? PieceKind.FaceMask
        : PieceKind.Shirt;

    // Folded: a soft pile with a fold line, the collar or waistband on top.
    private static Sprite? Folded(string name, PieceKind kind, Color cloth)
    {
        // Pixels, with any fraction cut off by the cast.
        const int WIDTH = (int)(FOLDED_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(FOLDED_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        // Drawing heights grow downwards, so bottom - HEIGHT is the top edge. A monster head or
        // face mask replaces the whole pile; other kinds get the pile, its fold line and one
        // detail, listed in that order because later shapes lie over earlier ones.
        var sprite = PlaceFurniture.StandingSprite("clothes/" + name + LevelClothingItem.FOLDED_SUFFIX, WIDTH, HEIGHT, (c, bottom) => kind == PieceKind.MonsterHead
            ? MonsterFace(new Vector2(c.X, bottom - HEIGHT / 2f + 3f), new Vector2(WIDTH - 20f, HEIGHT - 14f), cloth)
            : kind == PieceKind.FaceMask ? FaceMask(new Vector2(c.X, bottom - HEIGHT / 2f), HEIGHT, cloth)
            :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), cloth)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH - 24f, 4f), cloth.Darken(0.2f), 2f) with { OutlineWidth = 0f },
            kind switch
            {
                PieceKind.Trousers => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 8f), new Vector2(WIDTH - 16f, 8f), cloth.Darken(0.3f), 3f) with { OutlineWidth = 0f },
                PieceKind.Jacket => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(6f, HEIGHT - 10f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
                PieceKind.Hat => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 14f), new Vector2(WIDTH - 50f, 10f), ContentArt.Lemon, 4f) with { OutlineWidth = 0f },
                _ => VectorShape.Ellipse(new Vector2(c.X, bottom - HEIGHT + 8f), new Vector2(34f, 12f), cloth.Darken(0.3f)) with { OutlineWidth = 0f },
            },
        ]);
        // The sprite is made under a "clothes/" name; this gives it the bare name that the map
        // entry holds as its folded look.
        Rename(sprite, name + LevelClothingItem.FOLDED_SUFFIX);
        return sprite;
    }

    // Hung: the piece as it hangs from its hook, its top in the middle of the sprite's top edge.
    private static Sprite? Hanged(string name, PieceKind kind, Color cloth)
    {
        const int WIDTH = (int)(HANGED_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(HANGED_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        // Measured downwards from the top edge, because that is the edge that meets the hook:
        // top(bottom) + 20 lies 20 pixels below it.
        var top = new Func<float, float>(bottom => bottom - HEIGHT);
        // Trouser legs are centred 85 below the top and 130 long, so they run from 20 to 150 and
        // overlap the 40 high waist by 20, leaving no gap; at 24 either side and 42 wide they end
        // at 45, flush with the 90 wide waist. Kinds without an arm share the last one, a body
        // with two sleeves, where only a jacket gets the front strip instead of a collar.
        var sprite = PlaceFurniture.StandingSprite("clothes/" + name + LevelClothingItem.HANGED_SUFFIX, WIDTH, HEIGHT, (c, bottom) => kind switch
        {
            PieceKind.MonsterHead => MonsterFace(new Vector2(c.X, top(bottom) + 80f), new Vector2(110f, 100f), cloth),
            PieceKind.Trousers =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, top(bottom) + 20f), new Vector2(90f, 40f), cloth)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 24f, top(bottom) + 85f), new Vector2(42f, 130f), cloth)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 24f, top(bottom) + 85f), new Vector2(42f, 130f), cloth)),
            ],
            PieceKind.Scarf =>
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, top(bottom) + 12f), new Vector2(c.X + 30f, top(bottom) + 12f), 12f, cloth)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 22f, top(bottom) + 70f), new Vector2(26f, 110f), cloth)),
                VectorShape.RoundedRectangle(new Vector2(c.X - 22f, top(bottom) + 110f), new Vector2(26f, 8f), ContentArt.Berry, 3f) with { OutlineWidth = 0f },
            ],
            PieceKind.OnePiece =>
            [
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 30f, top(bottom) + 8f), new Vector2(c.X + 30f, top(bottom) + 8f), new Vector2(c.X + 62f, bottom - 4f), new Vector2(c.X - 62f, bottom - 4f)], cloth, 10f)),
                VectorShape.Ellipse(new Vector2(c.X, top(bottom) + 10f), new Vector2(30f, 12f), cloth.Darken(0.3f)) with { OutlineWidth = 0f },
            ],
            _ =>
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 36f, top(bottom) + 26f), new Vector2(c.X - 60f, top(bottom) + 90f), 14f, cloth)),
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 36f, top(bottom) + 26f), new Vector2(c.X + 60f, top(bottom) + 90f), 14f, cloth)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, top(bottom) + 70f), new Vector2(86f, 130f), cloth)),
                kind == PieceKind.Jacket
                    ? VectorShape.RoundedRectangle(new Vector2(c.X, top(bottom) + 72f), new Vector2(6f, 120f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f }
                    : VectorShape.Ellipse(new Vector2(c.X, top(bottom) + 10f), new Vector2(34f, 14f), cloth.Darken(0.3f)) with { OutlineWidth = 0f },
            ],
        });
        // As with the folded look, the bare name must equal the map entry's hanged value.
        Rename(sprite, name + LevelClothingItem.HANGED_SUFFIX);
        return sprite;
    }

    // A cup over the nose and mouth with its strap, and a tube curling from it.
    private static VectorShape[] FaceMask(Vector2 c, float height, Color cloth) =>
    [
        VectorShape.Capsule(new Vector2(c.X - 44f, c.Y - 4f), new Vector2(c.X + 10f, c.Y - height * 0.32f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 10f, c.Y + 6f), new Vector2(c.X + 48f, c.Y + height * 0.3f), 5f, cloth.Darken(0.15f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 10f, c.Y + 2f), new Vector2(50f, height * 0.7f), cloth), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.Ellipse(new Vector2(c.X - 10f, c.Y + 2f), new Vector2(26f, height * 0.36f), cloth.Lighten(0.4f)) with { OutlineWidth = 0f },
    ];

    // A monster's head of <paramref name="size"/>: lemon horns, two big eyes with a glint and a grin with four teeth.
    private static VectorShape[] MonsterFace(Vector2 c, Vector2 size, Color skin)
    {
        // All measures scale with the given size, so one drawing serves both looks. For the hung
        // 110 by 100 head the horns rise 30 above the head's top edge, which is 80 above its
        // centre; Hanged puts that centre 80 below the sprite's top, so the horn tips just touch
        // it.
        var horn = size.Y * 0.3f;
        // Taken from the height alone, so the eyes keep their proportions on the wide, flat folded
        // head. At height 100 they are 48 by 56.
        var eye = new Vector2(size.Y * 0.48f, size.Y * 0.56f);
        var eyeY = c.Y - size.Y * 0.1f;
        var mouthY = c.Y + size.Y * 0.3f;
        // Half the mouth's width, since the line runs this far to either side of the centre; the
        // teeth below are spaced by it too.
        var mouth = size.X * 0.28f;
        return
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - size.X * 0.38f, c.Y - size.Y * 0.3f), new(c.X - size.X * 0.44f, c.Y - size.Y / 2f - horn), new(c.X - size.X * 0.22f, c.Y - size.Y * 0.42f)], ContentArt.Lemon, 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + size.X * 0.38f, c.Y - size.Y * 0.3f), new(c.X + size.X * 0.44f, c.Y - size.Y / 2f - horn), new(c.X + size.X * 0.22f, c.Y - size.Y * 0.42f)], ContentArt.Lemon, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c, size, skin, size.Y * 0.45f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. new[] { -1f, 1f }.SelectMany(side => new[]
            {
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + side * size.X * 0.2f, eyeY), eye, Color.White)),
                VectorShape.Ellipse(new Vector2(c.X + side * size.X * 0.2f, eyeY + eye.Y * 0.1f), eye * 0.55f, ContentArt.Ink) with { OutlineWidth = 0f },
                VectorShape.Circle(new Vector2(c.X + side * size.X * 0.2f + eye.X * 0.1f, eyeY - eye.Y * 0.05f), eye.X * 0.12f, Color.White) with { OutlineWidth = 0f },
            }),
            VectorShape.Capsule(new Vector2(c.X - mouth, mouthY), new Vector2(c.X + mouth, mouthY), size.Y * 0.07f, ContentArt.Ink) with { OutlineWidth = 0f },
            .. Enumerable.Range(0, 4).Select(i =>
            {
                // Spaces the four teeth evenly about the centre, at -0.75, -0.25, 0.25 and 0.75 of
                // the half width. With a head 110 wide, mouth is 30.8 and the teeth sit at about
                // -23, -8, 8 and 23.
                var x = c.X - mouth * 0.75f + i * mouth * 0.5f;
                // Starts 1 pixel above the middle of the mouth line and points downwards, so the
                // tooth grows out of the line with no gap.
                return VectorShape.Polygon([new(x - mouth * 0.12f, mouthY - 1f), new(x + mouth * 0.12f, mouthY - 1f), new(x, mouthY + size.Y * 0.1f)], ContentArt.Cream, 1f) with { OutlineWidth = 0f };
            }),
        ];
    }

    // The skin of a piece is read back from its sprite's name, so the sprite carries its file's name.
    private static void Rename(Sprite? sprite, string name)
    {
        // A drawing that yielded no sprite is passed on as null by Folded and Hanged, so there may
        // be nothing to name.
        if (sprite is not null)
        {
            sprite.Name = name;
        }
    }
}
