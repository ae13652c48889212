/*
 * Checks the maps of avatars, clothing, scene info and secrets, which are JSON text assets named
 * after their scene. All the maps are registered first and only then queried, both by scene and by
 * identity across scenes. The data includes repeated identities, left-out fields, an empty list
 * and cut-off JSON, so defaults, replacement and failure are covered in one run.
 */
using Engine.Resources;
using Trov;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class SceneMapsTests
{
    [Fact]
    public void The_four_scene_maps_read_back_by_location_and_by_identity_and_a_later_entry_replaces_an_earlier_one()
    {
        using var t = TestEngine.Create();
        Map(LevelSceneAvatarMap.SCECNE_AVATAR_MAP_PATH, "Level_Shoeshop_L6",
            "{\"avatars\":[{\"id\":7,\"position\":{\"x\":1.5,\"y\":-2},\"sceneGuid\":\"Avatar_7\"},{\"id\":8,\"isOnPhone\":false}]}");
        // Avatar 7 is also in the shoe shop. The lookup by id returns this later entry, Avatar_7b,
        // while the lookup by scene still lists the earlier one with its own position.
        Map(LevelSceneAvatarMap.SCECNE_AVATAR_MAP_PATH, "Level_Street_Main_L41", "{\"avatars\":[{\"id\":7,\"sceneGuid\":\"Avatar_7b\"}]}");
        Map(LevelSceneAvatarMap.SCECNE_AVATAR_MAP_PATH, "Empty", "{\"avatars\":[]}");
        Map(LevelSceneClothingMap.SCECNE_CLOTHING_MAP_PATH, "Level_Street_Main_L41",
            "{\"clothings\":[{\"skinName\":\"Hat_1\",\"position\":{\"x\":2,\"y\":3}},{\"skinName\":\"Hat_1\",\"position\":{\"x\":4,\"y\":5}}]}");
        Map(LevelSceneInfo.ASSETS_ROOT_PATH, "Level_Street_Main_L41",
            "{\"flags\":3,\"levelDefaultPerfabsData\":[{\"MainSceneGuid\":\"main\",\"PrefabGuid\":\"template\"}]}");
        Map(LevelSceneSecretsMap.SCECNE_SECRETS_MAP_PATH, "Level_LivingRoomInventory_F1_L47",
            "{\"secrets\":[{\"secretId\":2,\"secretLeveType\":\"LivingRoomInventory_F1_L47\"},{\"secretId\":1,\"secretLeveType\":53}]}");
        Map(LevelSceneSecretsMap.SCECNE_SECRETS_MAP_PATH, "Broken", "{\"secrets\":[");

        Assert.True(LevelSceneAvatarMap.TryGetAvatars("Level_Shoeshop_L6", out var avatars));
        // Fields left out of the JSON take their defaults: avatar 7 is on the phone, and avatar 8
        // stands at zero.
        Assert.Equal([(7, 1.5f, -2f, true), (8, 0f, 0f, false)], avatars!.Select(a => (a.id, a.position.x, a.position.y, a.isOnPhone)));
        Assert.True(LevelSceneAvatarMap.TryGetAvatar(7, out var seven));
        Assert.Equal("Avatar_7b", seven!.sceneGuid);
        // A scene whose list is empty counts as having no avatars.
        Assert.False(LevelSceneAvatarMap.TryGetAvatars("Empty", out _));

        Assert.True(LevelSceneClothingMap.TryGetClothings("Level_Street_Main_L41", out var clothings));
        // Hat_1 is listed twice in one scene; the second entry replaces the first, leaving one
        // item at x = 4.
        Assert.Equal(4f, Assert.Single(clothings!).Value.position.x);
        Assert.True(LevelSceneClothingMap.TryGetClothing("Hat_1", out _));
        Assert.False(LevelSceneClothingMap.TryGetClothing("Hat_2", out _));

        Assert.True(LevelSceneInfo.TryGetInfo("Level_Street_Main_L41", out var info));
        // The number 3 in the JSON reads as the two flags combined.
        Assert.Equal(LevelSceneFlags.Level | LevelSceneFlags.LevelMaker, info!.flags);
        Assert.Equal("template", Assert.Single(info.levelDefaultPerfabsData).PrefabGuid);
        Assert.Equal(LevelSceneFlags.Level, LevelSceneInfo.GetAllInfos()["Level_ModernHouse_F1_L30"].flags);

        Assert.True(LevelSceneSecretsMap.TryGetSecrets("Level_LivingRoomInventory_F1_L47", out var secrets));
        // The level type may be given by name or by number: 53 reads as the same level as the name
        // beside it. File order is kept, so id 2 comes before id 1.
        Assert.Equal([new SecretFullId(2, LevelType.LivingRoomInventory_F1_L47), new SecretFullId(1, LevelType.LivingRoomInventory_F1_L47)], secrets!);
        Assert.False(LevelSceneSecretsMap.TryGetSecrets("Broken", out _));
        Assert.Contains(t.Errors, e => e.Message.Contains("Broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// Folder and scene name are joined without a separator, so the folder constants must already
    /// end in one.
    /// </summary>
    private static void Map(string folder, string sceneName, string json) => Resources.Register(folder + sceneName, new TextAsset(sceneName, json));
}
