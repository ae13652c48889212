using Engine;

namespace KelmCore;

/// <summary>A digit of the year-of-birth keypad; every keypad hears it, the active one types it.</summary>
public sealed class AddressablesParentalGateKeypadNumberButton : AddressablesButton
{
    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    internal int _number;

    public static event Action<int>? OnKeypadNumberButtonClickAction
    {
        add => s_listeners.Value.Click += value;
        remove => s_listeners.Value.Click -= value;
    }

    protected override void OnPointerClickInternal() => s_listeners.ValueIfMade?.Click?.Invoke(_number);

    private sealed class Listeners
    {
        public Action<int>? Click { get; set; }
    }
}
