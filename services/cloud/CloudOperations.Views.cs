using KelmCore;

namespace Lumora.Services.Cloud;

/// <summary>
/// The operations the game's screens and views ask for themselves: the promoted games of "getSnapshot" (the hub's
/// resume banners and the cards shown on leaving), and the few operations a view may send, each answering its data
/// object. A view's payload travels in "afc_data" and is checked like every field.
/// </summary>
public sealed partial class CloudOperations
{
    public const string SNAPSHOT = "getSnapshot";
    public const int SNAPSHOT_CARDS_INTERVAL_MS = 4000;
    public const int SNAPSHOT_CARDS_AMOUNT = 4;
    public const int MAX_AFC_DATA = 256;

    /// <summary>The catalogue's single games the service promotes, in this order; a device's installed ones are left out.</summary>
    private static readonly int[] s_promotedGames = [3, 5, 7, 9, 11, 13];

    private static readonly Dictionary<string, (string Top, string Bottom, string Greeting)> s_viewTexts = new(StringComparer.Ordinal)
    {
        ["en"] = ("Play next!", "More games to explore", "Hi! Tap the stars!"),
        ["fr"] = ("Joue ensuite !", "Encore des jeux à découvrir", "Salut ! Touche les étoiles !"),
        ["es"] = ("¡Juega ahora!", "Más juegos para explorar", "¡Hola! ¡Toca las estrellas!"),
        ["de"] = ("Spiel als Nächstes!", "Noch mehr Spiele", "Hallo! Tipp auf die Sterne!"),
        ["he"] = ("!שחקו עכשיו", "עוד משחקים לגלות", "!היי! געו בכוכבים"),
        ["ar"] = ("!العب الآن", "ألعاب أخرى لتكتشفها", "!مرحبا! المس النجوم"),
    };

    private CloudReply Snapshot(DeviceContext context)
    {
        var installed = new HashSet<long>((context.Request.Payload.GetValueOrDefault("installed_games") as List<object?> ?? []).OfType<long>());
        if (installed.Count > 64)
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD installed_games", context.Request.Length);
        }

        var texts = ViewTexts(context);
        var games = s_promotedGames.Where(id => !installed.Contains(id)).Select(id => (object?)(long)id).ToList();
        return Ok(context, new()
        {
            ["snapshot_data"] = new Dictionary<string, object?>
            {
                ["games"] = games,
                ["cards_interval"] = SNAPSHOT_CARDS_INTERVAL_MS,
                ["bottom_title_text"] = texts.Bottom,
                ["top_title_text"] = texts.Top,
                ["cards_amount"] = SNAPSHOT_CARDS_AMOUNT,
            },
        });
    }

    private CloudReply ViewOperation(DeviceContext context)
    {
        if (!context.Request.TryText("afc_data", MAX_AFC_DATA, out var afcData))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD afc_data", context.Request.Length);
        }

        var texts = ViewTexts(context);
        return context.Request.Op switch
        {
            AFCViewRules.NEXT_GAME_OPERATION => Ok(context, new()
            {
                ["nextGame"] = new Dictionary<string, object?>
                {
                    ["gameId"] = s_promotedGames[0],
                    ["libraryPage"] = new Dictionary<string, object?> { ["coverPhotoUrl"] = PublicAddress + LIBRARY_FILES_PATH + s_promotedGames[0] + "_cover.png" },
                },
            }),
            AFCViewRules.GREETING_OPERATION => Ok(context, new()
            {
                ["greeting"] = new Dictionary<string, object?> { ["text"] = texts.Greeting, ["seconds"] = 2.5, ["stars"] = 3 },
            }),
            // A like is counted nowhere: the service only says it arrived, with what it carried.
            AFCViewRules.LIKE_OPERATION => Ok(context, new() { ["liked"] = afcData.Length > 0 ? "1" : "0" }),
            _ => CloudReply.Refuse(context.Request.Op, 404, "UNKNOWN_OPERATION", context.Request.Length),
        };
    }

    private static (string Top, string Bottom, string Greeting) ViewTexts(DeviceContext context)
    {
        return s_viewTexts.TryGetValue(Language(context), out var texts) ? texts : s_viewTexts["en"];
    }
}
