/*
 * Runs the analytics manager from start-up to the cloud's reply: events are made and numbered,
 * daily-active ones are queued as files, batches are sent, and accepted files are deleted.
 * AnalyticsFixture supplies the services, a clock that moves only when advanced, and a fake cloud
 * whose replies the tests give by hand. Tests that need the queue to stay put turn CanUseCloud off
 * before StartAnalytics, since a batch may go out soon after it. File work and sending take
 * frames, so their results are awaited with RunUntil or WaitForBatch.
 */
using Engine;
using Engine.Serialization;
using KelmCore;
using Lumora.Tests.app_framework.cloud;
using Lumora.Tests.app_framework.features.library;
using Trov;

namespace Lumora.Tests.app_framework.storage.analytics;

public class AnalyticsManagerTests
{
    [Fact]
    public void A_first_run_writes_both_state_files_and_one_daily_active_event_file()
    {
        using var f = new AnalyticsFixture();
        // With the cloud usable the event could be sent during the test; this keeps its file on
        // disk to be read.
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();

        var global = File.ReadAllText(Path.Combine(f.BaseFolder, "State_Global"));
        Assert.True(Guid.TryParseExact(FieldJson.FromJson<QueueGlobalState>(global)!.configGuid, "D", out var guid));
        // The folder is named after the guid in the global state. The path ends in a slash because
        // file names are appended to it directly, as in ItemsFolder + "7_2".
        Assert.Equal(Path.Combine(f.BaseFolder, "Items", guid.ToString("D")) + "/", f.Manager.QueueManager.ItemsFolder);

        // Use-time start 1, daily-active 2, new device 3, install 4: every event took an id, one was queued.
        var game = FieldJson.FromJson<QueueGameState>(File.ReadAllText(Path.Combine(f.BaseFolder, "State_Game_7")))!;
        // This is the next free id, not a count: ids 1 to 4 are taken, so 5 is stored. File names
        // are the game id, an underscore and the event id.
        Assert.Equal(5, game.nextEventId);
        Assert.Equal(new[] { "7_2" }, f.EventFiles());
        var stored = new QueueItem("7_2", File.ReadAllText(f.Manager.QueueManager.ItemsFolder + "7_2")).CreateObject();
        Assert.Equal(31L, Convert.ToInt64(stored["type"]));
        Assert.Equal(7L, Convert.ToInt64(stored["structureVersion"]));
        Assert.False(stored.ContainsKey("context"));
        // Waited for because the queue may learn the timestamp some frames after the file is
        // written.
        f.RunUntil(() => f.Manager.QueueManager.GetLastEventTimestamp() == Convert.ToInt64(stored["timestamp"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_game_says_whether_the_library_was_opening_another_game_and_clears_the_flag(bool opening)
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        var library = LibraryServices.Create();
        library.IsAboutToLaunchOtherGame = opening;

        var data = f.Manager.CreateClientLeftData(12);

        // The sequences are compared in order, so moving a key fails the test as surely as
        // dropping one.
        Assert.Equal(["configGuid", "clientTimestamp", "analyticsEventId", "analyticsSceneName", "analyticsContext", "gameSceneName", "breadCrumb", "isOpeningGame"], data.Keys);
        Assert.Equal(opening, data["isOpeningGame"]);
        Assert.Equal(12, data["analyticsEventId"]);
        Assert.Equal("Home", data["gameSceneName"]);
        Assert.False(library.IsAboutToLaunchOtherGame);
        // Building the data reads the flag and then clears it. A second call therefore reports
        // false, and a later ordinary exit is not taken for the opening of another game.
        Assert.Equal(false, f.Manager.CreateClientLeftData(13)["isOpeningGame"]);
    }

    [Fact]
    public void Events_of_other_kinds_are_made_and_numbered_but_never_queued()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        // Start-up has already queued its daily-active event, so the test compares with this count
        // and not with zero.
        var queuedBefore = f.Manager.QueueManager.QueueItems.Count;

        EventDataFactory.CreateSceneOpen(SceneName.Home, "Home");
        EventDataFactory.CreateUseTimeEnd(UseTimeEventType.GamePause);
        EventDataFactory.CreateUserInteraction(new[] { "tap" });
        // The day's event was made at start-up, so this call adds nothing; that is why three
        // events are expected below and not four.
        f.Manager.CheckDailyActive();

        Assert.Equal(new[] { EventType.SceneOpen, EventType.UseTimeEnd, EventType.UserInteraction }, f.Made.Select(e => e.type));
        // Numbering goes on after the four start-up events even though none of these three is
        // queued, so gaps between the ids of queued files are normal.
        Assert.Equal(new[] { 5, 6, 7 }, f.Made.Select(e => e.id));
        Assert.Equal(queuedBefore, f.Manager.QueueManager.QueueItems.Count);
        Assert.Single(f.EventFiles());
    }

    [Theory]
    [InlineData(ParentalGateOutcome.Opened, ParentalGateType.Math, EventType.ParentalGateOpened)]
    [InlineData(ParentalGateOutcome.Succeeded, ParentalGateType.Date, EventType.ParentalGateSucceeded)]
    [InlineData(ParentalGateOutcome.Failed, ParentalGateType.Math, EventType.ParentalGateFailed)]
    [InlineData(ParentalGateOutcome.Closed, ParentalGateType.Date, EventType.ParentalGateClosed)]
    public void A_gates_outcome_is_made_into_its_event_with_the_gate_and_its_context(ParentalGateOutcome outcome, ParentalGateType gate, EventType expected)
    {
        using var f = new AnalyticsFixture();
        f.StartAnalytics();

        ParentalGateEvents.Report(outcome, gate, "rate_us");

        // The newest event is the one just reported. The check accepts subclasses, so an outcome
        // may have an event class of its own.
        var made = Assert.IsAssignableFrom<EventDataParentalGateBase>(f.Made.Last());
        Assert.Equal(expected, made.type);
        Assert.Equal(gate, made.gateType);
        Assert.Equal("rate_us", made.pgContext);
    }

    [Fact]
    public void With_analytics_switched_off_nothing_is_queued_or_sent()
    {
        // The cloud stays usable here, so an empty Sent list is due to the setting and not to a
        // blocked connection.
        using var f = new AnalyticsFixture(useAnalytics: false);
        f.StartAnalytics();
        // Gives a batch that should not exist the time to go out before its absence is checked.
        f.Test.Frames(5);

        Assert.Empty(f.EventFiles());
        Assert.Empty(f.Cloud.Sent);
        Assert.False(f.Manager.IsSendingToServerInProgress);
    }

    [Fact]
    public void Daily_active_is_made_once_per_local_day()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();

        // 10:00 UTC + 2 h; 11 h later it is 23:00 local, 2 h after that the next local day.
        f.Clock.Advance(TimeSpan.FromHours(11));
        f.Manager.CheckDailyActive();
        f.Clock.Advance(TimeSpan.FromHours(2));
        f.Manager.CheckDailyActive();
        f.Manager.CheckDailyActive();

        // One event comes from start-up at 12:00 local, none at 23:00, one at 01:00 and none from
        // the repeated check. In UTC the clock moves only from 10:00 to 23:00 of one date, so
        // counting by UTC days would give 1.
        Assert.Equal(2, f.Manager.QueueManager.QueueItems.Count);
    }

    [Fact]
    public void Batches_carry_up_to_100_then_one_after_a_failure_and_up_to_100_again_after_a_success()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        // Adds ids 100 to 249 while the cloud is off, which makes 151 queued events with 7_2,
        // enough for a full batch and a remainder.
        f.WriteEarlierEvents(Enumerable.Range(100, 150));
        f.Cloud.CanUseCloud = true;

        f.WaitForBatch(1);
        Assert.Equal("clientEvent", f.Cloud.Sent[0].Operation);
        var data = (Dictionary<string, object?>)f.Cloud.Sent[0].Body["client_event_data"]!;
        Assert.Equal(new[] { "configGuid", "clientTimestamp", "data" }, data.Keys);
        Assert.Equal(f.Manager.QueueManager.GetConfigGuid(), data["configGuid"]);
        var first = f.Cloud.LastEvents();
        Assert.Equal(100, first.Count);
        // The batch follows the numeric id: 2 comes before 100, whereas sorting the file names as
        // text would put 7_100 ahead of 7_2.
        Assert.Equal(2L, Convert.ToInt64(first[0]["id"]));
        Assert.Equal(100L, Convert.ToInt64(first[1]["id"]));
        Assert.True(f.Manager.IsSendingToServerInProgress);

        // A failed reply ends the sending and counts one failure but deletes nothing, so the
        // following batch shrinks to a single event.
        f.Cloud.Reply(FakeAnalyticsCloud.FAILED);
        Assert.Equal(1, f.Manager.FailuresCount);
        Assert.False(f.Manager.IsSendingToServerInProgress);
        f.Manager.SendNextEventBatch(false);
        f.WaitForBatch(2);
        Assert.Single(f.Cloud.LastEvents());

        f.Cloud.Reply(FakeAnalyticsCloud.OK);
        // The accepted file is deleted in the background. Sending before it is gone could put
        // event 2 into the third batch again.
        f.RunUntil(() => !File.Exists(f.Manager.QueueManager.ItemsFolder + "7_2"));
        f.Manager.SendNextEventBatch(false);
        f.WaitForBatch(3);
        var third = f.Cloud.LastEvents();
        Assert.Equal(100, third.Count);
        // Event 2 went alone and was accepted, so the full batch now starts at 100 and runs to
        // 199.
        Assert.Equal(100L, Convert.ToInt64(third[0]["id"]));
        Assert.Equal(0, f.Manager.FailuresCount);
    }

