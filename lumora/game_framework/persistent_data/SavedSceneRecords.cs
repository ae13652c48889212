using System.Runtime.CompilerServices;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>
/// A scene's save file as plain records: per template guid the scene-data texts of its spawned instances, per scene
/// guid that object's records, the new content already met, and the build that wrote it. Files in the usual shape are
/// read straight into these records; anything else goes through the lenient JSON tree, which logs what it leaves out.
/// Written member by member in the order the file has always had.
/// </summary>
internal sealed class SavedSceneRecords
{
    // The run's saves share one record buffer, grown to the largest object's records: a buffer made for each save cost
    // more than some of its objects. A save inside a save (none is known) takes a buffer of its own.
    private static readonly RunLocal<StrongBox<PDRecordWriter?>> s_spareRecordWriter = new(static () => new StrongBox<PDRecordWriter?>());

    [JsonProperty(PersistentDataManager.PREFABS_KEY, Order = 0)]
    public Dictionary<string, List<string>> Prefabs { get; } = new(StringComparer.Ordinal);

    [JsonProperty(PersistentDataManager.SCENE_OBJECTS_KEY, Order = 1)]
    public Dictionary<string, Dictionary<string, string>> SceneObjects { get; } = new(StringComparer.Ordinal);

    /// <summary>Null when the file has no such member (it is then left out on writing).</summary>
    [JsonProperty(PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY, Order = 2, NullValueHandling = NullValueHandling.Ignore)]
    public List<string>? NewAndSynced { get; set; }

    /// <summary>Null when the file has none: it predates the numbering.</summary>
    [JsonProperty(PersistentDataManager.BUILD_NUMBER_KEY, Order = 3, NullValueHandling = NullValueHandling.Ignore)]
    public int? BuildNumber { get; set; }

    /// <summary>
    /// The avatar records of the scene's people at the save, by identifier: what they wear is saved in the same write as
    /// the pieces lying about. Null when the file has none (older files, shared play).
    /// </summary>
    [JsonProperty(PersistentDataManager.AVATARS_KEY, Order = 4, NullValueHandling = NullValueHandling.Ignore)]
    public SortedDictionary<string, string>? Avatars { get; set; }

    /// <summary>
    /// Saved objects, in guid order, whose records are not in <see cref="SceneObjects"/> but are written straight into the
    /// file with it, each without a text of its own; null when all are in <see cref="SceneObjects"/>. Only the writing
    /// of the file reads them.
    /// </summary>
    [JsonIgnore]
    public List<KeyValuePair<string, PDSceneObject>>? Straight { get; set; }

    /// <summary>What a lenient read left out of the file, one line each, for the log; empty for a whole file.</summary>
    [JsonIgnore]
    public List<string> Dropped { get; } = new();

    /// <summary>Saved objects whose records were unreadable: they keep their default records rather than count as taken away.</summary>
    [JsonIgnore]
    public HashSet<string> UnreadableSceneObjects { get; } = new(StringComparer.Ordinal);

    /// <summary>A template guid for each spawned instance whose scene data was unreadable: spawned again afresh, so nothing made during play goes missing.</summary>
    [JsonIgnore]
    public List<string> UnreadableInstances { get; } = new();

    /// <summary>No template, scene object, new-content guid or person: nothing a file would keep.</summary>
    public bool HoldsNothing => Prefabs.Count == 0 && SceneObjects.Count == 0 && Straight is null or { Count: 0 } && NewAndSynced is null or { Count: 0 } && Avatars is null or { Count: 0 };

    /// <summary>
    /// The records of a file in the usual shape, read without a JSON tree. False for anything else (a value of another
    /// kind, an empty guid, a member twice, text after the object, a parse error): the caller then takes the tree path.
    /// </summary>
    public static bool TryRead(string text, out SavedSceneRecords records)
    {
        records = new SavedSceneRecords();
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                return false;
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var name = (string)reader.Value!;
                if (!seen.Add(name) || !reader.Read() || !ReadMember(reader, name, records))
                {
                    return false;
                }
            }

