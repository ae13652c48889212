using System.Numerics;
using Engine;
using Game.Level;
using Trov;
using Trov.PersistentData;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A gift box of house plants in the bedroom to furnish: a tap turns on the edit mode and flies the plants into the items
/// menu, where they wait to be placed. Opened, the box is gone for good.
/// </summary>
public static class MakerPackGiftBox
{
    public const string GUID = "2f7c9e14-8b3a-4d65-a1e0-5c8d7b3f9a62";
    public const string SCENE_GUID = "9d4b1e7a-3c62-4f08-b5a9-e17f2c8d4b36";
    public const string PATH = MakerCatalogue.FOLDER + "GiftBoxPlants";
    public const float SCALE = 1f;
    private const int ORDER = 30;

    public static void RegisterTemplate() => TemplateRegistry.Register(PATH, Dress);

    /// <summary>The box where it stands when the room is new.</summary>
    public static LevelItemsMenuShopPack? Build(Vector2 position)
    {
        if (KelmCore.Utils.LoadFromResources<IObjectTemplate>(PATH)?.Instantiate(null) is not { } box)
        {
            return null;
        }

        box.Transform.Position = new Vector3(position, 0f);
        box.GetComponent<PDSceneObject>()?.SetSceneGuid(SCENE_GUID);
        return box.GetComponent<LevelItemsMenuShopPack>();
    }

    private static void Dress(SceneObject root)
    {
        var box = PlaceGiftBoxes.Dress<LevelItemsMenuShopPack>(root, SCALE, ORDER);
        box._nameOfPackInItemsMenu = MakerCatalogue.PLANTS_PACK;
        var tag = root.AddComponent<Game.Level.LevelStorePackSpawnHandler>();
        tag._storePackType = StorePackType.CozyPlantsL4;
        tag._levelType = LevelType.ModernHouse_F2_L31;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }
}
