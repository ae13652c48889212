/*
 * Shows one daily task as a card that is turned over by a tap and claimed by a button. Init fills
 * the card and sets its open and locked flags. A tap goes through OnClick to the base class, which
 * raises the click event and then calls OnClickInternal, where the card either shakes or is
 * revealed. A claim marks the card completed and lets the base class raise the event before the
 * button is hidden.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using Trov.LevelPhone.DeliveryApp;

namespace Skiv;

/// <summary>A task card: face down until a tap turns it, then its picture, texts, XP and steps; a claim button once done.</summary>
public sealed class SkivTaskSlot : SkivSlotBase
{
    public const string CLAIM_SOUND = "Skiv_Hiphop_Claim_Button";
    public const string LOCKED_SOUND = "Skiv_Hiphop_Task_Box_Card_Locked";
    public const string REVEAL_SOUND = "Skiv_Hiphop_Task_Box_Card_Reveal";
    public const float REVEAL_SECONDS = 0.3f;

    public UiText? _titleText;
    public UiText? _detailsText;
    public DeliveryProgressBar? _progressBar;
    public UiImage? _image;
    public UiImage? _locationImage;
    public UiText? _xpText;
    public UiText? _targetText;
    public UiText? _progressText;
    public SceneObject? _backSide;
    public SceneObject? _frontSide;
    public SceneObject? _shadowObject;
    public SceneObject? _completedMark;
    public SceneObject? _particleSystem;
    public bool _isOpen;
    public bool _isLocked;

    public bool IsOpen => _isOpen;

    public bool IsLocked => _isLocked;

    public void Init(DailyTaskBase task, int taskId, int tasksFinished, bool canBeClaimed, bool isOpen, bool isLocked, bool isShowShadow)
    {
        var target = task.TargetCount;
        // Extra steps are cut to the target, so 5 of 3 shows 3 and counts as complete. The inner
        // Max keeps the upper bound from falling below 0, where Clamp would throw.
        var progress = Math.Clamp(tasksFinished, 0, Math.Max(0, target));
        SetText(_xpText, Number(task.Xp));
        SetText(_targetText, Number(target));
        SetText(_progressText, Number(progress));
        // A target of 0 is complete from the start.
        var isComplete = progress == target;
        if (_progressBar.IsAlive())
        {
            _progressBar.SceneObject.SetActive(!isComplete);
            if (!isComplete)
            {
                // 2 steps of 4 fill the bar to 0.5.
                _progressBar.ShowProgress(0f, target > 0 ? (float)progress / target : 1f, 1f, shouldAnimateOnComplete: false, easeOutExpo: false);
            }
        }

        // The mark waits while a claim is open: a complete task shows the button first and the
        // mark after.
        SetActive(_completedMark, isComplete && !canBeClaimed);
        SetActive(_claimButton?.SceneObject, canBeClaimed);
        _id = taskId;
        SetText(_titleText, SkivUtils.GetText(task.Title));
        SetText(_detailsText, SkivUtils.GetText(task.Description));
        SetImage(_image, task.Sprite);
        if (_locationImage.IsAlive())
        {
            _locationImage.Sprite = task.LocationSprite;
            // Switched off without a sprite, so no empty picture is drawn.
            _locationImage.Enabled = task.LocationSprite is not null;
        }

        SetActive(_backSide, !isOpen);
        SetActive(_frontSide, isOpen);
        _isOpen = isOpen;
        _isLocked = isLocked;
        IsInteractable = !isLocked;
        SetActive(_shadowObject, isShowShadow);
        SetActive(_particleSystem, false);
    }

    public override void OnClick()
    {
        // An open card ignores taps altogether: no event, no sound and no scrolling.
        if (!_isOpen)
        {
            base.OnClick();
        }
    }

    public override bool OnClickInternal()
    {
        // The base call also scrolls an interactable card to the middle. It returns
        // IsInteractable, so an unlocked card whose touch is switched off shakes like a locked
        // one.
        if (!base.OnClickInternal() || _isLocked)
        {
            AnimateLocked(0.2f);
            return false;
        }

        if (_isOpen)
        {
            return true;
        }

        AnimateReveal();
        // Set at once and not when the animation ends, so a second tap during the turn does
        // nothing. Click listeners have run by now and still saw the card closed.
        _isOpen = true;
        if (SkivFirstTimeHint.TryPress(SceneObject))
        {
            SkivMenuManager.Instance?.RestoreInteractabilityAfterFTUE();
        }

        return true;
    }

    public override void OnClaimClick()
    {
        SetActive(_completedMark, true);
        PlaySound(CLAIM_SOUND);
        base.OnClaimClick();
        // Hidden last, after the base class has raised the event and checked the button for the
        // first-time hint.
        SetActive(_claimButton?.SceneObject, false);
    }

    public void AnimateLocked(float duration)
    {
        if (_backSide.IsAlive())
        {
            Tweens.Cancel(_backSide);
            // The shake turns relative to the current angle, so a tap during an earlier shake
            // would leave the card tilted without this reset.
            _backSide.Transform.LocalRotation = Quaternion.Identity;
            ShakeZ(_backSide.Transform, 7f, duration, 2);
        }

        PlaySound(LOCKED_SOUND);
    }

    public void AnimateReveal()
    {
        SetActive(_particleSystem, true);
        PlaySound(REVEAL_SOUND);
        // With either side missing there is nothing to animate between, so the sides are switched
        // at once.
        if (!_backSide.IsAlive() || !_frontSide.IsAlive())
        {
            SetActive(_backSide, false);
            SetActive(_frontSide, true);
            return;
        }

        var back = _backSide;
        var front = _frontSide;
        Tweens.Cancel(back);
        // The back shrinks for 0.3 seconds, the sides swap while small, and the front grows for
        // another 0.3, so the turn takes about 0.6 seconds.
        Tweens.Scale(back.Transform, 0.1f, REVEAL_SECONDS).OnDone(() =>
        {
            back.SetActive(false);
            front.Transform.LocalScale = new Vector3(0.1f);
            front.SetActive(true);
            Tweens.Scale(front.Transform, 1f, REVEAL_SECONDS).OnDone(() => SetActive(_particleSystem, false));
        });
    }

    public void RestoreInteractabilityAfterFTUEIfNeeded()
    {
        // A locked card stays untouchable even after the hint is over.
        if (_isLocked)
        {
            return;
        }

        IsInteractable = true;
        if (_claimButton.IsAlive())
        {
            _claimButton.Interactable = true;
        }
    }

    protected override void OnDestroy()
    {
        // The base class unsubscribes from the menu's static events, which would otherwise go on
        // calling this destroyed card.
        base.OnDestroy();
        if (_backSide.IsAlive())
        {
            // Stops a shake or reveal still running, so it does not act on a side that is going
            // away.
            Tweens.Cancel(_backSide);
        }

        if (_frontSide.IsAlive())
        {
            Tweens.Cancel(_frontSide);
        }
    }

    private static void SetImage(UiImage? image, Sprite? sprite)
    {
        if (image.IsAlive())
        {
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
        }
    }
}
