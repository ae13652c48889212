/*
 * Builds the table of countries with their languages, and separately the font list handed over
 * through the settings. CreateCatalogue sends each country through the private Add to
 * Country_SupportedLanguages.Add, which checks the entry against those already in. The language
 * methods all start from Language, and Hebrew and Japanese then change one flag. Every call makes
 * new country and language objects, so editing one catalogue leaves another untouched.
 */
using Engine;
using Engine.Text;

namespace KelmCore;

/// <summary>
/// The game's own countries, languages and fonts per font family. The first country is the default; Japanese is
/// listed as coming soon until its texts and a font for its script ship.
/// </summary>
public static class LocalizationCatalogue
{
    /// <summary>
    /// A region code may stand under one country only: "CA" is taken by United States, so listing
    /// it under France too would get the whole France entry refused, not just the code.
    /// </summary>
    public static Country_SupportedLanguages CreateCatalogue()
    {
        var catalogue = new Country_SupportedLanguages();
        Add(catalogue, "United States", "flag_us", new[] { "US", "CA", "AU", "NZ", "IN", "PH", "SG", "ZA" }, English());
        Add(catalogue, "United Kingdom", "flag_gb", new[] { "GB", "IE" }, English());
        Add(catalogue, "Israel", "flag_il", new[] { "IL" }, Hebrew(), English());
        Add(catalogue, "Russia", "flag_ru", new[] { "RU", "BY", "KZ", "KG" }, Russian(), English());
        Add(
            catalogue,
            "Spain",
            "flag_es",
            new[] { "ES", "MX", "AR", "CO", "CL", "PE", "VE", "EC", "GT", "CU", "BO", "DO", "HN", "PY", "SV", "NI", "CR", "PA", "UY" },
            Spanish(),
            English());
        Add(catalogue, "France", "flag_fr", new[] { "FR", "BE", "LU", "MC", "SN", "CI" }, French(), English());
        Add(catalogue, "Germany", "flag_de", new[] { "DE", "AT", "CH", "LI" }, German(), English());
        Add(catalogue, "Japan", "flag_jp", new[] { "JP" }, Japanese(), English());
        return catalogue;
    }

    /// <summary>
    /// The fonts per family, for the build's settings to hand to the manager. The engine's default font (DejaVu Sans)
    /// covers Latin, Cyrillic and Hebrew, so those families share the one already loaded.
    /// </summary>
    public static GameLocalizationSettings CreateLocalizationSettings()
    {
        var font = Fonts.Default;
        var fonts = new List<LocalizationManager.LocalizationFont>();
        // Families are listed, not languages: Spanish, French and German use FontType.English and
        // need no entry of their own. Japanese has none here.
        foreach (var family in new[] { FontType.English, FontType.Hebrew, FontType.Russian })
        {
            fonts.Add(new LocalizationManager.LocalizationFont { key = family, defaultFont = font, defaultFontStyle = FontStyle.Normal });
        }

        return new GameLocalizationSettings { localizationFontsSettings = new GameLocalizationFontsSettings { localizationFonts = fonts } };
    }

    /// <summary>
    /// The result of the catalogue's Add is not passed on, so a refused country is logged and left
    /// out while the rest are still added.
    /// </summary>
    private static void Add(Country_SupportedLanguages catalogue, string title, string flag, string[] codes, params SupportedLanguage[] languages) =>
        catalogue.Add(
            new Country { title = title, flagAssetName = flag, CountryCode = codes.ToList() },
            new SupportedLanguages { supportedLanguages = languages.ToList() });

    private static SupportedLanguage English() => Language(SystemLanguage.English, "en", FontType.English);

    private static SupportedLanguage Hebrew()
    {
        var language = Language(SystemLanguage.Hebrew, "he", FontType.Hebrew);
        // FlipLayout reads this flag from the current language to decide whether to mirror a
        // layout.
        language.isRTL = true;
        return language;
    }

    private static SupportedLanguage Russian() => Language(SystemLanguage.Russian, "ru", FontType.Russian);

    private static SupportedLanguage Spanish() => Language(SystemLanguage.Spanish, "es", FontType.English);

    private static SupportedLanguage French() => Language(SystemLanguage.French, "fr", FontType.English);

    private static SupportedLanguage German() => Language(SystemLanguage.German, "de", FontType.English);

    private static SupportedLanguage Japanese()
    {
        var language = Language(SystemLanguage.Japanese, "ja", FontType.Japanese);
        language.isLocalaized = false;
        return language;
    }

    /// <summary>
    /// Both text names come from the code, so "he" gives "caption_he" and "localizedText_he". The
    /// language is stored as its number, which the catalogue compares to find duplicates within a
    /// country.
    /// </summary>
    private static SupportedLanguage Language(SystemLanguage systemLanguage, string code, FontType fontType) => new()
    {
        systemLanguage = (int)systemLanguage,
        textAssetName = "caption_" + code,
        fontType = fontType,
        languageKey = "localizedText_" + code,
    };
}
