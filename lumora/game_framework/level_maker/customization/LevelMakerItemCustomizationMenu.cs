/*
 * Builds what the panel shows and opens, sizes and closes it. Show turns the handlers' categories
 * into buttons and passes the first to ShowCategory, which marks its button, asks the object
 * handler for the tables of the main category and lets ShowItemsInCategory fill the grid. The
 * three lists hold the items now taken from the pools and are given back before a refill. A pool
 * that is still null yields no items and no error, so the pools must be set before Show is called.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.LevelMaker.Customization.Config;
using Trov.Multiplayer;

namespace Trov.LevelMaker.Customization;

/// <summary>
/// The floating panel beside a tapped customizable piece: one button per kind of part and, for the chosen kind, its
/// tiles and then its colours; a tap applies to every part of that kind. It bobs while open and closes on a tap
/// elsewhere, a drag of the piece, the end of edit mode or a deletion. It stands on the screen's canvas, placed from
/// the piece's world box.
/// </summary>
public sealed partial class LevelMakerItemCustomizationMenu : Component
{
    public const string OPEN_SOUND = "Button_Click_3";
    public const float HEIGHT_UP_TO_THREE = 450f;
    public const float HEIGHT_FOUR = 555f;
    public const float HEIGHT_FIVE_OR_MORE = 685f;

    /// <summary>World units kept free under the view's top (the room's own buttons stand there).</summary>
    public const float TOP_MARGIN = 1.8f;
    public const float BOB_HEIGHT = 10f;

    public UiRect? _canvas;
    public UiRect? _view;
    public Transform? _categoryItemsParent;
    public UiScrollView? _itemsScrollRect;
    public Func<Transform, CategoryCustomizationUIItem>? _categoryItemPrefab;
    public Func<Transform, ColorCustomizationUIItem>? _colorItemPrefab;
    public Func<Transform, TextureCustomizationUIItem>? _textureItemPrefab;
    public List<CustomizationCategoryData> _categoriesData = [];
    public LevelMakerRotationButton? _rotationButton;
    public LevelFurnitureReturnButton? _returnFurnitureButton;
    public LevelMakerItemDestroyButton? _destroyItemButton;
    public LevelMakerItemSaveAsPresetButton? _saveAsPresetItemButton;

    /// <summary>
    /// These lists are passed by ref to the pools' Release, which may put another list in the
    /// field; read them afresh after a refill instead of keeping a reference.
    /// </summary>
    private List<CategoryCustomizationUIItem> _categoryUIItems = [];
    private List<ColorCustomizationUIItem> _colorUIItems = [];
    private List<TextureCustomizationUIItem> _textureUIItems = [];
    private UIItemPool<CategoryCustomizationUIItem>? _categoryUIItemsPool;
    private UIItemPool<ColorCustomizationUIItem>? _colorUIItemsPool;
    private UIItemPool<TextureCustomizationUIItem>? _textureUIItemsPool;
    private LevelMakerCustomizationObjectHandlerBase? _currentObjectHandler;
    private DragDropItemBase? _listenedItem;
    private string _currentCategory = string.Empty;
    /// <summary>
    /// Id of the running bob tween, kept so that HoverSetActive can cancel it; set back to 0 once
    /// cancelled.
    /// </summary>
    private int _hoverTweenID;
    private GameCameraBase? _listenedCamera;

    public event Action? OnMenuHideAction;

    public event Action<bool>? OnShowCategoryAction;

    public event Action? OnCustomizationItemHandlerClickEndAction;

    public LevelMakerCustomizationObjectHandlerBase? CurrentObjectHandler => _currentObjectHandler;

    public string CurrentCategory => _currentCategory;

    public bool IsVisible => _view.IsAlive() && _view.SceneObject.ActiveSelf;

    public IReadOnlyList<CategoryCustomizationUIItem> CategoryItems => _categoryUIItems;

    public IReadOnlyList<ColorCustomizationUIItem> ColorItems => _colorUIItems;

    public IReadOnlyList<TextureCustomizationUIItem> TextureItems => _textureUIItems;

    /// <summary>
    /// Only a LevelMakerCustomizationItemHandler is let go here; a handler of another kind stays in
    /// CurrentObjectHandler after the panel closes. The event fires on each call, even if the panel
    /// was already hidden.
    /// </summary>
    public void Hide()
    {
        if (_currentObjectHandler is LevelMakerCustomizationItemHandler)
        {
            StopListeningToItem();
            _currentObjectHandler = null;
        }

        _view?.SceneObject.SetActive(false);
        HoverSetActive(false);
        OnMenuHideAction?.Invoke();
    }

    public void Show(LevelMakerCustomizationObjectHandlerBase objectHandler)
    {
        // Options are released here as well as in ShowItemsInCategory, because an object without
        // categories never gets that far and would otherwise keep the previous object's options on
        // screen.
        ReleaseAll();
        _categoryUIItemsPool?.Release(ref _categoryUIItems);
        _view?.SceneObject.SetActive(true);

        var categories = new List<string>();
        foreach (var handler in objectHandler.GetHandlers())
        {
            // Several parts can share a category, so each name is taken once; dead handlers and
            // null or empty names are passed over.
            if (handler.IsAlive() && handler.GetCategory() is { Length: > 0 } category && !categories.Contains(category))
            {
                categories.Add(category);
            }
        }

        // Ordinal order makes the button order, and so the category that opens first, independent
        // of the handlers' order and of the player's language.
        categories.Sort(StringComparer.Ordinal);
        foreach (var category in categories)
        {
            if (_categoryUIItemsPool?.Get() is not { } button)
            {
                continue;
            }

            button.Transform.LocalScale = Vector3.One;
            button.Init(this, objectHandler, category, GetCategoryIcon(objectHandler, category));
            _categoryUIItems.Add(button);
        }

        // Counts the buttons really made, not the names found, so a button the pool could not
        // supply takes no height.
        SetHeight(_categoryUIItems.Count);
        if (categories.Count > 0)
        {
            ShowCategory(objectHandler, categories[0]);
        }

        HoverSetActive(true);
        SoundManager.Instance?.Play(OPEN_SOUND);
    }

    /// <summary>
    /// Expects the category buttons to exist already, since it only changes their highlight. Tables
    /// are looked up by main category, so two categories with the same main category offer the same
    /// options.
    /// </summary>
    public void ShowCategory(LevelMakerCustomizationObjectHandlerBase objectHandler, string category)
    {
        foreach (var button in _categoryUIItems)
        {
            button.SetHighlighted(button.GetCategory() == category);
        }

        var main = MainCategoryName(category);
        ShowItemsInCategory(objectHandler.GetConfigs(main), objectHandler, category);
        _currentCategory = category;
        if (_itemsScrollRect.IsAlive())
        {
            // Done after the refill, so that the scroll position left by the last category does
            // not carry over to the new one.
            _itemsScrollRect.NormalizedPosition = new Vector2(0f, 1f);
        }

        // Raised once _currentCategory is set, so a listener can already read the new category.
        OnShowCategoryAction?.Invoke(false);
    }

    /// <summary>Fills the grid from <paramref name="configs"/>: every tile first, then every colour, each once.</summary>
    public void ShowItemsInCategory(LevelMakerCCBase[] configs, LevelMakerCustomizationObjectHandlerBase objectHandler, string category)
    {
        // Runs before the checks below, so when there are no handlers or no tables the grid is
        // left empty, not showing old options.
        ReleaseAll();
        var main = MainCategoryName(category);
        // Matches on the main category: an option is handed every live handler of that main
        // category, even when the category shown is narrower.
        var handlers = objectHandler.GetHandlers().Where(h => h.IsAlive() && h.GetMainCategory().ToString() == main).Select(h => h!).ToArray();
        if (handlers.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("handlers.Length == 0!", objectHandler.SceneObject);
            return;
        }

        if (configs.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("No configs!", objectHandler.SceneObject);
            return;
        }

        // Where and Concat keep the table order within each half: palette A, tile set B, palette C
        // becomes B, A, C.
        var ordered = configs.Where(c => c is LevelMakerCCTiles).Concat(configs.Where(c => c is not LevelMakerCCTiles)).ToList();
        var shownTextures = new HashSet<Texture2D>();
        var shownColors = new List<Color>();
        foreach (var config in ordered)
        {
            switch (config)
            {
                case LevelMakerCCTiles tiles:
                    foreach (var path in tiles.GetPaths())
                    {
                        // The order of the tests matters: the pool is asked last, so a missing or
                        // repeated texture does not take an item that would never be listed or
                        // released. Two paths to the same texture object give one tile, with the
                        // first path.
                        if (KelmCore.Utils.LoadFromResources<Texture2D>(path) is not { } texture || !shownTextures.Add(texture) || _textureUIItemsPool?.Get() is not { } option)
                        {
                            continue;
                        }

                        option.Transform.LocalScale = Vector3.One;
                        option.Init(objectHandler, main, handlers, texture, path);
                        _textureUIItems.Add(option);
                    }

                    break;
                case LevelMakerCCColors palette:
                    foreach (var color in palette.GetParsedColors())
                    {
                        // The repeat test comes before the pool for the same reason as with tiles.
                        // Colours are compared by parsed value, so "#F00" and "#FF0000" give one
                        // chip.
                        if (shownColors.Contains(color) || _colorUIItemsPool?.Get() is not { } option)
                        {
                            continue;
                        }

                        shownColors.Add(color);
                        option.Transform.LocalScale = Vector3.One;
                        // Colours receive the full category name, while tiles above receive the
                        // main one; keep this in mind when changing either Init.
                        option.Init(objectHandler, category, handlers, color);
                        _colorUIItems.Add(option);
                    }

                    break;
                // Groups must be resolved into palettes and tile sets beforehand; one that arrives
                // here is logged and not expanded.
                default:
                    Log.Error($"No case found for configType[{config.GetType().Name}]");
                    break;
            }
        }

    }

    public static string MainCategoryName(string category) => CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(category).GetMainCategory().ToString();

    /// <summary>
    /// Icons are stored per main category, and the first matching entry wins. Null is returned,
    /// with a logged error, for an unknown category, a missing entry or an entry without a sprite;
    /// the button is still made.
    /// </summary>
    private Sprite? GetCategoryIcon(LevelMakerCustomizationObjectHandlerBase objectHandler, string category)
    {
        var type = CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(category);
        if (type == CustomizationCategoryType.None)
        {
            TrovUtils.LogErrorWithInfo($"{objectHandler.SceneObject.Name}: No thumb found for category [{category}]!", objectHandler.SceneObject);
            return null;
        }

        var main = type.GetMainCategory();
        var data = _categoriesData.FirstOrDefault(d => d.customizationCategoryType == main);
        if (data is null)
        {
            TrovUtils.LogErrorWithInfo($"No data found for category [{category}]!", objectHandler.SceneObject);
            return null;
        }

        if (data.sprite is null)
        {
            TrovUtils.LogErrorWithInfo($"No sprite found in category [{category}] data!", objectHandler.SceneObject);
        }

        return data.sprite;
    }

    private void SetHeight(int categories)
    {
        if (!_view.IsAlive())
        {
            return;
        }

        // For example, 2 buttons give 450, 4 give 555 and 7 give 685; the width is left as it was.
        var height = categories <= 3 ? HEIGHT_UP_TO_THREE : categories == 4 ? HEIGHT_FOUR : HEIGHT_FIVE_OR_MORE;
        _view.SizeDelta = new Vector2(_view.SizeDelta.X, height);
    }

    /// <summary>
    /// Releases the options only. The category buttons must survive a change of category, so Show
    /// releases them itself.
    /// </summary>
    private void ReleaseAll()
    {
        _colorUIItemsPool?.Release(ref _colorUIItems);
        _textureUIItemsPool?.Release(ref _textureUIItems);
    }

    /// <summary>
    /// Cancels first in both cases, so reopening an open panel never leaves two tweens moving the
    /// same content.
    /// </summary>
    private void HoverSetActive(bool isActive)
    {
        Tweens.Cancel(_hoverTweenID);
        _hoverTweenID = 0;
        if (!isActive || !_view.IsAlive() || _view.SceneObject.Transform.Children.Count == 0)
        {
            return;
        }

        // The panel's own place is set by SetPosition; its first child (the content) bobs inside it.
        if (_view.SceneObject.Transform.Children[0].SceneObject.GetComponent<UiRect>() is not { } content)
        {
            return;
        }

        // A cancelled bob can stop midway; starting from zero keeps the movement between 0 and
        // BOB_HEIGHT instead of drifting with each opening.
        content.AnchoredPosition = Vector2.Zero;
        _hoverTweenID = Tweens.AnchoredPosition(content, new Vector2(0f, BOB_HEIGHT), 1f).Repeat(-1, TweenLoop.PingPong).WithEase(Ease.InOutSine).Id;
    }
}
