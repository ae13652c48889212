using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The templates cats, dogs and horses are spawned from during play, as people are from theirs: the phone calls a
/// pet in with one, and a pet spawned from one can go through a door or down the stairs and be saved where it lands.
/// Each is dressed as its avatar once spawned; the cat's and the dog's are the templates old saves name.
/// </summary>
public static class PetShopAvatarTemplates
{
    public const string HORSE_PREFAB_GUID = "c7e2a9f4-3b18-4d65-9a0e-5f1c8b3d6e27";
    public const string SADDLE_NAME = "Horse Saddle";

    private const float SCALE = 0.5f;
    private const int SORTING_ORDER = 30;
    private const float SADDLE_HEIGHT = 1.3f;
    private static readonly Vector2 s_petSize = new(1.8f, 1.5f);

    public static readonly string[] TemplateGuids = [LevelCat.GENERIC_PREFAB_GUID, LevelDog.GENERIC_PREFAB_GUID, HORSE_PREFAB_GUID];

    public static void Register()
    {
        TemplateRegistry.Register(LevelUtils.AVATAR_PREFAB_PATH + SpineType.Cat, root =>
        {
            if (Pet<CatSpineSkinsManager, LevelCat>(root, SpineType.Cat, LevelCat.GENERIC_PREFAB_GUID) is { } cat)
            {
                Own<LevelCACatHandler>(cat);
            }
        });
        TemplateRegistry.Register(LevelUtils.AVATAR_PREFAB_PATH + SpineType.Dog, root =>
        {
            if (Pet<DogSpineSkinsManager, LevelDog>(root, SpineType.Dog, LevelDog.GENERIC_PREFAB_GUID) is { } dog)
            {
                Own<LevelCADogHandler>(dog);
            }
        });
        TemplateRegistry.Register(LevelUtils.AVATAR_PREFAB_PATH + SpineType.Horse, root =>
        {
            if (Pet<HorseSpineSkinsManager, LevelHorse>(root, SpineType.Horse, HORSE_PREFAB_GUID) is not { } horse)
            {
                return;
            }

            // Drawn at half size like the shop's horse, so its box is large to cover it, head and all.
            horse.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 4f, height = 4f, offset = new Vector2(0.6f, 2f) };
            Own<LevelCAHorseHandler>(horse);
            horse.SceneObject.AddComponent<LevelDragActionHorseHandlerBase>();
            Saddle(horse);
        });
    }

    // A pet with no avatar yet: the spawn dresses it, so it carries no identifier handler of a placed pet.
    private static TAnimal? Pet<TSkins, TAnimal>(SceneObject root, SpineType species, string prefabGuid)
        where TSkins : PetSpineSkinsManagerBase, new()
        where TAnimal : LevelAnimal, new()
    {
        if (AvatarSpineSkeletons.Dress<TSkins>(root, species, LevelAnimalAnimations.General_Standing_Idle) is null)
        {
            return null;
        }

        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        if (root.GetComponent<Engine.Skeletal.RigMeshView>() is { } view)
        {
            view.SortingOrder = SORTING_ORDER;
        }

        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_petSize.X, height = s_petSize.Y, offset = new Vector2(0f, s_petSize.Y / 2f) };
        var identity = root.AddComponent<PDSceneObject>();
        identity.SetSceneGuid(null);
        var animal = root.AddComponent<TAnimal>()!;
        animal._unitScale = SCALE;
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = prefabGuid;
        prefab.SceneObjects = [identity];
        return animal;
    }

    // Its own emotes with their menu pictures, its voice, and the support that hands it the animations of the place it is put on.
    private static void Own<T>(LevelAnimal pet)
        where T : LevelCAAnimalEmoteHandlerBase, new()
    {
        var sound = pet.SceneObject.AddComponent<Trov.GameSoundPlayer>();
        pet.SceneObject.AddComponent<T>()!._soundPlayer = sound;
        pet.SceneObject.AddComponent<LevelSupportCAItemHandler>();
        PetMenuPictures.RegisterFor(pet.SceneObject);
    }

    // Someone let go on the horse's back sits in its saddle; a person rides there in the riding pose. The saddle is
    // saved with the horse, so a rider saved in it is found there again.
    private static void Saddle(LevelHorse horse)
    {
        var saddle = new SceneObject(SADDLE_NAME, horse.Transform);
        saddle.Transform.LocalPosition = new Vector3(0f, SADDLE_HEIGHT / SCALE, 0f);
        // The rider sits under the saddle: undo the horse's scale so she keeps her own size.
        saddle.Transform.LocalScale = new Vector3(1f / SCALE, 1f / SCALE, 1f);
        saddle.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.8f, height = 0.6f };
        var identity = saddle.AddComponent<PDSceneObject>();
        var area = saddle.AddComponent<LevelDropArea>()!;
        area.SetCanConsumeCharacters(true);
        var riding = saddle.AddComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>();
        riding._spineType = SpineType.Character;
        riding._animationName = LevelCharacterAnimations.CA_Horse_Riding_Idle;
        riding._isLoop = true;
        riding._isAnimateOnPostInit = true;
        horse._saddleDropArea = area;
        var prefab = horse.SceneObject.GetComponent<PDPrefab>()!;
        prefab.SceneObjects = [.. prefab.SceneObjects, identity];
    }
}
