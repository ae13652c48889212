/*
 * Answers two device requests, one for games to try next and one for a paged news feed, both built
 * on the fly from fixed tables and JSON files. GameSuggestions takes its ids from the loaded
 * catalogue, while Feed walks a card table built once per process and has FeedItem turn each index
 * into a reply map. Both get game names from GameNames, which caches one table per language code.
 * The first Feed call sets a publish time held in memory, and later calls compare device stamps
 * and date cards against it.
 */
using System.Collections.Concurrent;
using System.Globalization;
using KelmCore.AF.Feed;
using KelmCore.AF.MyGames;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Cloud;

/// <summary>
/// The hub's my-games suggestions and news feed. "game-suggestions" names, for each of the device's games the service
/// knows, other catalogue games to try, with their names in the device's language. "feed" answers a sample feed of
/// twenty cards (every kind of call to action, the catalogue's pictures), a page at a time after "last_feed_id", and
/// "ALREADY_UP_TO_DATE" to a device that holds the current feed.
/// </summary>
public sealed partial class CloudOperations
{
    public const string SUGGESTIONS = MyGamesManager.OPERATION;
    public const string FEED = FeedDataManager.OPERATION;
    public const int FEED_ITEMS = 20;
    public const int FEED_PAGE = 8;
    public const int MAX_SUGGESTION_GAMES = 64;
    public const int SUGGESTIONS_PER_GAME = 5;

    // The sample cards' ages: the newest came five minutes ago.
    private static readonly int[] s_feedAgesMinutes = [5, 12, 25, 40, 55, 90, 150, 240, 360, 600, 900, 1300, 1700, 2200, 2900, 3600, 4500, 5800, 7200, 10000];

    /// <summary>
    /// Each array holds five pairs, a title at an even index and its description right after it.
    /// FeedItem picks the pair by card kind, so a new language needs all ten texts in this order,
    /// under a two-letter lower-case key.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_feedPhrases = new(StringComparer.Ordinal)
    {
        // {0} is a game's name: a game, a bundle, a place inside a game, a web page, a plain note.
        ["en"] = ["Play {0}!", "A new game in {0}.", "{0} has a bundle of games!", "Two games in one: {0}.", "Jump right into {0}!", "A new place is waiting in {0}.", "Grown-ups: read about {0}.", "A page for grown-ups about {0}.", "Hello from {0}!", "Thanks for playing {0}."],
        ["fr"] = ["Joue à {0} !", "Un nouveau jeu dans {0}.", "{0} : un lot de jeux !", "Deux jeux en un : {0}.", "Plonge dans {0} !", "Un nouvel endroit t'attend dans {0}.", "Parents : à propos de {0}.", "Une page pour les parents sur {0}.", "Bonjour de {0} !", "Merci de jouer à {0}."],
        ["es"] = ["¡Juega a {0}!", "Un juego nuevo en {0}.", "¡{0} es un lote de juegos!", "Dos juegos en uno: {0}.", "¡Entra en {0}!", "Un lugar nuevo te espera en {0}.", "Adultos: lean sobre {0}.", "Una página para adultos sobre {0}.", "¡Hola desde {0}!", "Gracias por jugar a {0}."],
        ["de"] = ["Spiel {0}!", "Ein neues Spiel in {0}.", "{0} ist ein Spielepaket!", "Zwei Spiele in einem: {0}.", "Spring direkt in {0}!", "Ein neuer Ort wartet in {0}.", "Für Eltern: über {0}.", "Eine Seite für Eltern über {0}.", "Hallo aus {0}!", "Danke, dass du {0} spielst."],
        ["he"] = ["!שחקו ב{0}", ".משחק חדש ב{0}", "!{0}: חבילת משחקים", ".שני משחקים באחד: {0}", "!קפצו אל {0}", ".מקום חדש מחכה ב{0}", ".להורים: על {0}", ".דף להורים על {0}", "!שלום מ{0}", ".תודה ששיחקתם ב{0}"],
        ["ru"] = ["Играй в {0}!", "Новая игра в {0}.", "{0}: набор игр!", "Две игры в одной: {0}.", "Прыгай в {0}!", "Новое место ждёт в {0}.", "Взрослым: о {0}.", "Страница для взрослых о {0}.", "Привет из {0}!", "Спасибо, что играешь в {0}."],
    };

