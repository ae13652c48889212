/*
 * Checks how maker houses are named, saved, validated and deleted. A house lives in several places
 * that must agree: its own record, its id in the street's list, and one saved file per floor,
 * named from the level's scene name plus a suffix hashed from the house id. The first test pins
 * that suffix, and the second walks one street through saving, deleting a house and deleting the
 * street.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Storage;
using Trov;
using Trov.PersistentData;
using Trov.WorldMakerData;

namespace Lumora.Tests.game_framework.world.world_maker;

public sealed class WorldMakerDataManagerTests
{
    private const string HOUSE = "3e71c0a5-8d24-4b9f-a6c2-51f09e8d7b36";

    /// <summary>A floor's suffix is the house id's MD5 in upper-case hex, then the floor number, the same every time.</summary>
    [Theory]
    [InlineData(0, 33)]
    [InlineData(12, 34)]
    public void A_floors_suffix_is_the_md5_of_the_house_then_the_floor(int level, int length)
    {
        // MD5 gives 16 bytes, so 32 hex characters; floor 0 adds one digit for 33, and floor 12
        // adds two for 34.
        var expected = Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(HOUSE))) + level;
        var suffix = WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix(HOUSE, level);
        Assert.Equal(expected, suffix);
        Assert.Equal(length, suffix.Length);
        Assert.Equal(expected.ToUpperInvariant(), suffix);
        Assert.Equal(LevelType.LuxuryHouse_F2_L44.GetSceneName() + "_" + suffix, WorldMakerDataManager.GetUniqueMakerLevelSceneID(LevelType.LuxuryHouse_F2_L44, HOUSE, level));
    }

    /// <summary>
    /// A chosen layout writes the house and lists it once in its street; an emptied street hides its houses from a
    /// validated read only; deleting a house takes its record, its street entry and its floors' saved files.
    /// </summary>
    [Fact]
    public void A_house_is_saved_once_per_street_and_deleting_it_takes_its_record_entry_and_floor_files()
    {
        using var t = TestEngine.Create();
        List<MakerLevelData> levels = [new() { ID = 0, LevelType = LevelType.LuxuryHouse_F1_L43 }, new() { ID = 1, LevelType = LevelType.LuxuryHouse_F2_L44 }];
        WorldMakerDataManager.SaveMakerHouseData(HOUSE, WorldMakerStreetType.S1, WorldMakerBuildingType.B2, levels);
        // Saving the same house again must not add a second street entry; the list checked below
        // holds the id once.
        WorldMakerDataManager.SaveMakerHouseData(HOUSE, WorldMakerStreetType.S1, WorldMakerBuildingType.B2, levels);
        // A house with no levels is still listed. It stays behind as the control when the first
        // house is deleted.
        WorldMakerDataManager.SaveMakerHouseData("other", WorldMakerStreetType.S1, WorldMakerBuildingType.B1, []);
        Assert.True(WorldMakerDataManager.TryLoadMakerStreetData(WorldMakerStreetType.S1, out var street));
        Assert.Equal([HOUSE, "other"], street!.MakerHouseIDs);
        Assert.True(WorldMakerDataManager.TryLoadMakerHouseData(WorldMakerStreetType.S1, HOUSE, validateData: true, out var house));
        Assert.Equal((WorldMakerBuildingType.B2, 2), (house!.BuildingType, house.MakerLevelsData.Count));

        var folder = PersistentDataManager.GetFolderWithoutOverrides();
        var floor = WorldMakerDataManager.GetUniqueMakerLevelSceneID(LevelType.LuxuryHouse_F2_L44, HOUSE, 1);
        var path = PDPaths.TryGetFullPath(folder, floor)!;
        // The floor's file is written by hand under the name the manager derives for floor 1, so
        // that the delete has a file to remove.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{}");

        Assert.True(WorldMakerDataManager.TryDeleteMakerHouseData(WorldMakerStreetType.S1, HOUSE));
        Assert.False(File.Exists(path));
        // Read without validation, so the failure shows that the record itself is gone and not
        // merely its street entry.
        Assert.False(WorldMakerDataManager.TryLoadMakerHouseData(WorldMakerStreetType.S1, HOUSE, validateData: false, out _));
        Assert.True(WorldMakerDataManager.TryLoadMakerStreetData(WorldMakerStreetType.S1, out street));
        Assert.Equal(["other"], street!.MakerHouseIDs);
        // A second delete finds no house and reports false.
        Assert.False(WorldMakerDataManager.TryDeleteMakerHouseData(WorldMakerStreetType.S1, HOUSE));

        WorldMakerDataManager.DeleteMakerStreetData(WorldMakerStreetType.S1);
        Assert.Equal(string.Empty, Preferences.GetString(WorldMakerDataManager.GetStreetKey(WorldMakerStreetType.S1)));
        // Deleting the street leaves the house record behind: a plain read still finds it, and
        // only validation, which needs the street entry, refuses it.
        Assert.True(WorldMakerDataManager.TryLoadMakerHouseData(WorldMakerStreetType.S1, "other", validateData: false, out _));
        Assert.False(WorldMakerDataManager.TryLoadMakerHouseData(WorldMakerStreetType.S1, "other", validateData: true, out _));
    }
}
