/*
 * Shows a day's two gifts as hidden, claimable or claimed, with the state passed in by Init rather
 * than worked out here. A claim runs OnClaimClick, which plays a sound, lets the base class handle
 * the claim and then starts the card's effects. The reset button is wired once in OnCreate and
 * runs the action the latest Init stored.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Skiv;

/// <summary>A day's gift pair on the rewards tab: hidden until the day is done, then claimable once.</summary>
public sealed class SkivGiftSlot : SkivSlotBase
{
    public const string CLAIM_SOUND = "Skiv_Hiphop_Claim_Reward";
    public const string SHINE_SOUND = "Star_Rainbow_Shine_2";

    public UiImage? _topImage;
    public UiImage? _bottomImage;
    public UiText? _topTitle;
    public UiText? _bottomTitle;
    public UiText? _targetXpText;
    public SceneObject? _xpTextParent;
    public SkivRewardsMenuProgressBarSegment? _progressSegment;
    public SceneObject? _claimedMark;
    public SceneObject? _particleSystem;
    public SceneObject? _cardParent;
    public UiButton? _resetButton;
    public Action? _onResetButtonClickAction;

    public void Init(int giftId, SkivGiftBase? topGift, SkivGiftBase? bottomGift, bool canBeClaimed, int targetXp, bool isHidden, float progress, Action? onResetButtonClickAction)
    {
        _id = giftId;
        _onResetButtonClickAction = onResetButtonClickAction;
        SetActive(_resetButton?.SceneObject, onResetButtonClickAction is not null);
        SetActive(_claimButton?.SceneObject, canBeClaimed && !isHidden);
        // The mark stands for "open but no longer claimable"; a hidden pair shows neither the
        // button nor the mark.
        SetActive(_claimedMark, !canBeClaimed && !isHidden);
        ShowGift(_topImage, _topTitle, topGift, isHidden);
        ShowGift(_bottomImage, _bottomTitle, bottomGift, isHidden);
        SetActive(_xpTextParent, isHidden);
        SetText(_targetXpText, Number(targetXp));
        // Gift 0 is flagged as the first segment, and the number passed on counts from 1, so
        // giftId 2 gives 3.
        _progressSegment?.SetState(giftId == 0, progress, giftId + 1, isFinal: false);
        // Switched off on each Init, because Animate turns the particles on and nothing else here
        // turns them off.
        SetActive(_particleSystem, false);
    }

    public override void OnClaimClick()
    {
        PlaySound(CLAIM_SOUND);
        base.OnClaimClick();
        Animate();
    }

    public void OnResetGifts() => _onResetButtonClickAction?.Invoke();

    public void RestoreInteractabilityAfterFTUEIfNeeded() => IsInteractable = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _resetButton?.Clicked.AddListener(OnResetGifts);
    }

    private void Animate()
    {
        PlaySound(SHINE_SOUND);
        SetActive(_particleSystem, true);
        if (_cardParent.IsAlive())
        {
            // Two ping-pong passes: the card shrinks to 0.7 and grows back, so it ends at the size
            // it started from.
            Tweens.Scale(_cardParent.Transform, new Vector3(0.7f), 0.4f).Repeat(2, TweenLoop.PingPong);
        }
    }

    private static void ShowGift(UiImage? image, UiText? title, SkivGiftBase? gift, bool isHidden)
    {
        // A day may have one gift or none: the missing one's picture and title are both hidden,
        // and the return below keeps its null from being read.
        SetActive(image?.SceneObject, gift is not null);
        SetActive(title?.SceneObject, gift is not null);
        if (gift is null)
        {
            return;
        }

        if (image.IsAlive())
        {
            image.Sprite = isHidden ? gift.HiddenSprite : gift.Sprite;
        }

        SetText(title, SkivUtils.GetText(gift.Title));
    }
}
