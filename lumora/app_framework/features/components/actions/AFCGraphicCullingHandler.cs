using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Tells the view when all its graphics came fully into view (none clipped away) or went fully out of it (all clipped),
/// once, or each time when the view allows it. Nothing is told while any of them is hidden, nor in the frame the
/// handler is shown unless the view allows it.
/// </summary>
public sealed class AFCGraphicCullingHandler : Component
{
    internal UiGraphic?[] _graphics = [];
    internal bool _canCallMultipleTimes;
    internal bool _allowCallEventOnEnableFrame;

    private bool _didCallFullyVisibleEvent;
    private bool _didCallFullyHiddenEvent;
    private bool _isFullyVisible;
    private bool _isFullyHidden;
    private int _enabledFrame = -1;

    public UiGraphic?[] Graphics
    {
        get => _graphics;
        set => _graphics = value ?? [];
    }

    public bool CanCallMultipleTimes
    {
        get => _canCallMultipleTimes;
        set => _canCallMultipleTimes = value;
    }

    public bool AllowCallEventOnEnableFrame
    {
        get => _allowCallEventOnEnableFrame;
        set => _allowCallEventOnEnableFrame = value;
    }

    public SceneEvent OnFullyVisibleEvent { get; } = new();

    public SceneEvent OnFullyHiddenEvent { get; } = new();

    public void CallFullyVisibleEvent() => OnFullyVisibleEvent.Invoke();

    public void CallFullyHiddenEvent() => OnFullyHiddenEvent.Invoke();

    protected override void OnCreate()
    {
        foreach (var graphic in _graphics)
        {
            if (graphic.IsAlive())
            {
                graphic!.CullStateChanged += OnCullStateChanged;
            }
        }
    }

    protected override void OnEnable() => _enabledFrame = Time.FrameCount;

    protected override void OnDestroy()
    {
        foreach (var graphic in _graphics)
        {
            if (graphic.IsAlive())
            {
                graphic!.CullStateChanged -= OnCullStateChanged;
            }
        }
    }

    private void OnCullStateChanged(UiGraphic changed, bool culled)
    {
        if (!IsActiveAndEnabled || _graphics.Any(g => !g.IsAlive() || !g!.IsActiveAndEnabled))
        {
            return;
        }

        if (!_allowCallEventOnEnableFrame && Time.FrameCount == _enabledFrame)
        {
            return;
        }

        var visible = _graphics.All(g => !g!.IsCulled);
        var hidden = _graphics.All(g => g!.IsCulled);
        if (visible != _isFullyVisible)
        {
            _isFullyVisible = visible;
            if (visible && (_canCallMultipleTimes || !_didCallFullyVisibleEvent))
            {
                _didCallFullyVisibleEvent = true;
                OnFullyVisibleEvent.Invoke();
            }
        }

        if (hidden != _isFullyHidden)
        {
            _isFullyHidden = hidden;
            if (hidden && (_canCallMultipleTimes || !_didCallFullyHiddenEvent))
            {
                _didCallFullyHiddenEvent = true;
                OnFullyHiddenEvent.Invoke();
            }
        }
    }
}
