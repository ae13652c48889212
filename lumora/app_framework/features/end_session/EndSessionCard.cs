/*
 * Shows one cover picture and decides what a tap on it opens. Init, InitNextGame and InitDefault
 * each set the state for one kind of card and load its picture through Load. OnClick tests the
 * default flag first, then the next-game flag, and only then the model, so a flag once set wins
 * over a model. For a promoted game, Init and OnClick both find it through FindGame by _localId.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore.MediaGeneric;
using KelmCore.SnapshotAnalytics;

namespace KelmCore;

/// <summary>
/// One big picture card of the end-of-session screen: a promoted game (tapping it opens the game, or its store page
/// behind the gate), the next game the cloud picked, or the default card of the library's featured game, which opens
/// the library.
/// </summary>
public sealed class EndSessionCard : ButtonBase
{
    public const float FADE_SECONDS = 0.3f;
    public const string OPEN_NEXT_GAME_EVENT = "OpenNextGamePopup";
    public const string OPEN_GAME_CONTEXT = "EndSessionCard";
    public static readonly Vector2 CardSize = new(970f, 545.309f);
    /// <summary>
    /// CardSize times 1.05 on both sides: 970 becomes about 1018.5, which keeps the picture's
    /// proportions.
    /// </summary>
    public static readonly Vector2 VeryTallCardSize = new(1018.49994f, 572.57446f);

    internal TextureComponent? _textureComponent;
    internal int _localId;
    internal int _scrollPosition;

    private CardsModel? _cardsModel;
    private bool _isDefaultCard;
    private bool _isNextGameCard;

    public int LocalId => _localId;

    public int ScrollPosition => _scrollPosition;

    public CardsModel? Model => _cardsModel;

    public bool IsDefaultCard => _isDefaultCard;

    public bool IsNextGameCard => _isNextGameCard;

    public string[]? NextGameAnalyticsContext { get; set; }

    /// <summary>What the card does when tapped, after its own work; the window it stands in closes, say.</summary>
    public Action? OnOpened { get; set; }

    protected override void OnStart()
    {
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.SizeDelta = Utils.GetScreenType() == ScreenType.VeryTall ? VeryTallCardSize : CardSize;
        }
    }

    public void Init(CardsModel model, int localId, int scrollPosition)
    {
        (_cardsModel, _localId, _scrollPosition) = (model, localId, scrollPosition);
        // The model is stored before this check, so a card with other data has no picture, and a
        // tap on it logs the type again and opens nothing.
        if (model.data is not CrossPromotionData data)
        {
            CardsModel.LogWrongType(model.cardsModelType);
            return;
        }

        if (FindGame(data) is { } game)
        {
            Load(game.assets.snapshotCardCoverPhoto);
        }
    }

    public void InitNextGame(string coverPhotoUrl)
    {
        _isNextGameCard = true;
        Load(coverPhotoUrl);
    }

    public void InitDefault()
    {
        _isDefaultCard = true;
        // Without library data or a featured game the card gets no picture, but a tap still opens
        // the library.
        if (LibraryDataManager.Instance?.CurrentLibraryData?.GetFeaturedGame() is { } featured)
        {
            Load(featured.coverPhotoUrl);
        }
    }

    public override void OnClick()
    {
        if (_isDefaultCard)
        {
            OnOpened?.Invoke();
            if (HubCanvas.Instance is { } hub)
            {
                hub.GoLibrary();
            }
            else
            {
                LibraryButton.OpenLibrary();
            }

            return;
        }

        if (_isNextGameCard)
        {
            var earlier = Context.Current;
            // Set before the event is raised so that it is in place while the event is handled.
            // The earlier context is put back only when TryCallEvent gives false; after a
            // successful call the new one stays.
            Context.Set(NextGameAnalyticsContext);
            if (!AFCGlobalEventCaller.TryCallEvent(OPEN_NEXT_GAME_EVENT))
            {
                Context.Set(earlier);
                Utils.SystemLogError("No event found!", this);
            }

            return;
        }

        if (_cardsModel is null)
        {
            Utils.SystemLogError("_cardsModel == null", this);
            return;
        }

        if (_cardsModel.data is not CrossPromotionData data)
        {
            CardsModel.LogWrongType(_cardsModel.cardsModelType);
            return;
        }

        if (FindGame(data) is not { } game || LibraryDataManager.Instance is not { } library)
        {
            return;
        }

        // Reported before the game is opened, with the installed state as it is at the tap.
        SnapshotEventDataFactory.CreateBannerClick(game.gameId, _scrollPosition, library.IsGameInstalled(game.gameId));
        OnOpened?.Invoke();
        library.OpenGame(game.gameId, true, null, null, OPEN_GAME_CONTEXT);
    }

    private CrossPromotionData.Game? FindGame(CrossPromotionData data)
    {
        // Matches the game's own localId, not its place in the array; null entries are skipped and
        // the first match wins.
        var game = data.games?.FirstOrDefault(g => g is not null && g.localId == _localId);
        if (game is null)
        {
            Utils.SystemLogError($"game is null for localId[{_localId}]", this);
        }

        return game;
    }

    private void Load(string? url)
    {
        var textures = _textureComponent ??= GetComponent<TextureComponent>();
        // An object without a TextureComponent loads nothing, and no error is logged here.
        textures?.LoadTexture(url, FADE_SECONDS);
    }
}
