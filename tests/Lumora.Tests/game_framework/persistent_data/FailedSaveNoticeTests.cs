using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A save that cannot be written is tried again, and the second failure in a row tells the player.</summary>
public sealed class FailedSaveNoticeTests
{
    private const string ROOM = "Room";
    private const string BOX = "5d0e8a21-b3c7-4f64-9e18-a27c4b6d0f01";

    [Fact]
    public void Two_failed_writes_tell_the_player_and_the_retry_saves_once_the_file_can_be_written()
    {
        using var t = TestEngine.Create();
        var manager = SavedScenes.Start(t, (ROOM, () => TestTemplates.Place(TestTemplates.BOX_PATH, BOX)));
        var path = SavedScenes.DataPath(t, "Levels", "Regular", ROOM);

        // A folder where the file should be: the rename over it fails, as a full or read-only disk would.
        Directory.CreateDirectory(path);
        var scene = t.Engine.Scenes.ActiveScene;
        Assert.False(manager.SaveDataForScene(scene));
        Assert.DoesNotContain(t.Logged, e => e.Message.Contains("the player is told"));
        Assert.False(manager.SaveDataForScene(scene));
        Assert.Equal(2, manager.FailedWritesInARow);
        Assert.Single(t.Logged, e => e.Message.Contains("the player is told"));
        Assert.True(manager.IsSaveDue);

        Directory.Delete(path);
        t.Frames((int)((PersistentDataManager.SAVE_RETRY_SECONDS + 1f) * 60));

        Assert.True(File.Exists(path));
        Assert.Contains(BOX, File.ReadAllText(path));
        Assert.Equal(0, manager.FailedWritesInARow);
        Assert.False(manager.IsSaveDue);
    }
}
