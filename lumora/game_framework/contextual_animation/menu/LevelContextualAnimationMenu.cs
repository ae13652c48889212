using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.FTUE;
using Trov.Level;
using Trov.LevelPhone;
using Trov.Multiplayer;

namespace Trov.ContextualAnimation;

/// <summary>
/// The level's one animation menu: a button that pops in for the selected target and a panel that unrolls beside it
/// with one page of one handler's thumbnails, page circles under them and a small button that switches between the
/// target's categories of handlers. A sideways swipe turns the pages round; a tap on a thumbnail plays it. Where the
/// menu stood (category, page per category) is kept on each target.
/// </summary>
public sealed partial class LevelContextualAnimationMenu : GameUIElement, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const int AVATAR_PAGE_SIZE = 7;
    public const int ANIMAL_PAGE_SIZE = 6;
    public const float SWIPE_THRESHOLD = 1f;
    public const string MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY = "LevelContextualAnimationMenuMoreThanOnePageFTUEKey";
    public const string CATEGORY_THUMBS_PATH = "ContextualAnimationMenu/CategoryThumbs/CACategory_";
    public const string DEFAULT_CLICK_SOUND = "Button_Click_1";
    public const float BUTTON_SECONDS = 0.15f;
    public const float PANEL_SECONDS = 0.2f;
    public const float PANEL_FAST_SECONDS = 0.1f;
    public const float PAGE_WIDTH_SECONDS = 0.1f;
    public const float CATEGORY_BUTTON_SECONDS = 0.1f;
    public const float CATEGORY_BUTTON_SCALE = 0.5f;
    public const float MAIN_THUMB_MAX_SIZE = 110f;
    public const float MAIN_THUMB_POP_SECONDS = 0.125f;
    public const float FTUE_DELAY_SECONDS = 0.25f;
    public const float WIGGLE_SCALE = 0.9f;
    public const float WIGGLE_ANGLE = -20f;
    public const float WIGGLE_ROTATE_SECONDS = 0.3f;

    /// <summary>How far a finger may move between press and release for a tap that closes the panel, in screen pixels.</summary>
    public const float TAP_SLOP = 24f;

    private static readonly CACategoryType[] s_categoryTypes = [CACategoryType.General, CACategoryType.Skin, CACategoryType.Skiv, CACategoryType.Interactions];

    private readonly List<Page> _animationPages = new();
    private readonly List<LevelContextualAnimationPanelCircle> _circles = new();
    private readonly List<CACategoryType> _dynamicCategoryTypes = new(s_categoryTypes);
    private readonly Dictionary<CACategoryType, List<LevelCAHandlerBase>> _handlersByCategories = new();
    private List<LevelCAHandlerBase> _currentHandlers = new();
    private LevelCAHandlerBase? _currentAnimationHandler;
    private ICATarget? _selectedTarget;
    private UiImage? _panelImage;
    private Sprite? _defaultPanelSprite;
    private int _pageIndex;
    private int _thumbTweenID;
    private int _buttonScaleTweenID;
    private int _buttonRotateTweenID;
    private int _panelValueTweenID;
    private int _panelDelayedCallTweenID;
    private int _circlesScaleTweenID;
    private int _animatePanelCallsCounter;
    private bool _animateFTUE;
    private bool _isOpen;
    private bool _isActive;
    private bool _isImmediate;
    private bool _isInteractable = true;
    private Vector2 _pressPosition;
    private bool _pressedOutside;
    private int _pressFrame = -1;
    private int _tapOutsideFrame = -1;
    private int _lastSelectFrame = -1;

    /// <summary>The button opened the panel.</summary>
    public static event Action? OnAnimationMenuOpenAction;

    /// <summary>The page shown was set.</summary>
    public static event Action<Page>? OnAnimationPageTurnedAction;

    public static LevelContextualAnimationMenu? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelContextualAnimationMenu?>> s_instance = new(static () => new StrongBox<LevelContextualAnimationMenu?>());

    /// <summary>The menu button; scaled from 0 (hidden) to 1 (shown).</summary>
    public SceneObject? Button { get; set; }

    /// <summary>The small button that switches categories; shown at half size, and only for a target with several.</summary>
    public SceneObject? CategoryButton { get; set; }

    /// <summary>The large picture of the handler whose page is shown.</summary>
    public UiImage? MainThumb { get; set; }

    /// <summary>The icon on the category button: the category a tap switches to.</summary>
    public UiImage? CategoryThumb { get; set; }

    /// <summary>The badge over the large picture that marks a handler with extra animations not seen yet.</summary>
    public SceneObject? Indication { get; set; }

    /// <summary>The panel; its width is tweened.</summary>
    public UiRect? Panel { get; set; }

    public UiHorizontalLayout? CirclesLayoutGroup { get; set; }

    public UiHorizontalLayout? AnimationItemsLayoutGroup { get; set; }

    /// <summary>Makes one more page circle under the given parent.</summary>
    public Func<Transform, LevelContextualAnimationPanelCircle?>? CirclePrefab { get; set; }

    /// <summary>The fixed thumbnail slots, at least as many as the largest page.</summary>
    public List<LevelContextualAnimationItem> AnimationItems { get; } = new();

    public string ClickSoundName { get; set; } = DEFAULT_CLICK_SOUND;

    /// <summary>Pictures for a config, tried before the handler's own thumbnail resources.</summary>
    public Func<LevelCAHandlerBase, LevelCAConfig, Sprite?>? ThumbSource { get; set; }

    /// <summary>The large picture of a handler, tried before its own thumbnail resources.</summary>
    public Func<LevelCAHandlerBase, Sprite?>? MainThumbSource { get; set; }

    /// <summary>The icon of a category, tried before the category thumbnail resources.</summary>
    public Func<CACategoryType, Sprite?>? CategoryThumbSource { get; set; }

    public ICATarget? SelectedTarget => _selectedTarget;

    public bool IsOpen => _isOpen;

    public bool IsActive => _isActive;

    public bool IsInteractable => _isInteractable;

    public bool IsPanelAnimationInProgress { get; private set; }

    public IReadOnlyList<Page> Pages => _animationPages;

    /// <summary>The index of the page shown.</summary>
    public int PageIndex => _pageIndex;

    public IReadOnlyList<LevelContextualAnimationPanelCircle> Circles => _circles;

    public LevelCAHandlerBase? CurrentHandler => _currentAnimationHandler;

    /// <summary>The category the selected target's menu shows.</summary>
    public CACategoryType CurrentCategory =>
        GetStateHandler(_selectedTarget, log: false) is { } state && state.TryGetCategoryType(out var category) ? category : CACategoryType.None;

    /// <summary>The category the category button switches to.</summary>
    public CACategoryType CategoryButtonType { get; private set; }

    public bool IsCategoryButtonShown => CategoryButton?.ActiveSelf == true;

    public static int GetMaxAnimationItemsPerPage(ICATarget? target)
    {
        if (!target.IsAlive())
        {
            Log.Error("Selected target is not alive!");
            return 0;
        }

        return AVATAR_PAGE_SIZE;
    }

    /// <summary>Forgets the target and hides the button, which also closes an open panel.</summary>
    public void ForceCloseMenu()
    {
        _selectedTarget = null;
        AnimateButtonInOutIfNeeded(false);
    }

    /// <summary>Sets the open flag and runs the button's click, which turns it round when the menu takes clicks.</summary>
    public void ForcePanel(bool value)
    {
        _isOpen = value;
        OnButtonClick();
    }

    /// <summary>The button's click: opens or closes the panel with a wiggle of the button.</summary>
    public void OnButtonClick()
    {
        if (!_isActive || !_isInteractable)
        {
            return;
        }

        if (Button?.GetComponent<FTUEUIButton>() is { } hint)
        {
            hint.SetPressed();
            Transform.LocalRotation = Quaternion.Identity;
        }

        _isOpen = !_isOpen;
        SoundManager.Instance?.Play(ClickSoundName);
        if (_isOpen)
        {
            OnAnimationMenuOpenAction?.Invoke();
            InitWholeMenu();
            SetCircles();
        }

        Wiggle();
        AnimatePanel();
    }

    public void OnCategoryButtonClick()
    {
        if (!_isActive || !_isInteractable || GetStateHandler(_selectedTarget) is not { } state)
        {
            return;
        }

        state.TryGetCategoryType(out var category);
        SetCategoryButton(GetNextCategoryType(category));
    }

    /// <summary>Switches the open menu of <paramref name="target"/> to a category it has handlers of.</summary>
    public void SetCategoryButtonByType(CACategoryType categoryType, ICATarget target)
    {
        if (!LevelManager.IsManagerPostInit() || !IsOwnedHere(target) || !_isActive || !_isInteractable)
        {
            return;
        }

        if (GetStateHandler(_selectedTarget) is null || target != _selectedTarget || !_handlersByCategories.ContainsKey(categoryType))
        {
            return;
        }

        SetCategoryButton(categoryType);
    }

    /// <summary>Plays the config on the target when the target holds its handler; in shared play the others play it alike.</summary>
    public bool TryPlayContextualAnimation(ICATarget target, LevelCAHandlerBase handler, LevelCAConfig config)
    {
        if (!target.IsAlive() || !handler.IsAlive() || !target.CAHandlers.Contains(handler))
        {
            return false;
        }

        if (!MPManager.ShouldSendGameplayEvents())
        {
            target.PlayContextualAnimation(handler, config);
            return true;
        }

        var handle = new MPDataGeneratorHandle(MPDataGeneratorHelper.GetNextOneCallGeneratorData(true, true));
        MPDataGenerator.SetActiveOneCallHandle(handle);
        handler.Multiplayer_SetOneCallGeneratorData(handle);
        target.PlayContextualAnimation(handler, config);
        MPDataGenerator.ClearOneCallGenerator();
        MPDataHelper_CA.TrySendEvent(target, handler, config, handle);
        return true;
    }

    /// <summary>Whether a screen point lies above the panel's top edge: a thumbnail carried there leaves the menu.</summary>
    public bool IsAbovePanel(Vector2 screen) =>
        Panel is { } panel && panel.ScreenPointToLocalPoint(screen, null, out var local) && local.Y > panel.Rect.Y + panel.Rect.W;

    /// <summary>
    /// Whether a screen point lies below the panel's bottom edge: the menu may stand above the one it belongs to, and a
    /// thumbnail carried down onto them leaves it there.
    /// </summary>
    public bool IsBelowPanel(Vector2 screen) =>
        Panel is { } panel && panel.ScreenPointToLocalPoint(screen, null, out var local) && local.Y < panel.Rect.Y;

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
    }

    /// <summary>A sideways swipe of at least a world unit shows the next page (leftwards) or the previous one, round and round.</summary>
    public void OnEndDrag(PointerEvent e)
    {
        if (!_isInteractable || _animationPages.Count < 2 || MathF.Abs(e.Delta.Y) > MathF.Abs(e.Delta.X))
        {
            return;
        }

        var dx = ToWorldX(e.Position) - ToWorldX(e.PressPosition);
        if (MathF.Abs(dx) < SWIPE_THRESHOLD)
        {
            return;
        }

        var count = _animationPages.Count;
        MarkHandlerSeenIfBadgeShows();
        SetCurrentPageIndex(((_pageIndex + (dx < 0f ? 1 : -1)) % count + count) % count);
        AnimatePageChange();
    }

    /// <summary>Whether a screen point lies on the button, the category button or the open panel.</summary>
    public bool IsOnMenu(Vector2 screen) =>
        Contains(Button, screen) || (IsCategoryButtonShown && Contains(CategoryButton, screen)) || (_isOpen && Panel is { } panel && panel.ContainsScreenPoint(screen, null));

    /// <summary>
    /// The menu lets go of a target that has left the view, and a tap on the room outside the open panel closes it. A
    /// tap that selects a target is left to the selection, which may open the panel again for it.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_isActive && _selectedTarget.IsAlive() && IsOutOfView(_selectedTarget!))
        {
            ForceCloseMenu();
            return;
        }

        if (_tapOutsideFrame >= 0 && Time.FrameCount > _tapOutsideFrame)
        {
            // Selecting may come with the press or with the click, whichever the target listens to.
            var selected = _lastSelectFrame >= _pressFrame;
            _tapOutsideFrame = -1;
            if (!selected && _isOpen && _isActive && _isInteractable)
            {
                ForcePanel(true);
            }
        }

        if (!_isOpen)
        {
            _pressedOutside = false;
            return;
        }

        if (Input.PointerDown)
        {
            _pressPosition = Input.PointerPosition;
            _pressFrame = Time.FrameCount;
            _pressedOutside = !IsOnMenu(_pressPosition);
        }

        if (Input.PointerUp && _pressedOutside && Vector2.Distance(Input.PointerPosition, _pressPosition) <= TAP_SLOP)
        {
            _pressedOutside = false;
            _tapOutsideFrame = Time.FrameCount;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        CATargetEvents.OnSelectedAction += OnTargetSelected;
        CATargetEvents.OnUpdateCAListAction += OnTargetUpdateCAList;
        LevelContextualAnimationItem.OnAnimationItemClickAction += OnAnimationItemClick;
        LevelUtils.OnBeforeDestroyLevelItemAction += OnBeforeDestroyLevelItem;
        Phone.OnPhoneBeginAnimateAction += OnPhoneBeginAnimate;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _panelImage ??= Panel?.GetComponent<UiImage>();
        _defaultPanelSprite ??= _panelImage?.Sprite;
        if (!_selectedTarget.IsAlive())
        {
            _isActive = false;
            _isOpen = false;
            Button?.Transform.LocalScale = Vector3.Zero;
            CategoryButton?.SetActive(false);
            Panel?.SizeDelta = new Vector2(0f, Panel.SizeDelta.Y);
            CirclesLayoutGroup?.Transform.LocalScale = Vector3.Zero;
            foreach (var slot in AnimationItems)
            {
                slot.Transform.LocalScale = Vector3.Zero;
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
        {
            Instance = null;
        }

        CATargetEvents.OnSelectedAction -= OnTargetSelected;
        CATargetEvents.OnUpdateCAListAction -= OnTargetUpdateCAList;
        LevelContextualAnimationItem.OnAnimationItemClickAction -= OnAnimationItemClick;
        LevelUtils.OnBeforeDestroyLevelItemAction -= OnBeforeDestroyLevelItem;
        Phone.OnPhoneBeginAnimateAction -= OnPhoneBeginAnimate;
    }

    private static bool IsOwnedHere(ICATarget? target) =>
        !MPManager.ShouldSendGameplayEvents() || !target.IsAlive() || MPOwnership.IsOwnedOrWasOwnedByMe(target!.GetTransform().SceneObject);

    private static CATargetStateHandler? GetStateHandler(ICATarget? target, bool log = true)
    {
        if (!target.IsAlive())
        {
            if (log)
            {
                Log.Error("target is not alive!");
            }

            return null;
        }

        var owner = target!.GetTransform().SceneObject;
        return owner.GetComponent<CATargetStateHandler>() ?? owner.AddComponent<CATargetStateHandler>();
    }

    private static bool Contains(SceneObject? obj, Vector2 screen) =>
        obj.IsAlive() && obj!.ActiveInHierarchy && obj.GetComponent<UiRect>() is { } rect && rect.ContainsScreenPoint(screen, null);

    /// <summary>Gone from the view: no part of the target's shape (its position, without one) is on screen.</summary>
    private static bool IsOutOfView(ICATarget target)
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var owner = target.GetTransform();
        var bounds = owner.SceneObject.GetComponent<InteractableItem>()?.MyGameShape is { } shape ? shape.GetWorldBounds() : new Bounds(owner.Position, Vector3.Zero);
        var a = camera.WorldToViewportPoint(bounds.Min);
        var b = camera.WorldToViewportPoint(bounds.Max);
        return MathF.Max(a.X, b.X) < 0f || MathF.Min(a.X, b.X) > 1f || MathF.Max(a.Y, b.Y) < 0f || MathF.Min(a.Y, b.Y) > 1f;
    }

    private static float ToWorldX(Vector2 screen) => Camera.Main is { } camera ? camera.ScreenToWorldPoint(screen).X : screen.X / 100f;

    private void OnTargetSelected(ICATarget target, bool isDrag)
    {
        if (!LevelManager.IsManagerPostInit() || !IsOwnedHere(target))
        {
            return;
        }

        if (isDrag && _isOpen)
        {
            _isOpen = false;
            AnimatePanel();
        }

        _lastSelectFrame = Time.FrameCount;
        var wasSelected = target == _selectedTarget;
        _selectedTarget = target;
        if (!AssignCurrentHandlersAndSetCategoryThumb())
        {
            return;
        }

        if (isDrag)
        {
            InitWholeMenu();
            AnimateButtonInOutIfNeeded(true);
            return;
        }

        if (wasSelected && _isActive)
        {
            return;
        }

        AnimateButtonInOutIfNeeded(true);
        RebuildAndOpen();
    }

    private void OnTargetUpdateCAList(ICATarget target, bool isAdded, bool isSilent)
    {
        // A handler added outside any replay comes from this player's own drop (a thing put in a person's hand), so the
        // person's menu opens here though nobody owns the person; a replayed one opens nothing here.
        var isOwnDrop = isAdded && !MPUtils.IsInsideRemoteCall;
        if (!LevelManager.IsManagerPostInit() || (target != _selectedTarget && !IsOwnedHere(target) && !isOwnDrop))
        {
            return;
        }

        _currentHandlers.RemoveAll(h => !h.IsAlive());
        GetStateHandler(target)?.OnCAListUpdate();
        if (isAdded && isSilent && !_isOpen)
        {
            if (_selectedTarget.IsAlive())
            {
                AssignCurrentHandlersAndSetCategoryThumb();
            }

            return;
        }

        if (!isSilent)
        {
            _selectedTarget = target;
        }

        if (!_selectedTarget.IsAlive() || !AssignCurrentHandlersAndSetCategoryThumb())
        {
            return;
        }

        if (isAdded)
        {
            AnimateButtonInOutIfNeeded(true);
            RebuildAndOpen();
            return;
        }

        if (_currentHandlers.Count > 0)
        {
            InitWholeMenu();
        }

        if (_isOpen)
        {
            _isOpen = false;
            AnimatePanel();
        }
    }

    /// <summary>A closed panel is rebuilt and opened; an open one closes first and opens again rebuilt.</summary>
    private void RebuildAndOpen()
    {
        void Open()
        {
            // The one it turns to may have gone (eaten, thrown away), or lost all it offered (a baby lifted off the
            // swing that gave its only animations), while the panel closed for the swap.
            if (!_selectedTarget.IsAlive() || (_currentHandlers.Count == 0 && !AssignCurrentHandlersAndSetCategoryThumb()))
            {
                return;
            }

            InitWholeMenu();
            SetCircles();
            _isOpen = true;
            AnimatePanel();
        }

        if (_isOpen)
        {
            _isOpen = false;
            AnimatePanel(Open);
        }
        else
        {
            Open();
        }
    }

    private void OnAnimationItemClick(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        if (_selectedTarget is { } target)
        {
            TryPlayContextualAnimation(target, handler, config);
        }
    }

    private void OnBeforeDestroyLevelItem(LevelItem item)
    {
        if (item is ICATarget target && target == _selectedTarget)
        {
            ForceCloseMenu();
        }
    }

    private void OnPhoneBeginAnimate(bool isOpening)
    {
        if (isOpening && _isActive && _isOpen)
        {
            _isImmediate = true;
            _isOpen = false;
            AnimatePanel();
        }
    }

    /// <summary>Pages of the current handlers, then circles, thumbnails, pictures, popped in.</summary>
    private void InitWholeMenu()
    {
        if (_currentHandlers.Count == 0)
        {
            Log.Error("No CAHandlers!");
            return;
        }

        InitPages();
        InitCircles();
        InitAnimations();
        SetMainThumb();
        SetPanelSprite();
        PopMainThumb();
        MarkHandlerSeenIfBadgeShows();
        UpdateIndication();
    }

    /// <summary>The badge shows exactly while the current handler brings extra animations not seen yet.</summary>
    private void UpdateIndication()
    {
        if (Indication.IsAlive())
        {
            Indication!.SetActive(_currentAnimationHandler.IsAlive() && CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(_currentAnimationHandler));
        }
    }

    /// <summary>A handler whose badge was shown counts as seen once its page is left or the menu rebuilt.</summary>
    private void MarkHandlerSeenIfBadgeShows()
    {
        if (Indication.IsAlive() && Indication!.ActiveSelf && _currentAnimationHandler.IsAlive())
        {
            CAAnimationsExtensionsUtils.SetCAHandlerIndicationStateOff(_currentAnimationHandler);
        }
    }

    /// <summary>Each handler's configs, numbered, cut into pages; the handler of highest priority comes first.</summary>
    private void InitPages()
    {
        _animationPages.Clear();
        if (_currentHandlers.Count == 0)
        {
            return;
        }

        _currentAnimationHandler = _currentHandlers[^1];
        var size = GetMaxAnimationItemsPerPage(_selectedTarget);
        for (var h = _currentHandlers.Count - 1; h >= 0; h--)
        {
            var handler = _currentHandlers[h];
            if (!handler.IsAlive())
            {
                Log.Error("Animation Handler Is Null!");
                continue;
            }

            if (handler.GetAnimations() is not { Count: > 0 } configs)
            {
                if (handler == _currentAnimationHandler && h > 0)
                {
                    _currentAnimationHandler = _currentHandlers[h - 1];
                }

                continue;
            }

            for (var i = 0; i < configs.Count; i++)
            {
                configs[i].index = i;
            }

            var perPage = size > 0 ? size : configs.Count;
            for (var start = 0; start < configs.Count; start += perPage)
            {
                _animationPages.Add(new Page(this, handler, configs.GetRange(start, Math.Min(perPage, configs.Count - start))));
            }
        }

        if (GetStateHandler(_selectedTarget) is { ShouldUseSavedPageIndex: true } state && _animationPages.Count > 0)
        {
            var index = state.TryGetPageIndexForCurrentCategoryType(out var saved) ? Math.Clamp(saved, 0, _animationPages.Count - 1) : 0;
            _currentAnimationHandler = _animationPages[index].caHandler;
            SetCurrentPageIndex(index);
        }

        if (!_animationPages.Exists(p => p.caHandler == _currentAnimationHandler))
        {
            Log.Error("firstPageIndex == -1!");
        }
    }

    /// <summary>The page's handler becomes current and its configs fill the first slots; the hint may show page 2 first.</summary>
    private void InitAnimations()
    {
        var state = GetStateHandler(_selectedTarget);
        var index = state is not null && state.TryGetPageIndexForCurrentCategoryType(out var saved) ? saved : 0;
        if (Preferences.GetInt(MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY, 0) == 0)
        {
            Preferences.SetInt(MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY, 1);
            _animateFTUE = true;
            if (_animationPages.Count > 1)
            {
                index = 1;
                _currentAnimationHandler = _animationPages[1].caHandler;
                SetCurrentPageIndex(1);
                SetCircles();
            }
        }

        if (_animationPages.Count == 0)
        {
            Log.Error("_animationPages.Count == 0!");
            return;
        }

        index = Math.Clamp(index, 0, _animationPages.Count - 1);
        var page = _animationPages[index];
        _currentAnimationHandler = page.caHandler;
        for (var i = 0; i < AnimationItems.Count; i++)
        {
            var slot = AnimationItems[i];
            var shown = i < page.items.Count;
            slot.SceneObject.SetActive(shown);
            if (shown)
            {
                var config = page.items[i];
                slot.Init(page.caHandler, config, GetThumb(page.caHandler, config));
            }
        }

        SetCurrentPageIndex(index);
    }

    private void SetCurrentPageIndex(int index)
    {
        _pageIndex = index;
        GetStateHandler(_selectedTarget)?.SetPageIndexForCurrentCategoryType(index);
        if (index >= 0 && index < _animationPages.Count)
        {
            OnAnimationPageTurnedAction?.Invoke(_animationPages[index]);
        }
    }

    private Sprite? GetThumb(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        if (handler.TryOverrideConfigThumb(config.index, out var sprite) && sprite is not null)
        {
            return sprite;
        }

        return ThumbSource?.Invoke(handler, config) ?? LevelCAConfig.GetAnimationThumb(handler, config, true);
    }

    private void SetMainThumb()
    {
        if (MainThumb is not { } thumb || !_currentAnimationHandler.IsAlive())
        {
            return;
        }

        var handler = _currentAnimationHandler!;
        thumb.Sprite = handler.TryOverrideMainThumb(out var main) && main is not null ? main
            : MainThumbSource?.Invoke(handler) ?? handler.GetPanelMainThumb();
        thumb.FitToSprite();
        if (!handler.isMainThumbFullSize() && thumb.GetComponent<UiRect>() is { } rect)
        {
            TrovUtils.ClampRectTransformToSize(rect, MAIN_THUMB_MAX_SIZE);
        }
    }

    private void SetPanelSprite()
    {
        if (_panelImage is not null)
        {
            _panelImage.Sprite = _currentAnimationHandler.IsAlive() && _currentAnimationHandler!.TryOverridePanelSprite(out var sprite) && sprite is not null
                ? sprite : _defaultPanelSprite;
        }
    }

    private void PopMainThumb()
    {
        if (MainThumb?.Transform is not { } thumb)
        {
            return;
        }

        Tweens.Cancel(_thumbTweenID);
        thumb.LocalScale = Vector3.Zero;
        _thumbTweenID = Tweens.Scale(thumb, 1f, MAIN_THUMB_POP_SECONDS).WithEase(Ease.OutBack).Id;
    }

    private void Wiggle()
    {
        if (Button?.Transform is not { } button)
        {
            return;
        }

        _isInteractable = false;
        Tweens.Cancel(_buttonScaleTweenID);
        Tweens.Cancel(_buttonRotateTweenID);
        button.LocalScale = Vector3.One;
        button.LocalRotation = Quaternion.Identity;
        _buttonScaleTweenID = Tweens.Scale(button, WIGGLE_SCALE, BUTTON_SECONDS).Repeat(1, TweenLoop.PingPong).Id;
        _buttonRotateTweenID = Tweens.RotateZ(button, WIGGLE_ANGLE, WIGGLE_ROTATE_SECONDS).WithEase(Ease.Shake).OnDone(() =>
        {
            button.LocalRotation = Quaternion.Identity;
            _isInteractable = true;
        }).Id;
    }

    /// <summary>Shows or hides the button; hiding closes an open panel first.</summary>
    private void AnimateButtonInOutIfNeeded(bool value)
    {
        if (_isActive == value)
        {
            return;
        }

        _isActive = value;
        if (!value && _isOpen)
        {
            _isOpen = false;
            AnimatePanel();
        }

        if (Button?.Transform is not { } button)
        {
            return;
        }

        Tweens.Cancel(_buttonScaleTweenID);
        Tweens.Cancel(_buttonRotateTweenID);
        button.LocalRotation = Quaternion.Identity;
        _isInteractable = true;
        _buttonScaleTweenID = Tweens.Scale(button, value ? 1f : 0f, BUTTON_SECONDS).WithEase(value ? Ease.OutBack : Ease.InBack).Id;
    }

    /// <summary>One page: the configs of one handler, in the handler's order; a page never mixes handlers.</summary>
    public sealed record Page(LevelContextualAnimationMenu menu, LevelCAHandlerBase caHandler, List<LevelCAConfig> items);
}
