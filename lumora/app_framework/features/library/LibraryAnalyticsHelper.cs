using System.Globalization;

namespace KelmCore;

/// <summary>The analytics context of a game shown in the library: which game, where it stood and how it was drawn.</summary>
public static class LibraryAnalyticsHelper
{
    public const string FEATURE = "Library";
    public const string SOURCE_SECTION = "Section";
    public const string SOURCE_FEATURED_GAME = "FeaturedGame";

    /// <summary>The nine entries for <paramref name="game"/> shown in the row <paramref name="sectionId"/> (negative: the featured game).</summary>
    public static string[] CreateContext(LibraryGame? game, int sectionId)
    {
        if (game is null)
        {
            Utils.SystemLogError("game is null!");
            return [];
        }

        var view = LibraryManager.Instance?.View?.AnalyticsContextId;
        if (view is null)
        {
            Utils.SystemLogError("view is null!");
        }

        var installed = LibraryUtils.IsGameInstalled(game.id) ? "1" : "0";
        if (sectionId < 0)
        {
            return [FEATURE, view ?? "-1", Text(game.id), installed, Text(sectionId), "-1", "-1", nameof(LibraryGame.AppearanceType.Regular), SOURCE_FEATURED_GAME];
        }

        var sections = LibraryDataManager.Instance?.CurrentLibraryData?.regularStructure?.sections ?? [];
        var sectionIndex = sections.FindIndex(section => section.id == sectionId);
        var section = sectionIndex >= 0 ? sections[sectionIndex] : null;
        var gamePosition = section is null ? 0 : section.games.IndexOf(game.id) + 1;
        var appearance = section?.GetGamesAppearanceType() ?? LibraryGame.AppearanceType.Regular;
        return [FEATURE, view ?? "-1", Text(game.id), installed, Text(sectionId), Text(gamePosition), Text(sectionIndex + 1), appearance.ToString(), SOURCE_SECTION];
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
