/*
 * Checks how the data folder is chosen and how relative paths are kept inside it. Resolve works
 * from the options passed to it, so its tests need no engine, while Path and Combine use the
 * running engine's folder and need a TestEngine first. A refused path shows as a null result
 * together with a logged error, which the tests read from TestEngine.Errors.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Fact]
    public void Path_is_the_option_folder_created_on_first_use()
    {
        using var t = TestEngine.Create();
        var folder = Path.Combine(t.DataFolder, "player-two");
        // Changed after the engine has opened, so Path must follow the option as it stands now,
        // not the folder the engine started with.
        t.Engine.Options.DataFolder = folder;
        Assert.False(Directory.Exists(folder));

        Assert.Equal(folder, DataFolder.Path);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/from-option" }, "/tmp/from-env", "/tmp/from-option")]
    [InlineData(new string[0], "/tmp/from-env", "/tmp/from-env")]
    public void Option_wins_over_the_environment_variable(string[] args, string environment, string expected)
    {
        var app = AppIdentity.Unnamed with { DataFolderVariable = "TEST_DATA_DIR" };
        // The lookup is passed in as a delegate, so the test neither reads nor changes the real
        // environment of the process.
        var options = EngineOptions.Parse(args, app, name => name == "TEST_DATA_DIR" ? environment : null);
        // Both sides are full paths, because on Windows "/tmp/from-env" gains a drive letter.
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(options));
    }

    [Fact]
    public void Default_is_under_the_user_data_folder()
    {
        // DoNotVerify returns the path even where the folder does not exist, so the test also
        // works on a bare account.
        var expected = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Test Company",
            "Test Product");
        var options = new EngineOptions { App = new AppIdentity("Test Company", "Test Product", "test.product") };
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(options));
    }

    /// <summary>
    /// "Saves/../../prefs.json" goes down one level and up two, ending beside the data folder. The
    /// backslash, share and drive forms must be refused on other systems too, although only Windows
    /// gives them a special meaning.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../other/prefs.json")]
    [InlineData("Saves/../../prefs.json")]
    [InlineData("Saves\\..\\..\\prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share")]
    [InlineData("C:\\Windows")]
    [InlineData("")]
    public void Combine_refuses_paths_leaving_the_folder(string relative)
    {
        using var t = TestEngine.Create();
        Assert.Null(DataFolder.Combine(relative));
        Assert.Contains("Combine: refused", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void Combine_keeps_paths_inside_the_folder()
    {
        using var t = TestEngine.Create();
        Assert.Equal(Path.Combine(t.DataFolder, "Saves", "slot1.json"), DataFolder.Combine("Saves/slot1.json"));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_link_in_the_folder_is_followed_only_when_it_stays_inside(bool linkIsFolder, bool leadsInside)
    {
        using var t = TestEngine.Create();
        // Lies outside the data folder, so disposing the TestEngine does not remove it and the
        // finally block has to.
        var outside = Path.Combine(Path.GetTempPath(), "lumora-outside-" + Guid.NewGuid().ToString("N"));
        var target = leadsInside ? Path.Combine(t.DataFolder, "Real") : outside;
        Directory.CreateDirectory(target);
        try
        {
            string relative;
            if (linkIsFolder)
            {
                Directory.CreateSymbolicLink(Path.Combine(t.DataFolder, "Saves"), target);
                relative = "Saves/slot1.json";
            }
            else
            {
                File.WriteAllText(Path.Combine(target, "real.json"), "{}");
                File.CreateSymbolicLink(Path.Combine(t.DataFolder, "slot1.json"), Path.Combine(target, "real.json"));
                relative = "slot1.json";
            }

            var full = DataFolder.Combine(relative);
            Assert.Equal(leadsInside, full is not null);
            if (full is not null)
            {
                Assert.True(AtomicFile.WriteAllText(full, "saved"));
            }

            // With a linked folder, a write that followed the link out would have created exactly
            // this file.
            Assert.False(File.Exists(Path.Combine(outside, "slot1.json")));
            Assert.Equal(leadsInside ? 0 : 1, t.Errors.Count(e => e.Message.Contains("is a link that leads out of the data folder")));
        }
        finally
        {
            if (Directory.Exists(outside))
            {
                Directory.Delete(outside, recursive: true);
            }
        }
    }
}
