/*
 * Turns clicks into lane changes for the player's car and shows its state through three sprites
 * and a switchable shape. Init must hand over the manager first, since a click without one, or
 * outside a running game, is dropped. An accepted click goes to the car, then to the sound player,
 * and swaps in the pressed sprite until a delayed call releases it.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Shapes;

namespace Game.Level.RacingGame;

/// <summary>A steering button of the cabinet: during a race a tap moves the car one lane its way.</summary>
public sealed class LevelRacingGameMoveButton : Component, IPointerClickReceiver
{
    public const float PRESSED_SECONDS = 0.2f;

    public LevelRacingGamePlayerCar.MoveType _moveType;
    public LevelRacingGamePlayerCar? _playerCar;
    public CShape? _CShape;
    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public Sprite? _pressedSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private LevelRacingGameManager? _manager;

    public void Init(LevelRacingGameManager manager)
    {
        _manager = manager;
        ToggleCShapeEnable(false);
        ToggleOnOffSprite(false);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (_manager is null || !_manager.IsGameRunning)
        {
            return;
        }

        // A second tap within 0.2 seconds drops the first tap's pending release, which would
        // otherwise end the new press early.
        Tweens.Cancel(this);
        _playerCar?.Move(_moveType);
        if (!string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer?.Play(_soundName, false, 1f);
        }

        TogglePressedSprite(true);
        Tweens.Call(this, PRESSED_SECONDS, () => TogglePressedSprite(false));
    }

    public void ToggleCShapeEnable(bool enable)
    {
        if (_CShape is not null)
        {
            _CShape.Enabled = enable;
        }
    }

    public void ToggleOnOffSprite(bool on)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = on ? _onSprite : _offSprite;
        }
    }

    /// <summary>
    /// Release goes back to the on sprite, not the off one, because presses are only accepted while
    /// a game runs.
    /// </summary>
    public void TogglePressedSprite(bool pressed)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = pressed ? _pressedSprite : _onSprite;
        }
    }
}
