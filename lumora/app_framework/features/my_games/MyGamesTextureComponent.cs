namespace KelmCore.AF.MyGames;

/// <summary>A picture of the player's-games screen: a banner's cover or a suggestion's round icon, loaded while on screen.</summary>
public sealed class MyGamesTextureComponent : FeatureScreenTextureComponent
{
    private int _gameId;

    public int GameId => _gameId;

    public void SetGameId(int gameId) => _gameId = gameId;

    protected override IFeatureScreenArea? Screen => MyGamesView.Instance;

    protected override string EmptyAddressMessage => "textureUrl is null or empty! " + _gameId;
}
