namespace KelmCore;

/// <summary>Text keys the library asks for besides those the catalogue names.</summary>
public static class GlobalLocalizationTextKeys
{
    public const string COMING_SOON_CTA = "library_coming_soon_cta";
    public const string GAMEBUNDLEPAGE_GAMES_TITLE = "library_gamebundlepage_games_title";
    public const string BADGE_NEW = "badge_new";
    public const string BADGE_CHOICE = "badge_choice";
    public const string SKILL_PREFIX = "skill_";
}
