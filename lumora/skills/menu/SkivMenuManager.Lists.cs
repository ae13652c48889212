/*
 * Builds and empties the lists of the skills menu: task cards, gift slots and the skill chooser. A
 * setup method first clears what its list held, then makes slots in display order, noting them in
 * _slots or _skillSlots, and ends in FinalizeSetup, which hands the scroll points to the scroller
 * and moves to the focused slot. _slotDays ties a slot to its day, and _pointDays does the same
 * for scroll points, so that scrolling can mark the day in view. Task cards and rows come from
 * pools, other objects from Make, and ClearSlots decides which go back and which are destroyed.
 */
using Engine;
using Engine.Ui;

namespace Skiv;

public sealed partial class SkivMenuManager
{
    /// <summary>Every day's cards, two to a row, with the day bands, the countdown after today's band, and the last card of a finished skill.</summary>
    public void SetupTasks()
    {
        // The skill data may be null; the cards are then still built, with zero progress, not
        // revealed and not claimable.
        var data = SkivUtils.GetUserSkillData(_currentSkillType);
        var day = SkivUtils.GetCurrentDay(_currentSkillType);
        var active = SkivUtils.GetActiveSkillType();
        var chapterNow = SkivUtils.GetCurrentActiveChapter(_currentSkillType);
        ClearSlots();
        // Focus is an index into _slots, and -1 means no slot to scroll to. Later choices
        // overwrite earlier ones: today's first card, then the hinted claimable card, then the
        // countdown, and for a finished skill the final card.
        var focus = -1;
        var claimHintGiven = false;
        for (var d = 0; d < _numOfDays; d++)
        {
            if (_map?.GetDay(d) is not { } content)
            {
                Log.Error("No data for day [" + d + "] in skill [" + _currentSkillType + "]", this);
                return;
            }

            Transform? row = null;
            for (var t = 0; t < content.numOfTasks; t++)
            {
                // Even task numbers open a new row, so tasks 0 and 1 share one and task 2 starts
                // the next; five tasks take three rows, the last holding a single card.
                if (t % 2 == 0)
                {
                    row = TakeTaskRow();
                }

                // When no row could be taken, the card goes straight under the tasks content.
                if (TakeTaskCard(row ?? _tasksContent?.Transform) is not { } card)
                {
                    continue;
                }

                // A claim needs all of this at once: the task belongs to today, is done, is not
                // yet claimed, and the shown skill is the active one. A done task of an earlier
                // day is therefore not claimable here.
                var isClaimable = d == day && data is not null && !data.IsTaskClaimed(d, t) && data.IsTaskDone(d, t) && _currentSkillType == active;
                // Three separate locks: the player has not reached this chapter, the day is still
                // to come, or another skill is active. With day at 2, the cards of day 3 are
                // locked even in the active skill.
                var isLocked = chapterNow < _currentChapter || d > day || _currentSkillType != active;
                card.Init(content.tasksList[t], t, data?.GetProgressInTask(d, t) ?? 0, isClaimable, data?.IsTaskRevealed(d, t) ?? false, isLocked, t % 2 == 1);
                card.OnClaimClickAction += OnTaskClaim;
                _slots.Add(card);
                _slotDays[card] = d;
                // Only today's cards react to a click on the card itself, while the claim listener
                // above is attached to cards of all days.
                if (d == day)
                {
                    card.OnSlotClickAction += OnSlotClick;
                    if (t == 0 && focus == -1)
                    {
                        // Uses the list position rather than the task number, because bands and
                        // earlier days' cards sit in _slots too.
                        focus = _slots.Count - 1;
                    }
                }

                // During the claim tutorial the first claimable card gets the hint and the focus;
                // further claimable cards have both card and claim button disabled, which leaves
                // one way forward. ReleaseTaskCard undoes this before a card is reused.
                if (_shouldUseTaskClaimFTUE && isClaimable)
                {
                    if (!claimHintGiven)
                    {
                        claimHintGiven = true;
                        focus = _slots.Count - 1;
                        if (card.ClaimButton is { } claim)
                        {
                            InitFTUE(claim.SceneObject, FTUE_CLAIM_TASK_GUID);
                        }
                    }
                    else
                    {
                        card.IsInteractable = false;
                        if (card.ClaimButton is { } claim)
                        {
                            claim.Interactable = false;
                        }
                    }
                }

                // The reveal tutorial leaves only the first card of the first day interactable.
                if (_shouldUseTaskRevealFTUE)
                {
                    if (d == 0 && t == 0)
                    {
                        InitFTUE(card.SceneObject, FTUE_REVEAL_TASK_GUID);
                    }
                    else
                    {
                        card.IsInteractable = false;
                    }
                }
            }

            // Bands and the countdown stand between days, so the last day gets neither; the
            // closing band after the loop ends the list instead.
            if (d < _numOfDays - 1)
            {
                if (Make<SkivSeparetorSlot>(_separatorTemplate, _tasksContent?.Transform) is { } separator)
                {
                    separator.Init(d + 1);
                    _slots.Add(separator);
                    // The band is given d + 1 but filed under day d, so scrolling onto it still
                    // marks the day above it.
                    _slotDays[separator] = d;
                }

                // The countdown follows today's band and takes the focus from today's cards. It is
                // kept in _countdownPanel as well, which ClearSlots resets together with the
                // slots.
                if (_isTimerOn && d == day && Make<SkivTimerPanel>(_timerPanel, _tasksContent?.Transform) is { } countdown)
                {
                    countdown.UpdateClock(_secondsToNextDay);
                    _countdownPanel = countdown;
                    _slots.Add(countdown);
                    _slotDays[countdown] = d;
                    focus = _slots.Count - 1;
                }
            }
        }

        var closing = Make<SkivSeparetorSlot>(_separatorTemplate, _tasksContent?.Transform);
        if (closing is not null)
        {
            _slots.Add(closing);
            _slotDays[closing] = _numOfDays - 1;
        }

        // Days run from 0 to _numOfDays - 1, so a current day equal to _numOfDays means the skill
        // is finished: with five days, day 5. No card matched today in the loop then, and the
        // final card supplies the focus.
        if (day == _numOfDays)
        {
            closing?.Init(false, 1);
            if (Make<SkivFinalTaskSlot>(_finalTaskSlotTemplate, _tasksContent?.Transform) is { } final)
            {
                final.Init(_currentSkillType);
                final.OnSlotClickAction += OnFinalTaskSlotClick;
                _slots.Add(final);
                _slotDays[final] = _numOfDays - 1;
                focus = _slots.Count - 1;
            }

            if (Make<SkivEmptySlot>(_emptySlotTemplate, _tasksContent?.Transform) is { } empty)
            {
                _slots.Add(empty);
                // The trailing slots are filed under the last day, since _numOfDays itself has no
                // level circle.
                _slotDays[empty] = _numOfDays - 1;
            }
        }
        else
        {
            closing?.Init(true, 0);
        }

        FinalizeSetup(focus, _slots, _tasksList);
    }

