/*
 * Runs the desktop keychain and shared folder on real files below the test engine's data folder.
 * Several DesktopKelmApi objects over the same folder play separate apps, or one app started
 * again, so whatever passes between them has to go through the disk. The tests cover lasting
 * values, file permissions, finding and trusting the maker's other apps, and the choice of the
 * shared folder.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.storage;

public sealed class DesktopKelmApiTests
{
    private const string THIS_APP = "com.zorvanic.lumora";
    private const string OTHER_APP = "com.zorvanic.farm";

    [Fact]
    public void Keychain_values_outlive_the_library_and_only_the_user_may_touch_their_file()
    {
        using var t = TestEngine.Create();
        var shared = Path.Combine(t.DataFolder, "Shared");
        Assert.True(new DesktopKelmApi(shared, THIS_APP).SetValue("kelm_cloud_id", "c-1", []));

        // A new object over the same folder can know the value only from the file, as it would
        // after a restart.
        var again = new DesktopKelmApi(shared, THIS_APP);
        Assert.Equal("c-1", again.GetValue("kelm_cloud_id"));
        Assert.True(again.Delete("kelm_cloud_id", []));
        Assert.Null(again.GetValue("kelm_cloud_id"));
        // Unix file modes do not exist on Windows. Elsewhere the file is readable and writable by
        // its owner alone, and the folder also needs the execute bit to be entered.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(again.KeychainFilePath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(shared));
        }
    }

    [Fact]
    public void The_shared_folder_lists_the_makers_apps_and_a_new_app_adopts_the_values_of_one_already_there()
    {
        using var t = TestEngine.Create();
        var shared = Path.Combine(t.DataFolder, "Shared");
        var other = new DesktopKelmApi(shared, OTHER_APP);
        other.SetValue("kelm_cloud_id", "from-farm", []);
        // A folder whose name is no app identifier must not turn up in the list of apps.
        Directory.CreateDirectory(Path.Combine(shared, DesktopKelmApi.APPS_FOLDER_NAME, "not an app"));
        // Set before the two components are made, so that they work with this folder from their
        // first frame.
        KelmApi.Use(new DesktopKelmApi(shared, THIS_APP));

        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        t.Frames(3);

        Assert.True(KeychainManager.IsReady);
        Assert.Equal([OTHER_APP], AndroidKelmGamesOnDeviceGetter.Instance!.GetKelmAppsOnDeviceNotThis());
        // This app never wrote the value: it was adopted from the other app's store while the
        // frames ran.
        Assert.Equal("from-farm", KeychainManager.GetString("kelm_cloud_id"));

        // Later writes reach the other app's store too.
        KeychainManager.SetString("token", "t-2");
        Assert.Equal("t-2", other.GetValue("token"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void An_app_whose_files_others_may_write_is_not_taken_for_the_makers()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var t = TestEngine.Create();
        var shared = Path.Combine(t.DataFolder, "Shared");
        var other = new DesktopKelmApi(shared, OTHER_APP);
        other.SetValue("k", "v", []);
        var api = new DesktopKelmApi(shared, THIS_APP);
        // The same registration counts for an ordinary build and not for an Amazon one, so the
        // build flag is part of the answer.
        Assert.True(api.IsSignedByMaker(OTHER_APP, isAmazonBuild: false));
        Assert.False(api.IsSignedByMaker(OTHER_APP, isAmazonBuild: true));

        // Write permission for others on the registration file is enough to end the recognition,
        // though its content is unchanged.
        File.SetUnixFileMode(Path.Combine(shared, DesktopKelmApi.APPS_FOLDER_NAME, OTHER_APP, DesktopKelmApi.REGISTRATION_FILE_NAME),
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherWrite);
        Assert.False(api.IsSignedByMaker(OTHER_APP, isAmazonBuild: false));
        // An identifier that is really a path gives null, even though the other app does hold this
        // key.
        Assert.Null(api.GetValueFromExternalApp("k", "../" + OTHER_APP));
    }

    [Theory]
    [InlineData("--shared-dir", "/tmp/opt", "/tmp/env", "/tmp/data", "/tmp/opt")]
    [InlineData(null, null, "/tmp/env", "/tmp/data", "/tmp/env")]
    [InlineData(null, null, null, "/tmp/data", "/tmp/data/Shared")]
    public void The_shared_folder_comes_from_the_option_then_the_environment_then_the_runs_data_folder(
        string? option, string? optionValue, string? environment, string dataFolder, string expected)
    {
        // The expected paths are written in Unix form, so the rows are skipped on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var options = new EngineOptions { DataFolder = dataFolder };
        if (option is not null)
        {
            // The option and its value go in as two neighbouring entries, like words on a command
            // line.
            options.Extra.AddRange([option, optionValue!]);
        }

        // The lookup answers only for the one variable name, so asking for a different one would
        // give null and fail the second row.
        Assert.Equal(expected, DesktopKelmApi.ResolveSharedFolder(options, name => name == DesktopKelmApi.SHARED_DIR_ENVIRONMENT_VARIABLE ? environment : null));
    }
}
