/*
 * Checks loading of assets by path through the static resource facade and through separate
 * ResourceStore objects, against real files on disk. CreateWithFiles starts a test engine, points
 * its resource folder at a fresh tree under the engine's data folder and hands the engine back for
 * the test to dispose. A test then adds what files it needs, loads by a path without extension,
 * and compares object identity to see what was cached. Refused or failed loads give null rather
 * than throw, so the tests read the reason from the engine's logged errors.
 */
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Text;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Resources;

public sealed class ResourcesTests
{
    /// <summary>
    /// Target type for the JSON files. A field the JSON leaves out keeps its initial value:
    /// Kitchen.json holds a Title alone, so Beds stays 0.
    /// </summary>
    public sealed class RoomData
    {
        public string Title = string.Empty;
        public int Beds;
    }

    /// <summary>
    /// A plain class, not an engine object, which shows that a registered loader may return such a
    /// type.
    /// </summary>
    public sealed class WordList
    {
        public WordList(string[] words)
        {
            Words = words;
        }

        public string[] Words { get; }
    }

    [Fact]
    public void Text_bytes_fonts_and_data_load_by_path_and_are_cached()
    {
        using var t = CreateWithFiles(out _);

        var notes = ResourceFacade.Load<TextAsset>("Notes/Readme");
        Assert.NotNull(notes);
        Assert.Equal("Readme", notes.Name);
        Assert.Equal("hello\nworld", notes.Text);
        Assert.Same(notes, ResourceFacade.Load<TextAsset>("Notes/Readme"));
        // The type asked for decides the result: the same path that has already given a cached
        // TextAsset still gives raw bytes here.
        Assert.Equal("hello\nworld"u8.ToArray(), ResourceFacade.Load<byte[]>("Notes/Readme"));

        var font = ResourceFacade.Load<Font>("Fonts/Round");
        Assert.Equal("Round", font?.Name);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, font?.Data);

