/*
 * Opens the consent screen as a first launch would, under a chosen device language and window
 * size, and checks its words, reading direction, layout and buttons. Open sets the culture,
 * launches the app and returns a ConsentScreen, through which the tests look up objects by path.
 * Table parses the shipped JSON itself, so expected words do not depend on the code under test.
 * The culture override is shared static state, which ConsentScreen clears on disposal.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Startup;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.content.startup;

/// <summary>The consent screen speaks the game's language from the first launch on, before the app's services exist.</summary>
public sealed class ConsentSceneTests
{
    // Each text of the screen and the table key it shows.
    private static readonly (string Path, string Key)[] s_texts =
    [
        ("Avatar Layout/Message/Title/Text", ConsentWords.TITLE),
        ("Avatar Layout/Message/Body/Text", ConsentWords.MESSAGE),
        ("Avatar Layout/Privacy Policy Button/Face/Label/Text", ConsentWords.PRIVACY_POLICY),
        ("Avatar Layout/Terms Of Use Button/Face/Label/Text", ConsentWords.TERMS_OF_USE),
        ("Avatar Layout/Accept Button/Face/Label/Text", ConsentWords.ACCEPT),
        ("Privacy Policy/Card/Title/Text", ConsentWords.PRIVACY_POLICY),
        ("Privacy Policy/Card/Body/Text", ConsentWords.PRIVACY_POLICY_TEXT),
        ("Terms Of Use/Card/Title/Text", ConsentWords.TERMS_OF_USE),
        ("Terms Of Use/Card/Body/Text", ConsentWords.TERMS_OF_USE_TEXT),
    ];

    /// <summary>
    /// The device names come in two forms, with an underscore and encoding or with a dash. The
    /// region is dropped: de-AT must give de, and es-MX must give es.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("he_IL.UTF-8", "he")]
    [InlineData("ru-RU", "ru")]
    [InlineData("es-MX", "es")]
    [InlineData("fr-FR", "fr")]
    [InlineData("de-AT", "de")]
    public void On_a_first_launch_every_word_of_the_screen_is_the_device_languages_own(string device, string language)
    {
        using var consent = Open(device);

        var table = Table(language);
        var english = Table("en");
        var rightToLeft = language == "he";
        foreach (var (path, key) in s_texts)
        {
            Assert.False(string.IsNullOrWhiteSpace(table[key]), $"{language} lacks {key}");
            // Catches a table entry that was copied from English and left untranslated. English
            // itself is exempt, as it would always equal itself.
            Assert.True(language == "en" || table[key] != english[key], $"{language} keeps the English {key}");
            var shown = consent.Text(path).Text;
            if (rightToLeft)
            {
                // Reordered and broken into lines, but the same letters.
                Assert.Equal(Letters(table[key]), Letters(shown));
                // Comparing letters alone would also accept text that was never turned, so the
                // shown text must differ from the table's.
                Assert.NotEqual(table[key], shown);
            }
            else
            {
                Assert.Equal(table[key], shown);
            }
        }

        // The loader makes the app's services only after the consent.
        Assert.Null(LocalizationManager.instance);
        // The avatar is anchored to the right edge (1) in Hebrew and to the left edge (0)
        // otherwise.
        Assert.Equal(rightToLeft ? 1f : 0f, consent.Rect("Avatar Layout/Avatar").AnchorMin.X);
        Assert.Empty(consent.Launch.Errors);
    }

    [Fact]
    public void In_hebrew_the_words_read_right_to_left_and_the_screen_is_mirrored()
    {
        using var consent = Open("he_IL.UTF-8");
        var table = Table("he");

        // One-line texts come out whole in reverse; the bodies are broken into lines and aligned to the right.
        foreach (var key in new[] { ConsentWords.TITLE, ConsentWords.ACCEPT })
        {
            var path = s_texts.First(t => t.Key == key).Path;
            // Plain reversal holds only for one line of right-to-left letters. The bodies contain
            // line breaks and a Latin name, so they are checked differently below.
            Assert.Equal(new string(table[key].Reverse().ToArray()), consent.Text(path).Text);
        }

        foreach (var path in new[] { "Privacy Policy/Card/Body/Text", "Terms Of Use/Card/Body/Text" })
        {
            var body = consent.Text(path);
            Assert.Equal(UiAlignment.UpperRight, body.Alignment);
            // Broken by the width of the open card, not of a card not yet laid out: many words to a line.
            var lines = body.Text.Split('\n');
            Assert.InRange(lines.Length, 2, 8);
            // The last line is left out because it takes whatever words remain and may be short.
            Assert.All(lines.SkipLast(1), line => Assert.True(line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length > 4, line));
            // A Latin name keeps its own letter order inside the turned text; reversing everything
            // would show "aromuL".
            Assert.Contains("Lumora", body.Text);
        }

        // The child stands on the right, and the buttons read from the right: privacy policy, terms, accept.
        var privacy = StartupDriver.CenterOf(consent.Object("Avatar Layout/Privacy Policy Button")).X;
        var terms = StartupDriver.CenterOf(consent.Object("Avatar Layout/Terms Of Use Button")).X;
        var accept = StartupDriver.CenterOf(consent.Object("Avatar Layout/Accept Button")).X;
        Assert.True(privacy > terms && terms > accept, $"privacy {privacy}, terms {terms}, accept {accept}");

        // Still a working screen.
        consent.Launch.Tap(StartupDriver.ACCEPT_BUTTON);
        Assert.Equal(StartScene.NAME, consent.Launch.ActiveScene);
        Assert.Empty(consent.Launch.Errors);
    }

    // A tall screen shows the wide layout by its width; stacked down the middle it fills the screen and the finger finds the buttons.
    [Theory]
    [InlineData("en_US.UTF-8", 720, 1280)]
    [InlineData("en_US.UTF-8", 540, 1170)]
    [InlineData("en_US.UTF-8", 768, 1024)]
    [InlineData("he_IL.UTF-8", 720, 1280)]
    public void On_a_tall_screen_the_child_stands_above_the_message_and_the_buttons_stack_under_it_each_large_enough_for_a_finger(string device, int width, int height)
    {
        using var consent = Open(device, width: width, height: height);

        // The names are listed in the expected order from top to bottom, which the gap loop and
        // the slices below rely on.
        string[] column = ["Avatar", "Message", "Accept Button", "Privacy Policy Button", "Terms Of Use Button"];
        var boxes = column.Select(name => Box(consent.Object("Avatar Layout/" + name))).ToArray();
        // Precision 0 rounds to whole pixels, so at a width of 720 a centre of 360.3 still counts
        // as 360.
        Assert.All(boxes, box => Assert.Equal(width / 2f, box.Center.X, 0));
        // The sign tells whether y grows down or up the column, so the gap check works for either
        // direction.
        var downwards = MathF.Sign(boxes[^1].Center.Y - boxes[0].Center.Y);
        for (var i = 1; i < boxes.Length; i++)
        {
            // The gap runs from the upper box's lower edge to the lower box's upper edge. With y
            // growing downwards, a box ending at 500 and the next starting at 520 give 20. An
            // overlap gives a negative number.
            var gap = downwards > 0 ? boxes[i].Min.Y - boxes[i - 1].Max.Y : boxes[i - 1].Min.Y - boxes[i].Max.Y;
            Assert.True(gap > 0f, $"{column[i]} overlaps {column[i - 1]} by {-gap} px");
        }

        // The least button size is 44 px at a width of 720 and scales with the width: 33 px at
        // 540, about 47 px at 768.
        var least = 44f * width / 720f;
        Assert.All(boxes[2..], box => Assert.True(box.Max.Y - box.Min.Y >= least && box.Max.X - box.Min.X >= least, $"a button of {box.Max - box.Min} px"));
        Assert.All(boxes, box => Assert.True(box.Min.X >= 0f && box.Max.X <= width && box.Min.Y >= 0f && box.Max.Y <= height, $"{box.Min}..{box.Max} off the screen"));

        // Index 2 is the accept button. Tapping the measured centre shows that the place where it
        // is drawn is also where it reacts.
        consent.Launch.Tap(boxes[2].Center);
        Assert.Equal(StartScene.NAME, consent.Launch.ActiveScene);
        Assert.Empty(consent.Launch.Errors);
    }

    [Fact]
    public void A_language_the_player_chose_wins_over_the_devices()
    {
        // This launch exists so that preferences can be written and then carried into the next
        // launch, which receives it as its predecessor.
        var first = StartupDriver.Launch();
        using var firstEngine = first.T;
        Preferences.SetString(LocalizationManager.COUNTRY_PREFERENCE_KEY, "Germany");
        Preferences.SetInt(LocalizationManager.LANGUAGE_PREFERENCE_KEY, (int)SystemLanguage.German);

        // Device and choice differ on purpose: French words here would mean that the device's
        // language had won.
        using var consent = Open("fr-FR", first);
        Assert.Equal(Table("de")[ConsentWords.ACCEPT], consent.Text("Avatar Layout/Accept Button/Face/Label/Text").Text);
    }

    private static ConsentScreen Open(string device, StartupDriver? previous = null, int width = 1280, int height = 720)
    {
        // The culture must be set, and OnGameResume called, before the launch, because the
        // screen's words are chosen during it.
        AppInfo.OverrideCultureName = device;
        LocalizationInfo.OnGameResume();
        var launch = StartupDriver.Launch(previous, width, height);
        launch.T.Frames(1);
        Assert.Equal(ConsentScene.NAME, launch.ActiveScene);

        // The screen's first frame, which turns its texts to their reading direction.
        launch.T.Frames(1);
        return new ConsentScreen(launch);
    }

    /// <summary>The framework's shipped table, parsed here rather than through the game's reader.</summary>
    private static Dictionary<string, string> Table(string language)
    {
        var asset = Resources.Load<TextAsset>(LocalizationManager.CORE_TABLES_FOLDER + "localizedText_" + language)!;
        // ToDictionary throws on a repeated key, so a table listing a key twice fails the test
        // here.
        return JObject.Parse(asset.Text)["items"]!.ToDictionary(i => (string)i["key"]!, i => (string)i["value"]!);
    }

    /// <summary>
    /// Builds the box from two opposite corners, taking the smaller and larger value per axis so
    /// that their order does not matter. This holds for unrotated rectangles only.
    /// </summary>
    private static (Vector2 Min, Vector2 Max, Vector2 Center) Box(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var min = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
        var max = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
        return (min, max, (min + max) * 0.5f);
    }

    /// <summary>
    /// Drops white space and sorts the characters, so "ab c" and "c\nba" both become "abc". Texts
    /// that differ just in order and line breaks then compare equal.
    /// </summary>
    private static string Letters(string text) => new(text.Where(c => !char.IsWhiteSpace(c)).Order().ToArray());

    /// <summary>
    /// Owns the launched engine and the culture override, so a test must dispose it even when an
    /// assertion fails; the using declarations see to that.
    /// </summary>
    private sealed class ConsentScreen(StartupDriver launch) : IDisposable
    {
        public StartupDriver Launch { get; } = launch;

        /// <summary>
        /// Paths start below the "Content" object. A wrong path throws here and does not return
        /// null.
        /// </summary>
        public SceneObject Object(string path) => Objects.Find("Content")!.Transform.Find(path)!.SceneObject;

        public UiText Text(string path) => Object(path).GetComponent<UiText>()!;

        public UiRect Rect(string path) => Object(path).GetComponent<UiRect>()!;

        public void Dispose()
        {
            Launch.T.Dispose();
            // The override is cleared before OnGameResume is called again, so that a later test
            // does not inherit this one's language.
            AppInfo.OverrideCultureName = null;
            LocalizationInfo.OnGameResume();
        }
    }
}
