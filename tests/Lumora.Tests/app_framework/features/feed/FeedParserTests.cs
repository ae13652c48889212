/*
 * Checks how FeedParser turns decoded feed JSON into FeedData, and how FeedItemView words an
 * item's age. The Json helper decodes each text first, so the parser is handed a dictionary rather
 * than a string. A fresh TestEngine backs each case, and the errors logged while parsing are read
 * back from it.
 */
using Engine;
using Engine.Serialization;
using KelmCore.AF.Feed;
using KelmCore.AF.Feed.Serializable;

namespace Lumora.Tests.app_framework.features.feed;

/// <summary>Reading the feed's JSON, and the card's line saying how long ago it came.</summary>
public sealed class FeedParserTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// A number counts only when it belongs to a defined member: "3" gives CustomUrl and "-1" gives
    /// None, but "42" falls back to Game like an unknown word. Enum.TryParse alone would accept
    /// "42".
    /// </summary>
    [Theory]
    [InlineData("customurl", CTAType.CustomUrl)]
    [InlineData("BUNDLE", CTAType.Bundle)]
    [InlineData("GameContent", CTAType.GameContent)]
    [InlineData("3", CTAType.CustomUrl)]
    [InlineData("-1", CTAType.None)]
    [InlineData("", CTAType.Game)]
    [InlineData("Teleport", CTAType.Game)]
    [InlineData("42", CTAType.Game)]
    public void A_call_to_action_is_named_in_any_letter_case_or_by_its_number_else_it_opens_a_game(string text, CTAType expected) =>
        Assert.Equal(expected, FeedParser.ReadCtaType(text));

    [Fact]
    public void Items_are_read_in_order_an_unreadable_one_is_skipped_and_a_feed_without_items_leaves_the_held_one()
    {
        // The bare string and the item without date_created are dropped without failing the parse,
        // which leaves ids 1 and 3. Note that cta_game_content_ids is a string that itself holds a
        // JSON array.
        var json = Json("""
            {"publish_timestamp": 1700000000, "items": [
              {"feed_id": 1, "layout": 1, "title": "One", "date_created": "2025-06-01T12:00:00Z", "cta_type": "customurl", "cta_url": "https://example.org/a"},
              "not an item",
              {"feed_id": 2, "layout": 2, "title": "No date"},
              {"feed_id": 3, "layout": 2, "title": "Three", "date_created": "2025-06-01T12:01:00Z", "cta_type": "gamecontent", "cta_game_id": 6,
               "cta_deep_link_action_type": 1, "cta_game_content_ids": "[2, 3]"}
            ]}
            """);
        FeedData? feed = null;
        Assert.True(FeedParser.TryParse(json, ref feed));
        Assert.Equal([1, 3], feed!.items.Select(item => item.feedId));
        Assert.Equal(1700000000L, feed.publishTimestamp);
        var (first, third) = (feed.items[0], feed.items[1]);
        Assert.Equal((LayoutType.LandscapeBanner, CTAType.CustomUrl, "https://example.org/a", 1748779200L), (first.layout, first.ctaType, first.ctaData.url, first.timestamp));
        Assert.Equal((6, KelmCore.AppContentData.ActionType.GoToGameplay), (third.ctaData.gameId, third.ctaData.appContentData.actionType));
        Assert.Equal([2, 3], third.ctaData.appContentData.appContent);
        Assert.NotNull(third.feedItemCTA);

        // A failed parse must leave the ref argument alone; Assert.Same compares identity, so even
        // an equal copy would fail.
        var held = feed;
        Assert.False(FeedParser.TryParse(Json("""{"publish_timestamp": 1}"""), ref feed));
        Assert.False(FeedParser.TryParse(null, ref feed));
        Assert.Same(held, feed);
        Assert.Contains(_t.Errors, error => error.Message == "items is null!");
        Assert.Contains(_t.Errors, error => error.Message == "feedDataJson is null!");
    }

    /// <summary>
    /// Units round down: 90 seconds is 1 min, and 86405 is 1 day, in the singular. A null text
    /// means no line at all, as for an age of zero or less.
    /// </summary>
    [Theory]
    [InlineData(-30L, null, false)] // dated in the future
    [InlineData(0L, null, false)]
    [InlineData(59L, "59 sec ago", false)]
    [InlineData(90L, "1 min ago", false)]
    [InlineData(3599L, "59 min ago", false)]
    [InlineData(3L * 3600L, "3 hr ago", true)]
    [InlineData(86400L + 5L, "1 day ago", true)]
    [InlineData(86400L * 2L + 5L, "2 days ago", true)]
    public void The_time_line_counts_whole_units_and_greys_from_an_hour_on(long ageSeconds, string? text, bool isGray)
    {
        var words = FeedItemView.TimeAgoText(ageSeconds);
        Assert.Equal(text, words?.Text);
        Assert.Equal(isGray, words?.IsGray ?? false);
    }

    /// <summary>
    /// Throws on malformed text, so a typo in a test is not mistaken for the parser refusing a
    /// feed.
    /// </summary>
    private static Dictionary<string, object?> Json(string text) =>
        JsonValueReader.TryParse(text, out var value, out _) ? (Dictionary<string, object?>)value! : throw new InvalidOperationException(text);
}
