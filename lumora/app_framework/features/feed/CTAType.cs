namespace KelmCore.AF.Feed;

/// <summary>What a feed item's call to action does; written as its name in the feed.</summary>
public enum CTAType
{
    None = -1,
    Game = 0,
    Bundle = 1,
    GameContent = 2,
    CustomUrl = 3,
}
