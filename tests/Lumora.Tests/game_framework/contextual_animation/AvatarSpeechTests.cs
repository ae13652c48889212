/*
 * Takes the speech feature from table text to spoken bubble: a phrase table is parsed, the menu
 * lists its phrases for the selected person, a tap makes that person's handler show a bubble, and
 * the same tap goes out as a message that a second device replays. Parsing and recent-list tests
 * call the classes directly, while the scene tests build a room with people and a canvas through
 * LoadSpeechTrial. In those, a custom table or language has to be in place before the scene loads,
 * and a person has to be selected before the menu is used. Scene tests also end by requiring an
 * empty error list, so a logged error fails them even when the visible result is right.
 */
using Engine;
using Engine.Ui;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Multiplayer.DataTypes;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using ReplaySession = Lumora.Tests.game_framework.multiplayer.ReplaySession;

namespace Lumora.Tests.game_framework.contextual_animation;

public sealed class AvatarSpeechTests
{
    /// <summary>
    /// A line starting with "-" opens a category, a filled first column opens a subcategory, and an
    /// empty one adds a phrase to the current subcategory. The two marker columns stay blank in the
    /// data rows. "Games" has no text, so it makes a subcategory without a phrase, and "&amp;#44"
    /// stands for a comma that would otherwise split the row.
    /// </summary>
    private const string TABLE =
        "Sub,#Texts-Start,en-English,fr-French,#Texts-End,Animations\n" +
        "-Hello\n" +
        "Greetings,,Hi&#44 you!,Salut !,,CA/Talk/Wave\n" +
        ",,Bye,,,\n" +
        "-Play\n" +
        "Games,,,,,\n" +
        "Toys,,Ball!,Balle !,,\n";

    /// <summary>
    /// Ten characters give 0.3 s more than none. At that rate 100 characters would reach 4.5 s, so
    /// the last row shows the upper bound of 4 s taking hold.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(10, 1.8f)]
    [InlineData(100, 4f)]
    public void A_phrase_stays_up_longer_the_longer_it_is_within_its_bounds(int length, float seconds) =>
        Assert.Equal(seconds, AvatarSpeechAvatarHandler.GetDuration(length), 3);

