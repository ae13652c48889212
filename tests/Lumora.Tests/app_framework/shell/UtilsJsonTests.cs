/*
 * Covers the parts of Utils and JsonIndexer that turn text into typed values: JSON values, lists
 * and dictionaries, enums, number preferences, serialized records and path lists. The tests share
 * one pattern, in which a failed conversion gives a default or false and the exact log entries are
 * checked through TestEngine. Parse supplies dictionaries from the engine's own JSON reader, so
 * lookups see the value types that reader produces. Record is the target for loading by field
 * name, and CountingRandom lets the shuffle test count its draws.
 */
using System.Globalization;
using Engine.Serialization;
using Engine.Storage;
using KelmCore;
using KelmCore.FPI;

namespace Lumora.Tests.app_framework.shell;

public class UtilsJsonTests
{
    /// <summary>
    /// Whole numbers appear as long and fractions as double, and text holding a number is accepted
    /// as well. A value that does not fit gives the target's default and one error: 2.5 for an int
    /// becomes 0 instead of being rounded. For a string target null becomes empty text without an
    /// error.
    /// </summary>
    public static TheoryData<Type, object?, object?, string?> Conversions => new()
    {
        // target type, parsed JSON value, expected result, expected error
        { typeof(int), 42L, 42, null },
        { typeof(int), "17", 17, null },
        { typeof(int), " -5 ", -5, null },
        { typeof(int), 2.5d, 0, "Cant parse to int stringValue[2.5]" },
        { typeof(int), null, 0, "Cant parse to int stringValue[]" },
        { typeof(long), "17", 17L, null },
        { typeof(long), 9_000_000_000L, 9_000_000_000L, null },
        { typeof(float), "1.5", 1.5f, null },
        { typeof(float), 2.5d, 2.5f, null },
        { typeof(float), "1,5", 0f, "Cant parse to float stringValue[1,5]" },
        { typeof(double), "1.5", 1.5d, null },
        { typeof(double), 7L, 7d, null },
        { typeof(bool), "TRUE", true, null },
        { typeof(bool), " false ", false, null },
        { typeof(bool), 1L, false, "Cant parse to bool stringValue[1]" },
        { typeof(string), null, string.Empty, null },
        { typeof(string), 2.5d, "2.5", null },
        { typeof(string), true, "True", null },
        { typeof(List<object?>), new List<object?> { 1L }, new List<object?> { 1L }, null },
        { typeof(List<object?>), "x", null, "Wrong type! T[System.Collections.Generic.List`1[[System.Object" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Cast_value_from_json_reads_numbers_in_the_invariant_culture_whatever_the_device_culture(Type type, object? value, object? expected, string? expectedError)
    {
        using var t = TestEngine.Create();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A decimal comma and a point as digit grouping: read in this culture, "1.5" would be 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // The target type is known only at run time, so the generic method is closed by
            // reflection. The null target is there because the method is static.
            var result = typeof(Utils).GetMethod(nameof(Utils.CastValueFromJson))!.MakeGenericMethod(type).Invoke(null, new[] { value });

            Assert.Equal(expected, result);
            if (expectedError is null)
            {
                Assert.Empty(t.Errors);
            }
            else
            {
                // Only the start is compared because the list type's full name goes on with
                // assembly details.
                Assert.StartsWith(expectedError, Assert.Single(t.Errors).Message);
            }
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could affect whichever test
            // runs there next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The returned flag tells whether the path led to a value, not whether the value converted. In
    /// the last row b is found, so the answer is true, yet 2.5 is no int and the value is 0 with an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":{\"b\":3}}", true, 3, null)]
    [InlineData("{\"a\":{\"b\":\"17\"}}", true, 17, null)]
    [InlineData("{\"a\":5}", false, 0, "object is not Dictionary<string, object>! key[a]")]
    [InlineData("{\"a\":null}", false, 0, "object is not Dictionary<string, object>! key[a]")]
    [InlineData("{\"c\":{}}", false, 0, "No key found! key[a]")]
    [InlineData("{\"a\":{}}", false, 0, "No value found for key[b]")]
    [InlineData("{\"a\":{\"b\":null}}", false, 0, "value is null for key[b]")]
    [InlineData("{\"a\":{\"b\":2.5}}", true, 0, "Cant parse to int stringValue[2.5]")]
    public void Key_paths_follow_nested_dictionaries_and_name_the_key_that_failed(string json, bool expectedFound, int expectedValue, string? expectedError)
    {
        using var t = TestEngine.Create();
        var dictionary = Parse(json);

        var found = Utils.TryGetValueFromJsonDictionary<int>(dictionary, true, out var value, "a", "b");

        Assert.Equal(expectedFound, found);
        Assert.Equal(expectedValue, value);
        Assert.Equal(expectedError is null ? Array.Empty<string>() : new[] { expectedError }, t.Errors.Select(e => e.Message));
        // Asked after the errors have been compared, so whatever this second lookup logs does not
        // count. It must give the same value, with 0 for a failure.
        Assert.Equal(expectedValue, Utils.GetValueFromJsonDictionary<int>(dictionary, "a", "b"));
    }

    [Fact]
    public void Key_path_failures_are_silent_when_asked_except_for_a_missing_dictionary()
    {
        using var t = TestEngine.Create();

        // The flag silences a missing key. An empty key path gives false without a message even
        // when logging is on.
        Assert.False(Utils.TryGetValueFromJsonDictionary<int>(Parse("{}"), false, out _, "a"));
        Assert.False(Utils.TryGetValueFromJsonDictionary<int>(Parse("{}"), true, out _));
        Assert.Empty(t.Errors);

        // A null dictionary is logged although the flag is false.
        Assert.False(Utils.TryGetValueFromJsonDictionary<int>(null, false, out _, "a"));
        Assert.Equal("dictionary is null!", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void Lists_keep_their_length_and_order_with_defaults_for_what_does_not_convert()
    {
        using var t = TestEngine.Create();

        // The third element fails but keeps its place as 0, so positions still match the source
        // text.
        Assert.Equal(new int[] { 1, 2, 0 }, Utils.GetListFromString<int>("[1, \"2\", 3.5]"));
        Assert.Equal("Cant parse to int stringValue[3.5]", Assert.Single(t.Errors).Message);

        // The log is emptied between the steps so that each check counts only the entries of its
        // own calls.
        t.Logged.Clear();
        Assert.Equal(new int[] { 1, 0 }, Utils.GetListFromJsonList<int>(new List<object?> { 1L, null }));
        Assert.Equal("Cant parse to int stringValue[]", Assert.Single(t.Errors).Message);

        t.Logged.Clear();
        // A dictionary and a cut-off list give the same message, while empty text is caught
        // earlier with its own.
        Assert.Empty(Utils.GetListFromString<int>("{}"));
        Assert.Empty(Utils.GetListFromString<int>("[1,"));
        Assert.Empty(Utils.GetListFromString<int>(string.Empty));
        Assert.Equal(
            new[] { "result not an of List<object> type!", "result not an of List<object> type!", "stringToParse is null or empty!" },
            t.Errors.Select(e => e.Message));

        var dictionary = Utils.GetDictionaryFromJsonDictionary<float>(Parse("{\"x\":1.5,\"y\":\"2\"}"));
        Assert.Equal(new Dictionary<string, float> { ["x"] = 1.5f, ["y"] = 2f }, dictionary);
    }

    /// <summary>
    /// The usual .NET enum parser would accept both "3" and "Wide,Tall". These rows make sure that
    /// numbers and combined names count as unknown here.
    /// </summary>
    [Theory]
    [InlineData("landscapetablet", ScreenType.LandscapeTablet)]
    [InlineData("VeryTall", ScreenType.VeryTall)]
    [InlineData("", ScreenType.Tall)]
    [InlineData(null, ScreenType.Tall)]
    [InlineData("3", ScreenType.Tall)]
    [InlineData("Wide,Tall", ScreenType.Tall)]
    public void Enums_are_found_by_name_in_any_letter_case_and_otherwise_give_the_default(string? text, ScreenType expected)
    {
        using var t = TestEngine.Create();

        Assert.Equal(expected, Utils.GetEnumFromString(text, ScreenType.Tall));
        // The expected value doubles as the found flag. This works because no row names Tall
        // itself; such a row would be found and break this line.
        Assert.Equal(expected != ScreenType.Tall, Utils.TryGetEnumFromString<ScreenType>(text, out _));
        Assert.Empty(t.Logged);
    }

    [Theory]
    [InlineData("9000000000", 9_000_000_000L)]
    [InlineData("-42", -42L)]
    [InlineData("abc", 7L)]
    [InlineData("", 7L)]
    [InlineData("1.5", 7L)]
    public void Long_preferences_are_stored_as_decimal_text(string stored, long expected)
    {
        // The value is written as raw text first, so the reader also meets text that is no whole
        // number and must answer with the default 7.
        using var t = TestEngine.Create();
        Preferences.SetString("long", stored);

        Assert.Equal(expected, Utils.GetLongPlayerPrefs("long", 7L));

        // The lowest long fits no int preference and tests the full range. It is read back as text
        // to fix the stored form, then as a number.
        Utils.SetLongPlayerPrefs("long", long.MinValue);
        Assert.Equal(long.MinValue.ToString(CultureInfo.InvariantCulture), Preferences.GetString("long"));
        Assert.Equal(long.MinValue, Utils.GetLongPlayerPrefs("long", 7L));
    }

    [Fact]
    public void Increment_counts_from_zero()
    {
        using var t = TestEngine.Create();

        // The key has never been set, so the first call must take it as 0: 0 to 1, then 1 to 2.
        Utils.IncrementPlayerPrefsInt("count");
        Utils.IncrementPlayerPrefsInt("count");

        Assert.Equal(2, Preferences.GetInt("count"));
    }

    [Fact]
    public void Records_load_from_text_preferences_and_files_by_field_name()
    {
        using var t = TestEngine.Create();
        // The extra field has no counterpart in Record and must be passed over without an error.
        Preferences.SetString("record", "{\"name\":\"Mila\",\"age\":7,\"unknown\":1}");
        var files = new Engine.SceneObject("Files").AddComponent<FileManager>();
        files.SaveTextFile("records/mila.json", "{\"age\":8}");

        Assert.True(Utils.TryLoadSerializableClassFromPlayerPrefs<Record>("record", out var fromPreference));
        Assert.Equal(("Mila", 7), (fromPreference!.name, fromPreference.age));
        Assert.True(Utils.TryLoadSerializableClassFromTextFile<Record>("records/mila.json", out var fromFile));
        Assert.Equal(8, fromFile!.age);
        // An unset preference and a missing file are ordinary answers here: false, with nothing
        // logged.
        Assert.False(Utils.TryLoadSerializableClassFromPlayerPrefs<Record>("unset", out _));
        Assert.False(Utils.TryLoadSerializableClassFromTextFile<Record>("records/missing.json", out _));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Records_load_from_files_shared_between_the_makers_apps()
    {
        using var t = TestEngine.Create();
        // The shared folder is placed inside the test's own data folder, and the helper objects
        // below carry fixed names. One frame runs before the first shared file is saved.
        KelmApi.Use(new DesktopKelmApi(Path.Combine(t.DataFolder, DesktopKelmApi.SHARED_FOLDER_NAME), "com.zorvanic.lumora"));
        var files = new Engine.SceneObject("Files").AddComponent<FileManager>()!;
        new Engine.SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new Engine.SceneObject(AndroidFileManager.OBJECT_NAME).AddComponent<AndroidFileManager>();
        t.Frames(1);
        Assert.True(files.SaveSharedTextFile("mila.json", "{\"name\":\"Mila\",\"age\":9}"));

        Assert.True(Utils.TryLoadSerializableClassFromSharedTextFile<Record>("mila.json", out var shared));
        Assert.Equal(("Mila", 9), (shared!.name, shared.age));
        // A missing shared file stays silent, whereas the empty name further down is treated as a
        // caller's mistake and logged.
        Assert.False(Utils.TryLoadSerializableClassFromSharedTextFile<Record>("missing.json", out var missing));
        Assert.Null(missing);
        Assert.Empty(t.Errors);

        Assert.False(Utils.TryLoadSerializableClassFromSharedTextFile<Record>(string.Empty, out _));
        Assert.EndsWith($"TryLoadSerializableClassFromSharedTextFile<{typeof(Record).FullName}>: fileName is null or empty!", Assert.Single(t.Errors).Message);
    }

    /// <summary>
    /// The backslashes are expected on whatever system runs the test. An empty directory drops the
    /// middle folder without leaving a doubled separator.
    /// </summary>
    [Theory]
    [InlineData("Hats", "", @"AutoGeneratedJSONs\AutoGenerated_Hats")]
    [InlineData("Hats", "Clothes", @"AutoGeneratedJSONs\Clothes\AutoGenerated_Hats")]
    public void Path_lists_are_named_with_the_build_machines_separator(string name, string directory, string expected)
    {
        using var t = TestEngine.Create();
        Assert.Equal(expected, JsonIndexer.JsonResourcesPath(name, directory));
        Assert.EndsWith(@"\" + expected + ".json", JsonIndexer.JsonFullPath(name, directory));
    }

    [Fact]
    public void A_path_list_loads_once_each_and_a_missing_one_is_a_failure()
    {
        using var t = TestEngine.Create();
        // Registered with forward slashes although the path helper writes backslashes, so the
        // lookup must bridge the two. The repeated Cap is kept once and reported.
        Engine.Resources.Resources.Register("AutoGeneratedJSONs/Clothes/AutoGenerated_Hats",
            new Engine.Resources.TextAsset("AutoGenerated_Hats", "[\"Hats/Cap\", \"Hats/Beanie\", \"Hats/Cap\"]"));

        Assert.True(JsonIndexer.TryGetPathsMapFromJsonName("Hats", out var hats, "Clothes"));
        // Sorted before comparing, because the order of the paths is not part of the rule.
        Assert.Equal(["Hats/Beanie", "Hats/Cap"], hats.Order(StringComparer.Ordinal));
        Assert.Equal("Can't add [Hats/Cap] to pathslist!", Assert.Single(t.Errors).Message);

        // The out value of a failed load is an empty collection and not null, so a caller can
        // still walk through it.
        Assert.False(JsonIndexer.TryGetPathsMapFromJsonName("Shoes", out var shoes));
        Assert.Empty(shoes);
        Assert.Equal(@"No JSON named [Shoes] in path [AutoGeneratedJSONs\AutoGenerated_Shoes]", t.Errors.Last().Message);
    }

    [Fact]
    public void A_record_that_does_not_map_is_logged_by_length_never_by_its_text()
    {
        using var t = TestEngine.Create();
        // The age is text and cannot map to an int, so loading fails with the long token still in
        // hand.
        var secret = "{\"token\":\"" + new string('s', 20_000) + "\",\"age\":\"old\"}";

        Assert.False(Utils.TryLoadSerializableClassFromString<Record>(secret, out var loaded));
        Assert.Null(loaded);
        // The text "null" is valid JSON but yields no object, so it must fail on its own check,
        // reported with length 4.
        Assert.False(Utils.TryLoadSerializableClassFromString<Record>("null", out _));
        Assert.False(Utils.TryLoadSerializableClassFromString<Record>(string.Empty, out _));

        var messages = t.Errors.Select(e => e.Message).ToList();
        // Three calls give four entries. Entry 0 comes from the record that does not map, entry 2
        // from "null" and entry 3 from the empty text.
        Assert.Equal(4, messages.Count);
        Assert.StartsWith($"TryLoadSerializableClassFromString<{typeof(Record).FullName}> dataString length[{secret.Length}] Exception[", messages[0]);
        Assert.Contains("object is null! dataString length[4]", messages[2]);
        Assert.EndsWith("dataString is null or empty!", messages[3]);
        // Exceptions are searched as well, since a parser may quote its input in one.
        Assert.DoesNotContain(t.Logged, e => e.Message.Contains("sss") || (e.Exception?.ToString().Contains("sss") ?? false));
    }

    [Fact]
    public void Shuffle_of_one_element_draws_nothing_and_larger_lists_keep_their_elements()
    {
        var random = new CountingRandom(3);
        var one = new List<int> { 5 };

        Utils.ShuffleIList(one, random);
        Assert.Equal(0, random.Draws);

        // A shuffle of n elements draws n - 1 times, so 20 elements take 19 draws and a single one
        // takes none. Sorting afterwards shows that nothing was lost or doubled.
        var many = Enumerable.Range(0, 20).ToList();
        Utils.ShuffleIList(many, random);
        Assert.Equal(19, random.Draws);
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
    }

    /// <summary>
    /// Fails the test at once if the text is invalid or its root is not an object, so a bad sample
    /// is not mistaken for a fault in the helper under test.
    /// </summary>
    private static Dictionary<string, object?> Parse(string json)
    {
        Assert.True(JsonValueReader.TryParse(json, out var value, out _));
        return Assert.IsType<Dictionary<string, object?>>(value);
    }

    /// <summary>
    /// The field names are the JSON keys used in the samples, so renaming a field here breaks the
    /// loading tests.
    /// </summary>
    [Serializable]
    public sealed class Record
    {
        public string name = string.Empty;
        public int age;
    }

    /// <summary>
    /// Counts calls to the two-argument Next and nothing else. A shuffle that drew through another
    /// overload would leave Draws at 0.
    /// </summary>
    private sealed class CountingRandom : Random
    {
        public CountingRandom(int seed)
            : base(seed)
        {
        }

        public int Draws { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }
}
