/*
 * Carries only the common fields; its type marks the pause.
 */
namespace KelmCore;

public sealed class EventDataGamePause : EventDataBase;
