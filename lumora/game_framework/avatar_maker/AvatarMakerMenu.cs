/*
 * Ties the menu's parts together for AvatarMakerManager, which builds the avatar first, then
 * instantiates this menu and calls Init; a change of species or breed destroys it, so don't keep
 * references to it.
 */
using Engine;

namespace Trov.AvatarMaker;

/// <summary>The maker's menu: grid, category column and palette, started in that order.</summary>
public sealed class AvatarMakerMenu : Component
{
    public AvatarMakerThumbsManager? _thumbsManager;
    public AvatarMakerCategoriesManager? _categoriesManager;
    public AvatarMakerColorsManager? _colorsManager;
    public AvatarMakerMenuSpecialInteractionsManagerBase? _specialInteractionsManager;

    public AvatarMakerThumbsManager? ThumbsManager => _thumbsManager;

    public AvatarMakerCategoriesManager? CategoriesManager => _categoriesManager;

    public AvatarMakerColorsManager? ColorsManager => _colorsManager;

    public AvatarMakerMenuSpecialInteractionsManagerBase? SpecialInteractionsManager => _specialInteractionsManager;

    public void Init()
    {
        _thumbsManager?.Init();
        // The special interactions manager isn't started here, only handed on, and is null when
        // unset.
        _categoriesManager?.Init(_specialInteractionsManager);
        _colorsManager?.Init();
    }
}
