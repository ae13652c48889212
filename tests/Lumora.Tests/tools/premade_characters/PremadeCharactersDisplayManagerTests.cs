/*
 * Checks the premade display at two levels. The static finders run against a small hand-made
 * record list, where the expected index can be read off directly. The last test loads the display
 * scene, clicks into the skin field, types through the input backend and then reads the shown
 * record, the ID field and the log. It ends by stepping past both ends of the list.
 */
using Engine;
using Engine.Input;
using Lumora.Content.Demos.Qa;
using Trov.Avatars;
using Trov.PremadeCharacters;

namespace Lumora.Tests.tools.premade_characters;

/// <summary>The premade display's finder, and the display scene typed into as a developer does.</summary>
public sealed class PremadeCharactersDisplayManagerTests
{
    /// <summary>
    /// Positions 0, 1 and 2 carry IDs 7, 12 and 30, so an index can't be mistaken for an ID. The
    /// third skin differs from the first record's shirt only in case.
    /// </summary>
    private static readonly List<AvatarSpineData> s_records =
    [
        Record(7, "Hair_Front/2_Color", "Shirt_Casual/1"),
        Record(12, "Hat_A/3"),
        Record(30, "shirt_casual/1"),
    ];

    /// <summary>
    /// "12" expects 1, the position of the record with ID 12, and no log check; the other inputs
    /// expect null and their own message.
    /// </summary>
    [Theory]
    [InlineData("", null, "Empty Field!")]
    [InlineData("twelve", null, "Only Numbers Permitted!")]
    [InlineData("99", null, "ID Not Found!")]
    [InlineData("12", 1, null)]
    public void An_id_is_found_by_its_number_and_anything_else_says_why_not(string text, int? index, string? logged)
    {
        using var t = TestEngine.Create();
        Assert.Equal(index, PremadeCharactersDisplayManager.FindIndexById(s_records, text));
        if (logged is not null)
        {
            Assert.Contains(t.Logged, e => e.Message == logged);
        }
    }

    [Fact]
    public void A_skin_name_finds_every_record_wearing_it_whatever_its_case() =>
        Assert.Equal([0, 2], PremadeCharactersDisplayManager.FindIndexesWearing(s_records, "SHIRT_casual/1"));

    [Fact]
    public void Typing_a_skin_name_shows_the_first_premade_wearing_it_and_lists_them_all()
    {
        using var t = TestEngine.Create();
        PremadeToolsScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(PremadeCharactersDisplayManager.DISPLAY_SCENE_NAME);
        t.Frames(2);
        var display = PremadeCharactersDisplayManager.Instance!;
        // The maximum is the last valid index, not the count: ten records would give 9.
        Assert.Equal(display.AvatarSpineDatas.Count - 1, display.MaxNumberOfPremadeCharacters);
        var records = display.AvatarSpineDatas;
        // Taking the skin from the last record guarantees at least one match, whatever the loaded
        // data holds.
        var skin = records[^1].SkinsData[^1].SkinName;
        var wearing = records.Where(r => r.SkinsData.Any(s => string.Equals(s.SkinName, skin, StringComparison.OrdinalIgnoreCase))).Select(r => r.ID).ToList();

        // The click gives the field the focus; without it the typed text would have nowhere to go.
        t.Click(content.StartupDriver.CenterOf(display._skinNameInputField!.SceneObject));
        // Upper case proves the search ignores case, and the log below must repeat the text as
        // typed.
        t.Backend.TypeText(skin.ToUpperInvariant());
        t.Frames();
        t.Backend.PressKey(Key.Enter);
        t.Frames();

        Assert.Equal(wearing[0], display.Shown!.ID);
        Assert.Equal(wearing[0].ToString(System.Globalization.CultureInfo.InvariantCulture), display._idInputField!.Text);
        Assert.Contains(t.Logged, e => e.Message.Contains("ID's using skin: " + skin.ToUpperInvariant() + "\n" + string.Join("\n", wearing)));

        // Back from the first wraps to the last.
        display.Show(0);
        display.PreviousButton();
        Assert.Equal(display.MaxNumberOfPremadeCharacters, display.CharacterCounter);
        display.NextButton();
        Assert.Equal(0, display.CharacterCounter);
    }

    private static AvatarSpineData Record(int id, params string[] skins) =>
        new(id, skins.Select(s => new SkinData { SkinName = s }).ToList(), AvatarSizeType.Big, null, SpineType.Character, 0);
}
