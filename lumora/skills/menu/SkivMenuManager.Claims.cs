/*
 * Handles what the player does in the skills menu: claiming tasks and gifts, picking a skill,
 * switching tabs, waiting for the next day and first-time hints. A task claim that completes the
 * day goes through SetupTimerIfNeeded, which opens the next day, starts a countdown or reports
 * that the player is offline. The countdown ticks once a second and ends in ProcessDayPassed,
 * which moves the day on and reloads the scene. Flags such as _isTimerOn, _isGiftBeingClaimed and
 * _isAnimatingTabsSwitch link the steps, so the order in which they are set matters.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;
using Trov;
using Trov.ContextualAnimation;
using Trov.GamePopups;

namespace Skiv;

public sealed partial class SkivMenuManager
{
    public void OnTaskClaim(int taskId)
    {
        // The claim is stored first, because the notifications and the day-done check below read
        // the stored progress.
        SkivUtils.SetTaskClaimed(_currentSkillType, taskId, out _isOfflinePopUpActive);
        _charactersManager?.OnTaskClaim();
        UpdateClaimsNotifications();
        if (!SkivUtils.IsCurrentDayDone(_currentSkillType))
        {
            _progressBarManager?.Refresh(_currentSkillType);
            return;
        }

        if (_isOfflinePopUpActive)
        {
            return;
        }

        SetupTimerIfNeeded();
        // On only if a countdown is now running. On the last day SetupTimerIfNeeded has already
        // called ProcessDayPassed, so there is no level-up show to play here.
        if (_isTimerOn)
        {
            SetActive(_tintOverlay, true);
            if (_progressBarManager is { } bar)
            {
                bar.LevelUp(OnLevelUpDone);
            }
            else
            {
                OnLevelUpDone();
            }
        }

        var chapter = SkivUtils.GetCurrentActiveChapterNameFromSkillType(_currentSkillType);
        // Read after the day was processed. When that finished the skill, the next chapter becomes
        // active, unless there is none or it is this same one.
        if (SkivUtils.IsSkillFinished(_currentSkillType) && chapter != SkillType.None && chapter != _currentSkillType)
        {
            SkivUtils.SetActiveSkillType(chapter);
        }
    }

    private void OnLevelUpDone()
    {
        // Set before the reload so that the rebuilt menu opens on the gifts, where the day's
        // reward now waits.
        IsTasksDisplay = false;
        SetActive(_tintOverlay, false);
        IsShowSkillChooseScreen = false;
        ReloadMenu();
    }

    /// <summary>Delivers the day's pair: extra animations at once, an item by drone in its place two seconds later.</summary>
    public void OnGiftClaim(int giftId)
    {
        // The claim ends in a delayed scene change, so further taps in the meantime must not start
        // a second one.
        if (_isGiftBeingClaimed)
        {
            return;
        }

        _isGiftBeingClaimed = true;
        string? sceneToLoad = null;
        // Gifts lie in one row, a pair per day: with a GIFTS_PER_DAY of 2, giftId 3 reads gifts 6
        // and 7. A missing gift comes back null and matches no case.
        foreach (var gift in new[] { _giftsData?.GetGift(GIFTS_PER_DAY * giftId), _giftsData?.GetGift((GIFTS_PER_DAY * giftId) + 1) })
        {
            switch (gift)
            {
                case AnimationGroupGift group:
                    CAAnimationsExtensionsUtils.AddAnimationGroup(group.CAClassName, group.Level);
                    break;
                // The case order matters: an item without a place ends the claim here, before the
                // cases below can look at its reference.
                case ItemGift { LevelToSpawn: LevelType.None }:
                    Log.Error("LevelToSpawn for gift [" + giftId + "] is None", this);
                    return;
                case ItemGift item when !item.GiftItemReference.IsValid():
                    break;
                case ItemGift item:
                    // These static values carry the gift over the scene change, since this menu
                    // doesn't live on into the place where it is delivered. If both gifts are
                    // items, the second one's values win.
                    LevelSkivGiftManager.GiftGuid = item.GiftItemReference.prefabGuid;
                    LevelSkivGiftManager.GiftId = giftId;
                    LevelSkivGiftManager.SkillType = _currentSkillType;
                    LevelSkivGiftManager.giftPrefabGuid = _giftsData?.GiftWrapperPDReference.prefabGuid;
                    sceneToLoad = item.LevelToSpawn.GetSceneName();
                    break;
            }
        }

        if (sceneToLoad is null)
        {
            // With no item to deliver, the gift is marked claimed right here; when there is one,
            // this method leaves it unmarked and passes the id on instead.
            SkivUtils.SetGiftClaimed(_currentSkillType, giftId);
            Log.Error("No item gift was found", this);
            return;
        }

        _charactersManager?.OnGiftClaim();
        UpdateClaimsNotifications();
        var scene = sceneToLoad;
        // The tween is used purely as a delay: its step does nothing, and the scene loads when it
        // is done, leaving the mascot time to react.
        Tweens.Value(this, 0f, 1f, static _ => { }, GIFT_SCENE_DELAY_SECONDS).OnDone(() => GameSceneManager.LoadSceneAndUpdateZoneScene(scene, considerMultiplayer: true));
    }

    /// <summary>The last gift slot's reset: after the grown-up's yes, the chapter's delivered gifts leave the world and can be claimed again.</summary>
    public void ResetGiftsOfChapter()
    {
        if (_isGiftBeingClaimed)
        {
            return;
        }

        GamePopupsManager.Instance?.PresentPopup(GamePopupType.ResetSkillsGift, () =>
        {
            SkivUtils.ResetChapterClaimedGifts(_currentSkillType);
            // Runs after the reset in the same callback, so the slots are rebuilt from the cleared
            // claims.
            SetupGifts();
        });
    }

    public void OnSlotClick(int taskId)
    {
        // Tasks can be revealed for the active skill alone, and a revealed one is not marked
        // again. For another skill the tap shakes the activate button to show what has to be
        // pressed first.
        if (_currentSkillType == SkivUtils.GetActiveSkillType())
        {
            if (SkivUtils.GetUserSkillData(_currentSkillType) is { } data && !data.IsTaskRevealed(data.CurrentDayIndex, taskId))
            {
                SkivUtils.SetTaskRevealed(_currentSkillType, taskId);
            }

            return;
        }

        if (_activateButton is { } button)
        {
            Tweens.Cancel(button.SceneObject);
            // Put upright after the cancel, so quick taps that cut a shake short don't leave the
            // button tilted.
            button.Transform.LocalRotation = Quaternion.Identity;
            SkivSlotBase.ShakeZ(button.Transform, 4f, 0.3f, 4);
        }
    }

    public void OnFinalTaskSlotClick(int taskId) => SetSkillType(SkivUtils.GetCurrentActiveChapterNameFromSkillType(_currentSkillType));

    public void OnSkillSlotClickAction(int id)
    {
        var types = SkivUtils.GetAllValidSkillTypes();
        // The id is a position in the list of valid skills; one out of range changes nothing, but
        // the canvas still closes.
        if (id >= 0 && id < types.Count)
        {
            SetSkillType(types[id]);
        }

        SetActive(_skillsCanvas, false);
    }

    public void OnChooseSkillPressed(int id)
    {
        foreach (var slot in _skillSlots)
        {
            if (slot.Id != id)
            {
                slot.OnDeactivated();
            }
        }

        if (_skillSlots.Find(s => s.Id == id) is { } chosen)
        {
            // Must come before the calls below, which redraw the button and the tasks for the
            // skill that is active by then.
            SkivUtils.SetActiveSkillType(chosen.SlotSkillType);
        }

        UpdateActivateButtonState();
        if (IsTasksDisplay)
        {
            SetupTasks();
        }
    }

    public void OnActivateSkillPress()
    {
        SkivUtils.SetActiveSkillType(_currentSkillType);
        if (_activateButton is not null)
        {
            _activateButton.Sprite = _activateButtonDeactivatedSprite;
        }

        if (IsTasksDisplay)
        {
            SetupTasks();
        }
    }

    public void OnChangeToGiftTab()
    {
        if (!IsTasksDisplay || _isAnimatingTabsSwitch)
        {
            return;
        }

        // Set before ChangeToTab, since SetButtonPressed reads this property and not the argument.
        IsTasksDisplay = false;
        ChangeToTab(false);
    }

    public void OnChangeToTasksTab()
    {
        if (IsTasksDisplay || _isAnimatingTabsSwitch)
        {
            return;
        }

        IsTasksDisplay = true;
        ChangeToTab(true);
    }

    public void ChangeToTab(bool isTaskTab)
    {
        SetButtonPressed();
        SetActive(_tasksList?.SceneObject, isTaskTab);
        SetActive(_rewardsList?.SceneObject, !isTaskTab);
        if (isTaskTab)
        {
            SetupTasks();
        }
        else
        {
            SetupGifts();
        }
    }

    public void SetButtonPressed()
    {
        AnimateButton(true, IsTasksDisplay, false);
        AnimateButton(false, !IsTasksDisplay, false);
    }

    /// <summary>The chosen tab's button steps out to the left, the other back to the right, from wherever each stands.</summary>
    public void AnimateButton(bool isTaskButton, bool isChosen, bool isSnap)
    {
        var button = isTaskButton ? _tasksButton : _rewardsButton;
        if (button is null)
        {
            return;
        }

        // Moved by its anchored place, so the step stays 50 units from its rest wherever the screen puts that.
        var rect = button.GetComponent<UiRect>();
        Tweens.Cancel(button.SceneObject);
        // Already where it should be: without this check a repeated call would shift the button
        // another step, because the target is worked out from its current position.
        if (rect is null || _chosenTabs.Contains(isTaskButton) == isChosen)
        {
            return;
        }

        if (isChosen)
        {
            _chosenTabs.Add(isTaskButton);
        }
        else
        {
            _chosenTabs.Remove(isTaskButton);
        }

        var rest = rect.AnchoredPosition;
        // With a shift of 50, a button at X 200 goes to 150 when chosen and back to 200 when the
        // other tab is.
        var to = rest with { X = rest.X + (isChosen ? -TAB_BUTTON_SHIFT : TAB_BUTTON_SHIFT) };
        if (isSnap)
        {
            rect.AnchoredPosition = to;
            return;
        }

        // Blocks both tab handlers until the movement is done, so a new switch never starts from a
        // half-way position.
        _isAnimatingTabsSwitch = true;
        Tweens.Value(button.SceneObject, rest, to, value => rect.AnchoredPosition = value, TAB_ANIMATION_SECONDS)
            .WithEase(Ease.OutBack).OnDone(() => _isAnimatingTabsSwitch = false);
    }

    /// <summary>
    /// Which tab buttons stand shifted out: true is the tasks button, false the rewards button.
    /// </summary>
    private readonly HashSet<bool> _chosenTabs = new();

    /// <summary>
    /// Does nothing unless the current day is done and within the skill's days. Otherwise it ends
    /// in one of three ways: the day is passed, a countdown starts, or the offline popup shows.
    /// </summary>
    public void SetupTimerIfNeeded()
    {
        var day = SkivUtils.GetCurrentDay(_currentSkillType);
        if (!SkivUtils.IsCurrentDayDone(_currentSkillType) || day >= _numOfDays)
        {
            return;
        }

        // No day follows the last one, so there is nothing to wait for: with 7 days, day 6 is
        // passed at once.
        if (day == _numOfDays - 1)
        {
            ProcessDayPassed();
            return;
        }

        var date = SkivUtils.GetDayCompletionDateIfExist(_currentSkillType);
        if (date is null)
        {
            // The first time through, finishing the day is what stores the date, so it is read
            // again afterwards. On later visits the stored date is used and the wait isn't started
            // over.
            if (!SkivUtils.TryFinishDay(_currentSkillType))
            {
                return;
            }

            date = SkivUtils.GetDayCompletionDateIfExist(_currentSkillType);
        }

        if (date is { } done && SkivUtils.TryGetSecondsUntilNextUpdate(done, out var seconds))
        {
            _secondsToNextDay = seconds;
            // Set before SetupTimer, which may end the countdown on the spot and clear the flag;
            // set afterwards, it would claim a timer that no longer runs.
            _isTimerOn = true;
            SetupTimer();
            return;
        }

        GamePopupsManager.Instance?.PresentPopup(GamePopupType.NotOnline, BackButton);
    }

    public void SetupTimer()
    {
        if (_secondsToNextDay < 1)
        {
            OnCountdownEnd();
            return;
        }

        // An earlier routine left running would take off a second of its own on each tick, making
        // the clock run double.
        _timerCoroutine?.Stop();
        _timerCoroutine = StartRoutine(Tick());
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return new WaitSeconds(1f);
            OnClockTick();
        }
    }

    public void ToggleTimer(bool isActive)
    {
        if (isActive)
        {
            SetupTimer();
        }
        else
        {
            StopTimer();
        }

        _isTimerOn = isActive;
    }

    public void StopTimer()
    {
        _timerCoroutine?.Stop();
        _timerCoroutine = null;
    }

    public void OnClockTick()
    {
        // Starting from 3, the panel shows 2, 1 and 0, and the third tick ends the countdown.
        _secondsToNextDay--;
        CountdownPanel?.UpdateClock(_secondsToNextDay);
        if (_secondsToNextDay < 1)
        {
            OnCountdownEnd();
        }
    }

    public void OnCountdownEnd()
    {
        CountdownPanel?.UpdateClock(_secondsToNextDay);
        // Tick loops without end, so it has to be stopped here or it would go on counting below
        // zero and pass further days.
        StopTimer();
        _isTimerOn = false;
        ProcessDayPassed();
    }

    /// <summary>Opens the next day and rebuilds the menu on the tasks tab.</summary>
    public void ProcessDayPassed()
    {
        // The day moves on first, so that the bar and the reloaded menu read the new day.
        SkivUtils.StartNextDay(_currentSkillType);
        _progressBarManager?.Refresh(_currentSkillType);
        IsTasksDisplay = true;
        IsShowSkillChooseScreen = false;
        ReloadMenu();
    }

    public static void ForceTimerEnd()
    {
        if (Instance is not { } menu)
        {
            return;
        }

        // With time left, the countdown ends as if it had run out, opening the next day. With none
        // left, the menu is just reloaded and the day stays.
        if (menu._secondsToNextDay > 0)
        {
            menu._secondsToNextDay = 0;
            menu.OnCountdownEnd();
            return;
        }

        IsShowSkillChooseScreen = false;
        menu.ReloadMenu();
    }

    // The menu rebuilds itself without the loading screen: the engine's own load of the same scene.
    private void ReloadMenu() => GameSceneManager.LoadSceneImplement(GameSceneManager.GetActiveSceneName());

    public void CheckFTUE()
    {
        if (!_isUsingFTUE)
        {
            return;
        }

        _shouldUseTaskRevealFTUE = IsUseFTUE(FTUEType.TASK_REVEAL);
        _shouldUseTaskClaimFTUE = IsUseFTUE(FTUEType.TASK_CLAIM);
        _shouldUseGiftClaimFTUE = IsUseFTUE(FTUEType.GIFT_CLAIM);
    }

    /// <summary>
    /// The range check comes first, so an unknown type gives false instead of reading outside the
    /// guid array.
    /// </summary>
    public static bool IsUseFTUE(FTUEType type) => (int)type is >= 0 and < 3 && SkivFirstTimeHint.IsDue(s_ftueGuids[(int)type]);

    public void InitFTUE(SceneObject target, string guid)
    {
        _attachFirstTimeHint?.Invoke(target, guid);
        // Lets OnUpdate start watching for the hint's end; the list and back button stay disabled
        // until RestoreInteractabilityAfterFTUE runs.
        _isWaitingForFTUE = true;
        if (_scrollRect is not null)
        {
            _scrollRect.Enabled = false;
        }

        if (_backButton is not null)
        {
            _backButton.Enabled = false;
        }
    }

    // A hint's spotlight also ends on a press off its button (the hint never traps a child): then the menu's list and
    // back button come back as after a press on it.
    protected override void OnUpdate()
    {
        // The flag is tested first, so the search through live objects is done only while a hint
        // is up. It ends once no living, unpressed hint with one of this menu's guids remains;
        // hints from elsewhere don't count.
        if (_isWaitingForFTUE && !Objects.FindAll<Trov.FTUE.FTUEUIButton>().Any(h => h.IsAlive() && s_ftueGuids.Contains(h.ftueGuid) && !h.IsPressed()))
        {
            RestoreInteractabilityAfterFTUE();
        }
    }

    public void RestoreInteractabilityAfterFTUE()
    {
        foreach (var slot in _slots)
        {
            switch (slot)
            {
                case SkivTaskSlot card:
                    card.RestoreInteractabilityAfterFTUEIfNeeded();
                    break;
                case SkivGiftSlot gift:
                    gift.RestoreInteractabilityAfterFTUEIfNeeded();
                    break;
            }
        }

        _shouldUseTaskRevealFTUE = false;
        // Cleared here so that OnUpdate doesn't restore everything again on the next frame.
        _isWaitingForFTUE = false;
        if (_scrollRect is not null)
        {
            _scrollRect.Enabled = true;
        }

        if (_backButton is not null)
        {
            _backButton.Enabled = true;
        }
    }
}
