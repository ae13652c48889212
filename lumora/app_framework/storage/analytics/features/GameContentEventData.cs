/*
 * Builds the request data of a content event from the event type's number, the content id and the
 * position, in that order.
 */
namespace KelmCore.GameContent.GameContentAnalytics;

public sealed class GameContentEventData : EventDataBase
{
    public GameContentEventType gameContentEventType;
    public int contentId;
    public int position;

    public override Dictionary<string, object?> GetRequestObject() =>
        WithData(ToText((int)gameContentEventType), ToText(contentId), ToText(position));
}
