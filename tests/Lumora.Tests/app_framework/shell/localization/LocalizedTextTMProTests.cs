/*
 * Runs localized world texts on a test engine set to one culture and checks what ends up in their
 * TextView. The tests go in a fixed order: the fixture creates the engine, CreateManager brings in
 * the shipped catalogue (and in one test the fonts), and only then Localized builds the label. The
 * label's text and font are read straight after the build block ends, without running a frame, so
 * the tests also hold the component to doing its work on creation.
 */
using Engine;
using Engine.Text;
using KelmCore;
using static Lumora.Tests.app_framework.shell.localization.LocalizationFixture;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class LocalizedTextTMProTests
{
    // A world text shows its key in the current language, its formats filled in as keys of their own (a text no table
    // holds stands as it is), right-to-left words in reading order unless told not to; a typing field is left alone.
    [Theory]
    [InlineData("en-US", "android_dialog_message", "home_title", false, false, "Do you want to stop playing Lumora?")]
    [InlineData("en-US", "android_dialog_message", "Sky Town", false, false, "Do you want to stop playing Sky Town?")]
    [InlineData("en-US", "no_such_key", "", false, false, "no_such_key")]
    [InlineData("he-IL", "settings_title", "", false, false, "תורדגה")]
    [InlineData("he-IL", "settings_title", "", true, false, "הגדרות")]
    [InlineData("en-US", "settings_title", "", false, true, "typed by the player")]
    public void A_world_text_shows_its_key_filled_with_its_formats_in_the_current_language(
        string culture, string key, string format, bool ignoreRTL, bool isInputField, string expected)
    {
        using var f = Create(culture);
        CreateManager(ShippedLanguagesCatalogue());

        // An empty format becomes an empty list, so nothing is filled in. "home_title" becomes a
        // list of one, which the table turns into "Lumora" before it goes into the sentence.
        var label = Localized(key, format.Length > 0 ? [format] : [], l =>
        {
            l.ignoreRTL = ignoreRTL;
            l.isInputField = isInputField;
        });

        Assert.Equal(expected, label.text!.Text);
        Assert.Empty(f.Engine.Errors);
    }

    /// <summary>
    /// The language is Hebrew in all three rows, so a Hebrew face is on offer each time and only
    /// the two flags decide whether it is taken.
    /// </summary>
    [Theory]
    [InlineData(true, false, "HebrewFace")]
    [InlineData(false, false, "default")]
    [InlineData(true, true, "default")]
    public void The_font_follows_the_language_only_when_asked_and_not_kept(bool changeFont, bool ignoreCurrentFont, string expected)
    {
        using var f = Create("he-IL");
        // Built from the default font's data, so no second font file is needed; the check below
        // compares the font objects.
        var hebrewFace = new Font("HebrewFace", Fonts.Default!.Data);
        CreateManager(ShippedLanguagesCatalogue(), new()
        {
            new() { key = FontType.English, defaultFont = Fonts.Default },
            new() { key = FontType.Hebrew, defaultFont = hebrewFace },
        });

        var label = Localized("settings_title", [], l =>
        {
            l.changeFontToLangauge = changeFont;
            l.ignoreCurrentFont = ignoreCurrentFont;
        });

        // Any font other than hebrewFace counts as "default" here.
        Assert.Equal(expected, label.text!.Font == hebrewFace ? "HebrewFace" : "default");
    }

    [Fact]
    public void Formats_the_text_does_not_take_leave_it_unfilled_and_logged()
    {
        using var f = Create();
        CreateManager(ShippedLanguagesCatalogue());

        // No table holds the key, so its text is the key itself, with two places for one value.
        var label = Localized("{0} and {1}", ["home_title"], _ => { });

        // One value for two places fills neither, not even {0}, which had a value.
        Assert.Equal("{0} and {1}", label.text!.Text);
        Assert.Contains(f.Engine.Errors, e => e.Message.Contains("ChangeText: the text of key[{0} and {1}] does not take its 1 formats", StringComparison.Ordinal));
    }

    /// <summary>
    /// The key, formats and flags are set inside the build block, so they are in place before the
    /// component first writes its text. The block closes before the caller receives the label.
    /// </summary>
    private static LocalizedTextTMPro Localized(string key, List<string> formats, Action<LocalizedTextTMPro> setUp)
    {
        using (Objects.BeginBuild())
        {
            var obj = new SceneObject(key);
            // The row for a typing field expects this text to survive; in the other rows it must
            // be replaced.
            obj.AddComponent<TextView>()!.Text = "typed by the player";
            var localized = obj.AddComponent<LocalizedTextTMPro>()!;
            localized.key = key;
            localized.formats = formats;
            setUp(localized);
            return localized;
        }
    }
}
