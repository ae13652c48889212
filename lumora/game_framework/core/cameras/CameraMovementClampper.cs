using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;

namespace Trov;

/// <summary>
/// Keeps an orthographic camera inside a scene's scroll bounds: left and right x limits computed from the bounds and
/// the display's width, moves along the floor line, a glide to an x and a focus on a point. It lives on the camera's
/// object, so "the component's position" is the camera's.
/// </summary>
public class CameraMovementClampper : Component
{
    public const float TOP = 5.12f;
    public const float BOTTOM = -5.12f;
    public const float HEIGHT = 10.24f;

    private Camera? _camera;
    private float _xLeftLimit;
    private float _xRightLimit;
    private float _calculatedXLeftLimit;
    private float _calculatedXRightLimit;
    private bool _isCameraWiderThanScreen;
    private int _tweenId;
    private GameCameraScrollArea? _scrollArea;

    /// <summary>Raised with the new camera position after every move.</summary>
    public event Action<Vector2>? OnChangePositionAction;

    /// <summary>The area the camera may show.</summary>
    public Bounds ScrollBounds { get; set; }

    /// <summary>(left limit, right limit) of the camera's x.</summary>
    public Vector2 WidthLimit => new(_xLeftLimit, _xRightLimit);

    /// <summary>What to do when the display is at least as wide as the scroll bounds; scene data.</summary>
    [field: Saved]
    public AnchorType AnchorType { get; set; }

    /// <summary>The curved floor line; none means a flat one at <see cref="GetDefaultBaseYPosition"/>.</summary>
    public GameCameraScrollArea? ScrollArea
    {
        get => _scrollArea.IsAlive() ? _scrollArea : null;
        set => _scrollArea = value;
    }

    /// <summary>True when the display is at least as wide as the scroll bounds, so the camera does not scroll.</summary>
    protected bool IsCameraWiderThanScreen => _isCameraWiderThanScreen;

    /// <summary>The camera moved by this component: the one set by the scene, else the camera on this object.</summary>
    public Camera? GetEngineCamera() => _camera.IsAlive() ? _camera : _camera = GetComponent<Camera>();

    public void SetEngineCamera(Camera? camera) => _camera = camera;

    public float GetScreenWorldWidth()
    {
        var camera = GetEngineCamera();
        return camera is null || camera.PixelHeight <= 0f ? 0f : camera.PixelWidth / camera.PixelHeight * camera.OrthographicSize * 2f;
    }

    public float GetScreenWorldHeight() => (GetEngineCamera()?.OrthographicSize ?? Camera.DEFAULT_ORTHOGRAPHIC_SIZE) * 2f;

    /// <summary>Sets the x limits from world bounds; bounds narrower than the display never scroll.</summary>
    public void SetBounds(Bounds bounds)
    {
        var camera = GetEngineCamera();
        if (camera is null)
        {
            TrovUtils.LogErrorWithInfo("SetBounds: no camera!", this);
            return;
        }

        var width = GetScreenWorldWidth();
        _xLeftLimit = bounds.Center.X - bounds.Extents.X + width / 2f;
        _xRightLimit = bounds.Center.X + bounds.Extents.X - width / 2f;
        _isCameraWiderThanScreen = 2f * bounds.Extents.X <= width;
        if (!_isCameraWiderThanScreen)
        {
            ScrollBounds = bounds;
        }
        else if (AnchorType == AnchorType.None)
        {
            _xLeftLimit = _xRightLimit = Transform.Position.X;
            ScrollBounds = bounds;
        }
        else
        {
            var position = Transform.Position;
            var shift = AnchorType switch
            {
                AnchorType.Left => -10f,
                AnchorType.Right => 10f,
                _ => 0f,
            };
            Transform.Position = position with { X = position.X + shift };
            _xLeftLimit = _xRightLimit = Transform.Position.X;
            ScrollBounds = TrovUtils.GetCameraBounds(camera);
        }

        _calculatedXLeftLimit = _xLeftLimit;
        _calculatedXRightLimit = _xRightLimit;
        FocusOnXPosition(Transform.Position.X);
    }

    /// <summary>Sets the x limits from the world corners of a UI rectangle; a scroll area on it becomes the floor line.</summary>
    public void SetBounds(UiRect? rect)
    {
        if (!rect.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("SetBounds: rect is null!", this);
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < corners.Length; i++)
        {
            min = Vector3.Min(min, corners[i]);
            max = Vector3.Max(max, corners[i]);
        }

        SetBounds(Bounds.FromMinMax(min, max));
        if (rect.GetComponent<GameCameraScrollArea>() is { } scrollArea)
        {
            _scrollArea = scrollArea;
        }
    }

