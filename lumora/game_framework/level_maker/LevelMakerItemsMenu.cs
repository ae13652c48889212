/*
 * Builds the catalogue panel on demand from the parsed catalogue: nothing is kept between views,
 * so moving to another one destroys the old buttons and makes new ones. Control runs from Show to
 * ShowTopMenu, then through the callbacks handed to the buttons to ShowCategory and
 * ShowSubCategory, and from there to a routine that spawns the item buttons. The views share one
 * parent for their buttons, so they stop the running routine and empty that parent before filling
 * it. The category and pack last opened are remembered for the back button, and the sort button
 * only reorders the buttons that already exist.
 */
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
    /// <summary>
    /// Width of the items parent at which cell sizes apply unscaled; other widths scale the cells
    /// in proportion.
    /// </summary>
    public const float REFERENCE_GRID_WIDTH = 600f;
    public const int MIN_CELL = 150;
    public const int MID_CELL = 200;
    public const int MAX_CELL = 300;
    public const int CELL_STEP = 200;

    private static readonly RunLocal<StrongBox<LevelMakerItemsMenu?>> s_instance = new(static () => new StrongBox<LevelMakerItemsMenu?>());
    /// <summary>
    /// Catalogue kinds whose new packs were already marked, so a second menu of the same kind, or a
    /// second showing, does not mark them again.
    /// </summary>
    private static readonly RunLocal<HashSet<LevelMakerItemsCategoriesType>> s_newPacksMarked = new(static () => new());

    /// <summary>Top edge of the items view below the header, with and without the small strip.</summary>
    public const float ITEMS_TOP_WITH_STRIP = -225.825f;
    public const float ITEMS_TOP_WITHOUT_STRIP = -123.698f;

    public SceneObject? _view;
    public UiScrollView? _itemsScrollRect;
    public UiRect? _itemsScrollRectParent;
    public UiRect? _categoriesScrollRectParent;
    public UiRect? _categoriesParent;
    public UiRect? _itemsSectionsParent;
    /// <summary>
    /// Holds category and pack buttons as well as item buttons, which is why ClearCurrentItems also
    /// removes the categories of the previous view.
    /// </summary>
    public UiRect? _itemsParent;
    public SceneObject? _backButton;
    public SceneObject? _sortButton;
    public UiImage? _categoryIcon;
    public UiImage? _categoryTitle;
    public Sprite? _noCategorySelectedIcon;
    public Sprite? _noCategorySelectedTitle;
    /// <summary>
    /// Must be set before OnCreate, which loads the catalogue of this kind and keeps it; a later
    /// change would alter the icons and new flags but not the catalogue shown.
    /// </summary>
    public LevelMakerItemsCategoriesType _itemsDataType = LevelMakerItemsCategoriesType.LevelMaker;

    /// <summary>Makes a category or pack button under the parent.</summary>
    public Func<Transform, LevelMakerCategoryButton>? _createCategoryButton;

    /// <summary>Makes an item's create button under the parent.</summary>
    public Func<Transform, LevelMakerCreateItemButtonBase>? _createItemButton;

    /// <summary>Makes a button of the small strip under the parent.</summary>
    public Func<Transform, LevelMakerSmallCategoryButton>? _createSmallCategoryButton;

    /// <summary>Makes a section tab under the parent.</summary>
    public Func<Transform, LevelMakerItemsSectionButton>? _createSectionButton;

    /// <summary>
    /// Item buttons in the order they were created. Sorting never reorders this list, because
    /// LayoutFromFile restores the file's order from its indexes.
    /// </summary>
    private readonly List<LevelMakerCreateItemButtonBase> _currentItems = new();
    private LevelMakerItemsCategoriesData? _itemsCategoriesData;
    private AllData.Node? _insideCategory;
    /// <summary>
    /// Key of the pack last opened, not its packName. ShowItemsSection looks the pack up by it, and
    /// a non-empty value makes the back button return to the category first.
    /// </summary>
    private string _insideSubcategory = string.Empty;
    private Routine? _createItemsCoroutine;
    private readonly List<SortingType> _currentAvailableSortingTypes = new();
    /// <summary>
    /// Position in the list of sort orders. It may equal the list's count, which means that no
    /// order has been chosen yet and the file's layout is showing.
    /// </summary>
    private int _currentAvailableSortingTypesIndex;

    public enum SortingType
    {
        None = 0,
        LayoutFromFile = 1,
        ASC = 2,
        DESC = 3,
    }

    /// <summary>Raised with true after the menu shows and with false after it hides.</summary>
    public static event Action<bool>? OnSetVisibleAction;

    /// <summary>
    /// Set in OnCreate and cleared in OnDestroy, so callers must expect null; with several menus it
    /// is the one created last.
    /// </summary>
    public static LevelMakerItemsMenu? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    public bool IsVisible => _view.IsAlive() && _view.ActiveSelf;

    public IReadOnlyList<LevelMakerCreateItemButtonBase> CurrentItems => _currentItems;

    public AllData.Node? InsideCategory => _insideCategory;

    public string InsideSubcategory => _insideSubcategory;

    /// <summary>
    /// None before a pack has been opened, and also for a laid-out pack until the sort button is
    /// first pressed, since the index then lies just past the end of the list.
    /// </summary>
    public SortingType CurrentSortingType => _currentAvailableSortingTypesIndex >= 0 && _currentAvailableSortingTypesIndex < _currentAvailableSortingTypes.Count
        ? _currentAvailableSortingTypes[_currentAvailableSortingTypesIndex]
        : SortingType.None;

    public void Show()
    {
        // Add answers true only the first time a kind is put in the set. The marking comes before
        // any category is shown, because ShowCategory reads the flags when it makes the pack
        // buttons.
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

    /// <summary>
    /// A parent 900 wide gives 900 / 600 = 1.5, so a cell of 300 becomes 450; without a parent the
    /// factor is 1.
    /// </summary>
    public float GetSizeFactorForMultisizeItemGrid() => (_itemsParent?.Width ?? REFERENCE_GRID_WIDTH) / REFERENCE_GRID_WIDTH;

    /// <summary>One button per top category that holds at least one pack of the catalogue.</summary>
    public void ShowTopMenu()
    {
        _backButton?.SetActive(false);
        _sortButton?.SetActive(false);
        ShowTopCategoriesPanel(false);
        SetHeader(_noCategorySelectedIcon, _noCategorySelectedTitle);
        ClearCurrentItems();
        ClearChildren(_categoriesParent);
        ClearChildren(_itemsSectionsParent);
        var data = Catalogue();
        foreach (var child in data.rootNode.nodes?.Values ?? Enumerable.Empty<AllData.Node>())
        {
            // Packs are gathered from the whole branch, so a category that only holds
            // sub-categories still gets its button when one of them lists a catalogued pack.
            var packNames = new List<string>();
            child.GetAllPackNamesRecursive(packNames);
            TrySpawnCategoryButton(data, child, packNames, isSmallPanel: false, shouldSyncCategoriesPanelOnClick: true, out _);
        }

        SyncLayout(isGrid: true);
    }

    public void ShowCategory(AllData.Node? category) => ShowCategory(category, shouldSyncCategoriesPanel: true);

    /// <summary>
    /// Shows the category's packs when it has a pack list and its sub-categories only when it has
    /// none. The strip is left alone when shouldSyncCategoriesPanel is false, which is how the
    /// strip's own buttons call this: the siblings are already listed, and a rebuild would destroy
    /// the button just pressed.
    /// </summary>
    public void ShowCategory(AllData.Node? category, bool shouldSyncCategoriesPanel)
    {
        if (category is null)
        {
            Log.Error("node is null!", this);
            return;
        }

        _insideCategory = category;
        _backButton?.SetActive(true);
        _sortButton?.SetActive(false);
        SetHeader(LevelMakerItemsMenuUtils.GetCategoryIcon(category.name, true, _itemsDataType), LevelMakerItemsMenuUtils.GetCategoryTitle(category.name, _itemsDataType));
        ClearCurrentItems();
        var data = Catalogue();
        if (category.packNames is { } packNames)
        {
            ShowTopCategoriesPanel(true);
            foreach (var key in packNames)
            {
                // Such a key is a placeholder: it is not looked up among the packs, serves as its
                // own icon name and gets a button without an action.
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

                // The new flag is kept under the pack's packName, while the catalogue and the
                // callbacks use the key, which is the name of the pack's text. ShowSubCategory
                // clears the flag under the same packName, so the two calls must stay in step.
                var isNew = LevelMakerItemsMenuUtils.IsPackMarkedAsNew(pack.packName, _itemsDataType);
                var background = string.IsNullOrEmpty(pack.iconBGName) ? null : LevelMakerItemsMenuUtils.GetBackground(pack.iconBGName, _itemsDataType);
                var tag = string.IsNullOrEmpty(pack.tagName) ? null : LevelMakerItemsMenuUtils.GetTag(pack.tagName, _itemsDataType);
                MakeCategoryButton(LevelMakerItemsMenuUtils.GetSubcategoryIcon(pack.iconName, false, _itemsDataType), () => ShowSubCategory(category, key, true), key, isNew, background, tag);
            }

            if (shouldSyncCategoriesPanel)
            {
                SyncCategoriesPanel(category, string.Empty);
            }
        }
        else if (category.nodes is { Count: > 0 } nodes)
        {
            ShowTopCategoriesPanel(false);
            foreach (var child in nodes.Values)
            {
                // Only the child's own pack list counts here; packs deeper in its branch do not
                // earn it a button.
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

    public void ShowSubCategory(AllData.Node? category, string key) => ShowSubCategory(category, key, shouldSyncCategoriesPanel: true);

    /// <summary>
    /// Opens a pack. The header, the back button and the strip's visibility are not touched, so
    /// they stay as ShowCategory left them. An unknown key is logged and leaves the grid empty,
    /// with the remembered category and pack unchanged.
    /// </summary>
    public void ShowSubCategory(AllData.Node? category, string key, bool shouldSyncCategoriesPanel)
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
        if (shouldSyncCategoriesPanel)
        {
            SyncCategoriesPanel(category, key);
        }

        // A laid-out pack opens in file order, so its first press sorts big to small; others open big to small.
        _currentAvailableSortingTypes.Clear();
        _currentAvailableSortingTypes.Add(SortingType.ASC);
        _currentAvailableSortingTypes.Add(SortingType.DESC);
        if (pack.hasProperLayoutData)
        {
            _currentAvailableSortingTypes.Add(SortingType.LayoutFromFile);
        }

        // The next press moves one step on and wraps. A laid-out pack starts at 3 of 3 orders, so
        // the press gives (3 + 1) % 3 = 1, DESC, then LayoutFromFile, then ASC. Any other pack
        // starts at 1 of 2, already DESC, and the press gives (1 + 1) % 2 = 0, ASC.
        _currentAvailableSortingTypesIndex = pack.hasProperLayoutData ? _currentAvailableSortingTypes.Count : _currentAvailableSortingTypes.IndexOf(SortingType.DESC);
        _sortButton?.SetActive(true);
        SyncLayout(isGrid: false);
        var sections = pack.prefabDatas.Select(item => item.section).Distinct().ToList();
        // With several sections no items are started here; they come from ShowItemsSection, the
        // callback given to the tabs. Distinct keeps the order of first appearance, so the first
        // tab is the section of the pack's first item.
        if (sections.Count > 1)
        {
            CreateItemsSectionsAndClickOnFirstOne(sections);
            return;
        }

        ClearChildren(_itemsSectionsParent);
        // The computed cell sizes go into copies because the parsed pack is kept and shared;
        // writing them into it would replace the sizes read from the file.
        var items = pack.hasProperLayoutData ? pack.prefabDatas : CreateDefaultSortedListAsCopy(pack.prefabDatas, isFromBigToSmall: true);
        _createItemsCoroutine = StartRoutine(CreateItemsWithIntervalsCoroutine(items));
    }

    /// <summary>Only the named section's items, in file order with the file's sizes.</summary>
    public void ShowItemsSection(string itemsSection)
    {
        ClearCurrentItems();
        if (!Catalogue().packs.TryGetValue(_insideSubcategory, out var pack))
        {
            Log.Error($"Can't find _insideSubcategory[{_insideSubcategory}]", this);
            return;
        }

        var items = pack.prefabDatas.Where(item => item.section == itemsSection).ToList();
        if (items.Count == 0)
        {
            Log.Error("items.Count == 0!", this);
            return;
        }

        _createItemsCoroutine = StartRoutine(CreateItemsWithIntervalsCoroutine(items));
    }

    /// <summary>Steps through the pack's sort orders: small to big, big to small and, for a laid-out pack, the file's order.</summary>
    public void OnToggleItemsSortingButtonClick()
    {
        // The list is empty until a pack has been opened, and the remainder below would then
        // divide by zero.
        if (_currentAvailableSortingTypes.Count == 0)
        {
            return;
        }

        _currentAvailableSortingTypesIndex = (_currentAvailableSortingTypesIndex + 1) % _currentAvailableSortingTypes.Count;
        var sortingType = _currentAvailableSortingTypes[_currentAvailableSortingTypesIndex];
        switch (sortingType)
        {
            case SortingType.ASC:
                SortItemsList(_currentItems, isFromBigToSmall: false);
                break;
            case SortingType.DESC:
                SortItemsList(_currentItems, isFromBigToSmall: true);
                break;
            case SortingType.LayoutFromFile:
                // This order is offered only for laid-out packs, whose buttons were created in
                // file order, so the creation index is the file's position.
                for (var i = 0; i < _currentItems.Count; i++)
                {
                    _currentItems[i].Transform.SetSiblingIndex(i);
                }

                RefreshItemsGrid();
                break;
            default:
                Log.Error($"No case found for sortingType[{sortingType}]", this);
                break;
        }
    }

    /// <summary>The item buttons in the order the grid shows them (the current sort), not their creation order.</summary>
    public List<LevelMakerCreateItemButtonBase> GetShownItems() =>
        _itemsParent?.Transform.Children.Select(child => child.SceneObject.GetComponent<LevelMakerCreateItemButtonBase>()).OfType<LevelMakerCreateItemButtonBase>().ToList() ?? [];

    /// <summary>
    /// Goes up one level at a time. From a pack in category C under top category T, the presses
    /// lead to C, then T, then the top menu.
    /// </summary>
    public void OnBackButtonClick()
    {
        // ShowCategory does not clear the section tabs, so they must go here or they would remain
        // above the category's buttons.
        ClearChildren(_itemsSectionsParent);
        if (_insideCategory is not null && _insideSubcategory.Length > 0)
        {
            _insideSubcategory = string.Empty;
            ShowCategory(_insideCategory, true);
            return;
        }

        // The root is the parent of each top category but is not shown as a category itself;
        // reaching it means going to the top menu, which has its own header and no strip.
        if (_insideCategory?.parentNode is { } parent && parent != Catalogue().rootNode)
        {
            ShowCategory(parent, true);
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
            // Rounds down to a multiple of 200, then clamps: sides under 200 give 150, from 200 to
            // under 400 give 200, and from 400 up give 300.
            var w = Math.Clamp(size.X - (size.X % CELL_STEP), MIN_CELL, MAX_CELL);
            var h = Math.Clamp(size.Y - (size.Y % CELL_STEP), MIN_CELL, MAX_CELL);
            // A side of 150 next to one of 300 is raised to 200. A template of 1.2 by 4.3 is 120
            // by 430 after scaling, gives 150 by 300, and ends as a cell of 200 by 300.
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

    /// <summary>
    /// Subscribes to static events, which keep a reference to this menu until OnDestroy removes the
    /// same handlers. The catalogue is only loaded here; its texts are parsed when the parsed data
    /// is first asked for.
    /// </summary>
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
        // A newer menu may have taken the place already, and destroying the older one must not
        // clear it.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void OnSplitLevelModeChange(bool isOpen)
    {
        // Opening the split mode hides the menu; closing it does not bring the menu back.
        if (isOpen)
        {
            Hide();
        }
    }

    private AllData Catalogue() => (_itemsCategoriesData ??= LevelMakerItemsCategoriesData.GetData(_itemsDataType)).GetParsedData();

    /// <summary>
    /// Answers false when no button was made: for a coming-soon category in the strip, for one
    /// without any catalogued pack, or when the factory or the parent is missing.
    /// </summary>
    private bool TrySpawnCategoryButton(AllData data, AllData.Node category, List<string> packNames, bool isSmallPanel, bool shouldSyncCategoriesPanelOnClick, out LevelMakerCategoryButton? instance)
    {
        instance = null;
        // Tested before the packs, so that an announced category shows in the main panel even
        // while it has none; its button has no action.
        if (category.isComingSoon)
        {
            if (isSmallPanel)
            {
                return false;
            }

            instance = MakeCategoryButton(LevelMakerItemsMenuUtils.GetCategoryIcon(category.name, false, _itemsDataType), null, category.name, isNewPack: false);
            return instance is not null;
        }

        if (!packNames.Any(data.packs.ContainsKey))
        {
            return false;
        }

        var icon = LevelMakerItemsMenuUtils.GetCategoryIcon(category.name, isSmallPanel, _itemsDataType);
        Action action = () => ShowCategory(category, shouldSyncCategoriesPanelOnClick);
        instance = isSmallPanel ? MakeSmallButton(icon, action, category.name) : MakeCategoryButton(icon, action, category.name, isNewPack: false);
        return instance is not null;
    }

    /// <summary>
    /// The strip of siblings under the header: inside a pack the pack and its sibling packs, inside a category that
    /// lists packs the category and its sibling categories; the one showing is selected.
    /// </summary>
    private void SyncCategoriesPanel(AllData.Node category, string subCategoryName)
    {
        ClearChildren(_categoriesParent);
        // An empty pack name means a category is showing, so the strip lists the children of its
        // parent; otherwise it lists the category's own packs. A top category's parent is the
        // root, so its strip holds the top categories. Only the root, or a node whose parent was
        // not filled in, has none.
        var stripNode = subCategoryName.Length == 0 ? category.parentNode : category;
        if (stripNode is null)
        {
            Log.Error($"node is null! category[{category.name}]", this);
            return;
        }

        var data = Catalogue();
        if (stripNode.packNames is { } packNames)
        {
            foreach (var key in packNames)
            {
                // Keys without a pack are passed over quietly, since ShowCategory already deals
                // with them when it lists the same packs.
                if (!data.packs.TryGetValue(key, out var pack))
                {
                    continue;
                }

                var button = MakeSmallButton(LevelMakerItemsMenuUtils.GetSubcategoryIcon(pack.iconName, true, _itemsDataType), () => ShowSubCategory(category, key, false), key);
                if (key == subCategoryName)
                {
                    button?.OnSelect();
                }
            }

            return;
        }

        foreach (var child in stripNode.nodes?.Values ?? Enumerable.Empty<AllData.Node>())
        {
            var keys = new List<string>();
            child.GetAllPackNamesRecursive(keys);
            if (TrySpawnCategoryButton(data, child, keys, isSmallPanel: true, shouldSyncCategoriesPanelOnClick: false, out var instance) && child.name == category.name)
            {
                (instance as LevelMakerSmallCategoryButton)?.OnSelect();
            }
        }
    }

    private void CreateItemsSectionsAndClickOnFirstOne(List<string> sections)
    {
        ClearChildren(_itemsSectionsParent);
        if (_createSectionButton is null || _itemsSectionsParent is null)
        {
            return;
        }

        LevelMakerItemsSectionButton? first = null;
        foreach (var section in sections)
        {
            var button = _createSectionButton(_itemsSectionsParent.Transform);
            button.Init(section, _itemsDataType, () => ShowItemsSection(section));
            first ??= button;
        }

        // Selected only after the loop, when all the tabs exist.
        first?.Select();
    }

    private void SortItemsList(List<LevelMakerCreateItemButtonBase> items, bool isFromBigToSmall)
    {
        // Sorts a separate list and moves only the transforms, so the creation order survives. The
        // sort is stable and Reverse turns ties around too: equal A and B before a larger C become
        // C, B, A.
        var sorted = items.OrderBy(item => item.GetSize().X).ThenBy(item => item.GetSize().Y).ToList();
        if (isFromBigToSmall)
        {
            sorted.Reverse();
        }

        for (var i = 0; i < sorted.Count; i++)
        {
            sorted[i].Transform.SetSiblingIndex(i);
        }

        RefreshItemsGrid();
    }

    private void RefreshItemsGrid() => _itemsParent?.SceneObject.GetComponent<MultisizeItemGrid>()?.RefreshPositions();

    private void ShowTopCategoriesPanel(bool show)
    {
        _categoriesScrollRectParent?.SceneObject.SetActive(show);
        if (_itemsScrollRectParent is not null)
        {
            // Only the top edge moves; showing the strip takes 225.825 - 123.698 = 102.127 units
            // from the items view.
            _itemsScrollRectParent.OffsetMax = new Vector2(_itemsScrollRectParent.OffsetMax.X, show ? ITEMS_TOP_WITH_STRIP : ITEMS_TOP_WITHOUT_STRIP);
        }
    }

    private void SetHeader(Sprite? icon, Sprite? title)
    {
        SetNative(_categoryIcon, icon);
        SetNative(_categoryTitle, title);
    }

    private static void SetNative(UiImage? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        // Without a sprite the image is switched off, so a category lacking an icon or title does
        // not keep showing the previous one.
        image.Enabled = sprite is not null;
        if (sprite is not null)
        {
            image.FitToSprite();
        }
    }

    private LevelMakerCategoryButton? MakeCategoryButton(Sprite? icon, Action? action, string name, bool isNewPack, Sprite? background = null, Sprite? tag = null)
    {
        if (_createCategoryButton is null || _itemsParent is null)
        {
            return null;
        }

        var button = _createCategoryButton(_itemsParent.Transform);
        button.Init(_itemsDataType, icon, action, isNewPack, name, background, tag);
        return button;
    }

    private LevelMakerSmallCategoryButton? MakeSmallButton(Sprite? icon, Action action, string name)
    {
        if (_createSmallCategoryButton is null || _categoriesParent is null)
        {
            return null;
        }

        var button = _createSmallCategoryButton(_categoriesParent.Transform);
        button.Init(_itemsDataType, icon, action, isNewPack: false, name);
        return button;
    }

    /// <summary>
    /// Spreads the creation over frames, so the list passed in must not change until the routine
    /// ends: altering it in between would make the loop throw. The scale factor is read once at the
    /// start, so the items of one run share it even if the parent's width changes meanwhile.
    /// </summary>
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

            // A size of zero means the file gave none. The comparison uses a small threshold
            // instead of exact equality, and the item then gets 300 by 300 before scaling.
            var size = item.itemSize.LengthSquared() < 1e-10f ? new Vector2(DEFAULT_ITEM_SIZE) : item.itemSize;
            var button = _createItemButton(_itemsParent.Transform);
            button.Init(this, PrefabGuidPaths.GetPrefabGuidFromName(item.prefabName, logError: true), size * factor);
            button.PlayScaleTween();
            // Repeated after each new button, so the items made so far are already in place while
            // the rest are still to come.
            grid?.RefreshPositions();
            _currentItems.Add(button);
            yield return null;
        }

        grid?.RefreshPositions();
    }

    // Categories and packs sit in a fixed grid; items in the multi-size grid.
    private void SyncLayout(bool isGrid)
    {
        // The fixed grid and the fitter are switched off for items, whose placing is left to
        // MultisizeItemGrid.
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
        // Must come before the parent is emptied for a new view: a routine left running would go
        // on adding the old pack's items among the new buttons.
        _createItemsCoroutine?.Stop();
        _createItemsCoroutine = null;
        _currentItems.Clear();
        ClearChildren(_itemsParent);
    }

    // Detached first, so the new view is laid out in the same frame the old buttons go.
    private static void ClearChildren(UiRect? root)
    {
        if (root is null)
        {
            return;
        }

        // Works on a snapshot, because detaching a child changes the parent's own list of children
        // during the loop.
        var children = root.Transform.Children.ToList();
        foreach (var child in children)
        {
            child.SetParent(null);
            TrovUtils.DestroyGeneric(child.SceneObject);
        }
    }
}
