/*
 * Draws an outfit and puts it on through a skins manager or, for clothes, a clothing handler.
 * RandomizeSkins stores both targets, rolls one-piece against shirt and bottom, and passes the
 * remaining categories to Dress in list order. Dress takes the forced skin or draws a candidate,
 * and TryDrawColors picks a colour pair for a colourable one. A skin set by
 * ForceItemForNextCharacter waits in two fields until Dress reaches its category. Palettes and
 * colour limits are keyed by parent category, while the outfit list and the forced skin use the
 * category itself.
 */
using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>
/// Dresses a person in a random outfit: half of the time a one-piece, else a shirt and a bottom, one random skin of
/// each listed category, colourable skins in random colours of their palette. One skin may be forced once.
/// </summary>
public class LevelSkinsRandomizer : Component
{
    public const string FORCED_SKIN_ERROR = "No category for the forced skin!";

    /// <summary>Dressed in this order.</summary>
    public readonly List<(CharacterCategoryType Category, RandomSkinsList List)> _skinsByCategoryType = new();
    public readonly Dictionary<CharacterCategoryType, MakeupBoothColorsList> _colorsByCategoryType = new();
    public readonly Dictionary<CharacterCategoryType, SpecificColorsIndexBySkinNameList> _specificColorsIndexesByType = new();

    private ZankSpineSkinsManagerBase? _skinsManager;
    private LevelAvatarClothingHandler? _clothingHandler;
    /// <summary>
    /// Any value but None means a forced skin is waiting; it is set and cleared together with
    /// _forcedSkinName.
    /// </summary>
    private CharacterCategoryType _forcedCategory;
    private string _forcedSkinName = string.Empty;

    /// <summary>
    /// An avatar that has no clothing handler gets its clothes as plain skins from the skins
    /// manager.
    /// </summary>
    public void RandomizeSkins(ILevelAvatar avatar) =>
        RandomizeSkins(avatar.GetSkinsManager(), (avatar as ILevelHasClothingHandler)?.GetLevelAvatarClothingHandler());

    /// <summary>Dresses these skins; with a clothing handler the clothing categories are worn as clothes.</summary>
    public void RandomizeSkins(ZankSpineSkinsManagerBase? skinsManager, LevelAvatarClothingHandler? clothingHandler)
    {
        if (skinsManager is null)
        {
            TrovUtils.LogErrorWithInfo("No skins to dress!", this);
            return;
        }

        _skinsManager = skinsManager;
        _clothingHandler = clothingHandler;
        var onePiece = TrovUtils.GetRandomNumberInRange(0, 2) == 0;
        foreach (var (category, list) in _skinsByCategoryType)
        {
            var parent = category.GetParentCategory();
            // The one-piece roll skips categories under Shirt and Bottom, the other roll skips
            // those under Onepiece, so the two kinds are not drawn together. Categories with
            // another parent are dressed on both rolls.
            if (onePiece ? parent is CharacterCategoryType.Shirt or CharacterCategoryType.Bottom : parent == CharacterCategoryType.Onepiece)
            {
                continue;
            }

            Dress(category, list);
        }
    }

    public void ForceItemForNextCharacter(string skinName)
    {
        var name = LevelClothingUtils.GetSkinNameFromSpriteName(SpineType.Character, skinName);
        // An unknown name leaves an earlier forced skin waiting; a known one replaces it.
        if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, name, out var category))
        {
            TrovUtils.LogErrorWithInfo(FORCED_SKIN_ERROR + " skinName[" + skinName + "]", this);
            return;
        }

        _forcedCategory = (CharacterCategoryType)category;
        _forcedSkinName = name;
    }

    /// <summary>"Category/name" for a drawn candidate; a trailing run of '-' and 'p' after "-p" is dropped.</summary>
    public static string FullSkinName(CharacterCategoryType category, string candidate)
    {
        // "hat-p" becomes "hat", while "hat-pink" contains "-p" but ends in "k" and stays whole. A
        // name without "-p", such as "cap", keeps its final "p".
        var name = candidate.Contains("-p", StringComparison.Ordinal) ? candidate.TrimEnd('-', 'p') : candidate;
        return category + "/" + name;
    }

    private void Dress(CharacterCategoryType category, RandomSkinsList list)
    {
        string skinName;
        // Tested before the list, so a forced skin is worn even where the category has no
        // candidates. It is cleared at once, so it is used a single time.
        if (_forcedCategory != CharacterCategoryType.None && category == _forcedCategory)
        {
            skinName = _forcedSkinName;
            _forcedCategory = CharacterCategoryType.None;
            _forcedSkinName = string.Empty;
        }
        else if (list.skinNames.Count == 0)
        {
            // Without candidates the present skin stays and is just repainted. The palette is
            // looked for first because TryDrawColors logs an error when there is none.
            if (_colorsByCategoryType.ContainsKey(category.GetParentCategory()))
            {
                Recolor(category, null);
            }

            return;
        }
        else
        {
            skinName = FullSkinName(category, list.skinNames[TrovUtils.GetRandomNumberInRange(0, list.skinNames.Count)]);
        }

        var colorable = ZankSpineSkinsManagerBase.IsColorable(skinName);
        if (category.GetLevelClothingType() != CharacterClothingType.None && _clothingHandler is { } clothing)
        {
            // The colours travel with the piece here. A skin that is not colourable, or whose draw
            // fails, is put on with the default pair.
            clothing.PutClothing((int)category, skinName, 0, colorable && TryDrawColors(category, skinName, out var pair) ? pair : default, true);
            return;
        }

        // The skin goes on before the colour draw, so a failed draw still leaves it worn.
        _skinsManager!.AddSkin((int)category, skinName);
        if (colorable)
        {
            Recolor(category, skinName);
        }
    }

    private void Recolor(CharacterCategoryType category, string? skinName)
    {
        if (TryDrawColors(category, skinName, out var pair))
        {
            _skinsManager!.ColorSkin((int)category, pair.First, pair.Second);
        }
    }

    private bool TryDrawColors(CharacterCategoryType category, string? skinName, out (Color First, Color Second) pair)
    {
        pair = default;
        var parent = category.GetParentCategory();
        if (!_colorsByCategoryType.TryGetValue(parent, out var list) || list.AvatarMakerColors is not { Count: > 0 } palette)
        {
            TrovUtils.LogErrorWithInfo("No palette for category[" + parent + "]!", this);
            return false;
        }

        // Limits are found by full name: indexes [1, 3] allow swatch 1 or 3. With no skin name, no
        // match or no indexes, the draw below uses the whole palette.
        var specific = skinName is null || !_specificColorsIndexesByType.TryGetValue(parent, out var lists)
            ? null
            : lists.skinNames.Find(s => s._skinName == skinName);
        var index = specific is { _indexes.Length: > 0 }
            ? specific._indexes[TrovUtils.GetRandomNumberInRange(0, specific._indexes.Length)]
            : TrovUtils.GetRandomNumberInRange(0, palette.Count);
        // Catches a listed index beyond the palette: with 4 swatches 0 to 3 are valid, so 4 is
        // logged and no colour is drawn.
        if (index < 0 || index >= palette.Count)
        {
            TrovUtils.LogErrorWithInfo("Bad colour index[" + index + "]!", this);
            return false;
        }

        pair = (palette[index].FirstColor, palette[index].SecondColor);
        return true;
    }
}
