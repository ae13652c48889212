using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;
using Engine.Backends;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>
/// Turns the scene into the frame's draw list: each enabled camera in ascending depth (ties in enable order) clears its
/// rect when asked to, then draws the enabled drawables it sees (render layer in its culling mask, bounds inside its view)
/// in <see cref="SortKey"/> order, with its camera and world canvases sorted among them as single units. Overlay
/// canvases come last, over every camera. Sorting groups are read from the tree in the same walk that numbers the
/// hierarchy (<c>FrameRenderer.Hierarchy</c>), mended where the tree changed. What each camera sees is culled in
/// <c>FrameRenderer.Culling</c>; an unchanged frame is kept or mended in <c>FrameRenderer.Kept</c>. A camera with a
/// target draws between target commands (headless, the target takes the clear colour); one with a post pass draws into
/// a target of its own that is then passed through the material onto its rect. Nothing is allocated per frame once the
/// arrays have grown to the scene's size.
/// </summary>
public sealed partial class FrameRenderer
{
    private const int MASK_WAITING = 0;
    private const int MASK_MARKED = 1;
    private const int MASK_DONE = 2;

    // The build follows the last present, which pushed the drawables out of the caches: asking for the memory of the
    // drawables a few places ahead lets their loads overlap instead of coming one by one.
    private const int PREFETCH_AHEAD = 8;
    private const int PREFETCH_LINES = 6;
    private const int CACHE_LINE_BYTES = 64;

    private static readonly RunLocal<FrameRenderer> s_byEngine = new(static e => new FrameRenderer(e));
    private static readonly Vector4 s_fullUv = new(0f, 0f, 1f, 1f);

    private readonly GameEngine _engine;
    private readonly UiRenderer _ui = new();
    private readonly DrawList _onDemand = new();
    private readonly Dictionary<Camera, RenderTarget> _postTargets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _goneCameras = new();
    private bool _renderingOnDemand;
    private Camera[] _cameras = new Camera[4];
    private DrawItem[] _items = new DrawItem[256];
    private DrawItem[] _masks = new DrawItem[8];
    private int[] _maskStates = new int[8];
    private int _maskCount;
    private int _frameSerial;

    private DrawableIndex Index => _engine.Registry.DrawableIndex;

    private FrameRenderer(GameEngine engine)
    {
        _engine = engine;
    }

    /// <summary>Creates the renderer of <paramref name="engine"/> and makes it the engine's draw-list builder.</summary>
    public static FrameRenderer Install(GameEngine engine)
    {
        var renderer = s_byEngine.For(engine);
        engine.BuildDrawList = renderer.Build;
        return renderer;
    }

    /// <summary>The renderer installed on <paramref name="engine"/>, if any.</summary>
    public static FrameRenderer? For(GameEngine engine) => s_byEngine.TryGet(engine, out var renderer) ? renderer : null;

    /// <summary>
    /// Draws one camera now into its own list (kept as <see cref="Camera.LastRender"/>) and, when it has a target, has
    /// the backend draw it at once. Canvases are left out: they draw with the frame.
    /// </summary>
    public bool RenderNow(Camera camera)
    {
        if (!camera.IsAlive())
        {
            Log.Error("RenderNow: the camera is missing");
            return false;
        }

        if (_renderingOnDemand)
        {
            Log.Error("RenderNow: a camera cannot render while another renders on demand", camera);
            return false;
        }

        _renderingOnDemand = true;
        _kept.List = null;
        try
        {
            _onDemand.Clear();
            _onDemand.ScreenWidth = _engine.Backend.ScreenWidth;
            _onDemand.ScreenHeight = _engine.Backend.ScreenHeight;
            Index.Refresh();
            RefreshHierarchyOrder();
            DrawCamera(_onDemand, camera);
            camera.LastRender = _onDemand.Snapshot();
            if (camera.Target.IsAlive() && _engine.Backend is IOffscreenBackend offscreen)
            {
                offscreen.DrawNow(_onDemand);
            }

            return true;
        }
        finally
        {
            _renderingOnDemand = false;
        }
    }

    public void Build(DrawList list)
    {
        _ui.BeginFrame();
        var cameraCount = CollectCameras();
        Index.Refresh();
        if (cameraCount > 0 && (Drawable.AllEnabled.Count > 0 || UiCanvas.AllEnabled.Count > 0))
        {
            RefreshHierarchyOrder();
        }

        var use = TryUseKept(list, cameraCount);
        LastFrameReused = use == KeptUse.Reopened;
        LastFrameMended = use == KeptUse.Mended;
        if (use == KeptUse.None)
        {
            DrawCameras(list, cameraCount);
        }

        // What is kept now follows every change taken so far; later moves are told afresh.
        Index.ForgetChanges();

        _cameras.AsSpan(0, cameraCount).Clear();
        _ui.DrawOverlays(list);
        _ui.EndFrame();

        // Nothing came into view or left it in a reused or mended frame.
        if (use == KeptUse.None)
        {
            RaiseSeenChanges();
        }

        if (_postTargets.Count > 0)
        {
            ReleasePostTargetsOfDestroyedCameras();
        }
    }

