using System.Globalization;
using Engine;
using Engine.Resources;
using Engine.Serialization;
using Engine.Storage;

namespace KelmCore;

public static partial class Utils
{
    // Numbers become text and text becomes numbers in the invariant culture only: a device with a decimal comma must
    // still read "1.5" as one and a half, never as 15.
    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// One parsed JSON value as <typeparamref name="T"/>: integers, 64-bit integers, floats, doubles and flags are taken
    /// as they are or parsed from the value's text; text is taken as it is or made from the value (null gives "");
    /// any other type must already be one. A value that does not convert is logged and gives the default.
    /// </summary>
    public static T? CastValueFromJson<T>(object? value)
    {
        var type = typeof(T);
        if (type == typeof(int))
        {
            return value is int direct ? As<T>(direct) : Parse<T, int>(value, "int", static (string s, out int r) => int.TryParse(s, NumberStyles.Integer, s_invariant, out r));
        }

        if (type == typeof(long))
        {
            return value is long direct ? As<T>(direct) : Parse<T, long>(value, "long", static (string s, out long r) => long.TryParse(s, NumberStyles.Integer, s_invariant, out r));
        }

        if (type == typeof(float))
        {
            return value is float direct ? As<T>(direct) : Parse<T, float>(value, "float", static (string s, out float r) => float.TryParse(s, NumberStyles.Float, s_invariant, out r));
        }

        if (type == typeof(double))
        {
            return value is double direct ? As<T>(direct) : Parse<T, double>(value, "double", static (string s, out double r) => double.TryParse(s, NumberStyles.Any, s_invariant, out r));
        }

        if (type == typeof(bool))
        {
            return value is bool direct ? As<T>(direct) : Parse<T, bool>(value, "bool", static (string s, out bool r) => bool.TryParse(s, out r));
        }

        if (type == typeof(string))
        {
            return As<T>(TextOf(value));
        }

        if (value is T typed)
        {
            return typed;
        }

        // A JSON null is a fine answer for a reference type; a value type cannot hold it.
        if (value is not null || type.IsValueType)
        {
            SystemLogError($"Wrong type! T[{type.FullName}] and got type {value?.GetType().FullName ?? "null"}");
        }

        return default;
    }

    /// <summary>Follows the keys through nested dictionaries and converts the last value; true when that value exists and is not null.</summary>
    public static bool TryGetValueFromJsonDictionary<T>(IDictionary<string, object?>? dictionary, bool logErrorIfFailure, out T? result, params string[] keysPath)
    {
        result = default;
        if (dictionary is null)
        {
            SystemLogError("dictionary is null!");
            return false;
        }

        if (keysPath is null || keysPath.Length == 0)
        {
            return false;
        }

        var current = dictionary;
        string? failure = null;
        for (var i = 0; i < keysPath.Length && failure is null; i++)
        {
            var key = keysPath[i];
            var isLast = i == keysPath.Length - 1;
            if (!current.TryGetValue(key, out var value))
            {
                failure = isLast ? $"No value found for key[{key}]" : $"No key found! key[{key}]";
            }
            else if (isLast)
            {
                if (value is null)
                {
                    failure = $"value is null for key[{key}]";
                }
                else
                {
                    result = CastValueFromJson<T>(value);
                    return true;
                }
            }
            else if (value is IDictionary<string, object?> nested)
            {
                current = nested;
            }
            else
            {
                failure = $"object is not Dictionary<string, object>! key[{key}]";
            }
        }

        if (logErrorIfFailure && failure is not null)
        {
            SystemLogError(failure);
        }

        return false;
    }

    public static T? GetValueFromJsonDictionary<T>(IDictionary<string, object?>? dictionary, params string[] keysPath)
    {
        TryGetValueFromJsonDictionary<T>(dictionary, true, out var result, keysPath);
        return result;
    }

