using Engine;
using Engine.Ui;

namespace Trov.Street;

/// <summary>
/// The street's camera: it scrolls sideways within its area and always comes to rest on a house, gliding to the
/// nearest one when a drag ends. It stands still while a house is being built.
/// </summary>
public sealed class StreetCamera : GameCamera
{
    public const float TWEEN_DURATION = 0.25f;

    /// <summary>The width of a house and its lamps: a tall screen zooms out to keep it in view.</summary>
    public const float MIN_VIEW_WIDTH = 9.6f;

    [Saved]
    private UiRect? _area;

    /// <summary>Raised with the house the camera came to rest on.</summary>
    public event Action<StreetHouse>? OnTweenToXPositionCompleteAction;

    public UiRect? Area
    {
        get => _area;
        set => _area = value;
    }

    /// <summary>Zooms out on a narrow screen, the road kept along the bottom, then takes its scroll limits.</summary>
    public void Init()
    {
        if (GetEngineCamera() is { } camera && Engine.Screen.Height > 0)
        {
            var aspect = (float)Engine.Screen.Width / Engine.Screen.Height;
            camera.OrthographicSize = MathF.Max(TOP, MIN_VIEW_WIDTH / aspect / 2f);
        }

        SetBounds(_area);
        FocusOnXPosition(Transform.Position.X);
    }

    /// <summary>The view's bottom stays at the road whatever its height.</summary>
    public override float GetDefaultBaseYPosition() => (GetEngineCamera()?.OrthographicSize ?? TOP) - TOP;

    /// <summary>Glides to the house, or to the nearest one when none is given, and tells the houses it rests there.</summary>
    public void TweenToHouse(StreetHouse? house)
    {
        house ??= StreetManager.Instance?.GetNearestTransformToXPosition(Transform.Position.X);
        if (house is null)
        {
            Log.Error("house is null!", this);
            return;
        }

        TweenToPosition(house.Transform.Position.X, () => OnTweenToXPositionCompleteAction?.Invoke(house));
    }

    public void TweenToPosition(float x, Action? onComplete)
    {
        TweenToXPosition(x, TWEEN_DURATION, onComplete);
    }

    public override void OnBeginDrag()
    {
        StopTween();
        base.OnBeginDrag();
    }

    public override void OnEndDrag()
    {
        base.OnEndDrag();
        TweenToHouse(null);
    }

    protected override void OnUpdate()
    {
        if (StreetHouse.IsSpineAnimating)
        {
            return;
        }

        base.OnUpdate();
    }
}
