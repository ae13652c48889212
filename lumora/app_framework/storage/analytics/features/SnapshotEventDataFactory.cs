/*
 * Creates the snapshot events and passes them to EventDataFactory.Send. Each method picks the
 * subclass and its matching snapshotEventType together, because the data classes do not set that
 * number themselves.
 */
namespace KelmCore.SnapshotAnalytics;

public static class SnapshotEventDataFactory
{
    public static void CreateSaveScreenshotClick() =>
        EventDataFactory.Send(new SnapshotEventDataSaveScreenshotClick { type = EventType.Snapshot, snapshotEventType = SnapshotEventType.SaveScreenshotClick });

    public static void CreateBannerClick(int targetGameId, int position, bool isInstalled) =>
        EventDataFactory.Send(new SnapshotEventDataBannerClick
        {
            type = EventType.Snapshot,
            snapshotEventType = SnapshotEventType.BannerClick,
            targetGameId = targetGameId,
            position = position,
            isInstalled = isInstalled,
        });
}
