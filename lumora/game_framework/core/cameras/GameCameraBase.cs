using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;
using Trov.PersistentData;
using Trov.Shapes;
using InputState = Engine.Input.Input;

namespace Trov;

/// <summary>
/// The scene's draggable camera: dragging empty ground scrolls it sideways within its limits along the floor line and a
/// flick glides on at release; it zooms onto a point and back, and saves where it was scrolled to. A touch that lands
/// on a contour leaves the camera alone unless that thing asks for the ground to scroll instead
/// (<see cref="ShouldConsiderCShapes"/>); one that a button or panel on the screen takes leaves it alone for the whole
/// press. Once a press is handed to the ground, the ground follows the finger from where it went down, so a drag
/// scrolls as far as the finger went however its frames fell.
/// </summary>
public class GameCameraBase : CameraMovementClampper
{
    public const float ZOOM_SECONDS = 0.1f;

    // A pointer step must move the camera further than this to begin a drag.
    private const float DRAG_START_DISTANCE = 0.01f;

    // A flick carries the camera this many times its last step.
    private const float GLIDE_FACTOR = 10f;

    private CShapeRaycaster? _cShapeRaycaster;
    private Vector2? _lastMousePosition;
    private bool _isPointerDown;
    private bool _isDragging;
    private float _dragFactor;

    // Where the present press went down, until its first dragged frame.
    private Vector2? _pressPosition;

    // The present press went to a button or panel on the screen: the view under it stays still.
    private bool _isPressOnScreen;

    /// <summary>Whether the player may drag this camera.</summary>
    public bool isDraggable = true;

    /// <summary>The camera of each loaded scene.</summary>
    public static Dictionary<Scene, GameCameraBase> Instances => s_instances.Value;

    private static readonly RunLocal<Dictionary<Scene, GameCameraBase>> s_instances = new(static () => new());

    public event Action? OnBeginDragAction;

    public event Action? OnEndDragAction;

    /// <summary>Raised in every frame in which the primary pointer goes down, draggable or not.</summary>
    public event Action? OnPointerDownAction;

    public event Action? OnZoomInAction;

    public event Action? OnZoomOutAction;

    /// <summary>Whether a touch on a contour keeps the camera from dragging; set back to true at every release.</summary>
    public bool ShouldConsiderCShapes { get; set; } = true;

    /// <summary>A zoom is on; the camera cannot be dragged.</summary>
    public bool IsZoomedIn { get; private set; }

    /// <summary>The camera of the object's scene, else the one on the main camera, else null.</summary>
    public static GameCameraBase? GetCurrentCamera(SceneObject? sceneObject) =>
        sceneObject.IsAlive() ? GetCurrentCamera(sceneObject.Scene) : GetCurrentCamera((Scene?)null);

    public static GameCameraBase? GetCurrentCamera(Scene? scene)
    {
        if (scene is not null && Instances.TryGetValue(scene, out var camera) && camera.IsAlive())
        {
            return camera;
        }

        return CameraGetter.GetMainCamera()?.GetComponent<GameCameraBase>();
    }

    /// <summary>The contour raycaster that tells whether a touch fell on a touchable thing: the one set, else the one on this object.</summary>
    public CShapeRaycaster? GetCShapeRaycaster() => _cShapeRaycaster.IsAlive() ? _cShapeRaycaster : _cShapeRaycaster = GetComponent<CShapeRaycaster>();

    public void SetCShapeRaycaster(CShapeRaycaster? raycaster) => _cShapeRaycaster = raycaster;

    public virtual void OnBeginDrag()
    {
        StopTween();
        OnBeginDragAction?.Invoke();
    }

    public virtual void OnEndDrag() => OnEndDragAction?.Invoke();

    /// <summary>Zooms onto <paramref name="targetPosition"/> to the orthographic size <paramref name="orthographicScale"/>.</summary>
    public void ZoomOn(Vector2 targetPosition, float orthographicScale)
    {
        var camera = GetEngineCamera();
        if (camera is null)
        {
            TrovUtils.LogErrorWithInfo("ZoomOn: no camera!", this);
            return;
        }

        IsZoomedIn = true;
        OnZoomInAction?.Invoke();
        Tweens.Cancel(camera.SceneObject);
        var startSize = camera.OrthographicSize;
        var start = new Vector2(Transform.Position.X, Transform.Position.Y);
        Tweens.Value(camera.SceneObject, 0f, 1f, value =>
        {
            var t = Math.Clamp(value, 0f, 1f);
            camera.OrthographicSize = startSize + t * (orthographicScale - startSize);
            FocusOnVector2Position(start + t * (targetPosition - start));
        }, ZOOM_SECONDS);
    }

    /// <summary>Zooms back to the default size, ending the zoom when the tween ends.</summary>
    public void ZoomOut()
    {
        OnZoomOutAction?.Invoke();
        var camera = GetEngineCamera();
        if (camera is null || camera.OrthographicSize == Camera.DEFAULT_ORTHOGRAPHIC_SIZE)
        {
            // Already at the default size: nothing to tween, but a zoom onto that size must still end.
            IsZoomedIn = false;
            return;
        }

        Tweens.Cancel(camera.SceneObject);
        var startSize = camera.OrthographicSize;
        var start = new Vector2(Transform.Position.X, Transform.Position.Y);
        Tweens.Value(camera.SceneObject, 0f, 1f, value =>
        {
            var t = Math.Clamp(value, 0f, 1f);
            camera.OrthographicSize = startSize + t * (Camera.DEFAULT_ORTHOGRAPHIC_SIZE - startSize);
            FocusOnVector2Position(new Vector2(start.X, start.Y - t * start.Y));
        }, ZOOM_SECONDS).OnDone(() => IsZoomedIn = false);
    }

