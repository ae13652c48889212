using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone;

/// <summary>The phone's screen colour, which changes with the open app.</summary>
public sealed class PhoneBackground : Component
{
    public const float ANIMATION_SECONDS = 0.25f;

    public UiImage? _top;
    public UiImage? _bottom;
    public Dictionary<ApplicationType, ApplicationBackgroundData> _backgroundColors = new();

    private int _tweenID;
    private Color _lastTopColor = Color.White;
    private Color _lastBottomColor = Color.White;

    public static PhoneBackground? Instance { get; private set; }

    public void SetColor(ApplicationType type)
    {
        if (_backgroundColors.TryGetValue(type, out var data) || _backgroundColors.TryGetValue(ApplicationType.None, out data))
        {
            SetColor(data.topColor, data.bottomColor);
        }
    }

    public void SetColor(Color top, Color bottom)
    {
        _lastTopColor = _top?.Color ?? top;
        _lastBottomColor = _bottom?.Color ?? bottom;
        Tweens.Cancel(_tweenID);
        var fromTop = _lastTopColor;
        var fromBottom = _lastBottomColor;
        _tweenID = Tweens.Value(this, 0f, 1f, t =>
        {
            if (_top is not null)
            {
                _top.Color = Color.Lerp(fromTop, top, t);
            }

            if (_bottom is not null)
            {
                _bottom.Color = Color.Lerp(fromBottom, bottom, t);
            }
        }, ANIMATION_SECONDS).Id;
    }

    public void ForceColor(Color top, Color bottom) => SetColor(top, bottom);

    public void ForceReturnToLastColors() => SetColor(_lastTopColor, _lastBottomColor);

    protected override void OnCreate()
    {
        Instance = this;
        Application.OnApplicationClickAction += OnApplicationClick;
        ApplicationContentBase.OnApplicationContentCloseAction += OnApplicationContentClose;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        Application.OnApplicationClickAction -= OnApplicationClick;
        ApplicationContentBase.OnApplicationContentCloseAction -= OnApplicationContentClose;
    }

    private void OnApplicationClick(Application application) => SetColor(application.ApplicationType);

    private void OnApplicationContentClose(bool shouldBackToApps) => SetColor(shouldBackToApps ? ApplicationType.Apps : ApplicationType.None);
}
