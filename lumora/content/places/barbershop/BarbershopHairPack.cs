using System.Numerics;
using Engine;
using Engine.Resources;
using Game.Level;
using Game.Level.BarbershopMachine;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Barbershop;

/// <summary>
/// A hairstyle pack: a gift box on the barbershop's floor by the hair machine. A tap opens it and the tablet shows the
/// pack's mint hairstyle at once, ready for whoever sits under the hood. Opened, the box is gone; the style stays on
/// the tablet's list.
/// </summary>
public static class BarbershopHairPack
{
    public const string BOX_GUID = "a6d2f8c4-3e91-4b57-8c0d-5f1e7a9b2c63";
    public const string HAIR_GUID = "d13b7e5a-8c24-4f96-a0e7-2b9c6d4f1a58";
    public const string SCENE_GUID = "7f4c1a9e-6b3d-4e82-95a0-c8e2d5b1f743";
    public const string FOLDER = "Places/Barbershop/";
    public const string BOX_PATH = FOLDER + "GiftBoxHair";
    public const string HAIR_PATH = FOLDER + "GiftBoxHairOpening";
    public const StorePackType PACK = StorePackType.BarberHairL6;

    /// <summary>The pack's style is known by its front hair, which no other style of the machine wears.</summary>
    public const string HAIR_SKIN = "Hair_Front/3";

    public const string HAIRSTYLES_JSON = """
        { "hairs": [ { "skins": ["Hair_Front/3", "Hair_Back/3"], "color": "#7FD8BE" } ] }
        """;

    private const float SCALE = 0.8f;
    private const int ORDER = 0;

    public static void RegisterTemplates()
    {
        TemplateRegistry.Register(BOX_PATH, Dress);
        TemplateRegistry.Register(HAIR_PATH, DressHair);
    }

    /// <summary>The box where it stands when the shop is new; the machine's list gains the pack's style.</summary>
    public static LevelPDBulkDataShopPack? Build(LevelBarbershopMachine machine, Vector2 position)
    {
        machine._packHairData = [new PackHairData { HairData = new TextAsset("BarberPackHairstyles", HAIRSTYLES_JSON) }];
        if (KelmCore.Utils.LoadFromResources<IObjectTemplate>(BOX_PATH)?.Instantiate(null) is not { } box)
        {
            return null;
        }

        box.Transform.Position = new Vector3(position, 0f);
        box.GetComponent<PDSceneObject>()?.SetSceneGuid(SCENE_GUID);
        // New to a place saved before it came, the box stays; once opened it is no longer saved, and stays gone.
        box.AddComponent<PDNewSceneItem>();
        return box.GetComponent<LevelPDBulkDataShopPack>();
    }

    private static void Dress(SceneObject root)
    {
        var box = PlaceGiftBoxes.Dress<LevelPDBulkDataShopPack>(root, SCALE, ORDER);
        box._scatterBulkData = PlaceGiftBoxes.Things("BarberHairPack", [(HAIR_GUID, Vector2.Zero)]);
        Tag(root);
        root.AddComponent<LevelTransformPDHandler>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = BOX_GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }

    // What springs out of the box: nothing to see, only the tablet turning to the new style, after which it goes.
    private static void DressHair(SceneObject root)
    {
        Tag(root);
        root.AddComponent<LevelStorePackBarberHair>()._skinName = HAIR_SKIN;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = HAIR_GUID;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
    }

    private static void Tag(SceneObject root)
    {
        var tag = root.AddComponent<LevelStorePackSpawnHandler>();
        tag._storePackType = PACK;
        tag._levelType = LevelType.MiniBarbershop_Z1B5L1;
    }
}
