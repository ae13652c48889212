using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Lumora.Content.Startup;

/// <summary>
/// Finds the graphics of the overlay canvas on its object under a pointer, the one drawn last in front. It serves the
/// start-up screens until the engine's own UI raycaster is available.
/// </summary>
public sealed class CanvasHitRaycaster : PointerRaycaster
{
    private readonly List<UiGraphic> _graphics = new();

    public override Camera? HitCamera => null;

    public override bool IsOverlay => true;

    public override void HitTest(PointerEvent pointer, List<PointerHit> results)
    {
        var canvas = GetComponent<UiCanvas>();
        if (canvas is null || !canvas.IsActiveAndEnabled)
        {
            return;
        }

        _graphics.Clear();
        SceneObject.GetComponentsInChildren(_graphics, false);
        foreach (var graphic in _graphics)
        {
            if (!graphic.IsHitAt(pointer.Position, out var depth))
            {
                continue;
            }

            results.Add(new PointerHit
            {
                Object = graphic.SceneObject,
                Module = this,
                Index = results.Count,
                Depth = (int)depth,
                SortingOrder = canvas.SortingOrder,
                WorldPosition = new System.Numerics.Vector3(pointer.Position, 0f),
                ScreenPosition = pointer.Position,
            });
        }
    }
}
