/*
 * Slides a palette panel in and out and fills it with the colours of a category's parent. Init
 * must run before anything else, since it loads the thumb template, the panel's rectangle and the
 * palettes. AnimateColorsInIfNeeded then decides whether the panel shows, reuses or adds thumbs,
 * and calls Animate; a category click calls Animate to hide it. GetRandomColor reads the same
 * palettes without touching the panel.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// The palette beside the category column: it slides out when the chosen category wears a skin that can be coloured
/// and back at any category click. Colours are kept per parent category, so sister categories share one palette.
/// </summary>
public sealed class AvatarMakerColorsManager : Component
{
    public const string COLOR_THUMB_PREFAB_PATH = "AvatarMaker/Prefabs/ColorThumb";
    public const float SLIDE_SPEED = 1000f;

    public UiScrollView? _scrollRect;
    public Vector2 _enabledAnchoredPosition;
    public Vector2 _disabledAnchoredPosition;

    /// <summary>
    /// Grows to the largest palette shown so far and is never trimmed; surplus thumbs are
    /// deactivated and used again.
    /// </summary>
    private readonly List<AvatarMakerColorThumb> _colorThumbs = new();
    private IObjectTemplate? _colorThumbPrefab;
    private UiRect? _rectTransform;
    private Dictionary<int, ZankSpineColorsList> _colorsByCategoryType = new();
    private bool _isEnabled;
    private int _tweenId;

    public bool IsEnabled => _isEnabled;

    public IReadOnlyList<AvatarMakerColorThumb> ColorThumbs => _colorThumbs;

    public void Init()
    {
        _colorThumbPrefab = Utils.LoadFromResources<IObjectTemplate>(COLOR_THUMB_PREFAB_PATH);
        _rectTransform = GetComponent<UiRect>();
        // Without a config component the map is empty, so each palette lookup misses.
        _colorsByCategoryType = GetComponent<AvatarMakerColorsConfigBase>()?.GetColorLists() ?? new();
        if (_rectTransform is not null)
        {
            _rectTransform.AnchoredPosition = _disabledAnchoredPosition;
        }
    }

    public void Animate(bool value)
    {
        // A call for the state already held does nothing, so a slide under way is not restarted.
        // Before Init the rectangle is null and the state stays hidden.
        if (value == _isEnabled || _rectTransform is null)
        {
            return;
        }

        _isEnabled = value;
        // Cancels the earlier slide first, or two tweens would pull the panel towards opposite
        // positions.
        Tweens.Cancel(_tweenId);
        _tweenId = Tweens.AnchoredPosition(_rectTransform, value ? _enabledAnchoredPosition : _disabledAnchoredPosition, 1f).AtSpeed(SLIDE_SPEED).Id;
    }

    /// <summary>Fills and shows the palette when the category wears a colourable skin; hides it otherwise.</summary>
    public void AnimateColorsInIfNeeded(int categoryType)
    {
        var maker = AvatarMakerManager.Instance;
        var species = maker?.CurrentSpineType ?? Avatars.SpineType.Character;
        var skins = maker?.Avatar?.SkinsManager;
        // The skin category is refused even if its skin is colourable, and a missing avatar also
        // hides the panel.
        if (CategoryTypeUtils.IsCategoryTypeSkin(species, categoryType) || skins is null || !skins.IsColorable(categoryType))
        {
            Animate(false);
            return;
        }

        // Returns the list to its top, as the scroll view is shared by all palettes and would keep
        // the last position.
        if (_scrollRect is not null)
        {
            _scrollRect.VerticalNormalizedPosition = 1f;
        }

        var key = CategoryTypeUtils.GetParentCategoryType(species, categoryType);
        if (!_colorsByCategoryType.TryGetValue(key, out var list))
        {
            // A missing palette is logged and treated as empty: all thumbs are hidden, yet the
            // panel still slides in.
            TrovUtils.LogErrorWithInfo($"No colors found for parentCategoryType[{key}]", this);
            list = new ZankSpineColorsList();
        }

        var content = _scrollRect?.Content?.Transform ?? Transform;
        // Creates just the shortfall: with 5 thumbs and 8 colours it adds 3, and a later palette
        // of 3 adds none and leaves 5 hidden. A failed instantiation ends the loop.
        while (_colorThumbPrefab is not null && _colorThumbs.Count < list.AvatarMakerColors.Count && Objects.Instantiate(_colorThumbPrefab, content)?.GetComponent<AvatarMakerColorThumb>() is { } created)
        {
            _colorThumbs.Add(created);
        }

        for (var i = 0; i < _colorThumbs.Count; i++)
        {
            var shown = i < list.AvatarMakerColors.Count;
            _colorThumbs[i].SceneObject.SetActive(shown);
            if (shown)
            {
                // Passes the category itself, not the parent key, so a tap colours the subcategory
                // being worn.
                _colorThumbs[i].Init(list.AvatarMakerColors[i], categoryType);
            }
        }

        Animate(true);
    }

    /// <summary>A colour drawn from the palette of the category's parent; null when that palette is empty.</summary>
    public ZankSpineColorModel? GetRandomColor(int categoryType)
    {
        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? Avatars.SpineType.Character;
        if (!_colorsByCategoryType.TryGetValue(CategoryTypeUtils.GetParentCategoryType(species, categoryType), out var list) || list.AvatarMakerColors.Count == 0)
        {
            return null;
        }

        return list.AvatarMakerColors[TrovUtils.GetRandomNumberInRange(0, list.AvatarMakerColors.Count)];
    }

    /// <summary>
    /// The click event is static, so the subscription made here must be undone in OnDestroy, or a
    /// destroyed panel would still be called.
    /// </summary>
    protected override void OnCreate() => AvatarMakerCategory.OnCategoryButtonClickAction += OnCategoryButtonClick;

    protected override void OnDestroy() => AvatarMakerCategory.OnCategoryButtonClickAction -= OnCategoryButtonClick;

    private void OnCategoryButtonClick(int categoryType) => Animate(false);
}
