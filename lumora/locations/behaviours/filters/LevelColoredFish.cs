using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Game.Level;

/// <summary>A fish whose picture is drawn white and takes the colour it is given.</summary>
public class LevelColoredFish : LevelItem
{
    public SpriteView? _litSpriteRenderer;

    public void SetColor(Color color)
    {
        _litSpriteRenderer ??= GetComponent<SpriteView>();
        if (_litSpriteRenderer.IsAlive())
        {
            _litSpriteRenderer!.Color = color;
        }
    }

    protected override void OnCreate()
    {
        _litSpriteRenderer ??= GetComponent<SpriteView>();
        base.OnCreate();
    }
}
