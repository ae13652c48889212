/*
 * Gives the use-time start and end events their single data element, the kind's enum number.
 */
namespace KelmCore;

public class EventDataUseTimeBase : EventDataBase
{
    public UseTimeEventType useTimeEventType;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { ToText((int)useTimeEventType) };
        return request;
    }
}
