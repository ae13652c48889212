using Engine;
using Engine.Resources;
using Engine.Storage;
using Engine.Text;
using Engine.Ui;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>
/// The single keeper of the game's languages: the catalogue of countries and their languages, the choice in force
/// (the player's, or on a first launch one made from the device's country and language), the texts of the chosen
/// language by key, and the font of each font family. Kept alive across scenes; main thread only.
/// </summary>
public sealed partial class LocalizationManager : AppService<LocalizationManager>
{
    public const string COUNTRY_PREFERENCE_KEY = "kelmcore_country";
    public const string LANGUAGE_PREFERENCE_KEY = "kelmcore_language";
    public const string CORE_TABLES_FOLDER = "KelmCore/Localization/";
    public const string GAME_TABLES_FOLDER = "Localization/";

    // Only ever grows: a key the chosen language lacks keeps the default language's text.
    private readonly Dictionary<string, LocalizedSentence> _localizedText = new(StringComparer.Ordinal);

    [Saved]
    private Country_SupportedLanguages? _supportedCountries;

    [Saved]
    private List<LocalizationFont> _localizationFonts = new();

    [Saved]
    private List<Font> _fonts = new();

    /// <summary>Raised after <see cref="SetLanguage"/> made a language current and loaded its texts.</summary>
    public static event Action<SupportedLanguage>? OnLanguageChangedAction;

    /// <summary>The lower-case name callers know <see cref="AppService{T}.Instance"/> by.</summary>
    public static LocalizationManager? instance => Instance;

    public Country? currentCountry { get; private set; }

    public SupportedLanguage? currentLanguage { get; private set; }

    /// <summary>The catalogue's first country.</summary>
    public Country? projectDefaultCountry { get; private set; }

    /// <summary>The first language of the catalogue's first country.</summary>
    public SupportedLanguage? projectDefaultLanguage { get; private set; }

    public Country_SupportedLanguages supportedCountries => _supportedCountries ??= LocalizationCatalogue.CreateCatalogue();

    /// <summary>The font of each font family, at most one entry per family.</summary>
    public List<LocalizationFont> localizationFonts
    {
        get => _localizationFonts;
        set => _localizationFonts = value ?? new List<LocalizationFont>();
    }

    /// <summary>Further fonts kept with the manager's settings.</summary>
    public List<Font> Fonts
    {
        get => _fonts;
        set => _fonts = value ?? new List<Font>();
    }

    /// <summary>The device's region code; "US" when the device gives none.</summary>
    public static string GetCountryCode()
    {
        var code = Utils.IsIOS ? IOSKelmAPI.GetCountryCode() : GetCountryCodeAndroid();
        return string.IsNullOrEmpty(code) ? LocalizationInfo.FALLBACK_COUNTRY_CODE : code;
    }

    /// <summary>The region code of the device's locale; null when it cannot be read.</summary>
    public static string? GetCountryCodeAndroid()
    {
        try
        {
            DeviceLocale.Read(out _, out var country);
            return country;
        }
        catch (Exception)
        {
            // The caller falls back to "US".
            return null;
        }
    }

