using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Shows the game's screen in a centred rectangle of the window when a framework screen needs the other orientation
/// than the window's shape: every camera's viewport is fitted into the rectangle, screen-space canvases are drawn
/// through a camera of that rectangle and scaled to its size, and a camera behind all others fills the bars. What it
/// changed it puts back when the rectangle goes. Cameras and canvases that appear while it is applied are fitted too.
/// </summary>
internal sealed class ScreenLetterbox
{
    /// <summary>A letterboxed screen is never squarer than a tablet, so it always tells its orientation.</summary>
    public const float MIN_LONG_SIDE_RATIO = 4f / 3f;

    private const float BARS_CAMERA_DEPTH = -10000f;
    private const float CANVAS_CAMERA_DEPTH = 10000f;

    // Far from any scene, so the canvas camera sees only the canvases placed in front of it.
    private static readonly Vector3 CanvasCameraPosition = new(100000f, 100000f, -10f);

    private readonly SceneObject _owner;
    private readonly Color _barsColor;
    private readonly Dictionary<Camera, Vector4> _cameraViewports = new();
    private readonly Dictionary<UiCanvas, (UiCanvasMode Mode, Camera? Camera, float ScaleFactor, UiScaler? Scaler)> _canvases = new();
    private readonly List<Camera> _cameraScratch = new();
    private readonly List<UiCanvas> _canvasScratch = new();
    private Camera? _barsCamera;
    private Camera? _canvasCamera;

    public ScreenLetterbox(SceneObject owner, Color barsColor)
    {
        _owner = owner;
        _barsColor = barsColor;
    }

    public bool IsApplied => _barsCamera is not null;

