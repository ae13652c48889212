namespace Engine.Ui;

/// <summary>
/// Runs the UI's share of the frame once per engine: after the late frame step it places canvases (with their scalers)
/// and rebuilds dirty layouts, so that drawing sees final rects.
/// </summary>
public static class UiSystem
{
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
        // The pass walks copies, because placing a canvas may enable or disable others; the copies are taken again only
        // when a list changed since the last pass, so a frame where nothing came or went copies nothing.
        var registry = GameEngine.Current.Registry;
        if (registry.UiWalkVersion != registry.UiListsVersion)
        {
            registry.CanvasWalk.Clear();
            registry.CanvasWalk.AddRange(registry.Canvases);
            registry.LayoutGroupWalk.Clear();
            registry.LayoutGroupWalk.AddRange(registry.LayoutGroups);
            registry.UiWalkVersion = registry.UiListsVersion;
        }

        foreach (var canvas in registry.CanvasWalk)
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

        foreach (var group in registry.LayoutGroupWalk)
        {
            group.CheckChildren();
        }

        UiLayout.RebuildDirty();
    }

    internal static void Register(UiLayoutGroup group)
    {
        var registry = GameEngine.Current.Registry;
        if (!registry.LayoutGroups.Contains(group))
        {
            registry.LayoutGroups.Add(group);
            registry.UiListsVersion++;
        }
    }

    internal static void Unregister(UiLayoutGroup group)
    {
        var registry = GameEngine.Current.Registry;
        if (registry.LayoutGroups.Remove(group))
        {
            registry.UiListsVersion++;
        }
    }
}