    [Fact]
    public void Bad_version_switches_the_client_off_and_still_deletes_an_accepted_batch()
    {
        using var f = new AnalyticsFixture();
        f.StartAnalytics();
        f.WaitForBatch(1);

        // The result accepts the batch while the message rejects the client, and the two are
        // handled apart: the files go, and the client is switched off.
        f.Cloud.Reply("{\"result\":\"1\",\"message\":\"BAD_VERSION\"}");

        Assert.True(f.Manager.IsBadClientVersion);
        Assert.False(f.Manager.IsAnalyticsClientEnabled);
        f.RunUntil(() => f.EventFiles().Length == 0);
        // A new day would normally bring another daily-active event, so the empty queue below
        // shows that making events has stopped as well as sending.
        f.Clock.Advance(TimeSpan.FromDays(1));
        f.Manager.CheckDailyActive();
        f.Manager.SendNextEventBatch(false);
        f.Test.Frames(3);
        Assert.Empty(f.Manager.QueueManager.QueueItems);
        Assert.Single(f.Cloud.Sent);
    }

    [Fact]
    public void A_reply_arriving_after_a_pause_and_resume_is_ignored_and_its_events_are_sent_again()
    {
        using var f = new AnalyticsFixture();
        f.StartAnalytics();
        f.WaitForBatch(1);
        // Kept to show later that the very same events go out again.
        var sentNames = f.Cloud.LastEvents().Select(e => e["id"]).ToList();

        // The pause sends its own batch at once; the resume finds the first still in progress.
        f.Minimise(true);
        Assert.Equal(2, f.Cloud.Sent.Count);
        f.Minimise(false);

        // Two batches are outstanding, so there are two replies. Both report success, but the
        // pause count has changed since the sending began, so neither deletes the event's file.
        f.Cloud.Reply(FakeAnalyticsCloud.OK);
        f.Cloud.Reply(FakeAnalyticsCloud.OK);

        Assert.Contains(f.Test.Logged, e => e.Message == "Analytics(Stopping): SendOperation: ApplicationPause Count is different. stopping process.");
        Assert.False(f.Manager.IsSendingToServerInProgress);
        // An ignored reply is not a failure, so the next batch is not cut down to one event.
        Assert.Equal(0, f.Manager.FailuresCount);
        Assert.Single(f.EventFiles());
        f.Manager.SendNextEventBatch(false);
        f.WaitForBatch(3);
        Assert.Equal(sentNames, f.Cloud.LastEvents().Select(e => e["id"]));
    }

