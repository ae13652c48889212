using Engine.Rendering;

namespace Trov.AvatarMaker;

/// <summary>A button of the subcategory strip: its category number and its picture.</summary>
public sealed record SubcategoryData(int categoryType, Sprite? sprite);
