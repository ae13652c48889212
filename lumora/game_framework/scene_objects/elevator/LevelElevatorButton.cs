/*
 * Turns a press into a floor request: it plays the click, shows the lit sprite and hands its floor
 * index to the elevator, which switches its buttons on and off through ButtonSetActive.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;

namespace Trov.SceneObjects;

/// <summary>A floor button of an elevator: pressed while the car stands open, it lights and sends the car to its floor.</summary>
public class LevelElevatorButton : Component, IPointerDownReceiver, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Elevator_Button_Click";

    public LevelElevator? _elevator;
    public SpriteView? _spriteRenderer;
    public Sprite? _offSprite;
    public Sprite? _onSprite;
    public int _floorIndex;

    private bool _isInteractable = true;

    public bool IsInteractable => _isInteractable;

    public void ButtonSetActive(bool value) => _isInteractable = value;

    public void OnPointerDown(PointerEvent e)
    {
        // Presses are dropped while the elevator has the buttons off, from a press until its doors
        // are told to open again.
        if (!_isInteractable || !_elevator.IsAlive())
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND);
        if (_spriteRenderer.IsAlive() && _onSprite is not null)
        {
            _spriteRenderer!.Sprite = _onSprite;
        }

        // The elevator turns its listed buttons off at the start of this call, so a second press
        // during the ride does nothing.
        _elevator!.OnElevatorButtonClick(_floorIndex);
    }

    public void OnPointerClick(PointerEvent e)
    {
    }
}
