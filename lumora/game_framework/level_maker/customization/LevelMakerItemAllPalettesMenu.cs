/*
 * Lists the palette families that share a material with the part shown in the customization menu.
 * Show reads the menu's current piece and category, derives the material from a configuration
 * name, and fills pooled rows from the matching groups in LevelMakerCCMap. A chosen row comes back
 * through ShowItemsInCategory, which passes its tables on to the menu. The names carry the data:
 * their underscore-separated parts give family and material, so renaming a configuration changes
 * what is listed. OnCreate connects the panel to the button and the menu, and OnDestroy
 * disconnects it.
 */
using Engine;
using Engine.Ui;
using Trov.LevelMaker.Customization.Config;

namespace Trov.LevelMaker.Customization;

/// <summary>
/// The panel of every palette family of the shown part's material (all woods, all fabrics): a row each; a tap loads
/// that family's colours and tiles into the customization menu's grid. It closes with the menu and follows its pages.
/// </summary>
public sealed class LevelMakerItemAllPalettesMenu : Component
{
    public const string MATERIAL_GROUP_PREFIX = "Group_Material_";

    public LevelMakerItemCustomizationMenu? _levelMakerItemCustomizationMenu;
    public SceneObject? _view;
    public UiScrollView? _itemsScrollRect;
    public Func<Transform, PalettePreviewCustomizationUIItem>? __palettePreviewPrefab;

    private List<PalettePreviewCustomizationUIItem> _palettePreviewUIItems = [];
    private UIItemPool<PalettePreviewCustomizationUIItem>? _palettePreviewUIItemsPool;
    /// <summary>
    /// The row chosen last, remembered so that its selection can be removed when another row is
    /// chosen.
    /// </summary>
    private PalettePreviewCustomizationUIItem? _lastPreviewItem;
    /// <summary>
    /// True only once OnCreate has passed its checks and subscribed; OnDestroy relies on it to know
    /// whether there is anything to undo.
    /// </summary>
    private bool _isWired;

    public bool IsVisible => _view.IsAlive() && _view.ActiveSelf;

    public IReadOnlyList<PalettePreviewCustomizationUIItem> Rows => _palettePreviewUIItems;

    public void Hide() => _view?.SetActive(false);

    /// <summary>
    /// Without force this only refreshes an open panel, so a category change in the menu does not
    /// open a closed one. The button passes true.
    /// </summary>
    public void Show(bool force)
    {
        if (!force && !IsVisible)
        {
            return;
        }

        // Old rows return to the pool before any early exit below, so rows of the previous part
        // never remain on show.
        _palettePreviewUIItemsPool?.Release(ref _palettePreviewUIItems);
        _view?.SetActive(true);
        PlaceBesideMenu();
        if (_levelMakerItemCustomizationMenu?.CurrentObjectHandler is not { } objectHandler)
        {
            return;
        }

        var category = _levelMakerItemCustomizationMenu.CurrentCategory;
        var configs = objectHandler.GetConfigs(LevelMakerItemCustomizationMenu.MainCategoryName(category));
        // Tile sets are passed over because the material is read from a palette's name; with
        // several palettes the last one decides.
        var reference = configs.LastOrDefault(c => !c.name.StartsWith("Tile", StringComparison.Ordinal));
        if (reference is null)
        {
            Log.Error($"{SceneObject.Name}:No config in {objectHandler.SceneObject}");
            return;
        }

        if (!TryGetMaterialGroupName(reference.name, out var material))
        {
            Log.Error($"{SceneObject.Name}:No material group in {reference.name} config");
            return;
        }

        foreach (var group in GetMaterialGroups(material))
        {
            var parts = group.name.Split('_');
            // GetMaterialGroups compares only the end of the name, so for "Wood" it would also
            // return "Group_Material_Oak_HardWood". The exact test on the fourth part drops that
            // one and keeps "Group_Material_Oak_Wood".
            if (parts.Length < 4 || parts[3] != material)
            {
                continue;
            }

            var tables = group.GetActualItems(SceneObject);
            // A group without a colour table still gets its row, with an empty colour preview.
            var colors = tables.OfType<LevelMakerCCColors>().FirstOrDefault()?.GetParsedColors() ?? [];
            if (_palettePreviewUIItemsPool?.Get() is not { } row)
            {
                continue;
            }

            GetPackDetails(group.name, out var family);
            row.Init(this, objectHandler, category, tables, family, colors);
            _palettePreviewUIItems.Add(row);
        }
    }

    public void ShowItemsInCategory(PalettePreviewCustomizationUIItem row, LevelMakerCCBase[] configs, LevelMakerCustomizationObjectHandlerBase objectHandler, string category)
    {
        // Only a different row is deselected, so choosing the same row again leaves its selection
        // alone.
        if (_lastPreviewItem.IsAlive() && _lastPreviewItem != row)
        {
            _lastPreviewItem.SetSelected(false);
        }

        _lastPreviewItem = row;
        _levelMakerItemCustomizationMenu?.ShowItemsInCategory(configs, objectHandler, category);
    }

