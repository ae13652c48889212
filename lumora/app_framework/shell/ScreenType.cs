namespace KelmCore;

/// <summary>The class of the screen's shape by width over height; layouts choose by class, not by resolution.</summary>
public enum ScreenType
{
    /// <summary>Wider than high, ratio below 1.6.</summary>
    LandscapeTablet = 0,

    /// <summary>Wider than high, ratio from 1.6 to below 2.</summary>
    Wide = 1,

    /// <summary>Wider than high, ratio 2 or more.</summary>
    VeryWide = 2,

    /// <summary>Not wider than high, ratio above 0.625.</summary>
    PortraitTablet = 3,

    /// <summary>Not wider than high, ratio above 0.5 and at most 0.625.</summary>
    Tall = 4,

    /// <summary>Not wider than high, ratio 0.5 or less.</summary>
    VeryTall = 5,
}
