/*
 * Exercises FileManager against a real folder on disk: textures, text files and sound clips are
 * saved, found, loaded and deleted, then checked through return values, the files themselves and
 * the logged errors. Each test works in its own TestEngine. The Start helper adds the component
 * and runs one frame, since the names list is read from Preferences and IsReady turns true on that
 * frame. Tests reach around the manager through t.DataFolder to change or inspect files.
 * OnGameResume makes the manager look at the disk again, because it remembers whether a file
 * exists.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework;

namespace Lumora.Tests.app_framework.storage;

public class FileManagerTests
{
    [Fact]
    public void A_texture_is_saved_listed_found_loaded_and_deleted()
    {
        using var t = TestEngine.Create();
        var files = Start(t);

        // Width and height differ, so a load that swapped them would fail the size check below.
        files.SaveTexture("cat", new Texture2D(3, 2), allowOverwrite: false, useNamesList: true);

        // The list is written to Preferences as JSON during the save itself, and holds the bare
        // name without the .png extension.
        Assert.Equal("{\"list\":[\"cat\"]}", Preferences.GetString(FileManager.PLAYERPREFS_KEY));
        Assert.Equal(new[] { "cat" }, files.GetFilesList());
        Assert.True(files.TextureExists("cat", useNamesList: true));
        Assert.True(files.TryLoadTexture("cat", out var texture, useNamesList: true));
        Assert.Equal((3, 2, "cat"), (texture!.Width, texture.Height, texture.Name));
        Assert.Equal(Path.Combine(t.DataFolder, "cat.png"), files.GetTexturePathFromName("cat"));

        Assert.True(files.DeleteTexture("cat", logErrorIfNotExist: true, useNamesList: true));

        Assert.False(File.Exists(Path.Combine(t.DataFolder, "cat.png")));
        Assert.Empty(files.GetFilesList());
        // After the delete neither the list nor memory may still serve the texture, so this load
        // has to fail.
        Assert.False(files.TryLoadTexture("cat", out _, useNamesList: true));
        Assert.False(files.DeleteTexture("cat", logErrorIfNotExist: true, useNamesList: true));
        // A single error proves that the failed load above logs nothing at error level; only the
        // second delete reports the missing texture.
        Assert.Equal("Texture cat doesn't exists!", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void Text_files_two_folders_deep_are_written_after_their_folders_are_made()
    {
        using var t = TestEngine.Create();
        var files = Start(t);

        // Neither saves nor saves/level1 has been made by the test, so the save has to create both
        // levels. The é shows that the text survives as UTF-8, which is what File.ReadAllText
        // assumes.
        Assert.True(files.SaveTextFile("saves/level1/room.json", "{\"café\":1.5}"));
        // The private flag selects another root folder, so the same name must not overwrite the
        // first file: 1.5 stays in one and 2.5 goes to the other.
        Assert.True(files.SaveTextFile("saves/level1/room.json", "{\"café\":2.5}", isPrivateForAndroid: true));

        Assert.Equal("{\"café\":1.5}", File.ReadAllText(Path.Combine(t.DataFolder, "saves", "level1", "room.json")));
        Assert.Equal("{\"café\":2.5}", File.ReadAllText(Path.Combine(t.DataFolder, FileManager.PRIVATE_FOLDER_NAME, "saves", "level1", "room.json")));
        Assert.True(files.TryLoadTextFile("saves/level1/room.json", out var content));
        Assert.Equal("{\"café\":1.5}", content);

        // Deleting works on one root at a time; the private copy must still load two lines further
        // down.
        Assert.True(files.DeleteTextFile("saves/level1/room.json", logErrorIfNotExist: true));
        Assert.False(files.TryLoadTextFile("saves/level1/room.json", out _));
        Assert.True(files.TryLoadTextFile("saves/level1/room.json", out _, isPrivateForAndroid: true));
        // The file is already gone, so the result is false, and with logErrorIfNotExist off
        // nothing is logged. The empty error list below also covers the failed load.
        Assert.False(files.DeleteTextFile("saves/level1/room.json", logErrorIfNotExist: false));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Text_with_a_byte_order_mark_is_read_without_it()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        // EF BB BF is the UTF-8 byte order mark. Left in the text it would give three characters
        // instead of the two in "hi", and parsers such as JSON readers can trip over it.
        File.WriteAllBytes(Path.Combine(t.DataFolder, "bom.txt"), new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' });

        Assert.True(files.TryLoadTextFile("bom.txt", out var content));

        Assert.Equal("hi", content);
    }

    /// <summary>
    /// The rows cover absolute paths, parent and single-dot segments, empty segments, backslashes,
    /// colons, a NUL character and blanks. "saves/.." is refused although it only leads back to the
    /// data folder. The empty string is left out because it gets messages of its own, tested in
    /// An_empty_name_is_logged_as_such.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../outside")]
    [InlineData("saves/../../outside")]
    [InlineData("saves/..")]
    [InlineData("./saves")]
    [InlineData("saves//room")]
    [InlineData("saves/")]
    [InlineData("saves\\room")]
    [InlineData("..\\outside")]
    [InlineData("C:/outside")]
    [InlineData("c:outside")]
    [InlineData("file:outside")]
    [InlineData("saves/\0room")]
    [InlineData("   ")]
    public void Names_that_could_leave_their_folder_are_refused_before_anything_touches_the_disk(string name)
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        // This is where "../outside" would land: a sibling of the data folder, which the snapshot
        // below does not cover.
        var outside = Path.Combine(Path.GetDirectoryName(t.DataFolder)!, "outside");
        // The entries are sorted because the file system promises no order, and the two snapshots
        // are compared element by element.
        var before = Directory.GetFileSystemEntries(t.DataFolder, "*", SearchOption.AllDirectories).Order().ToArray();

        Assert.False(files.SaveTextFile(name, "x"));
        Assert.False(files.SaveTextFile(name, "x", isPrivateForAndroid: true));
        // No result is checked here; a refusal shows in the unchanged snapshot, the empty names
        // list and the logged errors.
        files.SaveTexture(name, new byte[] { 1 }, allowOverwrite: true, useNamesList: true);
        Assert.False(files.SaveAudioClip(name, new byte[] { 1 }));
        Assert.False(files.TryLoadTextFile(name, out _));
        Assert.False(files.DeleteTextFile(name, logErrorIfNotExist: true));
        Assert.False(files.DeleteTexture(name, logErrorIfNotExist: false, useNamesList: true));
        Assert.False(files.DeleteAudioClip(name, logErrorIfNotExist: false));
        Assert.False(files.TextureExists(name, useNamesList: true));
        Assert.Equal(string.Empty, files.GetTextFilePath(name));
        Assert.Equal(string.Empty, files.GetTexturePathFromName(name));
        Assert.Equal(string.Empty, files.GetSharedTextFilePath(name));
        Assert.Equal(string.Empty, files.GetSharedAudioClipPath(name));

        Assert.Equal(before, Directory.GetFileSystemEntries(t.DataFolder, "*", SearchOption.AllDirectories).Order().ToArray());
        // Text names are used as given, while textures gain .png and sounds gain .mp3, so an
        // escaped write could appear under any of three names.
        Assert.False(File.Exists(outside) || File.Exists(outside + ".png") || File.Exists(outside + ".mp3"));
        Assert.Empty(files.GetFilesList());
        // Each error must be a refusal of the name; a message about a missing file would mean that
        // the name had got past the check.
        Assert.All(t.Errors, e => Assert.Contains("refused fileName[", e.Message));
        // Thirteen calls were made with the bad name, and at least eleven of them must have logged
        // a refusal.
        Assert.True(t.Errors.Count() >= 11);
    }

    /// <summary>
    /// An empty relative path gives the data folder itself, which is refused as well: only paths
    /// below it count as inside. The last row leads to a sibling whose name begins with the data
    /// folder's own name, so a plain prefix comparison without a separator would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData("room.json", true)]
    [InlineData("private/room.json", true)]
    [InlineData("saves/deep/room.json", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../outside.json", false)]
    [InlineData("../{data}-neighbour/room.json", false)]
    public void Writes_and_deletes_take_only_paths_inside_the_data_folder(string relative, bool inside)
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        // The folder's name is known only at run time and attribute arguments must be constants,
        // so {data} is filled in here.
        var path = Path.Combine(t.DataFolder, relative.Replace("{data}", Path.GetFileName(t.DataFolder)));

        // An accepted path comes back unchanged; a refused one becomes an empty string with
        // exactly one error.
        Assert.Equal(inside ? path : string.Empty, files.SetPrivatePathIfNeeded(path));
        Assert.Equal(inside ? 0 : 1, t.Errors.Count(e => e.Message.StartsWith("SetPrivatePathIfNeeded: refused path[", StringComparison.Ordinal)));
    }

    [Fact]
    public void Shared_text_and_sound_paths_are_the_plain_name_in_the_shared_folder()
    {
        using var t = TestEngine.Create();
        var files = Start(t);

        // Only a slash precedes the name here. The text getter keeps the caller's extension, while
        // the sound getter adds .mp3.
        Assert.Equal("/friends.json", files.GetSharedTextFilePath("friends.json"));
        Assert.Equal("/jingle.mp3", files.GetSharedAudioClipPath("jingle"));
        Assert.Equal(string.Empty, files.GetSharedTextFilePath(string.Empty));
        Assert.Equal(["GetSharedTextFilePath: fileName is null or empty!"], t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void An_empty_name_is_logged_as_such()
    {
        using var t = TestEngine.Create();
        var files = Start(t);

        Assert.False(files.TryLoadTextFile(string.Empty, out _));
        Assert.False(files.TextureExists(string.Empty, useNamesList: true));
        Assert.False(files.TryLoadTexture(string.Empty, out _, useNamesList: true));
        Assert.Equal(string.Empty, files.GetTexturePathFromName(string.Empty));

        // Each of the four calls logs exactly once, in call order. The texts differ in their
        // prefix and exclamation mark, so they are compared whole.
        Assert.Equal(
            new[] { "TryLoadTextFile: fileName is null or empty", "textureName is null or empty!", "textureName is null or empty", "textureName is null or empty!" },
            t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_names_list_follows_the_disk_when_files_change_outside_the_app()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        // The next lines create both kinds of mismatch: "listed" stays in the list without a file,
        // and "unlisted" has a file without an entry.
        files.SaveTexture("listed", Png(), allowOverwrite: false, useNamesList: true);
        File.Delete(files.GetTexturePathFromName("listed"));
        File.WriteAllBytes(Path.Combine(t.DataFolder, "unlisted.png"), Png());
        // Existence results are remembered until a resume, so without this call the manager could
        // answer from before the files changed.
        files.OnGameResume();

        Assert.False(files.TextureExists("listed", useNamesList: true));
        Assert.True(files.TextureExists("unlisted", useNamesList: true));

        // The list has been corrected in both directions by now, with one error for each mismatch.
        Assert.Equal(new[] { "unlisted" }, files.GetFilesList());
        Assert.Equal(
            new[] { "Name listed is in the list but not actually exists!", "Name unlisted is NOT in the list but actually exists!" },
            t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void An_existing_texture_is_kept_unless_overwriting_is_allowed()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        var path = Path.Combine(t.DataFolder, "cat.png");
        files.SaveTexture("cat", Png(1), allowOverwrite: false, useNamesList: true);

        // Png(2) has another width than Png(1), so its bytes differ and the comparison below can
        // tell which save won.
        files.SaveTexture("cat", Png(2), allowOverwrite: false, useNamesList: true);
        Assert.Equal(Png(1), File.ReadAllBytes(path));
        Assert.Equal("Texture cat already exists!", Assert.Single(t.Errors).Message);

        files.SaveTexture("cat", Png(2), allowOverwrite: true, useNamesList: true);
        Assert.Equal(Png(2), File.ReadAllBytes(path));
        // Overwriting must not add the name a second time.
        Assert.Equal(new[] { "cat" }, files.GetFilesList());
    }

    [Fact]
    public void An_undecodable_texture_fails_to_load_and_leaves_the_list()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        // Raw bytes are stored without being decoded, so a broken image is saved and listed like a
        // good one; only loading finds out.
        files.SaveTexture("broken", new byte[] { 1, 2, 3, 4 }, allowOverwrite: false, useNamesList: true);
        Assert.Equal(new[] { "broken" }, files.GetFilesList());

        Assert.False(files.TryLoadTexture("broken", out _, useNamesList: true));

        Assert.Empty(files.GetFilesList());
        // The failure is logged as information, unlike an oversized image, which is reported as an
        // error.
        Assert.Contains(t.Logged, e => e.Level == LogLevel.Info && e.Message.StartsWith("Failed to load image for textureName[broken] in path["));
    }

    [Fact]
    public void Decoded_textures_are_served_from_memory_until_the_active_scene_changes()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        files.SaveTexture("photo", Png(), allowOverwrite: false, useNamesList: false);
        Assert.True(files.TryLoadTexture("photo", out var first, useNamesList: false));
        // With the file gone, the next load can succeed only from the copy held in memory.
        File.Delete(files.GetTexturePathFromName("photo"));

        Assert.True(files.TryLoadTexture("photo", out var again, useNamesList: false));
        Assert.Same(first, again);
        Assert.NotNull(files.GetSprite("photo"));

        // The scene change is what empties the memory. The resume afterwards drops the remembered
        // existence result, so the missing file is noticed.
        t.Engine.Scenes.Register("Next", _ => { });
        t.Engine.Scenes.Load("Next");
        t.Frames(1);
        files.OnGameResume();

        Assert.False(files.TryLoadTexture("photo", out _, useNamesList: false));
        // The texture is let go but not destroyed, since callers may still be showing it.
        Assert.True(first!.IsAlive());
    }

    [Fact]
    public void An_existence_result_is_kept_until_the_next_resume()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        var path = Path.Combine(t.DataFolder, "shared.png");
        // A negative answer is remembered too, which is why the file written next stays unseen
        // until the resume.
        Assert.False(files.FileExists(path));

        File.WriteAllBytes(path, Png());
        Assert.False(files.FileExists(path));

        files.OnGameResume();
        Assert.True(files.FileExists(path));
    }

    [Fact]
    public void The_same_name_in_the_data_and_private_folders_is_two_textures_with_two_paths()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        // The widths 1 and 4 tell the two textures apart.
        files.SaveTexture("avatar", new Texture2D(1, 1), allowOverwrite: false, useNamesList: false);
        files.SaveTexture("avatar", new Texture2D(4, 4), allowOverwrite: false, useNamesList: false, isPrivateForAndroid: true);

        var dataPath = files.GetTexturePathFromName("avatar");
        var privatePath = files.GetTexturePathFromName("avatar", isPrivateForAndroid: true);

        Assert.Equal(Path.Combine(t.DataFolder, "avatar.png"), dataPath);
        Assert.Equal(Path.Combine(t.DataFolder, FileManager.PRIVATE_FOLDER_NAME, "avatar.png"), privatePath);
        // Both are loaded one after the other on purpose: a memory keyed by name alone would
        // return the 1-wide texture for the private load as well.
        Assert.True(files.TryLoadTexture("avatar", out var data, useNamesList: false));
        Assert.True(files.TryLoadTexture("avatar", out var privateTexture, useNamesList: false, isPrivateForAndroid: true));
        Assert.Equal((1, 4), (data!.Width, privateTexture!.Width));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_names_list_is_read_from_the_preferences_on_the_first_frame()
    {
        using var t = TestEngine.Create();
        // The preference has to be set before the component's first frame, which is when it is
        // read. "b/c" shows that names with folders are kept whole.
        Preferences.SetString(FileManager.PLAYERPREFS_KEY, "{\"list\":[\"a\",\"b/c\"]}");
        // The component is added by hand instead of through Start, so that the state before the
        // first frame can be seen.
        var files = new SceneObject("FileManager").AddComponent<FileManager>();
        Assert.False(files.IsReady);

        t.Frames(1);

        Assert.True(files.IsReady);
        Assert.Equal(new[] { "a", "b/c" }, files.GetFilesList());
        Assert.Same(files, FileManager.Instance);
    }

    [Fact]
    public void An_unreadable_names_list_is_logged_and_starts_empty()
    {
        using var t = TestEngine.Create();
        // The JSON breaks off before its closing brackets, so parsing fails.
        Preferences.SetString(FileManager.PLAYERPREFS_KEY, "{\"list\":[\"a\"");

        var files = Start(t);

        Assert.Empty(files.GetFilesList());
        var entry = Assert.Single(t.Errors);
        // An entry of level Exception counts among t.Errors. The failure is caught, and the
        // manager carries on with an empty list.
        Assert.Equal((LogLevel.Exception, "LoadFilesList: Failed! PLAYERPREFS_KEY[KelmCore_FilesList]"), (entry.Level, entry.Message));
    }

    [Fact]
    public void A_sound_file_is_saved_loaded_on_a_later_frame_and_deleted()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        var results = new List<SoundClip?>();

        // The name is given without an extension and stored as .mp3, although the bytes come from
        // TestSounds.Wav.
        Assert.True(files.SaveAudioClip("sounds/jingle", TestSounds.Wav(0.25f)));
        Assert.True(files.AudioClipExists("sounds/jingle"));
        Assert.True(File.Exists(Path.Combine(t.DataFolder, "sounds", "jingle.mp3")));
        files.TryLoadAudioClip("sounds/jingle", results.Add);
        files.TryLoadAudioClip("sounds/missing", results.Add);
        // Both loads answer through their callback, so frames are run until two results have
        // arrived.
        TestSounds.RunUntil(t, () => results.Count == 2);

        // The missing file was asked for second but answers first, with null; the existing one has
        // to be read and decoded before its callback runs.
        Assert.Null(results[0]);
        Assert.Equal(0.25f, results[1]!.Length, 2);
        Assert.True(files.DeleteAudioClip("sounds/jingle", logErrorIfNotExist: true));
        Assert.False(files.AudioClipExists("sounds/jingle"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Stopping_the_file_services_loads_means_their_callers_get_no_call()
    {
        using var t = TestEngine.Create();
        var files = Start(t);
        files.SaveAudioClip("jingle", TestSounds.Wav(0.1f));
        var calls = 0;

        files.TryLoadAudioClip("jingle", _ => calls++);
        files.StopAndDiscardAllAsyncOperations();
        // Thirty frames give a discarded load ample time to call back, if it were still going to.
        t.Frames(30);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_second_file_service_destroys_its_own_object()
    {
        using var t = TestEngine.Create();
        var first = Start(t);

        var second = new SceneObject("FileManager2").AddComponent<FileManager>();
        t.Frames(1);

        // The first component keeps the Instance role and its object is kept alive; the newcomer
        // is gone after its first frame.
        Assert.Same(first, FileManager.Instance);
        Assert.False(second.IsAlive());
        Assert.True(first.SceneObject.IsKeptAlive);
    }

    /// <summary>
    /// Needs a TestEngine that has already been created, and any Preferences the manager should
    /// read must be set beforehand. The one frame run here makes the returned manager ready.
    /// </summary>
    private static FileManager Start(TestEngine t)
    {
        var files = new SceneObject("FileManager").AddComponent<FileManager>();
        t.Frames(1);
        return files;
    }

    /// <summary>
    /// Gives real PNG bytes that can be decoded; different widths give different bytes, which the
    /// overwrite test relies on.
    /// </summary>
    private static byte[] Png(int width = 2) => TextureExport.ToPng(new Texture2D(width, 2));
}
