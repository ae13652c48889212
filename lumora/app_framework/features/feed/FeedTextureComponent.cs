namespace KelmCore.AF.Feed;

/// <summary>A picture of a feed card, its cover or its round one, loaded while on screen.</summary>
public sealed class FeedTextureComponent : FeatureScreenTextureComponent
{
    protected override IFeatureScreenArea? Screen => FeedView.Instance;
}
