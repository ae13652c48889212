using System.Numerics;
using System.Text;
using Engine.Text;

namespace Engine.Ui;

/// <summary>
/// Text in a rect, laid out by whole-pixel glyph advances: wrapped at spaces (or not), aligned in nine ways, lines cut
/// off at the bottom (or not), and with best fit the largest whole size between <see cref="MinSize"/> and
/// <see cref="MaxSize"/> at which it fits the rect with every word whole. Each line is drawn as one text command. A style without its own
/// font file is drawn with the regular face; the command still carries the style. Its preferred width is the unwrapped
/// width and its preferred height that of the text wrapped at the rect's width, both at <see cref="FontSize"/>.
/// </summary>
public sealed class UiText : UiGraphic, IUiLayoutHint
{
    public const int DEFAULT_FONT_SIZE = 28;

    private const float FIT_TOLERANCE = 0.01f;

    // Lines are worked out one text at a time on the main thread, so one scratch list serves all.
    private static readonly List<UiLineBreak> s_lines = new();

    private string _text = string.Empty;
    private Font? _font;
    private int _fontSize = DEFAULT_FONT_SIZE;
    private FontStyle _style;
    private float _lineSpacing = 1f;
    private UiAlignment _alignment = UiAlignment.UpperLeft;
    private UiHorizontalOverflow _horizontalOverflow;
    private UiVerticalOverflow _verticalOverflow;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;

    // Preferred sizes are kept until the text changes (the height also until the width does).
    private int _version;
    private int _preferredWidthVersion = -1;
    private float _preferredWidth;
    private int _preferredHeightVersion = -1;
    private float _preferredHeightWidth;
    private float _preferredHeight;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
            {
                return;
            }

