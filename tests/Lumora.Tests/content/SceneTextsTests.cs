/*
 * Launches the game through StartupDriver and checks the words on screen against the language
 * tables. One test walks home, its menus, the windows and a list of scenes, gathering keys and
 * stray texts into two sets that are judged only at the end; the other two look at one dialog and
 * one wrapped hint. Each test first reaches home and only then sets its language through
 * LocalizationManager.instance. TableKeys reads the keys out of the table assets, while HasWords
 * and IsLocalized decide which shown texts count as stray.
 */
using System.Text.RegularExpressions;
using Engine;
using Engine.Resources;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Languages;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.content;

/// <summary>What the player reads in the game's scenes and windows comes from the tables of every shipped language.</summary>
public sealed partial class SceneTextsTests
{
    /// <summary>
    /// Each code is the ending of a table asset's name, so a language added here needs a table in
    /// both the core and the game folder, or TableKeys fails the test.
    /// </summary>
    private static readonly string[] s_shippedLanguages = ["en", "he", "ru", "es", "fr", "de"];

    [Fact]
    public void Every_key_a_scene_or_window_shows_is_in_each_shipped_table_and_no_words_bypass_the_tables()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;

        // In German, so that a text left with its English words, or an outline behind a label, stands out.
        var manager = LocalizationManager.instance!;
        var germany = manager.supportedCountries.FindByTitle("Germany")!;
        // Single throws unless the country lists exactly one German entry, so a changed country
        // list fails here and not later with a misleading list of stray texts.
        manager.SetLanguage(germany, manager.supportedCountries.GetLanguages(germany)!.supportedLanguages.Single(l => l.systemLanguage == (int)SystemLanguage.German));

        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var bypassing = new SortedSet<string>(StringComparer.Ordinal);
        // Adds what is on screen now to both sets. They keep growing from call to call, so one run
        // reports the strays of all the places together, each with its place in front.
        void Collect(string where)
        {
            t.Frames(2);
            // Hidden labels count here, because their keys must be in the tables too. The search
            // for stray words below takes only enabled, active texts, since a hidden one is not
            // read by the player.
            foreach (var localized in Objects.FindAll<LocalizedText>(includeInactive: true).Where(l => l.key.Length > 0))
            {
                keys.Add(localized.key);
            }

            foreach (var text in Objects.FindAll<UiText>().Where(x => x.IsActiveAndEnabled && HasWords(x.Text) && !IsLocalized(x)))
            {
                bypassing.Add($"{where}: {text.SceneObject.Name} \"{text.Text}\"");
            }

            // An outline left with other words than its label shows them behind it.
            foreach (var outline in Objects.FindAll<TextOutline>().Where(o => o.Copies.Any(c => c.Text != o.Label!.Text)))
            {
                // Copies are compared with their own label and not with a table, so this also
                // catches an outline that kept the words of the earlier language.
                bypassing.Add($"{where}: the outline of \"{outline.Label!.Text}\" shows other words");
            }
        }

        Collect("home");
        var settingsMenu = Objects.FindFirst<Game.Home.HomeSettingsMenu>(includeInactive: true)!;
        settingsMenu.Show();
        Collect("home's settings menu");
        settingsMenu.OnChatButtonClick();
        Collect("home's chat language");
        // The settings menu is switched off before the player menu opens, so its active texts are
        // not gathered again under the next place's name.
        settingsMenu.SceneObject.SetActive(false);
        var playerMenu = Objects.FindFirst<Game.Home.HomeUserMenu>(includeInactive: true)!;
        playerMenu.Show();
        Collect("home's player menu");

