using Engine;
using Engine.Ui;
using KelmCore;
using Lumora.Tests.app_framework.shell;

namespace Lumora.Tests.content.library;

/// <summary>The library over home with the built-in catalogue: its pictures as it scrolls, a game's page, and the way to a store page.</summary>
public sealed class LibrarySceneTests
{
    [Fact]
    public void Pictures_load_only_inside_the_scrolls_area_and_go_two_seconds_after_they_left_it()
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var pictures = library.MainContent!.SceneObject.GetComponentsInChildren<LibraryTextureComponent>();
        var loaded = pictures.Where(picture => picture.DidLoadTexture).ToList();
        Assert.NotEmpty(loaded);
        Assert.All(loaded, picture => Assert.True(picture.IsInsideLoadingTextureArea()));
        Assert.Contains(pictures, picture => !picture.DidLoadTexture && !picture.IsInsideLoadingTextureArea());
        Assert.True(library.ShownTextureCount > 0);

        var scroll = library.MainContent.SceneObject.GetComponentInParent<UiScrollView>()!;
        scroll.VerticalNormalizedPosition = 0f;
        game.Seconds(1f);
        // Out of view for a second: still there, should the child scroll back.
        Assert.All(loaded, picture => Assert.True(picture.DidLoadTexture));
        game.Seconds(2f);
        Assert.All(loaded.Where(picture => !picture.IsInsideLoadingTextureArea()), picture => Assert.False(picture.DidLoadTexture));
        Assert.Contains(pictures.Except(loaded), picture => picture.DidLoadTexture);
        Assert.All(pictures.Where(picture => picture.DidLoadTexture), picture => Assert.True(picture.IsInsideLoadingTextureArea()));
    }

    [Fact]
    public void A_games_page_opens_its_store_page_only_after_the_maths_gate_and_home_closes_the_library()
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var browser = new RecordingUrlOpener();
        Utils.ExternalUrlOpener = browser;
        try
        {
            // A game in full view: its middle inside the scroll's area.
            var item = library.MainContent!.SceneObject.GetComponentsInChildren<LibraryGameItem>().First(candidate =>
                StartupDriver.CenterOf(candidate.SceneObject) is var middle && library.IsPointInsideLoadingTextureAreaBounds(middle.X, middle.Y - 20f) &&
                library.IsPointInsideLoadingTextureAreaBounds(middle.X, middle.Y + 20f));
            game.Tap(StartupDriver.CenterOf(item.SceneObject));
            game.Seconds(0.5f);
            var page = library.GameWindow!;
            Assert.True(page.SceneObject.ActiveSelf);
            Assert.Equal(item.Game!.id, page.Game!.id);

            var gate = WindowManager.Instance!.GetParentalGateMath()!;
            foreach (var rightAnswer in new[] { false, true })
            {
                game.Tap("CTAButton");
                game.Seconds(1f);
                Assert.True(gate.SceneObject.ActiveSelf);
                Assert.Empty(browser.Opened);
                gate.Hide(rightAnswer ? gate.CorrectAnswerIndex : (gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT);
                game.Seconds(1f);
            }

            var opened = Assert.Single(browser.Opened);
            Assert.Equal($"https://play.google.com/store/apps/details?id={item.Game.GetBundleId()}", opened.Url);

            game.Tap("CloseButton");
            game.Seconds(0.5f);
            Assert.False(page.SceneObject.ActiveSelf);
            game.Tap("HomeTab");
            Assert.True(game.RunUntil(() => LibraryManager.Instance is null));
            Assert.False(LibraryManager.IsSceneOpen);
        }
        finally
        {
            Utils.ExternalUrlOpener = null;
        }
    }

    [Theory]
    [InlineData(new[] { 1, 5, 8 }, "skill_gross_motor")]
    [InlineData(new[] { 1, 5, 1 }, "skill_gross_motor")] // a skill named twice still gets its separator
    [InlineData(new[] { 9 }, "skill_problem_solving")]
    public void A_games_page_lists_its_skills_with_a_separator_between_two(int[] skills, string firstKey)
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var data = LibraryDataManager.Instance!.CurrentLibraryData!;
        data.GetGame(5)!.skills = [.. skills];

        library.ShowGameWindow(5, 5);
        game.Seconds(0.2f);

        var parent = library.GameWindow!.SkillsParent!;
        var children = Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject).Where(child => !child.IsDestroyed).ToList();
        var isSkill = children.Select(child => child.GetComponent<LibrarySkillItem>() is not null).ToList();
        Assert.Equal(Enumerable.Range(0, (2 * skills.Length) - 1).Select(i => i % 2 == 0), isSkill);
        Assert.Equal(firstKey, LibrarySkillItem.KeyOf((GameSkillType)skills[0]));
    }

    [Fact]
    public void The_analytics_context_names_where_the_game_stood()
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var data = LibraryDataManager.Instance!.CurrentLibraryData!;
        var featured = library.GetCurrentlyShownFeaturedGame()!;
        Assert.Equal(["Library", "LibraryView", featured.id.ToString(), "0", "-1", "-1", "-1", "Regular", "FeaturedGame"], LibraryAnalyticsHelper.CreateContext(featured, -1));

        var second = data.regularStructure!.sections[1];
        var third = data.GetGame(second.games[2])!;
        var context = LibraryAnalyticsHelper.CreateContext(third, second.id);
        Assert.Equal(("3", "2", second.GetGamesAppearanceType().ToString(), "Section"), (context[5], context[6], context[7], context[8]));
    }

    [Theory]
    [InlineData(new[] { 1, 9, 2, 3, 4, 5, 6, 7, 8 }, new[] { 1, 2, 3, 4, 5, 6, 9, 7, 8 })] // second place: to the seventh
    [InlineData(new[] { 1, 2, 3, 4, 9, 5, 6, 7 }, new[] { 1, 2, 3, 4, 9, 5, 6, 7 })] // fifth place: it stays
    [InlineData(new[] { 9, 1, 2, 3, 4 }, new[] { 1, 2, 3, 4, 9 })] // a short row: to the end
    public void The_featured_game_leaves_the_first_places_of_the_row_below_it(int[] row, int[] shown) =>
        Assert.Equal(shown, LibraryGamesScroll.MoveFeaturedBack([.. row], 9));

    private static (StartupDriver Game, LibraryManager Library) OpenLibrary()
    {
        var game = StartupDriver.LaunchToHome();
        LibraryButton.OpenLibrary();
        Assert.True(game.RunUntil(() => LibraryManager.Instance is not null));
        game.Seconds(1f);
        return (game, LibraryManager.Instance!);
    }
}
