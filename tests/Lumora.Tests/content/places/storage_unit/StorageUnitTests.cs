using Engine;
using Lumora.Content.Places.StorageUnit;
using Lumora.Content.World;
using Lumora.Tests.content;
using Trov;
using Trov.PersistentData;
using Trov.World.Buildings;

namespace Lumora.Tests.content.places.storage_unit;

public sealed class StorageUnitTests
{
    /// <summary>
    /// After a reset filled the storage unit its arrow shows on the map and the camera goes to it, once; a tap on the
    /// storage unit's door leads inside, and back on the map the arrow is gone.
    /// </summary>
    [Fact]
    public void The_map_points_to_the_storage_unit_once_after_a_reset_filled_it_and_forgets_it_once_entered()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        GlobalPD.SaveData(WorldResetManager.STORAGE_UNIT_INDICATOR_KEY, WorldResetManager.STORAGE_UNIT_INDICATOR_VALUE);
        launch.PlayToMap();
        launch.Seconds(0.2f);
        var indicator = Objects.FindFirst<WorldBuildingStorageUnitIndicator>(includeInactive: true)!;
        Assert.True(indicator.IsShown);
        Assert.InRange(Engine.Rendering.Camera.Main!.Transform.Position.X, WorldMapStorageUnit.X - 3f, WorldMapStorageUnit.X + 3f);
        Assert.True(GlobalPD.TryLoadData(WorldBuildingStorageUnitIndicator.FOCUS_KEY, out _));

        launch.EnterFromMap(StorageUnitScene.NAME);
        Assert.False(GlobalPD.TryLoadData(WorldResetManager.STORAGE_UNIT_INDICATOR_KEY, out _));
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.2f);
        Assert.False(Objects.FindFirst<WorldBuildingStorageUnitIndicator>(includeInactive: true)!.IsShown);

        Assert.Empty(launch.Errors);
    }
}
