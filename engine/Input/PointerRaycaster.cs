using Engine.Rendering;

namespace Engine.Input;

/// <summary>
/// Finds the objects under a pointer for the event system. Every enabled raycaster is asked on each pointer query;
/// the event system orders all their hits front to back (see <see cref="PointerHitComparer"/>).
/// </summary>
public abstract class PointerRaycaster : Component
{
    /// <summary>Enabled raycasters in the order they were enabled.</summary>
    public static IReadOnlyList<PointerRaycaster> AllEnabled => GameEngine.HasCurrent ? GameEngine.Current.Registry.Raycasters : [];

    /// <summary>The camera that turns screen points into this raycaster's world; null for overlay canvases.</summary>
    public abstract Camera? HitCamera { get; }

    /// <summary>Between raycasters of equal camera depth, the higher priority comes first.</summary>
    public virtual int SortOrderPriority => int.MinValue;

    /// <summary>Between raycasters of equal camera depth and sort-order priority, the higher comes first.</summary>
    public virtual int RenderOrderPriority => int.MinValue;

    /// <summary>Hits of overlay canvases come before all others.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>Appends the hits under <paramref name="pointer"/>'s position to <paramref name="results"/>, in any order.</summary>
    public abstract void HitTest(PointerEvent pointer, List<PointerHit> results);

    protected sealed override void OnEnable()
    {
        GameEngine.Current.Registry.Raycasters.Add(this);
        OnRaycasterEnable();
    }

    protected sealed override void OnDisable()
    {
        GameEngine.Current.Registry.Raycasters.Remove(this);
        OnRaycasterDisable();
    }

    protected virtual void OnRaycasterEnable()
    {
    }

    protected virtual void OnRaycasterDisable()
    {
    }
}
