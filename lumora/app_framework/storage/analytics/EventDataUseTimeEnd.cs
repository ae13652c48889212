/*
 * End of a use time; the base sends its kind.
 */
namespace KelmCore;

public sealed class EventDataUseTimeEnd : EventDataUseTimeBase;
