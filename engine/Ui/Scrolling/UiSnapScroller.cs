using System.Numerics;
using Engine.Tweening;

namespace Engine.Ui;

/// <summary>
/// Snaps the scroll view on its object to an ordered list of focus points: when a drag ends it glides to the point
/// nearest the viewport's middle and centres it there. The centred point is the current one; focus lost and gained are
/// raised as the current point changes, when the move towards it begins. With <see cref="FocusScaleMax"/> above 1,
/// points grow towards that scale as they near the middle. Without points of its own it takes the content's active
/// children, in order.
/// </summary>
public sealed class UiSnapScroller : Component
{
    public const float DEFAULT_MOVE_SECONDS = 0.3f;

    private readonly List<UiRect> _points = new();
    private UiScrollView? _scrollView;
    private UiScrollView? _subscribedTo;
    private bool _explicitPoints;
    private int _current = -1;
    private int _moveTween;
    private float _moveDuration = DEFAULT_MOVE_SECONDS;
    private float _focusScaleMax = 1f;
    private float _focusEffectDistance;

    /// <summary>Raised with the index of the point that became current.</summary>
    public SceneEvent<int> FocusGained { get; } = new();

    /// <summary>Raised with the index of the point that stopped being current.</summary>
    public SceneEvent<int> FocusLost { get; } = new();

    /// <summary>Raised when the player starts dragging the view.</summary>
    public SceneEvent DragBegan { get; } = new();

    /// <summary>The scroll view on this object unless one is set.</summary>
    public UiScrollView? ScrollView
    {
        get => _scrollView.IsAlive() ? _scrollView : GetComponent<UiScrollView>();
        set
        {
            _scrollView = value;
            Subscribe();
        }
    }

    public IReadOnlyList<UiRect> Points => _points;

    /// <summary>The index of the current point; -1 before there is one.</summary>
    public int CurrentIndex => _current;

    public UiRect? CurrentPoint => _current >= 0 && _current < _points.Count ? _points[_current] : null;

