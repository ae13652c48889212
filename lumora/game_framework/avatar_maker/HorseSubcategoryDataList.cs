namespace Trov.AvatarMaker;

/// <summary>The horse subcategories one parent category opens, in the order they show.</summary>
public sealed class HorseSubcategoryDataList : IAvatarMakerSubcategoryList<HorseSubcategoryData>
{
    public List<HorseSubcategoryData> horseSubcategoriesData { get; } = new();

    public List<HorseSubcategoryData> Entries => horseSubcategoriesData;
}
