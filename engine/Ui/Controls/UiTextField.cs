using System.Numerics;
using System.Text;
using Engine.Input;
using InputState = Engine.Input.Input;

namespace Engine.Ui;

/// <summary>
/// A one-line text the player types into. A tap focuses it (and selects it); while focused it takes the text typed
/// each frame at the caret, Backspace and Delete remove a character, Left, Right, Home and End move the caret, and
/// Enter submits and ends the focus, as does selecting something else. Text that does not suit the content type, or
/// goes past the character limit, is left out. The caret blinks in the text's own font and size.
/// </summary>
public class UiTextField : UiControl, IPointerClickReceiver
{
    public const float CARET_WIDTH = 3f;

    /// <summary>Seconds the caret stays shown, then hidden, while it blinks.</summary>
    public const float CARET_BLINK_SECONDS = 0.5f;

    private string _text = string.Empty;
    private int _characterLimit;
    private UiTextContentType _contentType;
    private UiText? _textComponent;
    private UiGraphic? _placeholder;
    private UiImage? _caret;
    private int _caretPosition;
    private float _focusTime;

    /// <summary>Raised with the text whenever it changes, except through <see cref="SetTextSilently"/>.</summary>
    public SceneEvent<string> ValueChanged { get; } = new();

    /// <summary>Raised with the text when Enter is pressed in the focused field.</summary>
    public SceneEvent<string> Submitted { get; } = new();