    /// <summary>
    /// Indexed by card position together with s_feedAgesMinutes, so both need FEED_ITEMS entries.
    /// </summary>
    private static readonly (CTAType Kind, int GameId)[] s_feedCards = BuildFeedCards();

    /// <summary>
    /// Keyed by language code. Simultaneous first requests for one code may each read the file, but
    /// a single result is kept.
    /// </summary>
    private readonly ConcurrentDictionary<string, Dictionary<string, string>> _gameNames = new(StringComparer.Ordinal);
    /// <summary>
    /// Milliseconds; 0 means that no device has asked for the feed yet.
    /// </summary>
    private long _feedPublishedMs;

    private CloudReply GameSuggestions(DeviceContext context)
    {
        // The size limit counts the list as sent, duplicates included. An empty list passes and
        // gets two empty maps, while a missing list or one non-integer entry refuses the whole
        // request.
        if (context.Request.Payload.GetValueOrDefault("gameIds") is not List<object?> ids || ids.Count > MAX_SUGGESTION_GAMES || ids.Any(id => id is not long))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD gameIds", context.Request.Length);
        }

        var catalogue = CatalogueGameIds();
        var names = GameNames(Language(context));
        var suggestions = new Dictionary<string, object?>();
        var games = new Dictionary<string, object?>();
        // Repeated ids are handled once, and ids outside the catalogue are dropped without an
        // error.
        foreach (var id in ids.OfType<long>().Distinct().Where(id => catalogue.Contains(id)))
        {
            // The catalogue's other single games, starting after this one, so each game suggests its own few.
            var others = catalogue.Where(other => other != id && other < 1_000_000).ToList();
            // FindIndex gives -1 when no later id exists, and Max turns that into a start at the
            // front. With a catalogue of 3, 5, 7, 9 and id 7, the others are 3, 5, 9, the start is
            // 2 and the picks are 9, 3, 5.
            var start = Math.Max(0, others.FindIndex(other => other > id));
            // Capping the count at others.Count keeps a pick from repeating when the index wraps,
            // and leaves the range empty, so the modulo never runs, when there are no others.
            var picks = Enumerable.Range(0, Math.Min(SUGGESTIONS_PER_GAME, others.Count)).Select(i => others[(start + i) % others.Count]).ToList();
            suggestions[id.ToString(CultureInfo.InvariantCulture)] = picks.Select(pick => (object?)pick).ToList();
            foreach (var pick in picks)
            {
                // A game picked for several ids is written again under the same key with the same
                // values. The rating depends only on the id: 7 % 4 is 3, so game 7 gets 3.5 + 1.5
                // = 5.0.
                games[pick.ToString(CultureInfo.InvariantCulture)] = new Dictionary<string, object?>
                {
                    ["title"] = names.GetValueOrDefault($"library_game_{pick}_name", string.Empty),
                    ["rating"] = 3.5 + (pick % 4) * 0.5,
                    ["icon_url"] = PublicAddress + LIBRARY_FILES_PATH + pick + "_round.png",
                };
            }
        }

