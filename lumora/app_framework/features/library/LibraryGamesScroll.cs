/*
 * Builds one library row from a LibrarySection: Init settles the order of the games, creates an
 * item and a badge for each, then sets rank numbers, icon, title and the header and footer strips.
 * It writes the settled order back into the section. Strip and icon pictures arrive later through
 * callbacks of LibraryManager.AssignTextureToImage. CorrectContentWidth, FixWidthIfScaled and
 * ReverseDrawingOrder are separate steps for the caller; they change the row relative to its
 * present state, so repeating one changes it again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// One row of the library: a title (with the row's icon), and a sideways scroll of its games in the catalogue's
/// order (or drawn anew when the row sorts), badges and rank numbers on them.
/// </summary>
public sealed class LibraryGamesScroll : Component
{
    /// <summary>
    /// How far left the title moves to take the place of a missing icon.
    /// </summary>
    public const float TITLE_SHIFT_WITHOUT_ICON = 104.5f;
    public const string TOP10_TITLE_FALLBACK = "Top 10";

    /// <summary>Where the featured game goes when it stands among a row's first four, right below the featured section.</summary>
    private const int FEATURED_MOVED_TO = 6;

    internal UiScrollView? _scrollRect;
    internal IObjectTemplate? _itemPrefab;
    internal UiImage? _icon;
    internal UiText? _title;
    internal LibraryGame.AppearanceType _appearance;

    /// <summary>Room left after a row's last game once its layout is frozen.</summary>
    private const float CONTENT_END_ROOM = 20f;

    private LibrarySection? _section;
    private IObjectTemplate? _headerOrFooterImagePrefab;

    public LibraryGame.AppearanceType SectionAppearanceType => _appearance;

    public LibrarySection? Section => _section;

    public UiRect? ItemsContent => _scrollRect?.Content;

    public void Init(LibrarySection section, LibraryManager manager, IObjectTemplate? headerOrFooterImagePrefab = null)
    {
        _section = section;
        _headerOrFooterImagePrefab = headerOrFooterImagePrefab;
        _appearance = section.GetGamesAppearanceType();
        var data = LibraryDataManager.Instance?.CurrentLibraryData;
        var library = LibraryDataManager.Instance;
        var isContent = section.GetSectionType() == LibrarySection.Type.Content;
        if (section.GetSortTypes().Count > 0)
        {
            // The sorted list replaces the section's own, so other readers of this section see the
            // new order too.
            section.games = LibraryUtils.SortGameIds(section.games, section.GetSortTypes());
        }

        // The row right below the featured game does not show it again among its first places.
        if (LibraryManager.CurrentLibraryType == LibraryType.Regular && Transform.GetSiblingIndex() == 1 && section.GetSectionType() != LibrarySection.Type.Top10 &&
            manager.GetCurrentlyShownFeaturedGame() is { } featured)
        {
            // The sibling test above reads the row's index before this row adds its own strips.
            // Running this again is harmless: a game already moved is past the fourth place or
            // last in its short row.
            section.games = MoveFeaturedBack(section.games, featured.id);
        }

        var content = ItemsContent;
        // By now the section, its appearance and its order are already stored; only the building
        // of items, title and strips is skipped.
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
                    var item = _itemPrefab.Instantiate(content.Transform);
                    // The specialised content item is looked for first because it is also a
                    // LibraryGameItem; a template with only the plain item gets the general Init
                    // below.
                    if (item?.GetComponent<LibraryGameContentItem>() is { } contentItem)
                    {
                        contentItem.Init(game, entry.id, section.id);
                    }
                    else
                    {
                        item?.GetComponent<LibraryGameItem>()?.Init(game, _appearance, true, entry.id, section.id);
                    }

                    item?.GetComponentInChildren<LibraryGameBadge>()?.Init(game);
                }
            }
        }
        else
        {
            // Ids unknown to the catalogue drop out as nulls, and bundles already installed are
            // left out. The sort is stable, so bundles move to the front and the rest keep their
            // order: 5, bundle 9, 7 becomes 9, 5, 7.
            var games = section.games.Select(id => data.GetGame(id)).OfType<LibraryGame>()
                .Where(game => !(game.IsGameBundle() && library?.IsGameBundleInstalled(game.id) == true))
                .OrderBy(game => game.IsGameBundle() ? 0 : 1).ToList();
            foreach (var game in games)
            {
                var item = _itemPrefab.Instantiate(content.Transform);
                // The -1 is a filler: LibraryGameItem.Init reads the content id only for content.
                item?.GetComponent<LibraryGameItem>()?.Init(game, _appearance, false, -1, section.id);
                item?.GetComponentInChildren<LibraryGameBadge>()?.Init(game);
            }
        }

        if (LibraryGame.IsNumbered(_appearance))
        {
            // Runs once all items stand in the row, so each number component is found in a single
            // pass.
            foreach (var number in content.SceneObject.GetComponentsInChildren<LibraryNumberedComponent>())
            {
                number.SetProperNumber();
            }
        }

        InitIcon(section, manager);
        InitTitle(section, data);
        // The header goes first and pushes the row down by one; the footer call then reads the
        // row's index afresh. A row at 2 ends at 3, between its header at 2 and its footer at 4.
        SetHedderOrFooter(section.id, _headerOrFooterImagePrefab, section.headerUrl, section.headerTileUrl, true);
        SetHedderOrFooter(section.id, _headerOrFooterImagePrefab, section.footerUrl, section.footerTileUrl, false);
        FitToScreen();
    }

    /// <summary>
    /// A strip right above (header) or below the row: the picture of <paramref name="imageUrl"/> in its middle with the
    /// tile of <paramref name="tileUrl"/> repeated at its sides, or the tile alone repeated along it.
    /// </summary>
    public void SetHedderOrFooter(int sectionId, IObjectTemplate? stripPrefab, string? imageUrl, string? tileUrl, bool header)
    {
        var hasImage = !string.IsNullOrEmpty(imageUrl);
        var hasTile = !string.IsNullOrEmpty(tileUrl);
        if ((!hasImage && !hasTile) || stripPrefab is null || Transform.Parent is not { } parent || LibraryManager.Instance is not { } manager)
        {
            return;
        }

        // Taking the row's own index puts the strip above it, one more puts it below.
        var index = Transform.GetSiblingIndex() + (header ? 0 : 1);
        var strip = stripPrefab.Instantiate(parent)?.GetComponent<LibraryHeaderOrFooterImage>();
        if (strip is null)
        {
            Utils.SystemLogError($"LibraryGamesScroll: the strip template has no LibraryHeaderOrFooterImage! section.Id[{sectionId}]");
            return;
        }

        strip.Transform.SetSiblingIndex(index);
        var place = header ? "header" : "footer";
        var extra = manager.ExtraHeaderOrFooterRightPadding;
        if (strip.CenterImage is not { } center)
        {
            return;
        }

        if (!hasImage)
        {
            // With a tile alone the centre image carries the whole pattern, so the side images are
            // switched off.
            HideSides(strip);
            manager.AssignTextureToImage(center, tileUrl!, success =>
            {
                if (!success)
                {
                    Utils.SystemLogError($"LibraryGamesScroll {place} Error info: section.Id[{sectionId}] section.tilledImageUrl[{tileUrl}]");
                    return;
                }

                // The picture may arrive after the row or the strip has been destroyed, so both
                // are checked before being touched.
                if (this.IsAlive() && strip.IsAlive())
                {
                    Repeat(center);
                    strip.SetCenterImage(strip, true, extra);
                }
            });
            return;
        }

        manager.AssignTextureToImage(center, imageUrl!, success =>
        {
            if (!success)
            {
                Utils.SystemLogError($"LibraryGamesScroll {place} Error info: section.Id[{sectionId}] section.imageUrl[{imageUrl}]");
                return;
            }

            if (!this.IsAlive() || !strip.IsAlive())
            {
                return;
            }

            // The sides are loaded only after the centre has succeeded; if the centre fails, no
            // tile is requested.
            strip.SetCenterImage(strip, false, extra);
            if (!hasTile || strip.LeftImage is not { } left || strip.RightImage is not { } right)
            {
                // Without a tile, or without both side images, neither side is shown, so the strip
                // is never tiled on one side only.
                HideSides(strip);
                return;
            }

            LoadSide(manager, left, tileUrl!, sectionId, place, () => strip.SetLeftImage(strip));
            LoadSide(manager, right, tileUrl!, sectionId, place, () => strip.SetRightImage(strip, extra));
        });
    }

    /// <summary>Applies the row's per-screen scale where the row carries one.</summary>
    public void FitToScreen() => GetComponent<AFCLibrarySectionScaleToScreen>()?.Apply();

    /// <summary>Once the layout is frozen: the row's games reach past the viewport's end by a little room, so the last one scrolls fully in.</summary>
    public void CorrectContentWidth()
    {
        if (_scrollRect?.Viewport is not { } viewport || ItemsContent is not { } content || GetComponent<UiRect>() is not { } own)
        {
            return;
        }

        // The viewport's width is taken as scaled: 1000 at scale 1.2 in a row 1100 wide gives 1200
        // - 1100 + 20 = 120. It is added to the present size, so each call widens the content
        // again.
        var grow = (viewport.Width * viewport.Transform.LocalScale.X) - own.Width + CONTENT_END_ROOM;
        content.SizeDelta += new Vector2(grow, 0f);
    }

    /// <summary>A viewport scaled sideways keeps its right edge on the row's: it moves in by what the scale added.</summary>
    public void FixWidthIfScaled()
    {
        if (_scrollRect?.Viewport is not { } viewport)
        {
            return;
        }

        var scale = viewport.Transform.LocalScale.X;
        // A scale within 0.0001 of 1 needs no correction, and zero or less is refused because the
        // scale is a divisor below.
        if (MathF.Abs(scale - 1f) < 1e-4f || scale <= 0f)
        {
            return;
        }

        var width = viewport.Width;
        // The excess is divided by the scale because the offset is itself scaled: width 1000 at
        // 1.25 exceeds by 250, so 200 comes off, and the remaining 800 is drawn 1000 wide. The
        // scale stays, so a second call would take off more.
        viewport.OffsetMax -= new Vector2(((scale * width) - width) / scale, 0f);
    }

    private void LoadSide(LibraryManager manager, UiTextureImage side, string tileUrl, int sectionId, string place, Action onShown)
    {
        manager.AssignTextureToImage(side, tileUrl, success =>
        {
            if (!success)
            {
                Utils.SystemLogError($"LibraryGamesScroll {place} Error info: section.Id[{sectionId}] section.tilledImageUrl[{tileUrl}]");
                return;
            }

            if (this.IsAlive() && side.IsAlive())
            {
                // Repeat mode is set before the side is made visible and the strip is told to
                // place it.
                Repeat(side);
                side.Color = Color.White;
                onShown();
            }
        });
    }

    private static void Repeat(UiTextureImage image)
    {
        if (image.Texture is { } texture)
        {
            // The mode belongs to the texture, not to the image, so it holds wherever this same
            // texture object is drawn.
            texture.Wrap = TextureWrap.Repeat;
        }
    }

    private static void HideSides(LibraryHeaderOrFooterImage strip)
    {
        strip.LeftImage?.SceneObject.SetActive(false);
        strip.RightImage?.SceneObject.SetActive(false);
    }

    /// <summary>The featured game moved from the first four places to the seventh, or to the end of a short row.</summary>
    public static List<int> MoveFeaturedBack(List<int> games, int featuredId)
    {
        var at = games.IndexOf(featuredId);
        // A game that is missing (index -1) or already in fifth place or later needs no move, and
        // the same list comes back, not a copy.
        if (at is < 0 or > 3)
        {
            return games;
        }

        // Works on a copy, so the list passed in keeps its order.
        var moved = new List<int>(games);
        moved.RemoveAt(at);
        // The count is taken after the removal. Of ten games, nine remain and the featured one
        // goes in at index 6, the seventh place; of five, four remain and it is added at the end.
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

        // The children are listed before any move, because each move shifts the indexes.
        var children = Enumerable.Range(0, content.Transform.ChildCount).Select(i => content.Transform.GetChild(i)).ToList();
        foreach (var child in children)
        {
            // Putting each in front of those before it reverses the order: A, B, C goes through B,
            // A, C to C, B, A. A second call would turn it back.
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
                // Subtracted from the present position, so each Init without an icon moves the
                // title further left.
                title.AnchoredPosition -= new Vector2(TITLE_SHIFT_WITHOUT_ICON, 0f);
            }

            return;
        }

        // Starts transparent so that no empty image shows while loading; FadeIconIn runs only on
        // success, and a failed load leaves it unseen.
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

        // Without a country name the title is shown with no name filled in, and the codes are
        // logged.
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
            // Set after Show, which puts in the text without the country. A text such as "Top 10
            // in {0}" with Norway becomes "Top 10 in Norway"; one without the placeholder stays as
            // it is.
            _title.Text = format.Contains("{0}", StringComparison.Ordinal) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, data.countryLocalizedName) : format;
        }
    }
}
