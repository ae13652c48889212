using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.Ui;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// The grid's rules for a species: which thumbs a category shows, in picture order. Item categories list the
/// skeleton's skins of the category that the maker offers, their picture cut from the skeleton's atlas; size, kind,
/// breed and skin-colour categories list what the menu's builder gave them. Each species has its own config, with
/// its grid table and, for people, the new one-pieces' marks.
/// </summary>
public abstract class AvatarMakerThumbsConfigBase : Component
{
    /// <summary>Where a run-time item's picture is filed: this, the species, "/" and the item's skin name.</summary>
    public const string THUMBS_PATH = "AvatarMaker/Thumbs/";

    private readonly Dictionary<int, List<AvatarMakerThumbData>> _fixedThumbs = new();
    private readonly Dictionary<int, List<AvatarMakerThumbData>> _cache = new();

    /// <summary>Gives <paramref name="categoryType"/> these thumbs instead of the skeleton's skins.</summary>
    public void SetFixedThumbs(int categoryType, List<AvatarMakerThumbData> thumbs) => _fixedThumbs[categoryType] = thumbs;

    public const float SCROLL_SECONDS = 0.25f;

    /// <summary>The species whose grid this is.</summary>
    public abstract SpineType Species { get; }

    /// <summary>Parent categories drawn as small thumbs, three to a row.</summary>
    protected virtual string[] SmallCategories => [];

    /// <summary>Parent categories drawn as colour swatches, three to a row.</summary>
    protected virtual string[] SkinCategories => [];

    /// <summary>
    /// The grid's layout for a category: small thumbs (padding 10, spacing 5) and skin swatches (padding 16, spacing
    /// 10) three to a row, every other category as big thumbs (padding 10, spacing 10) two to a row.
    /// </summary>
    public void GetGridParams(int categoryType, out int padding, out float spacing, out int constraintCount, out ThumbType thumbType)
    {
        var parent = CategoryTypeUtils.GetCategoryTypeName(Species, CategoryTypeUtils.GetParentCategoryType(Species, categoryType));
        thumbType = SkinCategories.Contains(parent, StringComparer.Ordinal) ? ThumbType.Skin
            : SmallCategories.Contains(parent, StringComparer.Ordinal) ? ThumbType.Small
            : ThumbType.Big;
        (padding, spacing, constraintCount) = thumbType switch
        {
            ThumbType.Skin => (16, 10f, 3),
            ThumbType.Small => (10, 5f, 3),
            _ => (10, 10f, 2),
        };
    }

    /// <summary>Marks the thumbs of items new to the child; the shown thumbs, in grid order. None by default.</summary>
    public virtual void SetNewThumbs(IReadOnlyList<AvatarMakerThumb> thumbs)
    {
    }

    /// <summary>True when this config moved the grid itself, so the place the child left it at is not restored.</summary>
    public virtual bool TryAlternateHandleScrollerPosition(int categoryType, UiScrollView? scrollView) => false;

    /// <summary>A tap on a thumb marked new records its category as tried, so its marks do not come back.</summary>
    public virtual void OnThumbClick(AvatarMakerThumb thumb)
    {
        if (thumb.IsNew && SpecialInteractions() is { } interactions)
        {
            interactions.SetSpecialInteractionPerformed(thumb.CategoryType);
        }
    }

    protected static AvatarMakerMenuSpecialInteractionsManagerBase? SpecialInteractions() => AvatarMakerManager.Instance?.Menu?.SpecialInteractionsManager;

    // Down to the grid's end in a quarter second, as the first look at new items at its bottom.
    protected static void ScrollToBottom(UiScrollView scrollView)
    {
        scrollView.VerticalNormalizedPosition = 1f;
        Tweens.Value(scrollView, 1f, 0f, value => scrollView.VerticalNormalizedPosition = value, SCROLL_SECONDS).WithEase(Ease.OutExpo);
    }

    protected override void OnCreate() => AvatarMakerThumb.OnThumbClickAction += OnThumbClick;

    protected override void OnDestroy() => AvatarMakerThumb.OnThumbClickAction -= OnThumbClick;

    public virtual List<AvatarMakerThumbData> GetThumbsData(int categoryType, SpineType species, RigData? skeleton)
    {
        if (_fixedThumbs.TryGetValue(categoryType, out var fixedThumbs))
        {
            return fixedThumbs;
        }

        if (_cache.TryGetValue(categoryType, out var cached))
        {
            return cached;
        }

        var thumbs = new List<AvatarMakerThumbData>();
        var prefix = CategoryTypeUtils.GetCategoryTypeName(species, categoryType) + "/";
        if (skeleton is not null)
        {
            thumbs.AddRange(skeleton.Skins
                .Where(skin => skin.Name.StartsWith(prefix, StringComparison.Ordinal) && !skin.Name.EndsWith("-p", StringComparison.Ordinal)
                    && !AvatarSpineDataManager.IsMakerExcludedSkin(species, skin.Name))
                .OrderBy(skin => PictureNumber(skin.Name, prefix.Length))
                .ThenBy(skin => skin.Name, StringComparer.Ordinal)
                .Select(skin => new AvatarMakerThumbData(skin.Name, Picture(skin), null, [])));

            // Items built at run time from their own textures follow the skeleton's, with the pictures filed for them.
            foreach (var name in SUTSkinsDataMap.GetSkins().Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && !skeleton.TryGetSkin(n, out _)))
            {
                var picturePath = THUMBS_PATH + species + "/" + name;
                thumbs.Add(new AvatarMakerThumbData(name, Engine.Resources.Resources.Exists(picturePath) ? Engine.Resources.Resources.Load<Sprite>(picturePath) : null, null, []));
            }
        }

        _cache[categoryType] = thumbs;
        return thumbs;
    }

    /// <summary>The thumb's picture: the biggest piece the skin draws, cut from its atlas.</summary>
    public static Sprite? Picture(RigSkin skin) => skin.Attachments
        .Select(entry => entry.Attachment)
        .OfType<RigTexturedAttachment>()
        .Where(attachment => attachment.Region is not null)
        .OrderByDescending(attachment => attachment.Region!.Width * attachment.Region.Height)
        .FirstOrDefault()?.Region!.ToSprite();

    // "Shirt_Casual/12_Color" is picture 12; names without a number come last.
    private static int PictureNumber(string name, int start)
    {
        var end = start;
        while (end < name.Length && char.IsAsciiDigit(name[end]))
        {
            end++;
        }

        return end > start && int.TryParse(name.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : int.MaxValue;
    }
}
