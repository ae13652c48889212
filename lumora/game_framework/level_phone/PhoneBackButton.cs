using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;

namespace Trov.LevelPhone;

/// <summary>The back button of an open app, in the phone's header where the clock is on the home screen.</summary>
public sealed class PhoneBackButton : GameUIElement
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const float ANIMATION_SECONDS = 0.15f;

    private bool _isInteractable;
    private int _tweenID;

    public static event Action? OnBackButtonClickAction;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!_isInteractable || ApplicationContentBase.IsAnimating)
        {
            return;
        }

        _isInteractable = false;
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        OnBackButtonClickAction?.Invoke();
    }

    public void Animate(bool value, Action? onCompleteAction)
    {
        Tweens.Cancel(_tweenID);
        _isInteractable = false;
        _tweenID = Tweens.Scale(Transform, value ? 1f : 0f, ANIMATION_SECONDS).OnDone(() =>
        {
            _isInteractable = value;
            onCompleteAction?.Invoke();
        }).Id;
    }
}
