using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.LevelMaker;

namespace Game.Level;

/// <summary>
/// A live screen's camera: a capture camera over a frame of the level (a world rectangle, <see cref="_captureSize"/>
/// wide, whose middle stands <see cref="_captureOffset"/> from this object) draws the world into a picture of as many
/// pixels as the frame covers on the screen, shown on the preview. The camera stays inside the level's scroll bounds,
/// draws only while this object is on screen, and a screen that would film itself hides from its own camera.
/// </summary>
public class LevelScreenCaptureHandler : Component, ILevelSpawnDuringGameplay, ILevelMakerUIMenuItem
{
    public const string NO_FRAME_ERROR = "_renderTexture is null!";
    public const string MAIN_TEXTURE = "_MainTex";
    public const float CAMERA_LOCAL_Z = -10f;

    // How far in depth the self-filming test reaches: every depth a screen is drawn at.
    private const float DEPTH_REACH = 1000f;

    /// <summary>The biggest side of a live picture, in pixels, whatever the frame covers on a large screen.</summary>
    public const int MAX_PIXELS = 1024;

    public Vector2 _captureSize = new(4f, 3f);
    public Vector2 _captureOffset = Vector2.Zero;
    public MeshView? _preview;
    public Camera? _captureCamera;

    private readonly List<SceneObject> _spriteRanderers = new();
    private SceneObject? _mask;
    private bool _isVisable = true;
    private RenderTarget? _renderTexture;
    private Bounds _captureCameraLocalBounds;
    private bool _didInitScreenCamera;
    private MeshView? _castPreview;
    private Drawable? _ownRenderer;
    private bool _isOwnRendererSeen = true;

    /// <summary>The frame's middle in the world; a mirrored screen films on its other side.</summary>
    public Vector2 CaptureCenter => new Vector2(Transform.Position.X, Transform.Position.Y)
        + (Transform.LossyScale.X < 0f ? _captureOffset with { X = -_captureOffset.X } : _captureOffset);

    public Camera? CaptureCamera => _captureCamera;

    /// <summary>Whether the screen's own parts are drawn by the capture camera (false while they would film themselves).</summary>
    public bool IsVisibleForCapture => _isVisable;

    public bool HasRendererTexture() => _renderTexture.IsAlive();

    /// <summary>Shows the live picture on <paramref name="mesh"/>; a mesh handed it before keeps showing it too.</summary>
    public void SetPreview(MeshView? mesh)
    {
        _preview = mesh;
        SyncPreview();
        UpdateCaptureCameraEnabled();
    }

    public void SyncPreview() => ShowOn(_preview);

    /// <summary>Shows the live picture on another object's screen, which its own camera then leaves out.</summary>
    public void SyncPreview(MeshView? mesh)
    {
        if (!mesh.IsAlive())
        {
            return;
        }

        ShowOn(mesh);
        mesh!.SceneObject.Layer = TrovConstants.Layers.LevelMirror;
        _castPreview = mesh;
        UpdateCaptureCameraEnabled();
    }

    /// <summary>
    /// The camera draws every frame only for a screen that shows its picture and is itself on screen; a shot renders it
    /// once whenever it is asked for.
    /// </summary>
    public void UpdateCaptureCameraEnabled()
    {
        if (_captureCamera.IsAlive())
        {
            _captureCamera!.Enabled = (_preview.IsAlive() || IsShownOn(_castPreview)) && _isOwnRendererSeen;
        }
    }

    public void InitScreenCameraIfNeeded()
    {
        if (!_didInitScreenCamera)
        {
            InitScreenCamera();
        }
    }

    /// <summary>
    /// The capture camera over the frame, kept inside the scroll bounds of the level camera that shows this object.
    /// </summary>
    public virtual void FixCaptureCameraPosition()
    {
        if (!_captureCamera.IsAlive())
        {
            return;
        }

        var camera = _captureCamera!.Transform;
        camera.Position = new Vector3(CaptureCenter, camera.Position.Z);
        camera.LocalPosition = camera.LocalPosition with { Z = CAMERA_LOCAL_Z };
        if (GameCameraBase.GetCurrentCamera(SceneObject) is not { } levelCamera || levelCamera.ScrollBounds.Extents == Vector3.Zero)
        {
            return;
        }

        var box = new Bounds(new Vector3(camera.Position.X, camera.Position.Y, 0f), _captureCameraLocalBounds.Extents);
        var clamped = ClampBounds(box, levelCamera.ScrollBounds);
        camera.Position = new Vector3(clamped.Center.X, clamped.Center.Y, camera.Position.Z);
    }

