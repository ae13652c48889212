using Engine.Rendering;

namespace Trov.LevelMaker.Customization;

/// <summary>The picture of one category's button in the customization menu.</summary>
public sealed class CustomizationCategoryData
{
    public CustomizationCategoryType customizationCategoryType;
    public Sprite? sprite;
}
