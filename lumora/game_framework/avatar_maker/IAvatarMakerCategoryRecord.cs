namespace Trov.AvatarMaker;

/// <summary>A species' category button record: made from and read as the maker's plain category data.</summary>
public interface IAvatarMakerCategoryRecord<TSelf>
    where TSelf : IAvatarMakerCategoryRecord<TSelf>
{
    static abstract TSelf From(CategoryData data);

    CategoryData ToCategoryData();
}
