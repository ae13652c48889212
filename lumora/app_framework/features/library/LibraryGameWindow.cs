/*
 * Fills the page of one game from the current catalogue data, with its button, icon and badges set
 * by whether the game is installed, coming soon or new. Show must run first: it stores the game
 * and the analytics context that OnCTAButtonClick and Close use. The button goes to the hub's home
 * for the game named in the main settings, and otherwise hands over to
 * LibraryDataManager.OpenGame. ShowAtOnce is shared with the bundle page and its icons, and
 * BuildSkills rebuilds the skill row on each successful Show.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// A game's page: its cover (its clip over it once that plays), icon, badges, skills, description and a button that
/// plays it, or installs it through its store page behind the grown-ups' gate.
/// </summary>
public sealed class LibraryGameWindow : Component
{
    public const string CONTEXT_SOURCE = "LibraryGameWindow";
    // Our button's label stands in its middle, so both icons stand in the margin left of it.
    public static readonly Vector2 PlayIconPosition = new(30f, 2.5f);
    public static readonly Vector2 DownloadIconPosition = new(30f, 2.5f);

    internal LibraryVideoComponent? _videoItem;
    internal LibraryTextureComponent? _textureItem;
    internal LibraryTextureComponent? _gameIcon;
    internal SceneObject? _newBadge;
    internal UiText? _newBadgeText;
    internal SceneObject? _top10Badge;
    internal UiText? _top10BadgeText;
    internal UiText? _buttonText;
    internal UiImage? _buttonIcon;
    internal UiRect? _ctaImage;
    internal Transform? _skillsParent;
    internal IObjectTemplate? _skillItemPrefab;
    internal IObjectTemplate? _skillDotPrefab;
    internal UiText? _description;

    /// <summary>The game's name, so a child who reads sees which game the page is of.</summary>
    internal UiText? _gameName;
    internal Sprite? _downloadIcon;
    internal Sprite? _playIcon;

    private LibraryGame? _game;
    private SceneObject? _bg;
    private string[] _analyticsContext = [];

    public LibraryVideoComponent? VideoItem => _videoItem;

    public LibraryGame? Game => _game;

    public Transform? SkillsParent => _skillsParent;

    public void Show(int gameId, int sectionId, IObjectTemplate? background)
    {
        // Done before the lookup, as is the activation below, so an unknown id leaves the page
        // open with its background while the rest of Show is skipped.
        _bg = LibraryPage.EnsureBackground(this, _bg, background);

        SceneObject.SetActive(true);
        var data = LibraryDataManager.Instance?.CurrentLibraryData;
        _game = data?.GetGame(gameId);
        if (_game is null || data is null)
        {
            Utils.SystemLogError($"game is null for gameId[{gameId}]");
            return;
        }

        var installed = LibraryUtils.IsGameInstalled(_game.id);
        var window = data.regularStructure?.gameWindow;
        string? key;
        if (LibraryManager.CurrentLibraryType == LibraryType.Regular)
        {
            // Installed is asked first, so a game on the device offers play even when the
            // catalogue marks it as coming soon; only then does coming soon win over the install
            // label.
            key = installed ? window?.buttonPlayTextKey : _game.IsComingSoon() ? GlobalLocalizationTextKeys.COMING_SOON_CTA : window?.buttonTextKey;
        }
        else
        {
            Utils.SystemLogError($"No case found for LibraryType[{LibraryManager.CurrentLibraryType}]");
            key = window?.buttonTextKey;
        }

        if (_buttonIcon is not null)
        {
            _buttonIcon.Sprite = installed ? _playIcon : _downloadIcon;
            _buttonIcon.Rect.AnchoredPosition = installed ? PlayIconPosition : DownloadIconPosition;
            // The icon shows only when it has a sprite and the button can act on it: a coming-soon
            // game that is not installed has a label and no icon.
            _buttonIcon.SceneObject.SetActive(_buttonIcon.Sprite is not null && (installed || !_game.IsComingSoon()));
        }

        LibraryTexts.Show(_buttonText, key);
        // The badges are handled inside this check, so without an icon component they are left as
        // they were.
        if (_gameIcon is not null)
        {
            ShowAtOnce(_gameIcon, _game.roundUrl);
            _newBadge?.SetActive(_game.isNew);
            if (_game.isNew && _newBadgeText is not null)
            {
                LibraryTexts.Show(_newBadgeText, GlobalLocalizationTextKeys.BADGE_NEW);
                // Upper-cased after Show has put the localized word in, by the rules of the
                // current culture.
                _newBadgeText.Text = _newBadgeText.Text.ToUpper(System.Globalization.CultureInfo.CurrentCulture);
            }

            // Membership comes from the sections the game is listed in; a missing structure gives
            // null, which compares as false and hides the badge.
            var top = data.regularStructure?.GetGameSectionTypes(_game.id).Contains(LibrarySection.Type.Top10) == true;
            _top10Badge?.SetActive(top);
            if (_top10BadgeText is not null)
            {
                _top10BadgeText.Text = LibraryGameBadge.TOP10_TEXT;
            }
        }

        if (_textureItem is not null)
        {
            ShowAtOnce(_textureItem, _game.coverPhotoUrl);
        }

        if (_videoItem is not null && !string.IsNullOrEmpty(_game.videoUrl))
        {
            // The cover gives way only when the clip begins to play, fading first and being
            // switched off after; without a clip url it simply stays.
            _videoItem.OnVideoStartPlayingAction = () => _textureItem?.FadeOut(() => _textureItem?.SceneObject.SetActive(false));
            _videoItem.OnVideoLoopPointReachedAction = null;
            _videoItem.SetVideo(_game.videoUrl);
        }

        LibraryTexts.Show(_gameName, _game.displayNameKey, string.Empty);
        BuildSkills(_game.skills);
        if (_description is not null)
        {
            // The description serves both as the text key and as its own fallback, so text that is
            // not a known key is shown as written. A blank one clears what the previous game left.
            _description.Text = string.IsNullOrWhiteSpace(_game.description) ? string.Empty : LibraryTexts.Get(_game.description, _game.description);
        }

        if (_ctaImage is not null && _buttonText is not null)
        {
            // Comes after the label and the icon's visibility are settled, as both go into the
            // fitting.
            LibraryPage.FitButtonToLabel(_ctaImage, _buttonText, _buttonIcon?.SceneObject);
        }

        _analyticsContext = LibraryAnalyticsHelper.CreateContext(_game, sectionId);
        LibraryEventDataFactory.ReportWithContext(_analyticsContext, LibraryEventDataFactory.CreateGamePageOpen);
    }

    public void Close() => LibraryPage.Close(this, _analyticsContext, _videoItem, _textureItem);

    public void OnCTAButtonClick()
    {
        if (_game is null)
        {
            Utils.SystemLogError("_game is null!");
            return;
        }

        // A false result ends the press here; otherwise saved holds the context that each path
        // below has to put back.
        if (!LibraryPage.BeginButtonPress(_analyticsContext, out var saved))
        {
            return;
        }

        // The game named in the main settings is not launched: the context is restored and the hub
        // goes home.
        if (_game.id == (SettingsManager.Instance?.MainSettings.gameId ?? 0))
        {
            Context.Set(saved);
            HubCanvas.Instance?.GoHome();
            return;
        }

        if (LibraryDataManager.Instance is not { } library)
        {
            Context.Set(saved);
            return;
        }

        // The result is ignored on purpose of the context alone: it is restored whether or not the
        // game opened.
        library.OpenGame(_game.id, true, null, _ => Context.Set(saved), CONTEXT_SOURCE);
    }

    /// <summary>A picture shown at once: made visible, its old picture let go and the new one loaded.</summary>
    internal static void ShowAtOnce(LibraryTextureComponent picture, string url)
    {
        picture.ResetAppearanceIfNeeded();
        picture.ReleaseTextureIfNeeded();
        // Checked after the release, so an empty url still lets go of the previous game's picture.
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        picture.SetTexture(url);
        picture.LoadTextureIfNeeded();
    }

    private void BuildSkills(List<int> skills)
    {
        if (_skillsParent is null)
        {
            return;
        }

        LibraryPage.ClearChildren(_skillsParent);

        // A separator between two skills, by place: a skill named twice still gets its own.
        for (var i = 0; i < skills.Count; i++)
        {
            // The cast does not check the number, so a value outside the enum reaches SetSkillType
            // as it is.
            _skillItemPrefab?.Instantiate(_skillsParent)?.GetComponent<LibrarySkillItem>()?.SetSkillType((GameSkillType)skills[i]);
            // No separator follows the last skill: three skills give three items and two
            // separators, one skill gives none.
            if (i < skills.Count - 1)
            {
                _skillDotPrefab?.Instantiate(_skillsParent);
            }
        }
    }
}
