/*
 * Checks how a shared JSON file overrides the stored cloud, language and country settings. Each
 * case first stores a marker in all three, then writes the file if there is one, and only then
 * adds the manager, which reads it. What remains of the marker shows which settings were left
 * alone.
 */
using Engine;
using Engine.Storage;
using KelmCore;
using KelmCore.StandaloneTestingBuild;

namespace Lumora.Tests.tools.standalone_testing_build;

/// <summary>A tester's shared settings file sets the authoring switches it gives; without a readable one the cloud is "Dev".</summary>
public sealed class StandaloneTestingBuildManagerTests
{
    /// <summary>
    /// A marker that no case's file contains, so an untouched setting can be told from one that was
    /// written.
    /// </summary>
    private const string KEPT = "kept";

    [Theory]
    [InlineData("{\"env\":\"Staging\",\"languageCode\":\"fr\",\"countryCode\":\"CA\"}", "Staging", "fr", "CA")]
    [InlineData("{\"env\":\"\",\"languageCode\":\"de\"}", KEPT, "de", KEPT)] // an empty or missing value changes nothing
    [InlineData(null, StandaloneTestingBuildManager.DEFAULT_ENV, KEPT, KEPT)] // no file
    [InlineData("not json", StandaloneTestingBuildManager.DEFAULT_ENV, KEPT, KEPT)]
    public void The_shared_file_sets_the_values_it_gives_and_without_one_the_cloud_is_dev(string? file, string env, string language, string country)
    {
        using var t = TestEngine.Create();
        // Puts the shared folder under this test's own data folder, so cases don't see each
        // other's files.
        KelmApi.Use(new DesktopKelmApi(Path.Combine(t.DataFolder, DesktopKelmApi.SHARED_FOLDER_NAME), "com.zorvanic.lumora"));
        var files = new SceneObject("FileManager").AddComponent<FileManager>()!;
        // The device-side objects are created under the names the code publishes for them, and get
        // a frame before any file is saved.
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidFileManager.OBJECT_NAME).AddComponent<AndroidFileManager>();
        t.Frames(1);
        foreach (var key in new[] { StandaloneTestingBuildManager.CLOUD_ENV_KEY, StandaloneTestingBuildManager.LANGUAGE_CODE_KEY, StandaloneTestingBuildManager.COUNTRY_CODE_KEY })
        {
            Preferences.SetString(key, KEPT);
        }

        if (file is not null)
        {
            // Must come before the manager is added, and the assertion stops a failed save from
            // passing as the no-file case.
            Assert.True(files.SaveSharedTextFile(StandaloneTestingBuildManager.CONFIG_FILE_NAME, file));
        }

        // No frame follows, so the settings must already be applied when AddComponent returns.
        new SceneObject("StandaloneTestingBuildManager").AddComponent<StandaloneTestingBuildManager>();

        Assert.Equal(env, Preferences.GetString(StandaloneTestingBuildManager.CLOUD_ENV_KEY, string.Empty));
        Assert.Equal(language, Preferences.GetString(StandaloneTestingBuildManager.LANGUAGE_CODE_KEY, string.Empty));
        Assert.Equal(country, Preferences.GetString(StandaloneTestingBuildManager.COUNTRY_CODE_KEY, string.Empty));
    }
}
