/*
 * Opened gate; the base sends the gate type and context.
 */
namespace KelmCore;

public sealed class EventDataParentalGateOpened : EventDataParentalGateBase;
