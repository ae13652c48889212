/*
 * Turns a language's name into a sprite and keeps it for reuse. Caption first looks in the cache,
 * then puts the text in visual order, has Layout place the glyph outlines in pixels, has
 * GlyphCoverage fill them, and writes the coverage as the alpha of ink-coloured pixels. Reader
 * supplies the outlines and holds on to one parsed font at a time. A failure gives null and stores
 * nothing, so the next call tries again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using KelmCore;

namespace Lumora.Content.Languages;

/// <summary>
/// A language's name as a picture, drawn from the outlines of the game's font in ink, so the picker can show every
/// language's own name the same way whatever the script. Right-to-left names are put in reading order first.
/// </summary>
public static class CaptionArt
{
    public const int FONT_PIXELS = 36;

    private const int PADDING = 4;

    private static readonly RunLocal<Dictionary<string, Sprite>> s_captions = new(static () => new(StringComparer.Ordinal));
    /// <summary>
    /// Belongs with s_readerFont: the two change together in Reader, and a null here can also mean
    /// that font was tried and has no outlines.
    /// </summary>
    private static GlyphOutlineReader? s_reader;
    private static Font? s_readerFont;

    /// <summary>The caption of <paramref name="text"/>, cached by <paramref name="key"/>; null, logged, when the font cannot draw.</summary>
    public static Sprite? Caption(string key, string text)
    {
        // The lookup uses the key alone, so one key must stand for one text. A sprite or texture
        // that is no longer alive is drawn again and replaces its entry.
        if (s_captions.Value.TryGetValue(key, out var cached) && cached.IsAlive() && cached.Texture.IsAlive())
        {
            return cached;
        }

        var font = Fonts.Default;
        var metrics = font?.Metrics;
        var reader = Reader(font);
        if (font is null || metrics is null || reader is null)
        {
            Log.Error($"CaptionArt: the game's font has no outlines to draw caption[{key}]");
            return null;
        }

        // Must come before Layout, whose pen only moves from left to right.
        var visual = RTLUtils.GetRTLText(text, new RTLUtils.RTLData { lines = false }, null);
        var contours = Layout(visual, metrics, reader, out var width, out var height);
        var coverage = GlyphCoverage.Fill(contours, width, height);
        var ink = ContentArt.Ink.ToColor32();
        var pixels = new byte[width * height * 4];
        // Colour is the full ink everywhere and alpha alone carries the shape: coverage 0.5 with
        // ink alpha 255 gives 128.
        for (var i = 0; i < coverage.Length; i++)
        {
            pixels[i * 4] = ink.R;
            pixels[i * 4 + 1] = ink.G;
            pixels[i * 4 + 2] = ink.B;
            pixels[i * 4 + 3] = (byte)MathF.Round(coverage[i] * ink.A);
        }

        var texture = new Texture2D(width, height, pixels, key);
        var sprite = Sprite.Create(texture, new Vector4(0f, 0f, width, height), Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT, name: key);
        if (sprite is not null)
        {
            s_captions.Value[key] = sprite;
        }

        return sprite;
    }

    /// <summary>The glyphs' contours in pixels (y down) along one baseline, and the picture's size around them.</summary>
    private static List<List<Vector2>> Layout(string text, TrueTypeMetrics metrics, GlyphOutlineReader reader, out int width, out int height)
    {
        // Font units to pixels. With 2048 units per em, ascender 1900 and descender -500, the
        // baseline is 4 + 33.4 = 37.4 and the height 43 + 8 = 51.
        var scale = (float)FONT_PIXELS / metrics.UnitsPerEm;
        var baseline = PADDING + metrics.Ascender * scale;
        height = (int)MathF.Ceiling((metrics.Ascender - metrics.Descender) * scale) + 2 * PADDING;
        var contours = new List<List<Vector2>>();
        var glyphContours = new List<List<Vector2>>();
        var pen = (float)PADDING;
        var runes = text.EnumerateRunes().ToArray();
        for (var i = 0; i < runes.Length; i++)
        {
            var codepoint = runes[i].Value;
            if (!metrics.TryGetGlyphIndex(codepoint, out var glyph))
            {
                continue;
            }

            // Each glyph is read into this scratch list first, because a failed read may leave
            // some contours behind; those are then not copied.
            glyphContours.Clear();
            if (reader.TryAddContours(glyph, glyphContours))
            {
                foreach (var contour in glyphContours)
                {
                    contours.Add(contour.ConvertAll(p => new Vector2(pen + p.X * scale, baseline - p.Y * scale)));
                }
            }

            // Runs even when no contour was added, so a space still takes its width.
            pen += metrics.GetAdvance(codepoint, FONT_PIXELS);
            if (i + 1 < runes.Length)
            {
                pen += metrics.GetKerning(codepoint, runes[i + 1].Value, FONT_PIXELS);
            }
        }

        width = Math.Max(1, (int)MathF.Ceiling(pen) + PADDING);
        return contours;
    }

    private static GlyphOutlineReader? Reader(Font? font)
    {
        if (font is null)
        {
            return null;
        }

        // The font is parsed again only when it changes; a failed load is remembered too.
        if (s_readerFont != font)
        {
            s_reader = GlyphOutlineReader.Load(font.Data);
            s_readerFont = font;
        }

        return s_reader;
    }
}
