/*
 * Turns the selected target's handlers into what the panel shows and moves the panel between
 * closed, open and another page. AssignCurrentHandlersAndSetCategoryThumb groups the handlers and
 * picks the current list, from which InitWholeMenu builds the pages. AnimatePanel and
 * AnimatePageChange then send the slots away, wait in a delayed call and resize the panel. Both
 * keep that call in the same tween ID, so starting one cancels the other's pending step. Widths
 * are measured from the active slots and circles, so these must be filled before GetPanelLength is
 * read.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>The menu's categories, page circles and the panel's motion: unrolling, rolling up and turning pages.</summary>
public sealed partial class LevelContextualAnimationMenu
{
    /// <summary>The panel's width for the page shown: the wider of the thumbnail row and the circle row, with the padding.</summary>
    public float GetPanelLength()
    {
        var items = 0f;
        var shown = 0;
        foreach (var slot in AnimationItems)
        {
            if (slot.SceneObject.ActiveSelf)
            {
                items += slot.GetSpriteWidth();
                shown++;
            }
        }

        // Spacing lies only between slots: three shown slots of width 100 with spacing 10 give
        // 320. The Max keeps an empty row at 0 instead of minus one gap.
        items += (AnimationItemsLayoutGroup?.Spacing ?? 0f) * Math.Max(0, shown - 1);
        var circles = 0f;
        foreach (var circle in _circles)
        {
            if (circle.SceneObject.ActiveSelf)
            {
                circles += circle.GetSpriteWidth();
            }
        }

        circles += (CirclesLayoutGroup?.Spacing ?? 0f) * (_circles.Count - 1);
        return Math.Max(items, circles) + (AnimationItemsLayoutGroup?.Padding.Horizontal ?? 0f);
    }

    /// <summary>The next category after <paramref name="categoryType"/>, round the button's order, that has handlers.</summary>
    public CACategoryType GetNextCategoryType(CACategoryType categoryType)
    {
        // A category missing from the order gives -1, so the first step lands on entry 0.
        var index = _dynamicCategoryTypes.IndexOf(categoryType);
        var reached = categoryType;
        // The order holds four categories, so the steps go once round and come back to the start:
        // a category that is the only one with handlers is its own next. With handlers for General
        // and Skiv only, in the starting order, Skiv (2) steps over Interactions (3) and wraps to
        // General (0).
        for (var step = 1; step <= 5; step++)
        {
            reached = _dynamicCategoryTypes[((index + step) % _dynamicCategoryTypes.Count + _dynamicCategoryTypes.Count) % _dynamicCategoryTypes.Count];
            if (_handlersByCategories.ContainsKey(reached))
            {
                return reached;
            }
        }

        return reached;
    }

    /// <summary>
    /// Groups the selected target's handlers by category and takes those of its category as the current ones. False when
    /// the target offers nothing, and then the button goes.
    /// </summary>
    private bool AssignCurrentHandlersAndSetCategoryThumb()
    {
        if (!_selectedTarget.IsAlive())
        {
            Log.Error("_selectedTarget is not alive!");
            return false;
        }

        var handlers = _selectedTarget!.GetRelevantHandlers();
        // Read before the grouping is cleared below, because it compares the new handlers with the
        // previous grouping, whichever target that came from.
        var hadInteractions = _handlersByCategories.ContainsKey(CACategoryType.Interactions);
        var interactionsNext = false;
        foreach (var handler in handlers)
        {
            if (handler.GetCategoryType() == CACategoryType.Interactions)
            {
                interactionsNext = !hadInteractions;
                break;
            }
        }

        _handlersByCategories.Clear();
        foreach (var handler in handlers)
        {
            var category = handler.GetCategoryType();
            if (!_handlersByCategories.TryGetValue(category, out var list))
            {
                _handlersByCategories[category] = list = new List<LevelCAHandlerBase>();
            }

            list.Add(handler);
        }

        if (GetStateHandler(_selectedTarget) is not { } state)
        {
            return false;
        }

        if (_handlersByCategories.Count == 0)
        {
            // Nothing to offer: no menu at all, rather than the last target's pages.
            _currentHandlers = new List<LevelCAHandlerBase>();
            HideCategoryButton(immediate: true);
            AnimateButtonInOutIfNeeded(false);
            return false;
        }

        state.TryGetCategoryType(out var current);
        // The result of the lookup above is ignored: a category that was never stored is handled
        // like one that has gone, unless it has handlers.
        if (!_handlersByCategories.ContainsKey(current))
        {
            // The kept category has gone; the first one round the order that is there is shown instead.
            current = GetNextCategoryType(current);
            state.SetCategoryType(current);
        }

        // This is the same list object as in the dictionary, so dead handlers pruned from
        // _currentHandlers leave the grouping too.
        _currentHandlers = _handlersByCategories[current];
        if (_handlersByCategories.Count == 1)
        {
            HideCategoryButton(immediate: true);
            CategoryButtonType = CACategoryType.None;
            return true;
        }

        // Interactions that have just appeared are offered next. With General current, the order
        // General, Skin, Skiv, Interactions becomes General, Interactions, Skin, Skiv. The removal
        // comes first so that the index of the current category is already the shifted one. The
        // new order stays for later targets.
        if (interactionsNext && current != CACategoryType.Interactions)
        {
            _dynamicCategoryTypes.Remove(CACategoryType.Interactions);
            _dynamicCategoryTypes.Insert(_dynamicCategoryTypes.IndexOf(current) + 1, CACategoryType.Interactions);
            SetCategoryThumb(CACategoryType.Interactions);
        }
        else
        {
            SetCategoryThumb(GetNextCategoryType(current));
        }

        // Only a panel that is already open needs this; one that opens later shows the button in
        // AnimatePanelWidth.
        if (_isOpen && CategoryButton is { ActiveSelf: false } button)
        {
            ShowCategoryButton(button);
        }

        return true;
    }

    private void SetCategoryButton(CACategoryType categoryType)
    {
        if (GetStateHandler(_selectedTarget) is not { } state)
        {
            return;
        }

        // The category is stored before the menu is rebuilt, because the saved page index is
        // looked up for the target's current category.
        state.SetCategoryType(categoryType);
        if (!_handlersByCategories.TryGetValue(categoryType, out var handlers))
        {
            Log.Error($"Failed to get caHandlers from _handlersByCategories! categoryType[{categoryType}]");
            return;
        }

        _currentHandlers = handlers;
        SetCategoryThumb(GetNextCategoryType(categoryType));
        InitWholeMenu();

        // A folded menu stays folded (a piece put on switches the category while it is shut); its next opening widens it.
        if (_isOpen)
        {
            TweenPanelWidth(GetPanelLength(), PANEL_SECONDS);
        }

        // InitWholeMenu marks the first shown circle before the page is settled, so the selection
        // is made again from the saved index.
        SetCircles();
    }

    private void SetCategoryThumb(CACategoryType categoryType)
    {
        CategoryButtonType = categoryType;
        if (CategoryThumb is { } icon)
        {
            // The resource is loaded only when the source is absent or gives null; its path ends
            // in the category's name, such as CACategory_Skin.
            icon.Sprite = CategoryThumbSource?.Invoke(categoryType) ?? Utils.LoadFromResources<Sprite>(CATEGORY_THUMBS_PATH + categoryType);
            icon.FitToSprite();
        }
    }

    private void ShowCategoryButton(SceneObject button)
    {
        // A hide still running drives the same scale and ends by deactivating the button, so it is
        // cancelled before the pop-in.
        Tweens.Cancel(button);
        button.Transform.LocalScale = Vector3.Zero;
        button.SetActive(true);
        Tweens.Scale(button.Transform, CATEGORY_BUTTON_SCALE, CATEGORY_BUTTON_SECONDS).WithEase(Ease.OutBack);
    }

    private void HideCategoryButton(bool immediate)
    {
        if (CategoryButton is not { ActiveSelf: true } button)
        {
            return;
        }

        Tweens.Cancel(button);
        if (immediate)
        {
            button.SetActive(false);
            return;
        }

        // Starts from full size even when the pop-in was cut short. The button stays active, and
        // so counts as shown, until the shrink ends.
        button.Transform.LocalScale = new Vector3(CATEGORY_BUTTON_SCALE);
        Tweens.Scale(button.Transform, 0f, CATEGORY_BUTTON_SECONDS).OnDone(() => button.SetActive(false));
    }

    private void SetCircles()
    {
        InitCircles();
        SetDesiredCircleSelected();
    }

    /// <summary>One circle per page, made as needed and kept; none for a single page. The first shown is selected.</summary>
    private void InitCircles()
    {
        foreach (var circle in _circles)
        {
            circle.SceneObject.SetActive(true);
            circle.SetSelected(false);
        }

        if (_animationPages.Count < 2)
        {
            foreach (var circle in _circles)
            {
                circle.SceneObject.SetActive(false);
            }

            return;
        }

        // Surplus circles are hidden from the front: with five circles and three pages, 0 and 1 go
        // and 2 to 4 stay. With too few circles this loop does nothing and the next one adds the
        // rest.
        for (var i = 0; i < _circles.Count - _animationPages.Count; i++)
        {
            _circles[i].SceneObject.SetActive(false);
        }

        while (_circles.Count < _animationPages.Count && CirclesLayoutGroup is not null && CirclePrefab?.Invoke(CirclesLayoutGroup.Transform) is { } made)
        {
            _circles.Add(made);
        }

        _circles.Find(c => c.SceneObject.ActiveSelf)?.SetSelected(true);
    }

    /// <summary>Selects the circle of the page shown among the circles that are shown.</summary>
    private void SetDesiredCircleSelected()
    {
        var index = GetStateHandler(_selectedTarget, log: false) is { } state && state.TryGetPageIndexForCurrentCategoryType(out var saved) ? saved : 0;
        // Counts shown circles only, so with the first two hidden, page 1 is the circle at list
        // index 3.
        var position = 0;
        foreach (var circle in _circles)
        {
            if (!circle.SceneObject.ActiveSelf)
            {
                continue;
            }

            circle.SetSelected(position == index);
            position++;
        }
    }

    /// <summary>Unrolls the panel (or rolls it up) towards the open flag; the slots go first and come back once it is open.</summary>
    private void AnimatePanel(Action? onComplete = null)
    {
        // Captured now because _isOpen may change before the delayed call runs.
        var open = _isOpen;
        if (!open)
        {
            HideCategoryButton(immediate: false);
        }

        var call = ++_animatePanelCallsCounter;
        IsPanelAnimationInProgress = true;
        // Appended after the caller's callback. When that callback starts another AnimatePanel, as
        // the reopening in RebuildAndOpen does, the counter has moved on and the progress flag
        // stays set until the newer motion ends.
        onComplete += () =>
        {
            if (call == _animatePanelCallsCounter)
            {
                IsPanelAnimationInProgress = false;
            }
        };

        // The immediate request holds for one run only.
        var fast = _isImmediate;
        _isImmediate = false;
        var shortest = float.MaxValue;
        foreach (var slot in AnimationItems)
        {
            shortest = Math.Min(shortest, slot.Animate(false, fast));
        }

        // Without slots the minimum would still be float.MaxValue, a delay that never ends; a fast
        // close does not wait for the slots at all.
        if (fast || AnimationItems.Count == 0)
        {
            shortest = 0f;
        }

        Tweens.Cancel(_panelDelayedCallTweenID);
        _panelDelayedCallTweenID = Tweens.Call(SceneObject, open ? 0f : shortest, () => AnimatePanelWidth(open, fast, onComplete)).Id;
    }

    private void AnimatePanelWidth(bool open, bool fast, Action onComplete)
    {
        var duration = fast ? PANEL_FAST_SECONDS : PANEL_SECONDS;
        TweenPanelWidth(open ? GetPanelLength() : 0f, duration, onComplete);
        if (_animationPages.Count >= 2 && CirclesLayoutGroup?.Transform is { } circles)
        {
            Tweens.Cancel(_circlesScaleTweenID);
            _circlesScaleTweenID = Tweens.Scale(circles, open ? 1f : 0f, duration).Id;
        }

        if (!open)
        {
            return;
        }

        // Replaces the hide tweens that AnimatePanel has just started on the slots.
        var inDuration = AnimateSlotsIn();
        if (_handlersByCategories.Count > 1 && CategoryButton is { } button)
        {
            ShowCategoryButton(button);
        }

        if (_animateFTUE)
        {
            _animateFTUE = false;
            if (_animationPages.Count > 1)
            {
                // InitAnimations opened on the second page for this hint; turning back to the
                // first shows that there are more. A last slot at sibling index 6 takes 0.16 s, so
                // the turn starts after 0.41 s.
                Tweens.Call(SceneObject, inDuration + FTUE_DELAY_SECONDS, () =>
                {
                    // Its person may be gone meanwhile (eaten up, carried off), the menu closed with it.
                    if (!_selectedTarget.IsAlive() || !_isOpen)
                    {
                        return;
                    }

                    SetCurrentPageIndex(0);
                    AnimatePageChange();
                });
            }
        }
    }

    /// <summary>The slots go, the page shown is refilled, the panel fits it and the slots come back.</summary>
    private void AnimatePageChange()
    {
        // Blocks button clicks and swipes until the new slots are in. The caller sets the page
        // index first, since the refill reads it back from the target.
        _isInteractable = false;
        var longest = 0f;
        foreach (var slot in AnimationItems)
        {
            // Waits for the slowest slot, unlike AnimatePanel, because the slots are refilled with
            // other thumbnails once they are gone.
            longest = Math.Max(longest, slot.Animate(false, false));
        }

        Tweens.Cancel(_panelDelayedCallTweenID);
        _panelDelayedCallTweenID = Tweens.Call(SceneObject, longest, () =>
        {
            SetCircles();
            InitAnimations();
            SetMainThumb();
            SetPanelSprite();
            UpdateIndication();
            // Measured after InitAnimations, which decides the slots that are active and their
            // sprites.
            TweenPanelWidth(GetPanelLength(), PAGE_WIDTH_SECONDS);
            Tweens.Call(SceneObject, AnimateSlotsIn(), () => _isInteractable = true);
        }).Id;
    }

    private float AnimateSlotsIn()
    {
        var last = 0f;
        foreach (var slot in AnimationItems)
        {
            // Delays grow with sibling index, so the last slot's duration is the longest as long
            // as the list follows sibling order; 0 without slots.
            last = slot.Animate(true, false);
        }

        return last;
    }

    private void TweenPanelWidth(float width, float duration, Action? onDone = null)
    {
        if (Panel is not { } panel)
        {
            // Without a panel the callback still runs, so a waiting reopen goes on and the
            // progress flag is cleared.
            onDone?.Invoke();
            return;
        }

        Tweens.Cancel(_panelValueTweenID);
        _panelValueTweenID = Tweens.Width(panel, width, duration).OnDone(onDone).Id;
    }
}
