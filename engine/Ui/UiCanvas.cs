using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The root of a UI tree. An overlay canvas covers the screen in pixels divided by its scale factor; a camera canvas
/// covers its camera's view at a plane distance; a world canvas is placed by its transform. Nested canvases sort
/// by their own order when they override sorting.
/// </summary>
public sealed class UiCanvas : Component
{
    private Camera? _camera;
    private bool _warnedNoCamera;
    private float _scaleFactor = 1f;

    public UiCanvasMode Mode { get; set; } = UiCanvasMode.Overlay;

    /// <summary>The camera of a camera-mode canvas, or the event camera of a world canvas.</summary>
    public Camera? Camera
    {
        get => _camera;
        set
        {
            _camera = value;
            _warnedNoCamera = false;
        }
    }

    public float PlaneDistance { get; set; } = 10f;

    public int SortingOrder { get; set; }

    public int SortingLayerId { get; set; }

    /// <summary>A nested canvas sorts by its own order instead of drawing as part of its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>World canvases: UI pixels per world unit.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>UI units to screen pixels; set by a scaler or by hand.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"ScaleFactor: invalid value[{value}]", this);
                return;
            }

            _scaleFactor = value;
        }
    }

    /// <summary>Enabled canvases in enable order.</summary>
    public static IReadOnlyList<UiCanvas> AllEnabled => GameEngine.HasCurrent ? GameEngine.Current.Registry.Canvases : [];

    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<UiCanvas>() is null;

    /// <summary>The canvas whose drawing this one is part of: itself when root or overriding, else the nearest above.</summary>
    public UiCanvas SortingRoot
    {
        get
        {
            var c = this;
            while (!c.IsRoot && !c.OverrideSorting)
            {
                c = c.Transform.Parent!.SceneObject.GetComponentInParent<UiCanvas>()!;
            }

            return c;
        }
    }

    public UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>Depth-first place in the scene tree among drawables and canvases, refreshed by the frame renderer.</summary>
    internal int HierarchyOrder { get; set; }

    /// <summary>The innermost sorting group above (or on) the canvas's object, refreshed by the frame renderer.</summary>
    internal SortGroup? SortGroup { get; set; }

    /// <summary>The camera pointer positions go through: none for overlay (and for a camera canvas without a camera).</summary>
    public Camera? EventCamera => Mode == UiCanvasMode.Overlay ? null : EffectiveCamera;

    /// <summary>Null means the canvas is drawn as overlay (a camera canvas without a camera does that, logging once).</summary>
    public Camera? EffectiveCamera
    {
        get
        {
            if (Mode == UiCanvasMode.Overlay)
            {
                return null;
            }

            if (_camera.IsAlive())
            {
                return _camera;
            }

            if (Mode == UiCanvasMode.World)
            {
                return Camera.Main;
            }

            if (!_warnedNoCamera)
            {
                _warnedNoCamera = true;
                Log.Warning("UiCanvas: camera mode without a camera draws as overlay", this);
            }

            return null;
        }
    }

    /// <summary>Re-places every enabled root canvas at once (after the screen or a camera changed).</summary>
    public static void RefreshAll()
    {
        foreach (var canvas in AllEnabled.ToArray())
        {
            canvas.Place();
        }
    }

    /// <summary>Sets the root canvas's transform and size from its mode, the screen and the scale factor.</summary>
    internal void Place()
    {
        if (!IsRoot)
        {
            return;
        }

        var rect = Rect;
        rect.IsDrivenByCanvas = Mode != UiCanvasMode.World;
        if (Mode == UiCanvasMode.World)
        {
            return;
        }

        var backend = GameEngine.Current.Backend;
        var screen = new Vector2(backend.ScreenWidth, backend.ScreenHeight);
        var scale = _scaleFactor;
        var camera = EffectiveCamera;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetCanvasPlacement(screen / scale);
        if (camera is null)
        {
            Transform.SetParent(null);
            Transform.LocalRotation = Quaternion.Identity;
            Transform.LocalPosition = new Vector3(screen * 0.5f, 0f);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            return;
        }

        var pixelRect = camera.PixelRect;
        var unitsPerPixel = 2f * camera.OrthographicSize / MathF.Max(1f, pixelRect.W);
        rect.SetCanvasPlacement(new Vector2(pixelRect.Z, pixelRect.W) / scale);
        var cameraPosition = camera.Transform.Position;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.Position = new Vector3(cameraPosition.X, cameraPosition.Y, cameraPosition.Z + PlaneDistance);
        Transform.LocalScale = new Vector3(unitsPerPixel * scale, unitsPerPixel * scale, 1f);
    }

    protected override void OnCreate() => Rect.IsDrivenByCanvas = Mode != UiCanvasMode.World && IsRoot;

    protected override void OnEnable()
    {
        var registry = GameEngine.Current.Registry;
        registry.Canvases.Add(this);
        registry.UiListsVersion++;
        UiSystem.EnsureInstalled();
        Place();
    }

    protected override void OnDisable()
    {
        var registry = GameEngine.Current.Registry;
        if (registry.Canvases.Remove(this))
        {
            registry.UiListsVersion++;
        }
    }
}
