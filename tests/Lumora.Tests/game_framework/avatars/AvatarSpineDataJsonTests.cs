/*
 * Holds AvatarSpineDataJson to the text that FieldJson writes for the same avatar record,
 * character for character. Two theories vary a colour channel or a skin name inside the record
 * built by Record, one fact covers null and default parts, and the last runs through the premade
 * avatars and also parses their text back. FieldJson is the reference, so a field added to the
 * record must appear in both outputs in the same place.
 */
using Engine;
using Engine.Serialization;
using Trov.Avatars;

namespace Lumora.Tests.GameFramework.Avatars;

/// <summary>The avatar record's own writer against the engine's field serializer: the saved text must not change.</summary>
public sealed class AvatarSpineDataJsonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees preferences or errors
    /// left in another's engine object.
    /// </summary>
    private readonly TestEngine _engine = TestEngine.Create();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The text label only serves the failure message. Negative zero needs a row of its own because
    /// -0f == 0f in C#, so only the written text can tell them apart; NaN and infinity have no
    /// number form in standard JSON.
    /// </summary>
    public static TheoryData<string, float> Colours => new()
    {
        { "whole", 1f },
        { "zero", 0f },
        { "negative zero", -0f },
        { "a skin tone", 0.8235294f },
        { "a third", 1f / 3f },
        { "tiny", 1.5e-8f },
        { "huge", 3.4e38f },
        { "negative", -0.25f },
        { "not a number", float.NaN },
        { "infinite", float.PositiveInfinity },
    };

    public static TheoryData<string, string?> Names => new()
    {
        { "plain", "Shirt_Casual/2_Color" },
        { "empty", string.Empty },
        { "absent", null },
        { "a quote", "Odd\"Name" },
        { "a backslash", "Odd\\Name" },
        { "a line break", "Odd\nName" },
        { "letters beyond ASCII", "Chemise_é/1" },
        { "a line separator", "Odd\u2028Name" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_colour_is_written_as_the_field_serializer_writes_it(string why, float channel)
    {
        // The channel goes into red and blue of the first colour and green and alpha of the
        // second, so all four positions are tried in one record.
        var data = Record([new SkinData(46, "Shirt_Casual/1", new Color(channel, 0.5f, channel, 1f), new Color(1f, channel, 0f, channel))]);
        Assert.True(FieldJson.ToJson(data) == AvatarSpineDataJson.ToJson(data), why);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_skin_name_is_written_as_the_field_serializer_writes_it(string why, string? name)
    {
        // The initializer leaves ColorB unset, so the default colour is compared here as well.
        var data = Record([new SkinData { CategoryType = 46, SkinName = name!, ColorA = Color.Red }]);
        Assert.True(FieldJson.ToJson(data) == AvatarSpineDataJson.ToJson(data), why);
    }

    [Fact]
    public void Absent_parts_of_a_record_are_left_out_as_the_field_serializer_leaves_them()
    {
        // In turn: a null list and null config with a negative id, an empty list with the largest
        // build number, and a list holding a null entry beside a default one.
        AvatarSpineData[] records =
        [
            new() { ID = -4, SkinsData = null!, Config = null, SizeType = AvatarSizeType.None, SpineType = SpineType.Cat },
            new(12, [], AvatarSizeType.Small, new AvatarSpineConfig(), SpineType.Toddler, int.MaxValue),
            new(13, [null!, new SkinData()], AvatarSizeType.Medium, null, SpineType.Dog, 0),
        ];
        foreach (var data in records)
        {
            Assert.Equal(FieldJson.ToJson(data), AvatarSpineDataJson.ToJson(data));
        }
    }

    [Fact]
    public void Every_premade_avatar_is_saved_in_the_same_text_and_reads_back()
    {
        Assert.True(AvatarSpineDataManager.TryLoadPremadeListFromResources(out var list, false));
        Assert.NotEmpty(list!.AvatarSpineDatas);
        foreach (var premade in list.AvatarSpineDatas)
        {
            var json = AvatarSpineDataJson.ToJson(premade);
            Assert.Equal(FieldJson.ToJson(premade), json);
            Assert.True(FieldJson.TryFromJson(json, out AvatarSpineData? back, out _));
            // Equal text alone would not show a loss shared by both writers. The four fields are
            // compared as tuples, in list order, so a reordered list fails too.
            Assert.Equal(premade.SkinsData.Select(s => (s.CategoryType, s.SkinName, s.ColorA, s.ColorB)),
                back!.SkinsData.Select(s => (s.CategoryType, s.SkinName, s.ColorA, s.ColorB)));
        }
    }

    private static AvatarSpineData Record(List<SkinData> skins) =>
        new(270_001, skins, AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character, 120);
}
