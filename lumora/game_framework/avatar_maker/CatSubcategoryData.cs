using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A cat subcategory button: its category and its picture (the dog's subcategories use these too, their numbers the dog's categories).</summary>
public sealed record CatSubcategoryData(CatCategoryType CategoryType, Sprite? Sprite) : IAvatarMakerSubcategoryRecord<CatSubcategoryData>
{
    public static CatSubcategoryData From(SubcategoryData data) => new((CatCategoryType)data.categoryType, data.sprite);

    public SubcategoryData ToSubcategoryData() => new((int)CategoryType, Sprite);
}