    /// <summary>
    /// Moves <paramref name="smaller"/> back inside <paramref name="bounding"/> per axis: first down by how far its upper
    /// edge passes the upper bound, then up by how far its lower edge (where it stood before) lies below the lower bound.
    /// </summary>
    public static Bounds ClampBounds(Bounds smaller, Bounds bounding)
    {
        var center = smaller.Center;
        var min = smaller.Min;
        var max = smaller.Max;
        for (var axis = 0; axis < 2; axis++)
        {
            var over = Axis(max, axis) - Axis(bounding.Max, axis);
            if (over > 0f)
            {
                center = WithAxis(center, axis, Axis(center, axis) - over);
            }

            var under = Axis(bounding.Min, axis) - Axis(min, axis);
            if (under > 0f)
            {
                center = WithAxis(center, axis, Axis(center, axis) + under);
            }
        }

        return new Bounds(center, smaller.Extents);
    }

    /// <summary>Hides the screen's parts from its camera while its preview lies in what it films, and shows them again after.</summary>
    public void CheckForVisbility()
    {
        if (!CanCaptureShowItself() || SceneObject.Layer == TrovConstants.Layers.AboveSplitLevel)
        {
            return;
        }

        var filmsItself = IsCaptureShowItself();
        if (filmsItself && _isVisable)
        {
            SetInvisibleForCupture(false);
        }
        else if (!filmsItself && !_isVisable)
        {
            SetInvisibleForCupture(true);
        }
    }

    /// <summary>Whether the preview lies within a box of its own size around the capture camera.</summary>
    public bool IsCaptureShowItself()
    {
        if (!_preview.IsAlive() || !_captureCamera.IsAlive())
        {
            return false;
        }

        var bounds = _preview!.Bounds;
        var camera = _captureCamera!.Transform.Position;
        return bounds.Intersects(new Bounds(new Vector3(camera.X, camera.Y, 0f), bounds.Extents with { Z = DEPTH_REACH }));
    }

    /// <summary>Puts the preview, the mask and the screen's sprites on the layer the capture draws, or on the one it leaves out.</summary>
    public void SetInvisibleForCupture(bool visible)
    {
        var layer = visible ? TrovConstants.Layers.Default : TrovConstants.Layers.LevelMirror;
        if (_preview.IsAlive())
        {
            _preview!.SceneObject.Layer = layer;
        }

        if (_mask.IsAlive())
        {
            _mask!.Layer = layer;
        }

        foreach (var sprite in _spriteRanderers)
        {
            if (sprite.IsAlive())
            {
                sprite.Layer = layer;
            }
        }

        _isVisable = visible;
    }

    /// <summary>Mirrors the preview when an odd number of the flag, a flipable preview and a flipped holder hold.</summary>
    public void SyncPreviewIsFlippedState(bool isFlipped)
    {
        if (!_preview.IsAlive())
        {
            return;
        }

        var flips = (isFlipped ? 1 : 0) + (IsFlipablePreview() ? 1 : 0) + (IsParentFliped() ? 1 : 0);
        var scale = _preview!.Transform.LocalScale;
        var x = MathF.Abs(scale.X);
        _preview.Transform.LocalScale = new Vector3(flips % 2 == 1 ? -x : x, scale.Y, 1f);
    }

    /// <summary>The capture camera draws the plain world: the default layer alone.</summary>
    public void EnsureCullingMask()
    {
        if (_captureCamera.IsAlive())
        {
            _captureCamera!.CullingMask = 1 << TrovConstants.Layers.Default;
        }
    }

    /// <summary>What the capture camera sees now, as a new picture; null, logged, before the screen camera was set up.</summary>
    public virtual Texture2D? CreateTextureFromCapture()
    {
        if (!_renderTexture.IsAlive() || !_captureCamera.IsAlive())
        {
            TrovUtils.LogErrorWithInfo(NO_FRAME_ERROR, this);
            return null;
        }

        var active = RenderTarget.Active;
        RenderTarget.Active = _renderTexture;
        _captureCamera!.RenderNow();
        var texture = _renderTexture!.ReadPixels("Capture " + SceneObject.Name);
        RenderTarget.Active = active;
        return texture;
    }

    public virtual void OnSpawnDuringGameplay() => Ready();

    /// <summary>A copy shown as a catalogue picture has no live screen; it goes at once, before the picture is drawn from the copy.</summary>
    public virtual void OnCreatedInsideUIItem()
    {
        if (_preview.IsAlive())
        {
            Objects.DestroyImmediate(_preview!.SceneObject);
            _preview = null;
        }
    }

