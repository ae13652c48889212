using System.Numerics;
using Engine;
using Game.Level;
using Trov;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A gift box of floor tiles in the bedroom to furnish: a tap opens it, the room goes into edit mode and the floor's
/// own menu of colours and boards opens by itself, so the child picks the new floor at once. Opened, the box is gone.
/// </summary>
public static class MakerTilesGiftBox
{
    public const string GUID = "6e1d3b58-9a24-4c7f-8b06-d2f5a9c3e871";
    public const string TILES_GUID = "b47c2e93-0d5a-4f18-a6e9-3c8b1f72d5a4";
    public const string SCENE_GUID = "e83a5f16-2c9d-4b70-9e41-7a6d0c5b8f29";
    public const string PATH = MakerCatalogue.FOLDER + "GiftBoxTiles";
    public const string TILES_PATH = MakerCatalogue.FOLDER + "GiftBoxTilesOpening";
    public const StorePackType PACK = StorePackType.FloorTilesL5;
    private const float SCALE = 0.9f;
    private const int ORDER = 30;

    public static void RegisterTemplates()
    {
        TemplateRegistry.Register(PATH, Dress);
        TemplateRegistry.Register(TILES_PATH, DressTiles);
    }

    /// <summary>The box where it stands when the room is new, and the spot that names the floor it opens.</summary>
    public static LevelPDBulkDataShopPack? Build(Vector2 position, LevelMakerCustomizationStaticElementHandler? floor)
    {
        var spot = new SceneObject("Tiles Pack Spot");
        spot.Transform.Position = new Vector3(position, 0f);
        var spawner = spot.AddComponent<LevelStorePackTilesSpawner>();
        spawner._storePackType = PACK;
        spawner._staticElement = floor;
        if (KelmCore.Utils.LoadFromResources<IObjectTemplate>(PATH)?.Instantiate(null) is not { } box)
        {
            return null;
        }

        box.Transform.Position = new Vector3(position, 0f);
        box.GetComponent<PDSceneObject>()?.SetSceneGuid(SCENE_GUID);
        return box.GetComponent<LevelPDBulkDataShopPack>();
    }

    private static void Dress(SceneObject root)
    {
        var box = PlaceGiftBoxes.Dress<LevelPDBulkDataShopPack>(root, SCALE, ORDER);
        box._scatterBulkData = PlaceGiftBoxes.Things("FloorTilesPack", [(TILES_GUID, Vector2.Zero)]);
        Tag(root);
        root.AddComponent<LevelTransformPDHandler>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }

    // What springs out of the box: nothing to see, only the opening of the floor's menu, after which it goes.
    private static void DressTiles(SceneObject root)
    {
        root.AddComponent<LevelStorePackTiles>()._spawnHandler = Tag(root);
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = TILES_GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }

    private static LevelStorePackSpawnHandler Tag(SceneObject root)
    {
        var tag = root.AddComponent<LevelStorePackSpawnHandler>();
        tag._storePackType = PACK;
        tag._levelType = LevelType.ModernHouse_F2_L31;
        return tag;
    }
}
