/*
 * Gives snapshot events their basic request data, the event type's number; a subclass with more
 * fields overrides GetRequestObject.
 */
namespace KelmCore.SnapshotAnalytics;

public class SnapshotEventData : EventDataBase
{
    public SnapshotEventType snapshotEventType;

    public override Dictionary<string, object?> GetRequestObject() => WithData(ToText((int)snapshotEventType));
}
