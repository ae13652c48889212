/*
 * Holds the state shared by groups that arrange children and leaves measuring and placing to
 * derived classes. UiLayout.Rebuild drives it in a fixed order: CalculateLayoutInput then
 * SetLayout for the horizontal axis, then the same pair for the vertical, so heights can depend on
 * widths already set. A derived CalculateAlongAxis reports through SetTotals, and enclosing groups
 * read those totals back as this object's layout hints. Setting the padding or alignment, enabling
 * and disabling only mark the rect dirty; the rebuild comes later.
 */
namespace Engine.Ui;

/// <summary>The base of groups that place their active children (those not ignoring layout) inside the padding.</summary>
public abstract class UiLayoutGroup : Component, IUiLayoutHint, IUiLayoutController
{
    /// <summary>
    /// Indexed by the axis number: widths read slot 0 and heights slot 1, so UiAxis.Horizontal must
    /// stay 0 and Vertical 1.
    /// </summary>
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private UiPadding _padding;
    private UiAlignment _childAlignment = UiAlignment.UpperLeft;
    private int _childSignature;

    public UiPadding Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            MarkDirty();
        }
    }

    public UiAlignment ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            MarkDirty();
        }
    }

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    /// <summary>
    /// Below the default 1 of UiLayoutHint, so a non-negative hand-set size on the same object
    /// replaces the group's total.
    /// </summary>
    public int LayoutPriority => 0;

    /// <summary>
    /// False puts the group in the second round of the pass, after controllers that size this
    /// object itself.
    /// </summary>
    bool IUiLayoutController.ControlsSelf => false;

    protected UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>The children the group places this pass, in sibling order.</summary>
    protected List<UiRect> Children { get; } = new();

    public void MarkDirty() => UiLayout.MarkDirty(GetComponent<UiRect>());

    public virtual void CalculateLayoutInput(UiAxis axis)
    {
        // The vertical pass and both SetLayout calls reuse this list, so the horizontal
        // calculation has to run first.
        if (axis == UiAxis.Horizontal)
        {
            GatherChildren();
        }

        CalculateAlongAxis(axis);
    }

    public abstract void SetLayout(UiAxis axis);

    /// <summary>Marks the layout dirty when the set of laid-out children changed; the layout system asks once per frame.</summary>
    internal void CheckChildren()
    {
        // Multiplying by 31 at each step makes the result depend on order, so reordering siblings
        // also triggers a rebuild.
        var signature = 17;
        foreach (var child in Transform.Children)
        {
            signature = (signature * 31) + child.SceneObject.InstanceId;
            signature = (signature * 31) + (child.SceneObject.ActiveSelf ? 1 : 0);
        }

        if (signature != _childSignature)
        {
            _childSignature = signature;
            MarkDirty();
        }
    }

    protected abstract void CalculateAlongAxis(UiAxis axis);

    protected void SetTotals(UiAxis axis, float min, float preferred, float flexible)
    {
        var i = (int)axis;
        _totalMin[i] = min;
        _totalPreferred[i] = preferred;
        _totalFlexible[i] = flexible;
    }

    protected float TotalMin(UiAxis axis) => _totalMin[(int)axis];

    protected float TotalPreferred(UiAxis axis) => _totalPreferred[(int)axis];

    protected float TotalFlexible(UiAxis axis) => _totalFlexible[(int)axis];

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along an axis, by the alignment.</summary>
    protected float StartOffset(UiAxis axis, float requiredSpaceWithoutPadding)
    {
        var requiredSpace = requiredSpaceWithoutPadding + _padding.Along(axis);
        var available = axis == UiAxis.Horizontal ? Rect.Width : Rect.Height;
        // With width 200, padding 10 on each side and content 100, surplus is 80; a fraction of
        // 0.5 starts the content at 10 + 40 = 50. Oversized content gives a negative surplus and
        // shifts back past the padding.
        var surplus = available - requiredSpace;
        return _padding.Start(axis) + surplus * _childAlignment.Fraction(axis);
    }

    protected static float SizeOf(UiRect rect, UiAxis axis) => axis == UiAxis.Horizontal ? rect.Width : rect.Height;

    /// <summary>Positions (and sizes) a child along an axis, measured from the group's top-left corner.</summary>
    protected static void Place(UiRect child, UiAxis axis, float position, float size) => child.PlaceFromTopLeft(axis, position, size);

    protected override void OnEnable()
    {
        UiSystem.EnsureInstalled();
        UiSystem.Register(this);
        MarkDirty();
    }

    protected override void OnDisable()
    {
        UiSystem.Unregister(this);
        MarkDirty();
    }

    private void GatherChildren()
    {
        Children.Clear();
        foreach (var child in Transform.Children)
        {
            var rect = child.SceneObject.GetComponent<UiRect>();
            if (rect is not null && child.SceneObject.ActiveInHierarchy && !UiLayout.IgnoresLayout(rect))
            {
                Children.Add(rect);
            }
        }
    }
}
