namespace Trov.LevelMaker;

/// <summary>Flat pieces (rugs, pictures) drawn behind standing furniture.</summary>
public abstract class LevelMakerFlatItemBase : LevelMakerItemWithArea
{
    public const int FLAT_SORTING_ORDER = -2;

    public override int GetDefaultSortingOrder() => FLAT_SORTING_ORDER;
}
