/*
 * Sends a device's first description as eight texts known only by their position. The platform
 * goes out as its enum number and the simulator flag as "1" or "0", so reordering would change
 * their meaning.
 */
namespace KelmCore;

public sealed class EventDataDeviceNew : EventDataBase
{
    public string model = string.Empty;
    public string system = string.Empty;
    public PlatformType platform;
    public string identifierForVendor = string.Empty;
    public bool isSimulator;
    public string language = string.Empty;
    public string country = string.Empty;
    public string timezone = string.Empty;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { model, system, ToText((int)platform), identifierForVendor, GetStringFromBool(isSimulator), language, country, timezone };
        return request;
    }
}
