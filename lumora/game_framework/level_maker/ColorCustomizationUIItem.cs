using Engine;
using Engine.Rendering;
using Trov;

namespace Trov.LevelMaker;

/// <summary>A colour swatch of the maker's customization menu: a tap tints the pictures it applies to.</summary>
public class ColorCustomizationUIItem : CustomizationUIItemBase
{
    public Color _color = Color.White;
    public SpriteView?[] _handlers = [];

    public Color Color => _color;

    protected override void Apply()
    {
        foreach (var view in _handlers)
        {
            if (view.IsAlive())
            {
                WembSpriteUtils.SetWembSpriteColor(view, _color, WembSpriteColorType.Multiply, true);
            }
        }
    }
}
