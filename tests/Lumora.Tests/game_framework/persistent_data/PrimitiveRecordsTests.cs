/*
 * Checks how the single-value and array records are stored in an object's string dictionary and
 * read back. Each row goes through PDUtils.AddData and TryGetData with the same key, and the
 * result is written again so that both directions are compared as JSON text. A separate test shows
 * what happens when several records of one type share a dictionary.
 */
using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class PrimitiveRecordsTests
{
    /// <summary>
    /// Each row gives the record, the key passed in, the key expected in the dictionary and the
    /// JSON. A null, empty or whitespace key falls back to the type name, while LevelPuddle is used
    /// as given.
    /// </summary>
    public static TheoryData<object, string?, string, string> Records => new()
    {
        { new BoolPD { value = true }, null, "BoolPD", "{\"value\":true}" },
        { new LongPD { value = 9_000_000_000L }, " ", "LongPD", "{\"value\":9000000000}" },
        { new FloatPD { value = 0.5f }, "LevelPuddle", "LevelPuddle", "{\"value\":0.5}" },
        { new StringPD { value = "" }, "", "StringPD", "{\"value\":\"\"}" },
        { new ColorPD { value = new Color(1f, 0.5f, 0f, 0.25f) }, null, "ColorPD", "{\"value\":{\"r\":1.0,\"g\":0.5,\"b\":0.0,\"a\":0.25}}" },
        { new LongArrayPD { values = [1L, -2L] }, "LevelBag", "LevelBag", "{\"values\":[1,-2]}" },
        { new FloatArrayPD { values = [1.5f] }, null, "FloatArrayPD", "{\"values\":[1.5]}" },
        { new StringArrayPD { values = ["a", "b"] }, "\t", "StringArrayPD", "{\"values\":[\"a\",\"b\"]}" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_stored_under_its_key_rule_as_its_fields_and_reads_back(object record, string? key, string storedKey, string json)
    {
        using var t = TestEngine.Create();
        var data = new Dictionary<string, string>();
        // The dynamic cast makes T the record's runtime type; with the static type object, the
        // type name and the read would not fit the record.
        var read = RoundTrip((dynamic)record, data, key);

        Assert.Equal([storedKey], data.Keys);
        Assert.Equal(json, data[storedKey]);
        Assert.Equal(json, Write(read));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Two_primitive_records_of_one_object_keep_apart_only_under_their_own_keys()
    {
        using var t = TestEngine.Create();
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LongPD { value = 1 });
        // With no key given, both records go under LongPD and the second replaces the first, so
        // shared reads 2 while LevelCooker still holds 3.
        PDUtils.AddData(data, new LongPD { value = 2 });
        PDUtils.AddData(data, new LongPD { value = 3 }, "LevelCooker");

        Assert.True(PDUtils.TryGetData<LongPD>(data, out var shared));
        Assert.True(PDUtils.TryGetData<LongPD>(data, out var own, true, "LevelCooker"));
        Assert.Equal((2L, 3L), (shared!.value, own!.value));
    }

    private static T RoundTrip<T>(T record, Dictionary<string, string> data, string? key)
        where T : class
    {
        PDUtils.AddData(data, record, key);
        Assert.True(PDUtils.TryGetData<T>(data, out var read, true, key));
        return read!;
    }

    private static string Write(object record)
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, (dynamic)record);
        return data.Values.Single();
    }
}
