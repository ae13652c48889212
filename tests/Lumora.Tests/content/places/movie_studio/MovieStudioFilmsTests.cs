/*
 * Tests how the studio's film rolls are printed, merged, stored and restored, by driving the whole
 * game through simulated pointer input. Both tests enter the studio, bring the merge button into
 * view, lay rolls on its two trays and check the lock state before tapping. They then quit and
 * launch again from the previous driver to see what was saved. PrintFilm, OnTray and Tap perform
 * the player's actions, while Rolls and Frames read the outcome from the live objects and from the
 * picture folder on disk.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.MovieStudio;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.movie_studio;

public sealed class MovieStudioFilmsTests
{
    private const string FRAMES = "PersistantData/Levels/Regular/LevelCameraScreenFilmRoll/Images";
    private const string SCREEN_PHOTOS = "PersistantData/Levels/Regular/ScreenCameraItem/Images";

    /// <summary>
    /// Covers two merges with a restart between them: 1 + 1 frames give a long film with one slot
    /// free, then 2 + 1 frames fill its three slots.
    /// </summary>
    [Fact]
    public void Two_printed_films_on_the_merger_become_one_long_film_in_order_kept_after_a_restart_and_merge_again_into_three_frames()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            t.ScrollUntilInView(MovieStudioFilms.MERGER_X);
            var button = Objects.FindFirst<LevelCameraScreenFilmRollMergeButton>()!;
            Assert.True(button.IsLocked);
            var first = PrintFilm(game);
            // Taken before the merge, because the first roll is no longer alive afterwards and its
            // picture is needed for the order check.
            var firstPicture = first.OccupiedSpriteRenderers.Single().Sprite!.Texture;
            OnTray(t, first, button._firstMergeArea!);
            var second = PrintFilm(game);
            OnTray(t, second, button._secondMergeArea!);
            Assert.False(button.IsLocked);

            Tap(t, button);
            var merged = Assert.Single(Rolls(), r => r.Slots.Count == MovieStudioFilms.LONG_FILM_FRAMES);
            Assert.False(first.IsAlive());
            Assert.False(second.IsAlive());
            Assert.Equal(2, merged.OccupiedSpriteRenderers.Count);
            // Slot 0 must hold the picture from the first tray. Comparing pixels lets the merged
            // roll use a different texture object with the same content.
            Assert.Equal(firstPicture!.Pixels, merged.Slots[0].Sprite!.Texture!.Pixels);
            // Two source rolls of one frame each leave two files, so the merge neither duplicates
            // nor loses a stored frame.
            Assert.Equal(2, Frames(t).Count);
            // ToList copies the paths now, so the comparison after the restart uses values read
            // before the quit.
            var paths = merged.Texture2DReferences.Select(r => r.Path).ToList();

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // The engine variable must follow the new driver, since the finally block disposes
            // whichever engine it refers to last.
            t = game.T;
            game.EnterFromMap(MovieStudioScene.NAME);
            t.ScrollUntilInView(MovieStudioFilms.MERGER_X);
            merged = Assert.Single(Rolls(), r => r.Slots.Count == MovieStudioFilms.LONG_FILM_FRAMES);
            Assert.Equal(paths, merged.Texture2DReferences.Select(r => r.Path));
            Assert.Equal(2, merged.OccupiedSpriteRenderers.Count);

            // Two frames and one more fit the long film's three.
            button = Objects.FindFirst<LevelCameraScreenFilmRollMergeButton>()!;
            var third = PrintFilm(game);
            OnTray(t, merged, button._firstMergeArea!);
            OnTray(t, third, button._secondMergeArea!);
            Tap(t, button);
            var longest = Assert.Single(Rolls(), r => r.Slots.Count == MovieStudioFilms.LONG_FILM_FRAMES);
            Assert.Equal(3, longest.OccupiedSpriteRenderers.Count);
            Assert.Empty(longest.AvailableSpriteRenderers);
            Assert.Equal(3, Frames(t).Count);
            // Film frames go to their own folder, so printing three films must leave the screen
            // photo folder without pictures.
            Assert.Empty(Pictures(t, SCREEN_PHOTOS));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Fills both trays, so the lock can only come from the default film itself; the tap then has
    /// to change nothing.
    /// </summary>
    [Fact]
    public void The_default_film_keeps_the_merger_locked_and_shows_its_own_picture_after_a_restart()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            t.ScrollUntilInView(MovieStudioFilms.MERGER_X);
            var button = Objects.FindFirst<LevelCameraScreenFilmRollMergeButton>()!;
            var film = Objects.FindFirst<LevelCameraScreenFilmRollDefaultFilm>()!;
            OnTray(t, film, button._firstMergeArea!);
            OnTray(t, PrintFilm(game), button._secondMergeArea!);
            Assert.True(button.IsLocked);
            Tap(t, button);
            Assert.True(film.IsAlive());
            Assert.DoesNotContain(Rolls(), r => r.Slots.Count == MovieStudioFilms.LONG_FILM_FRAMES);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MovieStudioScene.NAME);
            film = Objects.FindFirst<LevelCameraScreenFilmRollDefaultFilm>()!;
            // The restored roll must use its own default texture object, and its empty TextureName
            // shows that no stored picture name is involved.
            Assert.Same(film._defaultTexture, Assert.Single(film.OccupiedSpriteRenderers).Sprite!.Texture);
            Assert.Empty(film.TextureName);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Finds the new roll by comparing the live rolls before and after the click. The assertion
    /// fails if the click yields no roll or more than one within the second of play.
    /// </summary>
    private static LevelCameraScreenFilmRoll PrintFilm(StartupDriver game)
    {
        var before = Rolls().ToHashSet();
        var camera = Objects.FindAll<LevelScreenCameraItem>().Single(c => c.SceneObject.Name == "Film Camera");
        game.T.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(camera)), 2);
        game.Seconds(1f);
        return Assert.Single(Rolls(), r => !before.Contains(r));
    }

    private static void OnTray(TestEngine t, LevelCameraScreenFilmRoll roll, LevelSingleItemDropArea tray) =>
        t.Carry(roll.LevelItem!, () => new Vector2(tray.Transform.Position.X, tray.Transform.Position.Y + 0.2f));

    private static void Tap(TestEngine t, LevelCameraScreenFilmRollMergeButton button) => t.Click(PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y)), 30);

    /// <summary>
    /// Rolls that are dead or marked destroyed are filtered out, so a merge's used-up sources are
    /// not counted.
    /// </summary>
    private static List<LevelCameraScreenFilmRoll> Rolls() => [.. Objects.FindAll<LevelCameraScreenFilmRoll>().Where(r => r.IsAlive() && !TrovUtils.IsDestroyed(r))];

    private static List<string> Frames(TestEngine t) => Pictures(t, FRAMES);

    /// <summary>
    /// A missing folder gives an empty list, so a store that was never written counts as zero
    /// pictures instead of throwing.
    /// </summary>
    private static List<string> Pictures(TestEngine t, string store)
    {
        var folder = Path.Combine(t.DataFolder, store);
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.png")] : [];
    }
}
