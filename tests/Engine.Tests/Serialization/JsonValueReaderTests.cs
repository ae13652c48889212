/*
 * Checks the mapping from JSON text to plain .NET values, and that anything other than exactly one
 * complete value is refused with an error.
 */
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class JsonValueReaderTests
{
    [Fact]
    public void Values_come_back_as_dictionaries_lists_text_longs_doubles_flags_and_null()
    {
        // The text packs in the edge cases: "i" occurs twice and the later 43 wins, 1e3 becomes a
        // double because of its exponent, the date stays text, and the number too large for a long
        // falls back to a double.
        Assert.True(JsonValueReader.TryParse(
            "{\"i\":42,\"f\":2.5,\"e\":1e3,\"s\":\"2024-01-01\",\"b\":true,\"n\":null,\"a\":[1,\"x\",{}],\"big\":123456789012345678901234567890,\"i\":43}",
            out var value,
            out var error));

        Assert.Null(error);
        var root = Assert.IsType<Dictionary<string, object?>>(value);
        Assert.Equal(43L, root["i"]);
        Assert.Equal(2.5d, root["f"]);
        Assert.Equal(1000d, root["e"]);
        Assert.Equal("2024-01-01", root["s"]);
        Assert.Equal(true, root["b"]);
        Assert.Null(root["n"]);
        Assert.Equal(new object?[] { 1L, "x", new Dictionary<string, object?>() }, Assert.IsType<List<object?>>(root["a"]));
        Assert.Equal(1.2345678901234568E+29, root["big"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("{\"a\":1")]
    [InlineData("[1,2] 3")]
    [InlineData("{\"a\":tru}")]
    public void Text_that_is_not_exactly_one_value_fails(string? json)
    {
        // Trailing content fails as well: "[1,2] 3" holds two values.
        Assert.False(JsonValueReader.TryParse(json, out var value, out var error));
        Assert.Null(value);
        Assert.NotNull(error);
    }

    [Fact]
    public void Scalars_at_the_top_are_values_too()
    {
        Assert.True(JsonValueReader.TryParse("-7", out var number, out _));
        // A JSON null succeeds with a null value, so callers must tell it from a failure by the
        // return value.
        Assert.True(JsonValueReader.TryParse("null", out var nothing, out _));

        Assert.Equal(-7L, number);
        Assert.Null(nothing);
    }
}