    private void DrawCameras(DrawList list, int cameraCount)
    {
        _frameSerial++;
        _frameKeepable = list.Count == 0;
        var stableVersion = Index.StableVersion;
        var lookVersion = DrawLookVersion.Value;
        for (var i = 0; i < cameraCount; i++)
        {
            DrawCamera(list, _cameras[i]);
        }

        if (!_frameKeepable)
        {
            _kept.List = null;
            return;
        }

        // Taken before the cameras drew: a change made while drawing shows in the next frame's build.
        _kept.Keep(list, stableVersion, lookVersion, _cameras.AsSpan(0, cameraCount), _frameSerial);
        for (var i = 0; i < cameraCount; i++)
        {
            _kept.Culls[i] = _culls.TryGetValue(_cameras[i], out var cull) && cull.StartsFrame == _frameSerial ? cull : null;
        }
    }

    private void ReleasePostTargetsOfDestroyedCameras()
    {
        foreach (var (camera, picture) in _postTargets)
        {
            if (camera.IsDestroyed)
            {
                _goneCameras.Add(camera);
                picture.Release();
            }
        }

        foreach (var camera in _goneCameras)
        {
            _postTargets.Remove(camera);
        }

        _goneCameras.Clear();
    }

    private int CollectCameras()
    {
        var enabled = Camera.AllEnabled;
        if (_cameras.Length < enabled.Count)
        {
            _cameras = new Camera[enabled.Count * 2];
        }

        var count = 0;
        for (var i = 0; i < enabled.Count; i++)
        {
            var camera = enabled[i];
            if (!camera.IsAlive() || !camera.IsActiveAndEnabled)
            {
                continue;
            }

            // Insertion sort: stable, so equal depths keep enable order; there are only a few cameras.
            var j = count++;
            while (j > 0 && _cameras[j - 1].Depth > camera.Depth)
            {
                _cameras[j] = _cameras[j - 1];
                j--;
            }

            _cameras[j] = camera;
        }

        return count;
    }

    private void DrawCamera(DrawList list, Camera camera)
    {
        var target = camera.Target;
        if (target is not null && target.IsDestroyed)
        {
            return;
        }

        if (!IsKeepable(camera))
        {
            _frameKeepable = false;
        }

        var view = new CameraView(camera);
        if (view.PixelRect.Z <= 0f || view.PixelRect.W <= 0f)
        {
            return;
        }

        if (target is not null)
        {
            list.BeginTarget(target);
        }

        var postPass = camera.PostPass;
        if (postPass.IsAlive())
        {
            DrawThroughPostPass(list, camera, view, postPass);
        }
        else
        {
            DrawView(list, view);
        }

        if (target is not null)
        {
            list.EndTarget();
            FinishTarget(target, camera);
        }
    }

    // The camera draws into a target of its rect's size at the origin; the pass then draws that picture onto the rect.
    private void DrawThroughPostPass(DrawList list, Camera camera, in CameraView view, Material postPass)
    {
        var rect = view.PixelRect;
        var width = Math.Max(1, (int)MathF.Ceiling(rect.Z));
        var height = Math.Max(1, (int)MathF.Ceiling(rect.W));
        if (!_postTargets.TryGetValue(camera, out var picture) || picture.IsDestroyed || picture.Width != width || picture.Height != height)
        {
            picture?.Release();
            picture = new RenderTarget(width, height, name: $"{camera.Name} post pass");
            _postTargets[camera] = picture;
        }

        list.BeginTarget(picture);
        DrawView(list, new CameraView(camera, new Vector4(0f, 0f, width, height)));
        list.EndTarget();
        FinishTarget(picture, camera);

        list.PushClip(rect);
        ref var c = ref list.AddQuad(picture.Texture, new(rect.X, rect.Y), new(rect.X, rect.Y + rect.W), new(rect.X + rect.Z, rect.Y + rect.W), new(rect.X + rect.Z, rect.Y), s_fullUv, Color.White);
        c.Material = postPass;
        c.ScreenToWorld = view.ScreenToWorld;
        if (postPass.Has(Shaders.COLOR))
        {
            c.Color = postPass.Color;
        }

        list.PopClip();
    }

    // Headless there is no GPU picture: the target's pixels take the clear colour, so read-back sees the camera drew.
    private static void FinishTarget(RenderTarget target, Camera camera)
    {
        target.RenderCount++;
        var clear = camera.BackgroundColor.ToColor32();
        if (camera.ClearMode == CameraClearMode.SolidColor && target.FilledWith != clear)
        {
            target.Texture.Fill(clear);
            target.FilledWith = clear;
        }
    }