    public void SetOffsetToXLeftLimit(float offset) => _xLeftLimit = _calculatedXLeftLimit + offset;

    public void SetOffsetToXRightLimit(float offset) => _xRightLimit = _calculatedXRightLimit + offset;

    /// <summary>
    /// Sets the right limit's offset without moving the camera: a limit drawn back past the camera stops at the camera's
    /// present x, so the view never jumps.
    /// </summary>
    public void SetOffsetToXRightLimitInPlace(float offset) =>
        _xRightLimit = MathF.Max(_calculatedXRightLimit + offset, MathF.Min(_xRightLimit, Transform.Position.X));

    public void FocusOnXPosition(float xPosition) => SetPosition(new Vector3(ClampX(xPosition), 0f, Transform.Position.Z));

    public void AddXPosition(float xAddition) => SetPosition(new Vector3(ClampX(Transform.Position.X) + xAddition, 0f, Transform.Position.Z));

    /// <summary>Moves the camera to the x and depth given, at the floor line's y for that x.</summary>
    public void SetPosition(Vector3 position)
    {
        var y = GetCameraYPositionForXPosition(position.X);
        Transform.Position = new Vector3(position.X, y, position.Z);
        OnChangePositionAction?.Invoke(new Vector2(position.X, y));
    }

    /// <summary>Centres the view on a point as far as the display stays inside <see cref="ScrollBounds"/>; the floor line is not used.</summary>
    public void FocusOnVector2Position(Vector2 position)
    {
        var halfHeight = GetScreenWorldHeight() / 2f;
        var halfWidth = halfHeight * (GetEngineCamera()?.Aspect ?? 1f);
        var bounds = ScrollBounds;
        var x = ClampLowFirst(position.X, bounds.Center.X - bounds.Extents.X + halfWidth, bounds.Center.X + bounds.Extents.X - halfWidth);
        var y = ClampLowFirst(position.Y, bounds.Center.Y - bounds.Extents.Y + halfHeight, bounds.Center.Y + bounds.Extents.Y - halfHeight);
        SetVector2Position(new Vector3(x, y, Transform.Position.Z));
    }

    public void SetVector2Position(Vector3 position)
    {
        Transform.Position = position;
        OnChangePositionAction?.Invoke(new Vector2(position.X, position.Y));
    }

    /// <summary>Glides the camera to an x within the limits, along the floor line; callers may set an easing on the tween.</summary>
    public Tween<float> TweenToXPosition(float xDestination, float duration, Action? onComplete)
    {
        StopTween();
        var start = Transform.Position.X;
        var destination = ClampX(xDestination);
        var tween = Tweens.Value(SceneObject, 0f, 1f, value =>
        {
            var x = start + Math.Clamp(value, 0f, 1f) * (destination - start);
            var y = GetCameraYPositionForXPosition(x);
            Transform.Position = new Vector3(x, y, Transform.Position.Z);
            OnChangePositionAction?.Invoke(new Vector2(x, y));
        }, duration);
        if (onComplete is not null)
        {
            tween = tween.OnDone(onComplete);
        }

        _tweenId = tween.Id;
        return tween;
    }

    public void StopTween()
    {
        if (_tweenId != 0)
        {
            Tweens.Cancel(_tweenId);
            _tweenId = 0;
        }
    }

    public float GetCameraYPositionForXPosition(float xPosition) =>
        ScrollArea is { } area ? area.EvaluateYPosition(xPosition) : GetDefaultBaseYPosition();

    public virtual float GetDefaultBaseYPosition() => 0f;

    public float GetBottomOfScreenFromXPosition(float xPosition) => GetCameraYPositionForXPosition(xPosition) + BOTTOM;

    public float GetTopOfScreenFromXPosition(float xPosition) => GetCameraYPositionForXPosition(xPosition) + TOP;

    /// <summary>Below the left limit gives the left limit, else above the right gives the right.</summary>
    protected float ClampX(float x) => ClampLowFirst(x, _xLeftLimit, _xRightLimit);

    private static float ClampLowFirst(float value, float low, float high) => value < low ? low : value > high ? high : value;
}
