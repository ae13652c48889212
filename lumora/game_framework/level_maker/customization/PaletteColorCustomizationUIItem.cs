using Engine;

namespace Trov.LevelMaker.Customization;

/// <summary>One colour chip of a palette row; it shows the colour and a tap on it does nothing of its own.</summary>
public sealed class PaletteColorCustomizationUIItem : ColorCustomizationUIItem
{
    public void SetColor(Color color)
    {
        _color = color;
        if (_image.IsAlive())
        {
            _image.Color = color;
        }
    }

    protected override void Apply()
    {
    }
}
