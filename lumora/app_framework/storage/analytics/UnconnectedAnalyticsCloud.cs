namespace KelmCore;

/// <summary>Stands in until the cloud client exists: never usable, so events wait on disk.</summary>
public sealed class UnconnectedAnalyticsCloud : IAnalyticsCloud
{
    public bool CanUseCloud => false;

    public string? GetUserUUID() => null;

    public void SendOperation(string operation, Dictionary<string, object?> payload, Action<string> callback) => callback(string.Empty);
}
