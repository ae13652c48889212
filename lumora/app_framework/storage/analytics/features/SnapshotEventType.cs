namespace KelmCore.SnapshotAnalytics;

/// <summary>What the player did on an end-of-session card; the numbers are part of the uploaded format.</summary>
public enum SnapshotEventType
{
    None = 0,
    SaveScreenshotClick = 1,
    BannerClick = 2,
}
