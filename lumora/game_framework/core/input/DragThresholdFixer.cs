using Engine;
using Engine.Input;

namespace Trov;

/// <summary>
/// Makes the event system's drag threshold mean the same finger travel on every screen: the configured pixels count
/// at 160 dots per inch, and the threshold never falls below them.
/// </summary>
public sealed class DragThresholdFixer : Component
{
    public const float REFERENCE_DPI = 160f;

    public static int ScaledThreshold(int threshold, float dpi) => Math.Max(threshold, (int)(dpi * threshold / REFERENCE_DPI));

    protected override void OnStart()
    {
        var system = PointerEventSystem.Current;
        if (system is null)
        {
            TrovUtils.LogWarningWithInfo("DragThresholdFixer: no event system!", SceneObject);
            return;
        }

        system.DragThreshold = ScaledThreshold(system.DragThreshold, Engine.Screen.Dpi);
    }
}
