/*
 * Opens the library over home and checks its pictures, rows, game page and road to a store page.
 * OpenLibrary calls the library button's code directly, so no gate has to be answered on the way
 * in. The tests scroll by setting the page's position, and use the library's loading area to tell
 * what is in view. Those that could open a web page put a recorder into the static
 * Utils.ExternalUrlOpener and clear it in a finally block. Ends, Top, Bottom and InView turn
 * rectangles on screen into numbers that can be compared.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Library;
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
        // ToList fixes the set as it is now. Left lazy, the query would run again after the scroll
        // and give the pictures loaded by then.
        var loaded = pictures.Where(picture => picture.DidLoadTexture).ToList();
        Assert.NotEmpty(loaded);
        Assert.All(loaded, picture => Assert.True(picture.IsInsideLoadingTextureArea()));
        // Some picture must be waiting out of view, or the test would also pass if the lot were
        // loaded at once.
        Assert.Contains(pictures, picture => !picture.DidLoadTexture && !picture.IsInsideLoadingTextureArea());
        Assert.True(library.ShownTextureCount > 0);

        var scroll = library.MainContent.SceneObject.GetComponentInParent<UiScrollView>()!;
        // 0 is the foot of the page and 1 its top, so this jumps from one end to the other.
        scroll.VerticalNormalizedPosition = 0f;
        game.Seconds(1f);
        // Out of view for a second: still there, should the child scroll back.
        Assert.All(loaded, picture => Assert.True(picture.DidLoadTexture));
        // Three seconds have now passed since the jump, beyond the two for which a picture out of
        // view is kept.
        game.Seconds(2f);
        // A page that is not very long may still show a few of the first pictures, and those are
        // left out of this check.
        Assert.All(loaded.Where(picture => !picture.IsInsideLoadingTextureArea()), picture => Assert.False(picture.DidLoadTexture));
        Assert.Contains(pictures.Except(loaded), picture => picture.DidLoadTexture);
        Assert.All(pictures.Where(picture => picture.DidLoadTexture), picture => Assert.True(picture.IsInsideLoadingTextureArea()));
    }

    [Fact]
    public void A_games_page_opens_its_store_page_only_after_the_maths_gate_and_home_closes_the_library()
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        // Takes the place of the browser and notes each address asked for, so nothing leaves the
        // test.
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
            // The page must show the game that was tapped, not one left from before or a neighbour
            // in the row.
            Assert.Equal(item.Game!.id, page.Game!.id);

            var gate = WindowManager.Instance!.GetParentalGateMath()!;
            // The wrong answer comes first. The second round then finds the recorder still empty,
            // which proves that the wrong answer opened nothing.
            foreach (var rightAnswer in new[] { false, true })
            {
                game.Tap("CTAButton");
                game.Seconds(1f);
                Assert.True(gate.SceneObject.ActiveSelf);
                Assert.Empty(browser.Opened);
                // Adding one and wrapping round gives an answer that is wrong whatever the right
                // one is: the last index becomes 0.
                gate.Hide(rightAnswer ? gate.CorrectAnswerIndex : (gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT);
                game.Seconds(1f);
            }

            var opened = Assert.Single(browser.Opened);
            Assert.Equal($"https://play.google.com/store/apps/details?id={item.Game.GetBundleId()}", opened.Url);

            game.Tap("CloseButton");
            game.Seconds(0.5f);
            // Closing hides the page and leaves the library standing; the home tab below is what
            // takes the library away.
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

    /// <summary>
    /// Covers several skills, a repeated skill and a single one. A row that decided on separators
    /// by a skill's value instead of its place would fail the second case.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5, 8 }, "skill_gross_motor")]
    [InlineData(new[] { 1, 5, 1 }, "skill_gross_motor")] // a skill named twice still gets its separator
    [InlineData(new[] { 9 }, "skill_problem_solving")]
    public void A_games_page_lists_its_skills_with_a_separator_between_two(int[] skills, string firstKey)
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var data = LibraryDataManager.Instance!.CurrentLibraryData!;
        // Changes the catalogue the library reads, so it has to happen before the page is built;
        // the copy keeps the test's array apart from the game's list.
        data.GetGame(5)!.skills = [.. skills];

        library.ShowGameWindow(5, 5);
        game.Seconds(0.2f);

        var parent = library.GameWindow!.SkillsParent!;
        // Destroyed children may still hang on the parent for a while, so they are filtered out
        // before counting.
        var children = Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject).Where(child => !child.IsDestroyed).ToList();
        var isSkill = children.Select(child => child.GetComponent<LibrarySkillItem>() is not null).ToList();
        // Skills stand at even places and separators at odd ones, with none at the end: three
        // skills make 2 * 3 - 1 = 5 children, and one skill makes just itself.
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
        // The featured game belongs to no section, so -1 is passed for it and the places for a
        // position in a section read -1 too.
        Assert.Equal(["Library", "LibraryView", featured.id.ToString(), "0", "-1", "-1", "-1", "Regular", "FeaturedGame"], LibraryAnalyticsHelper.CreateContext(featured, -1));

        var second = data.regularStructure!.sections[1];
        var third = data.GetGame(second.games[2])!;
        var context = LibraryAnalyticsHelper.CreateContext(third, second.id);
        // Positions are told from one: the game at index 2 in the section at index 1 gives "3" and
        // "2".
        Assert.Equal(("3", "2", second.GetGamesAppearanceType().ToString(), "Section"), (context[5], context[6], context[7], context[8]));
    }

    /// <summary>
    /// Runs on plain lists without a launched game. In the first case 9 is taken out at index 1 and
    /// put back at index 6, and the games between move up by one while 7 and 8 keep their places.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 9, 2, 3, 4, 5, 6, 7, 8 }, new[] { 1, 2, 3, 4, 5, 6, 9, 7, 8 })] // second place: to the seventh
    [InlineData(new[] { 1, 2, 3, 4, 9, 5, 6, 7 }, new[] { 1, 2, 3, 4, 9, 5, 6, 7 })] // fifth place: it stays
    [InlineData(new[] { 9, 1, 2, 3, 4 }, new[] { 1, 2, 3, 4, 9 })] // a short row: to the end
    public void The_featured_game_leaves_the_first_places_of_the_row_below_it(int[] row, int[] shown) =>
        Assert.Equal(shown, LibraryGamesScroll.MoveFeaturedBack([.. row], 9));

    /// <summary>
    /// The header has a middle and two sides while the footer has a single tile, so both ways to
    /// fill the full width are checked on one row.
    /// </summary>
    [Fact]
    public void The_places_row_stands_between_its_strips_the_sides_tiled_out_to_the_screens_edges()
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var content = library.MainContent!;
        var scroll = content.SceneObject.GetComponentsInChildren<LibraryGamesScroll>().Single(row => row.Section!.GetSectionType() == LibrarySection.Type.Content);
        // The strips are found by their order in the stack: the header directly before the row and
        // the footer directly after it.
        var at = scroll.Transform.GetSiblingIndex();
        var header = content.Transform.GetChild(at - 1).SceneObject.GetComponent<LibraryHeaderOrFooterImage>()!;
        var footer = content.Transform.GetChild(at + 1).SceneObject.GetComponent<LibraryHeaderOrFooterImage>()!;
        // The pictures arrive over time, and the sizes below depend on them, so the test waits for
        // the three textures before the layout gets its moment.
        Assert.True(game.RunUntil(() => header.RightImage!.Texture is not null && header.LeftImage!.Texture is not null && footer.CenterImage!.Texture is not null));
        game.Seconds(0.2f);

        var (left, right) = Ends(content);
        var middle = header.CenterImage!;
        // The middle keeps the picture's own width and the strip its height; the sides take up
        // whatever width remains.
        Assert.Equal(middle.Texture!.Width, middle.Rect.Width, 0.5f);
        Assert.Equal(middle.Texture.Height, header.SceneObject.GetComponent<UiRect>()!.Height, 0.5f);
        Assert.Equal(left, Ends(header.LeftImage!.Rect).Left, 1f);
        Assert.Equal(right, Ends(header.RightImage!.Rect).Right, 1f);
        // Z is how many times the picture repeats across the tile. Beyond 1 in size means more
        // than one repeat, and the minus sign turns it round, so that it mirrors the right side.
        Assert.True(header.LeftImage.UvRect.Z < -1f, "the left tile repeats mirrored");
        Assert.True(header.RightImage.UvRect.Z > 1f);

        // A tile alone: no sides, the middle repeats the tile across the whole stack.
        Assert.False(footer.LeftImage!.SceneObject.ActiveSelf);
        Assert.False(footer.RightImage!.SceneObject.ActiveSelf);
        // Exact equality works here because Ends rounds to whole pixels.
        Assert.Equal((left, right), Ends(footer.CenterImage!.Rect));
        // The repeat count is the width shown over the picture's width: 1280 across a picture of
        // 256 would give 5, which keeps the tile unstretched.
        Assert.Equal(footer.CenterImage.Rect.Width / footer.CenterImage.Texture!.Width, footer.CenterImage.UvRect.Z, 0.01f);

        // The stack made room: the strips sit against the row, covering none of it.
        Assert.True(Bottom(header.SceneObject.GetComponent<UiRect>()!) >= Top(scroll.SceneObject.GetComponent<UiRect>()!) - 1f);
        Assert.True(Top(footer.SceneObject.GetComponent<UiRect>()!) <= Bottom(scroll.SceneObject.GetComponent<UiRect>()!) + 1f);
        // The last child must end within the stack, so the content's height has grown to include
        // the strips and the scroll can reach the end.
        Assert.True(Bottom(content.Transform.GetChild(content.Transform.ChildCount - 1).SceneObject.GetComponent<UiRect>()!) >= Bottom(content) - 1f);

        // Places carry no game badges; the place without a round picture hides its frame.
        var places = scroll.ItemsContent!.SceneObject.GetComponentsInChildren<LibraryGameContentItem>();
        Assert.Equal(scroll.Section!.content.Count, places.Count);
        // In the order of the section's content, the first two have a round picture and the third
        // does not.
        Assert.Equal([true, true, false], places.Select(place => place.RoundFrame!.ActiveSelf));
        Assert.Empty(scroll.ItemsContent.SceneObject.GetComponentsInChildren<LibraryGameBadge>());
    }

    [Fact]
    public void A_place_of_a_game_not_on_the_device_opens_that_games_store_page_behind_the_gate()
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var browser = new RecordingUrlOpener();
        Utils.ExternalUrlOpener = browser;
        try
        {
            var place = library.MainContent!.SceneObject.GetComponentsInChildren<LibraryGameContentItem>()[0];
            var scroll = library.MainContent.SceneObject.GetComponentInParent<UiScrollView>()!;
            // Scrolls down from the top in steps of a fiftieth and stops as soon as the place is
            // in view. The frame after each step lets positions catch up before the next look.
            for (var position = 1f; position >= 0f && !InView(library, place); position -= 0.02f)
            {
                scroll.VerticalNormalizedPosition = position;
                game.T.Frames(1);
            }

            // The loop also ends at the foot of the page, so this tells a place that was found
            // from one that was not.
            Assert.True(InView(library, place));
            game.Tap(StartupDriver.CenterOf(place.SceneObject));
            game.Seconds(1f);
            // A place skips the game's page and goes straight to the gate, so the window may be
            // missing or hidden.
            Assert.False(library.GameWindow?.SceneObject.ActiveSelf ?? false);
            var gate = WindowManager.Instance!.GetParentalGateMath()!;
            Assert.True(gate.SceneObject.ActiveSelf);
            Assert.Empty(browser.Opened);
            gate.Hide(gate.CorrectAnswerIndex);
            game.Seconds(1f);
            // The page opened belongs to the place's game, and it was asked for once.
            Assert.Equal($"https://play.google.com/store/apps/details?id={place.Game!.GetBundleId()}", Assert.Single(browser.Opened).Url);
        }
        finally
        {
            Utils.ExternalUrlOpener = null;
        }
    }

    /// <summary>
    /// The first swipe is 300 sideways and 40 down, so the row takes it. The second is 60 sideways
    /// and 260 down, so the row hands it on to the page.
    /// </summary>
    [Theory]
    [InlineData(-300f, -40f, true)]
    [InlineData(-60f, -260f, false)]
    public void A_swipe_on_a_row_of_games_moves_the_row_when_sideways_and_the_page_when_mostly_up_or_down(float dx, float dy, bool rowMoves)
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var page = library.MainContent!.SceneObject.GetComponentInParent<UiScrollView>()!;
        // The widest row, brought to the middle of the page so that the page can go either way.
        var row = page.Content!.SceneObject.GetComponentsInChildren<InnerScrollRect>().MaxBy(r => r.Content!.Width)!;
        // A row narrower than its window would have nowhere to scroll, and the sideways case would
        // prove nothing.
        Assert.True(row.Content!.Width > row.GetComponent<UiRect>()!.Width);
        // Moves the content by the gap between the two middles: with the page's at 360 and the
        // row's at 100, it goes up by 260.
        page.Content.AnchoredPosition += new Vector2(0f, StartupDriver.CenterOf(page.SceneObject).Y - StartupDriver.CenterOf(row.SceneObject).Y);
        game.Seconds(0.2f);
        Assert.True(InView(library, row));
        // The row needs this link to its page to pass on a swipe that is not its own.
        Assert.Same(page, row.ParentScrollRect);
        var (rowBefore, pageBefore) = (row.Content!.AnchoredPosition.X, page.Content.AnchoredPosition.Y);

        var from = StartupDriver.CenterOf(row.SceneObject);
        game.T.Drag(from, from + new Vector2(dx, dy));
        game.Seconds(0.5f);

        // Exactly one of the two may move by more than 20; less than that counts as standing
        // still.
        Assert.Equal(rowMoves, Math.Abs(row.Content.AnchoredPosition.X - rowBefore) > 20f);
        Assert.Equal(!rowMoves, Math.Abs(page.Content.AnchoredPosition.Y - pageBefore) > 20f);
    }

    /// <summary>
    /// Asks for 40 pixels above and below the middle to be inside the area, so a tap on the middle
    /// does not land on something at the edge. The "is var" part just names the middle and is true
    /// for any value.
    /// </summary>
    private static bool InView(LibraryManager library, Component item) =>
        StartupDriver.CenterOf(item.SceneObject) is var middle && library.IsPointInsideLoadingTextureAreaBounds(middle.X, middle.Y - 40f) &&
        library.IsPointInsideLoadingTextureAreaBounds(middle.X, middle.Y + 40f);

    /// <summary>
    /// Takes X from two opposite corners and rounds it to whole pixels, so that edges which should
    /// meet compare equal.
    /// </summary>
    private static (float Left, float Right) Ends(UiRect rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (MathF.Round(corners[0].X), MathF.Round(corners[2].X));
    }

    /// <summary>
    /// Corners 0 and 1 are the two ends of one upright side, so the larger Y is the top edge,
    /// whichever comes first.
    /// </summary>
    private static float Top(UiRect rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return MathF.Max(corners[0].Y, corners[1].Y);
    }

    private static float Bottom(UiRect rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return MathF.Min(corners[0].Y, corners[1].Y);
    }

    /// <summary>
    /// Shows the order of events for a feature that is not ready: a placeholder first, then the
    /// real view, with the placeholder gone a frame later.
    /// </summary>
    [Fact]
    public void The_scene_shows_its_stand_in_until_the_library_feature_is_prepared_then_the_features_view_in_its_own_scene()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var feature = LibraryDataManager.Instance!;
        // Has to be set before the library is opened, or the view would come up at once and no
        // placeholder would be seen.
        feature.IsPreparing = true;
        LibraryButton.OpenLibrary();
        game.Seconds(0.5f);
        Assert.Null(LibraryManager.Instance);
        var placeholder = Objects.FindAll<UiCanvas>().Single(canvas => canvas.SceneObject.Name == "LibraryPlaceholderCanvas");

        feature.IsPreparing = false;
        Assert.True(game.RunUntil(() => LibraryManager.Instance is not null));
        var view = Assert.IsType<LibraryView>(feature.CurrentView);
        Assert.False(view.IsAddressable);
        // The singleton and the feature's current view sit on one scene object, so closing the
        // library must end both.
        Assert.Same(LibraryManager.Instance!.SceneObject, view.SceneObject);
        Assert.Equal(LibraryManager.SCENE_NAME, view.SceneObject.Scene.Name);
        // The frame lets the removal of the placeholder take effect before it is looked at.
        game.T.Frames(1);
        Assert.False(placeholder.IsAlive());

        game.Tap("HomeTab");
        Assert.True(game.RunUntil(() => LibraryManager.Instance is null));
        Assert.False(view.IsAlive());
        Assert.Equal("Home", t.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_spacer_row_takes_the_height_it_is_given_at_the_end_of_the_stack()
    {
        var (game, library) = OpenLibrary();
        using var t = game.T;
        var content = library.MainContent!;
        var before = content.SizeDelta.Y;

        var spacer = library.InitSpacing(80f)!;
        // Lays the stack out at once, so that the new height can be read without waiting for a
        // frame.
        UiLayout.RebuildNow(content);

        Assert.Same(content.Transform, spacer.Transform.Parent);
        Assert.Equal(content.Transform.ChildCount - 1, spacer.Transform.GetSiblingIndex());
        Assert.Equal(80f, spacer.GetComponent<UiRect>()!.SizeDelta.Y);
        // The stack grows by the spacer's height alone, to within half a pixel.
        Assert.Equal(before + 80f, content.SizeDelta.Y, 0.5f);
    }

    // Each view fits only the classes of its own orientation: a long phone spreads the rows, a very wide one keeps them
    // off its sides, and no view meets a class it has no value for.
    [Theory]
    [InlineData(768, 1024, LibraryScene.ROW_SPACING, 0f)]
    [InlineData(720, 1280, LibraryScene.TALL_ROW_SPACING, 0f)]
    [InlineData(720, 1560, LibraryScene.VERY_TALL_ROW_SPACING, 0f)]
    [InlineData(1024, 768, LibraryScene.ROW_SPACING, 0f)]
    [InlineData(1280, 720, LibraryScene.ROW_SPACING, 0f)]
    [InlineData(2400, 1080, LibraryScene.ROW_SPACING, LibraryScene.VERY_WIDE_SIDE_INSET)]
    public void The_rows_gap_and_the_scrolls_side_insets_follow_the_screens_class(int width, int height, float gap, float inset)
    {
        var (game, library) = OpenLibrary(width, height);
        using var t = game.T;
        var content = library.MainContent!;
        Assert.Equal(gap, content.GetComponent<UiVerticalLayout>()!.Spacing);
        var viewport = content.SceneObject.GetComponentInParent<UiScrollView>()!.GetComponent<UiRect>()!;
        Assert.Equal(inset, viewport.OffsetMin.X);
        // Offsets run to the right and up from the anchors, so an inset on the right or at the top
        // is negative: 40 on both sides reads as 40 and -40.
        Assert.Equal(-inset, viewport.OffsetMax.X);
        Assert.Equal(LibraryScene.TOP_INSET, -viewport.OffsetMax.Y);
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("No case found for screenType", StringComparison.Ordinal));
    }

    /// <summary>
    /// Launches to home, opens the library and waits a second beyond its arrival, so that the first
    /// pictures and the layout are there. The caller disposes Game.T.
    /// </summary>
    private static (StartupDriver Game, LibraryManager Library) OpenLibrary(int width = 1280, int height = 720)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        LibraryButton.OpenLibrary();
        Assert.True(game.RunUntil(() => LibraryManager.Instance is not null));
        game.Seconds(1f);
        return (game, LibraryManager.Instance!);
    }
}
