/*
 * Sorts screen classes by fixed lists, so a value in neither family list counts as neither
 * landscape nor portrait.
 */
namespace KelmCore;

/// <summary>The orientation family of a screen class.</summary>
public static class ScreenTypeExtensionMethods
{
    public static bool IsLandscape(this ScreenType screenType) => screenType is ScreenType.LandscapeTablet or ScreenType.Wide or ScreenType.VeryWide;

    public static bool IsPortrait(this ScreenType screenType) => screenType is ScreenType.PortraitTablet or ScreenType.Tall or ScreenType.VeryTall;

    /// <summary>
    /// Cuts across the families: LandscapeTablet is also landscape, PortraitTablet also portrait.
    /// </summary>
    public static bool IsTablet(this ScreenType screenType) => screenType is ScreenType.LandscapeTablet or ScreenType.PortraitTablet;
}