        // The last save's label is put together from the tables' words.
        Assert.Equal(string.Format(manager.GetLocalizedSentence(Game.Home.HomeUserMenu.LAST_SAVED_KEY).sentence, Game.Home.HomeUserMenu.LAST_SAVED_UNKNOWN),
            playerMenu.LastSaveDateText!.Text);
        playerMenu.OnBackgroundClick();
        var windows = WindowManager.Instance!;
        // Kept as delegates so that each window opens only when its turn comes in the loop and is
        // collected before the next one. They are not closed in between; CloseAllWindows below
        // clears them before the scenes load.
        var opened = new Func<object?>[]
        {
            () => GameSettingsWindow.Open(),
            () => windows.ShowMessage(Utils.REVIEW_THANKS_TITLE, Utils.REVIEW_THANKS_TEXT, Utils.REVIEW_THANKS_BUTTON, showCloseButton: true),
            () => windows.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW),
            () => windows.OpenWindow(WindowManager.TERMS_OF_USE_WINDOW),
            () => RateUs.OpenWindow(),
        };
        foreach (var open in opened)
        {
            Assert.NotNull(open());
            Collect("windows");
        }

        windows.OpenNotification(GameSettingsWindow.MORE_GAMES_NOTICE);
        windows.OpenPerentalControlWithAction(null, null, useDate: false, "Test");
        Collect("gate");
        windows.CloseAllWindows();
        foreach (var scene in new[] { ParkScene.NAME, ModernHouseScene.NAME, GirlsRoomScene.NAME, Lumora.Content.Places.StreetMain.StreetMainScene.NAME, LanguagesScene.NAME, Lumora.Content.ZankCloud.ZankCloudScene.NAME })
        {
            // The load is followed by a second of frames, 60 at the driver's rate, so the new
            // scene is the one collected.
            t.Engine.Scenes.Load(scene);
            launch.Seconds(1f);
            Collect(scene);
        }

        Assert.Empty(bypassing);
        // Guards against an empty pass: with no keys gathered, the check of each table below would
        // hold trivially. This key belongs to the park's hint, which the last test reads too.
        Assert.Contains("level_park_hint", keys);
        foreach (var language in s_shippedLanguages)
        {
            // A key may stand in either folder's table; only one missing from both for a language
            // is reported.
            var table = TableKeys(LocalizationManager.CORE_TABLES_FOLDER, language).Union(TableKeys(LocalizationManager.GAME_TABLES_FOLDER, language)).ToHashSet();
            Assert.True(keys.All(table.Contains), $"table[{language}] lacks {string.Join(", ", keys.Where(k => !table.Contains(k)))}");
        }
    }

    [Fact]
    public void The_quit_question_speaks_the_language_picked_after_start_up()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        var manager = LocalizationManager.instance!;
        var germany = manager.supportedCountries.FindByTitle("Germany")!;
        // The language changes after home has loaded, so a dialog that kept its start-up words
        // would differ from the sentences looked up below.
        manager.SetLanguage(germany, manager.supportedCountries.GetLanguages(germany)!.supportedLanguages.Single(l => l.systemLanguage == (int)SystemLanguage.German));

        var question = WindowManager.Instance!.ShowAndroidDialog()!;
        t.Frames(2);
        Assert.Equal(manager.GetLocalizedSentence("android_dialog_title").sentence, question.title!.Text);
        Assert.Equal(manager.GetLocalizedSentence("yes").sentence, question.buttonText!.Text);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_right_to_left_hint_that_wraps_on_a_portrait_screen_reads_its_first_words_on_its_first_line()
    {
        // Width comes first: 1024 by 1366 is taller than wide, which makes the hint's box narrow
        // enough to need several lines.
        var launch = StartupDriver.LaunchToHome(1024, 1366);
        using var t = launch.T;
        var manager = LocalizationManager.instance!;
        var israel = manager.supportedCountries.FindByTitle("Israel")!;
        manager.SetLanguage(israel, manager.supportedCountries.GetLanguages(israel)!.supportedLanguages.Single(l => l.isRTL));

        t.Engine.Scenes.Load(ParkScene.NAME);
        launch.Seconds(1f);

        // The line breaks are read from the text itself, so the wrapping must have been written
        // into it and not left to the drawing.
        var lines = Objects.Find("Hint")!.GetComponent<UiText>()!.Text.Split('\n');
        Assert.True(lines.Length > 1, "the hint's lines were not made for its box");
        // Taken from the table's sentence, which is in reading order; for "abc def" it is "abc",
        // and the first drawn line must then end in "cba".
        var firstWord = manager.GetLocalizedSentence("level_park_hint").sentence.Split(' ')[0];

        // Each line is reversed for drawing: the first line's end is where a right-to-left reader starts.
        Assert.EndsWith(new string(firstWord.Reverse().ToArray()), lines[0]);
        Assert.Empty(launch.Errors);
    }

    /// <summary>Two letters in a row make a word; a sum such as 3x5 is not one.</summary>
    private static bool HasWords(string text) => WordPattern().IsMatch(text);

    /// <summary>The text shows a key of the tables, or is the ink outline that follows such a text.</summary>
    private static bool IsLocalized(UiText text) =>
        text.GetComponent<LocalizedText>() is not null ||
        text.GetComponentInParent<Game.Home.HomeUserMenu>(includeInactive: true)?.LastSaveDateText == text ||
        text.Transform.Parent?.SceneObject.GetComponent<TextOutline>() is { } outline && outline.Copies.Contains(text);

    /// <summary>
    /// Gives the "key" of each entry in the table's "items" array. The asset's name is folder,
    /// "localizedText_" and language joined, so "he" loads "localizedText_he" from that folder.
    /// </summary>
    private static IEnumerable<string> TableKeys(string folder, string language)
    {
        var asset = Resources.Load<TextAsset>(folder + "localizedText_" + language);
        Assert.True(asset is not null, $"no table {folder}{language}");
        return JObject.Parse(asset!.Text)["items"]!.Select(item => (string)item["key"]!);
    }

    /// <summary>
    /// The class covers letters of any script, so Hebrew and Cyrillic words are found as well as
    /// Latin ones.
    /// </summary>
    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex WordPattern();
}
