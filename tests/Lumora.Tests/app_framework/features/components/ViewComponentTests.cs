/*
 * Checks when view components act and what shared state they leave behind. Callbacks write to a
 * journal, so a single comparison covers their order, their number and their moment. Named events
 * and breadcrumbs live in static collections, which components join when enabled and leave when
 * hidden or destroyed; the helpers therefore set names and keys inside a build scope, before that
 * first moment.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>The view components' moments of life, their configured events, the run's named events and the breadcrumbs.</summary>
public sealed class ViewComponentTests
{
    // The object goes through: made (active), its first frame, hidden, shown again, destroyed.
    [Theory]
    [InlineData(CallType.None, new string[0])]
    [InlineData(CallType.Created, new[] { "made:first", "made:second" })]
    [InlineData(CallType.Enabled, new[] { "made:first", "made:second", "shown:first", "shown:second" })]
    [InlineData(CallType.FirstFrame, new[] { "frame:first", "frame:second" })]
    [InlineData(CallType.Disabled, new[] { "hidden:first", "hidden:second", "destroyed:first", "destroyed:second" })]
    [InlineData(CallType.Destroyed, new[] { "destroyed:first", "destroyed:second" })]
    public void A_configured_event_runs_its_callbacks_in_order_at_its_moment_only(CallType callType, string[] expected)
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        // The callbacks read this variable when they run, not when they are added, so each journal
        // entry names the step that triggered it.
        var phase = "made";
        AFCEngineMessageHandler handler;
        // The created and enabled moments come when this scope closes, with both listeners already
        // attached and the phase still "made".
        using (Objects.BeginBuild())
        {
            handler = new SceneObject("Handler").AddComponent<AFCEngineMessageHandler>()!;
            handler.CallType = callType;
            handler.OnEvent.AddListener(() => journal.Add(phase + ":first"));
            handler.OnEvent.AddListener(() => journal.Add(phase + ":second"));
        }

        phase = "frame";
        t.Frames(1);
        phase = "hidden";
        handler.SceneObject.SetActive(false);
        phase = "shown";
        handler.SceneObject.SetActive(true);
        phase = "destroyed";
        // The object is shown at this point, so destroying it also hides it. That is why the
        // Disabled case has entries for "hidden" and again for "destroyed".
        Objects.Destroy(handler.SceneObject);
        t.Frames(1);

        Assert.Equal(expected, journal);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void An_empty_event_does_nothing_and_any_handler_can_still_be_called_at_any_time()
    {
        using var t = TestEngine.Create();
        var handler = new SceneObject("Handler").AddComponent<AFCEngineMessageHandler>()!;
        // Called with no listeners at all, which must be harmless; only the second call, after one
        // is added, is counted.
        handler.PerformAction();
        var calls = 0;
        handler.OnEvent.AddListener(() => calls++);
        handler.PerformAction();

        Assert.Equal(1, calls);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Named_events_reach_their_listeners_in_order_while_enabled_until_the_last_listener_goes()
    {
        using var t = TestEngine.Create();
        var journal = new List<string>();
        var first = Listener("Gate", () => journal.Add("first"));
        var second = Listener("Gate", () => journal.Add("second"));

        Assert.True(AFCGlobalEventCaller.TryCallEvent("Gate"));
        second.Enabled = false;
        // Still true, because the first listener remains. The journal gains just one more "first",
        // as the disabled one is skipped.
        Assert.True(AFCGlobalEventCaller.TryCallEvent("Gate"));
        Objects.Destroy(first.SceneObject);
        Objects.Destroy(second.SceneObject);
        // Destruction is given a frame to finish before the name is looked up again.
        t.Frames(1);

        Assert.Equal(["first", "second", "first"], journal);
        Assert.False(AFCGlobalEventCaller.TryCallEvent("Gate"));
        // The name itself is removed with its last listener, not left behind with an empty list.
        Assert.False(AFCGlobalEvents.Events.ContainsKey("Gate"));

        // A blank name is refused with a logged error when the listener is enabled.
        Listener(" ", () => journal.Add("blank"));
        Assert.Single(t.Errors, e => e.Message.Contains("_eventName is null or white space!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_breadcrumb_of_one_key_is_refused_and_hiding_it_takes_the_first_ones_entry()
    {
        using var t = TestEngine.Create();
        Crumb("Hub");
        // Enabled while "Hub" is already on the path, so it logs the duplicate and adds no second
        // entry.
        var twin = Crumb("Hub");
        Crumb("Gate");

        Assert.Equal(["Hub", "Gate"], AFCBreadCrumbHandler.Path);
        Assert.Single(t.Errors, e => e.Message.Contains("Duplicated key key[Hub]", StringComparison.Ordinal));
        // Entries are removed by key, not by owner: hiding the refused twin drops "Hub" although
        // the first crumb is still active.
        twin.SceneObject.SetActive(false);
        Assert.Equal(["Gate"], AFCBreadCrumbHandler.Path);
    }

    /// <summary>
    /// The name and callback are set before the scope ends, because the listener registers under
    /// its name as soon as it is enabled.
    /// </summary>
    private static AFCGlobalEventListener Listener(string name, Action onCall)
    {
        using var build = Objects.BeginBuild();
        var listener = new SceneObject("Listener").AddComponent<AFCGlobalEventListener>()!;
        listener.EventName = name;
        listener.OnEventCall.AddListener(onCall);
        return listener;
    }

    /// <summary>
    /// The key must be set within the scope, since the crumb joins the path with it on being
    /// enabled.
    /// </summary>
    private static AFCBreadCrumbHandler Crumb(string key)
    {
        using var build = Objects.BeginBuild();
        var crumb = new SceneObject("Crumb").AddComponent<AFCBreadCrumbHandler>()!;
        crumb.Key = key;
        return crumb;
    }
}
