/*
 * Runs the skills menu from creation to teardown and holds the state its lists are built from.
 * OnCreate wires the listeners, then OnStart runs Init, which waits for readable progress, settles
 * which skill to show, loads it through InitMenu and opens the last used tab. SetSkillType repeats
 * the loading for another skill and rebuilds only the visible list. The three scrollers share one
 * set of focus handlers, which find the list in use through FocusedList and pass its point on as
 * static events. The chosen tab, the return scene and the chooser request live in MenuStatics, so
 * they outlast a single menu.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov;
using Trov.GamePopups;

namespace Skiv;

/// <summary>
/// The skills menu: one skill at a time, its level bar and mascot above two tabs. The tasks tab shows every day's
/// cards (face down until turned, locked until their day), the countdown to the next day and a last card once the
/// skill is done; the rewards tab shows each day's gift pair. A chooser layer lists every skill.
/// </summary>
public sealed partial class SkivMenuManager : Component
{
    public const string FTUE_REVEAL_TASK_GUID = "SkivMenuManagerFTUERevealTaskGuid";
    public const string FTUE_CLAIM_TASK_GUID = "SkivMenuManagerFTUEClaimTaskGuid";
    public const string FTUE_CLAIM_GIFT_GUID = "SkivMenuManagerFTUEClaimGiftGuid";
    public const string DEFAULT_PREVIOUS_SCENE_NAME = "World";
    public const int GIFTS_PER_DAY = 2;
    public const string BACKGROUND_MUSIC = "Skiv_Skills_Menu_Background_Loop";
    public const int BACKGROUND_MUSIC_CHANNEL = 1001;
    public const float TAB_BUTTON_SHIFT = 50f;
    public const float TAB_ANIMATION_SECONDS = 0.5f;
    public const float GIFT_SCENE_DELAY_SECONDS = 2f;

    private static readonly string[] s_ftueGuids = [FTUE_REVEAL_TASK_GUID, FTUE_CLAIM_TASK_GUID, FTUE_CLAIM_GIFT_GUID];

    /// <summary>
    /// State shared between menus, reached through the static properties below instead of separate
    /// static fields.
    /// </summary>
    private static readonly RunLocal<MenuStatics> s_statics = new(static () => new MenuStatics());

    public UiSnapScroller? _tasksList;
    public UiSnapScroller? _rewardsList;
    public UiSnapScroller? _skillsList;
    public UiRect? _tasksContent;
    public UiRect? _rewardsContent;
    public UiRect? _skillsContent;
    public UiButton? _backButton;
    public UiScrollView? _scrollRect;
    public IObjectTemplate? _taskSlotTemplate;
    public IObjectTemplate? _taskRowTemplate;
    public IObjectTemplate? _finalTaskSlotTemplate;
    public IObjectTemplate? _giftSlotTemplate;
    public IObjectTemplate? _finalGiftSlotTemplate;
    public IObjectTemplate? _emptySlotTemplate;
    public IObjectTemplate? _separatorTemplate;
    public IObjectTemplate? _skillSlotTemplate;
    public IObjectTemplate? _timerPanel;
    public UiButton? _rewardsButton;
    public UiButton? _tasksButton;
    public SkivSkillLevelProgressBarManager? _progressBarManager;
    public SkivMenuCharactersManager? _charactersManager;
    public SceneObject? _taskNotClaimedNotification;
    public SceneObject? _giftNotClaimedNotification;
    public SceneObject? _tintOverlay;
    public SceneObject? _skillsCanvas;
    public UiImage? _activateButton;
    public Engine.Rendering.Sprite? _activateButtonActivatedSprite;
    public Engine.Rendering.Sprite? _activateButtonDeactivatedSprite;
    public UiImage? _background;

    /// <summary>The skill's backdrop in the world, behind the mascot (who stands in the world too) and the canvas.</summary>
    public SkivMenuBackdrop? _worldBackground;

    /// <summary>One circle per level under the task cards, made as needed under their row.</summary>
    public Func<Transform, SkivSkillLevelCircle?>? _levelCircleTemplate;
    public Transform? _levelCirclesParent;

    /// <summary>The page dots under the gift pairs.</summary>
    public CirclesUIManager? _giftPageCircles;
    public bool _isUsingFTUE = true;

    /// <summary>Puts the game's first-time hint on an object with a hint id; the scene hands in the way it is drawn.</summary>
    public Action<SceneObject, string>? _attachFirstTimeHint;

    private SkillType _currentSkillType = SkillType.HipHop;
    /// <summary>
    /// Chapter of the shown skill. SetupTasks compares it with the chapter the player has reached
    /// to lock cards.
    /// </summary>
    private int _currentChapter;
    private SkivSkillMap? _map;
    private SkivGiftData? _giftsData;
    /// <summary>
    /// Taken from the map, and 0 when there is none, so the loops over days then build nothing.
    /// </summary>
    private int _numOfDays;
    /// <summary>
    /// Slots of the shown tab in display order, bands and countdown included. Focus indexes refer
    /// to this order, so slots must be added in the order they appear.
    /// </summary>
    private readonly List<SkivSlotBase> _slots = new();
    /// <summary>
    /// Day of a slot in _slots. Filled beside it and cleared with it in ClearSlots.
    /// </summary>
    private readonly Dictionary<SkivSlotBase, int> _slotDays = new();
    /// <summary>
    /// Day of a scroll point, rebuilt by FinalizeSetup for the two tabs and read by OnFocus to mark
    /// the day in view.
    /// </summary>
    private readonly Dictionary<UiRect, int> _pointDays = new();
    private readonly List<SkivSkillLevelCircle> _levelCircles = new();
    /// <summary>
    /// Transforms of rows taken from the row pool, by which ClearSlots recognises them among the
    /// list's children.
    /// </summary>
    private readonly HashSet<Transform> _pooledRows = new();
    private Trov.UIItemPool<SkivTaskSlot>? _taskCardPool;
    private Trov.UIItemPool<UiRect>? _taskRowPool;
    private readonly List<SkivSkillSlot> _skillSlots = new();
    private bool _shouldUseTaskRevealFTUE;
    private bool _shouldUseTaskClaimFTUE;
    private bool _shouldUseGiftClaimFTUE;
    private bool _isAnimatingTabsSwitch;
    private bool _isOfflinePopUpActive;
    private bool _isGiftBeingClaimed;
    private int _secondsToNextDay;
    private bool _isTimerOn;
    private SkivTimerPanel? _countdownPanel;
    private Routine? _timerCoroutine;
    /// <summary>
    /// The point now in the middle, or null while dragging and after focus is lost.
    /// </summary>
    private UiRect? _focusedPoint;
    /// <summary>
    /// Turns true only at the very end of Init, after the wait for progress and the first build.
    /// </summary>
    private bool _isInit;
    private bool _isWaitingForFTUE;

    /// <summary>Raised when a list's point comes to the middle; the slots listen.</summary>
    public static event Action<UiRect>? OnFocusAction;

    /// <summary>
    /// Counterpart of OnFocusAction. These events are static, so a listener that does not
    /// unsubscribe stays referenced after the menu is gone.
    /// </summary>
    public static event Action<UiRect>? OnFocusLostAction;

    public static event Action? OnBeginDragAction;

    /// <summary>
    /// Gives null before any menu has registered and also when the registered one has been
    /// destroyed.
    /// </summary>
    public static SkivMenuManager? Instance => s_statics.ValueIfMade?.Instance is { } menu && menu.IsAlive() ? menu : null;

    /// <summary>The scene id the menu returns to; set by whoever opens it.</summary>
    public static string PreviousSceneID
    {
        get => s_statics.Value.PreviousSceneID;
        set => s_statics.Value.PreviousSceneID = value;
    }

    /// <summary>The tasks tab shows (false: the rewards tab); kept across the menu's reloads.</summary>
    public static bool IsTasksDisplay
    {
        get => s_statics.Value.IsTasksDisplay;
        set => s_statics.Value.IsTasksDisplay = value;
    }

    /// <summary>
    /// A one-time request: Init clears it as soon as it opens the chooser.
    /// </summary>
    public static bool IsShowSkillChooseScreen
    {
        get => s_statics.Value.IsShowSkillChooseScreen;
        set => s_statics.Value.IsShowSkillChooseScreen = value;
    }

    public SkillType CurrentSkillType => _currentSkillType;

    public IReadOnlyList<SkivSlotBase> Slots => _slots;

    public IReadOnlyList<SkivSkillSlot> SkillSlots => _skillSlots;

    public bool IsInit => _isInit;

    public bool IsTimerOn => _isTimerOn;

    public int SecondsToNextDay => _secondsToNextDay;

    public bool IsGiftBeingClaimed => _isGiftBeingClaimed;

    public bool IsOfflinePopUpActive => _isOfflinePopUpActive;

    /// <summary>
    /// The panel may have been destroyed while the field still refers to it, so a dead one is
    /// reported as null.
    /// </summary>
    public SkivTimerPanel? CountdownPanel => _countdownPanel.IsAlive() ? _countdownPanel : null;

    protected override void OnCreate()
    {
        s_statics.Value.Instance = this;
        // All three scrollers report to the same handlers. The handlers receive only an index, so
        // they look up the list in use themselves.
        foreach (var list in Lists())
        {
            list.FocusGained.AddListener(OnFocus);
            list.FocusLost.AddListener(OnFocusLost);
            list.DragBegan.AddListener(OnBeginDrag);
        }

        // This event lives outside the menu, so OnDestroy has to remove the handler again.
        WindowManager.OnBackButtonAction += OnAndroidBack;
        _rewardsButton?.Clicked.AddListener(OnChangeToGiftTab);
        _tasksButton?.Clicked.AddListener(OnChangeToTasksTab);
        _activateButton?.GetComponent<UiButton>()?.Clicked.AddListener(OnActivateSkillPress);
    }

    /// <summary>
    /// Run as a routine because Init may have to wait several frames for the progress data.
    /// </summary>
    protected override void OnStart() => StartRoutine(Init());

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this menu; a newer one may have registered
        // before this one is destroyed.
        if (s_statics.Value.Instance == this)
        {
            s_statics.Value.Instance = null;
        }

        ClearSlots();
        ClearSkillSlots();
        StopTimer();
        if (SoundManager.Instance is { } sound)
        {
            sound.Stop(BACKGROUND_MUSIC_CHANNEL);
        }

        foreach (var list in Lists())
        {
            list.FocusGained.RemoveListener(OnFocus);
            list.FocusLost.RemoveListener(OnFocusLost);
            list.DragBegan.RemoveListener(OnBeginDrag);
        }

        WindowManager.OnBackButtonAction -= OnAndroidBack;
    }

    private IEnumerator Init()
    {
        // Checks once a frame. Everything below reads or writes skill progress, so none of it may
        // run earlier.
        while (!TrovSkillManager.CanReadProgress())
        {
            yield return null;
        }

        // Music already playing on this channel is left running, so it does not start over.
        if (SoundManager.Instance is { } sound && !sound.IsPlaying(BACKGROUND_MUSIC_CHANNEL))
        {
            sound.Play(BACKGROUND_MUSIC, 0.7f, 1f, BACKGROUND_MUSIC_CHANNEL, loop: true);
        }

        _currentSkillType = SkivUtils.GetActiveSkillType();
        // With no active skill, or while HipHop still counts as new, the chapter reached in HipHop
        // becomes the active skill and the chooser is requested. Clearing the new mark keeps that
        // condition from forcing this again on the next opening.
        if (_currentSkillType == SkillType.None || SkivUtils.IsNewSkill(SkillType.HipHop))
        {
            _currentSkillType = SkivUtils.GetCurrentActiveChapterNameFromSkillType(SkillType.HipHop);
            SkivUtils.SetActiveSkillType(_currentSkillType);
            IsShowSkillChooseScreen = true;
            SkivUtils.SetNotNewSkill(SkillType.HipHop);
        }

        // The second chapter cannot stay active while the chapter reached is still the first, so
        // both the shown and the stored skill go back to HipHop.
        if (_currentSkillType == SkillType.HipHop_SE1_C2 && SkivUtils.GetCurrentActiveChapterNameFromSkillType(SkillType.HipHop) == SkillType.HipHop)
        {
            _currentSkillType = SkillType.HipHop;
            SkivUtils.SetActiveSkillType(SkillType.HipHop);
        }

        CreatePools();
        InitMenu();
        // Only reported; the menu goes on with the day count of the skill map.
        if (_giftsData is not null && _numOfDays != _giftsData.NumOfDays)
        {
            Log.Error("Gifts number is not equal to Num Of Days", this);
        }

        CheckFTUE();
        SetupTimerIfNeeded();
        // Snaps the tab buttons to the stored tab without an animation. The first argument is true
        // for the rewards tab.
        AnimateButton(!IsTasksDisplay, isChosen: true, isSnap: true);
        ChangeToTab(IsTasksDisplay);
        if (IsShowSkillChooseScreen)
        {
            // Cleared before the chooser is built, so the next opening of the menu does not show
            // it again.
            IsShowSkillChooseScreen = false;
            SetupSkillsMenu();
        }

        _isInit = true;
    }

    /// <summary>
    /// Loads all that depends on the shown skill but builds no list. _currentSkillType must be set
    /// beforehand, and the setup methods must come after, since they read _map, _numOfDays,
    /// _currentChapter and _giftsData.
    /// </summary>
    public void InitMenu()
    {
        _progressBarManager?.Refresh(_currentSkillType);
        _currentChapter = SkivUtils.GetChapterNumFromSkillType(_currentSkillType);
        _map = SkivUtils.GetSkillMap(_currentSkillType);
        _numOfDays = _map?.GetNumOfDays() ?? 0;
        _giftsData = SkivUtils.GetGiftsDataMap(_currentSkillType);
        // A skill without a backdrop keeps whatever was shown before.
        if (_map?.BGSprite is { } backdrop)
        {
            _background?.Sprite = backdrop;
            _worldBackground?.Show(backdrop);
        }

        UpdateClaimsNotifications();
        _charactersManager?.Init(_currentSkillType, SkivUtils.GetCurrentActiveChapter(_currentSkillType), _currentChapter);
        UpdateActivateButtonState();
    }

    public void SetSkillType(SkillType type)
    {
        if (type == SkillType.None)
        {
            return;
        }

        // Happens before the comparison, so choosing the skill already shown also clears its new
        // mark.
        SkivUtils.SetNotNewSkill(type);
        // The same skill needs no rebuild; only the button is refreshed, as the active skill may
        // have changed.
        if (type == _currentSkillType)
        {
            UpdateActivateButtonState();
            return;
        }

        // Read before _currentSkillType is replaced, for the comparison below.
        var previousClean = SkivUtils.GetCleanSkillName(_currentSkillType);
        _currentSkillType = type;
        InitMenu();
        // Types that share a clean name keep the running countdown; a different name restarts it.
        // This has to come before SetupTasks, which reads _isTimerOn and _secondsToNextDay when it
        // places the countdown.
        if (SkivUtils.GetCleanSkillName(type) != previousClean)
        {
            StopTimer();
            _isTimerOn = false;
            SetupTimerIfNeeded();
        }

        // Only the visible tab is rebuilt for the new skill.
        if (IsTasksDisplay)
        {
            SetupTasks();
        }
        else
        {
            SetupGifts();
        }
    }

    public void UpdateClaimsNotifications()
    {
        SetActive(_taskNotClaimedNotification, SkivUtils.HasUnclaimedTask(_currentSkillType));
        SetActive(_giftNotClaimedNotification, SkivUtils.HasUnclaimedGift(_currentSkillType));
    }

    public void UpdateActivateButtonState()
    {
        if (_activateButton is null)
        {
            return;
        }

        var isFinished = SkivUtils.IsSkillFinished(_currentSkillType);
        // A finished skill has no button at all. Otherwise the sprite depends on whether the shown
        // skill is the active one, which gets the deactivated sprite.
        _activateButton.SceneObject.SetActive(!isFinished);
        _activateButton.Sprite = SkivUtils.GetActiveSkillType() == _currentSkillType ? _activateButtonDeactivatedSprite : _activateButtonActivatedSprite;
    }

    public void OnAndroidBack(out bool handled)
    {
        // The press counts as handled in both cases. With a popup open it is swallowed and the
        // menu stays; otherwise the menu is left through BackButton.
        handled = true;
        if (GamePopupsManager.Instance is { CurrentPopupType: not GamePopupType.None })
        {
            return;
        }

        BackButton();
    }

    /// <summary>
    /// Returns the out value of the overload above as a plain result.
    /// </summary>
    private bool OnAndroidBack()
    {
        OnAndroidBack(out var handled);
        return handled;
    }

    /// <summary>Back to the scene that opened the menu; home when that is the menu itself, the world when none is known.</summary>
    public void BackButton()
    {
        string sceneName;
        string? suffix;
        if (string.IsNullOrEmpty(PreviousSceneID))
        {
            sceneName = GameSceneManager.GetCurrentWorldSceneName();
            suffix = string.Empty;
        }
        else
        {
            sceneName = TrovUtils.GetSceneNameFromSceneId(PreviousSceneID, out suffix);
            // Guards against loading the menu on top of itself: if the stored id or its scene name
            // is the active scene, Home is loaded instead.
            if (PreviousSceneID == GameSceneManager.GetActiveSceneId() || sceneName == GameSceneManager.GetActiveSceneName())
            {
                sceneName = nameof(SceneType.Home);
            }
        }

        GameSceneManager.LoadScene(sceneName, considerMultiplayer: true);
        GameSceneManager.CurrentSceneSuffix = suffix;
    }

    public void MoveToScrollPoint(UiRect point, UiSnapScroller? list)
    {
        // Without a given list, the one on screen is used: the chooser while its canvas is active,
        // else the list of the current tab.
        list ??= _skillsCanvas is { ActiveInHierarchy: true } ? _skillsList : IsTasksDisplay ? _tasksList : _rewardsList;
        if (list is null)
        {
            return;
        }

        var index = IndexOf(list.Points, point);
        // A point no longer in the list gives -1 and the list stays where it is, as can happen
        // when a move was put off to the next frame and the list was rebuilt meanwhile.
        if (index >= 0)
        {
            list.MoveToPoint(index);
        }
    }

    /// <summary>
    /// Compares one by one, since IReadOnlyList offers no IndexOf; gives the first match or -1.
    /// </summary>
    private static int IndexOf(IReadOnlyList<UiRect> points, UiRect point)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] == point)
            {
                return i;
            }
        }

        return -1;
    }

    private void OnFocus(int index)
    {
        // The index is checked against the list in use, because the points may have been emptied
        // or replaced since the event was raised.
        if (FocusedList() is { } list && index >= 0 && index < list.Points.Count)
        {
            _focusedPoint = list.Points[index];
            // Points of the chooser are not in _pointDays, so focusing a skill leaves the day
            // circles as they are.
            if (_pointDays.TryGetValue(_focusedPoint, out var day))
            {
                ShowDayInView(day);
            }

            OnFocusAction?.Invoke(_focusedPoint);
        }
    }

    private void OnFocusLost(int index)
    {
        if (FocusedList() is { } list && index >= 0 && index < list.Points.Count)
        {
            OnFocusLostAction?.Invoke(list.Points[index]);
        }

        // Cleared even when the index no longer fits the list, so no stale point is kept.
        _focusedPoint = null;
    }

    private void OnBeginDrag()
    {
        _focusedPoint = null;
        OnBeginDragAction?.Invoke();
    }

    /// <summary>
    /// The chooser comes first because it can be open over either tab, whose own flag stays
    /// unchanged meanwhile.
    /// </summary>
    private UiSnapScroller? FocusedList() => _skillsCanvas is { ActiveInHierarchy: true } ? _skillsList : IsTasksDisplay ? _tasksList : _rewardsList;

    /// <summary>
    /// Skips lists the scene did not assign, so wiring and unwiring need no null checks.
    /// </summary>
    private IEnumerable<UiSnapScroller> Lists()
    {
        foreach (var list in new[] { _tasksList, _rewardsList, _skillsList })
        {
            if (list is not null)
            {
                yield return list;
            }
        }
    }

    private static void SetActive(SceneObject? obj, bool value)
    {
        // Objects that are not assigned or already destroyed are passed over.
        if (obj.IsAlive())
        {
            obj.SetActive(value);
        }
    }

    /// <summary>
    /// Defaults for the first opening: the tasks tab, a return to the World scene and no request
    /// for the chooser.
    /// </summary>
    private sealed class MenuStatics
    {
        public SkivMenuManager? Instance { get; set; }

        public string PreviousSceneID { get; set; } = DEFAULT_PREVIOUS_SCENE_NAME;

        public bool IsTasksDisplay { get; set; } = true;

        public bool IsShowSkillChooseScreen { get; set; }
    }
}
