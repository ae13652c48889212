/*
 * Checks that progress stored under the old names TestLevel, TestLevel2 and TestLevel3 survives
 * under the names the places have now. The tests plant old data (a save file, a person's record,
 * bulk data, a preference, a solved secret, a reset mark), then launch or call RenamedPlaces
 * directly and look for the result under the new name. The launch tests share one pattern:
 * StartupDriver.Launch given the previous launch acts as a restart, and the variable is reassigned
 * so that the finally block disposes the latest engine. A last theory ties places to their
 * buildings on the world map.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Lumora.Tests.game_framework.multiplayer;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.PersistentData;
using Trov.Secrets;
using Trov.World.Buildings;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// A player's park, modern house and fashion shop saved by a build that still called them "TestLevel", "TestLevel2" and
/// "TestLevel3" come back under their new names, and so does what other stores kept under those names.
/// </summary>
public sealed class RenamedPlacesTests
{
    // The Coral Ball moved to the middle of the park; the Lilac Drum moved beside the room's table; the folded
    // trousers hung on the rail's middle hook, as the earlier build wrote them.
    private const string OLD_PARK = """{"Prefabs":{},"SceneObjects":{"a30182d2-3464-4e7d-bdff-12b14b5d29ca":{"LevelItemPD":"{\"position\":{\"x\":0.5,\"y\":-3.1},\"isMoving\":false,\"itemOnAvatarType\":0,\"itemOnCharacterType\":0,\"isFlipped\":false}"}},"BuildNumber":1}""";
    // The room's pacifier was saved before it could sit in a mouth, so its record has no mouth entry.
    private const string OLD_ROOM = """{"Prefabs":{},"SceneObjects":{"fb14cc14-cc7d-4f04-899f-70c2a4b19d6f":{"LevelItemPD":"{\"position\":{\"x\":3.0,\"y\":-3.1},\"isMoving\":false,\"itemOnAvatarType\":0,\"itemOnCharacterType\":0,\"isFlipped\":false}"},"6b8d0f2a-4c6e-4a8b-9d1f-3b5d7f9a1c24":{"LevelItemPD":"{\"position\":{\"x\":-6.42,\"y\":-3.1},\"isMoving\":false,\"itemOnAvatarType\":0,\"itemOnCharacterType\":0,\"isFlipped\":false}"}},"BuildNumber":1}""";
    /// <summary>
    /// Unlike the other two saves, this record has a parent guid, and its position of 0, -0.75 is
    /// far from the rail, so the test looks for the hook it hangs on instead of comparing x.
    /// </summary>
    private const string OLD_SHOP = """{"Prefabs":{},"SceneObjects":{"5e8b1d4a-9c3f-4a27-8d61-b2f7e4c9a038":{"LevelItemPD":"{\"parent\":\"b4e7a2d9-5c1f-4b83-9e6a-0f2d8c5b1e47\",\"position\":{\"x\":0.0,\"y\":-0.75},\"isMoving\":false,\"itemOnAvatarType\":0,\"itemOnCharacterType\":0,\"isFlipped\":false}","LevelClothingItemPD":"{\"categoryType\":14,\"skinName\":\"Bottom_Casual/2_Color\",\"topColor\":{\"r\":0.54901963,\"g\":0.8235294,\"b\":0.47843137,\"a\":1.0},\"bottomColor\":{\"r\":0.54901963,\"g\":0.8235294,\"b\":0.47843137,\"a\":1.0},\"colorType\":1,\"hasColors\":false}"}},"BuildNumber":1}""";

    /// <summary>
    /// A row holds the old name, the scene that replaces it, the save text, the guid of the thing
    /// to look for, its x and its parent's guid. A null parent means that x is compared; with a
    /// parent given, x is ignored.
    /// </summary>
    public static TheoryData<string, string, string, string, float, string?> OldSaves => new()
    {
        { "TestLevel", ParkScene.NAME, OLD_PARK, "a30182d2-3464-4e7d-bdff-12b14b5d29ca", 0.5f, null },
        { "TestLevel2", ModernHouseScene.NAME, OLD_ROOM, "fb14cc14-cc7d-4f04-899f-70c2a4b19d6f", 3f, null },
        { "TestLevel3", FashionShopScene.NAME, OLD_SHOP, FashionShopScene.TROUSERS_GUID, FashionShopScene.RAIL_X, FashionShopScene.Hooks[1].Guid },
    };

    /// <summary>
    /// The old file has to outlast the first visit, because until the place is saved under its new
    /// name it is the only copy of the player's changes. Leaving the place triggers that save, and
    /// only then may the old file be gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(OldSaves))]
    public void A_place_saved_under_its_old_name_comes_back_under_the_new_one_and_the_old_file_goes_with_the_next_save(
        string oldName, string scene, string oldSave, string thingGuid, float x, string? parentGuid)
    {
        var launch = StartupDriver.Launch();
        try
        {
            launch.T.Frames(1);
            launch.Tap(StartupDriver.ACCEPT_BUTTON);
            Assert.True(launch.RunUntil(() => launch.ActiveScene == Lumora.Content.Home.HomeScene.NAME, 15f));
            // The file is planted once home is reached and before the place is first entered, so
            // entering it is what has to find the old name. The folder may not exist yet in a
            // fresh data folder, hence the create call.
            Directory.CreateDirectory(Path.GetDirectoryName(SaveFile(oldName))!);
            File.WriteAllText(SaveFile(oldName), oldSave);

            launch.EnterFromMap(scene);
            AssertWhereItWasLeft(thingGuid, x, parentGuid);
            var (oldFile, newFile) = (SaveFile(oldName), SaveFile(scene));
            Assert.True(File.Exists(oldFile), "kept until the place is saved under its new name");

            launch.Tap("Back");
            Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME));
            Assert.False(File.Exists(oldFile));
            Assert.True(File.Exists(newFile));
            Assert.Empty(launch.Errors);

            // By now the old file is gone, so this second launch can restore the thing only from
            // the file with the new name.
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(scene);
            AssertWhereItWasLeft(thingGuid, x, parentGuid);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>
    /// Builds the state an earlier build would have left by making it under the current names first
    /// and then rewriting the stores by hand. The steps before the relaunch must all reach storage,
    /// since the second launch sees nothing else.
    /// </summary>
    [Fact]
    public void A_person_sent_to_the_park_under_its_old_name_waits_beside_its_door_when_the_park_is_next_entered()
    {
        var launch = StartupDriver.Launch();
        try
        {
            launch.T.Frames(1);
            launch.Tap(StartupDriver.ACCEPT_BUTTON);
            launch.EnterFromMap(ModernHouseScene.NAME);
            var t = launch.T;
            var mira = Person("Mira");
            var door = Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == ParkScene.NAME);
            // The grab point is 1.8 units above her position, so the drag takes hold of her body
            // and not the floor at her feet. Letting go on the door sends her to the park, which
            // gives her a record that can be renamed below.
            var from = Camera.Main!.WorldToScreenPoint(mira.Transform.Position + new Vector3(0f, 1.8f, 0f));
            t.Drag(from, Camera.Main.WorldToScreenPoint(door.Transform.Position), settleFrames: 30);
            launch.Seconds(1f);

            // As the earlier build left it: her record names the park by its old name, and a ball dropped on the
            // room's door waits for the park under the door's old key.
            Assert.True(LevelAvatarData.TryGetData(PlacePeople.FIRST_ID, out var record));
            record!.gameSceneId = "TestLevel";
            record.Save();
            var ball = MPDuplicateAvatarsTests.Ball(t, new Vector2(door.Transform.Position.X + 3f, 0f));
            // The ball is stored under the door's old key, then destroyed so that it exists only
            // in the bulk data. Its guid is read before that, as it is the one handle by which the
            // ball can be recognised after the relaunch.
            Assert.NotNull(SeparatedPDManager.AddToBulkData(RenamedPlaces.OLD_DOOR_KEY_PREFIX + "TestLevel", ball.GetComponent<PDPrefab>()));
            ball.MyPDSceneObject!.EnsureSceneGuid(considerMultiplayer: false);
            var ballGuid = ball.MyPDSceneObject.SceneGuid;
            Objects.Destroy(ball.SceneObject);
            SeparatedPDManager.SaveDataIfDirty();
            // The campsite's preference is given the old scene name; after the move it must hold
            // the level type's bare name, Park_L40, without the Level_ that the door keys carry.
            Preferences.SetString(WorldBuildingsDataManager.GetKey(WorldBuildingType.Campsite_Z2B1), "TestLevel");
            // Solving the secret normally produces a genuine stored value, which is then copied to
            // the old key and deleted from the new one. Without the delete, the check after the
            // relaunch would pass even if nothing had been moved.
            var secret = SecretSystemManager.GetSecretTableKey(LevelType.Park_L40, ParkSecret.SECRET_NUMBER);
            SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, ParkSecret.SECRET_NUMBER, null, notifyOnResolve: false);
            Assert.True(GlobalPD.TryLoadData(secret, out var solved));
            GlobalPD.SaveData(SecretSystemManager.SECRETS_TABLE_KEY_PREFIX + "_Level_TestLevel_" + ParkSecret.SECRET_NUMBER, solved);
            GlobalPD.DeleteData(secret, logErrorIfNotExist: true);
            // The stores are moved once, and the first launch above may already have marked that
            // as done. Setting the mark back to 0 lets the next launch move what has just been
            // planted.
            Preferences.SetInt(RenamedPlaces.MOVED_KEY, 0);
            // Drops the records held in memory, so that the next launch reads the renamed scene
            // from storage.
            LevelAvatarData.ClearCache();

            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ParkScene.NAME);
            Assert.True(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, ParkSecret.SECRET_NUMBER, out _));
            launch.Seconds(1f);
            var arrived = Objects.FindAll<LevelCharacter>().SingleOrDefault(c => c.ID == PlacePeople.FIRST_ID);
            Assert.NotNull(arrived);
            // She must stand at the arrival offset from the park's door, to one decimal place,
            // which tells an arrival through the door from a default starting spot.
            Assert.Equal(ParkScene.DOOR_X + PlaceDoor.ARRIVAL_OFFSET, arrived!.Transform.Position.X, 1);
            var came = PDSceneObject.Find(ballGuid)?.GetComponent<LevelItem>();
            Assert.NotNull(came);
            Assert.True(MathF.Abs(came!.Position2D.X - ParkScene.DOOR_X) < 3f);
            // The waiting ball must be taken out of the old key as well as delivered; an entry
            // left behind could be delivered again.
            Assert.False(SeparatedPDManager.TryLoadBulkData(RenamedPlaces.OLD_DOOR_KEY_PREFIX + "TestLevel", out _));
            Assert.Equal(nameof(LevelType.Park_L40), Preferences.GetString(WorldBuildingsDataManager.GetKey(WorldBuildingType.Campsite_Z2B1), string.Empty));
            Assert.Empty(launch.Errors);
        }
        finally
        {
            // The cache is static and outlives the engine, so it is emptied here even on failure
            // to keep this test's records out of the next one.
            LevelAvatarData.ClearCache();
            launch.T.Dispose();
        }
    }

    /// <summary>
    /// The prefix and the place name change while any tail is kept, as in TestLevel2_Cross_3f1c,
    /// which becomes Level_ModernHouse_F1_L30_Cross_3f1c. The name must be matched whole, or
    /// TestLevel2 would be taken for TestLevel with a 2 after it. The last two rows must come back
    /// unchanged: a key that is already new, and one whose number belongs to no renamed place.
    /// </summary>
    [Theory]
    [InlineData("TestLevelDoor_TestLevel", "PlaceDoor_Level_Park_L40")]
    [InlineData("TestLevelDoor_TestLevel2", "PlaceDoor_Level_ModernHouse_F1_L30")]
    [InlineData("TestLevelDoor_TestLevel3", "PlaceDoor_Level_Fashionshop_L2")]
    [InlineData("TestLevelHatch_TestLevel", "ParkHatch_Level_Park_L40")]
    [InlineData("TestLevelHatch_TestLevel2", "ParkHatch_Level_ModernHouse_F1_L30")]
    [InlineData("TestLevel_Cross_3f1c", "Level_Park_L40_Cross_3f1c")]
    [InlineData("TestLevel2_Cross_3f1c", "Level_ModernHouse_F1_L30_Cross_3f1c")]
    [InlineData("PlaceDoor_Level_Park_L40", "PlaceDoor_Level_Park_L40")]
    [InlineData("TestLevelDoor_TestLevel9", "TestLevelDoor_TestLevel9")]
    public void The_doors_hatches_and_elevators_bulk_keys_under_the_old_names_take_the_new_ones(string oldKey, string newKey) =>
        Assert.Equal(newKey, RenamedPlaces.RenameBulkKey(oldKey));

    [Theory]
    [InlineData("TestLevel", LevelType.Park_L40)]
    [InlineData("TestLevel2", LevelType.ModernHouse_F1_L30)]
    [InlineData("TestLevel3", LevelType.Fashionshop_L2)]
    public void A_reset_asked_for_under_an_old_name_moves_to_the_new_one_once(string oldName, LevelType place)
    {
        using var t = TestEngine.Create();
        LevelUpgradeTracker.MarkSceneForResetByUser(oldName);

        // Called directly on a fresh engine, with no launch, so only this call can have moved the
        // mark. The value must arrive unchanged and the old key must be gone, or the reset could
        // be found twice.
        RenamedPlaces.MoveStoresOnce();

        Assert.True(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(place.GetSceneName()), out var mark));
        Assert.Equal(LevelUpgradeTracker.RESET_MARK_VALUE, mark);
        Assert.False(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(oldName), out _));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(LevelType.Park_L40, "Arch", WorldBuildingType.Campsite_Z2B1)]
    [InlineData(LevelType.ModernHouse_F1_L30, "Modern House", WorldBuildingType.MKR_Modern_Build_T1Z1)]
    [InlineData(LevelType.Fashionshop_L2, "Fashion Shop", WorldBuildingType.Fashionshop_L2)]
    [InlineData(LevelType.GirlsRoom_Z1B1L2, "Girls' House", WorldBuildingType.GirlsHouse_Z1B1)]
    [InlineData(LevelType.Lake_Z2B2L1, "Lake", WorldBuildingType.Lake_Z2B2)]
    [InlineData(LevelType.Treetop_Z2B3L1, "Treetop", WorldBuildingType.Treetop_Z2B3)]
    public void Each_place_has_a_building_of_its_own_on_the_map_that_opens_its_scene(LevelType place, string building, WorldBuildingType type)
    {
        var scene = place.GetSceneName();
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.PlayToMap();
        // Filtering by scene name and then asking for a single match catches both a place with no
        // door on the map and one that two buildings open.
        var doors = Objects.FindAll<WorldBuildingLevel>().Where(d => WorldBuilding.GetLevelSceneName(d.LevelType) == scene).ToList();
        var door = Assert.Single(doors);
        var owner = door.SceneObject.GetComponentInParent<WorldBuilding>()!;
        Assert.Equal(type, owner.WorldBuildingType);
        // The expected name may sit on the door's own object or on the building that owns it, so
        // either is accepted.
        Assert.True(door.SceneObject.Name == building || owner.SceneObject.Name == building);

        launch.EnterFromMap(scene);
        Assert.Equal(scene, launch.ActiveScene);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Finds the thing by its saved guid, which stays the same across the rename. Without a parent,
    /// x is compared to one decimal place; with one, the guid of the object it hangs from must
    /// match, and a missing parent yields null and fails.
    /// </summary>
    private static void AssertWhereItWasLeft(string guid, float x, string? parentGuid)
    {
        var thing = PDSceneObject.Find(guid)?.GetComponent<LevelItem>();
        Assert.NotNull(thing);
        if (parentGuid is null)
        {
            Assert.Equal(x, thing!.Position2D.X, 1);
        }
        else
        {
            Assert.Equal(parentGuid, thing!.Transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid);
        }
    }

    /// <summary>
    /// Slashes are trimmed from both ends of the folder so that the joined path stays relative to
    /// the data folder and has exactly one slash before the name.
    /// </summary>
    private static string SaveFile(string name) => DataFolder.Combine(PersistentDataManager.GetFolder().Trim('/') + "/" + name)!;
}
