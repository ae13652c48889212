/*
 * Turns a tap on a phone icon into either a download or a static click event that the app contents
 * listen to. The icon's owner supplies the saved download state through InitDownloadState and is
 * told through SetDownloaded when a download ends. Animate scales the icons in a staggered wave,
 * and the last sibling alone reports that the wave is over. That report goes to the static end
 * event unless the caller passes an override.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;

namespace Trov.LevelPhone;

/// <summary>
/// An app icon of the phone. A tap opens its app; a downloadable app not downloaded yet downloads first (its ring
/// fills) and is kept downloaded. Icons show and hide in a wave, two at a time.
/// </summary>
public sealed class Application : Component, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const float ANIMATION_SECONDS = 0.15f;
    public const float WAVE_STEP_SECONDS = 0.05f;

    public ApplicationType _applicationType;
    public bool _isDownloadable;
    public bool _isNotificationTarget;
    public bool _hasNotification;
    public UiImage? _image;
    public Sprite? _enabledSprite;
    public Sprite? _disabledSprite;
    public SceneObject? _notificationImage;
    public ApplicationDownloader? _downloader;

    private bool _isInteractable = true;
    /// <summary>
    /// Starts true because InitDownloadState leaves icons that are not downloadable untouched, and
    /// they must count as downloaded.
    /// </summary>
    private bool _isDownloaded = true;
    private bool _isDownloading;
    private IApplicationsOwner? _owner;

    public static event Action<Application>? OnApplicationClickAction;

    public static event Action<bool>? OnApplicationEndAnimationAction;

    public ApplicationType ApplicationType => _applicationType;

    public bool IsDownloaded => _isDownloaded;

    public bool IsDownloading => _isDownloading;

    public bool IsInteractable => _isInteractable;

    public string GetStateKey() => _applicationType.ToString();

    public void SetIsInteractable(bool value) => _isInteractable = value;

    public void OnPointerClick(PointerEvent e)
    {
        if (!_isInteractable || _applicationType == ApplicationType.None || _isDownloading)
        {
            return;
        }

        if (_isDownloadable && !_isDownloaded)
        {
            // Set before the download starts, so further taps are dropped by the check above until
            // SetDownloaded clears it.
            _isDownloading = true;
            if (_downloader is not null)
            {
                _downloader.AnimateDownload(SetDownloaded);
            }
            else
            {
                SetDownloaded();
            }

            // The tap that downloads does not open the app; it takes another tap once the download
            // is done.
            return;
        }

        if (_isNotificationTarget)
        {
            Phone.OnNotificationTargetClick();
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        OnApplicationClickAction?.Invoke(this);
    }

    /// <summary>Raises the click without sound or checks: the phone reopens the Apps folder this way.</summary>
    public void ForceClick() => OnApplicationClickAction?.Invoke(this);

    public void Animate(bool value, Action? beforeOnCompleteAction = null, Action? overrideOnCompleteAction = null)
    {
        // A hiding icon refuses taps at once, while a showing one accepts them only when its
        // scaling has finished.
        if (!value)
        {
            _isInteractable = false;
        }

        UpdateNotificationIcon();
        Tweens.Cancel(SceneObject);
        var index = Transform.GetSiblingIndex();
        // Integer division pairs the icons: siblings 0 and 1 start at once, 2 and 3 after 0.05 s,
        // 4 and 5 after 0.1 s. With six siblings the wave ends after about 0.25 s.
        Tweens.Scale(Transform, value ? 1f : 0f, ANIMATION_SECONDS).After(index / 2 * WAVE_STEP_SECONDS).OnDone(() =>
        {
            if (value)
            {
                _isInteractable = true;
            }

            // Callers pass the same callbacks to each icon of a group, and this test lets them run
            // once, from the last sibling. It compares with the index taken when the wave began,
            // so adding or removing siblings during a wave can silence the report or move it to
            // another icon.
            if (Transform.Parent is { } parent && parent.ChildCount == index + 1)
            {
                // Runs before the end event, so a caller can change its state before listeners
                // hear of it.
                beforeOnCompleteAction?.Invoke();
                if (overrideOnCompleteAction is not null)
                {
                    overrideOnCompleteAction();
                }
                else
                {
                    OnApplicationEndAnimationAction?.Invoke(value);
                }
            }
        });
    }

    /// <summary>
    /// The owner is stored even for icons that need no download; the saved flag then picks the
    /// sprite and shows the ring object only while the download is still due.
    /// </summary>
    public void InitDownloadState(IApplicationsOwner owner, bool isDownloaded)
    {
        _owner = owner;
        if (!_isDownloadable)
        {
            return;
        }

        _isDownloaded = isDownloaded;
        _downloader?.SceneObject.SetActive(!isDownloaded);
        if (_image is not null)
        {
            _image.Sprite = isDownloaded ? _enabledSprite : _disabledSprite;
        }
    }

    public void SetDownloaded()
    {
        if (_image is not null)
        {
            _image.Sprite = _enabledSprite;
        }

        _isDownloaded = true;
        _isDownloading = false;
        _downloader?.SceneObject.SetActive(false);
        // The owner writes the state to its file; without an owner the download lasts only as long
        // as this object.
        _owner?.SetDownloaded(this);
    }

    public void UpdateNotificationIcon() => _notificationImage?.SetActive(_hasNotification && Phone.LoadNotificationStatus() == Phone.GetBulkDataOnValue);

    protected override void OnCreate() => Phone.OnPhoneEndAnimationAction += OnPhoneEndAnimation;

    /// <summary>
    /// The event is static, so a handler left behind would keep a destroyed icon reachable and
    /// still call it.
    /// </summary>
    protected override void OnDestroy() => Phone.OnPhoneEndAnimationAction -= OnPhoneEndAnimation;

    private void OnPhoneEndAnimation(bool isOpen)
    {
        if (!isOpen)
        {
            return;
        }

        UpdateNotificationIcon();
        if (_applicationType == ApplicationType.Contacts && ContactsContent.IsContactsFirstTime)
        {
            // Opens Contacts by itself on its first time, through the normal tap path, so the
            // interactable check and the sound still apply.
            OnPointerClick(new PointerEvent(PointerEventSystem.Current));
        }
    }
}
