namespace Trov.AvatarMaker;

/// <summary>A species' subcategory button record: made from and read as the maker's plain subcategory data.</summary>
public interface IAvatarMakerSubcategoryRecord<TSelf>
    where TSelf : IAvatarMakerSubcategoryRecord<TSelf>
{
    static abstract TSelf From(SubcategoryData data);

    SubcategoryData ToSubcategoryData();
}
