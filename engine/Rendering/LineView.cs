using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A polyline of plain colour: one quad per segment, <see cref="Width"/> world units wide, centred on the segment.
/// Segments simply overlap at the joints (no mitres). Building the quads allocates nothing.
/// </summary>
public class LineView : Drawable
{
    public const float DEFAULT_WIDTH = 0.1f;

    private static readonly Vector4 s_fullUv = new(0f, 0f, 1f, 1f);

    private float _width = DEFAULT_WIDTH;

    /// <summary>The points in order; world positions, or local to the object when <see cref="WorldSpace"/> is off.</summary>
    public List<Vector3> Points { get; } = new();

    public bool WorldSpace { get; set; } = true;

    /// <summary>Width in world units, whichever space the points are in.</summary>
    public float Width
    {
        get => _width;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"LineView.Width: invalid width[{value}]", this);
                return;
            }

            _width = value;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first (with three points or more).</summary>
    public bool Loop { get; set; }

    public int SegmentCount => Points.Count < 2 ? 0 : Loop && Points.Count > 2 ? Points.Count : Points.Count - 1;

    public override Bounds Bounds
    {
        get
        {
            if (Points.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var m = ToWorld();
            var min = Vector3.Transform(Points[0], m);
            var max = min;
            for (var i = 1; i < Points.Count; i++)
            {
                var p = Vector3.Transform(Points[i], m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            var half = new Vector3(_width * 0.5f, _width * 0.5f, 0f);
            return Bounds.FromMinMax(min - half, max + half);
        }
    }

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        var segments = SegmentCount;
        if (segments == 0 || _width <= 0f || Color.A <= 0f)
        {
            return;
        }

        var material = MaterialAt(0);
        if (material is null)
        {
            return;
        }

        var m = ToWorld();
        var halfWidth = _width * 0.5f * view.PixelsPerUnit;
        var start = view.WorldToScreen(Vector3.Transform(Points[0], m));
        for (var i = 1; i <= segments; i++)
        {
            var end = view.WorldToScreen(Vector3.Transform(Points[i % Points.Count], m));
            var along = end - start;
            var length = along.Length();
            if (length > 1e-6f)
            {
                var side = new Vector2(-along.Y, along.X) * (halfWidth / length);
                ref var c = ref list.AddQuad(null, start - side, start + side, end + side, end - side, s_fullUv, Color);
                Stamp(ref c, material, view);
            }

            start = end;
        }
    }

    private Matrix4x4 ToWorld() => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
}