    /// <summary>Each day's gift pair, claimable once its day is done; the last day's slot carries the reset button.</summary>
    public void SetupGifts()
    {
        ClearSlots();
        var day = SkivUtils.GetCurrentDay(_currentSkillType);
        var data = SkivUtils.GetUserSkillData(_currentSkillType);
        var isTodayDone = SkivUtils.IsCurrentDayDone(_currentSkillType);
        var gifts = _giftsData;
        for (var g = 0; g < _numOfDays; g++)
        {
            var isClaimable = CanGiftBeClaimed(g);
            // Gifts lie flat in one list, two per day: day 3 takes gifts 6 and 7.
            var top = gifts?.GetGift(GIFTS_PER_DAY * g);
            var bottom = gifts?.GetGift((GIFTS_PER_DAY * g) + 1);
            var target = SkivUtils.GetTotalXPInADay(_currentSkillType, g);
            // Gifts stay hidden from today onwards, except that today's are shown once the day is
            // done. With day at 2, slots 0 and 1 are open, 2 depends on today, and 3 is hidden.
            var isHidden = g >= day && !(g == day && isTodayDone);
            // Past days read as full and coming days as empty; today is current XP over the day's
            // total, capped at 1. With 30 of 120 XP the bar stands at 0.25, and a total of zero
            // gives 0 instead of a division by zero.
            var progress = g > day ? 0f : g < day ? 1f : target > 0 ? Math.Min(1f, (float)(data?.CurrentXP ?? 0) / target) : 0f;
            SkivSlotBase? slot;
            var isLast = g == _numOfDays - 1;
            // An odd gift count leaves the last day with a single gift, so it gets the final slot:
            // with 7 gifts over 4 days, day 3 has only gift 6. Otherwise the last day uses a
            // normal pair that also receives the reset action.
            if (isLast && gifts is not null && gifts.numOfGifts % 2 == 1)
            {
                var final = Make<SkivFinalGiftSlot>(_finalGiftSlotTemplate, _rewardsContent?.Transform);
                final?.Init(g, top, isClaimable, target, isHidden, progress, ResetGiftsOfChapter);
                slot = final;
            }
            else
            {
                var pair = Make<SkivGiftSlot>(_giftSlotTemplate, _rewardsContent?.Transform);
                pair?.Init(g, top, bottom, isClaimable, target, isHidden, progress, isLast ? ResetGiftsOfChapter : null);
                slot = pair;
            }

            if (slot is null)
            {
                continue;
            }

            if (isClaimable)
            {
                slot.OnClaimClickAction += OnGiftClaim;
            }

            _slots.Add(slot);
            _slotDays[slot] = g;
        }

        // A finished skill has day equal to _numOfDays, so the index is held to the last slot.
        // With no days at all it becomes -1, which FinalizeSetup ignores.
        FinalizeSetup(Math.Min(day, _numOfDays - 1), _slots, _rewardsList);
    }