    /// <summary>
    /// The centred rectangle (x, y, width, height in whole pixels) of the wanted orientation inside a window of this size:
    /// the window's shape turned over, at least <see cref="MIN_LONG_SIDE_RATIO"/> long, as large as fits.
    /// </summary>
    public static Vector4 ComputeRect(int windowWidth, int windowHeight, bool portrait)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return Vector4.Zero;
        }

        var ratio = MathF.Max((float)Math.Max(windowWidth, windowHeight) / Math.Min(windowWidth, windowHeight), MIN_LONG_SIDE_RATIO);
        float width;
        float height;
        if (portrait)
        {
            height = MathF.Min(windowHeight, windowWidth * ratio);
            width = height / ratio;
        }
        else
        {
            width = MathF.Min(windowWidth, windowHeight * ratio);
            height = width / ratio;
        }

        var w = (int)MathF.Round(width);
        var h = (int)MathF.Round(height);
        return new Vector4((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Fits every camera and screen-space canvas into <paramref name="rect"/> (pixels of the window); run once per frame while it lasts.</summary>
    public void Apply(Vector4 rect, int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || rect.Z <= 0f || rect.W <= 0f)
        {
            return;
        }

        EnsureOwnCameras();
        var box = new Vector4(rect.X / windowWidth, rect.Y / windowHeight, rect.Z / windowWidth, rect.W / windowHeight);
        _canvasCamera!.Viewport = box;
        FitCameras(box);
        FitCanvases(new Vector2(rect.Z, rect.W));
    }

    /// <summary>Gives every camera and canvas back what it had, and removes the letterbox's own cameras.</summary>
    public void Restore()
    {
        foreach (var (camera, viewport) in _cameraViewports)
        {
            if (camera.IsAlive())
            {
                camera.Viewport = viewport;
            }
        }

        foreach (var (canvas, state) in _canvases)
        {
            if (!canvas.IsAlive())
            {
                continue;
            }

            canvas.Mode = state.Mode;
            canvas.Camera = state.Camera;
            canvas.ScaleFactor = state.ScaleFactor;
            if (state.Scaler.IsAlive())
            {
                state.Scaler!.Enabled = true;
            }
        }

        _cameraViewports.Clear();
        _canvases.Clear();
        DestroyOwnCamera(ref _barsCamera);
        DestroyOwnCamera(ref _canvasCamera);
    }

    private static Vector4 Fit(Vector4 viewport, Vector4 box) =>
        new(box.X + viewport.X * box.Z, box.Y + viewport.Y * box.W, viewport.Z * box.Z, viewport.W * box.W);

    private static void DestroyOwnCamera(ref Camera? camera)
    {
        if (camera.IsAlive())
        {
            Objects.Destroy(camera!.SceneObject);
        }

        camera = null;
    }

    private void EnsureOwnCameras()
    {
        if (!_barsCamera.IsAlive())
        {
            _barsCamera = CreateOwnCamera("LetterboxBars");
            _barsCamera.Depth = BARS_CAMERA_DEPTH;
            _barsCamera.CullingMask = 0;
            _barsCamera.BackgroundColor = _barsColor;
        }

        if (!_canvasCamera.IsAlive())
        {
            _canvasCamera = CreateOwnCamera("LetterboxCanvases");
            _canvasCamera.Depth = CANVAS_CAMERA_DEPTH;
            _canvasCamera.ClearMode = CameraClearMode.Nothing;
            _canvasCamera.Transform.Position = CanvasCameraPosition;
        }
    }

    private Camera CreateOwnCamera(string name)
    {
        var obj = new SceneObject(name, _owner.Transform);
        return obj.AddComponent<Camera>()!;
    }

    private bool IsOwn(Component component) =>
        component == _barsCamera || component == _canvasCamera || component.Transform.IsChildOf(_owner.Transform);

    private void FitCameras(Vector4 box)
    {
        _cameraScratch.Clear();
        _cameraScratch.AddRange(Camera.AllEnabled);
        foreach (var camera in _cameraScratch)
        {
            // A camera drawing into a picture keeps its own rect.
            if (camera.Target is null && !IsOwn(camera) && !_cameraViewports.ContainsKey(camera))
            {
                _cameraViewports[camera] = camera.Viewport;
            }
        }

        _cameraScratch.Clear();
        foreach (var (camera, viewport) in _cameraViewports)
        {
            if (camera.IsAlive())
            {
                camera.Viewport = Fit(viewport, box);
            }
            else
            {
                _cameraScratch.Add(camera);
            }
        }

        foreach (var gone in _cameraScratch)
        {
            _cameraViewports.Remove(gone);
        }

        _cameraScratch.Clear();
    }

    private void FitCanvases(Vector2 size)
    {
        _canvasScratch.Clear();
        _canvasScratch.AddRange(UiCanvas.AllEnabled);
        foreach (var canvas in _canvasScratch)
        {
            if (!canvas.IsRoot || canvas.Mode == UiCanvasMode.World || IsOwn(canvas))
            {
                continue;
            }

            var scaler = canvas.GetComponent<UiScaler>();
            var activeScaler = scaler is not null && scaler.Enabled ? scaler : null;
            if (!_canvases.TryGetValue(canvas, out var state))
            {
                state = (canvas.Mode, canvas.Camera, canvas.ScaleFactor, activeScaler);
                if (canvas.Mode == UiCanvasMode.Overlay)
                {
                    canvas.Mode = UiCanvasMode.Camera;
                    canvas.Camera = _canvasCamera;
                }
            }
            else if (activeScaler is not null)
            {
                // Switched on again while fitted (a refit of its scaler): it is switched off again below, and back on at the end.
                state.Scaler = activeScaler;
            }

            _canvases[canvas] = state;
            if (scaler is null)
            {
                continue;
            }

            // The scaler measures the whole window; the canvas takes its scale from the rectangle instead.
            scaler.Enabled = false;
            if (scaler.Mode == UiScaleMode.ScaleWithScreenSize)
            {
                canvas.ScaleFactor = UiScaler.ComputeScale(size, scaler.ReferenceResolution, scaler.WidthHeightBlend);
            }
        }

        _canvasScratch.Clear();
        foreach (var canvas in _canvases.Keys)
        {
            if (!canvas.IsAlive())
            {
                _canvasScratch.Add(canvas);
            }
        }

        foreach (var gone in _canvasScratch)
        {
            _canvases.Remove(gone);
        }

        _canvasScratch.Clear();
    }
}
