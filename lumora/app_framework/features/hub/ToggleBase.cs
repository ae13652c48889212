/*
 * Ties a tab's looks, events and work to the UiToggle on the same object. OnCreate must find that
 * toggle first: it subscribes to its changes and sets the opening look. Afterwards OnValueChanged
 * drops repeats and passes real changes to the subclass's OnValueChangedOverride, directly when
 * switching off and through HubCanvas.SwitchTab when switching on. The subclass calls OnSelected
 * or OnUnSelected from there, and these raise the scene events and draw the look through ShowLook.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// A tab of the hub beside its UI toggle: switched off, it lets go at once; switched on, its action waits for the hub's
/// tab switch. It shows the toggle's normal, pressed and selected looks on its own text and image, clicks with the
/// hub's sound, and comes back to normal when a press of it ends elsewhere.
/// </summary>
public abstract class ToggleBase : Component, IPointerClickReceiver, IPointerDownReceiver, IPointerUpReceiver, IDeselectReceiver
{
    public const string CLICK_SOUND = "Library_ButtonClick";

    internal UiText? _text;
    internal UiImage? _image;

    private bool _lastValue;
    private UiToggle? _toggle;
    private Sprite? _normalSprite;

    public SceneEvent OnSelectedEvent { get; } = new();

    public SceneEvent OnUnSelectedEvent { get; } = new();

    public SceneEvent OnPressedEvent { get; } = new();

    public UiToggle? Toggle => _toggle.IsAlive() ? _toggle : null;

    public bool IsOn => Toggle?.Checked == true;

    public virtual void OnPointerClick(PointerEvent e) =>
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.VIEWS_CHANNEL, loop: false);

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (IsOn)
        {
            return;
        }

        OnPressedEvent.Invoke();
        ShowLook(UiControlState.Pressed);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        // A release over the tab keeps the pressed look, since a click may still switch it on; a
        // release elsewhere puts the normal look back.
        if (!IsOn && !e.Hovered.Contains(SceneObject))
        {
            OnUnSelected();
        }
    }

    public virtual void OnDeselect(InputEvent e)
    {
        if (!IsOn)
        {
            OnUnSelected();
        }
    }

    protected override void OnCreate()
    {
        _toggle = GetComponent<UiToggle>();
        // Taken before any look is drawn, because the selected look may replace the image's
        // sprite.
        _normalSprite = _image?.Sprite;
        if (_toggle is null)
        {
            Utils.SystemLogError($"{GetType().Name}: no UiToggle on the object", this);
            return;
        }

        _toggle.ValueChanged.AddListener(OnValueChanged);
        _lastValue = _toggle.Checked;
        // A tab that starts switched on gets only its look and event: false tells OnSelected that
        // no user acted, and OnValueChangedOverride is not called.
        if (_lastValue)
        {
            OnSelected(false);
        }
        else
        {
            OnUnSelected();
        }
    }

    protected override void OnDestroy()
    {
        if (_toggle.IsAlive())
        {
            _toggle.ValueChanged.RemoveListener(OnValueChanged);
        }
    }

    /// <summary>The tab's own work when switched on (after the switch) or off (at once).</summary>
    protected abstract void OnValueChangedOverride(bool value);

    protected virtual void OnUnSelected()
    {
        OnUnSelectedEvent.Invoke();
        ShowLook(UiControlState.Normal);
    }

    protected virtual void OnSelected(bool byUserInput)
    {
        OnSelectedEvent.Invoke();
        ShowLook(UiControlState.Selected);
    }

    private void OnValueChanged(bool value)
    {
        if (value == _lastValue)
        {
            return;
        }

        // Stored before the work runs, so a toggle change made from within that work is compared
        // with the new value and not dropped as a repeat.
        _lastValue = value;
        if (!value)
        {
            OnValueChangedOverride(false);
        }
        else if (HubCanvas.Instance is { } hub)
        {
            // The hub receives the work as a callback and decides when it runs; without a hub it
            // runs at once.
            hub.SwitchTab(() => OnValueChangedOverride(true));
        }
        else
        {
            OnValueChangedOverride(true);
        }
    }

    private void ShowLook(UiControlState state)
    {
        if (Toggle is not { } toggle)
        {
            return;
        }

        // The text takes its colour from the toggle's colours under every transition; only the
        // image depends on the transition kind.
        if (_text.IsAlive())
        {
            _text.Color = toggle.Colors.For(state);
        }

        if (!_image.IsAlive())
        {
            return;
        }

        switch (toggle.Transition)
        {
            case UiTransition.Tint:
                _image.Color = toggle.Colors.For(state);
                break;
            case UiTransition.SwapSprite:
                // A state without a sprite of its own falls back to the normal one, so the image
                // is not left blank by a missing pressed or selected sprite.
                _image.Sprite = state == UiControlState.Normal ? _normalSprite : toggle.Sprites.For(state) ?? _normalSprite;
                break;
            case UiTransition.Trigger:
                GetComponent<UiClipPlayer>()?.SetTrigger(toggle.Triggers.For(state));
                break;
        }
    }
}
