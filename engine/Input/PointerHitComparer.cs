namespace Engine.Input;

/// <summary>
/// The front-to-back order of hits. Between raycasters: overlay canvases first, then the higher hit camera depth, then
/// the higher sort-order priority, then the higher render-order priority. Then, for all hits: the later sorting layer,
/// the higher sorting order, the higher depth, the lower distance, the lower index. Equal hits compare equal; the event
/// system keeps them in the order they were found.
/// </summary>
public sealed class PointerHitComparer : IComparer<PointerHit>
{
    public static readonly PointerHitComparer Instance = new();

    /// <summary>Negative when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    public static int CompareHits(in PointerHit a, in PointerHit b)
    {
        if (a.Module != b.Module)
        {
            var modules = CompareModules(a.Module, b.Module);
            if (modules != 0)
            {
                return modules;
            }
        }

        if (a.SortingLayer != b.SortingLayer)
        {
            return b.SortingLayer.CompareTo(a.SortingLayer);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return b.SortingOrder.CompareTo(a.SortingOrder);
        }

        if (a.Depth != b.Depth)
        {
            return b.Depth.CompareTo(a.Depth);
        }

        if (a.Distance != b.Distance)
        {
            return a.Distance.CompareTo(b.Distance);
        }

        return a.Index.CompareTo(b.Index);
    }

    public int Compare(PointerHit x, PointerHit y) => CompareHits(in x, in y);

    /// <summary>The order between two raycasters: overlay, camera depth, sort-order priority, render-order priority.</summary>
    internal static int CompareModules(PointerRaycaster? a, PointerRaycaster? b)
    {
        var overlayA = a is not null && a.IsOverlay;
        var overlayB = b is not null && b.IsOverlay;
        if (overlayA != overlayB)
        {
            return overlayA ? -1 : 1;
        }

        var cameraA = a?.HitCamera;
        var cameraB = b?.HitCamera;
        if (cameraA is not null && cameraB is not null && cameraA.Depth != cameraB.Depth)
        {
            return cameraB.Depth.CompareTo(cameraA.Depth);
        }

        var sortA = a?.SortOrderPriority ?? int.MinValue;
        var sortB = b?.SortOrderPriority ?? int.MinValue;
        if (sortA != sortB)
        {
            return sortB.CompareTo(sortA);
        }

        var renderA = a?.RenderOrderPriority ?? int.MinValue;
        var renderB = b?.RenderOrderPriority ?? int.MinValue;
        return renderB.CompareTo(renderA);
    }
}
