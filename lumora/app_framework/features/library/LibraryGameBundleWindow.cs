/*
 * Fills the page of one bundle from the current catalogue data and sends its button to the store
 * through the parental gate. Show comes first: it keeps the bundle and builds the analytics
 * context that Close and OnCTAButtonClick later use. Within Show the member icons are created
 * before ApplyIconsLayout, which picks a layout by counting them. Background, closing and the
 * start of a button press go through the LibraryPage helpers, and pictures through
 * LibraryGameWindow.ShowAtOnce.
 */
using System.Numerics;
using Engine;

using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>A bundle's page: its cover, icon, its games' icons laid out by their count, and its store page behind the gate.</summary>
public sealed class LibraryGameBundleWindow : Component
{
    public const string CONTEXT_SOURCE = "LibraryGameBundleWindow";
    public const string GAMES_TITLE_FALLBACK = "Games";

    internal LibraryVideoComponent? _videoItem;
    internal LibraryTextureComponent? _textureItem;
    internal LibraryTextureComponent? _gameBundleIcon;
    internal UiText? _buttonText;
    internal UiRect? _ctaImage;
    internal Transform? _gamesParent;
    internal UiText? _gamesTitle;
    internal IObjectTemplate? _gameItemPrefab;
    internal List<IconsLayout> _iconsLayouts = new();

    /// <summary>The bundle's name.</summary>
    internal UiText? _gameName;

    private LibraryGame? _gameBundle;
    private int _sectionId;
    private SceneObject? _bg;
    private string[] _analyticsContext = [];

    public LibraryVideoComponent? VideoItem => _videoItem;

    public LibraryGame? GameBundle => _gameBundle;

    public void Show(int gameBundleId, int sectionId, IObjectTemplate? background)
    {
        // The background is passed in and kept again, so the next Show hands over the one already
        // held. This runs before the id is checked, while the page itself is activated only for a
        // bundle id.
        _bg = LibraryPage.EnsureBackground(this, _bg, background);

        if (!LibraryGame.IsGameBundle(gameBundleId))
        {
            Utils.SystemLogError($"This is not a gameBundleId[{gameBundleId}]");
            return;
        }

        SceneObject.SetActive(true);
        var data = LibraryDataManager.Instance?.CurrentLibraryData;
        _gameBundle = data?.GetGame(gameBundleId);
        if (_gameBundle is null || data is null)
        {
            Utils.SystemLogError($"gameBundle is null for gameBundleId[{gameBundleId}]");
            return;
        }

        _sectionId = sectionId;
        if (LibraryManager.CurrentLibraryType != LibraryType.Regular)
        {
            // Another library type is only logged; the page is still filled from the regular
            // structure.
            Utils.SystemLogError($"No case found for LibraryType[{LibraryManager.CurrentLibraryType}]");
        }

        LibraryTexts.Show(_buttonText, data.regularStructure?.gameBundleWindow?.buttonTextKey);
        LibraryTexts.Show(_gameName, _gameBundle.displayNameKey, string.Empty);
        if (_gameBundleIcon is not null)
        {
            LibraryGameWindow.ShowAtOnce(_gameBundleIcon, _gameBundle.iconUrl);
        }

        if (_textureItem is not null)
        {
            LibraryGameWindow.ShowAtOnce(_textureItem, _gameBundle.coverPhotoUrl);
        }

        if (_videoItem is not null && !string.IsNullOrEmpty(_gameBundle.videoUrl))
        {
            // The cover stays up until the clip really starts, then fades and is switched off at
            // the end of the fade, so a slow or failed clip leaves the cover showing.
            _videoItem.OnVideoStartPlayingAction = () => _textureItem?.FadeOut(() => _textureItem?.SceneObject.SetActive(false));
            _videoItem.SetVideo(_gameBundle.videoUrl);
        }

        if (_gamesParent is not null)
        {
            LibraryPage.ClearChildren(_gamesParent);

            foreach (var id in _gameBundle.games)
            {
                // An id the catalogue does not know still leaves its icon object here, because
                // SetGame just returns, and that object counts towards the layout.
                _gameItemPrefab?.Instantiate(_gamesParent)?.GetComponent<LibraryGameBundleGameItem>()?.SetGame(id);
            }

            ApplyIconsLayout();
        }

        LibraryTexts.Show(_gamesTitle, GlobalLocalizationTextKeys.GAMEBUNDLEPAGE_GAMES_TITLE, GAMES_TITLE_FALLBACK);
        if (_ctaImage is not null && _buttonText is not null)
        {
            // Fitted after the label has its text, since the width is taken from it.
            Utils.FitRectTransfromWidthToText(_ctaImage, _buttonText, 100f, 650f, false);
        }

        _analyticsContext = LibraryAnalyticsHelper.CreateContext(_gameBundle, _sectionId);
        LibraryEventDataFactory.ReportWithContext(_analyticsContext, LibraryEventDataFactory.CreateGamePageOpen);
    }

    /// <summary>Places the member icons by the layout made for their count; none for the count leaves them as they stand.</summary>
    public void ApplyIconsLayout()
    {
        if (_gamesParent is null)
        {
            return;
        }

        var count = _gamesParent.ChildCount;
        // The match is exact: five icons need an entry whose amount is 5, and one for 4 or 6 is
        // not used instead.
        var layout = _iconsLayouts.Find(candidate => candidate.amount == count);
        if (layout is null)
        {
            Utils.SystemLogError($"layout is null! amount[{count}]");
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var child = _gamesParent.GetChild(i);
            // Each list is checked by itself and may be shorter than the count: with four icons
            // and three positions, the fourth keeps its position but can still get a scale and a
            // rotation.
            if (i < layout.positions.Count)
            {
                child.LocalPosition = new Vector3(layout.positions[i], 0f);
            }

            if (i < layout.scales.Count)
            {
                child.LocalScale = new Vector3(layout.scales[i]);
            }

            if (i < layout.rotations.Count)
            {
                // Layout angles are in degrees and the quaternion takes radians, so 90 becomes
                // about 1.571, turned about the Z axis.
                child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, layout.rotations[i] * MathF.PI / 180f);
            }
        }

        _gamesParent.LocalPosition = new Vector3(layout.parentPosition, 0f);
        _gamesParent.LocalScale = new Vector3(layout.parentScale);
    }

    public void Close() => LibraryPage.Close(this, _analyticsContext, _videoItem, _textureItem);

    public void OnCTAButtonClick()
    {
        if (_gameBundle is null)
        {
            Utils.SystemLogError("_gameBundle is null!");
            return;
        }

        if (!LibraryPage.BeginButtonPress(_analyticsContext, out var saved))
        {
            return;
        }

        // Held in a local because the action runs only after the gate: it opens the bundle that
        // was pressed even if Show has since changed the field.
        var bundle = _gameBundle;
        WindowManager.Instance?.OpenPerentalControlWithAction(() =>
        {
            // The context saved at the press is put back before the store opens.
            Context.Set(saved);
            bundle.OpenBundleAppStore();
        }, null, useDate: false, CONTEXT_SOURCE);
    }

    /// <summary>Where the member icons stand for one count of members.</summary>
    [Serializable]
    public sealed class IconsLayout
    {
        /// <summary>
        /// The number of icons this layout serves, compared with the child count of the icons'
        /// parent.
        /// </summary>
        public int amount;
        public List<Vector2> positions = new();
        public List<float> scales = new();
        public List<float> rotations = new();
        public Vector2 parentPosition;
        public float parentScale = 1f;
    }
}
