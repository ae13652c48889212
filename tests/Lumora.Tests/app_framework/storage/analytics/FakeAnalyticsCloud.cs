/*
 * Stands in for the analytics cloud: sending only records the body and parks the callback, so a
 * batch stays unanswered until the test replies.
 */
using KelmCore;

namespace Lumora.Tests.app_framework.storage.analytics;

/// <summary>Records every operation with its body; the test answers them, oldest first, when it chooses.</summary>
internal sealed class FakeAnalyticsCloud : IAnalyticsCloud
{
    public const string OK = "{\"result\":\"1\",\"message\":\"\"}";
    public const string FAILED = "{\"result\":\"0\",\"message\":\"ERROR\"}";

    public bool CanUseCloud { get; set; } = true;

    /// <summary>
    /// Keeps the payload object itself, so a change the sender makes later would show here too.
    /// </summary>
    public List<(string Operation, Dictionary<string, object?> Body)> Sent { get; } = new();

    public Queue<Action<string>> Pending { get; } = new();

    public string? GetUserUUID() => "user-1";

    public string? DeviceToken { get; set; } = "device-token-1";

    public string? GetDeviceToken() => DeviceToken;

    public void SendOperation(string operation, Dictionary<string, object?> payload, Action<string> callback)
    {
        Sent.Add((operation, payload));
        Pending.Enqueue(callback);
    }

    /// <summary>
    /// Throws when nothing is pending, so wait for a batch first. The callback leaves the queue
    /// before it runs.
    /// </summary>
    public void Reply(string text) => Pending.Dequeue()(text);

    /// <summary>The events of the last batch, as sent.</summary>
    public List<Dictionary<string, object?>> LastEvents()
    {
        // Reads the newest operation, while Reply answers the oldest; it throws if nothing was
        // sent.
        var data = (Dictionary<string, object?>)Sent[^1].Body["client_event_data"]!;
        return ((List<object?>)data["data"]!).Cast<Dictionary<string, object?>>().ToList();
    }
}