    /// <summary>
    /// Phrase numbers run on across categories and skip rows without text, which is why "Ball!"
    /// under Play is Character_3 and not Character_4.
    /// </summary>
    [Fact]
    public void The_table_reads_categories_subcategories_and_numbered_phrases_with_their_commas_and_animations()
    {
        using var t = TestEngine.Create();
        // The first argument becomes both the prefix of the phrase ids and the data key; Parse
        // returns null for a refused table.
        var data = AvatarSpeechDataLoader.Parse("Character", TABLE)!;

        // The key lists are compared in order, so the categories must come out in the order of the
        // table's rows.
        Assert.Equal(["Hello", "Play"], data.categories.Keys);
        Assert.Equal(["Greetings"], data.categories["Hello"].Keys);
        Assert.Equal(["Games", "Toys"], data.categories["Play"].Keys);
        // A row with a name but no texts still leaves its subcategory in place, with an empty
        // list.
        Assert.Empty(data.categories["Play"]["Games"]);
        Assert.Equal(["Character_1", "Character_2", "Character_3"], data.itemsById.Keys);
        // Only the escape itself turns into a comma; the space after it belongs to the phrase.
        Assert.Equal("Hi, you!", data.itemsById["Character_1"].texts["en"]);
        Assert.Equal("CA/Talk/Wave", data.itemsById["Character_1"].animationName);
        Assert.Equal("Character", data.itemsById["Character_3"].GetDataKey());

        // French lacks the second phrase: it falls back to English.
        ZankGameSettings.SetLanguageCode("fr");
        Assert.Equal("Bye", data.itemsById["Character_2"].GetTextForCurrentLangauge());
        Assert.Equal("Balle !", data.itemsById["Character_3"].GetTextForCurrentLangauge());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Each row breaks one rule: a phrase before any category, a phrase in a category without a
    /// subcategory, a phrase row of two columns, and a header with nothing below it. The loader
    /// gives null and no partial data, even when valid lines came before the faulty one.
    /// </summary>
    [Theory]
    [InlineData("Sub,#Texts-Start,en-English,#Texts-End\n,,Orphan,\n", "currentSubDict is null!")]
    [InlineData("Sub,#Texts-Start,en-English,#Texts-End\n-Hello\n,,Orphan,\n", "firstColumn is null or empty!")]
    [InlineData("Sub,#Texts-Start,en-English,#Texts-End\n-Hello\nGreetings,Hi\n", "columns.Length < 3")]
    [InlineData("only a header", "lines.Length < 2!")]
    public void A_faulty_table_is_refused_whole(string text, string message)
    {
        using var t = TestEngine.Create();
        Assert.Null(AvatarSpeechDataLoader.Parse("Character", text));
        Assert.Contains(t.Errors, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Adding 25 phrases drops the four oldest, so the list runs from Character_4 to Character_24.
    /// Adding Character_10 again moves it to the end; a plain append would have pushed Character_4
    /// out and left Character_10 in twice.
    /// </summary>
    [Fact]
    public void The_recent_list_keeps_each_phrase_once_newest_last_and_at_most_21()
    {
        var recent = new AvatarSpeechUIMenu.UserData();
        for (var i = 0; i < 25; i++)
        {
            recent.AddRecent($"Character_{i}");
        }

        recent.AddRecent("Character_10");
        Assert.Equal(AvatarSpeechUIMenu.MAX_RECENT, recent.recentTextsIds.Count);
        Assert.Equal("Character_4", recent.recentTextsIds[0]);
        Assert.Equal("Character_10", recent.recentTextsIds[^1]);
        Assert.Single(recent.recentTextsIds, id => id == "Character_10");
    }

    [Fact]
    public void A_tapped_phrase_shows_over_the_persons_head_heads_the_recent_list_and_is_saved()
    {
        using var t = SpeechTrial();
        var menu = Objects.FindFirst<AvatarSpeechUIMenu>()!;
        var mira = Person("Mira");

        // The menu speaks for the selected person, so the selection comes before the tap.
        CATargetEvents.RaiseSelected(mira, false);
        menu.ToggleMenu();
        Assert.True(menu.IsOpen);
        var phrase = menu.GetShownItems()[2];
        menu.OnTextItemClick(phrase);
        t.Frames(2);

        var bubble = mira.GetComponent<AvatarSpeechAvatarHandler>()!.TextBubble!;
        Assert.True(bubble.SceneObject.ActiveInHierarchy);
        Assert.Equal(phrase.GetTextForCurrentLangauge(), bubble.ShownText);
        // The bubble has to hang more than two units above the person's own position, which puts
        // it over the head and not on the body.
        Assert.True(bubble.Transform.Position.Y > mira.Transform.Position.Y + 2f);
        Assert.Same(phrase, menu.GetRecentItems()[0]);
        // Saving and then loading by key checks the stored copy, not the list the menu holds in
        // memory.
        menu.SaveUserData();
        Assert.Equal([phrase.id], AvatarSpeechUIMenu.LoadUserData(AvatarSpeechUIMenu.CHARACTER_DATA_KEY).recentTextsIds);

        // Gone once its time is up.
        t.Frames((int)(AvatarSpeechAvatarHandler.GetDuration(bubble.ShownText.Length) * 60f) + 10);
        // The wait is the phrase's own display time at 60 frames a second plus ten spare frames; a
        // phrase of ten characters, at 1.8 s, waits about 118 frames.
        Assert.False(bubble.SceneObject.ActiveInHierarchy);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Goes through real clicks on screen positions, so a row whose layout and touch area disagree
    /// would fail here.
    /// </summary>
    [Fact]
    public void A_long_phrase_gets_a_row_as_many_lines_tall_as_it_needs_and_a_tap_on_it_says_it()
    {
        const string LONG = "Shall we build a big sandcastle by the sea and then have ice cream on the way home?";
        using var t = TestEngine.Create();
        // The table has to be registered before the scene loads, so that the menu built there
        // finds it under the Character key.
        Assert.True(Engine.Resources.Resources.Register(AvatarSpeechDataLoader.RESOURCES_PATH_PREFIX + AvatarSpeechUIMenu.CHARACTER_DATA_KEY,
            new Engine.Resources.TextAsset("speech", "Sub,#Texts-Start,en-English,#Texts-End,Animations\n-Hello\nGreetings,,Hi!,,\n,," + LONG + ",,\n")));
        // The engine is made by hand here because SpeechTrial would load the scene before the
        // table above could be registered.
        LoadSpeechTrial(t);
        var mira = Person("Mira");
        CATargetEvents.RaiseSelected(mira, false);
        // The click below aims at the button's place on screen, so the new scene runs two frames
        // first.
        t.Frames(2);
        t.Click(StartupDriver.CenterOf(Objects.FindFirst<AvatarSpeechUIToggleMenuButton>()!.SceneObject));
        Assert.True(Objects.FindFirst<AvatarSpeechUIMenu>()!.IsOpen);

        // Rows are looked up by their shown text; ToDictionary throws on a duplicate, so the
        // phrases in this table must differ.
        var rows = Objects.FindAll<AvatarSpeechUITextItem>().ToDictionary(r => r.Config!.GetTextForCurrentLangauge());
        var shortRow = rows["Hi!"].GetComponent<UiRect>()!;
        var longRow = rows[LONG].GetComponent<UiRect>()!;
        Assert.Equal(SpeechMenu.ROW_HEIGHT, shortRow.Size.Y);
        Assert.True(longRow.Size.Y >= SpeechMenu.ROW_HEIGHT * 2f, $"row {longRow.Size.Y}");
        // Row heights go in whole steps of ROW_HEIGHT: a phrase needing three lines gets three
        // times the height, never two and a half.
        Assert.Equal(0f, longRow.Size.Y % SpeechMenu.ROW_HEIGHT);
        // The text's own preferred height is compared as well, since a row of whole steps could
        // still be too low for its wrapped text.
        Assert.True(rows[LONG]._textComponent!.PreferredHeight <= longRow.Size.Y, "the wrapped phrase fits its row");

        t.Click(StartupDriver.CenterOf(longRow.SceneObject));
        t.Frames(2);
        Assert.Equal(LONG, mira.GetComponent<AvatarSpeechAvatarHandler>()!.TextBubble!.ShownText);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Hebrew comes written in its reading order and the text drawing lays letters out left to right: the language's
    /// name in the bar, the phrase's row and the bubble over the person all show it turned, to read right to left.
    /// </summary>
    [Fact]
    public void A_right_to_left_language_reads_right_to_left_in_the_bar_the_row_and_the_bubble()
    {
        using var t = TestEngine.Create();
        Assert.True(Engine.Resources.Resources.Register(AvatarSpeechDataLoader.RESOURCES_PATH_PREFIX + AvatarSpeechUIMenu.CHARACTER_DATA_KEY,
            new Engine.Resources.TextAsset("speech", "Sub,#Texts-Start,en-English,he-עברית,#Texts-End,Animations\n-Hello\nGreetings,,Hello!,שלום!,,\n")));
        // Set before the scene loads, so the bar, the rows and the bubble are built with Hebrew as
        // the current language.
        ZankGameSettings.SetLanguageCode("he");
        LoadSpeechTrial(t);
        var mira = Person("Mira");
        CATargetEvents.RaiseSelected(mira, false);
        t.Frames(2);
        t.Click(StartupDriver.CenterOf(Objects.FindFirst<AvatarSpeechUIToggleMenuButton>()!.SceneObject));

        var bar = Objects.FindFirst<GameLanguageCodeDropdown>()!;
        // The header cell "he-עברית" carries the code and the name to show. Only the Hebrew name
        // has its letters turned; "English" stays as written.
        Assert.Equal(["English", "תירבע"], bar.Dropdown!.Options.Select(o => o.Text));
        // Single fails on a second active row, so the one phrase of the table must be the only row
        // showing.
        var row = Objects.FindAll<AvatarSpeechUITextItem>().Single(r => r.SceneObject.ActiveInHierarchy);
        // The exclamation mark ends the phrase in the table and comes first here, because the
        // whole string is turned, punctuation included.
        Assert.Equal("!םולש", row._textComponent!.Text);
        t.Click(StartupDriver.CenterOf(row.SceneObject));
        t.Frames(2);
        Assert.Equal("!םולש", mira.GetComponent<AvatarSpeechAvatarHandler>()!.TextBubble!.ShownText);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// ToggleMenu is not called in this test: the panel's choice follows the selected person even
    /// while nobody has opened it.
    /// </summary>
    [Fact]
    public void The_panel_starts_on_the_first_category_and_subcategory_and_remembers_each_persons_last_choice()
    {
        using var t = SpeechTrial();
        var menu = Objects.FindFirst<AvatarSpeechUIMenu>()!;
        var mira = Person("Mira");
        var tomo = Person("Tomo");

        CATargetEvents.RaiseSelected(mira, false);
        // The Recent category comes after the table's own categories.
        Assert.Equal(["Hello", "Play", "Recent"], menu.CategoryItems.Select(i => i.CategoryName));
        Assert.Equal(("Hello", "Greetings"), (menu.CurrentCategory, menu.CurrentSubcategory));
        Assert.Equal(["Greetings", "Feelings"], menu.SubcategoryItems.Select(i => i.CategoryName));
        Assert.Equal("Hello!", menu.GetShownItems()[0].GetTextForCurrentLangauge());

        // Picking a category also picks its first subcategory, so Play lands on Games without a
        // second click.
        menu.CategoryItems.Single(i => i.CategoryName == "Play").OnClick();
        Assert.Equal(("Play", "Games"), (menu.CurrentCategory, menu.CurrentSubcategory));
        Assert.Equal("Let's play together!", menu.GetShownItems()[0].GetTextForCurrentLangauge());

        // Tomo has made no choice yet, so he starts on the first entries and does not inherit
        // Mira's Play.
        CATargetEvents.RaiseSelected(tomo, false);
        Assert.Equal(("Hello", "Greetings"), (menu.CurrentCategory, menu.CurrentSubcategory));
        menu.SubcategoryItems.Single(i => i.CategoryName == "Feelings").OnClick();

        // Going back and forth shows that the two choices are kept apart: Mira returns to Play and
        // Games, Tomo to Hello and Feelings.
        CATargetEvents.RaiseSelected(mira, false);
        Assert.Equal(("Play", "Games"), (menu.CurrentCategory, menu.CurrentSubcategory));
        CATargetEvents.RaiseSelected(tomo, false);
        Assert.Equal(("Hello", "Feelings"), (menu.CurrentCategory, menu.CurrentSubcategory));
        Assert.True(menu.SubcategoryItems.Single(i => i.CategoryName == "Feelings").IsSelected);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Recent_lists_the_latest_phrases_newest_first_and_follows_each_new_one()
    {
        using var t = SpeechTrial();
        var menu = Objects.FindFirst<AvatarSpeechUIMenu>()!;
        CATargetEvents.RaiseSelected(Person("Mira"), false);
        // Taken before any tap, because GetShownItems gives the recent phrases once that category
        // is open.
        var greetings = menu.GetShownItems();
        // The second greeting is said first and the first one after it, so newest first means
        // greetings[0], then greetings[1].
        menu.OnTextItemClick(greetings[1]);
        menu.OnTextItemClick(greetings[0]);

        menu.CategoryItems.Single(i => i.CategoryName == AvatarSpeechUIMenu.RECENT).OnClick();
        // Recent has exactly one subcategory, which bears the same name as the category.
        var recent = menu.SubcategoryItems.Single();
        Assert.False(recent.IsComingSoon);
        Assert.Equal(AvatarSpeechUIMenu.RECENT, menu.CurrentSubcategory);
        Assert.Equal([greetings[0], greetings[1]], menu.GetShownItems());

        // Saying a phrase that is already listed moves it to the top, and the open list follows
        // without the category being clicked again.
        menu.OnTextItemClick(greetings[1]);
        Assert.Equal([greetings[1], greetings[0]], menu.GetShownItems());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_bubbles_cloud_widens_to_hold_a_long_phrase_and_keeps_its_width_for_a_short_one()
    {
        using var t = SpeechTrial();
        var mira = Person("Mira");
        // The handler is added by hand so that it can speak without the menu.
        var speaker = mira.SceneObject.AddComponent<AvatarSpeechAvatarHandler>()!;
        AvatarSpeechDataLoader.TryGetData(AvatarSpeechUIMenu.CHARACTER_DATA_KEY, out var data);
        // Sorted by length in the current language, so the first entry is the shortest phrase and
        // the last is the longest.
        var phrases = data!.itemsById.Values.OrderBy(p => p.GetTextForCurrentLangauge().Length).ToList();

        speaker.DoSpeech(phrases[0], false);
        var bubble = speaker.TextBubble!;
        // A scale of 1 is the cloud's unwidened width, which the shortest phrase must leave alone.
        Assert.Equal(1f, bubble._background!.Transform.LocalScale.X);
        speaker.DoSpeech(phrases[^1], false);

        var cloud = bubble._background.Bounds;
        var text = bubble._text!.Bounds;
        Assert.True(bubble._background.Transform.LocalScale.X > 1f);
        // Being wider is not enough: the cloud must reach past the text on both its left and right
        // edges.
        Assert.True(cloud.Min.X <= text.Min.X && cloud.Max.X >= text.Max.X, $"cloud {cloud.Min.X}..{cloud.Max.X}, text {text.Min.X}..{text.Max.X}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Gives a loaded room to tests that need no table or language of their own; the caller owns
    /// the engine and disposes it.
    /// </summary>
    private static TestEngine SpeechTrial()
    {
        var t = TestEngine.Create();
        LoadSpeechTrial(t);
        return t;
    }

    /// <summary>
    /// Takes an engine instead of making one, so a test can set a table, language or session first.
    /// ReplaySession.Record also uses it as its loading step.
    /// </summary>
    private static void LoadSpeechTrial(TestEngine t)
    {
        t.Engine.Scenes.Register("SpeechTrial", _ =>
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            var canvas = SceneUi.CreateCanvas();
            PlacePeople.Build(ParkScene.GROUND_TOP, canvas);
        });
        // The menu's templates are registered before the load, as the scene's builder runs when
        // LoadImmediate is called and not when the scene is registered.
        SpeechMenu.RegisterTemplates();
        t.Engine.Scenes.LoadImmediate("SpeechTrial");
        t.Frames(2);
    }

    /// <summary>
    /// The sender's half runs inside Record, which returns the messages sent; the receiver's half
    /// then starts with a new engine and its own session, so only the message links the two.
    /// </summary>
    [Fact]
    public void A_phrase_tapped_on_one_device_is_said_by_the_same_person_on_the_other_and_not_sent_back()
    {
        string? said = null;
        var messages = ReplaySession.Record(LoadSpeechTrial, t =>
        {
            var menu = Objects.FindFirst<AvatarSpeechUIMenu>()!;
            CATargetEvents.RaiseSelected(Person("Mira"), false);
            var phrase = menu.GetShownItems()[1];
            // Only the text is kept for later, as the sender's phrase object belongs to the
            // recorded session.
            said = phrase.GetTextForCurrentLangauge();
            menu.OnTextItemClick(phrase);
        });

        // One tap must send exactly one speech message; Assert.Single fails on none and on two.
        var sent = Assert.Single(messages.OfType<MPData_Message>());
        using var t = TestEngine.Create();
        // The receiver's session is entered before its scene loads; being declared last, it is
        // also disposed before the engine.
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        LoadSpeechTrial(t);
        sent.CallHandleReceviedData();
        t.Frames(2);

        var bubble = Person("Mira").GetComponent<AvatarSpeechAvatarHandler>()!.TextBubble!;
        Assert.True(bubble.SceneObject.ActiveInHierarchy);
        Assert.Equal(said, bubble.ShownText);
        // Tomo passes with no handler at all or with a handler that has no bubble, since either
        // means that he said nothing.
        Assert.Null(Person("Tomo").GetComponent<AvatarSpeechAvatarHandler>()?.TextBubble);
        // If the receiver sent the phrase on again, two devices would keep handing it back and
        // forth.
        Assert.Empty(session.ReadSent().OfType<MPData_Message>());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The rows cover a known table with an unknown phrase, a key made of path parts, and a
    /// well-formed key that names no accepted table.
    /// </summary>
    [Theory]
    [InlineData("Character", "Character_999")]
    [InlineData("../../secrets", "Character_1")]
    [InlineData("Dog", "Dog_1")]
    public void A_received_phrase_outside_the_games_own_tables_is_refused(string key, string itemId)
    {
        using var t = TestEngine.Create();
        // A bare object is enough, because a refusal has to come before a bubble is made.
        var speaker = new SceneObject("Speaker").AddComponent<AvatarSpeechAvatarHandler>()!;
        Assert.False(speaker.Multiplayer_ReceiveSpeech(key, itemId));
        Assert.Null(speaker.TextBubble);
        // A refusal is reported by one error, not passed over silently and not logged twice.
        Assert.Single(t.Errors);
    }
}
