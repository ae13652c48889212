/*
 * Tests the manager that picks a country and language, loads their text tables, and serves
 * sentences and fonts. A manager chooses and loads while CreateManager builds it, so preferences,
 * tables and the device locale must be in place before that call. The tests then read the current
 * choice, look up sentences or switch language with SetLanguage. Others cover the validation
 * reports, the change listeners, the single instance and the catalogue's rules for telling
 * countries and languages apart.
 */
using Engine;
using Engine.Storage;
using Engine.Text;
using Engine.Ui;
using KelmCore;
using static Lumora.Tests.app_framework.shell.localization.LocalizationFixture;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class LocalizationManagerTests
{
    [Theory]
    [InlineData("he-IL", "Israel", "localizedText_he")] // the device's country offers its language
    [InlineData("en-IL", "Israel", "localizedText_en")]
    [InlineData("es-BR", "Alpha", "localizedText_es")] // an unlisted country takes the first one, with its language
    [InlineData("de-BR", "Alpha", "localizedText_en")] // ... or the defaults when the first one lacks it
    [InlineData("ru-IL", "Alpha", "localizedText_en")] // a matched country without the device language: the defaults, not Israel
    [InlineData("ja-JP", "Alpha", "localizedText_en")] // a language that is not localized cannot be chosen
    [InlineData("he", "Alpha", "localizedText_en")] // no region reads as "US", which no country lists
    [InlineData("", "Alpha", "localizedText_en")]
    public void A_first_launch_chooses_by_the_device_country_and_language_and_stores_the_choice(string culture, string country, string languageKey)
    {
        using var f = Create(culture);

        var manager = CreateManager(ShippedLanguagesCatalogue());

        Assert.Same(manager, LocalizationManager.instance);
        Assert.Equal(country, manager.currentCountry!.title);
        Assert.Equal(languageKey, manager.currentLanguage!.languageKey);
        Assert.Equal(country, Preferences.GetString(LocalizationManager.COUNTRY_PREFERENCE_KEY));
        // The default of -1 belongs to no language here, so a choice that was never stored cannot
        // pass for a stored one.
        Assert.Equal(manager.currentLanguage.systemLanguage, Preferences.GetInt(LocalizationManager.LANGUAGE_PREFERENCE_KEY, -1));
        Assert.Empty(f.Engine.Errors);
    }

    [Theory]
    [InlineData("Israel", SystemLanguage.Hebrew, "Israel", "localizedText_he")]
    [InlineData("Japan", SystemLanguage.Japanese, "Alpha", "localizedText_en")] // stored, but not localized (any more)
    [InlineData("Atlantis", SystemLanguage.English, "Alpha", "localizedText_en")] // a country the catalogue no longer has
    [InlineData("Israel", SystemLanguage.Russian, "Alpha", "localizedText_en")] // a language the country no longer offers
    public void A_stored_choice_wins_over_the_device_while_the_catalogue_still_offers_it(string storedCountry, SystemLanguage storedLanguage, string country, string languageKey)
    {
        // On a first launch es-AA would give Alpha with Spanish. The rejected rows expect Alpha
        // with English instead, so a stored choice that no longer holds leads to the defaults and
        // not back to the device.
        using var f = Create("es-AA");
        Preferences.SetString(LocalizationManager.COUNTRY_PREFERENCE_KEY, storedCountry);
        Preferences.SetInt(LocalizationManager.LANGUAGE_PREFERENCE_KEY, (int)storedLanguage);

        var manager = CreateManager(ShippedLanguagesCatalogue());

        Assert.Equal(country, manager.currentCountry!.title);
        Assert.Equal(languageKey, manager.currentLanguage!.languageKey);
    }

    [Fact]
    public void The_game_table_overrides_the_framework_table_and_the_default_language_fills_the_gaps()
    {
        using var f = Create();
        // The tables act as layers: default language from the framework, then from the game, then
        // the chosen language from the framework, then from the game. Key "b" passes through "B
        // core", "B game" and "B2 core" and ends as "B2 game".
        RegisterTable("KelmCore/Localization/localizedText_t1", ("a", "A core"), ("b", "B core"), ("only_default", "Default only"));
        RegisterTable("Localization/localizedText_t1", ("b", "B game"));
        RegisterTable("KelmCore/Localization/localizedText_t2", ("a", "A2 core"), ("b", "B2 core"));
        RegisterTable("Localization/localizedText_t2", ("b", "B2 game"), ("a", "first"), ("a", "second"));
        var catalogue = Catalogue(
            ("One", new[] { "AA" }, new[] { Language("localizedText_t1", SystemLanguage.English) }),
            ("Two", new[] { "IL" }, new[] { Language("localizedText_t2", SystemLanguage.Hebrew, FontType.Hebrew, isRTL: true), Language("localizedText_t3", SystemLanguage.Russian, FontType.Russian) }));
        // Stored up front so that the manager starts in Two with Hebrew; the first country, One,
        // still supplies the default language.
        Preferences.SetString(LocalizationManager.COUNTRY_PREFERENCE_KEY, "Two");
        Preferences.SetInt(LocalizationManager.LANGUAGE_PREFERENCE_KEY, (int)SystemLanguage.Hebrew);

        var manager = CreateManager(catalogue);

        AssertSentence(manager, "a", "second", FontType.Hebrew); // the later item of one table replaces the earlier
        AssertSentence(manager, "b", "B2 game", FontType.Hebrew);
        // A text filled in from the default language keeps that language's font type, so it is
        // drawn with a font that suits it and not with the Hebrew one.
        AssertSentence(manager, "only_default", "Default only", FontType.English);
        // An unknown key comes back as its own text with the English font type, not as null or an
        // exception.
        AssertSentence(manager, "no_such_key", "no_such_key", FontType.English);
        Assert.Same(manager.GetLocalizedSentence("b"), manager.GetLocalizedTextDic()["b"]);

        // A language without any table keeps what was loaded: nothing is emptied, nothing is logged.
        var languages = catalogue.GetLanguages(catalogue.FindByTitle("Two"))!.supportedLanguages;
        // No table is registered for localizedText_t3, so only the default language's layers
        // remain: "a" goes from "second" back to "A core", and "b" to "B game".
        manager.SetLanguage(catalogue.FindByTitle("Two"), languages[1]);
        AssertSentence(manager, "a", "A core", FontType.English);
        AssertSentence(manager, "b", "B game", FontType.English);
        Assert.Empty(f.Engine.Errors);
    }

    [Fact]
    public void A_broken_table_is_logged_and_the_others_still_load()
    {
        using var f = Create();
        RegisterTable("KelmCore/Localization/localizedText_t1", ("a", "A core"));
        // The JSON stops in the middle of an item and cannot be parsed, while the framework table
        // of the same language is intact.
        RegisterText("Localization/localizedText_t1", "{ \"items\": [ { \"key\": ");
        var catalogue = Catalogue(("One", new[] { "AA" }, new[] { Language("localizedText_t1", SystemLanguage.English) }));

        var manager = CreateManager(catalogue);

        AssertSentence(manager, "a", "A core", FontType.English);
        // The logged error names the resource path, which tells which of the two tables is broken.
        Assert.Contains(f.Engine.Errors, e => e.Message.Contains("Localization/localizedText_t1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_tables_hold_every_key_in_every_language_and_the_game_texts_override()
    {
        using var f = Create();
        var manager = CreateManager();
        // Supplies the font settings that GetLocalizationFont reads in the loop below.
        manager.InitSettings(LocalizationCatalogue.CreateLocalizationSettings());
        var loading = new Dictionary<string, string>();
        // Copied before the loop, since each SetLanguage call changes what the manager's
        // dictionary holds.
        var englishTexts = manager.GetLocalizedTextDic().ToDictionary(p => p.Key, p => p.Value.sentence);

        foreach (var entry in manager.supportedCountries)
        {
            foreach (var language in entry.Value.supportedLanguages.Where(l => l.isLocalaized))
            {
                manager.SetLanguage(entry.Key, language);
                // A language offered by several countries writes the same entry again, so this
                // ends up with one entry per language key.
                loading[language.languageKey] = manager.GetLocalizedSentence("loading").sentence;
                var font = manager.GetLocalizationFont(language.fontType)!.defaultFont!;
                Assert.All(manager.GetLocalizedTextDic().Values, s =>
                {
                    // Texts borrowed from the default language carry its font type, so for a
                    // language with a different font type this fails as soon as one key is
                    // missing.
                    Assert.Equal(language.fontType, s.fontType);
                    Assert.True(font.Prepare(s.sentence, UiText.DEFAULT_FONT_SIZE, FontStyle.Normal), $"font[{font.Name}] lacks a glyph of [{s.sentence}]");
                });
            }
        }

        Assert.Equal(new[] { "localizedText_de", "localizedText_en", "localizedText_es", "localizedText_fr", "localizedText_he", "localizedText_ru" }, loading.Keys.Order());
        Assert.Equal("Getting everything ready...", loading["localizedText_en"]);
        Assert.Equal("מכינים הכול...", loading["localizedText_he"]);
        // The dictionary now holds the last language visited, and an equal count means that it
        // neither lacks nor adds keys compared with English.
        Assert.Equal(englishTexts.Count, manager.GetLocalizedTextDic().Count);

        // Drops what the loading above logged, so that only the four validations are counted.
        f.Engine.Logged.Clear();
        manager.ValidateCoreLanguages();
        manager.ValidateGameLanguages();
        manager.ValidateCoreEnglish();
        manager.ValidateGameEnglish();
        var reports = f.Engine.Logged.Where(e => e.Message.StartsWith("File ", StringComparison.Ordinal)).ToList();
        // Four validations each report on the six localized files, which makes 24 reports.
        Assert.Equal(4 * 6, reports.Count);
        Assert.All(reports, r => Assert.Contains(" entries (0 duplicates), 0 missing:\n", r.Message, StringComparison.Ordinal));
        Assert.Empty(f.Engine.Errors);
    }

    [Fact]
    public void The_validation_reports_list_missing_and_duplicate_keys_per_file()
    {
        using var f = Create();
        RegisterTable("Localization/localizedText_en", ("a", "A"), ("b", "B"), ("c", "C"));
        // Key "b" appears three times but counts as one duplicate, while each of the four items
        // counts as an entry. Against the English keys a, b and c, this table lacks a and c.
        RegisterTable("Localization/localizedText_t2", ("b", "B2"), ("b", "B2 again"), ("b", "B2 thrice"), ("d", "D2"));
        // English sits in both countries yet is reported once, localizedText_t9 is skipped because
        // it is not localized, and localizedText_t4 has no table, which is logged as an error.
        var catalogue = Catalogue(
            ("One", new[] { "AA" }, new[] { Language("localizedText_en", SystemLanguage.English), Language("localizedText_t9", SystemLanguage.German, localized: false) }),
            ("Two", new[] { "BB" }, new[] { Language("localizedText_t2", SystemLanguage.Hebrew), Language("localizedText_t4", SystemLanguage.Russian), Language("localizedText_en", SystemLanguage.English) }));
        var manager = CreateManager(catalogue);

        f.Engine.Logged.Clear();
        manager.ValidateGameEnglish();
        Assert.Equal(
            new[]
            {
                "File localizedText_en has 3 entries (0 duplicates), 0 missing:\n\n\nDUPLICATES = \n",
                "File localizedText_t2 has 4 entries (1 duplicates), 2 missing:\n a, c\n\nDUPLICATES =  b\n",
            },
            f.Engine.Logged.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
        Assert.EndsWith("File localizedText_t4 NOT EXIST !!!", Assert.Single(f.Engine.Errors).Message, StringComparison.Ordinal);

        f.Engine.Logged.Clear();
        // This check compares each file with the keys of the other languages too, so English now
        // lacks "d", which only localizedText_t2 has.
        manager.ValidateGameLanguages();
        Assert.Contains(f.Engine.Logged, e => e.Message == "File localizedText_en has 3 entries (0 duplicates), 1 missing:\n d\n\nDUPLICATES = \n");
    }

    [Fact]
    public void Setting_a_language_stores_it_at_once_and_tells_the_listeners()
    {
        using var f = Create();
        var manager = CreateManager(ShippedLanguagesCatalogue());
        var israel = manager.supportedCountries.FindByTitle("Israel")!;
        var hebrew = manager.supportedCountries.GetLanguages(israel)!.supportedLanguages[0];
        var heard = new List<SupportedLanguage>();
        void OnChanged(SupportedLanguage language) => heard.Add(language);
        static void Failing(SupportedLanguage language) => throw new InvalidOperationException("listener");
        // The failing listener is added first, so the second one hears the change only if the
        // exception is caught for each listener separately.
        LocalizationManager.OnLanguageChangedAction += Failing;
        LocalizationManager.OnLanguageChangedAction += OnChanged;
        try
        {
            manager.SetLanguage(israel, hebrew);
        }
        finally
        {
            // The event is static and outlives this test's manager, so both handlers must come off
            // even when SetLanguage throws.
            LocalizationManager.OnLanguageChangedAction -= Failing;
            LocalizationManager.OnLanguageChangedAction -= OnChanged;
        }

        Assert.Equal(new[] { hebrew }, heard); // a failing listener is logged and the others still hear
        Assert.Single(f.Engine.Errors);
        Assert.Same(hebrew, manager.currentLanguage);
        // This test registers no tables, so the Hebrew text comes from the shipped ones.
        Assert.Equal("הגדרות", manager.GetLocalizedSentence("settings_title").sentence);
        // No frame has run since SetLanguage, so finding the country in the file shows that the
        // preferences were written during the call.
        var stored = File.ReadAllText(Path.Combine(f.Engine.DataFolder, "preferences.json"));
        Assert.Contains("Israel", stored, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        using var f = Create();
        var first = CreateManager();

        var second = CreateManager();
        // The removal is checked after running frames, not straight after the second manager is
        // created.
        f.Engine.Frames();

        Assert.Same(first, LocalizationManager.instance);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void Changing_the_font_gives_the_family_font_and_keeps_a_style_of_its_own()
    {
        using var f = Create();
        // Uses the default font's data in a separate Font object, so the identity checks below can
        // tell the two apart.
        var hebrewFace = new Font("HebrewFace", Fonts.Default!.Data);
        var manager = CreateManager(fonts: new List<LocalizationManager.LocalizationFont>
        {
            new() { key = FontType.Hebrew, defaultFont = hebrewFace, defaultFontStyle = FontStyle.Italic },
        });
        var normal = new SceneObject("normal").AddComponent<UiText>();
        var bold = new SceneObject("bold").AddComponent<UiText>();
        // A style other than Normal counts as the text's own: bold stays bold, while the normal
        // text takes the family's italic.
        bold.Style = FontStyle.Bold;
        var untouched = new SceneObject("untouched").AddComponent<UiText>();

        manager.ChangeFont(normal, FontType.Hebrew);
        manager.ChangeFont(bold, FontType.Hebrew);
        // No Thai font is configured, so the text keeps the font it had.
        manager.ChangeFont(untouched, FontType.Thai);

        Assert.Same(hebrewFace, normal.Font);
        Assert.Equal(FontStyle.Italic, normal.Style);
        Assert.Same(hebrewFace, bold.Font);
        Assert.Equal(FontStyle.Bold, bold.Style);
        Assert.Same(Fonts.Default, untouched.Font);
        Assert.Null(manager.GetLocalizationFont(FontType.Thai));

        // The settings replace the font list given at creation, so Hebrew now resolves to the
        // default font instead of hebrewFace.
        manager.InitSettings(LocalizationCatalogue.CreateLocalizationSettings());
        Assert.Same(Fonts.Default, manager.GetLocalizationFont(FontType.Hebrew)!.defaultFont);
    }

    [Fact]
    public void Language_lists_follow_the_catalogue_order_and_keep_a_language_of_two_countries_twice()
    {
        using var f = Create();
        var manager = CreateManager(ShippedLanguagesCatalogue());

        // The list runs country by country without merging, two languages each, and includes the
        // Japanese that is not localized.
        Assert.Equal(
            new[] { "localizedText_en", "localizedText_es", "localizedText_he", "localizedText_en", "localizedText_ja", "localizedText_en" },
            manager.GetSupportedLanguages().Select(l => l.languageKey));
        var english = manager.FindLaungaugesBySystem((int)SystemLanguage.English);
        // Each of the three countries offers English, and each offer is returned.
        Assert.Equal(3, english.Count);
        Assert.Single(english.Distinct()); // languages are one by their key
        Assert.Empty(manager.FindLaungaugesBySystem((int)SystemLanguage.Thai));
        // The default country is simply the first in the catalogue, so reordering the catalogue
        // changes the default.
        Assert.Equal(manager.projectDefaultCountry, manager.supportedCountries[0].Key);
    }

    [Fact]
    public void Countries_are_one_by_title_and_the_catalogue_refuses_what_would_make_a_choice_ambiguous()
    {
        // Collects logged errors without starting an engine, which plain catalogue objects do not
        // need.
        using var probe = new LogProbe();
        var a = new Country { title = "Israel", CountryCode = { "IL" } };
        var b = new Country { title = "Israel" };
        Assert.True(a.Equals(b));
        // A country also equals a bare string with its title, but only through the object
        // overload.
        Assert.True(a.Equals((object)"Israel"));
        Assert.False(a.Equals((object)"Alpha"));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Single(new HashSet<Country> { a, b });

        var catalogue = Catalogue(("Israel", new[] { "IL" }, new[] { Language("localizedText_he", SystemLanguage.Hebrew) }));
        var english = new SupportedLanguages { supportedLanguages = { Language("localizedText_en", SystemLanguage.English) } };
        // Refused for its title: "Israel" is already there, even though this country lists no
        // codes.
        Assert.False(catalogue.Add(b, english));
        // Refused for its code: the title is new, but "IL" already belongs to Israel, and a device
        // in that region would match two countries.
        Assert.False(catalogue.Add(new Country { title = "Other", CountryCode = { "IL" } }, english));
        // Refused for its languages: the keys differ, but both stand for English, so a stored
        // language number could not tell them apart.
        Assert.False(catalogue.Add(
            new Country { title = "Twice" },
            new SupportedLanguages { supportedLanguages = { Language("localizedText_en", SystemLanguage.English), Language("localizedText_en2", SystemLanguage.English) } }));
        Assert.Equal(1, catalogue.Count);
        // Each refusal logs one error and leaves the catalogue unchanged.
        Assert.Equal(3, probe.Errors.Count());
    }

    /// <summary>
    /// The font type is checked along with the text because it shows which language the sentence
    /// came from, the chosen one or the default.
    /// </summary>
    private static void AssertSentence(LocalizationManager manager, string key, string text, FontType fontType)
    {
        var sentence = manager.GetLocalizedSentence(key);
        Assert.Equal(text, sentence.sentence);
        Assert.Equal(fontType, sentence.fontType);
    }
}
