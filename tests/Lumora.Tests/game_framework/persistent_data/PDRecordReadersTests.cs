/*
 * Runs PDRecordReaders and the full reader, TrovJson, over the same texts and requires equal
 * results wherever the quick one gives a record. A quick reader may refuse a text, and
 * PDUtils.TryGetData must then still give the full reader's answer. Floats are compared by their
 * bits through Describe, so even a difference in the last digit or in the sign of zero shows.
 */
using Trov;
using Trov.Json;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>The quick readers of item and place records mean exactly what the full JSON reader makes of the same text.</summary>
public sealed class PDRecordReadersTests
{
    /// <summary>
    /// The flag says whether the quick reader takes the text. Spaces, swapped members and missing
    /// members are taken; another letter case, an escaped quote, null, an unknown member or
    /// trailing text is refused. A refusal says nothing about whether the full reader accepts the
    /// text.
    /// </summary>
    [Theory]
    [InlineData("{\"parent\":\"0f3a\",\"position\":{\"x\":1.25,\"y\":-3.0},\"isMoving\":false,\"itemOnAvatarType\":2,\"itemOnCharacterType\":0,\"isFlipped\":true}", true)]
    [InlineData("{\"position\":{\"x\":0.1,\"y\":16.000002},\"isMoving\":true,\"itemOnAvatarType\":0,\"itemOnCharacterType\":3,\"isFlipped\":false}", true)]
    [InlineData(" { \"position\" : { \"y\" : 2 , \"x\" : -7 } , \"isFlipped\" : true } ", true)]
    [InlineData("{\"position\":{\"x\":1.5E-7,\"y\":3.4028234663852886E+38},\"itemOnAvatarType\":9}", true)]
    [InlineData("{}", true)]
    [InlineData("{\"Position\":{\"x\":1,\"y\":2}}", false)]
    [InlineData("{\"parent\":\"a\\\"b\",\"position\":{\"x\":1,\"y\":2}}", false)]
    [InlineData("{\"parent\":null,\"position\":{\"x\":1,\"y\":2}}", false)]
    [InlineData("{\"position\":{\"x\":\"1\",\"y\":2},\"isMoving\":1}", false)]
    [InlineData("{\"position\":{\"x\":1,\"y\":2},\"extra\":[1,2]}", false)]
    [InlineData("{\"position\":{\"x\":1,\"y\":2}} {", false)]
    [InlineData("{\"position\":{\"x\":1.,\"y\":2}}", false)]
    [InlineData("{\"position\":{\"x\":1,\"y\":2},}", false)]
    [InlineData("{\"itemOnAvatarType\":\"RightHand\"}", false)]
    public void An_item_record_reads_as_the_full_reader_reads_it(string text, bool quick)
    {
        Assert.Equal(quick, PDRecordReaders.TryRead<LevelItemPD>(text, out var read));
        var full = TrovJson.TryDeserialize<LevelItemPD>(text, out var expected) ? expected : null;
        // A refused text gives no record to compare here; the dictionary check below covers it.
        if (read is not null)
        {
            Assert.NotNull(full);
            Assert.Equal(Describe(full), Describe(read));
        }

        // Through the record dictionary the answer is the full reader's either way.
        var ok = PDUtils.TryGetData<LevelItemPD>(new Dictionary<string, string> { ["LevelItemPD"] = text }, out var got);
        Assert.Equal(full is not null, ok);
        // Describe turns null into "none", so two failed reads also compare equal.
        Assert.Equal(Describe(full), Describe(got));
    }

    [Theory]
    [InlineData("{\"parent\":\"\",\"position\":{\"x\":-0.5,\"y\":2.75},\"isFlipped\":false}", true)]
    [InlineData("{\"parent\":\"9c1e\",\"position\":{\"x\":3,\"y\":0},\"isFlipped\":true}", true)]
    [InlineData("{\"parent\":\"9c1e\",\"position\":{\"x\":3,\"y\":0,\"z\":1}}", false)]
    public void A_place_record_reads_as_the_full_reader_reads_it(string text, bool quick)
    {
        Assert.Equal(quick, PDRecordReaders.TryRead<TransformPD>(text, out var read));
        // The full reader must manage all three rows, including the one with the extra z that the
        // quick reader refuses.
        Assert.True(TrovJson.TryDeserialize<TransformPD>(text, out var full));
        if (read is not null)
        {
            Assert.Equal((full!.parent, full.position.x, full.position.y, full.isFlipped), (read.parent, read.position.x, read.position.y, read.isFlipped));
        }
    }

