namespace Engine.Ui;

/// <summary>
/// Runs the UI's share of the frame once per engine: after the late frame step it places canvases (with their scalers)
/// and rebuilds dirty layouts, so that drawing sees final rects.
/// </summary>
public static class UiSystem
{
    private static readonly List<UiCanvas> s_canvasScratch = new();
    private static readonly List<UiLayoutGroup> s_groupScratch = new();

    /// <summary>Hooks the UI pass into the running engine, once.</summary>
    public static void EnsureInstalled()
    {
        var engine = GameEngine.Current;
        if (engine.Registry.UiInstalled)
        {
            return;
        }

        engine.Registry.UiInstalled = true;
        engine.Hooks.Register(FramePhase.AfterLateUpdate, 0, RunPass);
    }

    /// <summary>The UI pass: scalers, canvas placement, layout.</summary>
    public static void RunPass()
    {
        // Copies, because placing a canvas may enable or disable others; reused so the pass allocates nothing.
        s_canvasScratch.Clear();
        s_canvasScratch.AddRange(UiCanvas.AllEnabled);
        foreach (var canvas in s_canvasScratch)
        {
            if (!canvas.IsRoot)
            {
                continue;
            }

            var scaler = canvas.GetComponent<UiScaler>();
            if (scaler is not null && scaler.IsActiveAndEnabled)
            {
                canvas.ScaleFactor = scaler.CurrentScale();
            }

            canvas.Place();
        }

        s_groupScratch.Clear();
        s_groupScratch.AddRange(GameEngine.Current.Registry.LayoutGroups);
        foreach (var group in s_groupScratch)
        {
            group.CheckChildren();
        }

        s_canvasScratch.Clear();
        s_groupScratch.Clear();

        UiLayout.RebuildDirty();
    }

    internal static void Register(UiLayoutGroup group)
    {
        var groups = GameEngine.Current.Registry.LayoutGroups;
        if (!groups.Contains(group))
        {
            groups.Add(group);
        }
    }

    internal static void Unregister(UiLayoutGroup group) => GameEngine.Current.Registry.LayoutGroups.Remove(group);
}
