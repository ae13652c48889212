using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// The maker's category column: it makes one button per category of the species and opens on the size category for
/// persons and on the pet-kind category (or a category asked for) for pets.
/// </summary>
public sealed class AvatarMakerCategoriesManager : Component
{
    public IObjectTemplate? _categoryPrefab;
    public Transform? _categoriesParent;
    public List<int> _categories = new();

    private readonly List<AvatarMakerCategory> _buttons = new();

    public int CurrentCategoryType { get; private set; }

    public IReadOnlyList<AvatarMakerCategory> Buttons => _buttons;

    public void Init(AvatarMakerMenuSpecialInteractionsManagerBase? specialInteractions)
    {
        foreach (var category in _categories)
        {
            if (_categoryPrefab is not null && Objects.Instantiate(_categoryPrefab, _categoriesParent ?? Transform)?.GetComponent<AvatarMakerCategory>() is { } button)
            {
                button.Init(category, specialInteractions);
                _buttons.Add(button);
            }
        }

        AvatarMakerCategory.OnCategoryButtonClickAction += OnCategoryButtonClick;
        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? SpineType.Character;
        switch (AvatarMakerManager.GetAvatarType())
        {
            case AvatarType.Human:
                _buttons.Find(b => CategoryTypeUtils.IsCategoryTypeSize(species, b.CategoryType))?.ForceClick();
                break;
            case AvatarType.Pet when AvatarMakerManager.ForceFocusOnCategoryTypeOnNextStart is { } forced:
                AvatarMakerManager.ForceFocusOnCategoryTypeOnNextStart = null;
                _buttons.Find(b => b.CategoryType == forced)?.ForceClick();
                break;
            case AvatarType.Pet:
                _buttons.Find(b => CategoryTypeUtils.IsCategoryTypeKind(species, b.CategoryType))?.ForceClick();
                break;
            default:
                TrovUtils.LogErrorWithInfo($"No case found for avatarType[{AvatarMakerManager.GetAvatarType()}]", this);
                break;
        }
    }

    protected override void OnDestroy() => AvatarMakerCategory.OnCategoryButtonClickAction -= OnCategoryButtonClick;

    private void OnCategoryButtonClick(int categoryType) => CurrentCategoryType = categoryType;
}
