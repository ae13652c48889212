/*
 * Checks that preferences keep their values and types across a restart, save themselves on pause
 * and quit, and recover from damaged files. Preferences is static and works on the current engine,
 * so a TestEngine comes first in each test. Restart then disposes that engine and starts another
 * on the same folder, so what is read afterwards must come from disk. The damage tests can write
 * preferences.json after the engine has opened, because it is not loaded until a preference is
 * first used.
 */
using Engine.Backends;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferencesTests
{
    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        using var t = TestEngine.Create();
        Preferences.SetInt("Coins", 2_000_000_000);
        Preferences.SetFloat("Volume", 0.1f);
        // JSON has no number for NaN, so this value only survives if the store writes it in some
        // other way.
        Preferences.SetFloat("Odd", float.NaN);
        Preferences.SetString("Name", "Ada \"the\" Brave ✨");
        // Text that looks like a date must come back character for character, not reformatted as a
        // date.
        Preferences.SetString("Since", "2024-05-01T10:00:00Z");
        Preferences.SetInt("Gone", 1);
        Preferences.DeleteKey("Gone");
        Assert.True(Preferences.Save());

        using var second = Restart(t);
        Assert.Equal(2_000_000_000, Preferences.GetInt("Coins"));
        Assert.Equal(0.1f, Preferences.GetFloat("Volume"));
        Assert.True(float.IsNaN(Preferences.GetFloat("Odd")));
        Assert.Equal("Ada \"the\" Brave ✨", Preferences.GetString("Name"));
        Assert.Equal("2024-05-01T10:00:00Z", Preferences.GetString("Since"));
        Assert.False(Preferences.HasKey("Gone"));
        Assert.Equal(-1, Preferences.GetInt("Gone", -1));
        // The TestEngine listens to the static log until it is disposed, so this covers errors
        // from the second engine as well.
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_or_quitting_saves_without_being_asked(bool quit)
    {
        using var t = TestEngine.Create();
        Preferences.SetString("Room", "Kitchen");
        if (quit)
        {
            t.Engine.Lifecycle.Quit();
        }
        else
        {
            t.Backend.SetMinimized(true);
            // The engine needs a frame to act on the minimized window.
            t.Frames(1);
        }

        using var second = Restart(t);
        Assert.Equal("Kitchen", Preferences.GetString("Room"));
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default()
    {
        using var t = TestEngine.Create();
        Preferences.SetInt("Level", 3);
        Assert.Equal(2.5f, Preferences.GetFloat("Level", 2.5f));
        Assert.Equal("none", Preferences.GetString("Level", "none"));
        // The mismatched reads above returned their defaults without converting or removing the
        // stored int.
        Assert.Equal(3, Preferences.GetInt("Level"));

        // A key holds one value of one type, so setting a string replaces the int and GetInt falls
        // back to 0.
        Preferences.SetString("Level", "three");
        Assert.Equal(0, Preferences.GetInt("Level"));
        Assert.True(Preferences.HasKey("Level"));

        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("Level"));
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_logged_and_read_as_empty()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(t.DataFolder, "preferences.json");
        // Cut off in the middle of a name, so the text as a whole is not JSON and no entry can be
        // rescued.
        const string BROKEN = "{\"Coins\": {\"type\": \"int\", \"val";
        File.WriteAllText(path, BROKEN);

        // This first read loads the file, which fails, is moved aside and leaves an empty store,
        // hence the default 7.
        Assert.Equal(7, Preferences.GetInt("Coins", 7));
        var error = Assert.Single(t.Errors);
        Assert.Contains("does not parse", error.Message);
        Assert.Equal(BROKEN, File.ReadAllText(Assert.Single(DamagedFiles.GetKeptAside(path))));
        Assert.False(File.Exists(path));

        Preferences.SetInt("Coins", 8);
        Assert.True(Preferences.Save());
        using var second = Restart(t);
        Assert.Equal(8, Preferences.GetInt("Coins"));
    }

    [Fact]
    public void Unreadable_entries_are_skipped_the_rest_kept_and_the_whole_file_kept_aside()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(t.DataFolder, "preferences.json");
        // Only A is valid: B claims int but holds text, C is not an object, and D has a type the
        // store does not read. That makes the three warnings counted below.
        const string TEXT = "{\"A\": {\"type\": \"int\", \"value\": 5}, \"B\": {\"type\": \"int\", \"value\": \"five\"}, \"C\": 3, \"D\": {\"type\": \"bool\", \"value\": true}}";
        File.WriteAllText(path, TEXT);

        Assert.Equal(5, Preferences.GetInt("A"));
        Assert.False(Preferences.HasKey("B"));
        Assert.False(Preferences.HasKey("C"));
        Assert.False(Preferences.HasKey("D"));
        Assert.Equal(3, t.Logged.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("skipped unreadable entry")));
        var aside = Assert.Single(DamagedFiles.GetKeptAside(path));
        Assert.Contains(".malformed-", aside);
        Assert.Equal(TEXT, File.ReadAllText(aside));

        // The entries that read are saved again; the others wait in the copy.
        Assert.True(Preferences.Save());
        using var second = Restart(t);
        Assert.Equal(5, Preferences.GetInt("A"));
    }

    [Fact]
    public void A_file_over_the_cap_is_kept_aside_unread_and_the_preferences_start_empty()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(t.DataFolder, "preferences.json");
        using (var file = File.Create(path))
        {
            // Sets the length to one byte over the cap without writing any content. The using
            // block closes the file before the store touches it.
            file.SetLength(PreferenceStore.MAX_FILE_BYTES + 1);
        }

        Assert.Equal(7, Preferences.GetInt("Coins", 7));
        Assert.Contains(".oversized-", Assert.Single(DamagedFiles.GetKeptAside(path)));
        Assert.False(File.Exists(path));
        Preferences.SetInt("Coins", 8);
        Assert.True(Preferences.Save());
    }

    /// <summary>
    /// Disposes the first engine before the second starts on its folder. In the tests the second is
    /// declared later and so disposed first, before the TestEngine disposes its engine once more
    /// and deletes the folder.
    /// </summary>
    private static GameEngine Restart(TestEngine t)
    {
        t.Engine.Dispose();
        return new GameEngine(new HeadlessBackend(), new EngineOptions { Headless = true, DataFolder = t.DataFolder, LogToConsole = false, LogToFile = false });
    }
}
