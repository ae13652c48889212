using Engine;

namespace Trov.AvatarMaker;

/// <summary>A species' palettes by parent category; it sits beside the colours manager.</summary>
public abstract class AvatarMakerColorsConfigBase : Component
{
    /// <summary>A new map holding the same palettes, keyed by category number in the species' order.</summary>
    public abstract Dictionary<int, ZankSpineColorsList> GetColorLists();

    /// <summary>Sets the palette of <paramref name="categoryType"/>, as the menu's builder lists it.</summary>
    public abstract void SetColorList(int categoryType, ZankSpineColorsList colors);
}
