/*
 * Turns the decoded JSON of a feed into a FeedData whose items are ready to show and to run.
 * TryParse walks the "items" list and lets ReadItem build each entry, which in turn uses
 * ReadCtaType and ReadContentIds for the fields that need interpreting. Only a missing dictionary
 * or list fails the whole feed; a bad item costs just itself, and most bad fields fall back to a
 * default. Nothing is kept between calls.
 */
using System.Globalization;
using Engine.Serialization;
using KelmCore.AF.Feed.Serializable;

namespace KelmCore.AF.Feed;

/// <summary>Reads a feed's JSON. An item that is not an object or has no readable creation date is logged and skipped.</summary>
public static class FeedParser
{
    /// <summary>On success <paramref name="feedData"/> becomes the parsed feed; on failure it stays as it was.</summary>
    public static bool TryParse(Dictionary<string, object?>? feedDataJson, ref FeedData? feedData)
    {
        if (feedDataJson is null)
        {
            Utils.SystemLogError("feedDataJson is null!");
            return false;
        }

        // A value of another type under "items" ends here just like a missing one; an empty list
        // passes and gives a feed with no items.
        if (feedDataJson.GetValueOrDefault("items") is not List<object?> items)
        {
            Utils.SystemLogError("items is null!");
            return false;
        }

        // Built apart and handed over only at the end, so a failure leaves the caller's feed
        // untouched.
        var parsed = new FeedData();
        foreach (var element in items)
        {
            if (element is not Dictionary<string, object?> item)
            {
                Utils.SystemLogError("FeedParser: an item is not an object; it is skipped");
                continue;
            }

            if (ReadItem(item) is { } read)
            {
                parsed.items.Add(read);
            }
        }

        // The stamp is not required: without it the feed still succeeds and publishTimestamp stays
        // 0.
        if (Utils.TryGetValueFromJsonDictionary<long>(feedDataJson, true, out var stamp, "publish_timestamp"))
        {
            parsed.publishTimestamp = stamp;
        }

        feedData = parsed;
        return true;
    }

    /// <summary>The action named by <paramref name="text"/> in any letter case, or by its number; <see cref="CTAType.Game"/> otherwise.</summary>
    public static CTAType ReadCtaType(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return CTAType.Game;
        }

        // Numbers are handled before names because Enum.TryParse also accepts digits, even ones
        // that match no member. A number without a member becomes Game.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return Enum.IsDefined(typeof(CTAType), number) ? (CTAType)number : CTAType.Game;
        }

        // The IsDefined check is still needed here: Enum.TryParse also takes comma-separated names
        // and can combine them into a value that is no member.
        return Enum.TryParse<CTAType>(text, ignoreCase: true, out var type) && Enum.IsDefined(type) ? type : CTAType.Game;
    }

    private static FeedItemData? ReadItem(Dictionary<string, object?> item)
    {
        var date = Read<string>(item, "date_created", log: true);
        // A text without an offset is read in the device's time zone: noon on a device at UTC+2 is
        // stored as 10:00 UTC. A missing date is null, which fails to parse, so the item is
        // skipped.
        if (!DateTimeOffset.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var created))
        {
            Utils.SystemLogError($"FeedParser: date_created[{date}] is not a date; the item is skipped");
            return null;
        }

        // Absent numbers become 0 and absent texts become empty. A layout of 0 matches no
        // LayoutType, so FeedView makes no card for that item.
        var data = new FeedItemData
        {
            CMSFeedId = Read<int>(item, "cms_feed_id", log: true),
            feedId = Read<int>(item, "feed_id", log: true),
            layout = (LayoutType)Read<int>(item, "layout", log: true),
            title = Read<string>(item, "title", log: true) ?? string.Empty,
            description = Read<string>(item, "description", log: true) ?? string.Empty,
            timestamp = created.ToUnixTimeSeconds(),
            ctaType = ReadCtaType(Read<string>(item, "cta_type", log: false)),
        };
        data.assets.roundPhotoUrl = Read<string>(item, "icon_url", log: true) ?? string.Empty;
        data.assets.coverPhotoUrl = Read<string>(item, "cover_photo_url", log: true) ?? string.Empty;
        data.ctaData.gameId = Read<int>(item, "cta_game_id", log: false);
        data.ctaData.bundleId = Read<int>(item, "cta_bundle_id", log: false);
        data.ctaData.url = Read<string>(item, "cta_url", log: false) ?? string.Empty;
        data.ctaData.appContentData.actionType = (AppContentData.ActionType)Read<int>(item, "cta_deep_link_action_type", log: false);
        data.ctaData.appContentData.appContent = ReadContentIds(Read<string>(item, "cta_game_content_ids", log: false));
        // The action keeps a reference to this same object, so it reads the fields as they are
        // when it is executed.
        data.feedItemCTA = new FeedItemCTA(data);
        return data;
    }

    private static int[] ReadContentIds(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return [];
        }

        // The ids arrive as a JSON list inside a string, so that text needs a parse of its own.
        if (!JsonValueReader.TryParse(text, out var parsed, out _) || parsed is not List<object?> list)
        {
            Utils.SystemLogError($"FeedParser: cta_game_content_ids[{text}] is not a list of numbers");
            return [];
        }

        // Going through text lets numbers and quoted numbers both count, and entries that are no
        // whole number drop out silently: [12, "34", "x"] gives 12 and 34.
        return list.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture))
            .Select(value => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? (int?)id : null)
            .OfType<int>().ToArray();
    }

    private static T? Read<T>(Dictionary<string, object?> item, string key, bool log) =>
        Utils.TryGetValueFromJsonDictionary<T>(item, log, out var value, key) ? value : default;
}
