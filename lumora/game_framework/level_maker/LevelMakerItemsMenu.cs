using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Ui;
using Trov.PersistentData;
using static Trov.LevelMaker.LevelMakerItemsCategoriesData;

namespace Trov.LevelMaker;

/// <summary>
/// The catalogue panel: the top categories, inside a category its packs (or sub-categories), inside a pack one
/// create button per item, made one per frame since each builds a picture of the real object. Showing always starts
/// at the top; the first showing of a run marks packs new to the catalogue.
/// </summary>
public sealed class LevelMakerItemsMenu : Component
{
    public const float DEFAULT_ITEM_SIZE = 300f;
    public const float REFERENCE_GRID_WIDTH = 600f;
    public const int MIN_CELL = 150;
    public const int MID_CELL = 200;
    public const int MAX_CELL = 300;
    public const int CELL_STEP = 200;

    private static readonly RunLocal<StrongBox<LevelMakerItemsMenu?>> s_instance = new(static () => new StrongBox<LevelMakerItemsMenu?>());
    private static readonly RunLocal<HashSet<LevelMakerItemsCategoriesType>> s_newPacksMarked = new(static () => new());

    public SceneObject? _view;
    public UiScrollView? _itemsScrollRect;
    public UiRect? _itemsParent;
    public SceneObject? _backButton;
    public LevelMakerItemsCategoriesType _itemsDataType = LevelMakerItemsCategoriesType.LevelMaker;

    /// <summary>Makes a category or pack button under the parent.</summary>
    public Func<Transform, LevelMakerCategoryButton>? _createCategoryButton;

    /// <summary>Makes an item's create button under the parent.</summary>
    public Func<Transform, LevelMakerCreateItemButtonBase>? _createItemButton;

    private readonly List<LevelMakerCreateItemButtonBase> _currentItems = new();
    private LevelMakerItemsCategoriesData? _itemsCategoriesData;
    private AllData.Node? _insideCategory;
    private string _insideSubcategory = string.Empty;
    private Routine? _createItemsCoroutine;

    /// <summary>Raised with true after the menu shows and with false after it hides.</summary>
    public static event Action<bool>? OnSetVisibleAction;

    public static LevelMakerItemsMenu? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    public bool IsVisible => _view.IsAlive() && _view.ActiveSelf;

    public IReadOnlyList<LevelMakerCreateItemButtonBase> CurrentItems => _currentItems;

    public AllData.Node? InsideCategory => _insideCategory;

    public string InsideSubcategory => _insideSubcategory;

    public void Show()
    {
        if (s_newPacksMarked.Value.Add(_itemsDataType))
        {
            LevelMakerItemsMenuUtils.MarkNewPacks(_itemsDataType);
        }

        _view?.SetActive(true);
        ShowTopMenu();
        OnSetVisibleAction?.Invoke(true);
    }

    public void Hide()
    {
        _view?.SetActive(false);
        OnSetVisibleAction?.Invoke(false);
    }

