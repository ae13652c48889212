/*
 * Shows one gift as hidden, claimable or claimed, all decided by the arguments of Init, which can
 * be called again to redraw the slot. The reset button is wired once in OnCreate, while the action
 * behind it is whatever the latest Init stored.
 */
using Engine;
using Engine.Ui;

namespace Skiv;

/// <summary>The last day's single gift.</summary>
public sealed class SkivFinalGiftSlot : SkivSlotBase
{
    public UiText? _finalTitle;
    public UiText? _targetXpText;
    public SceneObject? _xpTextParent;
    public SkivRewardsMenuProgressBarSegment? _progressSegment;
    public SceneObject? _claimedMark;
    public UiImage? _image;
    public UiButton? _resetButton;
    public Action? _onResetButtonClickAction;

    public void Init(int giftId, SkivGiftBase? gift, bool canBeClaimed, int targetXp, bool isHidden, float progress, Action? onResetButtonClickAction)
    {
        _id = giftId;
        if (_image.IsAlive() && gift is not null)
        {
            _image.Sprite = isHidden ? gift.HiddenSprite : gift.Sprite;
        }

        // An open gift that can't be claimed counts as claimed, so the button and the mark never
        // show together, and a hidden gift shows neither.
        SetActive(_claimButton?.SceneObject, canBeClaimed && !isHidden);
        SetActive(_claimedMark, !canBeClaimed && !isHidden);
        SetActive(_finalTitle?.SceneObject, true);
        SetText(_finalTitle, gift is null ? string.Empty : SkivUtils.GetText(gift.Title));
        SetActive(_xpTextParent, isHidden);
        SetText(_targetXpText, Number(targetXp));
        _progressSegment?.SetState(giftId == 0, progress, 0, isFinal: true);
        _onResetButtonClickAction = onResetButtonClickAction;
        // Without a reset action the button is hidden, and OnResetGifts does nothing.
        SetActive(_resetButton?.SceneObject, onResetButtonClickAction is not null);
    }

    public void OnResetGifts() => _onResetButtonClickAction?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        _resetButton?.Clicked.AddListener(OnResetGifts);
    }
}
