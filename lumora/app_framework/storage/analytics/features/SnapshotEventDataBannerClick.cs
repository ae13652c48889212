namespace KelmCore.SnapshotAnalytics;

/// <summary>An end-of-session card's banner of another of the maker's games was tapped.</summary>
public sealed class SnapshotEventDataBannerClick : SnapshotEventData
{
    public int targetGameId;
    public int position;
    public bool isInstalled;

    public override Dictionary<string, object?> GetRequestObject() =>
        WithData(ToText((int)snapshotEventType), ToText(targetGameId), ToText(position), GetStringFromBool(isInstalled));
}
