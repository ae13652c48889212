/*
 * Tests the slide projector and the cloth screen that mirrors its picture. Taps move the projector
 * from off through its slides and back to off, and PictureOf returns the screen's copy of the
 * picture, or null while the projector is off or gone. The tests compare sprites and positions on
 * both sides after tapping, carrying, folding, destroying and restarting. The last one feeds saved
 * data straight into the projector to check an index beyond its slides.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.PersistentData;
using Lumora.Content.Places.MovieStudio;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.movie_studio;

public sealed class MovieStudioProjectorTests
{
    [Fact]
    public void Taps_on_the_projector_switch_it_on_step_through_its_slides_on_the_screen_and_switch_it_off()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var projector = Objects.FindFirst<LevelProjector>()!;
            var screen = Objects.FindFirst<LevelProjectorScreen>()!;
            t.ScrollUntilInView(MovieStudioProjector.PROJECTOR_X);
            // The local function works out the projector's drawn middle at each call, so a tap
            // lands on it wherever it then stands.
            void Tap() => t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(projector)), 2);

            Assert.False(projector.IsOn);
            Assert.Null(screen.PictureOf(projector));
            // The first tap both switches on and shows slide 0, so three taps cover slides 0 to 2
            // and the fourth switches off.
            foreach (var slide in new[] { 0, 1, 2 })
            {
                Tap();
                Assert.True(projector.IsOn);
                Assert.Same(projector._sprites[slide], projector.Picture!.Sprite);
                var picture = screen.PictureOf(projector)!;
                Assert.Same(projector._sprites[slide], picture.Sprite);
                Assert.True(picture.Enabled && picture.SceneObject.ActiveInHierarchy);
                // The copy on the cloth must lie exactly over the projector's own picture, not
                // just show the same slide.
                Assert.Equal(projector.Picture.Transform.Position, picture.Transform.Position);
            }

            Tap();
            Assert.False(projector.IsOn);
            Assert.Null(screen.PictureOf(projector));
            // Switching off also rewinds to slide 0, so the next tap starts the show from the
            // beginning.
            Assert.Same(projector._sprites[0], projector.Picture!.Sprite);
            Assert.Equal(0, projector.PictureIndex);

            Tap();
            Assert.True(projector.IsOn);
            Assert.Same(projector._sprites[0], screen.PictureOf(projector)!.Sprite);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Two taps leave slide 1 showing, and the next tap goes on to slide 2. Three taps leave the
    /// last slide, 2, so the next tap switches off and rewinds to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, true)]
    [InlineData(3, 2, 0, false)]
    public void After_a_restart_the_projector_shows_the_slide_it_was_left_on_and_the_next_tap_goes_on_from_it(int taps, int slideShown, int nextSlide, bool onAfterNextTap)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var projector = Objects.FindFirst<LevelProjector>()!;
            t.ScrollUntilInView(MovieStudioProjector.PROJECTOR_X);
            for (var i = 0; i < taps; i++)
            {
                t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(projector)), 2);
            }

            // The sprite is read before the quit, so its name can be compared with what the new
            // session's projector shows.
            var shown = projector.Picture!.Sprite;
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MovieStudioScene.NAME);
            projector = Objects.FindFirst<LevelProjector>()!;
            var screen = Objects.FindFirst<LevelProjectorScreen>()!;
            Assert.True(projector.IsOn);
            Assert.Equal(shown!.Name, projector.Picture!.Sprite!.Name);
            Assert.Same(projector._sprites[slideShown], projector.Picture.Sprite);
            // The screen's copy must be rebuilt on loading as well, without a tap to trigger it.
            Assert.Same(projector.Picture.Sprite, screen.PictureOf(projector)!.Sprite);

            t.ScrollUntilInView(MovieStudioProjector.PROJECTOR_X);
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(projector)), 2);
            Assert.Equal(onAfterNextTap, projector.IsOn);
            Assert.Same(projector._sprites[nextSlide], projector.Picture.Sprite);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Follows one lit picture through carrying, folding and destruction, keeping the same
    /// reference to see whether it is moved, hidden or removed.
    /// </summary>
    [Fact]
    public void A_lit_projector_carried_away_takes_its_slide_off_the_screen_cloth_and_a_rolled_up_screen_hides_it()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var projector = Objects.FindFirst<LevelProjector>()!;
            var screen = Objects.FindFirst<LevelProjectorScreen>()!;
            t.ScrollUntilInView(MovieStudioProjector.PROJECTOR_X);
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(projector)), 2);
            var picture = screen.PictureOf(projector)!;
            var before = picture.Transform.Position;

            // The start point is fixed before the carry; reading it inside the lambda would let
            // the target run ahead of the moving projector.
            var start = PointerGestures.DrawnMiddle(projector);
            t.Carry(projector, () => start + new Vector2(-1.5f, 0f));
            Assert.False(projector.IsMoving);
            Assert.Equal(projector.Picture!.Transform.Position, picture.Transform.Position);
            // The carry aims 1.5 units to the left, and asking for more than 1 leaves room for a
            // small difference in where it lands.
            Assert.True(picture.Transform.Position.X < before.X - 1f);

            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(screen)), 2);
            Assert.True(screen.IsFolded);
            // Folding only deactivates the picture's object, so the same object becomes active
            // again when the second click unfolds the screen.
            Assert.False(picture.SceneObject.ActiveInHierarchy);
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(screen)), 2);
            Assert.True(picture.SceneObject.ActiveInHierarchy);

            LevelUtils.DestroyLevelItem(projector, true);
            // Two frames pass before the check, giving the destruction time to reach the screen
            // and its copy of the picture.
            t.Frames(2);
            Assert.Null(screen.PictureOf(projector));
            Assert.False(picture.IsAlive());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_saved_slide_past_the_projectors_slides_shows_nothing_and_is_logged()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var projector = Objects.FindFirst<LevelProjector>()!;
            var data = new Dictionary<string, string>();
            // The saved fold flag carries the on state: with isFolded true, the projector comes up
            // switched on.
            PDUtils.AddData(data, new LevelFoldableItemPD { isFolded = true });
            // Index 7 lies past the last slide, which is 2. The projector stays on with no sprite,
            // logs the bad number and falls back to index 0.
            PDUtils.AddData(data, new LevelProjectorPD { pictureIndex = 7 });
            projector.SetPersistentData(data, null);
            Assert.True(projector.IsOn);
            Assert.Null(projector.Picture!.Sprite);
            Assert.Contains(game.Errors, e => e.Contains("slide [7]"));
            Assert.Equal(0, projector.PictureIndex);
        }
        finally
        {
            t.Dispose();
        }
    }
}
