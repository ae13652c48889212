using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Finds the graphics of one canvas under a pointer: every active raycast target drawn in the last frame whose rect
/// holds the point, inside every clip rect above it, and under no group that stops raycasts. A hit's depth is the
/// graphic's draw index, so the one drawn last comes first; its sorting layer and order are those of the canvas that
/// draws it. Overlay canvases report as overlay and so come before every camera and world raycaster. Nested canvases
/// with a raycaster of their own report their own hits.
/// </summary>
public sealed class UiRaycaster : PointerRaycaster
{
    private UiCanvas? _canvas;

    /// <summary>The canvas on this object.</summary>
    public UiCanvas? Canvas => _canvas.IsAlive() ? _canvas : _canvas = GetComponent<UiCanvas>();

    public override Camera? HitCamera
    {
        get
        {
            var canvas = Canvas;
            return canvas is null ? null : UiRenderer.RootOf(canvas).EventCamera;
        }
    }

    /// <summary>An overlay canvas, or a camera canvas without a camera (which is drawn as overlay).</summary>
    public override bool IsOverlay
    {
        get
        {
            var canvas = Canvas;
            if (canvas is null)
            {
                return false;
            }

            var root = UiRenderer.RootOf(canvas);
            return root.Mode == UiCanvasMode.Overlay || (root.Mode == UiCanvasMode.Camera && root.EffectiveCamera is null);
        }
    }

    public override void HitTest(PointerEvent pointer, List<PointerHit> results)
    {
        var canvas = Canvas;
        if (canvas is null || !canvas.IsActiveAndEnabled)
        {
            return;
        }

        var screen = pointer.Position;
        if (!float.IsFinite(screen.X) || !float.IsFinite(screen.Y))
        {
            return;
        }

        var root = UiRenderer.RootOf(canvas);
        var camera = root.Mode == UiCanvasMode.Overlay ? null : root.EffectiveCamera;
        Vector2 world;
        var distance = 0f;
        if (camera is null)
        {
            world = screen;
        }
        else
        {
            if (!camera.ContainsScreenPoint(screen))
            {
                return;
            }

            var p = camera.ScreenToWorldPoint(screen);
            world = new Vector2(p.X, p.Y);
            distance = canvas.Transform.Position.Z - camera.Transform.Position.Z;
        }

        // Groups and clips above the canvas apply to it as well.
        var blocked = false;
        var groupsApply = true;
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (!Inspect(t.SceneObject, world, ref blocked, ref groupsApply, fromBelow: true))
            {
                return;
            }
        }

        var walk = new Walk(this, world, distance, screen, results);
        var unit = canvas.SortingRoot;
        walk.Visit(canvas.SceneObject, blocked, SortingLayers.IndexOf(unit.SortingLayerId), unit.SortingOrder);
    }

    /// <summary>
    /// Whether an orthographic ray along z through <paramref name="world"/> meets <paramref name="rect"/>. The rect's
    /// plane is solved from the x and y rows of its matrix, so tilted and turned rects hold the point they show.
    /// </summary>
    internal static bool Holds(UiRect rect, Vector2 world) => Holds(rect.Transform.LocalToWorld, rect.Rect, world);

    private static bool Holds(in Matrix4x4 m, Vector4 r, Vector2 world)
    {
        var det = m.M11 * m.M22 - m.M21 * m.M12;
        if (det == 0f || !float.IsFinite(det))
        {
            return false;
        }

        var dx = world.X - m.M41;
        var dy = world.Y - m.M42;
        var x = (dx * m.M22 - dy * m.M21) / det;
        var y = (dy * m.M11 - dx * m.M12) / det;
        return x >= r.X && x <= r.X + r.Z && y >= r.Y && y <= r.Y + r.W;
    }

    /// <summary>
    /// Applies the clips and groups of one object. False when a clip rect there leaves the point outside.
    /// <paramref name="fromBelow"/> walks upwards, where a group ignoring parent groups ends the groups that count.
    /// </summary>
    private static bool Inspect(SceneObject obj, Vector2 world, ref bool blocked, ref bool groupsApply, bool fromBelow)
    {
        var components = obj.Components;
        var restart = false;
        var blocksHere = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiClipRect { IsActiveAndEnabled: true } clip when !Holds(clip.Rect, world):
                    return false;
                case UiGroup { IsActiveAndEnabled: true } group:
                    blocksHere |= !group.BlocksRaycasts;
                    restart |= group.IgnoreParentGroups;
                    break;
            }
        }

        if (fromBelow)
        {
            blocked |= groupsApply && blocksHere;
            groupsApply &= !restart;
        }
        else
        {
            blocked = restart ? blocksHere : blocked || blocksHere;
        }

        return true;
    }

    /// <summary>The depth-first walk of one canvas's tree, parents first, as the renderer draws it.</summary>
    private readonly struct Walk
    {
        private readonly UiRaycaster _owner;
        private readonly Vector2 _world;
        private readonly float _distance;
        private readonly Vector2 _screen;
        private readonly List<PointerHit> _results;

        public Walk(UiRaycaster owner, Vector2 world, float distance, Vector2 screen, List<PointerHit> results)
        {
            _owner = owner;
            _world = world;
            _distance = distance;
            _screen = screen;
            _results = results;
        }

        public void Visit(SceneObject obj, bool blocked, int sortingLayer, int sortingOrder)
        {
            if (!obj.ActiveInHierarchy)
            {
                return;
            }

            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiCanvas nested && nested.SceneObject != _owner.SceneObject)
                {
                    if (!nested.IsActiveAndEnabled || nested.GetComponent<UiRaycaster>() is { IsActiveAndEnabled: true })
                    {
                        return;
                    }

                    if (nested.OverrideSorting)
                    {
                        sortingLayer = SortingLayers.IndexOf(nested.SortingLayerId);
                        sortingOrder = nested.SortingOrder;
                    }
                }
            }

            var groupsApply = true;
            if (!Inspect(obj, _world, ref blocked, ref groupsApply, fromBelow: false))
            {
                return;
            }

            if (!blocked)
            {
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is UiGraphic graphic)
                    {
                        TryHit(graphic, sortingLayer, sortingOrder);
                    }
                }
            }

            var children = obj.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[i].SceneObject, blocked, sortingLayer, sortingOrder);
            }
        }

        private void TryHit(UiGraphic graphic, int sortingLayer, int sortingOrder)
        {
            if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled)
            {
                return;
            }

            // The rect and matrix the graphic was drawn with last frame: what the player sees is what is hit.
            var drawIndex = graphic.DrawIndex;
            if (drawIndex < 0 || !Holds(graphic.DrawnMatrix, graphic.DrawnRect, _world))
            {
                return;
            }

            _results.Add(new PointerHit
            {
                Object = graphic.SceneObject,
                Module = _owner,
                Distance = _distance,
                Index = _results.Count,
                Depth = drawIndex,
                SortingLayer = sortingLayer,
                SortingOrder = sortingOrder,
                WorldPosition = new Vector3(_world, graphic.DrawnMatrix.M43),
                WorldNormal = -Vector3.UnitZ,
                ScreenPosition = _screen,
            });
        }
    }
}
