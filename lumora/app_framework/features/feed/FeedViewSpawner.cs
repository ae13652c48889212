namespace KelmCore.AF.Feed;

/// <summary>The "Feed" scene's spawner: the feed feature's view.</summary>
public sealed class FeedViewSpawner : FeatureViewSpawner
{
    protected override AddressablesFeatureBase? Feature => FeedDataManager.Instance;
}
