using Engine;
using Engine.Rendering;

namespace Game.Level;

/// <summary>The delivery game's clock: its faces go from full to empty as the order's time runs out.</summary>
public class FoodDeliveryTimer : Component
{
    public SpriteView? _spriteRenderer;
    public Sprite?[] _states = [];

    private int _timeLimit;
    private int _currentSpriteIndex;

    public int CurrentSpriteIndex => _currentSpriteIndex;

    public void SetTimeLimit(int timeLimit) => _timeLimit = timeLimit;

    public int SyncAppearance(int timeLeft) => OnTimeLeftChanged(timeLeft);

    /// <summary>The stage the clock shows for the time left: 0 hidden, else 1 (full) upward.</summary>
    public int OnTimeLeftChanged(int timeLeft)
    {
        if (timeLeft == 0 || _timeLimit == 0 || _states.Length == 0)
        {
            SetShown(false);
            return 0;
        }

        SetShown(true);
        var progress = Math.Clamp(1f - (float)timeLeft / _timeLimit, 0f, 1f);
        _currentSpriteIndex = Math.Max((int)MathF.Ceiling(progress * _states.Length) - 1, 0) % _states.Length;
        UpdateSprite();
        return _currentSpriteIndex + 1;
    }

    public void UpdateSprite()
    {
        if (_spriteRenderer.IsAlive() && _currentSpriteIndex < _states.Length)
        {
            _spriteRenderer!.Sprite = _states[_currentSpriteIndex];
        }
    }

    private void SetShown(bool isShown)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Enabled = isShown;
        }
    }
}
