using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A part of a picture that a colouring tool fills with its colour; the colour handler keeps it.</summary>
public class LevelColorableArea : LevelConsumerAreaBase
{
    public LevelRuntimeColoredSpriteHandler? _colorHandler;

    public void SetColor(Color color, WembSpriteColorType colorType)
    {
        if (!_colorHandler.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("LevelColorableArea has no colour handler", this);
            return;
        }

        _colorHandler!.SetColor(color, colorType, true);
    }
}
