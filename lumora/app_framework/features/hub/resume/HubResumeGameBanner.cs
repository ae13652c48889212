/*
 * Shows one banner in either of two states, a promoted game or a default library card, and acts on
 * a tap according to that state. The controller calls SetController first, because Init and
 * InitDefault take the download or play mark from it. Both pass the picture's address to Load,
 * which remembers it in _imageUrl. OnDisable gives the texture back and OnEnable loads it again
 * from that address, so a hidden banner need not hold its picture.
 */
using Engine;
using Engine.Ui;
using KelmCore.MediaGeneric;

namespace KelmCore;

/// <summary>
/// One banner of the hub's resume row: a promoted game's picture with a download mark (tapping it opens the game, or
/// its store page behind the gate), or a default card of a random library game with a play mark, which opens the library.
/// </summary>
public sealed class HubResumeGameBanner : ButtonBase
{
    public const float FADE_SECONDS = 0.3f;
    public const string OPEN_GAME_CONTEXT = "HubResumeGameBanner";

    internal UiImage? _icon;
    internal TextureComponent? _textureComponent;

    private CardsModel? _cardsModel;
    private int _localId;
    /// <summary>
    /// Counted from 1: the controller passes its index plus 1, and the click event reports this
    /// number.
    /// </summary>
    private int _bunnerPosition;
    private bool _isDefaultCard;
    private HubResumeBannersController? _controller;
    private string _imageUrl = string.Empty;

    public bool IsDefaultCard => _isDefaultCard;

    public string ImageUrl => _imageUrl;

    public int Position => _bunnerPosition;

    public CardsModel? Model => _cardsModel;

    public void SetController(HubResumeBannersController controller) => _controller = controller;

    public void Init(CardsModel card, int localId, int bunnerPosition)
    {
        (_cardsModel, _localId, _bunnerPosition) = (card, localId, bunnerPosition);
        _isDefaultCard = false;
        // FindGame reads the fields assigned above, so they must be set first. When no game
        // matches, the earlier picture and mark stay.
        if (FindGame() is not { } game)
        {
            return;
        }

        Load(Utils.IsPortrait() ? game.assets.snapshotCardCoverPhoto : game.assets.snapshotCardRegularPhoto);
        SetIcon(_controller?.DownloadSprite);
    }

    public void InitDefault()
    {
        // Any earlier card model stays in place; this flag alone makes a tap open the library.
        _isDefaultCard = true;
        var games = LibraryDataManager.Instance?.CurrentLibraryData?.games.Where(g => g is not null && !g.IsGameBundle()).ToList() ?? [];
        // Next gives an index from 0 to Count - 1, so an empty list has to be skipped; the picture
        // is then left as it was and only the mark is set.
        if (games.Count > 0)
        {
            var game = games[Random.Shared.Next(games.Count)];
            Load(Utils.IsPortrait() ? game.coverPhotoUrl : game.regularUrl);
        }

        SetIcon(_controller?.PlaySprite);
    }

    protected override void OnStart()
    {
        // Its size is its slot's, which the hub's layout sets for the screen's shape.
        _textureComponent ??= GetComponent<TextureComponent>();
    }

    protected override void OnEnable()
    {
        // Empty until Init or InitDefault has supplied an address, so the first enabling may have
        // nothing to load.
        if (_imageUrl.Length > 0)
        {
            _textureComponent?.LoadTexture(_imageUrl, FADE_SECONDS);
        }
    }

    protected override void OnDisable()
    {
        if (EngineLifecycleListener.IsApplicationQuitting || _textureComponent?.TextureName is not { } name)
        {
            return;
        }

        // The image lets go of its sprite before the reference count drops, as the texture may
        // leave memory in the calls that follow.
        if (_textureComponent.TextureImage is { } image)
        {
            image.Sprite = null;
        }

        LibraryManager.DecrementTextureOutsideOfSceneRefCount(name);
        LibraryManager.RemoveOutsideTextureFromMemoryIfNeeded(name);
    }

    public override void OnClick()
    {
        if (_isDefaultCard)
        {
            if (HubCanvas.Instance is { } hub)
            {
                hub.GoLibrary();
            }
            else
            {
                // With no hub canvas, OpenLibrary shows the no-library notice instead of switching
                // tabs.
                LibraryButton.OpenLibrary();
            }

            return;
        }

        if (_cardsModel is null)
        {
            Utils.SystemLogError("_cardsModel == null", this);
            return;
        }

        if (_cardsModel.data is not CrossPromotionData)
        {
            CardsModel.LogWrongType(_cardsModel.cardsModelType);
            return;
        }

        if (FindGame() is not { } game || LibraryDataManager.Instance is not { } library)
        {
            return;
        }

        // The game is found by its localId, but the event, the installed check and the opening all
        // use its gameId.
        HubEventDataFactory.CreateBannerClick(game.gameId, _bunnerPosition, library.IsGameInstalled(game.gameId));
        library.OpenGame(game.gameId, true, null, null, OPEN_GAME_CONTEXT);
    }

    private CrossPromotionData.Game? FindGame()
    {
        var game = (_cardsModel?.data as CrossPromotionData)?.games?.FirstOrDefault(g => g is not null && g.localId == _localId);
        if (game is null)
        {
            Utils.SystemLogError($"game is null for localId[{_localId}]", this);
        }

        return game;
    }

    /// <summary>
    /// The address is kept even if no texture component is found, so a later OnEnable can still
    /// load it; null is kept as empty.
    /// </summary>
    private void Load(string? url)
    {
        _imageUrl = url ?? string.Empty;
        (_textureComponent ??= GetComponent<TextureComponent>())?.LoadTexture(url, FADE_SECONDS);
    }

    private void SetIcon(Engine.Rendering.Sprite? sprite)
    {
        if (_icon is not null && sprite is not null)
        {
            _icon.Sprite = sprite;
        }
    }
}