    /// <summary>Seconds the move to a point takes.</summary>
    public float MoveDuration
    {
        get => _moveDuration;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"MoveDuration: invalid duration[{value}]", this);
                return;
            }

            _moveDuration = value;
        }
    }

    public Ease MoveEase { get; set; } = Ease.OutCubic;

    /// <summary>The scale of a point at the middle; 1 leaves the points' scale alone.</summary>
    public float FocusScaleMax
    {
        get => _focusScaleMax;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"FocusScaleMax: invalid scale[{value}]", this);
                return;
            }

            _focusScaleMax = value;
        }
    }

    /// <summary>How far from the middle, in viewport units, the growth begins; 0 means half the viewport.</summary>
    public float FocusEffectDistance
    {
        get => _focusEffectDistance;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"FocusEffectDistance: invalid distance[{value}]", this);
                return;
            }

            _focusEffectDistance = value;
        }
    }

    public bool IsMoving => Tweens.IsRunning(_moveTween);

    /// <summary>Uses these points, in this order, from now on.</summary>
    public void SetPoints(IEnumerable<UiRect?>? points)
    {
        if (points is null)
        {
            Log.Error("SetPoints: no points", this);
            return;
        }

        _points.Clear();
        foreach (var point in points)
        {
            if (point.IsAlive())
            {
                _points.Add(point);
            }
            else
            {
                Log.Error("SetPoints: a point is missing", this);
            }
        }

        _explicitPoints = true;
        PointsChanged();
    }

    /// <summary>
    /// Reads the points again after they changed: the content's active children when no points were set, else the
    /// set points that still exist. A current point past the end moves to the last one; no points leave none current.
    /// </summary>
    public void PointsChanged()
    {
        if (_explicitPoints)
        {
            _points.RemoveAll(static p => !p.IsAlive());
        }
        else
        {
            _points.Clear();
            var content = ScrollView?.Content;
            if (content is not null)
            {
                foreach (var child in content.Transform.Children)
                {
                    var rect = child.SceneObject.GetComponent<UiRect>();
                    if (rect is not null && child.SceneObject.ActiveInHierarchy)
                    {
                        _points.Add(rect);
                    }
                }
            }
        }

        if (_points.Count == 0)
        {
            SetCurrent(-1);
        }
        else if (_current >= _points.Count)
        {
            MoveToPoint(_points.Count - 1, instant: true);
        }
    }

    /// <summary>Lets go of the current point (focus lost is raised), as when it is about to leave the row.</summary>
    public void ClearCurrent() => SetCurrent(-1);

    /// <summary>The index of the point nearest the viewport's middle, along the axes the view scrolls; -1 without points.</summary>
    public int NearestPointToCentre()
    {
        var view = ScrollView;
        if (view is null || _points.Count == 0)
        {
            return -1;
        }

        var viewport = view.Viewport;
        var centre = ViewportCentre(viewport);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _points.Count; i++)
        {
            if (!_points[i].IsAlive())
            {
                continue;
            }

            var distance = Distance(view, viewport, centre, _points[i]);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }

        return best;
    }

    /// <summary>Centres the point <paramref name="index"/>, gliding over <see cref="MoveDuration"/> unless <paramref name="instant"/>.</summary>
    public bool MoveToPoint(int index, bool instant = false)
    {
        var view = ScrollView;
        if (view is null || view.Content is null)
        {
            Log.Error("MoveToPoint: there is no scroll view with content", this);
            return false;
        }

        if (index < 0 || index >= _points.Count || !_points[index].IsAlive())
        {
            Log.Error($"MoveToPoint: index[{index}] is outside the {_points.Count} points", this);
            return false;
        }

        Tweens.Cancel(_moveTween);
        _moveTween = 0;
        view.Halt();
        SetCurrent(index);
        UiLayout.RebuildNow(view.Content);
        var target = view.GetCenteredNormalizedPosition(_points[index].Transform);
        if (instant || _moveDuration <= 0f)
        {
            SetPosition(view, target);
            return true;
        }

        _moveTween = Tweens.Value(this, () => view.NormalizedPosition, v => SetPosition(view, v), target, _moveDuration)
            .WithEase(MoveEase)
            .Unscaled()
            .Id;
        return true;
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable()
    {
        Unsubscribe();
        Tweens.Cancel(_moveTween);
        _moveTween = 0;
    }

    protected override void OnStart()
    {
        if (_points.Count == 0)
        {
            PointsChanged();
        }

        if (_current < 0 && _points.Count > 0)
        {
            MoveToPoint(Math.Max(0, NearestPointToCentre()), instant: true);
        }
    }

    protected override void OnLateUpdate()
    {
        var view = ScrollView;
        if (_focusScaleMax == 1f || view is null || _points.Count == 0)
        {
            return;
        }

        var viewport = view.Viewport;
        var centre = ViewportCentre(viewport);
        var size = viewport.Size;
        var reach = _focusEffectDistance > 0f ? _focusEffectDistance
            : 0.5f * (view.Horizontal && !view.Vertical ? size.X : view.Vertical && !view.Horizontal ? size.Y : MathF.Max(size.X, size.Y));
        foreach (var point in _points)
        {
            if (!point.IsAlive())
            {
                continue;
            }

            var t = reach > 0f ? Math.Clamp(1f - Distance(view, viewport, centre, point) / reach, 0f, 1f) : 0f;
            var scale = 1f + (_focusScaleMax - 1f) * t;
            point.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private static Vector2 ViewportCentre(UiRect viewport)
    {
        var r = viewport.Rect;
        return new Vector2(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
    }

    // Distance in the viewport's space, along the axes the view scrolls.
    private static float Distance(UiScrollView view, UiRect viewport, Vector2 centre, UiRect point)
    {
        var p = viewport.Transform.InverseTransformPoint(point.Transform.Position);
        var d = new Vector2(p.X, p.Y) - centre;
        if (view.Horizontal && !view.Vertical)
        {
            return MathF.Abs(d.X);
        }

        return view.Vertical && !view.Horizontal ? MathF.Abs(d.Y) : d.Length();
    }

    private static void SetPosition(UiScrollView view, Vector2 position)
    {
        if (view.Horizontal)
        {
            view.HorizontalNormalizedPosition = position.X;
        }

        if (view.Vertical)
        {
            view.VerticalNormalizedPosition = position.Y;
        }
    }

    private void SetCurrent(int index)
    {
        if (index == _current)
        {
            return;
        }

        var previous = _current;
        _current = index;
        if (previous >= 0)
        {
            FocusLost.Invoke(previous);
        }

        if (index >= 0)
        {
            FocusGained.Invoke(index);
        }
    }

    private void Subscribe()
    {
        var view = ScrollView;
        if (view == _subscribedTo || !IsActiveAndEnabled)
        {
            return;
        }

        Unsubscribe();
        if (view is not null)
        {
            view.DragBegan.AddListener(OnDragBegan);
            view.DragEnded.AddListener(OnDragEnded);
            _subscribedTo = view;
        }
    }

    private void Unsubscribe()
    {
        if (_subscribedTo.IsAlive())
        {
            _subscribedTo.DragBegan.RemoveListener(OnDragBegan);
            _subscribedTo.DragEnded.RemoveListener(OnDragEnded);
        }

        _subscribedTo = null;
    }

    private void OnDragBegan()
    {
        Tweens.Cancel(_moveTween);
        _moveTween = 0;
        DragBegan.Invoke();
    }

    private void OnDragEnded()
    {
        var nearest = NearestPointToCentre();
        if (nearest >= 0)
        {
            MoveToPoint(nearest);
        }
    }
}
