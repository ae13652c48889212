/*
 * Measures and places children one after another along the main axis and side by side on the cross
 * axis. CalculateAlongAxis sums the children on the main axis and takes the largest on the cross
 * axis; SetLayout then divides the rect's actual size using those totals. Both get each child's
 * figures from ChildSizes, so measuring and placing agree as long as the settings stay the same
 * between them.
 */
namespace Engine.Ui;

/// <summary>Children in a row or a column: spacing, child size control, expansion into free space, reverse order.</summary>
public abstract class UiLinearLayout : UiLayoutGroup
{
    private float _spacing;

    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            MarkDirty();
        }
    }

    /// <summary>The group sets its children's widths (else they keep their own).</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Children share free width (as if flexible 1).</summary>
    public bool ForceExpandWidth { get; set; } = true;

    public bool ForceExpandHeight { get; set; } = true;

    public bool ReverseArrangement { get; set; }

    protected abstract bool IsVertical { get; }

    public override void SetLayout(UiAxis axis)
    {
        var size = SizeOf(Rect, axis);
        var controlSize = axis == UiAxis.Horizontal ? ControlChildWidth : ControlChildHeight;
        var alignment = ChildAlignment.Fraction(axis);
        // True on the cross axis: a column gives true ^ false for horizontal, and true ^ true, the
        // main axis, for vertical.
        var alongOtherAxis = IsVertical ^ (axis == UiAxis.Vertical);
        var count = Children.Count;

        if (alongOtherAxis)
        {
            var innerSize = size - Padding.Along(axis);
            for (var i = 0; i < count; i++)
            {
                var child = Children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With size 200, inner size 180, min 50 and preferred 100, a flexible child gets
                // 180 and an inflexible one stops at 100.
                var required = Math.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required);
                if (controlSize)
                {
                    Place(child, axis, start, required);
                }
                else
                {
                    var own = SizeOf(child, axis);
                    // The child keeps its own size and is aligned within its slot: own 100 in a
                    // slot of 180 at fraction 0.5 moves by 40.
                    Place(child, axis, start + (required - own) * alignment, own);
                }
            }

            return;
        }

        var position = Padding.Start(axis);
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
            {
                // The total already contains the padding and StartOffset adds it again, so it is
                // taken out here.
                position = StartOffset(axis, TotalPreferred(axis) - Padding.Along(axis));
            }
            else if (TotalFlexible(axis) > 0f)
            {
                // Space per flexible unit: size 300, preferred 200 and total flexible 2 give 50
                // for each unit.
                flexibleMultiplier = surplus / TotalFlexible(axis);
            }
        }

        var minMaxLerp = 0f;
        // Equal totals would divide by zero; leaving the lerp at 0 is right then, as min and
        // preferred coincide. Otherwise totals of 100 and 200 in a size of 150 give 0.5, and below
        // the minimum it stays 0, so children overflow.
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        }

        for (var n = 0; n < count; n++)
        {
            var child = Children[ReverseArrangement ? count - 1 - n : n];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
            {
                Place(child, axis, position, childSize);
            }
            else
            {
                var own = SizeOf(child, axis);
                Place(child, axis, position + (childSize - own) * alignment, own);
            }

            // Advances by the slot, not by the child's own size, so uncontrolled children keep
            // their share of expanded space.
            position += childSize + _spacing;
        }
    }

    protected override void CalculateAlongAxis(UiAxis axis)
    {
        var padding = Padding.Along(axis);
        var alongOtherAxis = IsVertical ^ (axis == UiAxis.Vertical);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        foreach (var child in Children)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        // Each child added one spacing, but n children have n - 1 gaps. Padding 20, spacing 5 and
        // minimums 50 and 30 give 20 + 55 + 35 - 5 = 105.
        if (!alongOtherAxis && Children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        SetTotals(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    private void ChildSizes(UiRect child, UiAxis axis, out float min, out float preferred, out float flexible)
    {
        var controlSize = axis == UiAxis.Horizontal ? ControlChildWidth : ControlChildHeight;
        var forceExpand = axis == UiAxis.Horizontal ? ForceExpandWidth : ForceExpandHeight;
        if (controlSize)
        {
            min = UiLayout.GetMinSize(child, axis);
            preferred = UiLayout.GetPreferredSize(child, axis);
            flexible = UiLayout.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child can't shrink or grow, so its current size serves as both
            // minimum and preferred.
            min = SizeOf(child, axis);
            preferred = min;
            flexible = 0f;
        }

        if (forceExpand)
        {
            // Raises the weight to at least 1; a child already at 3 keeps 3 and takes three
            // shares.
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