    public string Text
    {
        get => _text;
        set => Apply(value, notify: true);
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            if (value < 0)
            {
                Log.Error($"CharacterLimit: negative limit[{value}]", this);
                return;
            }

            _characterLimit = value;
            Apply(_text, notify: true);
        }
    }

    public UiTextContentType ContentType
    {
        get => _contentType;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"ContentType: unknown content type[{value}]", this);
                return;
            }

            _contentType = value;
            Apply(_text, notify: true);
        }
    }

    /// <summary>Shows the text.</summary>
    public UiText? TextComponent
    {
        get => _textComponent.IsAlive() ? _textComponent : null;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public UiGraphic? Placeholder
    {
        get => _placeholder.IsAlive() ? _placeholder : null;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public Color CaretColor { get; set; } = Color.FromHex("#2E3A59");

    public bool IsFocused { get; private set; }

    /// <summary>The character index the caret stands before (0 to the text's length).</summary>
    public int CaretPosition
    {
        get => _caretPosition;
        set
        {
            _caretPosition = Math.Clamp(value, 0, _text.Length);
            RestartBlink();
        }
    }

    /// <summary>The caret graphic, made on first focus (tests read it).</summary>
    public UiImage? Caret => _caret.IsAlive() ? _caret : null;

    public void SetTextSilently(string? value) => Apply(value, notify: false);

    /// <summary>Takes the keyboard: selects the field and puts the caret at the end.</summary>
    public void Focus()
    {
        if (!IsInteractable)
        {
            return;
        }

        var system = PointerEventSystem.Current;
        if (system is not null && system.SelectedObject != SceneObject)
        {
            system.SetSelectedObject(SceneObject);
        }

        IsFocused = true;
        CaretPosition = _text.Length;
    }

    /// <summary>Lets go of the keyboard; the text stays.</summary>
    public void Unfocus()
    {
        IsFocused = false;
        ShowCaret(false);
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
        {
            Focus();
        }
    }

    public override void OnDeselect(InputEvent e)
    {
        base.OnDeselect(e);
        Unfocus();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable)
        {
            Unfocus();
            return;
        }

        var typed = InputState.TextTyped;
        if (typed.Length > 0)
        {
            Type(typed);
        }

        var keys = InputState.KeysPressed;
        for (var i = 0; i < keys.Count && IsFocused; i++)
        {
            HandleKey(keys[i]);
        }

        if (IsFocused)
        {
            var phase = (Time.UnscaledTime - _focusTime) / CARET_BLINK_SECONDS;
            ShowCaret((int)MathF.Floor(phase) % 2 == 0);
        }
    }

    private void Type(string typed)
    {
        var builder = new StringBuilder(_text, _text.Length + typed.Length);
        var caret = _caretPosition;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!TryAccept(rune, builder, caret, out var accepted))
            {
                continue;
            }

            builder.Insert(caret, accepted);
            caret += accepted.Length;
        }

        if (caret == _caretPosition)
        {
            return;
        }

        var text = builder.ToString();
        _caretPosition = caret;
        Apply(text, notify: true);
        RestartBlink();
    }

    private bool TryAccept(Rune rune, StringBuilder text, int caret, out string accepted)
    {
        accepted = string.Empty;
        if (Rune.IsControl(rune))
        {
            return false;
        }

        switch (_contentType)
        {
            case UiTextContentType.Integer:
                var isDigit = rune.Value is >= '0' and <= '9';
                var isSign = rune.Value == '-' && caret == 0 && (text.Length == 0 || text[0] != '-');
                if (!isDigit && !isSign)
                {
                    return false;
                }

                break;
            case UiTextContentType.UpperCase:
                rune = Rune.ToUpperInvariant(rune);
                break;
        }

        accepted = rune.ToString();
        return _characterLimit == 0 || text.Length + accepted.Length <= _characterLimit;
    }

    private void HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caretPosition > 0:
                var back = _caretPosition >= 2 && char.IsSurrogatePair(_text[_caretPosition - 2], _text[_caretPosition - 1]) ? 2 : 1;
                _caretPosition -= back;
                Apply(_text.Remove(_caretPosition, back), notify: true);
                RestartBlink();
                break;
            case Key.Delete when _caretPosition < _text.Length:
                var ahead = _caretPosition + 1 < _text.Length && char.IsSurrogatePair(_text[_caretPosition], _text[_caretPosition + 1]) ? 2 : 1;
                Apply(_text.Remove(_caretPosition, ahead), notify: true);
                RestartBlink();
                break;
            case Key.Left:
                CaretPosition = _caretPosition - 1;
                break;
            case Key.Right:
                CaretPosition = _caretPosition + 1;
                break;
            case Key.Home:
                CaretPosition = 0;
                break;
            case Key.End:
                CaretPosition = _text.Length;
                break;
            case Key.Enter:
                Submitted.Invoke(_text);
                Unfocus();
                break;
        }
    }

    /// <summary>Keeps what suits the content type and the limit; raises the change when the text differs.</summary>
    private void Apply(string? value, bool notify)
    {
        var text = Sanitize(value ?? string.Empty);
        _caretPosition = Math.Clamp(_caretPosition, 0, text.Length);
        if (text == _text)
        {
            return;
        }

        _text = text;
        Show();
        if (notify)
        {
            ValueChanged.Invoke(text);
        }
    }

    private string Sanitize(string value)
    {
        var builder = new StringBuilder(value.Length);
        foreach (var rune in value.EnumerateRunes())
        {
            if (TryAccept(rune, builder, builder.Length, out var accepted))
            {
                builder.Append(accepted);
            }
        }

        return builder.Length == value.Length && builder.Equals(value.AsSpan()) ? value : builder.ToString();
    }

    private void RestartBlink() => _focusTime = Time.UnscaledTime;

    private void Show()
    {
        var label = TextComponent;
        if (label is not null)
        {
            label.Text = _text;
        }

        var placeholder = Placeholder;
        if (placeholder is not null)
        {
            placeholder.Enabled = _text.Length == 0;
        }
    }

    private void ShowCaret(bool visible)
    {
        var label = TextComponent;
        if (label is null)
        {
            return;
        }

        var caret = Caret;
        if (caret is null)
        {
            if (!visible)
            {
                return;
            }

            caret = _caret = new SceneObject("Caret", label.Transform).AddComponent<UiImage>();
            caret.RaycastTarget = false;
        }

        caret.Color = CaretColor;
        caret.Enabled = visible;
        if (visible)
        {
            PlaceCaret(label, caret.Rect);
        }
    }

    /// <summary>Puts the caret after the characters before it, on the line the text shows.</summary>
    private void PlaceCaret(UiText label, UiRect caret)
    {
        var font = label.Font;
        var size = label.ResolvedFontSize > 0 ? label.ResolvedFontSize : label.FontSize;
        var r = label.Rect.Rect;
        var lineHeight = font?.GetStyleFace(label.Style).LineHeight(size) ?? size;
        var full = Advance(label, 0, _text.Length, size);
        var before = Advance(label, 0, _caretPosition, size);
        var x = r.X + (r.Z - full) * label.Alignment.Fraction(UiAxis.Horizontal) + before;
        var top = r.Y + r.W - (r.W - lineHeight) * label.Alignment.Fraction(UiAxis.Vertical);

        // Anchored at the text's pivot, the anchored position is the point in the text's own space.
        caret.AnchorMin = caret.AnchorMax = label.Rect.Pivot;
        caret.Pivot = new Vector2(0.5f, 0.5f);
        caret.SizeDelta = new Vector2(CARET_WIDTH, lineHeight);
        caret.AnchoredPosition = new Vector2(x, top - lineHeight * 0.5f);
    }

    private int Advance(UiText label, int start, int end, int size)
    {
        var font = label.Font;
        if (font is null)
        {
            return 0;
        }

        var sum = 0;
        for (var i = start; i < end; i++)
        {
            if (font.TryGetGlyph(_text[i], size, label.Style, out var advance))
            {
                sum += advance;
            }
        }

        return sum;
    }
}