            _text = value;
            Changed();
        }
    }

    /// <summary>The font; <see cref="Fonts.Default"/> unless one is set.</summary>
    public Font? Font
    {
        get => _font.IsAlive() ? _font : Fonts.Default;
        set
        {
            if (value is not null && !value.IsAlive())
            {
                Log.Error("Font: the font is missing", this);
                return;
            }

            _font = value;
            Changed();
        }
    }

    /// <summary>Em size in UI units (pixels on an unscaled overlay canvas).</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            if (value < 0)
            {
                Log.Error($"FontSize: invalid size[{value}]", this);
                return;
            }

            _fontSize = value;
            Changed();
        }
    }

    public FontStyle Style
    {
        get => _style;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"Style: unknown style[{value}]", this);
                return;
            }

            _style = value;
            Changed();
        }
    }

    /// <summary>Multiplies the distance from one line to the next.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"LineSpacing: not a finite value[{value}]", this);
                return;
            }

            _lineSpacing = value;
            Changed();
        }
    }

    public UiAlignment Alignment
    {
        get => _alignment;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"Alignment: unknown alignment[{value}]", this);
                return;
            }

            _alignment = value;
            SetDirty();
        }
    }

    public UiHorizontalOverflow HorizontalOverflow
    {
        get => _horizontalOverflow;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"HorizontalOverflow: unknown overflow[{value}]", this);
                return;
            }

            _horizontalOverflow = value;
            Changed();
        }
    }

    public UiVerticalOverflow VerticalOverflow
    {
        get => _verticalOverflow;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"VerticalOverflow: unknown overflow[{value}]", this);
                return;
            }

            _verticalOverflow = value;
            SetDirty();
        }
    }

    public bool BestFit
    {
        get => _bestFit;
        set
        {
            _bestFit = value;
            SetDirty();
        }
    }

    public int MinSize
    {
        get => _minSize;
        set
        {
            if (value < 0)
            {
                Log.Error($"MinSize: invalid size[{value}]", this);
                return;
            }

            _minSize = value;
            SetDirty();
        }
    }

    public int MaxSize
    {
        get => _maxSize;
        set
        {
            if (value < 0)
            {
                Log.Error($"MaxSize: invalid size[{value}]", this);
                return;
            }

            _maxSize = value;
            SetDirty();
        }
    }

    /// <summary>The size the text was last laid out at: <see cref="FontSize"/>, or the size best fit chose.</summary>
    public int ResolvedFontSize { get; private set; }

    public float MinWidth => 0f;

    public float PreferredWidth
    {
        get
        {
            if (_preferredWidthVersion != _version)
            {
                _preferredWidthVersion = _version;
                var font = Font;
                _preferredWidth = font is null || _text.Length == 0
                    ? 0f
                    : UiTextLayout.BreakLines(_text, font, _fontSize, _style, float.PositiveInfinity, s_lines);
            }

            return _preferredWidth;
        }
    }

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight
    {
        get
        {
            var width = Rect.Width;
            if (_preferredHeightVersion != _version || _preferredHeightWidth != width)
            {
                _preferredHeightVersion = _version;
                _preferredHeightWidth = width;
                var font = Font;
                if (font is null || _text.Length == 0)
                {
                    _preferredHeight = 0f;
                }
                else
                {
                    UiTextLayout.BreakLines(_text, font, _fontSize, _style, WrapWidth(width), s_lines);
                    _preferredHeight = BlockHeight(font, _fontSize, s_lines.Count);
                }
            }

            return _preferredHeight;
        }
    }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    protected override void BuildGeometry(UiGeometry geometry, Vector4 rect)
    {
        var font = Font;
        ResolvedFontSize = _fontSize;
        if (font is null || _text.Length == 0)
        {
            return;
        }

        font.Prepare(_text, _fontSize, _style);
        var size = _bestFit ? FindBestFit(font, rect) : _fontSize;
        ResolvedFontSize = size;
        if (size <= 0)
        {
            return;
        }

        UiTextLayout.BreakLines(_text, font, size, _style, WrapWidth(rect.Z), s_lines);
        var count = s_lines.Count;
        if (_verticalOverflow == UiVerticalOverflow.Truncate)
        {
            while (count > 0 && BlockHeight(font, size, count) > rect.W + FIT_TOLERANCE)
            {
                count--;
            }
        }

        var face = font.GetStyleFace(_style);
        var lineHeight = face.LineHeight(size);
        var step = lineHeight * _lineSpacing;
        var blockHeight = BlockHeight(font, size, count);
        var top = rect.Y + rect.W - (rect.W - blockHeight) * _alignment.Fraction(UiAxis.Vertical);
        var across = _alignment.Fraction(UiAxis.Horizontal);
        geometry.Font = face;
        geometry.FontStyle = _style;
        for (var i = 0; i < count; i++)
        {
            var line = s_lines[i];
            var drawn = DrawnText(font, size, line);
            if (drawn.Length == 0)
            {
                continue;
            }

            var left = rect.X + (rect.Z - line.Width) * across;
            geometry.AddTextLine(new UiTextLine(drawn, new Vector2(left, top - i * step), line.Width, lineHeight, size));
        }
    }

    protected override void OnEnable() => UiLayout.MarkDirty(Rect);

    protected override void OnDisable() => UiLayout.MarkDirty(Rect);

    private float WrapWidth(float rectWidth) => _horizontalOverflow == UiHorizontalOverflow.Wrap ? rectWidth : float.PositiveInfinity;

    // The first line box is a full line tall; each further line adds the spaced step.
    private float BlockHeight(Font font, int size, int lines)
    {
        if (lines <= 0)
        {
            return 0f;
        }

        var lineHeight = font.GetStyleFace(_style).LineHeight(size);
        return lineHeight + (lines - 1) * lineHeight * _lineSpacing;
    }

    /// <summary>
    /// The largest whole size in the range whose lines fit the rect across and down without breaking a word; the
    /// smallest when none does.
    /// </summary>
    private int FindBestFit(Font font, Vector4 rect)
    {
        var low = Math.Min(_minSize, _maxSize);
        var high = Math.Max(_minSize, _maxSize);
        var best = low;
        while (low <= high)
        {
            var size = low + (high - low) / 2;
            var widest = UiTextLayout.BreakLines(_text, font, size, _style, WrapWidth(rect.Z), s_lines, out var splitWord);
            if (!splitWord && widest <= rect.Z + FIT_TOLERANCE && BlockHeight(font, size, s_lines.Count) <= rect.W + FIT_TOLERANCE)
            {
                best = size;
                low = size + 1;
            }
            else
            {
                high = size - 1;
            }
        }

        return best;
    }

    // The characters of a line that draw something: no line-break remnants, control characters or missing glyphs.
    private string DrawnText(Font font, int size, UiLineBreak line)
    {
        var end = line.Start + line.Length;
        var clean = true;
        for (var i = line.Start; i < end && clean; i++)
        {
            clean = _text[i] == ' ' || font.TryGetGlyph(_text[i], size, _style, out _);
        }

        if (clean)
        {
            return line.Length == _text.Length ? _text : _text.Substring(line.Start, line.Length);
        }

        var builder = new StringBuilder(line.Length);
        for (var i = line.Start; i < end; i++)
        {
            if (_text[i] == ' ' || font.TryGetGlyph(_text[i], size, _style, out _))
            {
                builder.Append(_text[i]);
            }
        }

        return builder.ToString();
    }

    private void Changed()
    {
        _version++;
        SetLayoutDirty();
    }
}
