using Engine;
using Trov.Level;

namespace Game.Level;

/// <summary>A pot or a spot of paint: a tool dipped into it takes its colour.</summary>
public class LevelColorerArea : LevelConsumerAreaBase
{
    public Color _color = Color.White;
    public SceneEvent<Color> _onGettingColor = new();

    public Color GetColor()
    {
        _onGettingColor.Invoke(_color);
        return _color;
    }
}
