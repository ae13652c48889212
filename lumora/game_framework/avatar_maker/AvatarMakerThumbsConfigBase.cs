using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// The grid's rules for a species: which thumbs a category shows, in picture order. Item categories list the
/// skeleton's skins of the category that the maker offers, their picture cut from the skeleton's atlas; size, kind,
/// breed and skin-colour categories list what the menu's builder gave them.
/// </summary>
public class AvatarMakerThumbsConfigBase : Component
{
    /// <summary>Where a run-time item's picture is filed: this, the species, "/" and the item's skin name.</summary>
    public const string THUMBS_PATH = "AvatarMaker/Thumbs/";

    private readonly Dictionary<int, List<AvatarMakerThumbData>> _fixedThumbs = new();
    private readonly Dictionary<int, List<AvatarMakerThumbData>> _cache = new();

    /// <summary>Gives <paramref name="categoryType"/> these thumbs instead of the skeleton's skins.</summary>
    public void SetFixedThumbs(int categoryType, List<AvatarMakerThumbData> thumbs) => _fixedThumbs[categoryType] = thumbs;

    public virtual void GetGridParams(int categoryType, out int constraintCount, out ThumbType thumbType)
    {
        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? SpineType.Character;
        thumbType = CategoryTypeUtils.IsCategoryTypeSkin(species, categoryType) ? ThumbType.Skin : ThumbType.Big;
        constraintCount = 3;
    }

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
