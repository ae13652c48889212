using Engine;

namespace Trov.AvatarMaker;

/// <summary>A species' palettes by parent category, set by the menu's builder.</summary>
public class AvatarMakerColorsConfigBase : Component
{
    public Dictionary<int, ZankSpineColorsList> _colorsByCategoryType = new();

    /// <summary>A new map holding the same palettes, keyed by category number.</summary>
    public virtual Dictionary<int, ZankSpineColorsList> GetColorLists() => new(_colorsByCategoryType);
}
