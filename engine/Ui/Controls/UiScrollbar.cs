using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A handle sliding along its parent, for scroll views: <see cref="Value"/> from 0 to 1 places it, <see cref="Size"/>
/// is the share of the track it covers, and <see cref="NumberOfSteps"/> above 1 makes the value go in whole steps.
/// Dragging the handle keeps the point it was grabbed at; a press on the track beside it brings its middle there.
/// </summary>
public class UiScrollbar : UiControl, IPotentialDragReceiver, IDragReceiver
{
    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    private UiSliderDirection _direction;
    private UiRect? _handleRect;
    private float _grabOffset;

    /// <summary>Raised with the new value whenever it changes, except through <see cref="SetValueSilently"/>.</summary>
    public SceneEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Apply(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"Size: not a finite value[{value}]", this);
                return;
            }

            _size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>0 or 1 for a continuous value; otherwise the number of places the value can take (the whole steps).</summary>
    public int NumberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            if (value < 0)
            {
                Log.Error($"NumberOfSteps: negative count[{value}]", this);
                return;
            }

            _numberOfSteps = value;
            Apply(_value, notify: true);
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

        var handle = HandleRect;
        _grabOffset = 0f;
        if (handle is null || !UiPointerMath.Contains(handle, e.Position))
        {
            FollowPointer(e.Position);
        }
        else if (TryTrackPoint(e.Position, out var along, out var track))
        {
            var box = UiPointerMath.BoxIn(track, handle);
            var axis = _direction.Axis();
            _grabOffset = along - (axis == 0 ? (box.X + box.Z) * 0.5f : (box.Y + box.W) * 0.5f);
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

    private UiRect Track => HandleRect?.ParentRect ?? SceneObject.GetOrAddComponent<UiRect>();

    private bool TryTrackPoint(Vector2 screen, out float along, out UiRect track)
    {
        track = Track;
        along = 0f;
        if (!UiPointerMath.ToLocal(track, screen, out var local))
        {
            return false;
        }

        along = local[_direction.Axis()];
        return true;
    }

    private void FollowPointer(Vector2 screen)
    {
        if (!TryTrackPoint(screen, out var along, out var track))
        {
            return;
        }

        var r = track.Rect;
        var axis = _direction.Axis();
        var start = axis == 0 ? r.X : r.Y;
        var length = axis == 0 ? r.Z : r.W;
        var handleLength = length * _size;
        var span = length - handleLength;
        var t = span > 0f ? Math.Clamp((along - _grabOffset - start - handleLength * 0.5f) / span, 0f, 1f) : 0f;
        Value = _direction.IsReversed() ? 1f - t : t;
    }

    private void Apply(float value, bool notify)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Value: not a finite value[{value}]", this);
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        if (_numberOfSteps > 1)
        {
            value = MathF.Round(value * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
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
        var handle = HandleRect;
        if (handle is null)
        {
            return;
        }

        var shown = _direction.IsReversed() ? 1f - _value : _value;
        var min = shown * (1f - _size);
        var max = min + _size;
        var axis = _direction.Axis();
        handle.AnchorMin = axis == 0 ? new Vector2(min, 0f) : new Vector2(0f, min);
        handle.AnchorMax = axis == 0 ? new Vector2(max, 1f) : new Vector2(1f, max);
    }
}
