using Engine.Net;

namespace KelmCore;

public static class EngineWebRequestResultExtentionMethods
{
    /// <summary>True for connection, protocol and data processing errors; false while in progress and on success.</summary>
    public static bool IsError(this HttpResultCode result) =>
        result is HttpResultCode.ConnectionError or HttpResultCode.ProtocolError or HttpResultCode.DataProcessingError;
}
