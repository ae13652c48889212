using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.LevelPhone;
using Trov.Multiplayer;

namespace Trov.LevelMaker;

/// <summary>
/// The warehouse button of a furnished room: in maker mode it grows in, and a tap opens the warehouse beside the room
/// at 0.7 of the width or closes it. It steps aside while the phone is out. Inert in shared play.
/// </summary>
public sealed class LevelMakerSplitLevelViewButton : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const float OPEN_FACTOR = 0.7f;
    public const float VALUE_SECONDS = 0.1f;
    public const float SCALE_SECONDS = 0.25f;
    public const float PRESS_SECONDS = 0.1f;
    public const float PRESS_SCALE = 0.9f;

    private int _valueTweenId;
    private int _scaleTweenId;
    private bool _isInteractable;
    private bool _isListening;

    public bool IsInteractable => _isInteractable;

    public override void OnClick()
    {
        if (!_isInteractable || LevelMakerSplitLevelView.Instance is not { } view)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Tweens.Cancel(_scaleTweenId);
        Transform.LocalScale = Vector3.One;
        _scaleTweenId = Tweens.Scale(Transform, PRESS_SCALE, PRESS_SECONDS).Repeat(2, TweenLoop.PingPong).Id;
        Tweens.Cancel(_valueTweenId);
        var from = view.GetMainLevelScreenFactor();
        _valueTweenId = Tweens.Value(view, from, from < 1f ? 1f : OPEN_FACTOR, view.SetMainLevelScreenFactor, VALUE_SECONDS).Id;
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
    }

    private void OnMakerModeChanged(bool isMakerMode)
    {
        if (!isMakerMode)
        {
            _isInteractable = false;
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
