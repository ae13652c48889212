using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The base of everything a canvas draws. A graphic describes itself once, in its rect's local space, and keeps that
/// until it is marked dirty or its rect's size changes; a moved transform only moves the kept corners. Graphics draw in
/// hierarchy order under their canvas (depth first, parents first), tinted by <see cref="Color"/> and the alpha of the
/// groups above them. The draw index and <see cref="IsHitAt"/> are what pointer raycasters read.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>Pixels of a mask graphic at least this opaque count as inside its shape.</summary>
    public const float MASK_ALPHA_CUTOFF = 0.01f;

    private readonly UiGeometry _geometry = new();
    private UiRect? _rect;
    private Color _color = Color.White;
    private Color _transitionTint = Color.White;
    private bool _dirty = true;
    private bool _worldDirty = true;
    private Vector4 _builtRect;
    private Matrix4x4 _builtMatrix;
    private Vector2[] _worldCorners = new Vector2[4];
    private Vector2[] _worldTextOrigins = Array.Empty<Vector2>();
    private float _worldTextScale;
    private float _worldTextRotation;
    private Vector2 _worldMin;
    private Vector2 _worldMax;
    private int _drawSerial = -1;
    private int _drawIndex;
    private int _cullSerial = -1;
    private bool _culledThisFrame;

    /// <summary>Raised after the frame's drawing when the graphic became fully clipped (true) or visible again (false).</summary>
    public event Action<UiGraphic, bool>? CullStateChanged;

    /// <summary>Multiplies what the graphic draws; changing it needs no rebuild.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (!float.IsFinite(value.R) || !float.IsFinite(value.G) || !float.IsFinite(value.B) || !float.IsFinite(value.A))
            {
                Log.Error($"Color: not a finite colour[{value}]", this);
                return;
            }

            _color = value;
        }
    }

    /// <summary>
    /// A second tint that multiplies <see cref="Color"/>, owned by the control whose state the graphic shows (a button
    /// fading to its pressed colour), so the graphic's own colour stays as set.
    /// </summary>
    public Color TransitionTint
    {
        get => _transitionTint;
        set
        {
            if (!float.IsFinite(value.R) || !float.IsFinite(value.G) || !float.IsFinite(value.B) || !float.IsFinite(value.A))
            {
                Log.Error($"TransitionTint: not a finite colour[{value}]", this);
                return;
            }

            _transitionTint = value;
        }
    }

    /// <summary>The alpha the graphic is drawn with before groups: its colour's times its transition tint's.</summary>
    internal float DrawnAlpha => _color.A * _transitionTint.A;

    /// <summary>The material the graphic asks for by name; drawing uses <see cref="Material"/>.</summary>
    public string? MaterialName { get; set; }

    /// <summary>
    /// The material the graphic draws with; null draws plain. Its stencil values, when it has any, replace the test of
    /// the masks above (the phone's contacts write and test their own references).
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => _rect.IsAlive() ? _rect : _rect = SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>The nearest canvas at or above this object.</summary>
    public UiCanvas? Canvas => SceneObject.GetComponentInParent<UiCanvas>();

    /// <summary>Place in the last frame's UI drawing, counting up (a higher index is in front); -1 when it was not drawn.</summary>
    public int DrawIndex => _drawSerial == UiRenderer.FrameSerial ? _drawIndex : -1;

    /// <summary>Fully clipped by the clip rects above it in the last frame, so nothing of it was drawn.</summary>
    public bool IsCulled { get; private set; }

    /// <summary>The rect (local x, y, width, height) and matrix the kept geometry was last placed with, as drawn.</summary>
    internal Vector4 DrawnRect => _builtRect;

    internal Matrix4x4 DrawnMatrix => _builtMatrix;

    /// <summary>How many times the local geometry was rebuilt (tests read it).</summary>
    internal int RebuildCount { get; private set; }

    /// <summary>Asks for the geometry to be rebuilt before the next drawing.</summary>
    public void SetDirty() => _dirty = true;

    /// <summary>
    /// Whether a screen point hits this graphic: it must be a raycast target drawn last frame, the point inside its
    /// rect (through its canvas's event camera) and inside every clip rect above it, and no group above may stop raycasts.
    /// <paramref name="depth"/> is the draw index: a higher one was drawn later and is in front.
    /// </summary>
    public bool IsHitAt(Vector2 screen, out float depth)
    {
        depth = -1f;
        if (!float.IsFinite(screen.X) || !float.IsFinite(screen.Y))
        {
            Log.Error($"IsHitAt: not a finite point[{screen}]", this);
            return false;
        }

        var drawIndex = DrawIndex;
        if (!RaycastTarget || drawIndex < 0 || !IsActiveAndEnabled)
        {
            return false;
        }

        var canvas = Canvas;
        if (canvas is null)
        {
            return false;
        }

        var camera = UiRenderer.RootOf(canvas).EventCamera;
        if (!Rect.ContainsScreenPoint(screen, camera))
        {
            return false;
        }

        var groupsApply = true;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            var lastGroups = false;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is UiClipRect clip && clip.IsActiveAndEnabled && !clip.Rect.ContainsScreenPoint(screen, camera))
                {
                    return false;
                }

                if (groupsApply && c is UiGroup group && group.IsActiveAndEnabled)
                {
                    if (!group.BlocksRaycasts)
                    {
                        return false;
                    }

                    lastGroups |= group.IgnoreParentGroups;
                }
            }

            groupsApply &= !lastGroups;
        }

        depth = drawIndex;
        return true;
    }

    /// <summary>Describes the graphic in its rect's local space; <paramref name="rect"/> is x, y of the bottom-left corner, width, height.</summary>
    protected abstract void BuildGeometry(UiGeometry geometry, Vector4 rect);

    /// <summary>Marks the geometry dirty and asks the layout to read this graphic's sizes again.</summary>
    protected void SetLayoutDirty()
    {
        _dirty = true;
        UiLayout.MarkDirty(_rect);
    }

    protected override void OnCreate() => _rect = SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>Brings the kept geometry up to date: rebuilt when dirty or resized, moved when the transform changed.</summary>
    internal void Refresh()
    {
        var rect = Rect.Rect;
        if (_dirty || rect != _builtRect)
        {
            _dirty = false;
            _builtRect = rect;
            _geometry.Clear();
            RebuildCount++;
            try
            {
                BuildGeometry(_geometry, rect);
            }
            catch (Exception ex)
            {
                _geometry.Clear();
                Log.Exception(ex, this);
            }

            _worldDirty = true;
        }

        var matrix = Transform.LocalToWorld;
        if (_worldDirty || matrix != _builtMatrix)
        {
            _worldDirty = false;
            _builtMatrix = matrix;
            MoveToWorld(matrix, rect);
        }
    }

    /// <summary>Counts the graphic as drawn at <paramref name="index"/> in this frame.</summary>
    internal void MarkDrawn(int index)
    {
        _drawSerial = UiRenderer.FrameSerial;
        _drawIndex = index;
    }

    /// <summary>
    /// Notes whether this visit left the graphic fully clipped; a world canvas seen by several cameras counts as visible
    /// when any of them shows it. True when the frame's state differs from the published one.
    /// </summary>
    internal bool NoteCulled(bool culled)
    {
        if (_cullSerial != UiRenderer.FrameSerial)
        {
            _cullSerial = UiRenderer.FrameSerial;
            _culledThisFrame = culled;
        }
        else
        {
            _culledThisFrame &= culled;
        }

        return _culledThisFrame != IsCulled;
    }

    /// <summary>Publishes the frame's cull state; raises the event when it changed.</summary>
    internal void PublishCullState()
    {
        if (_culledThisFrame == IsCulled)
        {
            return;
        }

        IsCulled = _culledThisFrame;
        try
        {
            CullStateChanged?.Invoke(this, IsCulled);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    /// <summary>The screen box of the rect and everything drawn, through <paramref name="mapping"/>.</summary>
    internal Vector4 ScreenBounds(in UiScreenMapping mapping) => mapping.ToScreenRect(_worldMin, _worldMax);

    /// <summary>
    /// Adds the kept geometry to the draw list, tinted by the colour and <paramref name="alpha"/>, tested against
    /// <paramref name="stencil"/> (the masks above) unless the material brings stencil values of its own. A stencil-only
    /// draw (a mask marking its shape) writes no colour and leaves out nearly clear pixels; it never uses the material.
    /// </summary>
    internal void Emit(DrawList list, in UiScreenMapping mapping, float alpha, int sortingLayer, int sortingOrder, StencilState stencil = default, bool stencilOnly = false)
    {
        var material = stencilOnly ? null : Material;
        if (material is not null && material.IsDestroyed)
        {
            return;
        }

        if (material is not null && material.Stencil.IsEnabled)
        {
            stencil = material.Stencil;
        }

        var color = _color * _transitionTint;
        var tint = new Color(color.R, color.G, color.B, color.A * alpha);
        if (material?.DrawColor is { } materialColor)
        {
            tint *= materialColor;
        }

        var quads = _geometry.Quads;
        var texture = _geometry.Texture;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            var k = i * 4;
            ref var c = ref list.Add(DrawCommandKind.Quad);
            c.Texture = q.Texture ?? texture;
            c.P0 = mapping.ToScreen(_worldCorners[k]);
            c.P1 = mapping.ToScreen(_worldCorners[k + 1]);
            c.P2 = mapping.ToScreen(_worldCorners[k + 2]);
            c.P3 = mapping.ToScreen(_worldCorners[k + 3]);
            c.Uv0 = q.Uv0;
            c.Uv1 = q.Uv1;
            c.Uv2 = q.Uv2;
            c.Uv3 = q.Uv3;
            c.Color = new Color(tint.R * q.Tint.R, tint.G * q.Tint.G, tint.B * q.Tint.B, tint.A * q.Tint.A);
            c.Material = material;
            c.Stencil = stencil;
            c.StencilOnly = stencilOnly;
            c.AlphaCutoff = stencilOnly ? MASK_ALPHA_CUTOFF : 0f;
            if (material is not null)
            {
                c.UvTransform = material.MainTextureTransform;
            }

            Stamp(ref c, sortingLayer, sortingOrder);
        }

        // Text takes no part in a mask's shape.
        if (stencilOnly)
        {
            return;
        }

        var lines = _geometry.Lines;
        var font = _geometry.Font;
        if (font is null)
        {
            return;
        }

        for (var i = 0; i < lines.Length; i++)
        {
            var size = lines[i].FontSize * _worldTextScale * mapping.Scale;
            ref var c = ref list.AddText(lines[i].Text, font, size, mapping.ToScreen(_worldTextOrigins[i]), _worldTextRotation, tint);
            c.FontStyle = _geometry.FontStyle;
            c.Stencil = stencil;
            Stamp(ref c, sortingLayer, sortingOrder);
        }
    }

    private void Stamp(ref DrawCommand command, int sortingLayer, int sortingOrder)
    {
        command.SortingLayer = sortingLayer;
        command.SortingOrder = sortingOrder;
        command.SourceId = InstanceId;
    }

    private void MoveToWorld(Matrix4x4 m, Vector4 rect)
    {
        var quads = _geometry.Quads;
        if (_worldCorners.Length < quads.Length * 4)
        {
            _worldCorners = new Vector2[Math.Max(quads.Length * 4, _worldCorners.Length * 2)];
        }

        // The rect's own corners start the bounds, so an empty graphic still has a place for clipping and culling.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        Include(ref min, ref max, ToWorld(new Vector2(rect.X, rect.Y), m));
        Include(ref min, ref max, ToWorld(new Vector2(rect.X, rect.Y + rect.W), m));
        Include(ref min, ref max, ToWorld(new Vector2(rect.X + rect.Z, rect.Y + rect.W), m));
        Include(ref min, ref max, ToWorld(new Vector2(rect.X + rect.Z, rect.Y), m));
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            var k = i * 4;
            Include(ref min, ref max, _worldCorners[k] = ToWorld(q.P0, m));
            Include(ref min, ref max, _worldCorners[k + 1] = ToWorld(q.P1, m));
            Include(ref min, ref max, _worldCorners[k + 2] = ToWorld(q.P2, m));
            Include(ref min, ref max, _worldCorners[k + 3] = ToWorld(q.P3, m));
        }

        var lines = _geometry.Lines;
        if (lines.Length > 0)
        {
            if (_worldTextOrigins.Length < lines.Length)
            {
                _worldTextOrigins = new Vector2[lines.Length];
            }

            // Text keeps its em size along the rect's up axis and turns with its right axis.
            var right = Vector3.TransformNormal(Vector3.UnitX, m);
            var up = Vector3.TransformNormal(Vector3.UnitY, m);
            _worldTextScale = new Vector2(up.X, up.Y).Length();
            _worldTextRotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                _worldTextOrigins[i] = ToWorld(line.TopLeft, m);
                Include(ref min, ref max, _worldTextOrigins[i]);
                Include(ref min, ref max, ToWorld(line.TopLeft + new Vector2(line.Width, 0f), m));
                Include(ref min, ref max, ToWorld(line.TopLeft + new Vector2(line.Width, -line.Height), m));
                Include(ref min, ref max, ToWorld(line.TopLeft + new Vector2(0f, -line.Height), m));
            }
        }

        _worldMin = min;
        _worldMax = max;
    }

    private static Vector2 ToWorld(Vector2 local, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    private static void Include(ref Vector2 min, ref Vector2 max, Vector2 p)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
