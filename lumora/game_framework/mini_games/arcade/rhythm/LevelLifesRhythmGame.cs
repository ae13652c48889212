using Engine;
using Engine.Rendering;

namespace Game.Level.Arcade.RhythmGame;

/// <summary>The rhythm game's hearts: a note let pass empties one, and with the last one gone the game is lost.</summary>
public sealed class LevelLifesRhythmGame : Component
{
    public SpriteView?[] _Lifes = [];
    public Sprite? _fullLifeSprite;
    public Sprite? _emptyLifeSprite;

    private int _lifesIndex;

    /// <summary>Raised with true when the last life is used.</summary>
    public static event Action<bool>? OnGameLost;

    public int LivesUsed => _lifesIndex;

    public void RemoveLife()
    {
        if (_lifesIndex >= _Lifes.Length)
        {
            return;
        }

        Show(_lifesIndex, _emptyLifeSprite);
        _lifesIndex++;
        if (_lifesIndex >= _Lifes.Length)
        {
            OnGameLost?.Invoke(true);
            RestoreLifes();
        }
    }

    public void RestoreLifes()
    {
        for (var i = 0; i < _Lifes.Length; i++)
        {
            Show(i, _fullLifeSprite);
        }

        _lifesIndex = 0;
    }

    private void Show(int index, Sprite? sprite)
    {
        if (_Lifes[index].IsAlive())
        {
            _Lifes[index]!.Sprite = sprite;
        }
    }
}