    [Fact]
    public void Crash_report_metadata_stays_in_the_log_and_carries_no_token()
    {
        using var f = new AnalyticsFixture();
        f.StartAnalytics();
        f.WaitForBatch(1);

        var metadata = f.Manager.CrashReportMetadata;
        // Both sides are sorted because the order of these keys does not matter, unlike that of
        // the client-left data.
        Assert.Equal(new[] { "KelmCloudID", "KelmCoreVersion", "KelmAltID", "LocalDeviceID", "CloudDeviceID" }.Order(), metadata.Keys.Order());
        Assert.Equal("126", metadata["KelmCoreVersion"]);
        Assert.Equal("NONE", metadata["KelmCloudID"]);
        Assert.Equal(KelmCloudDuplicatedDeviceTracker.GetAID(), metadata["KelmAltID"]);
        // The device ids appear as SHA-1 hashes, so the raw token is in neither the metadata nor
        // the log lines checked below.
        Assert.Equal(Utils.CalculateSHA1("user-1"), metadata["LocalDeviceID"]);
        Assert.Equal(Utils.CalculateSHA1("device-token-1"), metadata["CloudDeviceID"]);
        Assert.Contains(f.Test.Logged, e => e.Message == "CrashReportMetadata: KelmCoreVersion[126]");
        Assert.DoesNotContain(f.Test.Logged, e => e.Message.Contains("device-token-1", StringComparison.Ordinal));
        // Start-up's batch is the traffic seen here; an upload of the metadata under another
        // operation name would fail this.
        Assert.All(f.Cloud.Sent, sent => Assert.Equal("clientEvent", sent.Operation));
    }

