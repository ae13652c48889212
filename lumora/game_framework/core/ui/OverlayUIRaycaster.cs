using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Trov;

/// <summary>
/// Reports the graphics of the overlay canvas on its object that lie under the pointer, the one drawn last first.
/// Overlay hits come before every world hit, so a press on the game's UI never reaches the world behind it.
/// </summary>
public sealed class OverlayUIRaycaster : PointerRaycaster
{
    private readonly List<UiGraphic> _graphics = new();
    private UiCanvas? _canvas;

    public override Camera? HitCamera => null;

    public override bool IsOverlay => true;

    public override void HitTest(PointerEvent pointer, List<PointerHit> results)
    {
        var canvas = _canvas.IsAlive() ? _canvas : _canvas = GetComponent<UiCanvas>();
        if (canvas is null || !canvas.IsActiveAndEnabled)
        {
            return;
        }

        SceneObject.GetComponentsInChildren(_graphics);
        foreach (var graphic in _graphics)
        {
            if (graphic.IsHitAt(pointer.Position, out var depth))
            {
                results.Add(new PointerHit
                {
                    Object = graphic.SceneObject,
                    Module = this,
                    Index = results.Count,
                    Depth = (int)depth,
                    SortingOrder = canvas.SortingOrder,
                    WorldPosition = new Vector3(pointer.Position, 0f),
                    WorldNormal = -Vector3.UnitZ,
                    ScreenPosition = pointer.Position,
                });
            }
        }

        _graphics.Clear();
    }
}