    /// <summary>One saved record: the x the camera is scrolled to.</summary>
    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (TrovJson.TrySerialize(new GameCameraPD { xPosition = Transform.Position.X }, out var json) && json is not null)
        {
            data[GameCameraPD.KEY] = json;
        }

        return data;
    }

    /// <summary>Scrolls back to the saved x, within the limits, when a camera record is there.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (allData is null || !allData.TryGetValue(GameCameraPD.KEY, out var json))
        {
            return;
        }

        if (TrovJson.TryDeserialize<GameCameraPD>(json, out var record) && record is not null)
        {
            SetPosition(new Vector3(ClampX(record.xPosition), 0f, Transform.Position.Z));
        }
    }

    protected override void OnCreate()
    {
        UpdateDragFactor();
        Instances[SceneObject.Scene] = this;
    }

    protected override void OnDestroy()
    {
        var scene = SceneObject.Scene;
        if (Instances.TryGetValue(scene, out var registered) && registered == this)
        {
            Instances.Remove(scene);
            return;
        }

        foreach (var (otherScene, camera) in Instances)
        {
            if (camera == this)
            {
                Instances.Remove(otherScene);
                return;
            }
        }
    }

    protected override void OnUpdate()
    {
        if (InputState.PointerDown)
        {
            // What the press found decides for the whole press. One on a contour that takes neither a press nor a drag
            // (an area, the floor) scrolls the ground; one a screen layer took never does, whatever passes under the
            // finger later, unless its receiver hands the drag to the ground.
            UpdateDragFactor();
            _pressPosition = InputState.PointerPosition;
            _isPressOnScreen = false;
            if (InputState.PointerHeld)
            {
                var press = FindPrimaryPress();
                if (press == CameraPressKind.Ground)
                {
                    ShouldConsiderCShapes = false;
                }

                _isPressOnScreen = press == CameraPressKind.Screen;
            }

            OnPointerDownAction?.Invoke();
        }

        if (!isDraggable || IsZoomedIn)
        {
            return;
        }

        var raycaster = GetCShapeRaycaster();
        if (InputState.PointerHeld)
        {
            if (ShouldConsiderCShapes && (_isPressOnScreen || (raycaster is not null && raycaster.LastResultCount >= 1)))
            {
                _lastMousePosition = null;
                _isPointerDown = false;
                return;
            }

            // A press handed to the ground after the finger moved (a building's begin-drag comes past the drag
            // threshold, on whichever frame crosses it) scrolls from where the finger went down.
            if (!ShouldConsiderCShapes && _lastMousePosition is null && _pressPosition is { } press)
            {
                _lastMousePosition = press;
            }

            _pressPosition = null;
            _isPointerDown = true;
            DragStep(raycaster);
            return;
        }

        if (!_isPointerDown)
        {
            return;
        }

        if (raycaster is not null && !raycaster.Enabled)
        {
            raycaster.Enabled = true;
        }

        if (_isDragging)
        {
            if (!IsCameraWiderThanScreen)
            {
                Glide();
            }

            OnEndDrag();
            _isDragging = false;
        }

        _lastMousePosition = null;
        _isPointerDown = false;
        ShouldConsiderCShapes = true;
    }

    /// <summary>What the primary pointer's press, handled by the event system this frame, found.</summary>
    private static CameraPressKind FindPrimaryPress()
    {
        if (PointerEventSystem.Current?.CurrentModule is not PointerModuleBase module)
        {
            return CameraPressKind.Thing;
        }

        var id = InputState.TouchCount > 0 ? InputState.GetTouch(0).FingerId : PointerEvent.MOUSE_LEFT_ID;
        if (!module.TryGetPointer(id, out var pointer))
        {
            return CameraPressKind.Thing;
        }

        var taken = (pointer.PressedObject is not null && !IPressScrollsGround.IsOn(pointer.PressedObject)) || pointer.DraggedObject is not null;
        if (!taken)
        {
            return CameraPressKind.Ground;
        }

        return pointer.PressHit.IsValid && pointer.PressHit.Module is UiRaycaster ? CameraPressKind.Screen : CameraPressKind.Thing;
    }

    // World units per pixel of the view as it stands at the press: the ground follows the finger after the window was
    // resized, and on a portrait screen, whose view shows more than 10.24 units of the world's height.
    private void UpdateDragFactor()
    {
        var camera = GetEngineCamera();
        var pixels = camera is { PixelHeight: > 0f } ? camera.PixelHeight : Engine.Screen.Height;
        _dragFactor = GetScreenWorldHeight() / Math.Max(1f, pixels);
    }

    private void DragStep(CShapeRaycaster? raycaster)
    {
        var pointer = InputState.PointerPosition;
        if (_lastMousePosition is { } last)
        {
            var position = Transform.Position;
            var x = ClampX(position.X - (pointer.X - last.X) * _dragFactor);
            if (!_isDragging && MathF.Abs(x - position.X) > DRAG_START_DISTANCE)
            {
                OnBeginDrag();
                _isDragging = true;

                // Nothing is picked up while the ground scrolls.
                if (raycaster is not null)
                {
                    raycaster.Enabled = false;
                }
            }

            SetPosition(new Vector3(x, position.Y, position.Z));
        }

        _lastMousePosition = pointer;
    }

    /// <summary>A flick carries on for ten times the pointer's last step, over as many seconds as that step was long in world units.</summary>
    private void Glide()
    {
        if (_lastMousePosition is not { } last)
        {
            return;
        }

        var step = (InputState.PointerPosition.X - last.X) * _dragFactor;
        TweenToXPosition(Transform.Position.X - GLIDE_FACTOR * step, MathF.Abs(step), null).WithEase(Ease.OutExpo);
    }
}
