/*
 * Checks how FieldJson turns the fields of plain objects into JSON text and back. The nested types
 * at the bottom are the samples: Derived mixes fields that take part with ones that must be left
 * out, and WithCallbacks counts its hook calls. Most tests need no engine; the one on unusable
 * text creates one so that it can count the logged errors.
 */
using System.Globalization;
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class FieldJsonTests
{
    [Fact]
    public void Records_are_written_field_by_field_base_first_in_declaration_order()
    {
        // The initialiser deliberately lists fields with values that differ from their defaults.
        var record = new Derived { b = 1, z = "x", a = 2, kind = Kind.Second, list = new List<int> { 4 } };
        record.SetSaved(3);

        // The base field b comes first and the enum is written as its number. The read-only,
        // NonSerialized, dictionary, delegate, property and unmarked private members of Derived
        // are all absent.
        Assert.Equal("{\"b\":1,\"z\":\"x\",\"a\":2,\"kind\":1,\"list\":[4],\"nested\":{\"f\":0.0},\"_saved\":3}", FieldJson.ToJson(record));
        Assert.Equal(string.Empty, FieldJson.ToJson(null));
    }

    [Fact]
    public void Numbers_use_the_point_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 1.5 as "1,5", which is not a JSON number.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");

            Assert.Equal("{\"f\":1.5}", FieldJson.ToJson(new Nested { f = 1.5f }));
            Assert.Equal(1.5f, FieldJson.FromJson<Nested>("{\"f\":1.5}")!.f);
        }
        finally
        {
            // The culture outlives the test on this thread, so it is put back even when a check
            // fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Reading_fills_named_fields_and_ignores_type_names_and_unknown_members()
    {
        var json = "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"a\":5,\"_saved\":6,\"other\":1,\"nested\":{\"$type\":\"System.Object\",\"f\":2.5}}";

        var record = FieldJson.FromJson<Derived>(json);

        Assert.IsType<Derived>(record);
        // z is missing from the text and keeps the "z" of its initialiser, while the private
        // _saved is filled because it carries Saved.
        Assert.Equal((5, 6, 2.5f, "z"), (record!.a, record.GetSaved(), record.nested.f, record.z));
    }

    [Fact]
    public void Callbacks_run_before_writing_and_once_after_each_read()
    {
        var record = new WithCallbacks { values = new List<int> { 1, 2 } };

        var json = FieldJson.ToJson(record);
        var read = FieldJson.FromJson<WithCallbacks>(json)!;
        // Overwriting runs the hook a second time on the same object. count is not in this text,
        // so it stays 2 although values now has one item.
        Assert.True(FieldJson.FromJsonOverwrite("{\"values\":[7]}", read));

        // count was never set by the test. The 2 shows that OnBeforeSerialize ran before the
        // fields were read.
        Assert.Equal("{\"count\":2,\"values\":[1,2]}", json);
        Assert.Equal(1, record.BeforeCalls);
        Assert.Equal(2, read.AfterCalls);
        Assert.Equal(new[] { 7 }, read.values);
        Assert.Equal(2, read.count);
    }

    [Theory]
    [InlineData("{\"a\":\"secret-value\"}")]
    [InlineData("{\"a\":1} {\"a\":2}")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":")]
    public void Text_that_does_not_map_gives_nothing_and_is_logged_without_its_values(string json)
    {
        using var t = TestEngine.Create();

        Assert.Null(FieldJson.FromJson<Derived>(json));
        Assert.False(FieldJson.TryFromJson<Derived>(json, out _, out var error));
        Assert.NotNull(error);
        Assert.False(FieldJson.FromJsonOverwrite(json, new Derived()));

        // Three calls meet the bad text but only two errors are logged; TryFromJson hands its
        // error back through the out parameter.
        Assert.Equal(2, t.Errors.Count());
        Assert.All(t.Errors, e => Assert.DoesNotContain("secret", e.Message));
        // An attached exception could quote the text in its own message, so none may be logged.
        Assert.All(t.Errors, e => Assert.Null(e.Exception));
    }

    [Fact]
    public void Empty_text_and_the_json_null_map_to_nothing_without_an_error()
    {
        // Both calls return false with a null error, so false alone does not mean that the text
        // was faulty.
        Assert.False(FieldJson.TryFromJson<Derived>("  ", out _, out var blank));
        Assert.False(FieldJson.TryFromJson<Derived>("null", out _, out var jsonNull));
        Assert.Null(blank);
        Assert.Null(jsonNull);
    }

    public enum Kind
    {
        First = 0,
        Second = 1,
    }

    [Serializable]
    public class Base
    {
        public int b;
    }

    [Serializable]
    public sealed class Derived : Base
    {
        public string z = "z";
        public int a;
        public Kind kind;
        public List<int> list = new();
        public Nested nested = new();
        public readonly int readOnly = 9;
        [NonSerialized]
        public int skipped = 8;
        public Dictionary<string, int> table = new() { ["k"] = 1 };
        public Action? callback;

        [Saved]
        private int _saved;
        private int _notSaved = 5;

        public int Property { get; set; } = 4;

        public void SetSaved(int value) => _saved = value;

        /// <summary>
        /// Multiplying by zero reads _notSaved without changing the result.
        /// </summary>
        public int GetSaved() => _saved + (_notSaved * 0);
    }

    [Serializable]
    public sealed class Nested
    {
        public float f;
    }

    [Serializable]
    public sealed class WithCallbacks : IFieldJsonCallbacks
    {
        public int count;
        public List<int> values = new();

        public int BeforeCalls { get; private set; }

        public int AfterCalls { get; private set; }

        public void OnBeforeSerialize()
        {
            BeforeCalls++;
            count = values.Count;
        }

        public void OnAfterDeserialize() => AfterCalls++;
    }
}
