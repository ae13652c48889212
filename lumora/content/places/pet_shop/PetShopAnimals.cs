using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pet shop's animals on the floor, each with its own emotes and voice; the small ones, the bird, the chicken and
/// the snake can be held in the arms, and the horse, a pet of its breed, stands at the far end.
/// </summary>
public static class PetShopAnimals
{
    public const float HORSE_X = 8.6f;
    public const int HORSE_ID = 250_710;
    public const string HORSE_GUID = "1a5b3c7d-9e0f-4a42-8b6c-4d0e2f4a6b79";

    private const float SCALE = 0.7f;
    private const int SORTING_ORDER = 30;

    /// <summary>Each kind with its place, its scene identity and the holder handler it gets, if any.</summary>
    public static readonly (SpineType Kind, float X, string Guid)[] Animals =
    [
        (SpineType.Rabbit, -9f, "2b6c4d8e-0f1a-4b53-9c7d-5e1f3a5b7c80"),
        (SpineType.Turtle, -7.8f, "3c7d5e9f-1a2b-4c64-8d8e-6f2a4b6c8d91"),
        (SpineType.Hamster, -6.6f, "4d8e6f0a-2b3c-4d75-9e9f-7a3b5c7d9ea2"),
        (SpineType.Lizard, -5.4f, "5e9f7a1b-3c4d-4e86-8fa0-8b4c6d8e0fb3"),
        (SpineType.Bird, 1.2f, "6fa08b2c-4d5e-4f97-9ab1-9c5d7e9f1ac4"),
        (SpineType.Chicken, 2.6f, "7ab19c3d-5e6f-4aa8-8bc2-ad6e8fa02bd5"),
        (SpineType.Snake, 4f, "8bc2ad4e-6f7a-4bb9-9cd3-be7f9ab13ce6"),
        (SpineType.Cow, 6.2f, "9cd3be5f-7a8b-4cca-8de4-cf8aabc24df7"),
    ];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        foreach (var (kind, x, guid) in Animals)
        {
            var animal = Animal(kind, new Vector2(x, groundTop), guid);
            Lit(animal);
            PetMenuPictures.RegisterFor(animal?.SceneObject);
        }

        Lit(Horse(new Vector2(HORSE_X, groundTop), HORSE_GUID, HORSE_ID));
    }

    // The shop's light dims the animal at sunset and night; every page of its skeleton is lit, whatever it shows now.
    private static void Lit(LevelAnimal? animal) => animal?.SceneObject.AddComponent<LitSpineAllMaterials>();

    /// <summary>A horse of its breed with its emotes, standing at <paramref name="position"/>; the park's farm corner has one too.</summary>
    public static LevelHorse? Horse(Vector2 position, string guid, int id)
    {
        if (Beings.Pet<HorseSpineSkinsManager, LevelHorse>("Horse", SpineType.Horse, guid, id, position) is not { } horse)
        {
            return null;
        }

        // The horse's skeleton is drawn at half size, so its box is large to cover it, head and all.
        horse.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 4f, height = 4f, offset = new Vector2(0.6f, 2f) };
        Own<LevelCAHorseHandler>(horse.SceneObject);
        PetMenuPictures.RegisterFor(horse.SceneObject);
        return horse;
    }

    /// <summary>An animal of the kind standing at <paramref name="position"/>: a plain skeleton that wears nothing.</summary>
    public static LevelAnimal? Animal(SpineType kind, Vector2 position, string guid, Transform? parent = null)
    {
        if (Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(kind)) is not { } data)
        {
            Log.Error($"PetShopAnimals: no skeleton[{kind}]");
            return null;
        }

        var obj = new SceneObject(kind.ToString(), parent);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return Fill(obj, kind, data);
    }

    /// <summary>Makes <paramref name="obj"/> an animal of the kind; for templates, whose roots are made for them.</summary>
    public static LevelAnimal Fill(SceneObject obj, SpineType kind, RigData data)
    {
        obj.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.InitialAnimation = LevelAnimalAnimations.General_Standing_Idle;
        player.Data = data;
        obj.AddComponent<RigMeshView>()!.SortingOrder = SORTING_ORDER;
        // The snake lies long and low, its head ahead of its middle; the others stand about as wide as tall.
        obj.AddComponent<CShape>().cShapeModel = kind == SpineType.Snake
            ? new CShapeModel { type = CShapeModel.Type.Box, width = 2.7f, height = 0.8f, offset = new Vector2(0.4f, 0.4f) }
            : new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 1.2f, offset = new Vector2(0f, 0.6f) };
        LevelAnimal animal = kind switch
        {
            SpineType.Rabbit => obj.AddComponent<LevelRabbit>()!,
            SpineType.Turtle => obj.AddComponent<LevelTurtle>()!,
            SpineType.Hamster => obj.AddComponent<LevelHamster>()!,
            SpineType.Lizard => obj.AddComponent<LevelLizard>()!,
            SpineType.Bird => obj.AddComponent<LevelBird>()!,
            SpineType.Chicken => obj.AddComponent<LevelChicken>()!,
            SpineType.Snake => obj.AddComponent<LevelSnake>()!,
            SpineType.Cow => obj.AddComponent<LevelCow>()!,
            _ => obj.AddComponent<LevelFish>()!,
        };
        obj.AddComponent<BeingDresser>().Dress = animal.PlayStandingIdle;
        AddHandlers(obj, kind);
        return animal;
    }

    // The kind's own emotes, and the handler a person holds it with.
    private static void AddHandlers(SceneObject obj, SpineType kind)
    {
        switch (kind)
        {
            case SpineType.Rabbit:
                Own<LevelCARabbitHandler>(obj);
                SmallPet(obj, AnimalType.Rabbit);
                break;
            case SpineType.Turtle:
                Own<LevelCATurtleHandler>(obj);
                SmallPet(obj, AnimalType.Turtle);
                break;
            case SpineType.Hamster:
                Own<LevelCAHamsterHandler>(obj);
                SmallPet(obj, AnimalType.Hamster);
                break;
            case SpineType.Lizard:
                Own<LevelCALizardHandler>(obj);
                SmallPet(obj, AnimalType.Lizard);
                break;
            case SpineType.Bird:
                Own<LevelCABirdHandler>(obj);
                obj.AddComponent<LevelCABirdOnCharacterHandler>();
                break;
            case SpineType.Chicken:
                Own<LevelCAChickenHandler>(obj);
                obj.AddComponent<LevelCAChickenOnCharacterHandler>();
                break;
            case SpineType.Snake:
                Own<LevelCASnakeHandler>(obj);
                obj.AddComponent<LevelCASnakeOnCharacterHandler>();
                break;
            case SpineType.Cow:
                Own<LevelCACowHandler>(obj);
                break;
            default:
                Own<LevelCAFishHandler>(obj);
                break;
        }
    }

    private static void SmallPet(SceneObject obj, AnimalType kind) => obj.AddComponent<LevelCASmallPetOnCharacterHandler>()!._petType = kind;

    private static void Own<T>(SceneObject obj)
        where T : LevelCAAnimalEmoteHandlerBase, new()
    {
        var handler = obj.AddComponent<T>()!;
        handler._soundPlayer = obj.GetComponent<GameSoundPlayer>() ?? obj.AddComponent<GameSoundPlayer>();
        if (obj.GetComponent<LevelSupportCAItemHandler>() is null)
        {
            obj.AddComponent<LevelSupportCAItemHandler>();
        }
    }
}
