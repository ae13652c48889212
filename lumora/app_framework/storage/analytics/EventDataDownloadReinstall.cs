/*
 * Reinstall event with the same data layout as an install.
 */
namespace KelmCore;

public sealed class EventDataDownloadReinstall : EventDataDownloadBase;
