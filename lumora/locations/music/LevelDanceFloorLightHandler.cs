using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A dance floor tile's base: it swaps to a brighter base once its light has stepped past the first colours.</summary>
public class LevelDanceFloorLightHandler : Component, IPointerClickReceiver
{
    public SpriteView? _spriteRenderer;
    public int _delimiter;
    public Sprite? _firstLightBase;
    public Sprite? _secondLightBase;
    public LevelColorChangingLight? _levelColorChangingLight;
    public Sprite? _reflectionFirstLightBase;
    public Sprite? _reflectionSecondLightBase;
    public SpriteView? _reflectionSpriteRenderer;

    /// <summary>Reads the light after its own tap has stepped it on.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (!_levelColorChangingLight.IsAlive())
        {
            return;
        }

        var i = _levelColorChangingLight!.GetColorIndex();
        if (i < 1)
        {
            return;
        }

        var second = i >= _delimiter;
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = second ? _secondLightBase : _firstLightBase;
        }

        if (_reflectionFirstLightBase is not null && _reflectionSpriteRenderer.IsAlive())
        {
            _reflectionSpriteRenderer!.Sprite = second ? _reflectionSecondLightBase : _reflectionFirstLightBase;
        }
    }
}
