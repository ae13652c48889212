/*
 * Holds a list of options and the index of the chosen one, and builds a temporary list of buttons
 * to pick from. A click or submit reaches Show, which creates a full-size blocker and then the
 * list under the root canvas. A click on an item runs Choose, which passes its index to Apply and
 * then calls Hide. Value changes go through Apply, which checks the range, updates the caption and
 * may raise the event; RefreshShownValue and ClearOptions also move the index, but silently.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A control showing one of its options; a tap shows the list of all of them below it (above when there is no room),
/// and a tap on an option chooses it and closes the list, as does a tap anywhere else. The list is built on the root
/// canvas, above everything drawn there, from the look settings below.
/// </summary>
public class UiDropdown : UiControl, IPointerClickReceiver, ISubmitReceiver, ICancelReceiver
{
    public const float DEFAULT_ITEM_HEIGHT = 48f;
    public const int DEFAULT_FONT_SIZE = 28;

    private const float LIST_PADDING = 6f;
    private const float LIST_GAP = 4f;
    private const float TEXT_INSET = 16f;

    private readonly List<UiDropdownOption> _options = new();
    /// <summary>
    /// Filled by Show and emptied by Hide, so an item's position here equals its option index.
    /// </summary>
    private readonly List<UiButton> _shownItems = new();
    private int _value;
    private float _itemHeight = DEFAULT_ITEM_HEIGHT;
    /// <summary>
    /// Both objects sit under the root canvas rather than under this control, so Hide has to remove
    /// them explicitly.
    /// </summary>
    private SceneObject? _list;
    private SceneObject? _blocker;

    /// <summary>Raised with the new index whenever <see cref="Value"/> changes, except through <see cref="SetValueSilently"/>.</summary>
    public SceneEvent<int> ValueChanged { get; } = new();

    /// <summary>The options; call <see cref="RefreshShownValue"/> after changing them directly.</summary>
    public List<UiDropdownOption> Options => _options;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set => Apply(value, notify: true);
    }

    /// <summary>Shows the chosen option's text.</summary>
    public UiText? CaptionText { get; set; }

    /// <summary>Shows the chosen option's image; hidden for options without one.</summary>
    public UiImage? CaptionImage { get; set; }

    public bool IsShown => _list.IsAlive();

    /// <summary>The option buttons of the shown list, in option order; empty while it is hidden.</summary>
    public IReadOnlyList<UiButton> ShownItems => _shownItems;

    public float ItemHeight
    {
        get => _itemHeight;
        set
        {
            // The finite test is needed for NaN, which would pass the comparison with zero. A
            // rejected value leaves the old height. An open list keeps its layout, as the height
            // is read only while Show builds it.
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"ItemHeight: invalid height[{value}]", this);
                return;
            }

            _itemHeight = value;
        }
    }

    /// <summary>The list's background, nine-sliced when it has borders; plain <see cref="ListColor"/> without one.</summary>
    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.FromHex("#FFF4E0");

    public Color ItemColor { get; set; } = Color.FromHex("#FFF4E0");

    public Color ChosenItemColor { get; set; } = Color.FromHex("#7EC8F2");

    public Color TextColor { get; set; } = Color.FromHex("#2E3A59");

    public int FontSize { get; set; } = DEFAULT_FONT_SIZE;

    public void SetValueSilently(int value) => Apply(value, notify: false);

    public void AddOptions(IEnumerable<string>? texts)
    {
        if (texts is null)
        {
            Log.Error("AddOptions: no options", this);
            return;
        }

        // The caption is refreshed once after the loop, so filling an empty dropdown shows its
        // first option without raising ValueChanged.
        foreach (var text in texts)
        {
            _options.Add(new UiDropdownOption(text));
        }

        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<UiDropdownOption?>? options)
    {
        if (options is null)
        {
            Log.Error("AddOptions: no options", this);
            return;
        }

        foreach (var option in options)
        {
            // A null entry is logged and skipped; the others are still added, so later indices
            // shift down by one.
            if (option is null)
            {
                Log.Error("AddOptions: an option is null", this);
                continue;
            }

            _options.Add(option);
        }

        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        // Reset directly rather than through Apply, so listeners are not told.
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption (the first one when the value no longer fits the options).</summary>
    public void RefreshShownValue()
    {
        // Clamps to the last option, or to 0 when there are none: index 4 with three options left
        // becomes 2. ValueChanged is not raised for this correction.
        if (_value >= _options.Count)
        {
            _value = Math.Max(0, _options.Count - 1);
        }

        var option = _options.Count > 0 ? _options[_value] : null;
        var caption = CaptionText;
        if (caption.IsAlive())
        {
            caption.Text = option?.Text ?? string.Empty;
        }

        var image = CaptionImage;
        if (image.IsAlive())
        {
            image.Sprite = option?.Image;
            image.Enabled = option?.Image is not null;
        }
    }

    /// <summary>Shows the list of options; false with an error when the dropdown is on no canvas.</summary>
    public bool Show()
    {
        // Keeps a second list and blocker from being built over the first, and makes a repeated
        // submit harmless.
        if (IsShown)
        {
            return true;
        }

        var canvas = SceneObject.GetComponentInParent<UiCanvas>();
        if (canvas is null)
        {
            Log.Error("UiDropdown.Show: the dropdown is on no canvas", this);
            return false;
        }

        var root = UiRenderer.RootOf(canvas);
        var rootRect = root.Rect;
        // The blocker must be created before the list: both are children of the root, and the
        // later sibling lies on top, so the items stay reachable above it.
        _blocker = new SceneObject("Dropdown Blocker", root.Transform);
        Stretch(_blocker.AddComponent<UiRect>(), 0f);
        _blocker.AddComponent<UiNonDrawingGraphic>();
        _blocker.AddComponent<UiDropdownBlocker>().Owner = this;

        _list = new SceneObject("Dropdown List", root.Transform);
        var listRect = _list.AddComponent<UiRect>();
        var box = UiPointerMath.BoxIn(rootRect, Rect);
        // One row per option plus padding at top and bottom: three options at 48 give 3 * 48 + 12
        // = 156.
        var height = _options.Count * _itemHeight + 2f * LIST_PADDING;
        var room = rootRect.Rect;
        // The box holds left, bottom, right and top in the root's space, with y upwards. With
        // height 156 and the root's bottom at -300, a control bottom at -100 gives -260, so the
        // list fits below; at -200 it gives -360, so it opens above.
        var below = box.Y - LIST_GAP - height >= room.Y;
        // The pivot is on the edge facing the control, so the list grows away from it whatever its
        // height.
        listRect.Pivot = new Vector2(0.5f, below ? 1f : 0f);
        listRect.SizeDelta = new Vector2(box.Z - box.X, height);
        listRect.AnchoredPosition = new Vector2((box.X + box.Z) * 0.5f, below ? box.Y - LIST_GAP : box.W + LIST_GAP);
        var background = _list.AddComponent<UiImage>();
        background.Sprite = ListSprite;
        background.Type = ListSprite is { Border: var border } && border != Vector4.Zero ? UiImageType.Sliced : UiImageType.Simple;
        background.Color = ListColor;

        for (var i = 0; i < _options.Count; i++)
        {
            _shownItems.Add(AddItem(_list, i));
        }

        return true;
    }

    public void Hide()
    {
        _shownItems.Clear();
        Discard(ref _list);
        Discard(ref _blocker);
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable)
        {
            return;
        }

        if (IsShown)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public virtual void OnSubmit(InputEvent e)
    {
        if (IsInteractable)
        {
            Show();
        }
    }

    public virtual void OnCancel(InputEvent e) => Hide();

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this the list would stay on the root canvas after the control is disabled.
        Hide();
    }

    private UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    private static void Stretch(UiRect rect, float inset)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void Discard(ref SceneObject? obj)
    {
        if (obj.IsAlive())
        {
            // Deactivating first takes the object out of use at once, whenever the destruction
            // itself takes effect.
            obj.SetActive(false);
            Objects.Destroy(obj);
        }

        obj = null;
    }

    private UiButton AddItem(SceneObject list, int index)
    {
        var option = _options[index];
        var item = new SceneObject($"Option {index}", list.Transform);
        var rect = item.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-2f * LIST_PADDING, _itemHeight);
        // Rows hang from the list's top edge: at height 48, index 2 lies at -6 - 96 = -102.
        rect.AnchoredPosition = new Vector2(0f, -LIST_PADDING - index * _itemHeight);
        item.AddComponent<UiImage>().Color = index == _value ? ChosenItemColor : ItemColor;
        var button = item.AddComponent<UiButton>();
        // The lambda captures this call's own parameter, so each button keeps its own index.
        button.Clicked.AddListener(() => Choose(index));

        var textInset = TEXT_INSET;
        if (option.Image is not null)
        {
            var icon = new SceneObject("Image", item.Transform).AddComponent<UiImage>();
            icon.Sprite = option.Image;
            icon.PreserveAspect = true;
            // The icon and the label ignore pointer hits, leaving them to the item's background
            // and its button.
            icon.RaycastTarget = false;
            icon.Rect.SetEdgeInset(UiEdge.Left, TEXT_INSET * 0.5f, _itemHeight - 8f);
            icon.Rect.SetSizeKeepingAnchors(UiAxis.Vertical, _itemHeight - 8f);
            textInset += _itemHeight;
        }

        var label = new SceneObject("Text", item.Transform).AddComponent<UiText>();
        label.Rect.AnchorMin = Vector2.Zero;
        label.Rect.AnchorMax = Vector2.One;
        // Insets the label by textInset on the left and 8 on the right. Without an icon that is a
        // size of -24 shifted by 4; with one at row height 48, textInset is 64, giving -72 shifted
        // by 28.
        label.Rect.SizeDelta = new Vector2(-textInset - TEXT_INSET * 0.5f, 0f);
        label.Rect.AnchoredPosition = new Vector2((textInset - TEXT_INSET * 0.5f) * 0.5f, 0f);
        label.Text = option.Text;
        label.Color = TextColor;
        label.Alignment = UiAlignment.MiddleLeft;
        label.BestFit = true;
        label.MaxSize = FontSize;
        // Keeps the minimum from exceeding the maximum when FontSize is below 10.
        label.MinSize = Math.Min(10, FontSize);
        label.RaycastTarget = false;
        return button;
    }

    private void Choose(int index)
    {
        // Listeners of ValueChanged run while the list is still shown; choosing the current option
        // raises nothing and only closes it.
        Apply(index, notify: true);
        Hide();
    }

    private void Apply(int value, bool notify)
    {
        // The upper bound is at least 1, so index 0 is accepted even with no options.
        if (value < 0 || value >= Math.Max(1, _options.Count))
        {
            Log.Error($"UiDropdown.Value: index[{value}] is outside the {_options.Count} options", this);
            return;
        }

        if (value == _value)
        {
            return;
        }

        // Stored and shown before the event, so a listener reading Value or the caption sees the
        // new choice.
        _value = value;
        RefreshShownValue();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }
}
