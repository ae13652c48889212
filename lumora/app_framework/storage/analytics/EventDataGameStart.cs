/*
 * Carries only the common fields; its type marks the start.
 */
namespace KelmCore;

public sealed class EventDataGameStart : EventDataBase;
