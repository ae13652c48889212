/*
 * Checks how a text component lays out its string: alignment, wrapping, truncation, preferred
 * size, best fit and the choice of font face. Most tests put a text on a canvas, run a frame and
 * inspect the text commands the backend received, one for each visible line. Expected widths are
 * summed from glyph advances and heights come from the default font's line height, so no font
 * measurements are written into the tests. A changed property shows up in the commands only after
 * another frame.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui;

public sealed class UiTextTests
{
    private const int SIZE = 20;

    [Theory]
    [InlineData(UiAlignment.UpperLeft)]
    [InlineData(UiAlignment.UpperCenter)]
    [InlineData(UiAlignment.MiddleRight)]
    [InlineData(UiAlignment.MiddleCenter)]
    [InlineData(UiAlignment.LowerLeft)]
    [InlineData(UiAlignment.LowerRight)]
    public void Alignment_places_the_line_in_its_rect_under_a_scaled_canvas(UiAlignment alignment)
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas(scale: 2f);
        var text = AddText(canvas, "Hi there", new Vector2(200f, 100f), SIZE);
        text.Alignment = alignment;

        t.Frames();

        // The rect covers 400x200 pixels from (440, 260); the line is its advances wide and one line tall, doubled.
        var command = Assert.Single(Texts(t));
        var width = 2f * Advances("Hi there", SIZE);
        var height = 2f * DefaultFont.LineHeight(SIZE);
        // The command's position is the line's top-left corner. Free width is therefore added to
        // the left edge at 440, while free height is taken from the top edge at 460, because y
        // points up.
        var expected = new Vector2(440f + (400f - width) * alignment.Fraction(UiAxis.Horizontal), 460f - (200f - height) * alignment.Fraction(UiAxis.Vertical));
        AssertNear(expected, command.TextPosition);
        Assert.Equal(2f * SIZE, command.FontSize, 3);
        Assert.Equal("Hi there", command.Text);
        Assert.Same(DefaultFont, command.Font);
        Assert.Equal(text.InstanceId, command.SourceId);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_spaces_lines_by_the_line_spacing()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        // The rect is one unit wider than "alpha beta", so the third word can't fit. The space at
        // the break belongs to neither line.
        var text = AddText(canvas, "alpha beta gamma", new Vector2(Advances("alpha beta", SIZE) + 1f, 200f), SIZE);
        text.LineSpacing = 1.5f;

        t.Frames();

        var lines = Texts(t);
        Assert.Equal(new[] { "alpha beta", "gamma" }, lines.Select(l => l.Text));
        // The first line has the larger y. The distance between lines is the line height times the
        // spacing, here 1.5.
        Assert.Equal(DefaultFont.LineHeight(SIZE) * 1.5f, lines[0].TextPosition.Y - lines[1].TextPosition.Y, 3);
        Assert.Equal(lines[0].TextPosition.X, lines[1].TextPosition.X, 3);

        // With horizontal overflow allowed the rect no longer limits the line, and the same text
        // becomes a single command.
        text.HorizontalOverflow = UiHorizontalOverflow.Overflow;
        t.Frames();
        Assert.Equal("alpha beta gamma", Assert.Single(Texts(t)).Text);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_broken_between_characters()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        const string WORD = "Supercalifragilistic";
        // Room for five letters of the long word and one unit to spare, which fixes where the
        // first break inside it falls.
        var width = Advances("Super", SIZE) + 1f;
        var text = AddText(canvas, "a " + WORD, new Vector2(width, 500f), SIZE);

        t.Frames();

        var lines = Texts(t).Select(l => l.Text!).ToArray();
        // The long word starts on a line of its own and doesn't fill up the space after "a".
        // Joining the remaining lines must give back the exact word, so no character is lost and
        // no hyphen is added.
        Assert.Equal("a", lines[0]);
        Assert.Equal(WORD, string.Concat(lines.Skip(1)));
        Assert.All(lines, l => Assert.True(Advances(l, SIZE) <= width, $"line [{l}] is wider than {width}"));
        Assert.Equal("Super", lines[1]);
    }

    [Fact]
    public void Explicit_line_breaks_start_new_lines_and_truncation_keeps_the_lines_that_fit()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var lineHeight = DefaultFont.LineHeight(SIZE);
        // At 2.5 line heights two lines fit whole and the third would need 3, so it is dropped and
        // not cut in half. The pair \r\n counts as one break and leaves no character behind in
        // "two".
        var text = AddText(canvas, "one\ntwo\r\nthree", new Vector2(300f, lineHeight * 2.5f), SIZE);

        t.Frames();
        Assert.Equal(new[] { "one", "two" }, Texts(t).Select(l => l.Text));

        text.VerticalOverflow = UiVerticalOverflow.Overflow;
        t.Frames();
        Assert.Equal(new[] { "one", "two", "three" }, Texts(t).Select(l => l.Text));
    }

    [Fact]
    public void Preferred_width_is_the_sum_of_glyph_advances_and_height_follows_the_wrapped_lines()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        const string SAMPLE = "Hello Lumora friends";
        var text = AddText(canvas, SAMPLE, new Vector2(50f, 10f), SIZE);

        // The rect is only 50 wide, yet the preferred width is that of the unwrapped text, and it
        // can be read before any frame has run.
        Assert.Equal(Advances(SAMPLE, SIZE), text.PreferredWidth);

        // A size fitter reads both: unwrapped width first, then the height at that width (one line).
        var fitter = text.SceneObject.AddComponent<UiSizeFitter>();
        fitter.Horizontal = UiFitMode.PreferredSize;
        fitter.Vertical = UiFitMode.PreferredSize;
        t.Frames();
        Assert.Equal(new Vector2(Advances(SAMPLE, SIZE), DefaultFont.LineHeight(SIZE)), text.Rect.Size);

        // As wide as the widest word, the text wraps to one word a line.
        fitter.Horizontal = UiFitMode.Unconstrained;
        // The height of 10 is only a starting value, because the fitter still controls the
        // vertical axis and replaces it during the frame.
        text.Rect.SizeDelta = new Vector2(SAMPLE.Split(' ').Max(w => Advances(w, SIZE)) + 1f, 10f);
        text.LineSpacing = 2f;
        t.Frames();
        // Three lines at spacing 2 take 1 + 2 + 2 = 5 line heights: spacing stretches the steps
        // between lines and adds nothing after the last.
        Assert.Equal(DefaultFont.LineHeight(SIZE) * 5f, text.Rect.Height, 3);
        Assert.Equal(3, Texts(t).Length);
    }

    // An oracle for two words: the largest size whose single line fits, or whose two lines do; words are never split.
    [Theory]
    [InlineData(400f, 100f)]
    [InlineData(150f, 100f)]
    [InlineData(150f, 40f)]
    [InlineData(60f, 200f)]
    [InlineData(5f, 5f)]
    public void Best_fit_picks_the_largest_size_whose_wrapped_text_fits(float width, float height)
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        // The font size of 30 is only the plain setting; with best fit on, the result has to come
        // from the range 8 to 80.
        var text = AddText(canvas, "Lumora town", new Vector2(width, height), 30);
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 80;

        t.Frames();

        // The minimum is the answer when no size fits, as in the 5x5 case, where the text is still
        // laid out at 8.
        var expected = 8;
        // Going down from the maximum makes the first size that fits the largest one. Two lines
        // need the wider of the two words to fit the width and twice the line height to fit the
        // height.
        for (var size = 80; size >= 8; size--)
        {
            var lineHeight = DefaultFont.LineHeight(size);
            var oneLine = Advances("Lumora town", size) <= width && lineHeight <= height;
            var twoLines = Math.Max(Advances("Lumora", size), Advances("town", size)) <= width && lineHeight * 2f <= height;
            if (oneLine || twoLines)
            {
                expected = size;
                break;
            }
        }

        Assert.Equal(expected, text.ResolvedFontSize);
        Assert.All(Texts(t), c => Assert.Equal(expected, c.FontSize, 3));
    }

    [Fact]
    public void A_missing_glyph_has_no_advance_draws_nothing_and_is_logged_once_per_font()
    {
        using var t = TestEngine.Create();
        // A font object of its own, on the default font's data, starts without earlier log
        // entries, and its name lets the test pick out its message.
        var font = new Font("fixture", DefaultFont.Data);
        var canvas = AddCanvas();
        var text = AddText(canvas, "a\uE000b", new Vector2(300f, 100f), SIZE);
        text.Font = font;

        t.Frames(3);
        // A second missing character after three frames with the first one must not log again; the
        // limit is per font and not per character or frame.
        text.Text = "\uE001 c";
        t.Frames();

        Assert.False(font.TryGetGlyph('\uE000', SIZE, FontStyle.Normal, out var advance));
        Assert.Equal(0, advance);
        // The missing character is left out of the command, while the space after it stays.
        Assert.Equal(" c", Assert.Single(Texts(t)).Text);
        Assert.Single(t.Logged, e => e.Message.Contains("fixture") && e.Message.Contains("no glyph"));

        // Another font object logs for itself, although it shares the same data. Prepare returns
        // false as soon as one character is missing, even though "x" has a glyph.
        var other = new Font("other", DefaultFont.Data);
        Assert.False(other.Prepare("x\uE002", SIZE, FontStyle.Normal));
        Assert.Single(t.Logged, e => e.Message.Contains("other") && e.Message.Contains("no glyph"));
    }

    [Fact]
    public void A_style_without_its_own_face_draws_with_the_regular_one_and_keeps_the_style()
    {
        using var t = TestEngine.Create();
        // Both fonts wrap the same data, so only the object identity in the command tells which
        // face was chosen.
        var regular = new Font("regular", DefaultFont.Data);
        var bold = new Font("bold", DefaultFont.Data);
        var canvas = AddCanvas();
        var text = AddText(canvas, "Bold move", new Vector2(300f, 100f), SIZE);
        text.Font = regular;
        text.Style = FontStyle.Bold;

        t.Frames();
        var command = Assert.Single(Texts(t));
        Assert.Same(regular, command.Font);
        // The command keeps the bold style although the regular face is used, so whatever draws it
        // can still see that bold was asked for.
        Assert.Equal(FontStyle.Bold, command.FontStyle);

        regular.SetStyleFace(FontStyle.Bold, bold);
        // The face is set on the font and not through the text, so the text is marked dirty to be
        // rebuilt in the next frame.
        text.SetDirty();
        t.Frames();
        Assert.Same(bold, Assert.Single(Texts(t)).Font);
    }

    [Fact]
    public void Glyph_advances_are_whole_pixels_scaled_from_the_font_units()
    {
        var font = DefaultFont;
        Assert.True(font.Prepare("Aw", 33, FontStyle.Italic));
        Assert.True(font.TryGetGlyph('A', 33, FontStyle.Italic, out var advance));
        // The metrics give a fractional advance at size 33, and the font reports it rounded to a
        // whole pixel. A line break has no glyph, so its lookup returns false.
        Assert.Equal((int)MathF.Round(font.Metrics!.GetAdvance('A', 33f)), advance);
        Assert.False(font.TryGetGlyph('\n', 33, FontStyle.Normal, out _));
    }
}
