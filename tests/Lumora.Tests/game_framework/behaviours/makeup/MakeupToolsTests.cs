/*
 * Checks the makeup table's tools on the dressing room's friends by calling their handler methods
 * directly, without playing a finger or an animation. A test loads the shop, finds a friend and a
 * tool, sets the tool's fields and fires it. It then reads the result from up to four places: the
 * skin worn, its colours, the captured audio and the saved avatar data. Sound is judged by the
 * peak recorded after a mark in the capture, so the mark has to be taken before the tool is fired.
 */
using Engine;
using Lumora.Content.Places.FashionShop;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using static Lumora.Tests.content.places.fashion_shop.FashionShopMakeupTableTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.behaviours.makeup;

/// <summary>What each makeup tool puts on a face, paints, plays and saves, on the dressing room's friends.</summary>
public sealed class MakeupToolsTests
{
    /// <summary>
    /// The two levels differ so that the peak tells which paint sound was heard: 0.05 for the drag
    /// tool, 0.02 for the data item, 0 for silence.
    /// </summary>
    private const float PAINT_LEVEL = 0.05f;
    private const float DATA_PAINT_LEVEL = 0.02f;
    /// <summary>
    /// Decimal places compared, enough to keep 0.02, 0.05 and silence apart.
    /// </summary>
    private const int PRECISION = 3;

    /// <summary>
    /// Stands apart from the tools' own colours, so finding it on a face shows which path the
    /// colour took.
    /// </summary>
    private static readonly Color s_second = Color.FromHex("#2E3A59");

    /// <summary>
    /// The drag tool on a head, by what the mouth wears first and what the tool brings: a skin of its own goes on and is
    /// saved, painted only when it takes colours; without one it only repaints a mouth that takes colours.
    /// </summary>
    [Theory]
    [InlineData("Mouth/2_Color", "", false, "Mouth/2_Color", true, true, true)]
    [InlineData("Mouth/1", "", false, "Mouth/1", false, false, false)]
    [InlineData("Mouth/1", "3", false, "Mouth/3", true, true, false)]
    [InlineData("Mouth/1", "2_Color", true, "Mouth/2_Color", true, true, true)]
    public void A_drag_tool_on_a_head_puts_its_skin_paints_what_takes_colours_and_saves(string worn, string skin, bool isGradient, string expected, bool sounds, bool saved, bool painted)
    {
        var capture = new CaptureAudioDevice();
        using var t = Load(TestEngine.CreateWithAudio(capture), PAINT_LEVEL, DATA_PAINT_LEVEL);
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        // Dressing the face this way saves nothing: the second case ends wearing Mouth/1 and still
        // expects no saved entry for it.
        Skins(noor).AddSkin((int)CharacterCategoryType.Mouth, worn);
        // Read after the skin goes on, as the unpainted cases expect this colour to survive the
        // tool.
        var before = Worn(noor, CharacterCategoryType.Mouth).Color;
        var tool = Item(FashionShopMakeupTable.LIPSTICK).GetComponent<LevelMakeupDragItemHandler>()!;
        tool._skinName = skin;
        tool._isGradient = isGradient;
        tool._secondColor = s_second;
        // The skin name was written straight to its field, so the full name must be rebuilt from
        // it before use: "3" becomes "Mouth/3".
        tool.RebuildFullSkinName();
        var mark = capture.Samples.Count;

        tool.OnTargetEnterCharacterHead(noor, true);
        t.Frames(10);

        Assert.Equal(expected, Worn(noor, CharacterCategoryType.Mouth).Skin);
        Assert.Equal(sounds ? PAINT_LEVEL : 0f, capture.PeakSince(mark), PRECISION);
        // Compares two truths, so a case with saved false fails if the expected skin was written
        // and passes if nothing was.
        Assert.Equal(saved, SavedSkin(noor, CharacterCategoryType.Mouth) == expected);
        Skins(noor).TryGetSkinColor((int)CharacterCategoryType.Mouth, out var colors);
        Assert.Equal(painted ? FashionShopMakeupTable.LipstickColor : before, colors.A);
        if (painted)
        {
            // A gradient tool leaves its second colour in B, while a plain one repeats the
            // lipstick colour there. The last case thus ends with the lipstick colour in A and
            // s_second in B.
            Assert.Equal(isGradient ? s_second : FashionShopMakeupTable.LipstickColor, colors.B);
        }
    }

