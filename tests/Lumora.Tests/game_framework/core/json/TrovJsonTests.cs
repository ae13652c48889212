/*
 * Checks the two JSON writers: TrovJson, which works on properties and loose values, and
 * FieldJson, which works on fields and runs callbacks. Most tests write or read a small record
 * declared at the end of the class and compare exact text, since saved data depends on names,
 * order and number format. Failures are answered with false and a log entry, which LogProbe or the
 * test engine collects.
 */
using System.Numerics;
using Engine;
using Engine.Serialization;
using Trov;
using Trov.Json;

namespace Lumora.Tests.game_framework.core.json;

public sealed class TrovJsonTests
{
    public enum Mood
    {
        Calm = 0,
        /// <summary>
        /// The gap after 0 makes sure conversion goes by value: 3 must give Happy, though it is the
        /// second member.
        /// </summary>
        Happy = 3,
    }

    [Fact]
    public void Vectors_and_colours_are_written_as_plain_records_and_read_back()
    {
        var record = new Placed { Name = "cup", Position = new Vector2(1.5f, -2f), Tint = new Color(1f, 0.5f, 0f, 1f), Note = null };

        Assert.True(TrovJson.TrySerialize(record, out var json));
        // Note is null and therefore left out, and whole floats keep their decimal, as in -2.0.
        Assert.Equal("{\"Name\":\"cup\",\"Position\":{\"x\":1.5,\"y\":-2.0},\"Tint\":{\"r\":1.0,\"g\":0.5,\"b\":0.0,\"a\":1.0}}", json);

        Assert.True(TrovJson.TryDeserialize<Placed>(json, out var back));
        Assert.Equal(record.Name, back!.Name);
        Assert.Equal(record.Position, back.Position);
        Assert.Equal(record.Tint, back.Tint);
    }

    [Fact]
    public void Nulls_are_dropped_and_a_null_in_the_text_keeps_the_default()
    {
        Assert.True(TrovJson.TrySerialize(new Placed { Name = null }, out var json));
        Assert.DoesNotContain("Name", json);
        Assert.True(TrovJson.TrySerialize(new OnlyNulls(), out var empty));
        Assert.Equal("{}", empty);

        // A null in the text leaves the initial value of Name standing, and a member the type
        // lacks is skipped without failing the read.
        Assert.True(TrovJson.TryDeserialize<Placed>("{\"Name\":null,\"Note\":\"kept\",\"Unknown\":1}", out var back));
        Assert.Equal("default", back!.Name);
        Assert.Equal("kept", back.Note);
    }

    [Fact]
    public void Failures_are_logged_and_answered_false()
    {
        using var log = new LogProbe();
        var loop = new Node();
        // A node that points to itself cannot be written as a tree, which forces an exception
        // inside the serializer.
        loop.Next = loop;

        Assert.False(TrovJson.TrySerialize(null, out var none));
        Assert.Null(none);
        Assert.False(TrovJson.TrySerialize(loop, out var looped));
        // The two failures differ in their output: a null value gives null, an exception gives an
        // empty string.
        Assert.Equal(string.Empty, looped);
        Assert.False(TrovJson.TryDeserialize<Placed>("", out _));
        Assert.False(TrovJson.TryDeserialize<Placed>("{\"Name\":", out var broken));
        Assert.Null(broken);

        // One entry per failure, in call order. Cutting at "Newtonsoft" drops the library's
        // exception text and leaves the part this code writes.
        Assert.Equal(
            ["TrovJson.TrySerialize: value is null!", "TrovJson.TrySerialize: Error! exception:", "TrovJson.TryDeserialize: dataStirng is null or empty!", "TrovJson.TryDeserialize: Error! exception:"],
            log.Errors.Select(e => e.Message.Split("Newtonsoft")[0]).ToArray());
    }

