using Engine;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>
/// The texture packs each category offers, in order; every configuration of a category lists the group
/// "Group_P_" + category + "Pack_" + pack first. Content fills it.
/// </summary>
public static class LevelMakerCCTexturePacks
{
    private static readonly RunLocal<Dictionary<CustomizationCategoryType, List<string>>> s_packs = new(static () => []);

    public static void Set(CustomizationCategoryType category, params string[] packs) => s_packs.Value[category] = [.. packs];

    public static IReadOnlyList<string> Get(CustomizationCategoryType category) =>
        s_packs.ValueIfMade is { } packs && packs.TryGetValue(category, out var list) ? list : [];

    public static string GroupName(CustomizationCategoryType category, string pack) => $"Group_P_{category}Pack_{pack}";
}
