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

    public virtual Dictionary<string, object?> GetRequestObject() => GetBaseRequestObject();

    /// <summary>The common part with <paramref name="data"/> as the "data" array, for subclasses' <see cref="GetRequestObject"/>.</summary>
    protected Dictionary<string, object?> WithData(params string?[] data)
    {
        // The common part itself, never the overridden one: an override that calls this would otherwise call itself.
        var request = GetBaseRequestObject();
        request["data"] = data;
        return request;
    }

    private Dictionary<string, object?> GetBaseRequestObject()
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
}
