/*
 * Sends the four values that DeviceInfo.IsSynced compares. The array carries no names, so the
 * order system, language, country, timezone is the format.
 */
namespace KelmCore;

public sealed class EventDataDeviceModified : EventDataBase
{
    public string system = string.Empty;
    public string language = string.Empty;
    public string country = string.Empty;
    public string timezone = string.Empty;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { system, language, country, timezone };
        return request;
    }
}
