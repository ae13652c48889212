using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// The maker's grid of thumbs: on a category click the thumbs scale out and, 0.25 s later, the subcategory strip
/// follows the category and the grid fills with the category's thumbs in picture order, the worn one marked; then the
/// palette shows when the worn skin can be coloured.
/// </summary>
public sealed class AvatarMakerThumbsManager : Component
{
    public const string THUMB_PREFAB_PATH = "AvatarMaker/Prefabs/Thumb";
    public const float SCALE_ANIMATION_TIME = 0.25f;

    public UiScrollView? _scrollRect;
    public UiGridLayout? _gridLayoutGroup;

    private readonly List<AvatarMakerThumb> _thumbs = new();
    private readonly Dictionary<int, float> _verticalNormalizedPositionByCategoryType = new();
    private IObjectTemplate? _thumbPrefab;
    private Routine? _setupThumbsCoroutine;
    private AvatarMakerThumbsConfigBase? _thumbsConfig;
    private int _currentCategory;

    public IReadOnlyList<AvatarMakerThumb> Thumbs => _thumbs;

    public int CurrentCategory => _currentCategory;

    private bool IsLeaving => !this.IsAlive() || !SceneObject.ActiveInHierarchy;

    public void Init()
    {
        _thumbPrefab = Utils.LoadFromResources<IObjectTemplate>(THUMB_PREFAB_PATH);
        _thumbsConfig = GetComponent<AvatarMakerThumbsConfigBase>();
    }

    /// <summary>Scales the shown thumbs out and fills the grid with <paramref name="categoryType"/> a quarter second later.</summary>
    public void OnCategoryButtonClick(int categoryType)
    {
        // A species thumb rebuilds the maker: the old menu, going this frame, shows nothing more.
        if (IsLeaving)
        {
            return;
        }

        if (_currentCategory != 0 && _scrollRect is not null)
        {
            _verticalNormalizedPositionByCategoryType[_currentCategory] = _scrollRect.VerticalNormalizedPosition;
        }

        foreach (var thumb in _thumbs)
        {
            Tweens.Cancel(thumb.SceneObject);
            Tweens.Scale(thumb.Transform, 0f, SCALE_ANIMATION_TIME);
        }

        _setupThumbsCoroutine?.Stop();
        _setupThumbsCoroutine = StartRoutine(SetupThumbs(categoryType));
    }

    /// <summary>Marks the thumbs of the skins the avatar wears now, after a random.</summary>
    public void SetThumbsSelectedIfNeeded()
    {
        var skins = AvatarMakerManager.Instance?.Avatar?.SkinsManager;
        foreach (var thumb in _thumbs)
        {
            if (thumb.SceneObject.ActiveSelf)
            {
                thumb.SetSelected(skins is not null && thumb.SkinName is { } name && skins.IsSkinActive(thumb.CategoryType, name));
            }
        }
    }

    protected override void OnCreate() => AvatarMakerCategory.OnCategoryButtonClickAction += OnCategoryButtonClick;

    protected override void OnDestroy()
    {
        AvatarMakerCategory.OnCategoryButtonClickAction -= OnCategoryButtonClick;
        AvatarMakerThumb.OnThumbClickAction -= OnThumbClick;
    }

    protected override void OnStart() => AvatarMakerThumb.OnThumbClickAction += OnThumbClick;

    private IEnumerator SetupThumbs(int categoryType)
    {
        yield return new WaitSeconds(SCALE_ANIMATION_TIME);
        _currentCategory = categoryType;
        var maker = AvatarMakerManager.Instance;
        var species = maker?.CurrentSpineType ?? SpineType.Character;
        maker?.Menu?.CategoriesManager?.AnimateSubcategoriesIfNeeded(categoryType);
        var skeleton = maker?.Avatar?.SkinsManager?.GetComponent<Engine.Skeletal.RigPlayer>()?.Data;

        // A parent category shows its subcategories in the strip; the grid waits for the first of them.
        var data = Avatars.Categories.CategoryTypeUtils.IsCategoryTypeParentCategory(species, categoryType) ? []
            : _thumbsConfig?.GetThumbsData(categoryType, species, skeleton) ?? [];
        FitGrid(categoryType);
        var content = _scrollRect?.Content?.Transform ?? Transform;
        while (_thumbPrefab is not null && _thumbs.Count < data.Count && Objects.Instantiate(_thumbPrefab, content)?.GetComponent<AvatarMakerThumb>() is { } created)
        {
            _thumbs.Add(created);
        }

        var deletable = Avatars.Categories.CategoryTypeUtils.IsCategoryTypeDeletable(species, categoryType);
        var skins = maker?.Avatar?.SkinsManager;
        for (var i = 0; i < _thumbs.Count; i++)
        {
            var thumb = _thumbs[i];
            var shown = i < data.Count;
            thumb.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var entry = data[i];
            thumb.Init(categoryType, entry.SkinName, entry.Picture, entry.ColorModel, deletable && entry.SkinName is not null, false, entry.Properties);
            thumb.SetSelected(skins is not null && entry.SkinName is { } name && skins.IsSkinActive(categoryType, name));
            thumb.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(thumb.Transform, 1f, SCALE_ANIMATION_TIME).WithEase(Ease.OutBack);
        }

        _thumbsConfig?.SetNewThumbs(_thumbs.GetRange(0, Math.Min(data.Count, _thumbs.Count)));
        if (_scrollRect is not null && _thumbsConfig?.TryAlternateHandleScrollerPosition(categoryType, _scrollRect) != true)
        {
            _scrollRect.VerticalNormalizedPosition = _verticalNormalizedPositionByCategoryType.GetValueOrDefault(categoryType, 1f);
        }

        maker?.Menu?.ColorsManager?.AnimateColorsInIfNeeded(categoryType);
        _setupThumbsCoroutine = null;
    }

    /// <summary>
    /// Lays the grid out for the shown category as its config says: the column count, side and bottom padding and
    /// spacing, and square cells that fill the panel's width, so big thumbs stand two to a row and small ones three.
    /// </summary>
    public void FitGrid() => FitGrid(_currentCategory);

    private void FitGrid(int categoryType)
    {
        if (_gridLayoutGroup is null || _thumbsConfig is null || categoryType == 0)
        {
            return;
        }

        _thumbsConfig.GetGridParams(categoryType, out var padding, out var spacing, out var columns, out _);
        var width = _scrollRect?.GetComponent<UiRect>()?.SizeDelta.X ?? 0f;
        var cell = MathF.Floor((width - 2f * padding - (columns - 1) * spacing) / columns);
        if (cell <= 0f)
        {
            return;
        }

        _gridLayoutGroup.Padding = _gridLayoutGroup.Padding with { Left = padding, Right = padding, Bottom = padding };
        _gridLayoutGroup.Spacing = new Vector2(spacing);
        _gridLayoutGroup.ConstraintCount = columns;
        _gridLayoutGroup.CellSize = new Vector2(cell);
    }

    // The grid follows a click at once: the clicked thumb becomes the selected one of its category.
    private void OnThumbClick(AvatarMakerThumb clicked)
    {
        if (IsLeaving || !_thumbs.Contains(clicked))
        {
            return;
        }

        Utils.ExecuteNextFrame(this, SetThumbsSelectedIfNeeded);
    }
}
