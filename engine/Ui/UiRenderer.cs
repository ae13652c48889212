using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The UI's part of the frame renderer. A drawing unit is a root canvas or a nested canvas that overrides sorting;
/// each is drawn by walking its tree depth first, parents first, carrying the group alpha down and pushing a clip at
/// every clip rect. A shape mask also marks its graphic's shape in the stencil (255 for the outermost, one less per
/// mask nested inside) before its subtree and clears it after; graphics below test for the innermost value. Overlay units come after all cameras, by sorting layer and order (ties in enable order); camera and
/// world units are sorted among a camera's drawables. Cull-state changes are raised once the frame is built, so
/// listeners may change the tree. Nothing is allocated per frame once the arrays have grown.
/// </summary>
internal sealed class UiRenderer
{
    private readonly List<UiGraphic> _cullChanges = new();
    private readonly List<UiClipRect> _clipsAbove = new();
    private UiCanvas[] _overlayUnits = new UiCanvas[4];
    private UiCanvas[] _cameraUnits = new UiCanvas[4];
    private SortKey[] _cameraKeys = new SortKey[4];
    private int _overlayCount;
    private int _nextDrawIndex;

    // The unit being drawn.
    private UiCanvas? _unit;
    private UiScreenMapping _mapping;
    private int _sortingLayer;
    private int _sortingOrder;

    /// <summary>Counts frame builds, so graphics can tell whether their draw index is from the last one.</summary>
    public static int FrameSerial { get; private set; }

    /// <summary>The outermost canvas at or above <paramref name="canvas"/>; its mode and camera hold for the whole tree.</summary>
    public static UiCanvas RootOf(UiCanvas canvas)
    {
        var root = canvas;
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var above = t.SceneObject.GetComponent<UiCanvas>();
            if (above is not null)
            {
                root = above;
            }
        }

