namespace KelmCore;

public static class RateUsEventDataFactory
{
    public static void Create(RateUsEventType rateUsEventType, string? extraData = null)
    {
        var eventData = new RateUsEventData { type = EventType.RateUs, rateUsEventType = rateUsEventType, extraData = extraData };
        EventDataFactory.AddBaseData(eventData);
        AnalyticsManager.Instance?.AddEventToBatch(eventData);
    }
}
