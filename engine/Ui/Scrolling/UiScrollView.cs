using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// Scrolls a content rect inside a viewport rect by dragging and by the wheel, horizontally, vertically or both. Past
/// the edges the content stretches and springs back (elastic), stops (clamped) or goes on (unrestricted); released,
/// it glides on and slows down (inertia). The normalized position is 0 at the left and bottom, 1 at the right and top.
/// The content is expected to be a child of the viewport. Begin-drag, drag, end-drag and the wheel are virtual, so a
/// view inside another can hand a gesture to the outer one (<see cref="UiNestedScrollView"/>).
/// </summary>
public class UiScrollView : Component, IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IScrollWheelReceiver
{
    public const float DEFAULT_ELASTICITY = 0.1f;
    public const float DEFAULT_DECELERATION_RATE = 0.135f;
    public const float DEFAULT_WHEEL_SENSITIVITY = 30f;

    // Speeds below this many units per second count as stopped.
    private const float REST_SPEED = 1f;

    // Sizes closer than this count as equal when the content is measured against the viewport.
    private const float SIZE_EPSILON = 0.001f;

    private UiRect? _content;
    private UiRect? _viewport;
    private UiScrollbar? _horizontalScrollbar;
    private UiScrollbar? _verticalScrollbar;
    private Action<float>? _horizontalListener;
    private Action<float>? _verticalListener;
    private UiScrollMovement _movementType = UiScrollMovement.Elastic;
    private float _elasticity = DEFAULT_ELASTICITY;
    private float _decelerationRate = DEFAULT_DECELERATION_RATE;
    private float _wheelSensitivity = DEFAULT_WHEEL_SENSITIVITY;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _wheelScrolling;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _viewMin;
    private Vector2 _viewMax;
    private Vector2 _contentMin;
    private Vector2 _contentMax;
    private bool _hasPrevious;
    private Vector2 _previousPosition;
    private Vector4 _previousView;
    private Vector4 _previousContent;
    private bool _warnedNoContent;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the late step of a frame in which the content moved or a size changed.</summary>
    public SceneEvent<Vector2> ValueChanged { get; } = new();

    /// <summary>Raised when a drag of this view begins (also one handed over by a nested view).</summary>
    public SceneEvent DragBegan { get; } = new();

    public SceneEvent DragEnded { get; } = new();

    public UiRect? Content
    {
        get => _content.IsAlive() ? _content : null;
        set
        {
            _content = value;
            _warnedNoContent = false;
        }
    }

    /// <summary>The visible area; the scroll view's own rect unless one is set.</summary>
    public UiRect Viewport
    {
        get => _viewport.IsAlive() ? _viewport : SceneObject.GetOrAddComponent<UiRect>();
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public UiScrollMovement MovementType
    {
        get => _movementType;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"MovementType: unknown movement[{value}]", this);
                return;
            }

