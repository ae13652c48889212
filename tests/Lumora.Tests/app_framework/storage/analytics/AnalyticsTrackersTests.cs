/*
 * Drives the analytics manager through a fixture that steps frames and a clock by hand, and checks
 * how idleness, alive records, context and scene changes become events. Each test turns the cloud
 * off before StartAnalytics, so nothing is sent until the test allows it. The events a test causes
 * are then read from f.Made, which does not hold the start-up ones, or from the batches that
 * reached the fake cloud.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.storage.analytics;

public class AnalyticsTrackersTests
{
    [Fact]
    public void Idle_starts_only_beyond_a_minute_and_a_touch_ends_it_with_a_batch()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        f.Test.Frames(1);
        var idle = f.Manager.IdleTracker!;

        // 3600 frames of 1/60 s: exactly a minute since the reset is not yet idle.
        f.Test.Frames(3599);
        Assert.False(idle.IsIdle);
        // The total is now 3603 frames, or 60.05 s, which is past the limit; ActiveTime must then
        // lie within 0.1 s of 60.
        f.Test.Frames(3);
        Assert.True(idle.IsIdle);
        var active = idle.ActiveTime;
        Assert.InRange(active, 59.9, 60.1);
        Assert.Single(f.Made, e => e is EventDataUseTimeEnd { useTimeEventType: UseTimeEventType.IdleStart });

        // With the cloud back on, the waiting events go out while the app is idle. The OK reply
        // empties the event folder, and ActiveTime must not have grown during those frames.
        f.Cloud.CanUseCloud = true;
        f.WaitForBatch(1);
        f.Cloud.Reply(FakeAnalyticsCloud.OK);
        f.RunUntil(() => f.EventFiles().Length == 0);
        Assert.Equal(active, idle.ActiveTime);

        // Back the next day: the touch makes that day's daily-active event and sends it.
        f.Clock.Advance(TimeSpan.FromDays(1));
        // The touch takes effect only when the next frame runs, hence the single frame before the
        // checks.
        f.Test.Backend.PointerDown(new System.Numerics.Vector2(10, 10));
        f.Test.Frames(1);

        Assert.False(idle.IsIdle);
        Assert.Equal(active, idle.ActiveTime);
        Assert.Single(f.Made, e => e is EventDataUseTimeStart { useTimeEventType: UseTimeEventType.IdleEnd });
        f.WaitForBatch(2);
        Assert.Equal(31L, Convert.ToInt64(Assert.Single(f.Cloud.LastEvents())["type"]));
    }

    [Fact]
    public void An_alive_record_newer_than_the_last_event_makes_an_alive_event()
    {
        using var f = new AnalyticsFixture();
        Directory.CreateDirectory(f.BaseFolder);
        // Both files must exist before StartAnalytics reads them. The alive record at 5000 is
        // later than the last event at 1000, which is what calls for the extra event.
        File.WriteAllText(Path.Combine(f.BaseFolder, "LastEventTime"), "1000");
        File.WriteAllText(Path.Combine(f.Test.DataFolder, AnalyticsAliveTracker.KEY), "{\"gameId\":7,\"timestamp\":5000}");
        f.Cloud.CanUseCloud = false;

        f.StartAnalytics();

        // A first start takes ids 1 to 4 (use-time start, daily-active, new device, install); the alive event is one more.
        Assert.Equal(6, f.Manager.QueueManager.GetNextEventID());
    }

    [Fact]
    public void Context_overrides_items_in_place_and_clearing_reports_how_long_it_lasted()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        var cleared = 0;
        Context.OnClearAction += () => cleared++;
        Context.OverrideValues["{Trigger}"] = "Banner";
        var items = new[] { "Feed", "{Trigger}" };

        Context.Set(items);
        EventDataFactory.CreateGameEvent(new[] { "x" });
        Context.Clear(true);
        // The second clear finds no context left, so it makes no further event, yet it still
        // raises OnClearAction: two events in all, but two clears counted.
        Context.Clear(true);

        Assert.Equal(new[] { "Feed", "Banner" }, items);
        Assert.Equal(new[] { "Feed", "Banner" }, (string[])f.Made[0].GetRequestObject()["context"]!);
        var removed = Assert.IsType<EventDataUserInteraction>(f.Made[1]);
        Assert.Equal("ContextRemoved", removed.items[0]);
        Assert.Equal(2, f.Made.Count);
        Assert.Equal(2, cleared);
    }

    [Fact]
    public void Scene_tracking_skips_the_splash_and_an_additive_unload_restores_the_scene_below()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        var scenes = f.Test.Engine.Scenes;
        scenes.Register("CompanySplash", _ => { });
        scenes.Register("Selection", _ => { });
        scenes.Register("Overlay", _ => { });

        scenes.LoadImmediate("CompanySplash");
        Assert.Equal(SceneName.CompanySplash, f.Manager.CurrentSceneName);
        // The splash becomes the current scene without making an event, and it still counts as the
        // previous scene once Selection opens.
        Assert.Empty(f.Made);

        scenes.LoadImmediate("Selection");
        var open = Assert.IsType<EventDataSceneOpen>(Assert.Single(f.Made));
        Assert.Equal(SceneName.Selection, open.scene);
        Assert.Equal(SceneName.CompanySplash, f.Manager.PreviousSceneName);
        Assert.Equal("Selection", f.Manager.CrashReportMetadata["SceneName"]);

        scenes.LoadImmediate("Overlay", Engine.Scenes.LoadSceneMode.Additive);
        Assert.Equal("Overlay", f.Manager.CurrentGameSceneName);
        // Unloading the additive scene must fall back to the one beneath it, so the name goes from
        // Overlay to Selection without a new load.
        scenes.UnloadImmediate(scenes.GetSceneByName("Overlay")!);
        Assert.Equal("Selection", f.Manager.CurrentGameSceneName);
    }
}
