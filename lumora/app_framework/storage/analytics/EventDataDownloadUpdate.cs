/*
 * Update event; its data holds the new version, not the old.
 */
namespace KelmCore;

public sealed class EventDataDownloadUpdate : EventDataDownloadBase;
