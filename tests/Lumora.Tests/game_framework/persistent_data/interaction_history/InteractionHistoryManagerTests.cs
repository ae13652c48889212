/*
 * Checks which buildings count as new, by comparing the released buildings with those recorded
 * when the app was first opened. Start wires a FileManager and the history manager together and
 * runs a frame, so the history is ready when a test asks. A test that needs an earlier record must
 * write it before calling Start.
 */
using Engine;
using Engine.Serialization;
using KelmCore;
using Trov.Game.World.Buildings;
using Trov.InteractionHistory;

namespace Lumora.Tests.game_framework.persistent_data.interaction_history;

public sealed class InteractionHistoryManagerTests
{
    [Fact]
    public void On_a_fresh_install_no_building_is_new_and_the_record_reaches_the_disk_only_when_the_app_pauses()
    {
        using var t = TestEngine.Create();
        var (files, history) = Start(t);

        // With no earlier record, the buildings released today are taken as already known, so none
        // is new and the home badge stays off.
        Assert.DoesNotContain(InteractionHistoryManager.GetReleasedBuildingIds(), history.IsNewBuilding);
        Assert.False(history.ShouldShowNewIconInHome());
        Assert.DoesNotContain((int)WorldBuildingType.StreetWaterPark_L81__NOTREADY, InteractionHistoryManager.GetReleasedBuildingIds());
        Assert.False(files.TryLoadTextFile(InteractionHistoryManager.KEY, out _));

        // Pausing is what triggers the write; up to here the record lives in memory only.
        t.Engine.Lifecycle.SetPaused(true);
        t.Frames(1);
        Assert.True(files.TryLoadTextFile(InteractionHistoryManager.KEY, out var text));
        Assert.Contains("\"gameBuildNumber\":1", text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_update_with_new_buildings_shows_them_as_new_until_entered_and_raises_the_home_badge_once()
    {
        using var t = TestEngine.Create();
        var released = InteractionHistoryManager.GetReleasedBuildingIds();
        // The last released building plays the newcomer. The record written below lists the others
        // and a count one lower, so with 10 released it would hold 9.
        var added = released[^1];
        var files = new SceneObject("FileManager").AddComponent<FileManager>()!;
        files.SaveTextFile(InteractionHistoryManager.KEY, FieldJson.ToJson(new Data
        {
            gameBuildNumber = 1,
            lastHomeNewIconBuildingsCount = released.Count - 1,
            buildingIdsAtFirstOpen = released.Take(released.Count - 1).ToList(),
        }));
        var (_, history) = Start(t, files);

        Assert.True(history.IsNewBuilding(added));
        Assert.False(history.IsNewBuilding(released[0]));
        Assert.True(history.ShouldShowNewIconInHome());

        history.MarkBuildingAsInteracted(added);
        history.OnClickHomePlayButton();
        // A second Init shows that the entered building and the dismissed badge stay that way when
        // the manager is set up again.
        history.Init();

        Assert.False(history.IsNewBuilding(added));
        Assert.False(history.ShouldShowNewIconInHome());
    }

    private static (FileManager Files, InteractionHistoryManager History) Start(TestEngine t, FileManager? files = null)
    {
        // A file manager passed in is used again, so a record already saved through it is the one
        // the history reads.
        files ??= new SceneObject("FileManager").AddComponent<FileManager>()!;
        var history = new SceneObject("History").AddComponent<InteractionHistoryManager>()!;
        t.Frames(1);
        return (files, history);
    }
}
