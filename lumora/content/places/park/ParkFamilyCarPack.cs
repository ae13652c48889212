using System.Numerics;
using Engine;
using Game.Level;
using Trov;
using Trov.LevelPhone.VehicleApp;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A car pack: a gift box on the path by the park's road at the first visit. A tap opens it and the family car drives
/// up on the road in front, ready to get in. Opened, the box is gone.
/// </summary>
public static class ParkFamilyCarPack
{
    public const string BOX_GUID = "3c9e5b7a-1f48-4d26-b0a3-e7d5c2f91b84";
    public const string CAR_GUID = "f86a2d1c-4b7e-4a39-9e05-1d3c8b6f2a70";
    public const string SCENE_GUID = "5a1e9c3f-7d2b-4f68-a4c1-9b6e0d8f3a25";
    public const string FOLDER = "Places/Park/";
    public const string BOX_PATH = FOLDER + "GiftBoxCar";
    public const string CAR_PATH = FOLDER + "GiftBoxCarOpening";
    public const StorePackType PACK = StorePackType.FamilyCarL7;
    public const VehicleType VEHICLE = VehicleType.FamilyCar;

    /// <summary>On the path between the grass and the road, in the view the park opens on.</summary>
    public static readonly Vector2 BoxPosition = new(-11.6f, ParkScene.GROUND_TOP - 1f);

    private const float SCALE = 0.9f;
    private const int ORDER = 0;

    public static void RegisterTemplates()
    {
        TemplateRegistry.Register(BOX_PATH, Dress);
        TemplateRegistry.Register(CAR_PATH, DressCar);
    }

    /// <summary>The box where it stands when the park is new.</summary>
    public static LevelPDBulkDataShopPack? Build()
    {
        if (KelmCore.Utils.LoadFromResources<IObjectTemplate>(BOX_PATH)?.Instantiate(null) is not { } box)
        {
            return null;
        }

        box.Transform.Position = new Vector3(BoxPosition, 0f);
        box.GetComponent<PDSceneObject>()?.SetSceneGuid(SCENE_GUID);
        // New to a place saved before it came, the box stays; once opened it is no longer saved, and stays gone.
        box.AddComponent<PDNewSceneItem>();
        return box.GetComponent<LevelPDBulkDataShopPack>();
    }

    private static void Dress(SceneObject root)
    {
        var box = PlaceGiftBoxes.Dress<LevelPDBulkDataShopPack>(root, SCALE, ORDER);
        box._scatterBulkData = PlaceGiftBoxes.Things("FamilyCarPack", [(CAR_GUID, Vector2.Zero)]);
        Tag(root);
        root.AddComponent<LevelTransformPDHandler>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = BOX_GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }

    // What springs out of the box: nothing to see, only the car called up, after which it goes.
    private static void DressCar(SceneObject root)
    {
        Tag(root);
        PlacePhoneVehicles.RegisterTable();
        var vehicle = root.AddComponent<LevelStorePackSpawnVehicle>();
        vehicle._generalVehicleData = GeneralVehicleData.Load();
        vehicle._vehicleType = VEHICLE;
        root.AddComponent<ParkPackCarArrival>()._vehicle = vehicle;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = CAR_GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }

    private static void Tag(SceneObject root)
    {
        var tag = root.AddComponent<LevelStorePackSpawnHandler>();
        tag._storePackType = PACK;
        tag._levelType = LevelType.Park_L40;
    }
}
