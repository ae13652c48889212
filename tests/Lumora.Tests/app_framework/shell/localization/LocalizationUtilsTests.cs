using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class LocalizationUtilsTests
{
    [Theory]
    [InlineData("ar", "\u0628\u0628", true, "\uFE90\uFE91")] // two behs join (initial, final), then turn right to left
    [InlineData("ara", "\u0644\u0627", true, "\uFEFB")] // lam then alef is one ligature
    [InlineData("arb", "\u0628\u064E 12", true, "12 \uFE8F")] // the vowel mark is dropped, the digits keep their order
    [InlineData("AR", "\u0628\uFFFF", true, "\uFE8F")] // non-characters are taken out
    [InlineData("he", "שלום 3", true, "3 םולש")]
    [InlineData("heb", "אב", true, "בא")]
    [InlineData("en", "Hello!", false, "Hello!")]
    [InlineData("xx", "שלום", false, "שלום")] // an unknown language is left as it is
    [InlineData("", "Hello", false, "Hello")]
    [InlineData("he", " ", false, " ")] // a blank text needs nothing
    public void Texts_are_fitted_to_how_their_language_is_drawn(string languageCode, string text, bool fitted, string expected)
    {
        using var engine = TestEngine.Create();

        Assert.Equal(fitted, LocalizationUtils.TryFitTextToLanguageCode(ref text, languageCode, null));
        Assert.Equal(expected, text);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void A_Thai_text_keeps_its_letters_and_its_component_gets_the_Thai_font()
    {
        using var engine = TestEngine.Create();
        var label = new SceneObject("Label").AddComponent<UiText>()!;
        var text = "สวัสดี";

        Assert.False(LocalizationUtils.TryFitTextToLanguageCode(ref text, "th", label));
        Assert.Equal("สวัสดี", text);
        Assert.Equal("NotoSansThai-SemiBold", label.Font?.Name);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void A_Thai_text_without_a_component_is_logged_and_left_as_it_is()
    {
        using var engine = TestEngine.Create();
        var text = "สวัสดี";

        Assert.False(LocalizationUtils.TryFitTextToLanguageCode(ref text, "th", null));
        Assert.Equal("สวัสดี", text);
        Assert.Contains(engine.Errors, e => e.Message.Contains("Thai font", StringComparison.Ordinal));
    }
}
