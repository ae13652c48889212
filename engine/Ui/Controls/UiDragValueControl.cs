using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A control whose value follows the pointer along one axis from the press on: sliders and scrollbars. Drags begin
/// at once, without the drag threshold. Subclasses say how a value is constrained, how the pointer maps to a value
/// and how the value is shown.
/// </summary>
public abstract class UiDragValueControl : UiControl, IPotentialDragReceiver, IDragReceiver
{
    private float _value;
    private UiSliderDirection _direction;
    private UiRect? _handleRect;

    /// <summary>Raised with the new value whenever it changes, except through <see cref="SetValueSilently"/>.</summary>
    public SceneEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Apply(value, notify: true);
    }

    public UiSliderDirection Direction
    {
        get => _direction;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"Direction: unknown direction[{value}]", this);
                return;
            }

            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle, anchored at the value along its parent.</summary>
    public UiRect? HandleRect
    {
        get => _handleRect.IsAlive() ? _handleRect : null;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueSilently(float value) => Apply(value, notify: false);

    public virtual void OnPotentialDrag(PointerEvent e)
    {
        if (e.Button == PointerButton.Left && IsInteractable)
        {
            e.ThresholdApplies = false;
        }
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (e.Button == PointerButton.Left && IsInteractable)
        {
            FollowPointer(e.Position);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>The value as it may be held: clamped, rounded to steps.</summary>
    protected abstract float Constrain(float value);

    /// <summary>Sets the value from the pointer's screen position.</summary>
    protected abstract void FollowPointer(Vector2 screen);

    protected abstract void UpdateVisuals();

    /// <summary>Re-applies the current value after a setting that constrains it changed.</summary>
    protected void Reapply() => Apply(_value, notify: true);

    protected bool IsFinite(float value, string name)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        Log.Error($"{name}: not a finite value[{value}]", this);
        return false;
    }

    private void Apply(float value, bool notify)
    {
        if (!IsFinite(value, nameof(Value)))
        {
            return;
        }

        value = Constrain(value);
        if (value == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }
}
