namespace Trov.AvatarMaker;

/// <summary>The cat subcategories one parent category opens, in the order they show.</summary>
public sealed class CatSubcategoryDataList : IAvatarMakerSubcategoryList<CatSubcategoryData>
{
    public List<CatSubcategoryData> catSubcategoriesData { get; } = new();

    public List<CatSubcategoryData> Entries => catSubcategoriesData;
}
