/*
 * Shows one palette family and passes a tap on to the all-palettes menu. Init must run before a
 * tap can do anything, as it stores the menu, handler, category and tables that OnPointerClick
 * hands back. The chips are made once, by whichever of OnEnable and Init first finds the parent
 * and the prefab set, and later Init calls only recolour them.
 */
using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.LevelMaker.Customization.Config;

namespace Trov.LevelMaker.Customization;

/// <summary>One palette family of the all-palettes panel: its name and four chips; a tap shows its options in the menu.</summary>
public sealed class PalettePreviewCustomizationUIItem : GameUIElement, IPointerClickReceiver
{
    public const int COLOR_ITEMS_COUNT = 4;

    /// <summary>The headline's text key is this followed by the family name in lower case.</summary>
    public const string HEADLINE_KEY_PREFIX = "maker_palette_";

    public UiImage? _background;
    public UiText? _headlineText;
    public Transform? _view;
    public Func<Transform, PaletteColorCustomizationUIItem>? _colorItemPrefab;

    private LevelMakerItemAllPalettesMenu? _menu;
    private LevelMakerCustomizationObjectHandlerBase? _objectHandler;
    private PaletteColorCustomizationUIItem[] _colorList = [];
    private LevelMakerCCBase[] _configs = [];
    private string _category = string.Empty;
    private string _familyName = string.Empty;

    public UiImage? Background => _background;

    public string FamilyName => _familyName;

    public IReadOnlyList<PaletteColorCustomizationUIItem> Chips => _colorList;

    public LevelMakerCCBase[] Configs => _configs;

    public void Init(LevelMakerItemAllPalettesMenu menu, LevelMakerCustomizationObjectHandlerBase objectHandler, string category, LevelMakerCCBase[] configs, string familyName, Color[] colors)
    {
        EnsureChips();
        _familyName = familyName;
        // With a LocalizedText the family name becomes a key, so "Warm" gives
        // "maker_palette_warm"; without one the name itself is shown.
        if (_headlineText.IsAlive() && _headlineText.GetComponent<KelmCore.LocalizedText>() is { } localized)
        {
            localized.key = HEADLINE_KEY_PREFIX + familyName.ToLowerInvariant();
            localized.Refresh();
        }
        else if (_headlineText.IsAlive())
        {
            _headlineText.Text = familyName;
        }

        _menu = menu;
        _objectHandler = objectHandler;
        _category = category;
        _configs = configs;
        // Stops at the smallest of the three counts: six colours fill four chips, and an empty
        // chip list is never indexed.
        for (var i = 0; i < COLOR_ITEMS_COUNT && i < colors.Length && i < _colorList.Length; i++)
        {
            _colorList[i].SetColor(colors[i]);
        }

        // An item given a new family starts unselected, whatever its earlier state.
        SetSelected(false);
    }

    public void SetSelected(bool isSelected)
    {
        if (_background.IsAlive())
        {
            _background.Color = isSelected ? CustomizationUIItemBase.SELECTED_COLOR : CustomizationUIItemBase.UNSELECTED_COLOR;
        }
    }

    /// <summary>
    /// A drag that ends on the item is not a tap. The menu and handler are checked because either
    /// may be gone, or not yet set, when the tap arrives.
    /// </summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !_menu.IsAlive() || !_objectHandler.IsAlive())
        {
            return;
        }

        // Marks this item only; it has no knowledge of its neighbours. The menu receives the item
        // itself along with its tables.
        SetSelected(true);
        _menu.ShowItemsInCategory(this, _configs, _objectHandler, _category);
    }

    protected override void OnEnable() => EnsureChips();


    private void EnsureChips()
    {
        // A filled list means the work is done, which makes repeated calls harmless. If the parent
        // or prefab is missing the list stays empty, so a later call tries again.
        if (_colorList.Length > 0 || _view is null || _colorItemPrefab is null)
        {
            return;
        }

        _colorList = new PaletteColorCustomizationUIItem[COLOR_ITEMS_COUNT];
        for (var i = 0; i < COLOR_ITEMS_COUNT; i++)
        {
            _colorList[i] = _colorItemPrefab(_view);
        }
    }
}
