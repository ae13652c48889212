using Engine.Rendering;

namespace Trov.AvatarMaker;

/// <summary>A category button of the maker's column: its category number and its two faces.</summary>
public sealed record CategoryData(int categoryType, Sprite? unpressedSprite, Sprite? pressedSprite);
