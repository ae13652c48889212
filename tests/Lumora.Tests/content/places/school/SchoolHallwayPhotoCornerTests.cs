/*
 * Exercises the green screen with its arrows and picture tiles, and the class photo that opens as
 * a close-up. The first test changes the backdrop, reads CurrentIndex and has AssertLit compare
 * every tile's alpha, then relaunches and expects the last choice. The second runs the photo
 * through a drag, ordinary taps and clicks that QuickTapWorld presses and lifts at once, watching
 * IsZoomedIn after each. Both place the camera by hand first, so that the things to be tapped are
 * on screen.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.School;
using Trov.SceneObjects;
using Trov.SceneObjects.GreenScreen;

namespace Lumora.Tests.content.places.school;

public sealed class SchoolHallwayPhotoCornerTests
{
    [Fact]
    public void The_arrows_and_pictures_switch_the_green_screen_the_one_on_show_lit_and_a_relaunch_shows_it_again()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var camera = Camera.Main!.Transform;
            camera.Position = camera.Position with { X = SchoolHallwayPhotoCorner.SCREEN_X };
            game.Seconds(0.2f);
            var screen = Objects.FindFirst<LevelGreenScreenSpriteRenderer>()!;
            // A first visit starts at index 0, which is the Beach tile.
            Assert.Equal(0, screen.CurrentIndex);
            Assert.Equal(SchoolHallwayPhotoCorner.SCREEN_HEIGHT, screen.SpriteRenderer!.Sprite!.WorldSize.Y, 1);
            AssertLit("Beach");

            game.TapAt(Objects.Find("Next Backdrop")!.Transform.Position);
            Assert.Equal(1, screen.CurrentIndex);
            AssertLit("Space");
            game.TapAt(Objects.Find("Previous Backdrop")!.Transform.Position);
            game.TapAt(Objects.Find("Previous Backdrop")!.Transform.Position);
            // Two steps back from index 1 go to 0 and then wrap round to 2, the last of three
            // backdrops.
            Assert.Equal(2, screen.CurrentIndex);
            // A tile goes straight to its own picture, here from 2 to 1, whatever was on show.
            game.TapAt(Objects.Find("Space Tile")!.Transform.Position);
            Assert.Equal(1, screen.CurrentIndex);
            AssertLit("Space");
            Assert.Empty(game.Errors);

            game.Tap("Back");
            // The choice has to be stored by the time the hallway is left, as nothing here saves
            // explicitly before the relaunch.
            Assert.True(game.RunUntil(() => game.ActiveScene != SchoolHallwayScene.NAME));
            game.Seconds(0.5f);
            var next = StartupDriver.LaunchAfterKill(game);
            t = next.T;
            next.EnterFromMap(SchoolHallwayScene.NAME);
            Assert.Equal(1, Objects.FindFirst<LevelGreenScreenSpriteRenderer>()!.CurrentIndex);
            AssertLit("Space");
            Assert.Empty(next.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_tap_on_the_class_photo_shows_it_big_in_the_middle_and_the_next_touch_anywhere_puts_it_away_while_a_drag_only_carries_it()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(SchoolHallwayScene.NAME);
        var camera = Camera.Main!.Transform;
        // Three units left of the photo, so the photo is off centre and the later check that the
        // close-up sits at the camera's X proves that it was moved there.
        camera.Position = camera.Position with { X = SchoolHallwayPhotoCorner.CLASS_PHOTO_X - 3f };
        game.Seconds(0.2f);
        var photo = TestKit.Item(SchoolHallwayPhotoCorner.CLASS_PHOTO);
        var zoom = photo.GetComponent<LevelZoomInItemHandler>()!;
        var closeUp = zoom._zoomedInSprite!;

        // Moves the photo one unit to the left; the press and release on it must not be taken for
        // a tap.
        TestKit.DragAndRelease(t, photo, photo.Position2D + new Vector2(-1f, 0f));
        game.Seconds(0.5f);
        Assert.False(zoom.IsZoomedIn);

        game.TapAt(photo.Transform.Position + new Vector3(0f, 0.2f, 0f));
        game.Seconds(0.3f);
        Assert.True(zoom.IsZoomedIn);
        Assert.True(closeUp.Enabled);
        // The photo's own sprite is hidden while the close-up shows, so the picture is not seen
        // twice.
        Assert.False(zoom._spriteRenderer!.Enabled);
        Assert.Equal(camera.Position.X, closeUp.Transform.Position.X, 2);
        Assert.Equal(Vector3.One, closeUp.Transform.LocalScale);

        // Anywhere, even far from the photo.
        game.Tap(new Vector2(200f, 300f));
        game.Seconds(0.3f);
        Assert.False(zoom.IsZoomedIn);
        Assert.False(closeUp.Enabled);
        Assert.True(zoom._spriteRenderer.Enabled);
        // Closing hangs the close-up back under the photo, so it goes along when the photo is
        // carried.
        Assert.Same(photo.Transform, closeUp.Transform.Parent);

        // A second tap on the photo itself only closes the close-up it opened.
        game.TapAt(photo.Transform.Position + new Vector3(0f, 0.2f, 0f));
        game.Seconds(0.3f);
        Assert.True(zoom.IsZoomedIn);
        game.TapAt(photo.Transform.Position + new Vector3(0f, 0.2f, 0f));
        game.Seconds(0.3f);
        Assert.False(zoom.IsZoomedIn);

        // A quick click presses and lifts within one frame: each opens or closes once, the first one too.
        foreach (var expected in new[] { true, false, true, false })
        {
            // Four clicks in turn must open, close, open and close. A click handled twice would
            // end where it began and fail at the first step.
            QuickTapWorld(game, photo.Transform.Position + new Vector3(0f, 0.2f, 0f));
            game.Seconds(0.3f);
            Assert.Equal(expected, zoom.IsZoomedIn);
        }

        QuickTapWorld(game, photo.Transform.Position + new Vector3(0f, 0.2f, 0f));
        game.Seconds(0.3f);
        // The closing click lands away from the photo; the next click on the photo must open it
        // again, so the closing one may leave nothing behind that swallows it.
        game.T.Backend.QuickClick(new Vector2(200f, 300f));
        game.Seconds(0.3f);
        Assert.False(zoom.IsZoomedIn);
        QuickTapWorld(game, photo.Transform.Position + new Vector3(0f, 0.2f, 0f));
        game.Seconds(0.3f);
        Assert.True(zoom.IsZoomedIn);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Goes through all the labels, so it fails when the wanted tile is dim and also when a second
    /// tile is still lit.
    /// </summary>
    private static void AssertLit(string label)
    {
        foreach (var other in SchoolHallwayPhotoCorner.Labels)
        {
            var alpha = Objects.Find(other + " Tile")!.GetComponent<SpriteView>()!.Color.A;
            Assert.Equal(other == label ? 1f : SchoolHallwayPhotoCorner.DIM_ALPHA, alpha, 3);
        }
    }

    /// <summary>
    /// QuickClick takes a point on the screen, so the world position is converted with the main
    /// camera as it stands at that moment.
    /// </summary>
    private static void QuickTapWorld(StartupDriver game, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        game.T.Backend.QuickClick(new Vector2(screen.X, screen.Y));
    }
}
