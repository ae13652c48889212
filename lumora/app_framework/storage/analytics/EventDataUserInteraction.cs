/*
 * Sends its items unchanged as the data, so their number and order are the caller's choice.
 */
namespace KelmCore;

public sealed class EventDataUserInteraction : EventDataBase
{
    public string[] items = Array.Empty<string>();

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = items;
        return request;
    }
}