    [Fact]
    public void Going_to_the_background_says_where_the_child_was_under_the_pause_events_id()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        // Set before the game is minimised, so that it is the current context when the pause event
        // is made.
        Context.Set(["Feed"]);

        f.Minimise(true);
        // Other use-time events may be in the list, so the search takes the last one of the pause
        // kind, whose id the client-left data must carry.
        var pause = Assert.IsType<EventDataUseTimeEnd>(f.Made.Last(e => e is EventDataUseTimeEnd { useTimeEventType: UseTimeEventType.GamePause }));
        var data = f.Manager.CreateClientLeftData(pause.id);

        Assert.Equal(["configGuid", "clientTimestamp", "analyticsEventId", "analyticsSceneName", "analyticsContext", "gameSceneName", "breadCrumb", "isOpeningGame"], data.Keys);
        Assert.Equal(pause.id, data["analyticsEventId"]);
        Assert.Equal(new[] { "Feed" }, data["analyticsContext"]);
        Assert.Equal("Home", data["gameSceneName"]);
        Assert.Equal(false, data["isOpeningGame"]);
    }

    [Fact]
    public void Made_before_the_keychain_is_ready_the_manager_waits_for_it_instead_of_logging_an_error()
    {
        using var f = new AnalyticsFixture(keychainReady: false);
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        f.StartKeychain();
        // The new-device event depends on the keychain, so it must still be missing although the
        // manager already exists.
        Assert.DoesNotContain(f.Made, e => e.type == EventType.DeviceNew);

        f.Test.Frames(10);

        Assert.Empty(f.Test.Errors);
        // The list is exact: the other start-up events were made before the fixture's hook was
        // attached, and these two came afterwards, once the keychain was ready.
        Assert.Equal([EventType.DeviceNew, EventType.DownloadInstall], f.Made.Select(e => e.type));
        Assert.Equal("1", KeychainManager.GetString(ChangeTrackingManager.KeychainKeys.DEVICE_NEW));
    }

    [Fact]
    public void A_batch_reaches_the_cloud_as_a_signed_client_event_operation_and_its_accepted_events_are_deleted()
    {
        using var f = new AnalyticsFixture();
        using var http = new RecordingCloudTransport();
        var cloud = new SceneObject("KelmCloudManager").AddComponent<KelmCloudManager>()!;
        f.Test.Frames(1); // its first frame, without an address: the identity loop stays out of this test
        // The token travels inside the request body, while the passphrase signs it. Both are
        // stored under the environment's key names before the host is set.
        f.Keychain.Store[KeychainManager.GetKeyForEnvironment(KelmCloud.User.DEVICE_TOKEN_KEY)] = "device-token-0b7c";
        f.Keychain.Store[KeychainManager.GetKeyForEnvironment(KelmCloud.User.JWT_PASSPHRASE_KEY)] = "passphrase-93fa";
        cloud.SetHost(EnvType.Dev, "https://cloud.example/v2/");
        // Takes away the fixture's fake so that the manager sends through the real cloud manager
        // and the recording transport sees the request. It has to happen before StartAnalytics.
        AnalyticsManager.Cloud = null;
        f.StartAnalytics();

        f.RunUntil(() => http.Posts.Count > 0);

        var post = Assert.Single(http.Posts);
        Assert.Equal("https://cloud.example/v2/" + AnalyticsManager.CLIENT_EVENT_OPERATION, post.Url);
        // Decoding with the stored passphrase shows that the form field holds a token signed with
        // it.
        Assert.True(JsonValueReader.TryParse(JWTService.Decode(post.Form[KelmCloudManager.JWT_FORM_FIELD], "passphrase-93fa"), out var parsed, out _));
        var body = (Dictionary<string, object?>)parsed!;
        var batch = (Dictionary<string, object?>)body["client_event_data"]!;
        Assert.Equal(f.Manager.QueueManager.GetConfigGuid(), batch["configGuid"]);
        var sent = Assert.Single((List<object?>)batch["data"]!);
        // The JSON reader returns whole numbers as long, so the enum value is cast to match.
        Assert.Equal((long)EventType.DailyActive, ((Dictionary<string, object?>)sent!)["type"]);
        Assert.Equal("device-token-0b7c", body["device_token"]);
        // The file goes after the reply has been handled, which can be some frames after the post
        // was recorded.
        f.RunUntil(() => f.EventFiles().Length == 0);
        Assert.Equal(0, f.Manager.FailuresCount);
        Assert.DoesNotContain(f.Test.Logged, e => e.Message.StartsWith("Sending Request", StringComparison.Ordinal));
    }
}
