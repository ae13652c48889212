/*
 * Gives the install, reinstall and update events their shared data: build number, then kelmcore
 * version, both as text.
 */
namespace KelmCore;

public class EventDataDownloadBase : EventDataBase
{
    public int newBuildNumber;
    public int newKelmcoreVersion;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { ToText(newBuildNumber), ToText(newKelmcoreVersion) };
        return request;
    }
}
