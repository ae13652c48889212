using Engine;
using Engine.Resources;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.localization;

/// <summary>
/// A headless engine whose device reports a chosen locale, with builders for small catalogues and tables registered
/// in code. Puts the device's locale back when disposed.
/// </summary>
internal sealed class LocalizationFixture : IDisposable
{
    private LocalizationFixture(string? cultureName)
    {
        AppInfo.OverrideCultureName = cultureName;
        AppInfo.OverrideSystemLanguage = null;
        LocalizationInfo.OnGameResume();
        Engine = TestEngine.Create();
    }

    public TestEngine Engine { get; }

    public static LocalizationFixture Create(string? cultureName = "en-US") => new(cultureName);

    public static SupportedLanguage Language(string key, SystemLanguage systemLanguage, FontType fontType = FontType.English, bool isRTL = false, bool localized = true) => new()
    {
        systemLanguage = (int)systemLanguage,
        languageKey = key,
        fontType = fontType,
        isRTL = isRTL,
        isLocalaized = localized,
    };

    public static Country_SupportedLanguages Catalogue(params (string Title, string[] Codes, SupportedLanguage[] Languages)[] countries)
    {
        var catalogue = new Country_SupportedLanguages();
        foreach (var (title, codes, languages) in countries)
        {
            Assert.True(catalogue.Add(new Country { title = title, CountryCode = codes.ToList() }, new SupportedLanguages { supportedLanguages = languages.ToList() }));
        }

        return catalogue;
    }

    /// <summary>Alpha (first, the default) offers English and Spanish, Israel Hebrew and English, Japan a Japanese that is not localized yet.</summary>
    public static Country_SupportedLanguages ShippedLanguagesCatalogue() => Catalogue(
        ("Alpha", new[] { "AA" }, new[] { Language("localizedText_en", SystemLanguage.English), Language("localizedText_es", SystemLanguage.Spanish) }),
        ("Israel", new[] { "IL" }, new[] { Language("localizedText_he", SystemLanguage.Hebrew, FontType.Hebrew, isRTL: true), Language("localizedText_en", SystemLanguage.English) }),
        ("Japan", new[] { "JP" }, new[] { Language("localizedText_ja", SystemLanguage.Japanese, FontType.Japanese, localized: false), Language("localizedText_en", SystemLanguage.English) }));

    /// <summary>Registers a table of key and value pairs (kept in order, repeats included) at a resource path.</summary>
    public static void RegisterTable(string path, params (string Key, string Value)[] items)
    {
        var json = Newtonsoft.Json.JsonConvert.SerializeObject(new { items = items.Select(i => new { key = i.Key, value = i.Value }) });
        RegisterText(path, json);
    }

    public static void RegisterText(string path, string text) => Assert.True(Resources.Register(path, new TextAsset(path, text)));

    /// <summary>A manager with the given catalogue (or the game's own), created the way its template creates it.</summary>
    public static LocalizationManager CreateManager(Country_SupportedLanguages? catalogue = null, List<LocalizationManager.LocalizationFont>? fonts = null)
    {
        LocalizationManager manager;
        using (Objects.BeginBuild())
        {
            manager = new SceneObject("LocalizationManager").AddComponent<LocalizationManager>();
            if (catalogue is not null)
            {
                manager.SetCatalogue(catalogue);
            }

            if (fonts is not null)
            {
                manager.localizationFonts = fonts;
            }
        }

        return manager;
    }

    public void Dispose()
    {
        Engine.Dispose();
        AppInfo.OverrideCultureName = null;
        AppInfo.OverrideSystemLanguage = null;
        LocalizationInfo.OnGameResume();
    }
}
