using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis. At the default size of 5.12 the screen is 10.24 world units tall.
/// Screen points are pixels with the origin at the bottom left; viewport points run from 0 to 1 over the camera's rect.
/// </summary>
public class Camera : Component
{
    public const float DEFAULT_ORTHOGRAPHIC_SIZE = 5.12f;
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private float _orthographicSize = DEFAULT_ORTHOGRAPHIC_SIZE;

    /// <summary>The first enabled camera tagged "MainCamera", else null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in AllEnabled)
            {
                if (c.SceneObject.Tag == MAIN_CAMERA_TAG && c.IsAlive())
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled => GameEngine.HasCurrent ? GameEngine.Current.Registry.Cameras : [];

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"OrthographicSize: invalid size[{value}]", this);
                return;
            }

            _orthographicSize = value;
        }
    }

    /// <summary>Cameras draw in ascending depth; a higher depth draws on top.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    /// <summary>Render layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// The render target the camera draws into instead of the screen; its pixels then stand for the screen's in the
    /// camera's rect and conversions. A released target leaves the camera drawing nothing.
    /// </summary>
    public RenderTarget? Target { get; set; }

    /// <summary>A full-rect pass through this material after the camera has drawn (its picture as "_MainTex").</summary>
    public Material? PostPass { get; set; }

    /// <summary>The commands of the last <see cref="RenderNow"/>, for tests and tools.</summary>
    public DrawCommand[] LastRender { get; internal set; } = Array.Empty<DrawCommand>();

    /// <summary>The part of the screen the camera draws to: x, y, width, height from 0 to 1.</summary>
    public Vector4 Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The camera's rect on the screen (or on its target) in pixels (x, y, width, height).</summary>
    public Vector4 PixelRect
    {
        get
        {
            var screen = CurrentScreenSize();
            return new Vector4(Viewport.X * screen.X, Viewport.Y * screen.Y, Viewport.Z * screen.X, Viewport.W * screen.Y);
        }
    }

    public float PixelWidth => PixelRect.Z;

    public float PixelHeight => PixelRect.W;

    public float Aspect => PixelHeight > 0f ? PixelWidth / PixelHeight : 1f;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * _orthographicSize);

    /// <summary>The world rectangle the camera sees: min x, min y, max x, max y.</summary>
    public Vector4 WorldBounds
    {
        get
        {
            var p = Transform.Position;
            var halfH = _orthographicSize;
            var halfW = halfH * Aspect;
            return new Vector4(p.X - halfW, p.Y - halfH, p.X + halfW, p.Y + halfH);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var rect = PixelRect;
        var p = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(rect.X + rect.Z * 0.5f + (world.X - p.X) * ppu, rect.Y + rect.W * 0.5f + (world.Y - p.Y) * ppu);
    }

    /// <summary>The world point under a screen point, at the camera's own z plus <paramref name="distance"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float distance = 0f)
    {
        var rect = PixelRect;
        var p = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(p.X + (screen.X - rect.X - rect.Z * 0.5f) / ppu, p.Y + (screen.Y - rect.Y - rect.W * 0.5f) / ppu, p.Z + distance);
    }

    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(world);
        var rect = PixelRect;
        return new Vector2((screen.X - rect.X) / rect.Z, (screen.Y - rect.Y) / rect.W);
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewport)
    {
        var rect = PixelRect;
        return ScreenToWorldPoint(new Vector2(rect.X + viewport.X * rect.Z, rect.Y + viewport.Y * rect.W));
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        var r = PixelRect;
        return screen.X >= r.X && screen.X < r.X + r.Z && screen.Y >= r.Y && screen.Y < r.Y + r.W;
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// Draws the camera once now, enabled or not, into its target (headless: records the culled, sorted commands in
    /// <see cref="LastRender"/> and fills the target with the clear colour). False, logged, without a running engine.
    /// </summary>
    public bool RenderNow()
    {
        var renderer = GameEngine.HasCurrent ? FrameRenderer.For(GameEngine.Current) : null;
        if (renderer is null)
        {
            Log.Error("Camera.RenderNow: no frame renderer is running", this);
            return false;
        }

        return renderer.RenderNow(this);
    }

    protected override void OnEnable() => GameEngine.Current.Registry.Cameras.Add(this);

    protected override void OnDisable() => GameEngine.Current.Registry.Cameras.Remove(this);

    private Vector2 CurrentScreenSize()
    {
        if (Target is { } target)
        {
            return new Vector2(target.Width, target.Height);
        }

        if (GameEngine.HasCurrent)
        {
            var backend = GameEngine.Current.Backend;
            return new Vector2(backend.ScreenWidth, backend.ScreenHeight);
        }

        return new Vector2(EngineOptions.DEFAULT_WIDTH, EngineOptions.DEFAULT_HEIGHT);
    }
}
