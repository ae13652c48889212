/*
 * Builds the request data of a game-update event, whose only value is the number of its event
 * type.
 */
namespace KelmCore.GameUpdate.GameUpdateAnalytics;

public sealed class GameUpdateEventData : EventDataBase
{
    public GameUpdateEventType gameUpdateEventType;

    public override Dictionary<string, object?> GetRequestObject() => WithData(ToText((int)gameUpdateEventType));
}
