/*
 * Checks the rewriting of right-to-left text into the order in which a left-to-right renderer must
 * draw it. The first tests pass no label, so only the text and its own line breaks count. The
 * later ones pass a UiText, whose width, font and alignment then take part. Label and Advances
 * share SIZE and the default font, which lets a test set a line width to the exact pixel. The
 * best-fit test also needs a localization manager, since there the current language decides.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class RTLUtilsTests
{
    /// <summary>
    /// Label and Advances must use the same size, or the measured widths would not match where the
    /// lines break.
    /// </summary>
    private const int SIZE = 20;

    /// <summary>
    /// A tag is written between tildes, which are gone from the result. In a right-to-left line the
    /// closing tag would land before the opening one, so a matched pair changes places:
    /// "~&lt;b&gt;~גד~&lt;/b&gt;~" gives "&lt;b&gt;דג&lt;/b&gt;". A tag without a partner stays
    /// with the text beside it.
    /// </summary>
    [Theory]
    [InlineData("abc אבג def", "abc גבא def")] // a right-to-left run inside a left-to-right line is reversed in place
    [InlineData("אבג abc ד", "ד abc גבא")] // a right-to-left line reversed, its Latin word kept readable
    [InlineData("אב 123 ג", "ג 123 בא")] // numbers keep their order
    [InlineData("א 12.5%", "%12.5 א")]
    [InlineData("x (אב)", "x (בא)")] // brackets of a left-to-right line stay as they are
    [InlineData("אב (cd) ג", "ג (cd) בא")] // ... and in a right-to-left line face the other way after reversing
    [InlineData("אב ~<b>~גד~</b>~", "<b>דג</b> בא")] // tags stay well formed
    [InlineData("abc ~<b>~אב~</b>~ d", "abc <b>בא</b> d")]
    [InlineData("~<b>~שלום~</b>~ עולם", "םלוע <b>םולש</b>")] // a leading tag's name does not decide the direction
    [InlineData("~</i>~ab ~<b>~cd~</b>~", "</i>ab <b>cd</b>")] // a stray closing tag keeps its own text
    [InlineData("~<b>~ab~</i>~ אב", "<b>ab</i> בא")] // ... and takes no other tag's place
    [InlineData("אב ~<b גד", "דג b>~ בא")] // an unfinished tag is plain text
    [InlineData("אבג\nabc ד", "גבא\nד abc")] // each line on its own
    [InlineData("12-34 !", "12-34 !")]
    [InlineData("", "")]
    public void Lines_are_rewritten_for_left_to_right_drawing(string text, string expected)
    {
        Assert.Equal(expected, RTLUtils.GetRTLText(text, null, null));
    }

    /// <summary>
    /// Unlike GetRTLText, a text without right-to-left letters comes back with its tildes still in
    /// it.
    /// </summary>
    [Theory]
    [InlineData("עברית", "תירבע")] // a language's own name
    [InlineData("שלום!", "!םולש")]
    [InlineData("Deutsch", "Deutsch")] // no right-to-left letter: left exactly as it stands
    [InlineData("a ~<b>~ (c)", "a ~<b>~ (c)")]
    [InlineData("", "")]
    public void A_text_as_written_is_turned_to_its_reading_order_only_when_it_holds_right_to_left_letters(string text, string expected)
    {
        Assert.Equal(expected, RTLUtils.InReadingOrder(text));
    }

    [Fact]
    public void Forcing_right_to_left_keeps_an_English_line_in_order_and_moves_its_end_to_the_front()
    {
        // The comma stands between two Latin words and stays with them. The exclamation mark has
        // no letter after it, so it takes the forced direction and moves to the front.
        Assert.Equal("!hello, world", RTLUtils.GetRTLText("hello, world!", new RTLUtils.RTLData { forceRTL = true }, null));
        // By its first letter this line would run right to left and put "abc" first. Forced the
        // other way, only the Hebrew run is turned, in place.
        Assert.Equal("אב abc", RTLUtils.GetRTLText("בא abc", new RTLUtils.RTLData { forceLTR = true }, null));
    }

    /// <summary>
    /// The text starts with a space, which has no direction of its own, so a direction left over
    /// from an earlier call would show there. The same text is converted before and after a call
    /// that ends in a right-to-left run, and the first result is also checked against a literal.
    /// </summary>
    [Fact]
    public void A_conversion_does_not_depend_on_the_one_before()
    {
        var leftToRight = new RTLUtils.RTLData { forceLTR = true };
        var alone = RTLUtils.GetRTLText(" אב c", leftToRight, null);

        RTLUtils.GetRTLText("ab אב", null, null); // ends inside a right-to-left run
        var afterRightToLeft = RTLUtils.GetRTLText(" אב c", leftToRight, null);

        Assert.Equal(" בא c", alone);
        Assert.Equal(alone, afterRightToLeft);
    }

    /// <summary>
    /// True means left to right. Digits and punctuation are passed over until a letter decides: in
    /// "12 abc אב" that is the "a". A text without any letter counts as left to right.
    /// </summary>
    [Theory]
    [InlineData("1234 !?", true)]
    [InlineData("...אב", false)]
    [InlineData("12 abc אב", true)]
    [InlineData("", true)]
    public void The_first_letter_decides_the_base_direction(string text, bool leftToRight)
    {
        Assert.Equal(leftToRight, RTLUtils.Anchor(text));
    }

    [Theory]
    [InlineData('א', RTLUtils.CharType.RTL)]
    [InlineData('\uFB50', RTLUtils.CharType.RTL)]
    [InlineData('\u0660', RTLUtils.CharType.RTL)]
    [InlineData('z', RTLUtils.CharType.LTR)]
    [InlineData('я', RTLUtils.CharType.LTR)]
    [InlineData('7', RTLUtils.CharType.Undecided)]
    [InlineData('(', RTLUtils.CharType.Undecided)]
    public void Characters_have_a_direction_of_their_own_or_none(char c, RTLUtils.CharType type)
    {
        Assert.Equal(type, RTLUtils.GetCharType(c));
    }

    /// <summary>
    /// Only the horizontal part is turned. Upper, middle and lower are kept, and a centred element
    /// stays centred in either direction.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.UpperLeft, "אב", UiAlignment.UpperRight)]
    [InlineData(UiAlignment.MiddleLeft, "אב", UiAlignment.MiddleRight)]
    [InlineData(UiAlignment.LowerRight, "אב", UiAlignment.LowerRight)]
    [InlineData(UiAlignment.UpperCenter, "אב", UiAlignment.UpperCenter)]
    [InlineData(UiAlignment.UpperLeft, "ab", UiAlignment.UpperLeft)]
    [InlineData(UiAlignment.LowerRight, "ab", UiAlignment.LowerLeft)] // a right-aligned left-to-right text turns left
    public void Aligning_turns_the_element_to_the_base_direction(UiAlignment before, string text, UiAlignment after)
    {
        using var t = TestEngine.Create();
        var label = Label(text, 400f);
        label.Alignment = before;

        RTLUtils.SetRTLText(text, new RTLUtils.RTLData { align = true }, label);

        Assert.Equal(after, label.Alignment);
    }

    [Fact]
    public void Lines_break_at_the_last_space_that_fits_the_given_width()
    {
        using var t = TestEngine.Create();
        // The element is far wider than the text, so only fixedLineSize can cause a break.
        var label = Label(string.Empty, 1000f);
        // The space after "beta" is part of the width. At exactly this width "alpha beta " fits;
        // one pixel less and the break falls back to the space after "alpha".
        var width = Advances("alpha beta ");

        var exact = RTLUtils.GetRTLText("alpha beta gamma", new RTLUtils.RTLData { fixedLineSize = width }, label);
        var wider = RTLUtils.GetRTLText("alpha beta gamma", new RTLUtils.RTLData { fixedLineSize = width + Advances("gamma") }, label);
        var narrow = RTLUtils.GetRTLText("alpha beta gamma", new RTLUtils.RTLData { fixedLineSize = width - 1 }, label);

        Assert.Equal("alpha beta \ngamma", exact);
        Assert.Equal("alpha beta gamma", wider);
        Assert.Equal("alpha \nbeta \ngamma", narrow);
    }

    [Fact]
    public void A_right_to_left_text_is_broken_into_lines_first_and_each_line_reversed()
    {
        using var t = TestEngine.Create();
        // The width of the first two words as they are read, trailing space included. Reversing
        // before breaking would put the last word on the first line instead.
        var width = Advances("אבג דהו ");

        // The element's own width less ten pixels: a line size of -11.
        var label = Label(string.Empty, width + 10f);
        // The label is ten pixels wider than the two words, so taking ten off leaves exactly their
        // width. The space at the break leads the reversed line.
        var converted = RTLUtils.GetRTLText("אבג דהו זחט", new RTLUtils.RTLData { fixedLineSize = -11 }, label);

        Assert.Equal(" והד גבא\nטחז", converted);
    }

    [Fact]
    public void A_line_size_of_zero_or_line_removal_leave_the_breaks_to_the_caller()
    {
        using var t = TestEngine.Create();
        // Far too narrow for these texts at this size, so breaking to the element's width would
        // show in the results.
        var label = Label(string.Empty, 10f);

        Assert.Equal("ab cd", RTLUtils.GetRTLText("ab cd", new RTLUtils.RTLData { fixedLineSize = 0 }, label));
        // With removeLines each line break becomes a space; in the next case, without it, the
        // breaks of the text stay.
        Assert.Equal("ab cd ef", RTLUtils.GetRTLText("ab\ncd\nef", new RTLUtils.RTLData { lines = false, removeLines = true }, label));
        Assert.Equal("ab\ncd", RTLUtils.GetRTLText("ab\ncd", new RTLUtils.RTLData { lines = false }, label));
    }

    /// <summary>
    /// The same Latin text is converted twice and only the language changes in between, so it is
    /// the current language, not the letters, that lifts the best-fit exception. With null data the
    /// line width comes from the element, here just wide enough for "ab ".
    /// </summary>
    [Fact]
    public void A_best_fit_text_is_left_to_its_own_fitting_unless_the_language_is_right_to_left()
    {
        using var f = LocalizationFixture.Create("en-AA");
        var manager = LocalizationFixture.CreateManager(LocalizationFixture.ShippedLanguagesCatalogue());
        var label = Label(string.Empty, Advances("ab "));
        label.BestFit = true;

        var english = RTLUtils.GetRTLText("ab cd", null, label);
        var israel = manager.supportedCountries.FindByTitle("Israel")!;
        manager.SetLanguage(israel, manager.supportedCountries.GetLanguages(israel)!.supportedLanguages[0]);
        var hebrew = RTLUtils.GetRTLText("ab cd", null, label);

        Assert.Equal("ab cd", english);
        Assert.Equal("ab \ncd", hebrew);
    }

    private static UiText Label(string text, float width)
    {
        var label = new SceneObject("label").AddComponent<UiText>();
        label.Rect.SizeDelta = new Vector2(width, 200f);
        label.FontSize = SIZE;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Measures in normal style with the default font, which a label from Label also uses as long
    /// as neither is changed.
    /// </summary>
    private static int Advances(string text)
    {
        var sum = 0;
        foreach (var c in text)
        {
            Fonts.Default!.TryGetGlyph(c, SIZE, FontStyle.Normal, out var advance);
            sum += advance;
        }

        return sum;
    }
}
