using System.Numerics;
using Engine;

using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// One row of the library: a title (with the row's icon), and a sideways scroll of its games in the catalogue's
/// order (or drawn anew when the row sorts), badges and rank numbers on them.
/// </summary>
public sealed class LibraryGamesScroll : Component
{
    public const float TITLE_SHIFT_WITHOUT_ICON = 104.5f;
    public const string TOP10_TITLE_FALLBACK = "Top 10";

    /// <summary>Where the featured game goes when it stands among a row's first four, right below the featured section.</summary>
    private const int FEATURED_MOVED_TO = 6;

    internal UiScrollView? _scrollRect;
    internal IObjectTemplate? _itemPrefab;
    internal UiImage? _icon;
    internal UiText? _title;
    internal LibraryGame.AppearanceType _appearance;

    private LibrarySection? _section;

    public LibraryGame.AppearanceType SectionAppearanceType => _appearance;

    public LibrarySection? Section => _section;

    public UiRect? ItemsContent => _scrollRect?.Content;

    public void Init(LibrarySection section, LibraryManager manager)
    {
        _section = section;
        _appearance = section.GetGamesAppearanceType();
        var data = LibraryDataManager.Instance?.CurrentLibraryData;
        var library = LibraryDataManager.Instance;
        var isContent = section.GetSectionType() == LibrarySection.Type.Content;
        if (section.GetSortTypes().Count > 0)
        {
            section.games = LibraryUtils.SortGameIds(section.games, section.GetSortTypes());
        }

        // The row right below the featured game does not show it again among its first places.
        if (LibraryManager.CurrentLibraryType == LibraryType.Regular && Transform.GetSiblingIndex() == 1 && section.GetSectionType() != LibrarySection.Type.Top10 &&
            manager.GetCurrentlyShownFeaturedGame() is { } featured)
        {
            section.games = MoveFeaturedBack(section.games, featured.id);
        }

        var content = ItemsContent;
        if (content is null || _itemPrefab is null || data is null)
        {
            return;
        }

        if (isContent)
        {
            foreach (var entry in section.content)
            {
                if (data.GetGame(entry.gameId) is { } game)
                {
                    _itemPrefab.Instantiate(content.Transform)?.GetComponent<LibraryGameItem>()?.Init(game, _appearance, true, entry.id, section.id);
                }
            }
        }
        else
        {
            var games = section.games.Select(id => data.GetGame(id)).OfType<LibraryGame>()
                .Where(game => !(game.IsGameBundle() && library?.IsGameBundleInstalled(game.id) == true))
                .OrderBy(game => game.IsGameBundle() ? 0 : 1).ToList();
            foreach (var game in games)
            {
                var item = _itemPrefab.Instantiate(content.Transform);
                item?.GetComponent<LibraryGameItem>()?.Init(game, _appearance, false, -1, section.id);
                item?.GetComponentInChildren<LibraryGameBadge>()?.Init(game);
            }
        }

        if (LibraryGame.IsNumbered(_appearance))
        {
            foreach (var number in content.SceneObject.GetComponentsInChildren<LibraryNumberedComponent>())
            {
                number.SetProperNumber();
            }
        }

        InitIcon(section, manager);
        InitTitle(section, data);
    }

    /// <summary>The featured game moved from the first four places to the seventh, or to the end of a short row.</summary>
    public static List<int> MoveFeaturedBack(List<int> games, int featuredId)
    {
        var at = games.IndexOf(featuredId);
        if (at is < 0 or > 3)
        {
            return games;
        }

        var moved = new List<int>(games);
        moved.RemoveAt(at);
        if (moved.Count < FEATURED_MOVED_TO)
        {
            moved.Add(featuredId);
        }
        else
        {
            moved.Insert(FEATURED_MOVED_TO, featuredId);
        }

        return moved;
    }

    /// <summary>Each rank number is drawn over the game after it: the row's items draw last to first, keeping their places.</summary>
    public void ReverseDrawingOrder()
    {
        if (ItemsContent is not { } content)
        {
            return;
        }

        var children = Enumerable.Range(0, content.Transform.ChildCount).Select(i => content.Transform.GetChild(i)).ToList();
        foreach (var child in children)
        {
            child.SetSiblingIndex(0);
        }
    }

    public void FadeIconIn()
    {
        if (_icon is not null)
        {
            Tweens.Alpha(_icon, 1f, LibraryTextureComponent.FADE_SECONDS);
        }
    }

    private void InitIcon(LibrarySection section, LibraryManager manager)
    {
        if (string.IsNullOrEmpty(section.iconUrl) || _icon is null)
        {
            _icon?.SceneObject.SetActive(false);
            if (_title?.SceneObject.GetComponent<UiRect>() is { } title)
            {
                title.AnchoredPosition -= new Vector2(TITLE_SHIFT_WITHOUT_ICON, 0f);
            }

            return;
        }

        _icon.Color = new Color(1f, 1f, 1f, 0f);
        manager.AssignTextureToImage(_icon, section.iconUrl, success =>
        {
            if (!success)
            {
                Utils.SystemLogError($"LibraryGamesScroll icon Error info: section.Id[{section.id}] section.iconUrl[{section.iconUrl}]");
                return;
            }

            FadeIconIn();
        });
    }

    private void InitTitle(LibrarySection section, LibraryData data)
    {
        if (section.GetSectionType() != LibrarySection.Type.Top10)
        {
            LibraryTexts.Show(_title, section.titleTextKey);
            return;
        }

        if (string.IsNullOrEmpty(data.countryLocalizedName))
        {
            Utils.SystemLog($"Failed to get native country name! languageCode[{data.languageCode}] countryCode[{data.countryCode}]");
            LibraryTexts.Show(_title, section.titleTextKey, TOP10_TITLE_FALLBACK);
            return;
        }

        var format = LibraryTexts.Get(section.titleTextKey, TOP10_TITLE_FALLBACK);
        if (_title is not null)
        {
            LibraryTexts.Show(_title, section.titleTextKey, TOP10_TITLE_FALLBACK);
            _title.Text = format.Contains("{0}", StringComparison.Ordinal) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, data.countryLocalizedName) : format;
        }
    }
}
