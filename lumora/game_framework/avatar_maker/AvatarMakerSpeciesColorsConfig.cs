namespace Trov.AvatarMaker;

/// <summary>One species' palettes, keyed by its own category enumeration in the order they were set.</summary>
public abstract class AvatarMakerSpeciesColorsConfig<TCategory> : AvatarMakerColorsConfigBase
    where TCategory : struct, Enum
{
    public Dictionary<TCategory, ZankSpineColorsList> _colorsByCategoryType = new();

    public override Dictionary<int, ZankSpineColorsList> GetColorLists() =>
        _colorsByCategoryType.ToDictionary(static p => Convert.ToInt32(p.Key, System.Globalization.CultureInfo.InvariantCulture), static p => p.Value);

    public override void SetColorList(int categoryType, ZankSpineColorsList colors) =>
        _colorsByCategoryType[(TCategory)Enum.ToObject(typeof(TCategory), categoryType)] = colors;
}
