/*
 * Checks how analytics texts are resolved from built-in placeholders, from the static table of
 * marked times and from replies published under a key. The constructor starts analytics with the
 * cloud switched off, so Publish puts replies in place by hand and Setter makes a context setter
 * that reads offer/name from them. The context in force is the shared Context.Current, and events
 * land in the fixture's Made list, where they are counted. A reply has to be published before the
 * setter or creator that reads it is called.
 */
using System.Globalization;
using KelmCore;
using Lumora.Tests.app_framework.storage.analytics;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>What a view reports without code: placeholders filled, time between two marks, contexts from a cloud reply and their override table.</summary>
public sealed class AnalyticsComponentTests : IDisposable
{
    private readonly AnalyticsFixture _f = new();

    public AnalyticsComponentTests()
    {
        // Switched off before analytics starts, so that made events stay in the fixture and
        // replies come from Publish alone.
        _f.Cloud.CanUseCloud = false;
        _f.StartAnalytics();
        _f.Test.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("[gameSceneName]", "Home")]
    [InlineData("[somethingElse]", "[somethingElse]")]
    [InlineData("[atd]NeverMarked", "[atd]NeverMarked")]
    public void A_placeholder_is_filled_in_a_copy_and_an_unknown_one_stays_as_written(string item, string expected)
    {
        var parameters = new[] { "Tap", item };

        var processed = AFCAnalyticsEventHelper.ProcessParameters(parameters);

        Assert.Equal(new[] { "Tap", expected }, processed);
        // The caller's array must keep its placeholder, since a view may report the same
        // parameters again later with other values.
        Assert.Equal(item, parameters[1]);
        // The prefix [atd] is cut off and the rest is looked up as a marker key, so the error
        // names NeverMarked alone. The plain unknown placeholder must not log this line.
        Assert.Equal(item == "[atd]NeverMarked", _f.Test.Errors.Any(e => e.Message == "No value found for key[NeverMarked]"));
    }

