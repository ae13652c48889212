/*
 * Drives the language picker through simulated taps on a headless engine and checks what the
 * player would see and what is stored. Most tests build a small catalogue and call Open, which
 * registers tables and sprites, creates the manager, loads a scene named "Beneath" and puts the
 * picker over it. They then find tiles by country title, tap them, run frames and read the loaded
 * scenes, the preferences and the greeting text. The caption test skips the picker and syncs one
 * tile by itself. Each test also expects the engine to have logged no errors.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Languages;
using Lumora.Tests.content;
using static Lumora.Tests.app_framework.shell.localization.LocalizationFixture;

namespace Lumora.Tests.app_framework.shell.localization;

public sealed class LanguagesControllerTests
{
    private const string BENEATH = "Beneath";
    private const string GREETING = "greeting";
    private const int CAPTION_WIDTH = 160;
    /// <summary>
    /// Frames run after the picker opens, or after a country opens its list, before tiles are read
    /// or tapped.
    /// </summary>
    private const int SETTLE_FRAMES = 60;

    [Fact]
    public void A_country_of_one_language_shows_its_caption_and_choosing_it_reloads_the_scene_beneath_in_that_language()
    {
        using var f = Create();
        // The fixture's default locale is en-US and Alpha lists "US", so the manager starts with
        // Alpha and English, which makes Spain the tile that changes something.
        var catalogue = Catalogue(("Alpha", new[] { "US" }, new[] { Test("en", SystemLanguage.English) }), ("Spain", new[] { "ES" }, new[] { Test("es", SystemLanguage.Spanish) }));
        var beneath = Open(f, catalogue);
        Assert.Equal("Hello", Greeting());

        var spain = Tile("Spain");
        var caption = spain.text!.GetComponent<UiImage>()!;
        Assert.True(caption.SceneObject.ActiveSelf);
        Assert.Equal(FlagCubeController.FLAGS_RESOURCES_PATH + "caption_t_es", caption.Sprite!.Name);
        // No material means the caption is drawn normally, unlike the flag of a country that is
        // not ready, which carries the coming-soon material.
        Assert.Null(caption.Material);
        Assert.False(spain.soon!.ActiveSelf);
        Assert.False(spain.langsCountText!.ActiveSelf);
        Assert.False(spain.selected!.ActiveSelf);
        Assert.True(Tile("Alpha").selected!.ActiveSelf);

        Tap(f, spain.button!);
        f.Engine.Frames(2);

        // The choice is stored as the country's title together with the language's number, not its
        // key.
        Assert.Equal(("Spain", (int)SystemLanguage.Spanish), (Preferences.GetString(LocalizationManager.COUNTRY_PREFERENCE_KEY), Preferences.GetInt(LocalizationManager.LANGUAGE_PREFERENCE_KEY)));
        var scenes = f.Engine.Engine.Scenes;
        Assert.Equal(new[] { BENEATH }, scenes.LoadedScenes.Select(s => s.Name));
        // The reloaded scene has the same name as before, so only a different handle proves that
        // it was really loaded again.
        Assert.NotEqual(beneath.Handle, scenes.ActiveScene.Handle);
        Assert.Equal("Hola", Greeting());
        Assert.Empty(f.Engine.Errors);
    }

    [Fact]
    public void A_country_of_three_languages_counts_them_and_lists_one_tile_each_until_back_returns_to_the_countries()
    {
        using var f = Create();
        var trio = new[] { Test("en", SystemLanguage.English), Test("es", SystemLanguage.Spanish), Test("fr", SystemLanguage.French) };
        // Trio repeats Alpha's English, so the two countries share a language key and only the
        // country tells their tiles apart.
        var catalogue = Catalogue(("Alpha", new[] { "US" }, new[] { Test("en", SystemLanguage.English) }), ("Empty", new[] { "EE" }, Array.Empty<SupportedLanguage>()), ("Trio", new[] { "TR" }, trio));
        Open(f, catalogue);
        var controller = Objects.FindFirst<LanguagesController>()!;

        // An empty country gets no tile.
        Assert.Equal(new[] { "Alpha", "Trio" }, Tiles().Select(t => t.country!.title));
        var tile = Tile("Trio");
        Assert.False(tile.text!.ActiveSelf);
        // The count fills the "{0} languages" text that Open registers in the English table, so
        // three languages give "3 languages".
        Assert.Equal("3 languages", tile.langsCountText!.GetComponent<UiText>()!.Text);
        Assert.False(tile.soon!.ActiveSelf);
        Assert.False(controller.backButton!.ActiveSelf);

        Tap(f, tile.button!);
        f.Engine.Frames(SETTLE_FRAMES);
        var listed = Tiles();
        Assert.Equal(new[] { "t_en", "t_es", "t_fr" }, listed.Select(t => t.languages.Single().languageKey));
        Assert.All(listed, t => Assert.Equal("Trio", t.country!.title));
        // English is in force, but it was chosen under Alpha, so Trio's English tile carries no
        // selected mark.
        Assert.All(listed, t => Assert.False(t.selected!.ActiveSelf));
        Assert.True(controller.backButton.ActiveSelf);

        Tap(f, controller.backButton);
        f.Engine.Frames(2);
        Assert.Equal(new[] { "Alpha", "Trio" }, Tiles().Select(t => t.country!.title));
        Assert.False(controller.backButton.ActiveSelf);
        // Opening a country and going back only swaps tiles: both scenes stay loaded and no
        // language is chosen.
        Assert.Equal(new[] { BENEATH, LanguagesController.SCENE_NAME }, f.Engine.Engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Empty(f.Engine.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_language_in_force_or_the_close_button_takes_the_picker_away_and_leaves_the_scene_beneath_as_it_was(bool closeButton)
    {
        using var f = Create();
        var catalogue = Catalogue(("Alpha", new[] { "US" }, new[] { Test("en", SystemLanguage.English) }), ("Spain", new[] { "ES" }, new[] { Test("es", SystemLanguage.Spanish) }));
        var beneath = Open(f, catalogue);
        var loads = 0;
        // Subscribed after Open has finished its own two loads, so any count above zero comes from
        // the tap.
        f.Engine.Engine.Scenes.SceneLoaded += (_, _) => loads++;

        // Alpha offers only the language already in force, so tapping its tile has to end the same
        // way as the close button.
        Tap(f, closeButton ? Objects.FindFirst<LanguagesController>()!.xButton! : Tile("Alpha").button!);
        f.Engine.Frames(2);

        var scenes = f.Engine.Engine.Scenes;
        Assert.Equal(new[] { BENEATH }, scenes.LoadedScenes.Select(s => s.Name));
        // An unchanged handle shows that this is the same scene instance, not a fresh load under
        // the same name.
        Assert.Equal(beneath.Handle, scenes.ActiveScene.Handle);
        Assert.Equal(0, loads);
        Assert.Equal("t_en", LocalizationManager.instance!.currentLanguage!.languageKey);
        Assert.Empty(f.Engine.Errors);
    }

    [Fact]
    public void A_tile_of_languages_that_are_not_localized_stays_grey_and_cannot_be_tapped()
    {
        using var f = Create();
        // Soon has nothing localized, while Mixed has one language of each kind, which separates
        // the rule for a whole country from the rule for a single language.
        var catalogue = Catalogue(
            ("Alpha", new[] { "US" }, new[] { Test("en", SystemLanguage.English) }),
            ("Soon", new[] { "JP" }, new[] { Test("ja", SystemLanguage.Japanese, localized: false) }),
            ("Mixed", new[] { "KR" }, new[] { Test("ko", SystemLanguage.Korean, localized: false), Test("es", SystemLanguage.Spanish) }));
        Open(f, catalogue);

        var soon = Tile("Soon");
        Assert.False(soon.button!.GetComponent<UiButton>()!.Interactable);
        Assert.True(soon.soon!.ActiveSelf);
        Assert.Same(LanguagesArt.ComingSoonMaterial, soon.flag!.GetComponent<UiImage>()!.Material);
        Tap(f, soon.button);
        f.Engine.Frames(2);
        // Three tiles are still the three countries; had Soon opened, its list would hold a single
        // tile.
        Assert.Equal(3, Tiles().Count);

        // A country with one language ready opens, and only the language that is not ready is greyed in its list.
        Tap(f, Tile("Mixed").button!);
        f.Engine.Frames(SETTLE_FRAMES);
        var listed = Tiles();
        // The list keeps the catalogue's order: Korean, not localized, comes first and cannot be
        // tapped, and Spanish can.
        Assert.Equal(new[] { false, true }, listed.Select(t => t.button!.GetComponent<UiButton>()!.Interactable));
        Tap(f, listed[0].button!);
        f.Engine.Frames(2);
        // Mixed's two tiles are still there, so the tap on Korean neither closed the picker nor
        // changed the list.
        Assert.Equal(2, Tiles().Count);
        Assert.Equal("t_en", LocalizationManager.instance!.currentLanguage!.languageKey);
        Assert.Empty(f.Engine.Errors);
    }

    /// <summary>
    /// A width of 300 gives 180 / 300 = 0.6, while 225 and 200 keep a scale of 1, so shrinking
    /// starts somewhere above 225 and not at 180 itself. The null width registers no caption, and
    /// the fallback sprite, 200 wide, shows unscaled.
    /// </summary>
    [Theory]
    [InlineData(300, "caption_t_xx", 0.6f)]
    [InlineData(225, "caption_t_xx", 1f)]
    [InlineData(200, "caption_t_xx", 1f)]
    [InlineData(null, "lang_en_text", 1f)]
    public void A_wide_caption_shrinks_to_180_pixels_and_a_missing_one_gives_way_to_the_fallback(int? width, string shown, float scale)
    {
        using var f = Create();
        CreateManager();
        RegisterSprite("lang_en_text", 200);
        RegisterSprite("flag_x", 150);
        if (width is { } w)
        {
            RegisterSprite("caption_t_xx", w);
        }

        var language = Test("xx", SystemLanguage.English);
        // The tile is instantiated from its template and synced directly, so no scene, picker or
        // frame is needed to read the result.
        var tile = Objects.Instantiate(LanguagesTileTemplate.Template())!.GetComponent<FlagCubeController>()!;
        tile.Sync(new Country { title = "X", flagAssetName = "flag_x" }, new List<SupportedLanguage> { language });

        var caption = tile.text!.GetComponent<UiImage>()!;
        Assert.Equal(FlagCubeController.FLAGS_RESOURCES_PATH + shown, caption.Sprite!.Name);
        Assert.Equal(new Vector3(scale, scale, 1f), tile.text.Transform.LocalScale);
        Assert.Empty(f.Engine.Errors);
    }

    private static SupportedLanguage Test(string code, SystemLanguage systemLanguage, bool localized = true)
    {
        var language = Language("t_" + code, systemLanguage, localized: localized);
        // Gives each language its own caption name, such as "caption_t_es", which Open later
        // registers as a sprite.
        language.textAssetName = "caption_t_" + code;
        return language;
    }

    /// <summary>
    /// The game's picker over a scene whose text shows the key "greeting", with a manager of <paramref name="catalogue"/>
    /// in English and a flag and caption for every country and language; returns the scene beneath.
    /// </summary>
    private static Scene Open(LocalizationFixture f, Country_SupportedLanguages catalogue)
    {
        // The tables have to be registered before CreateManager, because the manager loads its
        // starting language while it is being built.
        RegisterTable(LocalizationManager.CORE_TABLES_FOLDER + "t_en", (FlagCubeController.LANGUAGES_COUNT_KEY, "{0} languages"), (GREETING, "Hello"));
        RegisterTable(LocalizationManager.CORE_TABLES_FOLDER + "t_es", (GREETING, "Hola"));
        foreach (var (country, languages) in catalogue)
        {
            country.flagAssetName = "flag_" + country.title;
            RegisterSprite(country.flagAssetName, 150);
            // A language listed by two countries registers its caption twice, as Trio's English
            // does, and RegisterSprite expects success both times.
            languages.supportedLanguages.ForEach(l => RegisterSprite(l.textAssetName, CAPTION_WIDTH));
        }

        CreateManager(catalogue);
        var scenes = f.Engine.Engine.Scenes;
        // The builder runs on each load, so a reload creates a new greeting object that takes its
        // text from the language then in force.
        scenes.Register(BENEATH, _ =>
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            var text = new SceneObject("Greeting", canvas.Transform);
            text.AddComponent<UiText>();
            text.AddComponent<LocalizedText>()!.key = GREETING;
        });
        LanguagesScene.Register(scenes);
        var beneath = scenes.LoadImmediate(BENEATH)!;
        // Additive loading keeps the scene beneath alive, which lets the tests compare its handle
        // before and after a choice.
        Assert.True(scenes.Load(LanguagesController.SCENE_NAME, LoadSceneMode.Additive));
        f.Engine.Frames(SETTLE_FRAMES);
        return beneath;
    }

    /// <summary>
    /// The sprite's name is the full resource path it is registered under, so a test can tell from
    /// the name which resource a tile loaded.
    /// </summary>
    private static void RegisterSprite(string name, int width) =>
        Assert.True(Engine.Resources.Resources.Register(FlagCubeController.FLAGS_RESOURCES_PATH + name,
            Sprite.Create(new Texture2D(width, 40), new Vector4(0f, 0f, width, 40f), Sprite.CenterPivot, name: FlagCubeController.FLAGS_RESOURCES_PATH + name)!));

    private static string? Greeting() => Objects.Find("Greeting")?.GetComponent<UiText>()?.Text;

    /// <summary>
    /// Reads the container afresh on each call, since opening a country or going back replaces the
    /// tiles; the picker must be open.
    /// </summary>
    private static List<FlagCubeController> Tiles() =>
        Objects.FindFirst<LanguagesController>()!.FlagsContainer!.SceneObject.GetComponentsInChildren<FlagCubeController>().ToList();

    /// <summary>
    /// Single fails on a missing or repeated title, so this suits the country list only: inside
    /// Trio's list all three tiles bear the title "Trio".
    /// </summary>
    private static FlagCubeController Tile(string country) => Tiles().Single(t => t.country!.title == country);

    /// <summary>
    /// Press and release fall in separate frames, so the event system sees the pointer go down
    /// before it comes up.
    /// </summary>
    private static void Tap(LocalizationFixture f, SceneObject target)
    {
        var backend = f.Engine.Backend;
        backend.PointerDown(StartupDriver.CenterOf(target));
        f.Engine.Frames(1);
        backend.PointerUp();
        f.Engine.Frames(1);
    }
}
