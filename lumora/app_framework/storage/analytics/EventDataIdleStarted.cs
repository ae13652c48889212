/*
 * Begins an idle period; only the common fields are sent.
 */
namespace KelmCore;

public sealed class EventDataIdleStarted : EventDataBase;
