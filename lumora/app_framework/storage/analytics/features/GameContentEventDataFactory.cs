/*
 * Fills a content event from the caller's three values, which it does not check, fixes its type to
 * GameContent and passes it to EventDataFactory.Send.
 */
namespace KelmCore.GameContent.GameContentAnalytics;

public static class GameContentEventDataFactory
{
    public static void Create(GameContentEventType gameContentEventType, int contentId, int position) =>
        EventDataFactory.Send(new GameContentEventData
        {
            type = EventType.GameContent,
            gameContentEventType = gameContentEventType,
            contentId = contentId,
            position = position,
        });
}
