/*
 * Sets up a one-time gift delivery for the street in two stages. RegisterTemplates puts five
 * templates in the registry, and Build places a spawner that refers to the drone's template by
 * guid. From there the templates lead to one another: the drone carries bulk data naming the box,
 * the box refers to the pack, and the pack's builder instantiates the friend, the cookie and the
 * puppy. The guid constants are the links in that chain, so a guid must be the same where a
 * template is given it and where another refers to it.
 */
using System.Numerics;
using System.Text;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Serialization;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Skills;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// The first time the street opens, a drone flies in a gift box; tapped open, out come a new friend eating a cookie and
/// her puppy. The drone comes once; the box, the friend, the cookie and the puppy stay as things of the street.
/// </summary>
public static class StreetDronePack
{
    public const string FOLDER = "Places/StreetMain/";
    public const string DRONE_PATH = FOLDER + "PackDrone";
    public const string DRONE_GUID = "c4a8e2f6-1b3d-4e59-8a70-5d9f3b1e7c26";
    public const string BOX_PATH = FOLDER + "FriendsGiftBox";
    public const string BOX_GUID = "7e1b5d9f-3c2a-4f86-b4e0-9a6c2e8d1f43";
    public const string PACK_PATH = FOLDER + "FriendsPack";
    public const string PACK_GUID = "2f9c6a1e-8d4b-4b73-9e25-c1a7f3d5b068";
    public const string PUPPY_PATH = FOLDER + "PackPuppy";
    public const string PUPPY_GUID = "b6d3f8a2-5e1c-4a94-8f07-3e9b1d6c4a85";
    public const string COOKIE_PATH = FOLDER + "PackCookie";
    public const string COOKIE_GUID = "9a4e2c7b-6f1d-4d38-a5b9-0e8c3f6a2d17";
    public const string SPAWNER_GUID = "5c8f1a3e-9d6b-4e27-b0a4-7f2d5c9e1b38";
    /// <summary>
    /// The same number looks up the friend's avatar record, saves it and tells the dresser whom to
    /// dress, so it must stay one value and differ from the puppy's.
    /// </summary>
    public const int FRIEND_ID = 250_421;
    public const int PUPPY_ID = 250_422;
    public const string FRIEND_NAME = "New Friend";
    public const string PUPPY_NAME = "Pack Puppy";
    public const float SPAWNER_X = 0f;

    private const int BOX_SIZE = 70;

    /// <summary>
    /// The guids of the five templates registered below. SPAWNER_GUID is left out because it marks
    /// an object in the scene and not a template.
    /// </summary>
    public static IEnumerable<string> TemplateGuids => [DRONE_GUID, BOX_GUID, PACK_GUID, PUPPY_GUID, COOKIE_GUID];

    public static void RegisterTemplates()
    {
        // The drone is registered first, so finding it stands for all five: a second call returns
        // at once and nothing is registered twice.
        if (TemplateRegistry.Find(DRONE_PATH) is not null)
        {
            return;
        }

        TemplateRegistry.Register(DRONE_PATH, BuildDrone);
        GirlsLivingRoomKitchenThings.RegisterSavedTemplate(BOX_PATH, BOX_GUID, root =>
        {
            var model = GirlsLivingRoomKitchenThings.DrawSavedThing(root, "street/friends-gift", BOX_SIZE, BOX_SIZE,
                (c, bottom) => SkivArt.GiftBoxShapes(new Vector2(c.X, bottom - BOX_SIZE / 2f), BOX_SIZE, ContentArt.Berry));
            // Links the box to the pack by guid alone, so the box can be registered before the
            // pack is.
            root.AddComponent<LevelTransformableCustomItemHandler>().SetPrefabReference(new PDPrefabReference { prefabGuid = PACK_GUID });
            return model;
        });
        GirlsLivingRoomKitchenThings.RegisterSavedTemplate(COOKIE_PATH, COOKIE_GUID, root =>
        {
            var model = GirlsLivingRoomKitchenThings.DrawSavedThing(root, "street/pack-cookie", 36, 36, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 18f), 18f, ContentArt.Sand)) with { Shadow = true },
                VectorShape.Circle(new Vector2(c.X - 6f, bottom - 22f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
                VectorShape.Circle(new Vector2(c.X + 6f, bottom - 14f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            ]);
            root.AddComponent<LevelCAEatableItemHandler>();
            return model;
        });
        TemplateRegistry.Register(PUPPY_PATH, BuildPuppy);
        TemplateRegistry.Register(PACK_PATH, BuildPack);
    }

