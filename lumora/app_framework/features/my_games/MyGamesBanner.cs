using Engine;

namespace KelmCore.AF.MyGames;

/// <summary>
/// A big banner of the row: a tap starts its game (its store page behind the grown-ups' gate when it is not on the
/// device), or goes back to the hub's home when it is this game.
/// </summary>
public sealed class MyGamesBanner : ButtonBase
{
    private LibraryGame? _libraryGame;
    private int _bunnerPosition;

    public MyGamesTextureComponent? TextureComponent { get; private set; }

    public int GameId => _libraryGame?.id ?? TextureComponent?.GameId ?? 0;

    public void Init(int gameId, int position)
    {
        _bunnerPosition = position;
        TextureComponent = GetComponent<MyGamesTextureComponent>() ?? SceneObject.GetComponentInChildren<MyGamesTextureComponent>();
        TextureComponent?.SetGameId(gameId);
        _libraryGame = LibraryDataManager.Instance?.CurrentLibraryData?.GetGame(gameId);
        if (_libraryGame is null)
        {
            Utils.SystemLogError($"MyGamesBanner: no library game for gameId[{gameId}]", this);
            return;
        }

        TextureComponent?.SetTexture(_libraryGame.coverPhotoUrl);
    }

    public override void OnClick()
    {
        var running = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        if (_libraryGame is not { } game || LibraryDataManager.Instance is not { } library)
        {
            return;
        }

        if (game.id == running)
        {
            HubCanvas.Instance?.GoHome();
            return;
        }

        HubEventDataFactory.CreateMyGamesBannerClick(running, game.id, _bunnerPosition, library.IsGameInstalled(game.id));
        library.OpenGame(game.id, true, null, null, nameof(MyGamesBanner));
    }
}
