using Engine;
using Trov.Avatars.Categories;

namespace Trov.Level;

/// <summary>One category's makeup: the skin put there and the colour, or two-colour gradient, it is painted with.</summary>
public sealed class LevelCharacterMakeupData
{
    public CharacterCategoryType CategoryType;
    public string SkinName = string.Empty;
    public Color Color = Color.White;
    public bool IsGradient;
    public Color SecondColor = Color.White;
}
