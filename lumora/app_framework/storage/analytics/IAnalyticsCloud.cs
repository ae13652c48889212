namespace KelmCore;

/// <summary>
/// What analytics needs of the cloud client: whether it can be used yet, the user's id and device token, and one operation posted with
/// its JSON body whose reply text (empty on a connection error) comes back on the main thread.
/// </summary>
public interface IAnalyticsCloud
{
    bool CanUseCloud { get; }

    string? GetUserUUID();

    /// <summary>The device's cloud token; only its hash leaves this interface's callers.</summary>
    string? GetDeviceToken();

    void SendOperation(string operation, Dictionary<string, object?> payload, Action<string> callback);
}
