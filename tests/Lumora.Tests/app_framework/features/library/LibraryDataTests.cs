/*
 * Checks what LibraryData.Init makes of a raw catalogue: which game is featured, how the related
 * and top rows are filled, and which games are dropped. Catalogue builds the raw data, a test
 * adjusts its lists, and Init then rewrites them in place. The constructor supplies a fixed wall
 * clock and the settings naming this game and its store identifier, both needed before Init runs.
 * Sorting in LibraryUtils is checked separately, without a catalogue.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.features.library;

/// <summary>What the library shows of a catalogue: the turning featured game, the related and top rows, this store's games only.</summary>
public sealed class LibraryDataTests : IDisposable
{
    private const int THIS_GAME = 7;

    private readonly TestEngine _t = TestEngine.Create();
    private readonly FixedWallClock _clock = new(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);

    public LibraryDataTests()
    {
        WallClock.Current = _clock;
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
            .SetSettings(new GameSettings { gameId = THIS_GAME, androidIdentifier = "com.zorvanic.lumora" }, new GameExtraSettings());
    }

    public void Dispose()
    {
        // The clock is a static, so it is cleared here rather than left for the next test.
        WallClock.Current = null!;
        _t.Dispose();
    }

    [Fact]
    public void The_featured_game_turns_to_the_next_candidate_only_once_its_interval_went_by()
    {
        var data = Catalogue(featured: [11, 12, 13]);
        // Ignoring the timers starts the rotation at the first candidate, whatever was featured
        // before.
        data.Init(ignoreTimers: true);
        Assert.Equal(11, data.GetFeaturedGame()!.id);

        // One second short of the interval still gives 11; two more seconds pass it by one and
        // give 12.
        _clock.Advance(TimeSpan.FromSeconds(LibraryFeaturedSection.DEFAULT_ROTATION_INTERVAL - 1));
        Assert.Equal(11, data.GetFeaturedGame()!.id);
        _clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(12, data.GetFeaturedGame()!.id);

        // A catalogue loaded again from the cache goes on where the last one was.
        var cached = Catalogue(featured: [11, 12, 13]);
        // This is a new object, so the rotation's place is kept outside LibraryData; with the
        // timers respected it resumes at 12 instead of 11.
        cached.Init(ignoreTimers: false);
        Assert.Equal(12, cached.GetFeaturedGame()!.id);
    }

    [Theory]
    [InlineData(new[] { 11 }, 11, 20, 29)] // a featured game: the first ten related games
    [InlineData(new int[0], 20, 21, 30)] // none: the first of eleven related games is featured and leaves the row
    public void The_related_row_leaves_out_this_game_and_shows_ten(int[] featured, int featuredGame, int first, int last)
    {
        var data = Catalogue(featured: featured);
        // Thirteen ids: this game and 20 to 31. Without this game twelve remain, and the row takes
        // 20 to 29. With nothing featured, eleven are taken, 20 to 30; 20 becomes the featured
        // game and 21 to 30 stay in the row.
        data.relatedGames = [THIS_GAME, .. Enumerable.Range(20, 12)];
        data.regularStructure!.sections.Add(new LibrarySection { type = "relatedgames" });

        data.Init(ignoreTimers: true);

        Assert.Equal(featuredGame, data.GetFeaturedGame()!.id);
        Assert.Equal(Enumerable.Range(first, last - first + 1), data.regularStructure.sections.Single().games);
    }

    [Theory]
    [InlineData(9, 3, 3)] // too short: the fallback, whatever its length
    [InlineData(12, 3, 10)] // long enough: its first ten
    public void The_top_row_falls_back_when_short_and_is_cut_to_ten(int top, int fallback, int shown)
    {
        var data = Catalogue(featured: [11]);
        // These ids have no entry in the catalogue's games, yet Init keeps them in the row; the
        // expected counts rely on that.
        data.top10Games = Enumerable.Range(100, top).ToList();
        data.top10GamesFallback = Enumerable.Range(200, fallback).ToList();
        // The two spellings show that a section's type is matched in any letter case. Both
        // sections then share one list instance, so a change made through one row would show in
        // the other.
        data.regularStructure!.sections.Add(new LibrarySection { type = "Top10" });
        data.regularStructure.sections.Add(new LibrarySection { type = "TOP10" });

        data.Init(ignoreTimers: true);

        var rows = data.regularStructure.sections.Select(s => s.games).ToList();
        Assert.Equal(shown, rows[0].Count);
        Assert.Equal(top < 10 ? 200 : 100, rows[0][0]);
        Assert.Same(rows[0], rows[1]);
    }

    [Fact]
    public void Bundles_and_games_without_this_stores_app_are_dropped_from_every_list()
    {
        var data = Catalogue(featured: [11]);
        data.regularStructure!.featured!.games = [11, 1000002, 40];
        // The bundle does have an app in this store, so it is dropped for being a bundle; game 40
        // is dropped because it only has an Amazon entry.
        data.games.Add(new LibraryGame { id = 1000002, platforms = Store("com.zorvanic.bundle") });
        data.games.Add(new LibraryGame { id = 40, platforms = new LibraryGamePlatforms { amazon = new LibraryGameStore { bundleId = "com.zorvanic.amazon" } } });
        data.relatedGames = [11, 40, 1000002];
        data.top10GamesFallback = [40, 11];
        data.regularStructure.sections.Add(new LibrarySection { games = [1000002, 11, 40] });

        data.Init(ignoreTimers: true);

        Assert.Null(data.GetGame(1000002));
        Assert.Null(data.GetGame(40));
        Assert.Equal([11], data.regularStructure.featured!.games);
        Assert.Equal([11], data.regularStructure.sections[0].games);
        // The test sets no top games, so the fallback is used; [40, 11] loses 40 and ends up here
        // as [11].
        Assert.Equal([11], data.top10Games);
        // This game's own entry is made for this build's store.
        Assert.Equal("com.zorvanic.lumora", data.GetGame(THIS_GAME)!.platforms!.googlePlay!.bundleId);
    }

    [Theory]
    [InlineData(SortType.Installed, new[] { 2, 4, 1, 3 })]
    [InlineData(SortType.Uninstalled, new[] { 1, 3, 2, 4 })]
    [InlineData(SortType.UninstalledRandom, new[] { -1, -1, 2, 4 })] // the installed ones after, in their order
    public void Sorting_keeps_the_given_order_among_equals(SortType sortType, int[] expected)
    {
        // Even ids count as installed, so Installed puts 2 and 4 ahead of 1 and 3, each pair in
        // its given order. The seeded Random makes the shuffled case repeatable.
        var sorted = LibraryUtils.SortGameIds([1, 2, 3, 4], [sortType], id => id % 2 == 0, new Random(3));

        for (var i = 0; i < expected.Length; i++)
        {
            // An expected -1 marks a place where either shuffled id may stand.
            if (expected[i] >= 0)
            {
                Assert.Equal(expected[i], sorted[i]);
            }
        }

        // Shuffling must neither lose nor repeat an id, which the loop above cannot tell for the
        // places it skips.
        Assert.Equal([1, 2, 3, 4], sorted.Order());
        // Empty, unknown and "None" entries are left out, letter case is ignored, and the order of
        // the rest is kept.
        Assert.Equal([SortType.Random, SortType.Installed], LibraryUtils.ParseSortTypes(["random", "", "None", "nonsense", "INSTALLED"]));
    }

    private static LibraryData Catalogue(int[] featured)
    {
        var data = new LibraryData { regularStructure = new LibraryRegularStructure { featured = new LibraryFeaturedSection { games = [.. featured] } } };
        // Games 20 to 31 get entries whatever is featured, so the related row has games of this
        // store to draw on.
        foreach (var id in featured.Where(id => !LibraryGame.IsGameBundle(id)).Concat(Enumerable.Range(20, 12)))
        {
            data.games.Add(new LibraryGame { id = id, platforms = Store($"com.zorvanic.game{id}") });
        }

        return data;
    }

    private static LibraryGamePlatforms Store(string bundleId) => new() { googlePlay = new LibraryGameStore { bundleId = bundleId } };
}
