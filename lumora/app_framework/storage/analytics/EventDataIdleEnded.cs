/*
 * Ends an idle period; it has no data, not even a duration.
 */
namespace KelmCore;

public sealed class EventDataIdleEnded : EventDataBase;
