/*
 * Fills a game-update event, fixes its type to Feature_GameUpdate and passes it straight to
 * EventDataFactory.Send.
 */
namespace KelmCore.GameUpdate.GameUpdateAnalytics;

public static class GameUpdateEventDataFactory
{
    public static void Create(GameUpdateEventType gameUpdateEventType) =>
        EventDataFactory.Send(new GameUpdateEventData { type = EventType.Feature_GameUpdate, gameUpdateEventType = gameUpdateEventType });
}