    public void ToggleView()
    {
        if (IsVisible)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public float GetSizeFactorForMultisizeItemGrid() => (_itemsParent?.Width ?? REFERENCE_GRID_WIDTH) / REFERENCE_GRID_WIDTH;

    /// <summary>One button per top category that holds at least one pack of the catalogue.</summary>
    public void ShowTopMenu()
    {
        _backButton?.SetActive(false);
        ClearCurrentItems();
        var data = Catalogue();
        foreach (var child in data.rootNode.nodes?.Values ?? Enumerable.Empty<AllData.Node>())
        {
            var packNames = new List<string>();
            child.GetAllPackNamesRecursive(packNames);
            TrySpawnCategoryButton(data, child, packNames);
        }

        SyncLayout(isGrid: true);
    }

    public void ShowCategory(AllData.Node? category)
    {
        if (category is null)
        {
            Log.Error("node is null!", this);
            return;
        }

        _insideCategory = category;
        _backButton?.SetActive(true);
        ClearCurrentItems();
        var data = Catalogue();
        if (category.packNames is { } packNames)
        {
            foreach (var key in packNames)
            {
                if (key.EndsWith("_ComingSoon", StringComparison.Ordinal))
                {
                    MakeCategoryButton(LevelMakerItemsMenuUtils.GetSubcategoryIcon(key, false, _itemsDataType), null, key, isNewPack: false);
                    continue;
                }

                if (!data.packs.TryGetValue(key, out var pack))
                {
                    Log.Error($"Can't find packName[{key}]", this);
                    continue;
                }

                var isNew = LevelMakerItemsMenuUtils.IsPackMarkedAsNew(pack.packName, _itemsDataType);
                MakeCategoryButton(LevelMakerItemsMenuUtils.GetSubcategoryIcon(pack.iconName, false, _itemsDataType), () => ShowSubCategory(category, key), key, isNew);
            }
        }
        else if (category.nodes is { Count: > 0 } nodes)
        {
            foreach (var child in nodes.Values)
            {
                if (child.packNames?.Any(data.packs.ContainsKey) == true)
                {
                    MakeCategoryButton(LevelMakerItemsMenuUtils.GetCategoryIcon(child.name, false, _itemsDataType), () => ShowCategory(child), child.name, isNewPack: false);
                }
            }
        }
        else
        {
            Log.Error("No packNames and no nodes. Nothing left to do...", this);
        }

        SyncLayout(isGrid: true);
    }

    public void ShowSubCategory(AllData.Node? category, string key)
    {
        if (category is null)
        {
            Log.Error("category is null!", this);
            return;
        }

        ClearCurrentItems();
        if (!Catalogue().packs.TryGetValue(key, out var pack))
        {
            Log.Error($"Can't find subCategoryName[{key}]", this);
            return;
        }

        _insideSubcategory = key;
        _insideCategory = category;
        LevelMakerItemsMenuUtils.ClearPackNewFlag(pack.packName, _itemsDataType);
        SyncLayout(isGrid: false);
        var items = pack.hasProperLayoutData ? pack.prefabDatas : CreateDefaultSortedListAsCopy(pack.prefabDatas, isFromBigToSmall: true);
        _createItemsCoroutine = StartRoutine(CreateItemsWithIntervalsCoroutine(items));
    }

    public void OnBackButtonClick()
    {
        if (_insideCategory is not null && _insideSubcategory.Length > 0)
        {
            _insideSubcategory = string.Empty;
            ShowCategory(_insideCategory);
            return;
        }

        if (_insideCategory?.parentNode is { } parent && parent != Catalogue().rootNode)
        {
            ShowCategory(parent);
            return;
        }

        _insideCategory = null;
        ShowTopMenu();
    }

    public void OnCloseButtonClick() => Hide();

    /// <summary>
    /// Cells from the templates' sizes on a coarse grid (sides of 150, 200 or 300, never 150 beside 300), ordered by
    /// width then height, big to small reversed as a whole.
    /// </summary>
    public static List<PrefabData> CreateDefaultSortedListAsCopy(List<PrefabData> items, bool isFromBigToSmall)
    {
        var copies = items.Select(item =>
        {
            var copy = item.CreateCopy();
            var size = PrefabGuidPaths.GetPrefabDimensions(PrefabGuidPaths.GetPrefabGuidFromName(item.prefabName, logError: true), logError: false) * 100f;
            var w = Math.Clamp(size.X - (size.X % CELL_STEP), MIN_CELL, MAX_CELL);
            var h = Math.Clamp(size.Y - (size.Y % CELL_STEP), MIN_CELL, MAX_CELL);
            if (w >= MAX_CELL || h >= MAX_CELL)
            {
                w = MathF.Max(w, MID_CELL);
                h = MathF.Max(h, MID_CELL);
            }

            copy.itemSize = new Vector2(w, h);
            return copy;
        }).OrderBy(item => item.itemSize.X).ThenBy(item => item.itemSize.Y).ToList();
        if (isFromBigToSmall)
        {
            copies.Reverse();
        }

        return copies;
    }

    protected override void OnCreate()
    {
        LevelMakerItemsMenuButton.OnClickAction += ToggleView;
        LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction += OnSplitLevelModeChange;
        _view?.SetActive(false);
        Instance = this;
        _itemsCategoriesData = LevelMakerItemsCategoriesData.GetData(_itemsDataType);
    }

    protected override void OnDestroy()
    {
        LevelMakerItemsMenuButton.OnClickAction -= ToggleView;
        LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction -= OnSplitLevelModeChange;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void OnSplitLevelModeChange(bool isOpen)
    {
        if (isOpen)
        {
            Hide();
        }
    }

    private AllData Catalogue() => (_itemsCategoriesData ??= LevelMakerItemsCategoriesData.GetData(_itemsDataType)).GetParsedData();

    private void TrySpawnCategoryButton(AllData data, AllData.Node category, List<string> packNames)
    {
        if (category.isComingSoon)
        {
            MakeCategoryButton(LevelMakerItemsMenuUtils.GetCategoryIcon(category.name, false, _itemsDataType), null, category.name, isNewPack: false);
            return;
        }

        if (packNames.Any(data.packs.ContainsKey))
        {
            MakeCategoryButton(LevelMakerItemsMenuUtils.GetCategoryIcon(category.name, false, _itemsDataType), () => ShowCategory(category), category.name, isNewPack: false);
        }
    }

    private void MakeCategoryButton(Sprite? icon, Action? action, string name, bool isNewPack)
    {
        if (_createCategoryButton is null || _itemsParent is null)
        {
            return;
        }

        var button = _createCategoryButton(_itemsParent.Transform);
        button.Init(_itemsDataType, icon, action, isNewPack, name);
    }

    private IEnumerator CreateItemsWithIntervalsCoroutine(List<PrefabData> items)
    {
        var grid = _itemsParent?.SceneObject.GetComponent<MultisizeItemGrid>();
        var factor = GetSizeFactorForMultisizeItemGrid();
        _currentItems.Clear();
        if (_itemsScrollRect is not null)
        {
            _itemsScrollRect.VerticalNormalizedPosition = 1f;
        }

        foreach (var item in items)
        {
            if (_createItemButton is null || _itemsParent is null)
            {
                yield break;
            }

            var size = item.itemSize.LengthSquared() < 1e-10f ? new Vector2(DEFAULT_ITEM_SIZE) : item.itemSize;
            var button = _createItemButton(_itemsParent.Transform);
            button.Init(this, PrefabGuidPaths.GetPrefabGuidFromName(item.prefabName, logError: true), size * factor);
            button.PlayScaleTween();
            grid?.RefreshPositions();
            _currentItems.Add(button);
            yield return null;
        }

        grid?.RefreshPositions();
    }

    // Categories and packs sit in a fixed grid; items in the multi-size grid.
    private void SyncLayout(bool isGrid)
    {
        if (_itemsParent?.SceneObject.GetComponent<UiGridLayout>() is { } layout)
        {
            layout.Enabled = isGrid;
        }

        if (_itemsParent?.SceneObject.GetComponent<UiSizeFitter>() is { } fitter)
        {
            fitter.Enabled = isGrid;
        }

        if (_itemsScrollRect is not null)
        {
            _itemsScrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    private void ClearCurrentItems()
    {
        _createItemsCoroutine?.Stop();
        _createItemsCoroutine = null;
        _currentItems.Clear();
        if (_itemsParent is null)
        {
            return;
        }

        var children = _itemsParent.Transform.Children.ToList();
        foreach (var child in children)
        {
            child.SetParent(null);
            TrovUtils.DestroyGeneric(child.SceneObject);
        }
    }
}
