using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// A handle sliding along its parent, for scroll views: <see cref="Value"/> from 0 to 1 places it, <see cref="Size"/>
/// is the share of the track it covers, and <see cref="NumberOfSteps"/> above 1 makes the value go in whole steps.
/// Dragging the handle keeps the point it was grabbed at; a press on the track beside it brings its middle there.
/// </summary>
public class UiScrollbar : UiDragValueControl
{
    private float _size = 0.2f;
    private int _numberOfSteps;
    private float _grabOffset;

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            if (!IsFinite(value, nameof(Size)))
            {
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
            Reapply();
        }
    }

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
            var axis = Direction.Axis();
            _grabOffset = along - (axis == 0 ? (box.X + box.Z) * 0.5f : (box.Y + box.W) * 0.5f);
        }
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

        along = local[Direction.Axis()];
        return true;
    }

    protected override void FollowPointer(Vector2 screen)
    {
        if (!TryTrackPoint(screen, out var along, out var track))
        {
            return;
        }

        var r = track.Rect;
        var axis = Direction.Axis();
        var start = axis == 0 ? r.X : r.Y;
        var length = axis == 0 ? r.Z : r.W;
        var handleLength = length * _size;
        var span = length - handleLength;
        var t = span > 0f ? Math.Clamp((along - _grabOffset - start - handleLength * 0.5f) / span, 0f, 1f) : 0f;
        Value = Direction.IsReversed() ? 1f - t : t;
    }

    protected override float Constrain(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        return _numberOfSteps > 1 ? MathF.Round(value * (_numberOfSteps - 1)) / (_numberOfSteps - 1) : value;
    }

    protected override void UpdateVisuals()
    {
        var handle = HandleRect;
        if (handle is null)
        {
            return;
        }

        var shown = Direction.IsReversed() ? 1f - Value : Value;
        var min = shown * (1f - _size);
        var max = min + _size;
        var axis = Direction.Axis();
        handle.AnchorMin = axis == 0 ? new Vector2(min, 0f) : new Vector2(0f, min);
        handle.AnchorMax = axis == 0 ? new Vector2(max, 1f) : new Vector2(1f, max);
    }
}
