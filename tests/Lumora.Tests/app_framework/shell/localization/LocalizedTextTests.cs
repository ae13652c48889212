/*
 * Checks how a localized UI text picks its words, reading order, alignment, font and line breaks
 * from the current language. A test creates the engine for a culture, then the manager with the
 * shipped catalogue, then a label through Localized, and compares the label's UiText with what is
 * to be drawn. Expected Hebrew strings are therefore written in drawing order, last letter first.
 * Width measures lines with the same default font and size as the label, which only holds while no
 * Hebrew font is handed to the manager.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.Ui;
using KelmCore;
using static Lumora.Tests.app_framework.shell.localization.LocalizationFixture;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class LocalizedTextTests
{
    [Fact]
    public void A_text_shows_its_key_in_the_current_language_right_to_left_in_the_family_font()
    {
        using var f = Create("he-IL");
        var hebrewFace = new Font("HebrewFace", Fonts.Default!.Data);
        var manager = CreateManager(ShippedLanguagesCatalogue(), HebrewFonts(hebrewFace));

        var label = Localized("rate_us_title", UiAlignment.UpperLeft, align: true);

        Assert.Equal("?Lumora תא םיבהוא םתא", label.text!.Text);
        Assert.Equal(UiAlignment.UpperRight, label.text.Alignment);
        Assert.Same(hebrewFace, label.text.Font);
        // Bold comes from the Hebrew entry of HebrewFonts; the English entry is Normal, so the
        // style shows which entry was used.
        Assert.Equal(FontStyle.Bold, label.text.Style);
        Assert.Equal(FontType.Hebrew, label.fontType);

        // After a change of language the text reads its key again, back in the English family's font.
        var alpha = manager.supportedCountries[0];
        manager.SetLanguage(alpha.Key, alpha.Value.supportedLanguages[0]);
        // The label is refreshed by hand, so the checks below say nothing about whether
        // SetLanguage updates labels by itself.
        label.Refresh();
        Assert.Equal("Do you like Lumora?", label.text.Text);
        // The Hebrew pass left the element at UpperRight, so the English pass has to bring it back
        // to the left.
        Assert.Equal(UiAlignment.UpperLeft, label.text.Alignment);
        Assert.Same(Fonts.Default, label.text.Font);
        Assert.Equal(FontStyle.Normal, label.text.Style);
        Assert.Empty(f.Engine.Errors);
    }

    [Fact]
    public void A_text_made_together_with_the_manager_already_finds_its_language()
    {
        using var f = Create("he-IL");
        LocalizedText label;
        // Localized opens its own build block inside this one, so the manager and the label belong
        // to the same build instead of the manager being finished first.
        using (Objects.BeginBuild())
        {
            CreateManager(ShippedLanguagesCatalogue());
            label = Localized("settings_title", UiAlignment.UpperLeft, align: false);
        }

        Assert.Equal("תורדגה", label.text!.Text);
    }

    [Fact]
    public void A_missing_key_shows_the_key_itself()
    {
        using var f = Create("he-IL");
        CreateManager(ShippedLanguagesCatalogue());

        var label = Localized("no_such_key", UiAlignment.MiddleCenter, align: false);

        Assert.Equal("no_such_key", label.text!.Text);
        // The font family is English although the language is Hebrew, because the key was not
        // found and is shown itself.
        Assert.Equal(FontType.English, label.fontType);
    }

    [Fact]
    public void Ignoring_right_to_left_shows_the_text_as_it_is_and_still_aligns_to_the_language()
    {
        using var f = Create("he-IL");
        CreateManager(ShippedLanguagesCatalogue());

        // ignoreRTL only stops the letters from being reordered. The alignment still follows the
        // language, so LowerLeft becomes LowerRight.
        var label = Localized("settings_title", UiAlignment.LowerLeft, align: true, ignoreRTL: true);

        Assert.Equal("הגדרות", label.text!.Text);
        Assert.Equal(UiAlignment.LowerRight, label.text.Alignment);
    }

    [Fact]
    public void A_long_right_to_left_text_is_broken_to_the_width_of_its_element()
    {
        using var f = Create("he-IL");
        CreateManager(ShippedLanguagesCatalogue());

        // 300 is half the helper's usual width, which forces this sentence onto more than one
        // line.
        var label = Localized("privacy_body", UiAlignment.UpperRight, align: true, width: 300f);
        f.Engine.Frames();

        var lines = label.text!.Text.Split('\n');
        Assert.True(lines.Length > 1);
        foreach (var line in lines)
        {
            // The space at a break stays with its line, and after reversing it stands at the
            // front, so it is trimmed before measuring.
            Assert.True(Width(line.TrimStart()) <= 300, $"line [{line}] is wider than its element");
        }

        // Reading each line from its right end gives the sentence back in order.
        var read = string.Concat(lines.Select(l => new string(l.Reverse().ToArray())));
        // The lines are joined without a separator because each break kept its space; a lost or
        // doubled space would fail here.
        Assert.Equal("קראו את תנאי הפרטיות שלנו עם מבוגר לפני שאתם משחקים.", read);
    }

    private static List<LocalizationManager.LocalizationFont> HebrewFonts(Font hebrewFace) => new()
    {
        new() { key = FontType.English, defaultFont = Fonts.Default, defaultFontStyle = FontStyle.Normal },
        new() { key = FontType.Hebrew, defaultFont = hebrewFace, defaultFontStyle = FontStyle.Bold },
    };

    /// <summary>
    /// Everything is set inside the build block, so the component's first pass already sees its
    /// key, width and alignment. The rest of the tests can then read the label at once.
    /// </summary>
    private static LocalizedText Localized(string key, UiAlignment alignment, bool align, bool ignoreRTL = false, float width = 600f)
    {
        using (Objects.BeginBuild())
        {
            var obj = new SceneObject(key);
            var text = obj.AddComponent<UiText>();
            text.Rect.SizeDelta = new Vector2(width, 400f);
            text.Alignment = alignment;
            var localized = obj.AddComponent<LocalizedText>();
            localized.key = key;
            localized.ignoreRTL = ignoreRTL;
            localized.rtlData.align = align;
            return localized;
        }
    }

    /// <summary>
    /// Adds up the advances at UiText's default size in normal style, so it fits only labels that
    /// keep that size, style and the default font.
    /// </summary>
    private static int Width(string text)
    {
        var sum = 0;
        foreach (var c in text)
        {
            Fonts.Default!.TryGetGlyph(c, UiText.DEFAULT_FONT_SIZE, FontStyle.Normal, out var advance);
            sum += advance;
        }

        return sum;
    }
}
