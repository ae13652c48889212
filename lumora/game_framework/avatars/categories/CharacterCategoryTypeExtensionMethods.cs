/*
 * Folds a person's categories into parents and answers the other rules from that or from literal
 * lists. GetParentCategory is the base: subcategory tests, run-time keys and materials build on
 * it. Sister lookups search one shared table of groups and copy what they find. Jacket_Jobs (35)
 * stands outside the jackets except for colours.
 */
namespace Trov.Avatars.Categories;

/// <summary>The rules of a person's skin categories.</summary>
public static class CharacterCategoryTypeExtensionMethods
{
    /// <summary>
    /// The members of a group must share one parent, because the lookups read it from the first
    /// member only. The arrays are shared, so methods must hand out copies.
    /// </summary>
    private static readonly int[][] s_sisterGroups = [[14, 15, 16, 17], [27, 28, 29, 31], [33, 34, 36], [42, 43, 44], [46, 47, 48, 49]];

    /// <summary>
    /// Feet (5) and the jobs jacket (35) are left out and so are their own parents.
    /// </summary>
    public static CharacterCategoryType GetParentCategory(this CharacterCategoryType c) => (int)c switch
    {
        2 or 3 or 4 or 6 or 7 or 8 or 9 or 55 or 56 => CharacterCategoryType.Accessories,
        >= 14 and <= 17 => CharacterCategoryType.Bottom,
        23 or 24 or 25 => CharacterCategoryType.Hair,
        27 or 28 or 29 or 31 => CharacterCategoryType.Hat,
        33 or 34 or 36 => CharacterCategoryType.Jacket,
        38 or 39 => CharacterCategoryType.Legs,
        >= 42 and <= 44 => CharacterCategoryType.Onepiece,
        >= 46 and <= 49 => CharacterCategoryType.Shirt,
        >= 59 and <= 62 => CharacterCategoryType.Item,
        _ => c,
    };

    /// <summary>The category a skin's colours are remembered under; a jobs jacket shares the jackets' colours.</summary>
    public static CharacterCategoryType GetParentColorCategory(this CharacterCategoryType c) => (int)c switch
    {
        >= 14 and <= 17 => CharacterCategoryType.Bottom,
        27 or 28 or 29 or 31 => CharacterCategoryType.Hat,
        >= 33 and <= 36 => CharacterCategoryType.Jacket,
        >= 42 and <= 44 => CharacterCategoryType.Onepiece,
        >= 46 and <= 49 => CharacterCategoryType.Shirt,
        _ => c,
    };

    public static bool IsSubcategory(this CharacterCategoryType c) => c.GetParentCategory() != c;

    /// <summary>
    /// These are exactly the numbers that GetParentCategory folds others into; extend both
    /// together.
    /// </summary>
    public static bool IsParentCategory(this CharacterCategoryType c) => (int)c is 1 or 13 or 22 or 26 or 32 or 37 or 41 or 45 or 58;

    /// <summary>
    /// Having a parent is not enough: glasses and back hair have one but belong to no sister group,
    /// so they answer false.
    /// </summary>
    public static bool IsSisterCategoriesUnderSameSlot(this CharacterCategoryType c) => FindGroup(c) is not null;

    /// <summary>The other members of the category's sister group (a new list); empty outside the five groups.</summary>
    public static List<int> GetSisterCategories(this CharacterCategoryType c, bool excludeSelfFromList)
    {
        var group = FindGroup(c);
        var result = group is null ? new List<int>() : new List<int>(group);
        if (excludeSelfFromList)
        {
            // Removes by value, not by index: 28 leaves 27, 29 and 31.
            result.Remove((int)c);
        }

        return result;
    }

    /// <summary>The sister group with its parent first, for the parent or any member (a new list).</summary>
    public static List<int> GetParentAndSisterCategories(this CharacterCategoryType c, bool excludeSelfFromList)
    {
        // A parent is in no group itself, so the second search goes through its first child: 26
        // leads to 27 and its group. For 35 or 1 both searches fail and the list stays empty.
        var group = FindGroup(c) ?? FindGroup(FirstChild(c));
        var result = new List<int>();
        if (group is not null)
        {
            result.Add((int)((CharacterCategoryType)group[0]).GetParentCategory());
            result.AddRange(group);
        }

        if (excludeSelfFromList)
        {
            // Drops whichever was asked for, parent or member: 26 leaves 27, 28, 29 and 31.
            result.Remove((int)c);
        }

        return result;
    }

