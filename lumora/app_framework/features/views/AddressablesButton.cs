using Engine;

namespace KelmCore;

/// <summary>The plain button of the views: a click raises <see cref="OnButtonClickAction"/> with the button.</summary>
public class AddressablesButton : ButtonBase
{
    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    internal string _id = string.Empty;

    public static event Action<AddressablesButton>? OnButtonClickAction
    {
        add => s_listeners.Value.Click += value;
        remove => s_listeners.Value.Click -= value;
    }

    public string ID => _id;

    public sealed override void OnClick() => OnPointerClickInternal();

    protected virtual void OnPointerClickInternal() => s_listeners.ValueIfMade?.Click?.Invoke(this);

    private sealed class Listeners
    {
        public Action<AddressablesButton>? Click { get; set; }
    }
}
