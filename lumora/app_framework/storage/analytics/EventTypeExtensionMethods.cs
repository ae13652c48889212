namespace KelmCore;

public static class EventTypeExtensionMethods
{
    /// <summary>A use-time end usually precedes a suspension, so its time must reach the disk before the call returns.</summary>
    public static bool ShouldUpdateLastEventTimeInMainThread(this EventType type) => type == EventType.UseTimeEnd;
}
