namespace Trov.AvatarMaker;

/// <summary>The category buttons of one species' menu, as its menu's builder lists them.</summary>
public sealed class AvatarMakerCategoriesConfig : AvatarMakerCategoriesConfigBase
{
    public List<CategoryData> _categoriesData = new();

    public override List<CategoryData> GetCategoriesData() => new(_categoriesData);
}
