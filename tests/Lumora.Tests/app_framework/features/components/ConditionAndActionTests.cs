/*
 * Tests single view components without the cloud: conditions over preferences, groups and the
 * keychain, and actions such as clips, timers, swipes, the back key and links. Each test creates
 * its engine first, makes components with Make, sets their properties and calls them directly,
 * then reads raised events, preferences or logged errors. FixedCondition gives a chosen answer, so
 * that the group logic can be watched apart from any real condition. Make is also used by the
 * neighbouring component tests.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using KelmCore;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>A view's tests of facts and its verbs: the comparisons, groups, preference writes and swipes.</summary>
public sealed class ConditionAndActionTests
{
    [Fact]
    public void The_animation_action_plays_the_players_first_clip_or_one_by_name_and_a_missing_name_leaves_the_current_one()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Badge");
        obj.AddComponent<Engine.Ui.UiRect>();
        var player = obj.AddComponent<Engine.Ui.UiClipPlayer>()!;
        player.AddClip(new Engine.Ui.UiClip("Pop").AddScale(0f, Vector3.One).AddScale(1f, new Vector3(2f)));
        // This second clip loops, so the player is still playing when a missing name is asked for;
        // that lets the test see that the clip was not stopped.
        player.AddClip(new Engine.Ui.UiClip("Wiggle", loop: true).AddScale(0f, Vector3.One).AddScale(1f, new Vector3(3f)));
        var action = obj.AddComponent<AFCPlayAnimationHandler>()!;

        action.PlayAnimation();
        Assert.Equal("Pop", player.CurrentClip?.Name);
        action.PlayAnimationWithName("Wiggle");
        Assert.Equal("Wiggle", player.CurrentClip?.Name);
        action.PlayAnimationWithName("Spin");
        Assert.Equal("Wiggle", player.CurrentClip?.Name);
        Assert.True(player.IsPlaying);
        Assert.Single(t.Errors);

        // With no clip player on the object, the action logs a second error and does not throw.
        var bare = new SceneObject("Bare").AddComponent<AFCPlayAnimationHandler>()!;
        bare.PlayAnimation();
        Assert.Equal(2, t.Errors.Count());
    }

    [Theory]
    [InlineData(AFCIntConditionHandlerBase.TestType.Equal, 3, 3, true)]
    [InlineData(AFCIntConditionHandlerBase.TestType.Equal, 3, 4, false)]
    [InlineData(AFCIntConditionHandlerBase.TestType.NotEqual, 3, 4, true)]
    [InlineData(AFCIntConditionHandlerBase.TestType.GEqual, 4, 4, true)]
    [InlineData(AFCIntConditionHandlerBase.TestType.GEqual, 3, 4, false)]
    [InlineData(AFCIntConditionHandlerBase.TestType.LEqual, 4, 4, true)]
    [InlineData(AFCIntConditionHandlerBase.TestType.Greater, 4, 4, false)]
    [InlineData(AFCIntConditionHandlerBase.TestType.Less, -5, 4, true)]
    [InlineData(AFCIntConditionHandlerBase.TestType.DivisibleBy, 9, 3, true)]
    [InlineData(AFCIntConditionHandlerBase.TestType.DivisibleBy, 10, 3, false)]
    [InlineData(AFCIntConditionHandlerBase.TestType.DivisibleBy, 0, 3, false)]
    [InlineData(AFCIntConditionHandlerBase.TestType.DivisibleBy, 7, 0, false)]
    [InlineData(AFCIntConditionHandlerBase.TestType.DivisibleBy, int.MinValue, -1, true)]
    [InlineData(AFCIntConditionHandlerBase.TestType.None, 1, 1, false)]
    public void A_number_test_compares_the_value_with_the_views_number(AFCIntConditionHandlerBase.TestType type, int value, int conditionValue, bool met)
    {
        using var t = TestEngine.Create();
        var condition = Make<AFCPlayerPrefsIntConditionHandler>();
        condition.PlayerPrefsKey = "AFC_count";
        condition.Test = type;
        // The value under test comes from the preference and is the left side of the comparison;
        // the view's own number is the right. In the row Less, -5 and 4, this asks whether -5 is
        // below 4.
        Preferences.SetInt("AFC_count", value);
        condition.Value = conditionValue;

        // The DivisibleBy rows hold the edge cases: 0 by 3 is not met although the remainder is 0,
        // 7 by 0 is not met and does not throw, and int.MinValue by -1 is met, where a plain C#
        // remainder can overflow.
        Assert.Equal(met, condition.IsConditionMet());
        // An unset test type fails the condition and says so once; the real types log no such
        // line.
        Assert.Equal(type == AFCIntConditionHandlerBase.TestType.None ? 1 : 0, t.Errors.Count(e => e.Message.Contains("No case found for testType[None]", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(AFCGroupTestType.And)]
    [InlineData(AFCGroupTestType.Or)]
    public void An_empty_group_or_game_list_is_never_met(AFCGroupTestType type)
    {
        using var t = TestEngine.Create();
        var group = Make<AFCConditionGroupHandler>();
        group.TestType = type;
        var games = Make<AFCInstalledGamesConditionHandler>();
        games.TestType = type;

        // An And over no members would be true by plain logic; here an empty list fails for both
        // types, quietly, so an unfilled component never sets off its met event.
        Assert.False(group.IsConditionMet());
        Assert.False(games.IsConditionMet());
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(AFCGroupTestType.And, new[] { true, false, true }, false, 2)]
    [InlineData(AFCGroupTestType.And, new[] { true, true }, true, 2)]
    [InlineData(AFCGroupTestType.Or, new[] { false, true, false }, true, 2)]
    [InlineData(AFCGroupTestType.Or, new[] { false, false }, false, 2)]
    public void A_group_stops_at_the_first_deciding_member_and_raises_only_its_own_event(AFCGroupTestType type, bool[] members, bool met, int tested)
    {
        using var t = TestEngine.Create();
        var asked = 0;
        var memberEvents = 0;
        var conditions = members.Select(answer =>
        {
            var c = Make<FixedCondition>();
            // Counts how often the group asks this member, which is how the early stop becomes
            // visible.
            c.Answer = () =>
            {
                asked++;
                return answer;
            };
            c.OnConditionMetEvent.AddListener(() => memberEvents++);
            c.OnConditionNotMetEvent.AddListener(() => memberEvents++);
            return (AFCConditionHandlerBase?)c;
        }).ToArray();
        var group = Make<AFCConditionGroupHandler>();
        group.TestType = type;
        group.ConditionHandlers = conditions;
        var outcome = new List<string>();
        group.OnConditionMetEvent.AddListener(() => outcome.Add("met"));
        group.OnConditionNotMetEvent.AddListener(() => outcome.Add("not met"));

        group.CallEvents();

        Assert.Equal([met ? "met" : "not met"], outcome);
        // With true, false, true under And, the false at the second place decides and the third is
        // not asked. The same holds for the true in false, true, false under Or.
        Assert.Equal(tested, asked);
        // The group reads its members' answers without raising their events; otherwise a member's
        // own actions would run along with the group's.
        Assert.Equal(0, memberEvents);
    }

    [Fact]
    public void A_view_writes_only_its_own_preferences_and_a_number_never_written_counts_as_zero()
    {
        using var t = TestEngine.Create();
        var counter = Make<AFCPlayerPrefsSetValue>();
        counter.PlayerPrefsKey = "AFC_taps";
        // The key does not exist yet, so counting starts from 0 and gives -1; the two increments
        // then lead to 1.
        counter.DecrementInt();
        Assert.Equal(-1, Preferences.GetInt("AFC_taps"));
        counter.IncrementInt();
        counter.IncrementInt();
        Assert.Equal(1, Preferences.GetInt("AFC_taps"));

        Preferences.SetInt(Utils.APP_LAUNCH_PREFERENCE_KEY, 5);
        var intruder = Make<AFCPlayerPrefsSetValue>();
        intruder.PlayerPrefsKey = Utils.APP_LAUNCH_PREFERENCE_KEY;
        // Writing and deleting are refused separately, so the stored 5 survives both and two lines
        // are logged.
        intruder.SetInt(0);
        intruder.DeleteKey();

        Assert.Equal(5, Preferences.GetInt(Utils.APP_LAUNCH_PREFERENCE_KEY));
        Assert.Equal(2, t.Errors.Count(e => e.Message.Contains("is not under [AFC_]", StringComparison.Ordinal)));

        var neverWritten = Make<AFCPlayerPrefsIntConditionHandler>();
        neverWritten.PlayerPrefsKey = "AFC_never";
        neverWritten.Test = AFCIntConditionHandlerBase.TestType.Equal;
        // The view's number was not set either, so a missing preference and an unset number
        // compare as 0 with 0.
        Assert.True(neverWritten.IsConditionMet());
    }

    [Theory]
    [InlineData(KelmCloud.User.ACCESS_TOKEN_KEY)]
    [InlineData(KelmCloud.User.JWT_PASSPHRASE_KEY)]
    [InlineData("dev_" + KelmCloud.User.DEVICE_TOKEN_KEY)]
    public void A_view_asking_for_a_credential_reads_nothing_and_logs_once(string key)
    {
        using var t = TestEngine.Create();
        var condition = Make<AFCKeychainConditionHandler>();
        condition.KeychainKey = key;
        // NotEqual against a made-up value would be met by nearly any content, or by none. That
        // the condition still fails shows the refusal itself decides, and a view cannot probe a
        // credential by guessing.
        condition.TestType = AFCStringTestType.NotEqual;
        condition.Value = "guess";
        var notMet = 0;
        condition.OnConditionNotMetEvent.AddListener(() => notMet++);

        condition.CallEvents();

        Assert.Equal(1, notMet);
        var error = Assert.Single(t.Errors);
        Assert.Contains("it reads nothing", error.Message, StringComparison.Ordinal);
    }

    // Screen pixels, y downwards; the threshold is 40.
    [Theory]
    [InlineData(100f, 100f, 50f, 100f, "right")]
    [InlineData(100f, 100f, 160f, 110f, "left")]
    [InlineData(100f, 100f, 100f, 40f, "up")]
    [InlineData(100f, 100f, 105f, 150f, "down")]
    [InlineData(100f, 100f, 60f, 100f, "")]
    [InlineData(100f, 100f, 150f, 150f, "")]
    public void A_stroke_longer_than_the_threshold_along_its_longer_way_is_a_swipe(float x0, float y0, float x1, float y1, string expected)
    {
        using var t = TestEngine.Create();
        var swipes = Make<AFCScreenSwipeReceiver>();
        swipes.DragThreshold = 40f;
        var seen = new List<string>();
        swipes.LeftSwipeActions.AddListener(() => seen.Add("left"));
        swipes.RightSwipeActions.AddListener(() => seen.Add("right"));
        swipes.UpSwipeActions.AddListener(() => seen.Add("up"));
        swipes.DownSwipeActions.AddListener(() => seen.Add("down"));

        // Going from the first point to the second, x falling by 50 counts as right and x rising
        // by 60 as left, while y falling by 60 counts as up. A way of exactly 40 is too short, and
        // 50 by 50 has no longer side, so neither raises anything.
        swipes.Classify(new Vector2(x0, y0), new Vector2(x1, y1));

        Assert.Equal(expected.Length == 0 ? [] : [expected], seen);
    }

    [Fact]
    public void The_back_key_is_the_views_while_it_is_shown_and_goes_on_when_it_is_hidden()
    {
        using var t = TestEngine.Create();
        var back = Make<AFCAndroidBackButtonHandler>();
        var clicks = 0;
        back.OnClickEvent.AddListener(() => clicks++);

        // True tells the window manager that the key was used up. A disabled handler returns
        // false, so the key goes on to others, and it raises no click; hence the single click at
        // the end.
        Assert.True(WindowManager.OnBackButtonAction!());
        back.Enabled = false;
        Assert.False(WindowManager.OnBackButtonAction!());
        Objects.Destroy(back.SceneObject);
        // Destruction takes effect in this frame, and the handler must then have taken its
        // callback off the static action, or the key would still reach a dead view.
        t.Frames(1);

        Assert.Equal(1, clicks);
        Assert.Null(WindowManager.OnBackButtonAction);
    }

    [Fact]
    public void A_timer_started_again_waits_its_whole_time_from_then()
    {
        using var t = TestEngine.Create();
        var timer = Make<AFCTimerHandler>();
        timer.Duration = 0.5f;
        var done = 0;
        timer.OnTimerComplete.AddListener(() => done++);

        timer.StartTimer();
        t.Frames(20);
        // Twenty frames are about a third of a second. Had the first run gone on, it would end by
        // frame 40, past its half second; the restart moves the end to about frame 50.
        timer.StartTimer();
        t.Frames(20);
        Assert.Equal(0, done);
        t.Frames(20);

        // One call in all: the first run was dropped and does not ring as well.
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData("http://example.org/news")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("lumora://home")]
    public void A_view_hands_the_system_no_address_but_https_and_reports_the_refusal(string url)
    {
        using var t = TestEngine.Create();
        var browser = new Lumora.Tests.app_framework.shell.RecordingUrlOpener();
        var previous = Utils.ExternalUrlOpener;
        // The opener is static, so the recorder is put in for this test alone and the earlier one
        // comes back in the finally block, even after a failure.
        Utils.ExternalUrlOpener = browser;
        try
        {
            var link = Make<AFCRDOpenUrlHandler>();
            link.SetData(url);
            var failed = 0;
            link.OnExecuteFailure.AddListener(() => failed++);

            link.Execute();

            Assert.Equal(1, failed);
            // Even the app's own lumora scheme is refused: nothing reaches the opener, and the
            // failure event lets the view react.
            Assert.Empty(browser.Opened);
            Assert.Single(t.Errors, e => e.Message.Contains("a view opens only https addresses", StringComparison.Ordinal));
        }
        finally
        {
            Utils.ExternalUrlOpener = previous;
        }
    }

    /// <summary>
    /// Makes one component on a new object named after its type. The build scope lasts until the
    /// method returns, so callers set properties after it has closed. An engine has to exist before
    /// the call.
    /// </summary>
    internal static T Make<T>()
        where T : Component, new()
    {
        using var build = Objects.BeginBuild();
        return new SceneObject(typeof(T).Name).AddComponent<T>()!;
    }

    /// <summary>
    /// A condition whose answer the test supplies; unless one is set it is not met. The raising of
    /// events is left to the base class, so that path is tested too.
    /// </summary>
    private sealed class FixedCondition : AFCConditionHandlerBase
    {
        public Func<bool> Answer { get; set; } = static () => false;

        public override bool IsConditionMet() => Answer();
    }
}