    /// <summary>Unlike the drag tool, a data item whose skin takes no colour stops without sound, colour or save.</summary>
    [Theory]
    [InlineData("2_Color", true)]
    [InlineData("3", false)]
    public void A_data_item_applies_only_a_skin_that_takes_colours(string skin, bool applied)
    {
        var capture = new CaptureAudioDevice();
        using var t = Load(TestEngine.CreateWithAudio(capture), PAINT_LEVEL, DATA_PAINT_LEVEL);
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var data = Objects.Find(FashionShopMakeupTable.EYE_SHADOW)!.GetComponentInChildren<LevelMakeupDataItemHandler>()!;
        data._skinName = skin;
        data.RebuildFullSkinName();
        var mark = capture.Samples.Count;

        data.OnSpineEventFromCAOnSelf(lou);
        t.Frames(10);

        // The skin is worn in both cases. With "3" the face changes to Eyebrows/3, yet the sound,
        // the save and the colour checked below stay away.
        Assert.Equal("Eyebrows/" + skin, Worn(lou, CharacterCategoryType.Eyebrows).Skin);
        Assert.Equal(applied ? DATA_PAINT_LEVEL : 0f, capture.PeakSince(mark), PRECISION);
        Assert.Equal(applied ? "Eyebrows/" + skin : null, SavedSkin(lou, CharacterCategoryType.Eyebrows));
        Assert.Equal(applied, Worn(lou, CharacterCategoryType.Eyebrows).Color == FashionShopMakeupTable.EyeShadowColor);
    }

    [Fact]
    public void A_data_item_keeping_the_colour_there_repaints_with_it_and_keeps_it_for_later()
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var data = Objects.Find(FashionShopMakeupTable.EYE_SHADOW)!.GetComponentInChildren<LevelMakeupDataItemHandler>()!;
        // Reverses the flow of colour: the item reads the eyebrows' colours and takes them as its
        // own, instead of bringing its colour to the face.
        data._shouldKeepExistingColor = true;
        Skins(lou).AddSkin((int)CharacterCategoryType.Eyebrows, "Eyebrows/2_Color");
        Skins(lou).ColorSkin((int)CharacterCategoryType.Eyebrows, s_second, s_second);

        data.OnSpineEventFromCAOnSelf(lou);

        Assert.Equal(s_second, Worn(lou, CharacterCategoryType.Eyebrows).Color);
        // The item's own fields now hold the face's colours, so a later use would paint with them.
        Assert.Equal((s_second, s_second), (data._color, data._secondColor));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_drop_item_ignores_an_empty_skin_name_and_keeps_a_chosen_one_after_a_relaunch()
    {
        // Not a using declaration, because the variable is given a second engine after the
        // relaunch; the finally block disposes whichever one it holds last.
        var t = Load(TestEngine.Create());
        try
        {
            var powder = Item(FashionShopMakeupTable.CHEEK_POWDER).GetComponent<LevelMakeupDropItemHandler>()!;
            powder.SetSkinName("3");
            // The empty name is refused with one logged error and leaves "3" in place.
            powder.SetSkinName(string.Empty);
            Assert.Equal("Face_Cheeks/3", powder.FullSkinName);
            Assert.Single(t.Errors);
            // Progress has to be written before the relaunch, or the new run would have no chosen
            // skin to restore.
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            // Looked up again, since the earlier reference belongs to the scene of the run before.
            powder = Item(FashionShopMakeupTable.CHEEK_POWDER).GetComponent<LevelMakeupDropItemHandler>()!;
            Assert.Equal("3", powder.SkinName);
            powder.DropOnCharacter(Person(FashionShopMakeupTable.LEFT_FRIEND));
            Assert.Equal("Face_Cheeks/3", Worn(Person(FashionShopMakeupTable.LEFT_FRIEND), CharacterCategoryType.Face_Cheeks).Skin);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Gives null both when the person has no saved data and when the data has no skin of that
    /// category, so callers can't tell the two apart.
    /// </summary>
    private static string? SavedSkin(LevelCharacter person, CharacterCategoryType category) =>
        AvatarSpineDataManager.TryLoadAvatarSpineData(person.ID, out var data)
            ? data!.SkinsData.FirstOrDefault(s => s.CategoryType == (int)category)?.SkinName
            : null;
}
