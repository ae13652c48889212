namespace Trov.AvatarMaker;

/// <summary>The baby subcategories one parent category opens, in the order they show.</summary>
public sealed class BabySubcategoryDataList : IAvatarMakerSubcategoryList<BabySubcategoryData>
{
    public List<BabySubcategoryData> babySubcategoriesData { get; } = new();

    public List<BabySubcategoryData> Entries => babySubcategoriesData;
}