    /// <summary>The spot the drone is sent from, once per street.</summary>
    public static void Build(float groundTop)
    {
        var spawner = new SceneObject("Drone Pack Spawner");
        spawner.Transform.Position = new Vector3(SPAWNER_X, groundTop, 0f);
        spawner.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);
        spawner.AddComponent<LevelSpawnPrefabOneTime>()._prefabReference = new PDPrefabReference { prefabGuid = DRONE_GUID };
    }

    // The phone's delivery drone, carrying the gift box its instantiator unpacks onto its hook.
    private static void BuildDrone(SceneObject root)
    {
        // The shared builder has to run first: the PDPrefab whose guid is replaced here, and the
        // drone part whose drop area is used below, are read from the root and not added here.
        PlaceDeliveries.BuildDrone(root);
        root.GetComponent<PDPrefab>()!.PrefabGuid = DRONE_GUID;
        // One object holding one item, both with the box's guid, is written as JSON and wrapped in
        // a text asset made in memory.
        var box = new SeparatedPDManager.ObjectData { prefabGuid = BOX_GUID, items = [new SeparatedPDManager.ItemData { prefabGuid = BOX_GUID }] };
        var text = FieldJson.ToJson(new SeparatedPDManager.BulkData { items = [box] });
        var instantiator = root.AddComponent<LevelBulkDataInstantiator>();
        instantiator._parent = root.GetComponent<Trov.DeliverySystem.DeliverySystemDrone>()!.DropArea!.Transform;
        instantiator._bulkData = new PDTextBulkData("StreetFriendsGift", new TextAsset("StreetFriendsGift", Encoding.UTF8.GetBytes(text)));
        root.AddComponent<LevelDronePack>();
    }

    private static void BuildPuppy(SceneObject root)
    {
        // Without a dog skeleton to dress, the builder stops here and adds neither the LevelDog
        // nor the PDPrefab. BuildPack checks for a missing LevelAnimal before it names the puppy.
        if (AvatarSpineSkeletons.Dress<DogSpineSkinsManager>(root, SpineType.Dog, LevelAnimalAnimations.General_Standing_Idle) is not { } skins)
        {
            return;
        }

        var dog = Beings.DressPet<LevelDog>(skins, SpineType.Dog, string.Empty, PUPPY_ID, Vector2.Zero, RoomPets.SECOND_DOG_BREED);
        dog.SceneObject.AddComponent<LevelCADogHandler>()._soundPlayer = dog.SceneObject.AddComponent<GameSoundPlayer>();
        dog.SceneObject.AddComponent<LevelSupportCAItemHandler>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = PUPPY_GUID;
        prefab.SceneObjects = [root.GetComponent<PDSceneObject>()];
    }

    // The friend, her cookie and her puppy side by side; staged as they come out.
    private static void BuildPack(SceneObject root)
    {
        root.AddComponent<PDSceneObject>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = PACK_GUID;
        prefab.SceneObjects = [root.GetComponent<PDSceneObject>()];
        root.AddComponent<PDPrefabPack>();

        // The friend is a made character of the game's own: her record is there before she first comes.
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(FRIEND_ID, out _))
        {
            // Saved only when the lookup fails, so a record that is already there is not
            // overwritten. The new one starts with an empty skin list.
            AvatarSpineDataManager.SaveCharacter(FRIEND_ID, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        }

        // The offsets set the three in a row around the pack's root: friend 0.8 to the left,
        // cookie 0.2 to the left, puppy 1 to the right. When the friend cannot be made, naming and
        // dressing her are skipped.
        var friend = Instance(LevelUtils.AVATAR_PREFAB_PATH + SpineType.Character, root, new Vector2(-0.8f, 0f))?.GetComponent<LevelCharacter>();
        if (friend is not null)
        {
            friend.SceneObject.Name = FRIEND_NAME;
            var dresser = root.AddComponent<StreetPackFriendDresser>();
            dresser._character = friend;
            dresser._avatarId = FRIEND_ID;
        }

        var cookie = Instance(COOKIE_PATH, root, new Vector2(-0.2f, 0f))?.GetComponent<LevelItem>();
        var puppy = Instance(PUPPY_PATH, root, new Vector2(1f, 0f))?.GetComponent<LevelAnimal>();
        if (puppy is not null)
        {
            puppy.SceneObject.Name = PUPPY_NAME;
        }

        var stage = new SceneObject("Friend Staging", root.Transform);
        // Staging sits on a child of the pack's root and holds references to the friend and the
        // cookie, so it must come after both have been instantiated.
        var character = stage.AddComponent<LevelInitCharacterStateOnPack>();
        character._character = friend;
        character._item = cookie;
        character._handType = AvatarHandType.RightHand;

        // She comes out tasting it, not dropping it.
        character._isSpecificAnimation = true;
        character._animationIndex = 0;
        var pose = new SceneObject("Puppy Staging", root.Transform);
        pose.AddComponent<LevelInitAnimalStateOnPack>()._animal = puppy;
    }

    private static SceneObject? Instance(string path, SceneObject parent, Vector2 at)
    {
        // Either failure, no template at the path or no object made from it, is logged and given
        // back as null, so one missing piece does not stop the rest of the pack being built.
        if (TemplateRegistry.Find(path) is not { } template || Objects.Instantiate(template, parent.Transform) is not { } instance)
        {
            Log.Error($"StreetDronePack: no template[{path}]");
            return null;
        }

        instance.Transform.LocalPosition = new Vector3(at, 0f);
        return instance;
    }
}