    public static bool ShouldUseSUTSystem(this CharacterCategoryType c)
    {
        // These are named one by one because their parents do not qualify as a whole: back hair
        // (23) passes, while front hair (25) does not.
        if ((int)c is 3 or 4 or 6 or 7 or 8 or 9 or 18 or 20 or 21 or 23 or 40 or 55 or 56)
        {
            return true;
        }

        var parent = (int)c.GetParentCategory();
        // The whole "or" list belongs to the pattern on parent, so 27 passes through 26, and 24
        // fails through 22.
        return c != CharacterCategoryType.Jacket_Jobs && parent is 13 or 26 or 32 or 37 or 41 or 45;
    }

    /// <summary>
    /// Accessories, shoes and socks keep separate keys, so shoes (38) stay 38 while a casual shirt
    /// (46) is filed under 45.
    /// </summary>
    public static CharacterCategoryType GetSUTSystemCategoryKey(this CharacterCategoryType c) =>
        (int)c is (>= 2 and <= 9) or 38 or 39 or 55 or 56 ? c : c.GetParentCategory();

    /// <summary>
    /// Only the subcategories of bottoms, onepieces and shirts are barred; their parents 13, 41 and
    /// 45 answer true.
    /// </summary>
    public static bool IsDeletable(this CharacterCategoryType c) =>
        (int)c is not ((>= 14 and <= 17) or 19 or 40 or (>= 42 and <= 44) or (>= 46 and <= 49) or 50 or 54);

    public static bool IsChangeable(this CharacterCategoryType c) => (int)c is not (0 or (>= 50 and <= 54));

    public static bool IsCategoryTypeBodyCategory(this CharacterCategoryType c) => (int)c is 50 or 51 or 52;

    /// <summary>
    /// The order in each list is the order returned, and each call builds a new list.
    /// </summary>
    public static List<int> GetHiddenCategories(this CharacterCategoryType c) => (int)c switch
    {
        2 => [55, 3, 4],
        6 => [7, 8, 9, 56],
        11 => [12],
        20 => [21],
        _ => [],
    };

    public static SkinMaterialConfig GetMaterialConfig(this CharacterCategoryType c, string? skinName, bool isColorable)
    {
        // A match on the skin's name wins over the category's rule, so this must come first.
        if (CharacterSkinMaterialConfigs.TryGetMaterialConfig(skinName, out var config))
        {
            return config;
        }

        // Using the parent gives back, facial and front hair the one arm for 22. isColorable
        // matters only for cheeks, complexion and mouth.
        return (int)c.GetParentCategory() switch
        {
            18 => new SkinMaterialConfig(true, CharacterSkinMaterialConfigs.EyebrowsRotation(), WembSpriteColorType.Overlay),
            19 => SkinMaterialConfig.Gradient(WembSpriteColorType.Multiply, useRotation: true),
            20 or 21 or 40 => SkinMaterialConfig.Plain(isColorable ? WembSpriteColorType.Overlay : WembSpriteColorType.Multiply),
            22 => SkinMaterialConfig.Gradient(WembSpriteColorType.Overlay),
            _ => SkinMaterialConfig.Plain(WembSpriteColorType.Multiply),
        };
    }

    /// <summary>
    /// Gives null when no group holds the number; groups do not overlap, so the first hit is the
    /// only one.
    /// </summary>
    private static int[]? FindGroup(CharacterCategoryType c) => Array.Find(s_sisterGroups, g => Array.IndexOf(g, (int)c) >= 0);

    /// <summary>
    /// Returns the parent itself when no group belongs to it, which makes the caller's next
    /// FindGroup give null.
    /// </summary>
    private static CharacterCategoryType FirstChild(CharacterCategoryType parent) =>
        Array.Find(s_sisterGroups, g => (int)((CharacterCategoryType)g[0]).GetParentCategory() == (int)parent) is { } group
            ? (CharacterCategoryType)group[0]
            : parent;
}
