/*
 * Turns hub, feed and my-games clicks into flat lists of strings and hands them to
 * EventDataFactory as user interactions. Each public method fixes the order of its items: feature
 * key first, then the action, then the values. Nothing names the values, so their meaning rests on
 * position alone.
 */
using System.Globalization;

namespace KelmCore;

/// <summary>The hub's analytics events: tab clicks and the banners of the hub, the feed and the player's games.</summary>
public static class HubEventDataFactory
{
    public static void CreateButtonClick(string buttonName) => Send(HubManager.FEATURE_KEY, buttonName);

    /// <summary>
    /// For game 12 at position 1, installed, the items after the feature key are "BannerClick",
    /// "12", "1", "True".
    /// </summary>
    public static void CreateBannerClick(int targetGameId, int position, bool isInstalled) =>
        Send(HubManager.FEATURE_KEY, "BannerClick", Number(targetGameId), Number(position), Flag(isInstalled));

    public static void CreateFeedBannerClick(string subCategory, int contentId, long publishTimestamp) =>
        Send("AF_Feed", "BannerClick", subCategory, Number(contentId), publishTimestamp.ToString(CultureInfo.InvariantCulture));

    public static void CreateMyGamesBannerClick(int currentGameId, int targetGameId, int position, bool isInstalled) =>
        Send("AF_MyGames", "BannerClick", Number(currentGameId), Number(targetGameId), Number(position), Flag(isInstalled));

    public static void CreateMyGamesSuggestedGameClick(int currentGameId, int targetGameId, int position) =>
        Send("AF_MyGames", "SuggestionClick", Number(currentGameId), Number(targetGameId), Number(position));

    private static void Send(params string[] items) => EventDataFactory.CreateUserInteraction(items);

    /// <summary>
    /// Invariant culture keeps the text of a number the same whatever the device's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "True" : "False";
}
