namespace Engine.Ui;

/// <summary>
/// The layout pass: after the late frame step, every dirty layout root is rebuilt, horizontal first, then vertical;
/// sizes are gathered bottom-up and set top-down (an object's own fitter before its group).
/// </summary>
public static class UiLayout
{
    private static readonly List<UiRect> s_order = new();
    private static readonly List<IUiLayoutHint> s_hints = new();
    private static readonly List<IUiLayoutController> s_controllers = new();
    private static readonly List<UiRect> s_roots = new();
    private static readonly UiAxis[] s_axes = { UiAxis.Horizontal, UiAxis.Vertical };
    private static readonly bool[] s_selfFirst = { true, false };

    // The rects waiting for layout belong to the run that marked them.
    public static int DirtyCount => GameEngine.HasCurrent ? Dirty.Count : 0;

    private static HashSet<UiRect> Dirty => GameEngine.Current.Registry.DirtyLayouts;

    /// <summary>Asks for the layout around <paramref name="rect"/> to be rebuilt before the next drawing.</summary>
    public static void MarkDirty(UiRect? rect)
    {
        if (rect.IsAlive() && GameEngine.HasCurrent)
        {
            Dirty.Add(rect);
        }
    }

    /// <summary>Rebuilds the layout of <paramref name="rect"/>'s layout root now.</summary>
    public static void RebuildNow(UiRect rect)
    {
        if (!rect.IsAlive())
        {
            Log.Error("RebuildNow: rect is missing");
            return;
        }

        Rebuild(LayoutRoot(rect));
    }

    public static float GetMinSize(UiRect rect, UiAxis axis) => Read(rect, axis, 0, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(UiRect rect, UiAxis axis) => MathF.Max(GetMinSize(rect, axis), Read(rect, axis, 1, 0f));

    public static float GetFlexibleSize(UiRect rect, UiAxis axis) => Read(rect, axis, 2, 0f);

    public static bool IgnoresLayout(UiRect rect)
    {
        var hint = rect.GetComponent<UiLayoutHint>();
        return hint is not null && hint.Enabled && hint.IgnoreLayout;
    }

    /// <summary>Lays out every rect marked dirty now, instead of before the frame is drawn.</summary>
    public static void RebuildAllNow() => RebuildDirty();

    internal static void RebuildDirty()
    {
        var dirty = Dirty;
        if (dirty.Count == 0)
        {
            return;
        }

        var roots = s_roots;
        roots.Clear();
        foreach (var rect in dirty)
        {
            if (!rect.IsAlive())
            {
                continue;
            }

            var root = LayoutRoot(rect);
            if (!roots.Contains(root))
            {
                roots.Add(root);
            }
        }

        dirty.Clear();
        foreach (var root in roots)
        {
            if (root.IsAlive() && root.SceneObject.ActiveInHierarchy)
            {
                Rebuild(root);
            }
        }

        // Setting sizes marks rects dirty again; what this pass already placed needs no second pass.
        dirty.Clear();
        roots.Clear();
    }

    /// <summary>The highest rect up the chain whose parent still has a layout group or fitter.</summary>
    private static UiRect LayoutRoot(UiRect rect)
    {
        var root = rect;
        var parent = rect.ParentRect;
        while (parent is not null && HasController(parent))
        {
            root = parent;
            parent = parent.ParentRect;
        }

        return root;
    }

    private static bool HasController(UiRect rect)
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is IUiLayoutController && c.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void Rebuild(UiRect root)
    {
        s_order.Clear();
        Collect(root, s_order);
        foreach (var axis in s_axes)
        {
            // Children before parents, so groups can sum what they hold.
            for (var i = s_order.Count - 1; i >= 0; i--)
            {
                s_hints.Clear();
                s_order[i].SceneObject.GetComponents(s_hints);
                foreach (var hint in s_hints)
                {
                    if (hint is Component { IsActiveAndEnabled: true })
                    {
                        try
                        {
                            hint.CalculateLayoutInput(axis);
                        }
                        catch (Exception ex)
                        {
                            Log.Exception(ex, hint as Component);
                        }
                    }
                }
            }

            // Parents before children; an object's own size before the placing of its children.
            foreach (var rect in s_order)
            {
                s_controllers.Clear();
                rect.SceneObject.GetComponents(s_controllers);
                foreach (var selfFirst in s_selfFirst)
                {
                    foreach (var controller in s_controllers)
                    {
                        if (controller.ControlsSelf == selfFirst && controller is Component { IsActiveAndEnabled: true } c)
                        {
                            try
                            {
                                controller.SetLayout(axis);
                            }
                            catch (Exception ex)
                            {
                                Log.Exception(ex, c);
                            }
                        }
                    }
                }
            }
        }

        s_order.Clear();
    }

    private static void Collect(UiRect rect, List<UiRect> into)
    {
        into.Add(rect);
        foreach (var child in rect.Transform.Children)
        {
            var childRect = child.SceneObject.GetComponent<UiRect>();
            if (childRect is not null && child.SceneObject.ActiveInHierarchy)
            {
                Collect(childRect, into);
            }
        }
    }

    /// <summary>Reads min (0), preferred (1) or flexible (2) of an axis from the hints of the highest priority that has a value.</summary>
    private static float Read(UiRect rect, UiAxis axis, int which, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is not IUiLayoutHint hint || !c.IsActiveAndEnabled)
            {
                continue;
            }

            var value = (axis, which) switch
            {
                (UiAxis.Horizontal, 0) => hint.MinWidth,
                (UiAxis.Horizontal, 1) => hint.PreferredWidth,
                (UiAxis.Horizontal, _) => hint.FlexibleWidth,
                (_, 0) => hint.MinHeight,
                (_, 1) => hint.PreferredHeight,
                _ => hint.FlexibleHeight,
            };
            if (value < 0f || !float.IsFinite(value))
            {
                continue;
            }

            if (hint.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = hint.LayoutPriority;
            }
            else if (hint.LayoutPriority == bestPriority && value > best)
            {
                best = value;
            }
        }

        return best;
    }
}
