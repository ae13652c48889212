/*
 * Checks what AppInfo reports: the system language derived from a culture name, the stored device
 * id, the app's identity and facts about the device. The language tests set static overrides and
 * clear them in finally blocks, because a value left behind would reach later tests. The device id
 * tests create an engine for its data folder and prepare the file before the first read of
 * DeviceId.
 */
namespace Engine.Tests.Core;

public sealed class AppInfoTests
{
    /// <summary>
    /// The rows cover the special rules: case is ignored, an underscore works like a hyphen, and a
    /// script tag beats the region, so zh-Hans-HK is simplified while zh_HK is traditional. Several
    /// codes may share one language, as hr, bs and sr do, and an unlisted code gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("iw", SystemLanguage.Hebrew)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("nn", SystemLanguage.Norwegian)]
    [InlineData("no", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("hr-HR", SystemLanguage.SerboCroatian)]
    [InlineData("bs", SystemLanguage.SerboCroatian)]
    [InlineData("id-ID", SystemLanguage.Indonesian)]
    [InlineData("EN-gb", SystemLanguage.English)]
    [InlineData("hi-IN", SystemLanguage.Hindi)]
    [InlineData("af-ZA", SystemLanguage.Afrikaans)]
    [InlineData("vi", SystemLanguage.Vietnamese)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Culture_names_map_to_languages(string cultureName, SystemLanguage expected)
    {
        try
        {
            AppInfo.OverrideCultureName = cultureName;
            // An empty override counts as set: only null switches back to the real culture.
            Assert.Equal(cultureName, AppInfo.CultureName);
            Assert.Equal(expected, AppInfo.SystemLanguage);
        }
        finally
        {
            AppInfo.OverrideCultureName = null;
        }
    }

    [Fact]
    public void Language_override_wins_over_the_culture()
    {
        try
        {
            // Both overrides are set at once, so the result shows which one wins; French would
            // mean the culture was used.
            AppInfo.OverrideCultureName = "fr-FR";
            AppInfo.OverrideSystemLanguage = SystemLanguage.Japanese;
            Assert.Equal(SystemLanguage.Japanese, AppInfo.SystemLanguage);
        }
        finally
        {
            AppInfo.OverrideSystemLanguage = null;
            AppInfo.OverrideCultureName = null;
        }
    }

    [Fact]
    public void Language_numbers_stay_as_saves_and_services_know_them()
    {
        var values = Enum.GetValues<SystemLanguage>().Select(v => (int)v).ToArray();
        // Comparing with 0 to 43 catches gaps as well as two names sharing a number. Unknown is 42
        // with Hindi after it, so Unknown is not the last value.
        Assert.Equal(Enumerable.Range(0, 44), values.Order());
        Assert.Equal(6, (int)SystemLanguage.Chinese);
        Assert.Equal(10, (int)SystemLanguage.English);
        Assert.Equal(31, (int)SystemLanguage.SerboCroatian);
        Assert.Equal(39, (int)SystemLanguage.Vietnamese);
        Assert.Equal(40, (int)SystemLanguage.ChineseSimplified);
        Assert.Equal(41, (int)SystemLanguage.ChineseTraditional);
        Assert.Equal(42, (int)SystemLanguage.Unknown);
        Assert.Equal(43, (int)SystemLanguage.Hindi);
    }

    [Fact]
    public void Device_id_is_made_once_and_kept_in_the_data_folder()
    {
        using var t = TestEngine.Create();
        var id = AppInfo.DeviceId;

        // Format "N" is 32 hex digits without hyphens. The first read creates the id and writes
        // the file; the second must return the same value.
        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal(id, AppInfo.DeviceId);
        Assert.Equal(id, File.ReadAllText(Path.Combine(t.DataFolder, AppInfo.DEVICE_ID_FILE_NAME)));
        // The id file must be the only one in the folder, so a temporary file left over from
        // writing would fail here.
        Assert.Equal(new[] { AppInfo.DEVICE_ID_FILE_NAME }, Directory.GetFiles(t.DataFolder).Select(Path.GetFileName));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Device_id_stored_by_an_earlier_run_is_read_back()
    {
        using var t = TestEngine.Create();
        var stored = Guid.NewGuid().ToString("N");
        // The added line break must be ignored when reading, not treated as damage that leads to a
        // new id.
        File.WriteAllText(Path.Combine(t.DataFolder, AppInfo.DEVICE_ID_FILE_NAME), stored + "\n");

        Assert.Equal(stored, AppInfo.DeviceId);
    }

    [Fact]
    public void Damaged_device_id_file_is_replaced_with_a_warning()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(t.DataFolder, AppInfo.DEVICE_ID_FILE_NAME);
        File.WriteAllText(path, "not an id");

        var id = AppInfo.DeviceId;

        Assert.True(Guid.TryParseExact(id, "N", out _));
        // The replacement is written back as well as returned, so the next run finds a valid id.
        Assert.Equal(id, File.ReadAllText(path));
        Assert.Contains(t.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("device id"));
    }

    [Fact]
    public void The_app_facts_are_the_identity_the_game_handed_in()
    {
        // This must come before Create, which installs the test identity. It also relies on
        // earlier engines having put the unnamed identity back.
        Assert.Equal(AppIdentity.Unnamed, AppInfo.Identity);
        using var t = TestEngine.Create();

        Assert.Equal(("test.engine.product", "Test Product", "Test Company"), (AppInfo.Identifier, AppInfo.ProductName, AppInfo.CompanyName));
        Assert.Equal("Test Product", t.Engine.Options.WindowTitle);
    }

    [Fact]
    public void Device_facts_are_filled_without_naming_the_machine()
    {
        // No engine is created here, so these facts must be readable without one. The version
        // pattern is anchored only at the start and accepts anything after the first two numbers.
        Assert.StartsWith("Desktop ", AppInfo.DeviceModel);
        Assert.DoesNotContain(Environment.MachineName, AppInfo.DeviceModel);
        Assert.True(AppInfo.SystemMemoryMb > 0);
        Assert.Matches(@"^\d+\.\d+", AppInfo.Version);
        Assert.EndsWith("Player", AppInfo.Platform);
    }
}
