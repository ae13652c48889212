/*
 * Checks the order of work when KelmWorldCoreInitiator starts: level data is there as soon as the
 * component is added, while saved files are migrated only after the keychain is ready. A fake
 * maker app that never answers holds the keychain back, so the state can be read on both sides of
 * its time limit.
 */
using Engine;
using Engine.Resources;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.storage;
using Skiv;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.core.scenes;

public sealed class KelmWorldCoreInitiatorTests
{
    [Fact]
    public void Level_data_loads_at_once_and_no_file_moves_before_the_keychain_is_ready()
    {
        using var t = TestEngine.Create();
        Resources.Register(LevelDefaultData.RESOURCES_FOLDER + "Kitchen_L1", new TextAsset("Kitchen_L1", "{\"Prefabs\":{},\"SceneObjects\":{}}"));
        // This text is cut off and cannot be parsed. It must be logged and left out without
        // keeping Kitchen_L1 from loading.
        Resources.Register(LevelDefaultData.RESOURCES_FOLDER + "Broken_L2", new TextAsset("Broken_L2", "[1, 2"));
        var saved = Path.Combine(t.DataFolder, "PersistantData", "Levels", "Regular");
        Directory.CreateDirectory(saved);
        File.WriteAllText(Path.Combine(saved, "Kitchen_L1_u1"), "{\"Prefabs\":{},\"SceneObjects\":{}}");

        // One of the maker's apps that never answers holds the keychain back for its whole time limit.
        KelmApi.Use(new FakeKelmApi().WithMakerApp("com.zorvanic.farm"));
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        var initiator = new SceneObject("KelmWorldCoreInitiator").AddComponent<KelmWorldCoreInitiator>();

        Assert.True(initiator.SceneObject.IsKeptAlive);
        Assert.Contains("Kitchen_L1", LevelDefaultData.Data.Keys);
        Assert.DoesNotContain("Broken_L2", LevelDefaultData.Data.Keys);
        Assert.Equal(["Kitchen_L1_u1"], LevelUserData.GetData().Keys);
        Assert.Contains(t.Errors, e => e.Message.Contains("Broken_L2"));

        // At sixty frames a second 290 frames are about 4.8 seconds and the 20 below bring it to
        // about 5.2, so the time limit has to fall between the two. The preference must go from 0
        // to 1 in that same stretch.
        t.Frames(290);
        Assert.False(KeychainManager.IsReady);
        Assert.Equal(0, Preferences.GetInt(SkivUtils.MIGRATE_FILES_LOCATION_PREFERENCE_KEY));

        t.Frames(20);
        Assert.True(KeychainManager.IsReady);
        Assert.Equal(1, Preferences.GetInt(SkivUtils.MIGRATE_FILES_LOCATION_PREFERENCE_KEY));
    }
}
