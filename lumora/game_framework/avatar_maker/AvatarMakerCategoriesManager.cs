using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// The maker's category column and the subcategory strip above the grid. It makes one button per category of the
/// species and opens on the size category for persons and on the pet-kind category (or a category asked for) for pets.
/// A parent category slides the strip out and back in with its subcategories, the first of them chosen; a plain
/// category leaves the strip hidden.
/// </summary>
public sealed class AvatarMakerCategoriesManager : Component
{
    public const float SUBCATEGORIES_ANIMATION_SPEED = 1000f;
    public const float SUBCATEGORIES_HIDE_SPEED = 2000f;

    public IObjectTemplate? _categoryPrefab;
    public Transform? _categoriesParent;

    /// <summary>The categories to show when no categories config sits beside the manager.</summary>
    public List<int> _categories = new();

    /// <summary>The strip's buttons; their number caps the subcategories a parent shows.</summary>
    public List<AvatarMakerSubcategory> _subcategories = new();

    public UiRect? _subcategoriesParent;
    public SceneObject? _subcategoriesArea;
    public UiRect? _categoriesIndicator;
    public UiRect? _subcategoriesIndicator;
    public Vector2 _enabledSubcategoriesAnchoredPosition;
    public Vector2 _disabledSubcategoriesAnchoredPosition = new(0f, 67.5f);

    private readonly List<AvatarMakerCategory> _buttons = new();
    private Dictionary<int, SubcategoryDataList> _subcategoriesData = new();

    public int CurrentCategoryType { get; private set; }

    public IReadOnlyList<AvatarMakerCategory> Buttons => _buttons;

    public AvatarMakerMenuSpecialInteractionsManagerBase? SpecialInteractions { get; private set; }

    public IReadOnlyDictionary<int, SubcategoryDataList> subcategoriesData => _subcategoriesData;

    /// <summary>The strip shows (at its shown place or on its way there).</summary>
    public bool AreSubcategoriesShown => _subcategoriesArea.IsAlive() && _subcategoriesArea.ActiveSelf;

    public void Init(AvatarMakerMenuSpecialInteractionsManagerBase? specialInteractions)
    {
        SpecialInteractions = specialInteractions;
        if (_subcategoriesParent.IsAlive())
        {
            _enabledSubcategoriesAnchoredPosition = _subcategoriesParent.AnchoredPosition;
            _subcategoriesParent.AnchoredPosition = _disabledSubcategoriesAnchoredPosition;
        }

        _subcategoriesData = GetComponent<AvatarMakerSubcategoriesConfigBase>()?.GetSubcategoriesData() ?? new();
        var categories = GetComponent<AvatarMakerCategoriesConfigBase>()?.GetCategoriesData()
            ?? _categories.Select(static c => new CategoryData(c, null, null)).ToList();
        foreach (var data in categories)
        {
            if (_categoryPrefab is not null && Objects.Instantiate(_categoryPrefab, _categoriesParent ?? Transform)?.GetComponent<AvatarMakerCategory>() is { } button)
            {
                button.Init(this, data, _categoriesIndicator);
                _buttons.Add(button);
            }
        }

        if (_categoriesParent?.SceneObject.GetComponent<UiRect>() is { } column)
        {
            UiLayout.RebuildNow(column);
        }

        // Listening before the first focus, so the current category is the one pressed from the start.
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

        foreach (var subcategory in _subcategories)
        {
            subcategory.Init(this, null, _subcategoriesIndicator);
        }
    }

    /// <summary>After a click, before the grid refills: a subcategory leaves the strip as it is.</summary>
    public void AnimateSubcategoriesIfNeeded(int categoryType)
    {
        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? SpineType.Character;
        if (!CategoryTypeUtils.IsCategoryTypeSubcategory(species, categoryType))
        {
            AnimateSubcategories(CategoryTypeUtils.IsCategoryTypeParentCategory(species, categoryType));
        }
    }

    /// <summary>Slides the strip out; for a parent category it comes back with the parent's subcategories.</summary>
    public void AnimateSubcategories(bool isParentCategory)
    {
        if (_subcategoriesArea.IsAlive())
        {
            _subcategoriesArea.SetActive(isParentCategory);
        }

        Slide(_disabledSubcategoriesAnchoredPosition, SUBCATEGORIES_HIDE_SPEED, () => OnStripHidden(isParentCategory));
    }

    protected override void OnDestroy() => AvatarMakerCategory.OnCategoryButtonClickAction -= OnCategoryButtonClick;

    private void OnCategoryButtonClick(int categoryType) => CurrentCategoryType = categoryType;

    private void OnStripHidden(bool isParentCategory)
    {
        foreach (var subcategory in _subcategories)
        {
            subcategory.ForceDisable();
        }

        if (!isParentCategory)
        {
            return;
        }

        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? SpineType.Character;
        if (CategoryTypeUtils.IsCategoryTypeParentCategory(species, CurrentCategoryType))
        {
            if (!_subcategoriesData.TryGetValue(CurrentCategoryType, out var list))
            {
                // A parent without subcategories in the menu's lists is the builder's slip; the strip shows empty.
                Log.Error($"AvatarMakerCategoriesManager: no subcategories for categoryType[{CurrentCategoryType}]", this);
                list = new SubcategoryDataList();
            }

            for (var i = 0; i < _subcategories.Count; i++)
            {
                var shown = i < list.subcategoriesData.Count;
                _subcategories[i].SceneObject.SetActive(shown);
                if (shown)
                {
                    _subcategories[i].SetSubcategoryData(list.subcategoriesData[i]);
                }
            }

            if (list.subcategoriesData.Count > 0 && _subcategories.Count > 0)
            {
                var first = _subcategories[0];
                Utils.ExecuteNextFrame(this, () =>
                {
                    if (first.IsAlive())
                    {
                        first.ForceClick();
                    }
                });
            }
        }

        foreach (var subcategory in _subcategories)
        {
            subcategory.Transform.LocalScale = Vector3.Zero;
        }

        Slide(_enabledSubcategoriesAnchoredPosition, SUBCATEGORIES_ANIMATION_SPEED, () =>
        {
            foreach (var subcategory in _subcategories)
            {
                subcategory.AnimatePunchScale();
            }
        });
    }

    // The strip moves at a set speed, so a short way is quick; a new slide replaces the one under way.
    private void Slide(Vector2 to, float speed, Action onComplete)
    {
        Tweens.Cancel(this);
        if (!_subcategoriesParent.IsAlive())
        {
            onComplete();
            return;
        }

        var strip = _subcategoriesParent;
        var from = strip.AnchoredPosition;
        var duration = Vector2.Distance(from, to) / speed;
        if (duration <= 0f)
        {
            onComplete();
            return;
        }

        Tweens.Value(this, from, to, v => strip.AnchoredPosition = v, duration).WithEase(Ease.Linear).OnDone(onComplete);
    }
}
