/*
 * Adds no fields, so its request data is the base class's single event type number.
 */
namespace KelmCore.SnapshotAnalytics;

public sealed class SnapshotEventDataSaveScreenshotClick : SnapshotEventData
{
}
