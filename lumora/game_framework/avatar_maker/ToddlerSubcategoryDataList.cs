namespace Trov.AvatarMaker;

/// <summary>The toddler subcategories one parent category opens, in the order they show.</summary>
public sealed class ToddlerSubcategoryDataList : IAvatarMakerSubcategoryList<ToddlerSubcategoryData>
{
    public List<ToddlerSubcategoryData> toddlerSubcategoriesData { get; } = new();

    public List<ToddlerSubcategoryData> Entries => toddlerSubcategoriesData;
}