        return root;
    }

    public void BeginFrame()
    {
        FrameSerial++;
        _nextDrawIndex = 0;
        _overlayCount = 0;
        var canvases = UiCanvas.AllEnabled;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!IsUnit(canvas))
            {
                continue;
            }

            var root = RootOf(canvas);
            if (root.Mode == UiCanvasMode.World || (root.Mode == UiCanvasMode.Camera && root.EffectiveCamera is not null))
            {
                continue;
            }

            if (_overlayCount == _overlayUnits.Length)
            {
                Array.Resize(ref _overlayUnits, _overlayCount * 2);
            }

            // Insertion sort: stable, so equal places keep enable order.
            var place = SortingLayers.IndexOf(canvas.SortingLayerId);
            var j = _overlayCount++;
            while (j > 0 && IsAfter(_overlayUnits[j - 1], place, canvas.SortingOrder))
            {
                _overlayUnits[j] = _overlayUnits[j - 1];
                j--;
            }

            _overlayUnits[j] = canvas;
        }
    }

    /// <summary>Gathers the units <paramref name="view"/>'s camera draws among its drawables, sorted by key; returns their count.</summary>
    public int CollectCameraUnits(in CameraView view)
    {
        var camera = view.Camera;
        var count = 0;
        var canvases = UiCanvas.AllEnabled;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!IsUnit(canvas) || !camera.DrawsLayer(canvas.SceneObject.Layer))
            {
                continue;
            }

            var root = RootOf(canvas);
            var drawn = root.Mode == UiCanvasMode.World || (root.Mode == UiCanvasMode.Camera && root.EffectiveCamera == camera);
            if (!drawn)
            {
                continue;
            }

            if (count == _cameraUnits.Length)
            {
                Array.Resize(ref _cameraUnits, count * 2);
                Array.Resize(ref _cameraKeys, count * 2);
            }

            var key = new SortKey(SortingLayers.IndexOf(canvas.SortingLayerId), canvas.SortingOrder, canvas.Transform.Position.Z, canvas.HierarchyOrder, canvas.SortGroup);
            var j = count++;
            while (j > 0 && _cameraKeys[j - 1].CompareTo(key) > 0)
            {
                _cameraKeys[j] = _cameraKeys[j - 1];
                _cameraUnits[j] = _cameraUnits[j - 1];
                j--;
            }

            _cameraKeys[j] = key;
            _cameraUnits[j] = canvas;
        }

        return count;
    }

    public SortKey CameraUnitKey(int index) => _cameraKeys[index];

    public void DrawCameraUnit(DrawList list, int index, in CameraView view)
    {
        DrawUnit(list, _cameraUnits[index], UiScreenMapping.Through(view));
        _cameraUnits[index] = null!;
    }

    public void DrawOverlays(DrawList list)
    {
        var mapping = UiScreenMapping.Overlay(list.ScreenWidth, list.ScreenHeight);
        for (var i = 0; i < _overlayCount; i++)
        {
            DrawUnit(list, _overlayUnits[i], mapping);
            _overlayUnits[i] = null!;
        }

        _overlayCount = 0;
    }

    /// <summary>Raises the cull-state changes of the frame.</summary>
    public void EndFrame()
    {
        for (var i = 0; i < _cullChanges.Count; i++)
        {
            var graphic = _cullChanges[i];
            if (graphic.IsAlive())
            {
                graphic.PublishCullState();
            }
        }

        _cullChanges.Clear();
    }

    private static bool IsUnit(UiCanvas canvas) =>
        canvas.IsAlive() && canvas.IsActiveAndEnabled && (canvas.OverrideSorting || canvas.IsRoot);

    private static bool IsAfter(UiCanvas canvas, int place, int order)
    {
        var otherPlace = SortingLayers.IndexOf(canvas.SortingLayerId);
        return otherPlace != place ? otherPlace > place : canvas.SortingOrder > order;
    }

    private static bool Overlaps(Vector4 a, Vector4 b) =>
        a.X < b.X + b.Z && a.X + a.Z > b.X && a.Y < b.Y + b.W && a.Y + a.W > b.Y;

    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Z, b.X + b.Z);
        var top = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x, y, MathF.Max(0f, right - x), MathF.Max(0f, top - y));
    }

    private void DrawUnit(DrawList list, UiCanvas canvas, in UiScreenMapping mapping)
    {
        _unit = canvas;
        _mapping = mapping;
        _sortingLayer = canvas.SortingLayerId;
        _sortingOrder = canvas.SortingOrder;

        // A nested unit still fades with the groups and clips with the clip rects above it.
        var parent = canvas.Transform.Parent;
        var alpha = parent is null ? 1f : UiGroup.AlphaAt(parent.SceneObject);
        var hasClip = false;
        var clip = default(Vector4);
        _clipsAbove.Clear();
        for (var t = parent; t is not null; t = t.Parent)
        {
            t.SceneObject.GetComponents(_clipsAbove);
        }

        var pushed = 0;
        for (var i = _clipsAbove.Count - 1; i >= 0; i--)
        {
            if (_clipsAbove[i].IsActiveAndEnabled)
            {
                PushClip(list, _clipsAbove[i], ref hasClip, ref clip);
                pushed++;
            }
        }

        _clipsAbove.Clear();
        Visit(list, canvas.SceneObject, alpha, hasClip, clip, 0);
        for (var i = 0; i < pushed; i++)
        {
            list.PopClip();
        }

        _unit = null;
    }

    private void PushClip(DrawList list, UiClipRect clipRect, ref bool hasClip, ref Vector4 clip)
    {
        var rect = clipRect.ScreenRect(_mapping);
        list.PushClip(rect);
        clip = hasClip ? Intersect(clip, rect) : rect;
        hasClip = true;
    }

    /// <summary>The stencil value inside a shape mask nested <paramref name="depth"/> deep: 255, then 254 inside it, and so on.</summary>
    internal static byte MaskValue(int depth) => (byte)(depth <= 0 ? 0 : Math.Max(1, 256 - depth));

    /// <summary>What graphics under <paramref name="depth"/> shape masks test: equal to the innermost mask's value.</summary>
    internal static StencilState MaskTest(int depth) =>
        depth <= 0 ? StencilState.Disabled : new StencilState(MaskValue(depth), StencilCompare.Equal, StencilOperation.Keep);

    // A mask marks its shape only where the masks above it marked theirs (one step down from their value) and gives
    // their value back once its subtree has drawn; the outermost mask writes 255 and clears to 0.
    private static StencilState MaskMark(int depth) =>
        depth <= 1 ? new StencilState(MaskValue(1), StencilCompare.Always, StencilOperation.Replace)
                   : new StencilState(MaskValue(depth - 1), StencilCompare.Equal, StencilOperation.DecrementSaturate);

    private static StencilState MaskUnmark(int depth) =>
        new(MaskValue(depth), StencilCompare.Equal, depth <= 1 ? StencilOperation.Zero : StencilOperation.IncrementSaturate);

    private void Visit(DrawList list, SceneObject obj, float alpha, bool hasClip, Vector4 clip, int maskDepth)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        var groupAlpha = 1f;
        var ignoreParentGroups = false;
        var hideGraphics = false;
        UiShapeMask? mask = null;
        var clips = 0;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvas nested when nested != _unit:
                    // A disabled canvas hides its tree; an overriding one is a unit of its own.
                    if (!nested.IsActiveAndEnabled || nested.OverrideSorting)
                    {
                        return;
                    }

                    break;
                case UiGroup { IsActiveAndEnabled: true } group:
                    groupAlpha *= group.Alpha;
                    ignoreParentGroups |= group.IgnoreParentGroups;
                    break;
                case UiClipRect { IsActiveAndEnabled: true } clipRect:
                    clips++;
                    if (clipRect is UiShapeMask shapeMask && mask is null)
                    {
                        mask = shapeMask;
                        hideGraphics = !shapeMask.ShowMaskGraphic;
                    }

                    break;
            }
        }

        alpha = ignoreParentGroups ? groupAlpha : alpha * groupAlpha;
        if (clips > 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiClipRect { IsActiveAndEnabled: true } clipRect)
                {
                    PushClip(list, clipRect, ref hasClip, ref clip);
                }
            }
        }

        var test = MaskTest(maskDepth);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic)
            {
                DrawGraphic(list, graphic, alpha, hasClip, clip, hideGraphics, test);
            }
        }

        var childDepth = maskDepth;
        if (mask is not null)
        {
            childDepth++;
            EmitMaskShape(list, components, hasClip, clip, MaskMark(childDepth));
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(list, children[i].SceneObject, alpha, hasClip, clip, childDepth);
        }

        if (mask is not null)
        {
            EmitMaskShape(list, components, hasClip, clip, MaskUnmark(childDepth));
        }

        for (var i = 0; i < clips; i++)
        {
            list.PopClip();
        }
    }

    // The graphics on a mask's object give its shape; they mark (or unmark) the stencil without drawing colour.
    private void EmitMaskShape(DrawList list, IReadOnlyList<Component> components, bool hasClip, Vector4 clip, StencilState state)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic { IsActiveAndEnabled: true } graphic)
            {
                continue;
            }

            try
            {
                if (!hasClip || Overlaps(graphic.ScreenBounds(_mapping), clip))
                {
                    graphic.Emit(list, _mapping, 1f, _sortingLayer, _sortingOrder, state, stencilOnly: true);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, graphic);
            }
        }
    }

    private void DrawGraphic(DrawList list, UiGraphic graphic, float alpha, bool hasClip, Vector4 clip, bool hidden, StencilState test)
    {
        graphic.MarkDrawn(_nextDrawIndex++);
        try
        {
            graphic.Refresh();
            var bounds = graphic.ScreenBounds(_mapping);
            var culled = hasClip && !Overlaps(bounds, clip);
            if (graphic.NoteCulled(culled))
            {
                _cullChanges.Add(graphic);
            }

            if (culled || hidden || alpha * graphic.DrawnAlpha <= 0f || !Overlaps(bounds, _mapping.ViewRect))
            {
                return;
            }

            graphic.Emit(list, _mapping, alpha, _sortingLayer, _sortingOrder, test);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, graphic);
        }
    }
}