        return Ok(context, new() { ["suggestions"] = suggestions, ["games"] = games });
    }

    private CloudReply Feed(DeviceContext context)
    {
        // A missing or malformed feed_data counts as an empty request, which gets the first page.
        var request = context.Request.Payload.GetValueOrDefault("feed_data") as Dictionary<string, object?> ?? new Dictionary<string, object?>();
        var lastFeedId = request.GetValueOrDefault("last_feed_id");
        var heldStamp = request.GetValueOrDefault("publish_timestamp");
        if ((lastFeedId is not (null or long)) || (heldStamp is not (null or long)) || request.GetValueOrDefault("language_code") is not (null or string { Length: <= 16 }))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD feed_data", context.Request.Length);
        }

        // The sample feed is published by the first device that asks; its cards' ages count from then.
        Interlocked.CompareExchange(ref _feedPublishedMs, Clock.NowMs, 0);
        // Whole seconds, the unit sent as publish_timestamp, so a stamp the device sends back
        // compares equal.
        var published = Interlocked.Read(ref _feedPublishedMs) / 1000;
        var changedLanguage = request.GetValueOrDefault("did_user_change_settings") is "1";
        // Only a first-page request can be up to date; one with a last_feed_id still gets its
        // page. Changed settings also force a full answer, since the texts may need another
        // language.
        if (lastFeedId is null && heldStamp is long held && held == published && !changedLanguage)
        {
            return CloudReply.Make(context.Request.Op, 200, FeedResponse.ALREADY_UP_TO_DATE, Trov.JWTService.GenerateToken("{}", context.Passphrase), null, context.Request.Length);
        }

        // Feed ids run from 1; a page starts after the card it names.
        var first = lastFeedId is long after ? (int)Math.Clamp(after, 0, FEED_ITEMS) : 0;
        // A language inside feed_data wins over the request's own; a code shorter than two
        // characters falls through to Language.
        var language = request.GetValueOrDefault("language_code") is string code && code.Length >= 2 ? code[..2].ToLowerInvariant() : Language(context);
        // Successive pages hold ids 1-8, 9-16 and 17-20: after id 16, first is 16 and Min(8, 4)
        // leaves four cards. After id 20 the list is empty.
        var items = Enumerable.Range(first, Math.Max(0, Math.Min(FEED_PAGE, FEED_ITEMS - first))).Select(index => FeedItem(index, language, published)).ToList();
        return Ok(context, new() { ["items"] = items, ["publish_timestamp"] = published });
    }

    /// <summary>
    /// The index must lie within 0 to FEED_ITEMS - 1, which Feed ensures by clamping the cursor and
    /// the page size.
    /// </summary>
    private object? FeedItem(int index, string language, long publishedSeconds)
    {
        var (kind, gameId) = s_feedCards[index];
        var names = GameNames(language);
        // Phrases fall back to English separately from the names, so a language with a name table
        // but no phrases here gives English sentences around localized names.
        var phrases = s_feedPhrases.TryGetValue(language, out var found) ? found : s_feedPhrases["en"];
        // The value is the title's index and the next one is the description's: a bundle uses
        // phrases 2 and 3.
        var phrase = kind switch
        {
            CTAType.Game => 0,
            CTAType.Bundle => 2,
            CTAType.GameContent => 4,
            CTAType.CustomUrl => 6,
            _ => 8,
        };
        var name = names.GetValueOrDefault($"library_game_{gameId}_name", string.Empty);
        var created = DateTimeOffset.FromUnixTimeSeconds(publishedSeconds).AddMinutes(-s_feedAgesMinutes[index]);
        // The feed_id is the index plus one because the device returns it as last_feed_id, where
        // it serves directly as the next index: card 7 has id 8, and the next page starts at index
        // 8.
        var item = new Dictionary<string, object?>
        {
            ["cms_feed_id"] = 1000 + index,
            ["feed_id"] = index + 1,
            ["layout"] = index % 3 == 2 ? (int)LayoutType.PortraitBanner : (int)LayoutType.LandscapeBanner,
            ["icon_url"] = PublicAddress + LIBRARY_FILES_PATH + gameId + "_round.png",
            ["cover_photo_url"] = PublicAddress + LIBRARY_FILES_PATH + gameId + "_cover.png",
            ["title"] = string.Format(CultureInfo.InvariantCulture, phrases[phrase], name),
            ["description"] = string.Format(CultureInfo.InvariantCulture, phrases[phrase + 1], name),
            ["date_created"] = created.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            ["cta_type"] = kind.ToString(),
        };
        // Adds the members that belong to the card's kind; a plain note has no case and keeps only
        // the shared ones.
        switch (kind)
        {
            case CTAType.Game:
                item["cta_game_id"] = gameId;
                break;
            case CTAType.Bundle:
                item["cta_bundle_id"] = gameId;
                break;
            case CTAType.GameContent:
                item["cta_game_id"] = gameId;
                item["cta_deep_link_action_type"] = 1;
                item["cta_game_content_ids"] = "[1]";
                break;
            case CTAType.CustomUrl:
                item["cta_url"] = "https://example.org/lumora/news/" + (index + 1);
                break;
        }

        return item;
    }

    // Every kind in turn: games, bundles, places inside the rocket game, web pages, and now and then a plain note.
    private static (CTAType Kind, int GameId)[] BuildFeedCards()
    {
        int[] games = [3, 5, 7, 9, 11, 13, 4, 8];
        int[] bundles = [1000001, 1000002];
        var cards = new (CTAType, int)[FEED_ITEMS];
        for (var i = 0; i < FEED_ITEMS; i++)
        {
            // i % 5 picks the kind and i / 5 the round, which moves along the id lists; the
            // offsets 4 and 2 give web pages and extra game cards different games from the plain
            // game card of that round. Card 6 is a web page for games[5], id 13. Cards 4 and 14
            // are plain notes, while 9 and 19 are games.
            cards[i] = (i % 5) switch
            {
                0 => (CTAType.Game, games[(i / 5) % games.Length]),
                1 => (CTAType.CustomUrl, games[((i / 5) + 4) % games.Length]),
                2 => (CTAType.Bundle, bundles[(i / 5) % bundles.Length]),
                3 => (CTAType.GameContent, 6),
                _ => i % 10 == 4 ? (CTAType.None, 0) : (CTAType.Game, games[((i / 5) + 2) % games.Length]),
            };
        }

        return cards;
    }

    private HashSet<long> CatalogueGameIds()
    {
        var ids = new HashSet<long>();
        // Without a catalogue the set is empty, so GameSuggestions answers successfully with empty
        // maps.
        if (_library.Value is not { } library)
        {
            return ids;
        }

        foreach (var game in JObject.Parse(library.Json)["games"] as JArray ?? [])
        {
            // Json.NET reads integers as long, so an entry whose id is missing or written as text
            // is skipped.
            if (game["id"] is JValue { Value: long id })
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    /// <summary>The game's name texts of <paramref name="language"/>'s table ("en" when it has none), read once.</summary>
    private Dictionary<string, string> GameNames(string language) => _gameNames.GetOrAdd(language, static code =>
    {
        // The first table that can be read wins and is cached under the requested code, even when
        // it is the English one.
        foreach (var candidate in new[] { code, "en" })
        {
            var path = Path.Combine(AppContext.BaseDirectory, "resources", "Localization", $"localizedText_{candidate}.json");
            try
            {
                var table = JObject.Parse(File.ReadAllText(path));
                // Keeps only the library names out of the whole text table. Those keys must be
                // unique within a file, because ToDictionary throws on a repeat.
                return (table["items"] as JArray ?? []).OfType<JObject>()
                    .Where(item => item["key"]?.ToString().StartsWith("library_game_", StringComparison.Ordinal) == true)
                    .ToDictionary(item => item["key"]!.ToString(), item => item["value"]?.ToString() ?? string.Empty, StringComparer.Ordinal);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
            {
                Console.Error.WriteLine($"cloud: the texts of [{candidate}] could not be read ({ex.Message})");
            }
        }

        // With no readable table, every name lookup falls back to an empty string and the replies
        // still go out.
        return new Dictionary<string, string>(StringComparer.Ordinal);
    });

    /// <summary>
    /// Cuts a regional code to its language, so "fr-CA" gives "fr", which matches the phrase keys
    /// and the name of the text file. Anything shorter than two characters gives "en".
    /// </summary>
    private static string Language(DeviceContext context)
    {
        context.Request.TryText("language_code", 16, out var languageCode);
        return languageCode.Length >= 2 ? languageCode[..2].ToLowerInvariant() : "en";
    }
}
