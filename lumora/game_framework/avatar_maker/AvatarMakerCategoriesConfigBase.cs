using Engine;

namespace Trov.AvatarMaker;

/// <summary>The category buttons a species' menu shows, in order; it sits beside the categories manager.</summary>
public abstract class AvatarMakerCategoriesConfigBase : Component
{
    public abstract List<CategoryData> GetCategoriesData();

    /// <summary>Replaces the buttons with <paramref name="categories"/>, as the menu's builder lists them.</summary>
    public abstract void SetCategoriesData(IEnumerable<CategoryData> categories);
}
