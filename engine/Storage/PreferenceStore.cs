using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Storage;

/// <summary>
/// One engine's preferences, read from "preferences.json" on first use. Each value is stored with its type so that an
/// int stays an int across a restart. Saved on request and whenever the app pauses or quits. Main thread only.
/// </summary>
internal sealed class PreferenceStore
{
    public const string FILE_NAME = "preferences.json";

    /// <summary>
    /// A preferences file above this is kept aside unread and the preferences start empty: a long-played game's file
    /// (every avatar record, every list) stays below a megabyte or two.
    /// </summary>
    public const long MAX_FILE_BYTES = 32L * 1024 * 1024;

    private const string TYPE_INT = "int";
    private const string TYPE_FLOAT = "float";
    private const string TYPE_STRING = "string";

    private static readonly RunLocal<PreferenceStore> s_stores = new(Create);

    private readonly string _filePath;
    private Dictionary<string, object>? _values;
    private bool _dirty;

    private PreferenceStore(string filePath)
    {
        _filePath = filePath;
    }

    public static PreferenceStore Current => s_stores.Value;

    public string FilePath => _filePath;

    private Dictionary<string, object> Values => _values ??= Load();

    public bool TryGet<T>(string key, out T value)
    {
        if (key is not null && Values.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    public void Set(string key, object value)
    {
        if (key is null)
        {
            Log.Error("Preferences: a key must not be null");
            return;
        }

        if (Values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        Values[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => key is not null && Values.ContainsKey(key);

    public void Delete(string key)
    {
        if (key is not null && Values.Remove(key))
        {
            _dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (Values.Count > 0 || File.Exists(_filePath))
        {
            Values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the file atomically when anything changed since the last save; false when the write failed (logged).</summary>
    public bool Save()
    {
        if (!_dirty || _values is null)
        {
            return true;
        }

        var snapshot = _values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        var saved = AtomicFile.Write(_filePath, stream =>
        {
            using var text = new StreamWriter(stream, leaveOpen: true);
            using var json = new JsonTextWriter(text) { Formatting = Formatting.Indented };
            json.WriteStartObject();
            foreach (var (key, value) in snapshot)
            {
                json.WritePropertyName(key);
                json.WriteStartObject();
                json.WritePropertyName("type");
                switch (value)
                {
                    case int i:
                        json.WriteValue(TYPE_INT);
                        json.WritePropertyName("value");
                        json.WriteValue(i);
                        break;
                    case float f:
                        json.WriteValue(TYPE_FLOAT);
                        json.WritePropertyName("value");
                        json.WriteValue(float.IsFinite(f) ? f : (object)f.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteValue(TYPE_STRING);
                        json.WritePropertyName("value");
                        json.WriteValue((string)value);
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        });
        if (saved)
        {
            _dirty = false;
        }

        return saved;
    }

    private static PreferenceStore Create(GameEngine engine)
    {
        var store = new PreferenceStore(System.IO.Path.Combine(DataFolder.Path, FILE_NAME));
        engine.Lifecycle.PauseChanged += paused =>
        {
            if (paused)
            {
                store.Save();
            }
        };
        engine.Lifecycle.Quitting += () => store.Save();
        return store;
    }

    private Dictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        // A file that cannot be read is held by the read: the defaults serve this run and no save replaces the file.
        if (!File.Exists(_filePath) || DamagedFiles.KeepAsideIfOversized(_filePath, MAX_FILE_BYTES, "the preferences")
            || !AtomicFile.TryReadAllText(_filePath, out var text))
        {
            return values;
        }

        if (text.Length == 0)
        {
            DamagedFiles.KeepAside(_filePath, DamagedFiles.KIND_EMPTY, "is empty; the preferences start empty");
            return values;
        }

        JObject root;
        try
        {
            // Dates stay strings: a stored text that looks like a date must come back exactly as it was.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            root = JToken.ReadFrom(reader) as JObject ?? throw new JsonReaderException("the file is not a JSON object");
            if (reader.Read())
            {
                throw new JsonReaderException("text after the JSON object");
            }
        }
        catch (JsonException ex)
        {
            DamagedFiles.KeepAside(_filePath, DamagedFiles.KIND_CORRUPT, $"does not parse ({ex.Message}); the preferences start empty");
            return values;
        }

        var skipped = 0;
        foreach (var property in root.Properties())
        {
            if (TryReadValue(property.Value, out var value))
            {
                values[property.Name] = value;
            }
            else
            {
                Log.Warning($"Preferences: skipped unreadable entry key[{property.Name}] in path[{_filePath}]");
                skipped++;
            }
        }

        if (skipped > 0)
        {
            // The next save would drop the entries that did not read; a copy of the whole file stays beside it, and the
            // file itself until that save, so a kill before it loses nothing.
            DamagedFiles.CopyAside(_filePath, DamagedFiles.KIND_MALFORMED, $"has {skipped} unreadable entries; the others are kept");
            _dirty = true;
        }

        return values;
    }

    private static bool TryReadValue(JToken entry, out object value)
    {
        value = string.Empty;
        var type = (entry as JObject)?["type"];
        var raw = (entry as JObject)?["value"];
        if (type is not JValue { Type: JTokenType.String } || raw is not JValue stored)
        {
            return false;
        }

        switch ((string?)type)
        {
            case TYPE_INT when stored.Type == JTokenType.Integer && stored.Value is long l && l is >= int.MinValue and <= int.MaxValue:
                value = (int)l;
                return true;
            case TYPE_FLOAT when stored.Type is JTokenType.Float or JTokenType.Integer:
                value = Convert.ToSingle(stored.Value, CultureInfo.InvariantCulture);
                return true;
            case TYPE_FLOAT when stored.Type == JTokenType.String &&
                                 float.TryParse((string?)stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var special):
                value = special;
                return true;
            case TYPE_STRING when stored.Type == JTokenType.String:
                value = (string)stored!;
                return true;
            default:
                return false;
        }
    }
}
