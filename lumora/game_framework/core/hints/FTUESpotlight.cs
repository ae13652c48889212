using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov.FTUE;

/// <summary>
/// The overlay that darkens everything but a round hole and shrinks the hole onto the thing the player should press.
/// Only one shows at a time; while it shows, the scene's camera and its contour hits are off, so nothing of the scene
/// reacts.
/// </summary>
public sealed class FTUESpotlight : Component
{
    public const string TEMPLATE_PATH = "FTUE/FTUESpotlight";
    public const float OPEN_SECONDS = 1f;

    private static FTUESpotlight? s_shownSpotlight;

    [Saved]
    private UISpotlight? _uiSpotlight;

    [Saved]
    private float _softness;

    private float _radius;
    private float _screenRatio = 1f;
    private int _tweenID;
    private GameCamera? _currentGameCamera;

    /// <summary>A spotlight is showing. It goes with the spotlight, also when that is destroyed while it shows.</summary>
    public static bool IsOn => s_shownSpotlight.IsAlive();

    public UISpotlight? Spotlight
    {
        get => _uiSpotlight;
        set => _uiSpotlight = value;
    }

    /// <summary>Set in the template; the material's own softness is what draws.</summary>
    public float Softness
    {
        get => _softness;
        set => _softness = value;
    }

    public float Radius => _radius;

    /// <summary>A radius at which the hole clears the whole screen from any point of it.</summary>
    public float OpenRadius => MathF.Sqrt(_screenRatio * _screenRatio + 1f);

    /// <summary>Opens onto <paramref name="position"/> (world) and shrinks to <paramref name="minRadius"/>; false, and this spotlight gone, when another shows.</summary>
    public bool TryAnimateIn(Vector2 position, float minRadius, Action? onCompleteAction)
    {
        if (IsOn)
        {
            Objects.Destroy(SceneObject);
            return false;
        }

        s_shownSpotlight = this;
        Transform.SetAsLastSibling();
        _currentGameCamera = GameCamera.Current;
        if (_currentGameCamera.IsAlive())
        {
            if (_currentGameCamera.GetCShapeRaycaster() is { } raycaster)
            {
                raycaster.Enabled = false;
            }

            _currentGameCamera.Enabled = false;
        }

        _uiSpotlight?.Init();
        Tweens.Cancel(_tweenID);
        _uiSpotlight?.SetPosition(position);
        var openRadius = OpenRadius;
        SetRadius(openRadius);
        _tweenID = Tweens.Value(SceneObject, openRadius, minRadius, SetRadius, OPEN_SECONDS).WithEase(Ease.OutExpo).OnDone(onCompleteAction).Id;
        return true;
    }

    /// <summary>Opens the hole back over <paramref name="duration"/> seconds, then gives the scene back and, when asked, goes.</summary>
    public void AnimateOut(bool destroyOnComplete, float duration)
    {
        Tweens.Cancel(_tweenID);
        var from = _uiSpotlight?.GetRadius() ?? _radius;
        _tweenID = Tweens.Value(SceneObject, from, OpenRadius, SetRadius, duration).WithEase(Ease.OutExpo).OnDone(() =>
        {
            Release();
            if (destroyOnComplete)
            {
                Objects.Destroy(SceneObject);
            }
        }).Id;
    }

    public void SetRadius(float radius)
    {
        _radius = radius;
        _uiSpotlight?.SetRadius(radius);
    }

    protected override void OnCreate()
    {
        _screenRatio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;
        _uiSpotlight ??= SceneObject.GetComponentInChildren<UISpotlight>();
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (_currentGameCamera.IsAlive())
        {
            _currentGameCamera.Enabled = true;
            if (_currentGameCamera.GetCShapeRaycaster() is { } raycaster)
            {
                raycaster.Enabled = true;
            }
        }

        _currentGameCamera = null;
        if (s_shownSpotlight == this)
        {
            s_shownSpotlight = null;
        }
    }
}
