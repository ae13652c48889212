/*
 * Install event; the base supplies its data, the factory its type.
 */
namespace KelmCore;

public sealed class EventDataDownloadInstall : EventDataDownloadBase;
