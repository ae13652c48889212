/*
 * Runs view components against the local cloud: a request handler posts an allowed operation, its
 * reply is stored under a key, and text, condition and timer components look it up by that key and
 * a path. The constructor waits until the client is ready, so that requests can go out at once.
 * The fixture's Posts list shows what really left the client, and the error log shows what was
 * refused. Components that stand alone come from Make, while the button test builds a small tree,
 * as its records sit on a parent.
 */
using Engine;
using Engine.Ui;
using KelmCore;
using Lumora.Tests.app_framework.cloud;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>A view's own cloud requests, against the local cloud: the reply published under its key, its readers, and what a view may not send.</summary>
public sealed class CloudRequestComponentTests : IDisposable
{
    private readonly CloudClientFixture _f = new();

    public CloudRequestComponentTests() => _f.RunUntilReady();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reply_is_published_under_its_key_for_the_readers_and_goes_with_its_handler_unless_kept(bool keep)
    {
        var request = Request(AFCViewRules.GREETING_OPERATION, "Greeting");
        request.KeepResponseDataPostDestroy = keep;
        var finished = 0;
        request.OnFinish.AddListener(() => finished++);

        request.SendCloudRequest();
        // Sent again while the first request is still under way; only one post may reach the
        // cloud, and OnFinish is raised once.
        request.SendCloudRequest();
        _f.RunUntil(() => finished > 0);

        Assert.Single(_f.Cloud.Posts, p => p.Op == AFCViewRules.GREETING_OPERATION);
        var text = ConditionAndActionTests.Make<AFCCRText>();
        var label = text.SceneObject.AddComponent<UiText>()!;
        text.CloudResponseKey = "Greeting";
        text.Path = ["greeting", "text"];
        // The text handler writes to the UiText on its own object, which is why the label was
        // added there first.
        text.SetText();
        Assert.Equal("Hi! Tap the stars!", label.Text);

        var stars = ConditionAndActionTests.Make<AFCCRIntConditionHandler>();
        stars.CloudResponseKey = "Greeting";
        stars.Path = ["greeting", "stars"];
        stars.Test = AFCIntConditionHandlerBase.TestType.Equal;
        stars.ConditionValue = 3;
        Assert.True(stars.IsConditionMet());

        var timer = ConditionAndActionTests.Make<AFCCRTimerHandler>();
        timer.CloudResponseKey = "Greeting";
        timer.Path = ["greeting", "seconds"];
        var rang = false;
        timer.OnTimerComplete.AddListener(() => rang = true);
        timer.StartTimer();
        // The reply's seconds set the duration. At sixty frames a second the timer must be silent
        // after 140 frames, about 2.3 seconds, and have rung after 160, about 2.7.
        _f.Test.Frames(140);
        Assert.False(rang);
        _f.Test.Frames(20);
        Assert.True(rang);

        Objects.Destroy(request.SceneObject);
        // Destroy is carried out with the next frame, so the stored reply is looked up only after
        // it.
        _f.Test.Frames(1);
        Assert.Equal(keep, AFCCRCloudRequestHandler.TryGetResponseData("Greeting", out _));
        // Neither the second send nor the destruction may raise the finish event again.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Readers_without_a_reply_do_nothing_and_a_condition_fails()
    {
        var condition = ConditionAndActionTests.Make<AFCCRIntConditionHandler>();
        condition.CloudResponseKey = "Nothing";
        condition.Path = ["a"];
        condition.Test = AFCIntConditionHandlerBase.TestType.Equal;
        var notMet = 0;
        condition.OnConditionNotMetEvent.AddListener(() => notMet++);

        // A missing reply counts as a condition that is not met: its event is still raised, so a
        // view can react, and nothing is thrown.
        condition.CallEvents();

        Assert.Equal(1, notMet);
        Assert.Single(_f.Test.Errors, e => e.Message.Contains("No data found for key _cloudRequestKey[Nothing]!", StringComparison.Ordinal));
    }

    [Fact]
    public void An_operation_off_the_list_is_never_sent_and_logged_once_whichever_component_names_it()
    {
        // Start-up has already posted, so the test compares with this count and not with zero.
        var before = _f.Cloud.Posts.Count;
        var request = Request("lumora/save", "Save");
        request.SendCloudRequest();
        var call = ConditionAndActionTests.Make<AFCRDCloudCallHandler>();
        call.SetData("lumora/morvane/logout", "{}");
        var failed = 0;
        call.OnExecuteFailure.AddListener(() => failed++);
        call.Execute();
        // Gives a request that slipped through time to show up among the posts; checking at once
        // would prove little.
        _f.Test.Frames(30);

        Assert.Equal(before, _f.Cloud.Posts.Count);
        Assert.Equal(1, failed);
        // One line from the request handler and one from the call handler: both go through the
        // same refusal.
        Assert.Equal(2, _f.Test.Errors.Count(e => e.Message.Contains("is not one a view may send", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cloud_call_button_sends_its_records_operation_with_its_payload_and_reports_the_reply()
    {
        // Two records share the id Like, and the first one's operation is the one expected to be
        // posted.
        var data = AFCRDHandlersData.Parse("""
            { "cloudCallDataList": [ { "id": "Like", "op": "lumora/views/like", "postData": "stars" }, { "id": "Like", "op": "getSnapshot" } ] }
            """);
        SceneObject root;
        AFCRDCloudCallHandler call;
        // The tree is put together inside one build scope: the root already holds the records when
        // the button is added under it, and the button has its ID before the scope closes.
        using (Objects.BeginBuild())
        {
            root = new SceneObject("View");
            root.AddComponent<AFCRDHandlersManager>()!.SetData(data);
            call = new SceneObject("LikeButton", root.Transform).AddComponent<AFCRDCloudCallHandler>()!;
            call.ID = "Like";
        }

        var outcome = new List<string>();
        call.OnExecuteStart.AddListener(() => outcome.Add("start"));
        call.OnExecuteSuccess.AddListener(() => outcome.Add("success"));
        call.Execute();
        _f.RunUntil(() => outcome.Count == 2);

        Assert.Equal(["start", "success"], outcome);
        var post = Assert.Single(_f.Cloud.Posts, p => p.Op == AFCViewRules.LIKE_OPERATION);
        // The record's postData travels under the key afc_data, unchanged.
        Assert.Equal("stars", post.Payload["afc_data"]);
    }

    private static AFCCRCloudRequestHandler Request(string op, string key)
    {
        var request = ConditionAndActionTests.Make<AFCCRCloudRequestHandler>();
        request.Op = op;
        request.ResponseKey = key;
        return request;
    }
}
