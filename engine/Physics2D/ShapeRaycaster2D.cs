using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Physics2D;

/// <summary>
/// The pointer raycaster of 2-D shapes: the pointer's ray from its camera meets every enabled shape of the layer mask
/// under the pointer, nearest to the camera first. Each hit sorts by the first renderer of any kind on its object, so
/// meshes and skeletons sort with the sprites around them.
/// </summary>
public class ShapeRaycaster2D : PointerRaycaster
{
    private readonly List<Shape2D> _all = new();
    private Shape2D[] _cached = Array.Empty<Shape2D>();
    private Camera? _camera;
    private int _maxIntersections;

    /// <summary>The camera the ray starts from; the main camera when none is set.</summary>
    public Camera? Camera
    {
        get => _camera.IsAlive() ? _camera : null;
        set => _camera = value;
    }

    public override Camera? HitCamera => Camera ?? GetComponent<Camera>() ?? Camera.Main;

    /// <summary>Render layers whose shapes take part.</summary>
    public int LayerMask { get; set; } = Shapes2D.ALL_LAYERS;

    /// <summary>0 reports every shape under the pointer; above 0 at most that many, the nearest, without allocating.</summary>
    public int MaxIntersections
    {
        get => _maxIntersections;
        set
        {
            if (value < 0)
            {
                Log.Error($"MaxIntersections: invalid count[{value}]", this);
                return;
            }

            _maxIntersections = value;
        }
    }

    public override void HitTest(PointerEvent pointer, List<PointerHit> results)
    {
        var camera = HitCamera;
        if (camera is null || !camera.ContainsScreenPoint(pointer.Position))
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(pointer.Position);
        _all.Clear();
        Shapes2D.AllAtPoint(new Vector2(world.X, world.Y), _all, LayerMask);
        SortNearestFirst(_all);

        var count = _all.Count;
        if (_maxIntersections > 0)
        {
            if (_cached.Length != _maxIntersections)
            {
                _cached = new Shape2D[_maxIntersections];
            }

            count = Math.Min(count, _maxIntersections);
            _all.CopyTo(0, _cached, 0, count);
        }

        var cameraPosition = camera.Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var shape = _maxIntersections > 0 ? _cached[i] : _all[i];
            var point = new Vector3(world.X, world.Y, 0f);
            var drawable = shape.SceneObject.GetComponent<Drawable>();
            results.Add(new PointerHit
            {
                Object = shape.SceneObject,
                Module = this,
                Distance = Vector3.Distance(cameraPosition, point),
                Index = results.Count,
                Depth = 0,
                SortingLayer = drawable is null ? 0 : SortingLayers.IndexOf(drawable.SortingLayerId),
                SortingOrder = drawable?.SortingOrder ?? 0,
                WorldPosition = point,
                WorldNormal = new Vector3(0f, 0f, -1f),
                ScreenPosition = pointer.Position,
            });
        }

        _all.Clear();
    }

    /// <summary>Insertion sort by the shapes' depth (smaller z is nearer the camera), keeping enable order among equals.</summary>
    private static void SortNearestFirst(List<Shape2D> shapes)
    {
        for (var i = 1; i < shapes.Count; i++)
        {
            var item = shapes[i];
            var z = item.Transform.Position.Z;
            var j = i - 1;
            while (j >= 0 && shapes[j].Transform.Position.Z > z)
            {
                shapes[j + 1] = shapes[j];
                j--;
            }

            shapes[j + 1] = item;
        }
    }
}
