using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's furniture shop, entered by the mall on the map: two shoppers, a shelf of things to try, a till with the
/// cashier's place, a mirror, mats to exercise and dance on, a DJ table, a sofa, a piano and a toilet behind its door.
/// Every visitor gets the shop's own emotes.
/// </summary>
public static class MallScene
{
    public static readonly string NAME = LevelType.Mall_F1_L8.GetSceneName();

    public const float HALF_WIDTH = 31.8f;

    /// <summary>The floor past the last shelf, for the sliding door up to the arcade.</summary>
    public const float RIGHT_EXTENSION = 5f;

    /// <summary>The floor past the arcade door, for the sports and travel corner and the gaming corner past it.</summary>
    public const float FAR_RIGHT_EXTENSION = 17f + MallGamingCorner.WIDTH;

    /// <summary>The floor past the sports and travel corner, for the furniture order desk.</summary>
    public const float ORDER_DESK_EXTENSION = MallFurnitureOrder.FLOOR_WIDTH;

    /// <summary>The floor past the sign robots, for the vending corner, the packing line, the bracelet display and the show row.</summary>
    public const float LEFT_EXTENSION = 62f + MallBraceletDisplay.WIDTH + MallShowRow.WIDTH;
    public const float ARCADE_DOOR_X = HALF_WIDTH + 2.4f;
    public const string ARCADE_DOOR_GUID = "c6a0e4d8-3f1b-4927-8e5c-7b2d9a1f0e43";
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "9e4b2c71-3d8a-4f05-b6e2-1a7c9d3f5b84";
    public const int FIRST_SHOPPER_ID = 250_501;
    public const int SECOND_SHOPPER_ID = 250_502;
    public const string FIRST_SHOPPER_GUID = "4c8e1a3f-7b2d-4d96-a05e-3f9b6c2d8e17";
    public const string SECOND_SHOPPER_GUID = "b7d3f2a9-1e6c-4a58-9d04-8c2e5f7a1b63";
    public const float FIRST_SHOPPER_X = -8.6f;
    public const float SECOND_SHOPPER_X = 1.9f;
    public const string HINT = "Try things out! Give them to the shoppers.";
    public const string HINT_KEY = "level_mall_hint";

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        MachineTemplates.Register();
        MallToyCorner.RegisterTemplates();
        MallVendingCorner.RegisterTemplates();
        MallPrinter.RegisterTemplates();
        MallMusicAndToyShelves.RegisterTemplates();
        MallFoodCourtAndTravelShelves.RegisterTemplates();
        MallSportsAndTravelCorner.RegisterTemplates();
        MallFurnitureOrder.RegisterTemplates();
        MallGamingCorner.RegisterTemplates();
        MallGiftBoxes.RegisterTemplates();
        MallGiftBoxes.RegisterPackMap();
        PlaceToys.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION + FAR_RIGHT_EXTENSION + ORDER_DESK_EXTENSION, -HALF_WIDTH, CAMERA_GUID, indoors: true, -6f, 6f);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            // The furniture shop's emotes for every visitor, the ones who come later too.
            var emotes = new SceneObject("Shop Emotes").AddComponent<LevelAddCAOnAllCharactersHandler>()!;
            emotes._caScriptToAdd = LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAFurnitureShopCharacterHandler;
            emotes._acceptAllAvatars = true;

            Shopper("Lina", FIRST_SHOPPER_GUID, FIRST_SHOPPER_ID, FIRST_SHOPPER_X, ContentArt.Cocoa, ContentArt.Teal);
            Shopper("Oskar", SECOND_SHOPPER_GUID, SECOND_SHOPPER_ID, SECOND_SHOPPER_X, ContentArt.Ink, ContentArt.Lemon);
            MallShelf.Build(new Vector2(MallShelf.SHELF_X, GROUND_TOP));
            MallPlaces.Build(GROUND_TOP);
            MallFastFood.Build(GROUND_TOP);
            MallEverydayShelves.Build(GROUND_TOP);
            MallToyCorner.Build(GROUND_TOP);
            MallSignRobots.Build(GROUND_TOP);
            MallVendingCorner.Build(GROUND_TOP);
            MallPrinter.Build(GROUND_TOP);
            MallMusicAndToyShelves.Build(GROUND_TOP);
            MallFoodCourtAndTravelShelves.Build(GROUND_TOP);
            MallMusicAndBathShelves.Build(GROUND_TOP);
            MallSportsAndTravelCorner.Build(GROUND_TOP);
            MallFurnitureOrder.Build(GROUND_TOP);
            MallAntiqueVase.Build(GROUND_TOP);
            MallCapsuleShelf.Build(GROUND_TOP);
            MallGamingCorner.Build(GROUND_TOP);
            MallGiftBoxes.Build(GROUND_TOP);
            MallBraceletDisplay.Build(GROUND_TOP);
            MallShowRow.Build(GROUND_TOP);
            MallSlidingDoor.Create(ARCADE_DOOR_X, GROUND_TOP, LevelType.Mall_F2_L9, ARCADE_DOOR_GUID);
        }

        MallFurnishing.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION + FAR_RIGHT_EXTENSION + ORDER_DESK_EXTENSION, GROUND_TOP);
        MallFurniture.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION + FAR_RIGHT_EXTENSION + ORDER_DESK_EXTENSION, [-6f, 6f]);
        MallHallFloor.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION + FAR_RIGHT_EXTENSION + ORDER_DESK_EXTENSION, GROUND_TOP);

        World.LocationWeather.AddIndoor(HALF_WIDTH, [-6f, 6f]);
    }

    // Two shoppers who look like two.
    private static void Shopper(string name, string guid, int id, float x, Color hair, Color shirt)
    {
        if (PlacePeople.Person(name, guid, id, new Vector2(x, GROUND_TOP))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = hair;
            look.Shirt = shirt;
        }
    }
}
