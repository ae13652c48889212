/*
 * Passed gate; it shares the base's two data elements.
 */
namespace KelmCore;

public sealed class EventDataParentalGateSucceeded : EventDataParentalGateBase;