            return reader.TokenType == JsonToken.EndObject && seen.Contains(PersistentDataManager.PREFABS_KEY) &&
                seen.Contains(PersistentDataManager.SCENE_OBJECTS_KEY) && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The records of a parsed file of any shape; values of the wrong kind are logged and left out.</summary>
    public static SavedSceneRecords FromObject(JObject data)
    {
        var records = new SavedSceneRecords();
        if (data[PersistentDataManager.SCENE_OBJECTS_KEY] is JObject sceneObjects)
        {
            foreach (var property in sceneObjects.Properties())
            {
                if (property.Name.Length == 0)
                {
                    Log.Error("sceneGuid is null or empty!");
                    records.Dropped.Add("a scene object without a guid");
                }
                else if (property.Value is JObject recordsObject)
                {
                    records.SceneObjects[property.Name] = RecordsJson.FromObject($"sceneGuid[{property.Name}]", recordsObject, records.Dropped);
                }
                else
                {
                    records.Dropped.Add($"sceneGuid[{property.Name}]: {property.Value.Type} in place of its records");
                    records.UnreadableSceneObjects.Add(property.Name);
                }
            }
        }

        if (data[PersistentDataManager.PREFABS_KEY] is { } prefabsToken)
        {
            ReadPrefabs(prefabsToken, records);
        }

        if (data[PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY] is JArray guids)
        {
            records.NewAndSynced = new List<string>();
            foreach (var token in guids)
            {
                var guid = token.Type == JTokenType.String ? token.Value<string>() : null;
                if (string.IsNullOrEmpty(guid))
                {
                    Log.Error("sceneGuid is null or empty!");
                    records.Dropped.Add($"{PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY}: {token.Type} in place of a guid");
                    continue;
                }

                records.NewAndSynced.Add(guid);
            }
        }

        if (data[PersistentDataManager.BUILD_NUMBER_KEY] is { Type: JTokenType.Integer } build)
        {
            records.BuildNumber = (int)build.Value<long>();
        }

        records.Avatars = ReadAvatars(data, records.Dropped);
        return records;
    }

    /// <summary>The file's text, written as it has always been: no spaces, members in their usual order.</summary>
    public void WriteTo(TextWriter text)
    {
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.None, CloseOutput = false };
        writer.WriteStartObject();
        writer.WritePropertyName(PersistentDataManager.PREFABS_KEY);
        writer.WriteStartObject();
        foreach (var (prefabGuid, instances) in Prefabs)
        {
            WriteName(writer, prefabGuid);
            writer.WriteStartArray();
            foreach (var instance in instances)
            {
                WriteText(writer, text, instance);
            }

            writer.WriteEndArray();
        }

        writer.WriteEndObject();
        writer.WritePropertyName(PersistentDataManager.SCENE_OBJECTS_KEY);
        writer.WriteStartObject();
        var straight = Straight ?? [];
        var records = straight.Count > 0 ? TakeRecordWriter() : null;
        var next = 0;
        foreach (var (guid, objectRecords) in SceneObjects)
        {
            // Both in guid order: the straight ones before this guid go first.
            for (; next < straight.Count && string.CompareOrdinal(straight[next].Key, guid) < 0; next++)
            {
                WriteStraight(writer, text, straight[next], records!);
            }

            WriteName(writer, guid);
            writer.WriteStartObject();
            foreach (var (key, value) in objectRecords)
            {
                WriteName(writer, key);
                WriteText(writer, text, value);
            }

            writer.WriteEndObject();
        }

        for (; next < straight.Count; next++)
        {
            WriteStraight(writer, text, straight[next], records!);
        }

        writer.WriteEndObject();
        if (NewAndSynced is not null)
        {
            writer.WritePropertyName(PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY);
            writer.WriteStartArray();
            foreach (var guid in NewAndSynced)
            {
                WriteText(writer, text, guid);
            }

            writer.WriteEndArray();
        }

        if (BuildNumber is { } build)
        {
            writer.WritePropertyName(PersistentDataManager.BUILD_NUMBER_KEY);
            writer.WriteValue(build);
        }

