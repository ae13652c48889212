/*
 * Shows one bundle member's picture: SetGame finds the id in the current catalogue data and passes
 * its icon url to LibraryGameWindow.ShowAtOnce, leaving the old picture alone when game, component
 * or url is missing.
 */
using Engine;

namespace KelmCore;

/// <summary>One member game's icon on a bundle's page.</summary>
public sealed class LibraryGameBundleGameItem : Component
{
    internal LibraryTextureComponent? _textureComponent;

    public void SetGame(int gameId)
    {
        if (LibraryDataManager.Instance?.CurrentLibraryData?.GetGame(gameId) is not { } game || _textureComponent is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(game.iconUrl))
        {
            Utils.SystemLogError($"iconUrl is null or empty for gameId[{gameId}]");
            return;
        }

        LibraryGameWindow.ShowAtOnce(_textureComponent, game.iconUrl);
    }
}
