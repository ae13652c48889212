using Engine;
using Engine.Rendering;

namespace KelmCore;

/// <summary>
/// The hub's row of banners inviting the child to another of the maker's games: it asks "getSnapshot" once, on its first
/// frame, and fills its banners with the games found in the library; without any, the first banner shows a random
/// library game that opens the library.
/// </summary>
public sealed class HubResumeBannersController : Component
{
    internal HubResumeGameBanner?[] _banners = [];
    internal Sprite? _downloadSprite;
    internal Sprite? _playSprite;

    private bool _isInitedDefault;

    public Sprite? DownloadSprite => _downloadSprite;

    public Sprite? PlaySprite => _playSprite;

    public IReadOnlyList<HubResumeGameBanner?> Banners => _banners;

    protected override void OnStart()
    {
        foreach (var banner in _banners)
        {
            banner?.SetController(this);
        }

        // Offline (no cloud address) nothing will answer: the default card at once.
        if (KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0)
        {
            InitDefault(0);
            return;
        }

        // The banners may start before the device is registered: the request waits until the cloud can be used.
        cloud.SendOperationWhenPossible(EndSessionResponse.OPERATION, EndSessionResponse.RequestData(), OnReply);
    }

    public void OnReply(string reply)
    {
        if (!this.IsAlive())
        {
            return;
        }

        var response = new EndSessionResponse(reply);
        response.Log(EndSessionResponse.OPERATION);
        var cards = response.IsResultOk()
            ? EndSessionCardsLibraryAlternative.Init(response.gameIds, response.cardsInterval, response.bottomTitleText, response.topTitleText, response.cardsAmount)
            : null;
        switch (cards?.Count ?? 0)
        {
            case 0:
                InitDefault(0);
                break;
            case 1:
                InitDefault(1);
                Init(cards!);
                break;
            default:
                Init(cards!);
                break;
        }
    }

    public void Init(List<CardsModel> cards)
    {
        for (var i = 0; i < Math.Min(cards.Count, _banners.Length); i++)
        {
            if (_banners[i] is { } banner)
            {
                InitBanners(cards[i], banner, i);
            }
        }

        _isInitedDefault = false;
    }

    public void InitDefault(int index)
    {
        if (_isInitedDefault)
        {
            return;
        }

        if (index == 0)
        {
            ClearBanners(0);
        }

        if (index < _banners.Length && _banners[index] is { } banner)
        {
            ShowContainer(banner, true);
            banner.InitDefault();
        }

        _isInitedDefault = true;
    }

    public void InitBanners(CardsModel card, HubResumeGameBanner banner, int index)
    {
        if (card.data is not CrossPromotionData data)
        {
            CardsModel.LogWrongType(card.cardsModelType);
            return;
        }

        var shown = data.GetGamesToShow() ?? [];
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i] is not { } game)
            {
                Utils.SystemLogError($"gamesToShow[i] is null for i[{i}]", this);
                continue;
            }

            banner.Init(card, game.localId, index + 1);
        }
    }

    /// <summary>Hides the containers of every banner but the one at <paramref name="exclude"/>.</summary>
    public void ClearBanners(int exclude)
    {
        for (var i = 0; i < _banners.Length; i++)
        {
            if (i != exclude && _banners[i] is { } banner)
            {
                ShowContainer(banner, false);
            }
        }
    }

    private static void ShowContainer(HubResumeGameBanner banner, bool shown) => (banner.Transform.Parent?.SceneObject ?? banner.SceneObject).SetActive(shown);
}
