namespace Trov.AvatarMaker;

/// <summary>The character subcategories one parent category opens, in the order they show.</summary>
public sealed class CharacterSubcategoryDataList : IAvatarMakerSubcategoryList<CharacterSubcategoryData>
{
    public List<CharacterSubcategoryData> characterSubcategoriesData { get; } = new();

    public List<CharacterSubcategoryData> Entries => characterSubcategoriesData;
}