        if (Avatars is not null)
        {
            writer.WritePropertyName(PersistentDataManager.AVATARS_KEY);
            writer.WriteStartObject();
            foreach (var (id, record) in Avatars)
            {
                WriteName(writer, id);
                WriteText(writer, text, record);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        if (records is not null)
        {
            s_spareRecordWriter.Value.Value = records;
        }
    }

    // A text goes into the file through the writer's output after the writer has put its separator, escaped as the
    // writer escapes it: the writer's own escaping was a tenth of a save.
    private static void WriteText(JsonTextWriter writer, TextWriter text, string? value)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteRawValue(null);
        PDRecordWriter.WriteEscaped(text, value);
    }

    // Guids and record keys seldom hold a character to escape: those are written as they stand.
    private static void WriteName(JsonTextWriter writer, string name) => writer.WritePropertyName(name, escape: PDRecordWriter.NeedsEscape(name));

    private static PDRecordWriter TakeRecordWriter()
    {
        var spare = s_spareRecordWriter.Value;
        var records = spare.Value ?? new PDRecordWriter();
        spare.Value = null;
        return records;
    }

    // An object whose records all failed is left out, as a gathered one would be. Each record's text goes from the
    // buffer into the file through the writer's output, after the writer has put its name.
    private static void WriteStraight(JsonTextWriter writer, TextWriter text, KeyValuePair<string, PDSceneObject> entry, PDRecordWriter records)
    {
        PersistentDataManager.WriteRecordsOf(entry.Value, records);
        if (records.Count == 0)
        {
            return;
        }

        WriteName(writer, entry.Key);
        writer.WriteStartObject();
        for (var i = 0; i < records.Count; i++)
        {
            WriteName(writer, records.KeyAt(i));
            writer.WriteRawValue(null);
            records.WriteValue(i, text);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// The avatar records a parsed file holds, in identifier order; null without any. A record that is not a text is
    /// logged and left out.
    /// </summary>
    public static SortedDictionary<string, string>? ReadAvatars(JObject data, List<string>? dropped = null)
    {
        if (data[PersistentDataManager.AVATARS_KEY] is not { } token)
        {
            return null;
        }

        var avatars = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (token is not JObject records)
        {
            Log.Error($"{PersistentDataManager.AVATARS_KEY} is not an object!");
            dropped?.Add($"{PersistentDataManager.AVATARS_KEY}: {token.Type} in place of the people's records");
            return avatars;
        }

        foreach (var property in records.Properties())
        {
            if (property.Value.Type != JTokenType.String)
            {
                Log.Error($"{PersistentDataManager.AVATARS_KEY}: record of id[{property.Name}] is not a text!");
                dropped?.Add($"{PersistentDataManager.AVATARS_KEY}: record of id[{property.Name}]");
                continue;
            }

            avatars[property.Name] = property.Value.Value<string>()!;
        }

        return avatars;
    }

    public string ToText()
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        WriteTo(text);
        return text.ToString();
    }

    /// <summary>The same data as a JSON tree, for the callers that edit saved data in place.</summary>
    public JObject ToJObject()
    {
        var prefabs = new JObject();
        foreach (var (prefabGuid, instances) in Prefabs)
        {
            prefabs[prefabGuid] = new JArray(instances);
        }

        var sceneObjects = new JObject();
        foreach (var (guid, objectRecords) in SceneObjects)
        {
            var recordsObject = new JObject();
            foreach (var (key, value) in objectRecords)
            {
                recordsObject[key] = value;
            }

            sceneObjects[guid] = recordsObject;
        }

        var data = new JObject { [PersistentDataManager.PREFABS_KEY] = prefabs, [PersistentDataManager.SCENE_OBJECTS_KEY] = sceneObjects };
        if (NewAndSynced is not null)
        {
            data[PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY] = new JArray(NewAndSynced);
        }

        if (BuildNumber is { } build)
        {
            data[PersistentDataManager.BUILD_NUMBER_KEY] = build;
        }

        if (Avatars is not null)
        {
            var avatars = new JObject();
            foreach (var (id, record) in Avatars)
            {
                avatars[id] = record;
            }

            data[PersistentDataManager.AVATARS_KEY] = avatars;
        }

        return data;
    }

    private static bool ReadMember(JsonTextReader reader, string name, SavedSceneRecords records)
    {
        switch (name)
        {
            case PersistentDataManager.SCENE_OBJECTS_KEY:
                return ReadSceneObjects(reader, records.SceneObjects);
            case PersistentDataManager.PREFABS_KEY:
                return ReadStringLists(reader, records.Prefabs);
            case PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY:
                records.NewAndSynced = new List<string>();
                return ReadStrings(reader, records.NewAndSynced, allowEmpty: false);
            case PersistentDataManager.BUILD_NUMBER_KEY:
                if (reader.TokenType != JsonToken.Integer || reader.Value is not long build || build is < 0 or > int.MaxValue)
                {
                    return false;
                }

                records.BuildNumber = (int)build;
                return true;
            case PersistentDataManager.AVATARS_KEY:
                records.Avatars = new SortedDictionary<string, string>(StringComparer.Ordinal);
                return ReadStringMap(reader, records.Avatars);
            default:
                reader.Skip();
                return true;
        }
    }

    private static bool ReadSceneObjects(JsonTextReader reader, Dictionary<string, Dictionary<string, string>> into)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            return false;
        }

        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var guid = (string)reader.Value!;
            if (guid.Length == 0 || into.ContainsKey(guid) || !reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                return false;
            }

