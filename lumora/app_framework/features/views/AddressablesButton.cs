using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The plain button of the views: it shows its pressed picture while held and its resting one again when let go,
/// raises its own down and up events, and a click raises <see cref="OnButtonClickAction"/> with the button.
/// </summary>
public class AddressablesButton : ButtonBase, IPointerDownReceiver, IPointerUpReceiver
{
    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    internal string _id = string.Empty;
    internal Sprite? _staticSprite;
    internal Sprite? _pressedSprite;

    private UiImage? _image;

    public static event Action<AddressablesButton>? OnButtonClickAction
    {
        add => s_listeners.Value.Click += value;
        remove => s_listeners.Value.Click -= value;
    }

    /// <summary>Raised when this button is pressed.</summary>
    public event Action? OnButtonDownAction;

    /// <summary>Raised when this button is let go.</summary>
    public event Action? OnButtonUpAction;

    public string ID => _id;

    /// <summary>The pictures at rest and while pressed; a missing one leaves the image as it is.</summary>
    public void SetSprites(Sprite? staticSprite, Sprite? pressedSprite) => (_staticSprite, _pressedSprite) = (staticSprite, pressedSprite);

    public sealed override void OnClick() => OnPointerClickInternal();

    public void OnPointerDown(PointerEvent e)
    {
        OnButtonDownAction?.Invoke();
        OnPointerDownInternal();
    }

    public void OnPointerUp(PointerEvent e)
    {
        OnButtonUpAction?.Invoke();
        OnPointerUpInternal();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _image = GetComponent<UiImage>();
    }

    protected virtual void OnPointerClickInternal() => s_listeners.ValueIfMade?.Click?.Invoke(this);

    protected virtual void OnPointerDownInternal() => ShowSprite(_pressedSprite);

    protected virtual void OnPointerUpInternal() => ShowSprite(_staticSprite);

    private void ShowSprite(Sprite? sprite)
    {
        if (sprite is not null && _image.IsAlive())
        {
            _image.Sprite = sprite;
        }
    }

    private sealed class Listeners
    {
        public Action<AddressablesButton>? Click { get; set; }
    }
}