    public virtual bool CanCaptureShowItself() => false;

    public virtual bool IsParentFliped() => false;

    /// <summary>A frame above the screen's origin films it the other way round.</summary>
    public virtual bool IsFlipablePreview() => _captureOffset.Y > 0f;

    public virtual void OnSyncPosition(DragDropItemBase item, Vector2 pointerPosition)
    {
        FixCaptureCameraPosition();
        CheckForVisbility();
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _mask = GetComponentInChildren<MaskShape>(true)?.SceneObject;
        if (CanCaptureShowItself())
        {
            foreach (var sprite in SceneObject.GetComponentsInChildren<SpriteView>(true))
            {
                _spriteRanderers.Add(sprite.SceneObject);
            }
        }

        _ownRenderer = GetComponent<Drawable>();
        if (_ownRenderer is not null)
        {
            _ownRenderer.Seen += OnOwnRendererSeen;
            _ownRenderer.Unseen += OnOwnRendererUnseen;
        }
    }

    protected override void OnEnable()
    {
        if (LevelManager.IsManagerPostInit())
        {
            InitScreenCameraIfNeeded();
            FixCaptureCameraPosition();

            // A screen brought in during play is set up here, so its ready step finds nothing left to do: it must not film itself meanwhile.
            CheckForVisbility();
        }

        EnsureCullingMask();
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_ownRenderer is not null)
        {
            _ownRenderer.Seen -= OnOwnRendererSeen;
            _ownRenderer.Unseen -= OnOwnRendererUnseen;
        }

        if (_captureCamera.IsAlive())
        {
            _captureCamera!.Target = null;
        }

        _renderTexture?.Release();
        _renderTexture = null;
    }

    private void OnLevelPostInit() => Ready();

    private void Ready()
    {
        if (_didInitScreenCamera)
        {
            return;
        }

        InitScreenCamera();
        FixCaptureCameraPosition();
        CheckForVisbility();
    }

    // Sized by the frame's size in screen pixels at that moment; the camera is made when none came with the screen.
    private void InitScreenCamera()
    {
        _didInitScreenCamera = true;
        if (Camera.Main is not { } main)
        {
            return;
        }

        var a = main.WorldToScreenPoint(new Vector3(CaptureCenter - (_captureSize / 2f), 0f));
        var b = main.WorldToScreenPoint(new Vector3(CaptureCenter + (_captureSize / 2f), 0f));
        var width = Math.Clamp((int)MathF.Abs(b.X - a.X), 1, MAX_PIXELS);
        var height = Math.Clamp((int)MathF.Abs(b.Y - a.Y), 1, MAX_PIXELS);
        _renderTexture = new RenderTarget(width, height, RenderTarget.DEFAULT_DEPTH_BITS, "Capture " + SceneObject.Name);
        if (!_captureCamera.IsAlive())
        {
            var cameraObject = new SceneObject("Capture Camera", Transform);
            _captureCamera = cameraObject.AddComponent<Camera>()!;
            _captureCamera.BackgroundColor = main.BackgroundColor;
            _captureCamera.Depth = main.Depth - 1f;
        }

        _captureCamera!.OrthographicSize = _captureSize.Y / 2f;
        _captureCamera.Target = _renderTexture;
        EnsureCullingMask();
        SyncPreview();
        _captureCameraLocalBounds = new Bounds(Vector3.Zero, new Vector3(_captureSize.X / 2f, _captureSize.Y / 2f, 0f));
        _captureCamera.SceneObject.SetActive(true);
        UpdateCaptureCameraEnabled();
    }

    private void ShowOn(MeshView? mesh)
    {
        if (mesh.IsAlive() && _renderTexture.IsAlive())
        {
            mesh!.OwnMaterial().SetTexture(MAIN_TEXTURE, _renderTexture!.Texture);
        }
    }

    private void OnOwnRendererSeen(Drawable drawable)
    {
        _isOwnRendererSeen = true;
        UpdateCaptureCameraEnabled();
    }

    private void OnOwnRendererUnseen(Drawable drawable)
    {
        _isOwnRendererSeen = false;
        UpdateCaptureCameraEnabled();
    }

    // A screen another camera has taken over no longer keeps this one drawing.
    private bool IsShownOn(MeshView? mesh) =>
        mesh.IsAlive() && _renderTexture.IsAlive() && mesh!.OwnMaterial().GetTexture(MAIN_TEXTURE) == _renderTexture!.Texture;

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector3 WithAxis(Vector3 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
