using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park, wider than the window: ground to scroll by dragging, a dozen toys to drag that stay where they are
/// dropped, trees that scroll the ground when dragged, a record player that hands its drag to its record, a door to
/// the room next door that balls and stars fit through, and a button back home. It is a saved location: the toys are
/// saved objects and come back where the player left them.
/// </summary>
public static class ParkScene
{
    public const string NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.Park_L40);

    /// <summary>The stretch past the play places: the fairy tree, the bush and the gifts train, the zipline, the farm corner, the gardener's corner, then the path to the wedding, the wedding and the seesaw.</summary>
    public const float RIGHT_EXTENSION = 24f + ParkZipline.WIDTH + ParkFarm.WIDTH + ParkGardenersCorner.WIDTH + ParkWeddingPath.WIDTH + WEDDING_EXTENSION;

    /// <summary>The wedding and the seesaw at the far right end.</summary>
    public const float WEDDING_EXTENSION = ParkWeddingAndSeesaw.WIDTH;

    /// <summary>Half the level's width in world units.</summary>
    public const float HALF_WIDTH = ParkPlayPlaces.RIGHT_END + RIGHT_EXTENSION;

    /// <summary>The stretch left of the door: the sky show, then the living signs.</summary>
    public const float LEFT_EXTENSION = ParkSkyShow.WIDTH + ParkLivingSigns.WIDTH;

    /// <summary>Where the park ended on the left before its sky show; it still opens there.</summary>
    public const float OLD_LEFT_EDGE = -20f;

    /// <summary>The left end of the scrolled span; the ground reaches <see cref="HALF_WIDTH"/> both ways, the garden, the skate ramp, the grind box and the snowballs on the right.</summary>
    public const float LEFT_EDGE = OLD_LEFT_EDGE - LEFT_EXTENSION;

    /// <summary>The top of the ground, where things stand.</summary>
    public const float GROUND_TOP = -3.1f;

    public const string CAMERA_GUID = "1265335c-912c-4e32-8ec1-315806f58d2d";
    public const string RECORD_GUID = "1871998f-32b2-4cae-a788-afe490f3bc3b";
    public const string RECORD_PLAYER_GUID = "a3d8f1c6-4e27-4b95-8c0a-7f2e6d1b9c54";

    /// <summary>Where the door to the room next door stands.</summary>
    public const float DOOR_X = -18.9f;
    public const float GARDEN_DOOR_X = 21.6f;
    public const string GARDEN_DOOR_GUID = "d84b2e07-3c19-4f6a-a5d8-7e0f1b9c2a46";

    /// <summary>Where the rain splashes: three stretches of path on the ground.</summary>
    public static readonly (float X, float Width, VFXAreaEffectType Kind)[] Splashes =
    [
        (-12f, 7f, VFXAreaEffectType.HardGround),
        (0f, 8f, VFXAreaEffectType.SoftGround),
        (12f, 7f, VFXAreaEffectType.HardGround),
    ];

    private const int TREE_ORDER = -10;
    private const int RECORD_PLAYER_ORDER = 20;

    public static void Register(SceneManager scenes)
    {
        PlaceToys.RegisterTemplates();
        PlaceTraces.RegisterTemplates();
        ParkGadgets.RegisterTemplates();
        ParkPool.RegisterTemplates();
        ParkPinata.RegisterTemplates();
        PlacePeople.RegisterAvatarTemplate();
        StreetMain.StreetCar.RegisterTemplate();
        ParkFamilyCarPack.RegisterTemplates();
        RollerBladesRide.RegisterTemplate();
        PlaceClothes.Register();
        ParkEggsAndGift.RegisterTemplates();
        ParkSkyShow.RegisterTemplates();
        ParkNightBird.RegisterTemplates();
        PetShop.PetShopPetProps.Register();
        ParkHorseTack.Register();
        // The tree drops the living room's apples; the park may be registered without the living room.
        GirlsHouse.GirlsLivingRoomFixtures.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(LEFT_EDGE, HALF_WIDTH, OLD_LEFT_EDGE, CAMERA_GUID);
        PlaceVisitorEmotes.Add(Game.Level.ContextualAnimation.LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAFarmingFieldsCharacterHandler);
        ParkFurnishing.Build(LEFT_EDGE, HALF_WIDTH, GROUND_TOP);
        ParkPathFurniture.Build(LEFT_EDGE, HALF_WIDTH, GROUND_TOP);
        RenamedPlaces.AddMigrationHelper(LevelType.Park_L40);
        World.LocationWeather.AddOutdoor(HALF_WIDTH, GROUND_TOP, Splashes);
        ParkPatio.Build(new Vector2(-11f, GROUND_TOP + 0.1f));
        foreach (var x in new[] { -14f, 1.5f, 14.5f })
        {
            Tree(x);
        }

        Toys();
        RecordPlayer(new Vector2(8f, GROUND_TOP + 0.5f));
        PlaceDoor.Create(DOOR_X, ModernHouseScene.NAME);
        ParkToddler.Build(GROUND_TOP);
        ParkPlayground.Build(scene);
        ParkSkatePark.Build();
        ParkCustomRail.Build();
        ParkRollerBlades.Build(GROUND_TOP);
        ParkSnowballs.Build(GROUND_TOP);
        ParkWaterCannons.Build(GROUND_TOP);
        ParkPlayPlaces.Build(GROUND_TOP);
        ParkFairyTreeAndTrain.Build(GROUND_TOP);
        ParkZipline.Build(GROUND_TOP);
        ParkFarm.Build(GROUND_TOP);
        ParkHorseComb.Build(GROUND_TOP);
        ParkGardenersCorner.Build(GROUND_TOP);
        ParkWeddingAndSeesaw.Build(GROUND_TOP);
        ParkWeddingPath.Build(GROUND_TOP);
        ParkLivingSigns.Build(GROUND_TOP);

        var canvas = SceneUi.CreateCanvas();
        PlaceAnimationMenu.Build(canvas);
        SceneUi.CreateHint(canvas, "Drag the toys! Balls and stars fit through the door.", "level_park_hint");
        ParkPlayground.AttachFirstTimeHint(GameSettingsContent.AddBackButton(canvas, SceneType.World, "Map", new Vector2(94f, -96f), "back_map").SceneObject);
        PlaceFurniture.AddLevel(GROUND_TOP);
        ParkAvatars.AddToLevel(GROUND_TOP);
        ParkGadgets.BuildPark(GROUND_TOP);
        ParkSecret.Build(14.5f, GROUND_TOP, GROUND_TOP + 3.6f);
        PlacingCorner.BuildPark(GROUND_TOP);
        PlacePhone.Build(canvas);
        ParkRoad.Build(canvas);
        ParkFamilyCarPack.Build();
        ParkPool.Build(GROUND_TOP);
        ParkSwimmingPool.Build(GROUND_TOP);
        ParkPinata.Build(GROUND_TOP);
        ParkConfettiMachine.Build(GROUND_TOP);
        ParkHedge.Build(GROUND_TOP);
        ParkUmbrella.Build(GROUND_TOP);
        ParkBench.Build(GROUND_TOP);
        ParkRain.Build(GROUND_TOP);
        ParkFountainAndAppleTree.Build(GROUND_TOP);
        ParkSkyShow.Build(GROUND_TOP);
        ParkConfettiCannon.Build(GROUND_TOP);
        ParkBasketball.Build(GROUND_TOP);
        ParkTractor.Build(GROUND_TOP);
        ParkFoldingMap.Build(GROUND_TOP);
        using (Objects.BeginBuild())
        {
            ParkGarden.Build(GROUND_TOP);
            ParkEggsAndGift.Build(GROUND_TOP);
            GardenDoor.Create(GARDEN_DOOR_X, GROUND_TOP, LevelType.GirlsLivingRoom_Z1B1L1, Trov.Game.World.Buildings.WorldBuildingType.GirlsHouse_Z1B1, GARDEN_DOOR_GUID, isLit: false);
        }
    }

    /// <summary>A tree stays where it is: a drag that starts on it scrolls the ground.</summary>
    private static void Tree(float x)
    {
        var tree = PlaceSetting.Place("Tree", new Vector3(x, GROUND_TOP + 1.65f, 0f), TREE_ORDER, PlaceSetting.TreeSprite()).SceneObject;
        using (Objects.BeginBuild())
        {
            tree.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.1f, height = 3.2f };
            tree.AddComponent<StationaryInteractableItem>();
        }
    }

    private static void Toys()
    {
        (string Name, float X, Color Color, PlaceToyKind Kind, string SceneGuid)[] toys =
        [
            ("Coral Ball", -17f, ContentArt.Coral, PlaceToyKind.Ball, "a30182d2-3464-4e7d-bdff-12b14b5d29ca"),
            ("Sky Block", -11.5f, ContentArt.Sky, PlaceToyKind.Block, "48727e2d-eee6-4845-be32-d07de274edfc"),
            ("Lemon Star", -9f, ContentArt.Lemon, PlaceToyKind.Star, "bbb39094-e17c-43ac-a655-1ed17183f9e8"),
            ("Teal Capsule", -6.5f, ContentArt.Teal, PlaceToyKind.Capsule, "7b90ebef-0f1b-4c69-984c-8980825e4cc9"),
            ("Peach Box", -3.5f, ContentArt.Peach, PlaceToyKind.Box, "bc3e3018-0dfb-4022-98ed-71931a8f669c"),
            ("Lilac Block", -1f, ContentArt.Lilac, PlaceToyKind.Block, "2c565610-a215-4d2d-9d82-8ba1a136e1e0"),
            ("Berry Star", 4f, ContentArt.Berry, PlaceToyKind.Star, "ea63570a-b882-46ca-94db-19fb3871dc27"),
            ("Lemon Ball", 5.8f, ContentArt.Lemon, PlaceToyKind.Ball, "09e44a4a-d702-4bf5-80dc-4726afb71f2f"),
            ("Cocoa Drum", 10.3f, ContentArt.Cocoa, PlaceToyKind.Drum, "8e8db41b-0523-439a-8c7a-df5f9cc02772"),
            ("Coral Box", 12.2f, ContentArt.Coral, PlaceToyKind.Box, "36b453fe-3329-422d-a4d3-827593e3499c"),
            ("Leaf Capsule", 13.3f, ContentArt.Leaf, PlaceToyKind.Capsule, "273fde01-12ce-489c-a3ce-b7d62cb36ece"),
            ("Sky Ball", 19f, ContentArt.Sky, PlaceToyKind.Ball, "3c0ee29e-3ae2-42dd-badf-27834f5aaa9f"),
        ];
        for (var i = 0; i < toys.Length; i++)
        {
            var (name, x, color, kind, sceneGuid) = toys[i];
            PlaceToys.Place(name, x, sceneGuid, i + 1, color, kind);
        }
    }

    /// <summary>A record player with its record lying beside it: let go on the player, the record plays; dragged off, it stops.</summary>
    private static void RecordPlayer(Vector2 position)
    {
        const float HEIGHT = 0.9f;
        var playerSprite = ContentArt.Sprite("place/record-player", 170, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(170f, 90f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(58f, 18f), 12f, ContentArt.Lemon)),
        ]);
        var player = PlaceSetting.Place("Record Player", new Vector3(position, 0f), 0, playerSprite).SceneObject;
        var disc = new SceneObject("Record On Player", player.Transform);
        disc.Transform.LocalPosition = new Vector3(-0.15f, HEIGHT / 2f + 0.05f, 0f);
        var needle = new SceneObject("Record Player Needle", player.Transform);
        needle.Transform.LocalPosition = new Vector3(0.55f, HEIGHT / 2f + 0.1f, 0f);
        using (Objects.BeginBuild())
        {
            player.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = HEIGHT };
            player.AddComponent<TrovSortingGroup>()!.SortingOrder = RECORD_PLAYER_ORDER;
            player.AddComponent<PDSceneObject>().SetSceneGuid(RECORD_PLAYER_GUID);
            var discView = disc.AddComponent<SpriteView>();
            discView.SortingOrder = 2;
            disc.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.36f };
            var needleView = needle.AddComponent<SpriteView>();
            needleView.Sprite = ContentArt.Sprite("place/record-player-needle", 40, 12, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(40f, 8f), ContentArt.Cream, 3f))], margin: 2);
            needleView.SortingOrder = 3;
            var recordPlayer = player.AddComponent<LevelMusicRecordPlayer>()!;
            recordPlayer._recordOnPlayer = discView;
            recordPlayer._needle = needle;
            recordPlayer._soundPlayer = player.AddComponent<GameSoundPlayer>();
        }

        var recordSprite = PlaceFurniture.StandingSprite("place/record", 120, 36, (c, _) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(120f, 36f), ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(36f, 12f), ContentArt.Berry)),
        ]);
        var record = new SceneObject("Record");
        record.Transform.Position = new Vector3(position.X + 1.5f, GROUND_TOP, 0f);
        using (Objects.BeginBuild())
        {
            var view = record.AddComponent<SpriteView>()!;
            view.Sprite = recordSprite;
            view.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            record.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.36f, offset = new Vector2(0f, 0.18f) };
            record.AddComponent<PDSceneObject>()!.SetSceneGuid(RECORD_GUID);
            var musicRecord = record.AddComponent<LevelMusicRecord>()!;
            musicRecord._openMode = recordSprite;
            musicRecord._closeMode = recordSprite;
            musicRecord._recordOnPlayerSprite = recordSprite;
            musicRecord._clipName = MediaSounds.RECORD_TUNE_1;
            musicRecord._isOpen = true;
        }
    }

    /// <summary>A drawn, touchable, draggable saved thing; returns its saved-object component.</summary>
    internal static PDSceneObject DressDraggable(SceneObject obj, int order, Sprite? sprite, CShapeModel model)
    {
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        obj.AddComponent<CShape>()!.cShapeModel = model;
        var sceneObject = obj.AddComponent<PDSceneObject>()!;
        obj.AddComponent<PlaceItem>();
        return sceneObject;
    }
}
