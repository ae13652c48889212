/*
 * Checks how the apps of one machine settle on an owner for their shared files, and how text and
 * textures are saved, loaded and deleted in that owner's folder. InstallApp lays out other apps on
 * disk, Start puts the api and the three components in place and runs a frame, and the tests then
 * act through the returned manager or bridge and compare the result with the files. What the
 * choice of owner depends on, the markers and the remembered name, has to be there before Start,
 * because the owner is settled while it runs. The provider test skips Start and calls the api
 * directly.
 */
using Engine;
using Engine.Rendering;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework;

namespace Lumora.Tests.app_framework.storage;

/// <summary>The maker's apps of one machine share the folder "Shared" of the test's data folder; each other app is a folder there.</summary>
public sealed class SharedFilesTests
{
    private const string THIS_APP = "com.zorvanic.lumora";
    private const string FARM = "com.zorvanic.farm";
    private const string SCHOOL = "com.zorvanic.school";

    // Registered as one of the maker's apps but serving no marker, and first in the device's order.
    private const string ATTIC = "com.zorvanic.attic";

    /// <summary>
    /// The last two columns are the number of change events and whether this app writes its own
    /// marker. An event is expected where a remembered name gives way to another: FARM remembered
    /// with SCHOOL serving ends at SCHOOL with 1, while nothing remembered ends at FARM with 0. The
    /// fifth row keeps this app as owner without a marker being made, so being owner and writing
    /// the marker are separate outcomes.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, THIS_APP, 0, true)]
    [InlineData(new[] { FARM, SCHOOL }, null, FARM, 0, false)]
    [InlineData(new[] { SCHOOL }, FARM, SCHOOL, 1, false)]
    [InlineData(new string[0], FARM, THIS_APP, 1, true)]
    [InlineData(new[] { FARM }, THIS_APP, THIS_APP, 0, false)]
    [InlineData(new[] { FARM, SCHOOL }, SCHOOL, SCHOOL, 0, false)]
    public void The_owner_is_the_remembered_app_while_it_serves_else_the_first_serving_app_else_this_one(
        string[] serving, string? remembered, string expectedOwner, int expectedEvents, bool makesOwnMarker)
    {
        using var t = TestEngine.Create();
        // Its folder exists but holds no marker, so a choice that looked at folders alone would
        // pick it and break the rows with nothing remembered.
        InstallApp(t, ATTIC, servesMarker: false);
        foreach (var app in serving)
        {
            InstallApp(t, app);
        }

        if (remembered is not null)
        {
            // Stored before Start, which reads it; a null row leaves the key unset, as on a first
            // launch.
            Preferences.SetString(AndroidFileManager.SAVE_PACAKAGE, remembered);
        }

        var events = 0;
        void Count() => events++;
        // The event is static and fires while Start runs, so the handler goes on first. The
        // finally block takes it off even when Start throws, or it would go on counting during
        // later tests.
        AndroidFileManager.OnChangedSavingFilesAppsPackageAction += Count;
        try
        {
            Start(t);
        }
        finally
        {
            AndroidFileManager.OnChangedSavingFilesAppsPackageAction -= Count;
        }

        Assert.Equal(expectedOwner, Preferences.GetString(AndroidFileManager.SAVE_PACAKAGE));
        Assert.Equal(expectedEvents, events);
        Assert.Equal(makesOwnMarker, File.Exists(Path.Combine(SharedFilesFolder(t, THIS_APP), AndroidFileManager.MARKER_FILE_NAME)));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void When_the_owner_app_goes_away_the_next_resume_makes_this_app_the_owner_once_and_the_old_files_are_not_seen()
    {
        using var t = TestEngine.Create();
        InstallApp(t, FARM);
        var (files, bridge) = Start(t);
        // FARM is the one serving app, so this file lands in its folder and is lost with it below.
        Assert.True(files.SaveSharedTextFile("identity.json", "{\"id\":1}"));
        var events = 0;
        void Count() => events++;
        // Subscribed after Start, so the count covers the two resumes and nothing from the first
        // choice of owner.
        AndroidFileManager.OnChangedSavingFilesAppsPackageAction += Count;
        try
        {
            // Removes the marker and identity.json together, as when the app is uninstalled.
            Directory.Delete(Path.Combine(Shared(t), DesktopKelmApi.APPS_FOLDER_NAME, FARM), recursive: true);
            Resume(bridge);
            // By now this app is the owner, so a second resume has nothing to change and the total
            // must stay at 1.
            Resume(bridge);
        }
        finally
        {
            AndroidFileManager.OnChangedSavingFilesAppsPackageAction -= Count;
        }

        Assert.Equal(1, events);
        Assert.Equal(THIS_APP, Preferences.GetString(AndroidFileManager.SAVE_PACAKAGE));
        // Nothing is carried over from the old owner: the load now looks in this app's folder,
        // where the name has not been written yet.
        Assert.False(files.TryLoadSharedTextFile("identity.json", out _));
        Assert.True(files.SaveSharedTextFile("identity.json", "{\"id\":2}"));
        Assert.True(File.Exists(Path.Combine(SharedFilesFolder(t, THIS_APP), "identity.json")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_keeps_its_line_breaks_and_a_missing_file_is_reported_only_in_the_own_copy(bool inAnotherApp)
    {
        using var t = TestEngine.Create();
        // Installing FARM before Start makes it the owner, so the calls go to another app's
        // folder; otherwise only the path of this app's own folder is worked out here, and Start
        // makes this app the owner.
        var owner = inAnotherApp ? InstallApp(t, FARM) : SharedFilesFolder(t, THIS_APP);
        var (files, _) = Start(t);
        // Mixes both kinds of line break with characters outside ASCII, so normalised line ends or
        // a narrower encoding would fail the comparisons.
        const string TEXT = "first line\nsecond line\r\nthird: café ✓\n";

        Assert.True(files.SaveSharedTextFile("notes.json", TEXT));

        Assert.Equal(TEXT, File.ReadAllText(Path.Combine(owner, "notes.json")));
        Assert.True(files.TryLoadSharedTextFile("notes.json", out var read));
        Assert.Equal(TEXT, read);
        Assert.True(files.DeleteSharedTextFile("notes.json", logErrorIfNotExist: true));
        Assert.False(files.TryLoadSharedTextFile("notes.json", out _));
        Assert.False(files.DeleteSharedTextFile("notes.json", logErrorIfNotExist: true));
        // Both the load and the second delete met a missing file, yet the own copy gives a single
        // message, so the load stays silent. In another app's folder the delete returns false with
        // no message at all.
        Assert.Equal(inAnotherApp ? [] : ["fileName notes.json doesn't exists!"], t.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_texture_comes_back_with_the_stored_pixels_and_two_loads_at_once_share_one(bool inAnotherApp)
    {
        using var t = TestEngine.Create();
        var owner = inAnotherApp ? InstallApp(t, FARM) : SharedFilesFolder(t, THIS_APP);
        var (files, _) = Start(t);
        var source = OpaqueImage();
        var png = TextureExport.ToPng(source);

        Assert.True(files.SaveSharedTexture("icon", png, allowOverwrite: false));

        // The bytes are stored as given, with ".png" added to the name; text files, by contrast,
        // are named with their extension by the caller.
        Assert.Equal(png, File.ReadAllBytes(Path.Combine(owner, "icon.png")));
        Assert.True(files.TryLoadSharedTexture("icon", out var texture));
        Assert.Equal((source.Width, source.Height, "SharedTexture_icon"), (texture!.Width, texture.Height, texture.Name));
        Assert.Equal(source.Pixels, texture.Pixels);

        // Without this the texture from the synchronous load could answer the next calls, and the
        // asynchronous path, recognised below by its own name prefix, would not be tested.
        files.ClearCachedTextures();
        var loaded = new List<Texture2D?>();
        files.TryLoadSharedTextureAsync("icon", loaded.Add);
        // Asked for with no frame in between, so the second request meets the first one still
        // running and must be given the same object, not an equal copy.
        files.TryLoadSharedTextureAsync("icon", loaded.Add);
        TestSounds.RunUntil(t, () => loaded.Count == 2);

        Assert.Same(loaded[0], loaded[1]);
        Assert.Equal(source.Pixels, loaded[0]!.Pixels);
        Assert.Equal("SharedTexture_Async_icon", loaded[0]!.Name);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_fails_returns_false(bool inAnotherApp)
    {
        using var t = TestEngine.Create();
        var owner = inAnotherApp ? InstallApp(t, FARM) : SharedFilesFolder(t, THIS_APP);
        var (files, _) = Start(t);

        // A folder where the file should be: no write can replace it.
        Directory.CreateDirectory(Path.Combine(owner, "notes.json"));
        Directory.CreateDirectory(Path.Combine(owner, "icon.png"));

        Assert.False(files.SaveSharedTextFile("notes.json", "x"));
        // Overwriting is allowed here, so the false result has to come from the failed write and
        // not from a refusal to replace an existing entry.
        Assert.False(files.SaveSharedTexture("icon", TextureExport.ToPng(OpaqueImage()), allowOverwrite: true));
        Assert.Contains(t.Errors, e => e.Message.StartsWith("SaveFileText: Failed!"));
        Assert.Contains(t.Errors, e => e.Message.StartsWith("SaveTextureBytes: Failed!"));
    }

    [Fact]
    public void Saves_of_one_texture_while_a_write_runs_end_with_the_newest_bytes_written()
    {
        using var t = TestEngine.Create();
        var owner = InstallApp(t, FARM);
        var (files, bridge) = Start(t);
        // Each save has its own repeated byte, so a file mixed from two writes would be noticed.
        // The bytes are no valid PNG, which works because saving does not decode them.
        byte[] first = [1, 1], second = [2, 2], newest = [3, 3];

        // All three start before a frame is run, and the last goes straight to the bridge, so the
        // newest bytes must win across both ways in.
        var saves = new[]
        {
            files.StartRoutine(files.SaveSharedTextureAsync("photo", first)),
            files.StartRoutine(files.SaveSharedTextureAsync("photo", second)),
            files.StartRoutine(bridge.SaveTextureBytesAsync("photo", newest)),
        };
        t.Frames(10);

        Assert.Equal(newest, File.ReadAllBytes(Path.Combine(owner, "photo.png")));
        // The overtaken saves must finish too; one that waited for its own bytes to reach the disk
        // would run for ever.
        Assert.All(saves, save => Assert.False(save.IsRunning));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_load_discarded_while_it_runs_calls_nobody_and_a_later_load_of_the_name_still_gets_the_texture()
    {
        using var t = TestEngine.Create();
        var owner = InstallApp(t, FARM);
        // Written straight to the folder and not through a save, so no texture of that name can
        // already be cached.
        File.WriteAllBytes(Path.Combine(owner, "icon.png"), TextureExport.ToPng(OpaqueImage()));
        var (files, _) = Start(t);
        var discarded = new List<Texture2D?>();
        var later = new List<Texture2D?>();

        files.TryLoadSharedTextureAsync("icon", discarded.Add);
        // Discarding must also forget that "icon" is being loaded; otherwise the later request
        // could join the dropped load and its callback would not come.
        files.StopAndDiscardAllAsyncOperations();
        files.TryLoadSharedTextureAsync("icon", later.Add);
        t.Frames(5);

        Assert.Empty(discarded);
        Assert.NotNull(Assert.Single(later));
    }

    /// <summary>
    /// The rows cover climbing out, a subfolder, the two dot names, a backslash, a drive prefix, a
    /// space, a letter outside ASCII, a null character and percent escapes, some of which only
    /// certain platforms treat as special.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/notes")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a\\b")]
    [InlineData("C:notes")]
    [InlineData("two words")]
    [InlineData("nötes")]
    [InlineData("notes\0")]
    [InlineData("%2e%2e")]
    public void A_name_outside_the_shared_names_rule_is_refused_before_anything_touches_a_folder(string name)
    {
        using var t = TestEngine.Create();
        InstallApp(t, FARM);
        var (files, bridge) = Start(t);
        // Taken after Start, because starting may itself create folders and files.
        var before = Entries(t);

        Assert.False(files.SaveSharedTextFile(name, "x"));
        Assert.False(files.TryLoadSharedTextFile(name, out _));
        Assert.False(files.DeleteSharedTextFile(name, logErrorIfNotExist: true));
        Assert.False(files.SaveSharedTexture(name, [1], allowOverwrite: true));
        Assert.False(files.SharedTextureExists(name));
        Assert.Equal(string.Empty, bridge.CreateTextFilePathFromName(name));

        // Compares paths, not contents: an entry that was added or removed shows, a changed file
        // does not.
        Assert.Equal(before, Entries(t));
        // Needed beside the next check, which would pass on an empty list.
        Assert.NotEmpty(t.Errors);
        Assert.All(t.Errors, e => Assert.Contains("refused", e.Message));
    }

    /// <summary>
    /// The first two rows name a valid provider but a file outside its folder. The other three ask
    /// for the marker, which does exist, so there the refusal has to come from the authority: one
    /// climbs, one lacks the suffix, one carries a path.
    /// </summary>
    [Theory]
    [InlineData(FARM + AndroidFileManager.AUTHORITY_SUFFIX, "../" + DesktopKelmApi.KEYCHAIN_FILE_NAME)]
    [InlineData(FARM + AndroidFileManager.AUTHORITY_SUFFIX, "sub/" + DesktopKelmApi.KEYCHAIN_FILE_NAME)]
    [InlineData("../" + FARM + AndroidFileManager.AUTHORITY_SUFFIX, AndroidFileManager.MARKER_FILE_NAME)]
    [InlineData(FARM, AndroidFileManager.MARKER_FILE_NAME)]
    [InlineData(FARM + "/SharedFiles" + AndroidFileManager.AUTHORITY_SUFFIX, AndroidFileManager.MARKER_FILE_NAME)]
    public void The_provider_reaches_no_file_but_the_shared_files_of_an_app_it_names(string authority, string fileName)
    {
        using var t = TestEngine.Create();
        var farm = new DesktopKelmApi(Shared(t), FARM);
        // Storing a value creates the keychain file, which gives the test real bytes to compare
        // after the attempts.
        farm.SetValue("kelm_cloud_id", "c-1", []);
        InstallApp(t, FARM);
        var api = new DesktopKelmApi(Shared(t), THIS_APP);
        var keychain = File.ReadAllBytes(farm.KeychainFilePath);

        Assert.False(api.SharedFileExists(authority, fileName));
        Assert.Null(api.ReadSharedFile(authority, fileName, out var readError));
        Assert.False(api.WriteSharedFile(authority, fileName, [1], out var writeError));
        Assert.False(api.DeleteSharedFile(authority, fileName, out var deleteError));
        Assert.Null(api.LoadSharedFileAsync(authority, fileName, out _));

        Assert.All(new[] { readError, writeError, deleteError }, Assert.NotEmpty);
        Assert.Equal(keychain, File.ReadAllBytes(farm.KeychainFilePath));
        // The same api finds the marker when both parts are right, so the refusals above do not
        // come from an api that refuses everything.
        Assert.True(api.SharedFileExists(FARM + AndroidFileManager.AUTHORITY_SUFFIX, AndroidFileManager.MARKER_FILE_NAME));
    }

    private static string Shared(TestEngine t) => Path.Combine(t.DataFolder, DesktopKelmApi.SHARED_FOLDER_NAME);

    private static string SharedFilesFolder(TestEngine t, string app) =>
        Path.Combine(Shared(t), DesktopKelmApi.APPS_FOLDER_NAME, app, AndroidFileManager.SHARED_FOLDER_NAME);

    /// <summary>Another of the maker's apps on this machine, with its shared folder; serving its marker makes it a possible owner.</summary>
    private static string InstallApp(TestEngine t, string app, bool servesMarker = true)
    {
        // The path comes from the api itself, so the marker lies where the other apps will look
        // for it. The marker is an empty file: its presence is what counts.
        var folder = new DesktopKelmApi(Shared(t), app).SharedFilesFolder;
        Directory.CreateDirectory(folder);
        if (servesMarker)
        {
            File.WriteAllBytes(Path.Combine(folder, AndroidFileManager.MARKER_FILE_NAME), []);
        }

        return folder;
    }

    /// <summary>
    /// The api is set before any component is made, and the list of apps is made before the bridge,
    /// which picks the owner from it. The one frame lets them start, so callers get a pair whose
    /// owner is already settled.
    /// </summary>
    private static (FileManager Files, AndroidFileManager Bridge) Start(TestEngine t)
    {
        KelmApi.Use(new DesktopKelmApi(Shared(t), THIS_APP));
        var files = new SceneObject("FileManager").AddComponent<FileManager>();
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        var bridge = new SceneObject(AndroidFileManager.OBJECT_NAME).AddComponent<AndroidFileManager>();
        t.Frames(1);
        return (files, bridge);
    }

    /// <summary>The resume steps in their order: the list of the maker's apps is built again before the owner is decided.</summary>
    private static void Resume(AndroidFileManager bridge)
    {
        AndroidKelmGamesOnDeviceGetter.Instance!.OnGameResume();
        bridge.OnGameResume();
    }

    /// <summary>
    /// Sorted by ordinal value because the file system promises no order, and two listings are
    /// compared element by element.
    /// </summary>
    private static string[] Entries(TestEngine t) =>
        Directory.GetFileSystemEntries(t.DataFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();

    /// <summary>Opaque pixels of different colours: a re-encoding that loses detail would show.</summary>
    private static Texture2D OpaqueImage()
    {
        var image = new Texture2D(3, 2);
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 2; y++)
            {
                // Pixel (2, 1) gets 87, 93, 131. No value passes 255, so the casts do not wrap,
                // and the unequal width and height would expose swapped axes.
                image.SetPixel(x, y, new Color32((byte)(40 * x + 7), (byte)(90 * y + 3), (byte)(x * y * 60 + 11), 255));
            }
        }

        return image;
    }
}
