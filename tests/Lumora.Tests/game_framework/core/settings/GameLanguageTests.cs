/*
 * Checks how the speech language is offered and shown: a drop-down filled from the header of a
 * phrase table, and a button that shows a picture for the current language. The tests register
 * their own tables and sprites under the resource paths the components read, and set the language
 * code before the component starts. CreateDropdown builds the drop-down pair for the first two
 * tests. The chosen language is held by ZankGameSettings and, for the drop-down, is also checked
 * in the preferences.
 */
using Engine;
using Engine.Resources;
using Engine.Storage;
using Engine.Ui;
using Lumora.Content;
using Trov;
using Trov.ContextualAnimation;

namespace Lumora.Tests.game_framework.core.settings;

public sealed class GameLanguageTests
{
    /// <summary>
    /// The languages are the columns between the two #Texts markers. "broken" has no hyphen to
    /// split a code from a name, so it is logged and skipped, which leaves en, he and fr at indices
    /// 0, 1 and 2.
    /// </summary>
    private const string HEADER = "Category,Subcategory,#Texts-Start,en-English,he-Hebrew,broken,fr-French,#Texts-End,Animations\n-Greetings,,,,\n";

    [Theory]
    [InlineData("he", 1)]
    [InlineData("fr", 2)]
    [InlineData("xx", 0)] // not offered: nothing is selected, and the index check says so
    public void The_drop_down_lists_the_phrase_languages_selects_the_current_one_and_stores_a_choice(string current, int expectedIndex)
    {
        using var t = TestEngine.Create();
        Resources.Register(AvatarSpeechDataLoader.RESOURCES_PATH_PREFIX + GameLanguageCodeDropdown.SPEECH_DATA_KEY, new TextAsset("AvatarSpeech_Character", HEADER));
        ZankGameSettings.SetLanguageCode(current);
        var (language, dropdown) = CreateDropdown();
        var changes = 0;
        // Counts the events from before the first frame, so that selecting the current language
        // during start-up is shown to raise none.
        dropdown.ValueChanged.AddListener(_ => changes++);
        t.Frames(1);

        Assert.Equal(["English", "Hebrew", "French"], dropdown.Options.Select(o => o.Text));
        Assert.Equal(["en", "he", "fr"], language.OptionsValues);
        Assert.Equal(expectedIndex, dropdown.Value);
        Assert.Equal(0, changes);
        // The malformed column is reported in all the rows, so the error list is not expected to
        // be empty. Only the unknown code "xx" adds the out-of-range error, and the value then
        // stays 0.
        Assert.Contains(t.Errors, e => e.Message.Contains("values.Length != 2"));
        Assert.Equal(current == "xx", t.Errors.Any(e => e.Message.Contains("OutOfRange")));

        dropdown.Value = 2;
        Assert.Equal("fr", ZankGameSettings.LanguageCode);
        Assert.Equal("fr", Preferences.GetString(ZankGameSettings.LANGUAGE_CODE_KEY));
    }

    [Fact]
    public void Without_phrase_data_the_drop_down_is_left_alone()
    {
        using var t = TestEngine.Create();
        // A table that does not parse stands for a missing one: the shipped table is shadowed.
        Resources.Register(AvatarSpeechDataLoader.RESOURCES_PATH_PREFIX + GameLanguageCodeDropdown.SPEECH_DATA_KEY, new TextAsset("AvatarSpeech_Character", "no table"));
        ZankGameSettings.SetLanguageCode("en");
        var (_, dropdown) = CreateDropdown();
        // The option is added before the first frame, so a start-up that cleared or refilled the
        // list would remove it.
        dropdown.AddOptions(["Kept"]);
        t.Frames(1);

        // Choosing an entry must not touch the language either, as there are no language values
        // behind the options.
        dropdown.Value = 0;
        Assert.Equal(["Kept"], dropdown.Options.Select(o => o.Text));
        Assert.Equal("en", ZankGameSettings.LanguageCode);
    }

    [Fact]
    public void The_language_button_shows_the_languages_picture_at_its_size_or_keeps_its_own()
    {
        using var t = TestEngine.Create();
        var own = ContentArt.Sprite("test/own", 10, 10, _ => []);
        var hebrew = ContentArt.Sprite("test/hebrew", 40, 30, _ => []);
        Resources.Register(GameLanguageMenuButton.LANGUAGE_SPRITE_PATH_PREFIX + "he", hebrew!);
        var canvas = SceneUi.CreateCanvas();
        var obj = new SceneObject("Language", canvas.Transform);
        obj.AddComponent<UiRect>();
        var image = obj.AddComponent<UiImage>()!;
        image.Sprite = own;
        // The object is inactive while the component is added, so Image is assigned before the
        // button is first enabled.
        obj.SetActive(false);
        obj.AddComponent<GameLanguageMenuButton>()!.Image = image;

        // This test registers no sprite for "ja", so the lookup finds nothing and the image keeps
        // its own picture.
        ZankGameSettings.SetLanguageCode("ja");
        obj.SetActive(true);
        Assert.Same(own, image.Sprite);

        // The button is switched off and on again to make it look up the new language. No frame
        // runs in between, so the picture must change during activation itself.
        obj.SetActive(false);
        ZankGameSettings.SetLanguageCode("he");
        obj.SetActive(true);
        Assert.Same(hebrew, image.Sprite);
        // The image takes the width of the new sprite, 40, where its own picture was 10 wide.
        Assert.Equal(hebrew!.Rect.Z, image.Rect.Width, 1);
        Assert.Empty(t.Errors);
    }

    private static (GameLanguageCodeDropdown Language, UiDropdown Dropdown) CreateDropdown()
    {
        var canvas = SceneUi.CreateCanvas();
        var obj = new SceneObject("Languages", canvas.Transform);
        obj.AddComponent<UiRect>();
        var dropdown = obj.AddComponent<UiDropdown>()!;
        // The drop-down reference is set within the build scope, before the caller runs the first
        // frame in which the options are filled.
        using (Objects.BeginBuild())
        {
            var language = obj.AddComponent<GameLanguageCodeDropdown>()!;
            language.Dropdown = dropdown;
            return (language, dropdown);
        }
    }
}
