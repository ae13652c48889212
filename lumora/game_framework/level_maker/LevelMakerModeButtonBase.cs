using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.LevelPhone;
using Trov.Multiplayer;

namespace Trov.LevelMaker;

/// <summary>
/// A button of maker mode: it grows in while the room is being furnished and shrinks away otherwise, a press pulses it
/// with a click, and it steps aside while the phone is out. Never usable in shared play.
/// </summary>
public abstract class LevelMakerModeButtonBase : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const float SCALE_SECONDS = 0.25f;
    public const float PRESS_SECONDS = 0.1f;
    public const float PRESS_SCALE = 0.9f;

    private int _scaleTweenId;
    private bool _isInteractable;
    private bool _isListening;

    public bool IsInteractable => _isInteractable;

    public sealed override void OnClick()
    {
        if (!_isInteractable || !CanClickInternal())
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Tweens.Cancel(_scaleTweenId);
        Transform.LocalScale = Vector3.One;
        _scaleTweenId = Tweens.Scale(Transform, PRESS_SCALE, PRESS_SECONDS).Repeat(2, TweenLoop.PingPong).Id;
        OnClickInternal();
    }

    /// <summary>Whether the press does anything now, asked before its click and pulse.</summary>
    protected virtual bool CanClickInternal() => true;

    protected abstract void OnClickInternal();

    /// <summary>Maker mode ended: what the button opened goes too.</summary>
    protected virtual void OnMakerModeLeftInternal()
    {
    }

    /// <summary>The button's own events, joined when it is made outside shared play and left when it goes.</summary>
    protected virtual void ListenInternal(bool isListening)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Transform.LocalScale = Vector3.Zero;
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        _isListening = true;
        Phone.OnPhoneBeginAnimateAction += OnPhoneBeginAnimate;
        Phone.OnPhoneEndAnimationAction += OnPhoneEndAnimation;
        LevelMakerManager.OnMakerModeChangedAction += OnMakerModeChanged;
        ListenInternal(true);
        if (LevelMakerManager.Instance?.IsInMakerMode == true)
        {
            OnMakerModeChanged(true);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_isListening)
        {
            return;
        }

        Phone.OnPhoneBeginAnimateAction -= OnPhoneBeginAnimate;
        Phone.OnPhoneEndAnimationAction -= OnPhoneEndAnimation;
        LevelMakerManager.OnMakerModeChangedAction -= OnMakerModeChanged;
        ListenInternal(false);
    }

    private void OnMakerModeChanged(bool isMakerMode)
    {
        if (!isMakerMode)
        {
            _isInteractable = false;
            OnMakerModeLeftInternal();
        }

        Tweens.Cancel(_scaleTweenId);
        _scaleTweenId = Tweens.Scale(Transform, isMakerMode ? 1f : 0f, SCALE_SECONDS).WithEase(isMakerMode ? Ease.OutBack : Ease.InBack).OnDone(() =>
        {
            if (isMakerMode)
            {
                _isInteractable = true;
            }
        }).Id;
    }

    private void OnPhoneBeginAnimate(bool isOpening)
    {
        if (isOpening)
        {
            SceneObject.SetActive(false);
        }
    }

    private void OnPhoneEndAnimation(bool isOpen)
    {
        if (!isOpen)
        {
            SceneObject.SetActive(true);
        }
    }
}
