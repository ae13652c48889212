namespace Trov.AvatarMaker;

/// <summary>The category buttons of one species, in its own records keyed by its own category enumeration.</summary>
public abstract class AvatarMakerSpeciesCategoriesConfig<TRecord> : AvatarMakerCategoriesConfigBase
    where TRecord : IAvatarMakerCategoryRecord<TRecord>
{
    public List<TRecord> _categoriesData = new();

    public override List<CategoryData> GetCategoriesData() => _categoriesData.Select(static c => c.ToCategoryData()).ToList();

    public override void SetCategoriesData(IEnumerable<CategoryData> categories)
    {
        _categoriesData.Clear();
        _categoriesData.AddRange(categories.Select(TRecord.From));
    }
}