    /// <summary>The material of a palette name: its second part of two, else its third less a trailing digit.</summary>
    public static bool TryGetMaterialGroupName(string name, out string material)
    {
        material = string.Empty;
        var parts = name.Split('_');
        if (parts.Length < 2)
        {
            return false;
        }

        // "Palette_Wood" gives "Wood" from its second part, and "Palette_Oak_Wood2" gives "Wood"
        // from its third. Just one digit is cut, so "Wood12" becomes "Wood1"; in a two-part name a
        // digit stays.
        material = parts.Length == 2 ? parts[1] : parts[2];
        if (parts.Length > 2 && material.Length > 0 && char.IsAsciiDigit(material[^1]))
        {
            material = material[..^1];
        }

        return true;
    }

    public static List<LevelMakerCCGroup> GetMaterialGroups(string material) =>
        [.. LevelMakerCCMap.GetMap().Values.OfType<LevelMakerCCGroup>().Where(g => g.name.StartsWith(MATERIAL_GROUP_PREFIX, StringComparison.Ordinal) && g.name.EndsWith(material, StringComparison.Ordinal))];

    /// <summary>
    /// Returns the material and hands out the family: "Group_Material_Oak_Wood" gives "Wood" and
    /// "Oak". A name with fewer than four parts gives two empty strings.
    /// </summary>
    public static string GetPackDetails(string groupName, out string family)
    {
        var parts = groupName.Split('_');
        if (parts.Length < 4)
        {
            family = string.Empty;
            return string.Empty;
        }

        family = parts[2];
        return parts[3];
    }

    // Beside the customization panel, on the side where the screen has room, so neither covers the other.
    private void PlaceBesideMenu()
    {
        if (_view?.GetComponent<UiRect>() is not { } rect || _levelMakerItemCustomizationMenu?._view is not { } panel || rect.ParentRect is not { } parent)
        {
            return;
        }

        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        panel.GetWorldCorners(corners);
        // The two corners are copied out because the same buffer is filled again with the parent's
        // corners below.
        var panelLeft = corners[0];
        var panelRight = corners[2];
        parent.GetWorldCorners(corners);
        var screenWidth = corners[2].X - corners[0].X;
        // Converts the panel's layout width to screen size: a parent 500 units wide spanning 1000
        // on screen gives 2. The lower limit of 1 prevents division by zero before the parent has
        // a width.
        var scale = screenWidth / MathF.Max(1f, parent.Width);
        var width = rect.Width * scale;
        // x is the centre of this panel, 10 away from the menu. On a screen from 0 to 1000 with a
        // width of 200, a menu spanning 100 to 400 gives 510 on its right; one spanning 600 to 900
        // would need 1110, so the left side is taken at 490.
        var x = panelRight.X + width + 10f <= corners[2].X ? panelRight.X + 10f + (width / 2f) : panelLeft.X - 10f - (width / 2f);
        var y = (panelLeft.Y + panelRight.Y) / 2f;
        if (parent.ScreenPointToLocalPoint(new System.Numerics.Vector2(x, y), null, out var local))
        {
            rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
            // The pivot is centred because x and y describe the panel's middle.
            rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = local;
        }
    }

    protected override void OnCreate()
    {
        if (_view is null)
        {
            Log.Error(SceneObject.Name + " All Coloring Palettes Button: view is null!");
            return;
        }

        if (_levelMakerItemCustomizationMenu is null)
        {
            Log.Error(SceneObject.Name + " All Coloring Palettes Button: levelMakerItemCustomizationMenu is null!");
            return;
        }

        _isWired = true;
        LevelMakerAllColoringPalettesButton.OnPointerClickAction += OnButtonClick;
        _levelMakerItemCustomizationMenu.OnMenuHideAction += Hide;
        _levelMakerItemCustomizationMenu.OnShowCategoryAction += Show;
        Hide();
        var content = _itemsScrollRect?.Content?.Transform;
        // The factory yields null when the content or the prefab is missing, and Show then skips
        // that row.
        _palettePreviewUIItemsPool = new UIItemPool<PalettePreviewCustomizationUIItem>(() => content is { } parent ? __palettePreviewPrefab?.Invoke(parent) : null, content);
    }

    protected override void OnDestroy()
    {
        if (!_isWired)
        {
            return;
        }

        LevelMakerAllColoringPalettesButton.OnPointerClickAction -= OnButtonClick;
        // The menu may be destroyed before this panel, so its events are touched only while it
        // lives. The button's static event is released either way.
        if (_levelMakerItemCustomizationMenu.IsAlive())
        {
            _levelMakerItemCustomizationMenu.OnMenuHideAction -= Hide;
            _levelMakerItemCustomizationMenu.OnShowCategoryAction -= Show;
        }
    }

    private void OnButtonClick()
    {
        if (IsVisible)
        {
            Hide();
        }
        else
        {
            Show(true);
        }
    }
}
