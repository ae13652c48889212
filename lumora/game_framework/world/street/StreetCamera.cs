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

    [Saved]
    private UiRect? _area;

    /// <summary>Raised with the house the camera came to rest on.</summary>
    public event Action<StreetHouse>? OnTweenToXPositionCompleteAction;

    public UiRect? Area
    {
        get => _area;
        set => _area = value;
    }

    public void Init() => SetBounds(_area);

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
