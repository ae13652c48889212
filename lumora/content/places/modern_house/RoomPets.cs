using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's second dog, which the first greets when it is put down beside it (and the other way round; each dog has
/// its pair area for that), and the cat a person holds in its arms.
/// </summary>
public static class RoomPets
{
    public const int SECOND_DOG_ID = 259_105;
    public const string SECOND_DOG_NAME = "Second Dog";
    public const string SECOND_DOG_GUID = "4c6e8a0b-2d4f-4a6c-9e1b-5d7f9b1c3e46";
    public const string SECOND_DOG_BREED = "Dog_G";
    public const float SECOND_DOG_X = Beings.DOG_X - 1f;

    /// <summary>How far around a dog, in the world, another dog let go pairs with it.</summary>
    public const float DOG_PAIR_AREA_WIDTH = 3.2f;
    private const float DOG_PAIR_AREA_HEIGHT = 1.4f;

    // Reaching a little below the dog's feet: a dog let go from a little lower, or standing on a rug, still pairs.
    private const float DOG_PAIR_AREA_MIDDLE = 0.3f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Beings.Pet<DogSpineSkinsManager, LevelDog>(SECOND_DOG_NAME, SpineType.Dog, SECOND_DOG_GUID, SECOND_DOG_ID, new Vector2(SECOND_DOG_X, groundTop), SECOND_DOG_BREED);
        AddDogPairArea("Dog");
        AddDogPairArea(SECOND_DOG_NAME);

        // The cat, let go at a person's hand, is held in the arms.
        Objects.Find("Cat")?.AddComponent<LevelCACatOnCharacterHandler>();
        PetMenuPictures.RegisterFor(Objects.Find("Cat"));
    }

    internal static void AddDogPairArea(string dogName)
    {
        if (Objects.Find(dogName) is not { } dog)
        {
            Log.Error($"RoomPets: no dog[{dogName}] for the pair area");
            return;
        }

        // The area's shape is given in the dog's space, which is drawn at the room's scale.
        var scale = Beings.SCALE;
        var area = new SceneObject(dogName + " Pair Area", dog.Transform);
        area.Transform.LocalPosition = new Vector3(0f, DOG_PAIR_AREA_MIDDLE / scale, 0f);
        area.AddComponent<CShape>().cShapeModel = new CShapeModel
        {
            type = CShapeModel.Type.Box,
            width = DOG_PAIR_AREA_WIDTH / scale,
            height = DOG_PAIR_AREA_HEIGHT / scale,
        };
        area.AddComponent<LevelDogDropActionArea>();
    }
}
