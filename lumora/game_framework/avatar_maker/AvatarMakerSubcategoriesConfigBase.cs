using Engine;

namespace Trov.AvatarMaker;

/// <summary>Per parent category, the subcategories its strip shows; it sits beside the categories manager.</summary>
public abstract class AvatarMakerSubcategoriesConfigBase : Component
{
    public abstract Dictionary<int, SubcategoryDataList> GetSubcategoriesData();
}
