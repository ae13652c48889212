using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.AvatarMaker;

/// <summary>
/// A button of the subcategory strip above the grid: it takes the subcategory the strip gives it and follows only the
/// clicks of subcategories, so the parent in the column stays pressed.
/// </summary>
public sealed class AvatarMakerSubcategory : AvatarMakerCategory
{
    public const float PUNCH_SCALE_TIME = 0.5f;
    public const float PUNCH_SCALE_DELAY = 0.25f;

    private UiRect? _rectTransform;
    private Vector2 _indicatorInitialSizeDelta;

    public override void Init(AvatarMakerCategoriesManager? manager, CategoryData? categoryData, UiRect? indicator)
    {
        _rectTransform = GetComponent<UiRect>();
        _indicator = indicator;
        if (indicator.IsAlive())
        {
            _indicatorInitialSizeDelta = indicator.SizeDelta;
        }
    }

    /// <summary>Shows <paramref name="subcategoryData"/>: its number, its picture on both faces, no new mark.</summary>
    public void SetSubcategoryData(SubcategoryData subcategoryData)
    {
        Tweens.Cancel(SceneObject);
        Transform.LocalScale = Vector3.One;
        _categoryType = subcategoryData.categoryType;
        _pressedSprite = _unpressedSprite = subcategoryData.sprite;
        if (_image is not null)
        {
            _image.Sprite = subcategoryData.sprite;
        }

        SetNew(false);
    }

    public override void ForceClick()
    {
        OnClick();
        if (!_indicator.IsAlive() || _rectTransform is null)
        {
            return;
        }

        _indicator.SizeDelta = _rectTransform.Size.X <= _indicator.SizeDelta.X ? _rectTransform.Size : _indicatorInitialSizeDelta;
    }

    public void ForceDisable()
    {
        if (IsPressed)
        {
            ShowPressed(false);
        }
    }

    /// <summary>Grows back after the strip slid in, one button after the other.</summary>
    public void AnimatePunchScale() =>
        Tweens.Scale(Transform, 1f, PUNCH_SCALE_TIME).WithEase(Ease.OutBack).After(Math.Max(0, Transform.GetSiblingIndex() - 1) * PUNCH_SCALE_DELAY);

    protected override void OnClick()
    {
        if (IsPressed)
        {
            return;
        }

        PlayClickSound();
        CallOnCategoryButtonClickAction();
    }

    protected override void OnCategoryButtonClick(int categoryType)
    {
        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? Avatars.SpineType.Character;
        if (Avatars.Categories.CategoryTypeUtils.IsCategoryTypeSubcategory(species, categoryType))
        {
            OnCategoryButtonClickInternal(categoryType);
        }
    }
}