    public static Dictionary<string, T?> GetDictionaryFromJsonDictionary<T>(IDictionary<string, object?>? dict)
    {
        if (dict is null)
        {
            SystemLogError("dict is null!");
            return new Dictionary<string, T?>();
        }

        var result = new Dictionary<string, T?>(dict.Count);
        foreach (var (key, value) in dict)
        {
            result[key] = CastValueFromJson<T>(value);
        }

        return result;
    }

    /// <summary>Every element converted, in order; one that does not convert leaves the default in its place.</summary>
    public static List<T?> GetListFromJsonList<T>(IList<object?>? list)
    {
        if (list is null)
        {
            SystemLogError("list is null!");
            return new List<T?>();
        }

        var result = new List<T?>(list.Count);
        foreach (var value in list)
        {
            result.Add(CastValueFromJson<T>(value));
        }

        return result;
    }

    /// <summary>The elements of a JSON array text, converted; empty, logged, for anything that is not an array.</summary>
    public static List<T?> GetListFromString<T>(string? stringToParse)
    {
        if (string.IsNullOrEmpty(stringToParse))
        {
            SystemLogError("stringToParse is null or empty!");
            return new List<T?>();
        }

        if (!JsonValueReader.TryParse(stringToParse, out var parsed, out _) || parsed is not List<object?> list)
        {
            SystemLogError("result not an of List<object> type!");
            return new List<T?>();
        }

        return GetListFromJsonList<T>(list);
    }

    /// <summary>The member named by the text, in any letter case; the default for an empty text or an unknown name.</summary>
    public static T GetEnumFromString<T>(string? fromString, T defaultValue = default)
        where T : struct, Enum =>
        TryGetEnumFromString<T>(fromString, out var value) ? value : defaultValue;

