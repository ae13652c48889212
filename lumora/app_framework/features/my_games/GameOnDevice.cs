using Engine;

namespace KelmCore.AF.MyGames;

/// <summary>One box of the row of the player's games: its banner and the game it shows.</summary>
public sealed class GameOnDevice : Component
{
    public const float ITEM_READY_DELAY = 0.02f;

    internal MyGamesBanner? _gameBanner;

    public int GameId { get; private set; }

    public MyGamesBanner? Banner => _gameBanner;

    /// <summary>Shows <paramref name="id"/>'s banner; its picture may load once the row has laid it out.</summary>
    public void SetGameID(int id)
    {
        var position = SceneObject.Transform.GetSiblingIndex();
        GameId = id;
        if (_gameBanner is not { } banner)
        {
            Utils.SystemLogError("GameOnDevice: _gameBanner is null!", this);
            return;
        }

        banner.Init(id, position);
        Utils.SetTimer(this, ITEM_READY_DELAY, () => banner.TextureComponent?.OnItemReady());
    }
}
