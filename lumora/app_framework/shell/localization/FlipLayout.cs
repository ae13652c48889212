using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Mirrors a layout when the current language is written right to left: a row's children in reverse order, a grid
/// starting from the other upper or lower corner, left and right child alignments swapped, and loose children moved
/// to the other side with their anchors and pivots. Runs once, when created.
/// </summary>
public sealed class FlipLayout : Component
{
    /// <summary>A grid also swaps its child alignment.</summary>
    public bool gridChildAlignment;

    public void Flip() => Mirror(SceneObject, gridChildAlignment);

    /// <summary>Mirrors the layout of <paramref name="root"/> from its current state, so a second call mirrors it back.</summary>
    public static void Mirror(SceneObject root, bool gridChildAlignment)
    {
        var group = root.GetComponent<UiLayoutGroup>();
        if (group is null)
        {
            FlipLooseChildren(root.Transform);
            return;
        }

        switch (group)
        {
            case UiGridLayout grid:
                grid.StartCorner = grid.StartCorner switch
                {
                    UiGridCorner.UpperLeft => UiGridCorner.UpperRight,
                    UiGridCorner.UpperRight => UiGridCorner.UpperLeft,
                    UiGridCorner.LowerLeft => UiGridCorner.LowerRight,
                    _ => UiGridCorner.LowerLeft,
                };
                break;
            case UiHorizontalLayout:
                ReverseChildren(root.Transform);
                break;
        }

        if (group is not UiGridLayout || gridChildAlignment)
        {
            group.ChildAlignment = group.ChildAlignment.MirroredHorizontally();
        }

        group.MarkDirty();
    }

    protected override void OnCreate()
    {
        if (LocalizationManager.instance?.currentLanguage?.isRTL == true)
        {
            Flip();
        }
    }

    private static void ReverseChildren(Transform transform)
    {
        var count = transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            transform.GetChild(count - 1).SetSiblingIndex(i);
        }
    }

    private static void FlipLooseChildren(Transform transform)
    {
        var children = transform.Children.ToArray();
        foreach (var child in children)
        {
            var param = child.SceneObject.GetComponent<FlipParams>()?.param ?? new FlipParams.FlipParam();
            var rect = child.SceneObject.GetComponent<UiRect>();
            if (param.dontFlip || rect is null)
            {
                continue;
            }

            var x = rect.AnchoredPosition.X;
            if (!param.dontChangeAnchor)
            {
                var min = rect.AnchorMin.X;
                var max = rect.AnchorMax.X;
                if ((min == 0f && max == 0f) || (min == 1f && max == 1f))
                {
                    var mirrored = 1f - min;
                    rect.AnchorMin = new Vector2(mirrored, rect.AnchorMin.Y);
                    rect.AnchorMax = new Vector2(mirrored, rect.AnchorMax.Y);
                }
            }

            if (!param.dontChangePivot)
            {
                rect.Pivot = new Vector2(1f - rect.Pivot.X, rect.Pivot.Y);
            }

            if (!param.dontChangePosition)
            {
                rect.AnchoredPosition = new Vector2(-x, rect.AnchoredPosition.Y);
            }
        }
    }
}