    /// <summary>Gives the manager its catalogue; its template calls this while building, before the manager is created.</summary>
    public void SetCatalogue(Country_SupportedLanguages catalogue)
    {
        if (catalogue is null)
        {
            Utils.SystemLogError("SetCatalogue: catalogue is null!", this);
            return;
        }

        _supportedCountries = catalogue;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself, in the default language's font family, when no table holds it.</summary>
    public LocalizedSentence GetLocalizedSentence(string? key)
    {
        key ??= string.Empty;
        return _localizedText.TryGetValue(key, out var sentence)
            ? sentence
            : new LocalizedSentence(key, projectDefaultLanguage?.fontType ?? FontType.English);
    }

    /// <summary>Makes the pair current, stores it at once and loads the texts (the default language's first, then the pair's over them).</summary>
    public void SetLanguage(Country? country, SupportedLanguage? language)
    {
        if (country is null || language is null)
        {
            Utils.SystemLogError($"SetLanguage: country[{country}] or language[{language}] is missing", this);
            return;
        }

        Preferences.SetString(COUNTRY_PREFERENCE_KEY, country.title);
        Preferences.SetInt(LANGUAGE_PREFERENCE_KEY, language.systemLanguage);
        Preferences.Save();

        currentCountry = country;
        currentLanguage = language;
        if (projectDefaultLanguage is not null && !projectDefaultLanguage.Equals(language))
        {
            LoadTables(projectDefaultLanguage, _localizedText);
        }

        LoadTables(language, _localizedText);
        RaiseLanguageChanged(language);
    }

    /// <summary>Takes the font families' fonts from the build's settings when they carry any.</summary>
    public void InitSettings(GameLocalizationSettings? settings)
    {
        if (settings?.localizationFontsSettings is not null)
        {
            localizationFonts = settings.localizationFontsSettings.localizationFonts;
        }
    }

    public LocalizationFont? GetLocalizationFont(FontType fontType)
    {
        foreach (var font in _localizationFonts)
        {
            if (font is not null && font.key == fontType)
            {
                return font;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the element the family's font; a normal element also takes the family's style, a bold or italic one keeps
    /// its own. A family without a font leaves the element as it is.
    /// </summary>
    public void ChangeFont(UiText? text, FontType fontType)
    {
        var font = GetLocalizationFont(fontType);
        if (font is null || !text.IsAlive())
        {
            return;
        }

        text.Font = font.defaultFont;
        if (text.Style == FontStyle.Normal)
        {
            text.Style = font.defaultFontStyle;
        }
    }

    /// <summary>Every language of every country, country by country in catalogue order; a language offered in two countries is listed twice.</summary>
    public List<SupportedLanguage> GetSupportedLanguages()
    {
        var languages = new List<SupportedLanguage>();
        foreach (var entry in supportedCountries)
        {
            languages.AddRange(entry.Value.supportedLanguages);
        }

        return languages;
    }

    /// <summary>Every language of every country with the device language number <paramref name="systemLanguage"/>, in catalogue order.</summary>
    public List<SupportedLanguage> FindLaungaugesBySystem(int systemLanguage)
    {
        var languages = new List<SupportedLanguage>();
        foreach (var entry in supportedCountries)
        {
            languages.AddRange(entry.Value.supportedLanguages.Where(l => l.systemLanguage == systemLanguage));
        }

        return languages;
    }

    public Country_SupportedLanguages GetSupportedCountries() => supportedCountries;

    public Dictionary<string, LocalizedSentence> GetLocalizedTextDic() => _localizedText;

    /// <summary>
    /// The pair a manager with <paramref name="catalogue"/> makes current when created: the stored choice while the
    /// catalogue still offers it localized, else the device's country and language, else the catalogue's defaults.
    /// Stores nothing, so a screen shown before the manager exists (the consent screen) can speak the same language.
    /// </summary>
    public static (Country? Country, SupportedLanguage? Language) ChooseLanguage(Country_SupportedLanguages catalogue)
    {
        if (catalogue.Count == 0)
        {
            return (null, null);
        }

        var storedCountry = Preferences.GetString(COUNTRY_PREFERENCE_KEY, string.Empty);
        return string.IsNullOrEmpty(storedCountry)
            ? ChooseByDevice(catalogue)
            : ChooseByStoredPair(catalogue, storedCountry, Preferences.GetInt(LANGUAGE_PREFERENCE_KEY, (int)SystemLanguage.Unknown));
    }

    /// <summary>The texts of <paramref name="language"/> by key over the catalogue's default language's, read the way the manager loads them.</summary>
    public static Dictionary<string, LocalizedSentence> ReadTexts(Country_SupportedLanguages catalogue, SupportedLanguage language)
    {
        var texts = new Dictionary<string, LocalizedSentence>(StringComparer.Ordinal);
        var defaultLanguage = DefaultPair(catalogue).Language;
        if (defaultLanguage is not null && !defaultLanguage.Equals(language))
        {
            LoadTables(defaultLanguage, texts);
        }

        LoadTables(language, texts);
        return texts;
    }

    protected override void OnServiceCreate()
    {
        if (supportedCountries.Count == 0)
        {
            Utils.SystemLogError("LocalizationManager: the catalogue holds no country; every text shows its key", this);
            return;
        }

        (projectDefaultCountry, projectDefaultLanguage) = DefaultPair(supportedCountries);
        (currentCountry, currentLanguage) = ChooseLanguage(supportedCountries);

        // Loaded at once rather than on the first frame, so that texts created in the same frame already find them.
        SetLanguage(currentCountry, currentLanguage);
    }

    private static (Country? Country, SupportedLanguage? Language) DefaultPair(Country_SupportedLanguages catalogue) =>
        catalogue.Count == 0 ? (null, null) : (catalogue[0].Key, catalogue[0].Value.supportedLanguages.FirstOrDefault());

    /// <summary>
    /// The country that lists the device's region code (else the first), and its first localized language that is the
    /// device language; when that country does not offer the device language, the project's defaults.
    /// </summary>
    private static (Country? Country, SupportedLanguage? Language) ChooseByDevice(Country_SupportedLanguages catalogue)
    {
        var country = catalogue.FindByCountryCode(GetCountryCode()) ?? catalogue[0].Key;
        var deviceLanguage = (int)AppInfo.SystemLanguage;
        var language = catalogue.GetLanguages(country)?.supportedLanguages
            .FirstOrDefault(l => l.isLocalaized && l.systemLanguage == deviceLanguage);
        return language is null ? DefaultPair(catalogue) : (country, language);
    }

    /// <summary>The stored pair while the catalogue still offers it localized; the project's defaults otherwise.</summary>
    private static (Country? Country, SupportedLanguage? Language) ChooseByStoredPair(Country_SupportedLanguages catalogue, string title, int systemLanguage)
    {
        var country = catalogue.FindByTitle(title);
        var language = catalogue.GetLanguages(country)?.supportedLanguages.FirstOrDefault(l => l.systemLanguage == systemLanguage);
        return language is { isLocalaized: true } ? (country, language) : DefaultPair(catalogue);
    }

    // A failing listener is logged; the others still hear of the change.
    private void RaiseLanguageChanged(SupportedLanguage language)
    {
        if (OnLanguageChangedAction is null)
        {
            return;
        }

        foreach (var handler in OnLanguageChangedAction.GetInvocationList())
        {
            try
            {
                ((Action<SupportedLanguage>)handler).Invoke(language);
            }
            catch (Exception ex)
            {
                Utils.SystemLogException($"OnLanguageChangedAction: a listener failed for language[{language}]", ex, this);
            }
        }
    }

    /// <summary>The framework's table of the language, then the game's, whose keys override the framework's.</summary>
    private static void LoadTables(SupportedLanguage language, Dictionary<string, LocalizedSentence> texts)
    {
        LoadTable(CORE_TABLES_FOLDER + language.languageKey, language.fontType, texts);
        LoadTable(GAME_TABLES_FOLDER + language.languageKey, language.fontType, texts);
    }

    /// <summary>A table that does not exist is skipped silently: a language may ship only one of its two tables.</summary>
    private static void LoadTable(string path, FontType fontType, Dictionary<string, LocalizedSentence> texts)
    {
        if (!Resources.Exists(path))
        {
            return;
        }

        var asset = Resources.Load<TextAsset>(path);
        var data = asset is null ? null : ParseTable(path, asset.Text);
        if (data?.items is null)
        {
            return;
        }

        foreach (var item in data.items)
        {
            if (string.IsNullOrEmpty(item?.key))
            {
                Utils.SystemLogError($"LoadTable: an item without a key in table[{path}] is skipped");
                continue;
            }

            texts[item.key] = new LocalizedSentence(item.value ?? string.Empty, fontType);
        }
    }

    private static LocalizationData? ParseTable(string path, string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<LocalizationData>(text);
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError($"LoadTable: table[{path}] is no localization table: {ex.Message}");
            return null;
        }
    }
}
