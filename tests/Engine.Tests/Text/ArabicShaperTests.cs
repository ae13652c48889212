/*
 * Checks that ArabicShaper.Shape replaces Arabic letters with the presentation form their
 * neighbours call for, keeping them in reading order, and leaves other text alone.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class ArabicShaperTests
{
    /// <summary>
    /// In salam four letters become three characters: lam and alef fuse into one, and since alef
    /// does not join forwards, the last letter stands isolated.
    /// </summary>
    [Theory]
    [InlineData("isolated letter", "\u0628", "\uFE8F")]
    [InlineData("initial, medial, medial, final: muhammad", "\u0645\u062D\u0645\u062F", "\uFEE3\uFEA4\uFEE4\uFEAA")]
    [InlineData("initial, medial, final: bayt", "\u0628\u064A\u062A", "\uFE91\uFEF4\uFE96")]
    [InlineData("letters that join only backwards break the word: dar", "\u062F\u0627\u0631", "\uFEA9\uFE8D\uFEAD")]
    [InlineData("lam-alef after a joining letter is final, the letter after it starts afresh: salam", "\u0633\u0644\u0627\u0645", "\uFEB3\uFEFC\uFEE1")]
    [InlineData("lam-alef alone", "\u0644\u0627", "\uFEFB")]
    [InlineData("lam with hamza-alef", "\u0644\u0623", "\uFEF7")]
    [InlineData("vowel marks are dropped without breaking the join", "\u0643\u064E\u062A\u064E\u0628\u064E", "\uFEDB\uFE98\uFE90")]
    [InlineData("hamza joins nothing", "\u0628\u0621\u0628", "\uFE8F\uFE80\uFE8F")]
    [InlineData("spaces, digits and Latin letters are kept and end words", "\u0628\u0628 12 ok \u0628", "\uFE91\uFE90 12 ok \uFE8F")]
    [InlineData("tatweel joins both sides", "\u0628\u0640\u0628", "\uFE91\u0640\uFE90")]
    public void Letters_take_the_form_their_neighbours_call_for(string name, string text, string expected)
    {
        var shaped = ArabicShaper.Shape(text);

        // Reports code points, because shaped letters are hard to tell apart in a test log.
        Assert.True(expected == shaped, $"{name}: expected[{Codes(expected)}] got[{Codes(shaped)}]");
    }

    /// <summary>
    /// Null gives an empty string, so callers need no check of their own.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("plain text", "plain text")]
    public void Text_without_arabic_letters_comes_back_unchanged(string? text, string expected)
    {
        Assert.Equal(expected, ArabicShaper.Shape(text));
    }

    /// <summary>
    /// Writes each UTF-16 unit as four hex digits, so the letter in the first case reads 0628.
    /// </summary>
    private static string Codes(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4")));
}
