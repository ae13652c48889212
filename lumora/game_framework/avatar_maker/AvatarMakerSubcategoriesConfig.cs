namespace Trov.AvatarMaker;

/// <summary>The subcategories of one species' parent categories, as its menu's builder lists them.</summary>
public sealed class AvatarMakerSubcategoriesConfig : AvatarMakerSubcategoriesConfigBase
{
    /// <summary>Parent category number to its subcategories, in the order the parents were listed.</summary>
    public List<(int Parent, List<SubcategoryData> Subcategories)> _subcategoriesData = new();

    public override Dictionary<int, SubcategoryDataList> GetSubcategoriesData()
    {
        var map = new Dictionary<int, SubcategoryDataList>();
        foreach (var (parent, subcategories) in _subcategoriesData)
        {
            var list = new SubcategoryDataList();
            list.subcategoriesData.AddRange(subcategories);
            map[parent] = list;
        }

        return map;
    }
}
