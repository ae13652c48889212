using System.Numerics;
using Engine.Input;
using Engine.Tweening;

namespace Engine.Ui;

/// <summary>
/// An endless row (or column) of boxes that wraps around: dragging turns it, and released it turns on to the nearest
/// box and centres it. The boxes are placed about the list's middle, one <see cref="Spacing"/> apart, each at its
/// shortest way round, so a box leaving one end comes back at the other (clip the list to hide the jump). A box that
/// comes to rest in the middle is reported through <see cref="BoxStopped"/>. Set the boxes, then call <see cref="Init"/>.
/// </summary>
public sealed class UiCircularList : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const float DEFAULT_MOVE_SECONDS = 0.3f;

    // Three boxes across the list at density 1 when no spacing is set.
    private const float BOXES_PER_LENGTH = 3f;

    private UiRect[] _boxes = Array.Empty<UiRect>();
    private float _position;
    private float _boxSpacing;
    private float _boxDensity = 1f;
    private float _moveDuration = DEFAULT_MOVE_SECONDS;
    private UiAxis _axis = UiAxis.Horizontal;
    private int _moveTween;
    private bool _dragging;
    private float _dragStartPosition;
    private float _dragStartPointer;

    /// <summary>Raised with the box that came to rest in the middle, after a drag or a move.</summary>
    public SceneEvent<UiRect> BoxStopped { get; } = new();

    public SceneEvent DragBegan { get; } = new();

    /// <summary>The boxes in list order; setting them takes effect at the next <see cref="Init"/>.</summary>
    public UiRect[] Boxes
    {
        get => _boxes;
        set
        {
            if (value is null)
            {
                Log.Error("Boxes: the box array is null", this);
                return;
            }

            var boxes = new List<UiRect>(value.Length);
            foreach (var box in value)
            {
                if (box.IsAlive())
                {
                    boxes.Add(box);
                }
                else
                {
                    Log.Error("Boxes: a box is missing", this);
                }
            }

            _boxes = boxes.ToArray();
            IsInitialized = false;
        }
    }

    public bool IsInitialized { get; private set; }

    public UiAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Layout();
        }
    }

    /// <summary>UI units between box centres at density 1; 0 spreads three boxes over the list's length.</summary>
    public float BoxSpacing
    {
        get => _boxSpacing;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"BoxSpacing: invalid spacing[{value}]", this);
                return;
            }

            _boxSpacing = value;
            Layout();
        }
    }

    /// <summary>How closely the boxes pack: the spacing is divided by it (2 puts them twice as close).</summary>
    public float BoxDensity
    {
        get => _boxDensity;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"BoxDensity: invalid density[{value}]", this);
                return;
            }

            _boxDensity = value;
            Layout();
        }
    }

    /// <summary>The distance between box centres now.</summary>
    public float Spacing
    {
        get
        {
            var size = SceneObject.GetOrAddComponent<UiRect>().Size;
            var length = _axis == UiAxis.Horizontal ? size.X : size.Y;
            var spacing = _boxSpacing > 0f ? _boxSpacing : length / BOXES_PER_LENGTH;
            return spacing / _boxDensity;
        }
    }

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

    /// <summary>Where the list stands, in boxes: 2 has box 2 in the middle, 2.5 halfway to box 3.</summary>
    public float Position => _position;

    /// <summary>The index of the box nearest the middle; -1 without boxes.</summary>
    public int CentredIndex => _boxes.Length == 0 ? -1 : Wrap((int)MathF.Round(_position), _boxes.Length);

    public UiRect? CentredBox => CentredIndex >= 0 ? _boxes[CentredIndex] : null;

    public bool IsMoving => Tweens.IsRunning(_moveTween);

    /// <summary>Anchors the boxes at the list's middle and places them with box 0 centred.</summary>
    public void Init()
    {
        Tweens.Cancel(_moveTween);
        _moveTween = 0;
        foreach (var box in _boxes)
        {
            if (box.IsAlive())
            {
                box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
            }
        }

        _position = 0f;
        IsInitialized = true;
        Layout();
    }

    /// <summary>Turns to box <paramref name="index"/> the shortest way round, then reports it at rest.</summary>
    public bool MoveToIndex(int index, bool instant = false)
    {
        if (!IsInitialized || index < 0 || index >= _boxes.Length)
        {
            Log.Error($"MoveToIndex: index[{index}] is outside the {_boxes.Length} boxes, or the list is not initialised", this);
            return false;
        }

        Tweens.Cancel(_moveTween);
        _moveTween = 0;
        var count = _boxes.Length;
        var turn = index - _position;
        turn -= MathF.Round(turn / count) * count;
        var target = _position + turn;
        if (instant || _moveDuration <= 0f)
        {
            SetPosition(target);
            Stopped();
            return true;
        }

        _moveTween = Tweens.Value(this, () => _position, SetPosition, target, _moveDuration)
            .WithEase(MoveEase)
            .Unscaled()
            .OnDone(Stopped)
            .Id;
        return true;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (e.Button != PointerButton.Left || !IsInitialized || _boxes.Length == 0 || !TryPointer(e.Position, out var along))
        {
            return;
        }

        Tweens.Cancel(_moveTween);
        _moveTween = 0;
        _dragging = true;
        _dragStartPosition = _position;
        _dragStartPointer = along;
        DragBegan.Invoke();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || e.Button != PointerButton.Left || !TryPointer(e.Position, out var along))
        {
            return;
        }

        var spacing = Spacing;
        if (spacing > 0f)
        {
            SetPosition(_dragStartPosition - (along - _dragStartPointer) / spacing);
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!_dragging || e.Button != PointerButton.Left)
        {
            return;
        }

        _dragging = false;
        MoveToIndex(CentredIndex);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Tweens.Cancel(_moveTween);
        _moveTween = 0;
    }

    private static int Wrap(int value, int count) => ((value % count) + count) % count;

    // Along the list's axis, in its own space; a vertical list counts downwards, so the next box is below.
    private bool TryPointer(Vector2 screen, out float along)
    {
        along = 0f;
        if (!UiPointerMath.ToLocal(SceneObject.GetOrAddComponent<UiRect>(), screen, out var local))
        {
            return false;
        }

        along = _axis == UiAxis.Horizontal ? local.X : -local.Y;
        return true;
    }

    private void SetPosition(float position)
    {
        // Kept within one turn, so a list turned for a long time keeps its precision.
        var count = _boxes.Length;
        _position = count > 0 ? position - MathF.Floor(position / count) * count : 0f;
        Layout();
    }

    private void Stopped()
    {
        var box = CentredBox;
        if (box is not null)
        {
            BoxStopped.Invoke(box);
        }
    }

    private void Layout()
    {
        if (!IsInitialized || _boxes.Length == 0)
        {
            return;
        }

        var count = _boxes.Length;
        var spacing = Spacing;
        for (var i = 0; i < count; i++)
        {
            var box = _boxes[i];
            if (!box.IsAlive())
            {
                continue;
            }

            // The shortest way from the middle to box i, in boxes: within half a turn either side.
            var place = i - _position;
            place -= MathF.Floor(place / count + 0.5f) * count;
            var current = box.AnchoredPosition;
            box.AnchoredPosition = _axis == UiAxis.Horizontal
                ? new Vector2(place * spacing, current.Y)
                : new Vector2(current.X, -place * spacing);
        }
    }
}
