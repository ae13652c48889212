/*
 * Hands the picture component its game id and address; on the first call loading still waits for
 * OnItemReady, which MyGamesSuggestions calls after the layout.
 */
using Engine;

namespace KelmCore.AF.MyGames;

/// <summary>A suggestion's round icon: the answer's address, or the library's round picture of the game.</summary>
public sealed class SuggestedGameWidget : Component
{
    public const string USE_LIBRARY = "USE_LIBRARY";

    public MyGamesTextureComponent? TextureComponent { get; private set; }

    public void Init(int gameId, string? iconUrl)
    {
        TextureComponent = GetComponent<MyGamesTextureComponent>() ?? SceneObject.GetComponentInChildren<MyGamesTextureComponent>();
        TextureComponent?.SetGameId(gameId);
        var url = iconUrl;
        if (string.IsNullOrWhiteSpace(url) || url == USE_LIBRARY)
        {
            // A game the library lacks returns before SetTexture, so the picture keeps whatever
            // address it had.
            if (LibraryDataManager.Instance?.CurrentLibraryData?.GetGame(gameId) is not { } game)
            {
                return;
            }

            url = game.roundUrl;
        }

        TextureComponent?.SetTexture(url);
    }
}
