/*
 * Checks when the badge on home's play button appears, using a saved history file in place of real
 * play. The file is written first, then the history manager is created over it, and only then are
 * badges made and frames run. Each badge gets its own view, so the state before and after pressing
 * play is read from separate objects.
 */
using Engine;
using Engine.Serialization;
using Game.Home;
using KelmCore;
using Trov.InteractionHistory;

namespace Lumora.Tests.game_framework.world.world_map.home;

public sealed class HomeNewBadgeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_badge_shows_only_after_an_update_brought_new_places_and_stays_off_once_play_was_pressed(bool update)
    {
        using var t = TestEngine.Create();
        // One building fewer than released counts as an update having brought something; equal
        // counts mean nothing new.
        var released = InteractionHistoryManager.GetReleasedBuildingIds();
        var files = new SceneObject("FileManager").AddComponent<FileManager>()!;
        files.SaveTextFile(InteractionHistoryManager.KEY, FieldJson.ToJson(new Data
        {
            gameBuildNumber = 1,
            lastHomeNewIconBuildingsCount = update ? released.Count - 1 : released.Count,
            buildingIdsAtFirstOpen = released,
        }));
        var history = new SceneObject("History").AddComponent<InteractionHistoryManager>()!;
        t.Frames(1);

        var first = Badge();
        // Thirty frames give the view time to grow from scale 0 to 1.
        t.Frames(30);
        Assert.Equal(update, first.ActiveSelf);
        Assert.Equal(update ? 1f : 0f, first.Transform.LocalScale.X, 2);

        history.OnClickHomePlayButton();
        var second = Badge();
        t.Frames(2);
        Assert.False(second.ActiveSelf);
    }

    private static SceneObject Badge()
    {
        var view = new SceneObject("View");
        // Starts at zero size, so a scale of 1 later can only come from the badge.
        view.Transform.LocalScale = System.Numerics.Vector3.Zero;
        new SceneObject("Play").AddComponent<HomeNewBadge>()!.View = view;
        return view;
    }
}
