/*
 * Keeps subcategory lists under typed enum keys and translates them to and from the int-keyed,
 * species-neutral shape of the base class. SetSubcategoriesData converts each entry through
 * TRecord.From, and GetSubcategoriesData converts it back with ToSubcategoryData. Setting a parent
 * a second time replaces its whole list.
 */
namespace Trov.AvatarMaker;

/// <summary>
/// One species' subcategories per parent category, keyed by its own category enumeration, the parents in the order
/// they were set.
/// </summary>
public abstract class AvatarMakerSpeciesSubcategoriesConfig<TCategory, TList, TRecord> : AvatarMakerSubcategoriesConfigBase
    where TCategory : struct, Enum
    where TList : IAvatarMakerSubcategoryList<TRecord>, new()
    where TRecord : IAvatarMakerSubcategoryRecord<TRecord>
{
    public Dictionary<TCategory, TList> _subcategoriesData = new();

    public override Dictionary<int, SubcategoryDataList> GetSubcategoriesData()
    {
        var map = new Dictionary<int, SubcategoryDataList>();
        foreach (var (parent, list) in _subcategoriesData)
        {
            // A new list is filled on each call, so adding to or removing from the result leaves
            // the stored entries alone.
            var copy = new SubcategoryDataList();
            copy.subcategoriesData.AddRange(list.Entries.Select(static e => e.ToSubcategoryData()));
            map[Convert.ToInt32(parent, System.Globalization.CultureInfo.InvariantCulture)] = copy;
        }

        return map;
    }

    public override void SetSubcategoriesData(int parent, IEnumerable<SubcategoryData> subcategories)
    {
        var list = new TList();
        list.Entries.AddRange(subcategories.Select(TRecord.From));
        // Enum.ToObject does not check for a named member, so an unknown parent number is stored,
        // not rejected.
        _subcategoriesData[(TCategory)Enum.ToObject(typeof(TCategory), parent)] = list;
    }
}
