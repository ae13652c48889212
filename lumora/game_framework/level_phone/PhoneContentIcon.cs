using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone;

/// <summary>The open app's icon in the phone's header.</summary>
public sealed class PhoneContentIcon : Component
{
    public const float ANIMATION_TIME = 0.15f;

    public UiImage? _image;
    public Dictionary<ApplicationType, Sprite?> _applicationsIcons = new();

    private bool _isDisplayingIcon;
    private int _tweenID;

    public static PhoneContentIcon? Instance { get; private set; }

    public bool IsDisplayingIcon => _isDisplayingIcon;

    public void SetIcon(Sprite? sprite)
    {
        if (_image is null)
        {
            return;
        }

        _isDisplayingIcon = true;
        _image.Sprite = sprite;
        Tweens.Cancel(_tweenID);
        _image.Transform.LocalScale = Vector3.Zero;
        _tweenID = Tweens.Scale(_image.Transform, 1f, ANIMATION_TIME).Id;
    }

    public void HideIcon()
    {
        if (_image is null || !_isDisplayingIcon)
        {
            return;
        }

        _isDisplayingIcon = false;
        Tweens.Cancel(_tweenID);
        _tweenID = Tweens.Scale(_image.Transform, 0f, ANIMATION_TIME).Id;
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (_image is not null)
        {
            _image.Transform.LocalScale = Vector3.Zero;
        }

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

    private void OnApplicationClick(Application application)
    {
        if (_applicationsIcons.TryGetValue(application.ApplicationType, out var sprite))
        {
            SetIcon(sprite);
        }
    }

    private void OnApplicationContentClose(bool shouldBackToApps)
    {
        if (shouldBackToApps && _applicationsIcons.TryGetValue(ApplicationType.Apps, out var apps))
        {
            SetIcon(apps);
        }
        else
        {
            HideIcon();
        }
    }
}
