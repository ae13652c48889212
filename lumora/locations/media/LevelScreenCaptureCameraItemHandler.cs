using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Game.Level;

/// <summary>
/// A camera that sees through its own lens: a capture camera over its frame draws the world (not the buttons on the
/// screen) into a live picture shown on its preview, and a shot copies that picture.
/// </summary>
public class LevelScreenCaptureCameraItemHandler : LevelScreenCaptureHandler
{
    public const string MAIN_TEXTURE = "_MainTex";
    public const int MAX_PIXELS = 1024;

    public MeshView? _preview;

    private Camera? _captureCamera;
    private RenderTarget? _renderTexture;

    public Camera? CaptureCamera => _captureCamera;

    public bool HasRendererTexture() => _renderTexture.IsAlive();

    /// <summary>Shows the live picture on <paramref name="mesh"/>; a mesh handed it before keeps showing it too.</summary>
    public void SetPreview(MeshView? mesh)
    {
        _preview = mesh;
        EnsureCaptureCamera();
        if (mesh.IsAlive() && _renderTexture.IsAlive())
        {
            mesh!.OwnMaterial().SetTexture(MAIN_TEXTURE, _renderTexture!.Texture);
        }
    }

    /// <summary>The frame, kept inside the main camera's view.</summary>
    public override void FixCaptureCameraPosition()
    {
        if (!_captureCamera.IsAlive())
        {
            return;
        }

        var center = CaptureCenter;
        if (Camera.Main is { } main)
        {
            var bounds = main.WorldBounds;
            var half = _captureSize / 2f;
            center.X = Math.Clamp(center.X, bounds.X + half.X, MathF.Max(bounds.X + half.X, bounds.Z - half.X));
            center.Y = Math.Clamp(center.Y, bounds.Y + half.Y, MathF.Max(bounds.Y + half.Y, bounds.W - half.Y));
        }

        _captureCamera!.Transform.Position = new Vector3(center, _captureCamera.Transform.Position.Z);
    }

    /// <summary>What the capture camera sees, as a new picture; null, logged, before its live picture exists.</summary>
    public override Texture2D? CreateTextureFromCapture()
    {
        EnsureCaptureCamera();
        if (!_renderTexture.IsAlive() || !_captureCamera.IsAlive())
        {
            Log.Error(NO_FRAME_ERROR, this);
            return null;
        }

        _captureCamera!.RenderNow();
        return _renderTexture!.ReadPixels("Capture");
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetPreview(_preview);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_captureCamera.IsAlive())
        {
            _captureCamera!.Target = null;
        }

        _renderTexture?.Release();
        _renderTexture = null;
    }

    // The capture camera is set up once, sized by the frame's size in screen pixels at that moment.
    private void EnsureCaptureCamera()
    {
        if (_captureCamera.IsAlive() || Camera.Main is not { } main)
        {
            return;
        }

        var pixelsPerUnit = main.PixelsPerUnit;
        var width = Math.Clamp((int)MathF.Round(_captureSize.X * pixelsPerUnit), 1, MAX_PIXELS);
        var height = Math.Clamp((int)MathF.Round(_captureSize.Y * pixelsPerUnit), 1, MAX_PIXELS);
        _renderTexture = new RenderTarget(width, height, RenderTarget.DEFAULT_DEPTH_BITS, "Capture " + SceneObject.Name);
        var cameraObject = new SceneObject("Capture Camera", Transform);
        cameraObject.Transform.Position = new Vector3(CaptureCenter, main.Transform.Position.Z);
        _captureCamera = cameraObject.AddComponent<Camera>()!;
        _captureCamera.OrthographicSize = _captureSize.Y / 2f;
        _captureCamera.CullingMask = 1 << RenderLayers.DEFAULT;
        _captureCamera.BackgroundColor = main.BackgroundColor;
        _captureCamera.Depth = main.Depth - 1f;
        _captureCamera.Target = _renderTexture;
    }
}
