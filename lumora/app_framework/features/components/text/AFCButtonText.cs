/*
 * On creation it finds the label on its own object and the button on the object or above it, then
 * follows the button's down and up events. Both events go through SetColor, which does nothing
 * when there is no living label.
 */
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>Tints a button's label while the button is held down, and gives it back its colour when let go.</summary>
public sealed class AFCButtonText : Component
{
    internal Color _staticColor = Color.White;
    internal Color _pressedColor = new(0.85f, 0.85f, 0.85f, 1f);

    private UiText? _text;
    private AddressablesButton? _button;

    /// <summary>
    /// Stores the colours without repainting; the label takes them at the next press or release.
    /// </summary>
    public void SetColors(Color staticColor, Color pressedColor) => (_staticColor, _pressedColor) = (staticColor, pressedColor);

    protected override void OnCreate()
    {
        _text = GetComponent<UiText>();
        _button = GetComponentInParent<AddressablesButton>();
        if (_button is null)
        {
            return;
        }

        _button.OnButtonDownAction += OnDown;
        _button.OnButtonUpAction += OnUp;
    }

    protected override void OnDestroy()
    {
        // The button can be missing from the start or destroyed before this label, and then there
        // is nothing to unsubscribe from.
        if (_button.IsAlive())
        {
            _button!.OnButtonDownAction -= OnDown;
            _button.OnButtonUpAction -= OnUp;
        }
    }

    private void OnDown() => SetColor(_pressedColor);

    private void OnUp() => SetColor(_staticColor);

    private void SetColor(Color color)
    {
        if (_text.IsAlive())
        {
            _text!.Color = color;
        }
    }
}
