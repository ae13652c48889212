/*
 * Sorts the cloud's feed reply into three outcomes when it is constructed: an error, no change, or
 * a new feed. The base class reads the reply first, and the constructor then relies on its result,
 * message and jwtData.
 */
using Newtonsoft.Json;

namespace KelmCore.AF.Feed;

/// <summary>The reply to "feed": word that the device's feed is current, or the new feed as JSON text.</summary>
public sealed class FeedResponse : KelmCloud.Response
{
    public const string ALREADY_UP_TO_DATE = "ALREADY_UP_TO_DATE";

    public FeedResponse(string? responseText)
        : base(responseText)
    {
        // On an error both properties keep their defaults, false and an empty text.
        if (!IsResultOk())
        {
            return;
        }

        if (message == ALREADY_UP_TO_DATE)
        {
            isAlreadyUpToDate = true;
            return;
        }

        // The payload is turned back into JSON text, so whoever wants the items must parse it
        // again.
        feedData = JsonConvert.SerializeObject(jwtData);
    }

    public bool isAlreadyUpToDate { get; }

    public string feedData { get; } = string.Empty;

    public override void Log(string op)
    {
        var line = $"{GetType().FullName}: op[{op}] message[{message}] result[{(IsResultOk() ? "Ok" : "Error")}] isAlreadyUpToDate[{(isAlreadyUpToDate ? "True" : "False")}]";
        if (IsResultOk())
        {
            Utils.SystemLog(line);
        }
        else
        {
            Utils.SystemLogError(line);
        }
    }
}
