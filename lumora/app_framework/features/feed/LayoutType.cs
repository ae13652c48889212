namespace KelmCore.AF.Feed;

/// <summary>Which item template a feed item is shown with.</summary>
public enum LayoutType
{
    LandscapeBanner = 1,
    PortraitBanner = 2,
}
