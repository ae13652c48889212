/*
 * Exercises how a building on the map chooses and enters a level, what blocks a tap, and what a
 * building sets up when created or started. The tap tests share Map, which loads a small map scene
 * holding one house; they then send pointer events straight to the building or its door and read
 * back the saved level and the scene being loaded. The last two tests build their own buildings,
 * to check the extra scenery and the vehicle data.
 */
using Engine;
using Engine.Input;
using Engine.Storage;
using Lumora.Content;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.game_framework.world;

public sealed class WorldBuildingTests
{
    private const string MAP = "Map";

    /// <summary>
    /// Names the states in which a tap must be ignored, so that one test can run through them.
    /// </summary>
    public enum Guard
    {
        Dragging,
        ResetMode,
        BuildMode,
    }

    [Theory]
    [InlineData(null, LevelType.ModernHouse_F1_L30)]
    [InlineData("Park_L40", LevelType.Park_L40)]
    [InlineData("154", LevelType.Park_L40)]
    [InlineData("ModernHouse_F1_L30", LevelType.ModernHouse_F1_L30)]
    [InlineData("park_l40", LevelType.ModernHouse_F1_L30)]
    [InlineData("NoSuchLevel", LevelType.ModernHouse_F1_L30)]
    [InlineData("None", LevelType.ModernHouse_F1_L30)]
    public void A_tap_enters_the_saved_level_when_the_building_still_lists_it_else_the_default_and_saves_what_it_entered(string? saved, LevelType expected)
    {
        using var t = Map(out var building);
        // The key depends on the building's type, so the saved text stands for this house alone.
        // In the null case it is left unset.
        var key = WorldBuildingsDataManager.GetKey(WorldBuildingType.GirlsHouse_Z1B1);
        if (saved is not null)
        {
            Preferences.SetString(key, saved);
        }

        var entered = new List<LevelType>();
        building.OnClickBuildingAction += (_, level) => entered.Add(level);
        building.OnPointerClick(new PointerEvent(null));

        // Saved text counts when it is an enum name in exact case or its number, and the level is
        // one the house lists: "154" gives Park_L40, while "park_l40" and "NoSuchLevel" fall back
        // to the default. "None" is a real enum name but not a listed level, so it falls back too.
        Assert.Equal([expected], entered);
        // The level entered is written back by name, so a saved "154" becomes "Park_L40" and an
        // unusable text is replaced by the default.
        Assert.Equal(expected.ToString(), Preferences.GetString(key, string.Empty));
        // Loading is already announced within the tap, before any frame runs; the scene itself
        // becomes active during the frames below.
        Assert.Equal(expected.GetSceneName(), GameSceneManager.CurrentlyLoadingSceneName);
        Assert.Equal(MAP, Preferences.GetString(GameSceneManager.PLAYER_PREFS_CURRENT_WORLD_KEY, string.Empty));
        t.Frames(60);
        Assert.Equal(expected.GetSceneName(), t.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_door_enters_its_own_level_and_the_next_tap_on_the_building_enters_it_again()
    {
        using var t = Map(out var building);
        // The door is a child of the house and is given just its level; the choice is nevertheless
        // saved under the house's type, which is why the building's next tap follows it.
        var door = new SceneObject("Door", building.Transform).AddComponent<WorldBuildingLevel>()!;
        door.LevelType = LevelType.Park_L40;
        door.OnPointerClick(new PointerEvent(null));
        Assert.Equal(LevelType.Park_L40.GetSceneName(), GameSceneManager.CurrentlyLoadingSceneName);
        Assert.True(WorldBuildingsDataManager.TryLoadBuildingData(WorldBuildingType.GirlsHouse_Z1B1, out var saved));
        Assert.Equal(LevelType.Park_L40, saved);
    }

    [Theory]
    [InlineData(Guard.Dragging)]
    [InlineData(Guard.ResetMode)]
    [InlineData(Guard.BuildMode)]
    public void A_tap_while_scrolling_resetting_or_building_enters_nothing(Guard guard)
    {
        using var t = Map(out var building);
        var door = new SceneObject("Door", building.Transform).AddComponent<WorldBuildingLevel>()!;
        door.LevelType = LevelType.Park_L40;
        // Both the building and its door receive this same event, as each has its own click
        // handler and must refuse by itself.
        var tap = new PointerEvent(null) { Dragging = guard == Guard.Dragging };
        if (guard == Guard.ResetMode)
        {
            WorldResetManager.EnterResetGameMode();
        }

        if (guard == Guard.BuildMode)
        {
            new SceneObject("UGC").AddComponent<UGCManager>()!.SetEditMode(true);
        }

        try
        {
            building.OnPointerClick(tap);
            door.OnPointerClick(tap);
        }
        finally
        {
            // The mode is switched through static calls and not held by an object of this test, so
            // it is left even when a tap throws. The call runs for the other guards as well.
            WorldResetManager.ExitResetMode();
        }

        Assert.Null(GameSceneManager.CurrentlyLoadingSceneName);
        // A refused tap must not save a level either, or the next permitted tap would enter a
        // place nobody chose.
        Assert.False(WorldBuildingsDataManager.TryLoadBuildingData(WorldBuildingType.GirlsHouse_Z1B1, out _));
    }

    [Fact]
    public void Nothing_saved_or_a_building_of_no_type_reads_as_none()
    {
        using var t = TestEngine.Create();
        Assert.False(WorldBuildingsDataManager.TryLoadBuildingData(WorldBuildingType.None, out var none));
        Assert.Equal(LevelType.None, none);
        // Text that names no level reads the same as nothing saved: the result is false and the
        // out value is None, not a leftover.
        Preferences.SetString(WorldBuildingsDataManager.GetKey(WorldBuildingType.Pizza_L3), "Garbage");
        Assert.False(WorldBuildingsDataManager.TryLoadBuildingData(WorldBuildingType.Pizza_L3, out var garbage));
        Assert.Equal(LevelType.None, garbage);
    }

    [Fact]
    public void A_building_shows_the_first_two_groups_of_each_kind_of_its_extra_scenery_when_it_starts()
    {
        using var t = TestEngine.Create();
        var building = new SceneObject("Shop");
        var groups = new List<List<SceneObject>>();
        using (Objects.BeginBuild())
        {
            building.AddComponent<WorldBuilding>();
            var batches = building.AddComponent<WorldBuildingBatches>()!;
            // Three shop groups, one kindless group and one apartment group, in this order, also
            // give the order of the expected list below.
            foreach (var (kind, count) in new[] { (EnumBatchType.ApartmentShop, 3), (EnumBatchType.None, 1), (EnumBatchType.ApartmentBuilding, 1) })
            {
                var batch = new WorldBuildingBatch { enumBatchType = kind };
                for (var i = 0; i < count; i++)
                {
                    var group = new WorldBuildingBatchGameObjects();
                    group.gameObjects.AddRange(Enumerable.Range(0, 2).Select(j => new SceneObject($"{kind} {i}.{j}", building.Transform)));
                    // Hidden at first, so an object found active afterwards can only have been
                    // shown by the component. With two objects to a group, showing just one of
                    // them would fail the check.
                    group.gameObjects.ForEach(o => o.SetActive(false));
                    groups.Add(group.gameObjects);
                    batch.batchGameObjects.Add(group);
                }

                batches.worldBuildingBatches.Add(batch);
            }
        }

        t.Frames(1);

        // The shop's first two floors and the apartment's one show; the shop's third and the kindless batch stay hidden.
        Assert.Equal([true, true, false, false, true], groups.Select(g => g.All(o => o.ActiveSelf)));
    }

    [Fact]
    public void A_building_of_a_type_with_vehicle_data_reads_it_when_created_and_one_without_has_none()
    {
        using var t = TestEngine.Create();
        var data = new TransportationResetData { TransportationSceneName = "Level_TrainStation_Z1B2", CrossSitAreasSceneGuids = ["seat"] };
        // Registered before the buildings are created, since they look up the data for their type
        // as they wake; no frame runs before the checks.
        Engine.Resources.Resources.Register(string.Format(System.Globalization.CultureInfo.InvariantCulture, TransportationResetData.RESOURCES_PATH, WorldBuildingType.Pizza_L3), data);
        var buildings = new[] { WorldBuildingType.Pizza_L3, WorldBuildingType.GirlsHouse_Z1B1 }.Select(type =>
        {
            using (Objects.BeginBuild())
            {
                var building = new SceneObject(type.ToString()).AddComponent<WorldBuilding>()!;
                building.WorldBuildingType = type;
                return building;
            }
        }).ToList();

        Assert.Same(data, buildings[0].TransportationResetData);
        Assert.Null(buildings[1].TransportationResetData);
        // Having no vehicle data is normal for a building, so the lookup for the second one must
        // not log a missing resource.
        Assert.DoesNotContain(t.Errors, e => e.Message.Contains("resource", StringComparison.Ordinal));
    }

    /// <summary>A map with the house, whose default is the room and which may also open the park; both levels are scenes of the build.</summary>
    private static TestEngine Map(out WorldBuilding building)
    {
        var t = TestEngine.Create();
        foreach (var level in new[] { LevelType.Park_L40.GetSceneName(), LevelType.ModernHouse_F1_L30.GetSceneName() })
        {
            // Both levels are registered as empty scenes, so a tap has something to load and the
            // active scene can be checked by name.
            t.Engine.Scenes.Register(level, _ => { });
        }

        WorldBuilding? made = null;
        // The callback runs when the scene is loaded, not when it is registered, so the house can
        // be handed out only after LoadImmediate.
        t.Engine.Scenes.Register(MAP, _ =>
        {
            made = new SceneObject("House").AddComponent<WorldBuilding>()!;
            made.WorldBuildingType = WorldBuildingType.GirlsHouse_Z1B1;
            made.DefaultLevelType = LevelType.ModernHouse_F1_L30;
            made.MoreValidLevelTypes = [LevelType.Park_L40];
        });
        LoadingScreenContent.CreateManager();
        t.Engine.Scenes.LoadImmediate(MAP);
        // Lets the map start before a test sends its first tap.
        t.Frames(2);
        building = made!;
        return t;
    }
}