    [Fact]
    public void A_colour_given_as_a_number_reads_as_zero_and_the_rest_still_reads()
    {
        using var log = new LogProbe();

        // The bad colour stands between two good members, so the test shows that reading goes on
        // after it. The missing x of Position becomes 0.
        Assert.True(TrovJson.TryDeserialize<Placed>("{\"Name\":\"cup\",\"Tint\":7,\"Position\":{\"y\":2}}", out var back));

        Assert.Equal(new Color(0f, 0f, 0f, 0f), back!.Tint);
        Assert.Equal(new Vector2(0f, 2f), back.Position);
        Assert.Equal("cup", back.Name);
        Assert.Contains("(Newtonsoft.Json.Linq.JValue)", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void Type_names_in_the_text_are_never_honoured()
    {
        var json = "{\"Value\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}}";

        Assert.True(TrovJson.TryDeserialize<Loose>(json, out var loose));
        // The value stays a plain JObject, so the type named in the text was never created; its
        // members can still be read as a dictionary below.
        Assert.IsType<Newtonsoft.Json.Linq.JObject>(loose!.Value);

        Assert.True(TrovJson.TryGetInstanceOfType<Dictionary<string, string>>(loose.Value, out var plain, true));
        Assert.Equal("x", plain!["fileName"]);
    }

    [Fact]
    public void Loose_values_turn_into_the_wanted_type()
    {
        using var log = new LogProbe();

        // Json.NET reads whole numbers into object values as long, so a long must convert to int
        // and to an enum.
        Assert.True(TrovJson.TryGetInstanceOfType<int>(42L, out var number, true));
        Assert.Equal(42, number);
        Assert.True(TrovJson.TryGetInstanceOfType<Mood>(3L, out var mood, true));
        Assert.Equal(Mood.Happy, mood);
        Assert.True(TrovJson.TryGetInstanceOfType<string>(null, out var nothing, true));
        Assert.Null(nothing);
        Assert.Empty(log.Errors);

        // An enum is accepted by number but not by name, and a refusal leaves the default, here
        // Calm with value 0.
        Assert.False(TrovJson.TryGetInstanceOfType<Mood>("Happy", out var refused, true));
        Assert.Equal(Mood.Calm, refused);
        Assert.False(TrovJson.TryGetInstanceOfType<int>("many", out _, false));
        Assert.StartsWith("Failed to get value of type[", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void Truncated_vectors_keep_three_decimals_toward_zero()
    {
        // Rounding would give 0.002 and -1.235; cutting toward zero gives 0.001 and -1.234.
        var truncated = YelvVector2.CreateTruncated(new Vector2(0.0019f, -1.23456f));

        Assert.Equal(0.001f, truncated.x);
        Assert.Equal(-1.234f, truncated.y);
    }

    [Fact]
    public void Files_round_trip_in_the_data_folder_and_a_missing_one_is_a_quiet_false()
    {
        using var test = TestEngine.Create();

        Assert.True(TrovJson.TrySerializeToFile("placed.json", new Placed { Name = "cup" }));
        Assert.True(TrovJson.TryDeserializeFromTextFile<Placed>("placed.json", out var back));
        Assert.Equal("cup", back!.Name);
        Assert.True(File.Exists(Path.Combine(test.DataFolder, "placed.json")));

        Assert.False(TrovJson.TryDeserializeFromTextFile<Placed>("missing.json", out _));
        // A path that climbs out of the data folder is refused with an error. That is the one
        // entry counted below, since the missing file logs nothing.
        Assert.False(TrovJson.TrySerializeToFile("../outside.json", new Placed()));
        Assert.Single(test.Errors);
    }

    [Fact]
    public void Field_records_are_written_by_their_fields_base_first_with_callbacks()
    {
        // The table has no place in the expected text, but its single entry shows up as count,
        // which OnBeforeSerialize fills in. The private field is written because it is marked
        // Saved.
        var record = new FieldRecord { baseValue = 1, name = "a", spot = new Vector2(1f, 2f), table = new() { ["k"] = 1 } };
        record.SetSecret(7);

        var json = FieldJson.ToJson(record);
        Assert.Equal("{\"baseValue\":1,\"name\":\"a\",\"spot\":{\"x\":1.0,\"y\":2.0},\"count\":1,\"_secret\":7}", json);

        Assert.True(FieldJson.TryFromJson<FieldRecord>(json, out var back, out _));
        Assert.Equal(7, back!.GetSecret());
        Assert.Equal(new Vector2(1f, 2f), back.spot);
        // Restored is not in the text, so only the callback after reading can have set it.
        Assert.True(back.Restored);
    }

    public sealed class Placed
    {
        /// <summary>
        /// Starts non-null so a test can tell a kept default from a null that was assigned.
        /// </summary>
        public string? Name { get; set; } = "default";

        public Vector2 Position { get; set; }

        public Color Tint { get; set; }

        public string? Note { get; set; }
    }

    public sealed class OnlyNulls
    {
        public string? A { get; set; }

        public object? B { get; set; }
    }

    public sealed class Node
    {
        public Node? Next { get; set; }
    }

    public sealed class Loose
    {
        /// <summary>
        /// Declared as object, so the reader alone decides what type the value gets.
        /// </summary>
        public object? Value { get; set; }
    }

    public class FieldBase
    {
        public int baseValue;
    }

    public sealed class FieldRecord : FieldBase, IFieldJsonCallbacks
    {
        public string? name;
        public Vector2 spot;
        public Dictionary<string, int>? table;
        public int count;

        [Saved]
        private int _secret;

        public bool Restored { get; private set; }

        public void SetSecret(int value) => _secret = value;

        public int GetSecret() => _secret;

        /// <summary>
        /// Recomputed before each write, so a count set by hand is lost; a null table gives 0.
        /// </summary>
        public void OnBeforeSerialize() => count = table?.Count ?? 0;

        public void OnAfterDeserialize() => Restored = true;
    }
}
