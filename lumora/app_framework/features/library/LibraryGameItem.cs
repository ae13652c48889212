using Engine;

namespace KelmCore;

/// <summary>
/// A game in a row: its picture for the row's appearance; a tap opens its page, or, for a thing inside a game,
/// opens the game at it (its store page behind the gate when it is not on the device).
/// </summary>
public class LibraryGameItem : ButtonBase
{
    public const string CONTEXT_SOURCE = "LibraryGameItem";

    internal SceneObject? _shadow;
    internal LibraryTextureComponent? _item;

    private LibraryGame? _game;
    private int _sectionId;
    private LibraryGame.Content? _content;
    private bool _isContent;
    private string[] _analyticsContext = [];

    public LibraryGame? Game => _game;

    public LibraryTextureComponent? Picture => _item;

    public string[] AnalyticsContext => _analyticsContext;

    public virtual void Init(LibraryGame? game, LibraryGame.AppearanceType appearance, bool isContent, int contentId, int sectionId)
    {
        if (game is null)
        {
            Utils.SystemLogError("game is null!");
            return;
        }

        _item ??= GetComponent<LibraryTextureComponent>();
        if (_item is null)
        {
            Utils.SystemLogError("No LibraryItem found!");
            return;
        }

        _game = game;
        _sectionId = sectionId;
        _isContent = isContent;
        string url;
        if (isContent)
        {
            _content = game.GetConent(contentId);
            if (_content is null)
            {
                Utils.SystemLogError("No Content found!");
                return;
            }

            url = game.GetContentScrollItemTextureUrl(appearance, _content);
        }
        else
        {
            url = game.GetScrollItemTextureUrl(appearance);
            if (game.IsGameBundle())
            {
                _shadow?.SetActive(false);
            }
        }

        if (!string.IsNullOrEmpty(url))
        {
            _item.SetTexture(url);
        }

        _analyticsContext = LibraryAnalyticsHelper.CreateContext(game, sectionId);
    }

    public override void OnClick()
    {
        if (_game is null)
        {
            Utils.SystemLogError("game is null!");
            return;
        }

        var manager = LibraryManager.Instance;
        if (manager?.IsScrolling == true)
        {
            return;
        }

        if (!_isContent)
        {
            manager?.PlaySound(LibraryManager.CLICK_SOUND);
            manager?.ShowGameWindow(_game.id, _sectionId);
            return;
        }

        if (_content is null)
        {
            Utils.SystemLogError("No Content found!");
            return;
        }

        manager?.PlaySound(LibraryManager.CLICK_SOUND);
        var saved = Context.Current;
        Context.Set(_analyticsContext);
        LibraryEventDataFactory.CreateGameContentItemCTAClick();
        var gameId = _game.id;
        if (LibraryDataManager.Instance is not { } library)
        {
            Context.Set(saved);
            return;
        }

        library.OpenGame(gameId, true, _content.appContentData, opened =>
        {
            Context.Set(saved);
            if (!opened && gameId == (SettingsManager.Instance?.MainSettings.gameId ?? 0))
            {
                HubCanvas.Instance?.GoHome();
            }
        }, CONTEXT_SOURCE);
    }
}
