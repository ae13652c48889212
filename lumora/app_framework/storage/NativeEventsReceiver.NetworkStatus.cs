/*
 * Lists the reachability states that OnReachabilityChanged matches by name.
 */
namespace KelmCore;

public sealed partial class NativeEventsReceiver
{
    public enum NetworkStatus
    {
        None = 0,
        NotReachable = 1,
        ReachableViaWWAN = 2,
        ReachableViaWiFi = 3,
    }
}
