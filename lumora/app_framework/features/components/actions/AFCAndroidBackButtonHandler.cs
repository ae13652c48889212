using Engine;

namespace KelmCore;

/// <summary>
/// The back key (Escape on a desktop) for the view: while shown it raises its event and tells the window service the
/// key was handled; hidden, it lets the key go on.
/// </summary>
public sealed class AFCAndroidBackButtonHandler : Component
{
    private Func<bool>? _handler;

    public SceneEvent OnClickEvent { get; } = new();

    protected override void OnCreate()
    {
        _handler = OnBackButton;
        WindowManager.OnBackButtonAction += _handler;
    }

    protected override void OnDestroy()
    {
        if (_handler is not null)
        {
            WindowManager.OnBackButtonAction -= _handler;
            _handler = null;
        }
    }

    public bool OnBackButton()
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        OnClickEvent.Invoke();
        return true;
    }
}
