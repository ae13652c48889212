namespace Engine.Text;

/// <summary>
/// A TrueType font loaded from its file's bytes. Backends build their glyph textures from <see cref="Data"/>. Bold and
/// italic come from their own font files when those are set; a style without one uses this regular font.
/// </summary>
public sealed class Font : EngineObject
{
    private const int STYLE_COUNT = 4;
    private const int NO_GLYPH = -1;

    private readonly Font?[] _styleFaces = new Font?[STYLE_COUNT];

    // Advance in font units per character (NO_GLYPH when missing): sizes only scale it, so one entry serves every size.
    private readonly Dictionary<char, int> _advanceUnits = new();
    private TrueTypeMetrics? _metrics;
    private bool _metricsTried;
    private bool _missingGlyphLogged;

    public Font(string name, byte[] data)
    {
        Name = name;
        Data = data;
    }

    public byte[] Data { get; }

    /// <summary>Glyph advances and line metrics, read on first use; null (logged once) when the bytes are no readable font.</summary>
    public TrueTypeMetrics? Metrics
    {
        get
        {
            if (!_metricsTried)
            {
                _metricsTried = true;
                _metrics = TrueTypeMetrics.Load(Data);
                if (_metrics is null)
                {
                    Log.Error($"Font: font[{Name}] could not be read; its text measures as empty");
                }
            }

            return _metrics;
        }
    }

    /// <summary>Width of one line of <paramref name="text"/> at an em size of <paramref name="pixelSize"/> pixels.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize) => Metrics?.MeasureWidth(text, pixelSize) ?? 0f;

    /// <summary>Baseline-to-baseline distance at an em size of <paramref name="pixelSize"/> pixels.</summary>
    public float LineHeight(float pixelSize) => Metrics?.LineHeight(pixelSize) ?? pixelSize;

    /// <summary>Gives <paramref name="style"/> its own font file; null goes back to drawing that style with this font.</summary>
    public void SetStyleFace(FontStyle style, Font? face)
    {
        if ((uint)style >= STYLE_COUNT || style == FontStyle.Normal)
        {
            Log.Error($"Font.SetStyleFace: style[{style}] cannot have its own face", this);
            return;
        }

        if (face is not null && (!face.IsAlive() || face == this))
        {
            Log.Error($"Font.SetStyleFace: the face for style[{style}] of font[{Name}] is missing", this);
            return;
        }

        _styleFaces[(int)style] = face;
    }

    /// <summary>The font a style is drawn with: its own file when set, else this regular font.</summary>
    public Font GetStyleFace(FontStyle style)
    {
        var face = (uint)style < STYLE_COUNT ? _styleFaces[(int)style] : null;
        return face.IsAlive() ? face : this;
    }

    /// <summary>Looks up every glyph of <paramref name="text"/> once, so later per-character queries are cheap; false when one is missing.</summary>
    public bool Prepare(string? text, int size, FontStyle style)
    {
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        var face = GetStyleFace(style);
        var all = true;
        foreach (var c in text)
        {
            if (!char.IsControl(c) && face.AdvanceUnits(c) == NO_GLYPH)
            {
                all = false;
            }
        }

        return all;
    }

    /// <summary>
    /// The advance of <paramref name="c"/> in whole pixels at an em size of <paramref name="size"/>. A character the
    /// font lacks has no advance and draws nothing; the first one is logged once per font. Control characters (line
    /// breaks, tag placeholders) never have glyphs and are not logged.
    /// </summary>
    public bool TryGetGlyph(char c, int size, FontStyle style, out int advance)
    {
        advance = 0;
        if (char.IsControl(c))
        {
            return false;
        }

        var face = GetStyleFace(style);
        var units = face.AdvanceUnits(c);
        if (units == NO_GLYPH)
        {
            return false;
        }

        advance = (int)MathF.Round(units * (float)Math.Max(0, size) / face._metrics!.UnitsPerEm);
        return true;
    }

    private int AdvanceUnits(char c)
    {
        if (_advanceUnits.TryGetValue(c, out var units))
        {
            return units;
        }

        var metrics = Metrics;
        if (metrics is null)
        {
            return NO_GLYPH;
        }

        units = metrics.TryGetGlyphIndex(c, out _) ? (int)MathF.Round(metrics.GetAdvance(c, metrics.UnitsPerEm)) : NO_GLYPH;
        _advanceUnits[c] = units;
        if (units == NO_GLYPH && !_missingGlyphLogged)
        {
            _missingGlyphLogged = true;
            Log.Warning($"Font: font[{Name}] has no glyph for character[U+{(int)c:X4}]; such characters draw nothing");
        }

        return units;
    }
}
