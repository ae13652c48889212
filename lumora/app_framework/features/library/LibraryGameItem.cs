/*
 * Binds one catalogue game, or one piece of content inside it, to a tappable picture. Init goes
 * through TryBeginInit, which stores the game, section and kind, then chooses the picture url and
 * builds the analytics context; OnClick relies on those fields, so Init must come first. A plain
 * game's tap asks LibraryManager for its page, while a content tap launches the game through
 * LibraryDataManager.OpenGame under this item's analytics context. LibraryGameContentItem derives
 * from this class and reuses TryBeginInit and OnClick.
 */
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

    private protected LibraryGame? _game;
    private protected int _sectionId;
    private protected LibraryGame.Content? _content;
    private protected bool _isContent;
    private protected string[] _analyticsContext = [];

    /// <summary>The analytics source a content tap reports to the launch.</summary>
    protected virtual string ContextSource => CONTEXT_SOURCE;

    public LibraryGame? Game => _game;

    public LibraryTextureComponent? Picture => _item;

    public string[] AnalyticsContext => _analyticsContext;

    public virtual void Init(LibraryGame? game, LibraryGame.AppearanceType appearance, bool isContent, int contentId, int sectionId)
    {
        if (!TryBeginInit(game, sectionId, isContent) || _item is null)
        {
            return;
        }

        string url;
        if (isContent)
        {
            // An unknown content id leaves null here although the game is already stored, so a
            // later tap gets as far as the content check in OnClick and stops there.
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

    /// <summary>Keeps the game, row and kind once the game and the picture component are there; logs and refuses otherwise.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(_game), nameof(_item))]
    private protected bool TryBeginInit([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] LibraryGame? game, int sectionId, bool isContent)
    {
        if (game is null)
        {
            Utils.SystemLogError("game is null!");
            return false;
        }

        // A component assigned beforehand wins; the lookup on this object happens only when none
        // is set.
        _item ??= GetComponent<LibraryTextureComponent>();
        if (_item is null)
        {
            Utils.SystemLogError("No LibraryItem found!");
            return false;
        }

        // Stored only after both checks, so a refused call keeps the earlier game, section and
        // kind.
        _game = game;
        _sectionId = sectionId;
        _isContent = isContent;
        return true;
    }

    public override void OnClick()
    {
        if (_game is null)
        {
            Utils.SystemLogError("game is null!");
            return;
        }

        var manager = LibraryManager.Instance;
        // A tap during a scroll is dropped. With no manager the comparison is false and the tap
        // goes on, but the sound and page calls then do nothing.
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
        // The context is switched for the click event and the launch, so both ways out below, the
        // missing library and the launch callback, must put the saved one back.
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
            // A launch that did not open, for the very game named in the main settings, leads to
            // the hub's home instead. Missing settings count as id 0.
            if (!opened && gameId == (SettingsManager.Instance?.MainSettings.gameId ?? 0))
            {
                HubCanvas.Instance?.GoHome();
            }
        }, ContextSource);
    }
}
