/*
 * Reads the snapshot reply while it is constructed, starting from the resultType and jwtData its
 * base class provides. Read takes the fields in a fixed order and stops at the first one that
 * fails, which turns resultType into Error. Callers therefore check IsResultOk before they use the
 * properties.
 */
namespace KelmCore;

/// <summary>
/// The "getSnapshot" reply: the games to promote, how often the cards turn and their two titles. A reply missing any
/// of them, or with an empty one, is an error; what was read before that stays.
/// </summary>
public sealed class EndSessionResponse : KelmCloud.Response
{
    public const string OPERATION = "getSnapshot";

    public List<int> gameIds { get; } = new();

    public long cardsInterval { get; private set; }

    public string bottomTitleText { get; private set; } = string.Empty;

    public string topTitleText { get; private set; } = string.Empty;

    public int cardsAmount { get; private set; }

    public EndSessionResponse(string? responseText)
        : base(responseText)
    {
        // A reply that is already an error is not read, so no missing field is logged on top of
        // it.
        if (resultType == KelmCloud.ResultType.Error)
        {
            return;
        }

        if (!Read())
        {
            resultType = KelmCloud.ResultType.Error;
        }
    }

    /// <summary>The request's data: the catalogue games on this device.</summary>
    public static Dictionary<string, object?> RequestData() =>
        new(StringComparer.Ordinal) { ["installed_games"] = LibraryDataManager.Instance?.GetInstalledGames().ToList() ?? [] };

    private bool Read()
    {
        if (jwtData.GetValueOrDefault("snapshot_data") is not Dictionary<string, object?> { Count: > 0 } snapshot)
        {
            return Fail("snapshot_data");
        }

        if (snapshot.GetValueOrDefault("games") is not List<object?> { Count: > 0 } games)
        {
            return Fail("games");
        }

        // An entry that is no whole number, or does not fit an int, becomes 0 instead of failing
        // the reply: 12, "x" is read as 12, 0.
        gameIds.AddRange(games.Select(g => g is long l && l is >= int.MinValue and <= int.MaxValue ? (int)l : 0));
        cardsInterval = snapshot.GetValueOrDefault("cards_interval") is long interval ? interval : 0;
        // A missing or non-numeric interval was turned into 0 above, so this one test covers both.
        // A negative one passes here and is stopped by AutoScroll.
        if (cardsInterval == 0)
        {
            return Fail("cards_interval");
        }

        bottomTitleText = snapshot.GetValueOrDefault("bottom_title_text") as string ?? string.Empty;
        if (bottomTitleText.Length == 0)
        {
            return Fail("bottom_title_text");
        }

        topTitleText = snapshot.GetValueOrDefault("top_title_text") as string ?? string.Empty;
        if (topTitleText.Length == 0)
        {
            return Fail("top_title_text");
        }

        // Too large a number becomes 0 and fails like a missing one. A negative amount is accepted
        // and means no limit when the cards are built.
        cardsAmount = snapshot.GetValueOrDefault("cards_amount") is long amount && amount is >= int.MinValue and <= int.MaxValue ? (int)amount : 0;
        return cardsAmount != 0 || Fail("cards_amount");
    }

    /// <summary>
    /// Returns false in every case, so a caller can log the key and fail in one expression.
    /// </summary>
    private static bool Fail(string key)
    {
        Utils.SystemLogError($"EndSessionResponse: [{key}] is missing or empty");
        return false;
    }
}
