using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.Playground;
using Trov;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The modern house, next door to the park: a smaller saved level with a table, a shelf and things to put on them, two toys
/// of its own and a door back, beside which what came through stands.
/// </summary>
public static class ModernHouseScene
{
    public const string NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.ModernHouse_F1_L30);

    /// <summary>Half the room's width in world units.</summary>
    public const float HALF_WIDTH = 11f;

    public const string CAMERA_GUID = "ea143c7a-27b2-4c31-bfa1-43a238a3e964";
    public const float DOOR_X = -9.6f;

    /// <summary>Where the door into the dressing room stands.</summary>
    public const float DRESSING_ROOM_DOOR_X = 6.8f;
    public const float TRAVEL_POUF_X = DRESSING_ROOM_DOOR_X + 1.2f;

    /// <summary>Where the room's table, shelf and their things stand.</summary>
    public const float FURNITURE_X = 2f;

    /// <summary>The toddler's bicycle stands in the floor's front row by the toddler, where no seat or shelf above takes a toddler let down on it.</summary>
    public const float TODDLER_BICYCLE_X = 3.9f;
    public const string TODDLER_BICYCLE_GUID = "5f2c8e91-3a7d-4b60-8e15-c94d2a7b6f03";
    public const string TODDLER_BICYCLE_SEAT_GUID = "a86d1f3b-9c25-4e7a-b0d4-2e6f8c1a5b97";
    public const string TRAINING_WHEELS_AREA_GUID = "7d4b9a2e-1f6c-4c83-a5e0-b3d7f2c9e148";

    /// <summary>The stairs up to the upper floor stand past the garden, the room's new right end.</summary>
    public const float STAIRS_X = RoomGardenAndBath.ROOM_RIGHT_EDGE + 1.6f;

    /// <summary>The window whose curtain matches the upper floor's.</summary>
    public const float CURTAIN_WINDOW_X = 8.5f;
    public const float ROOM_RIGHT_EDGE = STAIRS_X + 1.6f;
    public const string STAIRS_GUID = "6e3b9d27-8f14-4a5c-b0e9-2d7c4f81a653";

    public static void Register(SceneManager scenes)
    {
        PlaceToys.RegisterTemplates();
        ParkGadgets.RegisterTemplates();
        PlacePeople.RegisterAvatarTemplate();
        CraftingCorner.RegisterTemplates();
        RoomPetCare.RegisterTemplates();
        PlacingCorner.RegisterTemplates();
        PlayFountainSplash.RegisterTemplate();
        PlaceClothes.Register();
        RoomGardenAndBath.RegisterTemplates();

        // The toddler's roller blades make their invisible ride here too, also when the room is registered alone.
        if (TemplateRegistry.Find(RollerBladesRide.TEMPLATE_PATH) is null)
        {
            RollerBladesRide.RegisterTemplate();
        }

        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        // Opened as a floor of a house in the child's street, the room leaves its picture for the street.
        UserStreet.UserStreetHouses.AddRoomScreenshot(Park.ParkScene.GROUND_TOP, 20f);
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true);
        RenamedPlaces.AddMigrationHelper(LevelType.ModernHouse_F1_L30);
        ModernHouseWindows.Build(-5f, CURTAIN_WINDOW_X);
        MakerCurtain.Hang(CURTAIN_WINDOW_X, customizable: false);
        World.LocationWeather.AddIndoor(HALF_WIDTH, -5f, 8.5f);
        PlaceToys.Place("Lilac Drum", 8.6f, "fb14cc14-cc7d-4f04-899f-70c2a4b19d6f", 1, ContentArt.Lilac, PlaceToyKind.Drum);
        PlaceToys.Place("Leaf Box", 10f, "ec233aca-5937-444c-bf3f-94b6df466cdb", 2, ContentArt.Leaf, PlaceToyKind.Box);
        PlaceDoor.Create(DOOR_X, ParkScene.NAME);
        PlaceDoor.Create(DRESSING_ROOM_DOOR_X, FashionShopScene.NAME);

        var canvas = SceneUi.CreatePlaceCanvas("What went through the door waits here!", "level_room_hint", animationMenu: false);
        PlaceFurniture.AddLevel(ParkScene.GROUND_TOP);
        PlaceFurniture.Build(ParkScene.GROUND_TOP, FURNITURE_X);
        PlacePeople.Build(ParkScene.GROUND_TOP, canvas);
        Hoodie.Build("Tomo");
        ParkGadgets.BuildRoom(ParkScene.GROUND_TOP);
        PlacingCorner.BuildRoom(ParkScene.GROUND_TOP);
        PlacingCorner.AddPairArea("Mira");

        // Tomo answers a greeting with the greetings of his own, and pets pair with him too.
        PlacingCorner.AddPairArea("Tomo");
        Beings.Build(ParkScene.GROUND_TOP);
        PowderBox.Build(ParkScene.GROUND_TOP);
        RoomPets.Build(ParkScene.GROUND_TOP);
        PlaceRainEmotes.Build(indoors: true);
        RoomBeingsAnimations.Build();
        RoomPetCare.Build(ParkScene.GROUND_TOP);
        RoomJetPack.Build(ParkScene.GROUND_TOP);
        RoomGoo.Build(ParkScene.GROUND_TOP);
        RoomGrager.Build(ParkScene.GROUND_TOP);
        RoomRabbit.Build(ParkScene.GROUND_TOP);
        TravelPouf.Build(new System.Numerics.Vector2(TRAVEL_POUF_X, ParkScene.GROUND_TOP));
        DressingSecret.Build(ParkScene.GROUND_TOP);
        CraftingCorner.BuildRoom(ParkScene.GROUND_TOP);
        BathAndStove.Build(ParkScene.GROUND_TOP);
        Wearables.BuildRoom(ParkScene.GROUND_TOP);
        ThrowToys.BuildRoom(ParkScene.GROUND_TOP);
        DragActions.Build(ParkScene.GROUND_TOP);
        ExtraAnimations.Build(ParkScene.GROUND_TOP);
        Nursery.Build(ParkScene.GROUND_TOP);
        Tent.Build(ParkScene.GROUND_TOP);
        PlacePhone.Build(canvas);
        CatBasket.Build(ParkScene.GROUND_TOP);
        ToddlerCrafting.Build(ParkScene.GROUND_TOP);
        ToddlerClothes.Build(ParkScene.GROUND_TOP);
        ToddlerBicycle();
        CraftBench.Build(ParkScene.GROUND_TOP);
        RoomStrollers.Build(ParkScene.GROUND_TOP);
        RoomPlayCorner.Build(ParkScene.GROUND_TOP);
        RoomLittleOnes.Build(ParkScene.GROUND_TOP);
        RoomBabySwing.Build(ParkScene.GROUND_TOP);
        RoomFoldables.Build(ParkScene.GROUND_TOP);
        RoomGardenAndBath.Build(ParkScene.GROUND_TOP);
        WindowShelf.Build(ParkScene.GROUND_TOP);
        UpperFloorStairs();
        BuiltHouseStairs.Follow(STAIRS_GUID, goesUp: true);
        ModernHouseBedroom.Build(ParkScene.GROUND_TOP);
        ModernHouseBedroomPlay.Build(ParkScene.GROUND_TOP);
        ModernHouseFurnishing.Build(ModernHouseBedroomPlay.ROOM_RIGHT_EDGE, ParkScene.GROUND_TOP);
    }

    private static void UpperFloorStairs()
    {
        using (Objects.BeginBuild())
        {
            GirlsHouseStairs.Create(STAIRS_X, ParkScene.GROUND_TOP, LevelType.ModernHouse_F2_L31, goesUp: true, STAIRS_GUID, Trov.Game.World.Buildings.WorldBuildingType.MKR_Modern_Build_T1Z1);
        }

        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
    }

    // The playground's own toddler bicycle, new in a room that players may have saved before. Drawn with the room's
    // beings, so the toddler riding it in front of the pets is not hidden behind them.
    private static void ToddlerBicycle()
    {
        var position = new Vector2(TODDLER_BICYCLE_X, ParkScene.GROUND_TOP - ToddlerClothes.FRONT_DEPTH);
        var bicycle = PlaygroundWheels.ToddlerBicycle(position, TODDLER_BICYCLE_GUID, TODDLER_BICYCLE_SEAT_GUID, TRAINING_WHEELS_AREA_GUID);
        bicycle.SceneObject.AddComponent<PDNewSceneItem>();
        bicycle.GetComponent<TrovSortingGroup>()!.SortingOrder = Beings.SORTING_ORDER;
    }
}
