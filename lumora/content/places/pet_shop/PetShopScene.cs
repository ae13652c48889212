using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pet shop, entered by its building on the map: one of each animal that is neither a cat nor a dog, a fish in an
/// aquarium, and a keeper who can hold the small ones in her arms.
/// </summary>
public static class PetShopScene
{
    public static readonly string NAME = LevelType.PetShop_L21.GetSceneName();

    public const float HALF_WIDTH = 11f;

    /// <summary>How far the shop reaches past its old left end: the hideaway with the bush, the cabinet and the carpet.</summary>
    public const float LEFT_EXTENSION = PetShopHideaway.WIDTH;

    /// <summary>The pets' places, the cats' corner and the robots stretch the shop this far to the right.</summary>
    public const float PETS_RIGHT_END = 67.5f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "8e3f1a5c-7b9d-4e20-a4c6-2d8f0b1e3a57";
    public const int KEEPER_ID = 250_701;
    public const string KEEPER_GUID = "9f4a2b6d-8c0e-4f31-b5d7-3e9a1c2f4b68";
    public const float KEEPER_X = -0.6f;
    public const string HINT = "Tap an animal to see how it feels!";
    public const string HINT_KEY = "level_pet_shop_hint";

    private static readonly float[] s_windowXs = [-5f, 5f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        PetShopAvatarTemplates.Register();
        PetShopTemplates.Register();
        PetShopAquarium.Register();
        PetShopRightWing.Register();
        PetShopClothes.Register();
        PetShopHideaway.Register();
        PetShopNewPet.RegisterTemplate();
        scenes.Register(NAME, Build);
    }

    /// <summary>The cats and dogs with their places, the cats' corner and the robot pets, right of the other animals.</summary>
    internal static void BuildPetsPlaces(float groundTop)
    {
        PetShopPets.Build(groundTop);
        PetShopClothes.Build(groundTop);
        PetShopPetHatAreas.Build();
        PetShopChewBone.Build(groundTop);
        PetShopPlaces.Build(groundTop);
        PetShopCatCorner.Build(groundTop);
        PetShopRobots.Build(groundTop);
        PetShopToyShelf.Build(groundTop);
        PetShopBigBox.Build(groundTop);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, PetShopVisitRow.RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true);
        PlaceFurniture.AddLevel(GROUND_TOP);
        // Bringing up the sun hurries the hatchery's egg.
        GirlsHouse.GirlsRoomScene.SunAndMoon();
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            if (PlacePeople.Person("Keeper", KEEPER_GUID, KEEPER_ID, new Vector2(KEEPER_X, GROUND_TOP))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = ContentArt.Ink;
                look.Shirt = ContentArt.Leaf;
            }
        }

        PetShopAnimals.Build(GROUND_TOP);
        PetShopAquarium.Build(GROUND_TOP);
        BuildPetsPlaces(GROUND_TOP);
        // After the pets' light system is made, so the windows' glass shares it: the sky of the hour.
        ModernHouse.ModernHouseWindows.Build(s_windowXs);
        PetShopRightWing.Build(GROUND_TOP);
        PetShopHideaway.Build(GROUND_TOP);
        PetShopVisitRow.Build(GROUND_TOP);
        PetShopNewPet.Build(GROUND_TOP);
        World.LocationWeather.AddIndoor(HALF_WIDTH, s_windowXs);
        PetShopFurnishing.Build(-HALF_WIDTH - LEFT_EXTENSION, PetShopVisitRow.RIGHT_END, GROUND_TOP);
    }
}