    [Fact]
    public void Plain_parameters_come_back_as_the_same_array()
    {
        var parameters = new[] { "Tap", string.Empty, "Star" };
        // Nothing needs filling, so no copy is made; the empty string passes through as an
        // ordinary item.
        Assert.Same(parameters, AFCAnalyticsEventHelper.ProcessParameters(parameters));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mark_counts_the_active_seconds_since_it_and_goes_with_its_marker_unless_kept(bool keep)
    {
        var marker = ConditionAndActionTests.Make<AFCAnalyticsActiveTimeMarker>();
        marker.Key = "Shown";
        marker.KeepValueOnDestroy = keep;
        marker.PerformAction();
        // At sixty frames a second, 600 frames make ten seconds, which the check below accepts
        // within a tenth.
        _f.Test.Frames(600);

        var seconds = double.Parse(AFCAnalyticsEventHelper.ProcessParameters(["[atd]Shown"])[0], CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 9.9, 10.1);

        // Takes effect without a further frame, so the static table can be read straight away: the
        // entry outlives its marker only when it is kept.
        Engine.Objects.DestroyImmediate(marker.SceneObject);
        Assert.Equal(keep, AFCAnalyticsActiveTimeMarker.SavedValues.ContainsKey("Shown"));
    }

    [Fact]
    public void A_marker_without_a_key_says_so_and_marks_nothing()
    {
        var marker = ConditionAndActionTests.Make<AFCAnalyticsActiveTimeMarker>();
        marker.PerformAction();
        Assert.Empty(AFCAnalyticsActiveTimeMarker.SavedValues);
        Assert.Contains(_f.Test.Errors, e => e.Message.EndsWith("_key is null or white space!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_context_takes_the_replys_texts_the_time_and_the_scene_once_and_ends_the_earlier_one()
    {
        Publish("Offer", new() { ["offer"] = new Dictionary<string, object?> { ["name"] = "Ocean" } });
        Context.Set(["Earlier"]);
        // Four kinds of item in one context: a fixed text, a value from the reply, the time and
        // the scene name.
        var setter = Setter("Offer", ["Offer", "{name}", AFCCRAnalyticsContextSetter.TIMESTAMP, "[gameSceneName]"]);

        setter.SetContext();

        // No frame runs between SetContext and this reading, and the two times are compared as the
        // same text.
        var now = KelmCore.Utils.GetTimeNow().ToString(CultureInfo.InvariantCulture);
        Assert.Equal(new[] { "Offer", "Ocean", now, "Home" }, Context.Current);
        // Setting the first context made no event; replacing it made exactly one, for the removal
        // of the earlier context.
        var removed = Assert.IsType<EventDataUserInteraction>(Assert.Single(_f.Made));
        Assert.Equal("ContextRemoved", removed.items[0]);

        // Kept until reset: a new reply changes nothing until the setter is told to build again.
        Publish("Offer", new() { ["offer"] = new Dictionary<string, object?> { ["name"] = "Forest" } });
        setter.SetContext();
        Assert.Equal("Ocean", Context.Current![1]);
        setter.ResetContextForEverySetCall = true;
        setter.SetContext();
        Assert.Equal("Forest", Context.Current![1]);
    }

    [Fact]
    public void Without_its_reply_a_context_is_not_set_and_an_event_is_not_made()
    {
        var setter = Setter("Missing", ["Offer"]);
        var creator = ConditionAndActionTests.Make<AFCCRAnalyticsEventCreator>();
        creator.SetValues(["Tap"], useCR: true, cloudResponseKey: "Missing");

        setter.SetContext();
        creator.CreateAnalyticsEvent();

        Assert.Null(Context.Current);
        Assert.Empty(_f.Made);
        // The setter and the event creator each log the missing reply once, which makes two lines.
        Assert.Equal(2, _f.Test.Errors.Count(e => e.Message.EndsWith("No data found for key _cloudRequestKey[Missing]!", StringComparison.Ordinal)));
    }

    [Fact]
    public void Override_pairs_replace_later_context_items_and_an_odd_pair_stops_the_filling()
    {
        // Left over from before, this entry must be gone once the component fills the table; that
        // is why {Old} stays unreplaced below.
        Context.OverrideValues["{Old}"] = "Gone";
        var overrides = ConditionAndActionTests.Make<AFCCRAnalyticsContextOverrideValues>();
        // Three items make one whole pair, {Trigger} to Banner, and a key at index 2 with no
        // partner. The first pair still counts; the filling stops at the lonely key.
        overrides.SetValues(["{Trigger}", "Banner", "{Lonely}"]);

        overrides.SetContextOverrideValues();
        Context.Set(["Feed", "{Trigger}", "{Lonely}", "{Old}"]);

        Assert.Equal(new[] { "Feed", "Banner", "{Lonely}", "{Old}" }, Context.Current);
        Assert.Contains(_f.Test.Errors, e => e.Message.EndsWith("Bad pairs array length! pairs.Length[3]", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_inside_a_setters_context_carries_it_and_the_earlier_context_comes_back()
    {
        Publish("Offer", new() { ["offer"] = new Dictionary<string, object?> { ["name"] = "Ocean" } });
        Context.Set(["Hub"]);
        var creator = ConditionAndActionTests.Make<AFCCRAnalyticsEventCreator>();
        creator.SetValues(["Tapped", "{name}"], Setter("Offer", ["Offer", "{name}"]), useCR: true, cloudResponseKey: "Offer",
            cloudPaths: [new CloudResponsePath { key = "{name}", path = ["offer", "name"] }]);

        creator.CreateAnalyticsEvent();

        // A single event also shows that putting the setter's context in and taking it out again
        // reports no ContextRemoved.
        var made = Assert.IsType<EventDataUserInteraction>(Assert.Single(_f.Made));
        Assert.Equal(new[] { "Tapped", "Ocean" }, made.items);
        // The event carries the context that held when it was made, although Context.Current is
        // already back to Hub by now.
        Assert.Equal(new[] { "Offer", "Ocean" }, (string[])made.GetRequestObject()["context"]!);
        Assert.Equal(new[] { "Hub" }, Context.Current);
    }

    /// <summary>
    /// Only configures the setter; no context changes until the test calls SetContext. The path
    /// leads to offer, then name, and its value fills {name}.
    /// </summary>
    private static AFCCRAnalyticsContextSetter Setter(string key, string[] parameters)
    {
        var setter = ConditionAndActionTests.Make<AFCCRAnalyticsContextSetter>();
        setter.SetValues(parameters, useCR: true, cloudResponseKey: key, cloudPaths: [new CloudResponsePath { key = "{name}", path = ["offer", "name"] }]);
        return setter;
    }

    /// <summary>
    /// Puts a reply under its key without any request being sent. Publishing under the same key
    /// again replaces the data, as the step from Ocean to Forest needs. The handler is left alive,
    /// because a reply can go when its handler is destroyed.
    /// </summary>
    private static void Publish(string key, Dictionary<string, object?> data)
    {
        var request = ConditionAndActionTests.Make<AFCCRCloudRequestHandler>();
        request.ResponseKey = key;
        request.Publish(data);
    }
}
