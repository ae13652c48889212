using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.FTUE;
using Trov.Level;
using Trov.LevelMaker;

namespace Trov.LevelPhone;

/// <summary>The round button that brings the phone in: it shrinks away while the phone is in and pops back when it has gone.</summary>
public sealed class PhoneButton : GameUIElement
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const float ANIMATION_SECONDS = 0.5f;

    public SceneObject? _notificationImage;

    private bool _isInteractable = true;

    public static event Action? OnPhoneButtonClickAction;

    /// <summary>Set when the badge changed elsewhere; the next show looks again.</summary>
    public static bool ShouldUpdateNotification { get; set; }

    public bool IsInteractable => _isInteractable;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!_isInteractable)
        {
            return;
        }

        if (GetComponent<FTUEUIButton>() is { } hint)
        {
            hint.SetPressed();
            Transform.LocalRotation = Quaternion.Identity;
        }

        _isInteractable = false;
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Animate(false);
        OnPhoneButtonClickAction?.Invoke();
    }

    public void Animate(bool value)
    {
        Tweens.Cancel(SceneObject);
        Tweens.Scale(Transform, value ? 1f : 0f, ANIMATION_SECONDS).WithEase(value ? Ease.OutBack : Ease.InBack).OnDone(() =>
        {
            if (value)
            {
                _isInteractable = true;
            }
        });
        if (ShouldUpdateNotification)
        {
            UpdateNotificationIfNeeded();
        }
    }

    public void UpdateNotificationIfNeeded()
    {
        ShouldUpdateNotification = false;
        _notificationImage?.SetActive(Phone.LoadNotificationStatus() == Phone.GetBulkDataOnValue);
    }

    protected override void OnCreate()
    {
        Phone.OnPhoneEndAnimationAction += OnPhoneEndAnimation;
        LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction += OnSplitLevelModeChange;
        LevelMakerItemsMenu.OnSetVisibleAction += OnLevelMakerItemsMenuSetVisible;
        LevelManager.OnPostInitAction += UpdateNotificationIfNeeded;
    }

    protected override void OnDestroy()
    {
        Phone.OnPhoneEndAnimationAction -= OnPhoneEndAnimation;
        LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction -= OnSplitLevelModeChange;
        LevelMakerItemsMenu.OnSetVisibleAction -= OnLevelMakerItemsMenuSetVisible;
        LevelManager.OnPostInitAction -= UpdateNotificationIfNeeded;
    }

    private void OnPhoneEndAnimation(bool isOpen)
    {
        if (!isOpen)
        {
            Animate(true);
        }
    }

    private void OnSplitLevelModeChange(bool isSplitLevelOn)
    {
        if (isSplitLevelOn)
        {
            _isInteractable = false;
        }

        Animate(!isSplitLevelOn);
    }

    private void OnLevelMakerItemsMenuSetVisible(bool isVisible)
    {
        Tweens.Cancel(SceneObject);
        _isInteractable = !isVisible;
        Transform.LocalScale = isVisible ? Vector3.Zero : Vector3.One;
    }
}
