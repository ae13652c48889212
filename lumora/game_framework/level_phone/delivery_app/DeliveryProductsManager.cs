/*
 * Builds a business's product grid each time the page opens and destroys it after the page has
 * closed. Taps on the thumbs arrive through a static event and are gathered in _productsState,
 * which DeliveryContent reads when the order goes out. Category buttons call SetCategoryIndex,
 * which scales the visible products out, picks the matching ones, lays them out and scales them
 * in. _currentBusinessData must be set before opening.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>A business's products with an amount on each, a category bar when it has categories, and the order button.</summary>
public sealed class DeliveryProductsManager : DeliveryPageManagerBase
{
    public SceneObject? _content;
    public IObjectTemplate? _prefab;
    public DeliveryProductsBottomBar? _bottomBar;
    public SceneObject? _topBar;
    public DeliveryOrderNowButton? _orderNowButton;
    public List<DeliveryContentCategoryButton> _categoryButtons = new();
    public DeliveryBusinessData? _currentBusinessData;
    public int _columns = 2;
    public Vector2 _cellStep = new(124f, 124f);

    private readonly List<DeliveryProductThumb> _thumbs = new();
    /// <summary>
    /// Keyed by prefab guid and holds only amounts above zero, so an empty dictionary means nothing
    /// is chosen. Two products with the same guid would share one entry.
    /// </summary>
    private readonly Dictionary<string, ProductState> _productsState = new(StringComparer.Ordinal);
    private int _currentDisplayedIndex;

    public IReadOnlyList<DeliveryProductThumb> Thumbs => _thumbs;

    public int CurrentDisplayedIndex => _currentDisplayedIndex;

    /// <summary>
    /// A new list, so callers can walk it while the dictionary changes.
    /// </summary>
    public List<ProductState> GetProductsStates() => [.. _productsState.Values];

    public override void OnSetActive(bool isActive, Action? onCompleteSetActiveAction)
    {
        base.OnSetActive(isActive, onCompleteSetActiveAction);
        _currentDisplayedIndex = 0;
        if (isActive)
        {
            // The thumbs must exist before Animate, which takes its list of what to scale from
            // them.
            InitIfNeeded();
            _orderNowButton?.SetInteractable();
            Animate(true, onCompleteSetActiveAction);
            return;
        }

        Animate(false, () =>
        {
            onCompleteSetActiveAction?.Invoke();
            // Cleared only after the thumbs have scaled out and the content has had its callback.
            // InitIfNeeded adds thumbs on each opening, so without this the previous business's
            // products would stay in the grid.
            ClearProducts();
        });
    }

    /// <summary>A category button was pressed: the products of that category come in place of those shown.</summary>
    public void SetCategoryIndex(int index)
    {
        // The index doubles as a position in the list and is range-checked for that; pressing the
        // category already shown leaves its indicator on.
        if (_currentDisplayedIndex < _categoryButtons.Count && _categoryButtons[_currentDisplayedIndex] is { } previous && previous.GetCategoryType() != index)
        {
            previous.Deselect();
        }

        _currentDisplayedIndex = index;
        UpdateProducts();
    }

    public void SetInitialCategoryIndex(int index) => _currentDisplayedIndex = index;

    /// <summary>The products go out and those of the current category come back in.</summary>
    public void UpdateProducts() => AnimateAll([.. _thumbs.Where(t => t.SceneObject.ActiveSelf).Select(t => t.Transform)], false, () =>
    {
        foreach (var thumb in _thumbs)
        {
            var categories = thumb.GetCategoryIndex();
            // A product without categories shows in all of them; one listing 0 and 2 is hidden
            // while category 1 is chosen.
            thumb.SceneObject.SetActive(categories.Count == 0 || categories.Contains(_currentDisplayedIndex));
        }

        // Runs after the activity changes, because Layout counts only active thumbs and closes the
        // gaps left by hidden ones.
        Layout();
        AnimateAll([.. _thumbs.Where(t => t.SceneObject.ActiveSelf).Select(t => t.Transform)], true, null);
    });

    public void ClearProducts()
    {
        foreach (var thumb in _thumbs)
        {
            Objects.Destroy(thumb.SceneObject);
        }

        _thumbs.Clear();
        _productsState.Clear();
    }

    protected override void OnCreate()
    {
        DeliveryProductThumb.OnPoductThumbClickAction += OnPoductThumbClick;
        foreach (var button in _categoryButtons)
        {
            button.Init(this);
        }
    }

    protected override void OnDestroy() => DeliveryProductThumb.OnPoductThumbClickAction -= OnPoductThumbClick;

    private void InitIfNeeded()
    {
        // Done ahead of the business check, so the first category is recorded even when no
        // products can be built.
        if (_categoryButtons.Count > 0)
        {
            _categoryButtons[0].SetInitialSelected();
        }

        if (_currentBusinessData is not { } business)
        {
            return;
        }

        PhoneContentIcon.Instance?.SetIcon(business.logo);
        if (_prefab is null || !_content.IsAlive())
        {
            return;
        }

        for (var k = 0; k < business.productsData.Length; k++)
        {
            if (Objects.Instantiate(_prefab, _content!.Transform)?.GetComponent<DeliveryProductThumb>() is not { } thumb)
            {
                continue;
            }

            thumb.SceneObject.SetActive(true);
            thumb.Transform.LocalScale = Vector3.Zero;
            var backgrounds = business.thumbBackgrounds;
            // Backgrounds repeat in order: with three of them, product 4 gets background 1.
            thumb.SetData(business.productsData[k], backgrounds.Length == 0 ? null : backgrounds[k % backgrounds.Length]);
            _thumbs.Add(thumb);
        }

        Layout();
    }

    // Reading order in the grid, counting only the products shown.
    private void Layout()
    {
        var shown = _thumbs.Where(t => t.SceneObject.ActiveSelf).ToList();
        // Rounds up, so five products in two columns give (5 + 1) / 2 = 3 rows. _columns must be
        // at least 1, since it divides.
        var rows = (shown.Count + _columns - 1) / _columns;
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].GetComponent<UiRect>() is { } rect)
            {
                var column = i % _columns;
                var row = i / _columns;
                // Centres the grid on zero. With five products, two columns and a step of 124,
                // index 3 is column 1, row 1, at (62, 0), and index 4 is at (-62, -124).
                rect.AnchoredPosition = new Vector2((column - (_columns - 1) / 2f) * _cellStep.X, ((rows - 1) / 2f - row) * _cellStep.Y);
            }
        }
    }

    private void Animate(bool value, Action? action)
    {
        var icons = _currentBusinessData?.categoryIcons ?? [];
        if (_topBar.IsAlive())
        {
            // A single category offers no choice, so the bar needs at least two icons; it is set
            // here, before the check below decides whether it is animated.
            _topBar!.SetActive(icons.Length >= 2);
        }

        for (var i = 0; i < _categoryButtons.Count; i++)
        {
            var button = _categoryButtons[i];
            button.Deselect();
            // Buttons pair with icons by position: three icons and four buttons leave the last one
            // hidden and without a sprite.
            button.SceneObject.SetActive(i < icons.Length && icons.Length >= 2);
            button.SetSprite(i < icons.Length ? icons[i] : null);
        }

        if (icons.Length >= 2 && _categoryButtons.Count > 0)
        {
            // Must follow the loop, which has just deselected every button.
            _categoryButtons[0].SetInitialSelected();
        }

        var bars = new List<Engine.Transform>();
        if (_bottomBar.IsAlive())
        {
            bars.Add(_bottomBar!.Transform);
        }

        if (_topBar.IsAlive() && _topBar!.ActiveSelf)
        {
            bars.Add(_topBar.Transform);
        }

        // Bars scale first and the thumbs follow, on opening and closing alike; with no bars the
        // thumbs start at once.
        AnimateAll(bars, value, () => AnimateAll([.. _thumbs.Select(t => t.Transform)], value, action));
    }

    private void OnPoductThumbClick(ProductData product, int amount)
    {
        var key = product.PrefabGuid;
        if (_productsState.TryGetValue(key, out var state))
        {
            // Removing at zero keeps the dictionary free of empty entries, which the order button
            // relies on when it asks whether anything is chosen.
            if (amount == 0)
            {
                _productsState.Remove(key);
            }
            else
            {
                state.amount = amount;
            }
        }
        else if (amount > 0)
        {
            _productsState[key] = new ProductState(product, amount);
        }

        // Summed afresh from all entries: amounts of 2 and 1 show 3, and raising the first to 3
        // shows 4.
        _bottomBar?.UpdateView(_productsState.Values.Sum(s => s.amount));
    }
}