    // Short decimals are read without the number parser; the rest go to it. Either way the bits are the full reader's.
    [Theory]
    [InlineData("8.6")]
    [InlineData("-3.1")]
    [InlineData("-17.0")]
    [InlineData("0.1")]
    [InlineData("-0.0")]
    [InlineData("-0")]
    [InlineData("0")]
    [InlineData("16.000002")]
    [InlineData("123456.789012345")]
    [InlineData("1234567.8901234567")]
    [InlineData("999999999999999")]
    [InlineData("9007199254740993")]
    [InlineData("0.000000000000001")]
    [InlineData("3.4028234663852886E+38")]
    [InlineData("1.5e-7")]
    [InlineData("010")]
    [InlineData("-2147483648")]
    public void A_saved_number_reads_to_the_same_bits_as_the_full_reader(string number)
    {
        // The number goes in unquoted, exactly as written. Among the cases, 9007199254740993 is
        // 2^53 + 1, which a double cannot hold exactly, so rounding is tested as well.
        var text = $"{{\"position\":{{\"x\":{number},\"y\":0}},\"itemOnAvatarType\":0}}";
        var quick = PDRecordReaders.TryRead<LevelItemPD>(text, out var read);
        Assert.True(TrovJson.TryDeserialize<LevelItemPD>(text, out var full));
        // Refusing a number is allowed here; reading it differently is not.
        if (quick)
        {
            Assert.Equal(Describe(full), Describe(read));
        }
    }

    [Fact]
    public void Places_as_the_game_saves_them_read_to_the_same_bits_as_the_full_reader()
    {
        // The fixed seed repeats the same places on each run, so a failure can be reproduced.
        var random = new Random(24);
        for (var i = 0; i < 5_000; i++)
        {
            // Places across a wide level at every scale, and whole numbers.
            var scale = MathF.Pow(10f, random.Next(-3, 5));
            // The exponent runs from -3 to 4, as the upper bound is exclusive, so x stays within
            // 5000 of zero at the largest scale and within 0.0005 at the smallest.
            var x = (float)((random.NextDouble() - 0.5) * scale);
            // Every seventh y is x rounded to a whole number, which is zero whenever x lies within
            // a half of it.
            var y = i % 7 == 0 ? MathF.Round(x) : (float)((random.NextDouble() - 0.5) * scale);
            var record = new LevelItemPD { position = new YelvVector2 { x = x, y = y }, itemOnAvatarType = (ItemOnAvatarType)(i % 3) };
            Assert.True(TrovJson.TrySerialize(record, out var text));
            // Unlike the hand-picked numbers above, text the serializer itself wrote must be taken
            // by the quick reader each time; the text is shown on failure.
            Assert.True(PDRecordReaders.TryRead<LevelItemPD>(text!, out var read), text);
            Assert.True(TrovJson.TryDeserialize<LevelItemPD>(text!, out var full));
            Assert.Equal(Describe(full), Describe(read));
            // Agreeing with the full reader is not enough: the values must also be those that were
            // saved.
            Assert.Equal((x, y), (read!.position.x, read.position.y));
        }
    }

    [Fact]
    public void A_record_kind_without_a_quick_reader_reads_false()
    {
        // The text is a good IntPD record, so the false comes from the kind and not from the text.
        Assert.False(PDRecordReaders.TryRead<IntPD>("{\"value\":3}", out var read));
        Assert.Null(read);
    }

    /// <summary>
    /// Prints floats as their bits because 0 and -0 compare equal as numbers but give 0 and
    /// -2147483648 here. Enums are printed as numbers, so a value without a name, such as 9, can be
    /// compared too.
    /// </summary>
    private static string Describe(LevelItemPD? r) => r is null
        ? "none"
        : $"{r.parent ?? "null"} {BitConverter.SingleToInt32Bits(r.position.x)} {BitConverter.SingleToInt32Bits(r.position.y)} {r.isMoving} {(int)r.itemOnAvatarType} {(int)r.itemOnCharacterType} {r.isFlipped}";
}
