/*
 * Shows one skill of the chooser in one of three states: coming soon, locked or open. Init picks
 * the state and stores it, and the click handlers follow those flags. The claim button here means
 * "follow this skill": the base class disables it and raises the event, this class changes its
 * picture, and OnDeactivated undoes both when another skill takes over.
 */
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;

namespace Skiv;

/// <summary>A skill in the chooser: its picture and level bar, a lock for a chapter not reached, and the button that makes it the one followed.</summary>
public sealed class SkivSkillSlot : SkivSlotBase
{
    public const string LOCKED_SOUND = "Skiv_Skills_Menu_Locked_Skill";
    public const string OPEN_SOUND = "Skiv_Skills_Menu_Open_Skill";
    public const string UNLOCK_SOUND = "Skiv_Skills_Menu_Unlock_Skill";

    public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);

    public UiImage? _chapterImage;
    public SceneObject? _back;
    public SceneObject? _front;
    public SceneObject? _newIndication;
    public Sprite? _activatedButtonSprite;
    public Sprite? _deactivatedButtonSprite;
    public SceneObject? _lock;
    public SceneObject? _progressBarParent;
    public SkivSkillLevelProgressBarManager? _progressBarManager;
    public SkillType _slotSkillType;
    public UiImage? _activationButtonImage;
    public bool _isLocked;
    public bool _isComingSoon;

    public SkillType SlotSkillType => _slotSkillType;

    public bool IsLocked => _isLocked;

    public void Init(SkillType skillType, int id, bool isLocked, bool isComingSoon)
    {
        // Looked up before any branch, since the later picture changes depend on it; without a
        // claim button it stays null and they are skipped.
        _activationButtonImage = _claimButton?.GetComponent<UiImage>();
        _id = id;
        _slotSkillType = skillType;
        _isLocked = isLocked;
        _isComingSoon = isComingSoon;
        // Coming soon wins over locked and shows the back alone, so the picture, lock and level
        // bar are not set up.
        if (isComingSoon)
        {
            SetActive(_back, true);
            SetActive(_front, false);
            return;
        }

        SetActive(_newIndication, SkivUtils.IsNewSkill(skillType));
        SetActive(_back, false);
        SetActive(_front, true);
        if (_chapterImage is not null)
        {
            _chapterImage.Sprite = SkivUtils.GetSkillSpriteFromSkillType(skillType);
        }

        SetActive(_lock, isLocked);
        if (!isLocked)
        {
            if (SkivUtils.IsSkillFinished(skillType))
            {
                // A finished skill can no longer be followed, so its button goes, but its level
                // bar is still refreshed.
                SetActive(_claimButton?.SceneObject, false);
            }
            else if (_activationButtonImage is not null)
            {
                _activationButtonImage.Sprite = SkivUtils.GetActiveSkillType() == skillType ? _activatedButtonSprite : _deactivatedButtonSprite;
            }

            _progressBarManager?.Refresh(skillType);
            return;
        }

        if (_chapterImage is not null)
        {
            _chapterImage.Color = LockedTint;
        }

        SetActive(_claimButton?.SceneObject, false);
        _progressBarManager?.SetEmpty();
        // Inactive images are tinted too, so parts of the bar hidden now are grey if they are
        // shown later.
        foreach (var image in _progressBarParent?.GetComponentsInChildren<UiImage>(includeInactive: true) ?? [])
        {
            image.Color = LockedTint;
        }
    }

    public override void OnClick()
    {
        // A locked slot stops before the base class, so it raises no click event and does not
        // scroll to the middle; a coming-soon slot does both, with the locked sound.
        if (_isLocked)
        {
            PlaySound(LOCKED_SOUND);
            return;
        }

        base.OnClick();
        PlaySound(_isComingSoon ? LOCKED_SOUND : OPEN_SOUND);
    }

    public override void OnClaimClickInternal()
    {
        // The base class has raised the claim event before this runs, so this check holds back
        // just the sound, the picture and the hint.
        if (_isLocked || _isComingSoon)
        {
            return;
        }

        PlaySound(UNLOCK_SOUND);
        if (_activationButtonImage is not null)
        {
            _activationButtonImage.Sprite = _activatedButtonSprite;
        }

        base.OnClaimClickInternal();
    }

    public void OnDeactivated()
    {
        if (_activationButtonImage is not null)
        {
            _activationButtonImage.Sprite = _deactivatedButtonSprite;
        }

        if (!_isLocked && !_isComingSoon && _claimButton.IsAlive())
        {
            // The claim click switched the button off; it is switched on again here so the skill
            // can be chosen once more.
            _claimButton.Interactable = true;
        }
    }
}
