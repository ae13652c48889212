namespace KelmCore;

/// <summary>Build tools name a category by its store identifier; nothing calls this while the game runs.</summary>
public static class IOSAppCategoryExtensionMethods
{
    public const string CATEGORY_PREFIX = "public.app-category.";

    /// <summary>"public.app-category." and the member's name in lower case with hyphens; an unknown value counts as <see cref="IOSAppCategory.Weather"/>.</summary>
    public static string Name(this IOSAppCategory category)
    {
        var known = Enum.IsDefined(category) ? category : IOSAppCategory.Weather;
        return CATEGORY_PREFIX + known.ToString().ToLowerInvariant().Replace('_', '-');
    }
}
