namespace Trov.AvatarMaker;

/// <summary>The subcategories a parent category opens in the strip, in the order they show.</summary>
public sealed class SubcategoryDataList
{
    public List<SubcategoryData> subcategoriesData { get; } = new();
}
