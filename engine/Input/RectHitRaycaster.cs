/*
 * Each query turns the pointer's screen position into a world point through the hit camera, drops
 * dead targets, and appends a hit for every enabled rectangle that holds the point. A target's
 * place in the list becomes the hit's depth, so the order of Add calls settles overlaps when layer
 * and order tie.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>
/// A small world raycaster over axis-aligned rectangles registered with it. Among targets of equal sorting layer and
/// order, the one added last is in front.
/// </summary>
public sealed class RectHitRaycaster : PointerRaycaster
{
    private readonly List<IPointerHitRect> _targets = new();

    /// <summary>The camera to look through; the main camera when not set.</summary>
    public Camera? Camera { get; set; }

    public override Camera? HitCamera => Camera.IsAlive() ? Camera : Camera.Main;

    /// <summary>
    /// Dead targets still count until a HitTest that gets past the camera check drops them.
    /// </summary>
    public int TargetCount => _targets.Count;

    public void Add(IPointerHitRect? target)
    {
        if (target is null)
        {
            Log.Error("RectHitRaycaster.Add: target is null", this);
            return;
        }

        // Adding a target again keeps its old place; Remove followed by Add brings it to the
        // front.
        if (!_targets.Contains(target))
        {
            _targets.Add(target);
        }
    }

    public bool Remove(IPointerHitRect? target) => target is not null && _targets.Remove(target);

    public override void HitTest(PointerEvent pointer, List<PointerHit> results)
    {
        var camera = HitCamera;
        if (camera is null || !camera.ContainsScreenPoint(pointer.Position))
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(pointer.Position);
        var point = new Vector2(world.X, world.Y);
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target is EngineObject { IsDestroyed: true } || !target.SceneObject.IsAlive())
            {
                // The step back makes the loop visit the target that slides into this slot.
                _targets.RemoveAt(i--);
                continue;
            }

            var rect = target.WorldRect;
            // X and Y hold the minimum corner, Z and W the maximum; edges count as inside.
            if (!target.IsActiveAndEnabled || point.X < rect.X || point.X > rect.Z || point.Y < rect.Y || point.Y > rect.W)
            {
                continue;
            }

            results.Add(new PointerHit
            {
                Object = target.SceneObject,
                Module = this,
                Index = results.Count,
                Depth = i,
                SortingLayer = target.SortingLayerIndex,
                SortingOrder = target.SortingOrder,
                WorldPosition = new Vector3(point, 0f),
                WorldNormal = Vector3.UnitZ,
                ScreenPosition = pointer.Position,
            });
        }
    }
}
