/*
 * Builds the request data of a rate-us event from the event type's number followed by the optional
 * extra text.
 */
namespace KelmCore;

public sealed class RateUsEventData : EventDataBase
{
    public RateUsEventType rateUsEventType;
    public string? extraData;

    public override Dictionary<string, object?> GetRequestObject() => WithData(ToText((int)rateUsEventType), extraData);
}
