using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing and dragging along the slider:
/// the fill rect grows to the value and the handle rect sits at it. A press on the handle keeps the point it was
/// grabbed at, so the handle does not jump. The pointer is read against the handle's parent (else the fill's parent,
/// else the slider's own rect).
/// </summary>
public class UiSlider : UiDragValueControl
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private UiRect? _fillRect;
    private Vector2 _grabOffset;

    public float MinValue
    {
        get => _minValue;
        set
        {
            if (IsFinite(value, nameof(MinValue)))
            {
                _minValue = value;
                Reapply();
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
                Reapply();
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
            Reapply();
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((Value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set
        {
            if (IsFinite(value, nameof(NormalizedValue)))
            {
                Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
            }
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

    private UiRect Track => HandleRect?.ParentRect ?? FillRect?.ParentRect ?? SceneObject.GetOrAddComponent<UiRect>();

    protected override void FollowPointer(Vector2 screen)
    {
        var track = Track;
        if (!UiPointerMath.ToLocal(track, screen, out var local))
        {
            return;
        }

        var r = track.Rect;
        var axis = Direction.Axis();
        var start = axis == 0 ? r.X : r.Y;
        var length = axis == 0 ? r.Z : r.W;
        if (length <= 0f)
        {
            return;
        }

        var along = (local - _grabOffset)[axis];
        var t = Math.Clamp((along - start) / length, 0f, 1f);
        NormalizedValue = Direction.IsReversed() ? 1f - t : t;
    }

    protected override float Constrain(float value)
    {
        value = Math.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        return _wholeNumbers ? MathF.Round(value) : value;
    }

    protected override void UpdateVisuals()
    {
        var shown = Direction.IsReversed() ? 1f - NormalizedValue : NormalizedValue;
        var axis = Direction.Axis();
        var fill = FillRect;
        if (fill is not null)
        {
            var min = Direction.IsReversed() ? shown : 0f;
            var max = Direction.IsReversed() ? 1f : shown;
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
}
