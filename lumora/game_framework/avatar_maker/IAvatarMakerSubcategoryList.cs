namespace Trov.AvatarMaker;

/// <summary>A species' list of the subcategories one parent category opens, in the order they show.</summary>
public interface IAvatarMakerSubcategoryList<TRecord>
{
    List<TRecord> Entries { get; }
}
