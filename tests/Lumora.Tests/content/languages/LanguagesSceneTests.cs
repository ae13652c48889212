/*
 * Walks through the language picker from the settings window and checks the pictures it draws on.
 * The long test picks a country, then one of its languages, and waits for home to be the only
 * scene again before it reads the mirrored layout. Tiles reads the picker's current tiles, which
 * change between those two choices. The picture tests run on a bare engine, where InkMap turns a
 * caption's pixels into bounds and alpha values that can be asserted.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Languages;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.content.languages;

public sealed class LanguagesSceneTests
{
    private const string ACCEPT_BUTTON = "Accept Button";

    /// <summary>
    /// Starts from the very first screen rather than from home, so the accept button has to be
    /// passed before home loads.
    /// </summary>
    [Fact]
    public void The_settings_open_the_picker_over_home_and_hebrew_brings_home_back_right_to_left_and_mirrored()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        t.Frames(1);
        launch.Tap(ACCEPT_BUTTON);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == HomeScene.NAME, 15f));
        launch.Seconds(1f);
        var manager = LocalizationManager.instance!;
        Assert.False(manager.currentLanguage!.isRTL);
        // 640 is taken as the middle of the screen: the settings button starts on the right half
        // and must end on the left half after the switch.
        Assert.True(StartupDriver.CenterOf(Objects.Find("Settings")!).X > 640f);

        // The hub's footer goes while the picker is over home; its play button's place stays under the picker.
        var playCentre = StartupDriver.CenterOf(Objects.Find("Play")!);
        launch.Tap(StartupDriver.CenterOf(Objects.Find("Settings")!));
        launch.Seconds(0.5f);
        var button = Objects.FindFirst<GameSettingsWindow>()!.SceneObject.Transform.Find("Panel/LanguagesButton")!.SceneObject.GetComponent<LanguagesButton>()!;
        var flag = EngineResources.Load<Sprite>(FlagCubeController.FLAGS_RESOURCES_PATH + manager.currentCountry!.flagAssetName);
        Assert.NotNull(flag);
        // The button must show the very sprite that loading the flag again returns, so loaded
        // resources are shared and an equal copy would fail.
        Assert.Same(flag, button.flag!.Sprite);
        Assert.True(FlagSide(button) < 0f, "the flag leads the button's label on the left");

        launch.Tap(StartupDriver.CenterOf(button.SceneObject));
        launch.Seconds(1f);
        // The picker is added after home in the list of scenes and home stays loaded beneath it.
        Assert.Equal(new[] { HomeScene.NAME, LanguagesScene.NAME }, t.Engine.Scenes.LoadedScenes.Select(s => s.Name));
        // A country without any supported language gets no tile, so the count comes from the
        // catalogue and not from a fixed number.
        Assert.Equal(manager.supportedCountries.Count(e => e.Value.supportedLanguages.Count > 0), Tiles().Count);

        // Where the play button was, the picker's backdrop takes the touch.
        launch.Tap(playCentre);
        launch.Seconds(1f);
        // The same two scenes prove that the touch did not reach the play button under the picker,
        // which would have left home.
        Assert.Equal(new[] { HomeScene.NAME, LanguagesScene.NAME }, t.Engine.Scenes.LoadedScenes.Select(s => s.Name));

        launch.Tap(StartupDriver.CenterOf(Tiles().Single(tile => tile.country!.title == "Israel").SceneObject));
        launch.Seconds(1f);
        // The country's tile has been replaced by tiles for its languages, so they are read again.
        // Single demands one language per tile and just one that runs right to left.
        var hebrew = Tiles().Single(tile => tile.languages.Single().isRTL);
        launch.Tap(StartupDriver.CenterOf(hebrew.SceneObject));
        // Home is loaded during the whole choice, so its name alone proves nothing; the picker
        // must also be gone.
        Assert.True(launch.RunUntil(() => t.Engine.Scenes.LoadedScenes.Count == 1 && launch.ActiveScene == HomeScene.NAME));
        launch.Seconds(1f);

        Assert.True(manager.currentLanguage!.isRTL);
        var hint = Objects.Find("Hint")!.GetComponent<UiText>()!;
        // Right-to-left text reaches the label with its characters in reverse, so that drawing
        // from the left shows it properly: "abc" would be held as "cba".
        Assert.Equal(new string(manager.GetLocalizedSentence("home_hint").sentence.Reverse().ToArray()), hint.Text);
        var settings = Objects.Find("Settings")!;
        // An anchor at 0 ties the button to the left edge, so it is truly mirrored and not just
        // moved there for this screen width.
        Assert.Equal(0f, settings.GetComponent<UiRect>()!.AnchorMin.X);
        Assert.True(StartupDriver.CenterOf(settings).X < 640f);

        // The settings read from the right too: the flag leads its label on the right end of the button.
        launch.Tap(StartupDriver.CenterOf(settings));
        launch.Seconds(0.5f);
        var hebrewButton = Objects.FindFirst<GameSettingsWindow>()!.SceneObject.Transform.Find("Panel/LanguagesButton")!.SceneObject.GetComponent<LanguagesButton>()!;
        Assert.True(FlagSide(hebrewButton) > 0f, "the flag leads the button's label on the right");
        Assert.Empty(launch.Errors);
    }

    // Four columns fit a wide screen; a tall one takes fewer, so that the tiles stay large enough to read and press.
    [Theory]
    [InlineData(1280, 720, 4, 1f)]
    [InlineData(720, 1280, 2, 1f)]
    [InlineData(540, 1170, 2, 1f)]
    [InlineData(768, 1024, 3, 0.9f)]
    public void The_pickers_tiles_stand_in_as_many_columns_as_the_screens_shape_gives_room_for(int width, int height, int columns, float leastScale)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        launch.Tap(StartupDriver.CenterOf(Objects.Find("Settings")!));
        launch.Seconds(0.5f);
        launch.Tap(StartupDriver.CenterOf(Objects.FindFirst<GameSettingsWindow>()!.SceneObject.Transform.Find("Panel/LanguagesButton")!.SceneObject));
        launch.Seconds(1f);

        var tiles = Tiles();
        Assert.Equal(8, tiles.Count);
        var centers = tiles.Select(tile => StartupDriver.CenterOf(tile.SceneObject)).ToList();
        // Tiles of one column may differ by a fraction, so centres are grouped in tens: 98 and 103
        // both round to 10 and count as one column.
        Assert.Equal(columns, centers.Select(c => MathF.Round(c.X / 10f)).Distinct().Count());
        Assert.All(centers, c => Assert.True(c.X > 0f && c.X < width && c.Y > 0f && c.Y < height, $"a tile at {c} off the {width}x{height} screen"));
        // The container may shrink to fit, but not below the given scale, and it must not grow
        // beyond its own size.
        Assert.InRange(Objects.FindFirst<LanguagesController>()!.FlagsContainer!.LocalScale.X, leastScale, 1f);
        Assert.Empty(launch.Errors);
    }

    /// <summary>How far right of the button's label the flag sits on screen; negative on its left. They stay on either side of the button's middle.</summary>
    private static float FlagSide(LanguagesButton button)
    {
        var flag = StartupDriver.CenterOf(button.flag!.SceneObject);
        var label = StartupDriver.CenterOf(button.SceneObject.Transform.Find("Label")!.SceneObject);
        var middle = StartupDriver.CenterOf(button.SceneObject);
        // A product below zero means that the two lie on opposite sides of the middle. With flag
        // 500, label 640 and button 600 it is -100 times 40, and the result is -140: the flag is
        // on the left.
        Assert.True((flag.X - middle.X) * (label.X - middle.X) < 0f, $"flag {flag.X}, label {label.X}, button {middle.X}");
        return flag.X - label.X;
    }

    /// <summary>
    /// A missing picture would otherwise show up only when somebody opens that country, so the
    /// whole catalogue is gone through without launching the game.
    /// </summary>
    [Fact]
    public void Every_country_and_language_of_the_game_has_its_picture()
    {
        using var t = TestEngine.Create();
        LanguagesScene.Register(t.Engine.Scenes);

        foreach (var (country, languages) in LocalizationCatalogue.CreateCatalogue())
        {
            Assert.NotNull(EngineResources.Load<Sprite>(FlagCubeController.FLAGS_RESOURCES_PATH + country.flagAssetName));
            Assert.All(languages.supportedLanguages, l => Assert.NotNull(EngineResources.Load<Sprite>(FlagCubeController.FLAGS_RESOURCES_PATH + l.textAssetName)));
        }

        Assert.NotNull(EngineResources.Load<Sprite>(FlagCubeController.FALLBACK_CAPTION_PATH));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Draws "o" and "ö" under separate names and compares their ink, which catches letters filled
    /// solid and accents left out.
    /// </summary>
    [Fact]
    public void A_caption_is_inked_from_the_font_outlines_with_the_holes_of_its_letters_open()
    {
        using var t = TestEngine.Create();

        var plain = Ink(CaptionArt.Caption("test/o", "o")!);
        var dotted = Ink(CaptionArt.Caption("test/o-dots", "ö")!);

        // The middle of the letter's ink is its hole; the dots of a composite letter reach higher than the letter alone.
        var (top, bottom, left, right) = plain.Bounds;
        // Guards the checks below: with no ink or a mere speck, the middle of the bounds would say
        // nothing about a hole.
        Assert.True(right - left > 10 && bottom - top > 10, $"ink bounds {plain.Bounds}");
        Assert.Equal(0, plain.Alpha((left + right) / 2, (top + bottom) / 2));
        Assert.True(plain.Alpha(left + 1, (top + bottom) / 2) > 128);
        // Rows count down from the top, so a smaller top is higher; the dots have to rise more
        // than four rows above the plain letter.
        Assert.True(dotted.Bounds.Top < top - 4, $"dotted top {dotted.Bounds.Top}, plain top {top}");
    }

    /// <summary>
    /// Asks the scene on each call, since a list kept from before a choice would hold the earlier
    /// tiles. The picker must be open.
    /// </summary>
    private static List<FlagCubeController> Tiles() =>
        Objects.FindFirst<LanguagesController>()!.FlagsContainer!.SceneObject.GetComponentsInChildren<FlagCubeController>().ToList();

    /// <summary>
    /// Reads the sprite's whole texture, so the bounds are in texture pixels.
    /// </summary>
    private static InkMap Ink(Sprite sprite) => new(sprite.Texture);

    /// <summary>The alpha of a picture by column and row from the top, and the box around its ink.</summary>
    private sealed class InkMap
    {
        private readonly Texture2D _texture;

        public InkMap(Texture2D texture)
        {
            // Must be set before the loops, because Alpha reads it. A picture without ink keeps
            // the starting bounds, with top at int.MaxValue and bottom at -1.
            _texture = texture;
            int top = int.MaxValue, bottom = -1, left = int.MaxValue, right = -1;
            for (var row = 0; row < texture.Height; row++)
            {
                for (var column = 0; column < texture.Width; column++)
                {
                    // Pixels of half strength or less do not count as ink, which keeps the faint
                    // edge of a smoothed outline out of the bounds.
                    if (Alpha(column, row) > 128)
                    {
                        (top, bottom, left, right) = (Math.Min(top, row), Math.Max(bottom, row), Math.Min(left, column), Math.Max(right, column));
                    }
                }
            }

            Bounds = (top, bottom, left, right);
        }

        /// <summary>
        /// Both ends are part of the ink, so a single inked pixel has the same top and bottom.
        /// </summary>
        public (int Top, int Bottom, int Left, int Right) Bounds { get; }

        /// <summary>
        /// Four bytes make a pixel and alpha is the fourth. In a picture 10 wide, column 2 of row 1
        /// is byte (10 + 2) * 4 + 3 = 51. A column past the width would read from the next row.
        /// </summary>
        public int Alpha(int column, int row) => _texture.Pixels[(row * _texture.Width + column) * 4 + 3];
    }
}
