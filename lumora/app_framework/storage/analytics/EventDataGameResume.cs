/*
 * Carries only the common fields; its type marks the resume.
 */
namespace KelmCore;

public sealed class EventDataGameResume : EventDataBase;
