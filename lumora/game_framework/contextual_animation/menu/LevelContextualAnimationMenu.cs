using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// The level's one animation menu: a button that pops in for the selected target and a panel of thumbnails, one page
/// of one handler at a time. A sideways swipe turns the pages (round and round); a tap on a thumbnail plays it.
/// </summary>
public sealed class LevelContextualAnimationMenu : GameUIElement, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const int AVATAR_PAGE_SIZE = 7;
    public const int ANIMAL_PAGE_SIZE = 6;
    public const float SWIPE_THRESHOLD = 1f;
    public const float POP_DURATION = 0.2f;

    private readonly List<Page> _animationPages = new();
    private ICATarget? _selectedTarget;
    private int _pageIndex;
    private Vector2 _swipeStart;
    private bool _isOpen;

    public static LevelContextualAnimationMenu? Instance { get; private set; }

    /// <summary>The menu button; scaled from 0 (hidden) to 1 (shown).</summary>
    public SceneObject? Button { get; set; }

    /// <summary>The large picture of the handler whose page is shown.</summary>
    public UiImage? MainThumb { get; set; }

    public SceneObject? Panel { get; set; }

    /// <summary>The fixed thumbnail slots, at least as many as the largest page.</summary>
    public List<LevelContextualAnimationItem> AnimationItems { get; } = new();

    /// <summary>Pictures for a config, tried before the handler's own thumbnail resources.</summary>
    public Func<LevelCAHandlerBase, LevelCAConfig, Sprite?>? ThumbSource { get; set; }

    /// <summary>The large picture of a handler, tried before its own thumbnail resources.</summary>
    public Func<LevelCAHandlerBase, Sprite?>? MainThumbSource { get; set; }

    public ICATarget? SelectedTarget => _selectedTarget;

    public bool IsOpen => _isOpen;

    public IReadOnlyList<Page> Pages => _animationPages;

    public int PageIndex => _pageIndex;

    public static int GetMaxAnimationItemsPerPage(ICATarget? target) => !target.IsAlive() ? 0 : AVATAR_PAGE_SIZE;

    /// <summary>Forgets the target and hides the button and the panel.</summary>
    public void ForceCloseMenu()
    {
        _selectedTarget = null;
        SetOpen(false);
        ShowButton(false);
    }

    /// <summary>The button's click: opens or closes the panel.</summary>
    public void OnButtonClick()
    {
        if (_selectedTarget.IsAlive())
        {
            SetOpen(!_isOpen);
        }
    }

    /// <summary>Turns the pages by <paramref name="step"/>, from the last back to the first and the other way round.</summary>
    public void TurnPage(int step)
    {
        if (_animationPages.Count < 2)
        {
            return;
        }

        ShowPage(((_pageIndex + step) % _animationPages.Count + _animationPages.Count) % _animationPages.Count);
    }

    public void OnBeginDrag(PointerEvent e) => _swipeStart = ToWorld(e.Position);

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        var dx = ToWorld(e.Position).X - _swipeStart.X;
        if (MathF.Abs(dx) > SWIPE_THRESHOLD)
        {
            TurnPage(dx < 0f ? 1 : -1);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        CATargetEvents.OnSelectedAction += OnTargetSelected;
        CATargetEvents.OnUpdateCAListAction += OnTargetListUpdated;
        LevelContextualAnimationItem.OnAnimationItemClickAction += OnAnimationItemClick;
        LevelUtils.OnBeforeDestroyLevelItemAction += OnBeforeDestroyLevelItem;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_selectedTarget.IsAlive())
        {
            ShowButton(false, immediate: true);
            SetOpen(false);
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
        CATargetEvents.OnUpdateCAListAction -= OnTargetListUpdated;
        LevelContextualAnimationItem.OnAnimationItemClickAction -= OnAnimationItemClick;
        LevelUtils.OnBeforeDestroyLevelItemAction -= OnBeforeDestroyLevelItem;
    }

    private void OnTargetSelected(ICATarget target, bool isDrag) => Select(target, open: false);

    /// <summary>An item put in a hand brings animations: the menu pops in open for that target.</summary>
    private void OnTargetListUpdated(ICATarget target, bool isAdded, bool isSilent)
    {
        if (isAdded && !isSilent)
        {
            Select(target, open: true);
        }
        else if (target == _selectedTarget)
        {
            Select(target, open: _isOpen);
        }
    }

    private void OnAnimationItemClick(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        if (_selectedTarget is { } target && target.IsAlive() && target.CAHandlers.Contains(handler))
        {
            target.PlayContextualAnimation(handler, config);
        }
    }

    private void OnBeforeDestroyLevelItem(LevelItem item)
    {
        if (item is ICATarget target && target == _selectedTarget)
        {
            ForceCloseMenu();
        }
    }

    private void Select(ICATarget target, bool open)
    {
        if (!target.IsAlive())
        {
            Log.Error("_selectedTarget is not alive!");
            return;
        }

        var changed = target != _selectedTarget;
        _selectedTarget = target;
        InitPages();
        if (_animationPages.Count == 0)
        {
            SetOpen(false);
            ShowButton(false);
            return;
        }

        ShowButton(true);
        ShowPage(changed ? 0 : Math.Clamp(_pageIndex, 0, _animationPages.Count - 1));
        SetOpen(open);
    }

    /// <summary>Each handler's configs, numbered, cut into pages; the handler of highest priority comes first.</summary>
    private void InitPages()
    {
        _animationPages.Clear();
        if (_selectedTarget is not { } target || !target.IsAlive())
        {
            return;
        }

        var size = GetMaxAnimationItemsPerPage(target);
        var handlers = target.GetRelevantHandlers();
        for (var h = handlers.Count - 1; h >= 0; h--)
        {
            var handler = handlers[h];
            if (handler.GetAnimations() is not { Count: > 0 } configs)
            {
                continue;
            }

            for (var i = 0; i < configs.Count; i++)
            {
                configs[i].index = i;
            }

            var perPage = size > 0 ? size : configs.Count;
            for (var start = 0; start < configs.Count; start += perPage)
            {
                _animationPages.Add(new Page(handler, configs.Skip(start).Take(perPage).ToList()));
            }
        }
    }

    private void ShowPage(int index)
    {
        _pageIndex = index;
        var page = _animationPages[index];
        if (MainThumb is { } thumb)
        {
            thumb.Sprite = page.caHandler.TryOverrideMainThumb(out var main) ? main
                : MainThumbSource?.Invoke(page.caHandler) ?? page.caHandler.GetPanelMainThumb();
        }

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
    }

    private Sprite? GetThumb(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        if (handler.TryOverrideConfigThumb(config.index, out var sprite) && sprite is not null)
        {
            return sprite;
        }

        return ThumbSource?.Invoke(handler, config) ?? LevelCAConfig.GetAnimationThumb(handler, config, false);
    }

    private void SetOpen(bool open)
    {
        _isOpen = open;
        Panel?.SetActive(open);
    }

    private void ShowButton(bool shown, bool immediate = false)
    {
        if (Button?.Transform is not { } button)
        {
            return;
        }

        Tweens.Cancel(Button);
        var scale = shown ? Vector3.One : Vector3.Zero;
        if (immediate)
        {
            button.LocalScale = scale;
        }
        else
        {
            Tweens.Scale(button, scale, POP_DURATION);
        }
    }

    private static Vector2 ToWorld(Vector2 screen) =>
        Camera.Main is { } camera ? new Vector2(camera.ScreenToWorldPoint(screen).X, camera.ScreenToWorldPoint(screen).Y) : screen / 100f;

    /// <summary>One page: the configs of one handler, in the handler's order.</summary>
    public sealed record Page(LevelCAHandlerBase caHandler, List<LevelCAConfig> items);
}
