/*
 * Parses the reply once, in the constructor, into read-only fields. Empty text, invalid JSON or an
 * object without members is logged and leaves the defaults, which read as not ok and not a bad
 * version.
 */
using System.Globalization;
using Engine.Serialization;

namespace KelmCore;

/// <summary>The cloud's reply to a batch: ok when "result" is "1"; "BAD_VERSION" in "message" switches analytics off.</summary>
public sealed class AnalyticsResponse
{
    public const string BAD_VERSION = "BAD_VERSION";

    public AnalyticsResponse(string? responseText)
    {
        text = responseText ?? string.Empty;
        if (string.IsNullOrEmpty(responseText))
        {
            Utils.SystemLogError("responseText is null or empry!");
            return;
        }

        if (!JsonValueReader.TryParse(responseText, out var parsed, out _) || parsed is not Dictionary<string, object?> { Count: > 0 } members)
        {
            Utils.SystemLogError("data is empty!");
            return;
        }

        data = members;
        message = GetStringFromData("message") ?? string.Empty;
        // Compared as text, so the number 1 and the string "1" both count as ok.
        isResultOk = GetStringFromData("result") == "1";
        isBadVersion = message == BAD_VERSION;
        // Read only from a good reply, with a point as decimal sign whatever the device's culture;
        // otherwise the interval stays 0.
        if (isResultOk && !isBadVersion && float.TryParse(GetStringFromData("interval_override"), NumberStyles.Float, CultureInfo.InvariantCulture, out var interval))
        {
            intervalOverride = interval;
        }
    }

    public readonly string text;
    public readonly string message = string.Empty;
    public readonly Dictionary<string, object?> data = new();
    public readonly bool isBadVersion;
    public readonly float intervalOverride;
    private readonly bool isResultOk;

    public bool IsResultOk() => isResultOk;

    /// <summary>
    /// Null for a missing key and for a JSON null alike; numbers become culture-independent text.
    /// </summary>
    public string? GetStringFromData(string key) =>
        data.TryGetValue(key, out var value) && value is not null ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
}
