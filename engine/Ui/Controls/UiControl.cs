using Engine.Input;
using Engine.Tweening;

namespace Engine.Ui;

/// <summary>
/// The base of the UI controls: whether it takes input, the graphic that shows its state, and how it shows it
/// (tint, sprite swap or clip trigger). It follows the pointer's enter, exit, press and release and the event
/// system's selection; a press selects it. A group above that is not interactable disables it.
/// </summary>
public abstract class UiControl : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerEnterReceiver, IPointerExitReceiver,
    ISelectReceiver, IDeselectReceiver
{
    private UiGraphic? _targetGraphic;
    private bool _targetGraphicSet;
    private bool _interactable = true;
    private UiTransition _transition = UiTransition.Tint;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _selected;
    private bool _hasShownState;
    private int _tintTween;

    /// <summary>Whether the control takes input; a group above can still make it not interactable.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value && _selected)
            {
                PointerEventSystem.Current?.SetSelectedObject(null);
            }

            RefreshState();
        }
    }

    /// <summary>The graphic the transition acts on; the first graphic on the control's object unless one is set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => _targetGraphicSet ? (_targetGraphic.IsAlive() ? _targetGraphic : null) : GetComponent<UiGraphic>();
        set
        {
            if (value is not null && !value.IsAlive())
            {
                Log.Error("TargetGraphic: the graphic is destroyed", this);
                return;
            }

            _targetGraphic = value;
            _targetGraphicSet = true;
            RefreshState(instant: true);
        }
    }

    public UiTransition Transition
    {
        get => _transition;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"Transition: unknown transition[{value}]", this);
                return;
            }

            _transition = value;
            RefreshState(instant: true);
        }
    }

    public UiTintColors Colors { get; } = new();

    public UiSpriteSwap Sprites { get; } = new();

    public UiTransitionTriggers Triggers { get; } = new();

    /// <summary>The state shown now.</summary>
    public UiControlState State { get; private set; }

    /// <summary>Enabled, active, interactable itself and under no group that is not.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && UiGroup.InteractableAt(SceneObject);

    /// <summary>A pointer pressed the control and is still over it.</summary>
    public bool IsPressed => _pointerDown && _pointerInside;

    /// <summary>The control is the event system's selected object.</summary>
    public bool IsSelected => _selected;

    /// <summary>Makes the control the event system's selected object.</summary>
    public void Select()
    {
        var system = PointerEventSystem.Current;
        if (system is null)
        {
            Log.Error("Select: there is no event system", this);
            return;
        }

        system.SetSelectedObject(SceneObject);
    }

    /// <summary>Works the state out again and shows it; call it after something the control cannot see changed.</summary>
    public void RefreshState(bool instant = false)
    {
        var state = !IsInteractable ? UiControlState.Disabled
            : IsPressed ? UiControlState.Pressed
            : _selected ? UiControlState.Selected
            : _pointerInside ? UiControlState.Highlighted
            : UiControlState.Normal;
        if (state == State && _hasShownState && !instant)
        {
            return;
        }

        State = state;
        _hasShownState = true;
        ShowState(state, instant);
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.Button != PointerButton.Left)
        {
            return;
        }

        if (IsInteractable && !_selected)
        {
            PointerEventSystem.Current?.SetSelectedObject(SceneObject, e);
        }

        _pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (e.Button != PointerButton.Left)
        {
            return;
        }

        _pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        _pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        _pointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect(InputEvent e)
    {
        _selected = true;
        RefreshState();
    }

    public virtual void OnDeselect(InputEvent e)
    {
        _selected = false;
        RefreshState();
    }

    protected override void OnEnable() => RefreshState(instant: true);

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        _selected = false;
        Tweens.Cancel(_tintTween);
        _tintTween = 0;
        ShowState(UiControlState.Normal, instant: true);
        State = UiControlState.Normal;
        _hasShownState = false;
    }

    private void ShowState(UiControlState state, bool instant)
    {
        var graphic = TargetGraphic;
        switch (_transition)
        {
            case UiTransition.Tint when graphic is not null:
                FadeTint(graphic, Colors.For(state), instant);
                break;
            case UiTransition.SwapSprite when graphic is UiImage image:
                image.OverrideSprite = Sprites.For(state);
                break;
            case UiTransition.Trigger:
                GetComponent<UiClipPlayer>()?.SetTrigger(Triggers.For(state));
                break;
        }
    }

    private void FadeTint(UiGraphic graphic, Color to, bool instant)
    {
        Tweens.Cancel(_tintTween);
        _tintTween = 0;
        var duration = Colors.FadeDuration;
        if (instant || duration <= 0f || !GameEngine.HasCurrent)
        {
            graphic.TransitionTint = to;
            return;
        }

        _tintTween = Tweens.Value(graphic, () => graphic.TransitionTint, c => graphic.TransitionTint = c, to, duration)
            .WithEase(Ease.Linear)
            .Unscaled()
            .Id;
    }
}
