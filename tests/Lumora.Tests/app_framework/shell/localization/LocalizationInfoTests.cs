/*
 * Checks how a language code and a country code are derived from the device's locale, how long
 * that pair is cached, and how engine language numbers map to codes. The fixture overrides the
 * locale before each query and restores it on disposal, because these settings are static and
 * would otherwise leak into other tests.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class LocalizationInfoTests
{
    [Theory]
    [InlineData("iw-IL", null, "he", "IL")] // old codes take their current form
    [InlineData("in-ID", null, "id", "ID")]
    [InlineData("ji-US", null, "yi", "US")]
    [InlineData("he-IL", null, "he", "IL")]
    [InlineData("zh-Hant-TW", null, "zh", "TW")] // a script subtag is no region
    [InlineData("de_DE.UTF-8@euro", null, "de", "DE")] // a desktop locale with encoding and modifier
    [InlineData("es-419", null, "es", "419")]
    [InlineData("fr", SystemLanguage.German, "de", "US")] // no region: the engine's language, not the locale's, and "US"
    [InlineData("", SystemLanguage.ChineseSimplified, "en", "US")]
    [InlineData("C", SystemLanguage.Hebrew, "he", "US")]
    public void The_codes_come_from_the_locale_with_fallbacks_when_it_lacks_one(string culture, SystemLanguage? engineLanguage, string language, string country)
    {
        using var f = LocalizationFixture.Create(culture);
        // Set after Create, because the fixture's constructor clears this override.
        AppInfo.OverrideSystemLanguage = engineLanguage;

        LocalizationInfo.GetLanguageCodeAndCountryCode(out var languageCode, out var countryCode);

        Assert.Equal(language, languageCode);
        Assert.Equal(country, countryCode);
    }

    [Fact]
    public void The_pair_is_kept_until_the_game_resumes()
    {
        using var f = LocalizationFixture.Create("he-IL");
        LocalizationInfo.GetLanguageCodeAndCountryCode(out _, out _);
        // Changing the locale alone does not touch the cached pair; the next query still gives
        // "he" and "IL", and only OnGameResume makes it read "fr-FR".
        AppInfo.OverrideCultureName = "fr-FR";

        LocalizationInfo.GetLanguageCodeAndCountryCode(out var kept, out var keptCountry);
        LocalizationInfo.OnGameResume();
        LocalizationInfo.GetLanguageCodeAndCountryCode(out var fresh, out var freshCountry);

        Assert.Equal(("he", "IL"), (kept, keptCountry));
        Assert.Equal(("fr", "FR"), (fresh, freshCountry));
    }

    [Theory]
    [InlineData(0, "af")]
    [InlineData(6, "zh")]
    [InlineData(17, "he")]
    [InlineData(26, "nb")]
    [InlineData(31, "sh")]
    [InlineData(39, "vi")]
    [InlineData(40, "en")] // the Chinese variants give English, not Chinese
    [InlineData(41, "en")]
    [InlineData(42, "en")]
    [InlineData(43, "en")]
    [InlineData(44, "en")]
    [InlineData(-1, "en")]
    public void Engine_language_numbers_map_to_codes(int systemLanguage, string code)
    {
        // Takes a plain number and no fixture, as the mapping does not depend on the device; -1
        // shows that an unknown number gives English.
        Assert.Equal(code, LocalizationInfo.GetLanguageCodeFromSystemLanguage(systemLanguage));
    }

    [Theory]
    [InlineData("he-IL", "IL")]
    [InlineData("he", "US")]
    [InlineData("", "US")]
    public void The_managers_country_query_falls_back_to_US(string culture, string country)
    {
        using var f = LocalizationFixture.Create(culture);

        // Only the country is asked for here, and both a locale without a region and an empty one
        // give "US".
        Assert.Equal(country, LocalizationManager.GetCountryCode());
    }
}
