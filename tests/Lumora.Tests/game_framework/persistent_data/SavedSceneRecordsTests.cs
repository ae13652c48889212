/*
 * Checks the direct reader of saved scene files against the slower route through a JObject tree.
 * For a usual file both must give the same records and the same text; for anything unusual TryRead
 * must return false, so that the caller can take the tree route. The escaping test holds the
 * hand-written string writer to the output of Newtonsoft.Json, because both kinds of output end up
 * in the same save format.
 */
using Newtonsoft.Json.Linq;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class SavedSceneRecordsTests
{
    /// <summary>
    /// Covers the awkward parts of a save: record texts that are themselves JSON inside strings, an
    /// empty instance text, and escapes in both a value and a member name.
    /// </summary>
    private const string USUAL =
        "{\"Prefabs\":{\"tpl-1\":[\"{\\\"sceneObjects\\\":[\\\"g-3\\\"]}\",\"\"]},\"SceneObjects\":{\"g-1\":{\"SavedThing\":\"{\\\"value\\\":true}\",\"TransformPD\":\"{\\\"parent\\\":\\\"\\\",\\\"position\\\":{\\\"x\\\":1.5,\\\"y\\\":-2.0}}\"},\"g-2\":{\"Name\":\"caf\\u00e9 \\\"quoted\\\" \\\\ \\n\",\"Na\\\"me\\u2028\":\"x\"}},\"NewAndSyncedSceneObjects\":[\"g-9\"],\"BuildNumber\":42}";

    [Fact]
    public void A_usual_file_reads_to_the_records_the_tree_gives_and_writes_back_the_same_text()
    {
        Assert.True(SavedSceneRecords.TryRead(USUAL, out var typed));
        var fromTree = SavedSceneRecords.FromObject(JObject.Parse(USUAL));

        Assert.Equal(fromTree.ToText(), typed.ToText());
        Assert.Equal(JObject.Parse(USUAL).ToString(Newtonsoft.Json.Formatting.None), typed.ToText());
        Assert.Equal(typed.ToText(), typed.ToJObject().ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(42, typed.BuildNumber);
        Assert.Equal(["g-9"], typed.NewAndSynced);
        Assert.Equal("café \"quoted\" \\ \n", typed.SceneObjects["g-2"]["Name"]);
    }

    // Each of these is left to the tree path, which logs what it leaves out and diagnoses damage.
    [Theory]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{\"g\":{\"k\":3}}}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{\"\":{}}}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{\"g\":{}},\"SceneObjects\":{}}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{\"g\":{\"k\":\"a\",\"k\":\"b\"}}}")]
    [InlineData("{\"Prefabs\":{\"t\":{}},\"SceneObjects\":{}}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":-1}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":\"7\"}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{},\"NewAndSyncedSceneObjects\":[\"\"]}")]
    [InlineData("{\"SceneObjects\":{}}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{}}{}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{/* note */}}")]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{\"g\":{\"k\":\"a\"}")]
    [InlineData("[]")]
    [InlineData("  ")]
    public void An_unusual_or_damaged_file_is_not_read_straight(string text) => Assert.False(SavedSceneRecords.TryRead(text, out _));

    // A record written straight into a save is escaped as the file's JSON writer escapes a record text.
    [Theory]
    [InlineData("{\"parent\":\"\",\"position\":{\"x\":1.5,\"y\":-2.0}}")]
    [InlineData("back\\slash \"quote\" 'single' caf\u00e9 \u007f")]
    [InlineData("\u0000\u0001\b\t\n\u000b\f\r\u001f end")]
    [InlineData("\u0085 \u2028 \u2029 \ud83d\ude00")]
    [InlineData("")]
    public void A_record_written_straight_is_escaped_as_the_json_writer_escapes_it(string record)
    {
        // JsonConvert.ToString includes the surrounding quotes, so WriteEscaped must write them
        // too; an empty record becomes a pair of quotes.
        using var text = new StringWriter();
        PDRecordWriter.WriteEscaped(text, record);

        Assert.Equal(Newtonsoft.Json.JsonConvert.ToString(record), text.ToString());
    }

    [Fact]
    public void Members_it_does_not_know_are_passed_over()
    {
        // Extra holds a nested array and object, so skipping it must consume the whole value
        // before Prefabs is read. The absent optional members come back as null, not as zero or an
        // empty list.
        Assert.True(SavedSceneRecords.TryRead("{\"Extra\":{\"a\":[1,{\"b\":null}]},\"Prefabs\":{},\"SceneObjects\":{\"g\":{\"k\":\"v\"}}}", out var records));

        Assert.Equal("v", records.SceneObjects["g"]["k"]);
        Assert.Null(records.BuildNumber);
        Assert.Null(records.NewAndSynced);
    }
}