    public static bool TryGetEnumFromString<T>(string? fromString, out T outValue)
        where T : struct, Enum
    {
        outValue = default;
        if (string.IsNullOrEmpty(fromString))
        {
            return false;
        }

        // Names only: a number or a list of names is not a member's name.
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, fromString, StringComparison.OrdinalIgnoreCase))
            {
                outValue = Enum.Parse<T>(name);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The asset of type <typeparamref name="T"/> at <paramref name="path"/> in the resource folders (a template's old
    /// path read at its new one); null, logged, when there is none.
    /// </summary>
    public static T? LoadFromResources<T>(string path)
        where T : class
    {
        var asset = string.IsNullOrEmpty(path) ? null : Resources.Load<T>(MovedTemplateFolders.Current(path));
        if (asset is null || (asset is EngineObject engineObject && !engineObject.IsAlive()))
        {
            SystemLogError($"Asset of type[{typeof(T).FullName}] is null for path[{path}]");
            return null;
        }

        return asset;
    }

    /// <summary>
    /// Maps JSON text onto a new <typeparamref name="T"/> by field names. Failures log the text's length, never the
    /// text: it may be a record that carries a token or a key.
    /// </summary>
    public static bool TryLoadSerializableClassFromString<T>(string? dataString, out T? loadedObject)
        where T : class
    {
        loadedObject = null;
        var typeName = typeof(T).FullName;
        if (string.IsNullOrEmpty(dataString))
        {
            SystemLogError($"TryLoadSerializableClassFromString<{typeName}>: dataString is null or empty!");
            return false;
        }

        FieldJson.TryFromJson(dataString, out loadedObject, out var error);
        if (error is not null)
        {
            SystemLogError($"TryLoadSerializableClassFromString<{typeName}> dataString length[{dataString.Length}] Exception[{FieldJson.DescribeFailure(error)}]");
        }

        if (loadedObject is null)
        {
            SystemLogError($"TryLoadSerializableClassFromString<{typeName}>: object is null! dataString length[{dataString.Length}]");
            return false;
        }

        return true;
    }

    public static bool TryLoadSerializableClassFromPlayerPrefs<T>(string? playerPrefsKey, out T? loadedObject)
        where T : class
    {
        loadedObject = null;
        if (string.IsNullOrEmpty(playerPrefsKey))
        {
            SystemLogError($"TryLoadSerializableClassFromPlayerPrefs<{typeof(T).FullName}>: playerPrefsKey is null or empty!");
            return false;
        }

        var text = Preferences.GetString(playerPrefsKey, string.Empty);
        return text.Length > 0 && TryLoadSerializableClassFromString(text, out loadedObject);
    }

    public static bool TryLoadSerializableClassFromResources<T>(string? path, out T? loadedObject)
        where T : class
    {
        loadedObject = null;
        if (string.IsNullOrEmpty(path))
        {
            SystemLogError($"TryLoadSerializableClassFromResources<{typeof(T).FullName}>: path is null or empty!");
            return false;
        }

        var asset = LoadFromResources<TextAsset>(path);
        return asset is not null && TryLoadSerializableClassFromString(asset.Text, out loadedObject);
    }

    /// <summary>The same from a file of the data folder, read through <see cref="FileManager"/>.</summary>
    public static bool TryLoadSerializableClassFromTextFile<T>(string? fileName, out T? loadedObject)
        where T : class =>
        TryLoadSerializableClassFromFile(nameof(TryLoadSerializableClassFromTextFile), fileName, out loadedObject,
            static (FileManager files, string name, out string content) => files.TryLoadTextFile(name, out content, false),
            // The next save would replace what the file held; keep it for a look later.
            static (files, name, kind) => files.KeepAsideTextFile(name, kind, "does not hold a readable record"));

    /// <summary>The same from a file of the folder shared between the maker's apps.</summary>
    public static bool TryLoadSerializableClassFromSharedTextFile<T>(string? fileName, out T? loadedObject)
        where T : class =>
        TryLoadSerializableClassFromFile(nameof(TryLoadSerializableClassFromSharedTextFile), fileName, out loadedObject,
            static (FileManager files, string name, out string content) => files.TryLoadSharedTextFile(name, out content));

    /// <summary>Shuffles in place from the end (Fisher-Yates); a list of 0 or 1 elements draws no number.</summary>
    public static void ShuffleIList<T>(IList<T> list, Random? random = null)
    {
        var n = list.Count;
        if (n < 2)
        {
            return;
        }

        random ??= new Random();
        while (n > 1)
        {
            var k = random.Next(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static string TextOf(object? value) => value is null ? string.Empty : Convert.ToString(value, s_invariant) ?? string.Empty;

    private static T As<T>(object value) => (T)value;

    private static T? Parse<T, TValue>(object? value, string typeName, TryParseText<TValue> tryParse)
    {
        var text = TextOf(value);
        if (tryParse(text, out var parsed))
        {
            return As<T>(parsed!);
        }

        SystemLogError($"Cant parse to {typeName} stringValue[{text}]");
        return default;
    }

    private delegate bool TryParseText<TValue>(string text, out TValue value);

    private delegate bool TextFileReader(FileManager files, string fileName, out string content);

    private static bool TryLoadSerializableClassFromFile<T>(string operation, string? fileName, out T? loadedObject, TextFileReader read,
        Action<FileManager, string, string>? keepAside = null)
        where T : class
    {
        loadedObject = null;
        if (string.IsNullOrEmpty(fileName))
        {
            SystemLogError($"{operation}<{typeof(T).FullName}>: fileName is null or empty!");
            return false;
        }

        var files = FileManager.Instance;
        if (!files.IsAlive())
        {
            SystemLogError($"{operation}<{typeof(T).FullName}>: FileManager is missing! fileName[{fileName}]");
            return false;
        }

        if (!read(files!, fileName, out var content))
        {
            return false;
        }

        if (content.Length > 0 && TryLoadSerializableClassFromString(content, out loadedObject) && loadedObject is not null)
        {
            return true;
        }

        keepAside?.Invoke(files!, fileName, content.Length == 0 ? Engine.Storage.DamagedFiles.KIND_EMPTY : Engine.Storage.DamagedFiles.KIND_CORRUPT);
        loadedObject = null;
        return false;
    }
}
