/*
 * Parse turns the JSON text into four typed lists, one per kind of handler. List walks the array
 * under a key, lets a small reader function build each record and then fills in the id shared by
 * all kinds. Text, Int and Content read single values and fall back to a default instead of
 * throwing, so one bad field does not lose the rest of the data.
 */
using Engine.Serialization;

namespace KelmCore;

/// <summary>
/// What the cloud says a view's buttons do, by their ids: which operation a cloud call sends, which page of the
/// parents' area, which game with which content, which address. Read from the feature's "afcrd_data" text; a missing
/// key leaves its list absent.
/// </summary>
public sealed class AFCRDHandlersData
{
    public const string CLOUD_DATA_KEY = "afcrd_data";

    public abstract class DataBase
    {
        public string id = string.Empty;
    }

    public sealed class CloudCallData : DataBase
    {
        public string op = string.Empty;
        public string postData = string.Empty;
    }

    public sealed class OpenForParentsData : DataBase
    {
        public string path = string.Empty;
    }

    public sealed class OpenGameData : DataBase
    {
        public int gameId;
        public AppContentData? appContentData;
    }

    public sealed class OpenUrlData : DataBase
    {
        public string url = string.Empty;
    }

    /// <summary>
    /// A null list means its key was missing or held no array; an empty list means the array held
    /// no objects. AFCRDHandlersManager logs the two cases differently.
    /// </summary>
    public List<CloudCallData>? cloudCallDataList;
    public List<OpenForParentsData>? openForParentsDataList;
    public List<OpenGameData>? openGameDataList;
    public List<OpenUrlData>? openUrlDataList;

    /// <summary>The handlers' data of a JSON text; null (logged) when it does not read as an object.</summary>
    public static AFCRDHandlersData? Parse(string? json)
    {
        // Valid JSON with another root, such as an array, is refused just like blank or broken
        // text.
        if (string.IsNullOrWhiteSpace(json) || !JsonValueReader.TryParse(json, out var parsed, out _) || parsed is not Dictionary<string, object?> root)
        {
            Utils.SystemLogError("AFCRDHandlersData: afcrd_data is no JSON object");
            return null;
        }

        return new AFCRDHandlersData
        {
            cloudCallDataList = List(root, "cloudCallDataList", e => new CloudCallData { op = Text(e, "op"), postData = Text(e, "postData") }),
            openForParentsDataList = List(root, "openForParentsDataList", e => new OpenForParentsData { path = Text(e, "path") }),
            openGameDataList = List(root, "openGameDataList", e => new OpenGameData { gameId = Int(e, "gameId"), appContentData = Content(e.GetValueOrDefault("appContentData")) }),
            openUrlDataList = List(root, "openUrlDataList", e => new OpenUrlData { url = Text(e, "url") }),
        };
    }

    private static List<T>? List<T>(Dictionary<string, object?> root, string key, Func<Dictionary<string, object?>, T> read)
        where T : DataBase
    {
        if (root.GetValueOrDefault(key) is not List<object?> entries)
        {
            return null;
        }

        var list = new List<T>();
        // Entries that are not objects are dropped, so the list can be shorter than the array.
        foreach (var entry in entries.OfType<Dictionary<string, object?>>())
        {
            var record = read(entry);
            // The id is set here for every kind, which is why the reader functions leave it out. A
            // missing id becomes an empty text and the record is still kept.
            record.id = Text(entry, "id");
            list.Add(record);
        }

        return list;
    }

    private static string Text(Dictionary<string, object?> entry, string key) => entry.GetValueOrDefault(key) as string ?? string.Empty;

    /// <summary>
    /// A long is narrowed after a range check, so 7 stays 7 while 3000000000 gives 0 instead of
    /// wrapping round. A missing key, a text or a fraction gives 0 as well.
    /// </summary>
    private static int Int(Dictionary<string, object?> entry, string key) => entry.GetValueOrDefault(key) switch
    {
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        int i => i,
        _ => 0,
    };

    private static AppContentData? Content(object? value)
    {
        if (value is not Dictionary<string, object?> content)
        {
            return null;
        }

        // A bad entry becomes 0 instead of being dropped, which keeps the others in position: the
        // longs 5 and 7 with a text between them give 5, 0, 7. A missing array gives an empty one.
        var ids = (content.GetValueOrDefault("appContent") as List<object?> ?? []).Select(v => v is long l && l is >= int.MinValue and <= int.MaxValue ? (int)l : 0).ToArray();
        return new AppContentData { actionType = (AppContentData.ActionType)Int(content, "actionType"), appContent = ids };
    }
}
