/*
 * Fills one wing of the mall from static tables through two entry points. RegisterTemplates stores
 * a recipe for each prop under a folder-plus-name key, and has to run before worn clothing asks
 * for a prop by that key. Build then places the scene from right to left: two shelves through
 * MallShelf, the instrument table, the drum kit, and last the clothes, whose looks are registered
 * just before each piece is placed. Instruments and the drum kit follow one pattern, with a synced
 * sound player and a notes emitter made as child objects and then wired into a handler's fields.
 * The sprite methods at the end are pure drawing, choosing shapes by name or category.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The music and toy wing past the mall's old left end: two shelves of toys and things to try, a table of instruments
/// to play (a band playing one tune keeps in step), a drum kit to sit at, and four pieces of clothing that hand their
/// wearer treats, a gift or a cookie.
/// </summary>
public static class MallMusicAndToyShelves
{
    /// <summary>
    /// World x of the first shelf. The x constants fall as the wing runs left (-54, -58, -61.5,
    /// -64.6), and Build pairs each with the same ground height, so moving one piece means checking
    /// its neighbours' widths too.
    /// </summary>
    public const float FIRST_SHELF_X = -54f;
    public const float SECOND_SHELF_X = -58f;
    public const float INSTRUMENT_TABLE_X = -61.5f;
    public const float DRUM_KIT_X = -64.6f;
    /// <summary>
    /// How far below the ground line the clothes lie, subtracted from groundTop. Their x values
    /// (-64.2 to -60) overlap the table, which spans -62.9 to -60.1, so this drop is what keeps
    /// them apart from the furniture.
    /// </summary>
    public const float CLOTHES_DEPTH = 0.6f;
    /// <summary>
    /// First half of each prop's registry key; the second half is the name from Props. A spawn
    /// finds its template only if both halves match exactly, trailing slash included.
    /// </summary>
    public const string PROPS_FOLDER = "Level_Mall_F1_L8/WornProps/";
    /// <summary>
    /// Only the start of a skin path, ending in an underscore; it goes into the snare's item data
    /// as SkinName.
    /// </summary>
    public const string SNARE_SKIN_PREFIX = "Musical_Instruments/snare_";

    /// <summary>
    /// These names do more than label objects: Instrument picks the handler by them,
    /// InstrumentSprite picks the drawing by them, and they become part of the sprite name. Refer
    /// to the constants rather than retyping the text, or an instrument will drop into the default
    /// branch.
    /// </summary>
    public const string GUITAR = "Guitar";
    public const string KEYTAR = "Keytar";
    public const string UKULELE = "Ukulele";
    public const string HAND_DRUM = "Hand Drum";
    public const string SNARE_DRUM = "Band Snare";
    public const string DRUM_SEAT = "Wing Drum Seat";
    /// <summary>
    /// Fixed identity of the seat area, not of the drum kit's body. Keep it different from the
    /// other guids in this class, since two objects with one guid could not be told apart.
    /// </summary>
    public const string DRUM_SEAT_GUID = "1a6dd768-afab-4b86-b421-6f6155db98d5";

    /// <summary>
    /// Rows are handed whole to MallShelf.Build, so adding a thing to the shelf takes a new row and
    /// no other change here. Each row needs a fresh guid; copying a row and keeping its guid would
    /// give two things the same identity.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] FirstThings =
    [
        ("Toy Sword", typeof(LevelCASwordItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "39aaf690-f284-4796-b67f-b5ae376afe44"),
        ("Pocket Pet", typeof(LevelCATamagotchiItemHandler), ContentArt.Berry, MallShelf.Look.Disc, "c6ae8d60-e287-4aa9-bb2a-7c86203ec1ff"),
        ("Tea Bag", typeof(LevelCATeaBagItemHandler), ContentArt.Cocoa, MallShelf.Look.Book, "0cc6902f-fcc3-43ab-9c9c-25a55efa781b"),
        ("Kitchen Timer", typeof(LevelCATimerItemHandler), ContentArt.Coral, MallShelf.Look.Ball, "92e1c6f0-092d-4968-8b11-ba55fe73c69a"),
        ("Toothpaste", typeof(LevelCAToothpasteItemHandler), ContentArt.Sky, MallShelf.Look.Bar, "dbec6120-2043-422e-a252-5e51e83d11b5"),
        ("Toy Car", typeof(LevelCAToyCarItemHandler), ContentArt.Coral, MallShelf.Look.Disc, "ee8be71b-8d7a-4511-bd86-b1826088b407"),
        ("Teddy", typeof(LevelCAToyItemHandler), ContentArt.Cocoa, MallShelf.Look.Ball, "a6fb3429-d97f-4a0e-ba15-268ef4fcb09f"),
        ("Train Ticket", typeof(LevelCATrainTicketItemHandler), ContentArt.Lemon, MallShelf.Look.Book, "7d9eb2f9-5814-4aa2-beee-1bbbfd131c23"),
        ("Tray", typeof(LevelCATrayItemHandler), ContentArt.Slate, MallShelf.Look.Disc, "64e1ad5c-a1e0-4846-af74-0c0cab867a4a"),
        ("Luggage Trolley", typeof(LevelCATrolleyItemHandler), ContentArt.Teal, MallShelf.Look.Sign, "e171da87-a7ac-435c-9831-8e8383c5a9d0"),
    ];

    /// <summary>
    /// Same row layout as FirstThings, but for the second shelf. Moving a row between the two
    /// tables moves the thing between shelves, and it can keep its guid as long as it is removed
    /// from the old table.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] SecondThings =
    [
        ("Trophy", typeof(LevelCATrophyItemHandler), ContentArt.Lemon, MallShelf.Look.Bottle, "46d39b6c-8816-4afc-b939-ff4d987c0802"),
        ("Unicycle", typeof(LevelCAUnicycleItemHandler), ContentArt.Berry, MallShelf.Look.Sign, "495fbb46-d720-40f3-9781-e2e6a8c904d4"),
        ("Game Controllers", typeof(LevelCAVRControllerItemHandler), ContentArt.Ink, MallShelf.Look.Book, "951b2df7-3e6f-4a38-852b-71a8bdf52ab2"),
        ("Mask On A Stick", typeof(LevelCAWandMaskItemHandler), ContentArt.Lilac, MallShelf.Look.Sign, "709b0a9f-5232-4758-a96f-dfe1a4882c1a"),
        ("Watch", typeof(LevelCAWatchItemHandler), ContentArt.Teal, MallShelf.Look.Disc, "210ed969-a86a-4697-b82e-fb09760d1bd4"),
        ("Water Gun", typeof(LevelCAWaterGunItemHandler), ContentArt.Sky, MallShelf.Look.Bar, "af2423c6-1ea0-4fd9-af89-2a2aa73a8d77"),
        ("Wheelchair", typeof(LevelCAWheelChairItemHandler), ContentArt.Slate, MallShelf.Look.Sign, "e6f069d2-b4fa-40c9-9d45-2ddab46abe9c"),
        ("Yoga Block", typeof(LevelCAYogaBlockItemHandler), ContentArt.Leaf, MallShelf.Look.Book, "7d03b9fc-bb31-4074-8b0b-533637959219"),
        ("Gong", typeof(LevelCAYogaGongItemHandler), ContentArt.Lemon, MallShelf.Look.Disc, "617d1e89-552a-4aa0-ab7c-3c4e91433400"),
        ("Yoyo", typeof(LevelCAYoyoItemHandler), ContentArt.Coral, MallShelf.Look.Ball, "5910dd8b-39a7-4ee5-9b67-c5e728706adf"),
    ];

    /// <summary>The instruments on the table, by name: scene guid and where on the table top.</summary>
    public static readonly (string Name, string Guid, float X)[] Instruments =
    [
        (GUITAR, "93973226-9edb-415e-928e-981339dd6ed3", -1.0f),
        (KEYTAR, "6b65909b-654a-471b-bf9b-161747635a0f", -0.5f),
        (UKULELE, "2902bf0c-a349-4cd1-ab13-7401cdde3e34", 0f),
        (HAND_DRUM, "07351ef1-7ae3-4914-aa4e-19732ab29258", 0.5f),
        (SNARE_DRUM, "997304f3-1c4d-47dd-a757-e6d23f192ac2", 1.0f),
    ];

    /// <summary>The clothes that hand out props: skin, its category, colour, scene guid, x.</summary>
    public static readonly (string Skin, CharacterCategoryType Category, Color Color, string Guid, float X)[] Clothes =
    [
        ("Accessories_Body_Bags/43", CharacterCategoryType.Accessories_Body_Bags, ContentArt.Sky, "9359296f-6230-4d66-b1b4-689fd0a9d2db", -64.2f),
        ("Accessories_Body_Bags/38", CharacterCategoryType.Accessories_Body_Bags, ContentArt.Cocoa, "834ee5fa-9829-485a-b7bb-43765392bd75", -62.8f),
        ("Hat_A/282", CharacterCategoryType.Hat_A, ContentArt.Leaf, "ca6f8976-bba4-4976-b6e0-31c0871e2deb", -61.4f),
        ("Onepiece_Special/169", CharacterCategoryType.Onepiece_Special, ContentArt.Coral, "bdb00cd6-a9cd-416b-bf1a-50cce83d0d67", -60f),
    ];

    /// <summary>The props worn clothes hand out, by the names the clothes spawn them by: template guid, colour.</summary>
    public static readonly (string Name, string Guid, Color Color)[] Props =
    [
        (LevelCACatTreatPouchSpineSkinHandler.TREAT_TEMPLATE, "a864860e-eb18-4a4d-b022-b8bcdd71cf37", ContentArt.Sand),
        (LevelCADogTreatPouchSpineSkinHandler.TREAT_TEMPLATE, "27545b49-915c-40e3-9d5d-30f4d18c85fe", ContentArt.Cocoa),
        (LevelCAChristmasElfClothingSpineSkinHandler.GIFT_TEMPLATE, "917a3102-9386-42bf-b7cc-fb453dd5acbb", ContentArt.Berry),
        (LevelCAChristmasMsClausClothingSpineSkinHandler.COOKIE_TEMPLATE_PREFIX + "1", "144ac393-7da9-41d5-80bb-c3a9c4fabb6c", ContentArt.Sand),
        (LevelCAChristmasMsClausClothingSpineSkinHandler.COOKIE_TEMPLATE_PREFIX + "2", "ee50ee01-9cc5-43ab-abcc-aa217bdf9b99", ContentArt.Cocoa),
        (LevelCAChristmasMsClausClothingSpineSkinHandler.COOKIE_TEMPLATE_PREFIX + "3", "95f00c31-82a8-4fb4-876b-79498d9a819e", ContentArt.Lemon),
        (LevelCAChristmasMsClausClothingSpineSkinHandler.COOKIE_TEMPLATE_PREFIX + "4", "f87680de-f4f1-41cf-9b25-9d2bee98418f", ContentArt.Coral),
        (LevelCAChristmasMsClausClothingSpineSkinHandler.COOKIE_TEMPLATE_PREFIX + "5", "7ef9361d-5e6d-402a-ae9d-9d6b7d6d5e6e", ContentArt.Leaf),
    ];

    /// <summary>
    /// Belongs to the drop area on the table top, the object the instruments are parented to, and
    /// not to the table furniture itself.
    /// </summary>
    private const string TABLE_GUID = "785ae914-472a-4b53-be91-5463ecd3635e";
    /// <summary>
    /// Leaves room for the outermost instruments: they stand 1.0 from the middle and their boxes
    /// are 0.48 wide, so they reach 1.24 on either side, inside the half width of 1.4.
    /// </summary>
    private const float TABLE_WIDTH = 2.8f;
    private const float TABLE_HEIGHT = 0.9f;
    /// <summary>
    /// Height of the sit area's middle above the kit's base. With the area 0.4 tall, it covers 0.5
    /// to 0.9 above the ground.
    /// </summary>
    private const float DRUM_SEAT_HEIGHT = 0.7f;
    private const float PROP_SIZE = 0.3f;
    /// <summary>
    /// Cast to int because the sorting group and DressDraggable are given a plain number. Props and
    /// instruments share it, so both sort at the default item order.
    /// </summary>
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;

    /// <summary>
    /// Turns each row of Props into a named template. Nothing is placed in the scene here; the
    /// objects come into being when a template is used.
    /// </summary>
    public static void RegisterTemplates()
    {
        foreach (var (name, guid, color) in Props)
        {
            // The lambda captures name, guid and color, and foreach gives each pass its own
            // copies, so every template keeps its own row's values however late it runs.
            TemplateRegistry.Register(PROPS_FOLDER + name, root =>
            {
                // The centre is lifted 14 above the sprite's bottom edge because y grows downward
                // when drawing. A cookie of radius 11 therefore covers 3 to 25 of the 30
                // available, leaving space around it for the outline.
                var sprite = PlaceFurniture.StandingSprite("mall/prop-" + name, 30, 30, (c, bottom) => PropShapes(name, color, new Vector2(c.X, bottom - 14f)));
                // The box is shifted up by half its height, so it reaches from 0 to 0.3 and the
                // prop's origin is at its base, matching a sprite that stands on its bottom edge.
                var sceneObject = ParkScene.DressDraggable(root, ITEM_ORDER, sprite,
                    new CShapeModel { type = CShapeModel.Type.Box, width = PROP_SIZE, height = PROP_SIZE, offset = new Vector2(0f, PROP_SIZE / 2f) });
                root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
                var prefab = root.AddComponent<PDPrefab>();
                // The guid identifies the template, so it is shared by all copies made from it,
                // unlike the scene guids of the instruments, which each belong to one object.
                prefab.PrefabGuid = guid;
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    /// <summary>
    /// Places everything relative to groundTop, the world y of the floor line. It makes new objects
    /// with fixed guids on each call, so a second call in the same scene would duplicate both.
    /// </summary>
    public static void Build(float groundTop)
    {
        MallShelf.Build("Toy Shelf", new Vector2(FIRST_SHELF_X, groundTop), "ebf930ec-5de2-45a3-a545-666ab4c66afc", "9f7f4829-98e4-4ce5-8c87-206a4d807403", FirstThings);
        MallShelf.Build("Sports Shelf", new Vector2(SECOND_SHELF_X, groundTop), "26760bcf-f02c-4e01-ad30-e35178d61add", "a03b56c9-e8f5-42c8-95db-84c916a3f48d", SecondThings);
        InstrumentTable(new Vector2(INSTRUMENT_TABLE_X, groundTop));
        DrumKit(new Vector2(DRUM_KIT_X, groundTop));
        // x is a world position here, whereas the X in Instruments is an offset from the middle of
        // the table.
        foreach (var (skin, category, color, guid, x) in Clothes)
        {
            // A piece of clothing takes its look from its skin's path when it wakes.
            var path = LevelUtils.GetResourcesPathForClothing(SpineType.Character, (int)category, skin) + LevelClothingItem.FOLDED_SUFFIX;
            // The sprite can be null. In that case the path gets no look registered, but the piece
            // of clothing is still placed below. The skin is part of the sprite name, so the two
            // bags share a shape yet keep separate colours.
            if (ClothingSprite(skin, category, color) is { } look)
            {
                // Has to come before PlaceOneLook: the piece reads this path as it wakes, and a
                // look registered afterwards would come too late for it.
                Engine.Resources.Resources.Register(path, look);
            }

            // All the pieces use the same plain template; the skin is what makes them differ, both
            // in look and in what they do when worn.
            PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, skin, guid, new Vector2(x, groundTop - CLOTHES_DEPTH), null);
        }
    }

    /// <summary>
    /// Builds the table first, then its drop area, then the instruments, because each step needs
    /// the object made by the one before as its parent.
    /// </summary>
    private static void InstrumentTable(Vector2 position)
    {
        // Sizes are in drawing units with y growing downward, so bottom - 42 is above the floor.
        // The legs are 84 tall and centred there, covering 0 to 84; the board covers 78 to 94 and
        // overlaps them by 6, so no gap shows.
        var table = PlaceFurniture.Furniture("Instrument Table", position, PlaceFurniture.StandingSprite("mall/instrument-table", 290, 95, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 125f, bottom - 42f), new Vector2(14f, 84f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 125f, bottom - 42f), new Vector2(14f, 84f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 86f), new Vector2(286f, 16f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE),
        ]));
        // The area's middle is lowered by half its thickness so that its upper edge lies exactly
        // at TABLE_HEIGHT, where the instruments stand.
        var top = PlaceFurniture.Area<LevelDropArea>("Instrument Table Top", table, TABLE_GUID,
            new Vector2(0f, TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(TABLE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        foreach (var (name, guid, x) in Instruments)
        {
            // Worked out in world space: the guitar's offset of -1.0 on a table at -61.5 gives x =
            // -62.5, and its base sits 0.9 above the ground. Neighbours are 0.5 apart with boxes
            // 0.48 wide, leaving 0.02 between them.
            var instrument = Instrument(name, guid, new Vector2(position.X + x, position.Y + TABLE_HEIGHT));
            // keepWorldPose matters because the position above is already a world one. Without it
            // the guitar's -62.5 would be taken as an offset from the table top and land far
            // outside the wing.
            instrument.Transform.SetParent(top.Transform, keepWorldPose: true);
        }
    }

    // Each instrument brings its handler, a player that keeps in step with the band and notes of its own.
    private static SceneObject Instrument(string name, string guid, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = InstrumentSprite(name);
        // One box serves every instrument, whatever its drawing. The offset of 0.31 is half of
        // 0.62, which puts the origin at the base so the instrument rests on the table.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.48f, height = 0.62f, offset = new Vector2(0f, 0.31f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        obj.AddComponent<LevelItem>();
        // The player sits on a child object, so the sound travels with the instrument when it is
        // carried.
        var player = new SceneObject(name + " Sound", obj.Transform).AddComponent<GameSyncedSoundPlayer>();
        var notes = Notes(obj);
        // Each branch adds exactly one instrument handler. A name without a case becomes a snare,
        // both here and in InstrumentSprite, so a new row in Instruments needs a case in both
        // places.
        switch (name)
        {
            case GUITAR:
                var guitar = obj.AddComponent<LevelCAGuitarItemHandler>();
                (guitar._soundName, guitar._soundPlayer, guitar._particleSystem, guitar._spriteRenderer) = (InstrumentSounds.GUITAR_LOOP, player, notes, view);
                break;
            case KEYTAR:
                Band(obj.AddComponent<LevelCAKeytarItemHandler>(), player, notes, [InstrumentSounds.KEYTAR_LOOP]);
                break;
            case UKULELE:
                Band(obj.AddComponent<LevelCAUkeleleItemHandler>(), player, notes, [InstrumentSounds.UKULELE_LOOP]);
                break;
            case HAND_DRUM:
                var drum = obj.AddComponent<LevelCAHandDrumItemHandler>();
                (drum._soundName, drum._soundPlayer, drum._ensurePickupItemHandler) = (InstrumentSounds.HAND_DRUM_LOOP, player, obj.AddComponent<LevelEnsurePickupItemHandler>());
                break;
            default:
                var snare = obj.AddComponent<LevelCAMusicalInstrumentCADataItemHandler>();
                snare.Data = new LevelCAItemHandlerData
                {
                    Name = "MallSnareDrum",
                    FolderName = "Snare_Drum",
                    SkinName = SNARE_SKIN_PREFIX,
                    BoneName = "Guitars",
                    Configs = [new("Drumming_Slow", 0), new("Drumming_Marching", 0), new("Drumming_Fast", 0)],
                };
                // The three loops are listed in the same order as the Configs above: slow,
                // marching, fast. Change both lists together, or a drumming style will no longer
                // line up with its beat.
                Band(snare, player, notes, [InstrumentSounds.DRUMS_SLOW_LOOP, InstrumentSounds.DRUMS_MARCHING_LOOP, InstrumentSounds.DRUMS_FAST_LOOP]);
                break;
        }

        return obj;
    }

    /// <summary>
    /// Works for handlers derived from the shared instrument base: keytar, ukulele and snare. The
    /// list holds one loop for an instrument with a single tune and several for one with a choice
    /// of styles.
    /// </summary>
    private static void Band(LevelCAMusicalInstrumentItemHandlerBase instrument, GameSoundPlayer player, ParticleEmitter notes, List<string> loops) =>
        (instrument._soundPlayer, instrument._particleSystem, instrument._soundsName) = (player, notes, loops);

    /// <summary>
    /// Hangs an emitter object on the owner and lets GirlsRoomRadio.Notes set it up, so the notes
    /// match the radio's. The owner can be an instrument or the drum kit.
    /// </summary>
    private static ParticleEmitter Notes(SceneObject owner)
    {
        var notes = new SceneObject(owner.Name + " Notes", owner.Transform);
        // Local to the owner, so the notes follow it. At 0.8 they start 0.18 above the top of an
        // instrument's 0.62 box.
        notes.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        return GirlsRoomRadio.Notes(notes);
    }

    // The drum kit: its drummer plays the same beats as the snare drum, in step with it.
    private static void DrumKit(Vector2 position)
    {
        var kit = PlaceFurniture.Furniture("Wing Drum Kit", position, PlaceFurniture.StandingSprite("mall/drum-kit", 150, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 30f, bottom - 34f), new Vector2(70f, 64f), ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 34f), 16f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 72f), new Vector2(40f, 14f), ContentArt.Sky, 5f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 66f, bottom - 4f), new Vector2(c.X - 66f, bottom - 90f), 3f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 66f, bottom - 92f), new Vector2(40f, 8f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 42f, bottom - 4f), new Vector2(c.X + 42f, bottom - 30f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 34f), new Vector2(36f, 8f), ContentArt.Berry, 3f)),
        ]));
        // Offset to the right of the kit's middle, on the side where the stool is drawn. For a kit
        // at -64.6 the area is centred on -64.05 and reaches from -64.4 to -63.7.
        var seat = PlaceFurniture.Area<LevelSitArea>(DRUM_SEAT, kit, DRUM_SEAT_GUID, new Vector2(0.55f, DRUM_SEAT_HEIGHT), new Vector2(0.7f, 0.4f));
        // Added to the seat's own object and not to the kit, so the handler sits beside the
        // LevelSitArea it works with.
        var drums = seat.SceneObject.AddComponent<LevelCAMusicalInstrumentWithSpecialNamesWithCADataDropAreaHandler>();
        drums._caData = new LevelCAItemHandlerData
        {
            Name = "MallDrumKit",
            FolderName = "Drum_Kit",
            CharacterSpineType = SpineType.Character,
            Configs = [new("Drumming_Slow", 0), new("Drumming_Fast", 0), new("Tapping_With_Hands", 0)],
        };
        // Same order as Configs: slow, fast, tapping. The slow and fast loops are shared with the
        // snare; the third differs, being hand tapping here and marching there.
        drums._soundsName = [InstrumentSounds.DRUMS_SLOW_LOOP, InstrumentSounds.DRUMS_FAST_LOOP, InstrumentSounds.DRUMS_TAPPING_LOOP];
        // Parented to the kit, not the seat, as are the notes, which puts both relative to the
        // kit's base.
        drums._soundPlayer = new SceneObject("Wing Drum Kit Sound", kit.Transform).AddComponent<GameSyncedSoundPlayer>();
        drums._particleSystem = Notes(kit);
    }

    // Each drawn big with a shape of its own: a long-necked guitar, a smaller round ukulele, a keyboard with a neck, a
    // tall goblet drum and a flat snare with its sticks.
    private static Sprite? InstrumentSprite(string name) => PlaceFurniture.StandingSprite("mall/instrument-" + name, 64, 84, (c, bottom) => name switch
    {
        GUITAR =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 40f), new Vector2(c.X, bottom - 74f), 4f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 76f), new Vector2(12f, 10f), ContentArt.Cocoa.Darken(0.2f), 3f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 40f), 13f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 19f, ContentArt.Coral)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 26f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
        UKULELE =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 30f), new Vector2(c.X, bottom - 58f), 4f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 12f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 18f), 18f, ContentArt.Lemon)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 20f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
        KEYTAR =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 18f, bottom - 26f), new Vector2(c.X + 26f, bottom - 44f), 5f, ContentArt.Teal.Darken(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(58f, 26f), ContentArt.Teal, 7f)) with { Shadow = true },
            .. Enumerable.Range(0, 5).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 20f + i * 10f, bottom - 11f), new Vector2(7f, 12f), ContentArt.Cream, 1f) with { OutlineWidth = 0f }),
        ],
        HAND_DRUM =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 12f, bottom - 2f), new Vector2(c.X + 12f, bottom - 2f), new Vector2(c.X + 8f, bottom - 30f), new Vector2(c.X - 8f, bottom - 30f)], ContentArt.Cocoa.Darken(0.1f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(42f, 30f), ContentArt.Cocoa, 12f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 60f), new Vector2(46f, 12f), ContentArt.Cream)),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 34f), new Vector2(c.X + 8f, bottom - 54f), 3f, ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 22f, bottom - 34f), new Vector2(c.X - 8f, bottom - 54f), 3f, ContentArt.Sand)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(56f, 28f), ContentArt.Berry, 5f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 29f), new Vector2(58f, 12f), ContentArt.Cream)),
        ],
    });

    // A pouch with its flap, a pointed hat with a bobble, or a dress with a white trim.
    private static Sprite? ClothingSprite(string skin, CharacterCategoryType category, Color color) => PlaceFurniture.StandingSprite("mall/clothes-" + skin, 100, 45, (c, bottom) => category switch
    {
        CharacterCategoryType.Accessories_Body_Bags =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 40f), new Vector2(c.X + 20f, bottom - 40f), 3f, color.Darken(0.3f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(68f, 40f), color, 9f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(68f, 16f), color.Darken(0.2f), 7f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 27f), 6f, ContentArt.Lemon)),
        ],
        CharacterCategoryType.Hat_A =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 34f, bottom - 6f), new Vector2(c.X + 34f, bottom - 6f), new Vector2(c.X + 30f, bottom - 38f)], color)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(76f, 10f), ContentArt.Coral, 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 38f), 6f, ContentArt.Cream)),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(90f, 34f), color, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(90f, 8f), ContentArt.Cream, 3f)),
        ],
    });

    // Treats are little bones and fish, the gift a box with a bow, cookies round with chips.
    private static VectorShape[] PropShapes(string name, Color color, Vector2 center) => name switch
    {
        LevelCAChristmasElfClothingSpineSkinHandler.GIFT_TEMPLATE =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(center, new Vector2(24f, 22f), color, 3f)) with { Shadow = true },
            VectorShape.RoundedRectangle(center, new Vector2(5f, 22f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
        ],
        var n when n.StartsWith(LevelCAChristmasMsClausClothingSpineSkinHandler.COOKIE_TEMPLATE_PREFIX, StringComparison.Ordinal) =>
        [
            ContentArt.Styled(VectorShape.Circle(center, 11f, color)) with { Shadow = true },
            VectorShape.Circle(center + new Vector2(-4f, -3f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(center + new Vector2(4f, 2f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
        _ => [ContentArt.Styled(VectorShape.Capsule(center + new Vector2(-9f, 0f), center + new Vector2(9f, 0f), 5f, color)) with { Shadow = true }],
    };
}