    /// <summary>
    /// The id is a day index, not a position in the flat gift list. With the current day at 2, days
    /// 0 and 1 are claimable unless already claimed, day 2 only once today is done, and day 3 not
    /// at all.
    /// </summary>
    public bool CanGiftBeClaimed(int giftId)
    {
        if (SkivUtils.GetUserSkillData(_currentSkillType) is not { } data)
        {
            return false;
        }

        var day = data.CurrentDayIndex;
        return giftId <= day && !data.giftsClaimed.Contains(giftId) && (giftId < day || SkivUtils.IsCurrentDayDone(_currentSkillType));
    }

    /// <summary>The chooser: every skill, the ones not reached yet locked, the coming one announced.</summary>
    public void SetupSkillsMenu()
    {
        // The canvas must be active for focus events to count for the chooser, because FocusedList
        // picks the list by whether this canvas is showing.
        SetActive(_skillsCanvas, true);
        ClearSkillSlots();
        _skillsList?.SetPoints([]);
        var types = SkivUtils.GetAllValidSkillTypes();
        var focus = -1;
        for (var id = 0; id < types.Count; id++)
        {
            var type = types[id];
            if (Make<SkivSkillSlot>(_skillSlotTemplate, _skillsContent?.Transform) is not { } slot)
            {
                continue;
            }

            var isComingSoon = SkivUtils.IsSkillComingSoon(type);
            // A skill is locked when it is announced only, or when the chapter reached is below
            // the chapter this type stands for: reached 1, type of chapter 2, locked.
            var isLocked = isComingSoon || SkivUtils.GetCurrentActiveChapter(type) < SkivUtils.GetChapterNumFromSkillType(type);
            slot.Init(type, id, isLocked, isComingSoon);
            slot.OnClaimClickAction += OnChooseSkillPressed;
            // Locked skills get no listener for slot clicks, though the claim listener is attached
            // to them as well.
            if (!isLocked)
            {
                slot.OnSlotClickAction += OnSkillSlotClickAction;
            }

            _skillSlots.Add(slot);
            if (type == _currentSkillType)
            {
                // Counts the slots made so far instead of using id, since a slot that could not be
                // made is skipped and would shift the two apart.
                focus = _skillSlots.Count - 1;
            }
        }

        FinalizeSetup(focus, _skillSlots.Cast<SkivSlotBase>().ToList(), _skillsList);
    }

