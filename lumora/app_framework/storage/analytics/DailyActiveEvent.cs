namespace KelmCore;

public sealed class DailyActiveEvent : EventDataBase
{
    /// <summary>UTC milliseconds plus the local time zone's offset.</summary>
    public long localTimestamp;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { ToText(localTimestamp) };
        return request;
    }
}
