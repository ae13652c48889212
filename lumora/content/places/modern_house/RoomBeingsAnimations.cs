using Engine;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's beings' own animations: the cat and the dogs show their emotes with their breed's picture and voice, and
/// a person can hold the dogs, the baby and the toddler in its arms; the toddler has its emotes and can stand up and
/// sit down again.
/// </summary>
public static class RoomBeingsAnimations
{
    public static void Build()
    {
        using var build = Objects.BeginBuild();
        if (Own<LevelCACatHandler>("Cat") is { } cat)
        {
            cat.CatType = LevelCat.CatType.Cat_A;
        }

        if (Own<LevelCADogHandler>("Dog") is { } dog)
        {
            dog.DogType = LevelDog.DogType.Dog_B;
            dog.SceneObject.AddComponent<LevelCADogOnCharacterHandler>();
        }

        if (Own<LevelCADogHandler>(RoomPets.SECOND_DOG_NAME) is { } secondDog)
        {
            secondDog.DogType = LevelDog.DogType.Dog_G;
            secondDog.SceneObject.AddComponent<LevelCADogOnCharacterHandler>();
        }

        Objects.Find("Baby")?.AddComponent<LevelCABabyOnCharacterHandler>();
        if (Objects.Find("Toddler") is { } toddler)
        {
            toddler.AddComponent<LevelCAToddlerOnCharacterHandler>();
            toddler.AddComponent<LevelCAToddlerHandler>();
            toddler.AddComponent<LevelCAToddlerSittingHandler>();
            toddler.AddComponent<LevelCAToddlerStandingHandler>();
            Support(toddler);
        }

        foreach (var name in (ReadOnlySpan<string>)["Cat", "Dog", RoomPets.SECOND_DOG_NAME])
        {
            PetMenuPictures.RegisterFor(Objects.Find(name));
        }
    }

    /// <summary>An animal's own emotes with its voice, offered from the start by its support handler.</summary>
    public static T? Own<T>(string name)
        where T : LevelCAAnimalEmoteHandlerBase, new()
    {
        if (Objects.Find(name) is not { } being)
        {
            Log.Error($"RoomBeingsAnimations: no being[{name}]");
            return null;
        }

        var handler = being.AddComponent<T>()!;
        handler._soundPlayer = being.GetComponent<GameSoundPlayer>() ?? being.AddComponent<GameSoundPlayer>();
        Support(being);
        return handler;
    }

    private static void Support(SceneObject being)
    {
        if (being.GetComponent<LevelSupportCAItemHandler>() is null)
        {
            being.AddComponent<LevelSupportCAItemHandler>();
        }
    }
}