    /// <summary>
    /// Last step of the three setup methods. slotToFocus indexes slots, not the points, because
    /// slots without a scroll point are left out of the points; an index out of range simply means
    /// no scrolling.
    /// </summary>
    public void FinalizeSetup(int slotToFocus, IReadOnlyList<SkivSlotBase> slots, UiSnapScroller? list)
    {
        if (list is null)
        {
            return;
        }

        var points = new List<UiRect?>();
        foreach (var slot in slots)
        {
            if (slot.DynamicScrollPoint is { } point)
            {
                points.Add(point);
            }
        }

        list.SetPoints(points);

        // The chooser's entries are skills, not days: the days of the shown list stay as they are.
        if (list != _skillsList)
        {
            _pointDays.Clear();
            foreach (var slot in slots)
            {
                if (slot.DynamicScrollPoint is { } point && _slotDays.TryGetValue(slot, out var day))
                {
                    _pointDays[point] = day;
                }
            }
        }

        // Marks the day at once, before the scrolling starts. Skill slots are not in _slotDays, so
        // the chooser skips this step.
        if (slotToFocus >= 0 && slotToFocus < slots.Count && _slotDays.TryGetValue(slots[slotToFocus], out var focusDay))
        {
            ShowDayInView(focusDay);
        }

        if (slotToFocus >= 0 && slotToFocus < slots.Count && slots[slotToFocus].DynamicScrollPoint is { } focus)
        {
            // The move waits for the next frame and has the list take in its changed points first.
            // It holds the point rather than an index, so if the list was rebuilt meanwhile,
            // MoveToScrollPoint finds no match and does nothing.
            CallNextFrame(() =>
            {
                list.PointsChanged();
                MoveToScrollPoint(focus, list);
            });
        }
    }

    /// <summary>
    /// Marks the day whose cards (or gift pair) are in view: the level circles under the task cards, or the page dots
    /// under the gifts. A skill of one day shows neither.
    /// </summary>
    public void ShowDayInView(int day)
    {
        var isTasks = IsTasksDisplay;
        // Circles are made only up to the number of days and kept for later skills; the loop also
        // ends when the template yields nothing. After a five-day skill, a three-day one hides
        // circles 3 and 4 below.
        while (isTasks && _levelCircles.Count < _numOfDays && _levelCirclesParent is not null && _levelCircleTemplate?.Invoke(_levelCirclesParent) is { } made)
        {
            _levelCircles.Add(made);
        }

        for (var i = 0; i < _levelCircles.Count; i++)
        {
            _levelCircles[i].SceneObject.SetActive(isTasks && _numOfDays > 1 && i < _numOfDays);
            _levelCircles[i].SetSelected(i == day);
        }

        // Zero dots on the tasks tab leaves the gift pages without an indicator there.
        _giftPageCircles?.InitCircles(isTasks ? 0 : _numOfDays, day);
    }

    /// <summary>
    /// Empties both lists. Task cards leaving for the rewards tab go back to their pool, as does every row; the rest
    /// (and every card of a tasks list rebuilt in place, which may be mid-claim) is destroyed at once.
    /// </summary>
    public void ClearSlots()
    {
        foreach (var slot in _slots)
        {
            // Listeners go first, even for slots already destroyed, so that none of them can call
            // back into the menu.
            slot.ClearListeners();
            if (!slot.IsAlive())
            {
                continue;
            }

            // IsTasksDisplay must already hold the new tab when this runs: false sends the cards
            // to the pool, true destroys them.
            if (slot is SkivTaskSlot card && !IsTasksDisplay && _taskCardPool is not null)
            {
                ReleaseTaskCard(card);
            }
            else
            {
                Objects.DestroyImmediate(slot.SceneObject);
            }
        }

        _slots.Clear();
        _slotDays.Clear();
        _countdownPanel = null;
        foreach (var content in new[] { _tasksContent, _rewardsContent })
        {
            if (content is null)
            {
                continue;
            }

            // Runs from the last child down, because releasing or destroying one may take it out
            // of the parent and shift those after it.
            for (var i = content.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = content.Transform.GetChild(i);
                // Active rows known to come from the pool return to it; other children still left
                // here are destroyed.
                if (_pooledRows.Contains(child) && child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<UiRect>() is { } row)
                {
                    _taskRowPool?.Release(row);
                }
                else
                {
                    Objects.DestroyImmediate(child.SceneObject);
                }
            }
        }

        // The old points belonged to slots that are now gone, so both scrollers are emptied until
        // the next FinalizeSetup.
        _tasksList?.SetPoints([]);
        _rewardsList?.SetPoints([]);
    }