            _movementType = value;
        }
    }

    /// <summary>Seconds an elastic view takes, roughly, to spring back into place.</summary>
    public float Elasticity
    {
        get => _elasticity;
        set => _elasticity = InRange(value, _elasticity, nameof(Elasticity), 0f, float.MaxValue);
    }

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the gliding content keeps after one second (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set => _decelerationRate = InRange(value, _decelerationRate, nameof(DecelerationRate), 0f, 1f);
    }

    /// <summary>UI units one notch of the wheel scrolls.</summary>
    public float WheelSensitivity
    {
        get => _wheelSensitivity;
        set => _wheelSensitivity = InRange(value, _wheelSensitivity, nameof(WheelSensitivity), 0f, float.MaxValue);
    }

    /// <summary>Units per second the content moves; set it to fling the view.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Error($"Velocity: not a finite value[{value}]", this);
                return;
            }

            _velocity = value;
        }
    }

    public bool IsDragging => _dragging;

    public UiScrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar.IsAlive() ? _horizontalScrollbar : null;
        set => Link(ref _horizontalScrollbar, ref _horizontalListener, value, 0);
    }

    public UiScrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar.IsAlive() ? _verticalScrollbar : null;
        set => Link(ref _verticalScrollbar, ref _verticalListener, value, 1);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops the content's gliding where it is.</summary>
    public void Halt() => _velocity = Vector2.Zero;

    /// <summary>
    /// The normalized position at which <paramref name="target"/>'s position sits at the middle of the viewport, to
    /// assign or to animate towards. An axis where content and viewport are the same size gives 0; unless the movement is
    /// unrestricted both axes are kept within 0 to 1.
    /// </summary>
    public Vector2 GetCenteredNormalizedPosition(Transform? target)
    {
        var content = Content;
        if (target is null || !target.SceneObject.IsAlive() || content is null)
        {
            Log.Error("GetCenteredNormalizedPosition: the target or the content is missing", this);
            return NormalizedPosition;
        }

        Span<Vector3> view = stackalloc Vector3[4];
        Span<Vector3> inner = stackalloc Vector3[4];
        Viewport.GetWorldCorners(view);
        content.GetWorldCorners(inner);
        var centre = (view[0] + view[2]) * 0.5f;
        var viewSize = new Vector2(Vector3.Distance(view[0], view[3]), Vector3.Distance(view[0], view[1]));
        var contentSize = new Vector2(Vector3.Distance(inner[0], inner[3]), Vector3.Distance(inner[0], inner[1]));
        var current = NormalizedPosition;
        var position = target.Position;
        var result = new Vector2(
            Centred(current.X, centre.X - position.X, contentSize.X - viewSize.X),
            Centred(current.Y, centre.Y - position.Y, contentSize.Y - viewSize.Y));
        if (_movementType != UiScrollMovement.Unrestricted)
        {
            result = Vector2.Clamp(result, Vector2.Zero, Vector2.One);
        }

        return result;
    }

    /// <summary>A press may become a drag: the gliding stops.</summary>
    public virtual void OnPotentialDrag(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            _velocity = Vector2.Zero;
        }
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (e.Button != PointerButton.Left || !IsActiveAndEnabled || !HasContent(out var content))
        {
            return;
        }

        UpdateBounds(content);
        if (!TryLocalPoint(e.Position, out _pointerStart))
        {
            return;
        }

        _contentStart = content.AnchoredPosition;
        _dragging = true;
        DragBegan.Invoke();
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!_dragging || e.Button != PointerButton.Left || !IsActiveAndEnabled || !HasContent(out var content))
        {
            return;
        }

        if (!TryLocalPoint(e.Position, out var local))
        {
            return;
        }

        UpdateBounds(content);
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (_movementType == UiScrollMovement.Elastic)
        {
            var viewSize = _viewMax - _viewMin;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, viewSize.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
            }
        }

        SetContentPosition(content, position);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (e.Button != PointerButton.Left || !_dragging)
        {
            return;
        }

        _dragging = false;
        DragEnded.Invoke();
    }

    /// <summary>
    /// Scrolls by the wheel: up shows what lies above. A view that scrolls only across takes the vertical wheel as
    /// across, down moving to the right.
    /// </summary>
    public virtual void OnScrollWheel(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !HasContent(out var content))
        {
            return;
        }

        UpdateBounds(content);
        var delta = e.ScrollDelta;
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? -delta.Y : delta.X, 0f);
        }

        var current = content.AnchoredPosition;
        var position = current - delta * _wheelSensitivity;
        if (_movementType == UiScrollMovement.Clamped)
        {
            position += CalculateOffset(position - current);
        }

        SetContentPosition(content, position);
        _wheelScrolling = true;
    }

    protected override void OnLateUpdate()
    {
        if (!HasContent(out var content))
        {
            return;
        }

        UpdateBounds(content);
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            position.X = Glide(position.X, offset.X, ref _velocity.X, dt);
            position.Y = Glide(position.Y, offset.Y, ref _velocity.Y, dt);
            if (_movementType == UiScrollMovement.Clamped)
            {
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentPosition(content, position);
        }

        if (_dragging && Inertia && dt > 0f && _hasPrevious)
        {
            var fresh = (content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }

        var viewBox = new Vector4(_viewMin, _viewMax.X, _viewMax.Y);
        var contentBox = new Vector4(_contentMin, _contentMax.X, _contentMax.Y);
        var now = content.AnchoredPosition;
        if (!_hasPrevious || viewBox != _previousView || contentBox != _previousContent || now != _previousPosition)
        {
            UpdateScrollbars(offset);
            if (_hasPrevious)
            {
                ValueChanged.Invoke(NormalizedPosition);
            }

            _hasPrevious = true;
            _previousView = viewBox;
            _previousContent = contentBox;
            _previousPosition = content.AnchoredPosition;
        }

        _wheelScrolling = false;
    }

    protected override void OnEnable() => _hasPrevious = false;

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        HorizontalScrollbar = null;
        VerticalScrollbar = null;
    }

    private static float Centred(float current, float toCentre, float spare)
    {
        var value = current - toCentre / spare;
        return float.IsNaN(value) ? 0f : value;
    }

    /// <summary>How far past an edge the content shows when pulled <paramref name="overStretch"/> beyond it.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring towards <paramref name="target"/> that never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var pull = (velocity + omega * change) * dt;
        velocity = (velocity - omega * pull) * decay;
        var result = target + (change + pull) * decay;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }

    /// <summary>One axis of the free movement: spring back from past an edge, or glide and slow down.</summary>
    private float Glide(float position, float offset, ref float velocity, float dt)
    {
        if (_movementType == UiScrollMovement.Elastic && offset != 0f)
        {
            var smoothTime = _wheelScrolling ? _elasticity * 3f : _elasticity;
            position = SmoothDamp(position, position + offset, ref velocity, smoothTime, dt);
            if (MathF.Abs(velocity) < REST_SPEED)
            {
                velocity = 0f;
            }

            return position;
        }

        if (!Inertia)
        {
            velocity = 0f;
            return position;
        }

        velocity *= MathF.Pow(_decelerationRate, dt);
        if (MathF.Abs(velocity) < REST_SPEED)
        {
            velocity = 0f;
        }

        return position + velocity * dt;
    }

    private float InRange(float value, float current, string name, float min, float max)
    {
        if (!float.IsFinite(value) || value < min || value > max)
        {
            Log.Error($"{name}: value[{value}] is not between {min} and {max}", this);
            return current;
        }

        return value;
    }

    private bool HasContent(out UiRect content)
    {
        content = Content!;
        if (content is not null)
        {
            return true;
        }

        if (!_warnedNoContent)
        {
            _warnedNoContent = true;
            Log.Error("UiScrollView: no content to scroll", this);
        }

        return false;
    }

    private bool TryLocalPoint(Vector2 screen, out Vector2 local) => UiPointerMath.ToLocal(Viewport, screen, out local);

    private void SetContentPosition(UiRect content, Vector2 position)
    {
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds(content);
        }
    }

    /// <summary>
    /// The viewport's rect and the content's box, both in the viewport's local space. Content smaller than the viewport
    /// counts as the viewport's size, grown about its pivot, so it rests where its pivot puts it.
    /// </summary>
    private void UpdateBounds(UiRect content)
    {
        var viewport = Viewport;
        var r = viewport.Rect;
        _viewMin = new Vector2(r.X, r.Y);
        _viewMax = new Vector2(r.X + r.Z, r.Y + r.W);

        var box = UiPointerMath.BoxIn(viewport, content);
        var min = new Vector2(box.X, box.Y);
        var max = new Vector2(box.Z, box.W);
        var excess = (_viewMax - _viewMin) - (max - min);
        var pivot = content.Pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }

        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }

        _contentMin = min;
        _contentMax = max;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to go back to sit within the edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (_movementType == UiScrollMovement.Unrestricted)
        {
            return offset;
        }

        var min = _contentMin + delta;
        var max = _contentMax + delta;
        if (Horizontal)
        {
            offset.X = min.X > _viewMin.X ? _viewMin.X - min.X : max.X < _viewMax.X ? _viewMax.X - max.X : 0f;
        }

        if (Vertical)
        {
            offset.Y = min.Y > _viewMin.Y ? _viewMin.Y - min.Y : max.Y < _viewMax.Y ? _viewMax.Y - max.Y : 0f;
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        var content = Content;
        if (content is null)
        {
            return 0f;
        }

        UpdateBounds(content);
        var contentSize = _contentMax[axis] - _contentMin[axis];
        var viewSize = _viewMax[axis] - _viewMin[axis];
        if (contentSize <= viewSize + SIZE_EPSILON)
        {
            return _viewMin[axis] > _contentMin[axis] ? 1f : 0f;
        }

        return (_viewMin[axis] - _contentMin[axis]) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"NormalizedPosition: not a finite value[{value}]", this);
            return;
        }

        if (!HasContent(out var content))
        {
            return;
        }

        UpdateBounds(content);
        var hidden = _contentMax[axis] - _contentMin[axis] - (_viewMax[axis] - _viewMin[axis]);
        var move = _viewMin[axis] - value * hidden - _contentMin[axis];
        if (MathF.Abs(move) <= 0.01f)
        {
            return;
        }

        var position = content.AnchoredPosition;
        position = axis == 0 ? new Vector2(position.X + move, position.Y) : new Vector2(position.X, position.Y + move);
        content.AnchoredPosition = position;
        if (axis == 0)
        {
            _velocity.X = 0f;
        }
        else
        {
            _velocity.Y = 0f;
        }

        UpdateBounds(content);
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        var contentSize = _contentMax - _contentMin;
        var viewSize = _viewMax - _viewMin;
        var horizontal = HorizontalScrollbar;
        if (horizontal is not null)
        {
            horizontal.Size = contentSize.X > 0f ? Math.Clamp((viewSize.X - MathF.Abs(offset.X)) / contentSize.X, 0f, 1f) : 1f;
            horizontal.SetValueSilently(GetNormalized(0));
        }

        var vertical = VerticalScrollbar;
        if (vertical is not null)
        {
            vertical.Size = contentSize.Y > 0f ? Math.Clamp((viewSize.Y - MathF.Abs(offset.Y)) / contentSize.Y, 0f, 1f) : 1f;
            vertical.SetValueSilently(GetNormalized(1));
        }
    }

    private void Link(ref UiScrollbar? field, ref Action<float>? listener, UiScrollbar? value, int axis)
    {
        if (field.IsAlive() && listener is not null)
        {
            field.ValueChanged.RemoveListener(listener);
        }

        field = value;
        listener = null;
        if (value.IsAlive())
        {
            listener = v => SetNormalized(v, axis);
            value.ValueChanged.AddListener(listener);
        }

        _hasPrevious = false;
    }
}
