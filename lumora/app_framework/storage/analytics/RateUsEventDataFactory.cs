/*
 * Fills a rate-us event, fixes its type to RateUs and passes it straight to EventDataFactory.Send.
 */
namespace KelmCore;

public static class RateUsEventDataFactory
{
    public static void Create(RateUsEventType rateUsEventType, string? extraData = null) =>
        EventDataFactory.Send(new RateUsEventData { type = EventType.RateUs, rateUsEventType = rateUsEventType, extraData = extraData });
}
