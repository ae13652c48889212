/*
 * Exercises the queue that keeps each event as a file under Items and a config guid, sends the
 * files in batches and deletes them after a good reply. Names have the form game id, underscore,
 * event id, and the event id decides the order. The tests put files or events in place, step
 * frames until the queue has acted, and then look at the folder, the stored states and the sent
 * batch.
 */
using KelmCore;

namespace Lumora.Tests.app_framework.storage.analytics;

public class EventQueueManagerTests
{
    [Fact]
    public void Files_are_listed_in_id_order_and_each_event_is_sent_once()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        // Written as 10 then 9, so the order on disk cannot come out right by chance. Sorting the
        // names as text would also fail, since 7_10 would come before 7_2.
        f.WriteEarlierEvents(new[] { 10, 9 });

        // The run's own daily-active event "7_2" is in memory and, after a resume lists the folder, on disk too.
        Assert.Equal(new[] { "7_2", "7_9", "7_10" }, f.Manager.QueueManager.EventFilesNames);
        f.Cloud.CanUseCloud = true;
        f.WaitForBatch(1);

        // 7_2 is known from memory and from disk, yet its id appears once in the batch.
        Assert.Equal(new[] { 2L, 9L, 10L }, f.Cloud.LastEvents().Select(e => Convert.ToInt64(e["id"])));
    }

    [Fact]
    public void An_empty_or_broken_event_file_goes_as_an_empty_object_and_is_deleted_with_its_batch()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        File.WriteAllText(f.Manager.QueueManager.ItemsFolder + "7_20", " ");
        // This is valid JSON but a list where an object is expected, so it reaches the type check,
        // unlike the blank file above.
        File.WriteAllText(f.Manager.QueueManager.ItemsFolder + "7_21", "[1,2]");
        // Files written behind the queue's back are picked up only when the folder is listed
        // again.
        f.Manager.QueueManager.LoadEventFilesNames();
        f.Cloud.CanUseCloud = true;

        f.WaitForBatch(1);
        var events = f.Cloud.LastEvents();
        Assert.Equal(3, events.Count);
        // Index 0 is the run's own event 7_2; the two bad files follow in id order.
        Assert.Empty(events[1]);
        Assert.Empty(events[2]);
        Assert.Contains(f.Test.Logged, e => e.Message.Contains("result type is wrong! stringData[[1,2]] type[List`1]"));

        f.Cloud.Reply(FakeAnalyticsCloud.OK);
        f.RunUntil(() => f.EventFiles().Length == 0);
        Assert.False(f.Manager.QueueManager.HasItemsToSend());
    }

    [Fact]
    public void Delete_all_data_leaves_fresh_states_and_an_empty_items_folder()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        var oldGuid = f.Manager.QueueManager.GetConfigGuid();
        f.WriteEarlierEvents(new[] { 5 });
        // Waits until a last event time is stored, so that the deletion has a time to remove
        // besides the event files.
        f.RunUntil(() => f.Manager.QueueManager.GetLastEventTimestamp() != 0);

        f.Manager.QueueManager.DeleteAllData();

        var newGuid = f.Manager.QueueManager.GetConfigGuid();
        Assert.NotEqual(oldGuid, newGuid);
        // Only the two state files are back, with a new guid inside; LastEventTime is gone and ids
        // start again at 1.
        Assert.Equal(new[] { "State_Game_7", "State_Global" }, Directory.GetFiles(f.BaseFolder).Select(Path.GetFileName).Order());
        Assert.Equal(new[] { Path.Combine(f.BaseFolder, "Items", newGuid) }, Directory.GetDirectories(Path.Combine(f.BaseFolder, "Items")));
        Assert.Empty(f.EventFiles());
        Assert.Equal(1, f.Manager.QueueManager.GetNextEventID());
        Assert.False(f.Manager.QueueManager.HasItemsToSend());
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("not json")]
    public void A_tampered_global_state_never_becomes_a_path(string guid)
    {
        using var f = new AnalyticsFixture();
        Directory.CreateDirectory(f.BaseFolder);
        File.WriteAllText(Path.Combine(f.BaseFolder, "State_Global"), guid == "not json" ? guid : $"{{\"configGuid\":\"{guid}\"}}");
        f.Cloud.CanUseCloud = false;

        f.StartAnalytics();

        // The D form holds only hexadecimal digits and hyphens, so the name cannot contain a
        // separator or dots that lead out of Items.
        Assert.True(Guid.TryParseExact(f.Manager.QueueManager.GetConfigGuid(), "D", out _));
        // The added slash makes the match end at the folder name, so a sibling such as ItemsOld
        // would not pass.
        Assert.StartsWith(Path.Combine(f.BaseFolder, "Items") + "/", f.Manager.QueueManager.ItemsFolder);
    }

    [Fact]
    public void The_last_event_time_is_written_at_most_once_per_second_except_for_use_time_end()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        var queue = f.Manager.QueueManager;
        f.RunUntil(() => queue.GetLastEventTimestamp() != 0);
        var first = queue.GetLastEventTimestamp();

        // 500 ms after the stored time is inside the one-second limit, so the stored value must
        // stay as it is.
        queue.AddItemToQueue(new DailyActiveEvent { id = 50, type = EventType.DailyActive, timestamp = first + 500 });
        f.Test.Frames(2);
        Assert.Equal(first, queue.GetLastEventTimestamp());

        // A use-time end is stored within the call itself, as no frame runs before the check.
        queue.AddItemToQueue(new EventDataUseTimeEnd { id = 51, type = EventType.UseTimeEnd, timestamp = first + 600 });
        Assert.Equal(first + 600, queue.GetLastEventTimestamp());

        // 1700 is 1100 ms after the stored 600, so this one is past the limit and gets written.
        queue.AddItemToQueue(new DailyActiveEvent { id = 52, type = EventType.DailyActive, timestamp = first + 1700 });
        f.RunUntil(() => queue.GetLastEventTimestamp() == first + 1700);
    }
}
