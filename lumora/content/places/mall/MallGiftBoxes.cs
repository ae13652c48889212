using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's surprise pack: at the first visit a big gift box stands by the door; a tap opens it and two small boxes
/// hop out, one with plush toys, one with sweets, each opened by its own tap.
/// </summary>
public static class MallGiftBoxes
{
    public const string BIG_BOX_GUID = "5e0c8a3b-71d4-4f29-9b6e-2a8d4c1f7e93";
    public const string TOYS_BOX_GUID = "c41f7d2e-9a35-4b80-8e16-7d3b5a9c0f21";
    public const string SWEETS_BOX_GUID = "8b2e6f19-4c07-4a5d-b3e8-1f9a7c2d6e40";
    public const string DELIVERY_GUID = "f3a91c6e-2b48-4d7f-a05c-6e8b3d1f9a27";
    public const string FOLDER = "Places/Mall/";
    public const string BIG_BOX_PATH = FOLDER + "GiftBoxSurprise";
    public const string TOYS_BOX_PATH = FOLDER + "GiftBoxToys";
    public const string SWEETS_BOX_PATH = FOLDER + "GiftBoxSweets";
    public const float BOX_X = -15.8f;
    public const float BIG_SCALE = 1.5f;
    public const float SMALL_SCALE = 0.75f;

    /// <summary>Where the small boxes ride on the big box's skeleton.</summary>
    public static readonly string[] SmallBoxBones = ["Small_L", "Small_R"];

    // Stands on the floor like furniture, behind what a child lets go in front of it.
    private const int ORDER = 0;
    private const float THINGS_Y = MallScene.GROUND_TOP - 0.6f;

    public static IEnumerable<string> TemplateGuids => [BIG_BOX_GUID, TOYS_BOX_GUID, SWEETS_BOX_GUID];

    public static void RegisterTemplates()
    {
        TemplateRegistry.Register(BIG_BOX_PATH, BuildBigBox);
        TemplateRegistry.Register(TOYS_BOX_PATH, root => BuildSmallBox(root, TOYS_BOX_GUID, StorePackType.MallPlushToysP2, ToysNear(BOX_X)));
        TemplateRegistry.Register(SWEETS_BOX_PATH, root => BuildSmallBox(root, SWEETS_BOX_GUID, StorePackType.MallSweetsP3, SweetsNear(BOX_X)));
    }

    /// <summary>The spawn location by the door, and the delivery that brings the box there at the first visit.</summary>
    public static void Build(float groundTop)
    {
        var spot = new SceneObject("Surprise Pack Spot");
        spot.Transform.Position = new Vector3(BOX_X, groundTop - 0.2f, 0f);
        spot.AddComponent<LevelStorePackSpawnLocation>()._storePackType = StorePackType.MallSurpriseP1;
        var delivery = new SceneObject("Surprise Pack Delivery");
        delivery.AddComponent<PDSceneObject>().SetSceneGuid(DELIVERY_GUID);
        delivery.AddComponent<PlacePackDelivery>()._storePackType = StorePackType.MallSurpriseP1;
    }

    private static void BuildBigBox(SceneObject root)
    {
        var big = PlaceGiftBoxes.Dress<LevelShopPack>(root, BIG_SCALE, ORDER);
        Tag(root, StorePackType.MallSurpriseP1);
        var skeleton = root.GetComponent<RigPlayer>()!;
        var boxes = new List<SceneObject>();
        foreach (var (bone, index) in SmallBoxBones.Select((bone, index) => (bone, index)))
        {
            var follower = new SceneObject("Gift Box Bone " + bone, root.Transform);
            var follow = follower.AddComponent<BoneFollow>();
            follow.Player = skeleton;
            follow.BoneName = bone;
            var small = new SceneObject(index == 0 ? "Gift Box Toys" : "Gift Box Sweets", follower.Transform);
            small.Transform.LocalPosition = Vector3.Zero;
            if (index == 0)
            {
                BuildSmallBox(small, TOYS_BOX_GUID, StorePackType.MallPlushToysP2, ToysNear(BOX_X));
            }
            else
            {
                BuildSmallBox(small, SWEETS_BOX_GUID, StorePackType.MallSweetsP3, SweetsNear(BOX_X));
            }

            // Hidden inside the big box until it opens, and untouchable until they step out.
            small.GetComponent<CShape>()!.Enabled = false;
            small.SetActive(false);
            boxes.Add(small);
        }

        big._boxes = [.. boxes];
        big._newSpineBox = true;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = BIG_BOX_GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }

    private static void BuildSmallBox(SceneObject root, string guid, StorePackType pack, PDTextBulkData things)
    {
        // The small box sits at the bone's scale inside the big one: its own scale is relative.
        var box = PlaceGiftBoxes.Dress<LevelPDBulkDataShopPack>(root, root.Transform.Parent is null ? SMALL_SCALE : SMALL_SCALE / BIG_SCALE, ORDER + 1);
        box._scatterBulkData = things;
        Tag(root, pack);
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelTransformPDHandler>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [sceneObject];
    }

    private static void Tag(SceneObject root, StorePackType pack)
    {
        var tag = root.AddComponent<LevelStorePackSpawnHandler>();
        tag._storePackType = pack;
        tag._levelType = LevelType.Mall_F1_L8;
    }

    // The arcade claw's plush toys and sweets, landing in a row on the shop floor in front, left of the box.
    private static PDTextBulkData ToysNear(float x) => PlaceGiftBoxes.Things("MallPlushToysPack",
        MallArcadeClaw.Toys.Select((toy, i) => (toy.Guid, new Vector2(x - 4.4f + i * 0.7f, THINGS_Y))));

    private static PDTextBulkData SweetsNear(float x) => PlaceGiftBoxes.Things("MallSweetsPack",
        MallArcadeClaw.Candies.Select((candy, i) => (candy.Guid, new Vector2(x - 1.9f + i * 0.6f, THINGS_Y))));

    /// <summary>The pack map of the packs that arrive in the game's places.</summary>
    public static void RegisterPackMap()
    {
        if (Resources.Exists(LevelStorePackMap.RESOURCE_PATH))
        {
            return;
        }

        Resources.Register(LevelStorePackMap.RESOURCE_PATH, new LevelStorePackMap
        {
            entries =
            [
                new LevelStorePackMap.Entry { storePackType = StorePackType.MallSurpriseP1, prefabGuid = BIG_BOX_GUID },
                new LevelStorePackMap.Entry { storePackType = StorePackType.MallPlushToysP2, prefabGuid = TOYS_BOX_GUID },
                new LevelStorePackMap.Entry { storePackType = StorePackType.MallSweetsP3, prefabGuid = SWEETS_BOX_GUID },
                new LevelStorePackMap.Entry { storePackType = Park.ParkFamilyCarPack.PACK, prefabGuid = Park.ParkFamilyCarPack.BOX_GUID },
            ],
        });
    }
}
