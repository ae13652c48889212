/*
 * Tests the baby monitor, the hologram countdown and the instant camera in the studio. The monitor
 * tests tell a live picture from a still by the texture's Source, which is set while the camera
 * feeds the screen and null once only the last picture remains. The hologram test taps the
 * projector and advances game time to reach the celebration. The restart tests quit, launch from
 * the previous driver and look the objects up again, since the new session has its own.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.MovieStudio;
using Trov;
using Trov.Avatars;

namespace Lumora.Tests.content.places.movie_studio;

public sealed class MovieStudioNurseryTests
{
    private const string MONITOR = "PersistantData/Levels/Regular/MonitorScreen";

    /// <summary>
    /// Leaving through the Back button is what writes the picture here; the file is checked before
    /// the restart, and the path the screen reports after it.
    /// </summary>
    [Fact]
    public void The_monitor_shows_the_crib_live_keeps_its_last_picture_when_the_studio_is_left_and_shows_it_again_after_a_restart()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var screen = Objects.FindFirst<LevelBabyMonitorScreenHandler>()!;
            var camera = Objects.FindFirst<LevelBabyMonitorCameraHandler>()!;
            // The link is checked from both ends, as each handler holds a reference to the other.
            Assert.Same(camera, screen.BabyMonitorCameraHandler);
            Assert.Same(screen, camera.BabyMonitorScreenHandler);
            var live = screen.GetPreview()!.OwnMaterial().GetTexture(LevelScreenCaptureCameraItemHandler.MAIN_TEXTURE);
            Assert.NotNull(live!.Source);

            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene != MovieStudioScene.NAME, 5f));
            var file = Assert.Single(Directory.GetFiles(Path.Combine(t.DataFolder, MONITOR), "*.png"));
            // The file name is built from the screen's fixed identifier, which lets the screen
            // find the same file in a later session.
            Assert.EndsWith("Texture_" + MovieStudioNursery.MONITOR_SCREEN_GUID + ".png", file);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MovieStudioScene.NAME);
            screen = Objects.FindFirst<LevelBabyMonitorScreenHandler>()!;
            Assert.Equal(screen.GetTexturePath(), screen.TexturePath);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Unlike leaving the scene, this removes the camera while the screen stays, so the screen must
    /// swap its live texture for a still during play.
    /// </summary>
    [Fact]
    public void The_monitor_camera_taken_away_during_play_leaves_the_screen_its_last_picture_as_a_still()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var screen = Objects.FindFirst<LevelBabyMonitorScreenHandler>()!;
            var camera = Objects.FindFirst<LevelBabyMonitorCameraHandler>()!;
            // The item component is destroyed through the level's own routine, and half a second
            // of play follows before the result is checked.
            Trov.Level.LevelUtils.DestroyLevelItem(camera.GetComponent<Trov.Level.LevelItem>(), true);
            game.Seconds(0.5f);
            Assert.False(camera.IsAlive());
            var still = screen.GetPreview()!.OwnMaterial().GetTexture(LevelScreenCaptureCameraItemHandler.MAIN_TEXTURE);
            Assert.NotNull(still);
            // A null Source with a texture still present means the picture remains but is no
            // longer fed by a camera.
            Assert.Null(still!.Source);
            Assert.Equal(screen.GetTexturePath(), screen.TexturePath);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_hologram_counts_down_then_everybody_celebrates_and_a_second_tap_stops_the_count_at_once()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var hologram = Objects.FindFirst<LevelHologramProjectorHandler>()!;
            t.ScrollUntilInView(MovieStudioNursery.HOLOGRAM_X);
            // The tap point lies 1.2 units above the projector's origin and is computed once,
            // after scrolling, because screen coordinates depend on the view.
            var middle = PointerGestures.ToScreen(new Vector2(hologram.Transform.Position.X, hologram.Transform.Position.Y + 1.2f));
            t.Click(middle, 2);
            Assert.True(hologram.IsCounting);
            Assert.Same(hologram._onSprite, hologram._projectorSpriteRenderer!.Sprite);
            // The second tap is made while the count runs; both the flag and the projector's
            // sprite must return to off without any waiting.
            t.Click(middle, 2);
            Assert.False(hologram.IsCounting);
            Assert.Same(hologram._offSprite, hologram._projectorSpriteRenderer.Sprite);

            t.Click(middle, 2);
            var n = hologram._countdownSprites.Length;
            // The wait grows with the number of countdown sprites: with 5 of them it is 5 - 2 +
            // 0.5 + 0.35 = 3.85 seconds.
            game.Seconds(n - 2 + 0.5f + 0.35f);
            // Only the start of the animation name on track 0 is compared, so characters may play
            // differently suffixed variants.
            Assert.All(LevelCharacter.List, c =>
                Assert.StartsWith(LevelHologramProjectorHandler.CELEBRATING_ANIMATION_NAME, c.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0)));
            Assert.True(game.RunUntil(() => !hologram.IsCounting, 5f));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_instant_camera_prints_a_ready_made_picture_that_is_the_same_after_a_restart()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var camera = Objects.FindFirst<LevelCameraItem>()!;
            // The camera must have received a sprite for each ready-made picture, or some could
            // never be printed.
            Assert.Equal(MovieStudioCameras.InstantPictures.Length, camera.Sprites.Count);
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(camera)), 2);
            game.Seconds(1f);
            var photo = Assert.Single(Objects.FindAll<LevelCameraPhoto>());
            Assert.Contains(photo.SpriteName, MovieStudioCameras.InstantPictures.Select(p => p.Name));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MovieStudioScene.NAME);
            var again = Assert.Single(Objects.FindAll<LevelCameraPhoto>());
            // The name restored from the save is compared first, then the name of the sprite
            // really drawn, so a right name with a wrong picture also fails.
            Assert.Equal(photo.SpriteName, again.SpriteName);
            Assert.Equal(photo.SpriteName, again._spriteRenderer!.Sprite!.Name);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