        var kitchen = ResourceFacade.Load<RoomData>("Level/DefaultData/Kitchen");
        Assert.Equal(("Kitchen", 0), (kitchen?.Title, kitchen?.Beds));
        Assert.Same(kitchen, ResourceFacade.Load<RoomData>("Level/DefaultData/Kitchen"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Png_files_load_as_textures()
    {
        using var t = CreateWithFiles(out var root);
        // Four RGBA pixels of four bytes each, 2 x 2 x 4 = 16. The last has alpha 128 beside
        // colour values of 255, so a codec that multiplied colour by alpha would fail the
        // comparison.
        var pixels = new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128 };
        File.WriteAllBytes(Path.Combine(root, "Images", "Tiles.png"), PngCodec.Encode(2, 2, pixels));
        File.WriteAllBytes(Path.Combine(root, "Images", "Broken.png"), new byte[] { 137, 80, 78, 71, 1, 2, 3 });

        var texture = ResourceFacade.Load<Texture2D>("Images/Tiles");
        Assert.NotNull(texture);
        Assert.Equal(("Tiles", 2, 2), (texture.Name, texture.Width, texture.Height));
        Assert.Equal(pixels, texture.Pixels);

        Assert.Null(ResourceFacade.Load<Texture2D>("Images/Broken"));
        // The error names the file with its extension, although the load path had none, and a file
        // that cannot be decoded logs once.
        Assert.Contains("Images/Broken.png", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void Engines_share_a_files_decoded_pixels_until_one_writes_and_a_changed_file_is_read_again()
    {
        using var t = CreateWithFiles(out var root);
        var file = Path.Combine(root, "Images", "Page.png");
        var red = new byte[] { 255, 0, 0, 255 };
        File.WriteAllBytes(file, PngCodec.Encode(1, 1, red));

        // Each store is new, so neither can answer from objects the other has loaded. Getting the
        // same array from both shows that decoded pixels are shared beyond a single store.
        var first = new ResourceStore(root).Load<Texture2D>("Images/Page")!;
        var second = new ResourceStore(root).Load<Texture2D>("Images/Page")!;
        Assert.Same(first.Pixels, second.Pixels);

        // The write must give the first texture pixels of its own. Written into the shared array,
        // the blue would show up in the second texture and in the later load.
        first.SetPixel(0, 0, new Color32(0, 0, 255, 255));
        Assert.Equal(red, second.Pixels);
        Assert.Equal(red, new ResourceStore(root).Load<Texture2D>("Images/Page")!.Pixels);

        var green = new byte[] { 0, 255, 0, 255, 0, 255, 0, 255 };
        File.WriteAllBytes(file, PngCodec.Encode(2, 1, green));
        // Moving the write time a minute ahead makes the change visible even where both writes
        // would fall within the file system's time resolution.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(green, new ResourceStore(root).Load<Texture2D>("Images/Page")!.Pixels);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The cases are an absent file, a name that differs by case alone, a path with its extension,
    /// and a file that exists but is a font, not text. The case mismatch must miss even where the
    /// file system ignores case.
    /// </summary>
    [Theory]
    [InlineData("Notes/Missing")]
    [InlineData("notes/readme")]
    [InlineData("Notes/Readme.txt")]
    [InlineData("Fonts/Round")]
    public void A_missing_path_logs_one_line_and_gives_null(string path)
    {
        using var t = CreateWithFiles(out _);
        Assert.Null(ResourceFacade.Load<TextAsset>(path));
        Assert.Equal($"Load: no resource at path[{path}] for type<Engine.Resources.TextAsset>", Assert.Single(t.Errors).Message);
    }

    /// <summary>
    /// Some of these, such as "./Notes/Readme" and "Notes//Readme", would resolve to a file that
    /// exists. They are refused all the same, so an asset is reached by one spelling of its path.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Notes/../../secret")]
    [InlineData("/secret")]
    [InlineData("Notes\\Readme")]
    [InlineData("./Notes/Readme")]
    [InlineData("Notes//Readme")]
    [InlineData("")]
    public void Paths_leaving_the_folder_or_badly_formed_are_refused(string path)
    {
        using var t = CreateWithFiles(out _);
        // The file lies directly above the resource folder, where "../secret" and
        // "Notes/../../secret" would land if they were resolved.
        File.WriteAllText(Path.Combine(t.DataFolder, "secret.txt"), "do not show");

        Assert.Null(ResourceFacade.Load<TextAsset>(path));
        Assert.False(ResourceFacade.Exists(path));
        Assert.All(t.Errors, e => Assert.StartsWith(e.Message.StartsWith("Load") ? "Load: refused path[" : "Exists: refused path[", e.Message));
        // One error comes from Load and one from Exists, each with its own prefix.
        Assert.Equal(2, t.Errors.Count());
    }

    [Fact]
    public void Load_all_takes_the_folder_and_below_in_name_then_path_order()
    {
        using var t = CreateWithFiles(out var root);
        Write(root, "Level/DefaultData/Zoo/Bath.json", "{\"Title\": \"Zoo bath\"}");
        Write(root, "Level/DefaultData/Attic/Bath.json", "{\"Title\": \"Attic bath\"}");
        Write(root, "Level/DefaultData/attic.json", "{\"Title\": \"lower attic\"}");
        Write(root, "Level/DefaultData/Notes.txt", "not data");
        Write(root, "Level/Other.json", "{\"Title\": \"outside\"}");

        var rooms = ResourceFacade.LoadAll<RoomData>("Level/DefaultData/");

        // Names sort first, with capitals before small letters: Bath, Bath, Kitchen, attic. The
        // two Baths tie, so their paths decide and Attic comes before Zoo. Level/Other.json lies
        // outside the folder and is left out.
        Assert.Equal(new[] { "Attic bath", "Zoo bath", "Kitchen", "lower attic" }, rooms.Select(r => r.Title));
        Assert.Same(rooms[2], ResourceFacade.Load<RoomData>("Level/DefaultData/Kitchen"));
        // JSON files also load as text: Kitchen, the two Baths and attic make four, and Notes.txt
        // is the fifth. The folder is accepted with or without a closing slash.
        Assert.Equal(5, ResourceFacade.LoadAll<TextAsset>("Level/DefaultData").Count);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Later_engine_parts_add_loaders_and_code_declared_assets()
    {
        using var t = CreateWithFiles(out var root);
        Write(root, "Words/Animals.words", "cat dog");
        Write(root, "Words/Colours.words", "red");
        ResourceFacade.RegisterLoader(new[] { ".words" }, file => new WordList(File.ReadAllText(file).Split(' ')));
        var generated = new Texture2D(4, 4, "Dot");
        Assert.True(ResourceFacade.Register("Words/Dot", generated));

        Assert.Equal(new[] { "cat", "dog" }, ResourceFacade.Load<WordList>("Words/Animals")?.Words);
        Assert.Equal(2, ResourceFacade.LoadAll<WordList>("Words").Count);
        Assert.Same(generated, ResourceFacade.Load<Texture2D>("Words/Dot"));
        // A registered asset is also found when a base type of it is asked for.
        Assert.Same(generated, ResourceFacade.Load<EngineObject>("Words/Dot"));
        Assert.True(ResourceFacade.Exists("Words/Dot"));
        Assert.True(ResourceFacade.Exists("Words/Colours"));
        Assert.False(ResourceFacade.Exists("Words/Shapes"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_lazily_registered_asset_is_made_once_on_its_first_load_and_one_that_cannot_be_made_is_logged_then_missing()
    {
        using var t = CreateWithFiles(out _);
        var made = 0;
        ResourceFacade.RegisterLazy("Generated/Hum", () =>
        {
            made++;
            return new TextAsset("Hum", "mm"u8.ToArray());
        });
        ResourceFacade.RegisterLazy<TextAsset>("Generated/Broken", () => null);

        // Exists answers from the registration alone. Running the factory here would raise the
        // count that the next line expects to be 0.
        Assert.True(ResourceFacade.Exists("Generated/Hum"));
        Assert.Equal(0, made);
        var hum = ResourceFacade.Load<TextAsset>("Generated/Hum");
        Assert.Equal("mm", hum?.Text);
        Assert.Same(hum, ResourceFacade.Load<TextAsset>("Generated/Hum"));
        // LoadAll must hand out the object already made, or the count below would reach 2.
        Assert.Same(hum, Assert.Single(ResourceFacade.LoadAll<TextAsset>("Generated")));
        Assert.Equal(1, made);

        Assert.Null(ResourceFacade.Load<TextAsset>("Generated/Broken"));
        Assert.Null(ResourceFacade.Load<TextAsset>("Generated/Broken"));
        // The factory gave null, and two loads must still log this message once. The filter leaves
        // other logged errors out of the count.
        Assert.Single(t.Errors, e => e.Message.Contains("nothing was made for path[Generated/Broken]"));
    }

    [Fact]
    public void Sound_files_load_as_clips_once_per_path()
    {
        using var t = CreateWithFiles(out var root);
        Directory.CreateDirectory(Path.Combine(root, "Sounds"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.wav"), Path.Combine(root, "Sounds", "Tone.wav"));

        var clip = ResourceFacade.Load<Engine.Audio.SoundClip>("Sounds/Tone");
        Assert.NotNull(clip);
        Assert.True(clip.Length > 0f);
        Assert.Same(clip, ResourceFacade.Load<Engine.Audio.SoundClip>("Sounds/Tone"));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Builds the common file tree. The folder option is set before the caller's first load, and
    /// the caller owns the returned engine and must dispose it.
    /// </summary>
    private static TestEngine CreateWithFiles(out string root)
    {
        var t = TestEngine.Create();
        root = Path.Combine(t.DataFolder, "resources");
        t.Engine.Options.ResourceFolder = root;
        Write(root, "Notes/Readme.txt", "hello\nworld");
        Write(root, "Level/DefaultData/Kitchen.json", "{\"Title\": \"Kitchen\"}");
        // Tests write into Images with File.WriteAllBytes, which does not create missing folders.
        Directory.CreateDirectory(Path.Combine(root, "Images"));
        Directory.CreateDirectory(Path.Combine(root, "Fonts"));
        File.WriteAllBytes(Path.Combine(root, "Fonts", "Round.ttf"), new byte[] { 0, 1, 0, 0 });
        return t;
    }

    /// <summary>
    /// Writes a text file below root, first making the folders in its relative path.
    /// </summary>
    private static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
