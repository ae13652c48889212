using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.LightSystem;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pet shop's cats and dogs, past its other animals: a cat and two dogs that greet each other when put side by
/// side, and a second cat by the tunnel, so that two cats can meet in it.
/// </summary>
public static class PetShopPets
{
    public const float CAT_X = 11.6f;
    public const float DOG_X = 12.8f;
    public const float SECOND_DOG_X = 14f;
    public const float SECOND_CAT_X = 54.2f;
    public const int CAT_ID = 250_720;
    public const int DOG_ID = 250_721;
    public const int SECOND_DOG_ID = 250_722;
    public const int SECOND_CAT_ID = 250_723;
    public const string CAT_NAME = "Shop Cat";
    public const string DOG_NAME = "Shop Dog";
    public const string SECOND_DOG_NAME = "Shop Second Dog";
    public const string SECOND_CAT_NAME = "Shop Second Cat";
    public const string CAT_GUID = "7b9804e8-b86c-4851-8bb9-59e9d6b4454d";
    public const string DOG_GUID = "8f825544-e35a-4867-82e5-e33f44508989";
    public const string SECOND_DOG_GUID = "7804d780-b4b6-4b3a-85e1-eae7524d3a1d";
    public const string SECOND_CAT_GUID = "71f7ddaf-b6c7-4045-99d0-82a193274fa1";

    /// <summary>The shop's cats and dogs by daylight, in the warm sunset and dimmed blue at night.</summary>
    public static readonly ColorByTimeOfDay PetColors = new()
    {
        DayColor = Color.White,
        SunsetColor = new Color(1f, 0.93f, 0.86f, 1f),
        NightColor = new Color(0.8f, 0.82f, 0.92f, 1f),
    };

    public static void Build(float groundTop)
    {
        using (Objects.BeginBuild())
        {
            if (Objects.FindFirst<LightManager>() is null)
            {
                // Full by day, so the animals lit by the room's light look as drawn until the sun goes down.
                new SceneObject("Light Manager").AddComponent<LightManager>().SkyLightIntensity = LightManager.FULL_DAY_SKY_LIGHT_INTENSITY;
            }

            Cat(CAT_NAME, CAT_GUID, CAT_ID, CAT_X, groundTop, null);
            Cat(SECOND_CAT_NAME, SECOND_CAT_GUID, SECOND_CAT_ID, SECOND_CAT_X, groundTop, "Cat_C");
            Dog(DOG_NAME, DOG_GUID, DOG_ID, DOG_X, groundTop, null);
            Dog(SECOND_DOG_NAME, SECOND_DOG_GUID, SECOND_DOG_ID, SECOND_DOG_X, groundTop, RoomPets.SECOND_DOG_BREED);
        }

        RoomPets.AddDogPairArea(DOG_NAME);
        RoomPets.AddDogPairArea(SECOND_DOG_NAME);
    }

    private static void Cat(string name, string guid, int id, float x, float groundTop, string? breed)
    {
        if (Beings.Pet<CatSpineSkinsManager, LevelCat>(name, SpineType.Cat, guid, id, new Vector2(x, groundTop), breed) is { } cat)
        {
            Own<LevelCACatHandler>(cat);
            PetShopPetToilet.Give(cat, SpineType.Cat);
            cat.SceneObject.AddComponent<LitSpineByTimeOfDay>().ColorByTimeOfDay = PetColors;
            PetMenuPictures.RegisterFor(cat.SceneObject);
        }
    }

    private static void Dog(string name, string guid, int id, float x, float groundTop, string? breed)
    {
        if (Beings.Pet<DogSpineSkinsManager, LevelDog>(name, SpineType.Dog, guid, id, new Vector2(x, groundTop), breed) is { } dog)
        {
            Own<LevelCADogHandler>(dog);
            PetShopPetToilet.Give(dog, SpineType.Dog);
            dog.SceneObject.AddComponent<LitSpineByTimeOfDay>().ColorByTimeOfDay = PetColors;
            PetMenuPictures.RegisterFor(dog.SceneObject);
        }
    }

    // Its own emotes, its voice, and the support that hands it the animations of the place it is put on.
    private static void Own<T>(LevelAnimal pet)
        where T : LevelCAAnimalEmoteHandlerBase, new()
    {
        var sound = pet.SceneObject.AddComponent<GameSoundPlayer>();
        pet.SceneObject.AddComponent<T>()!._soundPlayer = sound;
        pet.SceneObject.AddComponent<LevelSupportCAItemHandler>();
    }
}
