namespace KelmCore;

/// <summary>Analytics' road to the cloud: batches go out as operations of <see cref="KelmCloudManager"/>, unlogged.</summary>
public sealed class KelmCloudAnalyticsConnection : IAnalyticsCloud
{
    public bool CanUseCloud => KelmCloudManager.Instance is not null && KelmCloud.User.CanUseCloud;

    public string? GetUserUUID() => KelmCloud.User.GetUserUUID();

    public string? GetDeviceToken() => KelmCloud.User.GetDeviceToken();

    public void SendOperation(string operation, Dictionary<string, object?> payload, Action<string> callback)
    {
        var manager = KelmCloudManager.Instance;
        if (manager is null)
        {
            Utils.SystemLogError($"SendOperation: op[{operation}] KelmCloudManager.Instance is null!");
            callback(string.Empty);
            return;
        }

        manager.SendOperation(operation, payload, callback, shouldLog: false);
    }
}
