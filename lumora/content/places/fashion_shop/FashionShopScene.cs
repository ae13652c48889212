/*
 * Registers the dressing room with the scene manager and furnishes it when the scene is built.
 * Register sets up the templates and hands over Build as a callback; Build then lays down the
 * setting, the door and the hint, and fills the room from left to right edge. Furniture that holds
 * something is made before what it holds: Rail and Peg return hang areas, which are passed on to
 * the clothes. Larger features live in their own classes, which get the ground height and place
 * themselves. The constants here are shared positions, skins and guids, and other classes read
 * some of them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The dressing room behind the room next door: a clothes rail with a shirt, a jacket and a one-piece on its hooks,
/// trousers folded on the floor, a hat, a scarf on a peg, a person in a jacket to dress and undress, a bench with a
/// visitor, a visiting toddler with its own pieces to try on and a café in the corner.
/// </summary>
public static class FashionShopScene
{
    /// <summary>
    /// The prefix plus the enum member's name, "Fashionshop_L2", so renaming that member would
    /// rename the scene as well.
    /// </summary>
    public const string NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.Fashionshop_L2);
    /// <summary>
    /// The room's left edge is at -10. The wallpaper and furnishing run further on the right, to
    /// the hat corner's own edge, so this is not the full extent of the shop.
    /// </summary>
    public const float HALF_WIDTH = 10f;
    public const string CAMERA_GUID = "7c2e9a41-5d3b-4f86-b0e1-9a4c6d2f8e13";
    /// <summary>
    /// The skeleton's picture frame takes its x from here too, so moving the door moves the frame
    /// with it.
    /// </summary>
    public const float DOOR_X = -8.4f;
    public const float RAIL_X = 2.5f;
    public const float RAIL_HEIGHT = 3.2f;
    public const float PERSON_X = -3.5f;
    public const int PERSON_ID = 250_301;
    /// <summary>
    /// Guids like this one identify objects to the persistence code, so each has to be unique and
    /// stay the same between runs.
    /// </summary>
    public const string PERSON_GUID = "d84b2f6e-1a9c-4e35-8f70-3c6e1b9d5a27";
    public const string SHIRT_GUID = "f15a8c3e-6b2d-4d97-a0e4-7c1f9b3d5e62";
    public const string JACKET_GUID = "2c9e4a7b-8d1f-4b36-9e05-6a3d8f1c7b94";
    public const string ONEPIECE_GUID = "a7d3f91c-4e2b-4c58-b6a0-1f8e5c3d9b76";
    public const string TROUSERS_GUID = "5e8b1d4a-9c3f-4a27-8d61-b2f7e4c9a038";
    public const string SHIRT_SKIN = "Shirt_Casual/2_Color";
    public const float BENCH_X = -6f;
    public const float TRAVEL_POUF_X = -4.7f;
    public const float CAPE_X = 0.5f;
    public const string CAPE_GUID = "e3a7c1f9-5b2d-4e86-9a04-7d1c3f8b6e25";
    /// <summary>
    /// Has to differ from PERSON_ID, since a character's saved record is looked up by its id.
    /// </summary>
    public const int BENCH_PERSON_ID = 250_302;
    public const string BENCH_SEAT_GUID = "6a1f3d8b-2e9c-4b57-a0d6-8c4e1f7b3a92";
    public const string BENCH_SPAWNER_GUID = "c9b2e5f8-3a6d-4e17-b4c0-2d8f6a1e9c35";
    public const string JACKET_SKIN = "Jacket/1";

    /// <summary>The rail's jacket: another than the one the person wears, so giving it is seen to change her.</summary>
    public const string RAIL_JACKET_SKIN = "Jacket/3";
    public const string HAT_GUID = "4b8d2f6a-3e1c-4d79-a5b0-8f2e6c1d9a47";
    public const string SCARF_GUID = "d2f6a8c4-9b3e-4f15-8a72-6e0c4b1d3f98";
    public const string PEG_GUID = "7a3e9c5b-1f4d-4b28-9c60-e5a1d7f3b2c84";
    public const float PEG_X = 6.6f;
    public const float PEG_HEIGHT = 3f;
    public const float HAT_X = -1.5f;

    /// <summary>The rail's hooks: scene guid and x from the rail's middle.</summary>
    public static readonly (string Guid, float X)[] Hooks =
    [
        ("8f3c6a1e-2b7d-4e94-a5c0-9d1b4f7e3a26", -1.8f),
        ("b4e7a2d9-5c1f-4b83-9e6a-0f2d8c5b1e47", 0f),
        ("1d9f5b3a-7e2c-4a68-b0d4-6c8e2a9f4b15", 1.8f),
    ];

    /// <summary>
    /// Only registers; no object of the room is made until the scene manager calls Build. The
    /// templates come first because the pieces placed in Build are made from them.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        PlaceClothes.Register();
        FashionShopCafe.Register();
        FashionShopDrops.Register();
        FashionShopDropWindow.RegisterTemplate();
        FashionShopHaunts.RegisterTemplates();
        PlacePeople.RegisterAvatarTemplate();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        // The setting comes first, with the camera and the indoor look, and everything after it is
        // placed in that room.
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true);
        PlaceVisitorEmotes.Add(Game.Level.ContextualAnimation.LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAKPopShopCharacterHandler);
        RenamedPlaces.AddMigrationHelper(LevelType.Fashionshop_L2);
        PlaceFurniture.AddLevel(ParkScene.GROUND_TOP);
        // A boutique's striped paper runs the whole shop, past the catwalk to the hat corner.
        PlaceDecor.Wallpaper(-HALF_WIDTH, FashionShopHatCorner.ROOM_RIGHT_EDGE, ParkScene.GROUND_TOP, PlaceDecor.Pattern.Stripes, ContentArt.Berry.Lighten(0.7f));
        // Leads back to the room next door, named by its scene's NAME.
        PlaceDoor.Create(DOOR_X, ModernHouseScene.NAME);
        SceneUi.CreatePlaceCanvas("Dress up! Hang clothes on the rail.", "level_dressing_room_hint");

        // Stays open until the method returns, so everything from the rail to the furnishing is
        // made within one build scope; the wallpaper, door and hint above are outside it.
        using var build = Objects.BeginBuild();
        // The hooks must exist before the clothes, which are hung on them by index: shirt left,
        // jacket in the middle, one-piece right.
        var hooks = Rail(new Vector2(RAIL_X, ParkScene.GROUND_TOP));
        PlaceClothes.Place(SHIRT_SKIN, SHIRT_GUID, Vector2.Zero, hooks[0], (ContentArt.Coral, ContentArt.Coral));
        PlaceClothes.Place(RAIL_JACKET_SKIN, JACKET_GUID, Vector2.Zero, hooks[1], null);
        PlaceClothes.Place("Onepiece_Casual/19_Color", ONEPIECE_GUID, Vector2.Zero, hooks[2], (ContentArt.Lilac, ContentArt.Berry));
        // A piece on a hook passes zero and its hook; one on the floor passes a position and no
        // hook. The trousers lie at 2.5 + 4 = 6.5, beyond the right end of the rail.
        PlaceClothes.Place("Bottom_Casual/2_Color", TROUSERS_GUID, new Vector2(RAIL_X + 4f, ParkScene.GROUND_TOP), null, (ContentArt.Leaf, ContentArt.Leaf));
        // If no person comes back, only her first outfit is skipped and the rest of the room is
        // still built.
        if (PlacePeople.Person("Ada", PERSON_GUID, PERSON_ID, new Vector2(PERSON_X, ParkScene.GROUND_TOP)) is { } person)
        {
            person.SceneObject.AddComponent<FirstOutfit>()!.SkinName = JACKET_SKIN;
        }

        PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, PlaceClothes.HAT_SKIN, HAT_GUID, new Vector2(HAT_X, ParkScene.GROUND_TOP), null);
        // The peg is built as the argument, so its hang area is ready when the scarf is placed on
        // it.
        PlaceClothes.PlaceOneLook(PlaceClothes.SINGLE_STATE_TEMPLATE_PATH, PlaceClothes.SCARF_SKIN, SCARF_GUID, Vector2.Zero, Peg(new Vector2(PEG_X, ParkScene.GROUND_TOP + PEG_HEIGHT)));
        Bench(new Vector2(BENCH_X, ParkScene.GROUND_TOP));
        TravelPouf.Build(new Vector2(TRAVEL_POUF_X, ParkScene.GROUND_TOP));
        Cape(new Vector2(CAPE_X, ParkScene.GROUND_TOP));
        FashionShopToddler.Build(ParkScene.GROUND_TOP);
        FashionShopCafe.Build(ParkScene.GROUND_TOP);
        FashionShopHourRail.Build(ParkScene.GROUND_TOP);
        FashionShopWindows.Build(ParkScene.GROUND_TOP);
        FashionShopNightLights.Build(ParkScene.GROUND_TOP);
        FashionShopBand.Build(ParkScene.GROUND_TOP);
        // The mannequin is built first, as the inner call. It may be null, and the secret then
        // builds nothing.
        FashionShopMannequinSecret.Build(FashionShopMannequin.Build(ParkScene.GROUND_TOP), ParkScene.GROUND_TOP);
        FashionShopDropWindow.Build(ParkScene.GROUND_TOP);
        FashionShopMakeupTable.Build(ParkScene.GROUND_TOP);
        FashionShopScares.Build(ParkScene.GROUND_TOP);
        FashionShopHaunts.Build(ParkScene.GROUND_TOP);
        FashionShopBarberCorner.Build(ParkScene.GROUND_TOP);
        FashionShopChangingBooth.Build(ParkScene.GROUND_TOP);
        FashionShopAvatarSign.Build(ParkScene.GROUND_TOP);
        FashionShopCostumeCorner.Build(ParkScene.GROUND_TOP);
        FashionShopHatCorner.Build(ParkScene.GROUND_TOP);
        // Takes the same left and right edges as the wallpaper, so the two should be changed
        // together.
        FashionShopFurnishing.Build(-HALF_WIDTH, FashionShopHatCorner.ROOM_RIGHT_EDGE, ParkScene.GROUND_TOP);
    }

    /// <summary>A cape that fastens round a person's whole body when dropped on it.</summary>
    private static void Cape(Vector2 position)
    {
        // Sprite size in pixels. The cape is a trapezium 44 wide at the neck and 104 at the hem,
        // with a round clasp on top.
        const int WIDTH = 110;
        const int HEIGHT = 150;
        var sprite = PlaceFurniture.StandingSprite("dressing/cape", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 22f, bottom - HEIGHT + 6f), new Vector2(c.X + 22f, bottom - HEIGHT + 6f), new Vector2(c.X + 52f, bottom - 4f), new Vector2(c.X - 52f, bottom - 4f)], ContentArt.Berry, 10f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - HEIGHT + 10f), 9f, ContentArt.Lemon)),
        ]);
        var cape = new SceneObject("Star Cape");
        cape.Transform.Position = new Vector3(position, 0f);
        var view = cape.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = 6;
        // The offset is half the height, so the touch box rises from the object's origin on the
        // ground to 1.5 units, and doesn't sink half into the floor.
        cape.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 1.1f, height = 1.5f, offset = new Vector2(0f, 0.75f) };
        cape.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(CAPE_GUID);
        cape.AddComponent<LevelItem>();
        cape.AddComponent<LevelCharacterAttachmentItemHandler>();
    }

    /// <summary>A bench where a visitor sits down the first time the room opens.</summary>
    private static void Bench(Vector2 position)
    {
        // Heights are measured up from the sprite's bottom edge: the legs reach 60, the seat board
        // spans 56 to 72 and so overlaps them, and the back board spans 92 to 108, just inside the
        // 110.
        const int WIDTH = 170;
        const int HEIGHT = 110;
        var wood = ContentArt.Cocoa.Lighten(0.2f);
        var sprite = PlaceFurniture.StandingSprite("dressing/bench", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 30f), new Vector2(14f, 60f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 30f), new Vector2(14f, 60f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 64f), new Vector2(WIDTH, 16f), wood), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(WIDTH - 20f, 16f), wood), ContentArt.LARGE_OUTLINE),
        ]);
        var bench = PlaceFurniture.Furniture("Bench", position, sprite);
        // The sitting area is centred 0.75 above the ground, about the height of the seat board,
        // and its transform also serves as the visitor's spawn point below.
        var seat = PlaceFurniture.Area<LevelSitArea>("Bench Seat", bench, BENCH_SEAT_GUID, new Vector2(0f, 0.75f), new Vector2(1.5f, 0.5f));
        var spawner = new SceneObject("Bench Visitor", bench.Transform);
        // The spawner has a guid of its own, apart from the seat's, so that its one-time state can
        // be kept separately.
        spawner.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(BENCH_SPAWNER_GUID);
        // The visitor is a made character of the game's own: its record is there before the room first opens.
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(BENCH_PERSON_ID, out _))
        {
            // Written only when no record loads, so building the room again doesn't overwrite the
            // visitor's saved looks. The empty list means it starts with no skins chosen.
            AvatarSpineDataManager.SaveCharacter(BENCH_PERSON_ID, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        }

        // Sitting down, the visitor starts one of the seat's sitting animations.
        var oneTime = spawner.AddComponent<LevelAvatarOneTimeSpawner>()!;
        // Must be the id whose record was ensured above.
        oneTime.Morvane = BENCH_PERSON_ID;
        // The seat and not the bench's origin, which is down on the ground.
        oneTime.SpawnPoint = seat.Transform;
        oneTime.PlayAnimation = true;
    }

    /// <summary>A peg on the wall for one hanging piece.</summary>
    private static LevelHangArea Peg(Vector2 position)
    {
        // Width and height in pixels; the knob is a circle of radius 20 that fills the square.
        const int SIZE = 40;
        var sprite = PlaceFurniture.StandingSprite("dressing/peg", SIZE, SIZE, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - SIZE / 2f), SIZE / 2f, ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        ]);
        // The sprite stands on its bottom edge, so the peg is lowered by half its size to bring
        // the knob's centre to the given position.
        var peg = PlaceFurniture.Furniture("Wall Peg", position - new Vector2(0f, SIZE / 2f / ContentArt.PIXELS_PER_UNIT), sprite);
        // Raised by the same half size, which cancels the shift above: the hook's centre is
        // exactly the position passed in.
        return PlaceFurniture.Area<LevelHangArea>("Wall Peg Hook", peg, PEG_GUID, new Vector2(0f, SIZE / 2f / ContentArt.PIXELS_PER_UNIT), new Vector2(1f, 0.8f));
    }

    /// <summary>A clothes rail standing on the ground, its hooks along the bar.</summary>
    private static LevelHangArea[] Rail(Vector2 position)
    {
        const int WIDTH = 480;
        // Derived from RAIL_HEIGHT, so the drawn bar and the hook areas, which use the same
        // constant in units, move together.
        var height = (int)(RAIL_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var metal = ContentArt.Slate;
        var sprite = PlaceFurniture.StandingSprite("dressing/rail", WIDTH, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 2f + 12f, bottom - height / 2f), new Vector2(16f, height), metal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH / 2f - 12f, bottom - height / 2f), new Vector2(16f, height), metal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 10f), new Vector2(WIDTH, 16f), metal.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(WIDTH, 14f), metal.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
        ]);
        var rail = PlaceFurniture.Furniture("Clothes Rail", position, sprite);
        // Filled in the order of Hooks, since Build picks the hooks by index.
        var hooks = new LevelHangArea[Hooks.Length];
        for (var i = 0; i < Hooks.Length; i++)
        {
            // Each area sits 0.1 below the rail's top, at 3.1 units. Hooks are 1.8 apart and areas
            // 1.2 wide, which leaves a gap of 0.6, so a dropped piece falls within one hook at
            // most; wider areas or closer hooks could overlap.
            hooks[i] = PlaceFurniture.Area<LevelHangArea>($"Rail Hook {i + 1}", rail, Hooks[i].Guid, new Vector2(Hooks[i].X, RAIL_HEIGHT - 0.1f), new Vector2(1.2f, 0.9f));
        }

        return hooks;
    }
}
