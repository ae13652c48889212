using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Level.Arcade.RhythmGame;

/// <summary>A lane's tap button: it flashes white, and tells whether the tap caught a note in the lane's tap zone.</summary>
public sealed class LevelTapButtonRhythmGame : Component, IPointerClickReceiver
{
    public const float FLASH_SECONDS = 0.1f;
    public static readonly Color RestColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public LevelLineRhythmGame? _line;
    public SpriteView? _spriteRenderer;

    private int _tweenID;

    /// <summary>A tap that caught a note: the tapped lane.</summary>
    public static event Action<LevelLineRhythmGame>? OnButtonTap;

    /// <summary>A tap with no note in the lane's zone.</summary>
    public static event Action? OnButtonTapFail;

    public void OnPointerClick(PointerEvent e)
    {
        Tweens.Cancel(_tweenID);
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Color = Color.White;
            var view = _spriteRenderer;
            _tweenID = Tweens.Call(this, FLASH_SECONDS, () => view.Color = RestColor).Id;
        }

        if (_line is { IsTouching: true } line)
        {
            OnButtonTap?.Invoke(line);
        }
        else
        {
            OnButtonTapFail?.Invoke();
        }
    }
}
