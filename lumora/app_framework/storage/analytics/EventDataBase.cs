using System.Globalization;

namespace KelmCore;

/// <summary>
/// The common part of every analytics event. <see cref="GetRequestObject"/> is what the queue stores and the upload
/// sends; subclasses add their "data" array, whose elements are all text.
/// </summary>
public class EventDataBase
{
    public const int STRUCTURE_VERSION = 7;

    public int id;
    public int gameId;
    public int kelmcoreVersion;
    public int buildNumber;
    public EventType type;
    public long timestamp;
    public string[]? context;

    public static string GetStringFromBool(bool value) => value ? "1" : "0";

    protected static string ToText(long value) => value.ToString(CultureInfo.InvariantCulture);

    public virtual Dictionary<string, object?> GetRequestObject()
    {
        var request = new Dictionary<string, object?>
        {
            ["structureVersion"] = STRUCTURE_VERSION,
            ["gameId"] = gameId,
            ["kelmcoreVersion"] = kelmcoreVersion,
            ["buildNumber"] = buildNumber,
            ["id"] = id,
            ["type"] = (int)type,
            ["timestamp"] = timestamp,
        };
        if (context is { Length: > 0 })
        {
            request["context"] = context;
        }

        return request;
    }

    protected Dictionary<string, object?> WithData(params string?[] data)
    {
        var request = GetRequestObject();
        request["data"] = data;
        return request;
    }
}
