/*
 * Checks how GameLevelInfo turns a level scene name into the name of its world, through a table
 * that it loads as a resource. One test registers a small table of its own before asking; the
 * other registers none and expects an empty name with a logged error.
 */
using Engine.Resources;
using Trov;

namespace Lumora.Tests.game_framework.core.scenes;

public sealed class GameLevelInfoTests
{
    [Theory]
    [InlineData("Level_GirlsRoom_Z1B1L2", "World")]
    [InlineData("Level_Campsite_Z2B1L1", "Vacation")]
    [InlineData("Level_Street_Main_L41", "")]
    [InlineData("Level_Shoeshop_L6", "")]
    [InlineData("Level_NoSuchPlace", "")]
    [InlineData("Level_2", "")]
    [InlineData("GirlsRoom_Z1B1L2", "")]
    [InlineData("", "")]
    public void A_location_belongs_to_the_first_world_its_level_type_is_listed_with(string sceneName, string world)
    {
        using var t = TestEngine.Create();
        var map = new LevelTypeToWorldTypeMap();
        // GirlsRoom_Z1B1L2 stands here twice, and the row order decides: World comes first, so
        // Vacation must not be returned. Street_Main_L41 is listed with None, which has to come
        // out as an empty string, just like Shoeshop_L6, which has no row.
        map.levelToWorldList.AddRange(
        [
            new(LevelType.GirlsRoom_Z1B1L2, LevelWorldType.World),
            new(LevelType.GirlsRoom_Z1B1L2, LevelWorldType.Vacation),
            new(LevelType.Campsite_Z2B1L1, LevelWorldType.Vacation),
            new(LevelType.Street_Main_L41, LevelWorldType.None),
        ]);
        Resources.Register(GameLevelInfo.LEVEL_TO_WORLD_MAP_PATH, map);

        Assert.Equal(world, GameLevelInfo.GetWorldSceneNameByLevelSceneName(sceneName));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Without_the_table_no_location_has_a_world_and_the_missing_table_is_logged()
    {
        using var t = TestEngine.Create();
        Assert.Equal(string.Empty, GameLevelInfo.GetWorldSceneNameByLevelSceneName("Level_GirlsRoom_Z1B1L2"));
        Assert.Contains(t.Errors, e => e.Message == "no levelTypeToWorldType dictionary found");
    }
}
