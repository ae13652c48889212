namespace KelmCore;

/// <summary>Calls every listener of one named event at its moment, or when an event of the view calls it.</summary>
public sealed class AFCGlobalEventCaller : AFCEngineMessageDrivenHandlerBase
{
    internal string _eventName = string.Empty;

    public string EventName
    {
        get => _eventName;
        set => _eventName = value ?? string.Empty;
    }

    /// <summary>Runs the listeners of <paramref name="eventName"/> in the order they registered; false when it has none.</summary>
    public static bool TryCallEvent(string eventName) => AFCGlobalEvents.TryInvoke(eventName);

    public override void PerformAction() => TryCallEvent(_eventName);
}
