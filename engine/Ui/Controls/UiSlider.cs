using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing and dragging along the slider:
/// the fill rect grows to the value and the handle rect sits at it. A press on the handle keeps the point it was
/// grabbed at, so the handle does not jump. The pointer is read against the handle's parent (else the fill's parent,
/// else the slider's own rect). Drags begin at once, without the drag threshold.
/// </summary>
public class UiSlider : UiControl, IPotentialDragReceiver, IDragReceiver
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UiSliderDirection _direction;
    private UiRect? _fillRect;
    private UiRect? _handleRect;
    private Vector2 _grabOffset;

    /// <summary>Raised with the new value whenever it changes, except through <see cref="SetValueSilently"/>.</summary>
    public SceneEvent<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            if (IsFinite(value, nameof(MinValue)))
            {
                _minValue = value;
                Apply(_value, notify: true);
            }
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (IsFinite(value, nameof(MaxValue)))
            {
                _maxValue = value;
                Apply(_value, notify: true);
            }
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Apply(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Apply(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set
        {
            if (IsFinite(value, nameof(NormalizedValue)))
            {
                Apply(_minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f), notify: true);
            }
        }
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

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public UiRect? FillRect
    {
        get => _fillRect.IsAlive() ? _fillRect : null;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value along its parent.</summary>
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

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.Button != PointerButton.Left || !IsInteractable)
        {
            return;
        }

        _grabOffset = Vector2.Zero;
        var handle = HandleRect;
        if (handle is not null && UiPointerMath.Contains(handle, e.Position) && UiPointerMath.ToLocal(handle, e.Position, out var local))
        {
            var r = handle.Rect;
            _grabOffset = local - new Vector2(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
        }
        else
        {
            FollowPointer(e.Position);
        }
    }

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

    private UiRect Track => HandleRect?.ParentRect ?? FillRect?.ParentRect ?? SceneObject.GetOrAddComponent<UiRect>();

    private void FollowPointer(Vector2 screen)
    {
        var track = Track;
        if (!UiPointerMath.ToLocal(track, screen, out var local))
        {
            return;
        }

        var r = track.Rect;
        var axis = _direction.Axis();
        var start = axis == 0 ? r.X : r.Y;
        var length = axis == 0 ? r.Z : r.W;
        if (length <= 0f)
        {
            return;
        }

        var along = (local - _grabOffset)[axis];
        var t = Math.Clamp((along - start) / length, 0f, 1f);
        NormalizedValue = _direction.IsReversed() ? 1f - t : t;
    }

    private void Apply(float value, bool notify)
    {
        if (!IsFinite(value, nameof(Value)))
        {
            return;
        }

        value = Math.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
        }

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

    private void UpdateVisuals()
    {
        var shown = _direction.IsReversed() ? 1f - NormalizedValue : NormalizedValue;
        var axis = _direction.Axis();
        var fill = FillRect;
        if (fill is not null)
        {
            var min = _direction.IsReversed() ? shown : 0f;
            var max = _direction.IsReversed() ? 1f : shown;
            fill.AnchorMin = axis == 0 ? new Vector2(min, 0f) : new Vector2(0f, min);
            fill.AnchorMax = axis == 0 ? new Vector2(max, 1f) : new Vector2(1f, max);
        }

        var handle = HandleRect;
        if (handle is not null)
        {
            handle.AnchorMin = axis == 0 ? new Vector2(shown, 0f) : new Vector2(0f, shown);
            handle.AnchorMax = axis == 0 ? new Vector2(shown, 1f) : new Vector2(1f, shown);
        }
    }

    private bool IsFinite(float value, string name)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        Log.Error($"{name}: not a finite value[{value}]", this);
        return false;
    }
}
