using Engine;

namespace Trov.AvatarMaker;

/// <summary>Per parent category, the subcategories its strip shows; it sits beside the categories manager.</summary>
public abstract class AvatarMakerSubcategoriesConfigBase : Component
{
    public abstract Dictionary<int, SubcategoryDataList> GetSubcategoriesData();

    /// <summary>Sets what <paramref name="parent"/> opens, in order, as the menu's builder lists it.</summary>
    public abstract void SetSubcategoriesData(int parent, IEnumerable<SubcategoryData> subcategories);
}
