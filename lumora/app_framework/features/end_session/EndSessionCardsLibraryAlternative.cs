/*
 * Builds one card model per known game from a list of ids and the local library, and on the way
 * replaces the data held by EndSessionDataManager. EndSessionCardsController calls it with a
 * snapshot reply and passes the models to its own Init, which then reads the stored title and
 * interval. The data is stored first, so it is replaced even when the result is null.
 */
namespace KelmCore;

/// <summary>Turns a snapshot's game ids into cards, one per game the library has, and records the titles and timing they show with.</summary>
public static class EndSessionCardsLibraryAlternative
{
    public const string BOTTOM_TITLE_KEY = "explore_kelm";
    public const string TOP_TITLE_KEY = "play_next";

    /// <summary>The cards, at most <paramref name="cardsAmount"/> (no limit when negative); null when none.</summary>
    public static List<CardsModel>? Init(IReadOnlyList<int>? gamesToShow, long cardsInterval, string bottomTitleText, string topTitleText, int cardsAmount)
    {
        // The wording is filed under the two title keys and the response data names those keys, so
        // the headline finds its text by the same lookup as any localized title.
        var baseData = new EndSessionBaseData
        {
            dateModified = "-1",
            snapshotVersion = -1,
            languageCode = "en",
            requestedLanguageCode = "en",
            localizationTexts =
            [
                new EndSessionBaseData.LocalizationText { key = BOTTOM_TITLE_KEY, value = bottomTitleText },
                new EndSessionBaseData.LocalizationText { key = TOP_TITLE_KEY, value = topTitleText },
            ],
        };
        if (EndSessionDataManager.Instance is { } manager)
        {
            manager.LastResponseData = new EndSessionResponseData
            {
                id = -1,
                snapshotCardsInterval = cardsInterval,
                snapshotBottomSectionTitleKey = BOTTOM_TITLE_KEY,
                snapshotTopSectionTitleKey = TOP_TITLE_KEY,
                baseData = baseData,
            };
            manager.CurrentBaseData = baseData;
        }

        var library = LibraryDataManager.Instance?.CurrentLibraryData;
        if (gamesToShow is null || gamesToShow.Count == 0 || library is null)
        {
            return null;
        }

        var cards = new List<CardsModel>();
        foreach (var gameId in gamesToShow)
        {
            // The limit counts cards made, not ids read: with a limit of 2 and ids 5, 7, 9, where
            // 5 is not in the library, the cards are 7 and 9. A limit of 0 makes none.
            if (cardsAmount >= 0 && cards.Count >= cardsAmount)
            {
                break;
            }

            if (library.GetGame(gameId) is not { } game)
            {
                continue;
            }

            var data = new CrossPromotionData
            {
                id = -1,
                numOfCards = 1,
                games =
                [
                    new CrossPromotionData.Game
                    {
                        localId = -1,
                        gameId = gameId,
                        assets = new CrossPromotionData.Game.Assets { snapshotCardCoverPhoto = game.coverPhotoUrl, snapshotCardRegularPhoto = game.regularUrl },
                    },
                ],
            };
            cards.Add(new CardsModel(CardsModelType.CrossPromotion, data));
        }

        // Null instead of an empty list, because the caller takes null as the sign to show the
        // default card.
        return cards.Count > 0 ? cards : null;
    }
}
