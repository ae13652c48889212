/*
 * Sends a target game id and time as text, separate from the sending game's own id and timestamp.
 */
namespace KelmCore;

public sealed class EventDataAlive : EventDataBase
{
    public int targetGameId;
    public long targetTimestamp;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { ToText(targetGameId), ToText(targetTimestamp) };
        return request;
    }
}
