/*
 * Carries one category from Init to a click: Init stores the menu, the object handler and the
 * category name, and a click hands the last two back to that menu's ShowCategory.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Trov.LevelMaker.Customization;

namespace Trov.LevelMaker;

/// <summary>A category button of the customization menu: its picture, lit while its page is shown.</summary>
public sealed class CategoryCustomizationUIItem : GameUIElement, IPointerClickReceiver
{
    public UiImage? _background;
    public UiImage? _image;

    private LevelMakerCustomizationObjectHandlerBase? _itemHandler;
    private LevelMakerItemCustomizationMenu? _menu;
    private string _category = string.Empty;

    public string GetCategory() => _category;

    public void Init(LevelMakerItemCustomizationMenu menu, LevelMakerCustomizationObjectHandlerBase itemHandler, string category, Sprite? icon)
    {
        _menu = menu;
        _itemHandler = itemHandler;
        _category = category;
        if (_image.IsAlive())
        {
            _image.Sprite = icon;
            // Set both ways, so a repeated Init with an icon shows the picture again after one
            // without.
            _image.Enabled = icon is not null;
        }

        // Init leaves the button unlit, so SetHighlighted(true) has to come after it.
        SetHighlighted(false);
    }

    public void SetHighlighted(bool isHighlighted)
    {
        if (_background.IsAlive())
        {
            _background.Color = isHighlighted ? CustomizationUIItemBase.SELECTED_COLOR : CustomizationUIItemBase.UNSELECTED_COLOR;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A click that belongs to a drag is ignored, as is one before Init, while both references
        // are still null.
        if (!e.Dragging && _menu.IsAlive() && _itemHandler.IsAlive())
        {
            _menu.ShowCategory(_itemHandler, _category);
        }
    }
}