    /// <summary>The pools of task cards and of their rows, both under the tasks list; made with the menu.</summary>
    private void CreatePools()
    {
        if (_tasksContent is null)
        {
            return;
        }

        // Made once and then kept, so the Take methods can call this each time. The factories go
        // through Make, which logs and returns null when a template is missing.
        _taskCardPool ??= new Trov.UIItemPool<SkivTaskSlot>(() => Make<SkivTaskSlot>(_taskSlotTemplate, _tasksContent.Transform), _tasksContent.Transform);
        _taskRowPool ??= new Trov.UIItemPool<UiRect>(() => Make<Transform>(_taskRowTemplate, _tasksContent.Transform)?.SceneObject.GetComponent<UiRect>(), _tasksContent.Transform);
    }

    private Transform? TakeTaskRow()
    {
        CreatePools();
        if (_taskRowPool?.Get() is not { } row)
        {
            return null;
        }

        // Remembered so that ClearSlots can tell pooled rows from other children; a set, so taking
        // the same row again adds nothing.
        _pooledRows.Add(row.Transform);
        Settle(row.Transform);
        return row.Transform;
    }

    private SkivTaskSlot? TakeTaskCard(Transform? row)
    {
        CreatePools();
        if (_taskCardPool?.Get() is not { } card)
        {
            return null;
        }

        if (row is not null)
        {
            card.Transform.SetParent(row, keepWorldPose: false);
        }

        // Comes after the change of parent, since being the last sibling counts within the new
        // row. That keeps the cards in task order.
        Settle(card.Transform);
        return card;
    }

    // A card back from the pool: no hint or disabled claim left from its last showing.
    private void ReleaseTaskCard(SkivTaskSlot card)
    {
        // Running tweens are stopped first, or they would go on moving the card after it is handed
        // out again.
        Engine.Tweening.Tweens.Cancel(card.SceneObject);
        foreach (var hint in card.SceneObject.GetComponentsInChildren<Trov.FTUE.FTUEUIButton>(includeInactive: true))
        {
            Objects.DestroyImmediate(hint);
        }

        if (card.ClaimButton is { } claim)
        {
            claim.Interactable = true;
        }

        card.IsInteractable = true;
        // The pool is known to exist here: ClearSlots, the caller, checks it before choosing this
        // path.
        _taskCardPool!.Release(card);
    }

    // Taken from a pool: standing upright at its own size, last in its list.
    private static void Settle(Transform item)
    {
        item.LocalScale = System.Numerics.Vector3.One;
        item.LocalRotation = System.Numerics.Quaternion.Identity;
        item.SetAsLastSibling();
    }

    /// <summary>
    /// Skill slots are not pooled, so they are destroyed outright. The chooser's scroll points are
    /// left alone here; SetupSkillsMenu empties them itself.
    /// </summary>
    private void ClearSkillSlots()
    {
        foreach (var slot in _skillSlots)
        {
            slot.ClearListeners();
            if (slot.IsAlive())
            {
                Objects.DestroyImmediate(slot.SceneObject);
            }
        }

        _skillSlots.Clear();
    }

    /// <summary>
    /// Makes an object from a template and returns the wanted part of it. A null result means a
    /// missing template or parent, a failed instantiation or a missing component, and callers skip
    /// that slot.
    /// </summary>
    private T? Make<T>(IObjectTemplate? template, Transform? parent)
        where T : class
    {
        if (template is null || parent is null)
        {
            Log.Error($"SkivMenuManager: no template or list for {typeof(T).Name}", this);
            return null;
        }

        var obj = Objects.Instantiate(template, parent);
        if (obj is null)
        {
            return null;
        }

        // A plain transform is read from the object directly, without the component lookup.
        if (typeof(T) == typeof(Transform))
        {
            return obj.Transform as T;
        }

        var component = obj.GetComponent<T>();
        if (component is null)
        {
            Log.Error($"SkivMenuManager: template[{template.Name}] has no {typeof(T).Name}", this);
            // Without the wanted component the object is of no use, and it would otherwise remain
            // as a stray child in the list.
            Objects.DestroyImmediate(obj);
        }

        return component;
    }
}
