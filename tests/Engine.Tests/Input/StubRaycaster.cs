using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Input;

/// <summary>A raycaster with set priorities that reports a fixed list of hits.</summary>
public sealed class StubRaycaster : PointerRaycaster
{
    public Camera? Camera { get; set; }

    public int SortPriority { get; set; } = int.MinValue;

    public int RenderPriority { get; set; } = int.MinValue;

    public bool Overlay { get; set; }

    public List<PointerHit> Hits { get; } = new();

    public override Camera? HitCamera => Camera;

    public override int SortOrderPriority => SortPriority;

    public override int RenderOrderPriority => RenderPriority;

    public override bool IsOverlay => Overlay;

    public override void HitTest(PointerEvent pointer, List<PointerHit> results)
    {
        foreach (var hit in Hits)
        {
            results.Add(hit with { Module = this });
        }
    }
}