            var objectRecords = new Dictionary<string, string>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var key = (string)reader.Value!;
                if (objectRecords.ContainsKey(key) || !reader.Read() || reader.TokenType != JsonToken.String)
                {
                    return false;
                }

                objectRecords[key] = (string)reader.Value!;
            }

            if (reader.TokenType != JsonToken.EndObject)
            {
                return false;
            }

            into[guid] = objectRecords;
        }

        return reader.TokenType == JsonToken.EndObject;
    }

    private static bool ReadStringMap(JsonTextReader reader, IDictionary<string, string> into)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            return false;
        }

        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            if (key.Length == 0 || into.ContainsKey(key) || !reader.Read() || reader.TokenType != JsonToken.String)
            {
                return false;
            }

            into[key] = (string)reader.Value!;
        }

        return reader.TokenType == JsonToken.EndObject;
    }

    private static bool ReadStringLists(JsonTextReader reader, Dictionary<string, List<string>> into)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            return false;
        }

        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var guid = (string)reader.Value!;
            var list = new List<string>();
            if (guid.Length == 0 || into.ContainsKey(guid) || !reader.Read() || !ReadStrings(reader, list, allowEmpty: true))
            {
                return false;
            }

            into[guid] = list;
        }

        return reader.TokenType == JsonToken.EndObject;
    }

    private static bool ReadStrings(JsonTextReader reader, List<string> into, bool allowEmpty)
    {
        if (reader.TokenType != JsonToken.StartArray)
        {
            return false;
        }

        while (reader.Read() && reader.TokenType == JsonToken.String)
        {
            var value = (string)reader.Value!;
            if (!allowEmpty && value.Length == 0)
            {
                return false;
            }

            into.Add(value);
        }

        return reader.TokenType == JsonToken.EndArray;
    }

    // Lenient: a template whose value is not a list, or an empty template guid, is logged and left out; an element that is
    // not a text stands for an instance spawned afresh.
    private static void ReadPrefabs(JToken prefabsToken, SavedSceneRecords records)
    {
        if (prefabsToken is not JObject prefabs)
        {
            Log.Error("prefabDataObject is not of type Dictionary<string, object>!");
            records.Dropped.Add($"{PersistentDataManager.PREFABS_KEY}: {prefabsToken.Type} in place of the spawned instances");
            return;
        }

        foreach (var property in prefabs.Properties())
        {
            if (property.Value is not JArray instances)
            {
                Log.Error("pair.Value is not of type List<object>!");
                records.Dropped.Add($"template[{property.Name}]: {property.Value.Type} in place of its instances");
                continue;
            }

            if (property.Name.Length == 0)
            {
                Log.Error("prefabGuid is null or empty!");
                records.Dropped.Add($"{instances.Count} instances of a template without a guid");
                continue;
            }

            var texts = new List<string>();
            foreach (var element in instances)
            {
                if (element.Type == JTokenType.String)
                {
                    texts.Add(element.Value<string>()!);
                }
                else
                {
                    records.Dropped.Add($"template[{property.Name}]: an instance given as {element.Type}");
                    records.UnreadableInstances.Add(property.Name);
                }
            }

            records.Prefabs[property.Name] = texts;
        }
    }
}
