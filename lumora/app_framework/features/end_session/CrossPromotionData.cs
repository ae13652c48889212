/*
 * Chooses which promoted games a card shows and moves that choice on over time. GetGamesToShow
 * checks the counts, loads the stored State, then starts, keeps or advances the window of indexes,
 * saves it and caches the games in _gamesToShow. The cache lasts as long as the instance, so the
 * window moves on only when a new instance is asked. The preference key is built from the card's
 * id, so instances with the same id share one window.
 */
using Engine.Storage;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>
/// A card's promoted games: it shows <see cref="numOfCards"/> of them at a time and, once <see cref="rotationInterval"/>
/// seconds have gone by, moves its window on by as many games, wrapping round; where the window stands is kept per
/// card data in a preference.
/// </summary>
public sealed class CrossPromotionData : CardsDataBase
{
    public const string PLAYER_PREFS_KEY_PREFIX = "KelmCore_EndSession_CrossPromotion_Status_";

    public sealed class Game
    {
        public sealed class Assets
        {
            public string snapshotCardRegularPhoto = string.Empty;
            public string snapshotCardCoverPhoto = string.Empty;
        }

        public int localId;
        public int gameId;
        public Assets assets = new();
    }

    public sealed class State
    {
        public int[] lastGamesIndexes = [];
        public long lastGameSetTime;
    }

    public Game[]? games;

    /// <summary>Seconds a window of games stays before the next one.</summary>
    public long rotationInterval;
    public int numOfCards;

    private string? _playerPrefsKey;
    private Game?[]? _gamesToShow;

    /// <summary>
    /// Built on first use and kept, so id has to be set before the first call.
    /// </summary>
    public string GetPlayerPrefsKey() => _playerPrefsKey ??= PLAYER_PREFS_KEY_PREFIX + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The games shown now, chosen once per data; null (logged) when there are too few.</summary>
    public Game?[]? GetGamesToShow()
    {
        if (_gamesToShow is not null)
        {
            return _gamesToShow;
        }

        if (games is null || games.Length == 0)
        {
            Utils.SystemLogError("games == null || games.Length == 0");
            return null;
        }

        if (numOfCards > games.Length)
        {
            Utils.SystemLogError($"numOfCards > games.Length! numOfCards[{numOfCards}] games.Length[{games.Length}]");
            return null;
        }

        // A negative numOfCards passes the check above and gives an empty array here.
        var shown = new Game?[Math.Max(0, numOfCards)];
        // With all games on show there is nothing to rotate, so the stored state is neither read
        // nor written.
        if (numOfCards == games.Length)
        {
            Array.Copy(games, shown, games.Length);
            return _gamesToShow = shown;
        }

        // Divided by 1000 to be in seconds, like rotationInterval.
        var now = Utils.GetTimeNow() / 1000;
        var count = games.Length;
        State state;
        if (!TryLoadState(out var stored))
        {
            state = new State { lastGamesIndexes = Enumerable.Range(0, shown.Length).ToArray(), lastGameSetTime = now };
            for (var i = 0; i < shown.Length; i++)
            {
                shown[i] = games[i];
            }
        }
        else if (now - stored.lastGameSetTime < rotationInterval)
        {
            state = stored;
            for (var i = 0; i < stored.lastGamesIndexes.Length && i < shown.Length; i++)
            {
                // Wrap keeps a stored index valid when the list has become shorter: index 6 with 5
                // games gives game 1.
                shown[i] = games[Wrap(stored.lastGamesIndexes[i], count)];
            }
        }
        else
        {
            state = stored;
            // The next window starts after the last index of the stored one: with 5 games and [2,
            // 3] stored, previous goes from 3 to 4 and then to 0, which gives [4, 0].
            var previous = stored.lastGamesIndexes.Length > 0 ? stored.lastGamesIndexes[^1] : -1;
            for (var i = 0; i < stored.lastGamesIndexes.Length; i++)
            {
                previous = Wrap(previous + 1, count);
                stored.lastGamesIndexes[i] = previous;
                if (i < shown.Length)
                {
                    shown[i] = games[previous];
                }
            }

            stored.lastGameSetTime = now;
        }

        Preferences.SetString(GetPlayerPrefsKey(), JsonConvert.SerializeObject(state));
        return _gamesToShow = shown;
    }

    /// <summary>
    /// The % operator keeps the sign of its left side, so count is added before the second
    /// remainder: -1 with 5 games gives 4. A count of 0 would throw; GetGamesToShow has returned by
    /// then.
    /// </summary>
    private static int Wrap(int value, int count) => ((value % count) + count) % count;

    private bool TryLoadState(out State state)
    {
        state = null!;
        var json = Preferences.GetString(GetPlayerPrefsKey(), string.Empty);
        if (json.Length == 0)
        {
            return false;
        }

        try
        {
            state = JsonConvert.DeserializeObject<State>(json)!;
            // The JSON text null gives a null state, and the indexes can be null too; both count
            // as nothing stored, so the window starts afresh.
            return state is { lastGamesIndexes: not null };
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError($"CrossPromotionData: the stored state does not read [{ex.Message}]");
            return false;
        }
    }
}
