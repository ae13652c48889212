using System.Runtime.CompilerServices;
using Engine;

namespace Trov.LevelPhone;

/// <summary>
/// The content of one app: shown while its icon was the last tapped, closed by the phone's back button, after which
/// the phone returns to the Apps folder or to its home screen.
/// </summary>
public abstract class ApplicationContentBase : Component
{
    // A page switch runs: buttons that would start another ignore presses. One run's flag.
    private static readonly RunLocal<StrongBox<bool>> s_isAnimating = new(static () => new StrongBox<bool>());

    public ApplicationType _applicationType;
    public SceneObject? _content;

    protected bool _isActive;

    public static event Action<bool>? OnApplicationContentCloseAction;

    public static bool IsAnimating
    {
        get => s_isAnimating.Value.Value;
        set => s_isAnimating.Value.Value = value;
    }

    public bool IsActive => _isActive;

    public ApplicationType ApplicationType => _applicationType;

    /// <summary>Whether closing this app leads back to the Apps folder: the apps that live in it do.</summary>
    public static bool ShouldBackToApps(ApplicationType type) => type is ApplicationType.Delivery;

    public void SetActiveImplement(bool isActive) => _content?.SetActive(isActive);

    public virtual void OnApplicationClick(Application application)
    {
        _isActive = application.ApplicationType == _applicationType;
        OnSetActive(_isActive);
    }

    public virtual void OnApplicationEndAnimation(bool value)
    {
    }

    public virtual void OnBackButtonClick()
    {
        if (!_isActive)
        {
            return;
        }

        _isActive = false;
        OnSetActive(false);
        CallOnApplicationContentCloseAction();
    }

    public virtual void CallOnApplicationContentCloseAction() => OnApplicationContentCloseAction?.Invoke(GetShouldBackToApps());

    public virtual bool GetShouldBackToApps() => ShouldBackToApps(_applicationType);

    public virtual void OnSetActive(bool value) => _content?.SetActive(value);

    public void OnApplicationEndAnimationInternal(bool value)
    {
        if (_isActive)
        {
            OnApplicationEndAnimation(value);
        }
    }

    protected override void OnCreate()
    {
        Application.OnApplicationClickAction += OnApplicationClick;
        Application.OnApplicationEndAnimationAction += OnApplicationEndAnimationInternal;
        PhoneBackButton.OnBackButtonClickAction += OnBackButtonClick;
    }

    protected override void OnDestroy()
    {
        Application.OnApplicationClickAction -= OnApplicationClick;
        Application.OnApplicationEndAnimationAction -= OnApplicationEndAnimationInternal;
        PhoneBackButton.OnBackButtonClickAction -= OnBackButtonClick;
    }
}
