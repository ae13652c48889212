/*
 * Turns a click into a static event without arguments, which the keypads subscribe to. The click
 * override leaves out the base call, so OnButtonClickAction is not raised for this key, and
 * without subscribers a click does nothing.
 */
using Engine;

namespace KelmCore;

/// <summary>The keypad's delete key: the last digit typed goes.</summary>
public sealed class AddressablesParentalGateKeypadDeleteButton : AddressablesButton
{
    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    public static event Action? OnKeypadDeleteButtonClickAction
    {
        add => s_listeners.Value.Click += value;
        remove => s_listeners.Value.Click -= value;
    }

    protected override void OnPointerClickInternal() => s_listeners.ValueIfMade?.Click?.Invoke();

    private sealed class Listeners
    {
        public Action? Click { get; set; }
    }
}