    private void DrawView(DrawList list, in CameraView view)
    {
        var camera = view.Camera;
        list.PushClip(view.PixelRect);
        var items = CollectVisible(view, out var ownList, out var cull);
        if (camera.ClearMode == CameraClearMode.SolidColor)
        {
            list.AddClear(camera.BackgroundColor);
        }
        else if (_maskCount > 0)
        {
            list.AddClearStencil();
        }

        MarkUnrangedMasks(list, view);

        // Canvas units come sorted too; the two sequences are merged by key.
        var unitCount = _renderingOnDemand ? 0 : _ui.CollectCameraUnits(view);
        _frameKeepable &= !ownList && _maskCount == 0 && unitCount == 0;
        var unit = 0;

        // Where each kept drawable's commands start, so that a frame where a few of them moved can mend them in place.
        var starts = ownList || _renderingOnDemand ? null : cull.StartsOf(items.Length, _frameSerial);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (starts is not null)
            {
                starts[i] = list.Count;
                item.Drawable.KeptIndex = i;
            }

            if (i + PREFETCH_AHEAD < items.Length)
            {
                Prefetch(items[i + PREFETCH_AHEAD].Drawable);
            }

            while (unit < unitCount && _ui.CameraUnitKey(unit).CompareTo(item.Key) < 0)
            {
                _ui.DrawCameraUnit(list, unit++, view);
            }

            if (_maskCount > 0)
            {
                SweepRangedMasks(list, view, item.Key.RootKey);
            }

            // Marked here rather than while collecting: one visit to each drawable's memory, not two.
            MarkSeen(item.Drawable);
            try
            {
                item.Drawable.Emit(list, view);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, item.Drawable);
            }
        }

        while (unit < unitCount)
        {
            _ui.DrawCameraUnit(list, unit++, view);
        }

        if (starts is not null)
        {
            starts[items.Length] = list.Count;
        }

        // Let go of the drawables so that destroyed ones are not kept until the next frame (the camera's cache keeps its own).
        if (ownList)
        {
            _items.AsSpan(0, items.Length).Clear();
        }

        _masks.AsSpan(0, _maskCount).Clear();
        _maskCount = 0;
        list.PopClip();
    }

    // Masks are few: an insertion sort keeps them in key order as they come.
    private void AddMask(DrawItem mask)
    {
        if (_maskCount == _masks.Length)
        {
            Array.Resize(ref _masks, _maskCount * 2);
            Array.Resize(ref _maskStates, _maskCount * 2);
        }

        var j = _maskCount++;
        while (j > 0 && _masks[j - 1].CompareTo(mask) > 0)
        {
            _masks[j] = _masks[j - 1];
            j--;
        }

        _masks[j] = mask;
    }

    private void MarkUnrangedMasks(DrawList list, in CameraView view)
    {
        for (var i = 0; i < _maskCount; i++)
        {
            var mask = (MaskShape)_masks[i].Drawable;
            _maskStates[i] = MASK_WAITING;
            if (!mask.UseSortingRange)
            {
                mask.EmitStencil(list, view, StencilState.MaskMark);
                _maskStates[i] = MASK_DONE;
            }
        }
    }

    // Items arrive in key order, so each ranged mask marks once when the first item beyond its back bound comes and
    // clears once when the first item beyond its front bound comes.
    private void SweepRangedMasks(DrawList list, in CameraView view, in SortKey rootKey)
    {
        for (var i = 0; i < _maskCount; i++)
        {
            var state = _maskStates[i];
            if (state == MASK_DONE)
            {
                continue;
            }

            var mask = (MaskShape)_masks[i].Drawable;
            if (state == MASK_MARKED && mask.IsPastFront(rootKey))
            {
                mask.EmitStencil(list, view, StencilState.MaskUnmark);
                _maskStates[i] = MASK_DONE;
            }
        }

        for (var i = 0; i < _maskCount; i++)
        {
            if (_maskStates[i] != MASK_WAITING)
            {
                continue;
            }

            var mask = (MaskShape)_masks[i].Drawable;
            if (mask.IsPastFront(rootKey))
            {
                _maskStates[i] = MASK_DONE;
            }
            else if (mask.IsPastBack(rootKey))
            {
                mask.EmitStencil(list, view, StencilState.MaskMark);
                _maskStates[i] = MASK_MARKED;
            }
        }
    }

    // A prefetch never faults, so an address the collector moved meanwhile costs nothing but the wasted request.
    private static unsafe void Prefetch(Drawable drawable)
    {
        if (!Sse.IsSupported)
        {
            return;
        }

        var address = (byte*)Unsafe.As<Drawable, nint>(ref drawable);
        for (var line = 0; line < PREFETCH_LINES; line++)
        {
            Sse.Prefetch0(address + (line * CACHE_LINE_BYTES));
        }
    }

}
