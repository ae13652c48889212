/*
 * Passes taps on to the controller and shows the state the controller sends back.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;

namespace Game.Level;

/// <summary>One pad of a pad controller, with its loop.</summary>
public class LevelMidiControllerButton : Component, IPointerClickReceiver
{
    public SpriteView? _spriteRenderer;
    public Sprite? _onState;
    public Sprite? _offState;
    public LevelMidiController? _controller;
    public string _clipName = string.Empty;

    public string ClipName => _clipName;

    public bool IsPressed { get; private set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && _controller.IsAlive())
        {
            // IsPressed must still hold the old state here: the controller reads it to choose
            // between play and stop. Flipping it first would make a tap on a silent pad count as a
            // stop.
            _controller!.OnButtonClick(this);
        }
    }

    public void SetState(bool pressed)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = pressed ? _onState : _offState;
        }

        IsPressed = pressed;
    }
}
